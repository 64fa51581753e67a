/*
 * Builds a single draftee card on an empty canvas and checks the text, banner and portrait it
 * shows for an open pick, a drafted player and a replacement. Each test fills the card through its
 * Set methods, often several in a row, because a card is reused and must not keep what the
 * previous call left behind. The constructor prepares the card and Dispose ends the session after
 * each case.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.FrontOffice.Draft;
using Korvel.Teams;
using Korvel.Tests.Teams;
using Korvel.UI;

namespace Korvel.Tests.FrontOffice;

public sealed class DrafteeCardTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly PlayerDisplay_Draftee card;
    private readonly TeamData team = new() { TeamID = "DEFAULT_ATLANTA" };

    public DrafteeCardTests()
    {
        var root = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;
        card = DrafteeCardTemplate.Build(root, "Card", 0f, 0f, 560f, 170f);
        // The card starts hidden, so a test that finds it active knows that filling it also made
        // it visible.
        card.HideWindow();
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The true rating is built around 70 and the estimate set to 90, so a card that shows the
    /// wrong one of the two is noticed.
    /// </summary>
    private static PlayerData Prospect(int portrait)
    {
        var p = PlayerFixtures.Rated(Position.WR, 70);
        p.FirstName = "Dee";
        p.LastName = "Hollis";
        p.PortraitID = portrait;
        p.SkinColor = 2;
        p.EstimatedOverall = 90;
        return p;
    }

    /// <summary>
    /// Both cases pass the same history text, and only the owners decide whether it appears: it
    /// stays empty when the original and current owner are the same.
    /// </summary>
    [Theory]
    [InlineData("DEFAULT_ATLANTA", "DEFAULT_ATLANTA", "")]
    [InlineData("DEFAULT_BUFFALO", "DEFAULT_ATLANTA", "BUF > ATL")]
    public void An_open_pick_counts_from_one_and_shows_its_owners_only_when_it_changed_hands(string original, string current, string history)
    {
        // Overall and in-round places are passed from zero, so 0 and 4 read #1 and #5. The -1 in
        // the pick means no player has been drafted with it.
        card.SetUndraftedPlayerData(team, 0, 4, new DraftPick(current, original, -1, "BUF > ATL"));
        Assert.Equal("OVERALL PICK  #1", card.playerName_Txt!.Value);
        Assert.Equal("PICK IN ROUND  #5", card.playerInfo_Txt!.Value);
        Assert.Equal(("", ""), (card.overallTitle_Txt!.Value, card.overallValue_Txt!.Value));
        Assert.Equal(history, card.draftPickHistory_Txt!.Value);
        Assert.True(card.drafteeBanner_GO!.ActiveSelf);
        Assert.False(card.teamBanner_GO!.ActiveSelf);
        Assert.True(card.mainWindow_GO!.ActiveSelf);

        card.ShowUnknownPickPosition(team, new DraftPick(current, original, -1, "BUF > ATL"));
        Assert.Equal(("OVERALL PICK TBD", "PICK IN ROUND TBD"), (card.playerName_Txt.Value, card.playerInfo_Txt.Value));
    }

    [Theory]
    [InlineData(true, "ESTIMATED\nOVERALL")]
    [InlineData(false, "OVERALL")]
    public void A_replacement_shows_the_estimate_or_the_true_overall_and_a_given_team_its_banner(bool estimated, string title)
    {
        // The estimate is shown without a team and the true overall with one, so the two banners
        // must always be opposites.
        var p = Prospect(1);
        card.SetReplacementPlayerData(p, estimated, estimated ? null : team);
        Assert.Equal("DEE\nHOLLIS", card.playerName_Txt!.Value);
        Assert.Equal("POS: WR  /  AGE: " + p.Age, card.playerInfo_Txt!.Value);
        Assert.Equal(title, card.overallTitle_Txt!.Value);
        Assert.Equal(TeamData.GetAttributeGradeFromNumber(estimated ? 90 : p.GetOverall()), card.overallValue_Txt!.Value);
        Assert.Equal(estimated, card.drafteeBanner_GO!.ActiveSelf);
        Assert.Equal(!estimated, card.teamBanner_GO!.ActiveSelf);
        if (!estimated) Assert.Equal(p.Number.ToString(), card.playerNumber_Txt!.Value);
    }

    [Fact]
    public void A_pick_without_a_player_empties_the_card_and_the_next_player_switches_the_portrait_on_again()
    {
        // A pick without a player switches the portrait image off. The same card is filled again
        // below, since a later player has to switch it back on.
        card.SetDraftedPlayerData(null, 3);
        Assert.False(card.playerPortrait_Img!.Enabled);
        Assert.Equal("", card.playerName_Txt!.Value);
        var p = Prospect(2);
        card.SetDraftedPlayerData(p, 3);
        Assert.True(card.playerPortrait_Img.Enabled);
        Assert.Equal("POS: WR  /  PICK #4", card.playerInfo_Txt!.Value);
        Assert.Equal("OVERALL", card.overallTitle_Txt!.Value);
    }

    [Fact]
    public void The_portrait_is_released_by_the_next_player_or_the_card_and_kept_over_an_open_pick()
    {
        var first = Prospect(1);
        var second = Prospect(3);
        // The two prospects differ in both portrait and skin colour, so they do not share a
        // picture and the release of one can be told from the other.
        second.SkinColor = 4;
        card.SetDraftedPlayerData(first, 0);
        card.SetUndraftedPlayerData(team, 1, 1, new DraftPick(team.TeamID, team.TeamID, -1, "ATL"));
        Assert.True(PortraitImages.IsPlayerPortraitLoaded(first), "an open pick keeps the last player's portrait");
        card.SetReplacementPlayerData(second, true, null);
        Assert.False(PortraitImages.IsPlayerPortraitLoaded(first));
        // Destroyed at once, not at the end of a frame, so the release can be checked without
        // stepping the session.
        EngineObject.DestroyImmediate(card.GameObject);
        Assert.False(PortraitImages.IsPlayerPortraitLoaded(second));
    }
}
