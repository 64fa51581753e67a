/*
 * Builds the injury report screen and hands its parts to the InjuryReportManager it puts on the
 * root. Build makes the root, then runs BuildHeader, BuildList and BuildPlayer, which add widgets
 * under it and store the ones the manager needs in its fields. BuildList makes a fixed pool of
 * rows through BuildLine, which makes its text cells through Cell. No team or player data is read
 * here: names start empty and the rows inactive.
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
/// The injury report's layout: a header tinted in the team's colour with its logo, city and the team switch, the
/// list of injured players with their recovery bars, and the selected player's portrait and description.
/// </summary>
public static class InjuryReportTemplate
{
    /// <summary>
    /// Sizes both the scrolled content and the pool of rows, so the two stay in step: 40 rows of 83
    /// give a content height of 3320.
    /// </summary>
    public const int LineCount = 40;
    /// <summary>
    /// Also the height of the text cells, which centres their texts in the row. The recovery bar is
    /// placed by hand for this height: 30 above, 22 for the bar, 31 below.
    /// </summary>
    public const float RowHeight = 83f;

    /// <summary>
    /// Returns the root transparent and not blocking raycasts, to be shown through mainWindow_CG.
    /// The manager is added before the parts, since the steps below write its fields and bind
    /// buttons to its methods.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Injury Report Window");
        var group = root.Add<CanvasGroup>();
        var window = root.Add<InjuryReportManager>();
        window.mainWindow_CG = group;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        KorvelWidgets.Backdrop(root);
        BuildHeader(root, window);
        BuildList(root, window);
        BuildPlayer(root, window);
        return root.GameObject;
    }

    private static void BuildHeader(RectTransform root, InjuryReportManager window)
    {
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        var tint = KorvelWidgets.HeaderTint(header, "Team Colour", 0.6f, 0.7f);
        window.gradientBackground_Img = tint;
        window.teamLogo_Img = HubLayout.Logo(header, "Team Logo", 40f, 15f, 140f);
        var caption = HubLayout.Text(header, "Caption", "INJURY REPORT", 210f, 22f, 900f, 44f, 34f, Color.White.WithAlpha(0.8f));
        caption.RichTextEnabled = false;
        window.caption_Txt = caption;
        var city = HubLayout.Text(header, "City", "", 206f, 60f, 1100f, 96f, 88f, Color.White);
        city.RichTextEnabled = false;
        city.ShadowOffset = new Vector2(0f, -4f);
        city.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        window.teamName_Txt = city;

        var prev = HubLayout.ListButton(header, "Previous Team", "<", 1500f, 45f, 160f, 80f, 48f);
        prev.OnClick.AddListener(window.SelectPreviousTeam);
        var next = HubLayout.ListButton(header, "Next Team", ">", 1700f, 45f, 160f, 80f, 48f);
        next.OnClick.AddListener(window.SelectNextTeam);
    }

    private static void BuildList(RectTransform root, InjuryReportManager window)
    {
        // Top and height match the player's panel in BuildPlayer, which starts 32 to the right of
        // this one's edge at 48 + 1240 = 1288.
        var panel = HubLayout.Box(root, "List", 48f, 196f, 1240f, HubLayout.ContentBottom - 196f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        // The headings repeat the x positions of the cells in BuildLine (20, 380, 490, 830, 1040),
        // so move a heading and its cells together. They lie outside the viewport and stay put
        // while the rows scroll.
        var head = HubLayout.Box(panel, "Column Headers", 12f, 12f, 1216f, 60f);
        head.AddImage(new Color(0f, 0f, 0f, 0.35f), 4f).RaycastTarget = false;
        HubLayout.Text(head, "Player", "PLAYER", 20f, 0f, 360f, 60f, 26f, KorvelTheme.TextDim);
        HubLayout.Text(head, "Position", "POS", 380f, 0f, 100f, 60f, 26f, KorvelTheme.TextDim);
        HubLayout.Text(head, "Injury", "INJURY", 490f, 0f, 330f, 60f, 26f, KorvelTheme.TextDim);
        HubLayout.Text(head, "Return", "RETURN", 830f, 0f, 200f, 60f, 26f, KorvelTheme.TextDim);
        HubLayout.Text(head, "Recovery", "RECOVERY", 1040f, 0f, 170f, 60f, 26f, KorvelTheme.TextDim);

        // The 80 keeps the rows clear of the headings, which end at 12 + 60 = 72.
        var content = KorvelWidgets.ScrolledRows(panel.Child("Viewport").Fill(12f, 12f, 12f, 80f), RowHeight * LineCount, RowHeight);
        window.scrollContents_Trans = content;

        var lines = new InjuryReportItem[LineCount];
        for (int i = 0; i < LineCount; i++) lines[i] = BuildLine(content, i);
        window.playerLines = lines;
    }

    /// <summary>
    /// The row's panels and bar have RaycastTarget off, so they don't catch clicks meant for the
    /// row's button.
    /// </summary>
    private static InjuryReportItem BuildLine(RectTransform content, int index)
    {
        var row = KorvelWidgets.TableRow(content, "Line " + index, index, RowHeight);
        var line = row.Add<InjuryReportItem>();
        line.mainWindow_CG = row.Add<CanvasGroup>();
        // Striping follows the row's index alone: 1, 3, 5 and so on, whichever player is shown.
        if (index % 2 == 1) row.Panel("Stripe", KorvelTheme.RowStripe).RaycastTarget = false;
        var dark = row.Panel("Dark Cover", new Color(0f, 0f, 0f, 0.3f));
        dark.RaycastTarget = false;
        dark.GameObject.SetActive(false);
        line.darkCover_GO = dark.GameObject;

        var button = KorvelWidgets.RowButton(row, out var plate);
        button.OnClick.AddListener(line.SelectLine);
        line.selector_Btn = button;

        // Cell adds each text it makes to this list, so the animator gets the row's four texts.
        var texts = new List<Text>();
        line.playerName_Txt = Cell(row, 20f, 360f, 34f, texts, Font.BodyMedium);
        line.position_Txt = Cell(row, 380f, 100f, 34f, texts, Font.Display);
        line.injuryName_Txt = Cell(row, 490f, 330f, 30f, texts, Font.Display);
        line.return_Txt = Cell(row, 830f, 200f, 30f, texts, Font.Display);
        var track = HubLayout.Box(row, "Recovery", 1040f, 30f, 160f, 22f);
        track.AddImage(Color.White.WithAlpha(0.15f), 6f).RaycastTarget = false;
        var fill = track.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(green, 6f);
        // A filled image draws a share of its width, so progress can be shown without resizing the
        // bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        line.recoveryFill_Img = fill;

        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        // Copied after the last Cell call; a cell made later would not be in the array.
        animator.textFields = texts.ToArray();
        row.GameObject.SetActive(false);
        return line;
    }

    private static Text Cell(RectTransform row, float x, float width, float size, List<Text> all, Font font)
    {
        var text = HubLayout.Text(row, "Text", "", x, 0f, width, RowHeight, size, Color.White, TextAnchor.MiddleLeft, font);
        // Names come from team files and mods: shown as typed, never as markup.
        text.RichTextEnabled = false;
        all.Add(text);
        return text;
    }

    private static void BuildPlayer(RectTransform root, InjuryReportManager window)
    {
        var panel = HubLayout.Box(root, "Player", 1320f, 196f, 552f, HubLayout.ContentBottom - 196f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        // The selected player's widgets hang under this section, so switching it off hides them
        // together while the frame stays.
        var section = HubLayout.Box(panel, "Section", 0f, 0f, 552f, HubLayout.ContentBottom - 196f);
        window.activePlayerSection_GO = section.GameObject;
        // 96 + 360 + 96 = 552 centres the portrait in the panel, and PreserveAspect keeps a
        // picture that isn't square from being stretched.
        var portrait = HubLayout.Box(section, "Portrait", 96f, 40f, 360f, 360f).AddImage(Color.White);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        window.playerPortrait_Img = portrait;
        var name = HubLayout.Text(section, "Name", "", 24f, 430f, 504f, 80f, 48f, Color.White, TextAnchor.MiddleCenter);
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(section, "Description", "", 24f, 520f, 504f, 160f, 30f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        // A long description wraps at the box's width of 504 and may run on below its height of
        // 160 instead of being cut.
        description.Wrap = true;
        description.Overflow = TextOverflow.Overflow;
        window.playerDescription_Txt = description;
    }
}
