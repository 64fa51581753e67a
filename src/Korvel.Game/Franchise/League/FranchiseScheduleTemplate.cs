/*
 * Builds the object tree of the schedule window in code and stores the parts the window later
 * writes to in its fields. Build makes the hidden root, the tabs and a masked strip, then calls
 * one builder per page; those share small helpers for texts, rows, marks and scroll areas.
 * Positions are worked out from a few page and row sizes, so a changed size moves all that is
 * derived from it. Build neither fills in data nor calls the window's Init, which has to follow
 * because it links the rows to the window.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The schedule window's layout: four tab buttons over four sliding pages (the user's weeks in two columns, a
/// league week with its week and tier switches, the three bracket layouts, the standings of a tier or of a
/// conference's divisions with their colour keys).
/// </summary>
public static class FranchiseScheduleTemplate
{
    /// <summary>
    /// Two columns of ten, split by i / 10 and i % 10 in BuildTeamSchedule, so a new count needs a
    /// new split. Ten lines of 64 from a top of 24 end at 664, inside the page's 690.
    /// </summary>
    public const int TeamScheduleRows = 20;
    /// <summary>
    /// Two columns of eight, enough for a week of 32 teams.
    /// </summary>
    public const int LeagueScheduleRows = 16;
    /// <summary>
    /// Sets both the number of rows and the height of the scrolled content: 16 rows of 40 make 640.
    /// </summary>
    public const int TierStandingRows = 16;
    /// <summary>
    /// The width of one page and also of the masked area in front of the strip, so exactly one page
    /// fits in view.
    /// </summary>
    private const float PageWidth = 1824f;
    private const float PageHeight = 690f;
    private const float StandingRowHeight = 40f;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Franchise Schedule Window");
        var group = root.Add<CanvasGroup>();
        // Starts invisible and lets clicks through until the window shows this group.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<FranchiseScheduleManager>();
        window.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        var cover = header.Child("Accent").Anchors(Vector2.Zero, new Vector2(0.55f, 1f)).AddImage(brightBlue.WithAlpha(0.55f));
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        HubLayout.Text(header, "Caption", "FRANCHISE", 52f, 22f, 900f, 40f, 34f, Color.White.WithAlpha(0.8f));
        HubLayout.Text(header, "Title", "SCHEDULE", 48f, 60f, 1100f, 100f, 90f, Color.White);

        var tabs = HubLayout.Box(root, "Tab Buttons", 48f, 186f, 1824f, 70f);
        // The labels, the actions and the window's tab constants share one order. Entry i must
        // open page i, because ShowTab disables tab_Btn[i] for the open tab and moves the
        // indicator to it.
        string[] labels = { "TEAM SCHEDULE", "LEAGUE SCHEDULE", "PLAYOFFS", "STANDINGS" };
        Action[] opens = { window.ShowTeamScheduleWindowFromButton, window.ShowLeagueScheduleWindowFromButton, window.ShowPlayoffScheduleWindowFromButton, window.ShowStandingWindowFromButton };
        for (int i = 0; i < 4; i++)
        {
            // Buttons 400 wide at a step of 420 leave gaps of 20, and the last one ends at 1660 of
            // the 1824 available.
            var button = HubLayout.ListButton(tabs, labels[i] + " Tab", labels[i], i * 420f, 0f, 400f, 64f, 34f);
            button.OnClick.AddListener(opens[i]);
            window.tab_Btn[i] = button;
        }
        // Lies directly under the 64-high buttons, with the place and width of the first tab.
        // ShowTab moves it from there.
        window.activeIndicator_Trans = HubLayout.Box(tabs, "Active Indicator", 0f, 64f, 400f, 6f);
        window.activeIndicator_Trans.AddImage(green).RaycastTarget = false;

        var container = HubLayout.Box(root, "Tabs Container", 48f, 276f, PageWidth, PageHeight);
        // The white image only gives the mask its shape and is not drawn. Without the mask the
        // neighbouring pages of the strip would show beside the open one.
        container.AddImage(Color.White).RaycastTarget = false;
        container.Add<Mask>().ShowMaskGraphic = false;
        window.tabsContainer_Trans = container;
        var strip = HubLayout.Box(container, "Pages", 0f, 0f, PageWidth * 4f, PageHeight);
        window.slidingArea_Trans = strip;
        window.slidingMenus_Trans[0] = BuildTeamSchedule(strip, window);
        window.slidingMenus_Trans[1] = BuildLeagueSchedule(strip, window);
        window.slidingMenus_Trans[2] = BuildPlayoffs(strip, window);
        window.slidingMenus_Trans[3] = BuildStandings(strip, window);

        return root.GameObject;
    }

    /// <summary>
    /// The index must match the page's place in slidingMenus_Trans. SetSlidingWindowLocations later
    /// spaces the pages again by the container's measured width.
    /// </summary>
    private static RectTransform Page(RectTransform strip, string name, int index)
    {
        var page = HubLayout.Box(strip, name, PageWidth * index, 0f, PageWidth, PageHeight);
        KorvelWidgets.FramedPanel(page, "Frame");
        return page;
    }

    private static Text Plain(RectTransform parent, string name, float x, float y, float width, float height, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, Font? font = null)
    {
        var text = HubLayout.Text(parent, name, "", x, y, width, height, size, color, align, font);
        // Team names come from team files and mods: shown as typed, never as markup.
        text.RichTextEnabled = false;
        return text;
    }

    // ---- tab 0 ----

    private static RectTransform BuildTeamSchedule(RectTransform strip, FranchiseScheduleManager window)
    {
        var page = Page(strip, "Team Schedule Page", 0);
        const float rowHeight = 64f;
        var rows = new TeamScheduleSlot[TeamScheduleRows];
        for (int i = 0; i < rows.Length; i++)
        {
            int column = i / 10, line = i % 10;
            var row = HubLayout.Box(page, "Week " + (i + 1), 24f + column * 900f, 24f + line * rowHeight, 876f, rowHeight);
            // The stripe ignores raycasts so that clicks reach the row's button.
            if (line % 2 == 1) row.Panel("Stripe", KorvelTheme.RowStripe).RaycastTarget = false;
            var slot = row.Add<TeamScheduleSlot>();
            var button = PickableRow(row, out var light);
            button.OnClick.AddListener(slot.SelectSlot);
            slot.selector_Btn = button;
            slot.week_Txt = Plain(row, "Week", 16f, 0f, 70f, rowHeight, 34f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            slot.homeOrAway_Txt = Plain(row, "Home Or Away", 96f, 0f, 70f, rowHeight, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            slot.opponentLogo_Img = HubLayout.Logo(row, "Logo", 176f, 8f, 48f);
            slot.opponent_Txt = Plain(row, "Opponent", 240f, 0f, 400f, rowHeight, 36f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            slot.score_Txt = Plain(row, "Score", 650f, 0f, 140f, rowHeight, 34f, Color.White, TextAnchor.MiddleRight);
            slot.result_Txt = Plain(row, "Result", 800f, 0f, 60f, rowHeight, 36f, Color.White, TextAnchor.MiddleCenter);
            // The result text is left out of this list, since its colour carries the win or loss
            // that SetScore gives it.
            light.textFields = KorvelWidgets.LitTexts(slot.opponent_Txt, slot.score_Txt);
            rows[i] = slot;
        }
        window.teamScheduleList = rows;
        // The row of week 1, where the pad's selection lands when the tab opens.
        window.defaultTeamSchedule_Btn = rows[0].selector_Btn;
        return page;
    }

    // ---- tab 1 ----

    private static RectTransform BuildLeagueSchedule(RectTransform strip, FranchiseScheduleManager window)
    {
        var page = Page(strip, "League Schedule Page", 1);
        // Neither week button checks the season's bounds here; ChangeToPrevWeek and
        // ChangeToNextWeek ignore a press at the ends.
        HubLayout.ListButton(page, "Previous Week", "<", 560f, 16f, 90f, 64f, 40f).OnClick.AddListener(window.ChangeToPrevWeek);
        window.leagueScheduleWeek_Txt = Plain(page, "Week", 660f, 16f, 500f, 64f, 52f, Color.White, TextAnchor.MiddleCenter);
        HubLayout.ListButton(page, "Next Week", ">", 1170f, 16f, 90f, 64f, 40f).OnClick.AddListener(window.ChangeToNextWeek);
        window.leagueScheduleTier_Txt = Plain(page, "Tier", 40f, 16f, 300f, 64f, 44f, KorvelTheme.TextDim);
        var changeTier = HubLayout.ListButton(page, "Change Tier", "CHANGE TIER", 1500f, 16f, 300f, 64f, 30f);
        changeTier.OnClick.AddListener(window.ChangeTier);
        // Kept so that SetDisplayType can hide the button outside the tier format.
        window.changeTierLeague_GO = changeTier.GameObject;

        const float rowHeight = 70f;
        var rows = new LeagueScheduleSlot[LeagueScheduleRows];
        for (int k = 0; k < rows.Length; k++)
        {
            int column = k / 8, line = k % 8;
            var row = HubLayout.Box(page, "Game " + (k + 1), 24f + column * 900f, 100f + line * rowHeight, 876f, rowHeight - 6f);
            row.AddImage(KorvelTheme.RowFill, 6f).RaycastTarget = false;
            var slot = row.Add<LeagueScheduleSlot>();
            var button = PickableRow(row, out var light);
            button.OnClick.AddListener(slot.SelectMatch);
            slot.selector_Btn = button;
            slot.homeLogo_Img = HubLayout.Logo(row, "Home Logo", 10f, 8f, 48f);
            slot.homeCity_Txt = Plain(row, "Home", 66f, 0f, 250f, rowHeight - 6f, 30f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            // The home score is right-aligned and ends at 390, the away score is left-aligned from
            // 438. Both stay close to the dash between them, however many digits they have.
            slot.homeScore_Txt = Plain(row, "Home Score", 320f, 0f, 70f, rowHeight - 6f, 34f, Color.White, TextAnchor.MiddleRight);
            Plain(row, "Versus", 394f, 0f, 40f, rowHeight - 6f, 28f, KorvelTheme.TextDim, TextAnchor.MiddleCenter).Value = "-";
            slot.awayScore_Txt = Plain(row, "Away Score", 438f, 0f, 70f, rowHeight - 6f, 34f, Color.White);
            slot.awayCity_Txt = Plain(row, "Away", 512f, 0f, 220f, rowHeight - 6f, 30f, Color.White, TextAnchor.MiddleRight, Font.BodyMedium);
            slot.awayLogo_Img = HubLayout.Logo(row, "Away Logo", 740f, 8f, 48f);
            // Both marks take the same place in the row, which works because SetScores never turns
            // on both.
            slot.spectateIcon_GO = Mark(row, "Spectate", "WATCH", 796f);
            slot.gameSummaryIcon_GO = Mark(row, "Game Summary", "BOX", 796f);
            light.textFields = KorvelWidgets.LitTexts(slot.homeCity_Txt, slot.homeScore_Txt, slot.awayScore_Txt, slot.awayCity_Txt);
            rows[k] = slot;
        }
        window.leagueScheduleList = rows;
        window.defaultLeagueSchedule_Btn = rows[0].selector_Btn;
        return page;
    }

    /// <summary>
    /// A game row the arrows or the stick walk to from the tab's default row, and Enter or A opens; the chosen one
    /// lights up with its texts turned dark.
    /// </summary>
    private static Button PickableRow(RectTransform row, out ButtonAnimator_Style3 light)
    {
        var button = KorvelWidgets.LitRowButton(row, out light);
        button.Navigation = Navigation.Automatic;
        return button;
    }

    // The marks are drawn dim: the windows they lead to are not in the franchise yet.
    private static GameObject Mark(RectTransform row, string name, string label, float x, float y = 14f)
    {
        var box = HubLayout.Box(row, name, x, y, 70f, 36f);
        box.AddImage(Color.White.WithAlpha(0.08f), 6f).RaycastTarget = false;
        box.Child("Label").Fill().AddText(label, 20f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        // Starts switched off, so a row shows neither mark before its scores are set.
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    // ---- tab 2 ----

    private static RectTransform BuildPlayoffs(RectTransform strip, FranchiseScheduleManager window)
    {
        var page = Page(strip, "Playoffs Page", 2);
        window.playoffScheduleTier_Txt = Plain(page, "Title", 40f, 16f, 900f, 64f, 48f, Color.White);
        var changeTier = HubLayout.ListButton(page, "Change Tier", "CHANGE TIER", 1500f, 16f, 300f, 64f, 30f);
        changeTier.OnClick.AddListener(window.ChangeTier);
        window.changeTierPlayoffs_GO = changeTier.GameObject;

        // The three brackets fill the same box on the page and each is built inactive, so no more
        // than one may be switched on at a time. They hold 7, 7 and 13 slots.
        window.playoffSlots_Tier = Bracket(page, "Tier Bracket", new[] { 4, 2, 1 }, out var tier);
        window.tierBracket_GO = tier;
        window.playoffSlots_NFL_ThreeRounds = Bracket(page, "Three Round Bracket", new[] { 4, 2, 1 }, out var three);
        window.threeRoundBracket_GO = three;
        window.playoffSlots_NFL_FourRounds = Bracket(page, "Four Round Bracket", new[] { 6, 4, 2, 1 }, out var four);
        window.fourRoundBracket_GO = four;
        // The first game of the first round in each layout serves as the pad's starting point.
        window.defaultPlayoffScheduleTier_Btn = window.playoffSlots_Tier[0].selector_Btn;
        window.defaultPlayoffScheduleNFLThreeRounds_Btn = window.playoffSlots_NFL_ThreeRounds[0].selector_Btn;
        window.defaultPlayoffScheduleNFLFourRounds_Btn = window.playoffSlots_NFL_FourRounds[0].selector_Btn;
        return page;
    }

    /// <summary>One column per round, its games spread down the column, the slots numbered round after round.</summary>
    private static PlayoffSlot[] Bracket(RectTransform page, string name, int[] gamesPerRound, out GameObject layout)
    {
        var box = HubLayout.Box(page, name, 24f, 96f, PageWidth - 48f, PageHeight - 120f);
        layout = box.GameObject;
        var slots = new List<PlayoffSlot>();
        // The box is 1776 wide, so three rounds get columns of 592 and four get columns of 444.
        float columnWidth = (PageWidth - 48f) / gamesPerRound.Length;
        float height = PageHeight - 120f;
        for (int r = 0; r < gamesPerRound.Length; r++)
        {
            // The last column is headed FINAL whatever its number, so three rounds read ROUND 1,
            // ROUND 2, FINAL.
            HubLayout.Text(box, "Round " + (r + 1), r == gamesPerRound.Length - 1 ? "FINAL" : "ROUND " + (r + 1), r * columnWidth + 20f, 0f, columnWidth - 40f, 36f, 26f, KorvelTheme.TextDim);
            // The heading takes 40 of the 570, and the other 530 are shared evenly: four games get
            // 132.5 each, six get about 88.3.
            float band = (height - 40f) / gamesPerRound[r];
            // Keeps at least 8 free in each band. Four games keep the full 96, while six shrink to
            // about 80.3.
            float game = Math.Min(GameHeight, band - 8f);
            // Each game is centred in its band, so the first of two games, centred at 172.5, lies
            // midway between the first two of four, at 106.25 and 238.75. Slot indexes run on
            // across rounds: with 4, 2 and 1 games the rounds start at 0, 4 and 6. Code that fills
            // the slots depends on that order.
            for (int g = 0; g < gamesPerRound[r]; g++)
                slots.Add(Game(box, "Game " + (slots.Count + 1), r * columnWidth + 20f, 40f + g * band + (band - game) / 2f, Math.Min(columnWidth - 40f, 420f), game));
        }
        box.GameObject.SetActive(false);
        return slots.ToArray();
    }

    /// <summary>
    /// An upper limit and not a fixed height; Bracket goes below it where a column is crowded.
    /// </summary>
    private const float GameHeight = 96f;

    private static PlayoffSlot Game(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var box = HubLayout.Box(parent, name, x, y, width, height);
        KorvelWidgets.FramedPanel(box, "Frame");
        var slot = box.Add<PlayoffSlot>();
        var button = PickableRow(box, out var light);
        button.OnClick.AddListener(slot.SelectMatch);
        slot.selector_Btn = button;
        (slot.homeLogo_Img, slot.homeAbbreviation_Txt, slot.homeScore_Txt, slot.homePlaceholder_Txt) = Side(box, "Home", 4f, width);
        (slot.awayLogo_Img, slot.awayAbbreviation_Txt, slot.awayScore_Txt, slot.awayPlaceholder_Txt) = Side(box, "Away", height / 2f - 2f, width);
        // A mark is 36 high, so taking 18 from half the height centres it. It ends at width - 90,
        // clear of the score that starts at width - 80.
        slot.spectateIcon_GO = Mark(box, "Spectate", "WATCH", width - 160f, height / 2f - 18f);
        slot.gameSummaryIcon_GO = Mark(box, "Game Summary", "BOX", width - 160f, height / 2f - 18f);
        light.textFields = KorvelWidgets.LitTexts(slot.homeAbbreviation_Txt, slot.homeScore_Txt, slot.awayAbbreviation_Txt, slot.awayScore_Txt);
        return slot;
    }

    /// <summary>
    /// The team text and the placeholder lie on the same spot, so one has to be blank while the
    /// other is filled. Three parts of the result are of type Text, so the compiler would not
    /// notice if Game took them in another order.
    /// </summary>
    private static (Image, Text, Text, Text) Side(RectTransform box, string name, float y, float width)
    {
        var logo = HubLayout.Box(box, name + " Logo", 10f, y + 5f, 32f, 32f).AddImage(lightGray);
        // Fits a logo of any shape into the 32 by 32 box without stretching it.
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var abbreviation = Plain(box, name + " Team", 56f, y, width - 240f, 42f, 30f, Color.White);
        var placeholder = Plain(box, name + " Placeholder", 56f, y, width - 240f, 42f, 28f, KorvelTheme.TextDim);
        var score = Plain(box, name + " Score", width - 80f, y, 64f, 42f, 30f, Color.White, TextAnchor.MiddleRight);
        return (logo, abbreviation, score, placeholder);
    }

    // ---- tab 3 ----

    private static RectTransform BuildStandings(RectTransform strip, FranchiseScheduleManager window)
    {
        var page = Page(strip, "Standings Page", 3);
        window.standingsTitle_Txt = Plain(page, "Title", 40f, 16f, 1100f, 64f, 46f, Color.White);
        var changeTier = HubLayout.ListButton(page, "Change Tier", "CHANGE TIER", 1500f, 16f, 300f, 64f, 30f);
        changeTier.OnClick.AddListener(window.ChangeTier);
        window.changeTierStandings_GO = changeTier.GameObject;
        // Takes the same place as the tier button. SetDisplayType shows at most one of them, and
        // this one only when there is more than one conference.
        var changeConference = HubLayout.ListButton(page, "Change Conference", "CONFERENCE", 1500f, 16f, 300f, 64f, 30f);
        changeConference.OnClick.AddListener(window.ChangeConference);
        window.changeConference_GO = changeConference.GameObject;

        // The tier form: one list of the tier's teams.
        var tierDisplay = HubLayout.Box(page, "Tier Standings", 24f, 90f, PageWidth - 48f, PageHeight - 150f);
        window.tierStyleTeamDisplay_GO = tierDisplay.GameObject;
        // These heads sit above the scroll area and not inside it, so they stay in place while the
        // rows move.
        ColumnHeads(tierDisplay, 0f, PageWidth - 48f, false);
        var tierContent = ScrollArea(tierDisplay, 40f, PageWidth - 48f, PageHeight - 190f, StandingRowHeight * TierStandingRows);
        window.tierStandingsScroll_Trans = tierContent;
        // How far the list can travel: 640 of rows less 500 of view leaves 140. It repeats the two
        // heights given to ScrollArea above, so change them together.
        window.tierStandingsScrollLimit = StandingRowHeight * TierStandingRows - (PageHeight - 190f);
        var tierRows = new TeamStandingItem_Window[TierStandingRows];
        for (int i = 0; i < tierRows.Length; i++) tierRows[i] = StandingRow(tierContent, "Row " + (i + 1), 0f, i * StandingRowHeight, PageWidth - 48f, false);
        window.tierStyleTeamStandingList = tierRows;

        // The conference form: the divisions in a grid of two by two.
        var nflDisplay = HubLayout.Box(page, "Conference Standings", 24f, 90f, PageWidth - 48f, PageHeight - 150f);
        window.nflStyleTeamDisplay_GO = nflDisplay.GameObject;
        // A title of 40, heads of 36, then the rows. The first row therefore starts at 76, a
        // number written out again below, so a change here has to be made there too.
        const float sectionHeight = 40f + 36f + FranchiseScheduleManager.StandingRowsPerDivision * StandingRowHeight;
        var nflContent = ScrollArea(nflDisplay, 0f, PageWidth - 48f, PageHeight - 150f, 2f * (sectionHeight + 12f));
        window.nflStandingsScroll_Trans = nflContent;
        // The content height passed to ScrollArea above less the 540 of view. The two sums must
        // stay equal, or the scroll limit no longer fits the content.
        window.nflStandingsScrollLimit = 2f * (sectionHeight + 12f) - (PageHeight - 150f);
        // One flat list for all four divisions: row j of division d is at d times
        // StandingRowsPerDivision plus j, and whoever fills it must count the same way.
        var nflRows = new TeamStandingItem_Window[4 * FranchiseScheduleManager.StandingRowsPerDivision];
        const float sectionWidth = (PageWidth - 48f - 24f) / 2f;
        for (int d = 0; d < 4; d++)
        {
            // The remainder picks the column and the whole-number division picks the band, both
            // before the multiplication. Division index 3 gives 1 and 1, so it stands on the right
            // of the second band at x 900.
            var section = HubLayout.Box(nflContent, "Division " + (d + 1), d % 2 * (sectionWidth + 24f), d / 2 * (sectionHeight + 12f), sectionWidth, sectionHeight);
            window.nflStyleDivisionSections_GO[d] = section.GameObject;
            window.nflStyleDivisionTitles_Txt[d] = Plain(section, "Title", 12f, 0f, sectionWidth - 24f, 40f, 30f, green);
            // Here the heads are part of the section and scroll along with it, as each division
            // has its own.
            ColumnHeads(section, 40f, sectionWidth, true);
            for (int j = 0; j < FranchiseScheduleManager.StandingRowsPerDivision; j++)
                nflRows[d * FranchiseScheduleManager.StandingRowsPerDivision + j] = StandingRow(section, "Row " + (j + 1), 0f, 76f + j * StandingRowHeight, sectionWidth, true);
        }
        window.nflStyleTeamStandingList = nflRows;

        // Both keys take the same strip under the lists, and SetDisplayType shows one or the other
        // by format.
        window.tierKey_GO = Key(page, new[] { (green, "PLAYOFF SEED"), (red, "RELEGATION GAME") });
        window.conferenceKey_GO = Key(page, new[] { (brightBlue, "CONFERENCE LEADER"), (green, "DIVISION LEADER"), (yellow, "WILDCARD") });
        return page;
    }

    private static RectTransform ScrollArea(RectTransform parent, float y, float width, float height, float contentHeight)
    {
        var viewport = HubLayout.Box(parent, "Viewport", 0f, y, width, height);
        // The image shapes the mask and, unlike the one of the page container, takes raycasts, so
        // dragging and the wheel also work over the gaps between rows.
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        // Anchored along the top edge with its pivot there, the content hangs down from the top of
        // the viewport. The anchors already span the full width, so a size delta of 0 in X keeps
        // it exactly as wide as the viewport.
        var content = viewport.Child("Content").Anchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // Clamped stops the list at its ends instead of letting it overshoot and spring back.
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = StandingRowHeight;
        return content;
    }

    /// <summary>
    /// The left edge of each column. The last four are measured from the right, so extra width goes
    /// to the team name. A compact row of 876 has its record at 476, a wide one of 1776 at 1216.
    /// Heads and rows both read these values, which keeps them in line.
    /// </summary>
    private static (float Rank, float Logo, float Name, float Record, float PlusMinus, float Streak, float Percent) Columns(float width, bool compact) => compact
        ? (24f, 70f, 116f, width - 400f, width - 280f, width - 180f, width - 100f)
        : (24f, 80f, 136f, width - 560f, width - 400f, width - 250f, width - 130f);

    private static void ColumnHeads(RectTransform parent, float y, float width, bool compact)
    {
        var c = Columns(width, compact);
        var dim = KorvelTheme.TextDim;
        HubLayout.Text(parent, "Head Rank", "#", c.Rank, y, 40f, 36f, 24f, dim);
        HubLayout.Text(parent, "Head Team", "TEAM", c.Name, y, 300f, 36f, 24f, dim);
        HubLayout.Text(parent, "Head Record", "W-L", c.Record, y, 110f, 36f, 24f, dim);
        HubLayout.Text(parent, "Head Plus Minus", "+/-", c.PlusMinus, y, 90f, 36f, 24f, dim);
        HubLayout.Text(parent, "Head Streak", "STRK", c.Streak, y, 80f, 36f, 24f, dim);
        HubLayout.Text(parent, "Head Percent", "PCT", c.Percent, y, 90f, 36f, 24f, dim);
    }

    private static TeamStandingItem_Window StandingRow(RectTransform parent, string name, float x, float y, float width, bool compact)
    {
        var row = HubLayout.Box(parent, name, x, y, width, StandingRowHeight);
        var item = row.Add<TeamStandingItem_Window>();
        // The two backgrounds are added before the texts so that they lie behind them.
        var dark = row.Panel("Dark Background", KorvelTheme.RowStripe);
        dark.RaycastTarget = false;
        item.darkBackground_GO = dark.GameObject;
        var user = row.Panel("User Background", brightBlue.WithAlpha(0.35f));
        user.RaycastTarget = false;
        user.GameObject.SetActive(false);
        item.userBackground_GO = user.GameObject;
        // Starts transparent, so an unmarked row shows no bar. It is 8 wide at the left edge and
        // stays clear of the rank, which starts at 24.
        var indicator = HubLayout.Box(row, "Indicator", 0f, 4f, 8f, StandingRowHeight - 8f).AddImage(Color.Clear, 3f);
        indicator.RaycastTarget = false;
        item.indicator_Img = indicator;
        var c = Columns(width, compact);
        float size = compact ? 26f : 30f;
        item.rank_Txt = Plain(row, "Rank", c.Rank, 0f, 44f, StandingRowHeight, size, KorvelTheme.TextDim);
        item.logo_Img = HubLayout.Logo(row, "Logo", c.Logo, 4f, 32f);
        // The name may use the room up to the record column less 10: 350 in a compact row of 876,
        // 1070 in a wide one of 1776.
        item.team_Txt = Plain(row, "Team", c.Name, 0f, c.Record - c.Name - 10f, StandingRowHeight, size, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        item.record_Txt = Plain(row, "Record", c.Record, 0f, 110f, StandingRowHeight, size, Color.White);
        item.plusMinus_Txt = Plain(row, "Plus Minus", c.PlusMinus, 0f, 90f, StandingRowHeight, size, Color.White);
        item.streak_Txt = Plain(row, "Streak", c.Streak, 0f, 80f, StandingRowHeight, size, Color.White);
        item.winPercentage_Txt = Plain(row, "Percent", c.Percent, 0f, 90f, StandingRowHeight, size, Color.White);
        // Starts hidden, so a row that gets no team stays out of sight.
        row.GameObject.SetActive(false);
        return item;
    }

    private static GameObject Key(RectTransform page, (Color Color, string Label)[] entries)
    {
        // Lies at 638, just below the lists, which start at 90 and end at 630.
        var key = HubLayout.Box(page, "Key", 40f, PageHeight - 52f, PageWidth - 80f, 40f);
        for (int i = 0; i < entries.Length; i++)
        {
            // Entries are 380 apart. A label starts 32 in and is 330 wide, so it ends at 362,
            // short of the next swatch. Four entries would fit the key's 1744; a fifth would run
            // past its edge.
            HubLayout.Box(key, "Swatch " + i, i * 380f, 10f, 20f, 20f).AddImage(entries[i].Color, 4f).RaycastTarget = false;
            HubLayout.Text(key, "Label " + i, entries[i].Label, i * 380f + 32f, 0f, 330f, 40f, 24f, KorvelTheme.TextDim);
        }
        return key.GameObject;
    }
}
