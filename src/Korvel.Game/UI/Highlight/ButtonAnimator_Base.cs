using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>
/// The highlight of every selectable item: its flags, the interface's select and deselect events turned into
/// <see cref="SetToNormalState"/> and <see cref="SetToHighlightedState"/>, the pointer's into the lighter
/// <see cref="SetToHoveredState"/> (a hovered item is not the selected one), and the toggle sound on each highlight.
/// The look itself belongs to the style subclasses.
/// </summary>
public class ButtonAnimator_Base : Behaviour, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool isHighlighted;
    public bool isInForcedHighlightedState;
    public bool interactable = true;

    /// <summary>The pointer is over the item while it is not the selected one.</summary>
    public bool isHovered;

    private bool selected;

    public void OnSelect(BaseEventData eventData)
    {
        selected = true;
        if (interactable) SetToHighlightedState(false);
    }

    public void OnDeselect(BaseEventData eventData)
    {
        selected = false;
        if (interactable) SetToNormalState();
    }

    // While the keys or a pad steer the menus the focus is the only mark: a pointer resting where the window opened
    // (the middle of the screen) would otherwise light whatever item lies under it.
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (Korvel.Input.ControllerManagerTitle.self is { usingController: true } title && title) return;
        if (interactable && !isInForcedHighlightedState && !IsSelectedItem()) SetToHoveredState();
    }

    // Leaving the selected item keeps its look; only a hovered one goes back to normal.
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (interactable && !isInForcedHighlightedState && !IsSelectedItem()) SetToNormalState();
    }

    private bool IsSelectedItem() => selected || EventSystem.Current?.CurrentSelectedGameObject is { } current && ReferenceEquals(current, GameObject);

    /// <summary>The pointer's look; the base only notes it, a style with a hover look shows it.</summary>
    public virtual void SetToHoveredState()
    {
        isHovered = true;
        InterfaceSounds.PlayButtonToggle();
    }

    public virtual void SetIsInteractable(bool isInteractable) => interactable = isInteractable;

    public virtual void SetToNormalState()
    {
        isHighlighted = false;
        isHovered = false;
        isInForcedHighlightedState = false;
    }

    public virtual void SetToHighlightedState(bool forceHighlighted)
    {
        isHighlighted = true;
        isHovered = false;
        isInForcedHighlightedState = forceHighlighted;
        InterfaceSounds.PlayButtonToggle();
    }

    public virtual void SetBackgroundSizes() { }

    public bool IsInteractable() => interactable;

    public bool IsHighlighted() => isHighlighted;

    public bool IsInForcedHighlightedState() => isInForcedHighlightedState;

    public void SetIsInForcedHighlightedState(bool forceHighlighted) => isInForcedHighlightedState = forceHighlighted;
}
