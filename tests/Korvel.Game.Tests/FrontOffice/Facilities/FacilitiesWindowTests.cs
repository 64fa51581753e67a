/*
 * Exercises the facilities window and the purchase rules behind it. The first two tests call the
 * row formatting and `FacilitiesManager.Purchase` directly on bare data, so they need no scene.
 * The other two load the facilities scene in a headless session and step it until the window is
 * up, then drive it as a player would: choose a group, choose a row, confirm, complete. Later
 * steps in the achievement test depend on the conditions that earlier purchases left behind.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Facilities;
using Korvel.FrontOffice.Staff;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Facilities;

public sealed class FacilitiesWindowTests
{
    /// <summary>
    /// The two dashes have different triggers. A price of 0 means nothing is left to repair, so
    /// condition 5 reads "-" and "$0". Condition 0 means not installed, so its running cost is "-"
    /// although a price is shown. In the last row 1,200,000 * 0.1115 gives 133,800.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "-", "$0")]
    [InlineData(2_000_000, 0, "$2,000,000", "-")]
    [InlineData(1_200_000, 2, "$1,200,000", "$133,800")]
    public void A_row_shows_a_dash_for_no_price_and_for_an_item_not_installed(int price, int condition, string priceText, string operating)
    {
        Assert.Equal(priceText, FacilityItemLine.PriceText(price));
        Assert.Equal(operating, FacilityItemLine.OperatingCostText(price, condition));
    }

    /// <summary>
    /// The boundary is inclusive: funds equal to the price buy the item and leave 0, while one
    /// dollar less changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1_200_000, true, 0)]
    [InlineData(1_199_999, false, 1_199_999)]
    public void A_purchase_needs_the_whole_price_and_lifts_morale(int funds, bool bought, int left)
    {
        // Item 0 at condition 2 costs 1,200,000. A purchase touches funds, condition, morale and
        // the facilities ledger, so the arrays for the last two kinds of record must exist here.
        var f = new SGD_FranchiseData { availableFunds = funds, teamMoraleValue = 0.5f, facilitiesConditions = new int[SGD_FranchiseData.FacilityItems], financialData_Facilities = new int[3] };
        f.facilitiesConditions[0] = 2;
        Assert.Equal(bought, FacilitiesManager.Purchase(f, 0));
        Assert.Equal(left, f.availableFunds);
        Assert.Equal(bought ? 5 : 2, f.facilitiesConditions[0]);
        Assert.Equal(bought ? 0.51f : 0.5f, f.teamMoraleValue, 5);
        // Costs are booked in the ledger as negative amounts.
        Assert.Equal(bought ? -1_200_000 : 0, f.financialData_Facilities[0]);
    }

    [Fact]
    public void The_bar_under_the_tabs_slides_to_the_chosen_group()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.FacilitiesName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_FacilitiesManager()!;
        var indicator = window.activeIndicator_Trans!;
        // Going to 2 and then back to 1 moves the bar in both directions. Position and width are
        // both compared, with half a unit of tolerance for where the slide settles.
        foreach (int group in new[] { 2, 1 })
        {
            window.SelectCategory(group);
            session.Step(20);
            var tab = window.topTabs_Btn[group]!.RectTransform;
            Assert.Equal(tab.AnchoredPosition.X, indicator.AnchoredPosition.X, 0.5f);
            Assert.Equal(tab.SizeDelta.X, indicator.SizeDelta.X, 0.5f);
        }
    }

    [Fact]
    public void Repairing_the_last_item_of_a_group_earns_its_achievement_and_the_whole_set_earns_the_franchises()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.FacilitiesName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_FacilitiesManager()!;
        var earned = new List<AchievementName>();
        // Replacing the delegate collects achievements in the list, in the order they are earned.
        window.EarnAchievement = earned.Add;
        var f = window.franchiseData!;
        // Purchases below must not fail for lack of money, whatever funds the loaded franchise
        // has.
        f.UnlimitedFunds = true;
        Assert.True(window.IsVisible());
        Assert.Equal("FIELD CONDITION", window.itemTitle_Txt!.Value);

        // Group 3 holds items 14 to 16, three rows, so the fourth line has nothing to show and is
        // hidden.
        window.SelectCategory(3);
        Assert.Equal((14, 16), (window.startItemIndex, window.endItemIndex));
        Assert.False(window.facilityItemLines[3]!.IsVisible());
        window.SelectFacilityItem(window.facilityItemLines[1]!);
        window.ShowConfirmPurchaseWindow();
        Assert.Equal("REPAIR PLANES FOR", window.instructions_Txt!.Value);
        window.CompletePurchase();
        Assert.Empty(earned);   // buses and hotels are not excellent yet
        Assert.Equal((0, "-"), (window.activeLineIndex, window.facilityItemLines[1]!.itemCost_Txt!.Value));   // the group shows again from its first row

        // Item 14 is left as the one gap in both its group and the whole set, so the single repair
        // below completes the two together.
        for (int item = 0; item < SGD_FranchiseData.FacilityItems; item++)
            if (item != 14) f.facilitiesConditions![item] = 5;
        window.SelectFacilityItem(window.facilityItemLines[0]!);
        window.ShowConfirmPurchaseWindow();
        window.CompletePurchase();
        Assert.Equal([AchievementName.Keep_That_Morale_Up, AchievementName.World_Class_Franchise], earned);
        Assert.Equal(FacilitiesManager.PurchaseSuccessfulText, window.results_Txt!.Value);
        session.Step(15);

        // After the purchase the first row is active again. Its item is now at 5, so the request
        // ends in a message and the confirm window stays closed.
        window.ShowConfirmPurchaseWindow();
        Assert.Equal(FacilitiesManager.NoRepairNeededText, window.results_Txt.Value);
        Assert.False(window.IsConfirmPurchaseWindowVisible());

        window.SelectCategory(2);
        window.SelectFacilityItem(window.facilityItemLines[1]!);
        Assert.Equal("SPA", window.itemTitle_Txt.Value);
        window.ReturnToPreviousMenu();
        Assert.True(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_FacilitiesManager());
    }
}
