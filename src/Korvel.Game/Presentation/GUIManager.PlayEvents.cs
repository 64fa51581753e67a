using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>
/// The windows follow what the match's plays record: a timeout's banner, a flag's marker, the snap and the clean-up
/// the between-play windows answer (taken up on the next frame, as the windows draw).
/// </summary>
public sealed partial class GUIManager
{
    private PlayRecord? followedRecord;
    private MatchManager? followedMatch;
    private Action<PlayRecord, PlayEvent>? onPlayEvent;
    private Action? onPlayCleanedUp;

    // A match opens between plays, as if one had just been cleaned up.
    private bool cleanedUpSinceLastFrame = true, snappedSinceLastFrame;

    private void FollowPlays()
    {
        if (session.Match is not { } match || ReferenceEquals(followedMatch, match)) return;
        UnfollowPlays();
        followedMatch = match;
        followedRecord = match.record;
        followedRecord.Emitted += onPlayEvent ??= OnPlayEvent;
        match.PlayCleanedUp += onPlayCleanedUp ??= OnPlayCleanedUp;
    }

    private void UnfollowPlays()
    {
        if (followedRecord is not null && onPlayEvent is not null) followedRecord.Emitted -= onPlayEvent;
        if (followedMatch is not null && onPlayCleanedUp is not null) followedMatch.PlayCleanedUp -= onPlayCleanedUp;
        followedRecord = null;
        followedMatch = null;
    }

    private void OnPlayCleanedUp()
    {
        cleanedUpSinceLastFrame = true;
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
            case PlayEventKind.Snap:
                snappedSinceLastFrame = true;
                break;
        }
    }
}
