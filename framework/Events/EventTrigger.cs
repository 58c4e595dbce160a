using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The interface events an <see cref="EventTrigger"/> can run actions for.</summary>
public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Drop = 6,
    Scroll = 7,
    UpdateSelected = 8,
    Select = 9,
    Deselect = 10,
    Move = 11,
    InitializePotentialDrag = 12,
    BeginDrag = 13,
    EndDrag = 14,
    Submit = 15,
    Cancel = 16,
}

/// <summary>An interface event in its general form: selection events carry no pointer.</summary>
public class BaseEventData
{
    public BaseEventData(Node? selected = null, PointerEvent? pointer = null)
    {
        Selected = selected;
        Pointer = pointer;
    }

    /// <summary>The node the event is about.</summary>
    public Node? Selected { get; }

    /// <summary>The pointer behind the event, when there is one.</summary>
    public PointerEvent? Pointer { get; }
}

/// <summary>
/// Receives every pointer, drag and scroll event of its node, plus the selection, move, submit and cancel events that code
/// raises, and runs the actions listed for each kind in <see cref="triggers"/>.
/// </summary>
public class EventTrigger
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>One action list for one kind of event.</summary>
    public sealed class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public readonly List<Action<BaseEventData>> callback = [];
    }

    public readonly List<Entry> triggers = [];

    protected override void Awake() => Node.Hittable = true;

    void Execute(EventTriggerType id, BaseEventData data)
    {
        foreach (var entry in triggers.ToArray())
            if (entry.eventID == id)
                foreach (var action in entry.callback.ToArray())
                    action(data);
    }

    BaseEventData Of(PointerEvent e) => new(Node, e);

    public virtual void OnPointerEnter(PointerEvent e) => Execute(EventTriggerType.PointerEnter, Of(e));

    public virtual void OnPointerExit(PointerEvent e) => Execute(EventTriggerType.PointerExit, Of(e));

    public virtual void OnPointerDown(PointerEvent e) => Execute(EventTriggerType.PointerDown, Of(e));

    public virtual void OnPointerUp(PointerEvent e) => Execute(EventTriggerType.PointerUp, Of(e));

    public virtual void OnPointerClick(PointerEvent e) => Execute(EventTriggerType.PointerClick, Of(e));

    public virtual void OnInitializePotentialDrag(PointerEvent e) => Execute(EventTriggerType.InitializePotentialDrag, Of(e));

    public virtual void OnBeginDrag(PointerEvent e) => Execute(EventTriggerType.BeginDrag, Of(e));

    public virtual void OnDrag(PointerEvent e) => Execute(EventTriggerType.Drag, Of(e));

    public virtual void OnEndDrag(PointerEvent e) => Execute(EventTriggerType.EndDrag, Of(e));

    public virtual void OnDrop(PointerEvent e) => Execute(EventTriggerType.Drop, Of(e));

    public virtual void OnScroll(PointerEvent e) => Execute(EventTriggerType.Scroll, Of(e));

    public virtual void OnSelect(BaseEventData e) => Execute(EventTriggerType.Select, e);

    public virtual void OnDeselect(BaseEventData e) => Execute(EventTriggerType.Deselect, e);

    public virtual void OnUpdateSelected(BaseEventData e) => Execute(EventTriggerType.UpdateSelected, e);

    public virtual void OnMove(BaseEventData e) => Execute(EventTriggerType.Move, e);

    public virtual void OnSubmit(BaseEventData e) => Execute(EventTriggerType.Submit, e);

    public virtual void OnCancel(BaseEventData e) => Execute(EventTriggerType.Cancel, e);
}
