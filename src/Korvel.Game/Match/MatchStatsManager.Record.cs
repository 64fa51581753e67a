using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Saving;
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

    /// <summary>The roster index of the player in a slot of the offense or the defense, or -1.</summary>
    int RosterIndex(bool offense, int slot) => -1;

    /// <summary>The animator of the body in a slot of player one's squad or the other's, for its celebrations.</summary>
    Korvel.Engine.Animation.Animator? AnimatorOfSquadSlot(bool userSquad, int slot) => null;
}

/// <summary>Turns the resolved play's notes and outcome into team totals and per-play player records.</summary>
public sealed partial class MatchStatsManager
{
    public IMatchStatSquads? Squads { get; set; }

    /// <summary>The kicking squad's kicker or punter (slot 6) in this play's record of the offense; null when unknown.</summary>
    public Stats.PlayerStats? KickerLine()
    {
        int index = Squads?.RosterIndex(true, KickerSlot) ?? -1;
        if (index < 0) return null;
        return (Game.IsPlayerOneOnOffense ? userTeamCurrentPlayStats : compTeamCurrentPlayStats)[index];
    }

    public const int KickerSlot = 6;

    // A punt counts once, however often the ball is touched, fumbled and picked up again on its play.
    private bool puntCredited;

    /// <summary>
    /// A punt that a player fields or picks up is the punter's: one punt, its yards from the line to where the ball was
    /// gained, and a punt inside the 20 when that is at or beyond the opponent's 20. Only once a play.
    /// </summary>
    public void CreditPuntGainedAt(float ballZ)
    {
        bool first = !puntCredited;
        CreditPunt(ballZ, touchback: false);
        if (!first || !puntCredited || MatchManager.instance is not { } match) return;
        // The punt is fielded while the ball is live: the line makes no string.
        if (Kicker() is { } kicker) match.LogPlayLine($"{kicker.FirstName} {kicker.LastName} punted the ball");
        else match.LogPlayLine($" punted the ball");
    }

    /// <summary>A punt that nobody fielded ends out of bounds or in the end zone (a touchback); counted as above, once a play.</summary>
    public void CreditPuntEndedAt(float ballZ, bool touchback) => CreditPunt(ballZ, touchback);

    private void CreditPunt(float ballZ, bool touchback)
    {
        if (puntCredited || MatchManager.instance is not { } match || !Game.IsPunt || KickerLine() is not { } punter) return;
        puntCredited = true;
        punter.Punts++;
        punter.PuntYards += FieldManager.ConvertDistanceToYards(MathF.Abs(ballZ - match.savedLineOfScrim));
        if (touchback) punter.PuntTouchbacks++;
        else if (FieldManager.FurtherDownfield(ballZ, FieldManager.OPPONENT_TWENTY_YARD_LINE)) punter.PuntsInside20++;
    }

    /// <summary>The kicker's name for the play log, "" when unknown.</summary>
    public string KickerName() => Kicker() is { } player ? player.FirstName + " " + player.LastName : "";

    private Teams.PlayerData? Kicker()
    {
        int index = Squads?.RosterIndex(true, KickerSlot) ?? -1;
        return index < 0 ? null : Game.OffensiveTeamData?.GetPlayer(index);
    }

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
        bool holderOnOffense = holder >= 0 && Squads!.BallHolderOnPlayerOneTeam == userOnOffense;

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
        // Roster indices of both teams overlap: a fumbler only picked the ball up himself when it stayed with his side.
        bool ownRecovery = fumbled && holderOnOffense && PlayerIndex_Fumble == holder;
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

        var teams = PersistentData.instance is null ? null : (userOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData);
        var holderData = holderOnOffense ? teams?.GetPlayer(holder) : null;
        var fumblerData = PlayerIndex_Fumble >= 0 ? teams?.GetPlayer(PlayerIndex_Fumble) : null;
        bool scramble = Game.IsPass && holder >= 0 && y > 0 && !thrown;
        bool designedRun = Game.IsRun && holder >= 0 && !thrown;
        if (scramble || designedRun)
        {
            int rusher = lostHandle ? PlayerIndex_Fumble : holder;
            // The team's rushing is what its players ran: the fumbler's yards to the fumble, a team-mate's after it.
            if (lostHandle)
            {
                offenseTeam.rushYards += turnover ? f : y;
                offense[rusher].RushYards += f;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, f);
                if (!turnover) offense[holder].FumbleRecoveryYards += a;
            }
            else if (!turnover)
            {
                offenseTeam.rushYards += y;
                offense[rusher].RushYards += y;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, y);
            }
            if (!turnover)
            {
                if (lostHandle)
                {
                    AddToPlayLog(Format("{0} gained {1} rushing yards on the play before the fumble.", fumblerData?.FullName, f));
                    AddToPlayLog(Format("{0} {1} picked up the fumble and gained an additional {2} rushing yards on the play.", holderData?.FirstName, holderData?.LastName, a));
                }
                else AddToPlayLog(Format("{0} {1} gained {2} rushing yards on the play.", holderData?.FirstName, holderData?.LastName, y));
                if (userOnOffense) CheckRushingAchievements(y, designedRun && !scramble, touchdown);
            }
            var rusherData = teams?.GetPlayer(rusher);
            var game = rusherData?.CurrentGameStats;
            if (rusherData is not null)
                AddToPlayLog(Format("{0} {1} now has {2} rushes for {3} yards and {4} TDs.", rusherData.FirstName, rusherData.LastName,
                    (game?.RushAttempts ?? 0) + offense[rusher].RushAttempts, (game?.RushYards ?? 0) + offense[rusher].RushYards,
                    (game?.RushTDs ?? 0) + offense[rusher].RushTDs));
            return;
        }
        if (!passPlay && !Game.IsRPO || holder < 0) return;
        int gained = lostHandle ? f : y;
        // The team's passing is its quarterback's: a fumble after the catch splits off only what a team-mate ran after it.
        if (lostHandle)
        {
            offenseTeam.passYards += f;
            if (!turnover) offenseTeam.rushYards += a;
        }
        else if (!turnover) offenseTeam.passYards += y;
        if (!match.play.ballWasThrownKickedOrHandedOff)
        {
            if (userOnOffense && !turnover) CheckYardageAchievements();
            return;
        }
        float catchEnd = lostHandle ? Squads!.PositionOfFumbleOnPlay : end;
        int c = touchdown && FieldManager.FurtherDownfield(match.caughtPassOrKickAtPos, FieldManager.OFFENSIVE_GOAL_LINE)
            ? 0 : MatchManager.YardsBetween(match.caughtPassOrKickAtPos, catchEnd) * dir;
        int receiver = lostHandle ? PlayerIndex_Fumble : holder;
        if (!turnover)
        {
            if (lostHandle)
            {
                AddToPlayLog(Format("{0} gained {1} receiving yards on the play before the fumble.", fumblerData?.FullName, f));
                AddToPlayLog(Format("{0} {1} picked up the fumble and gained an additional {2} yards on the play.", holderData?.FirstName, holderData?.LastName, a));
            }
            else AddToPlayLog(Format("{0} {1} gained {2} receiving yards on the play.", holderData?.FirstName, holderData?.LastName, y));
        }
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
        if (userOnOffense && !turnover) CheckPassingAchievements(y, touchdown);
        if (turnover) return;
        if (offenseQB >= 0 && teams?.GetPlayer(offenseQB) is { } qb)
        {
            var q = qb.CurrentGameStats;
            var p = offense[offenseQB];
            AddToPlayLog(Format("{0} {1} is now {2} for {3} with {4} yards and {5} TDs.", qb.FirstName, qb.LastName,
                (q?.QBCompletions ?? 0) + p.QBCompletions, (q?.QBAttempts ?? 0) + p.QBAttempts, (q?.QBPassYards ?? 0) + p.QBPassYards, (q?.QBPassTDs ?? 0) + p.QBPassTDs));
        }
        var catcher = teams?.GetPlayer(receiver);
        var r = catcher?.CurrentGameStats;
        var rl = offense[receiver];
        int catches = (r?.Receptions ?? 0) + rl.Receptions, yards = (r?.ReceivingYards ?? 0) + rl.ReceivingYards, tds = (r?.ReceivingTDs ?? 0) + rl.ReceivingTDs;
        if (lostHandle) AddToPlayLog(Format("{0} now has {1} catches for {2} yards and {3} TDs.", catcher?.FullName, catches, yards, tds));
        else AddToPlayLog(Format("{0} {1} now has {2} catches for {3} yards and {4} TDs.", catcher?.FirstName, catcher?.LastName, catches, yards, tds));
    }

    // Player one's offense, on a play that stands; a spectated match earns nothing.
    private void CheckRushingAchievements(int y, bool designedRun, bool touchdown)
    {
        if (y > 49 && Game.UserControlsPlayers)
        {
            Earn(AchievementName.He_Could_Go_All_The_Way);
            if (designedRun && y >= 99 && touchdown) Earn(AchievementName.Did_You_See_Me_Hand_That_Off);
        }
        if (userTeamStats.rushYards > 199 && Game.UserControlsPlayers) Earn(AchievementName.Ground_And_Pound);
        CheckYardageAchievements();
    }

    private void CheckPassingAchievements(int y, bool touchdown)
    {
        if (y > 49 && Game.UserControlsPlayers)
        {
            Earn(AchievementName.Going_Deep);
            if (y >= 99 && touchdown) Earn(AchievementName.House_Call);
        }
        if (userTeamStats.passYards > 399 && Game.UserControlsPlayers) Earn(AchievementName.Air_Raid);
        CheckYardageAchievements();
    }

    private void CheckYardageAchievements()
    {
        if (userTeamStats.passYards + userTeamStats.rushYards > 499) Earn(AchievementName.Domination);
    }

    private static void Earn(AchievementName achievement)
    {
        if (!Game.IsSpectateMode) AchievementManager.Earn(achievement);
    }

    private static string Format(string format, params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    private static void AddToPlayLog(string line)
    {
        if (MatchManager.instance?.PlayCalling is { } calling) calling.AddToCurrentPlayLog(line);
        else instance?.gameLog.AddToPlayLog(line);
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
