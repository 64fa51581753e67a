/*
 * Computes a coach's overall for any post, which need not be the one he holds. GetOverall rejects
 * unknown posts, picks the weights for the post, adds a fixed bonus for each listed badge he
 * holds, then caps and rounds. Each set of weights adds up to 1, so a coach rated 70 throughout
 * scores 70 before bonuses. Badges count here by being held alone; the required role that
 * CoachData can check plays no part. The class keeps no state and changes nothing in the coach.
 */
using Korvel.Engine.Platform;

namespace Korvel.Teams;

/// <summary>The coach overall per post: six weighted ratings, then the post's badge bonuses in badge order.</summary>
internal static class CoachRatings
{
    public static int GetOverall(CoachData coach, CoachPositions position)
    {
        // This range check lets the switch treat its default case as the scouts: once it has
        // passed, only posts 11 to 14 lack a case of their own. A post added after Generic would
        // score 0 until this bound is moved.
        if (position < CoachPositions.Head_Coach || position > CoachPositions.Generic)
        {
            Debug.Log("Unknown CoachPosition specified: " + position);
            return 0;
        }
        float sum = 0f;
        switch (position)
        {
            case CoachPositions.Head_Coach:
            case CoachPositions.Generic:
                // The arguments are offense, defense, evaluation, development, motivation,
                // discipline. Development comes before motivation, unlike in CoachData's fields,
                // so take care when changing a weight.
                sum = Weighted(coach, 0.25f, 0.25f, 0.05f, 0.15f, 0.15f, 0.15f);
                // The list is long, but four slots limit what one coach can collect: four
                // different 5-point badges add 20 at most.
                sum = Bonus(coach, sum, CoachBadgeName.Passing_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Backs_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Receiving_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.OLine_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.DLine_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Linebacker_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.DB_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Champion, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Players_Coach, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Cultivator, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Offensive_Guru, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Defensive_Guru, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Special_Teams_Guru, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Mentor, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Locker_Room_Hero, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Inspirational_Leader, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Drill_Master, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Practice_Pro, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Film_Studies, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Play_Action_Pro, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Blitz_Pro, 4f);
                break;
            case CoachPositions.OFF_Coordinator:
                // Offense dominates. Ratings of 80 offense, 60 defense, 60 evaluation and 70 for
                // the rest give 48 + 3 + 3 + 7 + 7 + 7 = 75 here, but 64 as DEF_Coordinator, where
                // the first two weights change places.
                sum = Weighted(coach, 0.6f, 0.05f, 0.05f, 0.1f, 0.1f, 0.1f);
                sum = Bonus(coach, sum, CoachBadgeName.Passing_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Backs_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Receiving_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Cultivator, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Offensive_Guru, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Drill_Master, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Practice_Pro, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Film_Studies, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Play_Action_Pro, 4f);
                break;
            case CoachPositions.DEF_Coordinator:
                sum = Weighted(coach, 0.05f, 0.6f, 0.05f, 0.1f, 0.1f, 0.1f);
                sum = Bonus(coach, sum, CoachBadgeName.DLine_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Linebacker_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.DB_Expert, 2f);
                sum = Bonus(coach, sum, CoachBadgeName.Cultivator, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Defensive_Guru, 4f);
                sum = Bonus(coach, sum, CoachBadgeName.Drill_Master, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Practice_Pro, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Film_Studies, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Blitz_Pro, 4f);
                break;
            case CoachPositions.ST_Coordinator:
                // The flattest split of all posts, with no rating above 0.2, so this post rewards
                // an all-round coach.
                sum = Weighted(coach, 0.2f, 0.2f, 0.15f, 0.15f, 0.15f, 0.15f);
                sum = Bonus(coach, sum, CoachBadgeName.Cultivator, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Special_Teams_Guru, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Drill_Master, 3f);
                sum = Bonus(coach, sum, CoachBadgeName.Practice_Pro, 5f);
                sum = Bonus(coach, sum, CoachBadgeName.Film_Studies, 4f);
                break;
            case CoachPositions.QB_Coach:
            case CoachPositions.RB_Coach:
            case CoachPositions.REC_Coach:
            case CoachPositions.OL_Coach:
                // The four offensive posts share their weights and differ only in the expert
                // badge. The coach with 80 offense, 60 defense, 60 evaluation and 70 for the rest
                // gets 40 + 3 + 3 + 17.5 + 7 + 3.5 = 74.
                sum = Weighted(coach, 0.5f, 0.05f, 0.05f, 0.25f, 0.1f, 0.05f);
                sum = PositionCoachBonuses(coach, sum, ExpertBadgeOf(position));
                break;
            case CoachPositions.DL_Coach:
            case CoachPositions.LB_Coach:
            case CoachPositions.DB_Coach:
                // Same as for the offensive posts with the offense and defense weights exchanged,
                // so the same coach gets 65.
                sum = Weighted(coach, 0.05f, 0.5f, 0.05f, 0.25f, 0.1f, 0.05f);
                sum = PositionCoachBonuses(coach, sum, ExpertBadgeOf(position));
                break;
            default:
                // The four regional scouts.
                sum = Weighted(coach, 0.05f, 0.05f, 0.6f, 0.05f, 0.2f, 0.05f);
                // The one badge that helps a scout is the one tied to his own region; the expert
                // and guru badges add nothing here.
                sum = Bonus(coach, sum, RootsBadgeOf(position), 5f);
                break;
        }
        // Capped only after all bonuses, so a sum of 95 with two 5-point badges ends at 99, not
        // 105. There is no lower bound; that rests on the ratings being in range.
        if (sum > 99f) sum = 99f;
        // An exact half goes to the even neighbour: 72.5 becomes 72, while 73.5 becomes 74.
        return (int)Math.Round((double)sum, MidpointRounding.ToEven);
    }

    private static float Weighted(CoachData coach, float offense, float defense, float evaluation, float development, float motivation, float discipline)
    {
        // Added one term at a time in single precision, in this order.
        float sum = 0f;
        // Float addition depends on its order, so regrouping these terms can shift the last bits
        // and tip a sum near a half to the other whole number.
        sum += coach.Offense * offense;
        sum += coach.Defense * defense;
        sum += coach.Evaluation * evaluation;
        sum += coach.Development * development;
        sum += coach.Motivation * motivation;
        sum += coach.Discipline * discipline;
        return sum;
    }

    /// <summary>
    /// The bonus is added once, even if the same badge sits in several slots.
    /// </summary>
    private static float Bonus(CoachData coach, float sum, CoachBadgeName badge, float bonus) =>
        coach.HoldsBadge(badge) ? sum + bonus : sum;

    // The expert badge precedes Cultivator and Film_Studies in badge order, so it is added first.
    private static float PositionCoachBonuses(CoachData coach, float sum, CoachBadgeName expert)
    {
        // All three together raise a position coach by 12 at most.
        sum = Bonus(coach, sum, expert, 4f);
        sum = Bonus(coach, sum, CoachBadgeName.Cultivator, 4f);
        return Bonus(coach, sum, CoachBadgeName.Film_Studies, 4f);
    }

    /// <summary>
    /// Reached only with the seven position-coach posts, so the last arm stands for DB_Coach.
    /// Another post passed in would also get DB_Expert.
    /// </summary>
    private static CoachBadgeName ExpertBadgeOf(CoachPositions post) => post switch
    {
        CoachPositions.QB_Coach => CoachBadgeName.Passing_Expert,
        CoachPositions.RB_Coach => CoachBadgeName.Backs_Expert,
        CoachPositions.REC_Coach => CoachBadgeName.Receiving_Expert,
        CoachPositions.OL_Coach => CoachBadgeName.OLine_Expert,
        CoachPositions.DL_Coach => CoachBadgeName.DLine_Expert,
        CoachPositions.LB_Coach => CoachBadgeName.Linebacker_Expert,
        _ => CoachBadgeName.DB_Expert,
    };

    /// <summary>
    /// Called only from the scouts' case, which leaves NorthEast_Scout for the last arm.
    /// </summary>
    private static CoachBadgeName RootsBadgeOf(CoachPositions scout) => scout switch
    {
        CoachPositions.West_Scout => CoachBadgeName.Western_Roots,
        CoachPositions.Central_Scout => CoachBadgeName.Central_Roots,
        CoachPositions.SouthEast_Scout => CoachBadgeName.Eastern_Roots,
        _ => CoachBadgeName.Minor_League_Roots,
    };
}
