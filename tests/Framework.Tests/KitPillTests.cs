/*
 * Checks score pills placed by Kit.ScorePill: their names and places, how a facing pill is turned
 * for the blue side, and how text and value reach the label. Setting Text changes the number and
 * starts its pop on the next tick, so the test ticks before looking.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class KitPillTests : FrameworkTest
{
    [Fact]
    public void APlacedPillTakesItselfApartFacesBlueAndPopsOnANewScore()
    {
        var (scene, host) = NewScene();
        var (redNode, redScore) = Kit.ScorePill(Side.Red, new(0, -420), facing: true);
        var blue = Kit.ScorePill(Side.Blue, new(0, 420), KitArt.Icon(KitIcon.Heart), facing: true, name: "blueLives", text: "3");
        host.Node.Add(redNode);
        host.Node.Add(blue.Node);
        scene.Tick();

        Assert.Equal(("redScore", new Vector2(0, -420), 0f), (redNode.Name, redNode.Position, redNode.Rotation));
        Assert.Null(redNode.Find("icon"));
        Assert.Equal("00", redScore.Text);
        Assert.Equal(("blueLives", 0f, "3"), (blue.Node.Name, blue.Node.Rotation, blue.Text));
        var icon = blue.Node.Find("icon")!;
        var number = blue.Node.Find("number")!;
        // The pill's own node keeps rotation 0; the icon and number are each turned by 180 and
        // change sides.
        Assert.Equal((180f, 180f), (icon.Rotation, number.Rotation));
        Assert.True(icon.WorldPosition.X > number.WorldPosition.X, "turned round, the heart leads from the far side's left");

        blue.Text = "2";
        scene.Tick();
        Assert.Equal("2", blue.Number.Text);
        Assert.True(blue.Node.Scale.X > 1, "a new score pops");
        // Forty frames are enough for the pop to settle back to exactly full scale.
        for (int i = 0; i < 40; i++)
            scene.Tick();
        Assert.Equal(Vector2.One, blue.Node.Scale);

        // Value pads to two digits, so 7 becomes "07", whereas Text above kept "2" as given.
        blue.Value = 7;
        Assert.Equal("07", blue.Text);
    }
}
