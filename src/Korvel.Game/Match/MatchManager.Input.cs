using Korvel.Engine.Input;
using Korvel.PlayLibrary;

namespace Korvel.Match;

/// <summary>The users' snap, kick and hard-count inputs and the play set-up notice, from the notification bus.</summary>
public sealed partial class MatchManager
{
    public const string SetupPlayBeginNotification = "setupPlayBegin";

    private const float HardCountInterval = 0.5f;

    private bool subscribedToNotifications;
    private Callback<KeyCode>? keyDown;
    private Callback<Player>? action1, leftStick;
    private Callback? setupPlayBegin;

    protected override void OnEnable()
    {
        SubscribeToUserInteractionNotifcations();
        NotificationCenter.AddListener(SetupPlayBeginNotification, setupPlayBegin ??= SetupPlayBegin);
    }

    protected override void OnDisable()
    {
        UnsubscribeToUserInteractionNotifcations();
        if (setupPlayBegin is not null) NotificationCenter.RemoveListener(SetupPlayBeginNotification, setupPlayBegin);
    }

    public void SubscribeToUserInteractionNotifcations()
    {
        NotificationCenter<KeyCode>.AddListener(NotificationIDs.keyDown, keyDown ??= KeyDown);
        NotificationCenter<Player>.AddListener(NotificationIDs.action1WasPressed, action1 ??= Action1WasPressed);
        NotificationCenter<Player>.AddListener(NotificationIDs.leftStickButtonWasPressed, leftStick ??= RunHardCountCadence);
        subscribedToNotifications = true;
    }

    public void UnsubscribeToUserInteractionNotifcations()
    {
        if (!subscribedToNotifications) return;
        NotificationCenter<KeyCode>.RemoveListener(NotificationIDs.keyDown, keyDown!);
        NotificationCenter<Player>.RemoveListener(NotificationIDs.action1WasPressed, action1!);
        NotificationCenter<Player>.RemoveListener(NotificationIDs.leftStickButtonWasPressed, leftStick!);
        subscribedToNotifications = false;
    }

    private void KeyDown(KeyCode key)
    {
        if (key == KeyCode.Space) PerformKickActionForPlayerOneIfNeeded();
    }

    public void KickBallFromButton() => PerformKickActionForPlayerOneIfNeeded();

    /// <summary>Space or the kick button: kicks on special teams, otherwise snaps, for player one's offense.</summary>
    public void PerformKickActionForPlayerOneIfNeeded()
    {
        if (session.View.IsPlaybookVisible || !IsSnapAllowed() || !session.View.IsPlayerOneOnOffense) return;
        if (session.View.IsSpecialTeamsPlay) KickStateAction();
        else if (!session.View.HasScreenOverlay && PreSnapWindowAllowsSnap())
        {
            // User two gets the defender he had at this snap back at the next play's set-up.
            if (MatchSettings.Is2PMatch && session.Squads is { } squads) squads.savedDefPlayerP2 = squads.userPlayerIndexP2;
            SnapBall();
        }
    }

    /// <summary>The snap of a kick play freezes the kick meter, whose power and aim the kick then uses.</summary>
    public void KickStateAction()
    {
        if (!session.View.IsPlaybookVisible && allowKickAction) SnapBall();
    }

    public void SnapBallWithButton() => SnapBall();

    // Enter, O or the pad's A snap and kick as Space does, while no window is over the match. In a one-user match
    // every device is that user's, so a press read for the second slot (the keyboard while a pad holds the first) counts too;
    // in a two-user match user two's device snaps and kicks his own offense's plays.
    private void Action1WasPressed(Player user)
    {
        if (!CanPerformSnapOrKickAction()) return;
        if (user == Player.One || MatchSettings.IsNot2PMatch) PerformKickActionForPlayerOneIfNeeded();
        else PerformKickActionForPlayerTwoIfNeeded();
    }

    /// <summary>User two's snap or kick in a two-user match, as user one's with his own pre-snap window.</summary>
    public void PerformKickActionForPlayerTwoIfNeeded()
    {
        if (MatchSettings.IsNot2PMatch || session.View.IsPlaybookVisible || !IsSnapAllowed() || !session.View.IsPlayerTwoOnOffense) return;
        if (session.View.IsSpecialTeamsPlay) KickStateAction();
        else if (!session.View.HasScreenOverlay && PreSnapWindowAllowsSnap(Korvel.PlayCalling.InMatch.GUI_PrePlayWindow.prePlayWindowP2))
        {
            if (session.Squads is { } squads) squads.savedDefPlayer = squads.userPlayerIndex;
            SnapBall();
        }
    }

    private static bool PreSnapWindowAllowsSnap() => PreSnapWindowAllowsSnap(Korvel.PlayCalling.InMatch.GUI_PrePlayWindow.prePlayWindow);

    // An adjustment panel over the offense's home panel holds the snap; a collapsed window lets it through.
    private static bool PreSnapWindowAllowsSnap(Korvel.PlayCalling.InMatch.GUI_PrePlayWindow? window) => window?.CanSnapBallWithController() ?? true;

    /// <summary>A hard count: the quarterback's call without the snap, at most every half second.</summary>
    public void RunHardCountCadence(Player user)
    {
        bool offense = user == Player.One ? session.View.IsPlayerOneOnOffense : session.View.IsPlayerTwoOnOffense;
        if (!offense || !IsSnapAllowed() || session.View.IsPlayActive || timeSinceHardCount <= HardCountInterval) return;
        Commentary?.QuarterbackSnapCall();
        timeSinceHardCount = 0f;
    }
}
