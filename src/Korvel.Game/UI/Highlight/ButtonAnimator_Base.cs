using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>
/// The highlight of every selectable item: three flags, the interface's select, deselect and pointer events turned
/// into <see cref="SetToNormalState"/> and <see cref="SetToHighlightedState"/>, and the toggle sound on each highlight.
/// The look itself belongs to the style subclasses.
/// </summary>
public class ButtonAnimator_Base : Behaviour, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool isHighlighted;
    public bool isInForcedHighlightedState;
    public bool interactable = true;

    public void OnSelect(BaseEventData eventData)
    {
        if (interactable) SetToHighlightedState(false);
    }

    public void OnDeselect(BaseEventData eventData)
    {
        if (interactable) SetToNormalState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (interactable && !isInForcedHighlightedState) SetToHighlightedState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (interactable && !isInForcedHighlightedState) SetToNormalState();
    }

    public virtual void SetIsInteractable(bool isInteractable) => interactable = isInteractable;

    public virtual void SetToNormalState()
    {
        isHighlighted = false;
        isInForcedHighlightedState = false;
    }

    public virtual void SetToHighlightedState(bool forceHighlighted)
    {
        isHighlighted = true;
        isInForcedHighlightedState = forceHighlighted;
        InterfaceSounds.PlayButtonToggle();
    }

    public virtual void SetBackgroundSizes() { }

    public bool IsInteractable() => interactable;

    public bool IsHighlighted() => isHighlighted;

    public bool IsInForcedHighlightedState() => isInForcedHighlightedState;

    public void SetIsInForcedHighlightedState(bool forceHighlighted) => isInForcedHighlightedState = forceHighlighted;
}
