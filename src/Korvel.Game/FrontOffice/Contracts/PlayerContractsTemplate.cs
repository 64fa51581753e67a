/*
 * Builds the widget tree of the contracts window in code and hands the references to a
 * PlayerContractsManager added to the root. Build creates the manager first, then the header and
 * buttons, then three sections that share one rectangle, the player panel and two pop-ups; the
 * helpers write their widgets into the manager's fields or return them through out parameters. Row
 * makes the table lines for the list and both pop-ups from the same column arrays. Texts that
 * depend on data start empty, and no click handler is attached here, so the window's behaviour
 * hangs on those fields being filled.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Contracts;

/// <summary>
/// The player contracts window: header with money, the position switch, the list / contract / release sections side
/// by side with the player panel, and the sign-all and release-all pop-ups.
/// </summary>
public static class PlayerContractsTemplate
{
    /// <summary>Room for both full rosters and a large draft haul, in the list of one position and in the pop-ups.</summary>
    public const int ListRows = 53 + 15 + 16, PopupRows = ListRows;
    /// <summary>
    /// Used both as the distance between row tops and, times ListRows, as the scroll content's
    /// height: 84 rows of 83 give 6972. Changing it moves both together.
    /// </summary>
    public const float ListRowHeight = 83f;
    /// <summary>
    /// The pop-up content is 84 * 56 = 4704 high behind a 550 opening, so nine full rows and part
    /// of a tenth show at once.
    /// </summary>
    public const float PopupRowHeight = 56f, PopupListHeight = 550f;

    /// <summary>
    /// Parallel to columnX and columnWidth: one index addresses all three, and Row unpacks exactly
    /// six cells, so adding or moving a column means changing the arrays and that assignment
    /// together. The last title is blank because its column holds the expired note.
    /// </summary>
    private static readonly string[] columnTitles = ["PLAYER", "OVR", "AGE", "YRS", "SALARY", ""];
    /// <summary>
    /// Offsets inside a row, before the 14 that Row adds. List headings add 30 instead, which is
    /// the row's inset of 16 plus that 14, so a heading stands straight above its cells.
    /// </summary>
    private static readonly float[] columnX = [0f, 520f, 640f, 760f, 880f, 1040f];
    private static readonly float[] columnWidth = [500f, 110f, 110f, 110f, 150f, 120f];

    /// <summary>
    /// Returns the root object, which carries the manager. The order of the steps matters: the
    /// manager must exist before any field is set, and the two unsigned buttons before ListSection,
    /// which sets their pad navigation.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Player Contracts");
        var group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var window = root.Add<PlayerContractsManager>();
        window.mainWindow_CG = group;

        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        var title = KorvelWidgets.HeaderTitle(header, "PLAYER CONTRACTS");
        // Starts empty and ends at 900 + 440 = 1340, short of the funds block at 1380, so a longer
        // message needs a smaller font rather than a wider box.
        window.acceptance_Txt = HubLayout.Text(header, "Acceptance", "", 900f, 50f, 440f, 60f, 36f, green, TextAnchor.MiddleCenter);
        HubLayout.Text(header, "Funds Label", "FUNDS", 1380f, 30f, 240f, 36f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        window.funds_Txt = HubLayout.Text(header, "Funds", "", 1380f, 66f, 240f, 60f, 48f, Color.White, TextAnchor.MiddleRight);
        HubLayout.Text(header, "Cap Label", "CAP SPACE", 1632f, 30f, 240f, 36f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        window.capSpace_Txt = HubLayout.Text(header, "Cap", "", 1632f, 66f, 240f, 60f, 48f, Color.White, TextAnchor.MiddleRight);

        window.prevPosition_Btn = HubLayout.ListButton(root, "Prev Position", "<", 48f, 172f, 80f, 70f, 40f);
        window.position_Txt = HubLayout.Text(root, "Position", "", 140f, 172f, 240f, 70f, 48f, Color.White, TextAnchor.MiddleCenter);
        window.nextPosition_Btn = HubLayout.ListButton(root, "Next Position", ">", 392f, 172f, 80f, 70f, 40f);
        window.signAll_Btn = HubLayout.ListButton(root, "Sign All", "SIGN ALL UNSIGNED", 548f, 172f, 330f, 70f, 30f);
        window.releaseAll_Btn = HubLayout.ListButton(root, "Release All", "RELEASE ALL UNSIGNED", 898f, 172f, 330f, 70f, 30f);

        // The array order is list, contract, release, and code that picks a section by index
        // depends on it. All three lie on the same rectangle, so two active at once would overlap;
        // the list is the one left active.
        window.sections = [ListSection(root, window), ContractSection(root, window), ReleaseSection(root, window)];
        PlayerPanel(root, window);

        window.simulatedContracts_CG = Popup(root, "Sign All", "SIGN ALL UNSIGNED PLAYERS", "ACCEPT ALL", out window.acceptAll_Btn, out window.closeSimulated_Btn,
            out window.simulatedContractLines, out window.simulatedContent, out var box);
        // The order is tied to the assignment after the loop: values[2] under TOTAL SALARIES
        // becomes simTotal_Txt. Reordering the labels alone would put amounts under the wrong
        // captions.
        string[] labels = ["FUNDS", "CAP SPACE", "TOTAL SALARIES", "REMAINING FUNDS"];
        var values = new Text[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            // Four columns at a step of 355: the last starts at 40 + 3 * 355 = 1105 and ends at
            // 1445, inside the 1500 box. The list above ends at 140 + 550 = 690, which leaves room
            // for this line at 704.
            HubLayout.Text(box, "Sum Label " + i, labels[i], 40f + i * 355f, 704f, 340f, 34f, 24f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(box, "Sum " + i, "", 40f + i * 355f, 738f, 340f, 50f, 40f, Color.White);
        }
        (window.simFunds_Txt, window.simCapSpace_Txt, window.simTotal_Txt, window.simRemaining_Txt) = (values[0], values[1], values[2], values[3]);
        // Fills the strip between the sums, which end at 788, and the buttons at 836. It wraps
        // because a refusal can be a long sentence.
        var error = HubLayout.Text(box, "Error", "", 40f, 788f, 1420f, 46f, 24f, red, TextAnchor.MiddleLeft, Font.BodyMedium);
        error.Wrap = true;
        window.simError_Txt = error;
        // The box is discarded because this pop-up adds nothing below its list, while the sign-all
        // one needs it for the sums and the error.
        window.releaseAll_CG = Popup(root, "Release All", "RELEASE ALL UNSIGNED PLAYERS", "RELEASE ALL", out window.confirmReleaseAll_Btn, out window.closeReleaseAll_Btn,
            out window.releaseAllPlayersLines, out window.releaseAllContent, out _);

        return root.GameObject;
    }

    /// <summary>
    /// Creates the full pool of rows once, so showing another position means refilling and hiding
    /// lines, not building them. The signAll_Btn and releaseAll_Btn fields must already be set,
    /// since their navigation is replaced at the end.
    /// </summary>
    private static GameObject ListSection(RectTransform root, PlayerContractsManager window)
    {
        var list = HubLayout.Box(root, "List Section", 48f, 262f, 1180f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(list, "Frame");
        for (int c = 0; c < columnTitles.Length; c++)
            HubLayout.Text(list, "Header " + c, columnTitles[c], 30f + columnX[c], 12f, columnWidth[c], 44f, 28f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        var content = KorvelWidgets.ScrolledRows(list.Child("Viewport").Fill(0f, 12f, 0f, 60f), ListRowHeight * ListRows, ListRowHeight);
        window.playerListScrollContents = content;
        var lines = new PlayerContractLine[ListRows];
        for (int i = 0; i < ListRows; i++)
        {
            // The height is 3 less than the step, leaving a thin gap: row 1 starts at 83 and is 80
            // high, row 2 starts at 166.
            lines[i] = Row(content, i, i * ListRowHeight, 1148f, ListRowHeight - 3f, true);
            // The pad's stick walks the rows with its own pause; the focus must not also move by itself.
            lines[i].button!.Navigation = Navigation.None;
        }
        window.playerLines = lines;
        // Off the list the pad reaches only the two unsigned buttons; the stick brings it back to the first row.
        window.signAll_Btn!.Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: window.releaseAll_Btn);
        // Explicit navigation with no neighbours named, so a direction press does not move the
        // focus from this button on its own.
        window.releaseAll_Btn!.Navigation = new Navigation(NavigationMode.Explicit);
        return list.GameObject;
    }

    /// <summary>
    /// The index serves the object name and the stripe; the caller works out y, because list and
    /// pop-ups use different row heights.
    /// </summary>
    private static PlayerContractLine Row(RectTransform parent, int i, float y, float width, float height, bool clickable)
    {
        var box = HubLayout.Box(parent, "Row " + i, 16f, y, width, height);
        var line = new PlayerContractLine { root = box.GameObject };
        // Odd rows get a dark stripe and even rows a faint light one. Neither takes pointer hits,
        // so the stripe does not catch clicks itself.
        if (i % 2 == 1) box.AddImage(Color.Black.WithAlpha(0.25f), 4f).RaycastTarget = false;
        else box.AddImage(Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
        // Pop-up rows skip this and have no button assigned, so code that handles lines from both
        // places must not count on line.button.
        if (clickable)
        {
            var button = box.Add<Button>();
            KorvelWidgets.FocusPlate(box, button, 4f);
            line.button = button;
        }
        var cells = new Text[columnX.Length];
        for (int c = 0; c < cells.Length; c++)
        {
            // The last cell, index 5, is smaller and red because it is a note beside the figures
            // rather than a figure.
            cells[c] = HubLayout.Text(box, "Column " + c, "", 14f + columnX[c], 0f, columnWidth[c], height, c == cells.Length - 1 ? 22f : 28f,
                c == cells.Length - 1 ? red : Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            // Player names are data, so markup characters in them are shown as written instead of
            // being read as tags.
            cells[c].RichTextEnabled = false;
        }
        (line.name_Txt, line.grade_Txt, line.age_Txt, line.years_Txt, line.salary_Txt, line.expired_Txt) = (cells[0], cells[1], cells[2], cells[3], cells[4], cells[5]);
        return line;
    }

    /// <summary>
    /// Left column for the rating and attributes, right column from x 480 for the offer. The
    /// section is switched off before it is returned because it covers the same area as the list.
    /// </summary>
    private static GameObject ContractSection(RectTransform root, PlayerContractsManager window)
    {
        var section = HubLayout.Box(root, "Contract Section", 48f, 262f, 1180f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(section, "Frame");
        HubLayout.Text(section, "Overall Label", "OVERALL", 40f, 24f, 300f, 36f, 26f, KorvelTheme.TextDim);
        window.overall_Txt = HubLayout.Text(section, "Overall", "", 40f, 60f, 300f, 110f, 100f, green);
        var attributes = HubLayout.Text(section, "Attributes", "", 40f, 190f, 380f, 520f, 32f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        attributes.Wrap = true;
        attributes.Overflow = TextOverflow.Overflow;
        window.attributes_Txt = attributes;

        var steppers = ContractOfferSteppers.Build(section);
        (window.yearsDown_Btn, window.yearsOffer_Txt, window.yearsUp_Btn) = (steppers.YearsDown, steppers.Years, steppers.YearsUp);
        (window.salaryDown_Btn, window.salaryOffer_Txt, window.salaryUp_Btn) = (steppers.SalaryDown, steppers.Salary, steppers.SalaryUp);
        window.offer_Btn = HubLayout.ListButton(section, "Offer", "OFFER CONTRACT", 480f, 320f, 500f, 70f, 32f);
        window.release_Btn = HubLayout.ListButton(section, "Release", "RELEASE PLAYER", 480f, 404f, 500f, 70f, 32f);
        window.cancelContract_Btn = HubLayout.ListButton(section, "Cancel", "CANCEL", 480f, 488f, 500f, 70f, 32f);
        // Right of either plus the pad goes to the offer, never across to the player panel.
        var offer = window.offer_Btn;
        // Explicit navigation follows only the directions named, so left and up from here go
        // nowhere. From the years minus, right leads to the years plus and right again to the
        // offer button.
        steppers.YearsDown.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: steppers.SalaryDown, SelectOnRight: steppers.YearsUp);
        steppers.YearsUp.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: steppers.SalaryUp, SelectOnLeft: steppers.YearsDown, SelectOnRight: offer);
        steppers.SalaryDown.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: steppers.YearsDown, SelectOnDown: offer, SelectOnRight: steppers.SalaryUp);
        steppers.SalaryUp.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: steppers.YearsUp, SelectOnDown: offer, SelectOnLeft: steppers.SalaryDown, SelectOnRight: offer);
        window.rejectionTitle_Txt = HubLayout.Text(section, "Rejection Title", "", 480f, 580f, 660f, 44f, 34f, red);
        var message = HubLayout.Text(section, "Rejection Message", "", 480f, 626f, 660f, 90f, 24f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        message.Wrap = true;
        window.rejectionMessage_Txt = message;
        section.GameObject.SetActive(false);
        return section.GameObject;
    }

    /// <summary>
    /// Built inactive like the contract section. The message, costs and error start empty and must
    /// be filled for the player at hand before it is shown.
    /// </summary>
    private static GameObject ReleaseSection(RectTransform root, PlayerContractsManager window)
    {
        var section = HubLayout.Box(root, "Release Section", 48f, 262f, 1180f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(section, "Frame");
        HubLayout.Text(section, "Title", "RELEASE PLAYER?", 40f, 24f, 1100f, 70f, 56f, Color.White);
        var message = HubLayout.Text(section, "Message", "", 40f, 100f, 1100f, 120f, 30f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        message.Wrap = true;
        window.releaseMessage_Txt = message;
        // The four cost columns sit in a box of their own so that they can be shown or hidden as
        // one through releaseCost_GO, without touching the message or the buttons.
        var cost = HubLayout.Box(section, "Cost", 40f, 240f, 1100f, 180f);
        window.releaseCost_GO = cost.GameObject;
        // Matched by position with the fields assigned after the loop, so NET, the fourth label,
        // belongs to net_Txt.
        string[] labels = ["CAP SPACE RECLAIMED", "SALARY REFUND", "CONTRACT PAYOUT", "NET"];
        var values = new Text[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            HubLayout.Text(cost, "Label " + i, labels[i], i * 275f, 20f, 260f, 36f, 24f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(cost, "Value " + i, "", i * 275f, 60f, 260f, 70f, 52f, Color.White);
        }
        (window.capReclaimed_Txt, window.refund_Txt, window.payout_Txt, window.net_Txt) = (values[0], values[1], values[2], values[3]);
        window.confirmRelease_Btn = HubLayout.ListButton(section, "Confirm", "RELEASE", 40f, 460f, 500f, 76f, 34f);
        window.cancelRelease_Btn = HubLayout.ListButton(section, "Cancel", "CANCEL", 580f, 460f, 500f, 76f, 34f);
        var error = HubLayout.Text(section, "Error", "", 40f, 570f, 1100f, 60f, 28f, red, TextAnchor.MiddleLeft, Font.BodyMedium);
        error.Wrap = true;
        window.releaseError_Txt = error;
        section.GameObject.SetActive(false);
        return section.GameObject;
    }

    /// <summary>
    /// Stands apart from the sections array, so switching sections leaves it in place. It starts at
    /// 1260, 32 to the right of where they end, and its right edge at 1872 lines up with the cap
    /// space figure.
    /// </summary>
    private static void PlayerPanel(RectTransform root, PlayerContractsManager window)
    {
        var panel = HubLayout.Box(root, "Player", 1260f, 262f, 612f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        window.portrait_Img = KorvelWidgets.PortraitFrame(panel, 300f, TextAnchor.UpperCenter, new Vector2(0f, -40f));
        var name = HubLayout.Text(panel, "Name", "", 30f, 380f, 552f, 80f, 44f, Color.White, TextAnchor.MiddleCenter);
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(panel, "Description", "", 30f, 470f, 552f, 120f, 28f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        window.playerDescription_Txt = description;
        window.careerStats_Btn = HubLayout.ListButton(panel, "Career Stats", "CAREER STATS", 56f, 610f, 500f, 70f, 32f);
    }

    /// <summary>
    /// Shared frame for both pop-ups. Lines, buttons and content come back through out parameters
    /// because each caller stores them in different manager fields; the returned group covers the
    /// dimming as well as the box.
    /// </summary>
    private static CanvasGroup Popup(RectTransform root, string name, string heading, string confirm, out Button? yes, out Button? no,
        out PlayerContractLine[] lines, out RectTransform content, out RectTransform box)
    {
        // The suffix keeps the pop-up's object name apart from the button under the same root,
        // which is called plain "Sign All" or "Release All".
        var popup = root.Child(name + " Popup");
        popup.Fill(0f, 0f, 0f, 0f);
        var group = popup.Add<CanvasGroup>();
        KorvelWidgets.Dim(popup);
        // Clear of the bottom bar, which lies over the window.
        box = HubLayout.Box(popup, "Box", 210f, 24f, 1500f, 944f);
        KorvelWidgets.FramedPanel(box, "Frame");
        HubLayout.Text(box, "Heading", heading, 40f, 20f, 1420f, 70f, 52f, Color.White);
        for (int c = 0; c < columnTitles.Length; c++)
            HubLayout.Text(box, "Header " + c, columnTitles[c], 70f + columnX[c], 96f, columnWidth[c], 40f, 26f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        var area = HubLayout.Box(box, "List", 24f, 140f, 1452f, PopupListHeight);
        var (_, scrollContent) = KorvelWidgets.ScrollList(area, PopupRows * PopupRowHeight, PopupRowHeight);
        content = scrollContent;
        lines = new PlayerContractLine[PopupRows];
        // Passing false makes the rows display-only, leaving the confirm and close buttons as the
        // controls this method adds besides the scroll list.
        for (int i = 0; i < PopupRows; i++) lines[i] = Row(content, i, i * PopupRowHeight, 1400f, PopupRowHeight - 4f, false);
        yes = HubLayout.ListButton(box, "Confirm", confirm, 340f, 836f, 380f, 76f, 34f);
        no = HubLayout.ListButton(box, "Close", "CLOSE", 780f, 836f, 380f, 76f, 34f);
        return group;
    }
}
