using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>The score clock follows what the match's plays record: a timeout's banner, a flag's marker.</summary>
public sealed partial class GUIManager
{
    private PlayRecord? followedRecord;
    private Action<PlayRecord, PlayEvent>? onPlayEvent;

    private void FollowPlays()
    {
        if (MatchManager.instance is not { } match || ReferenceEquals(followedRecord, match.record)) return;
        UnfollowPlays();
        followedRecord = match.record;
        followedRecord.Emitted += onPlayEvent ??= OnPlayEvent;
    }

    private void UnfollowPlays()
    {
        if (followedRecord is not null && onPlayEvent is not null) followedRecord.Emitted -= onPlayEvent;
        followedRecord = null;
    }

    private void OnPlayEvent(PlayRecord record, PlayEvent e)
    {
        switch (e.Kind)
        {
            case PlayEventKind.Timeout:
                scoreClock?.ShowTimeout(e.OnPlayerOneTeam);
                break;
            case PlayEventKind.PenaltyFlag:
                scoreClock?.ShowPenalty();
                break;
        }
    }
}
