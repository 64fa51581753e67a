using Korvel.AI;
using Korvel.Engine.Scenes;
using Korvel.PlayCalling;

namespace Korvel.Match;

/// <summary>
/// The match being played: the one owner of its managers and of what its players share. The `Game` scene begins a
/// session before it makes them; each manager, player and ball takes the session running when it is made, claims its
/// place there when it wakes and leaves it when destroyed, and reads the match from it. The managers' static
/// `instance` names only read the session running now, for callers outside the match. A piece made outside any
/// session (a tool scene or a test placing managers by hand) opens a stand-alone session of its own; a training lab
/// marks its session as a lab's (<see cref="Lab"/>). Labs and harnesses observe and tune the match through the
/// session (<see cref="Lab"/>, <see cref="Harness"/>), never through flags the players read. The engine's reset ends
/// the session, so one run leaves no match behind.
/// <para>How the match reaches what it makes, one way per kind: a component of the match (a manager, player, the
/// ball, the window hub and its windows, the match audio, a lab, a tool scene's driver) takes the session when it is
/// made (<see cref="ForBuilding"/> in a field initializer; a player copied from a template in his wake-up), reads the
/// match through <see cref="View"/> and the other managers through the session's (<see cref="Match"/>,
/// <see cref="Squads"/> and the rest); a plain object such a component builds (the down marker, receiver buttons,
/// sidelines, play-art lines, the resolver) is handed the view in its constructor; a component that may also be
/// built alone (the announcer, commentary, crowd and quarterback voices) takes <see cref="Running"/> when made and
/// reads no match without one. Callers outside the match (tests, tools, the referee) read <see cref="Current"/> or
/// <see cref="Game"/>.</para>
/// </summary>
public sealed class MatchSession
{
    private static MatchSession? running;

    /// <summary>
    /// Asking for the session outside one fails in a debug build, and wherever the switch below is on (the test
    /// suite's); otherwise a stand-alone session is opened.
    /// </summary>
    internal static bool FailsOutsideSession =>
#if DEBUG
        true;
#else
        AppContext.TryGetSwitch(FailsOutsideSessionSwitch, out bool on) && on;
#endif

    public const string FailsOutsideSessionSwitch = "Korvel.MatchSession.FailsOutsideSession";

    internal static void ResetStatics() => running = null;

    /// <summary>The session running now, or none outside a match.</summary>
    public static MatchSession? Running => running;

    /// <summary>The session running now. Asking outside one is a fault: nothing outside a match may read it.</summary>
    public static MatchSession Current => running ?? OutsideSession();

    /// <summary>A fresh session: the managers and players made from now on belong to it.</summary>
    public static MatchSession Begin(MatchSessionKind kind = MatchSessionKind.Match) => running = new MatchSession(kind);

    /// <summary>
    /// A fresh session that lives as long as <paramref name="scene"/>: it ends when the scene unloads, unless another
    /// session has begun since.
    /// </summary>
    public static MatchSession BeginFor(Scene scene, MatchSessionKind kind = MatchSessionKind.Match)
    {
        var session = Begin(kind);
        void EndWithScene(Scene unloaded)
        {
            if (unloaded != scene) return;
            SceneManager.SceneUnloaded -= EndWithScene;
            if (running == session) running = null;
        }
        SceneManager.SceneUnloaded += EndWithScene;
        return session;
    }

    /// <summary>
    /// The session a piece of the match made now belongs to: the running one, or a stand-alone one it opens when it is
    /// made outside any (a tool scene or a test placing it by hand).
    /// </summary>
    public static MatchSession ForBuilding() => running ?? Begin(MatchSessionKind.StandAlone);

    /// <summary>Forgets the running session and everything it held.</summary>
    public static void End() => running = null;

    private static MatchSession OutsideSession()
    {
        if (FailsOutsideSession) throw new InvalidOperationException("[MatchSession] Current: no match session is running; only the match and what it makes may ask for it");
        return ForBuilding();
    }

    private MatchSession(MatchSessionKind kind)
    {
        OpenedAs = kind;
        View = new MatchView(this);
    }

    /// <summary>What match code asks about this match (<see cref="Game"/> is the view of the session running now).</summary>
    public MatchView View { get; }

    /// <summary>What began the session: the match scene, or a piece made outside any match.</summary>
    public MatchSessionKind OpenedAs { get; }

    /// <summary>The session's kind now: a training lab's once a lab drives it.</summary>
    public MatchSessionKind Kind => InLab ? MatchSessionKind.Lab : OpenedAs;

    // Fields, not properties: each manager claims its place through the one-instance rule, which takes a reference.
    internal MatchManager? match;
    internal PlayManager? plays;
    internal PlayersManager? squads;
    internal MatchStatsManager? stats;
    internal TimeManager? time;
    internal FieldManager? fieldManager;
    internal BallManager? ball;
    internal PenaltyManager? penalties;
    internal TimeoutManager? timeouts;
    internal KickMeterManager? kickMeter;

    public MatchManager? Match => match;
    public PlayManager? Plays => plays;
    public PlayersManager? Squads => squads;
    public MatchStatsManager? Stats => stats;
    public TimeManager? Time => time;
    public FieldManager? Field => fieldManager;
    public BallManager? Ball => ball;
    public PenaltyManager? Penalties => penalties;
    public TimeoutManager? Timeouts => timeouts;
    public KickMeterManager? KickMeter => kickMeter;

    /// <summary>The record of the play set up or under way; the one record of the session, opened again at each set-up.</summary>
    public PlayRecord Record { get; } = new();

    /// <summary>The match's flags of the play set up or under way (the called plays, the designed hole, the fumble's count).</summary>
    public PlayFlags Play { get; } = new();

    /// <summary>What the session's players share besides the play's record.</summary>
    public PlayersOnField Players { get; } = new();

    /// <summary>The play is set up (again, on an audible): nobody is set yet, and nothing of the last play's action stays.</summary>
    public void ClearSetUpFacts()
    {
        Record.ClearSetUpFacts();
        Players.Tackler = null;
    }

    /// <summary>The training lab driving the match's pieces, or none in a match.</summary>
    public IPlayerLab? Lab { get; set; }

    /// <summary>A training lab drives the pieces: the match's own set-up, loop and bookkeeping stand aside.</summary>
    public bool InLab => Lab is not null;

    /// <summary>The sound effects the players and the ball play, or none (a match without its audio).</summary>
    public IGameSounds? Sounds { get; set; }

    /// <summary>The developer harness replaying the match, or none.</summary>
    public IMatchHarness? Harness { get; set; }

    /// <summary>The harness is replaying the match now.</summary>
    public bool HarnessRunning => Harness is { IsRunning: true };
}

/// <summary>What a session is for.</summary>
public enum MatchSessionKind
{
    /// <summary>A match of the `Game` scene.</summary>
    Match,

    /// <summary>A training lab driving the match's pieces.</summary>
    Lab,

    /// <summary>Pieces of a match made without the `Game` scene: a tool scene, or a test placing them by hand.</summary>
    StandAlone,
}
