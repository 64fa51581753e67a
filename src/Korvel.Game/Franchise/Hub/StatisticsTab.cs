/*
 * Fills the hub's statistics cards from the franchise records, the team ranks and the season's
 * leaders, and lets the rank card slide between two sections. The template's Build creates the
 * cards and hands their parts to StatisticsTabManager; Init must follow, since it connects the
 * buttons and sets the team count shared by the ring gauges. ShowTab then calls SetAllCards, which
 * checks that the franchise is there before it runs the card methods that rely on it. While the
 * tab is current, CycleTeamStatsCard adds up frame time and ManageControllerInput reads the
 * triggers; both end in ShowTeamStatSection, which restarts the timer.
 */
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The statistics tab: the user's franchise records and all-time win percentage, his team's ranks in six statistics
/// (two sections that take turns every 4 s), the league's and his team's passing, rushing and receiving leaders.
/// </summary>
public sealed class StatisticsTabManager : Behaviour, IHubTabWindow
{
    public const float CycleSeconds = 4f;

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    /// <summary>
    /// Copied once in Init; empty when there is no franchise data.
    /// </summary>
    public string userTeamID = "";
    public Button? defaultSelection;
    public Image? hallOfRecordsTeamLogo_Img;
    public Text? hallOfRecordsTeamName_Txt, passYardsRecord_Txt, rushYardsRecord_Txt, totalYardsRecord_Txt;
    public CircularStatDisplay? winPercentage;
    public GameObject? teamStatsCard_GO;
    public RectTransform? teamStatsContainer_Trans;
    /// <summary>
    /// How far the strip moves per section. The template sets it to the width of the visible
    /// window, so one step brings exactly the next section into view.
    /// </summary>
    public float teamStatsSectionWidth;
    public Image?[] teamStatsSectionIndicators_Img = new Image?[2];
    /// <summary>Offense, passing, rushing, defense, pass defense, rush defense.</summary>
    public TeamStatRankDisplay?[] teamRanks = new TeamStatRankDisplay?[6];
    public int teamStatsIndex;
    /// <summary>
    /// Seconds since a section was last shown, whether by the cycle, a trigger or a refresh.
    /// </summary>
    public float teamStatsCycleTimer;
    public PlayerDisplay_StatHighlight? leaguePassingLeader, leagueRushingLeader, leagueReceivingLeader;
    public PlayerDisplay_StatHighlight? teamPassingLeader, teamRushingLeader, teamReceivingLeader;
    public Button? hallOfRecords_Btn, teamStats_Btn, leagueLeaders_Btn, playerStats_Btn;

    /// <summary>
    /// The order is shared: entry k fills display k and is compared with entry k of last week's
    /// ranks, and the first three entries form the first section. Adding or moving an entry means
    /// changing the displays, the template's cells and the stored ranks along with it.
    /// </summary>
    public static readonly (string Title, TeamStatCategory Category)[] RankRows =
    {
        ("OFFENSE", TeamStatCategory.Total_Yards), ("PASSING", TeamStatCategory.Pass_Yards), ("RUSHING", TeamStatCategory.Rush_Yards),
        ("DEFENSE", TeamStatCategory.Total_Yards_Allowed), ("PASS DEF", TeamStatCategory.Pass_Defense), ("RUSH DEF", TeamStatCategory.Rush_Defense),
    };

    Behaviour IHubTabWindow.Behaviour => this;

    /// <summary>
    /// Call it once, after the template has assigned the buttons: missing buttons are skipped and
    /// earlier listeners are not removed.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        userTeamID = franchiseData?.UserTeamID ?? "";
        // Set before any rank gauge is drawn, because SetValues divides by it. Without a franchise
        // it is 0, which SetValues treats as an empty ring.
        CircularStatDisplay.NumberOfTeamsInFranchise = franchiseData?.NumberOfTeamsInFranchise ?? 0;
        // The leaders' static state is set up only if nobody has done so, which keeps data already
        // prepared elsewhere.
        if (LeagueLeaders.franchiseData is null) LeagueLeaders.StaticInit();
        teamStats_Btn?.OnClick.AddListener(OpenTeamStatsWindowFromCard);
        leagueLeaders_Btn?.OnClick.AddListener(OpenLeagueLeadersFromCard);
        hallOfRecords_Btn?.OnClick.AddListener(OpenHallOfRecordsFromCard);
        playerStats_Btn?.OnClick.AddListener(OpenPlayerStatsWindowFromCard);
    }

    /// <summary>
    /// Refreshes first, then gives a controller its starting selection; with other input nothing is
    /// selected.
    /// </summary>
    public void ShowTab()
    {
        SetAllCards();
        if (FranchiseManager.IsUsingController() && defaultSelection is not null) ControllerManagerTitle.self?.SelectUIElement(defaultSelection);
    }

    public void SetAllCards()
    {
        // The card methods below use both fields without checking them, so this test is their
        // precondition. Call them directly only when both are set.
        if (franchiseData is null || franchise is null) return;
        SetHallOfRecordsCard();
        SetTeamStatsCard();
        SetLeagueLeadersCard();
        SetTeamLeadersCard();
    }

    public void SetHallOfRecordsCard()
    {
        var f = franchiseData!;
        // If the team cannot be found, the logo and name stay as they were, while the records
        // below are still written.
        if (franchise!.GetTeamData(userTeamID) is { } user)
        {
            // The medium logo stands in when the team has no large one.
            CardParts.SetSprite(hallOfRecordsTeamLogo_Img, user.GetLargeLogo() ?? TeamLogoImages.Medium(user));
            CardParts.SetText(hallOfRecordsTeamName_Txt, user.GetFullDisplayName());
        }
        // Grouped by the player's own culture, so 4812 appears as "4,812" in English. The win-loss
        // record below uses the invariant culture.
        CardParts.SetText(totalYardsRecord_Txt, f.mostTotalYards.ToString("#,##0", CultureInfo.CurrentCulture));
        CardParts.SetText(passYardsRecord_Txt, f.mostPassYards.ToString("#,##0", CultureInfo.CurrentCulture));
        CardParts.SetText(rushYardsRecord_Txt, f.mostRushYards.ToString("#,##0", CultureInfo.CurrentCulture));
        var (text, fill) = WinPercentage(f.allTimeWins, f.allTimeLosses);
        winPercentage?.SetDirect("WIN %", text, f.allTimeWins.ToString(CultureInfo.InvariantCulture) + " - " + f.allTimeLosses.ToString(CultureInfo.InvariantCulture), fill);
    }

    /// <summary>The all-time win percentage as ".625" (or "1.00", ".000" with no game) and the ring's fill.</summary>
    public static (string Text, float Fill) WinPercentage(int wins, int losses)
    {
        // Handled before the division, since 0 / 0 in floating point gives NaN instead of a
        // percentage.
        if (wins + losses == 0) return (".000", 1f);
        // A perfect record needs its own text: formatted as below, "1.000" would lose its first
        // digit and read ".000".
        if (losses == 0) return ("1.00", 1f);
        float f = (float)wins / (wins + losses);
        // With 10 wins and 6 losses f is 0.625, formatted "0.625"; taking four characters from
        // index 1 drops the leading zero and leaves ".625".
        return (f.ToString("F3", CultureInfo.InvariantCulture).Substring(1, 4), f);
    }

    /// <summary>
    /// A refresh returns the card to its first section, then updates the displays of both sections,
    /// so the hidden one is ready when it slides in.
    /// </summary>
    public void SetTeamStatsCard()
    {
        teamStatsCycleTimer = 0f;
        ShowTeamStatSection(0);
        var f = franchiseData!;
        var previous = f.previousWeekTeamRanks;
        for (int k = 0; k < RankRows.Length; k++)
        {
            int rank = TeamStatsManager.GetTeamRankInCategory(userTeamID, RankRows[k].Category);
            // Last week's rank minus this week's, so a climb is positive: from 12 to 9 gives 3. In
            // week 1, or when last week's ranks are missing or too short, the change is 0.
            int change = f.currentWeek == 1 || previous is null || k >= previous.Length ? 0 : previous[k] - rank;
            teamRanks[k]?.SetData(RankRows[k].Title, rank, change);
        }
    }

    /// <summary>
    /// The one place that changes section, keeping index, strip position, dots and timer in step.
    /// It expects 0 or 1.
    /// </summary>
    public void ShowTeamStatSection(int index)
    {
        teamStatsCycleTimer = 0f;
        teamStatsIndex = index;
        // Section 1 moves the strip left by one width, to -552, and section 0 brings it back to 0.
        // The height is read from the strip and left as it is.
        if (teamStatsContainer_Trans is not null)
            teamStatsContainer_Trans.TweenAnchoredPosition(new Vector2(-teamStatsSectionWidth * index, teamStatsContainer_Trans.AnchoredPosition.Y), FranchiseManager.FadeSeconds);
        // The current section's dot is solid white, the other a quarter opaque.
        for (int i = 0; i < teamStatsSectionIndicators_Img.Length; i++)
            if (teamStatsSectionIndicators_Img[i] is { } dot) dot.Color = i == index ? Color.White : Color.White.WithAlpha(0.25f);
    }

    /// <summary>
    /// Both the automatic cycle and the triggers come through here, so both play the swipe sound.
    /// As the timer restarts, a section chosen by hand also stays for the full time.
    /// </summary>
    public void ShowNextTeamStatsSection()
    {
        InterfaceSounds.PlayTabSwipe();
        ShowTeamStatSection(teamStatsIndex == 0 ? 1 : 0);
    }

    /// <summary>The hub calls it each frame while this tab is current.</summary>
    public void CycleTeamStatsCard()
    {
        // Frame time is added up, so the pace does not depend on the frame rate. When the total
        // passes the limit, the switch itself sets it back to 0.
        teamStatsCycleTimer += Time.DeltaTime;
        if (teamStatsCycleTimer > CycleSeconds) ShowNextTeamStatsSection();
    }

    public void SetLeagueLeadersCard()
    {
        // The earlier results are marked stale first, and the three calculations must finish
        // before their arrays are read. Entry 0 of each array is the leader, stored as a roster
        // slot and a team id.
        LeagueLeaders.ResetCalculatedStatus();
        LeagueLeaders.CalculateLeaders_Pass();
        LeagueLeaders.CalculateLeaders_Rush();
        LeagueLeaders.CalculateLeaders_Rec();
        SetLeader(leaguePassingLeader, "PASSING", LeagueLeaders.passYards_playerIndex[0], LeagueLeaders.passYards_teamID[0]);
        SetLeader(leagueRushingLeader, "RUSHING", LeagueLeaders.rushYards_playerIndex[0], LeagueLeaders.rushYards_teamID[0]);
        SetLeader(leagueReceivingLeader, "RECEIVING", LeagueLeaders.recYards_playerIndex[0], LeagueLeaders.recYards_teamID[0]);
    }

    /// <summary>
    /// Turns a roster slot and team id into a player. The card is hidden when the slot is negative,
    /// the id is empty, the team or player is not found, or he has no statistics this season.
    /// </summary>
    private void SetLeader(PlayerDisplay_StatHighlight? card, string title, int slot, string? teamID)
    {
        if (card is null) return;
        var team = slot < 0 || string.IsNullOrEmpty(teamID) ? null : franchise!.GetTeamData(teamID);
        if (team?.GetPlayer(slot) is not { CurrentSeasonStats: { } stats } player)
        {
            card.HideWindow();
            return;
        }
        // Undoes an earlier HideWindow, since the same card may have been empty at the last
        // refresh.
        card.ShowWindow();
        card.SetTitle(title);
        card.SetData(team, stats, player, false);
    }

    public void SetTeamLeadersCard()
    {
        var user = franchise!.GetTeamData(userTeamID);
        // In week 1 the team's leader cards stay hidden. A missing team also sets the flag, which
        // is why the calls below can use the team without checking it.
        bool hidden = franchiseData!.currentWeek == 1 || user is null;
        SetTeamLeader(teamPassingLeader, "PASSING", hidden ? null : user!.GetPlayerWithMost_PassYards(), user);
        SetTeamLeader(teamRushingLeader, "RUSHING", hidden ? null : user!.GetPlayerWithMost_RushYards(), user);
        SetTeamLeader(teamReceivingLeader, "RECEIVING", hidden ? null : user!.GetPlayerWithMost_ReceivingYards(), user);
    }

    /// <summary>The team leaders card leads to the players' statistics of the season, whose Back comes to this tab.</summary>
    public void OpenPlayerStatsWindowFromCard() => GUIPrefabManager.instance?.GetInstance_PlayerStats()?.ShowWindow();

    /// <summary>
    /// Differs from SetLeader in receiving the player himself, not a slot to look up. Passing null
    /// is how the caller hides the card.
    /// </summary>
    private static void SetTeamLeader(PlayerDisplay_StatHighlight? card, string title, PlayerData? player, TeamData? team)
    {
        if (card is null) return;
        if (player?.CurrentSeasonStats is not { } stats || team is null)
        {
            card.HideWindow();
            return;
        }
        card.ShowWindow();
        card.SetTitle(title);
        card.SetData(team, stats, player, false);
    }

    public void ManageControllerInput()
    {
        var selected = ControllerManagerTitle.self?.GetCurrentSelectedUIElement();
        // The triggers count only while the rank card itself is selected. Either one does the
        // same, because with two sections next and previous are the same step.
        if (selected is not null && teamStatsCard_GO is not null && ReferenceEquals(selected, teamStatsCard_GO)
            && (UserManager.RightTriggerWasPressed(Player.One) || UserManager.LeftTriggerWasPressed(Player.One)))
            ShowNextTeamStatsSection();
    }

    /// <summary>
    /// Does nothing when the prefab manager or the window is missing, as with the other openers
    /// here.
    /// </summary>
    public void OpenTeamStatsWindowFromCard() => GUIPrefabManager.instance?.GetInstance_TeamStats()?.ShowWindow();

    public void OpenLeagueLeadersFromCard() => GUIPrefabManager.instance?.GetInstance_LeagueLeaders()?.ShowWindow();

    public void OpenHallOfRecordsFromCard() => GUIPrefabManager.instance?.GetInstance_HallOfRecords()?.ShowWindow();
}

/// <summary>A ring gauge with a title, a value inside and one above.</summary>
public sealed class CircularStatDisplay : Behaviour
{
    /// <summary>
    /// Shared by all gauges and set by the statistics tab's Init; a rank can only be turned into a
    /// fill once it is known.
    /// </summary>
    public static int NumberOfTeamsInFranchise;

    /// <summary>
    /// Static values outlive the scene's objects, so this clears the count explicitly.
    /// </summary>
    internal static void ResetStatics() => NumberOfTeamsInFranchise = 0;

    public Image? fill_Img;
    public Text? title_Txt, insideValue_Txt, topValue_Txt;

    /// <summary>A rank gauge: "#" rank, the value and its unit above, filled by the rank's place in the league.</summary>
    public void SetValues(string title, int rank, int statValue, string statValueType)
    {
        // The rank counts from 0, so the leader gets a full ring. Among 32 teams, rank 8 gives 1 -
        // 8/32 = 0.75 and is shown as "#9". The cast prevents integer division, which would drop
        // the fraction.
        float fill = NumberOfTeamsInFranchise > 0 ? 1f - (float)rank / NumberOfTeamsInFranchise : 0f;
        SetDirect(title, "#" + (rank + 1).ToString(CultureInfo.InvariantCulture), statValue.ToString(CultureInfo.CurrentCulture) + " " + statValueType, fill);
    }

    /// <summary>
    /// Writes ready-made texts, so it also serves gauges that are not ranks, such as the win
    /// percentage. The fill is a share from 0 to 1 and is not clamped here.
    /// </summary>
    public void SetDirect(string title, string inside, string top, float fill)
    {
        CardParts.SetText(title_Txt, title);
        CardParts.SetText(insideValue_Txt, inside);
        CardParts.SetText(topValue_Txt, top);
        if (fill_Img is not null) fill_Img.FillAmount = fill;
    }
}

public static class StatisticsTabTemplate
{
    /// <summary>
    /// The visible width of the rank card: 600 less a margin of 24 on each side. The strip, its
    /// cells and the slide distance all derive from it.
    /// </summary>
    private const float SectionWidth = 552f;

    public static StatisticsTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Statistics Tab");
        var tab = root.Add<StatisticsTabManager>();
        BuildRecordsCard(root, tab);
        BuildTeamStatsCard(root, tab);
        var leaders = HubLayout.Card(root, "League Leaders Card", 668f, HubLayout.CardRowTop, 580f, HubLayout.TallCardHeight, "LEAGUE LEADERS", out _, out var leadersButton);
        tab.leagueLeaders_Btn = leadersButton;
        tab.leaguePassingLeader = Highlight(leaders, 0);
        tab.leagueRushingLeader = Highlight(leaders, 1);
        tab.leagueReceivingLeader = Highlight(leaders, 2);
        var team = HubLayout.Card(root, "Team Leaders Card", 1268f, HubLayout.CardRowTop, 604f, HubLayout.TallCardHeight, "TEAM LEADERS", out _, out var teamButton);
        tab.playerStats_Btn = teamButton;
        tab.teamPassingLeader = Highlight(team, 0);
        tab.teamRushingLeader = Highlight(team, 1);
        tab.teamReceivingLeader = Highlight(team, 2);
        // Must come after BuildTeamStatsCard, which creates the button; earlier it would copy null
        // and a controller would get no starting selection.
        tab.defaultSelection = tab.teamStats_Btn;
        return tab;
    }

    private static PlayerDisplay_StatHighlight Highlight(RectTransform card, int index)
    {
        // Cards are 196 high and 210 apart, leaving a gap of 14. The width follows the parent
        // card, so the same code fits both leader cards: 580 wide gives 536.
        var box = HubLayout.Box(card, "Leader " + index, 22f, 84f + index * 210f, card.SizeDelta.X - 44f, 196f);
        var display = StatCardTemplates.HighlightCard(box);
        // Names are data and are shown literally, without reading markup in them.
        display.playerName_Txt!.RichTextEnabled = false;
        return display;
    }

    private static void BuildRecordsCard(RectTransform root, StatisticsTabManager tab)
    {
        var card = HubLayout.Card(root, "Hall Of Records Card", 48f, HubLayout.CardRowTop, 600f, HubLayout.CardHeight, "FRANCHISE RECORDS", out _, out var button);
        tab.hallOfRecords_Btn = button;
        tab.hallOfRecordsTeamLogo_Img = HubLayout.Logo(card, "Logo", 24f, 84f, 84f);
        var name = HubLayout.Text(card, "Team", "", 120f, 84f, 456f, 84f, 34f, Color.White);
        name.RichTextEnabled = false;
        tab.hallOfRecordsTeamName_Txt = name;
        // Each label serves as both text and object name. The order must match the assignment
        // after the loop, which hands the values out as total, pass and rush.
        string[] labels = { "MOST TOTAL YARDS", "MOST PASS YARDS", "MOST RUSH YARDS" };
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            HubLayout.Text(card, labels[i], labels[i], 24f, 186f + i * 56f, 250f, 50f, 24f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(card, labels[i] + " Value", "", 270f, 186f + i * 56f, 110f, 50f, 34f, Color.White, TextAnchor.MiddleRight);
        }
        (tab.totalYardsRecord_Txt, tab.passYardsRecord_Txt, tab.rushYardsRecord_Txt) = (values[0], values[1], values[2]);

        var ring = HubLayout.Box(card, "Win Percentage", 410f, 170f, 166f, 166f);
        var display = ring.Add<CircularStatDisplay>();
        // The ring is three layers in order of creation: a faint full disc, the green fill, and an
        // inner panel inset by 16 that covers the middle and leaves only a band visible.
        ring.AddImage(Color.White.WithAlpha(0.12f), 83f).RaycastTarget = false;
        var fill = ring.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(green, 83f);
        // FillAmount works only on a filled image. With the radial method, a fill of 0.625 draws
        // 225 of the 360 degrees.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        ring.Panel("Inner", KorvelTheme.PanelFill, 66f).RectTransform.Fill(16f, 16f, 16f, 16f);
        display.fill_Img = fill;
        display.insideValue_Txt = HubLayout.Text(ring, "Inside", "", 0f, 40f, 166f, 60f, 44f, Color.White, TextAnchor.MiddleCenter);
        display.title_Txt = HubLayout.Text(ring, "Title", "", 0f, 96f, 166f, 30f, 22f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        // Placed on the card and not in the ring, because it stands above it: it ends at 168 and
        // the ring starts at 170.
        display.topValue_Txt = HubLayout.Text(card, "Record", "", 410f, 128f, 166f, 40f, 28f, Color.White, TextAnchor.MiddleCenter);
        tab.winPercentage = display;
    }

    private static void BuildTeamStatsCard(RectTransform root, StatisticsTabManager tab)
    {
        var card = HubLayout.Card(root, "Team Stats Card", 48f, HubLayout.LowerCardRowTop, 600f, HubLayout.CardHeight, "TEAM RANKS", out _, out var button);
        tab.teamStats_Btn = button;
        // ManageControllerInput compares the selected element with this object to decide whether
        // the triggers apply.
        tab.teamStatsCard_GO = card.GameObject;
        var viewport = HubLayout.Box(card, "Sections", 24f, 84f, SectionWidth, 220f);
        // The mask needs an image to define its area, but the image itself is kept invisible. It
        // cuts the double-width strip down to one section; without it both would show.
        viewport.AddImage(Color.White).RaycastTarget = false;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var strip = HubLayout.Box(viewport, "Strip", 0f, 0f, SectionWidth * 2f, 220f);
        tab.teamStatsContainer_Trans = strip;
        tab.teamStatsSectionWidth = SectionWidth;
        for (int k = 0; k < 6; k++)
        {
            // Integer division picks the section and the remainder the column. For k = 4 that is 1
            // * 552 + 1 * 184 = 736, and the 6 added below centres a cell of 172 in its 184
            // column.
            float x = k / 3 * SectionWidth + k % 3 * (SectionWidth / 3f);
            var cell = HubLayout.Box(strip, "Rank " + k, x + 6f, 0f, SectionWidth / 3f - 12f, 220f);
            cell.AddImage(new Color(0f, 0f, 0f, 0.3f), 8f).RaycastTarget = false;
            var rank = cell.Add<TeamStatRankDisplay>();
            float w = SectionWidth / 3f - 12f;
            rank.title_Txt = HubLayout.Text(cell, "Title", "", 0f, 12f, w, 36f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            rank.rankValue_Txt = HubLayout.Text(cell, "Rank", "", 0f, 52f, w, 90f, 72f, Color.White, TextAnchor.MiddleCenter);
            rank.rankChange_Txt = HubLayout.Text(cell, "Change", "", w / 2f + 4f, 156f, w / 2f - 8f, 44f, 30f, Color.White, TextAnchor.MiddleLeft);
            // The three change icons share one spot beside the number. The level bar's top edge of
            // 174 puts its centre at 178, in line with the arrows.
            rank.upArrow_Img = Arrow(cell, "Up", w / 2f - 36f, 162f, green, 0f);
            rank.downArrow_Img = Arrow(cell, "Down", w / 2f - 36f, 162f, red, 180f);
            rank.noChange_Img = HubLayout.Box(cell, "Level", w / 2f - 36f, 174f, 32f, 8f).AddImage(KorvelTheme.TextDim, 3f);
            tab.teamRanks[k] = rank;
        }
        for (int i = 0; i < 2; i++)
            tab.teamStatsSectionIndicators_Img[i] = HubLayout.Box(card, "Dot " + i, 280f + i * 30f, 318f, 16f, 16f).AddImage(Color.White, 8f);
    }

    /// <summary>
    /// Also used by the personnel tab's morale card. One picture serves both directions: angle 0
    /// points up, 180 points down, and the colour tints the white triangle.
    /// </summary>
    internal static Image Arrow(RectTransform parent, string name, float x, float y, Color color, float angle)
    {
        // The picture turns about its own centre inside the placed box.
        var box = HubLayout.Box(parent, name + " Arrow", x, y, 32f, 32f);
        var turned = box.Child("Picture").Fill(0f, 0f, 0f, 0f);
        var image = turned.AddImage(color);
        image.Sprite = UpTriangle;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        turned.LocalRotationZ = angle;
        return image;
    }

    /// <summary>
    /// Filled on first use and shared by all arrows. The property also tests the sprite itself, so
    /// one that is no longer valid is painted again.
    /// </summary>
    [StaticCache("a picture drawn once")]
    private static Sprite? upTriangle;

    /// <summary>A white triangle pointing up, painted once.</summary>
    private static Sprite UpTriangle => upTriangle is { } s && s ? s : upTriangle = PaintTriangle(32);

    /// <summary>
    /// Paints pixel by pixel, storing the shape in the alpha channel alone, with white everywhere
    /// so that an image colour can tint it.
    /// </summary>
    private static Sprite PaintTriangle(int size)
    {
        var tex = new Texture2D(size, size) { Name = "Up Triangle" };
        for (int y = 0; y < size; y++)
        {
            // Row y from the bottom: full width at the base, a point at the top.
            float half = (size - y - 0.5f) * 0.5f;
            for (int x = 0; x < size; x++)
            {
                // Opacity is the half width less the distance from the centre, plus 0.5, which
                // softens the slanted edges. At size 32 the bottom row has a half width of 15.75,
                // so its first pixel, 15.5 from the centre, gets 0.75. In the top row only the two
                // middle pixels remain, at 0.25.
                float a = Math.Clamp(half - MathF.Abs(x + 0.5f - size * 0.5f) + 0.5f, 0f, 1f);
                tex.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255f)));
            }
        }
        // The pixels set above take effect in the texture only now, so this precedes creating the
        // sprite.
        tex.Apply();
        return Sprite.Create(tex);
    }
}
