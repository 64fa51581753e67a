/*
 * Builds the main menu's objects in code and stores the parts MainMenuManager works with in its
 * fields. Build adds the manager first, because BuildTop and BuildBottom fill its fields and wire
 * buttons to its methods. Tile makes the large buttons of both sections, and TileArt lays a logo
 * over some of them. Build does not call Init, which has to follow once the fields are filled.
 * Array positions are shared with the manager: tabs, panels and first focus are all indexed 0 to 2
 * in the order Play Now, Create, Settings.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>The main menu's layout: the four large entries and the feature card on top, the three tabbed panels below.</summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// Width of both sections and of each panel. The manager steps the strip by the bottom
    /// section's width, so the section and its panels must stay equally wide or the panels stop out
    /// of line.
    /// </summary>
    public const float PanelWidth = 1680f;
    public const float PanelHeight = 700f;

    public static MainMenuManager Build(RectTransform parent)
    {
        var root = parent.Child("Main Menu").Fill();
        var m = root.Add<MainMenuManager>();
        m.mainWindow_Canvas = root.Add<Canvas>();
        m.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 130f);
        StartupLook.Wordmark(header, 64f).Place(TextAnchor.MiddleLeft, new Vector2(600f, 90f), new Vector2(72f, 0f));
        m.gameVersion_Txt = KorvelWidgets.Caption(header, "Version", "", 28f, TextAnchor.MiddleRight);
        m.gameVersion_Txt.RectTransform.Fill(0f, 0f, 72f, 0f);

        BuildTop(root, m);
        BuildBottom(root, m);
        return m;
    }

    /// <summary>The button back up to the large entries: a drawn chevron (the display face sets a typed caret high and thin) that darkens on the white plate like a label.</summary>
    private static Button UpArrow(RectTransform parent)
    {
        var rt = parent.Child("Up Arrow");
        var plate = rt.AddImage(new Color(1f, 1f, 1f, 0.25f), 6f);
        var button = rt.Add<Button>();
        // The button's own transition is off because ButtonAnimator_Style2, given the plate, line
        // and images below, handles the look.
        button.Transition = SelectionTransition.None;
        button.TargetGraphic = plate;
        var underline = rt.Panel("Underline", green.WithAlpha(0f));
        underline.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -6f);
        underline.RaycastTarget = false;
        var chevron = KorvelWidgets.Chevron(rt, 34f, KorvelWidgets.ChevronTurn("^")!.Value);
        var animator = rt.Add<ButtonAnimator_Style2>();
        animator.background = plate;
        animator.bottomLine = underline;
        // Collected after the chevron is built, inactive images included, so that the animator has
        // all its strokes.
        animator.images = chevron.GameObject.GetComponentsInChildren<Image>(true).ToArray();
        return button;
    }

    private static Button Tile(RectTransform parent, string name, string label, string caption, Vector2 size, Vector2 at, Action click)
    {
        var button = KorvelWidgets.MenuButton(parent, name, label, 64f);
        // The size is set here because TileArt later reads it to choose the logo's place; call
        // TileArt only on a tile that has been placed.
        button.RectTransform.Place(TextAnchor.UpperLeft, size, at);
        var text = button.GameObject.GetComponent<ButtonAnimator_Style1>()!.buttonText!;
        text.Alignment = TextAnchor.LowerLeft;
        text.RectTransform.Fill(36f, 70f, 20f, 20f);
        var sub = KorvelWidgets.Body(button.RectTransform, "Caption", caption, 28f, KorvelTheme.TextDim, TextAnchor.LowerLeft);
        sub.RaycastTarget = false;
        // One line, shrunk to the tile if need be: a second line would climb into the label above it.
        sub.Wrap = false;
        sub.AutoSize = true;
        sub.MinFontSize = 20f;
        sub.MaxFontSize = 28f;
        sub.RectTransform.Fill(38f, 26f, 20f, 0f);
        button.OnClick.AddListener(() => click());
        return button;
    }

    /// <summary>A large, faint team logo in a tile's right part, or above the label in a tile taller than it is wide.</summary>
    private static void TileArt(Button tile, string teamID)
    {
        var rt = tile.RectTransform;
        // Width over height, with the height held to at least 1 so that a zero height cannot
        // divide. A top tile of 405 by 380 gives 1.07 and the logo goes upper right; a create tile
        // of 540 by 620 gives 0.87 and it goes above the label.
        float aspect = rt.SizeDelta.X / MathF.Max(1f, rt.SizeDelta.Y);
        var area = aspect < 1f ? rt.Child("Art").Anchors(new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.95f))
            : aspect < 2f ? rt.Child("Art").Anchors(new Vector2(0.45f, 0.4f), Vector2.One, 0f, 0f, 20f, 20f)
            : rt.Child("Art").Anchors(new Vector2(0.55f, 0f), Vector2.One, 0f, 10f, 20f, 10f);
        var art = area.AddImage(Color.White.WithAlpha(0.35f));
        art.Sprite = Korvel.UI.TeamLogoImages.Medium(Korvel.Teams.TeamDataCache.GetTeam(teamID));
        art.PreserveAspect = true;
        // The logo lies over the button, so it must not catch the clicks meant for it.
        art.RaycastTarget = false;
    }

    /// <summary>
    /// The feature card across the top and the four entries in one row under it, in the order the stick steps
    /// through them; Down leaves the row for the panels below.
    /// </summary>
    private static void BuildTop(RectTransform root, MainMenuManager m)
    {
        var top = root.Child("Top Section").Anchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        top.SizeDelta = new Vector2(PanelWidth, 760f);
        top.AnchoredPosition = Vector2.Zero;
        m.topSection_Trans = top;
        const float gap = 20f, tileTop = -360f, tileHeight = 380f;
        // Four tiles and three gaps fill the width: (1680 - 60) / 4 = 405. Tiles start at 0, 425,
        // 850 and 1275, and the last ends at 1680.
        float tileWidth = (PanelWidth - 3f * gap) / 4f;
        Vector2 size = new(tileWidth, tileHeight);
        Vector2 At(int i) => new(i * (tileWidth + gap), tileTop);
        // The order from left to right has to match the manager's Franchise, PlayNow, Create and
        // SettingsEntry indices, or the stick would jump about the row.
        m.franchiseMode_Btn = Tile(top, "Franchise", "FRANCHISE", "A DYNASTY OVER SEASONS", size, At(0), m.SelectFranchiseMode);
        m.playNow_Btn = Tile(top, "Play Now", "PLAY NOW", "EXHIBITION, COACH, WATCH", size, At(1), m.SelectPlayNow);
        m.create_Btn = Tile(top, "Create", "CREATE", "PLAYS, PLAYBOOKS, TEAMS", size, At(2), m.SelectCreate);
        m.settings_Btn = Tile(top, "Settings", "SETTINGS", "AUDIO, VIDEO, GAME", size, At(3), m.SelectSettings);
        TileArt(m.franchiseMode_Btn, "DEFAULT_NEW YORK");
        TileArt(m.playNow_Btn, "DEFAULT_DALLAS");
        TileArt(m.create_Btn, "DEFAULT_DETROIT");
        TileArt(m.settings_Btn, "DEFAULT_MONTREAL");

        // Runs from 60 to 340 below the section's top, which leaves the same gap of 20 above the
        // tiles at 360.
        var card = KorvelWidgets.FramedPanel(top, "Feature Card").RectTransform.Place(TextAnchor.UpperLeft, new Vector2(PanelWidth, 280f), new Vector2(0f, -60f));
        KorvelWidgets.Accent(card);
        var display = card.Child("Display").Fill();
        // The group sits on an inner object, so a card change fades the text and picture while the
        // frame and accent stay.
        m.playerDisplay_CG = display.Add<CanvasGroup>();
        m.featureDisplay_Img = display.Child("Picture").Place(TextAnchor.MiddleRight, new Vector2(220f, 220f), new Vector2(-60f, 0f)).AddImage(Color.White.WithAlpha(0.85f));
        m.featureDisplay_Img.PreserveAspect = true;
        m.featureDisplay_Img.RaycastTarget = false;
        KorvelWidgets.Caption(display, "New", "NEW", 28f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 44f, -80f, 0f, 30f);
        // Starts on card 0, matching the featureIndex that Init sets; the first change therefore
        // picks one of the others.
        m.featureHeader_Txt = KorvelWidgets.Title(display, "Header", MainMenuManager.featureHeaders[0], 64f, green);
        m.featureHeader_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 44f, -160f, 360f, 80f);
        m.featureDescription_Txt = KorvelWidgets.Paragraph(display, "Description", MainMenuManager.featureDescriptions[0], 32f, KorvelTheme.TextDim);
        m.featureDescription_Txt.RectTransform.Fill(44f, 24f, 360f, 170f);
        // One team per feature card, read by the card's index.
        m.featureGraphics = new[] { "DEFAULT_CHICAGO", "DEFAULT_DENVER", "DEFAULT_BOSTON", "DEFAULT_MIAMI", "DEFAULT_SEATTLE" };
    }

    private static void BuildBottom(RectTransform root, MainMenuManager m)
    {
        var bottom = root.Child("Bottom Section").Anchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The extra 130 is the room for the tab row; the panel view below is inset by the same
        // amount, which leaves PanelHeight for the panels.
        bottom.SizeDelta = new Vector2(PanelWidth, PanelHeight + 130f);
        // Starts out of view below the centre. The first ShowTopSection slides it to the distance
        // OffScreen works out.
        bottom.AnchoredPosition = new Vector2(0f, -1200f);
        m.bottomSection_Trans = bottom;

        var tabs = bottom.Child("Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -110f, 0f, 0f);
        string[] names = { "PLAY NOW", "CREATE", "SETTINGS" };
        // Same order as the names and as the ShowPanel indices, so tab i opens panel i.
        Action[] show = { m.ShowPlayNowSection, m.ShowCreateSection, m.ShowSettingsSection };
        for (int i = 0; i < 3; i++)
        {
            var (button, marker) = KorvelWidgets.TabButton(tabs, names[i] + " Tab", names[i], 44f);
            var rt = button.RectTransform;
            rt.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            // A left pivot makes the tab's x its left edge, as with the indicator below, so
            // ShowPanel can copy x from one to the other: 0, 320 or 640.
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.AnchoredPosition = new Vector2(i * 320f, 0f);
            rt.SizeDelta = new Vector2(300f, 0f);
            // The tab's own marker is hidden, since one indicator slides between all three tabs.
            marker.GameObject.SetActive(false);
            // A for loop has a single i shared by every lambda, which would be 3 by the time of a
            // click and outside the array. The copy keeps each tab's own number.
            int index = i;
            button.OnClick.AddListener(() => show[index]());
            m.tabButton_Btns[i] = button;
            m.tabButton_Trans[i] = rt;
        }
        var indicator = tabs.Child("Active Indicator").Anchors(Vector2.Zero, Vector2.Zero);
        indicator.Pivot = Vector2.Zero;
        indicator.SizeDelta = new Vector2(300f, 6f);
        indicator.AddImage(green, 3f).RaycastTarget = false;
        m.activeIndicator_Trans = indicator;
        KorvelWidgets.GlyphTag(tabs, "bumpLeft", TextAnchor.MiddleRight, new Vector2(-120f, 0f));
        KorvelWidgets.GlyphTag(tabs, "bumpRight", TextAnchor.MiddleRight, new Vector2(-30f, 0f));
        var up = UpArrow(tabs);
        up.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(90f, 70f), new Vector2(-240f, 0f));
        up.OnClick.AddListener(m.ShowTopSection);
        m.upArrowBtn = up;

        var view = bottom.Child("Panels").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        // Clips the strip to the view, so the neighbouring panels stay unseen. The white image
        // only gives the mask its shape and is not drawn.
        view.Add<Mask>().ShowMaskGraphic = false;
        view.AddImage(Color.White);
        var strip = view.Child("Strip").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        // With the pivot on the left, x 0 shows the first panel and -1680 the second, as ShowPanel
        // expects.
        strip.Pivot = new Vector2(0f, 0.5f);
        strip.SizeDelta = new Vector2(PanelWidth * 3f, 0f);
        m.bottomMenuContainer_Trans = strip;
        for (int i = 0; i < 3; i++)
        {
            // No x is set here; the manager's SetSlidingWindowLocations spreads the panels along
            // the strip when the window is shown.
            var panel = strip.Child(names[i] + " Panel").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            panel.Pivot = new Vector2(0f, 0.5f);
            panel.SizeDelta = new Vector2(PanelWidth, 0f);
            m.slidingMenus_Trans[i] = panel;
        }

        var play = m.slidingMenus_Trans[0]!;
        // Both rows fill 1680 with gaps of 20: 820 + 410 + 410 above and 540 + 540 + 560 below.
        // The second row starts at -320, one tile height and a gap down.
        m.exhibition_Btn = Tile(play, "Exhibition", "EXHIBITION", "YOU AGAINST THE COMPUTER", new Vector2(820f, 300f), new Vector2(0f, 0f), m.SelectExhibition);
        m.twoPlayerMatch_Btn = Tile(play, "Two Player", "2 PLAYERS", "HEAD TO HEAD ON ONE SCREEN", new Vector2(410f, 300f), new Vector2(840f, 0f), m.SelectLocal2P);
        m.twoPlayerCoachMatch_Btn = Tile(play, "Two Player Coach", "2P COACH", "CALL THE PLAYS, HEAD TO HEAD", new Vector2(410f, 300f), new Vector2(1270f, 0f), m.Select2PCoachMode);
        m.coachMatch_Btn = Tile(play, "Coach", "COACH", "CALL THE PLAYS, WATCH THEM RUN", new Vector2(540f, 300f), new Vector2(0f, -320f), m.SelectCoachMode);
        m.spectateMatch_Btn = Tile(play, "Spectate", "SPECTATE", "WATCH TWO TEAMS PLAY", new Vector2(540f, 300f), new Vector2(560f, -320f), () => m.SelectSpectate(false));
        m.resumeMatch_Btn = Tile(play, "Resume", "RESUME GAME", "CONTINUE YOUR SAVED MATCH", new Vector2(560f, 300f), new Vector2(1120f, -320f), m.SelectResumeExhibitionMatch);
        m.resumeMatch_Ani = m.resumeMatch_Btn.GameObject.GetComponent<ButtonAnimator_Base>();
        // A small mark in the corner of the resume tile. The manager turns it on and off together
        // with the button, so the two always agree about a saved match.
        var saved = m.resumeMatch_Btn.RectTransform.Panel("Saved", green, 12f);
        saved.RectTransform.Place(TextAnchor.UpperRight, new Vector2(24f, 24f), new Vector2(-24f, -24f));
        saved.RaycastTarget = false;
        m.resumeMatchAvailableIndicator_GO = saved.GameObject;
        m.firstSelects[0] = m.exhibition_Btn;

        var create = m.slidingMenus_Trans[1]!;
        m.playEditor_Btn = Tile(create, "Play Editor", "PLAY EDITOR", "DRAW YOUR OWN PLAYS", new Vector2(540f, 620f), new Vector2(0f, 0f), m.ShowPlayEditor);
        m.playbookEditor_Btn = Tile(create, "Playbook Editor", "PLAYBOOKS", "BUILD YOUR PLAYBOOKS", new Vector2(540f, 620f), new Vector2(560f, 0f), m.ShowPlaybookEditor);
        // The opener is looked up at the click, so replacing it later takes effect. The menu is
        // not hidden here, unlike with the two editors.
        m.teamSuite_Btn = Tile(create, "Team Suite", "TEAM SUITE", "CREATE AND EDIT TEAMS", new Vector2(560f, 620f), new Vector2(1120f, 0f), () => MainMenuManager.OpenTeamSuite?.Invoke());
        TileArt(m.playEditor_Btn, "DEFAULT_ATLANTA");
        TileArt(m.playbookEditor_Btn, "DEFAULT_SEATTLE");
        TileArt(m.teamSuite_Btn, "DEFAULT_CHICAGO");
        m.firstSelects[1] = m.playEditor_Btn;

        var settings = m.slidingMenus_Trans[2]!;
        string[] sections = { "AUDIO", "VIDEO", "GAME", "PENALTY", "DATA" };
        string[] captions = { "VOLUMES AND ANNOUNCER", "CAMERA AND DISPLAY", "CLOCK, SPEED, PASSING", "WHICH FLAGS ARE THROWN", "MODS, LOGS, SAVED DATA" };
        // Runs parallel to sections and captions; all three need the same order and length.
        Action[] open = { m.ShowAudioOptions, m.ShowVideoOptions, m.ShowGameOptions, m.ShowPenaltyOptions, m.ShowDataOptions };
        for (int i = 0; i < 5; i++)
        {
            // Five tiles of 320 at steps of 340 end at 1680. open[i] is read during the loop and
            // not inside a lambda, so no copy of i is needed.
            var b = Tile(settings, sections[i], sections[i], captions[i], new Vector2(320f, 620f), new Vector2(i * 340f, 0f), open[i]);
            if (i == 0) m.firstSelects[2] = b;
        }
    }
}
