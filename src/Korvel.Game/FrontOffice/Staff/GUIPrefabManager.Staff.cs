using Korvel.FrontOffice.Staff;

namespace Korvel.UI.Windows;

/// <summary>The coaching staff window (one layout serves touch and pad), the morale window and the badge pop-up.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<CoachingStaffManager> coachingStaff = new("CoachingStaff", w => w.Init(), (parent, _) => CoachingStaffTemplate.Build(parent));

    public bool DoesInstanceExist_CoachingStaff() => coachingStaff.Exists;

    public CoachingStaffManager? GetInstance_CoachingStaff() => coachingStaff.Get(this);

    public void DestroyInstance_CoachingStaff() => coachingStaff.Destroy(this);

    private readonly WindowKind<TeamMoraleManager> teamMorale = new("TeamMorale", w => w.Init(), StaffPopupTemplates.BuildMorale);

    public bool DoesInstanceExist_TeamMorale() => teamMorale.Exists;

    public TeamMoraleManager? GetInstance_TeamMorale() => teamMorale.Get(this);

    public void DestroyInstance_TeamMorale() => teamMorale.Destroy(this);

    private readonly WindowKind<BadgeManager> badgeScreen = new("BadgeManagerScreen", _ => { }, StaffPopupTemplates.BuildBadges);

    public bool DoesInstanceExist_BadgeManagerScreen() => badgeScreen.Exists;

    public BadgeManager? GetInstance_BadgeManagerScreen() => badgeScreen.Get(this);

    public void DestroyInstance_BadgeManagerScreen() => badgeScreen.Destroy(this);
}
