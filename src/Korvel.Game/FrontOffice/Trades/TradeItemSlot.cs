/*
 * Switches one trade slot between three exclusive states: empty, player or draft pick. Each
 * display method sets the prompt text, both panels and the delete button together, so the states
 * can follow one another in any order. Clicks are passed to the trades window with the slot's side
 * and index, and the slot itself changes nothing in the offer. The loaded portrait outlives a
 * change of state and is tracked through prevPlayer.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// One item slot of a trade: "ADD ITEM" while empty, else the player (portrait, name, position and age, contract,
/// grade) or the pick (the team's logo, the year and round, the pick's owners). The summary's slots open the item
/// choice and delete their item; a request row's slots only show.
/// </summary>
public sealed class TradeItemSlot : Behaviour
{
    public const string AddItemText = "ADD ITEM";

    /// <summary>
    /// Without a window, opening and deleting do nothing.
    /// </summary>
    public TradesManager? window;
    public bool isUserTeam;
    public int slotIndex;
    public Button? selector_Btn;
    public Text? addItem_Txt;
    public Button? deleteButton_Btn;
    public GameObject? playerDisplay_GO;
    public Image? playerPortrait_Img;
    public Text? playerName_Txt, posAge_Txt, contract_Txt, overall_Txt;
    /// <summary>
    /// The player whose portrait was last requested, not necessarily the one on show: emptying the
    /// slot or showing a pick leaves it set.
    /// </summary>
    public PlayerData? prevPlayer;
    public GameObject? draftDisplay_GO;
    public Image? teamLogo_Img;
    public Text? round_Txt, team_Txt;

    public Button? GetButton() => selector_Btn;

    public void OpenItemSelectionFromThisSlot()
    {
        if (window is null) return;
        if (isUserTeam) window.ShowUserItemSelectionWindow(slotIndex);
        else window.ShowCompItemSelectionWindow(slotIndex);
    }

    public void DeleteItem() => window?.DeleteTradeItem(isUserTeam, slotIndex);

    /// <summary>
    /// Only hides the panels; the portrait stays loaded, so the same player can return without
    /// another load.
    /// </summary>
    public void ResetDisplay()
    {
        Set(addItem_Txt, AddItemText);
        playerDisplay_GO?.SetActive(false);
        draftDisplay_GO?.SetActive(false);
        SetDeletable(false);
    }

    public void SetPlayerDisplay(PlayerData player)
    {
        Set(addItem_Txt, "");
        playerDisplay_GO?.SetActive(true);
        draftDisplay_GO?.SetActive(false);
        SetDeletable(true);
        // Compared by reference, so redrawing the same player reuses his portrait, while the texts
        // below are rewritten each time. For a different player the old portrait is unloaded
        // before prevPlayer is overwritten, since that field is the slot's only record of what to
        // unload.
        if (!ReferenceEquals(prevPlayer, player))
        {
            PortraitImages.UnloadPlayerPortrait(prevPlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevPlayer = player;
        }
        Set(playerName_Txt, player.FirstInitalAndLastName);
        Set(posAge_Txt, PositionAndAge(player));
        Set(contract_Txt, ContractText(player));
        Set(overall_Txt, TeamData.GetAttributeGradeFromNumber(player.GetOverall()));
    }

    public static string PositionAndAge(PlayerData player) => player.PlayerPosition + "  |  AGE: " + player.Age.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the years left, then the salary in short form; three remaining years begin the text
    /// with "3 YR".
    /// </summary>
    public static string ContractText(PlayerData player) =>
        player.YearsRemainingOnContract.ToString(CultureInfo.InvariantCulture) + " YR  |  " + ContractCalculator.GetCurrencyDisplay_Short(player.Salary, 2);

    /// <summary>
    /// The team supplies only the logo; the owners' text comes from the caller, and null shows as
    /// blank.
    /// </summary>
    public void SetDraftPickDisplay(SGD_FranchiseData franchise, TeamData team, int round, int year, string? ownershipHistory)
    {
        Set(addItem_Txt, "");
        playerDisplay_GO?.SetActive(false);
        draftDisplay_GO?.SetActive(true);
        SetDeletable(true);
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Small(team);
        Set(round_Txt, TradesManager.GetYearText(franchise, year) + " " + TradesManager.GetRoundTextFromInt(round));
        Set(team_Txt, ownershipHistory ?? "");
    }

    // An empty slot shows no delete button at all.
    private void SetDeletable(bool deletable)
    {
        if (deleteButton_Btn is null) return;
        deleteButton_Btn.Interactable = deletable;
        deleteButton_Btn.GameObject.SetActive(deletable);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// Unloads the last portrait even when the slot is now empty or shows a pick, as neither of
    /// those states releases it.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
