namespace Korvel.Match;

/// <summary>
/// The one door out of a play: players and the match's dead-ball tests emit what happened into the record (the
/// carrier down or out of bounds, the ball dead, the kick downed or dead, the touchdown, the kick through the
/// uprights or not, the spike, the kneel, the foul before the snap decided), and the resolver reads each such event
/// into the play's end, the spot where the ball is dead and whether the receivers now have it. Nothing else ends a
/// play. It also holds the rules that read the ended play: the next down and the safety.
/// </summary>
public sealed class PlayResolver
{
    private readonly MatchManager match;
    private readonly MatchView view;
    private readonly Action<PlayRecord, PlayEvent> onEvent;
    private PlayRecord? followed;

    public PlayResolver(MatchManager match, MatchView view)
    {
        this.match = match;
        this.view = view;
        onEvent = OnEvent;
    }

    /// <summary>Listens to the record's events from now on (one record at a time).</summary>
    public void Follow(PlayRecord record)
    {
        Unfollow();
        followed = record;
        record.Emitted += onEvent;
    }

    public void Unfollow()
    {
        if (followed is not null) followed.Emitted -= onEvent;
        followed = null;
    }

    private void OnEvent(PlayRecord record, PlayEvent e)
    {
        if (!PlayRecord.EndsPlay(e.Kind)) return;
        // A foul before the snap settles its play even between plays; any other end comes once a play.
        if (e.Kind != PlayEventKind.FoulBeforeTheSnapDecided && match.play.playOver) return;
        var end = EndOf(record, e);
        record.DeadBallSpot = e.Z;
        match.EndPlay(end);
    }

    /// <summary>
    /// The down after a play no accepted foul replaces: one more (5 once the fourth is used up), or the same when a
    /// foul before the snap was declined, as no down was played.
    /// </summary>
    public static int NextDown(int down, bool foulBeforeTheSnapDeclined) => foulBeforeTheSnapDeclined ? down : down + 1;

    /// <summary>
    /// The down an accepted foul leaves: the same again, one lost, or a first down (a walk-off that reaches the line to
    /// gain is a first down as well).
    /// </summary>
    public static int DownAfterAccepting(Penalty penalty, int downBefore) => penalty.penaltyResult switch
    {
        PenaltyDownResult.Repeat => downBefore,
        PenaltyDownResult.LossOfDown => downBefore + 1,
        _ => 1,
    };

    /// <summary>
    /// A ball the offense kept, dead at or behind its own goal line, is a safety (a punter downed in his end zone
    /// too); never a touchdown, a try, a field goal, a play the ball changed sides on, or a pass that fell incomplete.
    /// </summary>
    public bool IsSafety(PlayEndType end) =>
        end is not (PlayEndType.PrePlayPenalty or PlayEndType.Incomplete or PlayEndType.MissedFG or PlayEndType.Touchdown)
        && view.IsNotTurnover && !match.runningPat && view.IsNotFG && FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, match.ballOn);

    /// <summary>
    /// How the event ends the play. A kick that is downed or dead before the receivers hold it is theirs; the end's
    /// spot is the event's, except where the end itself puts the ball back on the line (an incomplete pass, a missed
    /// kick, a foul before the snap).
    /// </summary>
    public static PlayEndType EndOf(PlayRecord record, PlayEvent e)
    {
        switch (e.Kind)
        {
            case PlayEventKind.Incomplete or PlayEventKind.Spike:
                return PlayEndType.Incomplete;
            case PlayEventKind.KickDowned:
                record.Turnover = true;
                return PlayEndType.OOB;
            case PlayEventKind.KickDead:
                record.Turnover = true;
                return e.Value == 1 ? PlayEndType.OOB_In_Endzone : PlayEndType.OOB;
            case PlayEventKind.OutOfBounds:
                return e.Value == 1 ? PlayEndType.OOB_In_Endzone : PlayEndType.OOB;
            case PlayEventKind.Touchdown:
                return PlayEndType.Touchdown;
            case PlayEventKind.FieldGoalGood:
                return PlayEndType.MadeFG;
            case PlayEventKind.FieldGoalMissed:
                return PlayEndType.MissedFG;
            case PlayEventKind.FoulBeforeTheSnapDecided:
                return PlayEndType.PrePlayPenalty;
            default:
                // The carrier down, the kneel, a loose ball nobody fell on: dead where it lies.
                return PlayEndType.Tackle;
        }
    }
}
