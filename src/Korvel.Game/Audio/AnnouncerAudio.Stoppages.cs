/*
 * Turns stoppage events into announcer lines for the commentary queue. Callers report what
 * happened; the code picks a clip group or a team-name clip, and PlayRandomClip or TryTeamName
 * draws the variation and queues it. Most entry points begin with ValidateAudio, which also loads
 * the groups on first use, while some overloads that take explicit values leave that check to
 * their caller. Calls made in a row are queued in that order, so pauses and clears must stay where
 * they stand around the clips. The first-score flag is shared with Init, which restores it for a
 * resumed match.
 */
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Audio;

/// <summary>Flags and penalty calls, the score after a scoring sequence, quarters, the end of the game, timeouts, injuries.</summary>
public sealed partial class AnnouncerAudio
{
    public void PlayFlagThrown()
    {
        // The group field is read only after ValidateAudio returns, so groups built by that same
        // call are already in place.
        if (ValidateAudio()) PlayRandomClip(penalty_flag_thrown);
    }

    public void PlayFlagAfterPlay()
    {
        if (ValidateAudio()) PlayRandomClip(penalty_after_play);
    }

    public void PlayCalledPenalty()
    {
        if (!ValidateAudio() || PenaltyManager.instance?.penaltyOnPlay is not { } penalty) return;
        PlayCalledPenalty(penalty.GetPenaltyType(), penalty.IsPenaltyOnTheOffense());
    }

    /// <summary>
    /// Only holding and pass interference have separate lines for offense and defense. A type not
    /// listed gives null, which PlayRandomClip ignores, so nothing is said. ValidateAudio is left
    /// to the caller here.
    /// </summary>
    public void PlayCalledPenalty(PenaltyType type, bool onOffense)
    {
        PlayRandomClip(type switch
        {
            PenaltyType.Holding => onOffense ? penalty_offensive_holding : penalty_defensive_holding,
            PenaltyType.FalseStart => penalty_false_start,
            PenaltyType.PassInterference => onOffense ? penalty_offensive_pass_interference : penalty_defensive_pass_interference,
            PenaltyType.Encroachment => penalty_encrochment,
            PenaltyType.Offsides => penalty_offsides,
            PenaltyType.Facemask => penalty_facemask,
            PenaltyType.DelayOfGame => penalty_delay_of_game,
            _ => null,
        });
    }

    public void PlayAcceptPenalty()
    {
        if (ValidateAudio()) PlayRandomClip(penalty_accept);
    }

    public void PlayDeclinePenalty()
    {
        if (ValidateAudio()) PlayRandomClip(penalty_decline);
    }

    /// <summary>Points of the whole scoring sequence by the match flow's score code.</summary>
    public static int SequencePoints(int score) => score switch { -2 => 2, -1 => 0, 0 => 6, 1 => 7, 2 => 8, 3 => 3, _ => 0 };

    public void PlayScoreUpdate(bool defenseScored, int score)
    {
        if (!ValidateAudio() || session?.Stats is not { } stats) return;
        // Translates offense or defense into user or computer: with the user on offense and
        // defenseScored true, the computer scored. Possession is read from the view at this
        // moment, so it must still be that of the scoring play.
        bool userScored = session.View.IsPlayerOneOnOffense ? !defenseScored : defenseScored;
        PlayScoreUpdate(userScored, score, stats.userTeamStats.score, stats.compTeamStats.score);
    }

    public void PlayScoreUpdate(bool userScored, int score, int userScore, int compScore)
    {
        commentary?.AddPause();
        // The first score has its own line and returns before any points are compared, because
        // there is no earlier lead to judge.
        if (!playedFirstScoreUpdate)
        {
            playedFirstScoreUpdate = true;
            PlayScoreUpdate_FirstScore(userScored);
            return;
        }
        // Both scores must already include this sequence, since p is subtracted to recover the
        // scorer's earlier total. An unknown code counts as 0 points.
        int p = SequencePoints(score);
        int ss = userScored ? userScore : compScore, so = userScored ? compScore : userScore;
        // Tests whether the scorer led before the sequence. A field goal making it 20-10 gives 10
        // < 17, so the lead is extended; a 7-point score making it 17-10 gives 10 < 10, which is
        // false, so the lead is taken. A score that ties the game matches no branch and gets no
        // line.
        if (so < ss - p) PlayScoreUpdate_ExtendsLead(userScored);
        else if (ss > so) PlayScoreUpdate_TakesLead(userScored);
        else if (ss < so) PlayScoreUpdate_StillLosing(userScored);
    }

    private static TeamData? Side(bool user) => user ? PersistentData.userTeamData : PersistentData.compTeamData;

    public void PlayScoreUpdate_FirstScore(bool userScored)
    {
        // The generic line is the fallback for when TryTeamName returns false: no team, the name
        // not allowed this time, or no name clips for its city. The three methods below follow the
        // same pattern.
        if (!TryTeamName(Side(userScored), TeamAudioAction.SCORE_FIRST_SCORE, TeamHasName(Side(userScored)))) PlayRandomClip(scoreUpdate_first_score);
    }

    public void PlayScoreUpdate_TakesLead(bool userScored)
    {
        if (!TryTeamName(Side(userScored), TeamAudioAction.SCORE_TAKES_LEAD, TeamHasName(Side(userScored)))) PlayRandomClip(scoreUpdate_takes_lead);
    }

    public void PlayScoreUpdate_StillLosing(bool userScored)
    {
        if (!TryTeamName(Side(userScored), TeamAudioAction.SCORE_STILL_LOSING, TeamHasName(Side(userScored)))) PlayRandomClip(scoreUpdate_still_losing);
    }

    public void PlayScoreUpdate_ExtendsLead(bool userScored)
    {
        if (!TryTeamName(Side(userScored), TeamAudioAction.SCORE_EXTENDS_LEAD, TeamHasName(Side(userScored)))) PlayRandomClip(scoreUpdate_extends_lead);
    }

    public void PlayEndOfQuarter()
    {
        if (!ValidateAudio()) return;
        // Lines still waiting are dropped first, so the quarter call does not queue behind talk
        // about earlier plays. This happens even when no quarter below matches.
        commentary?.ClearQueue();
        if (TimeManager.IsFirstQuarter()) { PlayRandomClip(endOfQuarter_q1); PlayEndOfQuarterScore(); }
        else if (TimeManager.IsSecondQuarter()) { PlayRandomClip(endOfQuarter_q2); PlayEndOfQuarterScore(); }
        else if (TimeManager.IsThirdQuarter()) { PlayRandomClip(endOfQuarter_q3); PlayEndOfQuarterScore(); }
        else if (TimeManager.IsFourthQuarter()) PlayRandomClip(endOfQuarter_q4_ot_needed);
    }

    public void PlayEndOfQuarterScore()
    {
        var stats = MatchStatsManager.instance;
        // Without match statistics both scores fall back to 0, which selects the no-score line.
        PlayEndOfQuarterScore(stats?.userTeamStats.score ?? 0, stats?.compTeamStats.score ?? 0);
    }

    public void PlayEndOfQuarterScore(int userScore, int compScore)
    {
        commentary?.AddPause();
        // Margins of 1 to 10 count as close and 14 or more as not close; 11 to 13 get no line. So
        // 20-10 is close, 21-10 is silent and 24-10 is not close.
        int margin = System.Math.Abs(userScore - compScore);
        if (userScore == compScore) PlayRandomClip(userScore == 0 ? endOfQuarter_score_no_score : endOfQuarter_score_tied);
        else
        {
            var leader = userScore > compScore ? PersistentData.userTeamData : PersistentData.compTeamData;
            if (TeamHasName(leader))
            {
                if (margin < 11) TryTeamName(leader, TeamAudioAction.SCORE_CLOSE_GAME);
                else if (margin >= 14) TryTeamName(leader, TeamAudioAction.SCORE_NOT_CLOSE_GAME);
            }
            else if (margin < 11) PlayRandomClip(endOfQuarter_score_close_game);
            else if (margin >= 14) PlayRandomClip(endOfQuarter_score_not_close_game);
        }
        // Must come last, after the score line has had its chance to be queued.
        commentary?.ClearQueueAfterThis();
    }

    public void PlayEndOfGame()
    {
        if (!ValidateAudio()) return;
        commentary?.AddPause();
        PlayRandomClip(endOfQuarter_game_finished);
        // This second pause separates the final call from the outro, and is requested even when
        // neither license type matches and no outro follows.
        commentary?.AddPause();
        if (PersistentData.IsLicenseType_Korvel()) PlayRandomClip(endOfQuarter_outro_korvel);
        else if (PersistentData.IsLicenseType_QRL()) PlayRandomClip(endOfQuarter_outro_qrl);
    }

    public void PlayCallingTimeout(bool userTeam, int timeOutsLeft)
    {
        if (!ValidateAudio()) return;
        var team = Side(userTeam);
        if (!TryTeamName(team, TeamAudioAction.TIMEOUT, TeamHasName(team)))
        {
            // With no session or no match the offense wording is used; that test also guards the
            // reads of session.View after it.
            bool onOffense = session?.Match is null || (userTeam ? session.View.IsPlayerOneOnOffense : session.View.IsPlayerOneOnDefense);
            PlayRandomClip(onOffense ? timeout_offense : timeout_defense);
        }
        // Queued after the timeout call itself. The count is what remains after this timeout, so 2
        // left means the first was just used; any value other than 2 or 1 gives the third line.
        PlayRandomClip(timeOutsLeft switch { 2 => timeout_addition_first, 1 => timeout_addition_second, _ => timeout_addition_third });
    }

    public void PlayInjuredPlayer()
    {
        if (!ValidateAudio()) return;
        commentary?.AddPause();
        PlayRandomClip(misc_injury);
    }

    public void PlayBeforeCommercial()
    {
        if (!ValidateAudio()) return;
        // The clip now playing is stopped before the new line is queued, so the break is not
        // announced behind it.
        commentary?.StopCurrentClip();
        PlayRandomClip(misc_before_commercial);
    }

    public void PlayAfterCommercial()
    {
        if (!ValidateAudio()) return;
        commentary?.StopCurrentClip();
        PlayRandomClip(misc_after_commercial);
    }

    public void PlayCalldownToReporter()
    {
        if (ValidateAudio()) PlayRandomClip(misc_call_to_reporter);
    }

    public void PlayResponseToReporter()
    {
        if (ValidateAudio()) PlayRandomClip(misc_response_to_reporter);
    }
}
