/*
 * Shows one trade request as a row and passes the player's choice on to the trades window. SetData
 * fills the logos, captions and item widgets from the request and then makes the row visible. The
 * row keeps no reference to the request: the accept, counter and decline handlers send only
 * slotIndex, so SetSlotIndex must have set the right index before a button is used.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.UI;

namespace Korvel.FrontOffice.Trades;

/// <summary>One pending computer request: both teams' logos, what each gives, and accept, counter and decline.</summary>
public sealed class TradeRequestSlot : Behaviour
{
    public TradesManager? window;
    public GameObject? main_GO;
    public Button? main_Btn;
    public Image? userTeamIcon_Img, compTeamIcon_Img;
    public Text? userTeam_Txt, compTeam_Txt;
    public TradeItemSlot[] userTradeSlotItems = [];
    public TradeItemSlot[] compTradeSlotItems = [];
    public int slotIndex;

    public void SetSlotIndex(int index) => slotIndex = index;

    public Button? GetButton() => main_Btn;

    public void Show() => main_GO?.SetActive(true);

    public void Hide() => main_GO?.SetActive(false);

    /// <summary>
    /// Widgets left unassigned are skipped. A team that can't be found gets no logo and an empty
    /// city, so its caption is just " GIVES" or " OFFERS".
    /// </summary>
    public void SetData(SGD_FranchiseData franchise, TradeRequest request)
    {
        var user = franchise.FindTeamData(request.TeamID_User);
        var comp = franchise.FindTeamData(request.TeamID_Comp);
        if (userTeamIcon_Img is not null) userTeamIcon_Img.Sprite = user is null ? null : TeamLogoImages.Small(user);
        if (compTeamIcon_Img is not null) compTeamIcon_Img.Sprite = comp is null ? null : TeamLogoImages.Small(comp);
        if (userTeam_Txt is not null) userTeam_Txt.Value = (user?.GetCity() ?? "") + " GIVES";
        if (compTeam_Txt is not null) compTeam_Txt.Value = (comp?.GetCity() ?? "") + " OFFERS";
        Fill(franchise, request, TradeSide.User, user, userTradeSlotItems);
        Fill(franchise, request, TradeSide.Comp, comp, compTradeSlotItems);
        Show();
    }

    private static void Fill(SGD_FranchiseData franchise, TradeRequest request, TradeSide side, Teams.TeamData? team, TradeItemSlot[] items)
    {
        // Hides every widget first, so a row reused for a smaller trade shows nothing from the
        // previous one.
        foreach (var item in items) item.GameObject.SetActive(false);
        // Bounded by the widgets as well as the items: three items with two widgets show two.
        int count = Math.Min(items.Length, request.GetNumberOfItemsInTrade(side));
        for (int slot = 0; slot < count; slot++)
        {
            var item = items[slot];
            item.GameObject.SetActive(true);
            if (request.Players(side)[slot] is { } player) item.SetPlayerDisplay(player);
            else if (request.IsItemAtSlotADraftPick(side, slot) && team is not null)
            {
                int round = request.GetDraftPickRound(side, slot), year = request.GetDraftPickYear(side, slot);
                // The request stores only grid indexes, so the pick is looked up for its history
                // text.
                var pick = TradesManager.FindDraftPickInRound(franchise, round, year, request.GetDraftPickIndexInRound(side, slot));
                item.SetDraftPickDisplay(franchise, team, round, year, pick.DraftPickHistoryDisplay);
            }
            else item.ResetDisplay();
        }
    }

    public void Select_AcceptTrade() => window?.AcceptTradeRequest(slotIndex);

    public void Select_CounterTrade() => window?.CounterTradeRequest(slotIndex);

    /// <summary>
    /// Removes the request before asking the window to show, so the display isn't requested while
    /// the declined entry is still listed.
    /// </summary>
    public void Select_DeclineTrade()
    {
        if (window is null) return;
        window.RemoveTradeRequestFromList(slotIndex);
        window.ShowTradeRequestsWindow();
    }
}
