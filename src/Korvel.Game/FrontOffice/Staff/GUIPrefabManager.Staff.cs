/*
 * Registers the coaching staff, morale and badge windows with the window factory. Each static
 * WindowKind holds a name, a set-up callback and a layout builder, and the Exists, Get and Destroy
 * wrappers pass this manager to it. The descriptions are shared by all managers, so anything
 * particular to one manager has to be reached through that argument.
 */
using Korvel.FrontOffice;
using Korvel.FrontOffice.Staff;

namespace Korvel.UI.Windows;

/// <summary>The coaching staff window (one layout serves touch and pad), the morale window and the badge pop-up.</summary>
public sealed partial class GUIPrefabManager
{
    /// <summary>
    /// The builder callback receives two arguments, but this layout needs only the parent, so the
    /// second is discarded.
    /// </summary>
    private static readonly WindowKind<CoachingStaffManager> coachingStaff = new("CoachingStaff", w => w.Init(), (parent, _) => CoachingStaffTemplate.Build(parent))
    {
        Back = new(BackTurn.AfterScreens, 11),
        ToolScenes = [new(FrontOfficeScenes.CoachingStaffName, FrontOfficeScenes.BuildCoachingStaff)],
    };

    public bool DoesInstanceExist_CoachingStaff() => coachingStaff.Exists(this);

    public CoachingStaffManager? GetInstance_CoachingStaff() => coachingStaff.Get(this);

    public void DestroyInstance_CoachingStaff() => coachingStaff.Destroy(this);

    private static readonly WindowKind<TeamMoraleManager> teamMorale = new("TeamMorale", w => w.Init(), StaffPopupTemplates.BuildMorale)
    {
        Back = new(BackTurn.AfterScreens, 10),
        ToolScenes = [new(FrontOfficeScenes.TeamMoraleName, FrontOfficeScenes.BuildTeamMorale)],
    };

    public bool DoesInstanceExist_TeamMorale() => teamMorale.Exists(this);

    public TeamMoraleManager? GetInstance_TeamMorale() => teamMorale.Get(this);

    public void DestroyInstance_TeamMorale() => teamMorale.Destroy(this);

    /// <summary>
    /// The set-up callback is empty, unlike the other two kinds, which call Init on their window.
    /// </summary>
    private static readonly WindowKind<BadgeManager> badgeScreen = new("BadgeManagerScreen", _ => { }, StaffPopupTemplates.BuildBadges)
    {
        // The numbers 9, 10 and 11 for badges, morale and coaching staff run in the same order as
        // the checks in FrontOfficeWindowsBack; keep the two in step when changing either.
        Back = new(BackTurn.AfterScreens, 9),
    };

    public bool DoesInstanceExist_BadgeManagerScreen() => badgeScreen.Exists(this);

    public BadgeManager? GetInstance_BadgeManagerScreen() => badgeScreen.Get(this);

    public void DestroyInstance_BadgeManagerScreen() => badgeScreen.Destroy(this);
}
