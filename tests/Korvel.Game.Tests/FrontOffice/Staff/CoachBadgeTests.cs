/*
 * Checks the rules by which a played week can earn badges for the user's coaches. The rule tests
 * build a franchise with Record, change one or two conditions, pass it with a UserWeekGame to
 * BadgeManager.EligibleBadges and read the chance offered for a badge at a post. The others cover
 * the badge records and what happens once a badge is earned: which slot it fills and what the
 * pending pop-up lists. BadgeManager keeps those lists and the badgeEarned flag in static state,
 * so tests that read them call ResetStatics first.
 */
using Korvel.Franchise;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Progression;
using Korvel.FrontOffice.Staff;
using Korvel.Stats;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.FrontOffice.Staff.StaffFixture;

namespace Korvel.Tests.FrontOffice.Staff;

public class CoachBadgeTests
{
    /// <summary>
    /// The defaults describe a 21 to 14 win whose yards and sacks open none of the yardage or sack
    /// rules tested here, so a test names only the figures it moves. The user's summary comes first
    /// and the opponent's second.
    /// </summary>
    private static UserWeekGame Game(int passYards = 200, int rushYards = 100, int sacks = 1, int oppPass = 250, int oppRush = 120, int oppSacks = 2, int score = 21, int oppScore = 14) =>
        new(new GameSummary { TeamID = "USR", TeamGameStats = new TeamGameStats { passYards = passYards, rushYards = rushYards, sacks = sacks, score = score } },
            new GameSummary { TeamID = "OPP", TeamGameStats = new TeamGameStats { passYards = oppPass, rushYards = oppRush, sacks = oppSacks, score = oppScore } });

    /// <summary>
    /// The cast to int? makes a missing rule come out as null. With a plain int, FirstOrDefault
    /// would give 0, which could not be told from a rule with a chance of 0.
    /// </summary>
    private static int? ChanceOf(SGD_FranchiseData f, UserWeekGame game, CoachBadgeName badge, int post) =>
        BadgeManager.EligibleBadges(f, game).Where(r => r.Badge == badge && r.Post == post).Select(r => (int?)r.Chance).FirstOrDefault();

    [Fact]
    public void Every_badge_a_coach_can_hold_has_a_titled_record_of_its_own_number()
    {
        BadgeDatabase.LoadCoachDatabaseForce();
        foreach (var badge in Enum.GetValues<CoachBadgeName>())
        {
            var record = BadgeDatabase.GetCoachBadge((int)badge);
            Assert.NotNull(record);
            // Coaches store a badge as its number, so a record filed under another number would
            // show the wrong title for a badge already held.
            Assert.Equal((int)badge, record!.badgeID);
            Assert.False(string.IsNullOrWhiteSpace(record.title));
            Assert.False(string.IsNullOrWhiteSpace(record.description));
        }
        // An empty badge slot holds -1, so looking it up must give no record.
        Assert.Null(BadgeDatabase.GetCoachBadge(-1));
    }

    /// <summary>
    /// These posts should agree with the ones that the eligibility rules use. If they drifted
    /// apart, a coach could earn a badge that then does not count for him.
    /// </summary>
    [Theory]
    [InlineData(CoachBadgeName.Passing_Expert, CoachPositions.QB_Coach)]
    [InlineData(CoachBadgeName.Champion, CoachPositions.Head_Coach)]
    [InlineData(CoachBadgeName.Offensive_Guru, CoachPositions.OFF_Coordinator)]
    [InlineData(CoachBadgeName.Special_Teams_Guru, CoachPositions.ST_Coordinator)]
    [InlineData(CoachBadgeName.Drill_Master, CoachPositions.DEF_Coordinator)]
    [InlineData(CoachBadgeName.Practice_Pro, CoachPositions.Head_Coach)]
    [InlineData(CoachBadgeName.Blitz_Pro, CoachPositions.DEF_Coordinator)]
    [InlineData(CoachBadgeName.Film_Studies, CoachPositions.DB_Coach)]
    [InlineData(CoachBadgeName.Locker_Room_Hero, CoachPositions.DEF_Coordinator)]
    public void A_badge_works_for_the_post_that_earns_it(CoachBadgeName badge, CoachPositions post) =>
        Assert.True(Coach(post, held: badge).HasBadge(badge, true));

    /// <summary>
    /// Both conditions are needed: more than 400 passing yards, so 400 itself fails, and the
    /// passing drill at a sufficient level. A head coach with the Mentor badge adds 2 to the
    /// chance, here from 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(401, true, false, 2)]
    [InlineData(401, true, true, 4)]
    [InlineData(400, true, false, null)]
    [InlineData(401, false, false, null)]
    public void Passing_yards_and_passing_drills_give_the_qb_coach_a_small_chance(int yards, bool drilled, bool mentor, int? chance)
    {
        var f = Record();
        f.practiceStrategy_Current![0] = drilled ? 2 : 0;
        if (mentor) Hire(f, CoachPositions.Head_Coach, CoachBadgeName.Mentor);
        Assert.Equal(chance, ChanceOf(f, Game(passYards: yards), CoachBadgeName.Passing_Expert, 4));
    }

    /// <summary>
    /// Both limits must hold together. One yard over on either side, 75 rushing or 150 passing,
    /// closes the rule for the linebackers' coach and the defensive coordinator alike.
    /// </summary>
    [Theory]
    [InlineData(74, 149, true)]
    [InlineData(75, 149, false)]
    [InlineData(74, 150, false)]
    public void Holding_the_opponent_to_74_rushing_and_149_passing_yards_qualifies_the_defence(int oppRush, int oppPass, bool qualifies)
    {
        var f = Record();
        var game = Game(oppRush: oppRush, oppPass: oppPass);
        // Only whether a rule is offered matters here, so its chance is reduced to null or not
        // null.
        Assert.Equal(qualifies, ChanceOf(f, game, CoachBadgeName.Linebacker_Expert, 9) is not null);
        Assert.Equal(qualifies, ChanceOf(f, game, CoachBadgeName.Defensive_Guru, 2) is not null);
    }

    [Fact]
    public void Heavy_drill_weeks_open_practice_pro_to_three_coaches_and_drill_master_to_two()
    {
        var f = Record();
        f.practiceStrategy_Index = 4;
        f.practiceStrategy_Current = [4, 4, 3, 3, 4, 3, 3, 3, 0, 0, 0, 0];
        var rules = BadgeManager.EligibleBadges(f, Game());
        // Compares the posts in the order the rules come back, so reordering the rules in
        // BadgeManager fails this test too.
        Assert.Equal([0, 1, 2], rules.Where(r => r.Badge == CoachBadgeName.Practice_Pro).Select(r => r.Post));
        Assert.Equal([1, 2], rules.Where(r => r.Badge == CoachBadgeName.Drill_Master).Select(r => r.Post));
        // The drills are the same but the game is lost 10 to 17: heavy practice alone does not
        // open Practice_Pro.
        Assert.DoesNotContain(BadgeManager.EligibleBadges(f, Game(score: 10, oppScore: 17)), r => r.Badge == CoachBadgeName.Practice_Pro);
    }

    // Each case moves the fixture's ordinary won week (drills [2,1,1,2,2,1,1,1,1,1,2,1], medium intensity, week 3)
    // just over or just short of one rule.
    [Theory]
    [InlineData("rush 201", CoachBadgeName.Backs_Expert, 5, 2)]
    [InlineData("rush 200", CoachBadgeName.Backs_Expert, 5, null)]
    [InlineData("pass 401", CoachBadgeName.Receiving_Expert, 6, 2)]
    [InlineData("rush 151, not sacked", CoachBadgeName.OLine_Expert, 7, 2)]
    [InlineData("rush 151", CoachBadgeName.OLine_Expert, 7, null)]
    [InlineData("held to 74, two sacks", CoachBadgeName.DLine_Expert, 8, 2)]
    [InlineData("held to 74", CoachBadgeName.DLine_Expert, 8, null)]
    [InlineData("held to 149 passing", CoachBadgeName.DB_Expert, 10, 2)]
    [InlineData("playoffs, light", CoachBadgeName.Players_Coach, 0, 5)]
    [InlineData("playoffs, light, mentor", CoachBadgeName.Players_Coach, 0, 7)]
    [InlineData("playoffs", CoachBadgeName.Players_Coach, 0, null)]
    [InlineData("light", CoachBadgeName.Players_Coach, 0, null)]
    [InlineData("pass 351, rush 151", CoachBadgeName.Offensive_Guru, 1, 2)]
    [InlineData("special teams 2", CoachBadgeName.Special_Teams_Guru, 3, 2)]
    [InlineData("", CoachBadgeName.Special_Teams_Guru, 3, null)]
    [InlineData("morale 90", CoachBadgeName.Locker_Room_Hero, 0, 1)]
    [InlineData("morale 90, mentor", CoachBadgeName.Locker_Room_Hero, 0, 3)]
    [InlineData("morale 85", CoachBadgeName.Locker_Room_Hero, 0, null)]
    [InlineData("tier 2, third playoff week", CoachBadgeName.Inspirational_Leader, 0, 10)]
    [InlineData("tier 1, third playoff week", CoachBadgeName.Inspirational_Leader, 0, null)]
    [InlineData("film 3", CoachBadgeName.Film_Studies, -1, 2)]
    [InlineData("", CoachBadgeName.Film_Studies, -1, null)]
    [InlineData("five sacks", CoachBadgeName.Blitz_Pro, 2, 2)]
    [InlineData("four sacks", CoachBadgeName.Blitz_Pro, 2, null)]
    public void Each_rule_opens_at_its_threshold_with_its_chance(string week, CoachBadgeName badge, int post, int? chance)
    {
        // The week is a phrase searched for keywords, which can be combined: "rush 151, not
        // sacked" sets 151 rushing yards and 0 opposing sacks. A phrase that matches no keyword
        // silently leaves the ordinary week, so a misspelt case expecting null would still pass.
        // New keywords must not occur inside existing phrases.
        var f = Record(morale: week.Contains("morale 90") ? 0.9f : week.Contains("morale 85") ? 0.85f : 0.6f);
        if (week.Contains("mentor")) Hire(f, CoachPositions.Head_Coach, CoachBadgeName.Mentor);
        // Week 17 is the first playoff week. "third playoff week" does not contain "playoffs" and
        // so skips this line, and gets its own week 19 below.
        if (week.Contains("playoffs")) f.currentWeek = 17;
        // Index 1 is the light intensity. Players_Coach needs it together with the playoffs, which
        // is why each of them also has a case of its own that expects null.
        if (week.Contains("light")) f.practiceStrategy_Index = 1;
        if (week.Contains("special teams 2")) f.practiceStrategy_Current![(int)PracticeDrills.Special_Teams] = 2;
        if (week.Contains("film 3")) f.practiceStrategy_Current![(int)PracticeDrills.Film_Study] = 3;
        // Under the tier system UsersConference holds the tier number, so the three fields have to
        // be set together.
        if (week.Contains("third playoff week")) (f.UsesTierSystem, f.UsersConference, f.currentWeek) = (true, week.Contains("tier 2") ? 2 : 1, 19);
        var game = Game(
            passYards: week.Contains("pass 401") ? 401 : week.Contains("pass 351") ? 351 : 200,
            rushYards: week.Contains("rush 201") ? 201 : week.Contains("rush 200") ? 200 : week.Contains("rush 151") ? 151 : 100,
            sacks: week.Contains("five sacks") ? 5 : week.Contains("four sacks") ? 4 : week.Contains("two sacks") ? 2 : 1,
            oppPass: week.Contains("held to 149") ? 149 : 250,
            oppRush: week.Contains("held to 74") ? 74 : 120,
            oppSacks: week.Contains("not sacked") ? 0 : 2);
        // Film_Studies is listed under post -1, which is not a staff slot. The other cases name
        // the slot of the coach who may earn the badge.
        Assert.Equal(chance, ChanceOf(f, game, badge, post));
    }

    [Theory]
    [InlineData(false, 1, 20, true)]    // a conference league's final is its fourth playoff week
    [InlineData(false, 1, 19, false)]
    [InlineData(true, 1, 19, true)]     // tier 1 plays three rounds
    [InlineData(true, 2, 18, true)]     // the lower tiers' finals come a week earlier
    [InlineData(true, 2, 19, false)]
    public void The_champion_badge_needs_a_won_final(bool tiers, int tier, int week, bool final)
    {
        // Counting from week 17, the finals fall in week 20 without tiers, week 19 in tier 1 and
        // week 18 in the lower tiers. The week must match exactly: tier 2 in week 19 is past its
        // final and earns nothing.
        var f = Record();
        (f.UsesTierSystem, f.UsersConference, f.currentWeek) = (tiers, tier, week);
        Assert.Equal(final ? 15 : null, ChanceOf(f, Game(), CoachBadgeName.Champion, 0));
        // The same week with a lost game, so the final's date alone must not open the rule.
        Assert.Null(ChanceOf(f, Game(score: 3, oppScore: 7), CoachBadgeName.Champion, 0));
    }

    [Fact]
    public void Earning_fills_the_first_free_slot_lists_a_full_coach_and_skips_a_holder()
    {
        // Clears the flag and the lists that an earlier test may have left in the static state.
        BadgeManager.ResetStatics();
        // Four badges fill all the slots a coach has.
        var full = Coach(CoachPositions.QB_Coach, held: [CoachBadgeName.Mentor, CoachBadgeName.Cultivator, CoachBadgeName.Film_Studies, CoachBadgeName.Champion]);
        var holder = Coach(CoachPositions.RB_Coach, held: CoachBadgeName.Backs_Expert);
        var fresh = Coach(CoachPositions.OL_Coach, held: CoachBadgeName.Cultivator);

        BadgeManager.EarnCoachBadge(holder, CoachBadgeName.Backs_Expert);
        BadgeManager.EarnCoachBadge(null, CoachBadgeName.Backs_Expert);
        // Checked before any real award, so it proves that neither the repeated badge nor the null
        // coach raised the flag.
        Assert.False(BadgeManager.badgeEarned);

        // A full coach gets no badge, but he still goes on the pop-up's lists.
        BadgeManager.EarnCoachBadge(full, CoachBadgeName.Passing_Expert);
        BadgeManager.EarnCoachBadge(fresh, CoachBadgeName.OLine_Expert);

        Assert.True(BadgeManager.badgeEarned);
        Assert.Equal(4, full.GetNumberOfBadges());
        Assert.False(full.HasBadge(CoachBadgeName.Passing_Expert, false));
        // Cultivator already takes the first slot, so the new badge goes into the second.
        Assert.Equal((int)CoachBadgeName.OLine_Expert, fresh.Badge2);
        Assert.Equal([full, fresh], BadgeManager.coaches);
        // The two lists run in parallel: the badge at an index belongs to the coach at the same
        // index.
        Assert.Equal([CoachBadgeName.Passing_Expert, CoachBadgeName.OLine_Expert], BadgeManager.badges);
        Assert.Equal((-1, 1), (holder.Badge2, holder.GetNumberOfBadges()));
    }

    [Fact]
    public void A_week_without_the_users_game_keeps_a_pending_pop_up()
    {
        BadgeManager.ResetStatics();
        BadgeManager.EarnCoachBadge(Coach(CoachPositions.QB_Coach), CoachBadgeName.Passing_Expert);
        // A null game means that the user did not play. The check must then leave the static lists
        // alone, or a badge waiting to be shown would be lost.
        BadgeManager.CheckForCoachBadgesEarned(Record(), null);
        Assert.True(BadgeManager.badgeEarned);
        Assert.Single(BadgeManager.coaches);
    }

    [Fact]
    public void A_vacant_post_earns_nothing_even_when_every_rule_holds()
    {
        BadgeManager.ResetStatics();
        var f = Record(morale: 1f);
        // Badges are drawn by chance, so a single week could pass by luck. Two hundred weeks with
        // extreme figures make a wrongly awarded badge very likely to show up.
        for (int week = 0; week < 200; week++) BadgeManager.CheckForCoachBadgesEarned(f, Game(passYards: 500, rushYards: 250, sacks: 6, oppPass: 0, oppRush: 0, oppSacks: 0));
        Assert.False(BadgeManager.badgeEarned);
        Assert.All(User(f).CoachingStaff!, Assert.Null);
    }
}
