using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Puts the in-match play calling into every match scene: each user's playbook and pre-snap window and the audible
/// manager, made once the match knows that a user calls plays. The pre-snap home panels come up when a play other
/// than a kickoff is set up and go away at the snap or when the playbook opens.
/// </summary>
public sealed class InMatchPlaybook : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    private bool initialised, homePending, wasPlayActive;
    private Callback? setupPlayBegin;

    /// <summary>The users' windows are made and set up (from the first frame after the match started).</summary>
    public bool WindowsReady => initialised;

    /// <summary>Hooks the match scene's building; installing again changes nothing.</summary>
    public static void Install()
    {
        GameScene.Building -= Attach;
        GameScene.Building += Attach;
    }

    public static void Attach(GameObject matchObject, MatchManager match)
    {
        matchObject.AddComponent<InMatchPlaybook>();
        matchObject.AddComponent<AudibleManager>();
        matchObject.AddComponent<HotRouteManager>();
        matchObject.AddComponent<MotionManager>();
        matchObject.AddComponent<DefensiveHotRoutes>();
        matchObject.AddComponent<DefensiveShiftsManager>();
        matchObject.AddComponent<PreSnapMarkers>();
        matchObject.AddComponent<PreSnapTouchButtons>();
    }

    // The match's set-up decides in its own wake-up who calls plays; the windows are made after it.
    protected override void Start()
    {
        if (MatchSettings.UserDoesNotCallPlays) return;
        GUI_PrePlayWindow.prePlayWindow = PrePlayWindowTemplate.Create("Pre-Play Canvas P1", secondUser: false);
        PlaybookManager.playbookP1 = PlaybookWindowTemplate.Create("Playbook Canvas P1", splitScreen: MatchSettings.Is2PMatch);
        if (MatchSettings.Is2PMatch)
        {
            GUI_PrePlayWindow.prePlayWindowP2 = PrePlayWindowTemplate.Create("Pre-Play Canvas P2", secondUser: true, 31);
            PlaybookManager.playbookP2 = PlaybookWindowTemplate.Create("Playbook Canvas P2", 41, splitScreen: true, secondUser: true);
        }
        NotificationCenter.AddListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin ??= PlaySetUp);
    }

    // The play library takes the teams' playbooks in its own start; the windows read them a frame later.
    protected override void Update()
    {
        if (!initialised && Plays.self is not null)
        {
            initialised = true;
            PlaybookManager.playbookP1?.Init(Player.One);
            PlaybookManager.playbookP2?.Init(Player.Two);
            GUI_PrePlayWindow.prePlayWindow?.Init(Player.One);
            GUI_PrePlayWindow.prePlayWindowP2?.Init(Player.Two);
            if (AudibleManager.instance is { } audibles)
            {
                audibles.Init();
                audibles.hidePreSnapWindows = HidePreSnapWindows;
                // The playbook is still fading out when the audible ends: the bar comes back once it has gone.
                audibles.showPreSnapWindows = _ => homePending = true;
            }
        }
        if (session.Match is null) return;
        if (Presentation.CameraMovement.instance is { } camera) PreSnapAdjustments.HookCamera(camera);
        if (session.View.IsPlayActive != wasPlayActive)
        {
            wasPlayActive = session.View.IsPlayActive;
            if (wasPlayActive) PreSnapAdjustments.Snapped();
        }
        if (AudibleManager.instance is { IsAudibleOpen: true }) return;
        if (session.View.IsPlayActive || PlaybookManager.IsPlayerOneVisible) HidePreSnapWindows();
        if (homePending && !PlaybookManager.IsPlayerOneVisible && !session.View.IsPlayActive)
        {
            homePending = false;
            if (!session.View.IsKickoff) ShowPreSnapHomeWindows();
        }
    }

    // Each play's set-up: the home panels come back, shifts open again shortly, the computer may decide on motion anew.
    private void PlaySetUp()
    {
        homePending = true;
        PreSnapAdjustments.PlaySetUp();
    }

    public static void ShowPreSnapHomeWindows()
    {
        GUI_PrePlayWindow.prePlayWindow?.ShowHomeWindow();
        GUI_PrePlayWindow.prePlayWindowP2?.ShowHomeWindow();
    }

    public static void HidePreSnapWindows()
    {
        if (GUI_PrePlayWindow.prePlayWindow is { } one && one.IsVisible()) one.HideWindow();
        if (GUI_PrePlayWindow.prePlayWindowP2 is { } two && two.IsVisible()) two.HideWindow();
    }

    protected override void OnDestroy()
    {
        if (setupPlayBegin is not null) NotificationCenter.RemoveListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin);
        PlaybookManager.playbookP1?.DestroyWindow();
        PlaybookManager.playbookP2?.DestroyWindow();
    }
}
