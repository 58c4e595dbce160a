using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The kinds of interface event an <see cref="EventTrigger"/> can hold actions for.</summary>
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

/// <summary>An interface event in its general form; selection, move, submit and cancel events carry no pointer.</summary>
public class BaseEventData
{
    /// <summary>The object the event is about, when there is one.</summary>
    public Node? Selected { get; init; }
}

/// <summary>An interface event that a pointer caused.</summary>
public sealed class PointerEventData : BaseEventData
{
    public required PointerEvent Pointer { get; init; }
}

/// <summary>
/// Runs lists of actions on the interface events of its node, one list per event kind. The pointer events come from the
/// engine; selection, drop, move, submit and cancel come from code that calls the matching handler.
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
    /// <summary>One action list and the event kind it runs on.</summary>
    public sealed class Entry
    {
        public required EventTriggerType eventID { get; init; }
        public Action<BaseEventData>? callback { get; set; }
    }

    public List<Entry> triggers { get; } = [];

    protected override void Awake() => Node.Hittable = true;

    void Execute(EventTriggerType kind, BaseEventData data)
    {
        foreach (var entry in triggers.ToArray())
            if (entry.eventID == kind)
                entry.callback?.Invoke(data);
    }

    static PointerEventData Wrap(PointerEvent e) => new() { Pointer = e, Selected = e.Hit };

    void IPointerEnterHandler.OnPointerEnter(PointerEvent e) => OnPointerEnter(Wrap(e));

    void IPointerExitHandler.OnPointerExit(PointerEvent e) => OnPointerExit(Wrap(e));

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => OnPointerDown(Wrap(e));

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp(Wrap(e));

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => OnPointerClick(Wrap(e));

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        OnInitializePotentialDrag(Wrap(e));
        OnBeginDrag(Wrap(e));
    }

    void IDragHandler.OnDrag(PointerEvent e) => OnDrag(Wrap(e));

    void IEndDragHandler.OnEndDrag(PointerEvent e) => OnEndDrag(Wrap(e));

    void IScrollHandler.OnScroll(PointerEvent e) => OnScroll(Wrap(e));

    public virtual void OnPointerEnter(PointerEventData e) => Execute(EventTriggerType.PointerEnter, e);

    public virtual void OnPointerExit(PointerEventData e) => Execute(EventTriggerType.PointerExit, e);

    public virtual void OnPointerDown(PointerEventData e) => Execute(EventTriggerType.PointerDown, e);

    public virtual void OnPointerUp(PointerEventData e) => Execute(EventTriggerType.PointerUp, e);

    public virtual void OnPointerClick(PointerEventData e) => Execute(EventTriggerType.PointerClick, e);

    public virtual void OnInitializePotentialDrag(PointerEventData e) => Execute(EventTriggerType.InitializePotentialDrag, e);

    public virtual void OnBeginDrag(PointerEventData e) => Execute(EventTriggerType.BeginDrag, e);

    public virtual void OnDrag(PointerEventData e) => Execute(EventTriggerType.Drag, e);

    public virtual void OnEndDrag(PointerEventData e) => Execute(EventTriggerType.EndDrag, e);

    public virtual void OnDrop(PointerEventData e) => Execute(EventTriggerType.Drop, e);

    public virtual void OnScroll(PointerEventData e) => Execute(EventTriggerType.Scroll, e);

    public virtual void OnSelect(BaseEventData e) => Execute(EventTriggerType.Select, e);

    public virtual void OnUpdateSelected(BaseEventData e) => Execute(EventTriggerType.UpdateSelected, e);

    public virtual void OnDeselect(BaseEventData e) => Execute(EventTriggerType.Deselect, e);

    public virtual void OnMove(BaseEventData e) => Execute(EventTriggerType.Move, e);

    public virtual void OnSubmit(BaseEventData e) => Execute(EventTriggerType.Submit, e);

    public virtual void OnCancel(BaseEventData e) => Execute(EventTriggerType.Cancel, e);
}
