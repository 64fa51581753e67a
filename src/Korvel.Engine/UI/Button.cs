namespace Korvel.Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> on a pointer click or on submit (Enter, the pad's confirm).</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; private set; } = new();

    internal override void CloneEvents() => OnClick = OnClick.Clone();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        FlashPressed();
        OnClick.Invoke();
    }
}
