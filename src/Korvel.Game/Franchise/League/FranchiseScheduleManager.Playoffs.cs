/*
 * Fills the playoff bracket and the standings table from the franchise record. Layout picks one of
 * three brackets; its slots are first reset to seeds or placeholders and then, once the current
 * week is past the season, overwritten round by round through FillRound. The standings side sorts
 * the teams, fills one row for each and then marks the playoff places. Both sides read
 * showingConference, which holds a tier or a conference counted from 1. PlayoffSlot and
 * TeamStandingItem_Window write the values into their own texts and images. InitPlayoffSlots has
 * to run before a slot can offer or start spectating, since it gives the slot its schedule and
 * round.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>Which bracket the playoffs tab draws.</summary>
public enum BracketLayout
{
    /// <summary>
    /// Used for tier leagues, and also while there is no franchise data; seven slots.
    /// </summary>
    Tier,
    /// <summary>
    /// Used for a conference league whose playoffs last exactly 3 weeks; seven slots.
    /// </summary>
    ThreeRounds,
    /// <summary>
    /// Used for a conference league with any other number of playoff weeks; thirteen slots.
    /// </summary>
    FourRounds,
}

/// <summary>The playoff status a standings row is marked with.</summary>
public enum StandingIndicator
{
    None,
    /// <summary>
    /// Given to the first TierSeedCount rows of a tier.
    /// </summary>
    PromotionSeed,
    /// <summary>
    /// Given to the last filled row of tier 1 or 2, replacing a seed mark if the row already has
    /// one.
    /// </summary>
    DemotionSeed,
    ConferenceLeader,
    DivisionLeader,
    Wildcard,
}

// Tabs 2 and 3: the bracket in the league's layout and the standings of one tier or conference.
public sealed partial class FranchiseScheduleManager
{
    public const int StandingRowsPerDivision = 4;

    /// <summary>
    /// Slots in all three arrays are ordered by round, because RoundOfSlot and FillRound work from
    /// the index alone. Here 0 to 3 are round 1, 4 and 5 round 2, and 6 round 3.
    /// </summary>
    public PlayoffSlot[] playoffSlots_Tier = Array.Empty<PlayoffSlot>();
    public PlayoffSlot[] playoffSlots_NFL_ThreeRounds = Array.Empty<PlayoffSlot>();
    public PlayoffSlot[] playoffSlots_NFL_FourRounds = Array.Empty<PlayoffSlot>();
    public GameObject? tierBracket_GO, threeRoundBracket_GO, fourRoundBracket_GO;
    public Text? playoffScheduleTier_Txt;
    public Button? defaultPlayoffScheduleTier_Btn, defaultPlayoffScheduleNFLThreeRounds_Btn, defaultPlayoffScheduleNFLFourRounds_Btn;

    public TeamStandingItem_Window[] tierStyleTeamStandingList = Array.Empty<TeamStandingItem_Window>();
    /// <summary>
    /// One flat list for all divisions: row j of division d, with d counted from 1, is at (d - 1) *
    /// 4 + j, so the second team of division 3 is at index 9.
    /// </summary>
    public TeamStandingItem_Window[] nflStyleTeamStandingList = Array.Empty<TeamStandingItem_Window>();
    public GameObject?[] nflStyleDivisionSections_GO = new GameObject?[4];
    public Text?[] nflStyleDivisionTitles_Txt = new Text?[4];
    public GameObject? tierStyleTeamDisplay_GO, nflStyleTeamDisplay_GO;
    public Text? standingsTitle_Txt;
    public RectTransform? tierStandingsScroll_Trans, nflStandingsScroll_Trans;
    /// <summary>
    /// The furthest each list may scroll; zero or less pins it to the top.
    /// </summary>
    public float tierStandingsScrollLimit, nflStandingsScrollLimit;

    /// <summary>
    /// Worked out again on each read, so it follows the franchise data without being stored.
    /// </summary>
    public BracketLayout Layout => franchiseData is not { } f ? BracketLayout.Tier
        : f.UsesTierSystem ? BracketLayout.Tier : f.NumberOfWeeksInPlayoffs == 3 ? BracketLayout.ThreeRounds : BracketLayout.FourRounds;

    public PlayoffSlot[] ActiveBracket => Layout switch
    {
        BracketLayout.Tier => playoffSlots_Tier,
        BracketLayout.ThreeRounds => playoffSlots_NFL_ThreeRounds,
        _ => playoffSlots_NFL_FourRounds,
    };

    private Button? DefaultPlayoffButton => Layout switch
    {
        BracketLayout.Tier => defaultPlayoffScheduleTier_Btn,
        BracketLayout.ThreeRounds => defaultPlayoffScheduleNFLThreeRounds_Btn,
        _ => defaultPlayoffScheduleNFLFourRounds_Btn,
    };

    /// <summary>The round of each slot: four games in round 1 of the seven-game brackets, six in the thirteen-game one.</summary>
    public static int RoundOfSlot(BracketLayout layout, int slot) => layout == BracketLayout.FourRounds
        ? slot < 6 ? 1 : slot < 10 ? 2 : slot < 12 ? 3 : 4
        : slot < 4 ? 1 : slot < 6 ? 2 : 3;

    /// <summary>
    /// Numbers only the bracket the league uses now. Slots of the other two are left untouched, and
    /// a slot still at round 0 is refused by SelectPlayoffMatch when it would start a spectated
    /// game.
    /// </summary>
    private void InitPlayoffSlots()
    {
        void Number(PlayoffSlot[] slots, BracketLayout layout)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i].schedule = this;
                slots[i].SetPlayoffRound(RoundOfSlot(layout, i));
            }
        }
        if (Layout == BracketLayout.Tier) Number(playoffSlots_Tier, BracketLayout.Tier);
        else if (Layout == BracketLayout.ThreeRounds) Number(playoffSlots_NFL_ThreeRounds, BracketLayout.ThreeRounds);
        else Number(playoffSlots_NFL_FourRounds, BracketLayout.FourRounds);
    }

    /// <summary>
    /// The two conference layouts have a bracket each but share one standings display, so the
    /// standings need only the tier test.
    /// </summary>
    private void SetBracketLayout()
    {
        var layout = Layout;
        tierBracket_GO?.SetActive(layout == BracketLayout.Tier);
        threeRoundBracket_GO?.SetActive(layout == BracketLayout.ThreeRounds);
        fourRoundBracket_GO?.SetActive(layout == BracketLayout.FourRounds);
        bool tier = layout == BracketLayout.Tier;
        tierStyleTeamDisplay_GO?.SetActive(tier);
        nflStyleTeamDisplay_GO?.SetActive(!tier);
    }

    public void SetPlayoffWindowData()
    {
        if (Layout == BracketLayout.Tier) SetPlayoffWindowData_Tier();
        else SetPlayoffWindowData_NFL();
    }

    // ---- the tier bracket ----

    /// <summary>The seeds slot <paramref name="slot"/> shows before the playoffs: (0, 0) for "TBD v TBD", an away seed of -1 for "v TBD", null for a hidden slot.</summary>
    public static (int Home, int Away)? TierDefaultSeeds(int slot, int tier, int teamsPerTier)
    {
        // More than 8 teams in tier 1 gives a full eight-seed bracket of 1 v 8, 4 v 5, 2 v 7 and 3
        // v 6, where every later slot is open on both sides.
        bool eight = tier == 1 && teamsPerTier > 8;
        if (tier == 1 && eight)
            return slot switch { 0 => (1, 8), 1 => (4, 5), 2 => (2, 7), 3 => (3, 6), _ => (0, 0) };
        // The five-seed bracket plays 2 v 5 and 3 v 4, then the game in slot 4, while seed 1
        // already waits as home team in slot 6. Slots 2, 3 and 5 give null.
        if (tier == 1)
            return slot switch { 0 => (2, 5), 1 => (3, 4), 4 => (0, 0), 6 => (1, -1), _ => null };
        // Tiers 2 and 3 seed four teams. The home side of slot 6 is the last place of the tier
        // above, written as teamsPerTier, so tiers of 10 show "SEED 10" there.
        return slot switch { 0 => (1, 4), 1 => (2, 3), 4 => (0, 0), 6 => (teamsPerTier, -1), _ => null };
    }

    public void ShowEightSeedBracket()
    {
        foreach (int i in EightSeedSlots)
            if (i < playoffSlots_Tier.Length) playoffSlots_Tier[i].Show();
    }

    public void HideEightSeedBracket()
    {
        foreach (int i in EightSeedSlots)
            if (i < playoffSlots_Tier.Length) playoffSlots_Tier[i].Hide();
    }

    /// <summary>
    /// These are the slots for which TierDefaultSeeds gives null in the smaller brackets. The two
    /// must agree, since a slot with null seeds keeps its old texts and relies on being hidden.
    /// </summary>
    private static readonly int[] EightSeedSlots = { 2, 3, 5 };

    public void SetPlayoffWindowData_Tier()
    {
        if (franchiseData is not { } f) return;
        int t = Math.Clamp(showingConference, 1, 3);
        int n = f.NumberOfTeamsPerConference;
        if (playoffScheduleTier_Txt is not null) playoffScheduleTier_Txt.Value = "TIER " + t.ToString(CultureInfo.InvariantCulture) + " PLAYOFFS";
        // Each slot is reset first, because FillRound touches only slots that have a game; without
        // this, teams of the tier shown before would remain.
        for (int i = 0; i < playoffSlots_Tier.Length; i++) playoffSlots_Tier[i].SetDefaultPlayoffDisplay_Tier(i, t, n);
        if (t == 1 && n > 8) ShowEightSeedBracket();
        else HideEightSeedBracket();
        int w = f.NumberOfWeeksInSeason;
        // Playoff weeks follow straight after the season, so round r is played in week w + r. Up
        // to week w the seeds set above are the whole display.
        if (f.currentWeek <= w) return;
        FillRound(playoffSlots_Tier, 0, f.GetPlayoffScheduleByTier_R1(t), f.GetPlayoffScoresByTier_R1(t), t, w + 1);
        // FillRound needs a pair of entries, so a round 3 array with just the home team gets its
        // display from this line. With a full pair, the last call below writes the same side
        // again.
        if (t > 1 && f.GetPlayoffScheduleByTier_R3(t) is { Length: > 0 } final && playoffSlots_Tier.Length > 6) playoffSlots_Tier[6].SetHomeTeam(final[0] ?? "");
        // Rounds 2 and 3 start at the fixed slots 4 and 6, not at the slot FillRound returns: a
        // smaller bracket has two games in round 1, and the hidden slots 2 and 3 must be stepped
        // over.
        FillRound(playoffSlots_Tier, 4, f.GetPlayoffScheduleByTier_R2(t), f.GetPlayoffScoresByTier_R2(t), t, w + 2);
        FillRound(playoffSlots_Tier, 6, f.GetPlayoffScheduleByTier_R3(t), f.GetPlayoffScoresByTier_R3(t), t, w + 3);
    }

    /// <summary>Fills the slots from <paramref name="first"/> with a round's games (entries 2i and 2i + 1); the slot after the last filled.</summary>
    private static int FillRound(PlayoffSlot[] slots, int first, string?[]? games, GameSummary?[]? scores, int tier, int week)
    {
        // A round without a schedule uses up no slot.
        if (games is null) return first;
        int slot = first;
        // Eight entries starting at slot 6 fill slots 6 to 9 and return 10. An odd last entry is
        // ignored, and games beyond the end of the bracket are dropped.
        for (int i = 0; i + 1 < games.Length && slot < slots.Length; i += 2, slot++)
        {
            slots[slot].SetTeams(games[i] ?? "", games[i + 1] ?? "", tier);
            int home = 0, away = 0;
            // Scores share the index of the team they belong to. Without a home summary both stay
            // 0, which SetScores takes as not played; a missing away summary alone counts as 0
            // points.
            if (scores is not null && i + 1 < scores.Length && scores[i]?.TeamGameStats is { } h)
            {
                home = h.score;
                away = scores[i + 1]?.TeamGameStats?.score ?? 0;
            }
            // Has to follow SetTeams, as the spectate test in SetScores reads the IDs stored
            // there.
            slots[slot].SetScores(home, away, week);
        }
        return slot;
    }

    // ---- the conference brackets ----

    /// <summary>The placeholders of a conference bracket's slot before its teams are known ("TBD" for either side without one).</summary>
    public static (string Home, string Away) ConferencePlaceholders(BracketLayout layout, int slot)
    {
        // Both halves of the bracket carry the same seeds, which is why slots pair up. In the
        // thirteen-game form #1 skips round 1 and first appears in slots 6 and 8.
        if (layout == BracketLayout.ThreeRounds)
            return slot switch { 0 or 2 => ("#1", "#4"), 1 or 3 => ("#2", "#3"), _ => ("TBD", "TBD") };
        return slot switch
        {
            0 or 3 => ("#4", "#5"),
            1 or 4 => ("#3", "#6"),
            2 or 5 => ("#2", "#7"),
            6 or 8 => ("#1", "TBD"),
            _ => ("TBD", "TBD"),
        };
    }

    public void SetPlayoffWindowData_NFL()
    {
        if (franchiseData is not { } f) return;
        if (playoffScheduleTier_Txt is not null) playoffScheduleTier_Txt.Value = "";
        var layout = Layout;
        var slots = ActiveBracket;
        for (int i = 0; i < slots.Length; i++)
        {
            if (layout == BracketLayout.ThreeRounds) slots[i].SetDefaultPlayoffDisplay_NFL_ThreeRounds(i);
            else slots[i].SetDefaultPlayoffDisplay_NFL_FourRounds(i);
        }
        int w = f.NumberOfWeeksInSeason;
        if (f.currentWeek <= w) return;
        // Each round continues where the one before stopped, here 0, 6, 10 and 12 or 0, 4 and 6.
        // That matches RoundOfSlot only when each round has its full number of games. The record
        // is read under tier 1 whatever conference is showing, while the slots store tier 0.
        int slot = FillRound(slots, 0, f.GetPlayoffScheduleByTier_R1(1), f.GetPlayoffScoresByTier_R1(1), 0, w + 1);
        slot = FillRound(slots, slot, f.GetPlayoffScheduleByTier_R2(1), f.GetPlayoffScoresByTier_R2(1), 0, w + 2);
        slot = FillRound(slots, slot, f.GetPlayoffScheduleByTier_R3(1), f.GetPlayoffScoresByTier_R3(1), 0, w + 3);
        if (layout == BracketLayout.FourRounds) FillRound(slots, slot, f.GetPlayoffSchedule_R4(), f.GetPlayoffScores_R4(), 0, w + 4);
    }

    // ---- standings ----

    public void ChangeConference()
    {
        if (franchiseData is not { } f) return;
        // Steps through 1 to NumberOfConferences and wraps, so with three tiers 3 is followed by
        // 1. Only the standings are redrawn here.
        showingConference = showingConference >= f.NumberOfConferences ? 1 : showingConference + 1;
        SetStandingsWindowData();
    }

    public void ScrollStandings(float delta)
    {
        // Both lists are moved without asking which is on screen; SetStandingsWindowData puts both
        // back to the top.
        Scroll(tierStandingsScroll_Trans, delta, tierStandingsScrollLimit);
        Scroll(nflStandingsScroll_Trans, delta, nflStandingsScrollLimit);
    }

    private static void Scroll(RectTransform? content, float delta, float limit)
    {
        if (content is null) return;
        // The inner Max is needed because Math.Clamp throws when its upper bound is below its
        // lower one, as it would be with a negative limit. At a limit of 570, a list at 540 moved
        // by 80 stops at 570.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + delta, 0f, Math.Max(0f, limit)));
    }

    /// <summary>How many of a tier's first rows are playoff seeds.</summary>
    public static int TierSeedCount(int tier, int teamsPerTier) => tier == 1 ? teamsPerTier > 8 ? 8 : 5 : 4;

    /// <summary>Tiers 1 and 2 mark their last team, who plays the champion of the tier below.</summary>
    public static bool TierMarksLastRow(int tier) => tier is 1 or 2;

    public void SetStandingsWindowData()
    {
        if (franchiseData is not { } f || franchise is null) return;
        if (tierStandingsScroll_Trans is not null) tierStandingsScroll_Trans.AnchoredPosition = Vector2.Zero;
        if (nflStandingsScroll_Trans is not null) nflStandingsScroll_Trans.AnchoredPosition = Vector2.Zero;
        // Keeps the number valid for the lookups below; the inner Max keeps the clamp's bounds in
        // order when there are no conferences.
        int k = Math.Clamp(showingConference, 1, Math.Max(1, f.NumberOfConferences));
        if (standingsTitle_Txt is not null)
            standingsTitle_Txt.Value = franchise.GetCurrentYear().ToString(CultureInfo.InvariantCulture) + " " + f.GetConferenceName(k) + " STANDINGS";
        var standings = franchise.Standings;
        // Sorting comes before either fill method, since both take their row order directly from
        // the sorted lists.
        standings.SortTeams(true);
        if (f.UsesTierSystem) SetTierStandings(f, standings, k);
        else SetConferenceStandings(f, standings, k);
    }

    private void SetTierStandings(SGD_FranchiseData f, FranchiseStandings standings, int tier)
    {
        var teams = standings.GetSortedTeamsInConference(tier);
        int shown = 0;
        for (int i = 0; i < tierStyleTeamStandingList.Length; i++)
        {
            var row = tierStyleTeamStandingList[i];
            // Rows past the end of the team list, and teams the franchise can't find, both come
            // out as null and are hidden.
            var team = i < teams.Length ? franchise!.GetTeamData(teams[i]) : null;
            if (team is null)
            {
                row.Hide();
                continue;
            }
            FillRow(row, i, i, team, f.UserTeamID);
            // Holds one past the last filled row, so the demotion mark below lands on that row.
            shown = i + 1;
        }
        // A tier 1 of ten teams marks rows 0 to 7 as seeds and row 9 as demotion. The Min keeps a
        // short tier from marking hidden rows. The demotion mark comes second and wins: in a tier
        // 2 of four teams, row 3 ends up red.
        int seeds = Math.Min(shown, TierSeedCount(tier, f.NumberOfTeamsPerConference));
        for (int i = 0; i < seeds; i++) tierStyleTeamStandingList[i].SetAsPromotionSeed();
        if (TierMarksLastRow(tier) && shown > 0) tierStyleTeamStandingList[shown - 1].SetAsDemotionSeed();
    }

    private void SetConferenceStandings(SGD_FranchiseData f, FranchiseStandings standings, int conference)
    {
        var wildcards = standings.FindWildcardTeams(conference);
        var inConference = standings.GetSortedTeamsInConference(conference);
        // An empty conference gives an empty leader.
        string leader = inConference.Length > 0 ? inConference[0] : "";
        bool bigLeague = f.NumberOfTeamsInFranchise is 24 or 32;
        // All rows are hidden first and FillRow shows the ones it fills, so a shorter division
        // leaves no row from the conference shown before.
        foreach (var row in nflStyleTeamStandingList) row.Hide();
        for (int d = 1; d <= nflStyleDivisionSections_GO.Length; d++)
        {
            bool used = d <= f.NumberOfDivisions;
            nflStyleDivisionSections_GO[d - 1]?.SetActive(used);
            if (!used) continue;
            if (nflStyleDivisionTitles_Txt[d - 1] is { } title) title.Value = f.GetConferenceName(conference) + " " + f.GetDivisionName(d);
            var division = standings.GetSortedTeamsInDivision(conference, d);
            for (int j = 0; j < Math.Min(division.Length, StandingRowsPerDivision); j++)
            {
                int index = (d - 1) * StandingRowsPerDivision + j;
                // A team without data or a row slot is passed over, and its row stays hidden.
                if (index >= nflStyleTeamStandingList.Length || franchise!.GetTeamData(division[j]) is not { } team) continue;
                var row = nflStyleTeamStandingList[index];
                FillRow(row, j, j, team, f.UserTeamID);
                // The mark has to be set after FillRow, which clears it.
                var mark = ConferenceIndicator(j == 0, division[j] == leader, wildcards.Contains(division[j]), bigLeague);
                row.SetIndicator(mark);
            }
        }
    }

    /// <summary>A division's first team is green, or blue when it leads the conference in leagues of 24 or 32; wildcards are yellow.</summary>
    public static StandingIndicator ConferenceIndicator(bool firstInDivision, bool conferenceLeader, bool wildcard, bool bigLeague)
    {
        // Being first in the division outranks a wildcard. In a smaller league the conference
        // leader gets the same green mark as the other division leaders.
        if (firstInDivision) return bigLeague && conferenceLeader ? StandingIndicator.ConferenceLeader : StandingIndicator.DivisionLeader;
        return wildcard ? StandingIndicator.Wildcard : StandingIndicator.None;
    }

    /// <summary>
    /// Rank and row index count from 0, and the rank is shown one higher. A team without season
    /// stats gets zeros throughout, so it reads "0-0" and ".000". Callers set playoff marks
    /// afterwards, because this resets them.
    /// </summary>
    private static void FillRow(TeamStandingItem_Window row, int rank, int rowIndex, TeamData team, string? userID)
    {
        var stats = team.CurrentSeasonStats;
        row.ClearPlayoffIndicator();
        row.SetRank(rank + 1);
        row.SetTeamData(team);
        int wins = stats?.regularSeasonWins ?? 0, losses = stats?.regularSeasonLosses ?? 0;
        row.SetRecord(wins, losses);
        row.SetPlusMinus(stats?.teamPlusMinus ?? 0);
        row.SetStreak(stats?.streak ?? 0);
        row.SetWinPercentage(wins, losses);
        row.Show();
        // The user's own row keeps its colour on odd rows too. Striping starts afresh in each
        // division, as the caller passes the position within it.
        if (team.TeamID == userID) row.ColorBackground_User();
        else if (rowIndex % 2 == 1) row.ColorBackground_Dark();
        else row.ColorBackground_None();
    }
}

/// <summary>One game of a bracket: both sides with logo, abbreviation, score and placeholder, and the game's marks.</summary>
public sealed class PlayoffSlot : Behaviour
{
    /// <summary>
    /// Stays 0 until InitPlayoffSlots numbers the slot.
    /// </summary>
    public int playoffRound;
    /// <summary>
    /// An empty ID means that side is not known yet; SetScores then offers no spectating.
    /// </summary>
    public string homeID = "", awayID = "";
    public int tier;
    public Image? homeLogo_Img, awayLogo_Img;
    public Text? homeAbbreviation_Txt, awayAbbreviation_Txt, homeScore_Txt, awayScore_Txt, homePlaceholder_Txt, awayPlaceholder_Txt;
    public GameObject? spectateIcon_GO, gameSummaryIcon_GO;
    public Button? selector_Btn;
    public FranchiseScheduleManager? schedule;

    /// <summary>
    /// The icon's active state is the only record of what a click does: SelectPlayoffMatch reads it
    /// here instead of testing the game again.
    /// </summary>
    public bool IsSpectateShown => spectateIcon_GO is { ActiveSelf: true };

    public bool IsGameSummaryShown => gameSummaryIcon_GO is { ActiveSelf: true };

    public void SetPlayoffRound(int round) => playoffRound = round;

    /// <summary>
    /// Icons and IDs are cleared even when the slot has no seeds, so a hidden slot leads to no
    /// game. Its texts are left as they are.
    /// </summary>
    public void SetDefaultPlayoffDisplay_Tier(int blockIndex, int _tier, int teamsPerTier)
    {
        HideIcons();
        homeID = awayID = "";
        var seeds = FranchiseScheduleManager.TierDefaultSeeds(blockIndex, _tier, teamsPerTier);
        if (seeds is not { } s) return;
        // A home seed of 0 stands for an open game, and both sides then read "TBD".
        if (s.Home == 0)
        {
            HideHomeTeam();
            HideAwayTeam();
        }
        // Slot 6 of tiers 2 and 3 waits for the last team of the tier above, whose logo it shows.
        else SetSeedText(blockIndex == 6 && _tier > 1 ? _tier - 1 : _tier, s.Home, s.Away);
    }

    public void SetDefaultPlayoffDisplay_NFL_ThreeRounds(int blockIndex) => SetPlaceholders(FranchiseScheduleManager.ConferencePlaceholders(BracketLayout.ThreeRounds, blockIndex));

    public void SetDefaultPlayoffDisplay_NFL_FourRounds(int blockIndex) => SetPlaceholders(FranchiseScheduleManager.ConferencePlaceholders(BracketLayout.FourRounds, blockIndex));

    private void SetPlaceholders((string Home, string Away) text)
    {
        HideIcons();
        homeID = awayID = "";
        // The Hide calls write "TBD" into both placeholders, so the real texts must be set after
        // them.
        HideHomeTeam();
        HideAwayTeam();
        TeamScheduleSlot.Set(homePlaceholder_Txt, text.Home);
        TeamScheduleSlot.Set(awayPlaceholder_Txt, text.Away);
    }

    private void HideIcons()
    {
        spectateIcon_GO?.SetActive(false);
        gameSummaryIcon_GO?.SetActive(false);
    }

    public void HideHomeTeam() => HideSide(homeAbbreviation_Txt, homeScore_Txt, homePlaceholder_Txt, homeLogo_Img);

    public void HideAwayTeam() => HideSide(awayAbbreviation_Txt, awayScore_Txt, awayPlaceholder_Txt, awayLogo_Img);

    private static void HideSide(Text? abbreviation, Text? score, Text? placeholder, Image? logo)
    {
        TeamScheduleSlot.Set(abbreviation, "");
        TeamScheduleSlot.Set(score, "");
        TeamScheduleSlot.Set(placeholder, "TBD");
        // The texts are already reset here, so a slot without a logo image still shows its
        // placeholder.
        if (logo is null) return;
        logo.Sprite = null;
        logo.Color = lightGray;
    }

    public void SetSeedText(int _tier, int homeSeed, int awaySeed)
    {
        TeamScheduleSlot.Set(homeAbbreviation_Txt, "SEED " + homeSeed.ToString(CultureInfo.InvariantCulture));
        TeamScheduleSlot.Set(awayAbbreviation_Txt, "SEED " + awaySeed.ToString(CultureInfo.InvariantCulture));
        TeamScheduleSlot.Set(homePlaceholder_Txt, "");
        TeamScheduleSlot.Set(awayPlaceholder_Txt, "");
        TeamScheduleSlot.Set(homeScore_Txt, "");
        TeamScheduleSlot.Set(awayScore_Txt, "");
        // Both sides show the logo of the tier, not of a team. A tier outside 1 to 3, or one
        // without a logo, leaves a grey image with no sprite.
        var logo = _tier is >= 1 and <= 3 ? FranchiseManager.self?.GetTierLogo(_tier) : null;
        foreach (var image in new[] { homeLogo_Img, awayLogo_Img })
        {
            if (image is null) continue;
            image.Color = logo is null ? lightGray : Color.White;
            image.Sprite = logo;
        }
        // Must come last: it replaces the "SEED -1" text and the tier logo just written to the
        // away side with "TBD" and grey.
        if (awaySeed == -1) HideAwayTeam();
    }

    public void SetTeams(string home, string away, int _tier)
    {
        // The IDs are stored even if a team can't be found; that side then only looks open.
        homeID = home;
        awayID = away;
        tier = _tier;
        Side(home, homeAbbreviation_Txt, homeScore_Txt, homePlaceholder_Txt, homeLogo_Img);
        Side(away, awayAbbreviation_Txt, awayScore_Txt, awayPlaceholder_Txt, awayLogo_Img);
    }

    /// <summary>
    /// Leaves the away side and the tier as they were, so a final can show its waiting home team
    /// beside an open opponent.
    /// </summary>
    public void SetHomeTeam(string home)
    {
        homeID = home;
        Side(home, homeAbbreviation_Txt, homeScore_Txt, homePlaceholder_Txt, homeLogo_Img);
    }

    private static void Side(string id, Text? abbreviation, Text? score, Text? placeholder, Image? logo)
    {
        // An empty ID skips the lookup and takes the same path as an unknown team. For a known
        // team the score text is not touched, since SetScores writes it.
        var team = id.Length > 0 ? FranchiseManager.self?.GetTeamData(id) : null;
        if (team is null)
        {
            HideSide(abbreviation, score, placeholder, logo);
            return;
        }
        TeamScheduleSlot.Set(abbreviation, team.GetAbbreviation());
        TeamScheduleSlot.Set(placeholder, "");
        if (logo is null) return;
        logo.Color = Color.White;
        logo.Sprite = TeamLogoImages.Small(team);
    }

    public void SetScores(int homeScore, int awayScore, int week)
    {
        // A score of 0-0 counts as not played and shows blanks, while 24-0 shows both numbers.
        bool played = homeScore != 0 || awayScore != 0;
        TeamScheduleSlot.Set(homeScore_Txt, played ? homeScore.ToString(CultureInfo.InvariantCulture) : "");
        TeamScheduleSlot.Set(awayScore_Txt, played ? awayScore.ToString(CultureInfo.InvariantCulture) : "");
        // Comparing with true turns a missing schedule into no spectating.
        bool spectate = homeID.Length > 0 && awayID.Length > 0 && schedule?.CanSpectate(homeID, awayID, homeScore, awayScore, week) == true;
        spectateIcon_GO?.SetActive(spectate);
        // Spectating takes precedence, so at most one icon is on; an unplayed game that can't be
        // watched shows neither.
        gameSummaryIcon_GO?.SetActive(!spectate && played);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SelectMatch() => schedule?.SelectPlayoffMatch(this);
}

/// <summary>One row of the standings: rank, logo, name, record, point difference, streak, percentage and the playoff mark.</summary>
public sealed class TeamStandingItem_Window : Behaviour
{
    public Text? rank_Txt, team_Txt, record_Txt, plusMinus_Txt, streak_Txt, winPercentage_Txt;
    public Image? logo_Img, indicator_Img;
    public GameObject? darkBackground_GO, userBackground_GO;
    public StandingIndicator indicator;

    public void SetRank(int rank) => TeamScheduleSlot.Set(rank_Txt, rank.ToString(CultureInfo.InvariantCulture));

    public void SetTeamData(TeamData team)
    {
        TeamScheduleSlot.Set(team_Txt, team.GetFullDisplayName());
        if (logo_Img is null) return;
        logo_Img.Sprite = TeamLogoImages.Small(team);
        // An image without a sprite is switched off, and it comes back on when the row is reused
        // for a team that has a logo.
        logo_Img.Enabled = logo_Img.Sprite is not null;
    }

    public static string RecordText(int wins, int losses) => wins.ToString(CultureInfo.InvariantCulture) + "-" + losses.ToString(CultureInfo.InvariantCulture);

    /// <summary>".000" with no game, "1.00" with no loss, else the share to three places without its leading zero.</summary>
    public static string WinPercentageText(int wins, int losses)
    {
        // Catches the team without games before the division below.
        if (wins + losses == 0) return ".000";
        // A perfect share would format as "1.000" and lose its 1 to the Substring below.
        if (losses == 0) return "1.00";
        // The cast avoids integer division, which would give 0 for any team with a loss. With 3-1
        // the share is 0.75, formatted as "0.750" and cut to ".750".
        float share = (float)wins / (wins + losses);
        return share.ToString("F3", CultureInfo.InvariantCulture).Substring(1);
    }

    public void SetRecord(int wins, int losses) => TeamScheduleSlot.Set(record_Txt, RecordText(wins, losses));

    public void SetPlusMinus(int value) => TeamScheduleSlot.Set(plusMinus_Txt, DashboardCards.PlusMinusText(value));

    public void SetStreak(int streak)
    {
        // The second value has three states, and null, meaning neither a winning nor a losing
        // streak, is drawn white.
        var (text, winning) = DashboardCards.StreakText(streak);
        TeamScheduleSlot.Set(streak_Txt, text);
        if (streak_Txt is not null) streak_Txt.Color = winning switch { true => green, false => red, null => Color.White };
    }

    public void SetWinPercentage(int wins, int losses) => TeamScheduleSlot.Set(winPercentage_Txt, WinPercentageText(wins, losses));

    /// <summary>
    /// Each of the three background methods sets both objects, so a reused row never keeps the
    /// background of its earlier team.
    /// </summary>
    public void ColorBackground_User()
    {
        userBackground_GO?.SetActive(true);
        darkBackground_GO?.SetActive(false);
    }

    public void ColorBackground_Dark()
    {
        userBackground_GO?.SetActive(false);
        darkBackground_GO?.SetActive(true);
    }

    public void ColorBackground_None()
    {
        userBackground_GO?.SetActive(false);
        darkBackground_GO?.SetActive(false);
    }

    /// <summary>
    /// The unmarked state is fully transparent, which hides the indicator without disabling its
    /// image.
    /// </summary>
    public static Color IndicatorColor(StandingIndicator mark) => mark switch
    {
        StandingIndicator.PromotionSeed or StandingIndicator.DivisionLeader => green,
        StandingIndicator.DemotionSeed => red,
        StandingIndicator.ConferenceLeader => brightBlue,
        StandingIndicator.Wildcard => yellow,
        _ => Color.Clear,
    };

    /// <summary>
    /// Every mark passes through here, so the stored value and the colour stay together and the
    /// last call wins.
    /// </summary>
    public void SetIndicator(StandingIndicator mark)
    {
        indicator = mark;
        if (indicator_Img is not null) indicator_Img.Color = IndicatorColor(mark);
    }

    public void SetAsPromotionSeed() => SetIndicator(StandingIndicator.PromotionSeed);

    public void SetAsDemotionSeed() => SetIndicator(StandingIndicator.DemotionSeed);

    public void SetAsConferenceLeader() => SetIndicator(StandingIndicator.ConferenceLeader);

    public void SetAsDivisionLeader() => SetIndicator(StandingIndicator.DivisionLeader);

    public void SetAsWildcard() => SetIndicator(StandingIndicator.Wildcard);

    public void ClearPlayoffIndicator() => SetIndicator(StandingIndicator.None);

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
