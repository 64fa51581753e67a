/*
 * Builds the game setup screen under a given parent and ties it to the GameSetupManager it adds to
 * the root. Build creates the manager first, so the panel builders can store their transforms,
 * texts and buttons in its fields and hook its methods to the clicks. Main, settings and expert
 * picks are equal-sized panels in one masked view; the last two start below it, and the manager
 * slides them in. The order of sections and rows is a contract with the manager, which addresses
 * them by index. Build neither initialises nor shows the window; that is left to the caller.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>Game setup's layout: the matchup panel with the comparisons and Play, the settings panel and the expert-picks panel.</summary>
public static class GameSetupTemplate
{
    /// <summary>
    /// The manager reads these back from the panels: the width is the distance between settings
    /// pages, and the height plus 200 is how far a panel slides away (820 + 200 = 1020).
    /// </summary>
    public const float PanelWidth = 1700f;
    public const float PanelHeight = 820f;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Game Setup").Fill();
        var w = root.Add<GameSetupManager>();
        w.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 130f);
        KorvelWidgets.Title(header, "Title", "GAME SETUP", 68f).WithShadow().RectTransform.Fill(80f, 0f, 0f, 0f);

        var view = root.Child("View").Fill(0f, 96f, 0f, 130f);
        // The mask clips the panels waiting above and below the view. It takes its shape from the
        // image added next, which itself stays undrawn.
        view.Add<Mask>().ShowMaskGraphic = false;
        view.AddImage(Color.White);
        BuildMain(view, w);
        BuildSettings(view, w);
        BuildExpertPicks(view, w);
        return root.GameObject;
    }

    private static RectTransform Panel(RectTransform view, string name)
    {
        // With both anchors at the centre, SizeDelta is the panel's real size and a position of 0
        // is the middle of the view, which is where the manager slides a panel to show it.
        var rt = view.Child(name).Anchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rt.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        return rt;
    }

    private static void BuildMain(RectTransform view, GameSetupManager w)
    {
        var main = Panel(view, "Main");
        w.mainWindow_Trans = main;
        w.awayTeamSection_Trans = TeamBanner(main, false, out w.awayTeamBackground_Img, out w.awayTeamLogo_Img, out w.awayTeamCity_Txt, out w.awayTeamName_Txt);
        w.homeTeamSection_Trans = TeamBanner(main, true, out w.homeTeamBackground_Img, out w.homeTeamLogo_Img, out w.homeTeamCity_Txt, out w.homeTeamName_Txt);
        KorvelWidgets.Title(main, "At", "@", 90f, align: TextAnchor.MiddleCenter).WithShadow().RectTransform.Place(TextAnchor.UpperCenter, new Vector2(160f, 140f), new Vector2(0f, -60f));

        // The panel is shared out by height: banners take the top 250, this strip runs from 270 to
        // 330, and the comparison and buttons take the bottom 470. That leaves 820 - 330 - 470 =
        // 20 free between them.
        var summary = main.Child("Summary").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -330f, 0f, 270f);
        KorvelWidgets.Band(summary, "Band", 0.5f, 8f).RectTransform.Fill();
        w.gameSetupSummary_Txt = KorvelWidgets.Title(summary, "Text", "", 34f, align: TextAnchor.MiddleCenter);

        var compare = main.Child("Comparison").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 460f, -470f);
        w.positionComparison_Txt = KorvelWidgets.Caption(compare, "Title", "QB COMPARISON", 32f, TextAnchor.UpperCenter);
        w.positionComparison_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -40f, 0f, 0f);
        KorvelWidgets.GlyphTag(compare, "bumpLeft", TextAnchor.UpperLeft, new Vector2(0f, 6f));
        KorvelWidgets.GlyphTag(compare, "bumpRight", TextAnchor.UpperRight, new Vector2(0f, 6f));
        var prev = KorvelWidgets.RoundButton(compare, "Previous", "<", TextAnchor.UpperLeft, new Vector2(80f, 4f), 44f);
        prev.OnClick.AddListener(w.ShowPrevPlayerComparison);
        var next = KorvelWidgets.RoundButton(compare, "Next", ">", TextAnchor.UpperRight, new Vector2(-80f, 4f), 44f);
        next.OnClick.AddListener(w.ShowNextPlayerComparison);
        var pages = compare.Child("Pages").Fill(0f, 30f, 0f, 50f);
        pages.Add<Mask>().ShowMaskGraphic = false;
        pages.AddImage(Color.White);
        // The 460 repeats the right-hand inset of the comparison area, which keeps the button
        // column clear. One page is 1700 - 460 = 1240 wide, and the pages start at 0, 1240 and
        // 2480; change both figures together.
        float width = PanelWidth - 460f;
        var row = pages.Child("Row").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        // With the pivot on the left edge, X 0 shows the first page and -1240 the second.
        row.Pivot = new Vector2(0f, 0.5f);
        row.SizeDelta = new Vector2(width * 3f, 0f);
        w.playerComparisonContainer_Trans = row;
        w.playerComparisons = new PlayerComparisonSlot[3];
        w.sectionIndicators_Img = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = PlayerComparisonSlot.Build(row, "Page " + i);
            var rt = slot.GameObject.GetComponent<RectTransform>()!.Anchors(Vector2.Zero, new Vector2(0f, 1f));
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.SizeDelta = new Vector2(width, 0f);
            rt.AnchoredPosition = new Vector2(i * width, 0f);
            w.playerComparisons[i] = slot;
            var mark = compare.Panel("Mark " + i, Color.White.WithAlpha(0.3f), 6f);
            // Centres the three marks: i - 1 gives offsets of -56, 0 and 56, so marks 40 wide
            // stand 16 apart.
            mark.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(40f, 10f), new Vector2((i - 1) * 56f, 6f));
            mark.RaycastTarget = false;
            w.sectionIndicators_Img[i] = mark;
        }

        var buttons = main.Child("Buttons").Anchors(new Vector2(1f, 0f), new Vector2(1f, 0f), -430f, 0f, 0f, -470f);
        var play = KorvelWidgets.MenuButton(buttons, "Play", "PLAY", 64f, "action1");
        play.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(420f, 200f), new Vector2(0f, -50f));
        // Keeps directional input from moving the selection between the buttons. The manager
        // selects Play itself, and the pad opens the other two panels with Action3 and Action4.
        play.Navigation = Navigation.None;
        play.OnClick.AddListener(w.StartMatch);
        w.playGame_Btn = play;
        var settings = KorvelWidgets.MenuButton(buttons, "Settings", "SETTINGS", 38f, "action3");
        // The three buttons stack within the column's 470: Play from 50 to 250, Settings from 270
        // to 360 and Expert Picks from 370 to 460.
        settings.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(420f, 90f), new Vector2(0f, -270f));
        settings.Navigation = Navigation.None;
        settings.OnClick.AddListener(w.ShowGameSettings);
        var picks = KorvelWidgets.MenuButton(buttons, "Expert Picks", "EXPERT PICKS", 38f, "action4");
        picks.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(420f, 90f), new Vector2(0f, -370f));
        picks.Navigation = Navigation.None;
        picks.OnClick.AddListener(w.ShowExpertPicksWindow);
    }

    /// <summary>How far a team banner's colour is darkened under its texts.</summary>
    public const float BannerShade = 0.3f;

    private static RectTransform TeamBanner(RectTransform main, bool home, out Image? background, out Image? logo, out Text? city, out Text? name)
    {
        // The away banner fills the left half and the home banner the right, each stopping 90
        // short of the centre. The gap of 180 holds the "@", which is 160 wide.
        var rt = main.Child(home ? "Home Team" : "Away Team").Anchors(new Vector2(home ? 0.5f : 0f, 1f), new Vector2(home ? 1f : 0.5f, 1f), home ? 90f : 0f, -250f, home ? 0f : 90f, 0f);
        background = rt.AddImage(mediumBlue, 12f);
        background.RaycastTarget = false;
        // The manager's ShowTeam darkens the team colour by the same constant when it picks the
        // text inks, so this band has to keep using BannerShade.
        KorvelWidgets.Band(rt, "Shade", BannerShade, 12f).RectTransform.Fill();
        // The logo sits at the outer edge, 24 + 210 = 234 deep, so the texts keep 250 clear on
        // that side and 30 on the other. Home and away mirror each other.
        logo = rt.Child("Logo").Place(home ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, new Vector2(210f, 210f), new Vector2(home ? -24f : 24f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        // On the team's own colour, where the theme's dim grey vanishes on light colours.
        KorvelWidgets.Title(rt, "Side", home ? "HOME" : "AWAY", 30f, Color.White.WithAlpha(0.8f), home ? TextAnchor.UpperLeft : TextAnchor.UpperRight).RectTransform.Fill(home ? 30f : 250f, 0f, home ? 250f : 30f, 24f);
        city = KorvelWidgets.Caption(rt, "City", "", 36f, home ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        city.Color = Color.White.WithAlpha(0.85f);
        city.RectTransform.Fill(home ? 30f : 250f, 60f, home ? 250f : 30f, 60f);
        name = KorvelWidgets.Title(rt, "Name", "", 72f, align: home ? TextAnchor.LowerLeft : TextAnchor.LowerRight).WithShadow();
        name.RectTransform.Fill(home ? 30f : 250f, 20f, home ? 250f : 30f, 100f);
        return rt;
    }

    private static void BuildSettings(RectTransform view, GameSetupManager w)
    {
        var settings = Panel(view, "Settings");
        // Starts well below the centre, so it is out of sight until ShowGameSettings slides it to
        // 0.
        settings.AnchoredPosition = new Vector2(0f, -1100f);
        w.gameSettings_Trans = settings;
        KorvelWidgets.FramedPanel(settings, "Frame").RectTransform.Fill();
        // The text is only a starting value; the manager sets it by game mode when it applies the
        // stored choices.
        w.settingsTitle_Txt = KorvelWidgets.Caption(settings, "Title", "EXHIBITION", 34f, TextAnchor.MiddleRight);
        w.settingsTitle_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -100f, 40f, 20f);
        var tabs = settings.Child("Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -100f, 400f, 20f);
        // Same order as SectionTitles, since the tab's index picks both its title and its action.
        Action[] show = { w.ShowRulesSection, w.ShowGameplaySection, w.ShowStadiumSection };
        for (int i = 0; i < 3; i++)
        {
            var (button, marker) = KorvelWidgets.TabButton(tabs, GameSetupManager.SectionTitles[i], GameSetupManager.SectionTitles[i], 40f);
            var rt = button.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f));
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.AnchoredPosition = new Vector2(i * 300f, 0f);
            rt.SizeDelta = new Vector2(280f, 0f);
            // The tab's own marker is switched off because a single indicator, built below, slides
            // between the tabs.
            marker.GameObject.SetActive(false);
            // A for variable is shared by the lambdas made in its loop. Without this copy, a click
            // would read i after the loop, when it is 3, and run past the end of show.
            int index = i;
            button.OnClick.AddListener(() => show[index]());
            w.tabBtn_Trans[i] = rt;
            w.tabBtn_Txts[i] = button.GameObject.GetComponentInChildren<Text>();
        }
        // Anchored and pivoted at the left like the tabs, so ShowSection can copy a tab's X and
        // width straight onto it. It starts under the first tab, already at its width of 280.
        var indicator = tabs.Child("Indicator").Anchors(Vector2.Zero, Vector2.Zero);
        indicator.Pivot = Vector2.Zero;
        indicator.SizeDelta = new Vector2(280f, 6f);
        indicator.AddImage(green, 3f).RaycastTarget = false;
        w.activeIndicator_Trans = indicator;

        var pages = settings.Child("Pages").Fill(40f, 40f, 40f, 130f);
        pages.Add<Mask>().ShowMaskGraphic = false;
        pages.AddImage(Color.White);
        var container = pages.Child("Container").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        container.Pivot = new Vector2(0f, 0.5f);
        container.SizeDelta = new Vector2(PanelWidth * 3f, 0f);
        w.gameSettingsContainer_Trans = container;
        var lists = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            // No X position is given here; SetSlidingWindowLocations spaces the pages 1700 apart.
            // Each is 1700 - 80 = 1620 wide, which matches the visible area after its insets of 40
            // on both sides.
            var page = container.Child(GameSetupManager.SectionTitles[i] + " Page").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            page.Pivot = new Vector2(0f, 0.5f);
            page.SizeDelta = new Vector2(PanelWidth - 80f, 0f);
            w.slidingMenus_Trans[i] = page;
            // The stadium page gives its rows only the left 58 percent, because the stadium card
            // begins at 60.
            var list = page.Child("Rows").Anchors(Vector2.Zero, new Vector2(i == 2 ? 0.58f : 1f, 1f));
            var layout = list.Add<VerticalLayoutGroup>();
            layout.Spacing = 10f;
            layout.ChildForceExpandHeight = false;
            layout.ChildControlHeight = true;
            lists[i] = list;
        }
        // s and row are parameters, so each stepper's lambda keeps its own pair. The row number
        // passed in must equal the row's place in its array, or the arrows would change a
        // different setting.
        OptionRow Row(int s, string label, int row) => OptionRows.Stepper(lists[s], label, d => w.StepRow(s, row, d));
        // The manager relies on this order: its highlight shortcuts use these positions, and the
        // summary takes the offensive difficulty from rows[1][0].
        w.rows[0] = new[] { Row(0, "QUARTER LENGTH", 0), Row(0, "INJURIES", 1), Row(0, "FATIGUE", 2) };
        w.rows[1] = new[] { Row(1, "OFFENSIVE DIFFICULTY", 0), Row(1, "DEFENSIVE DIFFICULTY", 1) };
        w.rows[2] = new[] { Row(2, "STADIUM", 0), Row(2, "WEATHER", 1), Row(2, "TIME OF DAY", 2), Row(2, "WIND", 3) };
        for (int s = 0; s < 3; s++)
            for (int r = 0; r < w.rows[s].Length; r++)
            {
                // Copied for the same reason as the tab index: the lambdas would otherwise see s
                // as 3, which matches no open section, and no row would light up under the
                // pointer.
                int section = s, row = r;
                w.rows[s][r].Highlight.PointerEntered = () => w.HighlightOnPointer(section, row);
            }
        var stadium = w.slidingMenus_Trans[2]!;
        var card = KorvelWidgets.FramedPanel(stadium, "Stadium Card").RectTransform.Anchors(new Vector2(0.6f, 0f), Vector2.One, 0f, 0f, 0f, 0f);
        // The card is split at 35 percent of its height, with the preview above and the
        // information text below.
        w.stadiumPreview_Img = card.Child("Preview").Anchors(new Vector2(0f, 0.35f), Vector2.One, 16f, 0f, 16f, 16f).AddImage(Color.White);
        w.stadiumPreview_Img.PreserveAspect = true;
        w.stadiumPreview_Img.RaycastTarget = false;
        w.stadiumInformation_Txt = KorvelWidgets.Paragraph(card, "Information", "", 30f, KorvelTheme.TextDim);
        w.stadiumInformation_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0.35f), 24f, 16f, 24f, 8f);
    }

    private static void BuildExpertPicks(RectTransform view, GameSetupManager w)
    {
        var picks = Panel(view, "Expert Picks");
        picks.AnchoredPosition = new Vector2(0f, -1100f);
        w.expertPicks_Trans = picks;
        // The anchors go on the heading's parent and not on the text, so the heading moves as a
        // whole.
        KorvelWidgets.Heading(picks, "Heading", "EXPERT PICKS", 44f).RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -70f, 0f, 10f);
        w.expertPicks = new ExpertPickSlot[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = ExpertPickSlot.Build(picks, "Pick " + (i + 1));
            // Four equal columns, e.g. slot 1 spans 0.25 to 0.5; the f keeps i / 4 from being cut
            // to 0. Insets of 12 leave 24 between neighbours, and 90 at the top clears the
            // heading.
            slot.GameObject.GetComponent<RectTransform>()!.Anchors(new Vector2(i / 4f, 0.14f), new Vector2((i + 1) / 4f, 1f), 12f, 0f, 12f, 90f);
            w.expertPicks[i] = slot;
        }
        // Ends at 12 percent of the panel, just under the slots, which begin at 14; at a height of
        // 820 that leaves a gap of about 16.
        var verdict = picks.Child("Verdict").Anchors(Vector2.Zero, new Vector2(1f, 0.12f), 12f, 0f, 12f, 0f);
        KorvelWidgets.Band(verdict, "Band", 0.5f, 8f).RectTransform.Fill();
        w.verdict_Txt = KorvelWidgets.Title(verdict, "Text", "", 40f, green, TextAnchor.MiddleCenter);
    }
}
