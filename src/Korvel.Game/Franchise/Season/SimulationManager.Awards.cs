/*
 * Picks the season's award winners by walking the franchise's teams once, asking PlayerStats for a
 * player index per category and scoring that player's season line as a Candidate. SetYearAwards
 * keeps the running bests in the Award objects themselves: their statScore is the mark a later
 * team has to beat, and Give overwrites them in place. The MVP, offensive and defensive awards
 * form one chain in which a beaten MVP moves down, while the other seven are compared
 * independently. The franchise record receives the objects only after the loop, and
 * ResetYearAwards clears just the static fields.
 */
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

// The awards of the regular season, from the players' season lines; playoff games do not count.
public static partial class SimulationManager
{
    /// <summary>
    /// Null until SetYearAwards runs and again after ResetYearAwards. A run with no franchise bound
    /// still replaces them, with awards nobody has been given.
    /// </summary>
    public static Award? mvp, offensivePlayerOfTheYear, defensivePlayerOfTheYear, rookieOfTheYear, quarterbackOfTheYear, runningBackOfTheYear,
        receiverOfTheYear, defensiveLinemanOfTheYear, linebackerOfTheYear, defensiveBackOfTheYear;

    /// <summary>
    /// A team's pick for a category: his index in the team and the score held against the award's
    /// statScore. A missing player or season line scores 0.
    /// </summary>
    private readonly record struct Candidate(int Index, float Score);

    /// <summary>
    /// The ten awards of the year, team by team in master-list order: a strictly higher score takes an award, so ties
    /// stay with the earlier team. They go into these fields and the franchise record (the same objects).
    /// </summary>
    public static void SetYearAwards()
    {
        // The locals give the loop non-null references to the same objects the fields hold. Each
        // run needs new awards, because a statScore left from an earlier run would stand as the
        // mark to beat.
        var mvpAward = mvp = new Award(AwardType.League_MVP);
        var offence = offensivePlayerOfTheYear = new Award(AwardType.Offensive_Player_Of_The_Year);
        var defence = defensivePlayerOfTheYear = new Award(AwardType.Defensive_Player_Of_The_Year);
        var rookie = rookieOfTheYear = new Award(AwardType.Rookie_Of_The_Year);
        var quarterback = quarterbackOfTheYear = new Award(AwardType.Quarterback_Of_The_Year);
        var runningBack = runningBackOfTheYear = new Award(AwardType.Running_Back_Of_The_Year);
        var receiver = receiverOfTheYear = new Award(AwardType.Receiver_Of_The_Year);
        var lineman = defensiveLinemanOfTheYear = new Award(AwardType.Defensive_Lineman_Of_The_Year);
        var linebacker = linebackerOfTheYear = new Award(AwardType.Linebacker_Of_The_Year);
        var back = defensiveBackOfTheYear = new Award(AwardType.Defensive_Back_Of_The_Year);
        if (franchiseData is not { } franchise) return;
        int season = franchise.seasonNumber;
        var ids = franchise.TeamIDMasterList ?? [];

        // The smaller bound keeps the index inside the list: 32 ids with 30 teams visits 30, and
        // so does 30 ids with 32 teams. A null list counts as empty, and the record then receives
        // blank awards.
        for (int t = 0; t < Math.Min(ids.Length, franchise.NumberOfTeamsInFranchise); t++)
        {
            if (franchise.FindTeamData(ids[t]) is not { MainRoster: { } roster } team) continue;
            const StatDuration duration = StatDuration.CurrentSeason;
            // This pick comes first because its index is an argument of the offensive and
            // defensive picks below.
            var overall = Total(team, PlayerStats.GetOverallMVP(roster, duration, -1));
            var offensive = Offensive(team, PlayerStats.GetOffensiveMVP(roster, duration, overall.Index));
            var defensive = Defensive(team, PlayerStats.GetDefensiveMVP(roster, duration, overall.Index));
            var rookieCandidate = Total(team, PlayerStats.GetRookieMVP(roster, duration, -1));
            // A pick with YearsPro of 1 or more keeps his index but drops to score 0, so he cannot
            // beat a mark of zero or more.
            if (team.GetPlayer(rookieCandidate.Index) is { YearsPro: >= 1 }) rookieCandidate = rookieCandidate with { Score = 0 };
            var qb = Offensive(team, PlayerStats.GetMVPByPosition(roster, Position.QB, duration, -1));
            var fb = Offensive(team, PlayerStats.GetMVPByPosition(roster, Position.FB, duration, -1));
            var rb = Offensive(team, PlayerStats.GetMVPByPosition(roster, Position.RB, duration, -1));
            var wr = Offensive(team, PlayerStats.GetMVPByPosition(roster, Position.WR, duration, -1));
            var dt = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.DT, duration, -1));
            var de = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.DE, duration, -1));
            var ilb = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.ILB, duration, -1));
            var olb = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.OLB, duration, -1));
            var cb = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.CB, duration, -1));
            var fs = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.FS, duration, -1));
            var ss = Defensive(team, PlayerStats.GetMVPByPosition(roster, Position.SS, duration, -1));
            // Positions that share an award send their higher scorer. Both sides of a comparison
            // come from the same scoring function, and a tie goes to the second one: FB 40 against
            // RB 40 sends the RB.
            var runner = fb.Score > rb.Score ? fb : rb;
            var front = dt.Score > de.Score ? dt : de;
            var backer = ilb.Score > olb.Score ? ilb : olb;
            var secondary = cb.Score > fs.Score && cb.Score > ss.Score ? cb : fs.Score > cb.Score && fs.Score > ss.Score ? fs : ss;

            if (overall.Score > mvpAward.statScore)
            {
                // The old holder must be copied down before Give overwrites the same object. With
                // the MVP mark at 80 and this team's overall at 95, the 80 moves to the offensive
                // or defensive award first, then 95 becomes the mark.
                if (mvpAward.IsOffensivePlayer()) offence.CopyAwardData(mvpAward, AwardType.Offensive_Player_Of_The_Year);
                else defence.CopyAwardData(mvpAward, AwardType.Defensive_Player_Of_The_Year);
                Give(mvpAward, team, overall, AwardType.League_MVP, season);
            }
            else if (offensive.Score > offence.statScore) Give(offence, team, offensive, AwardType.Offensive_Player_Of_The_Year, season);
            else if (defensive.Score > defence.statScore) Give(defence, team, defensive, AwardType.Defensive_Player_Of_The_Year, season);

            // These seven do not depend on the chain above, so the league MVP can hold one of them
            // too.
            GiveIfBetter(rookie, team, rookieCandidate, AwardType.Rookie_Of_The_Year, season);
            GiveIfBetter(quarterback, team, qb, AwardType.Quarterback_Of_The_Year, season);
            GiveIfBetter(runningBack, team, runner, AwardType.Running_Back_Of_The_Year, season);
            GiveIfBetter(receiver, team, wr, AwardType.Receiver_Of_The_Year, season);
            GiveIfBetter(lineman, team, front, AwardType.Defensive_Lineman_Of_The_Year, season);
            GiveIfBetter(linebacker, team, backer, AwardType.Linebacker_Of_The_Year, season);
            GiveIfBetter(back, team, secondary, AwardType.Defensive_Back_Of_The_Year, season);
        }

        franchise.mvp = mvpAward;
        franchise.offPlayerOfTheYear = offence;
        franchise.defPlayerOfTheYear = defence;
        franchise.rookieOfTheYear = rookie;
        franchise.quarterbackOfTheYear = quarterback;
        franchise.runningBackOfTheYear = runningBack;
        franchise.receiverOfTheYear = receiver;
        franchise.defensiveLinemanOfTheYear = lineman;
        franchise.linebackerOfTheYear = linebacker;
        franchise.defensiveBackOfTheYear = back;
    }

    /// <summary>
    /// PlayerStats chose the index; the score is worked out again here from the season line, so
    /// that teams can be compared with each other.
    /// </summary>
    private static Candidate Total(TeamData team, int index) =>
        new(index, team.GetPlayer(index)?.CurrentSeasonStats is { } line ? PlayerStats.GetTotalStatScore(line) : 0f);

    private static Candidate Offensive(TeamData team, int index) =>
        new(index, team.GetPlayer(index)?.CurrentSeasonStats is { } line ? PlayerStats.GetOffensiveStatScore(line) : 0f);

    private static Candidate Defensive(TeamData team, int index) =>
        new(index, team.GetPlayer(index)?.CurrentSeasonStats is { } line ? PlayerStats.GetDefensiveStatScore(line) : 0f);

    private static void GiveIfBetter(Award award, TeamData team, Candidate candidate, AwardType type, int season)
    {
        if (candidate.Score > award.statScore) Give(award, team, candidate, type, season);
    }

    /// <summary>
    /// Overwrites without comparing, so callers check the score first. If the player has no season
    /// line, the award keeps its old holder and mark.
    /// </summary>
    private static void Give(Award award, TeamData team, Candidate candidate, AwardType type, int season)
    {
        if (team.GetPlayer(candidate.Index)?.CurrentSeasonStats is { } line) award.SetAwardData(team, line, candidate.Index, candidate.Score, type, season);
    }

    /// <summary>
    /// Drops only these references; the franchise record keeps the award objects it was given.
    /// </summary>
    private static void ResetYearAwards() =>
        mvp = offensivePlayerOfTheYear = defensivePlayerOfTheYear = rookieOfTheYear = quarterbackOfTheYear = runningBackOfTheYear =
            receiverOfTheYear = defensiveLinemanOfTheYear = linebackerOfTheYear = defensiveBackOfTheYear = null;
}
