/*
 * Drives taps and scrolls through a scene's input and checks which handlers run, and in what
 * order. Target builds a scene with one hittable node, and Tap presses and releases at that node's
 * screen position. The tests then attach handlers through EventTriggerListener or EventMg and
 * compare what was called.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class TapWiringTests : FrameworkTest
{
    static (Scene scene, Node target) Target()
    {
        var scene = new Scene("taps");
        var target = new Node("target") { Size = new(200, 200), Hittable = true };
        scene.Canvas.Add(target);
        scene.Tick();
        return (scene, target);
    }

    /// <summary>
    /// The press and the release each get their own tick, so the scene handles down and up in
    /// separate frames. Both use pointer 1.
    /// </summary>
    static void Tap(Scene scene, Node node)
    {
        var at = Scene.WorldToScreen(node.WorldPosition);
        scene.Input.Press(1, at);
        scene.Tick();
        scene.Input.Release(1);
        scene.Tick();
    }

    [Fact]
    public void ATapRunsTheEventHandlersBeforeThePlainOnes()
    {
        var (scene, target) = Target();
        var calls = new List<string>();
        var listener = EventTriggerListener.Get(target);
        // Click is subscribed first on purpose: the expected order then comes from the listener
        // and not from the order of subscription.
        listener.onClick += () => calls.Add("click");
        listener.onClickEvent += e => calls.Add("event");
        listener.onDown += e => calls.Add("down");
        listener.onUp += e => calls.Add("up");
        Tap(scene, target);
        Assert.Equal(["down", "up", "event", "click"], calls);
        // Get returns the component already on the node, so asking again adds no second listener.
        Assert.Same(listener, EventTriggerListener.Get(target));
        Assert.Single(target.Components.OfType<EventTriggerListener>());
    }

    [Fact]
    public void ARemovedHandlerNoLongerRunsAndAnEmptyListenerDoesNothing()
    {
        var (scene, target) = Target();
        var listener = EventTriggerListener.Get(target);
        int clicks = 0;
        void Count() => clicks++;
        void Never() { }
        // A tap with no handlers attached must pass without an exception.
        Tap(scene, target);
        listener.onClick += Count;
        // Removing a delegate that was never added leaves Count in place, so the second of the
        // three taps is the one counted.
        listener.onClick -= Never;
        Tap(scene, target);
        listener.onClick -= Count;
        Tap(scene, target);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheListenerReplacesTheTriggersTapListButKeepsItsScrollList()
    {
        var (scene, target) = Target();
        var listener = EventTriggerListener.Get(target);
        var ran = new List<EventTriggerType>();
        // The listener handles clicks itself, so this click entry in the trigger list must not
        // run, while the scroll entry below still does.
        listener.triggers.Add(
            new EventTrigger.Entry { eventID = EventTriggerType.PointerClick, callback = _ => ran.Add(EventTriggerType.PointerClick) }
        );
        listener.triggers.Add(
            new EventTrigger.Entry { eventID = EventTriggerType.Scroll, callback = _ => ran.Add(EventTriggerType.Scroll) }
        );
        Tap(scene, target);
        scene.Input.Scroll(Scene.WorldToScreen(target.WorldPosition), 1);
        scene.Tick();
        Assert.Equal([EventTriggerType.Scroll], ran);
    }

    [Fact]
    public void EventMgAddsActionsToAPlainTrigger()
    {
        var (scene, target) = Target();
        int taps = 0;
        // Two registrations for the same event share one EventTrigger, and a single tap runs both.
        EventMg.AddEventListener(target, EventTriggerType.PointerClick, _ => taps++);
        EventMg.AddEventListener(target, EventTriggerType.PointerClick, _ => taps++);
        Tap(scene, target);
        Assert.Equal(2, taps);
        Assert.Single(target.Components.OfType<EventTrigger>());
    }
}
