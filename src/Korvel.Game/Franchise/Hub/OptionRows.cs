using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI.Highlight;

namespace Korvel.Franchise.Hub;

/// <summary>
/// A window with a vertical list of settings rows read by the stick: up and down move between rows, left and
/// right step the row's value (either way toggles an on/off row). Each push steps once, a held one repeats (see
/// <see cref="StickRepeat"/>); the vertical and the horizontal test run in the same frame.
/// </summary>
public abstract class OptionRows : HubWindow
{
    public const float StickPressPoint = StickRepeat.PressPoint;

    public ButtonAnimator_Base?[] settingOption_Btns = Array.Empty<ButtonAnimator_Base?>();
    public Text?[] value_Txt = Array.Empty<Text?>();
    public int selectedIndex;
    private readonly StickRepeat vertical = new(), horizontal = new();

    /// <summary>Steps the value of a row by +1 or -1 (a toggle row flips); true when it changed.</summary>
    protected abstract bool StepRow(int row, int direction);

    /// <summary>Whether the row steps with the stick at all (a button row does not).</summary>
    protected virtual bool IsSteppingRow(int row) => true;

    protected abstract void SetOptionDisplayValues();

    protected void InitRows()
    {
        if (mainWindow_CG is null) return;
        mainWindow_CG.Alpha = 0f;
        mainWindow_CG.BlocksRaycasts = false;
    }

    /// <summary>The set-up and settings windows show the same pad button guide on the bottom bar.</summary>
    public const int ButtonGuide = 3;

    protected void ShowRows()
    {
        vertical.Reset(UserManager.LeftStickY(Player.One));
        horizontal.Reset(UserManager.LeftStickX(Player.One));
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        SetOptionDisplayValues();
        if (FranchiseManager.IsUsingController()) HighlightOption(0);
    }


    public void HighlightOption(int index)
    {
        selectedIndex = index;
        for (int i = 0; i < settingOption_Btns.Length; i++)
        {
            if (settingOption_Btns[i] is not { } row) continue;
            if (i == index) row.SetToHighlightedState(false);
            else row.SetToNormalState();
        }
    }

    private bool IsRowShown(int i) => settingOption_Btns[i] is { } row && row.GameObject.ActiveSelf;

    public void SelectNextOption()
    {
        for (int i = selectedIndex + 1; i < settingOption_Btns.Length; i++)
            if (IsRowShown(i))
            {
                HighlightOption(i);
                return;
            }
    }

    public void SelectPreviousOption()
    {
        for (int i = selectedIndex - 1; i >= 0; i--)
            if (IsRowShown(i))
            {
                HighlightOption(i);
                return;
            }
    }

    /// <summary>A touch button's change: redraws when it changed something.</summary>
    protected void Change(int row, int direction)
    {
        if (StepRow(row, direction)) SetOptionDisplayValues();
    }

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController() && !UI.Warning.WarningWindowManager.IsVisible()) ManageControllerInput();
    }

    public virtual void ManageControllerInput()
    {
        double now = Time.RealtimeSinceStartup;
        int y = vertical.Read(UserManager.LeftStickY(Player.One), now);
        int x = horizontal.Read(UserManager.LeftStickX(Player.One), now);
        if (y < 0) SelectNextOption();
        else if (y > 0) SelectPreviousOption();
        if (x != 0 && IsSteppingRow(selectedIndex)) Change(selectedIndex, x);
    }

    internal static bool StepWithin(ref int value, int direction, int min, int max)
    {
        int next = Math.Clamp(value + direction, min, max);
        if (next == value) return false;
        value = next;
        return true;
    }

    internal static string OnOff(bool on) => on ? "ON" : "OFF";

    protected void SetValue(int row, string text)
    {
        if (row < value_Txt.Length && value_Txt[row] is { } label) label.Value = text;
    }
}
