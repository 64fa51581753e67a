/*
 * Shows the retirees that DetermineRetirees listed in the franchise record, on fixed sets of
 * player and coach cards. Init finds the data and hooks the cards' career callback; ShowWindow
 * then fills the header and both card sets before opening the players' section. ShowSection is the
 * single place that switches sections, whether a bumper or ShowWindow asks for it. HideWindow
 * unhooks the callback and gives the instance up.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Retirements;

// The season's retirees: the players' section and the coaches' section, switched by their buttons or the bumpers.
public sealed partial class RetiringPlayerManager
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 14;

    public Button? retiringPlayers_Btn, retiringCoaches_Btn;
    public RectTransform? activeIndicator_Trans;
    public GameObject?[] slidingMenus = [];
    /// <summary>
    /// 0 is players and 1 is coaches. The same number indexes slidingMenus, so that array must keep
    /// this order.
    /// </summary>
    public int sectionIndex;
    public Text? teamCity_Txt, teamName_Txt, emptyPlayers_Txt, emptyCoaches_Txt;
    public Image? logo_Img, gradientBackground_Img;
    public Button? defaultPlayerSelection_Btn;
    public PlayerDisplay_RetiredPlayer?[] retiringPlayerDisplayList = [];
    public PlayerDisplay_RetiredCoach?[] retiringCoachDisplayList = [];
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public TeamData? userTeamData;

    public void Init()
    {
        franchise = FranchiseManager.self;
        // A record or team set before Init is kept. The record has to be settled first, because
        // the team is looked up in it.
        franchiseData ??= franchise?.franchiseData;
        userTeamData ??= franchiseData?.FindTeamData(franchiseData.UserTeamID);
        // The hook is static and shared by all player cards, so the window initialised last
        // receives their clicks.
        PlayerDisplay_RetiredPlayer.OpenCareerStats = OpenCareerStats;
        SetShown(mainWindow_CG, false);
    }

    /// <summary>A retiree's card opens his career; this window waits out of sight and comes back when that closes.</summary>
    public void OpenCareerStats(PlayerData player)
    {
        // Checked before hiding, so that a missing career window does not leave the player with an
        // empty screen.
        if (userTeamData is null || GUIPrefabManager.instance?.GetInstance_CareerStats() is not { } career) return;
        SetShown(mainWindow_CG, false);
        career.ShowWindow(player, userTeamData, Korvel.Franchise.League.FranchiseWindow.RetiredPlayersWindow);
    }

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        SetTeamData();
        SetPlayerList();
        SetCoachList();
        // Comes last because it focuses the default button only if that is active, and
        // SetPlayerList may change which cards are.
        ShowRetiringPlayersSection();
    }

    public void SetTeamData()
    {
        if (userTeamData is not { } team) return;
        if (teamCity_Txt is not null) teamCity_Txt.Value = team.GetCity().ToUpperInvariant();
        if (teamName_Txt is not null) teamName_Txt.Value = team.GetName();
        if (logo_Img is not null) logo_Img.Sprite = TeamLogoImages.Medium(team);
        if (gradientBackground_Img is not null) gradientBackground_Img.Color = team.GetPrimaryColor();
    }

    /// <summary>The first retirees in list order, one per card; the other cards are hidden.</summary>
    public void SetPlayerList()
    {
        // Empty entries are dropped first, so card i takes retiree i without gaps: three retirees
        // on five cards fill cards 0 to 2 and hide 3 and 4.
        var list = Present(franchiseData?.retiringPlayerList);
        for (int i = 0; i < retiringPlayerDisplayList.Length; i++)
        {
            if (retiringPlayerDisplayList[i] is not { } card) continue;
            if (i < list.Count) card.SetData(list[i]);
            else card.mainWindow?.SetActive(false);
        }
        // The notice appears only when there is nobody to list.
        emptyPlayers_Txt?.GameObject.SetActive(list.Count == 0);
    }

    public void SetCoachList()
    {
        var list = Present(franchiseData?.retiringCoachList);
        for (int i = 0; i < retiringCoachDisplayList.Length; i++)
        {
            if (retiringCoachDisplayList[i] is not { } card) continue;
            if (i < list.Count) card.SetData(list[i]);
            else card.mainWindow?.SetActive(false);
        }
        emptyCoaches_Txt?.GameObject.SetActive(list.Count == 0);
    }

    /// <summary>
    /// A missing list counts as empty, and order is kept: A, null, B becomes A, B. The record's own
    /// list is not changed.
    /// </summary>
    private static List<T> Present<T>(List<T?>? list) where T : class
    {
        var present = new List<T>();
        foreach (var item in list ?? []) if (item is not null) present.Add(item);
        return present;
    }

    private void ShowSection(int index)
    {
        sectionIndex = index;
        for (int i = 0; i < slidingMenus.Length; i++) slidingMenus[i]?.SetActive(i == index);
        // The open section's button is disabled and the other enabled, so a click can only lead to
        // the section not on show.
        if (retiringPlayers_Btn is not null) retiringPlayers_Btn.Interactable = index != 0;
        if (retiringCoaches_Btn is not null) retiringCoaches_Btn.Interactable = index != 1;
        var target = index == 0 ? retiringPlayers_Btn : retiringCoaches_Btn;
        // Only the x position follows the button; the indicator keeps its height.
        if (activeIndicator_Trans is not null && target is not null)
            activeIndicator_Trans.AnchoredPosition = new System.Numerics.Vector2(target.RectTransform.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y);
    }

    public void ShowRetiringPlayersSection()
    {
        ShowSection(0);
        // An inactive button is passed over, so the pad's focus does not land on something out of
        // sight.
        if (defaultPlayerSelection_Btn is not null && defaultPlayerSelection_Btn.GameObject.ActiveInHierarchy) ControllerManagerTitle.self?.SelectUIElement(defaultPlayerSelection_Btn);
    }

    public void ShowRetiringCoachesSection()
    {
        ShowSection(1);
        // Drops the focus, which could otherwise stay on a card in the players' section that was
        // just hidden.
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
    }

    public void ChangeWindowDisplay()
    {
        // With two sections, either bumper simply means the other one.
        if (sectionIndex == 0) ShowRetiringCoachesSection();
        else ShowRetiringPlayersSection();
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        // Delegates are equal when target and method match, so this clears the hook only if it is
        // still this window's and leaves a newer window's alone. Left in place, the static field
        // would keep this window reachable after it is destroyed.
        if (PlayerDisplay_RetiredPlayer.OpenCareerStats == OpenCareerStats) PlayerDisplay_RetiredPlayer.OpenCareerStats = null;
        GUIPrefabManager.instance?.DestroyInstance_RetiringPlayers();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowDashboardTab();
    }

    protected override void Update()
    {
        // While the career window has this one hidden, the bumpers must not switch sections behind
        // it.
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        if (UserManager.LeftBumperWasPressed(Player.One) || UserManager.RightBumperWasPressed(Player.One)) ChangeWindowDisplay();
    }
}
