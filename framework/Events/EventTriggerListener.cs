using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The one way screens and dialogs attach code to taps and drags: <c>EventTriggerListener.Get(node).onClick += Handler</c>.
/// Its ten events run only its own callbacks, never the action lists of <see cref="EventTrigger"/>; drop, scroll, deselect,
/// move, submit, cancel and the drag's first touch keep theirs.
/// </summary>
public sealed class EventTriggerListener : EventTrigger
{
    public delegate void VoidNone();

    public delegate void VoidDelegate(PointerEvent eventData);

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

    /// <summary>The node's listener, added the first time it is asked for.</summary>
    public static EventTriggerListener Get(Node go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.Get<EventTriggerListener>() ?? go.Add(new EventTriggerListener());
    }

    /// <summary>A tap: the handlers of <see cref="onClickEvent"/> first, so that <see cref="onClick"/> sees what they did.</summary>
    public override void OnPointerClick(PointerEvent e)
    {
        onClickEvent?.Invoke(e);
        onClick?.Invoke();
    }

    public override void OnPointerDown(PointerEvent e) => onDown?.Invoke(e);

    public override void OnPointerEnter(PointerEvent e) => onEnter?.Invoke(e);

    public override void OnPointerExit(PointerEvent e) => onExit?.Invoke(e);

    public override void OnPointerUp(PointerEvent e) => onUp?.Invoke(e);

    public override void OnSelect(BaseEventData e) => onSelect?.Invoke(e);

    public override void OnUpdateSelected(BaseEventData e) => onUpdateSelect?.Invoke(e);

    public override void OnBeginDrag(PointerEvent e) => onBeginDrag?.Invoke(e);

    public override void OnDrag(PointerEvent e) => onDrag?.Invoke(e);

    public override void OnEndDrag(PointerEvent e) => onEndDrag?.Invoke(e);
}
