/*
 * Builds a match by hand for tests that need real managers but no scene. The constructor prepares
 * the saved and persistent data, then the ball, then one inactive object carrying the managers,
 * and steps one frame so that they start. Afterwards a test sets its situation through Spot, Score
 * and Clock and calls the managers directly or steps Session. Much of the state sits in statics
 * such as PersistentData, so the constructor sets it again for each fixture. QuietPresentation
 * stands where the match's windows would be, and Dispose ends the session.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.PlayCalling;

/// <summary>
/// The match's managers with the real squads and play controller: 22 plain bodies (no animation; or, asked for,
/// the match's animated figures), the ball, the play library with both teams' playbooks. No window opens and no
/// play is called until a test asks.
/// </summary>
public sealed class SquadsFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the session already exists when the
    /// first GameObject is made.
    /// </summary>
    public readonly HeadlessSession Session = new();
    public readonly MatchManager Match;
    public readonly FieldManager Field;
    public readonly MatchStatsManager Stats;
    public readonly PlayersManager Squads;
    public readonly PlayManager Plays;
    public readonly BallManager Ball;

    /// <summary>
    /// Created by the first fixture and reused by later ones, so team data that a test changes
    /// stays changed for the fixtures after it.
    /// </summary>
    private static TeamData? user, comp;

    public SquadsFixture(Action<PersistentData>? setUp = null, bool figures = false)
    {
        new GameObject("SavedGameManager").AddComponent<Korvel.Saving.SavedGameManager>();
        PersistentDataTests.Make(data =>
        {
            data.startFromGameScene_UserTeamID = "";
            setUp?.Invoke(data);
        });
        // Assigned after Make returns and for every fixture, so a mode, quarter length or side
        // left behind by an earlier test does not carry over.
        PersistentData.startedFromGameScene = false;
        PersistentData.SetGameMode(GameMode.Spectate);
        PersistentData.quarterLength = 1;
        PersistentData.userIsHome = true;
        PersistentData.userTeamData = user ??= new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = comp ??= new TeamData("DEFAULT_BOSTON");

        var ballObject = new GameObject("Ball");
        ballObject.AddComponent<Rigidbody>().UseGravity = false;
        ballObject.AddComponent<CapsuleCollider>();
        Ball = ballObject.AddComponent<BallManager>();

        var go = new GameObject("Match");
        // Inactive while its managers are added and wired; when it is switched on, both squads are
        // filled and Match already has its squads, play calling, ball and presentation.
        go.SetActive(false);
        Field = go.AddComponent<FieldManager>();
        go.AddComponent<TimeManager>();
        Stats = go.AddComponent<MatchStatsManager>();
        go.AddComponent<TimeoutManager>();
        Match = go.AddComponent<MatchManager>();
        Squads = go.AddComponent<PlayersManager>();
        var controller = figures ? FigureController() : null;
        // Both lists are filled in slot order, so a player's place in the list is his slot. The
        // user's plain bodies start on offense and the computer's on defense, which agrees with
        // the match state set at the end.
        for (int slot = 0; slot < PlayersManager.SquadSize; slot++)
        {
            Squads.curUserScriptRef.Add(controller is not null ? MatchSquads.CreatePlayer("User " + slot, controller, true, slot) : Body("User " + slot, slot, onOffense: true));
            Squads.curCompScriptRef.Add(controller is not null ? MatchSquads.CreatePlayer("Comp " + slot, controller, false, slot) : Body("Comp " + slot, slot, onOffense: false));
        }
        Plays = go.AddComponent<PlayManager>();
        go.AddComponent<FatigueManager>();
        go.AddComponent<DifficultyManager>();
        Match.Squads = Squads;
        Match.PlayCalling = Plays;
        Match.Ball = Ball;
        Match.Presentation = new QuietPresentation();
        go.SetActive(true);
        // The first frame starts the managers: squads bound to their teams, the playbooks loaded.
        Session.Step();
        // Has to follow the first frame, which starts the managers; stopping the computer's pick
        // here keeps a play from being called before a test asks.
        Plays.StopAIPickPlayCoroutine();
        Match.currentMatchState = MatchState.UserOnOffense;
    }

    public Plays Library => Korvel.PlayLibrary.Plays.self!;

    /// <summary>The match's figure controller, one a fixture: its lookups are built as it first runs.</summary>
    private static Engine.Animation.AnimatorController FigureController()
    {
        var controller = Korvel.Figures.FigureAnimatorController.Create(new Korvel.Figures.FigureClips(
            Engine.Animation.Humanoid.CreateSkeleton(Korvel.Figures.PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(controller);
        return controller;
    }

    private static PlayerAI Body(string name, int slot, bool onOffense)
    {
        // Kept inactive until collider, body, hands and slot are set, so the player is complete
        // when he is switched on.
        var go = new GameObject(name) { Layer = MatchSquads.PlayerLayer };
        go.SetActive(false);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = PlayerAI.defaultColliderRadius;
        capsule.Height = 1.9f;
        // Half of the 1.9 height, which puts the capsule's lower end at the object's own position,
        // on the ground.
        capsule.Center = new Vector3(0f, 0.95f, 0f);
        // Kinematic, so forces and gravity do not move a player from the spot where a test puts
        // him.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var hand = new GameObject(name + " hand");
        hand.Transform.SetParent(go.Transform, false);
        var player = go.AddComponent<PlayerAI>();
        // One empty object serves for both hands, enough for code that needs a transform to read.
        player.rightHandFinger = player.leftHandFinger = player.rightHandMaster = hand.Transform;
        player.onOffense = onOffense;
        player.SetPlayerIndex(slot);
        go.SetActive(true);
        return player;
    }

    /// <summary>The ball on a spot with the offense going north or south; first and ten unless told.</summary>
    public void Spot(float ballOn, bool north = true, float hash = 0f, int down = 1, float yardsToGo = 10f)
    {
        // Flips only when the direction differs, so repeated calls with the same direction leave
        // the field as it is.
        if (Field.offenseGoingNorth != north) Field.FlipFieldDirection();
        Match.ballOn = Match.savedLineOfScrim = ballOn;
        Match.ballHashPosition = hash;
        Match.Down = down;
        // The first-down line lies in the direction of play: ten yards to go means ballOn plus ten
        // ONE_YARD going north and minus ten going south.
        Match.firstDown = ballOn + yardsToGo * FieldManager.ONE_YARD * (north ? 1f : -1f);
    }

    /// <summary>
    /// Here user and comp are the two scores; they hide the static team fields of the same names.
    /// </summary>
    public void Score(int user, int comp)
    {
        Stats.userTeamStats.score = user;
        Stats.compTeamStats.score = comp;
    }

    /// <summary>Quarter and time left on its clock.</summary>
    public void Clock(int quarter, int secondsLeft, bool running = false)
    {
        TimeManager.SetQuarter(quarter);
        // The game clock's value counts the seconds played, not those left: in a 60-second
        // quarter, 20 seconds left is set as 40.
        TimeManager.SetGameClockValue(Match.quarterLengthInSeconds - secondsLeft);
        TimeManager.SetRunGameClock(running);
    }

    public void Dispose() => Session.Dispose();
}

/// <summary>Shows nothing and decides nothing: the match waits where a window would open.</summary>
public sealed class QuietPresentation : IMatchPresentation
{
    /// <summary>
    /// With no overlay and no replay ever reported, nothing in the match is held back for a window.
    /// </summary>
    public bool HasScreenOverlay => false;
    public bool IsReplayVisible => false;
    public void ShowQuarterWindow(string announcement, int quarter) { }
    public void ShowHalftime() { }
    public void ShowEndOfGame() { }
    public void ShowCoinToss(bool homeWinsToss) { }
    public void ShowScorePopup(bool forPlayerOne, string message) { }
    public void ShowYardsGained(int yards) { }
    public void RefreshScoreClock() { }
    public void SetGameClock(int minutes, int seconds) { }
    public void SetPlayClock(int secondsLeft) { }
    public void FieldDirectionChanged(int direction) { }
}
