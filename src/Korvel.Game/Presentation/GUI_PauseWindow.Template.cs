/*
 * Builds the pause window's object tree in code and stores the widgets in fields that the window's
 * behaviour reads and writes later. Build creates the root with its canvas and group, the tab row
 * with one sliding indicator, and a strip three sections wide behind a mask, then passes each
 * section to its own builder. The order game, statistics, settings is shared by the tab names, the
 * tab positions, the section groups and the index that ShowSection takes, so a change to one must
 * be made in all. Texts start with placeholder values, which the setters replace when the window
 * opens or changes section.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

public sealed partial class GUI_PauseWindow
{
    /// <summary>
    /// Also the distance of one slide: ShowSection moves the strip to -SectionWidth * index, so the
    /// three stops are 0, -1300 and -2600.
    /// </summary>
    public const float SectionWidth = 1300f;
    private const float SectionHeight = 700f;

    /// <summary>The framed window: tabs along the top, a masked strip of three sections that slides under them.</summary>
    public static GUI_PauseWindow Build(RectTransform parent)
    {
        var root = parent.Child("Pause Window");
        var window = root.Add<GUI_PauseWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();

        // The frame is 1360 by 850. The viewport's insets of 30 left and right, 30 below and 118
        // above leave 1300 by 702, just enough to show one section at a time.
        var frame = root.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(SectionWidth + 60f, SectionHeight + 150f), new Vector2(0f, 20f));
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);

        var tabs = frame.Child("Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -100f, 30f, 14f);
        string[] names = ["GAME", "STATISTICS", "SETTINGS"];
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            var (button, marker) = KorvelWidgets.TabButton(tabs, names[i] + " Tab", names[i], 44f);
            // The tab's own marker stays off, since the single indicator created below slides to
            // whichever tab is current.
            marker.RectTransform.GameObject.SetActive(false);
            var rt = button.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(SectionWidth / 3f, 80f), new Vector2(i * SectionWidth / 3f, 0f));
            // ShowSection reads the position and width of these rects to aim the indicator, so the
            // tabs' X values of 0, about 433 and about 867 are also its stops.
            window.tabs_Trans[i] = rt;
            buttons[i] = button;
        }
        (window.game_Btn, window.stats_Btn, window.settings_Btn) = (buttons[0], buttons[1], buttons[2]);
        window.game_Btn.OnClick.AddListener(window.ShowGameSection);
        window.stats_Btn.OnClick.AddListener(window.ShowStatsSection);
        window.settings_Btn.OnClick.AddListener(window.ShowSettingsSection);
        // As wide as a tab and anchored to the same left edge, so a tab's X can be copied to the
        // indicator without conversion.
        var indicator = tabs.Child("Active Indicator").Place(TextAnchor.LowerLeft, new Vector2(SectionWidth / 3f, 6f));
        indicator.AddImage(brightBlue, 3f).RaycastTarget = false;
        window.activeIndicator_Trans = indicator;
        KorvelWidgets.Rule(frame).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -104f, 30f, 102f);

        var viewport = frame.Child("Viewport").Anchors(Vector2.Zero, Vector2.One, 30f, 30f, 30f, 118f);
        // The image gives the mask its shape. It is not drawn itself, and it takes no raycasts, so
        // it cannot catch clicks meant for the buttons.
        viewport.AddImage(Color.White).RaycastTarget = false;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        // The strip is 3900 wide and section i starts at i * 1300, which puts section i exactly in
        // the viewport when the strip is moved left by the same amount.
        var strip = viewport.Child("Sections").Place(TextAnchor.UpperLeft, new Vector2(SectionWidth * 3f, SectionHeight));
        window.sectionContainer_Trans = strip;
        var sections = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            sections[i] = strip.Child(names[i]).Place(TextAnchor.UpperLeft, new Vector2(SectionWidth, SectionHeight), new Vector2(i * SectionWidth, 0f));
            window.sections_CG[i] = sections[i].Add<CanvasGroup>();
        }
        window.slidingMenus_Trans = sections;

        // The indexes must match the ones ShowGameSection, ShowStatsSection and
        // ShowSettingsSection pass on: 0, 1 and 2.
        window.BuildGameSection(sections[0]);
        window.BuildStatsSection(sections[1]);
        window.BuildSettingsSection(sections[2]);
        return window;
    }

    /// <summary>
    /// Adds one menu button to the column at a fixed row and hands out its object for callers that
    /// switch it on and off. Rows are 108 apart and buttons 92 tall, which leaves a gap of 16.
    /// Positions do not depend on the other buttons, so hiding one leaves its row empty instead of
    /// closing up.
    /// </summary>
    private Button Action(RectTransform column, string name, string label, int row, Action onClick, out GameObject go)
    {
        var button = KorvelWidgets.MenuButton(column, name, label, 44f);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(400f, 92f), new Vector2(0f, -row * 108f));
        button.OnClick.AddListener(onClick);
        go = button.GameObject;
        return button;
    }

    private void BuildGameSection(RectTransform section)
    {
        var column = section.Child("Actions").Place(TextAnchor.UpperLeft, new Vector2(400f, SectionHeight), new Vector2(10f, -20f));
        resumeGame_Btn = Action(column, "Resume", "RESUME GAME", 0, ResumeGame, out _);
        // Kept because the label changes with the state: START SECOND HALF at half time, END GAME
        // after the match.
        resumeGame_Txt = resumeGame_Btn.GameObject.GetComponentInChildren<Text>();
        callTimeout_Btn = Action(column, "Call Timeout", "CALL TIMEOUT", 1, CallTimeout, out var timeout);
        callTimeoutButton_GO = timeout;
        // The lambda looks up Hub when the button is clicked, so the manager need not exist yet
        // while the window is being built.
        depthChart_Btn = Action(column, "Depth Chart", "DEPTH CHART", 2, () => Hub?.ShowDepthChart(), out _);
        quitGame_Btn = Action(column, "Quit", "QUIT GAME", 3, QuitGame, out var quit);
        quitGameButton_GO = quit;
        Action(column, "Instant Replay", "INSTANT REPLAY", 4, ShowInstantReplay, out var replay);
        instantReplayButton_GO = replay;
        Action(column, "Feedback", "SEND FEEDBACK", 5, ShowFeedback, out _);
        startSecondHalf_Txt = KorvelWidgets.Title(column, "Countdown", "", 36f, yellow, TextAnchor.UpperLeft);
        // Row 5 ends at 5 * 108 + 92 = 632, so the countdown at 640 sits just below the last
        // button. It is wider than the 400 column because its sentence is longer than a button.
        startSecondHalf_Txt.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(700f, 60f), new Vector2(0f, -640f));

        // The action column ends at 10 + 400 = 410, so the left inset of 460 keeps 50 free between
        // it and this panel.
        var right = section.Child("Right").Anchors(Vector2.Zero, Vector2.One, 460f, 20f, 10f, 20f);
        // The drive panel and the MVP panel fill the same upper half. Init and SetEndOfGameDisplay
        // switch one on and the other off, so they must not both be active.
        BuildDriveStats(right);
        BuildMVPs(right);
        BuildBoxScore(right);
    }

    private void BuildDriveStats(RectTransform right)
    {
        var drive = right.Child("Drive").Anchors(new Vector2(0f, 0.5f), Vector2.One, 0f, 10f, 0f, 0f);
        driveStats_GO = drive.GameObject;
        drive.AddImage(new Color(1f, 1f, 1f, 0.05f), 8f).RaycastTarget = false;
        // The heading's text sits inside a holder, and it is the holder that gets placed, so that
        // the heading moves as a whole.
        KorvelWidgets.Heading(drive, "Heading", "CURRENT DRIVE", 34f).RectTransform.ParentRect!.Place(TextAnchor.UpperLeft, new Vector2(500f, 50f), new Vector2(20f, -12f));
        var logo = drive.Child("Logo").Place(TextAnchor.UpperRight, new Vector2(54f, 54f), new Vector2(-16f, -6f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        offensiveTeamLogo_Img = logo;
        // The order must match the two assignments after the loop, which hand the values to their
        // fields by index.
        string[] titles = ["PLAYS", "YARDS", "TIME", "1ST DOWNS", "RUSH PLAYS", "PASS PLAYS", "RUSH YDS", "PASS YDS"];
        var values = new Text[8];
        for (int i = 0; i < 8; i++)
        {
            // Four columns by two rows: PASS PLAYS has index 5, so it lands in column 1 of row 1.
            int col = i % 4, row = i / 4;
            var cell = drive.Child(titles[i]).Anchors(new Vector2(col * 0.25f, 0f), new Vector2((col + 1) * 0.25f, 0f), 10f, 0f, 10f, 0f);
            cell.Pivot = new Vector2(0.5f, 0f);
            // Measured up from the panel's bottom edge, which is why the pivot is set to the
            // bottom first: row 0 sits at 128 and row 1 at 6. With cells 110 tall, 12 stays free
            // between the rows.
            cell.AnchoredPosition = new Vector2(0f, 128f - row * 122f);
            // The width is relative to the stretched quarter, so -20 leaves a margin of 10 on
            // either side.
            cell.SizeDelta = new Vector2(-20f, 110f);
            KorvelWidgets.Caption(cell, "Title", titles[i], 26f, TextAnchor.UpperCenter);
            values[i] = KorvelWidgets.Title(cell, "Value", "0", 60f, Color.White, TextAnchor.LowerCenter);
            values[i].RectTransform.Fill(0f, 8f, 0f, 30f);
        }
        (plays_Txt, yards_Txt, timeOfPossession_Txt, firstDowns_Txt) = (values[0], values[1], values[2], values[3]);
        (rushPlays_Txt, passPlays_Txt, rushYards_Txt, passYards_Txt) = (values[4], values[5], values[6], values[7]);
    }

    /// <summary>
    /// Splits the upper half into two cards, offence above defence. SetMVP fills them or hides a
    /// card that has nobody to name.
    /// </summary>
    private void BuildMVPs(RectTransform right)
    {
        var mvps = right.Child("Game MVPs").Anchors(new Vector2(0f, 0.5f), Vector2.One, 0f, 10f, 0f, 0f);
        gameMVPs_GO = mvps.GameObject;
        var offense = mvps.Child("Offensive MVP").Anchors(new Vector2(0f, 0.5f), Vector2.One, 0f, 4f, 0f, 0f);
        offensiveMVP = StatCardTemplates.HighlightCard(offense);
        var defense = mvps.Child("Defensive MVP").Anchors(Vector2.Zero, new Vector2(1f, 0.5f), 0f, 0f, 0f, 4f);
        defensiveMVP = StatCardTemplates.HighlightCard(defense);
    }

    private void BuildBoxScore(RectTransform right)
    {
        var box = right.Child("Box Score").Anchors(Vector2.Zero, new Vector2(1f, 0.5f), 0f, 60f, 0f, 10f);
        box.AddImage(new Color(0f, 0f, 0f, 0.3f), 8f).RaycastTarget = false;
        string[] headers = ["1", "2", "3", "4", "OT", "T"];
        // Header and team rows use the same start and step, so their columns line up: column i
        // starts at 300 + 90 * i, which puts OT at 660 and the total at 750.
        float first = 300f, step = 90f;
        var header = box.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -60f, 0f, 0f);
        for (int i = 0; i < headers.Length; i++)
        {
            var h = KorvelWidgets.Cell(header, headers[i], headers[i], first + i * step, step, 34f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
            // Index 4 is the overtime column. Its header is kept apart so that SetBoxScore can
            // hide it together with both teams' overtime cells.
            if (i == 4) headerOT_GO = h.GameObject;
        }
        (awayTeamBoxScore_Txt, awayTeamBoxScore_Img, awayPossessionIndicator_GO, awayOTScore_GO) = BoxRow(box, "Away", 0, first, step);
        (homeTeamBoxScore_Txt, homeTeamBoxScore_Img, homePossessionIndicator_GO, homeOTScore_GO) = BoxRow(box, "Home", 1, first, step);
        gameStatusSummary_Txt = KorvelWidgets.Body(right, "Status", "", 30f, Color.White, TextAnchor.MiddleCenter);
        // The line is 56 tall along the bottom edge, and the box above starts at 60, so the two do
        // not touch.
        gameStatusSummary_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -56f);
    }

    /// <summary>
    /// Builds one team's line and returns the parts SetBoxScore updates. Lines are 90 tall under a
    /// 60 header: row 0 spans 60 to 150 from the top, row 1 spans 150 to 240.
    /// </summary>
    private static (Text[] cells, Image logo, GameObject marker, GameObject overtime) BoxRow(RectTransform box, string name, int row, float first, float step)
    {
        var line = box.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -60f - (row + 1) * 90f, 0f, 60f + row * 90f);
        if (row == 0) KorvelWidgets.Band(line, "Stripe", 0.15f);
        var logo = line.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(74f, 74f), new Vector2(60f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var marker = line.Child("Possession").Place(TextAnchor.MiddleLeft, new Vector2(18f, 18f), new Vector2(24f, 0f));
        marker.AddImage(yellow, 9f).RaycastTarget = false;
        // Cells 0 to 3 are the quarters, 4 is overtime and 5 the total; SetBoxScore writes them by
        // these indexes.
        var cells = new Text[6];
        for (int i = 0; i < 6; i++)
            cells[i] = KorvelWidgets.Cell(line, "Q" + i, "0", first + i * step, step, i == 5 ? 54f : 44f, i == 5 ? yellow : Color.White, TextAnchor.MiddleCenter, Font.Display);
        return (cells, logo, marker.GameObject, cells[4].GameObject);
    }

    /// <summary>
    /// The away quarterback goes on the left and the home one on the right. Both displays are only
    /// laid out here; ShowSection fills them each time the section is entered.
    /// </summary>
    private void BuildStatsSection(RectTransform section)
    {
        var title = KorvelWidgets.Heading(section, "Title", "STARTING QUARTERBACKS", 36f);
        title.RectTransform.ParentRect!.Place(TextAnchor.UpperLeft, new Vector2(700f, 50f), new Vector2(10f, -16f));
        // The holder is switched on only while this section is current, see ShowSection.
        statsTitle_GO = title.RectTransform.ParentRect!.GameObject;
        awayQBDisplay = PauseWindowPlayerDisplay.Build(section, "Away QB");
        awayQBDisplay.GameObject.GetComponent<RectTransform>()!.Place(TextAnchor.UpperLeft, new Vector2(630f, 390f), new Vector2(10f, -80f));
        homeQBDisplay = PauseWindowPlayerDisplay.Build(section, "Home QB");
        homeQBDisplay.GameObject.GetComponent<RectTransform>()!.Place(TextAnchor.UpperRight, new Vector2(630f, 390f), new Vector2(-10f, -80f));
        gameStats_Btn = KorvelWidgets.MenuButton(section, "Game Stats", "GAME STATISTICS", 44f);
        gameStats_Btn.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(620f, 100f), new Vector2(10f, 60f));
        gameStats_Btn.OnClick.AddListener(ShowGameStats);
        playerStats_Btn = KorvelWidgets.MenuButton(section, "Player Stats", "PLAYER STATISTICS", 44f);
        playerStats_Btn.RectTransform.Place(TextAnchor.LowerRight, new Vector2(620f, 100f), new Vector2(-10f, 60f));
        playerStats_Btn.OnClick.AddListener(ShowPlayerStats);
    }

    private void BuildSettingsSection(RectTransform section)
    {
        var title = KorvelWidgets.Heading(section, "Title", "SETTINGS", 36f);
        title.RectTransform.ParentRect!.Place(TextAnchor.UpperLeft, new Vector2(700f, 50f), new Vector2(10f, -16f));
        settingsTitle_GO = title.RectTransform.ParentRect!.GameObject;
        // Despite the field's name this button opens the whole options menu through ShowOptions.
        // It also takes the focus when the settings section is shown.
        audioSettings_Btn = KorvelWidgets.MenuButton(section, "Options", "OPTIONS", 48f);
        audioSettings_Btn.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(560f, 100f), new Vector2(0f, -120f));
        audioSettings_Btn.OnClick.AddListener(ShowOptions);
        KorvelWidgets.Paragraph(section, "Hint", "Audio, video, game and penalty settings. Changes are saved when the options close.", 30f,
            KorvelTheme.TextDim, TextAnchor.UpperCenter).RectTransform.Place(TextAnchor.UpperCenter, new Vector2(900f, 100f), new Vector2(0f, -250f));
        // ShowWindow hides this button while there is no second user.
        controllers_Btn = KorvelWidgets.MenuButton(section, "Controllers", "CONTROLLERS", 48f);
        controllers_Btn.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(560f, 100f), new Vector2(0f, -380f));
        controllers_Btn.OnClick.AddListener(() => Hub?.ShowControllerAssignment());
    }
}
