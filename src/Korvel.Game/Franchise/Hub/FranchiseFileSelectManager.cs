/*
 * Reads the franchise save slots into cards and lets the player open, start or delete one by mouse
 * or pad. Init wires the clicks and has to come before the window is used; ShowWindow then runs a
 * routine that has each card read its slot and keep the result in Summary. SelectSlot and
 * ShowConfirmDeleteWindow decide from that kept Summary without reading the save again, so a card
 * must be initialised anew once its slot changes, as the delete routine does. Pad moves are polled
 * in Update and share highlightedSlot and allowMove with the rest of the window.
 */
using ControllerSupport;
using Korvel.Engine.Platform;
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The four franchise slots in a 2 by 2 grid, shown when franchise mode is chosen in the main menu: a saved
/// slot opens its hub, an empty one starts a new franchise there; a saved (or damaged) slot can be deleted after a
/// confirmation that defaults to No. Made by the factory and destroyed when it closes.
/// </summary>
public sealed class FranchiseFileSelectManager : HubWindow
{
    /// <summary>The bottom bar's pad button guide of the slots.</summary>
    public const int ButtonGuide = 19;

    /// <summary>
    /// A stick has to pass this value to count as pushed; at exactly 0.4 nothing moves.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// Seconds between two stick moves, so a held stick steps at most about five times a second.
    /// </summary>
    public const float MovePause = 0.2f;
    public const string DamagedMessage = "THIS SAVE FILE IS DAMAGED AND CANNOT BE LOADED. YOU CAN DELETE IT TO USE THE SLOT AGAIN.";

    /// <summary>
    /// The index is both the save slot's number and the grid place, row by row: 0 and 1 above 2 and
    /// 3. The stick arithmetic in ManageControllerInput relies on this order.
    /// </summary>
    public FranchiseFileSlot[] franchiseFileSlots = Array.Empty<FranchiseFileSlot>();
    public CanvasGroup? confirmDeleteWindow_CG;
    /// <summary>The window's own hint bar; a warning over the window brings its own, so this one steps aside meanwhile.</summary>
    public Button? no_Btn, yes_Btn;
    public bool allowMove = true;
    /// <summary>
    /// The place the next stick move starts from, and the slot the pad's delete press asks about.
    /// </summary>
    public int highlightedSlot;
    /// <summary>
    /// Set by ShowConfirmDeleteWindow once the slot has passed its checks; at -1 DeleteSlot returns
    /// without doing anything.
    /// </summary>
    public int deletingSlot = -1;
    private WaitForSeconds? disableMove;

    /// <summary>The main menu's franchise entry: makes the window and shows it.</summary>
    public static void ShowFromMainMenu() => GUIPrefabManager.instance?.GetInstance_FranchiseFileSelect()?.ShowWindow();

    /// <summary>
    /// Meant for one call per window, after the slots and buttons are assigned, since each call
    /// adds the click listeners again.
    /// </summary>
    public void Init()
    {
        disableMove = new WaitForSeconds(MovePause);
        SetShown(mainWindow_CG, false);
        SetShown(confirmDeleteWindow_CG, false);
        allowMove = true;
        no_Btn?.OnClick.AddListener(HideConfirmDeleteWindow);
        yes_Btn?.OnClick.AddListener(DeleteSlot);
        foreach (var slot in franchiseFileSlots) slot.Bind(this);
    }

    public void ShowWindow()
    {
        FranchiseFrontEnd.ShowLoading("LOADING FRANCHISE SLOTS");
        StartRoutine(Continue_ShowWindow());
    }

    private IEnumerator Continue_ShowWindow()
    {
        // Waiting a frame lets the loading pop-up appear before the slot reads hold up the main
        // thread.
        yield return null;
        TeamDataCache.ClearTeamDataCache();
        HighlightSlot(0);
        bool missingTeams = false;
        for (int i = 0; i < franchiseFileSlots.Length; i++)
        {
            // Caught slot by slot, so one that throws neither stops the others from being read nor
            // leaves the loading pop-up standing.
            try
            {
                // The |= still calls Init when missingTeams is already true; a short-circuiting ||
                // would leave the later cards unread.
                missingTeams |= franchiseFileSlots[i].Init(i);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Other failures inside Init land here too, so look at e.Message for the cause
                // rather than at the fixed text.
                Debug.LogError("FranchiseFileSelectManager: Franchise File Slot " + i + " is not assigned in the inspector!\n" + e.Message);
            }
        }
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        FranchiseFrontEnd.ShowBottomBar();
        FranchiseFrontEnd.HideLoading();
        PersistentData.instance?.ClearMatchConfiguration();
        if (missingTeams)
        {
            // Focus is taken off the slots while the warning is up; OnWarningWindowClosed puts it
            // back on slot 0.
            ControllerManagerTitle.self?.DeselectCurrentUIElement();
            WarningWindowManager.ShowWindow(FranchiseSlotSummary.MissingTeamsMessage);
        }
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        GUIPrefabManager.instance?.DestroyInstance_FranchiseFileSelect();
    }

    /// <summary>
    /// Any alpha above zero counts, so a partly faded confirmation still takes Back and blocks the
    /// stick.
    /// </summary>
    public bool IsConfirmDeleteWindowVisible() => confirmDeleteWindow_CG is { } group && group && group.Alpha > 0f;

    /// <summary>
    /// Back peels off one layer at a time: with the confirmation up it closes that and stays on the
    /// slots, otherwise it leaves for the main menu.
    /// </summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        if (IsConfirmDeleteWindowVisible())
        {
            HideConfirmDeleteWindow();
            return;
        }
        HideWindow();
        FranchiseFrontEnd.ShowMainMenu();
    }

    /// <summary>Opens the slot: its franchise, or a new franchise in an empty slot. Damaged slots and slots with missing teams are refused.</summary>
    public void SelectSlot(int i)
    {
        if (i < 0 || i >= franchiseFileSlots.Length) return;
        var summary = franchiseFileSlots[i].Summary;
        if (summary is { State: FranchiseSlotSummary.Kind.Damaged })
        {
            WarningWindowManager.ShowWindow(DamagedMessage);
            return;
        }
        if (summary is { State: FranchiseSlotSummary.Kind.MissingTeams })
        {
            WarningWindowManager.ShowWindow(FranchiseSlotSummary.MissingTeamsMessage);
            return;
        }
        // Written after both refusals, so a damaged or missing-team slot leaves the earlier choice
        // in place, and before the next window opens for this slot.
        PersistentData.saveSlot = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // This asks the factory to destroy the window; the summary was taken into a local
        // beforehand, so the choice below needs nothing from the cards.
        HideWindow();
        if (summary is { State: FranchiseSlotSummary.Kind.Saved }) FranchiseManager.self?.ShowFranchise();
        else GUIPrefabManager.instance?.GetInstance_FranchiseTeamSelect()?.ShowWindow();
    }

    /// <summary>
    /// The CanDelete check is repeated here because the pad's delete press comes straight from
    /// ManageControllerInput and does not go through the card's button, which is hidden on an empty
    /// slot.
    /// </summary>
    public void ShowConfirmDeleteWindow(int slot)
    {
        if (slot < 0 || slot >= franchiseFileSlots.Length || franchiseFileSlots[slot].Summary is not { CanDelete: true }) return;
        deletingSlot = slot;
        Fade(confirmDeleteWindow_CG, true);
        ControllerManagerTitle.self?.SelectUIElement(no_Btn);
    }

    /// <summary>
    /// Serves both the No button and the end of a deletion; the highlight returns to slot 0
    /// whichever slot was asked about.
    /// </summary>
    public void HideConfirmDeleteWindow()
    {
        HighlightSlot(0);
        Fade(confirmDeleteWindow_CG, false);
    }

    public void DeleteSlot()
    {
        if (deletingSlot < 0 || deletingSlot >= franchiseFileSlots.Length) return;
        FranchiseFrontEnd.ShowLoading("DELETING FRANCHISE SLOT");
        // The slot goes in as an argument, so the routine keeps its target even if deletingSlot
        // changes during the frame it waits.
        StartRoutine(Continue_DeleteSlot(deletingSlot));
    }

    private IEnumerator Continue_DeleteSlot(int slot)
    {
        yield return null;
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        if (SavedGameManager.self is { } store && store) store.DeleteFranchiseData(slot);
        // Reads the slot again so that the card and its Summary match what the store holds after
        // the deletion.
        franchiseFileSlots[slot].Init(slot);
        FranchiseFrontEnd.HideLoading();
        HideConfirmDeleteWindow();
    }

    public void HighlightSlot(int slot)
    {
        highlightedSlot = slot;
        if (slot >= 0 && slot < franchiseFileSlots.Length) ControllerManagerTitle.self?.SelectUIElement(franchiseFileSlots[slot].slot_Btn);
    }

    public void OnWarningWindowClosed() => HighlightSlot(0);

    /// <summary>
    /// Closes the stick for MovePause seconds; without it a held stick would step on every frame.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove ??= new WaitForSeconds(MovePause);
        allowMove = true;
    }

    protected override void Update()
    {
        ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        if (!IsVisible() || !FranchiseManager.IsUsingController() || IsConfirmDeleteWindowVisible() || WarningWindowManager.IsVisible() || !allowMove) return;
        float y = UserManager.LeftStickY(Player.One);
        float x = UserManager.LeftStickX(Player.One);
        int slot = highlightedSlot;
        bool moved = false;
        // Vertical and horizontal are handled in turn on the same local, so a diagonal push
        // crosses the grid: from slot 0, down gives 2 and right then gives 3. A push against the
        // edge leaves the slot as it is.
        if (y > StickPressPoint)
        {
            if (slot >= 2) slot -= 2;
            moved = true;
        }
        else if (y < -StickPressPoint)
        {
            if (slot < 2) slot += 2;
            moved = true;
        }
        if (x > StickPressPoint)
        {
            if (slot % 2 == 0) slot++;
            moved = true;
        }
        else if (x < -StickPressPoint)
        {
            if (slot % 2 == 1) slot--;
            moved = true;
        }
        if (moved)
        {
            if (slot != highlightedSlot) HighlightSlot(slot);
            // The pause starts even when the edge stopped the move, and the return skips the
            // delete press for that frame.
            StartRoutine(DisableMove());
            return;
        }
        if (UserManager.Action4WasPressed(Player.One)) ShowConfirmDeleteWindow(highlightedSlot);
    }
}

/// <summary>One slot of the file select: the saved franchise's logo and status, or the empty display, and its delete button.</summary>
public sealed class FranchiseFileSlot
{
    public Text? franchiseStatus_Txt;
    public Button? slot_Btn, delete_Btn;
    public GameObject? teamDisplay_GO, emptySlotDisplay_GO;
    public Text? emptySlot_Txt;
    public Image? teamLogo_Img;
    public int slot;

    /// <summary>What the slot held at its last <see cref="Init"/>.</summary>
    public FranchiseSlotSummary? Summary { get; private set; }

    /// <summary>
    /// The handlers read the slot field when clicked, not when bound, so they follow the number
    /// last given to Init.
    /// </summary>
    public void Bind(FranchiseFileSelectManager window)
    {
        slot_Btn?.OnClick.AddListener(() => window.SelectSlot(slot));
        delete_Btn?.OnClick.AddListener(() => window.ShowConfirmDeleteWindow(slot));
    }

    /// <summary>Reads the slot's summary and shows it; true when the slot names teams no longer installed.</summary>
    public bool Init(int s)
    {
        slot = s;
        var store = SavedGameManager.self;
        // With no store in the scene the slot is shown as empty instead of failing.
        Summary = store is not null && store ? FranchiseSlotSummary.Read(store, s) : new FranchiseSlotSummary(FranchiseSlotSummary.Kind.Empty, "", null, null);
        bool saved = Summary.State == FranchiseSlotSummary.Kind.Saved;
        teamDisplay_GO?.SetActive(saved);
        // Damaged and missing-team slots use the empty display as well; just its text tells them
        // apart from a free slot.
        emptySlotDisplay_GO?.SetActive(!saved);
        if (emptySlot_Txt is not null)
            emptySlot_Txt.Value = Summary.State switch
            {
                FranchiseSlotSummary.Kind.Damaged => FranchiseSlotSummary.DamagedText,
                FranchiseSlotSummary.Kind.MissingTeams => "TEAMS MISSING",
                _ => "NEW FRANCHISE",
            };
        // An empty slot has nothing to delete: it shows no DELETE at all.
        if (delete_Btn is not null)
        {
            delete_Btn.Interactable = Summary.CanDelete;
            delete_Btn.GameObject.SetActive(Summary.CanDelete);
        }
        if (saved && Summary.UserTeam is { } team)
        {
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
            if (franchiseStatus_Txt is not null) franchiseStatus_Txt.Value = Summary.StatusText;
        }
        // A damaged slot returns false, so it does not raise the missing-teams warning when the
        // window opens.
        return Summary.State == FranchiseSlotSummary.Kind.MissingTeams;
    }
}
