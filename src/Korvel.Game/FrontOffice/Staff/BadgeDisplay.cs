/*
 * Shows coach badges in two sizes, both drawing icon and letters from BadgeIcons and the title
 * from the badge's data. BadgeDisplay hides itself when there is no badge, while BadgeDisplaySmall
 * stays in place and blanks its parts. Parts left unset are skipped.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.FrontOffice.Staff;

/// <summary>A badge shown large: its icon, title, the post it needs and what it does.</summary>
public sealed class BadgeDisplay : Behaviour
{
    public GameObject? badge_GO;
    public Image? badgeIcon;
    public Text? badgeMark_Txt, title_Txt, requiredRole_Txt, description_Txt;

    /// <summary>
    /// The "+" tells that a higher post also activates the badge.
    /// </summary>
    public static string RequirementText(CoachBadge badge) =>
        "REQUIRES: " + Korvel.Common.EnumToString(badge.requiredRole.ToString()) + (badge.allowHigherRoleToActivate ? "+" : "");

    public void ShowCoachBadgeData(int badgeID) => ShowCoachBadgeData(BadgeDatabase.GetCoachBadge(badgeID));

    /// <summary>
    /// A null badge hides the display before any part is touched; otherwise the parts are filled
    /// first and shown last.
    /// </summary>
    public void ShowCoachBadgeData(CoachBadge? badge)
    {
        if (badge is null)
        {
            HideDisplay();
            return;
        }
        if (badgeIcon is not null) badgeIcon.Sprite = BadgeIcons.Get(badge.badgeID);
        if (badgeMark_Txt is not null) badgeMark_Txt.Value = BadgeIcons.Mark(badge.badgeID);
        if (title_Txt is not null) title_Txt.Value = badge.title.ToUpperInvariant();
        if (requiredRole_Txt is not null) requiredRole_Txt.Value = RequirementText(badge);
        if (description_Txt is not null) description_Txt.Value = badge.description;
        ShowDisplay();
    }

    /// <summary>
    /// Without a badge_GO, the component's own object is switched instead.
    /// </summary>
    public void ShowDisplay() => (badge_GO ?? GameObject).SetActive(true);

    public void HideDisplay() => (badge_GO ?? GameObject).SetActive(false);
}

/// <summary>A badge on one line: its icon and title; an empty slot shows neither.</summary>
public sealed class BadgeDisplaySmall : Behaviour
{
    public Image? badgeLogo_Img;
    public Text? badgeMark_Txt, badgeTitle_Txt;

    public void SetBadgeData(int badgeID)
    {
        // An id of -1 marks an empty slot and skips the database; a badge that is not found is
        // treated the same way.
        var badge = badgeID == -1 ? null : BadgeDatabase.GetCoachBadge(badgeID);
        if (badgeLogo_Img is not null)
        {
            badgeLogo_Img.Enabled = badge is not null;
            badgeLogo_Img.Sprite = badge is null ? null : BadgeIcons.Get(badgeID);
        }
        if (badgeMark_Txt is not null) badgeMark_Txt.Value = badge is null ? "" : BadgeIcons.Mark(badgeID);
        if (badgeTitle_Txt is not null) badgeTitle_Txt.Value = badge?.title.ToUpperInvariant() ?? "";
    }
}
