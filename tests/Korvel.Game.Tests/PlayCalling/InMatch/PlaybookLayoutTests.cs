/*
 * Pins down the arithmetic and text behind the playbook screen: paging, scrollbars, labels,
 * formation figures and the grouping of lists. PlaybookLayout is called statically with plain
 * values, so most cases need no set-up; only the last two tests load the play library, for real
 * formations.
 */
using Korvel.PlayCalling.InMatch;
using Korvel.PlayModel;
using Korvel.Stats;
using Korvel.Tests.PlayModel;

namespace Korvel.Tests.PlayCalling.InMatch;

public class PlaybookLayoutTests
{
    /// <summary>
    /// Seven plays fill three pages as 3, 3 and 1. The bar runs from 1 on the first page to 0 on
    /// the last, so page 2 of 3 gives 0.5. Page 4 isn't clamped: 1 - 3/2 = -0.5. A single page
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 3, 1f)]
    [InlineData(7, 2, 3, 0.5f)]
    [InlineData(7, 3, 1, 0f)]
    [InlineData(6, 2, 3, 0f)]
    [InlineData(3, 1, 3, 1f)]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(0, 1, 0, 1f)]
    [InlineData(7, 4, 0, -0.5f)]
    public void Pages_show_three_plays_and_a_short_last_page(int plays, int page, int shown, float scrollbar)
    {
        Assert.Equal(shown, PlaybookLayout.PlaysOnPage(plays, page));
        Assert.Equal(scrollbar, PlaybookLayout.PlayScrollbarValue(page, PlaybookLayout.PagesFor(plays)), 4);
    }

    /// <summary>
    /// Up to three groups need no scrolling: amount 0, size 1. Beyond that the rows fit 1/(groups -
    /// 3) and 1/(groups - 2), so ten groups give 1/7 and 1/8.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(2, 0f, 1f)]
    [InlineData(3, 0f, 1f)]
    [InlineData(4, 1f, 0.5f)]
    [InlineData(10, 1f / 7f, 1f / 8f)]
    public void The_formation_scrollbar_never_divides_by_zero(int groups, float amount, float size)
    {
        Assert.Equal(amount, PlaybookLayout.FormationScrollAmount(groups), 5);
        Assert.Equal(size, PlaybookLayout.FormationScrollbarSize(groups), 5);
    }

    [Theory]
    [InlineData(1, "1 PLAY")]
    [InlineData(2, "2 PLAYS")]
    [InlineData(0, "0 PLAYS")]
    public void Play_counts_read_singular_and_plural(int plays, string text) => Assert.Equal(text, PlaybookLayout.PlayCountText(plays));

    [Theory]
    [InlineData(0, 3, "(1/3)")]
    [InlineData(2, 3, "(3/3)")]
    [InlineData(0, 1, "")]
    public void Sub_formation_index_shows_only_in_groups_of_several(int index, int size, string text) =>
        Assert.Equal(text, PlaybookLayout.SubFormationIndexText(index, size));

    [Fact]
    public void Formation_analytics_read_average_and_go_to_percentage()
    {
        using var fixture = new PlayLibraryFixture();
        var list = fixture.Library.iFormPlays_Pro;
        Assert.Equal(("0.0", "0.0%"), PlaybookLayout.FormationAnalytics(new TeamGameStats(), list, offense: true));
        Assert.Equal(("0.0", "0.0%"), PlaybookLayout.FormationAnalytics(null, list, offense: true));

        var stats = new TeamGameStats { OffensivePlaysCalled = 8 };
        // The statistics are keyed by base formation, so the test must store them under the key
        // the layout looks up: 9 yards over 2 calls is 4.5, and 2 of 8 plays is 25%.
        string key = list.GetFormationPositions()!.GetBaseFormationKey();
        stats.PlayCallFrequency[key] = 2;
        stats.PlayCallTotalYards[key] = 9f;
        Assert.Equal(("4.5", "25%"), PlaybookLayout.FormationAnalytics(stats, list, offense: true));

        var custom = new FormationPlayList("CUSTOM PLAYS");
        custom.AddPlay(list.GetPlay(0)!);
        custom.SetIsCustomPlayList();
        // A custom list is counted under its own key, though its play comes from the formation
        // above. No yards are stored there, hence 0.0 beside 4 of 8.
        stats.PlayCallFrequency[TeamGameStats.customFormationKey_Off] = 4;
        Assert.Equal(("0.0", "50%"), PlaybookLayout.FormationAnalytics(stats, custom, offense: true));
    }

    [Fact]
    public void Only_neighbouring_lists_of_one_base_formation_form_a_group()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var custom = new FormationPlayList("CUSTOM PLAYS");
        custom.AddPlay(lib.iFormPlays_Pro.GetPlay(0)!);
        custom.SetIsCustomPlayList();
        var playbook = new List<FormationPlayList>
        {
            lib.iFormPlays_Pro, lib.iFormPlays_Slot, lib.shotgunPlays_Doubles, lib.iFormPlays_Tight, custom, new FormationPlayList("EMPTY"),
        };
        var groups = new List<FormationGroup>();
        PlaybookLayout.Group(playbook, groups);
        // Each group is a start index and a length. Shotgun separates Tight from the first two
        // lists, so it starts anew at 3, and the custom list stays alone despite holding a play
        // from the first list.
        Assert.Equal(new[] { new FormationGroup(0, 2), new FormationGroup(2, 1), new FormationGroup(3, 1), new FormationGroup(4, 1), new FormationGroup(5, 1) }, groups);
    }
}
