using Korvel.PlayModel;

namespace Korvel.Match;

/// <summary>What can happen on a play, in the order a play usually meets them.</summary>
public enum PlayEventKind : byte
{
    Snap,

    /// <summary>The ball carrier of a run gets the ball: the handoff's target, or the quarterback keeping it.</summary>
    Handoff,

    /// <summary>
    /// The pass leaves the passer; <see cref="PlayEvent.Other"/> is the intended receiver (-1 thrown away),
    /// <see cref="PlayEvent.Value"/> the pass type (normal, bullet, lob) and <see cref="PlayEvent.Z"/> where it is to land.
    /// </summary>
    Throw,

    /// <summary>The quarterback spikes the snap into the turf at <see cref="PlayEvent.Z"/> to stop the clock.</summary>
    Spike,

    /// <summary>An offensive player catches the pass; <see cref="PlayEvent.Other"/> is the passer.</summary>
    Catch,
    Drop,
    Deflection,
    Interception,

    /// <summary>The ball comes loose from <see cref="PlayEvent.Player"/>; <see cref="PlayEvent.Other"/> forced it.</summary>
    Fumble,
    Recovery,

    /// <summary>The tackler brings the carrier down; <see cref="PlayEvent.Other"/> is the assistant (-1 none).</summary>
    Tackle,

    /// <summary>The carrier was brought down behind the line, not on a sack.</summary>
    TackleForLoss,
    Sack,
    PenaltyFlag,

    /// <summary><see cref="PlayEvent.Value"/> points for the team of <see cref="PlayEvent.OnPlayerOneTeam"/>.</summary>
    Score,
    Injury,
    Timeout,

    /// <summary>The ball carrier is down at <see cref="PlayEvent.Z"/> (tackled, slid, knelt): the play is over.</summary>
    Down,

    /// <summary>The kicking side touched its punt first: the ball is dead where it lies, the receiving side's.</summary>
    KickDowned,

    /// <summary>A pass nobody holds is dead: the play is over, incomplete.</summary>
    Incomplete,

    /// <summary>The quarterback kneels: he is down at <see cref="PlayEvent.Z"/>.</summary>
    Kneel,

    /// <summary>A loose ball nobody falls on is dead where it lies, at <see cref="PlayEvent.Z"/>.</summary>
    BallDead,

    /// <summary>
    /// The ball, held or loose, left the field at <see cref="PlayEvent.Z"/>; <see cref="PlayEvent.Value"/> is 1 when it
    /// went over an end line rather than a sideline.
    /// </summary>
    OutOfBounds,

    /// <summary>
    /// The kicked ball is dead before the receivers hold it: out of bounds (<see cref="PlayEvent.Value"/> 0) or in or
    /// beyond the end zone it was kicked toward (1, a touchback). The receivers' ball either way.
    /// </summary>
    KickDead,

    /// <summary>The carrier reaches the goal line his side attacks, at <see cref="PlayEvent.Z"/>; <see cref="PlayEvent.OnPlayerOneTeam"/> names the side that scored.</summary>
    Touchdown,

    /// <summary>The field goal or kicked try goes through the uprights.</summary>
    FieldGoalGood,

    /// <summary>The field goal or kicked try is wide, short or under the bar.</summary>
    FieldGoalMissed,

    /// <summary>A foul before the snap is accepted or declined (<see cref="PlayEvent.Value"/> 1 or 0): the play is settled without one.</summary>
    FoulBeforeTheSnapDecided,
}

/// <summary>
/// One thing that happened on a play. Players are roster indices on their own team (-1 for nobody);
/// <see cref="OnPlayerOneTeam"/> names that team.
/// </summary>
public readonly record struct PlayEvent(PlayEventKind Kind, int Player = -1, bool OnPlayerOneTeam = false, int Other = -1, float Z = 0f, int Value = 0)
{
    /// <summary>The play timer when it happened (0 before the snap).</summary>
    public int Step { get; init; }

    /// <summary>The player was the one a user controlled.</summary>
    public bool ByUser { get; init; }
}

/// <summary>
/// The values of the field that follow possession, taken once at the snap: the snapping side's direction and the
/// lines it attacks and defends. A rule of the play reads these, so a turnover during the play cannot change what
/// "offensive" means halfway through it.
/// </summary>
public readonly record struct SnapField(int Direction, float LineOfScrimmage, float FirstDownLine)
{
    public bool SnappingNorth => Direction > 0;
    public float OneYardForward => Direction * FieldManager.ONE_YARD;
    public float OffensiveGoalLine => SnappingNorth ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
    public float DefensiveGoalLine => SnappingNorth ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
    public float OffensiveBackOfEndzone => SnappingNorth ? FieldManager.NORTH_BACK_OF_ENDZONE : FieldManager.SOUTH_BACK_OF_ENDZONE;

    /// <summary>Whole yards from the line of scrimmage toward the goal the snapping side attacks.</summary>
    public int YardsGainedTo(float z) => MatchManager.YardsBetween(LineOfScrimmage, z) * Direction;
}

/// <summary>
/// The record of one snap: the play's facts taken at its set-up and snap, and the append-only list of what happened
/// on it. Players emit into it; the resolution, the statistics, the commentary and the windows read it or subscribe
/// to <see cref="Emitted"/>. One record is kept for the match and opened again at each set-up, so nothing is
/// allocated per play.
/// </summary>
public sealed class PlayRecord
{
    private readonly List<PlayEvent> events = new(64);

    /// <summary>Set-ups so far in the match (the first play is 1).</summary>
    public int Number { get; private set; }

    /// <summary>From the set-up until the clean-up after the play's resolution.</summary>
    public bool IsOpen { get; private set; } = true;

    public PlayType Type { get; private set; } = PlayType.Run;
    public PlayTypeSpecific Specific { get; private set; } = PlayTypeSpecific.NormalRun;
    public int Down { get; private set; } = 1;
    public int Quarter { get; private set; } = 1;
    public bool PlayerOneOnOffense { get; private set; }

    /// <summary>A try is due or under way: set by the touchdown, cleared once the try is played.</summary>
    public bool Try { get; set; }

    /// <summary>The side that snapped lost the ball on this play (an interception, a lost fumble, a kick received).</summary>
    public bool Turnover { get; set; }

    /// <summary>The ball came loose on this play.</summary>
    public bool FumbleOccurred { get; set; }

    /// <summary>Where the ball became dead on the play; kept until the next play's end.</summary>
    public float DeadBallSpot { get; set; }

    /// <summary>The receiver has only just caught the pass: nobody tackles him for that moment.</summary>
    public bool JustCaughtPass { get; set; }

    /// <summary>The kickoff came down near its spot and the return team was told to turn and block.</summary>
    public bool KickReturnersTurned { get; set; }

    /// <summary>Tackles the carriers broke on this play.</summary>
    public int BrokenTackles { get; set; }

    /// <summary>Offensive players set on their pre-snap spots: the snap waits for all eleven.</summary>
    public int PlayersSet { get; set; }

    /// <summary>Steps the passer has stood under pressure on this play.</summary>
    public int PasserStepsUnderPressure { get; set; }

    /// <summary>The play's lateral flip, 1 or -1: routes of a player lined up at the ball's hash mirror when it is -1.</summary>
    public int Flip { get; set; } = 1;

    /// <summary>The play-action fake is over: the quarterback has pulled the ball back from the runner.</summary>
    public bool PlayActionFakeOver { get; set; }

    /// <summary>The passer's wind-up has reached its release point.</summary>
    public bool PasserWindupFinished { get; set; }

    /// <summary>The tackle under way brings the carrier down.</summary>
    public bool TackleSucceeds { get; set; }

    /// <summary>The intended receiver's running pace for the pass in the air, taken when the catch was planned.</summary>
    public float IntendedReceiverAnimSpeed { get; set; }

    /// <summary>The snap's blockers have been paired with the defenders (once, on the play's first step).</summary>
    public bool BlockersPaired { get; set; }

    /// <summary>The play is set up (again, on an audible): nobody is set yet and the pocket's count starts over.</summary>
    public void ClearSetUpFacts()
    {
        PlayersSet = 0;
        PasserStepsUnderPressure = 0;
        ClearSnapFacts();
    }

    /// <summary>
    /// What a play's action sets (the fake, the wind-up, the catch, the tackles) is clear again at every snap, so the
    /// next play-action fake is not taken as already over.
    /// </summary>
    public void ClearSnapFacts()
    {
        JustCaughtPass = false;
        KickReturnersTurned = false;
        PlayActionFakeOver = false;
        PasserWindupFinished = false;
        BrokenTackles = 0;
        TackleSucceeds = false;
        IntendedReceiverAnimSpeed = 0f;
    }

    /// <summary>Set at the snap; false for a play stopped before it (a pre-play penalty, a timeout, the quarter's end).</summary>
    public bool Snapped { get; private set; }

    /// <summary>The field as the play's snap found it (before the snap, as its set-up did); a fresh record attacks north from 0.</summary>
    public SnapField Field { get; private set; } = new(1, 0f, 0f);

    public IReadOnlyList<PlayEvent> Events => events;

    /// <summary>Raised for each event as it is appended.</summary>
    public event Action<PlayRecord, PlayEvent>? Emitted;

    /// <summary>The play clock source of each event's step; the match's play timer.</summary>
    public Func<int>? StepSource { get; set; }

    /// <summary>A new play is set up: its events start empty and the field is as the set-up found it until the snap.</summary>
    public void Open(PlayType type, PlayTypeSpecific specific, int down, int quarter, bool playerOneOnOffense, SnapField field)
    {
        Field = field;
        Number++;
        events.Clear();
        IsOpen = true;
        Snapped = false;
        Type = type;
        Specific = specific;
        Down = down;
        Quarter = quarter;
        PlayerOneOnOffense = playerOneOnOffense;
    }

    /// <summary>The ball is snapped (or kicked off): the field's possession values are taken for the whole play.</summary>
    public void Snap(SnapField field, bool playerOneOnOffense)
    {
        Field = field;
        PlayerOneOnOffense = playerOneOnOffense;
        Snapped = true;
        Emit(new PlayEvent(PlayEventKind.Snap, OnPlayerOneTeam: PlayerOneOnOffense, Z: field.LineOfScrimmage));
    }

    /// <summary>The play is resolved and cleaned up: its facts stay readable, but no longer count as the play under way.</summary>
    public void Close() => IsOpen = false;

    /// <summary>An event that ends the play: the resolver reads it into the play's end, its spot and its turnover.</summary>
    public static bool EndsPlay(PlayEventKind kind) => kind is PlayEventKind.Down or PlayEventKind.KickDowned or PlayEventKind.Incomplete
        or PlayEventKind.Spike or >= PlayEventKind.Kneel and <= PlayEventKind.FoulBeforeTheSnapDecided;

    public void Emit(PlayEvent e)
    {
        if (e.Step == 0 && StepSource is { } step) e = e with { Step = step() };
        events.Add(e);
        Emitted?.Invoke(this, e);
    }

    public bool Has(PlayEventKind kind) => IndexOfFirst(kind) >= 0;

    public int Count(PlayEventKind kind)
    {
        int n = 0;
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind == kind) n++;
        return n;
    }

    public bool TryFirst(PlayEventKind kind, out PlayEvent found)
    {
        int i = IndexOfFirst(kind);
        found = i >= 0 ? events[i] : default;
        return i >= 0;
    }

    public bool TryLast(PlayEventKind kind, out PlayEvent found)
    {
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].Kind != kind) continue;
            found = events[i];
            return true;
        }
        found = default;
        return false;
    }

    /// <summary>The player of the last event of the kind while the play is open, -1 otherwise.</summary>
    public int LastPlayer(PlayEventKind kind) => IsOpen && TryLast(kind, out var e) ? e.Player : -1;

    /// <summary>The other player of the last event of the kind while the play is open, -1 otherwise.</summary>
    public int LastOther(PlayEventKind kind) => IsOpen && TryLast(kind, out var e) ? e.Other : -1;

    private int IndexOfFirst(PlayEventKind kind)
    {
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind == kind) return i;
        return -1;
    }
}
