/*
 * Builds the hall of records' objects in code and hands their parts to the managers; no record
 * values are filled in here. Build makes the root and the dashboard, then calls one builder for
 * each record window. Those builders call Window for the frame, tabs and pages, then Columns and
 * Row for the record rows, with Scrolled in between where a page may outgrow its height. Row
 * counts come from the RecordLayouts tables, and finished rows are unpacked into the window's
 * arrays by position, so group order and unpacking order must agree. Window has to run first,
 * since it creates the pages the others fill.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The hall of records' layout: the dashboard's three cards, and the franchise, team and individual record windows,
/// each a tab bar over sliding pages whose record rows stand in columns by group (offense, defense, special teams).
/// </summary>
public static class HallOfRecordsTemplate
{
    /// <summary>
    /// Pages start 48 from the left, so their right edge falls at 48 + 1824 = 1872, the same edge
    /// the dashboard's third card reaches.
    /// </summary>
    private const float PageWidth = 1824f;
    /// <summary>
    /// The visible height of a page. Content taller than this has to go through Scrolled, because
    /// the mask in Window cuts off whatever passes the page.
    /// </summary>
    private const float PageHeight = 690f;
    private const float RowHeight = 44f;
    /// <summary>
    /// Space kept above the first row of a column: the heading text starts at 12 and is 40 high, so
    /// it ends exactly at 52.
    /// </summary>
    private const float GroupHeading = 52f;

    /// <summary>
    /// The root starts with alpha 0 and lets raycasts through, so the finished hall neither shows
    /// nor takes clicks until its canvas group is changed. The caller gets the root object, with
    /// the manager already attached and its references filled.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Hall Of Records Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var hall = root.Add<HallOfRecordsManager>();
        hall.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        var gradient = root.Child("Team Colour").Anchors(new Vector2(0f, 0.55f), Vector2.One).AddImage(brightBlue.WithAlpha(0.6f));
        gradient.Sprite = KorvelTheme.FadeRight;
        // The gradient lies across part of the root as decoration, so it must not catch clicks
        // meant for the controls.
        gradient.RaycastTarget = false;
        hall.gradientBackground_Img = gradient;

        var dashboard = root.Child("Dashboard").Fill();
        hall.dashboard_CG = dashboard.Add<CanvasGroup>();
        hall.caption_Txt = HubLayout.Text(dashboard, "Caption", "FRANCHISE", 52f, 22f, 900f, 40f, 34f, Color.White.WithAlpha(0.8f));
        hall.title_Txt = HubLayout.Text(dashboard, "Title", "HALL OF RECORDS", 48f, 60f, 1400f, 100f, 90f, Color.White);
        (string Title, string Line, Action Open)[] cards =
        {
            ("FRANCHISE RECORDS", "YOUR TEAM'S HISTORY AND RECORDS", hall.OpenFranchiseRecords),
            ("TEAM RECORDS", "THE LEAGUE'S BEST TEAM GAMES AND SEASONS", hall.OpenTeamRecords),
            ("INDIVIDUAL RECORDS", "THE LEAGUE'S BEST GAMES, SEASONS AND CAREERS", hall.OpenIndividualRecords),
        };
        // The Open delegates are bound to the hall object itself, so they can be created here
        // although the record windows are assigned to it only further down.
        for (int i = 0; i < cards.Length; i++)
        {
            // The step of 616 is the card's 592 plus a gap of 24. The third card starts at 48 + 2
            // * 616 = 1280 and ends at 1872, so a fourth would need narrower cards.
            var card = HubLayout.Card(dashboard, cards[i].Title + " Card", 48f + i * 616f, 300f, 592f, 420f, cards[i].Title, out _, out var button);
            var line = HubLayout.Text(card, "Line", cards[i].Line, 24f, 120f, 544f, 200f, 32f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
            line.Wrap = true;
            button.OnClick.AddListener(cards[i].Open);
            // The first card's button is kept as the hall's first selection; reordering the cards
            // changes which one that is.
            if (i == 0) hall.firstSelection_Btn = button;
        }

        // Each builder returns a window that is already wired but hidden by its own canvas group,
        // separate from the root's group.
        hall.franchiseRecords = BuildFranchiseRecords(root);
        hall.teamRecords = BuildTeamRecords(root);
        hall.individualRecords = BuildIndividualRecords(root);

        return root.GameObject;
    }

    // ---- the record windows' frame ----

    private static RectTransform Window<T>(RectTransform root, string name, string title, string[] tabs, out T window) where T : RecordTabWindow, new()
    {
        // Makes the frame the three record windows share and sizes the per-tab arrays by the
        // number of tabs. The panel is returned for callers that add more to the header, while the
        // manager comes back through the out parameter.
        var panel = root.Child(name).Fill();
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        window = panel.Add<T>();
        window.mainWindow_CG = group;
        HubLayout.Text(panel, "Caption", "HALL OF RECORDS", 52f, 22f, 900f, 40f, 34f, Color.White.WithAlpha(0.8f));
        HubLayout.Text(panel, "Title", title, 48f, 60f, 1100f, 100f, 90f, Color.White);

        var bar = HubLayout.Box(panel, "Tab Buttons", 48f, 186f, PageWidth, 70f);
        // Tabs share the bar with gaps of 20 but stop growing at 400. Five tabs get (1824 - 80) /
        // 5 = 348.8 each and fill the bar exactly; two would get 902 and are held to 400, leaving
        // the right side empty.
        float width = Math.Min(400f, (PageWidth - 20f * (tabs.Length - 1)) / tabs.Length);
        window.tab_Btn = new Button?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The click handler runs long after the loop, and a for loop has a single counter
            // variable, so without this copy every tab would ask for the index one past the last.
            int index = i;
            var button = HubLayout.ListButton(bar, tabs[i] + " Tab", tabs[i], i * (width + 20f), 0f, width, 64f, 30f);
            // A lambda can't capture an out parameter, so the window is put in a local first.
            var target = window;
            button.OnClick.AddListener(() => target.ShowTab(index));
            window.tab_Btn[i] = button;
        }
        // The indicator is as wide as one tab and sits right below the 64 high buttons, filling
        // the bar's remaining 6. It starts under the first tab.
        window.activeIndicator_Trans = HubLayout.Box(bar, "Active Indicator", 0f, 64f, width, 6f);
        window.activeIndicator_Trans.AddImage(green).RaycastTarget = false;

        var container = HubLayout.Box(panel, "Tabs Container", 48f, 276f, PageWidth, PageHeight);
        // The mask takes its shape from this image, and the image itself isn't drawn. It ignores
        // raycasts so that it doesn't catch input over the pages.
        container.AddImage(Color.White).RaycastTarget = false;
        container.Add<Mask>().ShowMaskGraphic = false;
        window.tabsContainer_Trans = container;
        // The strip is as wide as all the pages together, with page i starting at i * 1824. Moving
        // it left by one page width brings the next page into the masked area.
        var strip = HubLayout.Box(container, "Pages", 0f, 0f, PageWidth * tabs.Length, PageHeight);
        window.slidingArea_Trans = strip;
        window.slidingMenus_Trans = new RectTransform?[tabs.Length];
        // Entries stay null, and their limits 0, for tabs that never go through Scrolled, such as
        // both team record pages. Code reading these arrays has to allow for that.
        window.scrollContents_Trans = new RectTransform?[tabs.Length];
        window.scrollLimits = new float[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var page = HubLayout.Box(strip, tabs[i] + " Page", PageWidth * i, 0f, PageWidth, PageHeight);
            KorvelWidgets.FramedPanel(page, "Frame");
            window.slidingMenus_Trans[i] = page;
        }
        return panel;
    }

    /// <summary>A page's scrolled content of the given height, recorded as the tab's scroll.</summary>
    private static RectTransform Scrolled(RecordTabWindow window, int tab, float contentHeight)
    {
        // The page must already exist, so this may run only after Window has filled
        // slidingMenus_Trans, and the tab has to be one of its indexes.
        var page = window.slidingMenus_Trans[tab]!;
        var content = KorvelWidgets.ScrolledRows(HubLayout.Box(page, "Viewport", 0f, 0f, PageWidth, PageHeight), contentHeight, RowHeight);
        window.scrollContents_Trans[tab] = content;
        // The limit is how far the content reaches beyond the page. Content of 956 gives 266,
        // content as tall as the page gives 0, and shorter content gives a negative number, as
        // nothing is clamped here.
        window.scrollLimits[tab] = contentHeight - PageHeight;
        return content;
    }

    /// <summary>Record rows in side-by-side columns, one per group, each under its heading.</summary>
    private static T[][] Columns<T>(RectTransform parent, (string Heading, int Rows)[] groups, Labels labels) where T : RecordItem, new()
    {
        // The outer array follows the order of the groups and each inner one the order of the
        // rows; callers unpack by index and depend on both.
        var result = new T[groups.Length][];
        // Columns divide what is left after a margin of 24 on both sides and gaps of 24. Three
        // groups get (1824 - 48 - 48) / 3 = 576 and start at 24, 624 and 1224; two get 876. In
        // both cases the last column ends at 1800.
        float width = (PageWidth - 48f - 24f * (groups.Length - 1)) / groups.Length;
        for (int g = 0; g < groups.Length; g++)
        {
            float x = 24f + g * (width + 24f);
            HubLayout.Text(parent, groups[g].Heading, groups[g].Heading, x + 8f, 12f, width, 40f, 30f, green);
            var rows = new T[groups[g].Rows];
            for (int r = 0; r < rows.Length; r++) rows[r] = Row<T>(parent, groups[g].Heading + " Row " + (r + 1), x, GroupHeading + r * RowHeight, width, labels, r);
            result[g] = rows;
        }
        return result;
    }

    /// <summary>
    /// Chooses which optional cells Row creates. The record value and its title are always made, so
    /// they have no flag.
    /// </summary>
    [Flags]
    private enum Labels
    {
        Year = 1,
        Team = 2,
        /// <summary>
        /// City is a 190 wide form of the 70 wide Team cell, and both are stored in team_Txt. Pass
        /// one or the other: with both set, the City cell would replace the reference to the Team
        /// cell.
        /// </summary>
        City = 4,
        Player = 8,
    }

    private static T Row<T>(RectTransform parent, string name, float x, float y, float width, Labels labels, int index) where T : RecordItem, new()
    {
        var row = HubLayout.Box(parent, name, x, y, width, RowHeight);
        // Rows are counted from 0, so the second, fourth and so on get the stripe.
        if (index % 2 == 1) row.Panel("Stripe", KorvelTheme.RowStripe).RaycastTarget = false;
        var item = row.Add<T>();
        // Cells are placed from right to left. Each call to Cell moves this edge by the cell's
        // width, so the order of the calls below is the order of the columns, read from the right.
        float right = width - 8f;
        Text Cell(string cell, float w, Color color, TextAnchor align = TextAnchor.MiddleLeft)
        {
            right -= w;
            // The text is 6 narrower than its cell, which keeps neighbouring columns apart.
            var text = HubLayout.Text(row, cell, "", right, 0f, w - 6f, RowHeight, 24f, color, align, Font.BodyMedium);
            // Holders' names come from team files and mods: shown as typed, never as markup.
            text.RichTextEnabled = false;
            return text;
        }
        // In a 576 wide row the edge starts at 568, and the record takes it to 482, a player to
        // 312, a team to 242 and a year to 172. The title then gets 172 - 14 = 158. Leaving a flag
        // out gives its width to the title.
        item.record_Txt = Cell("Record", 86f, Color.White, TextAnchor.MiddleRight);
        if (labels.HasFlag(Labels.Player)) item.player_Txt = Cell("Player", 170f, Color.White);
        if (labels.HasFlag(Labels.Team)) item.team_Txt = Cell("Team", 70f, KorvelTheme.TextDim);
        if (labels.HasFlag(Labels.City)) item.team_Txt = Cell("Team", 190f, Color.White);
        if (labels.HasFlag(Labels.Year)) item.year_Txt = Cell("Year", 70f, KorvelTheme.TextDim);
        // Titles may carry size tags of their own.
        item.recordTitle_Txt = HubLayout.Text(row, "Title", "", 10f, 0f, right - 14f, RowHeight, 24f, KorvelTheme.TextDim);
        return item;
    }

    /// <summary>
    /// The tallest column decides how high the page must be. At least one table has to be passed,
    /// because Max throws on an empty sequence.
    /// </summary>
    private static int Longest(params RecordLayouts.Entry[][] groups) => groups.Max(g => g.Length);

    /// <summary>
    /// Heading, rows and 24 of space at the bottom: 20 rows give 52 + 880 + 24 = 956. From 14 rows
    /// on, at 692, the result passes the page height.
    /// </summary>
    private static float ContentHeight(int rows) => GroupHeading + rows * RowHeight + 24f;

    // ---- team records ----

    private static TeamRecordsManager BuildTeamRecords(RectTransform root)
    {
        // These pages don't scroll, so the columns stand directly on them. Fourteen rows end at 52
        // + 14 * 44 = 668 and still fit the 690 high page; a table of fifteen would end at 712 and
        // be cut off.
        Window<TeamRecordsManager>(root, "Team Records", "TEAM RECORDS", new[] { "TEAM GAME", "TEAM SEASON" }, out var window);
        var game = Columns<TeamRecordItem>(window.slidingMenus_Trans[0]!,
            new[] { ("OFFENSE", RecordLayouts.TeamGameOff.Length), ("DEFENSE", RecordLayouts.TeamGameDef.Length) }, Labels.City | Labels.Year);
        (window.teamGameRecordItems_Off, window.teamGameRecordItems_Def) = (game[0], game[1]);
        var season = Columns<TeamRecordItem>(window.slidingMenus_Trans[1]!,
            new[] { ("OFFENSE", RecordLayouts.TeamSeasonOff.Length), ("WINS AND LOSSES", RecordLayouts.TeamSeasonWinsLosses.Length), ("DEFENSE", RecordLayouts.TeamSeasonDef.Length) },
            Labels.City | Labels.Year);
        (window.teamSeasonRecordItems_Off, window.teamSeasonRecordItems_WinsLosses, window.teamSeasonRecordItems_Def) = (season[0], season[1], season[2]);
        return window;
    }

    // ---- individual records ----

    private static IndividualRecordsManager BuildIndividualRecords(RectTransform root)
    {
        Window<IndividualRecordsManager>(root, "Individual Records", "INDIVIDUAL RECORDS", new[] { "SINGLE GAME", "SINGLE SEASON", "CAREER" }, out var window);
        // The year is shown for single games and seasons. The career tab leaves it out and uses
        // its own item type.
        var individual = Labels.Year | Labels.Team | Labels.Player;
        // The tables passed for the height must be the same as those passed to Groups, or the
        // content would be too short or too tall for its rows. The defense table is shared by the
        // three tabs, so a change to it resizes them all.
        var game = Columns<IndividualRecordItem>(Scrolled(window, 0, ContentHeight(Longest(RecordLayouts.IndividualGameOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualGameSpc))),
            Groups(RecordLayouts.IndividualGameOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualGameSpc), individual);
        (window.individualGameRecordItems_Off, window.individualGameRecordItems_Def, window.individualGameRecordItems_Spc) = (game[0], game[1], game[2]);
        var season = Columns<IndividualRecordItem>(Scrolled(window, 1, ContentHeight(Longest(RecordLayouts.IndividualSeasonOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc))),
            Groups(RecordLayouts.IndividualSeasonOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc), individual);
        (window.individualSeasonRecordItems_Off, window.individualSeasonRecordItems_Def, window.individualSeasonRecordItems_Spc) = (season[0], season[1], season[2]);
        // Career has its own offense table but takes special teams from the season table, so an
        // entry added there appears on both tabs.
        var career = Columns<IndividualCareerRecordItem>(Scrolled(window, 2, ContentHeight(Longest(RecordLayouts.IndividualCareerOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc))),
            Groups(RecordLayouts.IndividualCareerOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc), Labels.Team | Labels.Player);
        (window.individualCareerRecordItems_Off, window.individualCareerRecordItems_Def, window.individualCareerRecordItems_Spc) = (career[0], career[1], career[2]);
        return window;
    }

    /// <summary>
    /// The order of offense, defense, special teams is what callers rely on when they unpack
    /// columns 0, 1 and 2.
    /// </summary>
    private static (string, int)[] Groups(RecordLayouts.Entry[] off, RecordLayouts.Entry[] def, RecordLayouts.Entry[] spc) =>
        new[] { ("OFFENSE", off.Length), ("DEFENSE", def.Length), ("SPECIAL TEAMS", spc.Length) };

    // ---- franchise records ----

    private static FranchiseRecordsManager BuildFranchiseRecords(RectTransform root)
    {
        // The title is empty because the header shows the team instead: its city and name are
        // right-aligned to end at 1680, 20 short of the logo at 1700.
        var panel = Window<FranchiseRecordsManager>(root, "Franchise Records", "",
            new[] { "HISTORY", "TEAM SEASON", "SINGLE GAME", "SINGLE SEASON", "CAREER" }, out var window);
        window.teamLogo_Img = HubLayout.Logo(panel, "Team Logo", 1700f, 20f, 150f);
        var city = HubLayout.Text(panel, "City", "", 1000f, 30f, 680f, 60f, 44f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleRight);
        city.RichTextEnabled = false;
        window.teamCity_Txt = city;
        var name = HubLayout.Text(panel, "Name", "", 900f, 80f, 780f, 90f, 80f, Color.White, TextAnchor.MiddleRight);
        name.RichTextEnabled = false;
        window.teamName_Txt = name;

        // The history is laid out to fit one page, so its content is exactly the page height and
        // its scroll limit comes to 0.
        BuildHistory(window, Scrolled(window, 0, PageHeight));
        // Goes straight onto the page without scrolling, so here too a column has room for 14
        // rows. The team column is left out, as the window is about one team.
        var season = Columns<FranchiseTeamRecordItem>(window.slidingMenus_Trans[1]!,
            new[] { ("OFFENSE", RecordLayouts.TeamSeasonOff.Length), ("WINS AND LOSSES", RecordLayouts.TeamSeasonWinsLosses.Length), ("DEFENSE", RecordLayouts.TeamSeasonDef.Length) },
            Labels.Year);
        (window.teamSeasonRecordItems_Off, window.teamSeasonRecordItems_WinsLosses, window.teamSeasonRecordItems_Def) = (season[0], season[1], season[2]);
        var game = Columns<FranchiseIndividualRecordItem>(Scrolled(window, 2, ContentHeight(Longest(RecordLayouts.IndividualGameOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualGameSpc))),
            Groups(RecordLayouts.IndividualGameOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualGameSpc), Labels.Year | Labels.Player);
        (window.individualGameRecordItems_Off, window.individualGameRecordItems_Def, window.individualGameRecordItems_Spc) = (game[0], game[1], game[2]);
        var single = Columns<FranchiseIndividualRecordItem>(Scrolled(window, 3, ContentHeight(Longest(RecordLayouts.IndividualSeasonOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc))),
            Groups(RecordLayouts.IndividualSeasonOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc), Labels.Year | Labels.Player);
        (window.individualSeasonRecordItems_Off, window.individualSeasonRecordItems_Def, window.individualSeasonRecordItems_Spc) = (single[0], single[1], single[2]);
        var career = Columns<FranchiseIndividualCareerRecordItem>(Scrolled(window, 4, ContentHeight(Longest(RecordLayouts.IndividualCareerOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc))),
            Groups(RecordLayouts.IndividualCareerOff, RecordLayouts.IndividualDef, RecordLayouts.IndividualSeasonSpc), Labels.Player);
        (window.individualCareerRecordItems_Off, window.individualCareerRecordItems_Def, window.individualCareerRecordItems_Spc) = (career[0], career[1], career[2]);
        return window;
    }

    private static void BuildHistory(FranchiseRecordsManager window, RectTransform content)
    {
        // Titles: the tier championships, or the bowls of a conference league.
        var titles = HubLayout.Box(content, "Tier Championships", 24f, 24f, 560f, 300f);
        // This box and the bowls box below have the same place and size. Both are built and kept
        // as objects so that one can be switched off; with both active they would overlap.
        window.tierChampionships_GO = titles.GameObject;
        HubLayout.Text(titles, "Heading", "CHAMPIONSHIPS", 8f, 0f, 540f, 44f, 30f, green);
        var counts = new Text[3];
        for (int t = 0; t < 3; t++)
        {
            // Rows start at 60, 136 and 212, and the last ends at 282, inside the 300 high box.
            HubLayout.Text(titles, "Tier " + (t + 1), "TIER " + (t + 1), 8f, 60f + t * 76f, 300f, 70f, 34f, KorvelTheme.TextDim);
            counts[t] = HubLayout.Text(titles, "Tier " + (t + 1) + " Count", "", 320f, 60f + t * 76f, 200f, 70f, 56f, Color.White, TextAnchor.MiddleRight);
        }
        (window.tier1Championships_Txt, window.tier2Championships_Txt, window.tier3Championships_Txt) = (counts[0], counts[1], counts[2]);
        var bowls = HubLayout.Box(content, "Korvel Bowls", 24f, 24f, 560f, 300f);
        window.korvelBowls_GO = bowls.GameObject;
        HubLayout.Text(bowls, "Heading", "KORVEL BOWLS", 8f, 0f, 540f, 44f, 30f, green);
        window.korvelBowls_Txt = HubLayout.Text(bowls, "Count", "", 8f, 60f, 540f, 200f, 160f, Color.White);

        var tiers = HubLayout.Box(content, "Seasons In Tier", 24f, 350f, 560f, 300f);
        window.seasonsInTier_GO = tiers.GameObject;
        HubLayout.Text(tiers, "Heading", "SEASONS IN EACH TIER", 8f, 0f, 540f, 44f, 30f, green);
        var bars = new Image[3];
        var shares = new Text[3];
        for (int t = 0; t < 3; t++)
        {
            HubLayout.Text(tiers, "Tier " + (t + 1), "TIER " + (t + 1), 8f, 60f + t * 70f, 130f, 50f, 30f, KorvelTheme.TextDim);
            // The 22 high bar starts 14 below the top of its 50 high label, which centres the two
            // on each other.
            var track = HubLayout.Box(tiers, "Tier " + (t + 1) + " Bar", 140f, 74f + t * 70f, 290f, 22f);
            track.AddImage(Color.White.WithAlpha(0.15f), 6f).RaycastTarget = false;
            var fill = track.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(brightBlue, 6f);
            // A filled image shows a share of itself set by its fill amount, so the bar keeps its
            // full size and the window changes one number per tier.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            bars[t] = fill;
            shares[t] = HubLayout.Text(tiers, "Tier " + (t + 1) + " Share", "", 440f, 60f + t * 70f, 100f, 50f, 30f, Color.White, TextAnchor.MiddleRight);
        }
        (window.tier1Bar_Img, window.tier2Bar_Img, window.tier3Bar_Img) = (bars[0], bars[1], bars[2]);
        (window.seasonsInTier1_Txt, window.seasonsInTier2_Txt, window.seasonsInTier3_Txt) = (shares[0], shares[1], shares[2]);

        var ring = HubLayout.Box(content, "Win Percentage", 660f, 60f, 300f, 300f);
        var display = ring.Add<CircularStatDisplay>();
        ring.AddImage(Color.White.WithAlpha(0.12f), 150f).RaycastTarget = false;
        var ringFill = ring.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(green, 150f);
        ringFill.Type = ImageType.Filled;
        ringFill.FillMethod = FillMethod.Radial360;
        ringFill.RaycastTarget = false;
        // Covers the middle of the filled disc. An inset of 28 on each side leaves 244 of the 300,
        // so a band 28 wide remains visible as the ring. It has to come after the fill and before
        // the texts.
        ring.Panel("Inner", KorvelTheme.PanelFill, 120f).RectTransform.Fill(28f, 28f, 28f, 28f);
        display.fill_Img = ringFill;
        display.insideValue_Txt = HubLayout.Text(ring, "Inside", "", 0f, 90f, 300f, 90f, 72f, Color.White, TextAnchor.MiddleCenter);
        display.title_Txt = HubLayout.Text(ring, "Title", "", 0f, 180f, 300f, 40f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        // Belongs to the page rather than the ring, because it stands above it: it ends at 56 and
        // the ring starts at 60.
        display.topValue_Txt = HubLayout.Text(content, "Ring Top", "", 660f, 16f, 300f, 40f, 28f, Color.White, TextAnchor.MiddleCenter);
        window.winPercentage = display;

        // Pairs each label with the field that keeps its value text, so a figure is added or moved
        // in one place. The list order is the order on screen.
        var figures = new (string Label, Action<Text> Keep)[]
        {
            ("OVERALL RECORD", t => window.overallRecord_Txt = t),
            ("BEST SEASON", t => window.bestSeasonRecord_Txt = t),
            ("MOST TOTAL YARDS IN A GAME", t => window.highestTotalYards_Txt = t),
            ("MOST PASS YARDS IN A GAME", t => window.highestPassYards_Txt = t),
            ("MOST RUSH YARDS IN A GAME", t => window.highestRushYards_Txt = t),
            ("FEWEST TOTAL YARDS ALLOWED", t => window.lowestTotalYards_Txt = t),
            ("FEWEST PASS YARDS ALLOWED", t => window.lowestPassYards_Txt = t),
            ("FEWEST RUSH YARDS ALLOWED", t => window.lowestRushYards_Txt = t),
        };
        var list = HubLayout.Box(content, "Figures", 1040f, 24f, 760f, 620f);
        HubLayout.Text(list, "Heading", "FRANCHISE FIGURES", 8f, 0f, 740f, 44f, 30f, green);
        for (int i = 0; i < figures.Length; i++)
        {
            // Eight rows end at 56 + 7 * 66 + 60 = 578 in a box 620 high. A ninth would end at
            // 644, so the spacing would have to change.
            var row = HubLayout.Box(list, figures[i].Label, 0f, 56f + i * 66f, 760f, 60f);
            if (i % 2 == 1) row.Panel("Stripe", KorvelTheme.RowStripe).RaycastTarget = false;
            HubLayout.Text(row, "Label", figures[i].Label, 12f, 0f, 540f, 60f, 28f, KorvelTheme.TextDim);
            figures[i].Keep(HubLayout.Text(row, "Value", "", 560f, 0f, 184f, 60f, 40f, Color.White, TextAnchor.MiddleRight));
        }
    }
}
