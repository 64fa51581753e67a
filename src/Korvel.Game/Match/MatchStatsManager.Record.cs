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
        return (session.View.IsPlayerOneOnOffense ? userTeamCurrentPlayStats : compTeamCurrentPlayStats)[index];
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
        if (!first || !puntCredited || session.Match is not { } match) return;
        // The punt is fielded while the ball is live: the line makes no string.
        if (Kicker() is { } kicker) match.LogPlayLine($"{kicker.FirstName} {kicker.LastName} punted the ball");
        else match.LogPlayLine($" punted the ball");
    }

    /// <summary>A punt that nobody fielded ends out of bounds or in the end zone (a touchback); counted as above, once a play.</summary>
    public void CreditPuntEndedAt(float ballZ, bool touchback) => CreditPunt(ballZ, touchback);

    private void CreditPunt(float ballZ, bool touchback)
    {
        if (puntCredited || session.Match is not { } match || !session.View.IsPunt || KickerLine() is not { } punter) return;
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
        return index < 0 ? null : session.View.OffensiveTeamData?.GetPlayer(index);
    }

    /// <summary>What the resolution decided about the play under way, as its statistics read it.</summary>
    public PlayOutcome OutcomeOfThisPlay()
    {
        var match = session.Match!;
        var outcome = PlayOutcome.Nobody;
        outcome.End = match.play.playEndType;
        outcome.EndSpot = match.ballOn;
        outcome.Turnover = match.turnover;
        outcome.Try = match.runningPat;
        outcome.Holder = Squads?.BallHolderRosterIndex ?? -1;
        outcome.HolderOnPlayerOneTeam = Squads?.BallHolderOnPlayerOneTeam ?? false;
        outcome.Quarterback = Squads?.QuarterbackRosterIndex(true) ?? -1;
        outcome.BallLeftTheQuarterback = match.play.ballWasThrownKickedOrHandedOff;
        outcome.KickTakenAt = match.caughtPassOrKickAtPos;
        outcome.OffensivePlay = match.play.savedOffPlay;
        outcome.DefensivePlay = match.play.savedDefPlay;
        return outcome;
    }

    /// <summary>The play stands: its record and outcome become both sides' lines and totals, its yardage lines the play log's.</summary>
    public void RecordStatsForThisPlay()
    {
        var match = session.Match!;
        if (match.play.savedOffPlay is null)
        {
            Debug.LogWarning("MatchStatsManager.RecordStatsForThisPlay: GetSavedOffensivePlay() returned null. Skipping stat recording.");
            return;
        }
        var outcome = OutcomeOfThisPlay();
        ReportYardsToHarness(outcome);
        var yards = PlayStatistics.Count(Record, outcome, userTeamCurrentPlayStats, compTeamCurrentPlayStats, userTeamStats, compTeamStats);
        driveRunPlays += yards.DriveRunPlays;
        drivePassPlays += yards.DrivePassPlays;
        driveRunYards += yards.DriveRunYards;
        drivePassYards += yards.DrivePassYards;
        driveTotalYards += yards.DriveTotalYards;
        WriteYardageLines(yards, Record.PlayerOneOnOffense);
    }

    // The speed harness counts first downs by the yards as run, not as the box score rounds them.
    private void ReportYardsToHarness(in PlayOutcome outcome)
    {
        if (session.Harness is not { IsRunning: true } harness) return;
        harness.SetYardsGainedOnPlay(0f);
        if (Record.Type is not (PlayModel.PlayType.Run or PlayModel.PlayType.Pass)) return;
        var field = Record.Field;
        float end = outcome.End == PlayEndType.Touchdown ? (outcome.Turnover ? field.DefensiveGoalLine : field.OffensiveGoalLine) : outcome.EndSpot;
        harness.SetYardsGainedOnPlay((end - field.LineOfScrimmage) / 24f * 50f * field.Direction);
    }

    // The play log's yardage lines and player one's yardage achievements; nothing of them is counted here.
    private void WriteYardageLines(in PlayYards yards, bool userOnOffense)
    {
        var offense = userOnOffense ? userTeamCurrentPlayStats : compTeamCurrentPlayStats;
        var teams = PersistentData.instance is null ? null : (userOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData);
        var holderData = yards.Holder >= 0 && !yards.Turnover ? teams?.GetPlayer(yards.Holder) : null;
        var carrier = yards.Carrier >= 0 ? teams?.GetPlayer(yards.Carrier) : null;
        int y = yards.Gained, f = yards.BeforeFumble, a = yards.AfterFumble;
        bool turnover = yards.Turnover;
        switch (yards.Branch)
        {
            case PlayYardsBranch.Rushing:
                if (!turnover)
                {
                    if (yards.LostHandle)
                    {
                        AddToPlayLog(Format("{0} gained {1} rushing yards on the play before the fumble.", carrier?.FullName, f));
                        if (holderData is not null)
                            AddToPlayLog(Format("{0} {1} picked up the fumble and gained an additional {2} rushing yards on the play.", holderData.FirstName, holderData.LastName, a));
                    }
                    else AddToPlayLog(Format("{0} {1} gained {2} rushing yards on the play.", holderData?.FirstName, holderData?.LastName, y));
                    if (userOnOffense) CheckRushingAchievements(y, yards.DesignedRun, yards.Touchdown);
                }
                if (carrier is not null)
                {
                    var game = carrier.CurrentGameStats;
                    var line = offense[yards.Carrier];
                    AddToPlayLog(Format("{0} {1} now has {2} rushes for {3} yards and {4} TDs.", carrier.FirstName, carrier.LastName,
                        (game?.RushAttempts ?? 0) + line.RushAttempts, (game?.RushYards ?? 0) + line.RushYards, (game?.RushTDs ?? 0) + line.RushTDs));
                }
                break;
            case PlayYardsBranch.PassingNotThrown:
                if (userOnOffense && !turnover) CheckYardageAchievements();
                break;
            case PlayYardsBranch.Passing:
                if (turnover) break;
                if (yards.LostHandle)
                {
                    AddToPlayLog(Format("{0} gained {1} receiving yards on the play before the fumble.", carrier?.FullName, f));
                    if (holderData is not null)
                        AddToPlayLog(Format("{0} {1} picked up the fumble and gained an additional {2} yards on the play.", holderData.FirstName, holderData.LastName, a));
                }
                else AddToPlayLog(Format("{0} {1} gained {2} receiving yards on the play.", holderData?.FirstName, holderData?.LastName, y));
                if (userOnOffense) CheckPassingAchievements(y, yards.Touchdown);
                int qbIndex = Squads?.QuarterbackRosterIndex(true) ?? -1;
                if (qbIndex >= 0 && teams?.GetPlayer(qbIndex) is { } qb)
                {
                    var q = qb.CurrentGameStats;
                    var p = offense[qbIndex];
                    AddToPlayLog(Format("{0} {1} is now {2} for {3} with {4} yards and {5} TDs.", qb.FirstName, qb.LastName,
                        (q?.QBCompletions ?? 0) + p.QBCompletions, (q?.QBAttempts ?? 0) + p.QBAttempts, (q?.QBPassYards ?? 0) + p.QBPassYards, (q?.QBPassTDs ?? 0) + p.QBPassTDs));
                }
                if (yards.Carrier < 0) break;
                var r = carrier?.CurrentGameStats;
                var rl = offense[yards.Carrier];
                int catches = (r?.Receptions ?? 0) + rl.Receptions, gained = (r?.ReceivingYards ?? 0) + rl.ReceivingYards, tds = (r?.ReceivingTDs ?? 0) + rl.ReceivingTDs;
                if (yards.LostHandle) AddToPlayLog(Format("{0} now has {1} catches for {2} yards and {3} TDs.", carrier?.FullName, catches, gained, tds));
                else AddToPlayLog(Format("{0} {1} now has {2} catches for {3} yards and {4} TDs.", carrier?.FirstName, carrier?.LastName, catches, gained, tds));
                break;
        }
    }

    // Player one's offense, on a play that stands; a spectated match earns only what asks for no control of the players.
    private void CheckRushingAchievements(int y, bool designedRun, bool touchdown)
    {
        if (y > 49 && MatchSettings.UserControlsPlayers)
        {
            Earn(AchievementName.He_Could_Go_All_The_Way);
            if (designedRun && y >= 99 && touchdown) Earn(AchievementName.Did_You_See_Me_Hand_That_Off);
        }
        if (userTeamStats.rushYards > 199 && MatchSettings.UserControlsPlayers) Earn(AchievementName.Ground_And_Pound);
        CheckYardageAchievements();
    }

    private void CheckPassingAchievements(int y, bool touchdown)
    {
        if (y > 49 && MatchSettings.UserControlsPlayers)
        {
            Earn(AchievementName.Going_Deep);
            if (y >= 99 && touchdown) Earn(AchievementName.House_Call);
        }
        if (userTeamStats.passYards > 399 && MatchSettings.UserControlsPlayers) Earn(AchievementName.Air_Raid);
        CheckYardageAchievements();
    }

    private void CheckYardageAchievements()
    {
        if (userTeamStats.passYards + userTeamStats.rushYards > 499) Earn(AchievementName.Domination);
    }

    private void Earn(AchievementName achievement)
    {
        if (session.Match?.keepsUserRecords != false) AchievementManager.Earn(achievement);
    }

    private static string Format(string format, params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    private static void AddToPlayLog(string line)
    {
        if (MatchManager.instance?.PlayCalling is { } calling) calling.AddToCurrentPlayLog(line);
        else instance?.gameLog.AddToPlayLog(line);
    }
}
