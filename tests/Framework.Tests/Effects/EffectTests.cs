/*
 * Runs the game's short-lived effects and decorations on a scene and checks them part-way and
 * after their end. Most tests build a node, add the effect component, put the node under the host
 * from NewScene and step time with Seconds. Some effects are started by Init, others by their node
 * becoming active. At the end an effect is either hidden for reuse or destroyed, and the tests
 * tell the two apart through Active and IsDestroyed. The curve test is plain arithmetic and needs
 * no scene.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests.Effects;

public class EffectTests : FrameworkTest
{
    static void Seconds(Scene scene, float seconds)
    {
        // Counts on a scene running at 60 frames a second; 0.85 s is 51 ticks.
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    [Fact]
    public void ADamageNumberRisesInItsSideColourThenReturnsToThePool()
    {
        var (scene, host) = NewScene();
        var label = new Label("");
        var number = new Node("number") { label };
        var pop = number.Add(new SoureTextMg { text = label });
        host.Node.Add(number);
        pop.Init(true, 7, new(10, 20));
        Assert.Equal("-7", label.Text);
        Assert.Equal(PlayerPalette.RedBase, label.Color);
        Assert.Equal(Vector2.Zero, number.Scale);
        Seconds(scene, 0.85f);
        Assert.False(number.Active);
        Assert.Equal(new Vector2(10, 300), number.Position);
        // The same component is started again after hiding itself, so Init has to undo what the
        // first run left: the hidden node, the scale and the other side's colour.
        pop.Init(false, 3, Vector2.Zero);
        Assert.True(number.Active);
        Assert.Equal(Vector2.Zero, number.Scale);
        Assert.Equal(PlayerPalette.BlueBase, label.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitBurstHidesForItsPoolOrGoes(bool pool)
    {
        var (scene, host) = NewScene();
        var burst = new Node("burst");
        var anim = burst.Add(new TriggerAniMg());
        host.Node.Add(burst);
        anim.Init(0.3f, new(5, 5), pool);
        Seconds(scene, 0.2f);
        Assert.True(burst.Active);
        Assert.InRange(burst.Alpha, 0.1f, 0.9f);
        Seconds(scene, 0.15f);
        // A pooled burst survives its 0.3 s and a loose one is destroyed. The next check adds that
        // the survivor must be hidden.
        Assert.Equal(pool, !burst.IsDestroyed);
        Assert.False(burst.Active && !burst.IsDestroyed);
    }

    [Fact]
    public void BezierListsLeaveOutTheStartAndEndOnTheEnd()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(8, 4, 0);
        // Four steps give the points at 1/4, 2/4, 3/4 and 1, so the list has four entries, without
        // the start and with the end.
        Assert.Equal([new(2, 1, 0), new(4, 2, 0), new(6, 3, 0), b], BezierUtils.GetLineBeizerList(a, b, 4));
        Assert.Empty(BezierUtils.GetCubicBeizerList(a, a, b, 0));
        var cubic = BezierUtils.GetThreePowerBeizerList(a, new(0, 4, 0), new(8, 4, 0), b, 2);
        // Halfway along, the four points weigh 1/8, 3/8, 3/8 and 1/8: X is 3 + 1 = 4 and Y is 1.5
        // + 1.5 + 0.5 = 3.5.
        Assert.Equal(new Vector3(4, 3.5f, 0), cubic[0]);
        // Takes three points and is quadratic in spite of its name. At 0.5 the weights are 1/4,
        // 1/2 and 1/4, which gives (2 + 2, 2) = (4, 2).
        Assert.Equal(new Vector3(4, 2, 0), BezierUtils.CalculateCubicBezierPoint(0.5f, a, new(4, 4, 0), new(8, 0, 0)));
    }

    [Fact]
    public void ARopeDrawsItsPointsAndItsHandlesSettleOnTheOffsetGoals()
    {
        var (scene, host) = NewScene();
        var start = new Node("start") { Position = new(0, 0) };
        var h1 = new Node("h1") { Position = new(-3, 3) };
        var h2 = new Node("h2") { Position = new(5, -2) };
        var end = new Node("end") { Position = new(10, 0) };
        var line = new Line();
        var ropeNode = new Node("rope") { line };
        var rope = ropeNode.Add(
            new PhysicsLine
            {
                heads = [start, h1, h2, end],
                lineRenderer = line,
                offset = new(0, -1, 0),
            }
        );
        foreach (var n in new[] { start, h1, h2, end, ropeNode })
            scene.Root.Add(n);
        for (int i = 0; i < 120; i++)
            scene.Tick();
        Assert.Equal(10, line.Count);
        // The handles' goals lie 3 and 7 along the 10 between the ends, shifted by offset, hence Y
        // of -1. They ease there over many frames, so the check allows a small distance.
        Assert.True(Vector2.Distance(new(3, -1), h1.WorldPosition) < 0.01f, $"first handle at {h1.WorldPosition}");
        Assert.True(Vector2.Distance(new(7, -1), h2.WorldPosition) < 0.01f);
        Assert.Equal(Vector2.Zero, line.GetPoint(0));
        Assert.Equal(new Vector2(10, 0), line.GetPoint(9));
        // Switches the goals from offset to endOffset, so the first handle now settles at 0 + 2
        // above the line.
        rope.SetState = false;
        rope.endOffset = new(0, 2, 0);
        for (int i = 0; i < 120; i++)
            scene.Tick();
        Assert.True(Vector2.Distance(new(3, 2), h1.WorldPosition) < 0.01f);
    }

    [Fact]
    public void AFailureBurstScattersItsIconsWithinTheirRangesAndGoes()
    {
        var (scene, host) = NewScene();
        var root = new Node("fail") { Active = false };
        var icons = new[] { new Node("i1"), new Node("i2"), new Node("i3") };
        foreach (var i in icons)
            root.Add(i);
        root.Add(
            new FailTriggerAniMg
            {
                ico1Rt = icons[0],
                ico2Rt = icons[1],
                ico3Rt = icons[2],
            }
        );
        host.Node.Add(root);
        // Activation starts the burst, so the icons are wired up while the root is still inactive.
        // The second icon must be at its start point before any tick.
        root.Active = true;
        Assert.Equal(FailTriggerAniMg.Start2, icons[1].Position);
        Seconds(scene, 0.55f);
        Assert.InRange(icons[0].Position.X, -98, -38);
        Assert.InRange(icons[1].Position.Y, 29, 88);
        Assert.InRange(icons[2].Position.X, 15, 26);
        Seconds(scene, 0.1f);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void DecorationsTurnAtTheirRates()
    {
        var (scene, host) = NewScene();
        var rays = host.Node.Add(new Node("rays"));
        rays.Add(new LightRotationMg());
        var star = host.Node.Add(new Node("star"));
        star.Add(new RotationStarAniMg());
        var tip = host.Node.Add(new Node("tip"));
        tip.Add(new TipsTriggerAni());
        Seconds(scene, 0.5f);
        Assert.Equal(270, star.Rotation, 1);
        // Compares angles around the circle, so a rotation that has wrapped past 0 still gives a
        // small difference.
        Assert.InRange(Maths.DeltaAngle(rays.Rotation, 0), 8, 10);
        Assert.True(tip.Alpha > 0);
        Seconds(scene, 0.6f);
        Assert.True(tip.IsDestroyed);
    }

    [Fact]
    public void ASmokePuffPlaysAndHidesAtItsEndEvent()
    {
        var (scene, host) = NewScene();
        var puff = new Node("puff") { Active = false };
        var animator = puff.Add(new Animator());
        var clip = new AnimationClip(BoomSmokeMg.State, 0.4f);
        // The event sits at the clip's last moment, 0.4 s. The checks at 0.3 s and 0.5 s fall on
        // either side of it, and the counter shows that it fires once.
        clip.Add(0.4f, BoomSmokeMg.EndEvent);
        animator.Add(clip);
        var smoke = puff.Add(new BoomSmokeMg { animator = animator });
        int ended = 0;
        smoke.EndCallback = () => ended++;
        host.Node.Add(puff);
        puff.Active = true;
        Assert.True(animator.IsPlaying(BoomSmokeMg.State));
        Seconds(scene, 0.3f);
        Assert.True(puff.Active);
        Seconds(scene, 0.2f);
        Assert.False(puff.Active);
        Assert.Equal(1, ended);
    }
}
