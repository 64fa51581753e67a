namespace Korvel.Match;

/// <summary>
/// Ends the play from what the players record: a carrier down or a dead pass becomes the end of the play, with the
/// spot where the ball is dead. Players only emit; no player ends a play or writes the match's fields.
/// </summary>
public sealed class PlayResolver
{
    private readonly MatchManager match;
    private readonly Action<PlayRecord, PlayEvent> onEvent;
    private PlayRecord? followed;

    public PlayResolver(MatchManager match)
    {
        this.match = match;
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
        if (!PlayRecord.EndsPlay(e.Kind) || match.play.playOver) return;
        record.DeadBallSpot = e.Z;
        match.EndPlay(EndOf(record, e.Kind));
    }

    /// <summary>How the event ends the play. A downed kick changes possession and is spotted where the ball lies.</summary>
    private static PlayEndType EndOf(PlayRecord record, PlayEventKind kind)
    {
        switch (kind)
        {
            case PlayEventKind.Incomplete:
                return PlayEndType.Incomplete;
            case PlayEventKind.KickDowned:
                record.Turnover = true;
                return PlayEndType.OOB;
            default:
                return PlayEndType.Tackle;
        }
    }
}
