using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The one way screens attach code to taps and drags: <c>EventTriggerListener.Get(node).onClick += Close;</c>.
/// The listener replaces the trigger's own action lists for the ten events it relays; the others keep them.
/// Nothing is filtered: every event is passed on as it came.
/// </summary>
public sealed class EventTriggerListener : EventTrigger
{
    public delegate void VoidNone();

    public delegate void VoidDelegate(PointerEventData eventData);

    public delegate void VoidDelegateBase(BaseEventData eventData);

    public VoidNone? onClick;
    public VoidDelegate? onClickEvent;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegateBase? onSelect;
    public VoidDelegateBase? onUpdateSelect;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onEndDrag;
    public VoidDelegate? onDrag;

    /// <summary>The node's listener, added to it first when it has none.</summary>
    public static EventTriggerListener Get(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Get<EventTriggerListener>() ?? node.Add(new EventTriggerListener());
    }

    public override void OnPointerClick(PointerEventData e)
    {
        onClickEvent?.Invoke(e);
        onClick?.Invoke();
    }

    public override void OnPointerDown(PointerEventData e) => onDown?.Invoke(e);

    public override void OnPointerEnter(PointerEventData e) => onEnter?.Invoke(e);

    public override void OnPointerExit(PointerEventData e) => onExit?.Invoke(e);

    public override void OnPointerUp(PointerEventData e) => onUp?.Invoke(e);

    public override void OnSelect(BaseEventData e) => onSelect?.Invoke(e);

    public override void OnUpdateSelected(BaseEventData e) => onUpdateSelect?.Invoke(e);

    public override void OnBeginDrag(PointerEventData e) => onBeginDrag?.Invoke(e);

    public override void OnEndDrag(PointerEventData e) => onEndDrag?.Invoke(e);

    public override void OnDrag(PointerEventData e) => onDrag?.Invoke(e);
}
