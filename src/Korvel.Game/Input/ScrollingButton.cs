using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Input;

/// <summary>A list item that, when the pad selects it in the menu scene, moves its scroll bar to keep itself in view.</summary>
public sealed class ScrollingButton : Behaviour, ISelectHandler
{
    public RectTransform? parentTrans;
    public Scrollbar? scrollArea;
    public int scrollHeight = 1100;

    public void OnSelect(BaseEventData eventData)
    {
        if (ControllerManagerTitle.self is not { usingController: true } || parentTrans is null || scrollArea is null) return;
        scrollArea.Value = Math.Clamp(1f - MathF.Abs(parentTrans.LocalPosition.Y) / scrollHeight, 0f, 1f);
    }
}

/// <summary>Raises its event when a control bound to <see cref="ShowMenu"/> is used.</summary>
public sealed class ControllerSupportMenu : Behaviour
{
    public UiEvent successEvent = new();

    public void ShowMenu() => successEvent.Invoke();
}
