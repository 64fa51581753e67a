namespace Korvel.UI;

/// <summary>
/// The match screen's bottom edge on the 1920 x 1080 reference: the score clock's bar lies along it and rises over
/// user one's pre-snap bar while that is up; the playbook and the kick meter stand above the clock so it stays in sight,
/// and the opponent's last play stands above the playbook.
/// </summary>
public static class MatchScreenLayout
{
    public const float ScoreClockBottom = 36f, ScoreClockHeight = 80f;

    /// <summary>How far the clock rises while user one's pre-snap bar sits along the bottom, so the two never overlap.</summary>
    public const float ScoreClockPreSnapLift = 104f;

    /// <summary>Where a window over the clock in its place along the bottom begins (the playbook: the pre-snap bar is down then).</summary>
    public const float AboveScoreClock = ScoreClockBottom + ScoreClockHeight + 12f;

    /// <summary>The height of user one's play-call window, standing on <see cref="AboveScoreClock"/>.</summary>
    public const float PlaybookHeight = 600f;

    /// <summary>Where the play-call window ends: the windows shown while a play is called sit above this.</summary>
    public const float AbovePlaybook = AboveScoreClock + PlaybookHeight;

    /// <summary>Where the kick meter begins: above the clock risen over the pre-snap bar and the popups that rise from it.</summary>
    public const float AboveRisenScoreClockPopups = ScoreClockBottom + ScoreClockPreSnapLift + ScoreClockHeight + 64f;
}
