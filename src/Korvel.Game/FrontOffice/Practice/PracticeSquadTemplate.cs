/*
 * Builds the practice squad window's object tree in code and hands its parts to the
 * PracticeSquadManager on the root. Build adds that manager before the controls, because their
 * listeners call its methods, then lays out the header, the list and the player panel. BuildLine
 * makes one row per squad slot, and the rows stay empty until the manager filters a position. The
 * tree is returned hidden, and the manager's ShowWindow reveals it.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Practice;

/// <summary>The practice squad's layout: the position switch, the sortable list and the chosen player with the promote button.</summary>
public static class PracticeSquadTemplate
{
    /// <summary>
    /// Shared by the headers, cells and marker so that they line up: column c starts at 420 + 70c,
    /// so the tenth starts at 1050 and ends at 1116, inside the 1200 wide list.
    /// </summary>
    private const float ColumnX = 420f, ColumnWidth = 70f;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Practice Squad Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<PracticeSquadManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "PERSONNEL");
        title.Value = "PRACTICE SQUAD";
        (window.gradientBackground_Img, window.teamLogo_Img) = (tint, logo);

        var (prev, _) = StaffLayout.Button(root, "Previous Position", "<", 48f, 190f, 90f, 70f, 40f);
        prev.OnClick.AddListener(window.ShowPrevPosition);
        window.currentPosition_Txt = StaffLayout.Plain(root, "Position", "", 150f, 190f, 220f, 70f, 52f, Color.White, TextAnchor.MiddleCenter);
        var (next, _) = StaffLayout.Button(root, "Next Position", ">", 380f, 190f, 90f, 70f, 40f);
        next.OnClick.AddListener(window.ShowNextPosition);
        window.practiceSquadHelp_Txt = StaffLayout.Plain(root, "Message", "", 500f, 190f, 700f, 70f, 34f, green);

        var list = HubLayout.Box(root, "List", 48f, 280f, 1200f, 700f);
        KorvelWidgets.FramedPanel(list, "Frame");
        StaffLayout.Plain(list, "Name", "PLAYER", 60f, 12f, 340f, 50f, 24f, KorvelTheme.TextDim);
        var headers = new Text?[PracticeSquadManager.MaxColumns];
        for (int c = 0; c < headers.Length; c++)
        {
            // Each listener needs its own copy: a for loop has one c for all its passes, so every
            // button would otherwise ask for column 10.
            int column = c;
            var (button, label) = StaffLayout.Button(list, "Column " + c, "", ColumnX + c * ColumnWidth, 12f, ColumnWidth - 4f, 50f, 18f);
            button.OnClick.AddListener(() => window.SelectAttribute(column));
            headers[c] = label;
        }
        window.categoryHeaders = headers;
        var box = HubLayout.Box(list, "Rows", 0f, 70f, 1200f, 620f);
        // The content is as tall as a full squad, since all its players could share one position.
        var (_, content) = KorvelWidgets.ScrollList(box, PracticeSquadManager.playerSlotRowHeight * TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD, PracticeSquadManager.playerSlotRowHeight);
        window.playerListScrollContents = content;
        var lines = new PracticeSquadPlayerLine?[TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD];
        for (int i = 0; i < lines.Length; i++) lines[i] = BuildLine(content, i);
        window.playerLines = lines;

        var side = HubLayout.Box(root, "Player", 1272f, 280f, 600f, 700f);
        KorvelWidgets.FramedPanel(side, "Frame");
        // The details sit in a child of their own, so hiding them for an empty position leaves the
        // panel's frame in place.
        var shown = side.Child("Shown").Fill();
        window.activePlayer_GO = shown.GameObject;
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(shown, 260f, TextAnchor.UpperCenter, new Vector2(0f, -30f));
        window.playerName_Txt = StaffLayout.Plain(shown, "Name", "", 20f, 310f, 560f, 60f, 44f, Color.White, TextAnchor.MiddleCenter);
        var description = StaffLayout.Plain(shown, "Description", "", 20f, 376f, 560f, 90f, 24f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        window.playerDescription_Txt = description;
        var promote = HubLayout.Box(shown, "Promote", 60f, 560f, 480f, 90f);
        // The group wraps the button so the manager can fade it by itself; being inside the
        // details, it also disappears with them.
        window.sendToActiveRosterBtn_CG = promote.Add<CanvasGroup>();
        var (send, _) = StaffLayout.Button(promote, "Send", "SEND TO ACTIVE ROSTER", 0f, 0f, 480f, 90f, 32f);
        send.OnClick.AddListener(window.SendPlayerToActiveRoster);

        return root.GameObject;
    }

    private static PracticeSquadPlayerLine BuildLine(RectTransform content, int index)
    {
        float h = PracticeSquadManager.playerSlotRowHeight;
        // Anchored along the content's top edge, so a SizeDelta width of 0 means full width, and
        // row 2 lies at −2 × 83 = −166.
        var row = content.Child("Line " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, h);
        row.AnchoredPosition = new Vector2(0f, -index * h);
        var line = row.Add<PracticeSquadPlayerLine>();
        line.main_CG = row.Add<CanvasGroup>();
        var dark = row.Panel("Dark Cover", KorvelTheme.RowStripe);
        // The stripe is only decoration and must not catch clicks meant for the row's button.
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;
        // The sort column's marker sits above the chosen row's light.
        var button = KorvelWidgets.LitRowButton(row, out var light);
        // A click takes the same path as the stick, so both update the manager's selection alike.
        button.OnClick.AddListener(line.SelectLine);
        line.selector_Btn = button;
        // Starts over the overall column with a cell's width; SetActiveAttribute later changes
        // only its X to that of another cell.
        var indicator = HubLayout.Box(row, "Column Indicator", ColumnX, 4f, ColumnWidth - 4f, h - 8f);
        indicator.AddImage(brightBlue.WithAlpha(0.35f), 6f).RaycastTarget = false;
        line.activeCategoryIndicator_Trans = indicator;
        // Centred in the row, with its top at 83 / 2 − 10 = 31.5, and clear until
        // SetAttributeValues colours it for an injury.
        var status = HubLayout.Box(row, "Status", 20f, h / 2f - 10f, 20f, 20f).AddImage(Color.Clear, 10f);
        status.RaycastTarget = false;
        line.statusIndicator_Img = status;
        line.playerName_Txt = StaffLayout.Plain(row, "Name", "", 60f, 0f, 350f, h, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        var columns = new Text?[PracticeSquadManager.MaxColumns];
        for (int c = 0; c < columns.Length; c++)
            columns[c] = StaffLayout.Plain(row, "Column " + c, "", ColumnX + c * ColumnWidth, 0f, ColumnWidth - 4f, h, 28f, Color.White, TextAnchor.MiddleCenter);
        line.attributeList_Txt = columns;
        // The chosen row lights up, so the keys and the stick show whom they promote.
        light.textFields = KorvelWidgets.LitTexts([line.playerName_Txt, .. columns]);
        return line;
    }
}
