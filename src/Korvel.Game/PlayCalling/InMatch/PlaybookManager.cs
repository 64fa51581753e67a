/*
 * Lets a user pick a formation, then a play, and passes the pick to the match. Init loads and
 * groups the books. ShowOnSide or ForceKick prepares the call and ends in ShowWindow, which
 * applies the clock rules, opens the formation page and lets OpenKickLists replace it with a kick
 * list. A chosen list goes through OpenList to SetPage, which fills the tiles; SelectPlay hands
 * the play over and hides the window. LateUpdate fades toward targets that other methods set. Kick
 * lists are recognised by reference to those in Plays.self, and the two windows share static
 * state.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;
using Korvel.Startup;
using Korvel.UI.Theme;
using Korvel.Teams;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The window in which a user calls the next play during a match: the formations of his side grouped by base
/// formation, then the plays of the chosen list three to a page. A picked play goes to <see cref="PlayManager.SetPlay"/>.
/// Built by <see cref="PlaybookWindowTemplate"/>; the input is read in <c>PlaybookManager.Input.cs</c>.
/// </summary>
public sealed partial class PlaybookManager : Behaviour
{
    /// <summary>
    /// Match, Time, Field, Plays and Stats are tested for null before use, so the window can open
    /// with no match behind it; View is read without such a test.
    /// </summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public enum PlaySelectionStyle { ByFormation = 0, AskingCoach = 1 }

    public const string FormationTitle = "SELECT A FORMATION";
    public const string CoachTitle = "COACH SUGGESTIONS";
    public const string AudibleTitle = "SELECT AUDIBLE";
    /// <summary>
    /// Seconds a full fade between alpha 0 and 1 takes, measured in unscaled time.
    /// </summary>
    private const float WindowFade = 0.3f;
    private const float PageFade = 0.15f;

    /// <summary>The hub's two windows; user two's exists only in two-user matches.</summary>
    public static PlaybookManager? playbookP1, playbookP2;

    /// <summary>
    /// Written when a window opens, after a kick or try has stopped the clock but before the stop
    /// for a lone defender. ApplyClockRuleOnSelecting reads it to decide whether the game clock
    /// starts again.
    /// </summary>
    public static bool wasGameClockRunningBefore;
    /// <summary>The match holds the mark (its clean-up and penalty rules read it); a playbook alone keeps its own.</summary>
    public static bool IsAttemptingKickoffConversion
    {
        get => MatchManager.instance is { } match ? match.IsAttemptingKickoffConversion : attemptingKickoffConversion;
        set
        {
            // The local copy is written even while a match exists, so the getter still has the
            // last value set here once the match instance is gone.
            attemptingKickoffConversion = value;
            if (MatchManager.instance is { } match) match.IsAttemptingKickoffConversion = value;
        }
    }

    private static bool attemptingKickoffConversion;

    // ---- parts, set by the template ----
    public CanvasGroup mainWindow_CG = null!;
    public Canvas? mainWindow_Canvas;
    public Image teamLogo_Img = null!;
    public Image teamBackground_Img = null!;
    public Text titleText_Txt = null!;
    public Text teamName_Txt = null!;
    public CanvasGroup formationSelectWindow_CG = null!;
    public FormationGraphicManager formationGraphicManager = null!;
    /// <summary>
    /// The visible rows of the formation list: slot s shows group s + formationListStartIndex, and
    /// slots beyond the last group are switched off.
    /// </summary>
    public PlaybookFormationItem[] playbookFormationList = Array.Empty<PlaybookFormationItem>();
    public Scrollbar formationScrollbar = null!;
    public Text keyPlayerNumbers_Txt = null!, keyPlayerPositions_Txt = null!, keyPlayerNames_Txt = null!, keyPlayerRatings_Txt = null!;
    public CanvasGroup playSelectWindow_CG = null!;
    public GameObject flipPlayBtn_GO = null!, returnToFormationBtn_GO = null!;
    public GameObject selectBtn_GO = null!, askCoachBtn_GO = null!;
    public PlayGraphicManager[] playGraphicManagers = Array.Empty<PlayGraphicManager>();
    public Scrollbar playSelectScrollbar = null!;
    public Text pageText_Txt = null!;
    public GameObject emptyState_GO = null!;
    public Text emptyState_Txt = null!;

    // ---- state ----
    public bool onOffense = true;
    public List<FormationPlayList> offPlaybook = new(), defPlaybook = new();
    public Player player;
    /// <summary>
    /// Counts from 1, so the first play on a page is PlaysPerPage * (page - 1).
    /// </summary>
    public int page = 1;
    public int playsInFormation;
    public int pagesInFormation;
    public bool checkForStickInput = true, checkForButtonInput = true;
    public TeamData? teamData;
    /// <summary>
    /// A group gives the first index and the count of its neighbouring lists in the playbook, one
    /// list per variant of the base formation. Rebuilding a playbook means rebuilding its groups
    /// too, or the indexes point at the wrong lists.
    /// </summary>
    public readonly List<FormationGroup> groups_Off = new(), groups_Def = new();
    /// <summary>
    /// Runs parallel to the groups, one entry per group, and remembers which variant was last
    /// shown. BuildGroups keeps the two lengths equal.
    /// </summary>
    public readonly List<int> subFormationIndex_Off = new(), subFormationIndex_Def = new();
    /// <summary>
    /// The list whose plays are open, or a kick list waiting for the next opening. OpenKickLists
    /// compares it by reference with the library's kick lists, so a copy of such a list would not
    /// be recognised.
    /// </summary>
    public FormationPlayList? currentFormationPlayList;
    /// <summary>
    /// The group drawn in slot 0; scrolling moves it by one.
    /// </summary>
    public int formationListStartIndex;
    /// <summary>
    /// An index into the playbook, not into the groups: the previewed list that SelectFormation
    /// opens. For a group starting at 4 with variant 2 shown it is 6, while baseFormationIndex
    /// holds the group's own number.
    /// </summary>
    public int formationDisplayIndex;
    public int formationSlotIndex;
    public int baseFormationIndex;
    public bool playFlipped;
    /// <summary>
    /// While true, ShowWindow leaves the clocks and the flip alone, and going back from the play
    /// page ends the audible instead of showing the formations.
    /// </summary>
    public bool audible;
    public PlaySelectionStyle currentPlaySelectionStyle;
    public readonly int[] sortedPlayers = new int[FormationPositions.SlotCount];
    public readonly List<PlayData> coachSuggestedPlays = new(PlaybookLayout.PlaysPerPage);

    /// <summary>What the window reads of the match; a tool scene or a test may give its own.</summary>
    public Func<PlayData, bool, bool, bool, bool>? setPlay;

    /// <summary>
    /// Alphas that LateUpdate steers toward. Code that sets an alpha directly must set the matching
    /// target as well, or the next frame pulls the alpha away again.
    /// </summary>
    private float targetAlpha, formationTarget, playTarget;
    /// <summary>
    /// Remembers an opening that was held back by the instant replay; LateUpdate carries it out,
    /// and hiding the window cancels it.
    /// </summary>
    private bool showAfterReplay;

    // A kick list is for the one opening it was prepared for; the call after the kick is a scrimmage call.
    private bool kickPrepared;

    /// <summary>
    /// This and the two properties below follow onOffense, so the side has to be set before any of
    /// them is read for a new call.
    /// </summary>
    private List<FormationGroup> Groups => onOffense ? groups_Off : groups_Def;
    private List<int> SubIndexes => onOffense ? subFormationIndex_Off : subFormationIndex_Def;
    private List<FormationPlayList> Playbook => onOffense ? offPlaybook : defPlaybook;

    /// <summary>
    /// Starts hidden without a fade: the alphas go straight to 0 and the canvas is off until Fade
    /// turns it on.
    /// </summary>
    protected override void Awake()
    {
        mainWindow_CG.Alpha = 0f;
        mainWindow_CG.BlocksRaycasts = false;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        SetPage(formationSelectWindow_CG, false);
        SetPage(playSelectWindow_CG, false);
        SetGroup(kickoffConversionWindow_CG, false);
        SetGroup(waitingOnKickoffTeamWindow_CG, false);
    }

    protected override void OnDestroy()
    {
        // Clears the static slot only if it still holds this window, so a newer window registered
        // in its place is kept.
        if (ReferenceEquals(playbookP1, this)) playbookP1 = null;
        if (ReferenceEquals(playbookP2, this)) playbookP2 = null;
    }

    /// <summary>Removes the window with its canvas (the match scene ends).</summary>
    public void DestroyWindow()
    {
        // With a canvas the whole canvas object goes; without one, just the object this component
        // sits on.
        if (mainWindow_Canvas is { } canvas && canvas) Destroy(canvas.GameObject);
        else Destroy(GameObject);
    }

    /// <summary>
    /// Static fields outlive a scene, so they are put back by hand. Clearing the conversion mark
    /// through the property also clears it on a match that still exists.
    /// </summary>
    internal static void ResetStatics()
    {
        playbookP1 = playbookP2 = null;
        wasGameClockRunningBefore = false;
        IsAttemptingKickoffConversion = false;
    }

    // ---- life and visibility ----

    /// <summary>Builds the window for a user: his playbooks grouped by base formation, his team's look.</summary>
    public void Init(Player p)
    {
        checkForStickInput = checkForButtonInput = true;
        player = p;
        playFlipped = false;
        var library = Plays.self;
        // Any player other than Two gets user one's books. With no library both come out null and
        // are replaced below by empty lists, which lead to the empty state on the formation page.
        var off = library is null ? null : p == Player.Two ? library.offPlaybookP2 : library.offPlaybookP1;
        var def = library is null ? null : p == Player.Two ? library.defPlaybookP2 : library.defPlaybookP1;
        teamData = PersistentData.instance is null ? null : p == Player.Two ? PersistentData.compTeamData : PersistentData.userTeamData;
        if (p == Player.One && off is null) Debug.Log("Off is null");
        if (p == Player.One && def is null) Debug.Log("Def is null");
        offPlaybook = off ?? new();
        defPlaybook = def ?? new();
        if (teamData is not null)
        {
            var primary = teamData.GetPrimaryColor();
            teamBackground_Img.Color = primary.WithAlpha(0.9f);
            teamName_Txt.InkOn(primary);
            titleText_Txt.InkOn(primary);
            pageText_Txt.InkOn(primary);
            teamLogo_Img.Sprite = teamData.GetSmallLogo();
            // A team without a small logo gets no image at all, rather than an image with nothing
            // in it.
            teamLogo_Img.Enabled = teamLogo_Img.Sprite is not null;
            teamName_Txt.Value = teamData.GetAbbreviation();
        }
        // Has to follow the assignment of both playbooks, since the groups are indexes into
        // exactly those lists. It also sets the remembered variants back to the first.
        BuildGroups(offPlaybook, groups_Off, subFormationIndex_Off);
        BuildGroups(defPlaybook, groups_Def, subFormationIndex_Def);
        // Only logged; the window still works with few groups, because SetFormationNames switches
        // the spare slots off.
        if (groups_Def.Count <= PlaybookLayout.NumberOfFormationSlots) Debug.Log("Defensive Playbook does not have the minimum number of base formations");
        formationDisplayIndex = formationListStartIndex = 0;
        foreach (var slot in playbookFormationList) slot.animator.SetIsInteractable(false);
    }

    /// <summary>
    /// Adds one zero per group, so that SubIndexes[g] exists for each valid g.
    /// </summary>
    private static void BuildGroups(List<FormationPlayList> playbook, List<FormationGroup> groups, List<int> subIndexes)
    {
        PlaybookLayout.Group(playbook, groups);
        subIndexes.Clear();
        for (int i = 0; i < groups.Count; i++) subIndexes.Add(0);
    }

    /// <summary>Opens user one's window for the next call; false when nobody calls plays (the computer calls then).</summary>
    public static bool ShowForPlayerOne(bool sameCall = false)
    {
        // A false result tells the caller that no window was opened for user one, because there is
        // none or because users do not call plays.
        if (playbookP1 is not { } book || !book || !MatchSettings.UserCallsPlays) return false;
        bool playerOneOnOffense = book.session.View.IsPlayerOneOnOffense;
        book.ShowOnSide(playerOneOnOffense, sameCall);
        // User two calls his side's play at the same time; the play is set up once both have called.
        if (MatchSettings.Is2PMatch && playbookP2 is { } second && second) second.ShowOnSide(!playerOneOnOffense, sameCall);
        return true;
    }

    /// <summary>
    /// Opens the window for a call on this side; a kick call prepared for this opening survives the switch of sides,
    /// and the kick list of the call before (the kick just played) does not, unless the same call is asked again (a
    /// timeout threw it away before the kick).
    /// </summary>
    public void ShowOnSide(bool offense, bool sameCall = false)
    {
        // Must be read before SetSide, which sets the current list to null. The flag is then used
        // up, so the opening after this one starts without a kick list.
        var preparedKick = kickPrepared || sameCall ? currentFormationPlayList : null;
        kickPrepared = false;
        if (onOffense != offense) SetSide(offense);
        // Puts the prepared list back after a switch of sides, or drops a leftover one. After a
        // kickoff with no switch, the list is still the kickoff list and preparedKick is null, so
        // it is cleared and OpenKickLists leaves the formation page up.
        if (preparedKick is not null || IsKickoffFormationShowing() || IsKickReturnFormationShowing()) currentFormationPlayList = preparedKick;
        ShowWindow();
    }

    public static bool IsPlayerOneVisible => playbookP1 is { } book && book && book.IsVisible();

    /// <summary>The next opening of user one's window shows the kickoff plays (his side kicks) or the kick-return plays.</summary>
    public static void PrepareKickForPlayerOne(bool playerOneKicks)
    {
        // Does nothing without user one's window or the library, so a later opening then shows
        // plain formations.
        if (playbookP1 is not { } book || !book || Plays.self is not { } library) return;
        book.currentFormationPlayList = playerOneKicks ? library.kickoffPlays : library.kickReturnPlays;
        // Without this mark ShowOnSide would take the list for a leftover of the previous kick and
        // clear it.
        book.kickPrepared = true;
        if (playbookP2 is { } second && second)
        {
            // User two gets the opposite list: when user one kicks, user two returns.
            second.currentFormationPlayList = playerOneKicks ? library.kickReturnPlays : library.kickoffPlays;
            second.kickPrepared = true;
        }
    }

    /// <summary>
    /// Opens the window for a new call or an audible. The steps are ordered: clocks and flip first,
    /// then the formation page, then the kick lists, which may replace that page. It returns early,
    /// changing nothing shown, when users do not call plays or the quarter is over.
    /// </summary>
    public void ShowWindow()
    {
        if (MatchSettings.UserDoesNotCallPlays || ClockHasRunOutWithoutATry()) return;
        // Not over the instant replay, but the call is not lost: the window opens when the replay closes.
        showAfterReplay = session.Match?.Presentation is { IsReplayVisible: true };
        // LateUpdate calls this method again once the replay is gone, and the checks above are
        // then made afresh.
        if (showAfterReplay) return;
        var scoreClock = session.Match is null ? null : Presentation.GUIManager.instance?.scoreClock;
        // The last play's gain gives way to the next call.
        scoreClock?.HideYardsGainedPopup();
        currentPlaySelectionStyle = PlaySelectionStyle.ByFormation;
        stickHeldFromBefore = true;
        // Both kickoff windows are cleared first, since OpenKickLists shows one of them again if
        // this call needs it.
        HideWaitingOnKickoffTeamWindow();
        HideKickoffConversionOptionWindow();
        var match = session.Match;
        // An audible changes a play already called, so its opening keeps the running clocks and
        // the present flip.
        if (!audible && session.Time is not null)
        {
            TimeManager.ResetPlayClock();
            ApplyClockRuleOnOpening();
            UnFlipPlays();
        }
        session.Field?.SetDownMarkerTexture();
        scoreClock?.SetYardLine();
        Fade(1f);
        ShowFormationSelectWindow();
        // Applies when the lone user defends: the offense then comes from the computer and is
        // stored before he picks. In a two-user match the other window supplies it.
        if (!audible && !onOffense && MatchSettings.IsNot2PMatch && session.Plays is { } plays && match is not null) plays.StoreOffensivePlayForAI();
        // Has to come after ShowFormationSelectWindow: opening a kick list hides the formation
        // page, and in the reverse order that page would come back over the kick plays.
        if (Plays.self is { } library) OpenKickLists(library);
        match?.SaveMatchStateBeforePlay();
    }

    /// <summary>The clock reads 0:00 and no try is due: the end of the quarter comes before any call.</summary>
    private bool ClockHasRunOutWithoutATry() =>
        session.Match is { } match && session.Time is not null && TimeManager.GetTotalSecondsRemaining() <= 0
        && !match.runningPat && !match.allowPATAfterTimeHasExpired;

    /// <summary>
    /// Stops taking input at once, while the picture fades over WindowFade seconds. A reopening
    /// still waiting for the replay is cancelled too.
    /// </summary>
    public void HideWindow()
    {
        showAfterReplay = false;
        Fade(0f);
        HideWaitingOnKickoffTeamWindow();
    }

    /// <summary>
    /// Skips the fade but not the rest of the bookkeeping: Fade sets the target, so LateUpdate
    /// keeps the alpha at 1. No page is chosen and no clock is touched here.
    /// </summary>
    public void ShowWindowImmediate()
    {
        Fade(1f);
        mainWindow_CG.Alpha = 1f;
    }

    /// <summary>
    /// The target goes to 0 along with the alpha; otherwise LateUpdate would fade the window in
    /// again.
    /// </summary>
    public void HideWindowImmediate()
    {
        showAfterReplay = false;
        Fade(0f);
        mainWindow_CG.Alpha = 0f;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    /// <summary>
    /// Stays true during the fade-out, so it can hold for a short while after HideWindow.
    /// </summary>
    public bool IsVisible() => mainWindow_CG.Alpha > 0f;

    /// <summary>
    /// Without a match this is false, and the canvas is not hidden for overlays. In a match, either
    /// a screen overlay or a visible penalty window is enough.
    /// </summary>
    private bool WindowOverMatch => session.Match is not null
        && (session.View.HasScreenOverlay || Presentation.GUIManager.instance?.penaltyGUI is { } penalty && penalty.IsVisible());

    /// <summary>
    /// Sets the target and the input flags; the alpha itself is moved by LateUpdate. The canvas is
    /// enabled here because a fade-in on a disabled canvas would not be seen.
    /// </summary>
    private void Fade(float alpha)
    {
        targetAlpha = alpha;
        mainWindow_CG.BlocksRaycasts = alpha > 0f;
        mainWindow_CG.Interactable = alpha > 0f;
        if (alpha > 0f && mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        // Opening shows at once a sliver so the window counts as visible from this frame on.
        if (alpha > 0f && mainWindow_CG.Alpha <= 0f) mainWindow_CG.Alpha = 0.01f;
    }

    protected override void LateUpdate()
    {
        // ShowWindow sets the flag again from the replay's state, so a successful reopening
        // happens once and not on each frame.
        if (showAfterReplay && session.Match?.Presentation is not { IsReplayVisible: true }) ShowWindow();
        // Unscaled, so the fade does not slow down or stop with the game's time scale.
        float step = Time.UnscaledDeltaTime;
        // The step is a share of the full fade: a frame of 0.03 s moves the alpha by 0.03 / 0.3 =
        // 0.1, so a full fade takes about ten such frames.
        mainWindow_CG.Alpha = Toward(mainWindow_CG.Alpha, targetAlpha, step / WindowFade);
        // The canvas is switched off after the alpha has reached 0, not when hiding begins, or the
        // fade-out would not be drawn.
        if (targetAlpha <= 0f && mainWindow_CG.Alpha <= 0f && mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        // The pause window, the menus and the penalty decision draw below this canvas: the playbook steps aside while they are up.
        else if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = !WindowOverMatch;
        FadePage(formationSelectWindow_CG, formationTarget, step);
        FadePage(playSelectWindow_CG, playTarget, step);
    }

    /// <summary>
    /// Stops exactly at the target and cannot overshoot: from 0.95 toward 1 with an amount of 0.1
    /// the result is 1, not 1.05.
    /// </summary>
    private static float Toward(float value, float target, float amount) =>
        value < target ? MathF.Min(target, value + amount) : MathF.Max(target, value - amount);

    private static void FadePage(CanvasGroup page, float target, float step)
    {
        // Pages open fully at once (input checks read alpha 1) and fade only on the way out.
        if (target >= 1f) page.Alpha = 1f;
        else page.Alpha = Toward(page.Alpha, 0f, step / PageFade);
    }

    /// <summary>
    /// Shows or hides one of the two pages and sets the foot buttons for the page that opens. A
    /// group other than the formation page is treated as the play page, so no third group should be
    /// passed.
    /// </summary>
    private void SetPage(CanvasGroup page, bool shown)
    {
        // The foot offers what the page's buttons do: choosing a formation or asking the coach there, the tiles' own buttons on the play page.
        if (ReferenceEquals(page, formationSelectWindow_CG) && shown)
        {
            selectBtn_GO.SetActive(true);
            askCoachBtn_GO.SetActive(true);
            // ReturnToFormationSelect checks whether this button is active, so switching it off
            // also disables going back from here.
            returnToFormationBtn_GO.SetActive(false);
            flipPlayBtn_GO.SetActive(false);
        }
        else if (ReferenceEquals(page, playSelectWindow_CG) && shown)
        {
            // The return and flip buttons are left to the caller on this page, because they depend
            // on which list is opened.
            selectBtn_GO.SetActive(false);
            askCoachBtn_GO.SetActive(false);
        }
        // The target is kept equal to the alpha set below, so that LateUpdate does not undo the
        // change.
        if (ReferenceEquals(page, formationSelectWindow_CG)) formationTarget = shown ? 1f : 0f;
        else playTarget = shown ? 1f : 0f;
        page.Alpha = shown ? 1f : 0f;
        page.BlocksRaycasts = page.Interactable = shown;
    }

    public void SetToOffense() => SetSide(true);

    public void SetToDefense() => SetSide(false);

    /// <summary>
    /// Starts the side from its first group. The current list is dropped, so a caller that wants to
    /// keep a kick list must save it first, as ShowOnSide does. The remembered variants are kept.
    /// </summary>
    public void SetSide(bool offense)
    {
        currentFormationPlayList = null;
        formationListStartIndex = formationDisplayIndex = 0;
        // Must be set before Groups is read below, or the other side's first group would be drawn.
        onOffense = offense;
        flipPlayBtn_GO.SetActive(offense);
        // 1 is the top of the list; ScrollFormationListDown subtracts from it.
        formationScrollbar.Value = 1f;
        baseFormationIndex = 0;
        if (Groups.Count > 0) ShowFormationGroup(0);
    }

    public void ClearSelectedFormation() => currentFormationPlayList = null;

    /// <summary>
    /// Drive stats are reset when an attempt begins; passing false just clears the mark.
    /// </summary>
    public void SetIsAttemptingKickoffConverstion(bool attempting)
    {
        IsAttemptingKickoffConversion = attempting;
        if (attempting) session.Stats?.ResetDriveStats();
    }

    // ---- formation page ----

    public void ShowFormationSelectWindow()
    {
        SetPage(playSelectWindow_CG, false);
        SetWindowTitleText(FormationTitle);
        // The slots are filled before ShowFormationGroup runs, which then highlights one of them.
        SetFormationNames();
        bool any = Groups.Count > 0;
        ShowEmptyState(!any, onOffense ? "NO OFFENSIVE FORMATIONS IN THIS PLAYBOOK" : "NO DEFENSIVE FORMATIONS IN THIS PLAYBOOK");
        formationGraphicManager.GameObject.SetActive(any);
        // Cleared for the empty case; with at least one group ShowFormationGroup writes the page
        // count again.
        pageText_Txt.Value = string.Empty;
        // Returns to the base formation last shown, held within the present side's range. The test
        // for any groups is needed, as Math.Clamp throws when its upper bound is -1.
        if (any) ShowFormationGroup(Math.Clamp(baseFormationIndex, 0, Groups.Count - 1));
        formationScrollbar.Size = GetFormationSelectScrollbarSize();
        SetPage(formationSelectWindow_CG, true);
    }

    public void HideFormationSelectWindow() => SetPage(formationSelectWindow_CG, false);

    /// <summary>
    /// Demands full alpha, so a page on its way out does not count as open.
    /// </summary>
    public bool IsFormationSelectVisible() => formationSelectWindow_CG.Alpha >= 1f;

    private void ShowEmptyState(bool empty, string message)
    {
        emptyState_GO.SetActive(empty);
        emptyState_Txt.Value = message;
    }

    public int GetNumberOfFormationsOnSide() => Groups.Count;

    public float GetFormationScrollAmount() => PlaybookLayout.FormationScrollAmount(Groups.Count);

    public float GetFormationSelectScrollbarSize() => PlaybookLayout.FormationScrollbarSize(Groups.Count);

    /// <summary>
    /// Takes a slot number, not a group number: slot 2 with the list scrolled by 3 shows group 5. A
    /// slot with no group behind it changes nothing but the stored slot.
    /// </summary>
    public void ShowFormation(int i)
    {
        formationSlotIndex = i;
        int group = i + formationListStartIndex;
        if (group >= 0 && group < Groups.Count) ShowFormationGroup(group);
    }

    public void ShowNextFormation()
    {
        if (baseFormationIndex >= Groups.Count - 1) return;
        // True when the selection sits in the last slot. The list scrolls before the next group is
        // shown, because ShowFormationGroup works out the slot to highlight from the start index.
        // At the last group nothing wraps round.
        if (baseFormationIndex - formationListStartIndex + 1 == PlaybookLayout.NumberOfFormationSlots) ScrollFormationListDown();
        ShowFormationGroup(baseFormationIndex + 1);
    }

    public void ShowPreviousFormation()
    {
        if (baseFormationIndex <= 0) return;
        // With the selection in slot 0, the list moves up first so that the previous group has a
        // slot to be highlighted in.
        if (baseFormationIndex == formationListStartIndex) ScrollFormationListUp();
        ShowFormationGroup(baseFormationIndex - 1);
    }

    public void ScrollFormationListDown()
    {
        // Stops once the last group is in the last slot, so scrolling leaves no empty rows.
        if (formationListStartIndex + PlaybookLayout.NumberOfFormationSlots >= Groups.Count) return;
        formationListStartIndex++;
        formationScrollbar.Value -= GetFormationScrollAmount();
        SetFormationNames();
    }

    public void ScrollFormationListUp()
    {
        // The bar moves back by the same amount that a step down took, which keeps it in step with
        // the start index.
        if (formationListStartIndex == 0) return;
        formationListStartIndex--;
        formationScrollbar.Value += GetFormationScrollAmount();
        SetFormationNames();
    }

    public void SelectNextSubFormation() => StepSubFormation(1);

    public void SelectPrevSubFormation() => StepSubFormation(-1);

    private void StepSubFormation(int step)
    {
        if (Groups.Count == 0) return;
        int g = baseFormationIndex;
        // Stored per group, so leaving a base formation and coming back shows the same variant.
        SubIndexes[g] = PlaybookLayout.Wrap(SubIndexes[g] + step, Groups[g].Count);
        ShowFormationGroup(g);
    }

    /// <summary>
    /// Fills the slots from the scroll position; it has to run again whenever
    /// formationListStartIndex changes. The highlight is not touched here.
    /// </summary>
    public void SetFormationNames()
    {
        for (int s = 0; s < playbookFormationList.Length; s++)
        {
            var slot = playbookFormationList[s];
            int g = s + formationListStartIndex;
            bool shown = g < Groups.Count;
            slot.GameObject.SetActive(shown);
            if (!shown) continue;
            // The row takes its name and its numbers from the group's first list, whichever
            // variant is being previewed.
            var list = Playbook[Groups[g].FirstIndex];
            slot.startIndexInMasterList = Groups[g].FirstIndex;
            slot.formationName.Value = list.GetName().ToUpperInvariant();
            SetFormationAnalytics(list, s);
        }
    }

    /// <summary>
    /// baseIndex is the slot to write to, not the group. The numbers are hidden when the list has
    /// no formation or its base formation is one that PlaybookLayout excludes.
    /// </summary>
    public void SetFormationAnalytics(FormationPlayList formationData, int baseIndex)
    {
        var slot = playbookFormationList[baseIndex];
        var formation = formationData.GetFormationPositions();
        if (formation is null || PlaybookLayout.HidesAnalytics(formation.GetBaseFormation()))
        {
            slot.analytics_GO.SetActive(false);
            return;
        }
        var (average, goTo) = PlaybookLayout.FormationAnalytics(teamData?.CurrentGameStats, formationData, onOffense);
        slot.averageYards_Txt.Value = average;
        slot.gotoPercentage_Txt.Value = goTo;
        slot.analytics_GO.SetActive(true);
    }

    /// <summary>
    /// Ignored while the window is on the other side, since i would then be read against the wrong
    /// groups.
    /// </summary>
    public void ShowOffFormation(int i) { if (onOffense) ShowFormationGroup(i); }

    public void ShowDefFormation(int i) { if (!onOffense) ShowFormationGroup(i); }

    /// <summary>
    /// Previews group g in its remembered variant: texts, page count, highlighted row and key
    /// players. g must be a valid index of Groups. It also sets the two indexes that
    /// SelectFormation and the stepping methods start from.
    /// </summary>
    private void ShowFormationGroup(int g)
    {
        var group = Groups[g];
        int sub = SubIndexes[g];
        // The variants of a group lie side by side in the playbook, so a group starting at 4 with
        // variant 2 gives list 6.
        int listIndex = group.FirstIndex + sub;
        var list = Playbook[listIndex];
        var formation = list.GetFormationPositions();
        formationGraphicManager.SetSubFormationIndexText(PlaybookLayout.SubFormationIndexText(sub, group.Count));
        var type = formation?.GetFormationType();
        // Tested in order: special teams by formation type, then custom plays by list name, then
        // the variant's own name.
        string name = type == FormationType.OffSpecial || type == FormationType.DefSpecial ? "SPECIAL TEAMS"
            : string.Equals(list.GetName(), "CUSTOM PLAYS", StringComparison.OrdinalIgnoreCase) ? "CUSTOM PLAYS"
            : list.GetSubFormationName().ToUpperInvariant();
        // A variant without a name falls back to the name of its list.
        formationGraphicManager.SetSubFormationNameText(name.Length > 0 ? name : list.GetName().ToUpperInvariant());
        formationGraphicManager.SetNumberOfPlaysText(PlaybookLayout.PlayCountText(list.GetNumberOfPlaysInFormation()));
        formationGraphicManager.SetPersonnelText(formation?.GetPersonnel() ?? string.Empty);
        baseFormationIndex = g;
        formationDisplayIndex = listIndex;
        // The formation page counts its own pages (the play page's count would stay up otherwise).
        var (formationPage, formationPages) = PlaybookLayout.FormationPage(g, Groups.Count);
        pageText_Txt.Value = PlaybookLayout.PageText(formationPage, formationPages);
        // Can lie outside the slots when the group is not scrolled into view; then no row is
        // highlighted and the call below resets the whole list.
        int slotIndex = g - formationListStartIndex;
        ResetFormationItemTriggers(slotIndex);
        if (slotIndex >= 0 && slotIndex < playbookFormationList.Length)
        {
            var slot = playbookFormationList[slotIndex];
            slot.animator.SetToHighlightedState(true);
            // Arrows offer the step between variants, so a group with a single list has none.
            if (group.Count > 1) slot.ShowArrows();
            else slot.HideArrows();
        }
        if (formation is not null) formationGraphicManager.SetPlayersInForm(formation, teamData);
        SetKeyPlayers(list);
    }

    /// <summary>
    /// Returns the other rows to normal. An index outside the list, such as -1, excludes nothing.
    /// </summary>
    public void ResetFormationItemTriggers(int excludeIndex)
    {
        for (int s = 0; s < playbookFormationList.Length; s++)
        {
            if (s == excludeIndex) continue;
            playbookFormationList[s].animator.SetToNormalState();
            playbookFormationList[s].HideArrows();
        }
    }

    public void SetKeyPlayers(FormationPlayList list)
    {
        // Emptied first, so a list with no formation, lineup or roster shows blanks and not the
        // players of the previous one.
        keyPlayerNumbers_Txt.Value = keyPlayerPositions_Txt.Value = keyPlayerNames_Txt.Value = keyPlayerRatings_Txt.Value = string.Empty;
        var formation = list.GetFormationPositions();
        var roster = teamData?.MainRoster;
        var lineup = formation is null ? null : teamData?.TeamDepthChart?.GetPlayersInFormation(formation);
        if (lineup is null || roster is null) return;
        int count = Math.Min(lineup.Length, sortedPlayers.Length);
        // The sort reorders the array it is given, so it works on a copy and the lineup keeps its
        // position order.
        var indexes = new int[count];
        Array.Copy(lineup, indexes, count);
        roster.SortPlayersByOverall(indexes);
        var numbers = new List<string>(4);
        var positions = new List<string>(4);
        var names = new List<string>(4);
        var grades = new List<string>(4);
        // Takes the best four that exist: an index without a player is skipped and the next one is
        // tried. The four lists grow together, so line k of each text belongs to the same player.
        for (int i = 0; i < indexes.Length && numbers.Count < 4; i++)
        {
            if (teamData!.GetPlayer(indexes[i]) is not { } p) continue;
            numbers.Add("#" + p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            positions.Add(p.PlayerPosition.ToString());
            names.Add(p.FirstInitalAndLastName);
            grades.Add(TeamData.GetAttributeGradeFromNumber(p.GetOverall()));
        }
        keyPlayerNumbers_Txt.Value = string.Join("\n", numbers);
        keyPlayerPositions_Txt.Value = string.Join("\n", positions);
        keyPlayerNames_Txt.Value = string.Join("\n", names);
        keyPlayerRatings_Txt.Value = string.Join("\n", grades);
    }

    /// <summary>
    /// Opens the variant being previewed, since formationDisplayIndex already includes it.
    /// </summary>
    public void SelectFormation()
    {
        if (Groups.Count == 0) return;
        if (onOffense) SelectOffensiveFormationByIndex(formationDisplayIndex);
        else SelectDefensiveFormationByIndex(formationDisplayIndex);
    }

    // ---- play page ----

    public void SelectOffensiveFormationByIndex(int i) => SelectByIndex(i, offense: true);

    public void SelectDefensiveFormationByIndex(int i) => SelectByIndex(i, offense: false);

    /// <summary>The playbook's list i; its last list is the special list and one past it the kickoff or kick-return list.</summary>
    private void SelectByIndex(int i, bool offense)
    {
        var playbook = offense ? offPlaybook : defPlaybook;
        var library = Plays.self;
        int n = playbook.Count;
        // With 12 lists, 0 to 10 are the playbook's own, 11 is the library's special list (or the
        // playbook's if the library has none) and 12 is the kick list. The test n > 0 matters for
        // an empty playbook, where n - 1 is -1; index 0 then still reaches the kick list.
        FormationPlayList? list = i >= 0 && i < n - 1 ? playbook[i]
            : i == n - 1 && n > 0 ? (offense ? library?.specialOffPlays : library?.specialDefPlays) ?? playbook[i]
            : i == n ? offense ? library?.kickoffPlays : library?.kickReturnPlays : null;
        // An index out of range, or a kick list without a library, leaves the current page as it
        // is.
        if (list is null) return;
        if (offense) SelectOffensiveFormation(list);
        else SelectDefensiveFormation(list);
        // Must follow the opening, which switches both buttons on. A kick list then gets no way
        // back to the formations, and neither the special list nor a kick list can be flipped.
        returnToFormationBtn_GO.SetActive(i < n);
        flipPlayBtn_GO.SetActive(offense && i < n - 1);
    }

    public void SelectOffensiveFormation(FormationPlayList list) => OpenList(list, offense: true);

    public void SelectDefensiveFormation(FormationPlayList list) => OpenList(list, offense: false);

    /// <summary>
    /// Opens a list at its first page. The list, page and counts are set before SetPage draws,
    /// because it reads them from the fields and not from arguments.
    /// </summary>
    private void OpenList(FormationPlayList list, bool offense)
    {
        currentFormationPlayList = list;
        if (offense) UnFlipPlays();
        HideFormationSelectWindow();
        ShowPlaySelectWindow();
        returnToFormationBtn_GO.SetActive(true);
        flipPlayBtn_GO.SetActive(offense);
        var formation = list.GetFormationPositions();
        // With a variant the title joins the base formation and the variant's name; otherwise the
        // list's own name is used.
        bool hasSub = formation is not null && formation.GetSubFormation() != SubFormation.None;
        SetWindowTitleText(hasSub ? formation!.GetBaseFormationString().ToUpperInvariant() + ":  " + list.GetSubFormationName().ToUpperInvariant() : list.GetName().ToUpperInvariant());
        // The other user, on defense on the same screen, sees whom the offense sends on.
        if (offense && formation is not null && session.Match is not null && MatchSettings.Is2PMatch) Presentation.GUIManager.instance?.scoreClock?.SetPersonnel(formation);
        page = 1;
        playsInFormation = list.GetNumberOfPlaysInFormation();
        pagesInFormation = PlaybookLayout.PagesFor(playsInFormation);
        playSelectScrollbar.Size = PlaybookLayout.PlayScrollbarSize(pagesInFormation);
        SetPage();
    }

    /// <summary>
    /// In a match that is only being watched the play page stays shut, though the caller carries on
    /// with its other steps.
    /// </summary>
    public void ShowPlaySelectWindow()
    {
        if (session.Match is not null && MatchSettings.IsSpectateMode) return;
        SetPage(playSelectWindow_CG, true);
    }

    public void HidePlaySelectWindow() => SetPage(playSelectWindow_CG, false);

    public bool IsPlaySelectVisible() => playSelectWindow_CG.Alpha >= 1f;

    /// <summary>Draws the current page of the open list; an empty list shows the empty state.</summary>
    public void SetPage()
    {
        var list = currentFormationPlayList;
        // No list counts as zero plays, which hides the tiles and brings up the empty state.
        int shown = list is null ? 0 : PlaybookLayout.PlaysOnPage(playsInFormation, page);
        // With three plays to a page, page 2 starts at play 3, so its tiles hold plays 3 to 5.
        int first = PlaybookLayout.PlaysPerPage * (page - 1);
        for (int j = 0; j < playGraphicManagers.Length; j++)
        {
            // Tiles past the last play get null, and FillTile hides them, so a short last page
            // keeps none of the previous page's plays.
            var play = j < shown ? list!.GetPlay(first + j) : null;
            FillTile(j, play);
        }
        ShowEmptyState(shown == 0, "NO PLAYS IN THIS LIST");
        playSelectScrollbar.Value = PlaybookLayout.PlayScrollbarValue(page, pagesInFormation);
        pageText_Txt.Value = PlaybookLayout.PageText(page, pagesInFormation);
    }

    /// <summary>
    /// Also used for the coach's plays, so it depends on the play handed in and not on the current
    /// list.
    /// </summary>
    private void FillTile(int j, PlayData? play)
    {
        var tile = playGraphicManagers[j];
        if (play is null)
        {
            tile.HideWindow();
            return;
        }
        var baseFormation = play.GetFormation()?.GetBaseFormation() ?? BaseFormation.None;
        if (PlaybookLayout.HidesAnalytics(baseFormation)) tile.HidePlayAnalytics();
        else
        {
            var (calls, yards) = PlaybookLayout.PlayAnalytics(teamData?.CurrentGameStats, play);
            tile.SetPlayAnalytics(calls, yards);
        }
        tile.DrawPlay(play);
        tile.SetNormalPlaybookDisplay();
        // The flip is set on each fill, in both directions, because a reused tile may still carry
        // the state of its last play. Turning a page therefore keeps the flip.
        if (playFlipped) tile.FlipPlay();
        else tile.UnflipPlay();
        tile.ShowWindow();
    }

    public void ScrollPlaySelectUp()
    {
        if (page <= 1) return;
        page--;
        SetPage();
    }

    public void ScrollPlaySelectDown()
    {
        // Coach suggestions fill one page and do not come from the current list, which SetPage
        // would draw instead.
        if (currentPlaySelectionStyle == PlaySelectionStyle.AskingCoach || page >= pagesInFormation) return;
        page++;
        SetPage();
    }

    public float GetPlaySelectScrollbarSize() => PlaybookLayout.PlayScrollbarSize(pagesInFormation);

    /// <summary>
    /// Gives the scrollbar's value for the current page, the same one SetPage applies.
    /// </summary>
    public float GetPlaySelectScrollAmount() => PlaybookLayout.PlayScrollbarValue(page, pagesInFormation);

    /// <summary>
    /// Turns the drawn tiles at once; pages filled later read playFlipped in FillTile, and
    /// SelectPlay passes it along with the play.
    /// </summary>
    public void ToggleFlip()
    {
        playFlipped = !playFlipped;
        foreach (var tile in playGraphicManagers)
        {
            if (playFlipped) tile.FlipPlay();
            else tile.UnflipPlay();
        }
    }

    public void UnFlipPlays()
    {
        if (!playFlipped) return;
        foreach (var tile in playGraphicManagers) tile.UnflipPlay();
        playFlipped = false;
    }

    public void ShowFlipPlayButton() => flipPlayBtn_GO.SetActive(true);
    public void HideFlipPlayButton() => flipPlayBtn_GO.SetActive(false);
    public void ShowReturnToFormationButton() => returnToFormationBtn_GO.SetActive(true);
    public void HideReturnToFormationButton() => returnToFormationBtn_GO.SetActive(false);

    public void SetWindowTitleText(string title) => titleText_Txt.Value = title;

    /// <summary>
    /// True for the library's own kickoff list by reference, whether or not the window is open.
    /// </summary>
    public bool IsKickoffFormationShowing() => currentFormationPlayList is { } l && Plays.self is { } p && ReferenceEquals(l, p.kickoffPlays);

    public bool IsKickReturnFormationShowing() => currentFormationPlayList is { } l && Plays.self is { } p && ReferenceEquals(l, p.kickReturnPlays);

    public void ReturnToFormationSelect()
    {
        // The active button stands for permission to go back, so the check also holds when the
        // call does not come from a click on it. Kick lists are refused as well, as they have no
        // formation page to return to.
        if (!returnToFormationBtn_GO.ActiveSelf || IsKickoffFormationShowing() || IsKickReturnFormationShowing()) return;
        if (!audible)
        {
            currentPlaySelectionStyle = PlaySelectionStyle.ByFormation;
            ShowFormationSelectWindow();
            return;
        }
        audible = false;
        AudibleManager.instance?.HideAudibles(player);
    }

    /// <summary>Three calls of the computer's play caller for this side, shown on one page.</summary>
    public void PickPlayUsingCoachSuggestion(Func<PlayData>? caller = null)
    {
        currentPlaySelectionStyle = PlaySelectionStyle.AskingCoach;
        coachSuggestedPlays.Clear();
        caller ??= DefaultCoach();
        if (caller is null) return;
        // The caller is asked once per tile and its answers are not compared, so the same play can
        // appear twice.
        for (int i = 0; i < PlaybookLayout.PlaysPerPage; i++) coachSuggestedPlays.Add(caller());
        // A single page makes both scroll methods return early, so the suggestions stay on the
        // tiles.
        page = pagesInFormation = 1;
        UnFlipPlays();
        HideFormationSelectWindow();
        ShowPlaySelectWindow();
        returnToFormationBtn_GO.SetActive(true);
        flipPlayBtn_GO.SetActive(onOffense);
        SetWindowTitleText(CoachTitle);
        playSelectScrollbar.Size = 1f;
        playSelectScrollbar.Value = 1f;
        // Fills the tiles directly, because SetPage would draw from currentFormationPlayList,
        // which the suggestions do not change.
        for (int j = 0; j < playGraphicManagers.Length; j++) FillTile(j, j < coachSuggestedPlays.Count ? coachSuggestedPlays[j] : null);
        ShowEmptyState(false, string.Empty);
        pageText_Txt.Value = string.Empty;
    }

    private Func<PlayData>? DefaultCoach()
    {
        // Needs both the play manager and a match; otherwise the result is null and no suggestions
        // are shown.
        if (session.Plays is not { } plays || session.Match is null) return null;
        return onOffense ? plays.GetOffensivePlayForAI : plays.GetDefensivePlayForAI;
    }

    /// <summary>Calls the play of tile i (0 to 2) when the tile holds one.</summary>
    public void SelectPlay(int i)
    {
        if (session.Match is not null && session.Time is not null) ApplyClockRuleOnSelecting();
        checkForStickInput = checkForButtonInput = true;
        // A play is called only from a visible tile that holds one; otherwise the window stays
        // open for another choice.
        if (i < 0 || i >= playGraphicManagers.Length || !playGraphicManagers[i].IsVisible() || playGraphicManagers[i].GetPlay() is not { } play) return;
        // Copied, because the field is cleared below before the value is needed to end the
        // audible.
        bool wasAudible = audible;
        // A given handler takes the place of the match's play manager. The window closes
        // afterwards either way.
        if (setPlay is not null) setPlay(play, playFlipped, wasAudible, onOffense);
        else if (session.Plays is { } plays && session.Match is not null) plays.SetPlay(play, playFlipped, wasAudible, onOffense);
        HideWindow();
        audible = false;
        if (wasAudible) AudibleManager.instance?.EndAudible(player);
    }

    public bool IsAudible() => audible;
    public void SetAudible(bool value) => audible = value;
    public void SetPlaySelectionStyle(PlaySelectionStyle style) => currentPlaySelectionStyle = style;
    public List<FormationPlayList> GetOffensivePlaybook() => offPlaybook;
    public List<FormationPlayList> GetDefensivePlaybook() => defPlaybook;
    public FormationPlayList? GetActiveFormationInPlaybook() => currentFormationPlayList;
    public bool IsOpposingTeamsPlaybookVisible() => false;

    // ---- special teams ----

    public void ForceSelectFormation_Offense(FormationType type)
    {
        UnFlipPlays();
        // Index n, one past the last list, stands for the kickoff plays and n - 1 for the special
        // plays, as SelectByIndex reads them. With an empty playbook n is 0 and the kickoff plays
        // still open.
        int n = offPlaybook.Count;
        if (type == FormationType.Kickoff) SelectOffensiveFormationByIndex(n);
        else if (type == FormationType.OffSpecial) SelectOffensiveFormationByIndex(n - 1);
        else
        {
            Debug.Log("Calling ForceSelectFormation_Offense on an invalid FormationType: " + type);
            return;
        }
        HideFormationSelectWindow();
        HideFlipPlayButton();
    }

    public void ForceSelectFormation_Defense(FormationType type)
    {
        UnFlipPlays();
        // The same numbering as on offense: n opens the kick-return plays and n - 1 the defense's
        // special list.
        int n = defPlaybook.Count;
        if (type == FormationType.KickReturn) SelectDefensiveFormationByIndex(n);
        else if (type == FormationType.DefSpecial) SelectDefensiveFormationByIndex(n - 1);
        else
        {
            Debug.Log("Calling ForceSelectFormation_Defense on an invalid FormationType: " + type);
            return;
        }
        HideFormationSelectWindow();
    }

    public void ForceKickoffPlays() => ForceKick(true);

    public void ForceKickReturnPlays() => ForceKick(false);

    /// <summary>
    /// Opens a kick call directly. It does not change sides, so onOffense must already fit the
    /// list. ShowWindow is used rather than ShowOnSide, so the list needs no kickPrepared mark to
    /// survive.
    /// </summary>
    private void ForceKick(bool kicking)
    {
        // Set before ShowWindow, because the late-game choice made in OpenKickLists tests this
        // mark.
        if (session.Match is { } match) match.isPlayAfterPAT = true;
        if (session.Time is not null) TimeManager.SetRunPlayClock(false);
        UnFlipPlays();
        HideFlipPlayButton();
        if (Plays.self is { } library) currentFormationPlayList = kicking ? library.kickoffPlays : library.kickReturnPlays;
        ShowWindow();
    }

    // ---- clocks ----

    private bool KickOrPat => session.View.IsKickoff || IsKickoffFormationShowing() || IsKickReturnFormationShowing() || session.View.IsRunningPAT;

    /// <summary>
    /// Sets both clocks while the user chooses. The game clock's state is recorded between the stop
    /// for a kick or try and the stop for a lone defender, so the first stop lasts beyond the pick
    /// and the second is undone by it.
    /// </summary>
    private void ApplyClockRuleOnOpening()
    {
        if (KickOrPat) TimeManager.SetRunGameClock(false);
        wasGameClockRunningBefore = TimeManager.IsGameClockRunning();
        TimeManager.SetRunPlayClock(true);
        // A lone user on defense chooses with both clocks held; ApplyClockRuleOnSelecting starts
        // them again.
        if (MatchSettings.IsNot2PMatch && MatchSettings.IsNotSpectateMode && !onOffense)
        {
            TimeManager.SetRunGameClock(false);
            TimeManager.SetRunPlayClock(false);
        }
        // Comes last to override the start above: no play clock runs before a kick or a try.
        if (KickOrPat) TimeManager.SetRunPlayClock(false);
    }

    private void ApplyClockRuleOnSelecting()
    {
        if (KickOrPat) TimeManager.SetRunGameClock(false);
        // In a two-user match the offense's pick starts no clock; the defense's pick does.
        if (MatchSettings.IsNot2PMatch || !onOffense)
        {
            if (MatchSettings.IsNot2PMatch) TimeManager.SetRunPlayClock(true);
            if (!onOffense)
            {
                TimeManager.SetRunPlayClock(true);
                // If the game clock ran when a lone defender's window opened, the opening recorded
                // true and stopped it, and his pick starts it here. If it stood still, it stays
                // stopped.
                if (wasGameClockRunningBefore) TimeManager.SetRunGameClock(true);
            }
        }
        // Last again, so a kick or a try cancels the play clock started above.
        if (IsKickoffFormationShowing() || IsKickReturnFormationShowing() || session.View.IsRunningPAT) TimeManager.SetRunPlayClock(false);
    }
}
