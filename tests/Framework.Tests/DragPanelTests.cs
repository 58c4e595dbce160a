using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class DragPanelTests : FrameworkTest
{
    static readonly Vector2 Middle = new(540, 960);

    static void Drag(Scene scene, Vector2 from, Vector2 by)
    {
        scene.Input.Press(1, from);
        scene.Tick();
        for (int i = 1; i <= 4; i++)
        {
            scene.Input.Move(1, from + by * i / 4);
            scene.Tick();
        }
        scene.Input.Release(1);
        scene.Tick();
    }

    [Fact]
    public void EachDragKeepsItsOwnGrabPointUnderTheFinger()
    {
        var (scene, _) = NewScene();
        var node = new Node("panel") { Size = new(400, 400) };
        node.Add(new Shape());
        var panel = node.Add(new DragPanel());
        scene.Canvas.Add(node);
        scene.Tick();

        // Grabbed right of the middle; the grab point is taken at the first drag event.
        Drag(scene, Middle + new Vector2(100, 0), new(200, 0));
        var afterFirst = node.Position;
        Assert.True(panel.isFirst, "the release over the panel drops on it");

        // Grabbed left of the middle this time: the panel moves by the drag, it does not jump to the old grab point.
        var grab = Scene.WorldToScreen(node.WorldPosition) + new Vector2(-150, 50);
        Drag(scene, grab, new(0, -200));
        Assert.True(Vector2.Distance(afterFirst + new Vector2(0, -150), node.Position) < 1, $"panel at {node.Position}");
    }

    sealed class Dragged : DragUi
    {
        public int Starts;
        public readonly List<Vector2> Ends = [];

        public override void StartDrag() => Starts++;

        public override void EndDrag(Vector2 v2) => Ends.Add(v2);
    }

    [Theory]
    [InlineData(true, 100, 60)]
    [InlineData(false, -80, 40)]
    public void TheDragBaseFollowsTheFingerKeepingItsGrabOffsetWhenPrecise(bool precise, float grabX, float grabY)
    {
        var (scene, _) = NewScene();
        var node = new Node("piece") { Size = new(300, 300) };
        node.Add(new Shape());
        var drag = node.Add(new Dragged { isPrecision = precise });
        scene.Canvas.Add(node);
        scene.Tick();

        var by = new Vector2(-240, 180);
        Drag(scene, Middle + new Vector2(grabX, grabY), by);
        Assert.Equal(1, drag.Starts);
        var end = Assert.Single(drag.Ends);
        Assert.Equal(node.Position, end);
        // Precise: the piece keeps the offset it had from the finger where the drag began, the first step after the press.
        // Not precise: its centre jumps under the finger and follows it.
        var want = precise ? by * 3 / 4 : new Vector2(grabX, grabY) + by;
        Assert.True(Vector2.Distance(want, node.Position) < 1, $"piece at {node.Position}, wanted {want}");
    }
}
