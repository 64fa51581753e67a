/*
 * Shows one facility item in a row of the list and passes clicks on it to the window. Rows are
 * reused: Init fixes a row's position and stripe once, while SetData gives it another item
 * whenever the group changes. A click goes through guiParent to SelectFacilityItem, which calls
 * back SelectLine to move the input focus here.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.UI;

namespace Korvel.FrontOffice.Facilities;

/// <summary>One facility row: the item, its price to excellent, its yearly running cost and its condition.</summary>
public sealed class FacilityItemLine : Behaviour
{
    /// <summary>
    /// Shared by all rows and set in the manager's Init; while it is null, clicks do nothing.
    /// </summary>
    public static FacilitiesManager? guiParent;

    internal static void ResetStatics() => guiParent = null;

    /// <summary>
    /// Indexed by the FacilityConditions values, 0 to 5.
    /// </summary>
    public static readonly string[] ConditionNames = ["NOT INSTALLED", "BAD", "POOR", "OKAY", "GOOD", "EXCELLENT"];

    public CanvasGroup? mainWindow_CG;
    public GameObject? darkCover_GO;
    public Button? selector_Btn;
    public Text? itemName_Txt, operatingCost_Txt, itemCost_Txt, itemCondition_Txt;
    public int lineIndex, facilityItemIndex;

    public void Init(int line)
    {
        lineIndex = line;
        // Odd rows are striped: 1 and 3 of the five.
        if (line % 2 == 1) ShowDarkBackground();
        else HideDarkBackground();
    }

    public static string PriceText(int price) => price == 0 ? "-" : ContractCalculator.GetCurrencyDisplay_Long(price);

    /// <summary>
    /// An item that isn't installed has a price but no running cost, as in GetTotalOperatingCosts.
    /// A film room at OKAY costs about 3,200,000 to repair and so about 356,800 a year.
    /// </summary>
    public static string OperatingCostText(int price, int condition) =>
        condition == 0 ? "-" : ContractCalculator.GetCurrencyDisplay_Long(FacilitiesManager.OperatingCost(price));

    public void SetData(int itemIndex, int cost, int conditionIndex)
    {
        facilityItemIndex = itemIndex;
        // The clamped value indexes both the names and the colours.
        int condition = Math.Clamp(conditionIndex, 0, ConditionNames.Length - 1);
        Set(itemName_Txt, FacilitiesManager.ItemName(itemIndex));
        Set(itemCost_Txt, PriceText(cost));
        Set(operatingCost_Txt, OperatingCostText(cost, condition));
        Set(itemCondition_Txt, ConditionNames[condition]);
        if (itemCondition_Txt is not null) itemCondition_Txt.Color = KorvelFootballColors.facilityConditions[condition];
        ShowLine();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public void ShowLine() => GameObject.SetActive(true);

    public void HideLine() => GameObject.SetActive(false);

    /// <summary>
    /// Reads the flag that ShowLine and HideLine set.
    /// </summary>
    public bool IsVisible() => GameObject.ActiveSelf;

    public void SelectLine()
    {
        if (selector_Btn is not null) Korvel.Input.ControllerManagerTitle.self?.SelectUIElement(selector_Btn);
    }

    public void ClickOnLine() => guiParent?.SelectFacilityItem(this);

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);
}
