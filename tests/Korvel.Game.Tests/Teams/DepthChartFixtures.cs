using Korvel.Teams;

namespace Korvel.Tests.Teams;

/// <summary>Rosters listed in the default line-up order.</summary>
internal static class DepthChartFixtures
{
    /// <summary>The positions of roster slots 0 to 31 that the default line-ups assume.</summary>
    public static readonly Position[] DefaultLayout =
    {
        Position.QB, Position.RB, Position.RB, Position.FB, Position.WR, Position.WR, Position.WR, Position.WR,
        Position.TE, Position.TE, Position.TE, Position.OT, Position.G, Position.C, Position.G, Position.OT,
        Position.DE, Position.DT, Position.DT, Position.DE, Position.OLB, Position.ILB, Position.ILB, Position.OLB,
        Position.CB, Position.CB, Position.FS, Position.SS, Position.CB, Position.CB, Position.K, Position.P,
    };

    /// <summary>The 32 default spots rated <paramref name="starterRating"/>, then the given bench players.</summary>
    public static RosterData Roster(int starterRating = 80, params PlayerData[] bench)
    {
        var roster = new RosterData(DefaultLayout.Length + bench.Length);
        for (int i = 0; i < DefaultLayout.Length; i++) roster.SetPlayer(i, PlayerFixtures.Rated(DefaultLayout[i], starterRating));
        for (int i = 0; i < bench.Length; i++) roster.SetPlayer(DefaultLayout.Length + i, bench[i]);
        return roster;
    }

    /// <summary>Every line-up holds 11 different roster indices, each naming a filled slot.</summary>
    public static void AssertValid(DepthChart chart, RosterData roster)
    {
        var lineups = chart.GetPlaybookFormations();
        Assert.Equal(DepthChart.LineupCount, lineups.Count);
        foreach (var lineup in lineups)
        {
            Assert.Equal(DepthChart.PlayersInLineup, lineup.Length);
            Assert.Equal(DepthChart.PlayersInLineup, lineup.Distinct().Count());
            Assert.All(lineup, index => Assert.NotNull(roster.GetPlayer(index)));
        }
    }
}
