using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.ContentGen;

/// <summary>
/// Builds a built-in team's 53 players with the random player rules, listed in the default line-up order: the 32
/// spots of the default layout first (best of each position group on top), then the backups.
/// </summary>
internal static class RosterBuilder
{
    /// <summary>Roster slots 0 to 31: the position of each spot and its rank within the position group.</summary>
    private static readonly (Position position, int rank)[] defaultLayout =
    {
        (Position.QB, 0), (Position.RB, 0), (Position.RB, 1), (Position.FB, 0), (Position.WR, 0), (Position.WR, 1), (Position.WR, 2), (Position.WR, 3),
        (Position.TE, 0), (Position.TE, 1), (Position.TE, 2), (Position.OT, 0), (Position.G, 0), (Position.C, 0), (Position.G, 1), (Position.OT, 1),
        (Position.DE, 0), (Position.DT, 0), (Position.DT, 1), (Position.DE, 1), (Position.OLB, 0), (Position.ILB, 0), (Position.ILB, 1), (Position.OLB, 1),
        (Position.CB, 0), (Position.CB, 1), (Position.FS, 0), (Position.SS, 0), (Position.CB, 2), (Position.CB, 3), (Position.K, 0), (Position.P, 0),
    };

    /// <summary>
    /// How much less disciplined built-in players are than the random player rules draw them: a foul's chance grows as
    /// discipline falls below 75, and at the drawn level the built-in teams drew too few flags. Discipline counts in no
    /// overall, so the line-up and the returners stay as drawn.
    /// </summary>
    private const int DisciplineDrop = 17;

    /// <summary>
    /// How much worse built-in defensive backs hold on to a ball they play than the random player rules draw them: at
    /// the drawn level the built-in teams threw a third more interceptions a pass than the real league. Catching counts
    /// in no defensive back's overall, and the returners are chosen before it is taken off.
    /// </summary>
    private const int DefensiveBackCatchingDrop = 8;

    private static bool IsDefensiveBack(Position p) => p is Position.CB or Position.FS or Position.SS;

    private static bool IsOffense(Position p) => p is Position.QB or Position.RB or Position.FB or Position.WR or Position.TE or Position.OT or Position.G or Position.C;

    public static RosterData Build(TeamStyle style)
    {
        var groups = new Dictionary<Position, List<PlayerData>>();
        foreach (var (position, count) in TeamAssetManager.TEAM_POSITION_DISTRIBUTION)
        {
            int tier = position is Position.K or Position.P ? style.SpecialTeamsTier : IsOffense(position) ? style.OffenseTier : style.DefenseTier;
            groups[position] = DrawGroup(position, count, tier);
        }

        var players = new List<PlayerData>(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
        foreach (var (position, rank) in defaultLayout) players.Add(groups[position][rank]);
        foreach (var (position, count) in TeamAssetManager.TEAM_POSITION_DISTRIBUTION)
            for (int rank = 0; rank < count; rank++)
                if (!players.Contains(groups[position][rank])) players.Add(groups[position][rank]);

        for (int i = 0; i < players.Count; i++) players[i].IndexOnTeam = i;
        foreach (var player in players) player.Discipline -= DisciplineDrop;
        var roster = new RosterData(players.ToArray(), RosterType.MainTeamRoster);
        int kickReturner = BestReturner(players, Position.KR, -1);
        roster.SetReturners(kickReturner, BestReturner(players, Position.PR, kickReturner));
        foreach (var player in players)
            if (IsDefensiveBack(player.PlayerPosition)) player.Catching -= DefensiveBackCatchingDrop;
        return roster;
    }

    /// <summary>
    /// A stronger unit draws more candidates and keeps the best: the pool strength rises with the tier, and every
    /// tier above the weakest adds half a draw per player kept.
    /// </summary>
    private static List<PlayerData> DrawGroup(Position position, int count, int tier)
    {
        var strength = (PlayerPoolStrength)(tier + 1);
        int draws = count + count * tier / 2;
        var candidates = new List<PlayerData>(draws);
        for (int i = 0; i < draws; i++) candidates.Add(PlayerCreator.CreatePlayer(position, RosterType.MainTeamRoster, strength));
        return candidates.OrderByDescending(p => p.GetOverall(position)).Take(count).ToList();
    }

    /// <summary>The best returner among the backs, receivers and corners who do not start on offence.</summary>
    private static int BestReturner(List<PlayerData> players, Position role, int taken)
    {
        int best = -1, bestOverall = -1;
        for (int i = 0; i < players.Count; i++)
        {
            if (i == taken || i is 0 or 1 or 4 or 5) continue;
            if (players[i].PlayerPosition is not (Position.RB or Position.WR or Position.CB)) continue;
            int overall = players[i].GetOverall(role);
            if (overall <= bestOverall) continue;
            best = i;
            bestOverall = overall;
        }
        return best;
    }

    /// <summary>Coaches for the fifteen posts; a stronger staff keeps the best of more candidates.</summary>
    public static CoachData[] BuildStaff(TeamStyle style)
    {
        var staff = new CoachData[TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM];
        for (int post = 0; post < staff.Length; post++)
        {
            CoachData? best = null;
            for (int i = 0; i <= style.CoachingTier; i++)
            {
                var coach = CoachCreator.CreateCoach((CoachPositions)post);
                if (best is null || CoachData.GetOverall(coach, (CoachPositions)post) > CoachData.GetOverall(best, (CoachPositions)post)) best = coach;
            }
            best!.Potential = GameRandom.RangeInclusive(50, 95);
            staff[post] = best;
        }
        return staff;
    }
}
