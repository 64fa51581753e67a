/*
 * Checks what CoachData works out from its fields: the overall for a post, the four badge slots,
 * the role a badge asks for, the numbered table columns and the copy constructor. Most tests get a
 * coach from Coach, which gives all six ratings one value, so that any change in the overall comes
 * from badges or the cap and not from the weights. The overall tests then compare that value with
 * GetOverall, while the badge tests read the slots or ask HasBadge and
 * DoesCoachMeetBadgeRequiredRole.
 */
using Korvel.FrontOffice;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class CoachDataTests
{
    private static CoachData Coach(CoachPositions post, int everyRating, params CoachBadgeName[] badges)
    {
        // The slots must be emptied with -1 before EarnBadge runs, since it fills the first empty
        // one and 0 counts as a badge.
        var coach = new CoachData
        {
            CoachPosition = post,
            Offense = everyRating, Defense = everyRating, Evaluation = everyRating,
            Motivation = everyRating, Development = everyRating, Discipline = everyRating,
            Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1,
        };
        foreach (var badge in badges) coach.EarnBadge(badge);
        return coach;
    }

    /// <summary>
    /// With equal ratings the weighted sum is the rating times the sum of the weights, so 80 comes
    /// back only if the weights add up to one. A change to one weight needs a matching change to
    /// another.
    /// </summary>
    [Theory]
    [InlineData(CoachPositions.Head_Coach, 80)]
    [InlineData(CoachPositions.Generic, 80)]
    [InlineData(CoachPositions.OFF_Coordinator, 80)]
    [InlineData(CoachPositions.ST_Coordinator, 80)]
    [InlineData(CoachPositions.DB_Coach, 80)]
    [InlineData(CoachPositions.NorthEast_Scout, 80)]
    public void Weights_of_every_post_add_up_to_one(CoachPositions post, int rating) =>
        Assert.Equal(rating, Coach(post, rating).GetOverall());

    [Fact]
    public void A_badge_counts_once_however_many_slots_hold_it()
    {
        // EarnBadge stores the same badge twice, but Champion adds its 5 points once: 85, not 90.
        Assert.Equal(85, Coach(CoachPositions.Head_Coach, 80, CoachBadgeName.Champion, CoachBadgeName.Champion).GetOverall());
    }

    /// <summary>
    /// A listed badge adds 4 here, or 5 for a scout's own region; any other leaves the 80 as it is.
    /// The same badge can count on one post and not on another, as Blitz_Pro does for the two
    /// coordinators.
    /// </summary>
    [Theory]
    [InlineData(CoachPositions.QB_Coach, CoachBadgeName.Passing_Expert, 84)]
    [InlineData(CoachPositions.QB_Coach, CoachBadgeName.Backs_Expert, 80)]
    [InlineData(CoachPositions.DL_Coach, CoachBadgeName.DLine_Expert, 84)]
    [InlineData(CoachPositions.OFF_Coordinator, CoachBadgeName.Blitz_Pro, 80)]
    [InlineData(CoachPositions.DEF_Coordinator, CoachBadgeName.Blitz_Pro, 84)]
    [InlineData(CoachPositions.ST_Coordinator, CoachBadgeName.Film_Studies, 84)]
    [InlineData(CoachPositions.Head_Coach, CoachBadgeName.Western_Roots, 80)]
    [InlineData(CoachPositions.SouthEast_Scout, CoachBadgeName.Eastern_Roots, 85)]
    [InlineData(CoachPositions.SouthEast_Scout, CoachBadgeName.Western_Roots, 80)]
    public void Badges_only_add_on_the_posts_that_list_them(CoachPositions post, CoachBadgeName badge, int overall) =>
        Assert.Equal(overall, Coach(post, 80, badge).GetOverall());

    [Fact]
    public void The_overall_is_capped_at_99_and_has_no_lower_bound_but_0()
    {
        // Champion alone would lift 99 to 104, so the cap must be applied after the badges are
        // added.
        var star = Coach(CoachPositions.Head_Coach, 99, CoachBadgeName.Champion, CoachBadgeName.Mentor, CoachBadgeName.Practice_Pro);
        Assert.Equal(99, star.GetOverall());
        Assert.Equal(0, Coach(CoachPositions.Head_Coach, 0).GetOverall());
    }

    [Fact]
    public void A_scout_is_judged_mostly_by_evaluation()
    {
        // The other four ratings are left unset. The result of 70 lies below both given ratings,
        // so part of the weight falls on the unset ones.
        var coach = new CoachData { Evaluation = 90, Motivation = 80, Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1 };
        // The static form takes the post as an argument, so a coach can be rated for a post other
        // than his own.
        Assert.Equal(70, CoachData.GetOverall(coach, CoachPositions.West_Scout));
        coach.EarnBadge(CoachBadgeName.Western_Roots);
        Assert.Equal(75, CoachData.GetOverall(coach, CoachPositions.West_Scout));
    }

    [Fact]
    public void An_unknown_post_gives_0_and_logs()
    {
        using var log = new LogCapture();
        // 16 has no name in the enum, which is why the message shows the number. The call returns
        // 0 instead of throwing.
        Assert.Equal(0, CoachData.GetOverall(Coach(CoachPositions.Head_Coach, 80), (CoachPositions)16));
        Assert.Equal(new[] { "Unknown CoachPosition specified: 16" }, log.Messages);
    }

    [Fact]
    public void Badge_slots_fill_from_the_first_empty_one()
    {
        var coach = new CoachData { Badge1 = 3, Badge2 = -1, Badge3 = -1, Badge4 = -1 };
        Assert.Equal(1, coach.GetNumberOfBadges());
        // Champion (7) takes slot 2 and the two Mentors (13) take slots 3 and 4, since duplicates
        // are stored. Blitz_Pro then finds no empty slot and is dropped, leaving the count at 4.
        coach.EarnBadge(CoachBadgeName.Champion);
        Assert.Equal((3, 7, -1), (coach.Badge1, coach.Badge2, coach.Badge3));
        coach.EarnBadge(CoachBadgeName.Mentor);
        coach.EarnBadge(CoachBadgeName.Mentor);
        coach.EarnBadge(CoachBadgeName.Blitz_Pro);
        Assert.Equal(4, coach.GetNumberOfBadges());
        Assert.Equal(13, coach.Badge4);
    }

    /// <summary>
    /// A role that names the coach's own post or group is met whatever the flag says. The flag only
    /// lets in a post that stands above the role: the offensive coordinator over QB_Coach but not
    /// DL_Coach, the head coach over a scout. Coordinators do not stand over scouts, nor one scout
    /// over another. Receivers have different names in the two enums, REC_Coach and
    /// Receivers_Coach, so matching by name would miss them.
    /// </summary>
    [Theory]
    [InlineData(CoachPositions.OFF_Coordinator, CoachBadgeRequiredRole.QB_Coach, false, false)]
    [InlineData(CoachPositions.OFF_Coordinator, CoachBadgeRequiredRole.QB_Coach, true, true)]
    [InlineData(CoachPositions.OFF_Coordinator, CoachBadgeRequiredRole.DL_Coach, true, false)]
    [InlineData(CoachPositions.DEF_Coordinator, CoachBadgeRequiredRole.LB_Coach, true, true)]
    [InlineData(CoachPositions.ST_Coordinator, CoachBadgeRequiredRole.DB_Coach, true, true)]
    [InlineData(CoachPositions.ST_Coordinator, CoachBadgeRequiredRole.Any_Scout, true, false)]
    [InlineData(CoachPositions.QB_Coach, CoachBadgeRequiredRole.Any_Coordinator, true, false)]
    [InlineData(CoachPositions.QB_Coach, CoachBadgeRequiredRole.Any_Position_Coach, false, true)]
    [InlineData(CoachPositions.REC_Coach, CoachBadgeRequiredRole.Receivers_Coach, false, true)]
    [InlineData(CoachPositions.Head_Coach, CoachBadgeRequiredRole.West_Scout, true, true)]
    [InlineData(CoachPositions.Head_Coach, CoachBadgeRequiredRole.West_Scout, false, false)]
    [InlineData(CoachPositions.Central_Scout, CoachBadgeRequiredRole.Any_Scout, false, true)]
    [InlineData(CoachPositions.Central_Scout, CoachBadgeRequiredRole.West_Scout, true, false)]
    [InlineData(CoachPositions.Generic, CoachBadgeRequiredRole.Any, false, true)]
    [InlineData(CoachPositions.Generic, CoachBadgeRequiredRole.Head_Coach, true, false)]
    public void Badge_roles(CoachPositions post, CoachBadgeRequiredRole role, bool higher, bool meets)
    {
        var badge = new CoachBadge { requiredRole = role, allowHigherRoleToActivate = higher };
        Assert.Equal(meets, Coach(post, 70).DoesCoachMeetBadgeRequiredRole(badge));
    }

    [Fact]
    public void Validated_badges_need_the_post_the_catalogue_asks_for()
    {
        // The second argument of HasBadge asks for validation against this entry, so it must be
        // registered before the calls. Without validation, holding the badge is enough.
        BadgeDatabase.Register((int)CoachBadgeName.Passing_Expert, new CoachBadge { requiredRole = CoachBadgeRequiredRole.QB_Coach });
        var scout = Coach(CoachPositions.West_Scout, 70, CoachBadgeName.Passing_Expert);
        Assert.True(scout.HasBadge(CoachBadgeName.Passing_Expert, false));
        Assert.False(scout.HasBadge(CoachBadgeName.Passing_Expert, true));
        Assert.True(Coach(CoachPositions.QB_Coach, 70, CoachBadgeName.Passing_Expert).HasBadge(CoachBadgeName.Passing_Expert, true));
        Assert.False(scout.HasBadge(CoachBadgeName.Champion, false));
    }

    [Fact]
    public void Table_columns()
    {
        // Badges sit in slots 1 and 4 with a gap between them, so column 7 gives 2 only if
        // counting goes on past an empty slot.
        var coach = new CoachData { Offense = 1, Defense = 2, Evaluation = 3, Motivation = 4, Development = 5, Discipline = 6, Badge1 = 7, Badge2 = -1, Badge3 = -1, Badge4 = 9 };
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 2 }, Enumerable.Range(1, 7).Select(coach.GetAttributeByIndex));
        using var log = new LogCapture();
        // Columns start at 1 and end at 7; a number beyond them gives 0 and one log message.
        Assert.Equal(0, coach.GetAttributeByIndex(8));
        Assert.Equal(new[] { "Unknown attribute index: 8" }, log.Messages);
    }

    [Fact]
    public void A_copy_takes_all_fields()
    {
        var source = Coach(CoachPositions.LB_Coach, 66, CoachBadgeName.Mentor);
        // Name and wins are set after Coach returns, so the copy must take the values as they
        // stand when it is made. The 13 is Mentor's id.
        source.FirstName = "Dana";
        source.CareerWins = 41;
        var copy = new CoachData(source);
        Assert.Equal(("Dana", 41, CoachPositions.LB_Coach, 13, 66), (copy.FirstName, copy.CareerWins, copy.CoachPosition, copy.Badge1, copy.Discipline));
    }
}
