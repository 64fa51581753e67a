using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling.InMatch;

/// <summary>The playbook's pad and keyboard handling once a frame, its mouse buttons, and the input delays.</summary>
public sealed partial class PlaybookManager
{
    private const float InputDelay = 0.2f;
    private const float StickThreshold = 0.5f;

    protected override void Update()
    {
        // A closing window takes no input: the press that closed it would act on it again while it fades.
        if (!IsVisible() || targetAlpha <= 0f || WindowOverMatch) return;
        if (stickHeldFromBefore) stickHeldFromBefore = StickDeflected;
        if (IsFormationSelectVisible()) FormationPageInput();
        else if (IsPlaySelectVisible()) PlayPageInput();
        else if (IsKickoffConversionOptionShowing()) KickoffChoiceInput();
    }

    // The arrows or the stick held through the play's end (a runner steered to the whistle) page nothing here: the
    // window reads them once they have been let go.
    private bool stickHeldFromBefore;

    private bool StickDeflected => MathF.Abs(UserManager.LeftStickX(player)) > StickThreshold || MathF.Abs(UserManager.LeftStickY(player)) > StickThreshold;

    private bool ReadsStick => checkForStickInput && !stickHeldFromBefore;

    private float Wheel => UserManager.ScrollWheel(player) + (player == Player.One ? Mouse.ScrollDelta.Y : 0f);

    private void FormationPageInput()
    {
        if (ReadsStick)
        {
            float wheel = Wheel, x = UserManager.LeftStickX(player), y = UserManager.LeftStickY(player);
            if (wheel > 0f) { ScrollFormationListUp(); ShowFormation(formationSlotIndex); SetStickInputDelay(); }
            else if (wheel < 0f) { ScrollFormationListDown(); ShowFormation(formationSlotIndex); SetStickInputDelay(); }
            else if (y > StickThreshold) { ShowPreviousFormation(); SetStickInputDelay(); }
            else if (y < -StickThreshold) { ShowNextFormation(); SetStickInputDelay(); }
            else if (x > StickThreshold) { SelectNextSubFormation(); SetStickInputDelay(); }
            else if (x < -StickThreshold) { SelectPrevSubFormation(); SetStickInputDelay(); }
        }
        if (!checkForButtonInput) return;
        if (UserManager.Action1WasPressed(player)) { SelectFormation(); SetButtonInputDelay(); }
        else if (UserManager.RightBumperWasPressed(player) && !audible) OpenSubstitutions();
        else if (UserManager.Action3WasPressed(player)) { PickPlayUsingCoachSuggestion(); SetButtonInputDelay(); }
        else PageKeys();
    }

    // The foot's PREV PAGE and NEXT PAGE: the triggers, Z and C on the keyboard.
    private void PageKeys()
    {
        if (UserManager.LeftTriggerWasPressed(player)) ClickPageUp();
        else if (UserManager.RightTriggerWasPressed(player)) ClickPageDown();
    }

    private void PlayPageInput()
    {
        if (ReadsStick)
        {
            float wheel = Wheel, y = UserManager.LeftStickY(player);
            if ((y > StickThreshold || wheel > 0f) && page >= 2) { ScrollPlaySelectUp(); SetStickInputDelay(); }
            else if ((y < -StickThreshold || wheel < 0f) && page < pagesInFormation) { ScrollPlaySelectDown(); SetStickInputDelay(); }
        }
        if (UserManager.LeftBumperWasPressed(player) && flipPlayBtn_GO.ActiveSelf) ToggleFlip();
        if (!checkForButtonInput) return;
        if (UserManager.Action3WasPressed(player)) SelectTileIfShown(0);
        else if (UserManager.Action1WasPressed(player)) SelectTileIfShown(1);
        else if (UserManager.Action4WasPressed(player)) SelectTileIfShown(2);
        else if (UserManager.RightBumperWasPressed(player) && !audible) OpenSubstitutions();
        else if (UserManager.Action2WasPressed(player)) ReturnToFormationSelect();
        else PageKeys();
    }

    private void SelectTileIfShown(int tile)
    {
        if (tile >= playGraphicManagers.Length || !playGraphicManagers[tile].IsVisible() || playGraphicManagers[tile].GetPlay() is null) return;
        // Player one's call by button stays marked until the play is cleaned up.
        if (player == Player.One) ControllerManagerGame.playSelectedWithCont = true;
        SelectPlay(tile);
    }

    // ---- the mouse: the window's buttons ----

    /// <summary>A formation card: the first click previews it, a click on the previewed card opens its plays.</summary>
    public void ClickFormationSlot(int slot)
    {
        if (!IsFormationSelectVisible()) return;
        if (slot + formationListStartIndex == baseFormationIndex) SelectFormation();
        else ShowFormation(slot);
    }

    public void ClickSelect()
    {
        if (IsFormationSelectVisible()) SelectFormation();
    }

    public void ClickAskCoach()
    {
        if (IsFormationSelectVisible() || currentPlaySelectionStyle == PlaySelectionStyle.ByFormation) PickPlayUsingCoachSuggestion();
    }

    public void ClickPageUp()
    {
        if (IsFormationSelectVisible()) PageFormations(-1);
        else ScrollPlaySelectUp();
    }

    public void ClickPageDown()
    {
        if (IsFormationSelectVisible()) PageFormations(1);
        else ScrollPlaySelectDown();
    }

    /// <summary>A page of the formation list: as many formations on as it shows at once, the list scrolled to keep the highlight in view.</summary>
    public void PageFormations(int step)
    {
        int slots = PlaybookLayout.NumberOfFormationSlots;
        int target = Math.Clamp(baseFormationIndex + step * slots, 0, Math.Max(0, Groups.Count - 1));
        if (Groups.Count == 0 || target == baseFormationIndex) return;
        while (target >= formationListStartIndex + slots && formationListStartIndex + slots < Groups.Count) ScrollFormationListDown();
        while (target < formationListStartIndex && formationListStartIndex > 0) ScrollFormationListUp();
        ShowFormationGroup(target);
    }

    public void OpenSubstitutions()
    {
        if (audible) return;
        if (UI.Windows.GUIPrefabManager.instance?.GetInstance_DepthChart() is not { } depthChart) return;
        if (player == Player.Two) depthChart.ShowDepthChartP2();
        else depthChart.ShowDepthChartP1();
    }

    // ---- input delays, in real time so they run while the match is paused ----

    public void SetStickInputDelay() => StartRoutine((stickPauses ??= InputPauseRun.Pool(on => checkForStickInput = on, InputDelay)).Take());

    public void SetButtonInputDelay() => StartRoutine((buttonPauses ??= InputPauseRun.Pool(on => checkForButtonInput = on, InputDelay)).Take());

    private RoutinePool<InputPauseRun>? stickPauses, buttonPauses;
}
