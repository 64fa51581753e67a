using Korvel.PlayLibrary;
using Korvel.PlayModel;
using PlaysHolder = Korvel.PlayLibrary.Plays;

namespace Korvel.Tests.PlayLibrary;

/// <summary>
/// Differently named stock plays of one offensive list send every man on a route of his own play. Two names that run
/// the same routes in every slot offer the play-call window one play twice.
/// </summary>
public class StockOffensivePlayTests
{
    /// <summary>The plays of a list that are meant to run alike, each group with why.</summary>
    private static readonly Dictionary<string, string[][]> MeantAlike = new()
    {
        // The list calls the same zone run by three numbers.
        ["iFormPlays_Pro"] = new[] { new[] { "23 ZONE", "93 MIKE", "HB BLAST" } },
        // Only which play object was called tells the punts apart.
        ["specialOffPlays"] = new[] { new[] { "PUNT PROTECT", "PUNT RIGHT", "PUNT LEFT" } },
        // Both are spelled out in full with the same routes.
        ["pistolPlays_TripsLeftOpen"] = new[] { new[] { "AIR RAID UNDER", "OUT AND UNDER" } },
        // The forward handoff fixes the back's route and the list's runs fix everyone else's; the draw differs in its
        // delayed handoff only.
        ["shotgunPlays_TripsWeak"] = new[] { new[] { "HB DIRECT", "HB MID DRAW" } },
    };

    public static TheoryData<string> OffensiveLists()
    {
        var table = StockPlayTable.Load(PlaysHolder.DefaultStockPlayTablePath);
        var lists = new TheoryData<string>();
        foreach (var list in table.Lists.Where(l => table.RowsOf(l)[0].IsOffensive)) lists.Add(list);
        return lists;
    }

    [Theory]
    [MemberData(nameof(OffensiveLists))]
    public void No_two_differently_named_plays_of_an_offensive_list_run_the_same_routes(string list)
    {
        using var fixture = new LibraryFixture();
        var plays = fixture.List(list).GetPlays().OfType<PlayDataOff>().ToList();
        var alike = plays
            .GroupBy(p => p, new SameRoutes())
            .Select(g => g.Select(p => p.GetPlayName()!).Distinct().Order().ToArray())
            .Where(names => names.Length > 1)
            .Select(names => string.Join(" = ", names))
            .Order()
            .ToArray();
        var meant = MeantAlike.GetValueOrDefault(list, Array.Empty<string[]>())
            .Select(names => string.Join(" = ", names.Order()))
            .Order()
            .ToArray();
        Assert.Equal(meant, alike);
    }

    private sealed class SameRoutes : IEqualityComparer<PlayData>
    {
        public bool Equals(PlayData? a, PlayData? b) =>
            a is not null && b is not null
            && Enumerable.Range(0, PlayData.SlotCount).All(s => ReferenceEquals(a.GetRouteData(s), b.GetRouteData(s)));

        public int GetHashCode(PlayData play)
        {
            var hash = new HashCode();
            for (int s = 0; s < PlayData.SlotCount; s++) hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(play.GetRouteData(s)));
            return hash.ToHashCode();
        }
    }
}
