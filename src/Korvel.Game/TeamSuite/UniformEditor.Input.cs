using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Menus;
using Korvel.UI.Warning;
using ControllerSupport;
using Player = Korvel.PlayLibrary.Player;

namespace Korvel.TeamSuite;

/// <summary>
/// The uniform editor's own input: the held turn of the preview, the pad's row cursor over the uniform-select and
/// the four editor windows (sideways steps or switches the row, up and down move along the rows, A acts), R to
/// reload the set; a finger or the mouse drags the figure round. The piece-select window and the confirmations take the pad through the UI's own selection.
/// </summary>
public sealed partial class UniformEditor
{
    public const float MoveSeconds = 0.2f, StickPressPoint = 0.4f;
    public bool allowMove = true;

    private Engine.Routines.WaitForSecondsRealtime? disableMove_WFS;

    /// <summary>Each cursor window's rows, top to bottom, as the template built them.</summary>
    public readonly Dictionary<CanvasGroup, List<UniformEditorRow>> rows = [];

    /// <summary>The rows of a window, made empty on first ask (the template fills them).</summary>
    public List<UniformEditorRow> Rows(CanvasGroup window)
    {
        if (!rows.TryGetValue(window, out var list)) rows[window] = list = [];
        return list;
    }

    /// <summary>The first visible window of uniform select, helmet, jersey, pants and fonts, which takes the pad.</summary>
    public CanvasGroup? CursorWindow()
    {
        if (SuitePanel.Visible(selectUniformWindow_CG)) return selectUniformWindow_CG;
        if (SuitePanel.Visible(helmetEditorWindow_CG)) return helmetEditorWindow_CG;
        if (SuitePanel.Visible(jerseyEditorWindow_CG)) return jerseyEditorWindow_CG;
        if (SuitePanel.Visible(pantsEditorWindow_CG)) return pantsEditorWindow_CG;
        return SuitePanel.Visible(fontEditorWindow_CG) ? fontEditorWindow_CG : null;
    }

    /// <summary>The highlighted row of a window, or -1.</summary>
    public int HighlightedRow(CanvasGroup? window)
    {
        if (window is null || !rows.TryGetValue(window, out var list)) return -1;
        for (int i = 0; i < list.Count; i++)
            if (ControllerManagerTitle.IsUIElementSelected(list[i].Cursor)) return i;
        return -1;
    }

    /// <summary>Every row back to normal and the first one highlighted, when a controller is used.</summary>
    public void HighlightFirstRow(CanvasGroup? window)
    {
        if (window is null || !rows.TryGetValue(window, out var list) || list.Count == 0) return;
        foreach (var row in list) row.Cursor.SetToNormalState();
        if (!UsingController) return;
        list[0].Cursor.SetToHighlightedState(false);
        // The cursor is the editor's own: nothing stays selected for the UI to move or press as well.
        UiSelection.Deselect();
    }

    private void MoveHighlight(CanvasGroup window, int by)
    {
        var list = rows[window];
        int current = HighlightedRow(window);
        int next = current + by;
        if (current < 0 || next < 0 || next >= list.Count) return;
        if (list[current].Name == "Number Font")
            Debug.Log(by < 0 ? "Navigating up from numberFontSelctor_Ani to letterOutlineSelctor_Ani" : "Navigating down from numberFontSelctor_Ani to numberFillColor_Ani");
        list[current].Cursor.SetToNormalState();
        list[next].Cursor.SetToHighlightedState(false);
    }

    private static bool UsingController => ControllerManagerTitle.self is { usingController: true } title && title;

    private bool PopupOpen()
    {
        return PopupLoadingScreen.IsVisible() || WarningWindowManager.IsVisible() || OnScreenKeyboard.IsOpen() || OnScreenColorSelector.IsOpen();
    }

    private System.Collections.IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove_WFS ??= new Engine.Routines.WaitForSecondsRealtime(MoveSeconds);
        allowMove = true;
    }

    private void StartLockout() => StartRoutine(DisableMove());

    protected override void Update()
    {
        // A memory clean-up may have taken the picture: the camera must never fall back to drawing the window.
        if (previewCamera is { Enabled: true } && previewTexture is not { IsAlive: true }) BuildPreview();
        if (!IsVisible() || PopupOpen())
        {
            KeepUiNavigation(true);
            return;
        }
        bool pad = UsingController;
        // A key or pad that takes over from the mouse finds a row lit, as a newly shown window would: with none
        // lit the cursor could not move at all. The push that took over only lights it; held, it moves on after the lockout.
        if (pad && !padModeSeen && HighlightedRow(CursorWindow()) < 0)
        {
            HighlightFirstVisibleWindow();
            StartLockout();
        }
        padModeSeen = pad;
        if (pad) ManageControllerInput();
        else KeepUiNavigation(true);
        // The keyboard counts as a pad here (its arrows move the cursor, Z and C turn), so R is read either way.
        if (Keyboard.GetKeyDown(KeyCode.R) && model is not null) RefreshTextures(model.CurrentUniformIndex);
        TurnByDrag();
    }

    private void ManageControllerInput()
    {
        if (PlayerActive)
        {
            if (UserManager.LeftTriggerIsPressed(Player.One)) TurnHeld(1f);
            else if (UserManager.RightTriggerIsPressed(Player.One)) TurnHeld(-1f);
        }
        var window = CursorWindow();
        // The stick and A belong to the UI wherever the editor's cursor is not in charge.
        KeepUiNavigation(window is null || SuitePanel.Visible(confirmDeleteWindow_CG) || SuitePanel.Visible(confirmOverrideWindow_CG));
        if (window is null || SuitePanel.Visible(confirmDeleteWindow_CG) || SuitePanel.Visible(confirmOverrideWindow_CG)) return;
        var list = Rows(window);
        if (allowMove)
        {
            float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
            int current = HighlightedRow(window);
            if (current >= 0 && (x > StickPressPoint || x < -StickPressPoint))
            {
                var row = list[current];
                if (x > StickPressPoint) row.Right?.Invoke(); else row.Left?.Invoke();
                StartLockout();
            }
            if (y > StickPressPoint) { MoveHighlight(window, -1); StartLockout(); }
            else if (y < -StickPressPoint) { MoveHighlight(window, 1); StartLockout(); }
        }
        // A press can move the windows on (Edit, accept): the row is read before it acts.
        if (UserManager.Action1WasPressed(Player.One) && HighlightedRow(window) is var pressed and >= 0) list[pressed].Press?.Invoke();
    }

    private bool navigationHeld;

    // The input mode the editor last read its input in.
    private bool padModeSeen;

    private void KeepUiNavigation(bool uiNavigates)
    {
        if (EventSystem.Current is not { } events) return;
        if (!uiNavigates)
        {
            events.SendNavigationEvents = false;
            navigationHeld = true;
        }
        else if (navigationHeld)
        {
            events.SendNavigationEvents = true;
            navigationHeld = false;
        }
    }

    protected override void OnDisable() => KeepUiNavigation(true);

    /// <summary>Empties every texture slot of the set, builds it again from the team and selects the uniform at <paramref name="index"/>.</summary>
    public void RefreshTextures(int index)
    {
        if (model is null || selectedTeamData is null) return;
        model.ReloadSet(index);
        RefreshAll();
    }
}
