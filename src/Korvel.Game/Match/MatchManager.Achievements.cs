/*
 * Tests a match's state and statistics against fixed thresholds and passes what is reached to
 * Earn, which drops it when the match keeps no user records. Field goals and defensive touchdowns
 * are judged while the play is live, straight from its distance or catch spot. Defensive plays are
 * judged from running totals, so ResolvePlay records and applies the play's statistics first. The
 * match-end check reads the final totals and goes on to the individual player lines only when the
 * user has won.
 */
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Match;

/// <summary>The achievements a match earns: long field goals, defensive plays, late lead changes and how the match ended.</summary>
public sealed partial class MatchManager
{
    private void Earn(AchievementName achievement)
    {
        if (keepsUserRecords) AchievementManager.Earn(achievement);
    }

    private TeamGameStats UserStats => Stats.userTeamStats;
    private TeamGameStats CompStats => Stats.compTeamStats;

    /// <summary>Each leg only after the one before: 45, 50, 60 and 66 yards.</summary>
    public void CheckForAchievementsOnFG(float fgDistance)
    {
        // The awards accumulate: a 52-yard kick earns the first two and stops at the test for 60.
        if (fgDistance < 45f) return;
        Earn(AchievementName.Wooden_Leg);
        if (fgDistance < 50f) return;
        Earn(AchievementName.Silver_Leg);
        if (fgDistance < 60f) return;
        Earn(AchievementName.Golden_Leg);
        if (fgDistance < 66f) return;
        Earn(AchievementName.Platinum_Leg);
    }

    public void CheckForAchievementsOnDefensivePlay()
    {
        // An interception on a scrimmage play returns before the sack tests; a turnover without
        // one still reaches them.
        if (turnover && Stats.WasInterceptionOnPlay() && session.View.IsNotPunt && session.View.IsNotKickoff)
        {
            if (Stats.WasUserInterception) Earn(AchievementName.Bingo);
            // The interceptor's own line, which already includes this play; with no team data or
            // no such player it is null and the pattern below fails.
            var line = PersistentData.userTeamData?.GetPlayer(Stats.PlayerIndex_Interception)?.CurrentGameStats;
            if (line is { Interceptions: >= 4 }) Earn(AchievementName.Going_For_A_Record);
            if (UserStats.interceptions >= 3) Earn(AchievementName.No_Fly_Zone);
            return;
        }
        // These are game totals, not this play's, so a later defensive play can ask for the same
        // award again.
        if (UserStats.userSacks == 1) Earn(AchievementName.Im_Coming_For_You);
        if (UserStats.sacks >= 5) Earn(AchievementName.Blitz);
    }

    /// <summary>Player one's defense took the ball away and scored; more so when it gained the ball deep in an end zone.</summary>
    public void CheckForAchievementsOnDefensiveTouchdown()
    {
        Earn(AchievementName.That_Just_Happened);
        if (FieldManager.GetYardLineByFieldLocation(caughtPassOrKickAtPos) < -5) Earn(AchievementName.DOWN_THE_SIDELINE);
    }

    public void CheckForAchievementsOnMatchEnd()
    {
        if (CompStats.TotalYards <= 199 && MatchSettings.UserControlsPlayers) Earn(AchievementName.Lockdown);
        if (CompStats.score == 0) Earn(AchievementName.Shut_Down);
        if (UserStats.possessionTime > 2700) Earn(AchievementName.My_Ball);
        if (UserStats.TotalYards <= 49 && MatchSettings.UserControlsPlayers) Earn(AchievementName.Shouldnt_Have_Even_Shown_Up);
        if (UserStats.score >= 100) Earn(AchievementName.No_Mercy);
        // What stands above counts whatever the result; a tie or a loss stops here, so the rest
        // needs a win.
        if (UserStats.score <= CompStats.score) return;
        if (largestScoreDeficit >= 21) Earn(AchievementName.Comeback_Kids);
        if (UserStats.score - CompStats.score >= 21) Earn(AchievementName.That_Was_Left_Handed);
        if (UserStats.totalPassPlays == 0 || UserStats.totalRunPlays == 0) Earn(AchievementName.If_It_Aint_Broke_Dont_Fix_It);
        if (PersistentData.GameMode == GameMode.Coach) Earn(AchievementName.Head_Coach);
        if (UserStats.turnovers - CompStats.turnovers >= 5) Earn(AchievementName.Stumbling_To_Success);
        CheckPlayerStatsForAchievements();
    }

    /// <summary>
    /// One side's player lines reduced in a single pass to the sums and bests that the match-end
    /// tests compare.
    /// </summary>
    private readonly struct SideSums
    {
        public readonly int FieldGoals, OffensiveTDs, DefensiveScores, TopPassYards, TopRushYards;
        public readonly bool Aimbot;

        public SideSums(GameSummary summary, TeamGameStats team)
        {
            // Safeties come from the team's totals and seed the defensive scores; the bests start
            // at 0, so a side with only negative rushing reads 0.
            int fg = 0, tds = 0, defense = team.safeties, pass = 0, rush = 0;
            bool aimbot = false;
            foreach (var line in summary.PlayerStats ?? [])
            {
                if (line is null) continue;
                fg += line.FGMade;
                tds += line.RushTDs + line.ReceivingTDs;
                // Kick and punt return touchdowns count as defensive scores, not offensive ones.
                defense += line.DefensiveTDs + line.KickReturnTDs + line.PuntReturnTDs;
                pass = Math.Max(pass, line.QBPassYards);
                rush = Math.Max(rush, line.RushYards);
                // One player must complete every attempt: 12 of 12 qualifies, 11 of 11 and 12 of
                // 13 do not.
                aimbot |= line.QBCompletions >= 12 && line.QBCompletions == line.QBAttempts;
            }
            (FieldGoals, OffensiveTDs, DefensiveScores, TopPassYards, TopRushYards, Aimbot) = (fg, tds, defense, pass, rush, aimbot);
        }
    }

    public void CheckPlayerStatsForAchievements()
    {
        var user = new SideSums(Stats.userGameSummary, UserStats);
        var comp = new SideSums(Stats.compGameSummary, CompStats);
        if (user.Aimbot) Earn(AchievementName.Aimbot_At_Its_Finest);
        // Without a passing yard the best is 0 and any idle player would match it. One player must
        // hold both bests; a shared best counts too.
        if (user.TopPassYards >= 1)
            foreach (var line in Stats.userGameSummary.PlayerStats ?? [])
                if (line is not null && line.QBPassYards == user.TopPassYards && line.RushYards == user.TopRushYards)
                {
                    Earn(AchievementName.Fine_Ill_Do_It_Myself);
                    break;
                }
        // At most one of these three is earned, the first that fits.
        if (user.FieldGoals == 0 && user.OffensiveTDs == 0) Earn(AchievementName.Who_Needs_An_Offense);
        else if (UserStats.score >= 35 && CompStats.score >= 35 && user.DefensiveScores == 0 && comp.DefensiveScores == 0)
            Earn(AchievementName.Sir_We_Forgot_The_Defense_At_Home);
        else if (user.OffensiveTDs + comp.OffensiveTDs == 0 && user.DefensiveScores + comp.DefensiveScores == 0 && user.FieldGoals >= 3 && comp.FieldGoals >= 3)
            Earn(AchievementName.Glorified_Kicking_Contest);
    }

    /// <summary>A score other than a safety that changes the lead after the fourth quarter's clock ran out, or that ends overtime.</summary>
    private void CheckForLateLeadChange(int amt, int differenceBefore, bool endsOvertime)
    {
        if (amt == -2) return;
        // Computed from scores that must already include the new points; differenceBefore has to
        // be computer minus user as well. From 24-20 down, a user touchdown turns 4 into -2 and
        // the signs differ. Breaking a tie counts, since 0 has its own sign; reaching one does
        // not.
        int difference = CompStats.score - UserStats.score;
        bool lateSwing = difference != 0 && TimeManager.IsFourthQuarter() && TimeManager.HasGameClockExpired() && Math.Sign(difference) != Math.Sign(differenceBefore);
        if (!lateSwing && !endsOvertime) return;
        Earn(difference > 0 ? AchievementName.So_Thats_How_It_Feels : AchievementName.It_Aint_Over_Til_Its_Over);
    }
}
