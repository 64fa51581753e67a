/*
 * Builds the slot window's object tree in code and hands the parts the manager works with to its
 * fields. Build makes the backdrop, header, four cards and delete confirmation, with BuildSlot
 * returning each card as a FranchiseFileSlot. Click handlers and saved data are not set here: the
 * manager's Init binds the buttons, and each slot's Init later fills the card and picks the
 * display to show.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>The file select's layout: four slot cards in a 2 by 2 grid, each with a delete button, and the delete confirmation.</summary>
public static class FranchiseFileSelectTemplate
{
    public const string Key = "window/FranchiseFileSelect";

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Franchise File Select");
        var window = root.Add<FranchiseFileSelectManager>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderTitle(header, "FRANCHISE MODE");
        KorvelWidgets.HeaderCaption(header, "CHOOSE A SAVE SLOT");

        var slots = new FranchiseFileSlot[4];
        // Columns come from i % 2 and rows from the integer division i / 2: slot 3 lands at x 210
        // + 780 = 990 and y 200 + 380 = 580. With cards of 720 by 330 this leaves gaps of 60 and
        // 50.
        for (int i = 0; i < 4; i++) slots[i] = BuildSlot(root, i, 210f + i % 2 * 780f, 200f + i / 2 * 380f);
        window.franchiseFileSlots = slots;


        var confirm = root.Child("Confirm Delete");
        // A canvas group of its own lets the confirmation be shown and faded while the slots stay
        // visible.
        window.confirmDeleteWindow_CG = confirm.Add<CanvasGroup>();
        KorvelWidgets.Dim(confirm);
        var box = HubLayout.Box(confirm, "Box", 560f, 330f, 800f, 380f);
        KorvelWidgets.FramedPanel(box, "Frame");
        KorvelWidgets.Accent(box);
        var question = HubLayout.Text(box, "Question", "DELETE THIS FRANCHISE?\nTHIS CANNOT BE UNDONE.", 40f, 40f, 720f, 170f, 48f, Color.White, TextAnchor.MiddleCenter);
        question.Wrap = true;
        // Yes covers 60 to 380 and No 420 to 740 of the 800 wide box, which leaves equal margins
        // of 60.
        window.yes_Btn = HubLayout.ListButton(box, "Yes", "YES", 60f, 250f, 320f, 90f);
        window.no_Btn = HubLayout.ListButton(box, "No", "NO", 420f, 250f, 320f, 90f);
        return root.GameObject;
    }

    private static FranchiseFileSlot BuildSlot(RectTransform root, int index, float x, float y)
    {
        var card = HubLayout.Box(root, "Slot " + index, x, y, 720f, 330f);
        KorvelWidgets.FramedPanel(card, "Frame");
        KorvelWidgets.Accent(card);
        var button = card.Add<Button>();
        KorvelWidgets.FocusPlate(card, button, 8f);
        // The player sees numbers from 1, while the index and the save slot count from 0.
        HubLayout.Text(card, "Slot Number", "SLOT " + (index + 1), 28f, 16f, 300f, 50f, 34f, green);
        var slot = new FranchiseFileSlot { slot = index, slot_Btn = button };

        var team = HubLayout.Box(card, "Team Display", 0f, 70f, 720f, 250f);
        slot.teamDisplay_GO = team.GameObject;
        slot.teamLogo_Img = HubLayout.Logo(team, "Logo", 30f, 10f, 210f);
        var status = HubLayout.Text(team, "Status", "", 270f, 10f, 420f, 210f, 46f, Color.White, TextAnchor.MiddleLeft);
        status.Wrap = true;
        slot.franchiseStatus_Txt = status;

        // Takes the same area as the team display, so the two would overlap if both were active;
        // the slot's Init turns on one and turns off the other.
        var empty = HubLayout.Box(card, "Empty Display", 0f, 70f, 720f, 250f);
        slot.emptySlotDisplay_GO = empty.GameObject;
        slot.emptySlot_Txt = HubLayout.Text(empty, "Empty", "NEW FRANCHISE", 0f, 40f, 720f, 120f, 64f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);

        var delete = KorvelWidgets.MenuButton(card, "Delete", "DELETE", 28f);
        delete.RectTransform.Place(TextAnchor.UpperRight, new Vector2(150f, 50f), new Vector2(-20f, -14f));
        slot.delete_Btn = delete;
        return slot;
    }
}
