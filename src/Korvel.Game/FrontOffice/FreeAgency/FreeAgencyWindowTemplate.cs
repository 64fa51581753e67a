/*
 * Builds the free agency window's object tree in code and hands the pieces to a
 * FreeAgencyWindowManager, which sits on the root object. Build lays out the header and position
 * switch, then calls one helper per panel; each helper writes the texts, buttons and images it
 * makes into the same manager, so that object must exist before the helpers run. Texts that depend
 * on the franchise start empty and are found later through the manager's fields, not by object
 * name. GUIPrefabManager passes Build to its window kind together with a call to the manager's
 * Init.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.FreeAgency;

/// <summary>
/// The free agency window: header with money, the position switch, the sortable list or the contract section with
/// its rivals, and the player panel.
/// </summary>
public static class FreeAgencyWindowTemplate
{
    /// <summary>Rows of the scrolled list: more than a position's pool ever holds in practice; the rest are not listed.</summary>
    public const int ListRows = 40;
    /// <summary>
    /// Shared by the header cells and the rows so that both line up. Rows repeat every RowHeight +
    /// 7 = 65 units. A name starts at 14 and ends at 14 + 420 = 434, which leaves 16 units before
    /// the first column at 450.
    /// </summary>
    private const float RowHeight = 58f, NameWidth = 420f, ColumnX = 450f, ColumnWidth = 86f;

    /// <summary>
    /// Returns the root object with the manager already on it. A field left unassigned here stays
    /// at its default, so a new control needs both its layout call and its assignment to the
    /// manager.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Free Agency");
        var group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var window = root.Add<FreeAgencyWindowManager>();
        window.mainWindow_CG = group;

        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        var title = KorvelWidgets.HeaderTitle(header, "FREE AGENCY");
        window.acceptance_Txt = HubLayout.Text(header, "Acceptance", "", 640f, 50f, 720f, 60f, 36f, green, TextAnchor.MiddleCenter);
        // The panel ends at 1380 + 492 = 1872, the same right edge as the player panel (1260 +
        // 612). Its two columns are 240 wide with a gap of 12, hence the 252.
        var funds = HubLayout.Box(header, "Funds Panel", 1380f, 0f, 492f, 150f);
        window.fundsPanel_CG = funds.Add<CanvasGroup>();
        HubLayout.Text(funds, "Funds Label", "FUNDS", 0f, 30f, 240f, 36f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        window.funds_Txt = HubLayout.Text(funds, "Funds", "", 0f, 66f, 240f, 60f, 48f, Color.White, TextAnchor.MiddleRight);
        HubLayout.Text(funds, "Cap Label", "CAP SPACE", 252f, 30f, 240f, 36f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        window.capSpace_Txt = HubLayout.Text(funds, "Cap", "", 252f, 66f, 240f, 60f, 48f, Color.White, TextAnchor.MiddleRight);

        var selector = HubLayout.Box(root, "Position Selector", 48f, 172f, 440f, 70f);
        window.positionSelector_CG = selector.Add<CanvasGroup>();
        window.prevPosition_Btn = HubLayout.ListButton(selector, "Prev Position", "<", 0f, 0f, 80f, 70f, 40f);
        window.position_Txt = HubLayout.Text(selector, "Position", "", 92f, 0f, 240f, 70f, 48f, Color.White, TextAnchor.MiddleCenter);
        window.nextPosition_Btn = HubLayout.ListButton(selector, "Next Position", ">", 344f, 0f, 80f, 70f, 40f);

        // The order is part of the contract with the manager: index 0 is the list, index 1 the
        // contract section. The calls also fill the manager's other fields as they run.
        window.sections = [ListSection(root, window), ContractSection(root, window)];
        PlayerPanel(root, window);

        return root.GameObject;
    }

    /// <summary>
    /// Makes the header cells first and then a fixed set of ListRows lines with empty texts, so
    /// that showing another position can refill the lines instead of building new ones.
    /// </summary>
    private static GameObject ListSection(RectTransform root, FreeAgencyWindowManager window)
    {
        var list = HubLayout.Box(root, "List Section", 48f, 262f, 1180f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(list, "Frame");
        HubLayout.Text(list, "Header Name", "PLAYER", 30f, 12f, NameWidth, 50f, 28f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        // Headers and row cells take their count from the same constant, so header c stands over
        // cell c. At most eight columns fit: the eighth ends at 450 + 7 × 86 + 80 = 1132 inside a
        // row 1148 wide, while a ninth would end at 1218.
        var headers = new Text?[FreeAgencyWindowManager.numberOfAttributesToShow];
        var headerButtons = new Button?[headers.Length];
        var indicators = new Image?[headers.Length];
        for (int c = 0; c < headers.Length; c++)
        {
            // The header cell is placed in the list and a row's cell in its row box, which itself
            // starts at 16. Adding 16 here brings both to the same x: column 2 is at 16 + 450 +
            // 172 = 638.
            var cell = HubLayout.Box(list, "Header " + c, 16f + ColumnX + c * ColumnWidth, 8f, ColumnWidth - 6f, 56f);
            var button = cell.Add<Button>();
            KorvelWidgets.FocusPlate(cell, button, 4f);
            headerButtons[c] = button;
            var marker = cell.Child("Indicator").Anchors(Vector2.Zero, new Vector2(1f, 0f), 6f, 0f, 6f, -4f).AddImage(green, 2f);
            // Keeps the marker out of pointer hits, as it lies within the header's button.
            marker.RaycastTarget = false;
            indicators[c] = marker;
            headers[c] = HubLayout.Text(cell, "Label", "", 0f, 0f, ColumnWidth - 6f, 52f, 26f, green, TextAnchor.MiddleCenter, Font.BodyMedium);
        }
        window.categoryHeaders = headers;
        window.categoryHeader_Btns = headerButtons;
        window.columnIndicators = indicators;
        // Starts below the header cells, which end at 64, and stops 8 units above the bottom of
        // the list box.
        var area = HubLayout.Box(list, "Rows", 0f, 72f, 1180f, HubLayout.ContentBottom - 262f - 80f);
        // The content is 40 × 65 = 2600 units tall, and the last row ends at 39 × 65 + 58 = 2593.
        // Changing ListRows or the row spacing must change this height too, or the lowest rows
        // fall outside it.
        var (_, content) = KorvelWidgets.ScrollList(area, ListRows * (RowHeight + 7f), RowHeight + 7f);
        window.listContent = content;
        var lines = new FreeAgencyPlayerLine[ListRows];
        for (int i = 0; i < ListRows; i++)
        {
            var box = HubLayout.Box(content, "Row " + i, 16f, i * (RowHeight + 7f), 1148f, RowHeight);
            // Odd rows get a dark tint and even rows a faint light one.
            box.AddImage(i % 2 == 1 ? Color.Black.WithAlpha(0.25f) : Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
            var button = box.Add<Button>();
            KorvelWidgets.FocusPlate(box, button, 4f);
            var line = new FreeAgencyPlayerLine { root = box.GameObject, button = button };
            line.name_Txt = HubLayout.Text(box, "Name", "", 14f, 0f, NameWidth, RowHeight, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            // Player names are data, so characters that look like markup are shown as they are.
            line.name_Txt.RichTextEnabled = false;
            var cells = new Text?[FreeAgencyWindowManager.numberOfAttributesToShow];
            for (int c = 0; c < cells.Length; c++)
                cells[c] = HubLayout.Text(box, "Column " + c, "", ColumnX + c * ColumnWidth, 0f, ColumnWidth - 6f, RowHeight, 28f, c == 0 ? green : Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
            line.attributeList_Txt = cells;
            lines[i] = line;
        }
        // Lines are stored from top to bottom, so index i is the row at i × 65; valid indices are
        // 0 to ListRows - 1.
        window.playerLines = lines;
        return list.GameObject;
    }

    /// <summary>
    /// Shares x and width with the list but starts at 172 instead of 262, so it also covers the
    /// position switch's place.
    /// </summary>
    private static GameObject ContractSection(RectTransform root, FreeAgencyWindowManager window)
    {
        var section = HubLayout.Box(root, "Contract Section", 48f, 172f, 1180f, HubLayout.ContentBottom - 172f);
        KorvelWidgets.FramedPanel(section, "Frame");
        HubLayout.Text(section, "Ratings Label", "RATINGS", 40f, 24f, 360f, 36f, 26f, KorvelTheme.TextDim);
        var names = HubLayout.Text(section, "Attribute Names", "", 40f, 70f, 140f, 420f, 32f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        // Names and grades are two separate multi-line texts with the same top, font and size, so
        // that line n of one stands beside line n of the other. Both may run past their height; a
        // change to one needs the same change in the other.
        names.Overflow = TextOverflow.Overflow;
        window.attributeNames_Txt = names;
        var grades = HubLayout.Text(section, "Attribute Grades", "", 190f, 70f, 140f, 420f, 32f, green, TextAnchor.UpperLeft, Font.BodyMedium);
        grades.Overflow = TextOverflow.Overflow;
        window.attributeGrades_Txt = grades;

        HubLayout.Text(section, "Rivals Label", "INTERESTED TEAMS", 40f, 520f, 380f, 36f, 26f, KorvelTheme.TextDim);
        // Two places match FreeAgentOffer.Rivals, which returns no more than two team ids beside
        // the full count. Showing a third would need that limit raised as well.
        var logos = new Image?[2];
        var rivals = new Text?[2];
        for (int i = 0; i < 2; i++)
        {
            logos[i] = HubLayout.Logo(section, "Rival Logo " + i, 40f + i * 190f, 566f, 90f);
            rivals[i] = HubLayout.Text(section, "Rival " + i, "", 40f + i * 190f, 662f, 170f, 44f, 32f, Color.White);
        }
        window.rivalLogos = logos;
        window.rivalNames = rivals;
        window.rivalCount_Txt = HubLayout.Text(section, "Rival Count", "", 40f, 716f, 400f, 40f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);

        var steppers = ContractOfferSteppers.Build(section);
        (window.yearsDown_Btn, window.yearsOffer_Txt, window.yearsUp_Btn) = (steppers.YearsDown, steppers.Years, steppers.YearsUp);
        (window.salaryDown_Btn, window.salaryOffer_Txt, window.salaryUp_Btn) = (steppers.SalaryDown, steppers.Salary, steppers.SalaryUp);
        window.offer_Btn = HubLayout.ListButton(section, "Offer", "OFFER CONTRACT", 480f, 320f, 500f, 70f, 32f);
        window.cancel_Btn = HubLayout.ListButton(section, "Cancel", "CANCEL", 480f, 404f, 500f, 70f, 32f);
        window.rejectionTitle_Txt = HubLayout.Text(section, "Rejection Title", "", 480f, 500f, 660f, 44f, 34f, red);
        var message = HubLayout.Text(section, "Rejection Message", "", 480f, 546f, 660f, 90f, 26f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        // The messages are whole sentences, so they wrap within the 660 units.
        message.Wrap = true;
        window.rejectionMessage_Txt = message;
        // Starts hidden because it overlaps the list and the position switch; the list section
        // stays active as the first view.
        section.GameObject.SetActive(false);
        return section.GameObject;
    }

    private static void PlayerPanel(RectTransform root, FreeAgencyWindowManager window)
    {
        var panel = HubLayout.Box(root, "Player", 1260f, 262f, 612f, HubLayout.ContentBottom - 262f);
        // The panel is a child of the root and not of either section, so switching between list
        // and contract leaves it in place.
        window.playerSection = panel.GameObject;
        KorvelWidgets.FramedPanel(panel, "Frame");
        window.portrait_Img = KorvelWidgets.PortraitFrame(panel, 300f, TextAnchor.UpperCenter, new Vector2(0f, -40f));
        var name = HubLayout.Text(panel, "Name", "", 30f, 380f, 552f, 80f, 44f, Color.White, TextAnchor.MiddleCenter);
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(panel, "Description", "", 30f, 470f, 552f, 120f, 28f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        window.playerDescription_Txt = description;
        var offer = HubLayout.Box(panel, "Offer Button Group", 56f, 604f, 500f, 70f);
        // A group of its own lets the offer button be changed without touching the portrait and
        // texts around it.
        window.offerButton_CG = offer.Add<CanvasGroup>();
        window.makeOffer_Btn = HubLayout.ListButton(offer, "Make Offer", "MAKE AN OFFER", 0f, 0f, 500f, 70f, 32f);
    }
}
