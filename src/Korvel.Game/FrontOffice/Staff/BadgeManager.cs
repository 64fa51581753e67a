/*
 * Presents the badges that CheckForCoachBadgesEarned left in the static coaches and badges lists,
 * where entry i of one belongs to entry i of the other. ShowWindow fetches the instance from
 * GUIPrefabManager and calls Show, which fills the cards, hides the franchise tabs and raises the
 * canvas group. ReturnToPreviousMenu undoes this by hiding the pop-up and bringing the dashboard
 * back; Hide alone does not restore the tabs.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Staff;

// The pop-up that announces last week's badges when the dashboard shows next: one coach card and his new badge per
// pair, as many as there are cards. It is kept when hidden and reads no input of its own.
public sealed partial class BadgeManager
{
    /// <summary>The bottom bar's pad button guide of the pop-up.</summary>
    public const int ButtonGuide = 14;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Image? gradientBackground_Img, logo_Img;
    public Text? teamCity_Txt, teamName_Txt;
    public PlayerDisplay_CoachRating?[] coachDisplays = [];
    public BadgeDisplay?[] badgeDisplays = [];
    /// <summary>
    /// After ShowDisplayBadges this is the number of cards filled, and so also the index of the
    /// first unused one.
    /// </summary>
    public int displayIndex;

    /// <summary>
    /// Init clears only the badgeEarned flag, so the lists survive for the cards. The visibility
    /// check keeps a Start that runs after Show from hiding the pop-up again.
    /// </summary>
    protected override void Start()
    {
        Init();
        if (IsVisible()) return;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
    }

    /// <summary>Shows the pop-up over the dashboard, making it the first time.</summary>
    public static void ShowWindow() => GUIPrefabManager.instance?.GetInstance_BadgeManagerScreen()?.Show();

    /// <summary>
    /// Existence is asked first, so that a mere check does not make the window. Visible means an
    /// alpha above 0.
    /// </summary>
    public static bool IsVisible() =>
        GUIPrefabManager.instance is { } factory && factory.DoesInstanceExist_BadgeManagerScreen() && factory.GetInstance_BadgeManagerScreen()!.mainWindow_CG is { Alpha: > 0f };

    bool IBackWindow.IsVisible() => IsVisible();

    void IBackWindow.ReturnToPreviousMenu() => ReturnToPreviousMenu();

    public static void ReturnToPreviousMenu()
    {
        if (GUIPrefabManager.instance is not { } factory || !factory.DoesInstanceExist_BadgeManagerScreen()) return;
        factory.GetInstance_BadgeManagerScreen()!.Hide();
        FranchiseManager.self?.ShowDashboardTab();
    }

    /// <summary>
    /// With 2 badges and 4 cards, cards 0 and 1 are filled and 2 and 3 hidden; with 5 badges, the
    /// fifth is not shown.
    /// </summary>
    public void ShowDisplayBadges()
    {
        displayIndex = 0;
        for (int i = 0; i < coaches.Count && displayIndex < coachDisplays.Length; i++, displayIndex++)
        {
            coachDisplays[displayIndex]?.SetCoachData(coaches[i]);
            if (displayIndex < badgeDisplays.Length) badgeDisplays[displayIndex]?.ShowCoachBadgeData((int)badges[i]);
        }
        for (int i = displayIndex; i < coachDisplays.Length; i++)
        {
            coachDisplays[i]?.mainWindow?.SetActive(false);
            if (i < badgeDisplays.Length) badgeDisplays[i]?.HideDisplay();
        }
    }

    public void Show()
    {
        ShowDisplayBadges();
        Korvel.Input.ControllerManagerTitle.self?.DeselectCurrentUIElement();
        FranchiseManager.self?.HideFranchiseTabs();
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 1f;
            mainWindow_CG.BlocksRaycasts = true;
        }
        Franchise.Hub.FranchiseFrontEnd.SetControllerButtonGuide(ButtonGuide);
        var f = FranchiseManager.self?.franchiseData;
        if (f?.FindTeamData(f.UserTeamID) is { } team)
        {
            if (teamCity_Txt is not null) teamCity_Txt.Value = team.GetCity().ToUpperInvariant();
            if (teamName_Txt is not null) teamName_Txt.Value = team.GetName();
            if (logo_Img is not null) logo_Img.Sprite = team.GetLargeLogo() ?? TeamLogoImages.Medium(team);
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = team.GetPrimaryColor();
        }
    }

    /// <summary>
    /// Only alpha and raycasts change here; the canvas stays enabled.
    /// </summary>
    public void Hide()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
    }
}
