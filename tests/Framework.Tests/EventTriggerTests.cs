/*
 * Drives EventTriggerListener mainly through the scene's own input, so hit testing and event
 * dispatch are covered along with the callbacks. Stage puts one 300 by 300 target at the canvas
 * centre, a test attaches handlers to its listener, and Tap or a hand-made drag feeds scene.Input.
 * A Tick follows each input step, because the scene handles input as it ticks. Handlers write to
 * local lists or counters, which show both what ran and in which order.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class EventTriggerTests : FrameworkTest
{
    /// <summary>
    /// Half of 1080 by 1920 in screen units, which falls on the target because Stage leaves it at
    /// the canvas origin.
    /// </summary>
    static readonly Vector2 Middle = new(540, 960);

    static (Scene scene, Node target) Stage()
    {
        var scene = new Scene("taps");
        var target = new Node("button") { Size = new(300, 300) };
        target.Add(new Shape());
        scene.Canvas.Add(target);
        return (scene, target);
    }

    static void Tap(Scene scene, long id = 1)
    {
        // The Tick between press and release puts them in separate frames, as a finger would.
        scene.Input.Press(id, Middle);
        scene.Tick();
        scene.Input.Release(id);
        scene.Tick();
    }

    [Fact]
    public void ATapRunsTheEventHandlersBeforeThePlainOnesAndNothingWhenEmpty()
    {
        var (scene, target) = Stage();
        var listener = EventTriggerListener.Get(target);
        // Get adds the listener on the first call and must hand back that same component
        // afterwards, or handlers would be split between two listeners.
        Assert.Same(listener, EventTriggerListener.Get(target));
        Assert.Single(target.Components.OfType<EventTriggerListener>());

        // This tap comes before any handler is attached and must pass without throwing.
        Tap(scene);

        var order = new List<string>();
        listener.onClick += () => order.Add("click");
        listener.onClickEvent += e => order.Add("event at " + e.Position);
        listener.onDown += _ => order.Add("down");
        listener.onUp += _ => order.Add("up");
        Tap(scene);
        // The press gives "down"; the release gives "up" and then the click. onClickEvent runs
        // before onClick even though onClick was attached first, so the order is the listener's
        // and not that of subscription.
        Assert.Equal(["down", "up", $"event at {Middle}", "click"], order);
    }

    sealed class Counter
    {
        public int Count;

        public void Hit() => Count++;
    }

    [Fact]
    public void AHandlerRemovedByTargetAndMethodNoLongerRuns()
    {
        var (scene, target) = Stage();
        var listener = EventTriggerListener.Get(target);
        var a = new Counter();
        var b = new Counter();
        listener.onClick += a.Hit;
        listener.onClick += b.Hit;
        // Delegates are equal when their target and method are equal. A new Counter's Hit
        // therefore matches neither handler and removes nothing, while a.Hit below matches the
        // stored one although it is a new delegate object. One tap then gives a 0 and b 1.
        listener.onClick -= new Counter().Hit;
        listener.onClick -= a.Hit;
        Tap(scene);
        Assert.Equal((0, 1), (a.Count, b.Count));
    }

    [Fact]
    public void TheListenerReplacesTheActionListsOfItsOwnEventsOnly()
    {
        var (scene, target) = Stage();
        var listener = EventTriggerListener.Get(target);
        var ran = new List<EventTriggerType>();
        // Each kind gets an entry in the action list. The listener answers clicks and selections
        // through its own callbacks, so those two entries must stay silent, while Scroll and
        // Submit must still run theirs.
        foreach (
            var kind in new[] { EventTriggerType.PointerClick, EventTriggerType.Scroll, EventTriggerType.Select, EventTriggerType.Submit }
        )
        {
            var entry = new EventTrigger.Entry { eventID = kind };
            entry.callback.Add(_ => ran.Add(kind));
            listener.triggers.Add(entry);
        }
        var selected = 0;
        listener.onSelect += _ => selected++;

        Tap(scene);
        scene.Input.Scroll(Middle, 1);
        scene.Tick();
        // Select and Submit are raised by calling the listener directly, as no pointer input here
        // produces them.
        listener.OnSelect(new BaseEventData(target));
        listener.OnSubmit(new BaseEventData(target));

        Assert.Equal([EventTriggerType.Scroll, EventTriggerType.Submit], ran);
        Assert.Equal(1, selected);
    }

    [Fact]
    public void DragsReachTheirThreeCallbacks()
    {
        var (scene, target) = Stage();
        var listener = EventTriggerListener.Get(target);
        var seen = new List<string>();
        listener.onBeginDrag += _ => seen.Add("begin");
        listener.onDrag += e => seen.Add("drag");
        listener.onEndDrag += _ => seen.Add("end");
        scene.Input.Press(1, Middle);
        scene.Tick();
        scene.Input.Move(1, Middle + new Vector2(60, 0));
        scene.Tick();
        scene.Input.Move(1, Middle + new Vector2(90, 0));
        scene.Tick();
        scene.Input.Release(1);
        scene.Tick();
        // Only the ends are fixed: "begin" comes first and "end" last. How many "drag" calls fall
        // between is left open, as long as there is one.
        Assert.Equal("begin", seen[0]);
        Assert.Contains("drag", seen);
        Assert.Equal("end", seen[^1]);
    }
}
