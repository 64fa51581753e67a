/*
 * Supplies the fixed catalogue of coach badges that the staff code can look up by id for a title,
 * a description and the post concerned. The catalogue is a static list built once, when the type
 * is first initialized, and each entry passes through one private factory that turns an enum name,
 * texts, a role and a flag into a CoachBadge record. Nothing is computed from a coach here: the
 * table only states the conditions, and code that awards or applies badges has to read them.
 */
using Korvel.Teams;
using Role = Korvel.FrontOffice.CoachBadgeRequiredRole;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The game's 25 coach badges. A badge's role is the post that earns it; the position experts and the coordinators'
/// badges also work one post up (the coordinator over that coach, and the head coach over the coordinators).
/// </summary>
public static class CoachBadgeTable
{
    /// <summary>
    /// The last argument is true for badges tied to a position coach or a coordinator, and false
    /// for those tied to the head coach, a scout or Role.Any, where the entry names no higher post
    /// that should count. Passing_Expert, for example, carries QB_Coach and true, while
    /// Western_Roots carries West_Scout and false. An entry is identified by its badgeID, which
    /// comes from the enum, and not by its place in this list, so search by id unless you have
    /// checked that both orders agree.
    /// </summary>
    public static readonly IReadOnlyList<CoachBadge> Records =
    [
        B(CoachBadgeName.Passing_Expert, "Passing Expert", "Knows the passing game inside out. Quarterbacks develop faster under him.", Role.QB_Coach, true),
        B(CoachBadgeName.Backs_Expert, "Backs Expert", "Teaches running lanes and ball security. Running backs develop faster under him.", Role.RB_Coach, true),
        B(CoachBadgeName.Receiving_Expert, "Receiving Expert", "Sharpens routes and hands. Receivers develop faster under him.", Role.Receivers_Coach, true),
        B(CoachBadgeName.OLine_Expert, "O-Line Expert", "Builds a wall up front. Offensive linemen develop faster under him.", Role.OL_Coach, true),
        B(CoachBadgeName.DLine_Expert, "D-Line Expert", "Teaches leverage and the pass rush. Defensive linemen develop faster under him.", Role.DL_Coach, true),
        B(CoachBadgeName.Linebacker_Expert, "Linebacker Expert", "Reads, fills and covers. Linebackers develop faster under him.", Role.LB_Coach, true),
        B(CoachBadgeName.DB_Expert, "DB Expert", "Lives in the secondary. Defensive backs develop faster under him.", Role.DB_Coach, true),
        B(CoachBadgeName.Champion, "Champion", "Has won it all. Players believe in him when it matters most.", Role.Head_Coach, false),
        B(CoachBadgeName.Players_Coach, "Player's Coach", "Wins without grinding his players down. The locker room is on his side.", Role.Head_Coach, false),
        B(CoachBadgeName.Cultivator, "Cultivator", "Brings young talent along. Every player he works with develops a little faster.", Role.Any, false),
        B(CoachBadgeName.Offensive_Guru, "Offensive Guru", "Balances the run and the pass. The whole offense grows under him.", Role.Off_Coordinator, true),
        B(CoachBadgeName.Defensive_Guru, "Defensive Guru", "Shuts down the run and the pass alike. The whole defense grows under him.", Role.Def_Coordinator, true),
        B(CoachBadgeName.Special_Teams_Guru, "Special Teams Guru", "Turns the kicking game into a weapon. Special teams grow under him.", Role.ST_Coordinator, true),
        B(CoachBadgeName.Mentor, "Mentor", "Brings out the best in his staff. His coaches earn badges more often.", Role.Head_Coach, false),
        B(CoachBadgeName.Western_Roots, "Western Roots", "Knows every program in the west. Finds hidden talent there.", Role.West_Scout, false),
        B(CoachBadgeName.Central_Roots, "Central Roots", "Knows every program in the central region. Finds hidden talent there.", Role.Central_Scout, false),
        B(CoachBadgeName.Eastern_Roots, "Eastern Roots", "Knows every program in the south-east. Finds hidden talent there.", Role.SouthEast_Scout, false),
        B(CoachBadgeName.Minor_League_Roots, "Minor League Roots", "Knows the north-east and the minor leagues. Finds hidden talent there.", Role.NorthEast_Scout, false),
        B(CoachBadgeName.Locker_Room_Hero, "Locker Room Hero", "Players love him. Team morale rises every week he is on the staff.", Role.Any, false),
        B(CoachBadgeName.Inspirational_Leader, "Inspirational Leader", "Has lifted a team out of a lower tier. His players fight for every yard.", Role.Head_Coach, false),
        B(CoachBadgeName.Drill_Master, "Drill Master", "Runs crisp, demanding drills. Practice counts for more under him.", Role.Any_Coordinator, true),
        B(CoachBadgeName.Practice_Pro, "Practice Pro", "Gets more out of every practice. Adds practice points each week.", Role.Any_Coordinator, true),
        B(CoachBadgeName.Film_Studies, "Film Studies", "Never leaves the film room. His players read the game faster.", Role.Any, false),
        B(CoachBadgeName.Play_Action_Pro, "Play Action Pro", "Sells the run to open the pass. Play action works better under him.", Role.Off_Coordinator, true),
        B(CoachBadgeName.Blitz_Pro, "Blitz Pro", "Sends pressure from everywhere. Blitzes get home more often under him.", Role.Def_Coordinator, true),
    ];

    /// <summary>
    /// Stores the enum name as its integer value, the same form in which a coach's four badge slots
    /// hold their badges. Renumbering CoachBadgeName would therefore change which badge a stored
    /// number means. Keeping construction in one place also makes each row above read as id, title,
    /// description, role and higher-post flag, in that order.
    /// </summary>
    private static CoachBadge B(CoachBadgeName id, string title, string description, Role role, bool higher) =>
        new() { badgeID = (int)id, title = title, description = description, requiredRole = role, allowHigherRoleToActivate = higher };
}
