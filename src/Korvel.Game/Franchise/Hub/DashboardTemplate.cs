/*
 * Builds the widget tree of the dashboard in one pass and stores the parts that change later on a
 * DashboardTabManager, which is added to the tree's root node. Build creates that component first,
 * because each card builder writes into it the GameObjects, texts, images and buttons it makes;
 * the manager is the state the builders share. Positions are fixed offsets measured from the top
 * left of the parent. Several cards and sections take the same rectangle, so the stored
 * GameObjects and canvas groups are what lets one be shown in place of another. Texts that depend
 * on the league start out empty here and hold only their place, font and colour.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The dashboard tab's layout inside its hub panel: the action cards on the left, matchup over awards in the middle,
/// and on the right the league cards of the phase (schedule over standings, the bracket, or promotions over
/// retirements and champions). Each right-hand card sits beside the card whose Right leads to it: the matchup's to
/// the schedule or the promotions, the awards' to the standings or the retirements.
/// </summary>
public static class DashboardTemplate
{
    /// <summary>
    /// Sets both the number of rows built and the place of the divider above the last one, so the
    /// two move together. With a pitch of 42 from 96, six rows end at 96 + 5 * 42 + 40 = 346.
    /// </summary>
    public const int StandingLines = 6;
    /// <summary>
    /// With a pitch of 54 from 76, five rows of height 50 end at 76 + 4 * 54 + 50 = 342; a higher
    /// count needs room below that in the card.
    /// </summary>
    public const int ScheduleLines = 5;
    /// <summary>The retired-players card beside the champions card (tier leagues), and across both places (conference leagues).</summary>
    public const float RetiredCardWidth_Tier = 300f;
    /// <summary>
    /// Both widths start from the card's left edge at 1152. The tier width ends at 1452, 20 short
    /// of the champions card at 1472; this one ends at 1872, which is also that card's right edge
    /// (1472 + 400).
    /// </summary>
    public const float RetiredCardWidth_Conference = 720f;

    /// <summary>Bracket columns of the tier leagues and the three-round conference leagues: 8, 4 and 2 places.</summary>
    public static readonly int[] TierBracketColumns = { 8, 4, 2 };

    /// <summary>Bracket columns of the four-round conference leagues: 12, 8, 4 and 2 places.</summary>
    public static readonly int[] FourRoundBracketColumns = { 12, 8, 4, 2 };

    /// <summary>
    /// Adds the tab under the given panel and returns its manager with the references set. Each
    /// call makes a new "Dashboard Tab" child, so calling it twice on one panel gives two tabs.
    /// </summary>
    public static DashboardTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Dashboard Tab");
        var tab = root.Add<DashboardTabManager>();
        BuildActionCards(root, tab);
        BuildMatchup(root, tab);
        BuildAwards(root, tab);
        BuildStandings(root, tab);
        BuildSchedule(root, tab);
        BuildPlayoffs(root, tab);
        BuildChampions(root, tab);
        BuildRetired(root, tab);
        BuildPromotions(root, tab);
        return tab;
    }

    /// <summary>
    /// Fills two cards that lie on exactly the same rectangle, one for the season and one for the
    /// off-season. Each gets its own CanvasGroup and animator, so either can be faded or
    /// highlighted without touching the other.
    /// </summary>
    private static void BuildActionCards(RectTransform root, DashboardTabManager tab)
    {
        var active = HubLayout.Box(root, "Season Actions", 48f, HubLayout.CardRowTop, 440f, HubLayout.TallCardHeight);
        tab.activeSeasonActionsCard_CG = active.Add<CanvasGroup>();
        tab.activeSeasonActionsCard_Ani = CardAnimator(active);
        KorvelWidgets.FramedPanel(active, "Frame");
        KorvelWidgets.Accent(active);
        HubLayout.Text(active, "Title", "THIS WEEK", 28f, 18f, 380f, 50f, 36f, green);
        tab.playGame_Btn = HubLayout.ListButton(active, "Play", "PLAY GAME", 28f, 96f, 384f, 96f);
        tab.coachGame_Btn = HubLayout.ListButton(active, "Coach", "COACH GAME", 28f, 210f, 384f, 96f);
        tab.spectateGame_Btn = HubLayout.ListButton(active, "Spectate", "SPECTATE GAME", 28f, 324f, 384f, 96f);
        tab.simulateGame_Btn = HubLayout.ListButton(active, "Simulate", "SIMULATE WEEK", 28f, 438f, 384f, 96f);
        // The first four buttons follow a pitch of 114 (96 high, 18 apart). This one starts at 592
        // instead of 552, which leaves a gap of 58 below the button ending at 534; the notice pill
        // sits in that gap.
        tab.resumeGame_Btn = HubLayout.ListButton(active, "Resume", "RESUME GAME", 28f, 592f, 384f, 96f);
        var note = KorvelWidgets.Pill(active, "Resume Notice", "SAVED MATCH", orange, Color.White, 34f);
        // Place takes a y that grows upwards, so -556 means 556 below the card's top, unlike the
        // positive offsets given to HubLayout. At a height of 34 the pill spans 556 to 590 and
        // ends just above the resume button at 592.
        note.Place(TextAnchor.UpperLeft, new Vector2(200f, 34f), new Vector2(120f, -556f));
        tab.resumeGameNotification_GO = note.GameObject;

        var off = HubLayout.Box(root, "Offseason Actions", 48f, HubLayout.CardRowTop, 440f, HubLayout.TallCardHeight);
        tab.inactiveSeasonActionsCard_CG = off.Add<CanvasGroup>();
        tab.inactiveSeasonActionsCard_Ani = CardAnimator(off);
        KorvelWidgets.FramedPanel(off, "Frame");
        KorvelWidgets.Accent(off);
        HubLayout.Text(off, "Title", "OFF-SEASON", 28f, 18f, 380f, 50f, 36f, green);
        tab.playerProgression_Btn = HubLayout.ListButton(off, "Progression", "PLAYER PROGRESSION", 28f, 96f, 384f, 96f, 34f);
        tab.playerContracts_Btn = HubLayout.ListButton(off, "Contracts", "PLAYER CONTRACTS", 28f, 210f, 384f, 96f, 34f);
        tab.freeAgency_Btn = HubLayout.ListButton(off, "Free Agency", "FREE AGENCY", 28f, 324f, 384f, 96f, 34f);
        tab.draft_Btn = HubLayout.ListButton(off, "Draft", "DRAFT", 28f, 438f, 384f, 96f, 34f);
        tab.startNextSeason_Btn = HubLayout.ListButton(off, "Next Season", "START NEXT SEASON", 28f, 592f, 384f, 96f, 34f);
        // The badge sits over the upper right corner of the contracts button, which spans 28 to
        // 412 across and starts at 210. A radius of 13 on a 26 square makes it a circle.
        var badge = HubLayout.Box(off, "Contracts Notice", 380f, 200f, 26f, 26f).AddImage(red, 13f);
        // The badge overlaps the contracts button, so it must not take the pointer, or clicks on
        // that corner would miss the button.
        badge.RaycastTarget = false;
        tab.playerContractNotification_Img = badge;
    }

    /// <summary>
    /// Gives a card its highlight image and the animator that drives it. Both callers run this
    /// before adding the framed panel, so that the glow is the earlier child and is painted beneath
    /// the frame; called afterwards, it would cover the frame.
    /// </summary>
    private static ButtonAnimator_Base CardAnimator(RectTransform card)
    {
        // An outline behind the card's frame: the highlight shows as a rim round the whole card.
        var glow = card.Panel("Glow", Color.Clear, 10f);
        // Negative insets push the glow 6 units past each edge of the card, and that strip is the
        // part left visible round the frame. It starts in a clear colour, so no rim shows until
        // the glow is coloured.
        glow.RectTransform.Fill(-6f, -6f, -6f, -6f);
        glow.RaycastTarget = false;
        var animator = card.Add<ButtonAnimator_CardStyle1>();
        animator.background = glow;
        return animator;
    }

    /// <summary>
    /// Lays two alternative bodies, the game and the season summary, over the same 600 by 250 area
    /// under a shared title and week line. The game body is the one left active.
    /// </summary>
    private static void BuildMatchup(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Matchup Card", 520f, HubLayout.CardRowTop, 600f, HubLayout.CardHeight, "NEXT GAME", out var title, out var button);
        tab.matchupCard_GO = card.GameObject;
        tab.matchupCard_Btn = button;
        tab.matchupTitle_Txt = title;
        tab.tierLogo_Img = HubLayout.Logo(card, "Tier Logo", 520f, 14f, 60f);
        tab.seasonWeek_Txt = HubLayout.Text(card, "Week", "", 24f, 66f, 552f, 40f, 30f, KorvelTheme.TextDim);

        var game = HubLayout.Box(card, "Game", 0f, 110f, 600f, 250f);
        tab.matchupActiveSeasonSection_GO = game.GameObject;
        // Each side is centred on its own axis: the away logo (50 to 200) and its texts (20 to
        // 230) on 125, the home logo and texts on 475. "AT" is centred on 300, the middle of the
        // card, so move a logo and its texts together.
        tab.awayTeamLogo_Img = HubLayout.Logo(game, "Away Logo", 50f, 10f, 150f);
        tab.awayTeam_Txt = HubLayout.Text(game, "Away", "", 20f, 166f, 210f, 44f, 44f, Color.White, TextAnchor.MiddleCenter);
        tab.awayTeamRecord_Txt = HubLayout.Text(game, "Away Record", "", 20f, 206f, 210f, 34f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        HubLayout.Text(game, "At", "AT", 250f, 60f, 100f, 60f, 56f, green, TextAnchor.MiddleCenter);
        tab.homeTeamLogo_Img = HubLayout.Logo(game, "Home Logo", 400f, 10f, 150f);
        tab.homeTeam_Txt = HubLayout.Text(game, "Home", "", 370f, 166f, 210f, 44f, 44f, Color.White, TextAnchor.MiddleCenter);
        tab.homeTeamRecord_Txt = HubLayout.Text(game, "Home Record", "", 370f, 206f, 210f, 34f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);

        var summary = HubLayout.Box(card, "Summary", 0f, 110f, 600f, 250f);
        tab.matchupInactiveSeasonSection_GO = summary.GameObject;
        tab.userTeamLogo_Img = HubLayout.Logo(summary, "User Logo", 30f, 20f, 170f);
        tab.userTeam_Txt = HubLayout.Text(summary, "User", "", 230f, 10f, 340f, 60f, 56f, Color.White);
        var text = HubLayout.Text(summary, "Summary", "", 230f, 72f, 340f, 160f, 30f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        // The summary can be longer than its 340 wide box, so it has to break into lines within
        // the 160 of height.
        text.Wrap = true;
        tab.seasonSummary_Txt = text;
        // Starts hidden because it covers the same rectangle as the game section; with both active
        // their logos and texts would overlap.
        summary.GameObject.SetActive(false);

        // A child of the card and not of the game section, so it can be shown while that section
        // is hidden. It crosses the middle of both sections (180 to 260 within 110 to 360), which
        // is why it starts inactive.
        tab.noGame_Txt = HubLayout.Text(card, "No Game", "NO GAME THIS WEEK", 24f, 180f, 552f, 80f, 48f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        tab.noGame_Txt.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a window one page wide over a strip of two award pages. Moving the strip sideways by
    /// one page width brings the other award into view, while the page dots stay still because they
    /// belong to the card.
    /// </summary>
    private static void BuildAwards(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Awards Card", 520f, HubLayout.LowerCardRowTop, 600f, HubLayout.CardHeight, "AWARDS", out _, out var button);
        tab.awardsCard_Btn = button;
        var view = HubLayout.Box(card, "View", 10f, 70f, 580f, 230f);
        view.AddImage(Color.White).RaycastTarget = false;
        // The mask takes its shape from the image added above, so that image has to exist;
        // switching off its graphic keeps the white fill from showing while the clipping still
        // works.
        view.Add<Mask>().ShowMaskGraphic = false;
        // The strip is anchored to the window's left edge and stretched over its height. With the
        // pivot on the left as well, an x of 0 shows the first page and -580 the second.
        var pages = view.Child("Pages").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        pages.Pivot = new Vector2(0f, 0.5f);
        // Twice the page width of 580. The height is 0 because the vertical anchors stretch, so
        // the value is added to the window's own height.
        pages.SizeDelta = new Vector2(1160f, 0f);
        tab.awardsContainer_Trans = pages;
        // Has to equal the width of the window and the offset between the two pages; otherwise a
        // page step would stop with parts of both awards visible.
        tab.awardPageWidth = 580f;
        var left = HubLayout.Box(pages, "Left Award", 0f, 0f, 580f, 230f);
        var right = HubLayout.Box(pages, "Right Award", 580f, 0f, 580f, 230f);
        tab.leftAwardSlot = StatCardTemplates.AwardCard(left);
        tab.rightAwardSlot = StatCardTemplates.AwardCard(right);
        // Index 0 is the left page and 1 the right, matching the dots below. The entries are
        // written into an array the manager already holds, so it must have room for both before
        // Build runs.
        tab.noAward_Txt[0] = NoAwardText(left);
        tab.noAward_Txt[1] = NoAwardText(right);
        for (int i = 0; i < 2; i++)
        {
            var dot = HubLayout.Box(card, "Page " + i, 280f + i * 28f, 318f, 16f, 16f).AddImage(Color.White, 8f);
            dot.RaycastTarget = false;
            tab.awardSectionIndicators_Img[i] = dot;
        }
    }

    /// <summary>
    /// Adds the hidden message for a page without an award. It is called after the award card is
    /// built on that page, so the message is the later child and is drawn over the card.
    /// </summary>
    private static Text NoAwardText(RectTransform page)
    {
        var text = HubLayout.Text(page, "No Award", DashboardTabManager.NoAwardYet, 0f, 80f, 580f, 80f, 48f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Builds the heading, a fixed set of empty rows and the divider, and hands the rows to the
    /// manager as an array in order from top to bottom.
    /// </summary>
    private static void BuildStandings(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Standings Card", 1152f, HubLayout.LowerCardRowTop, 720f, HubLayout.CardHeight, "STANDINGS", out var title, out var button);
        tab.standingsCard_GO = card.GameObject;
        tab.standingsTitle_Txt = title;
        tab.standingsCard_Btn = button;
        // Headings are placed in the card but the row texts inside a row that starts at 12, so
        // each heading is 12 further right than its column: 440 = 12 + 428, 530 = 12 + 518, 620 =
        // 12 + 608. Change them in pairs.
        HubLayout.Text(card, "Record Head", "W-L", 440f, 64f, 90f, 30f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        HubLayout.Text(card, "PlusMinus Head", "+/-", 530f, 64f, 90f, 30f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        HubLayout.Text(card, "Streak Head", "STRK", 620f, 64f, 80f, 30f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        var lines = new StandingLine[StandingLines];
        for (int i = 0; i < lines.Length; i++)
        {
            float y = 96f + i * 42f;
            var row = HubLayout.Box(card, "Line " + i, 12f, y, 696f, 40f);
            var line = new StandingLine();
            // Added before the row's texts and logo so that it lies behind them. It is kept on the
            // line so that a single row can be marked.
            var back = row.Panel("Highlight", brightBlue.WithAlpha(0.35f), 4f);
            back.RaycastTarget = false;
            line.background = back;
            line.rank_Txt = HubLayout.Text(row, "Rank", "", 10f, 0f, 40f, 40f, 30f, Color.White);
            line.logo_Img = HubLayout.Logo(row, "Logo", 52f, 2f, 36f);
            line.team_Txt = HubLayout.Text(row, "Team", "", 100f, 0f, 320f, 40f, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            line.record_Txt = HubLayout.Text(row, "Record", "", 428f, 0f, 90f, 40f, 30f, Color.White, TextAnchor.MiddleCenter);
            line.plusMinus_Txt = HubLayout.Text(row, "PlusMinus", "", 518f, 0f, 90f, 40f, 30f, Color.White, TextAnchor.MiddleCenter);
            line.streak_Txt = HubLayout.Text(row, "Streak", "", 608f, 0f, 80f, 40f, 30f, Color.White, TextAnchor.MiddleCenter);
            lines[i] = line;
        }
        // A divider just above the last row: 96 + 5 * 42 - 3 = 303, and with a height of 3 it ends
        // at 306, where the sixth row begins. It is stored on the manager so that it can be shown
        // or hidden apart from the rows.
        var spacer = HubLayout.Box(card, "Spacer", 24f, 96f + (StandingLines - 1) * 42f - 3f, 672f, 3f).AddImage(Color.White.WithAlpha(0.5f));
        spacer.RaycastTarget = false;
        tab.spacer = spacer.GameObject;
        tab.teamStandingList = lines;
    }

    /// <summary>
    /// Takes the same place as the playoff and promotions cards, so its GameObject is stored for
    /// switching between them. The rows are created empty and handed over in order from top to
    /// bottom.
    /// </summary>
    private static void BuildSchedule(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Schedule Card", 1152f, HubLayout.CardRowTop, 720f, HubLayout.CardHeight, "SCHEDULE", out _, out var button);
        tab.regularSeasonScheduleCard_GO = card.GameObject;
        tab.regularSeasonScheduleCard_Btn = button;
        var lines = new ScheduleLine[ScheduleLines];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = HubLayout.Box(card, "Line " + i, 12f, 76f + i * 54f, 696f, 50f);
            lines[i] = new ScheduleLine
            {
                line_GO = row.GameObject,
                week_Txt = HubLayout.Text(row, "Week", "", 12f, 0f, 110f, 50f, 32f, lightGray),
                logo = HubLayout.Logo(row, "Logo", 130f, 3f, 44f),
                opponent_Txt = HubLayout.Text(row, "Opponent", "", 190f, 0f, 230f, 50f, 34f, Color.White),
                score_Txt = HubLayout.Text(row, "Score", "", 430f, 0f, 150f, 50f, 34f, Color.White, TextAnchor.MiddleCenter),
                winOrLoss_Txt = HubLayout.Text(row, "Result", "", 600f, 0f, 80f, 50f, 36f, Color.White, TextAnchor.MiddleCenter),
            };
        }
        tab.teamScheduleSlots = lines;
    }

    /// <summary>
    /// Stacks three brackets on the full area of one card and stores each with its own slots and
    /// display object, so that the league's format can be chosen by activating one of them.
    /// </summary>
    private static void BuildPlayoffs(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Playoff Card", 1152f, HubLayout.CardRowTop, 720f, HubLayout.TallCardHeight, "PLAYOFFS", out var title, out var button);
        tab.playoffCard_GO = card.GameObject;
        tab.playoffCardTitle_Txt = title;
        tab.playoffCard_Btn = button;
        tab.playoffBracketLogo_Img = HubLayout.Logo(card, "Trophy", 622f, 6f, 76f);
        // One column per round, pairs stacked; the larger conference leagues play a fourth round from a first round of 12.
        tab.playoffSlots_TierStyle = Bracket(card, "Tier Bracket", TierBracketColumns, out tab.tierPlayoffDisplay_GO);
        // Shares its column sizes with the tier bracket but gets its own 14 slots and display
        // object, so filling one leaves the other untouched.
        tab.playoffSlots_NFLStyle_ThreeRounds = Bracket(card, "Three Round Bracket", TierBracketColumns, out tab.nflPlayoffDisplay_ThreeRounds_GO);
        // The extra first round brings this bracket to 12 + 8 + 4 + 2 = 26 slots in four columns.
        tab.playoffSlots_NFLStyle_FourRounds = Bracket(card, "Four Round Bracket", FourRoundBracketColumns, out tab.nflPlayoffDisplay_FourRounds_GO);
    }

    /// <summary>
    /// Creates the slots column by column and, within a column, from top to bottom. For 8, 4, 2
    /// that gives indexes 0 to 7 for the first round, 8 to 11 for the second and 12 to 13 for the
    /// last; code that fills the slots relies on this order. The callers pass manager members as
    /// the out argument, which works only while those are fields and not properties.
    /// </summary>
    private static PlayoffSlot[] Bracket(RectTransform card, string name, int[] perColumn, out GameObject? display)
    {
        var area = HubLayout.Box(card, name, 0f, 0f, 720f, HubLayout.TallCardHeight);
        display = area.GameObject;
        var slots = new PlayoffSlot[perColumn.Sum()];
        int index = 0;
        for (int column = 0; column < perColumn.Length; column++)
        {
            // Each column divides the same height of 620, so fewer places stand further apart:
            // 77.5 for 8 places, 155 for 4, 310 for 2.
            float step = 620f / perColumn[column];
            // Keeps at least 8 between neighbours and caps the box at 72. Eight places give 69.5,
            // twelve about 43.7, and four or two reach the cap.
            float size = Math.Min(72f, step - 8f);
            for (int j = 0; j < perColumn[column]; j++)
            {
                // Centring the box in its step puts a winner level with the middle of its pair
                // wherever a column halves the one before. With 8 places the first two centres are
                // 122.75 and 200.25, and the first of 4 is at 161.5, midway. Going from 12 to 8
                // this does not hold. The fourth column starts at 550 and ends at 670, inside the
                // 720 of the card.
                var box = HubLayout.Box(area, "Slot " + index, 40f + column * 170f, 84f + j * step + (step - size) / 2f, 120f, size);
                var back = box.AddImage(lightGray, 6f);
                back.RaycastTarget = false;
                // The logo is a square 12 smaller than the box height, with 6 above and below,
                // centred on 60, half the box width of 120. A 72 box gives a logo of 60 at x 30.
                // The TBD font shrinks with the box in the same way, to about 22 in the 12-place
                // column.
                slots[index++] = new PlayoffSlot
                {
                    slot_GO = box.GameObject,
                    logoBackground_Img = back,
                    logo_Img = HubLayout.Logo(box, "Logo", 60f - (size - 12f) / 2f, 6f, size - 12f),
                    TBD_Txt = box.Label("TBD", "TBD", Math.Min(30f, size * 0.5f), darkGray, TextAnchor.MiddleCenter, Font.Display),
                };
            }
        }
        return slots;
    }

    /// <summary>
    /// Works like the awards card, with a masked window over a strip, but with three pages of 400.
    /// The window is as wide as the card, so a page fills it from edge to edge.
    /// </summary>
    private static void BuildChampions(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Champions Card", 1472f, HubLayout.LowerCardRowTop, 400f, HubLayout.CardHeight, "CHAMPIONS", out _, out var button);
        tab.championsCard_GO = card.GameObject;
        tab.championsCard_Btn = button;
        var view = HubLayout.Box(card, "View", 0f, 64f, 400f, 260f);
        view.AddImage(Color.White).RaycastTarget = false;
        view.Add<Mask>().ShowMaskGraphic = false;
        var pages = view.Child("Pages").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        pages.Pivot = new Vector2(0f, 0.5f);
        // Three pages of 400; the 0 again means the height of the window, because the strip is
        // stretched vertically.
        pages.SizeDelta = new Vector2(1200f, 0f);
        tab.championsContainer_Trans = pages;
        // Must match the window's width and the page offset of i * 400 below, since it is the
        // distance between two pages.
        tab.championPageWidth = 400f;
        // One index ties together a page's tier name, trophy, team logo and dot. The manager's
        // four arrays need three entries each before this runs.
        for (int i = 0; i < 3; i++)
        {
            var page = HubLayout.Box(pages, "Page " + i, i * 400f, 0f, 400f, 260f);
            tab.championTier_Txt[i] = HubLayout.Text(page, "Tier", "", 20f, 0f, 360f, 44f, 36f, green, TextAnchor.MiddleCenter);
            tab.championTrophy_Img[i] = HubLayout.Logo(page, "Trophy", 20f, 50f, 190f);
            tab.championLogo_Img[i] = HubLayout.Logo(page, "Logo", 216f, 70f, 160f);
            var dot = HubLayout.Box(card, "Dot " + i, 172f + i * 24f, 334f, 14f, 14f).AddImage(Color.White, 7f);
            dot.RaycastTarget = false;
            tab.championSectionIndicators_Img[i] = dot;
        }
    }

    /// <summary>
    /// Built at the narrow tier width, beside the champions card. The card's transform is stored
    /// along with its GameObject so that its width can be changed later.
    /// </summary>
    private static void BuildRetired(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Retired Card", 1152f, HubLayout.LowerCardRowTop, RetiredCardWidth_Tier, HubLayout.CardHeight, "RETIRING", out _, out var button);
        tab.retiredPlayersCard_GO = card.GameObject;
        tab.retiredPlayersCard_Trans = card;
        tab.retiredPlayersCard_Btn = button;
        // The texts span the card, which is wider in a conference league (no champions card beside it).
        tab.numberOfRetiredPlayers_Txt = HubLayout.Text(card, "Count", "0", 0f, 90f, RetiredCardWidth_Tier, 160f, 140f, Color.White, TextAnchor.MiddleCenter);
        // Replaces the fixed width of 300 with anchors on both upper corners, so the text follows
        // the card's width and stays centred. The vertical values keep the placement from the line
        // above: top at 90, bottom at -(90 + 160) = -250.
        tab.numberOfRetiredPlayers_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -250f, 0f, 90f);
        var label = HubLayout.Text(card, "Label", "PLAYERS RETIRING", 0f, 260f, RetiredCardWidth_Tier, 50f, 32f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        // The same stretch for the label, with its bottom at -(260 + 50) = -310. Changing the
        // height or offset of either text means changing both of its calls.
        label.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -310f, 0f, 260f);
    }

    /// <summary>
    /// Gives one card two alternative bodies on the same rectangle: a list of promotion results, or
    /// the league champion. The title is stored too, so the heading can be changed to suit the one
    /// shown.
    /// </summary>
    private static void BuildPromotions(RectTransform root, DashboardTabManager tab)
    {
        var card = HubLayout.Card(root, "Promotions Card", 1152f, HubLayout.CardRowTop, 720f, HubLayout.CardHeight, "PROMOTIONS AND DEMOTIONS", out var title, out var button);
        tab.promotionDemotionCard_GO = card.GameObject;
        tab.cardTitle_Txt = title;
        tab.promotionsCard_Btn = button;
        var display = HubLayout.Box(card, "Promotions", 0f, 70f, 720f, 290f);
        tab.promotionsAndDemotionsDisplay_GO = display.GameObject;
        // Four rows of 68 take 272 of the display's 290. The logo is 60 high and starts 4 down,
        // which centres it in its row, and index i joins the logo, arrow and result of one row.
        for (int i = 0; i < 4; i++)
        {
            float y = i * 68f;
            tab.promotionLogos_Img[i] = HubLayout.Logo(display, "Logo " + i, 40f, y + 4f, 60f);
            tab.promotionArrows_Txt[i] = HubLayout.Text(display, "Arrow " + i, "", 120f, y, 80f, 68f, 40f, Color.White, TextAnchor.MiddleCenter);
            tab.promotionResults_Txt[i] = HubLayout.Text(display, "Result " + i, "", 210f, y, 480f, 68f, 36f, Color.White);
        }
        // Has the same offset and size as the promotions display, so the two are meant to be
        // switched through their GameObjects and not shown together.
        var bowl = HubLayout.Box(card, "League Champion", 0f, 70f, 720f, 290f);
        tab.korvelBowlChampionDisplay_GO = bowl.GameObject;
        tab.korvelBowlChampion_Img = HubLayout.Logo(bowl, "Logo", 40f, 20f, 200f);
        tab.korvelBowlTitleName_Txt = HubLayout.Text(bowl, "Title", "", 270f, 20f, 420f, 60f, 44f, green);
        tab.korvelBowlTeamCity_Txt = HubLayout.Text(bowl, "City", "", 270f, 90f, 420f, 60f, 48f, Color.White);
        // Starts at 150, exactly where the city text ends (90 + 60), so city and name read as one
        // block in two lines, while the title above keeps a gap of 10.
        tab.korvelBowlTeamName_Txt = HubLayout.Text(bowl, "Name", "", 270f, 150f, 420f, 60f, 48f, Color.White);
    }
}
