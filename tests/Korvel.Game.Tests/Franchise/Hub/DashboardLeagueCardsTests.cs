using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.UI;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>The dashboard's league cards (the bracket the weekly step built, the season-end cards), opened through the franchise's own entry.</summary>
public sealed class DashboardLeagueCardsTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private DashboardTabManager OpenDashboard(SGD_FranchiseData league)
    {
        GameScenes.RegisterAll();
        SceneManager.Register("league-cards-hub", _ => FranchiseHubScenes.OpenFromHub(league, _ => { }));
        SceneManager.LoadScene("league-cards-hub");
        session.Step(12);
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        Assert.True(hub.IsDashboardTabVisible());
        return hub.Dashboard!;
    }

    /// <summary>What a slot shows: the id of the team whose logo it holds, "TBD", "" for an empty place, null when hidden.</summary>
    private static string? Shown(PlayoffSlot slot, SGD_FranchiseData league)
    {
        if (!slot.slot_GO!.ActiveSelf) return null;
        if (slot.logo_Img!.Sprite is { } sprite)
            return league.TeamIDMasterList!.First(id => ReferenceEquals(TeamLogoImages.Small(FranchiseManager.self!.GetTeamData(id!)!), sprite));
        return slot.TBD_Txt!.Value;
    }

    private static string?[] Places(params string?[]?[] rounds) => rounds.SelectMany(r => r ?? []).Select(id => id ?? "").ToArray();

    [Theory]
    [InlineData(32, 2)]
    [InlineData(24, 3)]
    [InlineData(16, 2)]
    public void A_conference_bracket_fills_its_layout_round_after_round(int teams, int round)
    {
        var league = LeagueFixtures.Build(false, teams, 11);
        FixturePhases.ToPlayoffRound(league, round);
        var dashboard = OpenDashboard(league);
        bool four = league.NumberOfWeeksInPlayoffs == 4;
        var slots = four ? dashboard.playoffSlots_NFLStyle_FourRounds : dashboard.playoffSlots_NFLStyle_ThreeRounds;
        Assert.Equal((false, !four, four), (dashboard.tierPlayoffDisplay_GO!.ActiveSelf, dashboard.nflPlayoffDisplay_ThreeRounds_GO!.ActiveSelf, dashboard.nflPlayoffDisplay_FourRounds_GO!.ActiveSelf));
        var expected = Places(league.playoffsR1_league, league.playoffsR2_league, league.playoffsR3_league, four ? league.playoffsR4_league : null);
        Assert.Equal(expected.Length, slots.Length);
        Assert.Equal(expected, slots.Select(s => Shown(s, league)));
        Assert.Contains("", expected);
    }

    // Tier 1 of 9 or more teams plays a first round of eight; smaller tiers leave those places out.
    [Theory]
    [InlineData(36, true)]
    [InlineData(24, false)]
    public void Tier_one_shows_the_eight_seed_places_only_when_it_plays_them(int teams, bool shown)
    {
        var league = LeagueFixtures.Build(true, teams, 11);
        FixturePhases.ToPlayoffRound(league, 1);
        // A new franchise starts in tier 3; the card draws the bracket of whichever tier the record names the user's.
        league.UsersConference = 1;
        var dashboard = OpenDashboard(league);
        var slots = dashboard.playoffSlots_TierStyle.Select(s => Shown(s, league)).ToArray();
        Assert.Equal("PLAYOFFS  |  TIER 1", dashboard.playoffCardTitle_Txt!.Value);
        Assert.Equal(Places(league.playoffR1_tier1), slots[..league.playoffR1_tier1!.Length]);
        Assert.All(DashboardTabManager.EightSeedSlots, i => Assert.Equal(shown, slots[i] is not null));
        Assert.Equal(Places(league.playoffR3_tier1).Select(id => id == "" ? "TBD" : id), slots[12..14]);
    }

    // The user's tier 3 bracket: its final is the relegation game against tier 2's last team, drawn in the last place.
    [Theory]
    [InlineData(18, 2)]
    [InlineData(36, 3)]
    public void A_lower_tier_bracket_puts_its_champion_beside_its_feeders_and_the_upper_tiers_last_team_below(int teams, int round)
    {
        var league = LeagueFixtures.Build(true, teams, 11);
        FixturePhases.ToPlayoffRound(league, round);
        Assert.Equal(3, league.UsersConference);
        var dashboard = OpenDashboard(league);
        var slots = dashboard.playoffSlots_TierStyle;
        Assert.True(dashboard.tierPlayoffDisplay_GO!.ActiveSelf);
        Assert.Equal("PLAYOFFS  |  TIER 3", dashboard.playoffCardTitle_Txt!.Value);
        var shown = slots.Select(s => Shown(s, league)).ToArray();
        foreach (int i in DashboardTabManager.EightSeedSlots) Assert.Null(shown[i]);
        Assert.Equal(Places(league.playoffR1_tier3), shown[..4]);
        Assert.Equal(Places(league.playoffR2_tier3), shown[8..10]);
        string champion = league.playoffR3_tier3![1] is { Length: > 0 } id ? id : "TBD";
        Assert.Equal((champion, league.playoffR3_tier3[0]), (shown[12], shown[13]));
    }

    // Without the champions card of the tier leagues the retired-players card takes both places.
    [Theory]
    [InlineData(true, 18, DashboardTemplate.RetiredCardWidth_Tier)]
    [InlineData(false, 16, DashboardTemplate.RetiredCardWidth_Conference)]
    public void After_the_season_the_retired_players_card_is_as_wide_as_the_cards_beside_it_leave_it(bool tiers, int teams, float width)
    {
        var league = LeagueFixtures.Build(tiers, teams, 11);
        FixturePhases.ToSeasonEnd(league);
        var dashboard = OpenDashboard(league);
        Assert.Equal(tiers, dashboard.championsCard_GO!.ActiveSelf);
        Assert.True(dashboard.retiredPlayersCard_GO!.ActiveSelf);
        Assert.Equal(width, dashboard.retiredPlayersCard_Trans!.Rect.Width);
        Assert.Equal(width, dashboard.numberOfRetiredPlayers_Txt!.RectTransform.Rect.Width);
    }
}
