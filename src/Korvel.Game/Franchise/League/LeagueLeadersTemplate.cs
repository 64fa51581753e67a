/*
 * Builds the league leaders window in a pad or a touch form and wires it to the
 * LeagueLeadersWindow on its root. BuildHeader, BuildBlocks and BuildPopup create the widgets and
 * store them in the window's fields, along with scroll positions worked out from the layout.
 * Clicks go straight to the window's methods, with a tab or block passing on its own index. The
 * window's Init must run before use, since it links blocks and lines back to the window and hides
 * the pop-up.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Stats;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The league leaders' layout: the category heading and tabs, nine blocks of five rows in a scrolled area (three to
/// a row), and the 50-line pop-up. The pad form hints the bumpers and sticks, the touch form puts arrows and a close
/// button on screen.
/// </summary>
public static class LeagueLeadersTemplate
{
    public const float BlockWidth = 592f;
    /// <summary>
    /// Holds 80 for the heading and five rows of 56, 360 in all, which leaves 20 at the bottom.
    /// </summary>
    public const float BlockHeight = 380f;
    /// <summary>
    /// Separates the rows of blocks. A block's y and the content height both use it, so the scroll
    /// range follows a change.
    /// </summary>
    public const float BlockGap = 24f;
    public const float PopupRowHeight = 64f;
    private const float ViewportHeight = 700f, PopupTop = 60f;

    /// <summary>
    /// A tab's place here is the category number it hands to ShowCategory, so the order must match
    /// LeagueLeadersWindow.CategoryHeadings.
    /// </summary>
    private static readonly string[] tabNames = { "PASSING", "RUSHING", "RECEIVING", "DEFENSE", "KICKING", "RETURNS" };

    /// <summary>
    /// The flag decides the root's name, the arrows and tab widths in the header, and the pop-up's
    /// close control; the blocks are the same in both forms.
    /// </summary>
    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "League Leaders Window (Pad)" : "League Leaders Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Init looks for this component on the same object, and would add one itself if there were
        // none.
        root.Add<LeagueLeaders>();
        var window = root.Add<LeagueLeadersWindow>();
        window.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        BuildHeader(root, window, controller);
        BuildBlocks(root, window);
        BuildPopup(root, window, controller);
        return root.GameObject;
    }

    private static void BuildHeader(RectTransform root, LeagueLeadersWindow window, bool controller)
    {
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        var cover = header.Child("Accent").Anchors(Vector2.Zero, new Vector2(0.55f, 1f)).AddImage(brightBlue.WithAlpha(0.55f));
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        HubLayout.Text(header, "Caption", "FRANCHISE STATISTICS", 52f, 22f, 900f, 40f, 34f, Color.White.WithAlpha(0.8f));
        var title = HubLayout.Text(header, "Title", "PASSING LEADERS", 48f, 60f, 1100f, 100f, 90f, Color.White);
        title.ShadowOffset = new Vector2(0f, -4f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        window.categoryTitle_Txt = title;

        var tabs = HubLayout.Box(root, "Category Tabs", 48f, 186f, 1824f, 70f);
        var buttons = new Button?[tabNames.Length];
        float x = 0f;
        if (!controller)
        {
            var prev = HubLayout.ListButton(tabs, "Previous Category", "<", 0f, 0f, 90f, 70f, 40f);
            prev.OnClick.AddListener(window.SelectPrevCategory);
            x = 110f;
        }
        // A tab gets a sixth of the free width less a gap of 12. Pad: 1824 / 6 - 12 = 292. Touch:
        // 220 is set aside for the arrows, so (1824 - 220) / 6 - 12 is about 255, and the tabs
        // start at x = 110.
        float width = controller ? 1824f / tabNames.Length - 12f : (1824f - 220f) / tabNames.Length - 12f;
        for (int i = 0; i < tabNames.Length; i++)
        {
            // The lambda needs its own copy. A for loop shares one i, so without it a click on any
            // tab would ask for category 6, past the last heading.
            int category = i;
            var button = HubLayout.ListButton(tabs, tabNames[i] + " Tab", tabNames[i], x + i * (width + 12f), 0f, width, 70f, 32f);
            // Keeps directional navigation off the tabs; on a pad the bumpers change the category
            // in ManageControllerInput.
            button.Navigation = Navigation.None;
            button.OnClick.AddListener(() => window.ShowCategory(category));
            buttons[i] = button;
        }
        if (!controller)
        {
            var next = HubLayout.ListButton(tabs, "Next Category", ">", 1824f - 90f, 0f, 90f, 70f, 40f);
            next.OnClick.AddListener(window.SelectNextCategory);
        }
        window.categoryButtons = buttons;
    }

    private static void BuildBlocks(RectTransform root, LeagueLeadersWindow window)
    {
        var viewport = HubLayout.Box(root, "Blocks Viewport", 48f, 276f, 1824f, ViewportHeight);
        // The mask needs an image to cut by, and ShowMaskGraphic keeps that image itself from
        // being drawn. As a raycast target it also catches drags that start between blocks.
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Blocks").Anchors(new Vector2(0f, 1f), Vector2.One);
        // Pivot and anchors sit at the top edge, so a larger AnchoredPosition.Y moves the content
        // up and brings lower blocks into view.
        content.Pivot = new Vector2(0.5f, 1f);
        float height = 3f * BlockHeight + 2f * BlockGap;
        content.SizeDelta = new Vector2(0f, height);
        window.scrollContents_Trans = content;
        window.upperBlocksScroll = Vector2.Zero;
        // With a height of 3 * 380 + 2 * 24 = 1188 this is 1188 - 700 = 488, where the content's
        // bottom meets the viewport's. The third row, from 808 to 1188, is then in full view.
        window.lowerBlocksScroll = new Vector2(0f, height - ViewportHeight);
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 80f;

        var blocks = new LeagueLeaderBlock[LeagueLeadersWindow.BlockCount];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = BuildBlock(content, window, i);
        window.leagueLeaderBlocks = blocks;
    }

    private static LeagueLeaderBlock BuildBlock(RectTransform content, LeagueLeadersWindow window, int index)
    {
        // The remainder gives the column and the integer division the row: block 5 is in column 2,
        // row 1, at x = 2 * 616 + 4 = 1236 and y = 404.
        float x = index % 3 * (BlockWidth + 24f) + 4f;
        float y = index / 3 * (BlockHeight + BlockGap);
        var card = HubLayout.Card(content, "Block " + index, x, y, BlockWidth, BlockHeight, "", out var heading, out var button);
        var block = card.Add<LeagueLeaderBlock>();
        block.mainWindow_CG = card.Add<CanvasGroup>();
        block.button = button;
        block.title_Txt = heading;
        heading.FontSize = 26f;
        // A block's index is also that of its statistic within the category shown, which
        // ShowPopupList looks up at the time of the click.
        int statIndex = index;
        button.OnClick.AddListener(() => window.ShowPopupList(statIndex));
        const float rowHeight = 56f;
        for (int row = 0; row < LeaderTable.Rows; row++)
        {
            var line = HubLayout.Box(card, "Row " + row, 16f, 80f + row * rowHeight, BlockWidth - 32f, rowHeight);
            var dark = line.Panel("Dark", KorvelTheme.RowStripe);
            dark.RaycastTarget = false;
            // LeagueLeaderBlock allocates these arrays itself with LeaderTable.Rows entries, the
            // bound of this loop. Init later leaves the shading on for odd rows.
            block.darkBackgrounds[row] = dark.GameObject;
            var user = line.Panel("User Team", brightBlue.WithAlpha(0.32f));
            user.RaycastTarget = false;
            user.GameObject.SetActive(false);
            block.userTeamBackgrounds[row] = user.GameObject;
            var logo = HubLayout.Logo(line, "Logo", 8f, 4f, rowHeight - 8f);
            // Stays off until SetLeagueLeaders finds a player for the row, so an unfilled row
            // shows no blank picture.
            logo.GameObject.SetActive(false);
            block.logos[row] = logo;
            var name = HubLayout.Text(line, "Name", "", 70f, 0f, 360f, rowHeight, 32f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            name.RichTextEnabled = false;
            block.playerNames_Txt[row] = name;
            block.values_Txt[row] = HubLayout.Text(line, "Value", "", 420f, 0f, BlockWidth - 32f - 440f, rowHeight, 34f, Color.White, TextAnchor.MiddleRight);
        }
        return block;
    }

    private static void BuildPopup(RectTransform root, LeagueLeadersWindow window, bool controller)
    {
        var popup = root.Child("Popup").Fill(0f, 0f, 0f, 0f);
        var group = popup.Add<CanvasGroup>();
        // The group isn't made transparent here as the root's is; LeagueLeadersWindow.Init hides
        // the pop-up.
        window.popupWindow_CG = group;
        KorvelWidgets.Dim(popup);
        var panel = HubLayout.Box(popup, "Panel", 360f, PopupTop, 1200f, HubLayout.ContentBottom - PopupTop);
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        window.popupWindowTitle = HubLayout.Text(panel, "Title", "", 32f, 20f, 900f, 70f, 44f, Color.White);
        if (!controller)
        {
            var close = HubLayout.ListButton(panel, "Close", "CLOSE", 1200f - 232f, 20f, 200f, 70f, 32f);
            close.OnClick.AddListener(window.HidePopupList);
        }
        else
        {
            var hint = HubLayout.Box(panel, "Hints", 1200f - 432f, 20f, 400f, 70f);
            KorvelWidgets.ButtonHint(hint, "action2", "CLOSE");
        }

        // 104 leaves room for the title and 24 is the margin below the list.
        const float viewportHeight = HubLayout.ContentBottom - PopupTop - 104f - 24f;
        var viewport = HubLayout.Box(panel, "Viewport", 24f, 104f, 1152f, viewportHeight);
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Lines").Anchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        float height = PopupRowHeight * LeagueLeadersWindow.PopupLineCount;
        content.SizeDelta = new Vector2(0f, height);
        window.popupListScrollContents_Trans = content;
        // How far the full 50 lines, 50 * 64 = 3200, reach past the viewport, whether filled or
        // not. ScrollPopup needs it because it sets the position directly and not through the
        // ScrollRect.
        window.popupScrollLimit = height - viewportHeight;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = PopupRowHeight;

        var lines = new LeagueLeaderPopupLine[LeagueLeadersWindow.PopupLineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = HubLayout.Box(content, "Line " + i, 0f, i * PopupRowHeight, 1152f, PopupRowHeight);
            var line = row.Add<LeagueLeaderPopupLine>();
            var dark = row.Panel("Dark", KorvelTheme.RowStripe);
            dark.RaycastTarget = false;
            // Init switches this on or off by the line's index.
            line.darkBackground_Img = dark;
            var user = row.Panel("User Team", brightBlue.WithAlpha(0.32f));
            user.RaycastTarget = false;
            user.GameObject.SetActive(false);
            line.userBackground_Img = user;
            line.rank_Txt = HubLayout.Text(row, "Rank", "", 16f, 0f, 80f, PopupRowHeight, 32f, KorvelTheme.TextDim);
            line.logo_Img = HubLayout.Logo(row, "Logo", 100f, 6f, PopupRowHeight - 12f);
            var name = HubLayout.Text(row, "Name", "", 170f, 0f, 560f, PopupRowHeight, 34f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            name.RichTextEnabled = false;
            line.playerName_Txt = name;
            var abbrev = HubLayout.Text(row, "Team", "", 740f, 0f, 160f, PopupRowHeight, 30f, KorvelTheme.TextDim);
            abbrev.RichTextEnabled = false;
            line.teamAbbrev_Txt = abbrev;
            line.value_Txt = HubLayout.Text(row, "Value", "", 900f, 0f, 220f, PopupRowHeight, 34f, Color.White, TextAnchor.MiddleRight);
            // SetValues switches a line on once it has found the team and player for it.
            row.GameObject.SetActive(false);
            lines[i] = line;
        }
        window.leagueLeaderPopupLines = lines;
    }
}
