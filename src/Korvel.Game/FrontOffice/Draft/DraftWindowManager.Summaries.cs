/*
 * Fills the draft window's three reading tabs: the user's team guide, the user's own picks, and
 * one round of the league's picks at a time. Each Show method stops a running pick reveal, has
 * ChangeTab switch the section, then calls Set methods that read the franchise record and write
 * the texts and cards. The pick grid is indexed by row within the round, then by round, both from
 * zero. The draft summary remembers its round in draftSummaryRound, which the buttons hooked up in
 * InitSummaries move.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.FrontOffice.Draft;

/// <summary>One row of the draft summary: the pick in its round, the owners, the overall number and the player taken.</summary>
public sealed class DraftSummaryLine
{
    public GameObject? root;
    public Image? logo_Img;
    public Text? pickInRound_Txt, team_Txt, overallPick_Txt, name_Txt, position_Txt, overall_Txt;

    /// <summary>
    /// Round and row count from zero and the texts add one: with 32 teams, round 1 and row 4 give
    /// "#5" in the round and 1 * 32 + 4 + 1 = "#37" overall.
    /// </summary>
    public void SetData(SGD_FranchiseData f, DraftPick pick, int round, int row)
    {
        var owner = f.FindTeamData(pick.TeamID_CurrentOwner);
        if (logo_Img is not null)
        {
            logo_Img.Sprite = owner?.GetTinyLogo();
            // Lines are reused from round to round, so the tint is set both ways: clear without a
            // logo, white again once there is one.
            logo_Img.Color = logo_Img.Sprite is null ? Color.Clear : Color.White;
        }
        // A negative DraftedPlayerIndex is a pick not yet made; the player stays null and name,
        // position and grade each show "-".
        var player = pick.DraftedPlayerIndex >= 0 ? f.draftClass?.GetPlayer(pick.DraftedPlayerIndex) : null;
        // The current owner decides the colour, so a pick the user traded for is green and one
        // traded away is white.
        var color = pick.TeamID_CurrentOwner == f.UserTeamID ? KorvelFootballColors.brightGreen : Color.White;
        Set(pickInRound_Txt, "#" + (row + 1), color);
        Set(team_Txt, pick.DraftPickHistoryDisplay ?? owner?.GetAbbreviation() ?? "", color);
        Set(overallPick_Txt, "#" + (round * f.NumberOfTeamsInFranchise + row + 1), color);
        Set(name_Txt, player?.FullName.ToUpperInvariant() ?? "-", color);
        Set(position_Txt, player?.PlayerPosition.ToString() ?? "-", color);
        Set(overall_Txt, player is null ? "-" : TeamData.GetAttributeGradeFromNumber(player.GetOverall()), color);
        root?.SetActive(true);
    }

    private static void Set(Text? text, string value, Color color)
    {
        if (text is null) return;
        text.Value = value;
        text.Color = color;
    }
}

public sealed partial class DraftWindowManager
{
    /// <summary>
    /// These numbers continue LiveDraftTab and DraftPlayersTab. They index tab_Btns and the bumpers
    /// step through them by one, so they must stay without gaps, with DraftSummaryTab the highest.
    /// </summary>
    public const int TeamGuideTab = 2, TeamSummaryTab = 3, DraftSummaryTab = 4;

    public GameObject? guideSection, teamSummarySection, draftSummarySection;
    public Text? guideTeam_Txt, summaryTeam_Txt, draftSummaryTitle_Txt, draftSummaryRound_Txt;
    public Image? guideLogo_Img, summaryLogo_Img;
    /// <summary>Per statistic: its value, its rank, and the bar's fill.</summary>
    public Text?[] statValues_Txt = [], statRanks_Txt = [];
    public RectTransform?[] statFills = [];
    /// <summary>Areas of need then best available: the left card and the right card of each row.</summary>
    public PlayerDisplay_Draftee?[] guideLeft_Cards = [], guideRight_Cards = [];
    /// <summary>The pick cards of each round, all rounds with the same number of cards.</summary>
    public PlayerDisplay_Draftee?[][] roundPicks = [];
    public GameObject?[] roundLabels = [];
    public DraftSummaryLine[] draftSummaryLines = [];
    public Button? prevRound_Btn, nextRound_Btn;
    public GameObject? roundSelector;
    public int draftSummaryRound;

    /// <summary>
    /// Entry i fills statValues_Txt, statRanks_Txt and statFills at the same index. A new category
    /// also needs its own arm in SetTeamPerformance's switch, whose default gives points allowed.
    /// </summary>
    public static readonly (string Label, TeamStatCategory Category, string Unit)[] GuideStats =
    [
        ("PASSING", TeamStatCategory.Pass_Yards, " Yards"), ("RUSHING", TeamStatCategory.Rush_Yards, " Yards"),
        ("POINTS", TeamStatCategory.Points_Scored, " Points"), ("PASS DEFENSE", TeamStatCategory.Pass_Defense, " Yards"),
        ("RUSH DEFENSE", TeamStatCategory.Rush_Defense, " Yards"), ("POINTS ALLOWED", TeamStatCategory.Points_Allowed, " Points"),
    ];

    private void InitSummaries()
    {
        prevRound_Btn?.OnClick.AddListener(DecreaseDraftSummaryRound);
        nextRound_Btn?.OnClick.AddListener(IncreaseDraftSummaryRound);
    }

    /// <summary>
    /// Looked up anew at each access and null while no season is attached, so callers take it into
    /// a local once and test that.
    /// </summary>
    private TeamData? UserTeam => Franchise?.FindTeamData(Franchise.UserTeamID);

    private void ShowTeamHeader(Image? logo, Text? name)
    {
        if (UserTeam is not { } user) return;
        if (logo is not null)
        {
            logo.Sprite = user.GetLargeLogo();
            logo.GameObject.SetActive(logo.Sprite is not null);
        }
        if (name is not null) name.Value = user.GetFullDisplayName().ToUpperInvariant();
    }

    // ---- team guide ----

    public void ShowTeamGuidesTab()
    {
        // A reveal left running would go on fading the live draft's groups and put the next team
        // on the clock behind this tab.
        StopPickSequence();
        ChangeTab(TeamGuideTab);
        ShowTeamHeader(guideLogo_Img, guideTeam_Txt);
        SetTeamPerformance();
        SetTeamDraftGuideData();
    }

    /// <summary>The season's six team figures with the league rank; the bar is full for the best team and 1/N for the worst.</summary>
    public void SetTeamPerformance()
    {
        if (Franchise is not { } f || UserTeam is not { TeamID: { } id } user) return;
        var stats = user.CurrentSeasonStats;
        int n = Math.Max(1, f.NumberOfTeamsInFranchise);
        for (int i = 0; i < GuideStats.Length; i++)
        {
            var (_, category, unit) = GuideStats[i];
            int value = stats is null ? 0 : category switch
            {
                TeamStatCategory.Pass_Yards => stats.passYards,
                TeamStatCategory.Rush_Yards => stats.rushYards,
                TeamStatCategory.Points_Scored => stats.pointsScored,
                TeamStatCategory.Pass_Defense => stats.passYardsAllowed,
                TeamStatCategory.Rush_Defense => stats.rushYardsAllowed,
                _ => stats.pointsAllowed,
            };
            // A rank the league's statistics cannot give (no franchise open) shows as unknown, not as first.
            int rank = TeamStatsManager.GetTeamRankInCategory(id, category);
            if (i < statValues_Txt.Length && statValues_Txt[i] is { } v) v.Value = value + unit;
            // Ranks count from zero: rank 7 of 32 is written as the ordinal of 8, and its bar
            // fills to 1 - 7/32, about 0.78. A negative rank gives "-" and an empty bar.
            if (i < statRanks_Txt.Length && statRanks_Txt[i] is { } r) r.Value = rank < 0 ? "-" : Common.GetOrdinalNumberFromInt(rank + 1);
            if (i < statFills.Length && statFills[i] is { } fill) fill.AnchorMax = new System.Numerics.Vector2(rank < 0 ? 0f : BarFill(rank, n), 1f);
        }
    }

    /// <summary>Full for the best team (rank 0), 1/N for the worst.</summary>
    public static float BarFill(int rank, int teams) => 1f - (float)rank / Math.Max(1, teams);

    /// <summary>The three weakest starters against the best prospect of each one's position, then the three best prospects against the user's weakest starter there.</summary>
    public void SetTeamDraftGuideData()
    {
        if (Franchise?.draftClass is not { } board || UserTeam is not { MainRoster: { } roster, TeamDepthChart: not null } user) return;
        // Starters already found are handed back to the search so the next pass can skip them: the
        // calls get (-1, -1, -1), then (a, -1, -1), then (a, b, -1).
        int a = -1, b = -1, c = -1;
        for (int i = 0; i < 3; i++)
        {
            int worst = user.FindWorstStarter(a, b, c);
            if (i == 0) a = worst; else if (i == 1) b = worst; else c = worst;
            var starter = roster.GetPlayer(worst);
            // The search goes by position alone, so two weak starters of one position can face the
            // same prospect.
            var prospect = starter is null ? null : board.GetPlayer(board.FindBestPlayerAtPosition(starter.PlayerPosition, null));
            ShowGuideCard(guideLeft_Cards, i, starter, user);
            ShowGuideCard(guideRight_Cards, i, prospect, null);
        }
        // The second half works the other way round, from prospect to starter, and fills card rows
        // 3 to 5 below the three areas of need.
        int p1 = -1, p2 = -1;
        for (int i = 0; i < 3; i++)
        {
            int best = board.FindBestPlayer(p1, p2, -1);
            if (i == 0) p1 = best; else if (i == 1) p2 = best;
            var prospect = board.GetPlayer(best);
            var starter = prospect is null ? null : roster.GetPlayer(user.FindWorstStarterAtPosition(prospect.PlayerPosition));
            ShowGuideCard(guideLeft_Cards, 3 + i, prospect, null);
            ShowGuideCard(guideRight_Cards, 3 + i, starter, user);
        }
    }

    // A starter wears his team's banner and his true overall; a prospect the draftee banner and the scouts' estimate.
    private static void ShowGuideCard(PlayerDisplay_Draftee?[] cards, int row, PlayerData? player, TeamData? startersTeam)
    {
        // A missing card is passed over, and a null player hides its card, so a position without a
        // match leaves no stale face. A null startersTeam is what marks the player as a prospect.
        if (row >= cards.Length || cards[row] is not { } card) return;
        if (player is null) card.HideWindow();
        else card.SetReplacementPlayerData(player, showEstimatedOverall: startersTeam is null, startersTeam);
    }

    // ---- team summary ----

    public void ShowTeamSummaryTab()
    {
        StopPickSequence();
        ChangeTab(TeamSummaryTab);
        ShowTeamHeader(summaryLogo_Img, summaryTeam_Txt);
        SetTeamSummaryData();
    }

    /// <summary>
    /// The user's picks round by round: once the season is over each at its place, open or with the player taken;
    /// during the season with their place still unknown.
    /// </summary>
    public void SetTeamSummaryData()
    {
        // Hiding comes before the early return, so cards from an earlier fill vanish even when
        // there is no grid or user team to show.
        foreach (var round in roundPicks)
            foreach (var card in round) card?.HideWindow();
        if (Franchise is not { draftPicks_CurrentYear: { } grid } f || UserTeam is not { } user) return;
        bool over = f.IsSeasonOver();
        int n = grid.GetLength(0), rounds = Math.Min(grid.GetLength(1), roundPicks.Length);
        for (int round = 0; round < rounds; round++)
        {
            var cards = roundPicks[round];
            int shown = 0;
            for (int row = 0; row < n && shown < cards.Length; row++)
            {
                var pick = grid[row, round];
                if (pick.TeamID_CurrentOwner != f.UserTeamID || cards[shown] is not { } card) continue;
                // Counting the user's picks rather than the rows packs the cards from the first
                // one: picks at rows 4 and 20 take cards 0 and 1. Picks beyond the number of cards
                // are not shown.
                shown++;
                // Three states: place unknown during the season, player taken, or still open. The
                // overall position is passed counting from zero, so round 2, row 3 of 32 teams is
                // 2 * 32 + 3 = 67.
                if (!over) card.ShowUnknownPickPosition(user, pick);
                else if (pick.DraftedPlayerIndex >= 0 && f.draftClass?.GetPlayer(pick.DraftedPlayerIndex) is { } player) card.SetDraftedPlayerData(player, round * n + row);
                else card.SetUndraftedPlayerData(user, round * n + row, row, pick);
            }
        }
        for (int round = 0; round < roundLabels.Length; round++) roundLabels[round]?.SetActive(round < rounds);
    }

    // ---- draft summary ----

    public void ShowDraftSummaryTab()
    {
        StopPickSequence();
        ChangeTab(DraftSummaryTab);
        if (draftSummaryTitle_Txt is not null)
            draftSummaryTitle_Txt.Value = ((FranchiseManager.self?.baseYear ?? FranchiseManager.FirstSeasonYear) + (Franchise?.seasonNumber ?? 0)) + " DRAFT SUMMARY";
        SetDraftSummaryData();
    }

    public void IncreaseDraftSummaryRound()
    {
        // At the last round the minimum holds the index where it is; there is no wrap to the
        // first.
        draftSummaryRound = Math.Min(Rounds() - 1, draftSummaryRound + 1);
        SetDraftSummaryData();
    }

    public void DecreaseDraftSummaryRound()
    {
        draftSummaryRound = Math.Max(0, draftSummaryRound - 1);
        SetDraftSummaryData();
    }

    /// <summary>
    /// The smaller of the grid's width and the franchise's round count, but at least 1, because
    /// Math.Clamp in SetDraftSummaryData throws when its upper bound falls below its lower.
    /// </summary>
    private int Rounds() => Franchise?.draftPicks_CurrentYear is { } grid ? Math.Max(1, Math.Min(grid.GetLength(1), Franchise.numberOfDraftRounds)) : 1;

    public void SetDraftSummaryData()
    {
        // Until the season is over the round selector and the lines are all hidden. A true value
        // also proves the franchise and its grid are present, which the null-forgiving reads below
        // rely on.
        bool over = Franchise is { } f && f.IsSeasonOver() && f.draftPicks_CurrentYear is not null;
        roundSelector?.SetActive(over);
        int shown = 0;
        if (over)
        {
            var grid = Franchise!.draftPicks_CurrentYear!;
            // The round outlives a visit to the tab, so it is brought back into range before it
            // indexes the grid.
            draftSummaryRound = Math.Clamp(draftSummaryRound, 0, Rounds() - 1);
            if (draftSummaryRound_Txt is not null) draftSummaryRound_Txt.Value = "ROUND " + (draftSummaryRound + 1);
            shown = Math.Min(grid.GetLength(0), draftSummaryLines.Length);
            for (int row = 0; row < shown; row++) draftSummaryLines[row].SetData(Franchise, grid[row, draftSummaryRound], draftSummaryRound, row);
        }
        // Starts at the first unused line; with nothing to show, shown is 0 and the whole list
        // goes dark.
        for (int row = shown; row < draftSummaryLines.Length; row++) draftSummaryLines[row].root?.SetActive(false);
    }
}
