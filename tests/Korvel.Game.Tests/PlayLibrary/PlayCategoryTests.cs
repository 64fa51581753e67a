/*
 * Checks how a playbook is sorted into the play categories that are queried per player. Each test
 * makes its own library, sets a playbook record for one player and reads the categories back
 * through the GetPlayCategory methods, whose flag is true for player one. Default playbooks must
 * fill the categories from their own plays; empty records show the stock plays that fill the gaps.
 * The expected plays are compared by reference, so categories hold the library's own play objects.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using PlaysHolder = Korvel.PlayLibrary.Plays;

namespace Korvel.Tests.PlayLibrary;

public class PlayCategoryTests
{
    /// <summary>
    /// The order matters: the test of the empty record matches its expected plays to these nine
    /// categories by index.
    /// </summary>
    private static List<PlayDataOff>[] NormalOffense(PlaysHolder l, bool one) => new[]
    {
        l.GetPlayCategory_InsideRun(one), l.GetPlayCategory_OutsideRun(one), l.GetPlayCategory_Draw(one), l.GetPlayCategory_QBRun(one), l.GetPlayCategory_RPO(one),
        l.GetPlayCategory_ShortPass(one), l.GetPlayCategory_MidPass(one), l.GetPlayCategory_DeepPass(one), l.GetPlayCategory_PlayAction(one),
    };

    /// <summary>
    /// Nine man, nine zone and five blitz categories make the 23.
    /// </summary>
    private static List<PlayDataDef>[] Defense(PlaysHolder l, bool one) => new[]
    {
        l.GetPlayCategory_ManCoverage_Goalline(one), l.GetPlayCategory_ManCoverage_3DB_Short(one), l.GetPlayCategory_ManCoverage_3DB_Long(one),
        l.GetPlayCategory_ManCoverage_4DB_Short(one), l.GetPlayCategory_ManCoverage_4DB_Long(one), l.GetPlayCategory_ManCoverage_5DB_Short(one),
        l.GetPlayCategory_ManCoverage_5DB_Long(one), l.GetPlayCategory_ManCoverage_6DB_Short(one), l.GetPlayCategory_ManCoverage_6DB_Long(one),
        l.GetPlayCategory_ZoneCoverage_Goalline(one), l.GetPlayCategory_ZoneCoverage_3DB_Short(one), l.GetPlayCategory_ZoneCoverage_3DB_Long(one),
        l.GetPlayCategory_ZoneCoverage_4DB_Short(one), l.GetPlayCategory_ZoneCoverage_4DB_Long(one), l.GetPlayCategory_ZoneCoverage_5DB_Short(one),
        l.GetPlayCategory_ZoneCoverage_5DB_Long(one), l.GetPlayCategory_ZoneCoverage_6DB_Short(one), l.GetPlayCategory_ZoneCoverage_6DB_Long(one),
        l.GetPlayCategory_Blitz_Goalline(one), l.GetPlayCategory_Blitz_3DB(one), l.GetPlayCategory_Blitz_4DB(one), l.GetPlayCategory_Blitz_5DB(one),
        l.GetPlayCategory_Blitz_6DB(one),
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_default_offense_fills_every_normal_category_with_plays_of_its_concept(int index)
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        l.SetOffensivePlaybook(l.playbookList_Offense[index], Player.One);
        var categories = NormalOffense(l, true);
        for (int concept = 0; concept < categories.Length; concept++)
            Assert.NotEmpty(categories[concept]);
        // The Hail Mary counts as a deep pass, so it must turn up there for the default playbooks
        // as well.
        Assert.Contains(l.hailMaryPlays_Normal.GetPlay(0), l.GetPlayCategory_DeepPass(true));
        Assert.All(l.GetPlayCategory_InsideRun_GoalLine(true), p => Assert.Equal(BaseFormation.Goal_Line, p.GetFormation()!.GetBaseFormation()));
        // This message would mean that a play of the playbook matched no category.
        Assert.DoesNotContain(fixture.Log, m => m.StartsWith("Did not find a category"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_default_defense_fills_all_23_categories(int index)
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        l.SetDefensivePlaybook(l.playbookList_Defense[index], Player.Two);
        Assert.All(Defense(l, false), c => Assert.NotEmpty(c));
        // Short zone calls keep fewer than three players deep, while the long man calls in the
        // next check need at least two.
        Assert.All(l.GetPlayCategory_ZoneCoverage_5DB_Short(false), p => Assert.True(p.GetNumberOfPlayersInDeepCoverage() < 3));
        Assert.All(l.GetPlayCategory_ManCoverage_4DB_Long(false), p => Assert.True(p.GetNumberOfPlayersInDeepCoverage() >= 2));
        // Only player two was given a playbook, so player one's categories must still be empty.
        Assert.Empty(l.GetPlayCategory_Blitz_3DB(true));
    }

    [Fact]
    public void An_empty_offensive_record_gets_the_stock_plays_and_reports_its_goal_line_gaps()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        // The record selects no plays, so whatever the categories hold afterwards was put there by
        // the build.
        l.SetOffensivePlaybook(new PlaybookDataOffense("Empty", PlaybookSource.Custom, string.Empty), Player.One);
        Assert.Equal(3, l.offPlaybookP1.Count);
        // One stock play for each category, in the order of NormalOffense: inside run, outside
        // run, draw, quarterback run, RPO, short, mid and deep pass, play action.
        var expected = new PlayData?[]
        {
            l.singleBackPlays_Ace.GetPlay(9), l.singleBackPlays_Ace.GetPlay(11), l.shotgunPlays_Ace.GetPlay(4), l.shotgunPlays_Ace.GetPlay(13),
            l.shotgunPlays_Ace.GetPlay(14), l.shotgunPlays_Ace.GetPlay(2), l.shotgunPlays_Ace.GetPlay(3), l.hailMaryPlays_Normal.GetPlay(0),
            l.singleBackPlays_Ace.GetPlay(17),
        };
        var categories = NormalOffense(l, true);
        // Single fails unless the category holds exactly one play and then returns it, so this
        // checks both the count and the identity.
        for (int k = 0; k < expected.Length; k++) Assert.Same(expected[k], Assert.Single(categories[k]));
        // Goal line categories get no stock play; they stay empty and are reported in the log
        // instead.
        Assert.Empty(l.GetPlayCategory_RPO_GoalLine(true));
        // The order of the messages is compared too: quarterback run comes before draw here,
        // unlike in NormalOffense, and there is no line for deep passes.
        Assert.Equal(new[]
        {
            "No Goal Line Inside Run plays for this playbook. Player: One", "No Goal Line Outside Run plays for this playbook. Player: One",
            "No Goal Line QB Run plays for this playbook. Player: One", "No Goal Line Draw plays for this playbook. Player: One",
            "No Goal Line RPO plays for this playbook. Player: One", "No Goal Line Short Pass plays for this playbook. Player: One",
            "No Goal Line Mid Pass plays for this playbook. Player: One", "No Goal Line Play Action Pass plays for this playbook. Player: One",
        }, fixture.Log.Where(m => m.StartsWith("No Goal Line")));
    }

    [Fact]
    public void Empty_defensive_categories_take_the_4_3_stock_plays_unless_3_4_plays_outnumber_them()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        l.SetDefensivePlaybook(new PlaybookDataDefense("Empty", PlaybookSource.Custom, string.Empty), Player.One);
        // With no plays selected, 3-4 plays do not outnumber 4-3 plays, so the 4DB categories take
        // their stock play from the 4-3 Stack list.
        Assert.Same(l.goalLinePlays_Heavy.GetPlay(0), Assert.Single(l.GetPlayCategory_ManCoverage_Goalline(true)));
        Assert.Same(l.fourFourPlays_Split.GetPlay(5), Assert.Single(l.GetPlayCategory_ZoneCoverage_3DB_Short(true)));
        Assert.Same(l.fourThreePlays_Stack.GetPlay(0), Assert.Single(l.GetPlayCategory_ManCoverage_4DB_Short(true)));
        Assert.Same(l.fourThreePlays_Stack.GetPlay(4), Assert.Single(l.GetPlayCategory_Blitz_4DB(true)));
        Assert.Same(l.dimePlays_Normal.GetPlay(2), Assert.Single(l.GetPlayCategory_Blitz_6DB(true)));

        // Only the four 3-4 Split blitzes: the 4DB man and zone categories fall back to 3-4 Odd plays.
        var record = new PlaybookDataDefense("Split blitzes", PlaybookSource.Custom, string.Empty);
        // Four 3-4 plays against no 4-3 play tips the count, so the 4DB man and zone gaps are now
        // filled from 3-4 Odd.
        for (int i = 4; i <= 7; i++) record.ThreeFour_Split![i] = true;
        l.SetDefensivePlaybook(record, Player.One);
        Assert.Same(l.threeFourPlays_Odd.GetPlay(5), Assert.Single(l.GetPlayCategory_ManCoverage_4DB_Short(true)));
        Assert.Same(l.threeFourPlays_Odd.GetPlay(1), Assert.Single(l.GetPlayCategory_ZoneCoverage_4DB_Long(true)));
        // The four selected blitzes fill this category themselves. No stock play is added, and the
        // 4-3 blitz from the first build is gone.
        Assert.Equal(4, l.GetPlayCategory_Blitz_4DB(true).Count);
    }

    [Fact]
    public void A_build_without_special_teams_leaves_the_categories_alone()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        l.SetOffensivePlaybook(l.balanced, Player.One);
        // Keeps the list object itself, because the checks below are about whether the list is
        // replaced and not about its contents.
        var before = l.GetPlayCategory_InsideRun(true);
        // The last argument leaves special teams out, and then the categories are not rebuilt
        // although the record is a different one.
        l.BuildPlaybookFromPlaybookData_Offense(l.airRaid, Player.One, false);
        Assert.Same(before, l.GetPlayCategory_InsideRun(true));
        l.SetOffensivePlaybook(l.airRaid, Player.One);
        // A full set builds new lists, so a reference taken earlier no longer shows the player's
        // current category.
        Assert.NotSame(before, l.GetPlayCategory_InsideRun(true));
    }
}
