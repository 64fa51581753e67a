using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;

namespace Korvel.Menus;

/// <summary>Lets user one's right stick scroll the open list of a drop-down: a fixed share of the list per frame while held.</summary>
public sealed class DropdownControllerManager : Behaviour
{
    public const float StickPressPoint = 0.4f;

    public float scrollSpeed = 0.01f;
    public Scrollbar? scrollbar;
    private bool lookedUp;

    protected override void Update()
    {
        if (ControllerManagerTitle.self is not { usingController: true }) return;
        if (!lookedUp)
        {
            lookedUp = true;
            scrollbar ??= GameObject.GetComponentInChildren<Scrollbar>();
        }
        if (scrollbar is null) return;
        float v = UserManager.RightStickY(Player.One);
        if (v > StickPressPoint) scrollbar.Value = Math.Clamp(scrollbar.Value + scrollSpeed, 0f, 1f);
        else if (v < -StickPressPoint) scrollbar.Value = Math.Clamp(scrollbar.Value - scrollSpeed, 0f, 1f);
    }
}
