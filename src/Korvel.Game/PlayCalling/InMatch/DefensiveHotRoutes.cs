/*
 * Runs the defending user's pre-snap reassignment as a chain of steps: a list of defenders, a
 * choice for the picked one and, for man coverage, a second list of receivers. The three
 * isSelecting flags say which step takes input, and validPlayers holds whatever the current list
 * offers. Update turns keys and pad input into SelectPlayer and SelectHotRoute, which can also be
 * called directly. Each step closes its own flag at once and opens the next one a frame later
 * through NextFrame. Apply turns the defender's offset from the ball into a route of the play
 * library.
 */
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The defense's hot routes: a defender picked from a position group (or the one the user controls), then a zone, a
/// blitz through the gap in front of him, man coverage on a receiver the user picks, or a spy on the quarterback.
/// </summary>
public sealed class DefensiveHotRoutes : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const int MaxButtons = 7;
    /// <summary>
    /// The values are also indexes into choiceNames and the numbers taken by SelectHotRoute. Apply
    /// relies on the three zones being 0 to 2, and SelectHotRoute on Keep being the highest.
    /// </summary>
    public const int DeepZone = 0, MiddleZone = 1, FlatZone = 2, Blitz = 3, Man = 4, Spy = 5, Keep = 6;
    public static DefensiveHotRoutes? instance;

    public static readonly string[] choiceNames = { "DEEP ZONE", "MID ZONE", "FLAT ZONE", "BLITZ", "MAN", "SPY" };

    /// <summary>
    /// Sorted by x, so an index here is a button number, not a squad slot. In the man coverage step
    /// it holds receivers instead of defenders.
    /// </summary>
    public readonly List<PlayerAI> validPlayers = new(11);
    public int activePlayer = -1;
    /// <summary>
    /// Keeps the defender through the man coverage step, when validPlayers is refilled with
    /// receivers and activePlayer no longer leads to him.
    /// </summary>
    public PlayerAI? savedDefender;
    /// <summary>
    /// While a receiver is being picked, both isSelectingPlayer and isSelectingManCoverage are set:
    /// the first lets Update read the buttons, the second tells SelectPlayer what the pick means.
    /// </summary>
    public bool isSelectingPlayer, isSelectingHotRoute, isSelectingManCoverage;
    private int buttonsShown;

    public Action? changed;

    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    internal static void ResetStatics() => instance = null;

    public bool IsActive() => isSelectingPlayer || isSelectingHotRoute || isSelectingManCoverage;
    public bool IsSelectingPlayer() => isSelectingPlayer;
    public bool IsSelectingHotRoute() => isSelectingHotRoute;
    public bool IsSelectingManCoverage() => isSelectingManCoverage;
    public bool ShouldCameraZoomOut() => isSelectingPlayer || isSelectingManCoverage;

    /// <summary>Buttons 0 to n - 1 stand for the players offered; a key for a hidden one does nothing.</summary>
    public bool IsButtonShown(int i) => (uint)i < (uint)buttonsShown;

    /// <summary>The defending user, or none when no user defends.</summary>
    public static Player? DefendingUser(MatchView match) => match.IsPlayerOneOnDefense ? Player.One : MatchSettings.Is2PMatch ? Player.Two : null;

    // ---- the route tables, by d: the defender's x less the ball's, in world units ----

    public static string ZoneRouteFor(int choice, float d)
    {
        // The middle band is uneven at its edges: d = -1 counts as left, d = 1 still as middle.
        int side = d <= -1f ? 0 : d <= 1f ? 1 : 2;
        return choice switch
        {
            DeepZone => side switch { 0 => "DeepZone1of4", 1 => "DeepZone1of3", _ => "DeepZone4of4" },
            MiddleZone => side switch { 0 => "MidZone1of3", 1 => "MidZone2of3", _ => "MidZone3of3" },
            FlatZone => side switch { 0 => "FlatZoneLeft", 1 => "MidZone1of3", _ => "FlatZoneRight" },
            _ => throw new ArgumentOutOfRangeException(nameof(choice)),
        };
    }

    /// <summary>
    /// Even holes lie on the positive side and odd ones on the negative. Each test is strict, so a
    /// border value falls to the next lower band: 2.4 gives BlitzHole6, 2 gives BlitzHole4, -0.5
    /// gives BlitzHole1.
    /// </summary>
    public static string BlitzRouteFor(float d) =>
        d > 4f ? "BlitzHole10" : d > 3f ? "BlitzHole8" : d > 2f ? "BlitzHole6" : d > 1f ? "BlitzHole4" : d > 0.5f ? "BlitzHole2"
        : d > -0.5f ? "BlitzHole0" : d > -1f ? "BlitzHole1" : d > -2f ? "BlitzHole3" : d > -3f ? "BlitzHole5" : d > -4f ? "BlitzHole7" : "BlitzHole9";

    public static bool InGroup(int group, Position p) => group switch
    {
        0 => p is Position.DE or Position.DT,
        1 => p is Position.OLB or Position.ILB,
        2 => p is Position.CB or Position.SS or Position.FS,
        _ => false,
    };

    // ---- the player step ----

    public void ShowAvailablePlayers_DL() => FindPlayersByCategory(0);
    public void ShowAvailablePlayers_LB() => FindPlayersByCategory(1);
    public void ShowAvailablePlayers_DB() => FindPlayersByCategory(2);

    /// <summary>
    /// Squad and formation run in the same slot order, so the called play's position at i decides
    /// the group of the player at i. Without a called play the list stays empty and no button is
    /// shown.
    /// </summary>
    private void FindPlayersByCategory(int group)
    {
        // Picking a group restarts the selection; with this flag left set, the next pick would be
        // taken as a receiver to cover.
        isSelectingManCoverage = false;
        validPlayers.Clear();
        var squad = session.View.DefensivePlayers;
        var formation = session.Plays?.savedDefPlay?.GetFormation();
        if (formation is not null)
        {
            var positions = formation.GetPositions();
            for (int i = 0; i < squad.Count && i < positions.Length; i++)
                if (InGroup(group, positions[i])) validPlayers.Add(squad[i]);
        }
        WindowOfDefense(session.View)?.ShowDefensiveHotRouteReceiverSelect();
        SortAndShow();
    }

    /// <summary>By current x, smallest first; among equal x the later entry goes first.</summary>
    public static void SortByX(List<PlayerAI> players)
    {
        // An insertion sort in place. For A at 3, B at 1 and C at 1 it gives B, A after the first
        // pass and C, B, A after the second, since >= also moves equal entries up.
        for (int i = 1; i < players.Count; i++)
        {
            var p = players[i];
            float x = p.trans.Position.X;
            int at = i;
            while (at > 0 && players[at - 1].trans.Position.X >= x)
            {
                players[at] = players[at - 1];
                at--;
            }
            players[at] = p;
        }
    }

    private void SortAndShow()
    {
        SortByX(validPlayers);
        // Button i stands for validPlayers[i]; entries past the seventh get no button.
        buttonsShown = Math.Min(validPlayers.Count, MaxButtons);
        isSelectingHotRoute = false;
        // Opening the step a frame later keeps the input that led here from also picking a player
        // in the same frame.
        StartRoutine(NextFrame(() => isSelectingPlayer = true));
        changed?.Invoke();
    }

    /// <summary>Skips the list: the defender the defending user controls.</summary>
    public void SelectActivePlayer()
    {
        // There is no controlled defender to take when users do not control players, or before the
        // squads exist.
        if (MatchSettings.UserDoesNotControlPlayers || session.Squads is not { } squads) return;
        int index = DefendingUser(session.View) == Player.Two ? squads.userPlayerIndexP2 : squads.userPlayerIndex;
        if (index < 0 || index >= session.View.DefensivePlayers.Count) return;
        validPlayers.Clear();
        // A list of just this defender lets the later steps find him through activePlayer, as
        // after a normal pick.
        validPlayers.Add(session.View.DefensivePlayers[index]);
        buttonsShown = 0;
        ChooseDefender(0);
    }

    public void SelectPlayer(int playerIndex)
    {
        // The unsigned comparison rejects negative indexes together with those past the end.
        if ((uint)playerIndex >= (uint)validPlayers.Count) return;
        if (isSelectingManCoverage)
        {
            // The list was sorted by x, so the button number is not the receiver's slot; his own
            // indexInFormation is what the coverage needs.
            if (savedDefender is { } defender) defender.SetManDefense(validPlayers[playerIndex].indexInFormation);
            isSelectingManCoverage = isSelectingPlayer = false;
            buttonsShown = 0;
            EndThroughWindow();
            changed?.Invoke();
            return;
        }
        ChooseDefender(playerIndex);
    }

    private void ChooseDefender(int playerIndex)
    {
        activePlayer = playerIndex;
        buttonsShown = 0;
        WindowOfDefense(session.View)?.ShowDefensiveHotRouteControls();
        isSelectingPlayer = false;
        // Number keys serve both steps, so the key that picked the defender must not choose his
        // route in the same frame.
        StartRoutine(NextFrame(() => isSelectingHotRoute = true));
        changed?.Invoke();
    }

    // ---- the assignment ----

    public void SelectHotRoute(int routeIndex)
    {
        // Needs a defender chosen earlier. Choices below 0 or above Keep are dropped and the step
        // stays open.
        if ((uint)activePlayer >= (uint)validPlayers.Count || (uint)routeIndex > Keep) return;
        HidePlayerSelectButtons();
        var defender = validPlayers[activePlayer];
        isSelectingHotRoute = false;
        if (routeIndex == Man)
        {
            // Must be saved before the next call, which clears validPlayers and fills it with
            // receivers.
            savedDefender = defender;
            ShowAvailableReceiversToCover();
            StartRoutine(NextFrame(() => isSelectingManCoverage = true));
            return;
        }
        Apply(defender, routeIndex);
        EndThroughWindow();
        changed?.Invoke();
    }

    /// <summary>A zone, a blitz or the spy for this defender; <see cref="Keep"/> changes nothing.</summary>
    public static void Apply(PlayerAI defender, int routeIndex)
    {
        // Measured when the choice is made, from where the defender stands then, so a shift made
        // before it changes the route. For example, 2.5 to the positive side of the ball gives
        // BlitzHole6 for a blitz and a right-hand route for a zone.
        float d = defender.trans.Position.X - MatchManager.instance!.ballHashPosition;
        // The spy is man coverage on slot 5, just below the slots 6 to 10 offered as receivers.
        // Keep, and Man when passed here, match none of the branches.
        if (routeIndex == Spy) defender.SetManDefense(5);
        else if (routeIndex == Blitz) defender.SetBlitzDefense(Route(BlitzRouteFor(d)));
        else if (routeIndex <= FlatZone) defender.SetZoneDefense(Route(ZoneRouteFor(routeIndex, d)));
    }

    /// <summary>
    /// The names must match those returned by ZoneRouteFor and BlitzRouteFor. A name not listed
    /// ends in BlitzHole9 without an error, so a new route needs an entry here too.
    /// </summary>
    private static float[] Route(string name)
    {
        var lib = Plays.self!;
        var route = name switch
        {
            "DeepZone1of4" => lib.DeepZone1of4, "DeepZone1of3" => lib.DeepZone1of3, "DeepZone4of4" => lib.DeepZone4of4,
            "MidZone1of3" => lib.MidZone1of3, "MidZone2of3" => lib.MidZone2of3, "MidZone3of3" => lib.MidZone3of3,
            "FlatZoneLeft" => lib.FlatZoneLeft, "FlatZoneRight" => lib.FlatZoneRight,
            "BlitzHole10" => lib.BlitzHole10, "BlitzHole8" => lib.BlitzHole8, "BlitzHole6" => lib.BlitzHole6,
            "BlitzHole4" => lib.BlitzHole4, "BlitzHole2" => lib.BlitzHole2, "BlitzHole0" => lib.BlitzHole0,
            "BlitzHole1" => lib.BlitzHole1, "BlitzHole3" => lib.BlitzHole3, "BlitzHole5" => lib.BlitzHole5,
            "BlitzHole7" => lib.BlitzHole7, _ => lib.BlitzHole9,
        };
        return route.GetRoutePoints().ToArray();
    }

    private void ShowAvailableReceiversToCover()
    {
        validPlayers.Clear();
        var offense = session.View.OffensivePlayers;
        // At most five receivers, fewer when the offense is short, so each one gets a button.
        for (int slot = 6; slot <= 10 && slot < offense.Count; slot++) validPlayers.Add(offense[slot]);
        WindowOfDefense(session.View)?.ShowDefensiveHotRouteReceiverSelect();
        SortByX(validPlayers);
        buttonsShown = Math.Min(validPlayers.Count, MaxButtons);
        StartRoutine(NextFrame(() => isSelectingPlayer = true));
        changed?.Invoke();
    }

    /// <summary>
    /// With no defending user there is no window, and the call does nothing.
    /// </summary>
    private void EndThroughWindow() => WindowOfDefense(session.View)?.EndDefensiveHotRouteSelection();

    /// <summary>The window of the defending user: user two's steps go on like user one's.</summary>
    public static GUI_PrePlayWindow? WindowOfDefense(MatchView match) => DefendingUser(match) switch
    {
        Player.One => GUI_PrePlayWindow.prePlayWindow,
        Player.Two => GUI_PrePlayWindow.prePlayWindowP2,
        _ => null,
    };

    public void HidePlayerSelectButtons()
    {
        buttonsShown = 0;
        isSelectingPlayer = false;
        changed?.Invoke();
    }

    public void Deactivate()
    {
        buttonsShown = 0;
        isSelectingPlayer = isSelectingHotRoute = isSelectingManCoverage = false;
        savedDefender = null;
        changed?.Invoke();
    }

    /// <summary>
    /// Announces the change again after the action, because the caller's own notice went out while
    /// the new step was still closed.
    /// </summary>
    private System.Collections.IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
        changed?.Invoke();
    }

    // ---- input of the defending user ----

    protected override void Update()
    {
        // Input is read only during a selection and only from the user who is defending.
        if (!IsActive() || DefendingUser(session.View) is not { } user) return;
        if (isSelectingPlayer)
        {
            int i = PreSnapKeys.NumberKey(MaxButtons);
            if (i < 0) i = PreSnapKeys.ReceiverButton(user, withTriggers: true);
            // Since buttonsShown never exceeds the list's length when set, a shown button has a
            // player behind it.
            if (i >= 0 && IsButtonShown(i)) SelectPlayer(i);
        }
        else if (isSelectingHotRoute)
        {
            // Seven keys cover the choices 0 to 6, so the last one is Keep, which the pad does not
            // offer.
            int choice = PreSnapKeys.NumberKey(MaxButtons);
            if (choice < 0) choice = AssignmentPad(user);
            if (choice >= 0) SelectHotRoute(choice);
        }
    }

    /// <summary>
    /// The first match wins: with the stick up and left at x = -0.8, y = 0.7 the deep zone is
    /// chosen, and any stick choice goes before the buttons. Returns -1 when nothing is chosen, and
    /// pushing the stick only to the right counts as nothing.
    /// </summary>
    private static int AssignmentPad(Player user)
    {
        float x = UserManager.RightStickX(user), y = UserManager.RightStickY(user);
        if (y > 0.5f) return DeepZone;
        if (x < -0.5f) return MiddleZone;
        if (y < -0.5f) return FlatZone;
        if (UserManager.Action1WasPressed(user)) return Blitz;
        if (UserManager.Action3WasPressed(user)) return Man;
        if (UserManager.Action4WasPressed(user)) return Spy;
        return -1;
    }
}
