/*
 * Checks the fixed vocabulary of TeamData: roster texts turned into positions, the attribute
 * columns shown for a position, and the position lists. These are static members, so the tests
 * need no session, and LogCapture shows whether a lookup fell back. The column lookup reuses its
 * result list, which shapes how two of the tests hold on to it.
 */
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class VocabularyTests
{
    [Theory]
    [InlineData("QB", Position.QB)]
    [InlineData("LT", Position.OT)]
    [InlineData("RT", Position.OT)]
    [InlineData("RG", Position.G)]
    [InlineData("C", Position.C)]
    [InlineData("NCB", Position.CB)]
    [InlineData("DCB", Position.CB)]
    [InlineData("OLB", Position.OLB)]
    [InlineData("P", Position.P)]
    public void Roster_file_position_texts(string text, Position position)
    {
        using var log = new LogCapture();
        Assert.Equal(position, TeamData.GetPositionFromString(text));
        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// Matching is by exact case, so "lt" fails where "LT" works, and "KR" fails although the enum
    /// has a KR member. The QB given back is therefore also the sign of a failed lookup, told apart
    /// from a real QB by the log line.
    /// </summary>
    [Theory]
    [InlineData("lt")]
    [InlineData("KR")]
    [InlineData("")]
    public void Unknown_position_texts_give_QB_and_log(string text)
    {
        using var log = new LogCapture();
        Assert.Equal(Position.QB, TeamData.GetPositionFromString(text));
        Assert.Equal(new[] { "Found unknown position: " + text }, log.Messages);
    }

    [Fact]
    public void Columns_per_position()
    {
        Assert.Equal(new[] { "THA", "THP", "AWR", "SPD", "FIT", "FUM", "DISC", "TLB" }, TeamData.GetAttributeOrder(Position.QB)!.Select(i => TeamData.attributeAbbreviations[i]));
        // ToArray takes a copy because GetAttributeOrder refills and returns one shared list.
        // Without it the next calls would overwrite the expected values and the list would be
        // compared with itself.
        var lineman = TeamData.GetAttributeOrder(Position.OT)!.ToArray();
        Assert.Equal(lineman, TeamData.GetAttributeOrder(Position.G)!);
        Assert.Equal(lineman, TeamData.GetAttributeOrder(Position.C)!);
        Assert.Equal(new[] { 1, 0, 4, 2, 3, 18, 19, 7 }, TeamData.GetAttributeOrder(Position.PR)!);
        foreach (var p in TeamData.ALL_DEPTH_CHART_POSITIONS)
            Assert.DoesNotContain(20, TeamData.GetAttributeOrder(p)!); // potential is never shown
    }

    [Fact]
    public void A_position_without_columns_gives_null_logs_and_leaves_the_list_empty()
    {
        // Holds the list itself, not a copy. The failed lookup for GUN empties it before returning
        // null, so a caller cannot keep a result across another call.
        var shared = TeamData.GetAttributeOrder(Position.K)!;
        using var log = new LogCapture();
        Assert.Null(TeamData.GetAttributeOrder(Position.GUN));
        Assert.Equal(new[] { "Position not found for position: GUN" }, log.Messages);
        Assert.Empty(shared);
    }

    [Fact]
    public void Position_lists()
    {
        Assert.Equal(17, TeamData.ALL_GENERIC_POSITIONS.Count);
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS.Concat(new[] { Position.KR, Position.PR }), TeamData.ALL_DEPTH_CHART_POSITIONS);
        // Sorting both sides makes this a check of content, not order: a position missing from the
        // three unit lists, or listed in two of them, fails.
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS.OrderBy(p => p),
            TeamData.LIST_OF_OFFENSIVE_POSITIONS.Concat(TeamData.LIST_OF_DEFENSIVE_POSITIONS).Concat(TeamData.LIST_OF_ST_POSITIONS).OrderBy(p => p));
        // The target player counts of the 17 generic positions must add up to 56, so raising one
        // means lowering another or changing this number.
        Assert.Equal(56, TeamData.ALL_GENERIC_POSITIONS.Sum(RosterData.GetTargetNumberOfPlayersForPosition));
        Assert.True(TeamData.IsPosition_DefensiveBack(Position.SS));
        Assert.False(TeamData.IsPosition_Linebacker(Position.DE));
        Assert.True(TeamData.IsPosition_OffensiveLineman(Position.C));
        Assert.False(TeamData.IsPosition_Receiver(Position.TE));
    }
}
