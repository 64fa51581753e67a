using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The pre-snap adjustments: hot routes, motion, defensive hot routes and shifts. Each one stops the clocks and
/// holds the snap; every way out (choice or cancel) gives the clocks back and lets the snap come again after its
/// count of frames. Each user's window drives its own steps, user two's like user one's.
/// </summary>
public sealed partial class GUI_PrePlayWindow
{
    /// <summary>Frames before the snap is allowed again after an offensive adjustment or a shift.</summary>
    public const int SnapDelayAfterAdjustment = 50;

    /// <summary>After a defensive hot route the offense waits longer.</summary>
    public const int SnapDelayAfterDefensiveHotRoute = 100;

    public CanvasGroup shiftControls_CG = null!, hotRouteControls_CG = null!, hotRouteReceiverSelectControls_CG = null!;
    public CanvasGroup motionControls_CG = null!, motionReceiverSelectControls_CG = null!;
    public CanvasGroup defensiveHotRouteControls_CG = null!, defensivePlayerPositionSelect_CG = null!;
    public CanvasGroup defensiveHotRoutePlayerSelect_CG = null!, defensiveHotRouteReceiverSelect_CG = null!;
    public Text[] hotRouteNames_Txt = Array.Empty<Text>();

    /// <summary>The shift panel's marks of the group picked with the pointer, line, linebackers and backs.</summary>
    public Image[] shiftGroupPicked_Imgs = Array.Empty<Image>();

    public bool IsShiftControlVisible() => shiftControls_CG.Alpha >= 1f;
    public bool IsHotRouteReceiverSelectControlVisible() => hotRouteReceiverSelectControls_CG.Alpha >= 1f;
    public bool IsHotRouteControlVisible() => hotRouteControls_CG.Alpha >= 1f;
    public bool IsMotionReceiverSelectControlVisible() => motionReceiverSelectControls_CG.Alpha >= 1f;
    public bool IsMotionControlVisible() => motionControls_CG.Alpha >= 1f;
    public bool IsDefensivePositionSelectControlVisible() => defensivePlayerPositionSelect_CG.Alpha >= 1f;
    public bool IsDefensiveHotRoutePlayerSelectVisible() => defensiveHotRoutePlayerSelect_CG.Alpha >= 1f;
    public bool IsDefensiveHotRouteControlVisible() => defensiveHotRouteControls_CG.Alpha >= 1f;
    public bool IsDefensiveHotRouteReceiverSelectVisible() => defensiveHotRouteReceiverSelect_CG.Alpha >= 1f;

    /// <summary>Only this panel is shown (the window with it).</summary>
    private void ShowOnly(CanvasGroup panel)
    {
        ShowWindow();
        HideAllSubWindows();
        Show(panel, true);
    }

    private static bool IsPuntOrFieldGoal => MatchManager.instance is { } match && match.play.playType is PlayType.FG or PlayType.Punt;

    private static void HoldSnap() => MatchManager.instance?.DisallowSnap();

    private static void AllowSnapAfter(int frames) => MatchManager.instance?.AllowSnap(frames);

    /// <summary>In a two-user match the users share the buttons over the players: one step at a time.</summary>
    private bool OtherUserPicksDefender() => MatchSettings.Is2PMatch && DefensiveHotRoutes.instance is { } d && d.IsSelectingPlayer();

    private bool OtherUserPicksReceiver() => MatchSettings.Is2PMatch && HotRouteManager.instance is { } h && h.IsSelectingReceiver();

    // ---- hot route ----

    public void ShowHotRouteReceiverSelectControls()
    {
        if (IsPuntOrFieldGoal || HotRouteManager.instance is not { } hotRoutes) return;
        StopClocks();
        ShowOnly(hotRouteReceiverSelectControls_CG);
        HoldSnap();
        hotRoutes.ShowReceiverSelect();
    }

    public void ShowHotRouteControls()
    {
        ShowOnly(hotRouteControls_CG);
        if (HotRouteManager.instance is { } hotRoutes)
            for (int i = 0; i < hotRouteNames_Txt.Length && i < hotRoutes.labels.Length; i++) hotRouteNames_Txt[i].Value = hotRoutes.labels[i];
    }

    public void SelectHotRoute(int index) => HotRouteManager.instance?.SelectHotRoute(index);

    public void EndHotRouteSelection() => StartRoutine(ContinueEndHotRouteSelection());

    public System.Collections.IEnumerator ContinueEndHotRouteSelection()
    {
        yield return null;
        if (HotRouteManager.instance is { } hotRoutes)
        {
            hotRoutes.SetIsSelectingReceiver(false);
            hotRoutes.SetIsSelectingHotRoute(false);
        }
        StartClocks();
        AllowSnapAfter(SnapDelayAfterAdjustment);
        ShowHomeWindow();
    }

    // ---- motion ----

    public void ShowMotionReceiverSelectControls()
    {
        if (IsPuntOrFieldGoal || MotionManager.instance is not { } motion) return;
        StopClocks();
        ShowOnly(motionReceiverSelectControls_CG);
        HoldSnap();
        motion.ShowReceiverSelect();
    }

    public void ShowMotionControls() => ShowOnly(motionControls_CG);

    public void SelectMotionLeft() => MotionManager.instance?.SendPlayerLeft();
    public void SelectMotionRight() => MotionManager.instance?.SendPlayerRight();
    public void SelectFarMotionLeft() => MotionManager.instance?.SendPlayerFarLeft();
    public void SelectFarMotionRight() => MotionManager.instance?.SendPlayerFarRight();

    /// <summary>Closing the motion panels: the player goes to the highlighted spot when it is away from him.</summary>
    public void EndMotionSelection()
    {
        if (MotionManager.instance is { } motion)
        {
            motion.SetIsSelectingPlayer(false);
            motion.SetIsSelectingMotionPosition(false);
            motion.OnMotionControlsClosed();
        }
        StartClocks();
        AllowSnapAfter(SnapDelayAfterAdjustment);
        ShowHomeWindow();
    }

    // ---- defensive hot route ----

    public void ShowDefensivePlayerPositionSelect()
    {
        if (DefensiveHotRoutes.instance is null) return;
        StopClocks();
        ShowOnly(defensivePlayerPositionSelect_CG);
        HoldSnap();
    }

    public void SelectDefensiveHotRoutePositionGroup(int index)
    {
        if (DefensiveHotRoutes.instance is not { } routes) return;
        switch (index)
        {
            case 0: routes.ShowAvailablePlayers_DL(); break;
            case 1: routes.ShowAvailablePlayers_LB(); break;
            case 2: routes.ShowAvailablePlayers_DB(); break;
        }
    }

    public void SelectDefensiveActivePlayer() => DefensiveHotRoutes.instance?.SelectActivePlayer();

    public void ShowDefensiveHotRoutePlayerSelect() => ShowOnly(defensiveHotRoutePlayerSelect_CG);

    public void ShowDefensiveHotRouteControls() => ShowOnly(defensiveHotRouteControls_CG);

    public void ShowDefensiveHotRouteReceiverSelect() => ShowOnly(defensiveHotRouteReceiverSelect_CG);

    public void SelectDefensiveHotRoute(int index) => DefensiveHotRoutes.instance?.SelectHotRoute(index);

    public void EndDefensiveHotRouteSelection() => StartRoutine(EndDefensiveHotRouteCoroutine());

    public System.Collections.IEnumerator EndDefensiveHotRouteCoroutine()
    {
        yield return null;
        DefensiveHotRoutes.instance?.Deactivate();
        StartClocks();
        AllowSnapAfter(SnapDelayAfterDefensiveHotRoute);
        ShowHomeWindow();
    }

    // ---- shift ----

    public void ShowShiftPlayersControls()
    {
        if (DefensiveShiftsManager.self is not { } shifts) return;
        shifts.panelGroup = -1;
        MarkShiftGroup(-1);
        ShowOnly(shiftControls_CG);
        StopClocks();
        HoldSnap();
    }

    public void CancleShiftPlayerControls()
    {
        StartClocks();
        AllowSnapAfter(SnapDelayAfterAdjustment);
    }

    /// <summary>The shift panel's own way out: home a frame later, the clocks and the snap back.</summary>
    public void EndShift()
    {
        StartRoutine(ShowHomeWindowCoroutine());
        CancleShiftPlayerControls();
    }

    public void SelectShiftGroup(int group)
    {
        if (DefensiveShiftsManager.self is not { } shifts) return;
        shifts.panelGroup = group;
        MarkShiftGroup(group);
    }

    /// <summary>The group the panel's direction buttons move, or -1 for none.</summary>
    public int MarkedShiftGroup()
    {
        for (int g = 0; g < shiftGroupPicked_Imgs.Length; g++)
            if (shiftGroupPicked_Imgs[g].GameObject.ActiveSelf) return g;
        return -1;
    }

    private void MarkShiftGroup(int group)
    {
        for (int g = 0; g < shiftGroupPicked_Imgs.Length; g++)
        {
            bool on = g == group;
            shiftGroupPicked_Imgs[g].Enabled = on;
            shiftGroupPicked_Imgs[g].GameObject.SetActive(on);
        }
    }

    public void SelectShift(int direction)
    {
        if (DefensiveShiftsManager.self is not { } shifts) return;
        switch (direction)
        {
            case 0: shifts.SelectShift_Up(); break;
            case 1: shifts.SelectShift_Down(); break;
            case 2: shifts.SelectShift_Left(); break;
            default: shifts.SelectShift_Right(); break;
        }
    }

    // ---- camera and the defender in hand ----

    public void SwitchCameraView() => CameraMovement.instance?.ToggleCameraType();

    /// <summary>
    /// This window's user takes his next defender before the snap (0 to 7, then 9, 8, 10, then nobody, and round
    /// again); only on his defense, while the squads let him cycle, and not on a kickoff or once the play is over.
    /// User two's window cycles user two's defender, not user one's.
    /// </summary>
    public void CycleDefensivePlayers()
    {
        if (session.Squads is not { } squads || session.Match is null) return;
        if (session.View.IsKickoff || !session.View.PlayIsNotOver || !squads.allowPlayerCycle) return;
        if (player == Player.Two)
        {
            if (MatchSettings.Is2PMatch && session.View.IsPlayerTwoOnDefense) squads.SetUserPlayerP2(Input.MobileControllerManager.NextDefensiveSlot(squads.userPlayerIndexP2));
            return;
        }
        if (session.View.IsPlayerOneOnDefense) squads.SetUserPlayer(Input.MobileControllerManager.NextDefensiveSlot(squads.userPlayerIndex));
    }
}
