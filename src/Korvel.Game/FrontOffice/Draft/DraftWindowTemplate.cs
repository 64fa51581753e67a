/*
 * Builds the object tree of the draft window and stores the parts that change later in fields of
 * the DraftWindowManager it adds to the root. Build goes from the header and the five tabs to the
 * live section, the prospect list, the summaries made by DraftSummariesTemplate and the two
 * pop-ups, then returns the root. RatingX places both the column headers and the row cells,
 * ProspectPanel fills the strip right of the list, and Popup makes each yes/no question. The
 * manager is added before its parts exist, so its fields are complete only once Build has
 * returned. This class attaches no click handlers.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Startup;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Draft;

/// <summary>The draft window: header with the year and the pick, two tabs, the live-draft panels, the prospect rows and the two pop-ups.</summary>
public static class DraftWindowTemplate
{
    /// <summary>
    /// Row i starts at 70 + i * 64 and is 60 high, so the last of ten ends at 706, inside the 720
    /// high list; an eleventh would end at 770, past the frame. The count also sizes the button,
    /// plate and cell arrays handed to the window.
    /// </summary>
    public const int ProspectRows = 10;

    /// <summary>
    /// Both widths feed RatingX, which leaves 16 after the names and 4 between columns: column 0
    /// starts at 316 and column 1 at 404.
    /// </summary>
    private const float NameWidth = 300f, RatingWidth = 84f;
    /// <summary>The prospect list's width; the prospect panel takes the rest of the row.</summary>
    private const float ListWidth = 1240f, PanelGap = 24f;

    /// <summary>The x of a rating column (0 the estimate) after the names.</summary>
    private static float RatingX(int column) => NameWidth + 16f + column * (RatingWidth + 4f);

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Draft");
        var group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        var round = KorvelWidgets.HeaderCaption(header, "", "Round");
        var title = KorvelWidgets.HeaderTitle(header, "");
        var window = root.Add<DraftWindowManager>();
        window.mainWindow_CG = group;
        window.title_Txt = title;
        window.round_Txt = round;
        string[] tabs = ["LIVE DRAFT", "DRAFT PLAYERS", "TEAM GUIDE", "TEAM SUMMARY", "DRAFT SUMMARY"];
        var tabButtons = new Button?[tabs.Length];
        // Tabs are 356 wide in steps of 366, which leaves 10 between them. The fifth starts at
        // 1512 and ends at 1868, just inside the sections' right edge at 1872, so a sixth would
        // not fit at this width.
        for (int i = 0; i < tabs.Length; i++) tabButtons[i] = HubLayout.ListButton(root, "Tab " + i, tabs[i], 48f + i * 366f, 180f, 356f, 70f, 30f);
        // A label's place in the tabs array becomes its button's index here, so reordering the
        // labels also changes which index each button has.
        window.tab_Btns = tabButtons;

        // Live draft: on the clock, the pick is in, the pick card, speed and skip, the round's order.
        var live = HubLayout.Box(root, "Live", 48f, 270f, 1824f, 720f);
        // The live and players sections take the same rectangle and Build hides neither, so the
        // window keeps both GameObjects to be able to show one without the other.
        window.liveSection = live.GameObject;
        var clock = HubLayout.Box(live, "On The Clock", 0f, 0f, 880f, 560f);
        window.onTheClock_CG = clock.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(clock, "Frame");
        // The band under the caption and the team takes the colour of the team on the clock, beside its logo.
        var clockBand = HubLayout.Box(clock, "Team Band", 0f, 0f, 880f, 160f);
        window.onClockBackground_Img = clockBand.AddImage(Color.White.WithAlpha(0.1f), 10f);
        // The band is decoration: with RaycastTarget off it does not catch the pointer.
        window.onClockBackground_Img.RaycastTarget = false;
        window.onClockLogo_Img = HubLayout.Logo(clockBand, "Logo", 24f, 20f, 120f);
        // No logo is known yet, so the image starts switched off and has to be enabled once it has
        // a sprite.
        window.onClockLogo_Img.Enabled = false;
        HubLayout.Text(clockBand, "Caption", "ON THE CLOCK", 170f, 16f, 680f, 50f, 34f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        window.onClockTeam_Txt = HubLayout.Text(clockBand, "Team", "", 170f, 74f, 680f, 70f, 52f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        var countdown = HubLayout.Text(clock, "Countdown", "", 30f, 180f, 820f, 220f, 120f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        // "YOUR" over "PICK!" takes two lines: the face shrinks to fit them.
        countdown.AutoSize = true;
        // The upper limit equals the text's own size of 120, so a short countdown keeps its full
        // size and only a longer text shrinks, down to 40 at the least.
        countdown.MaxFontSize = 120f;
        countdown.MinFontSize = 40f;
        window.countdown_Txt = countdown;
        var slots = new Text?[3];
        for (int i = 0; i < slots.Length; i++)
        {
            if (i == 0)
            {
                // Only the first slot gets a plate, in the same rectangle as its text. It is made
                // before that text, so it comes earlier among the clock's children.
                window.slotBackground_Img = HubLayout.Box(clock, "Slot Background", 30f, 420f, 260f, 90f).AddImage(Color.White.WithAlpha(0.1f), 8f);
                window.slotBackground_Img.RaycastTarget = false;
            }
            // Slots start at 30, 305 and 580 and are 260 wide, so the last ends at 840 in the 880
            // wide panel. The first is full white and the other two are dimmed to 0.6.
            slots[i] = HubLayout.Text(clock, "Slot " + i, "", 30f + i * 275f, 420f, 260f, 90f, 40f, i == 0 ? Color.White : Color.White.WithAlpha(0.6f), TextAnchor.MiddleCenter, Font.Display);
        }
        window.slots_Txt = slots;

        // This panel, the pick card and the areas of need share one rectangle, from 944 to 1824.
        // Each has its own CanvasGroup so that it can be shown while the other two are not;
        // visible together they would overlap completely.
        var pickIsIn = HubLayout.Box(live, "Pick Is In", 944f, 0f, 880f, 560f);
        window.pickIsIn_CG = pickIsIn.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(pickIsIn, "Frame");
        HubLayout.Text(pickIsIn, "Caption", "THE PICK IS IN", 30f, 200f, 820f, 120f, 72f, Color.White, TextAnchor.MiddleCenter, Font.Display);

        var card = HubLayout.Box(live, "Pick Card", 944f, 0f, 880f, 560f);
        window.pickCard_CG = card.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(card, "Frame");
        window.cardTeam_Txt = HubLayout.Text(card, "Team", "", 30f, 30f, 820f, 60f, 40f, green, TextAnchor.MiddleLeft, Font.Display);
        // The offset runs upward, unlike the y of HubLayout: -120 puts the portrait 120 below the
        // card's top, clear of the team line, which ends at 90.
        window.cardPortrait_Img = KorvelWidgets.PortraitFrame(card, 280f, TextAnchor.UpperLeft, new Vector2(30f, -120f));
        window.cardName_Txt = HubLayout.Text(card, "Name", "", 340f, 140f, 510f, 90f, 56f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        window.cardPosition_Txt = HubLayout.Text(card, "Position", "", 340f, 260f, 250f, 80f, 52f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        window.cardOverall_Txt = HubLayout.Text(card, "Overall", "", 600f, 260f, 250f, 80f, 52f, Color.White, TextAnchor.MiddleRight, Font.Display);

        var need = HubLayout.Box(live, "Area Of Need", 944f, 0f, 880f, 560f);
        window.areaOfNeed_CG = need.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(need, "Frame");
        var band = HubLayout.Box(need, "Team Band", 0f, 0f, 880f, 150f);
        window.areaTeamBand_Img = band.AddImage(Color.White, 10f);
        window.areaTeamBand_Img.RaycastTarget = false;
        window.areaTeamLogo_Img = HubLayout.Logo(band, "Logo", 24f, 15f, 120f);
        var needTeam = HubLayout.Text(band, "Team", "", 170f, 20f, 680f, 110f, 52f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        // The team name is shown letter for letter, with no markup read from it.
        needTeam.RichTextEnabled = false;
        window.areaTeamName_Txt = needTeam;
        HubLayout.Text(need, "Caption", "AREAS OF NEED", 30f, 166f, 820f, 44f, 30f, green, TextAnchor.MiddleLeft, Font.Display);
        var needTitles = new Text?[3];
        var needValues = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            // Each need takes 110 units, a small title with its value 38 below. The third pair has
            // its title at 440 and its value from 478 to 540, inside the 560 high panel.
            needTitles[i] = HubLayout.Text(need, "Need Title " + i, "", 30f, 220f + i * 110f, 820f, 40f, 28f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft, Font.BodyMedium);
            var value = HubLayout.Text(need, "Need Value " + i, "", 30f, 258f + i * 110f, 820f, 62f, 50f, Color.White, TextAnchor.MiddleLeft, Font.Display);
            value.RichTextEnabled = false;
            needValues[i] = value;
        }
        (window.areaTitles_Txt, window.areaValues_Txt) = (needTitles, needValues);

        // The button starts with the third speed label, so SpeedLabels must hold at least three
        // entries or Build throws.
        window.speed_Btn = HubLayout.ListButton(live, "Speed", DraftWindowManager.SpeedLabels[2], 0f, 580f, 600f, 70f, 34f);
        // ListButton returns the button and not its label, so the text is looked up among the
        // button's children to let the window change it later.
        window.speed_Txt = window.speed_Btn.GameObject.GetComponentInChildren<Text>();
        window.skip_Btn = HubLayout.ListButton(live, "Skip", "SKIP TO YOUR PICK", 620f, 580f, 600f, 70f, 34f);
        window.skip_Txt = window.skip_Btn.GameObject.GetComponentInChildren<Text>();
        var tickerBox = HubLayout.Box(live, "Ticker", 0f, 664f, 1824f, 50f);
        // The mask cuts the order text to this 1824 wide strip. The text itself is 7400 wide and
        // starts at 1320, so at first only its leading 504 units fall inside.
        tickerBox.Add<Mask>();
        window.ticker_Txt = HubLayout.Text(tickerBox, "Order", "", 1320f, 0f, 7400f, 50f, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);

        // Draft players: one position's prospects with their estimate and ratings; a click drafts on the user's turn.
        var section = HubLayout.Box(root, "Players", 48f, 270f, 1824f, 720f);
        window.playersSection = section.GameObject;
        var players = HubLayout.Box(section, "List", 0f, 0f, ListWidth, 720f);
        KorvelWidgets.FramedPanel(players, "Frame");
        window.prevPosition_Btn = HubLayout.ListButton(players, "Previous Position", "<", 20f, 12f, 56f, 50f, 32f);
        window.position_Txt = HubLayout.Text(players, "Position", "", 80f, 12f, 176f, 50f, 36f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        window.nextPosition_Btn = HubLayout.ListButton(players, "Next Position", ">", 260f, 12f, 56f, 50f, 32f);
        var headers = new Text?[DraftWindowManager.RatingColumns];
        var headerButtons = new Button?[DraftWindowManager.RatingColumns];
        for (int c = 0; c < headers.Length; c++)
        {
            // Headers sit directly in the list, so they add 30 to RatingX. Cells add 14 inside
            // rows that start at 16, which comes to the same 30; change one and the other must
            // follow, or titles and ratings no longer line up.
            var box = HubLayout.Box(players, "Header " + c, 30f + RatingX(c), 12f, RatingWidth, 50f);
            headerButtons[c] = box.Add<Button>();
            headers[c] = box.AddText("", 26f, green, TextAnchor.MiddleCenter, Font.BodyMedium);
        }
        (window.ratingHeaders_Txt, window.ratingHeader_Btns) = (headers, headerButtons);
        var rowButtons = new Button?[ProspectRows];
        var plates = new Image?[ProspectRows];
        // One flat array holds the cells row by row: row i, column c is at i * ProspectColumns +
        // c, so the name of row 2 is at 2 * ProspectColumns.
        var cells = new Text?[ProspectRows * DraftWindowManager.ProspectColumns];
        for (int i = 0; i < ProspectRows; i++)
        {
            var line = HubLayout.Box(players, "Row " + i, 16f, 70f + i * 64f, ListWidth - 32f, 60f);
            // Odd rows get a dark stripe to tell neighbours apart; it ignores the pointer, which
            // is left to the row's button.
            if (i % 2 == 1) line.AddImage(Color.Black.WithAlpha(0.25f), 4f).RaycastTarget = false;
            rowButtons[i] = KorvelWidgets.RowButton(line, out var plate);
            plates[i] = plate;
            // The line carries its window and its row index from 0 to 9, the same index used for
            // the buttons, plates and cells.
            var pointer = line.Add<DraftPlayerLine>();
            (pointer.window, pointer.row) = (window, i);
            for (int c = 0; c < DraftWindowManager.ProspectColumns; c++)
            {
                // Column 0 is the name and the ratings start at column 1, hence c - 1: cell 1
                // belongs under header 0.
                var cell = c == 0
                    ? HubLayout.Text(line, "Name", "", 14f, 0f, NameWidth, 60f, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium)
                    : HubLayout.Text(line, "Column " + c, "", 14f + RatingX(c - 1), 0f, RatingWidth, 60f, 28f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
                cell.RichTextEnabled = false;
                cells[i * DraftWindowManager.ProspectColumns + c] = cell;
            }
        }
        window.prospect_Btns = rowButtons;
        window.prospectPlates = plates;
        window.prospects_Txt = cells;
        ProspectPanel(section, window);

        DraftSummariesTemplate.Build(root, window);

        // The pop-ups are added after the sections and summaries, so they come last among the
        // root's children. Neither is hidden here; the returned CanvasGroup is what the window has
        // to control them with.
        window.startPopup_CG = Popup(root, "Start", "START THE DRAFT?", out window.startYes_Btn, out window.startNo_Btn);
        window.confirmPopup_CG = Popup(root, "Confirm", "DRAFT THIS PLAYER?", out window.confirmYes_Btn, out window.confirmNo_Btn);

        return root.GameObject;
    }

    /// <summary>The prospect beside the list: league logo, portrait, name and his position, number, height, weight and age.</summary>
    private static void ProspectPanel(RectTransform section, DraftWindowManager window)
    {
        // What the list and the gap leave of the 1824 wide section: 1824 - 1240 - 24 = 560.
        float width = 1824f - ListWidth - PanelGap;
        var panel = HubLayout.Box(section, "Prospect", ListWidth + PanelGap, 0f, width, 720f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        // The details hang under their own box and not directly under the panel, so hiding that
        // box leaves the empty frame and its accent in place.
        var shown = HubLayout.Box(panel, "Shown", 0f, 0f, width, 720f);
        window.activePlayerSection_GO = shown.GameObject;
        var logo = HubLayout.Box(shown, "League Logo", 30f, 24f, width - 60f, 80f).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.leagueLogo_Img = logo;
        // The wordmark takes the same strip as the logo, 24 from the top and 80 high, so the two
        // are alternatives and the window holds both.
        var wordmark = StartupLook.Wordmark(shown, 44f).Place(TextAnchor.UpperCenter, new Vector2(360f, 80f), new Vector2(0f, -24f));
        window.leagueWordmark_GO = wordmark.GameObject;
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(shown, 300f, TextAnchor.UpperCenter, new Vector2(0f, -130f));
        var name = HubLayout.Text(shown, "Name", "", 24f, 460f, width - 48f, 80f, 48f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(shown, "Description", "", 24f, 550f, width - 48f, 120f, 28f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        description.RichTextEnabled = false;
        window.playerDescription_Txt = description;
        // Nothing to show until a prospect is listed.
        shown.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one question over a dimmed screen. The caller gets the CanvasGroup as the result and
    /// the two answers through the out parameters. Both buttons must exist before their navigation
    /// is set, since each names the other as its neighbour.
    /// </summary>
    private static CanvasGroup Popup(RectTransform root, string name, string question, out Button? yes, out Button? no)
    {
        var popup = root.Child(name + " Popup");
        popup.Fill(0f, 0f, 0f, 0f);
        var group = popup.Add<CanvasGroup>();
        KorvelWidgets.Dim(popup);
        var box = HubLayout.Box(popup, "Box", 560f, 380f, 800f, 320f);
        KorvelWidgets.FramedPanel(box, "Frame");
        HubLayout.Text(box, "Question", question, 30f, 30f, 740f, 100f, 52f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        yes = HubLayout.ListButton(box, "Yes", "YES", 60f, 180f, 320f, 80f);
        no = HubLayout.ListButton(box, "No", "NO", 420f, 180f, 320f, 80f);
        // The pop-up's two answers are the only way the arrows and the pad go while it shows.
        yes.Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: no);
        no.Navigation = new Navigation(NavigationMode.Explicit, SelectOnLeft: yes);
        return group;
    }
}
