using Korvel.PlayModel;
using Korvel.Stats;

namespace Korvel.Match;

/// <summary>
/// What the resolution decided about a play, which its statistics read beside the record's events: how and where it
/// ended, whose ball it is, and the calls it was run with.
/// </summary>
public struct PlayOutcome
{
    public PlayEndType End;

    /// <summary>Where the ball is dead, before any change of possession moves it.</summary>
    public float EndSpot;

    public bool Turnover;

    /// <summary>The play was a try (a kicked extra point or a two-point attempt).</summary>
    public bool Try;

    /// <summary>The ball holder at the whistle, a roster index of the team <see cref="HolderOnPlayerOneTeam"/> names; -1 for nobody.</summary>
    public int Holder;

    public bool HolderOnPlayerOneTeam;

    /// <summary>The roster index of the offense's quarterback (its slot 5 at the snap), -1 when unknown.</summary>
    public int Quarterback;

    /// <summary>The ball was thrown, kicked or handed off on the play.</summary>
    public bool BallLeftTheQuarterback;

    /// <summary>Where the receiving side took the kick (or the ball last changed hands), for a return's yards.</summary>
    public float KickTakenAt;

    public PlayData? OffensivePlay, DefensivePlay;

    /// <summary>An accepted foul wiped the play out: it leaves no statistics.</summary>
    public bool Voided;

    public static PlayOutcome Nobody => new() { Holder = -1, Quarterback = -1 };
}

/// <summary>How a play's yards were counted, for the play log, the drive and the yardage achievements.</summary>
public struct PlayYards
{
    public PlayYardsBranch Branch;

    /// <summary>Yards from the line of scrimmage to the end of the play (to the goal line on a touchdown).</summary>
    public int Gained;

    /// <summary>After a fumble: the yards to the fumble, and those after it.</summary>
    public int BeforeFumble, AfterFumble;

    /// <summary>The ball came loose and the fumbler did not fall on it himself.</summary>
    public bool LostHandle;

    /// <summary>The rusher or receiver credited (the fumbler after a lost handle), and the ball holder at the end; -1 for nobody.</summary>
    public int Carrier, Holder;

    public bool DesignedRun, Thrown, Touchdown, Turnover;

    public int DriveRunPlays, DrivePassPlays, DriveRunYards, DrivePassYards, DriveTotalYards;
}

public enum PlayYardsBranch : byte
{
    None,
    Rushing,
    Passing,

    /// <summary>A pass play that left the quarterback's hands for nobody's yards (a sack, a throw-away held short).</summary>
    PassingNotThrown,
    Return,
}

/// <summary>
/// A play's statistics as a function of its record and its outcome: the player lines of both sides' per-play
/// records and the two teams' game totals. Every player is credited on his own team's line, whichever side snapped.
/// </summary>
public static class PlayStatistics
{
    public static PlayYards Count(PlayRecord record, in PlayOutcome o, CurrentPlayStats userLines, CurrentPlayStats compLines,
        TeamGameStats userTeam, TeamGameStats compTeam)
    {
        var yards = new PlayYards { Carrier = -1, Holder = -1 };
        if (o.Voided) return yards;
        bool p1Offense = record.PlayerOneOnOffense;
        var offense = p1Offense ? userLines : compLines;
        var defense = p1Offense ? compLines : userLines;
        var offenseTeam = p1Offense ? userTeam : compTeam;
        var defenseTeam = p1Offense ? compTeam : userTeam;
        CurrentPlayStats LinesOf(in PlayEvent e) => e.OnPlayerOneTeam ? userLines : compLines;
        TeamGameStats TeamOf(bool playerOneTeam) => playerOneTeam ? userTeam : compTeam;

        var field = record.Field;
        int dir = field.Direction;
        bool thrown = record.Has(PlayEventKind.Throw);
        bool pass = record.Type == PlayType.Pass, run = record.Type == PlayType.Run, rpo = record.Specific == PlayTypeSpecific.RPO;
        bool passPlay = pass || (rpo && thrown);
        bool runOrPass = pass || run;
        bool touchdown = o.End == PlayEndType.Touchdown;
        bool turnover = o.Turnover;
        int holder = o.Holder, qb = o.Quarterback;
        bool holderOnOffense = holder >= 0 && o.HolderOnPlayerOneTeam == p1Offense;
        if (holderOnOffense) yards.Holder = holder;
        yards.Touchdown = touchdown;
        yards.Turnover = turnover;
        yards.Thrown = thrown;

        bool tackled = record.TryLast(PlayEventKind.Tackle, out var tackle) && tackle.Player >= 0;
        bool behindOwnGoal = (field.DefensiveGoalLine - o.EndSpot) * dir >= 0f;
        if (!touchdown && record.Type != PlayType.FG && !o.Try && !turnover && behindOwnGoal)
        {
            if (tackled) LinesOf(tackle)[tackle.Player].Safeties++;
            defenseTeam.safeties++;
        }

        if (passPlay)
        {
            offenseTeam.consecutiveRunPlays = 0;
            offenseTeam.consecutivePassPlays++;
            offenseTeam.totalPassPlays++;
        }
        else if (run && !thrown)
        {
            offenseTeam.consecutiveRunPlays++;
            offenseTeam.consecutivePassPlays = 0;
            offenseTeam.totalRunPlays++;
        }

        if (touchdown && !o.Try && holder >= 0)
        {
            if (holderOnOffense && !turnover)
            {
                // A pass caught and carried in; a quarterback who kept the ball and ran it in scored it himself.
                if (passPlay && thrown && qb >= 0 && holder != qb)
                {
                    offense[qb].QBPassTDs++;
                    offense[holder].ReceivingTDs++;
                }
                else offense[holder].RushTDs++;
            }
            else if (turnover)
            {
                var line = (o.HolderOnPlayerOneTeam ? userLines : compLines)[holder];
                if (record.Type == PlayType.Punt) line.PuntReturnTDs++;
                else if (record.Type == PlayType.Kickoff) line.KickReturnTDs++;
                else line.DefensiveTDs++;
            }
        }

        if (runOrPass && turnover)
        {
            offenseTeam.turnovers++;
            if (record.TryLast(PlayEventKind.Interception, out var pick) && pick.Player >= 0)
            {
                LinesOf(pick)[pick.Player].Interceptions++;
                if (qb >= 0) offense[qb].QBInts++;
                defenseTeam.interceptions++;
                if (pick.OnPlayerOneTeam) defenseTeam.userInts++;
            }
        }

        if (record.TryLast(PlayEventKind.Drop, out var drop) && drop.Player >= 0) LinesOf(drop)[drop.Player].Drops++;
        if (record.TryFirst(PlayEventKind.Deflection, out var deflection) && deflection.Player >= 0) LinesOf(deflection)[deflection.Player].KnockDowns++;
        if (record.TryLast(PlayEventKind.Sack, out var sack) && sack.Player >= 0)
        {
            var team = TeamOf(sack.OnPlayerOneTeam);
            team.sacks++;
            LinesOf(sack)[sack.Player].Sacks++;
            if (qb >= 0) offense[qb].QBTimesSacked++;
            if (sack.ByUser) team.userSacks++;
        }
        if (record.TryLast(PlayEventKind.TackleForLoss, out var loss) && loss.Player >= 0)
        {
            TeamOf(loss.OnPlayerOneTeam).tacklesForLoss++;
            LinesOf(loss)[loss.Player].TacklesForLoss++;
        }
        if (tackled) LinesOf(tackle)[tackle.Player].Tackles++;
        bool fumbled = record.TryLast(PlayEventKind.Fumble, out var fumble) && fumble.Player >= 0;
        if (fumbled)
        {
            LinesOf(fumble)[fumble.Player].Fumbles++;
            // The man who forced it plays for the other side.
            if (fumble.Other >= 0)
            {
                (fumble.OnPlayerOneTeam ? compLines : userLines)[fumble.Other].ForcedFumbles++;
                TeamOf(!fumble.OnPlayerOneTeam).forcedFumbles++;
            }
        }
        if (record.TryLast(PlayEventKind.Throw, out var throwing))
        {
            if (throwing.Player >= 0) offense[throwing.Player].QBAttempts++;
            if (throwing.Other >= 0) offense[throwing.Other].Targets++;
        }
        bool caught = record.TryLast(PlayEventKind.Catch, out var catching) && catching.Player >= 0;
        if (caught)
        {
            if (catching.Other >= 0) offense[catching.Other].QBCompletions++;
            offense[catching.Player].Receptions++;
        }
        if (record.TryLast(PlayEventKind.Handoff, out var handoff) && handoff.Player >= 0) offense[handoff.Player].RushAttempts++;

        float end = touchdown ? (turnover ? field.DefensiveGoalLine : field.OffensiveGoalLine) : o.EndSpot;
        if (!runOrPass)
        {
            // A kick the kicking side recovers is no return.
            if (holder >= 0 && !holderOnOffense)
            {
                yards.Branch = PlayYardsBranch.Return;
                int r = MatchManager.YardsBetween(end, o.KickTakenAt) * dir;
                var line = defense[holder];
                if (record.Type == PlayType.Punt)
                {
                    line.PuntReturns++;
                    line.PuntReturnYards += r;
                }
                else if (record.Type == PlayType.Kickoff)
                {
                    line.KickReturns++;
                    line.KickReturnYards += r;
                }
                yards.Gained = r;
            }
            return yards;
        }

        int y = MatchManager.YardsBetween(field.LineOfScrimmage, end) * dir;
        // Only the offense's own fumble splits its yards: a defender losing an interception's return is no part of them.
        bool offenseFumbled = fumbled && fumble.OnPlayerOneTeam == p1Offense;
        int f = offenseFumbled ? MatchManager.YardsBetween(field.LineOfScrimmage, fumble.Z) * dir : 0;
        int a = y - f;
        bool ownRecovery = offenseFumbled && holderOnOffense && fumble.Player == holder;
        bool lostHandle = offenseFumbled && !ownRecovery;
        // A team-mate who fell on it and ran on; nobody when it went out of bounds or to the defense.
        bool teamMateRanOn = lostHandle && holderOnOffense && !turnover;
        yards.Gained = y;
        yards.BeforeFumble = f;
        yards.AfterFumble = a;
        yards.LostHandle = lostHandle;

        if (o.OffensivePlay is { } offensivePlay) offenseTeam.IncreaseTotalYards(offensivePlay, y);
        if (o.DefensivePlay is { } defensivePlay) defenseTeam.IncreaseTotalYards(defensivePlay, y);
        if (!turnover)
        {
            if (run || (rpo && !thrown))
            {
                yards.DriveRunPlays = 1;
                yards.DriveRunYards = y;
            }
            else
            {
                yards.DrivePassPlays = 1;
                if (holder >= 0 && y > 0 && !thrown) yards.DriveRunYards = y;
                else yards.DrivePassYards = y;
            }
            yards.DriveTotalYards = y;
        }

        bool carried = holder >= 0 || lostHandle;
        bool scramble = pass && carried && y > 0 && !thrown;
        bool designedRun = run && carried && !thrown;
        if (scramble || designedRun)
        {
            yards.Branch = PlayYardsBranch.Rushing;
            yards.DesignedRun = designedRun && !scramble;
            int rusher = lostHandle ? fumble.Player : holder;
            yards.Carrier = rusher;
            if (lostHandle)
            {
                offenseTeam.rushYards += teamMateRanOn ? y : f;
                offense[rusher].RushYards += f;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, f);
                if (teamMateRanOn) offense[holder].FumbleRecoveryYards += a;
            }
            else if (!turnover)
            {
                offenseTeam.rushYards += y;
                offense[rusher].RushYards += y;
                offense[rusher].LongestRush = Math.Max(offense[rusher].LongestRush, y);
            }
            return yards;
        }
        if (!passPlay && !rpo || !carried) return yards;
        yards.Branch = o.BallLeftTheQuarterback ? PlayYardsBranch.Passing : PlayYardsBranch.PassingNotThrown;
        int gained = lostHandle ? f : y;
        // The team's passing is its quarterback's: a fumble after the catch splits off only what a team-mate ran after it.
        if (lostHandle)
        {
            offenseTeam.passYards += f;
            if (teamMateRanOn)
            {
                // Whoever ran on with it has those yards on his line too, thrown or not (a sack fumbled forward).
                offenseTeam.rushYards += a;
                offense[holder].FumbleRecoveryYards += a;
            }
        }
        else if (!turnover) offenseTeam.passYards += y;
        if (!o.BallLeftTheQuarterback) return yards;

        float catchSpot = caught ? catching.Z : o.KickTakenAt;
        float catchEnd = lostHandle ? fumble.Z : end;
        bool caughtInEndZone = (catchSpot - field.OffensiveGoalLine) * dir >= 0f;
        int c = touchdown && caughtInEndZone ? 0 : MatchManager.YardsBetween(catchSpot, catchEnd) * dir;
        int receiver = lostHandle ? fumble.Player : holder;
        if (lostHandle || holderOnOffense) yards.Carrier = receiver;
        if (lostHandle || !turnover)
        {
            var line = offense[receiver];
            line.ReceivingYards += gained;
            line.YardsAfterCatch += c;
            line.LongestReception = Math.Max(line.LongestReception, gained);
            if (qb >= 0)
            {
                offense[qb].QBPassYards += gained;
                offense[qb].QBLongestPass = Math.Max(offense[qb].QBLongestPass, gained);
            }
        }
        return yards;
    }
}
