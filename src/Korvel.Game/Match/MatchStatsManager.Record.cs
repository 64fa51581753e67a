using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Match;

/// <summary>Who has the ball and who the quarterbacks are, by roster index, for a play's statistics (the squads provide it).</summary>
public interface IMatchStatSquads
{
    /// <summary>The ball holder's roster index, or -1 when nobody holds the ball.</summary>
    int BallHolderRosterIndex { get; }

    bool BallHolderOnPlayerOneTeam { get; }

    /// <summary>The roster index of the side's player in the quarterback slot.</summary>
    int QuarterbackRosterIndex(bool offense);

    /// <summary>The depth where the ball came loose on this play.</summary>
    float PositionOfFumbleOnPlay { get; }
}

/// <summary>Turns the resolved play's notes and outcome into team totals and per-play player records.</summary>
public sealed partial class MatchStatsManager
{
    public IMatchStatSquads? Squads { get; set; }

    public void RecordStatsForThisPlay(float savedLineOfScrim)
    {
        var match = MatchManager.instance!;
        var offPlay = match.play.savedOffPlay;
        if (offPlay is null)
        {
            Debug.LogWarning("MatchStatsManager.RecordStatsForThisPlay: GetSavedOffensivePlay() returned null. Skipping stat recording.");
            return;
        }
        bool userOnOffense = Game.IsPlayerOneOnOffense;
        var offense = userOnOffense ? userTeamCurrentPlayStats : compTeamCurrentPlayStats;
        var defense = userOnOffense ? compTeamCurrentPlayStats : userTeamCurrentPlayStats;
        var offenseTeam = userOnOffense ? userTeamStats : compTeamStats;
        var defenseTeam = userOnOffense ? compTeamStats : userTeamStats;
        bool thrown = match.play.ballWasThrown;
        bool passPlay = Game.IsPass || (Game.IsRPO && thrown);
        bool touchdown = Game.PET_IsTouchdown;
        bool turnover = match.turnover;
        int holder = Squads?.BallHolderRosterIndex ?? -1;
        int offenseQB = Squads?.QuarterbackRosterIndex(true) ?? -1;

        if (!touchdown && Game.IsNotFG && !match.runningPat && !turnover && FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, match.ballOn))
        {
            if (PlayerIndex_Tackle >= 0) defense[PlayerIndex_Tackle].Safeties++;
            defenseTeam.safeties++;
        }

        if (passPlay)
        {
            offenseTeam.consecutiveRunPlays = 0;
            offenseTeam.consecutivePassPlays++;
            offenseTeam.totalPassPlays++;
        }
        else if (Game.IsRun && !thrown)
        {
            offenseTeam.consecutiveRunPlays++;
            offenseTeam.consecutivePassPlays = 0;
            offenseTeam.totalRunPlays++;
        }

        if (touchdown && !match.runningPat && holder >= 0)
        {
            bool holderOnOffense = Squads!.BallHolderOnPlayerOneTeam == userOnOffense;
            if (holderOnOffense && !turnover)
            {
                if (passPlay && offenseQB >= 0)
                {
                    offense[offenseQB].QBPassTDs++;
                    offense[holder].ReceivingTDs++;
                }
                else offense[holder].RushTDs++;
            }
            else if (turnover)
            {
                var line = defense[holder];
                if (Game.IsPunt) line.PuntReturnTDs++;
                else if (Game.IsKickoff) line.KickReturnTDs++;
                else line.DefensiveTDs++;
            }
            else Debug.Log("Punt or Kick return for a TD?");
        }

        if (Game.IsRunOrPass && turnover)
        {
            offenseTeam.turnovers++;
            if (PlayerIndex_Interception >= 0)
            {
                defense[PlayerIndex_Interception].Interceptions++;
                if (offenseQB >= 0) offense[offenseQB].QBInts++;
                defenseTeam.interceptions++;
                if (WasUserInterception) defenseTeam.userInts++;
            }
        }

        if (PlayerIndex_DroppedPass >= 0) offense[PlayerIndex_DroppedPass].Drops++;
        if (PlayerIndex_DefendedPass >= 0) defense[PlayerIndex_DefendedPass].KnockDowns++;
        if (PlayerIndex_Sack >= 0)
        {
            defenseTeam.sacks++;
            defense[PlayerIndex_Sack].Sacks++;
            if (offenseQB >= 0) offense[offenseQB].QBTimesSacked++;
            if (WasUserSack) defenseTeam.userSacks++;
        }
        if (PlayerIndex_TackleForLoss >= 0)
        {
            defenseTeam.tacklesForLoss++;
            defense[PlayerIndex_TackleForLoss].TacklesForLoss++;
        }
        if (PlayerIndex_Tackle >= 0) defense[PlayerIndex_Tackle].Tackles++;
        if (PlayerIndex_ForcedFumble >= 0)
        {
            defense[PlayerIndex_ForcedFumble].ForcedFumbles++;
            defenseTeam.forcedFumbles++;
        }
        if (PlayerIndex_Fumble >= 0) offense[PlayerIndex_Fumble].Fumbles++;
        if (PlayerIndex_QBAttempt >= 0) offense[PlayerIndex_QBAttempt].QBAttempts++;
        if (PlayerIndex_QBCompletion >= 0) offense[PlayerIndex_QBCompletion].QBCompletions++;
        if (PlayerIndex_Target >= 0) offense[PlayerIndex_Target].Targets++;
        if (PlayerIndex_Reception >= 0) offense[PlayerIndex_Reception].Receptions++;
        if (PlayerIndex_RushAttempt >= 0) offense[PlayerIndex_RushAttempt].RushAttempts++;

        float end = touchdown ? FieldManager.OFFENSIVE_GOAL_LINE : match.ballOn;
        int dir = Game.OffensiveFieldDirection;
        if (!Game.IsRunOrPass)
        {
            if (holder >= 0) RecordReturn(match, defense, holder, end, dir);
            return;
        }
        int y = MatchManager.YardsBetween(savedLineOfScrim, end) * dir;
        bool fumbled = Game.FumbleOccurred && Squads is not null;
        int f = fumbled ? MatchManager.YardsBetween(savedLineOfScrim, Squads!.PositionOfFumbleOnPlay) * dir : 0;
        int a = y - f;
        bool ownRecovery = fumbled && holder >= 0 && PlayerIndex_Fumble == holder;
        bool lostHandle = fumbled && !ownRecovery && PlayerIndex_Fumble >= 0;

        offenseTeam.IncreaseTotalYards(offPlay, y);
        if (match.play.savedDefPlay is { } defPlay) defenseTeam.IncreaseTotalYards(defPlay, y);
        if (!turnover)
        {
            if (Game.IsRun || (Game.IsRPO && !thrown))
            {
                driveRunPlays++;
                driveRunYards += y;
            }
            else
            {
                drivePassPlays++;
                if (holder >= 0 && y > 0 && !thrown) driveRunYards += y;
                else drivePassYards += y;
            }
            driveTotalYards += y;
        }

        bool scramble = Game.IsPass && holder >= 0 && y > 0 && !thrown;
        bool designedRun = Game.IsRun && holder >= 0 && !thrown;
        if (scramble || designedRun)
        {
            if (!turnover) offenseTeam.rushYards += y;
            int rusher = lostHandle ? PlayerIndex_Fumble : holder;
            if (lostHandle)
            {
                offense[rusher].RushYards += f;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, f);
                if (!turnover) offense[holder].FumbleRecoveryYards += a;
            }
            else if (!turnover)
            {
                offense[rusher].RushYards += y;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, y);
            }
            return;
        }
        if (!passPlay && !Game.IsRPO || holder < 0) return;
        if (fumbled)
        {
            offenseTeam.passYards += f;
            if (!turnover) offenseTeam.rushYards += a;
        }
        else if (!turnover) offenseTeam.passYards += y;
        if (!match.play.ballWasThrownKickedOrHandedOff) return;
        float catchEnd = lostHandle ? Squads!.PositionOfFumbleOnPlay : end;
        int c = touchdown && FieldManager.FurtherDownfield(match.caughtPassOrKickAtPos, FieldManager.OFFENSIVE_GOAL_LINE)
            ? 0 : MatchManager.YardsBetween(match.caughtPassOrKickAtPos, catchEnd) * dir;
        int receiver = lostHandle ? PlayerIndex_Fumble : holder;
        int gained = lostHandle ? f : y;
        if (lostHandle || !turnover)
        {
            var line = offense[receiver];
            line.ReceivingYards += gained;
            line.YardsAfterCatch += c;
            line.LongestReception = Math.Max(line.LongestReception, gained);
            if (offenseQB >= 0)
            {
                offense[offenseQB].QBPassYards += gained;
                offense[offenseQB].QBLongestPass = Math.Max(offense[offenseQB].QBLongestPass, gained);
            }
            if (lostHandle && !turnover) offense[holder].FumbleRecoveryYards += a;
        }
    }

    private void RecordReturn(MatchManager match, CurrentPlayStats defense, int holder, float end, int dir)
    {
        int r = MatchManager.YardsBetween(end, match.caughtPassOrKickAtPos) * dir;
        var line = defense[holder];
        if (Game.IsPunt)
        {
            line.PuntReturns++;
            line.PuntReturnYards += r;
        }
        else if (Game.IsKickoff)
        {
            line.KickReturns++;
            line.KickReturnYards += r;
        }
    }
}
