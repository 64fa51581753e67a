/*
 * Checks how a trade request keeps players and draft picks in numbered slots on each side, and how
 * stored requests are weeded out once the franchise has moved on. The last test stores two
 * requests in a fixture's franchise, changes a roster, a pick or a team behind them, and lets
 * TradeRequestManager validate the list. A pick is named by round, year and index in the round,
 * counted from zero; that index is also the team's row in TeamIDMasterList.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Teams;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

public class TradeRequestTests
{
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]   // a computer-built request stops at slot 2
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    public void A_computer_built_request_never_fills_the_last_slot(int slot, bool aiGenerated, bool stored)
    {
        var request = TradeRequestItems.Create(false);
        var player = TradeFixture.NewPlayer(Position.QB, 70);
        // Slots run from 0 to 3, so slot 4 is refused to a user as well, while slot 3 is refused
        // only when aiGenerated is true. The player and the pick go to opposite sides with the
        // same slot number, which puts both add methods under the one rule.
        request.AddPlayerToTrade(TradeSide.Comp, player, slot, aiGenerated);
        request.AddDraftPickToTrade(TradeSide.User, 1, 0, 5, slot, aiGenerated);
        Assert.Equal(stored, request.IsItemAtSlotAPlayer(TradeSide.Comp, slot));
        Assert.Equal(stored ? 1 : 0, request.GetNumberOfItemsInTrade(TradeSide.Comp));
        Assert.Equal(stored, request.HasPickAlreadyBeenAddedToTrade(TradeSide.User, 1, 0, 5));
    }

    [Fact]
    public void A_side_counts_and_values_each_item_once_and_a_slot_holds_one_item()
    {
        var fixture = new TradeFixture();
        var f = fixture.Franchise;
        var request = fixture.Offer();
        var player = TradeFixture.Any(fixture.User, Position.WR);
        request.AddPlayerToTrade(TradeSide.User, player, 0, false);
        request.AddDraftPickToTrade(TradeSide.User, 0, 0, 0, 1, false);
        request.AddDraftPickToTrade(TradeSide.User, 2, 1, 3, 2, false);

        Assert.Equal(3, request.GetNumberOfItemsInTrade(TradeSide.User));
        int expected = TradesManager.GetTradeValueForPlayer(player) + TradesManager.GetTradeValueForDraftPick(f, 0, 0, 0)
            + TradesManager.GetTradeValueForDraftPick(f, 2, 1, 3);
        Assert.Equal(expected, request.GetTradeValue(TradeSide.User, f));
        Assert.Equal(0, request.GetTradeValue(TradeSide.Comp, f));

        // Slot 0 is written a second time, so the side still counts three items: the pick takes
        // the place and the player is gone, not pushed on to slot 3.
        request.AddDraftPickToTrade(TradeSide.User, 4, 2, 1, 0, false);   // replaces the player
        Assert.False(request.DoesPlayerExistInTrade(TradeSide.User, player));
        Assert.Equal(3, request.GetNumberOfItemsInTrade(TradeSide.User));
        Assert.Null(request.GetPlayerInTrade(TradeSide.User, 0));
        request.RemoveTradeItem(TradeSide.User, 1);
        Assert.False(request.IsItemAtSlotADraftPick(TradeSide.User, 1));
        Assert.Equal((4, 2, 1), (request.GetDraftPickRound(TradeSide.User, 0), request.GetDraftPickYear(TradeSide.User, 0), request.GetDraftPickIndexInRound(TradeSide.User, 0)));
    }

    [Fact]
    public void A_copy_takes_the_flag_and_equality_ignores_it()
    {
        var stored = TradeRequestItems.Create(false, "U", "C");
        var player = TradeFixture.NewPlayer(Position.CB, 60);
        stored.AddPlayerToTrade(TradeSide.Comp, player, 0, true);
        stored.AddDraftPickToTrade(TradeSide.User, 1, 1, 2, 0, true);
        var offer = TradeRequestItems.Create(true);
        offer.CopyTradeRequest(stored);
        Assert.True(offer.WillCompAutoAccept);
        Assert.Same(player, offer.GetPlayerInTrade(TradeSide.Comp, 0));
        // The flag is cleared between the copy and the comparison while teams and items stay
        // untouched, so a false answer from IsEqual could only come from the flag.
        offer.WillCompAutoAccept = false;
        Assert.True(offer.IsEqual(stored));
        offer.AddPlayerToTrade(TradeSide.Comp, TradeFixture.NewPlayer(Position.CB, 60), 0, false);   // an equal copy is not the same player
        Assert.False(offer.IsEqual(stored));
        // The offer was created without team ids, so the two checked below came with the copy and
        // outlive the clearing.
        offer.ClearAllTradeItems();
        Assert.True(offer.IsEmpty());
        Assert.Equal(("U", "C"), (offer.TeamID_User, offer.TeamID_Comp));
    }

    [Fact]
    public void A_saved_request_without_its_arrays_reads_as_empty()
    {
        var request = new TradeRequest { Players_User = null, DraftPicks_Comp = null };
        Assert.True(request.IsEmpty());
        // The pick goes to the very side whose pick array is null, so the add has to supply an
        // array before it can write slot 2.
        request.AddDraftPickToTrade(TradeSide.Comp, 3, 0, 1, 2, false);
        Assert.Equal(1, request.GetNumberOfItemsInTrade(TradeSide.Comp));
    }

    public static TheoryData<string> Changes => ["kept", "squad", "released", "pick traded", "pick used", "pick outside the grid", "team gone"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Validation_drops_requests_whose_players_or_picks_moved_on(string change)
    {
        var fixture = new TradeFixture();
        var f = fixture.Franchise;
        var userPlayer = TradeFixture.Any(fixture.User, Position.TE);
        int userRow = Array.IndexOf(f.TeamIDMasterList!, fixture.User.TeamID);
        int compRow = Array.IndexOf(f.TeamIDMasterList!, fixture.Comp.TeamID);
        var request = TradeRequestItems.Create(false, fixture.User.TeamID, fixture.Comp.TeamID);
        request.AddPlayerToTrade(TradeSide.User, userPlayer, 0, true);
        // Year 0 is the grid draftPicks_CurrentYear and year 1 is draftPicks_Year2, both indexed
        // by team row, then round. These two picks are therefore the cells [userRow, 2] and
        // [compRow, 1] that the cases below use up or trade away.
        request.AddDraftPickToTrade(TradeSide.User, 2, 0, userRow, 1, true);
        request.AddDraftPickToTrade(TradeSide.Comp, 1, 1, compRow, 0, true);
        // No case touches this round 5 pick, so the second request has to survive each run; a
        // validation that simply emptied the list would fail here.
        var other = TradeRequestItems.Create(false, fixture.User.TeamID, fixture.Comp.TeamID);
        other.AddDraftPickToTrade(TradeSide.User, 5, 2, userRow, 0, true);
        TradeRequestManager.AddTradeRequest(f, request);
        TradeRequestManager.AddTradeRequest(f, other);

        switch (change)
        {
            case "squad":
                // A move to the practice squad keeps the player with his team, so the request
                // stands; the release case stops after the first of these two steps.
                fixture.User.MainRoster!.RemovePlayerFromRoster(userPlayer.IndexOnTeam);
                fixture.User.AddPlayerToPracticeSquad(userPlayer, fixture.User.PracticeSquad!.FindNextOpenRosterIndex());
                break;
            case "released":
                fixture.User.MainRoster!.RemovePlayerFromRoster(userPlayer.IndexOnTeam);
                break;
            case "pick traded":
                f.draftPicks_Year2![compRow, 1].TradeDraftPick("THIRD", "THD");
                break;
            case "pick used":
                f.draftPicks_CurrentYear![userRow, 2].DraftPlayerWithPick(4);
                break;
            case "pick outside the grid":
                request.AddDraftPickToTrade(TradeSide.Comp, 9, 0, 0, 1, false);
                break;
            case "team gone":
                request.TeamID_Comp = "NO_SUCH_TEAM";
                break;
        }
        TradeRequestManager.ValidateExistingTradeRequests(f);

        bool kept = change is "kept" or "squad";
        Assert.Equal(kept ? [request, other] : new[] { other }, f.tradeRequests!);
    }
}
