/*
 * Runs the dashboard tab: Init connects the buttons to the franchise, ShowWindow refills the
 * cards, and CycleCards and ManageControllerInput handle page turning and pad input. SetAllCards
 * derives the phase from the franchise record and shows and fills only the cards belonging to it.
 * Button states are set before the pad routes, because the off-season routes depend on whether the
 * start button is usable. Init has to come first: without its franchise data the card methods
 * return early. Award and champion pages each keep an index and a timer, which both manual and
 * automatic turns reset.
 */
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Widgets;
using ControllerSupport;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>
/// Tab 0 of the hub, where the season is played: the action card of the phase (play, coach, spectate, simulate or
/// resume the week; or the off-season steps), the matchup card, the awards card, and the league cards of the phase
/// (standings and schedule, the playoff bracket, or champions, promotions and retirements).
/// </summary>
public sealed partial class DashboardTabManager : Behaviour, IHubTabWindow
{
    /// <summary>
    /// Seconds a page stays before it turns by itself; a manual turn starts the count again.
    /// </summary>
    public const float CycleSeconds = 4f;
    public const float SlideSeconds = 0.15f;

    /// <summary>
    /// Both action cards stay active as objects and are switched by alpha. ManageControllerInput
    /// reads the in-season card's alpha to tell which one is showing.
    /// </summary>
    public CanvasGroup? activeSeasonActionsCard_CG, inactiveSeasonActionsCard_CG;
    public ButtonAnimator_Base? activeSeasonActionsCard_Ani, inactiveSeasonActionsCard_Ani;
    public Button? playGame_Btn, coachGame_Btn, spectateGame_Btn, simulateGame_Btn, resumeGame_Btn;
    public GameObject? resumeGameNotification_GO;
    public Button? playerProgression_Btn, playerContracts_Btn, freeAgency_Btn, draft_Btn, startNextSeason_Btn;
    public Image? playerContractNotification_Img;

    public GameObject? matchupCard_GO;
    public Button? matchupCard_Btn;
    public Image? tierLogo_Img;
    public Text? matchupTitle_Txt, seasonWeek_Txt;
    public GameObject? matchupActiveSeasonSection_GO, matchupInactiveSeasonSection_GO;
    public Image? homeTeamLogo_Img, awayTeamLogo_Img, userTeamLogo_Img;
    public Text? homeTeam_Txt, homeTeamRecord_Txt, awayTeam_Txt, awayTeamRecord_Txt, userTeam_Txt, seasonSummary_Txt, noGame_Txt;

    public Button? awardsCard_Btn;
    public RectTransform? awardsContainer_Trans;
    public PlayerDisplay_Award? leftAwardSlot, rightAwardSlot;
    /// <summary>
    /// One dot per award page. Its length of two matches ShowNextAward, which switches between
    /// pages 0 and 1.
    /// </summary>
    public Image?[] awardSectionIndicators_Img = new Image?[2];
    /// <summary>Per award page, the line shown while the award has no holder yet.</summary>
    public Text?[] noAward_Txt = new Text?[2];
    public float awardCycleTimer;
    public int awardIndex;
    /// <summary>
    /// Distance the container slides per page, so it must equal the laid-out width of a page.
    /// </summary>
    public float awardPageWidth = 560f;

    public GameObject? standingsCard_GO;
    public Text? standingsTitle_Txt;
    public Button? standingsCard_Btn;
    /// <summary>
    /// Its length limits how many teams the card shows; with no lines SetStandingsCard stops before
    /// it looks for a last line to overwrite.
    /// </summary>
    public StandingLine[] teamStandingList = Array.Empty<StandingLine>();
    public GameObject? spacer;

    public GameObject? regularSeasonScheduleCard_GO;
    public Button? regularSeasonScheduleCard_Btn;
    public ScheduleLine[] teamScheduleSlots = Array.Empty<ScheduleLine>();

    public GameObject? playoffCard_GO;
    public Button? playoffCard_Btn;
    public Text? playoffCardTitle_Txt;
    public Image? playoffBracketLogo_Img;
    public GameObject? tierPlayoffDisplay_GO, nflPlayoffDisplay_ThreeRounds_GO, nflPlayoffDisplay_FourRounds_GO;
    /// <summary>
    /// Addressed by fixed position: the first round from 0, the second from 8, the final at 12 and
    /// 13. The order of this array therefore is the bracket's layout.
    /// </summary>
    public PlayoffSlot[] playoffSlots_TierStyle = Array.Empty<PlayoffSlot>();
    public PlayoffSlot[] playoffSlots_NFLStyle_ThreeRounds = Array.Empty<PlayoffSlot>();
    public PlayoffSlot[] playoffSlots_NFLStyle_FourRounds = Array.Empty<PlayoffSlot>();

    public GameObject? championsCard_GO;
    public Button? championsCard_Btn;
    public RectTransform? championsContainer_Trans;
    /// <summary>
    /// The champion arrays run in parallel, index 0 for tier 1 to index 2 for tier 3, and are read
    /// at all three positions.
    /// </summary>
    public Text?[] championTier_Txt = new Text?[3];
    public Image?[] championLogo_Img = new Image?[3];
    public Image?[] championTrophy_Img = new Image?[3];
    public Image?[] championSectionIndicators_Img = new Image?[3];
    public float championCycleTimer;
    public int championIndex;
    public float championPageWidth = 400f;

    public GameObject? promotionDemotionCard_GO;
    public Button? promotionsCard_Btn;
    public Text? cardTitle_Txt;
    public GameObject? promotionsAndDemotionsDisplay_GO, korvelBowlChampionDisplay_GO;
    /// <summary>
    /// The promotion arrays share four positions: 0 and 1 are the two sides of the game between
    /// tiers 1 and 2, 2 and 3 those of the game between tiers 2 and 3. The lower tier's champion
    /// comes first in each pair.
    /// </summary>
    public Text?[] promotionResults_Txt = new Text?[4];
    public Image?[] promotionLogos_Img = new Image?[4];
    public Text?[] promotionArrows_Txt = new Text?[4];
    public Image? korvelBowlChampion_Img;
    public Text? korvelBowlTeamCity_Txt, korvelBowlTeamName_Txt, korvelBowlTitleName_Txt;

    public GameObject? retiredPlayersCard_GO;
    public RectTransform? retiredPlayersCard_Trans;
    public Button? retiredPlayersCard_Btn;
    public Text? numberOfRetiredPlayers_Txt;

    /// <summary>
    /// The selection at the end of the last ManageControllerInput call, compared with the current
    /// one to notice moves between cards and action buttons.
    /// </summary>
    public GameObject? previouslySelectedItem;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public TeamData? userTeamData;
    public string userTeamID = "";

    Behaviour IHubTabWindow.Behaviour => this;

    /// <summary>
    /// Copies the franchise references into fields and adds the click listeners. Call it once
    /// before the tab is shown: a second call would add the listeners again, and the copies do not
    /// follow a later change of FranchiseManager.self.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        userTeamID = franchiseData?.UserTeamID ?? "";
        userTeamData = franchise?.userTeamData;
        // The lambdas read the franchise field at the moment of the click, so a button does
        // nothing while that field is null.
        playGame_Btn?.OnClick.AddListener(() => franchise?.PlayWeek_Normal());
        coachGame_Btn?.OnClick.AddListener(() => franchise?.PlayWeek_CoachMode());
        spectateGame_Btn?.OnClick.AddListener(() => franchise?.PlayWeek_Spectate());
        simulateGame_Btn?.OnClick.AddListener(() => franchise?.PlayWeek_Simulate());
        resumeGame_Btn?.OnClick.AddListener(() => franchise?.PlayWeek_ResumeGame());
        startNextSeason_Btn?.OnClick.AddListener(() => franchise?.StartNextSeason());
        draft_Btn?.OnClick.AddListener(() => franchise?.ShowDraftWindow());
        playerContracts_Btn?.OnClick.AddListener(() => franchise?.OpenPlayerContracts());
        // The window is given the franchise's Season, which is why this needs the explicit null
        // check instead of a null-conditional call.
        freeAgency_Btn?.OnClick.AddListener(() => { if (franchise is not null) FrontOffice.FreeAgency.FreeAgencyWindowManager.Open(franchise.Season); });
        playerProgression_Btn?.OnClick.AddListener(() => { if (franchiseData is { } f) UI.Windows.GUIPrefabManager.instance?.GetInstance_PlayerProgressions()?.ShowWindow(f); });
        awardsCard_Btn?.OnClick.AddListener(OpenFranchiseAwardsFromCard);
        // A click turns the page instead of opening a window, and through ShowChampion it also
        // restarts the timer.
        championsCard_Btn?.OnClick.AddListener(ShowNextChampion);
        regularSeasonScheduleCard_Btn?.OnClick.AddListener(OpenFranchiseScheduleFromCard);
        playoffCard_Btn?.OnClick.AddListener(OpenFranchiseScheduleFromCard);
        standingsCard_Btn?.OnClick.AddListener(OpenFranchiseStandingsFromCard);
        retiredPlayersCard_Btn?.OnClick.AddListener(OpenRetiringPlayersFromCard);
    }

    public void ShowTab() => ShowWindow();

    /// <summary>
    /// The order matters: filling the cards sets which buttons are usable, the reset clears old
    /// highlights, and only then is the default button selected. Resetting last would wipe the new
    /// highlight.
    /// </summary>
    public void ShowWindow()
    {
        SetAllCards();
        ResetActionCardTrigger();
        HighlightDefaultButton();
    }

    /// <summary>
    /// A missing franchise or tabs manager counts as not visible.
    /// </summary>
    public bool IsVisible() => franchise?.franchiseTabsManager?.IsDashboardTabVisible() == true;

    /// <summary>
    /// Refreshes the whole tab from the record. The awards and matchup cards appear in every phase
    /// and choose their own content; all others are switched by phase. Call it again after the
    /// record changes, since nothing here watches for that.
    /// </summary>
    public void SetAllCards()
    {
        if (franchiseData is not { } f) return;
        SetAwardsCard();
        SetMatchupCard();
        var phase = DashboardCards.PhaseOf(f);
        // This is the end of the season for the whole league. A user who is knocked out early
        // stays in the playoff phase, where seasonOverForUser only limits the buttons.
        bool over = phase == DashboardCards.Phase.SeasonOver;
        SetShown(activeSeasonActionsCard_CG, !over);
        SetShown(inactiveSeasonActionsCard_CG, over);
        standingsCard_GO?.SetActive(phase == DashboardCards.Phase.RegularSeason);
        regularSeasonScheduleCard_GO?.SetActive(phase == DashboardCards.Phase.RegularSeason);
        playoffCard_GO?.SetActive(phase == DashboardCards.Phase.Playoffs);
        // Champions per tier exist only in a tier league; a conference league shows its one
        // champion on the promotions card.
        championsCard_GO?.SetActive(over && f.UsesTierSystem);
        promotionDemotionCard_GO?.SetActive(over);
        retiredPlayersCard_GO?.SetActive(over);
        switch (phase)
        {
            case DashboardCards.Phase.RegularSeason:
                SetStandingsCard();
                SetRegularSeasonScheduleCard();
                // The buttons' states are set before their routes, in every phase.
                SetRegularSeasonButtons();
                SetRegularSeasonButtonNavigation();
                break;
            case DashboardCards.Phase.Playoffs:
                SetPlayoffBracketCard();
                // The playoffs keep the in-season action card, so the same button and route
                // methods serve both phases.
                SetRegularSeasonButtons();
                SetRegularSeasonButtonNavigation();
                break;
            default:
                if (f.UsesTierSystem) SetChampionsCard();
                SetPromotionsCard();
                SetRetiredPlayersCard();
                // Must run before SetOffseasonButtonNavigation, which reads the start button's
                // Interactable value set here.
                SetOffseasonButtons();
                SetOffseasonButtonNavigation();
                break;
        }
    }

    /// <summary>
    /// Hides a card without deactivating it. Blocking raycasts is tied to being shown, so the
    /// hidden action card does not catch clicks meant for the visible one.
    /// </summary>
    private void SetShown(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown && FranchiseManager.ShouldWindowBlockRaycasts();
        group.Interactable = shown;
    }

    // ---- action cards ----

    private static Navigation Explicit(Selectable? up, Selectable? down, Selectable? left, Selectable? right) =>
        new(NavigationMode.Explicit, up, down, left, right);

    /// <summary>The in-season pad routes between the action buttons and the cards.</summary>
    public void SetRegularSeasonButtonNavigation()
    {
        // Assumes franchiseData is set; SetAllCards has checked that before calling.
        var f = franchiseData!;
        bool over = f.seasonOverForUser;
        bool saved = franchise?.DoesSavedMatchExist() == true;
        // Once the user's season is over the play, coach and spectate buttons are disabled, so the
        // cards lead to the simulate button instead.
        Selectable? firstAction = over ? simulateGame_Btn : playGame_Btn;
        // The card to the right depends on the phase, since the standings and schedule cards are
        // inactive in the playoffs and the playoff card is inactive before them.
        Selectable? rightCard = f.InRegularSeason() ? standingsCard_Btn : playoffCard_Btn;
        Selectable? rightTop = f.InRegularSeason() ? regularSeasonScheduleCard_Btn : playoffCard_Btn;
        if (awardsCard_Btn is not null) awardsCard_Btn.Navigation = Explicit(matchupCard_Btn, null, firstAction, rightCard);
        // With the user's season over, up skips the disabled spectate button and goes to the
        // matchup card. Down leads to the resume button only while a saved match exists.
        if (simulateGame_Btn is not null) simulateGame_Btn.Navigation = Explicit(over ? matchupCard_Btn : spectateGame_Btn, saved ? resumeGame_Btn : null, null, awardsCard_Btn);
        if (matchupCard_Btn is not null) matchupCard_Btn.Navigation = Explicit(null, firstAction, null, rightTop);
        if (playGame_Btn is not null) playGame_Btn.Navigation = Explicit(null, coachGame_Btn, null, matchupCard_Btn);
        if (coachGame_Btn is not null) coachGame_Btn.Navigation = Explicit(playGame_Btn, spectateGame_Btn, null, matchupCard_Btn);
        if (spectateGame_Btn is not null) spectateGame_Btn.Navigation = Explicit(coachGame_Btn, simulateGame_Btn, null, awardsCard_Btn);
        if (resumeGame_Btn is not null) resumeGame_Btn.Navigation = Explicit(simulateGame_Btn, null, null, awardsCard_Btn);
    }

    /// <summary>The off-season pad routes; the start button is reached only once it can be used.</summary>
    public void SetOffseasonButtonNavigation()
    {
        // Relies on SetOffseasonButtons having run; with an older state the draft button would
        // lead to a disabled start button, or not to a usable one.
        bool canStart = startNextSeason_Btn is { Interactable: true };
        if (matchupCard_Btn is not null) matchupCard_Btn.Navigation = Explicit(null, playerProgression_Btn, null, promotionsCard_Btn);
        if (awardsCard_Btn is not null) awardsCard_Btn.Navigation = Explicit(matchupCard_Btn, null, playerProgression_Btn, retiredPlayersCard_Btn);
        if (playerProgression_Btn is not null) playerProgression_Btn.Navigation = Explicit(null, playerContracts_Btn, null, matchupCard_Btn);
        if (playerContracts_Btn is not null) playerContracts_Btn.Navigation = Explicit(playerProgression_Btn, freeAgency_Btn, null, awardsCard_Btn);
        if (freeAgency_Btn is not null) freeAgency_Btn.Navigation = Explicit(playerContracts_Btn, draft_Btn, null, awardsCard_Btn);
        // With the start button unusable, the draft button is the lower end of the column.
        if (draft_Btn is not null) draft_Btn.Navigation = Explicit(freeAgency_Btn, canStart ? startNextSeason_Btn : null, null, awardsCard_Btn);
        if (startNextSeason_Btn is not null) startNextSeason_Btn.Navigation = Explicit(draft_Btn, null, null, awardsCard_Btn);
    }

    private void SetRegularSeasonButtons()
    {
        // Only the three ways of taking part in a game are disabled. Simulating is left usable, so
        // the remaining weeks can still be played out without the user.
        bool over = franchiseData!.seasonOverForUser;
        foreach (var button in new[] { playGame_Btn, coachGame_Btn, spectateGame_Btn }) SetUsable(button, !over);
        bool saved = franchise?.DoesSavedMatchExist() == true;
        // The saved match controls both the button and its notification, so the two always agree.
        SetUsable(resumeGame_Btn, saved);
        resumeGameNotification_GO?.SetActive(saved);
    }

    private void SetOffseasonButtons()
    {
        // Comparing with != false makes a missing franchise count as signed; only a definite "not
        // complete" locks the draft.
        bool signed = franchise?.IsContractSigningComplete() != false;
        SetUsable(draft_Btn, signed);
        // The steps are ordered: contracts must be signed before the draft opens, and the next
        // season also needs the draft completed.
        SetUsable(startNextSeason_Btn, signed && franchiseData!.draftCompleted);
        playerContractNotification_Img?.GameObject.SetActive(!signed);
    }

    /// <summary>
    /// Selects the first usable action of the phase and, with a controller, highlights the card
    /// around it. Selection needs ControllerManagerTitle; without it nothing is selected or
    /// highlighted.
    /// </summary>
    public void HighlightDefaultButton()
    {
        Debug.Log("Highlighting Default Button for Franchise Dashboard Tab");
        if (franchiseData is not { } f || ControllerManagerTitle.self is not { } title || !title) return;
        if (f.IsSeasonOver())
        {
            title.SelectUIElement(playerProgression_Btn);
            if (FranchiseManager.IsUsingController()) inactiveSeasonActionsCard_Ani?.SetToHighlightedState(false);
            return;
        }
        // The play button is disabled once the user's season is over, so the selection starts on
        // simulate.
        title.SelectUIElement(f.seasonOverForUser ? simulateGame_Btn : playGame_Btn);
        if (FranchiseManager.IsUsingController()) activeSeasonActionsCard_Ani?.SetToHighlightedState(false);
    }

    public void ShowActionCardTrigger() => activeSeasonActionsCard_Ani?.SetToHighlightedState(false);

    /// <summary>
    /// Resets both cards, since the phase may have changed since one of them was highlighted.
    /// </summary>
    public void ResetActionCardTrigger()
    {
        activeSeasonActionsCard_Ani?.SetToNormalState();
        inactiveSeasonActionsCard_Ani?.SetToNormalState();
    }

    // ---- matchup ----

    public void SetMatchupCard()
    {
        // Leads to one of three displays: the season summary, the next game, or the notice that
        // there is no game. Each path sets the visibility of all three sections, so none remains
        // from an earlier refresh.
        if (franchiseData is not { } f || franchise is null) return;
        SetLogo(tierLogo_Img, franchise.GetTierLogo(f.UsersConference));
        CardParts.SetText(seasonWeek_Txt, DashboardCards.SeasonWeekText(f));
        // True outside the regular season when either the user's season or the whole season is
        // over, so a user who is knocked out sees the summary while others still play.
        if (DashboardCards.ShowsSeasonSummary(f))
        {
            CardParts.SetText(matchupTitle_Txt, franchise.GetCurrentYear() + " SEASON SUMMARY");
            matchupActiveSeasonSection_GO?.SetActive(false);
            matchupInactiveSeasonSection_GO?.SetActive(true);
            noGame_Txt?.GameObject.SetActive(false);
            if (userTeamData is { } user)
            {
                CardParts.SetSprite(userTeamLogo_Img, TeamLogoImages.Medium(user));
                CardParts.SetText(userTeam_Txt, user.GetAbbreviation());
            }
            // Without season stats the summary still appears, with 0 - 0 as its record.
            CardParts.SetText(seasonSummary_Txt, DashboardCards.SeasonSummaryText(f, userTeamData?.CurrentSeasonStats));
            return;
        }
        CardParts.SetText(matchupTitle_Txt, "NEXT GAME");
        matchupInactiveSeasonSection_GO?.SetActive(false);
        // With no game of the user's in this week's list, the card shows none rather than a made-up position.
        if (!franchise.SetUserMatchupInPersistentData())
        {
            matchupActiveSeasonSection_GO?.SetActive(false);
            noGame_Txt?.GameObject.SetActive(true);
            return;
        }
        // Hidden again here because an earlier week without a game may have shown it.
        noGame_Txt?.GameObject.SetActive(false);
        SetTeamsInMatchupCard();
    }

    public void SetTeamsInMatchupCard()
    {
        // Repeats the summary test, so that a call from elsewhere cannot put the game section over
        // the season summary.
        if (franchiseData is not { } f || DashboardCards.ShowsSeasonSummary(f)) return;
        matchupActiveSeasonSection_GO?.SetActive(true);
        matchupInactiveSeasonSection_GO?.SetActive(false);
        // The teams come from PersistentData, not from the franchise record, so
        // SetUserMatchupInPersistentData has to succeed first, as SetMatchupCard ensures.
        var home = PersistentData.GetHomeTeamData();
        var away = PersistentData.GetAwayTeamData();
        CardParts.SetSprite(homeTeamLogo_Img, TeamLogoImages.Medium(home));
        CardParts.SetSprite(awayTeamLogo_Img, TeamLogoImages.Medium(away));
        CardParts.SetText(homeTeam_Txt, home.GetAbbreviation());
        CardParts.SetText(awayTeam_Txt, away.GetAbbreviation());
        CardParts.SetText(homeTeamRecord_Txt, RecordOf(home));
        CardParts.SetText(awayTeamRecord_Txt, RecordOf(away));
    }

    /// <summary>
    /// A team without current season stats reads 0-0.
    /// </summary>
    private static string RecordOf(TeamData team) =>
        (team.CurrentSeasonStats?.regularSeasonWins ?? 0) + "-" + (team.CurrentSeasonStats?.regularSeasonLosses ?? 0);

    // ---- awards ----

    public const string NoAwardYet = "NONE YET";

    public void SetAwardsCard()
    {
        if (franchiseData is not { } f) return;
        // Each refresh goes back to the first page and restarts its timer.
        ShowAward(0);
        // A null award here means no holder; its title is still given, so the page can say which
        // award it is for.
        var (left, right, leftTitle, rightTitle) = DashboardCards.Awards(f);
        SetAward(leftAwardSlot, left, leftTitle);
        SetAward(rightAwardSlot, right, rightTitle);
        // Before anyone holds an award the page says so, as the matchup card does with no game, instead of an empty card.
        noAward_Txt[0]?.GameObject.SetActive(left is null);
        // Set on every refresh in both directions, so the line disappears again once the award has
        // a holder.
        noAward_Txt[1]?.GameObject.SetActive(right is null);
    }

    private static void SetAward(PlayerDisplay_Award? slot, Award? award, AwardType title)
    {
        if (slot is null) return;
        if (award is null) slot.ShowOnlyAwardTitle(title);
        else slot.SetData(award);
        // With no holder yet the card is its title alone: the portrait's ring goes with the portrait.
        slot.playerPortrait_Img?.Transform.Parent?.GameObject.SetActive(award is not null);
    }

    /// <summary>
    /// Moves to a page without checking the index, so callers must pass 0 or 1. With a page width
    /// of 560, page 1 lies at x = -560. The dot of the current page is solid white and the other is
    /// faded to a quarter.
    /// </summary>
    public void ShowAward(int index)
    {
        awardCycleTimer = 0f;
        awardIndex = index;
        awardsContainer_Trans?.TweenAnchoredPosition(new Vector2(-awardPageWidth * index, 0f), SlideSeconds);
        for (int i = 0; i < awardSectionIndicators_Img.Length; i++)
            if (awardSectionIndicators_Img[i] is { } dot) dot.Color = i == awardIndex ? Color.White : Color.White.WithAlpha(0.25f);
    }

    public void OpenFranchiseAwardsFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FranchiseAwards()?.ShowWindow();

    public void OpenFranchiseScheduleFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FranchiseSchedule()?.ShowWindow(-1);

    public void OpenFranchiseStandingsFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FranchiseSchedule()?.ShowWindow(3);
    public void OpenRetiringPlayersFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_RetiringPlayers()?.ShowWindow();

    public void ShowNextAward()
    {
        InterfaceSounds.PlayTabSwipe();
        // Subtracting from 1 flips between 0 and 1; it would not work with a third page.
        ShowAward(1 - awardIndex);
    }

    /// <summary>Each frame on the dashboard: the award pages (and after the season the champion pages) turn every 4 s.</summary>
    public void CycleCards(bool seasonOver)
    {
        // The timer only grows here and is set to 0 by ShowAward, so a turn by click or trigger
        // also postpones the next automatic one. Automatic turns call the same method and so play
        // the swipe sound too.
        awardCycleTimer += Time.DeltaTime;
        if (awardCycleTimer > CycleSeconds) ShowNextAward();
        // The champion timer stands still unless the season is over in a tier league, the only
        // case in which that card is shown.
        if (!seasonOver || franchiseData?.UsesTierSystem != true) return;
        championCycleTimer += Time.DeltaTime;
        if (championCycleTimer > CycleSeconds) ShowNextChampion();
    }

    // ---- pad ----

    public void ManageControllerInput()
    {
        // May be null when nothing is selected or there is no controller manager; the tests below
        // allow for that.
        var current = ControllerManagerTitle.self?.GetCurrentSelectedUIElement();
        // Either trigger turns the award page the same way, because with two pages forward and
        // back lead to the same one.
        if (current is not null && awardsCard_Btn is not null && current == awardsCard_Btn.GameObject
            && (UserManager.RightTriggerWasPressed(Player.One) || UserManager.LeftTriggerWasPressed(Player.One))) ShowNextAward();
        if (current is not null && championsCard_Btn is not null && current == championsCard_Btn.GameObject)
        {
            // With three pages the direction matters, so here the right trigger goes forward and
            // the left one back.
            if (UserManager.RightTriggerWasPressed(Player.One)) ShowNextChampion();
            if (UserManager.LeftTriggerWasPressed(Player.One)) ShowPreviousChampion();
        }
        // The action card is drawn highlighted while the selection is in it: leaving for a card lets it go, and
        // coming back from a card onto its first button takes it up again.
        if (IsCard(current) && current != previouslySelectedItem)
            (activeSeasonActionsCard_CG is { Alpha: > 0f } ? activeSeasonActionsCard_Ani : inactiveSeasonActionsCard_Ani)?.SetToNormalState();
        // Reacts only to a move from a card to a phase's first button. Moves among the action
        // buttons pass by, because their card is already highlighted.
        if (IsCard(previouslySelectedItem) && current is not null)
        {
            if (Is(current, playGame_Btn) || Is(current, simulateGame_Btn)) activeSeasonActionsCard_Ani?.SetToHighlightedState(false);
            else if (Is(current, playerProgression_Btn)) inactiveSeasonActionsCard_Ani?.SetToHighlightedState(false);
        }
        // Must stay last: both checks above compare this call's selection with the previous one.
        previouslySelectedItem = current;
    }

    /// <summary>
    /// These two cards are enough, because the pad routes to the right of every action button lead
    /// to one of them.
    /// </summary>
    private bool IsCard(GameObject? item) => item is not null && (Is(item, awardsCard_Btn) || Is(item, matchupCard_Btn));

    private static bool Is(GameObject item, Button? button) => button is not null && item == button.GameObject;

    // A button that cannot be used now is drawn faded as well as refusing the click.
    private static void SetUsable(Button? button, bool usable)
    {
        // Interactable stops the click, while the group's alpha does the fading. The group is
        // added only if the button has none, so later refreshes reuse it.
        if (button is null) return;
        button.Interactable = usable;
        var group = button.GameObject.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = usable ? 1f : 0.35f;
    }

    // A logo the league has no picture for stays hidden instead of showing a blank plate.
    private static void SetLogo(Image? image, Engine.Textures.Sprite? sprite)
    {
        // Enabled is set both ways, so a logo hidden for one league or tier comes back when a
        // sprite exists for the next.
        if (image is null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the system's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
