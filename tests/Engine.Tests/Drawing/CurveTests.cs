/*
 * Checks the values that curves and gradients give at their keys, between them and beyond them.
 * The tests build keys by hand or through a factory and sample Evaluate, which alone carries the
 * result. Two of them pass keys out of order, so they hold only if the keys are put in order of
 * time.
 */
namespace Halfsies.Engine.Tests.Drawing;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, -10f)]
    [InlineData(9f, -10f)]
    public void LinearRunsStraightBetweenKeysAndHoldsTheEnds(float t, float expected)
    {
        // t = 0.5 is halfway from 10 to 20 and gives 15; t = 1.5 is halfway from 20 to -10 and
        // gives 5.
        var curve = new Curve(CurveMode.Linear, new Keyframe(2, -10), new Keyframe(0, 10), new Keyframe(1, 20));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void EaseInOutStartsAndEndsAtRest()
    {
        var curve = Curve.EaseInOut(1, 0, 3, 100);
        Assert.Equal(0, curve.Evaluate(1), 4);
        Assert.Equal(50, curve.Evaluate(2), 3);
        Assert.Equal(100, curve.Evaluate(3), 4);
        // Flat at both ends, steepest in the middle, never turning back.
        Assert.True(curve.Evaluate(1.01f) < 0.01f);
        Assert.True(100 - curve.Evaluate(2.99f) < 0.01f);
        float last = -1;
        for (float t = 1; t <= 3; t += 0.05f)
        {
            float v = curve.Evaluate(t);
            Assert.True(v >= last);
            last = v;
        }
        // Compares the rise over two spans of equal width, 0.1, one around the middle and one near
        // the start.
        Assert.True(curve.Evaluate(2.05f) - curve.Evaluate(1.95f) > curve.Evaluate(1.15f) - curve.Evaluate(1.05f));
    }

    [Fact]
    public void SmoothPassesThroughItsKeysAlongTheirTangents()
    {
        var auto = new Curve(CurveMode.Smooth, new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0));
        Assert.Equal(1, auto.Evaluate(1), 4);
        // A tilted tangent at the peak would lift the curve above 1 on one side of it.
        Assert.True(auto.Evaluate(0.9f) < 1 && auto.Evaluate(1.1f) < 1);
        // An explicit slope of 2 leaves the first key twice as steep as the straight line.
        var steep = new Curve(CurveMode.Smooth, new Keyframe(0, 0, OutTangent: 2), new Keyframe(1, 1, InTangent: 1));
        // At two decimals a straight line would give 0.01 here, so 0.02 tells the slopes apart.
        Assert.Equal(0.02f, steep.Evaluate(0.01f), 2);
    }

    [Fact]
    public void GradientMixesBetweenKeys()
    {
        var g = new Gradient((1, Color.Hex("#0000FF")), (0, Color.Hex("#FF0000")), (0.5f, Color.Hex("#00FF00")));
        Assert.Equal(Color.Hex("#FF0000"), g.Evaluate(-1));
        Assert.Equal(Color.Hex("#00FF00"), g.Evaluate(0.5f));
        var quarter = g.Evaluate(0.25f);
        // t = 0.25 is halfway from red at 0 to green at 0.5, so both channels are at half.
        Assert.Equal((0.5f, 0.5f, 0f), (quarter.R, quarter.G, quarter.B));
        Assert.Equal(Color.Hex("#0000FF"), g.Evaluate(2));
        Assert.Equal(0.5f, Gradient.FadeOut(Color.White).Evaluate(0.5f).A, 4);
    }
}
