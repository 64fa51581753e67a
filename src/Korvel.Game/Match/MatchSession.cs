using Korvel.AI;
using Korvel.PlayCalling;

namespace Korvel.Match;

/// <summary>
/// The match being played: the one owner of its managers. The `Game` scene begins a new session before it makes
/// them; each manager takes its place here when it wakes and leaves it when destroyed, and the managers' static
/// `instance` names only read the current session. A manager of an earlier session that is destroyed late (a scene
/// change) leaves the new session as it is. Labs, tool scenes and tests that make managers without the `Game`
/// scene fill the session that is current. Labs and harnesses observe and tune the match through the session
/// (<see cref="Lab"/>, <see cref="Harness"/>), never through flags the players read. The engine's reset ends the
/// session, so one run leaves no match behind.
/// </summary>
public sealed class MatchSession
{
    private static MatchSession? current;

    internal static void ResetStatics() => current = null;

    /// <summary>The session the match's managers belong to; one is made when none is open.</summary>
    public static MatchSession Current => current ??= new MatchSession();

    /// <summary>A fresh session: the managers made from now on belong to it.</summary>
    public static MatchSession Begin() => current = new MatchSession();

    /// <summary>Forgets the current session and everything it held.</summary>
    public static void End() => current = null;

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

    /// <summary>The defender whose tackle of the carrier is under way on this play; none again at each snap.</summary>
    public PlayerAI? Tackler { get; set; }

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
