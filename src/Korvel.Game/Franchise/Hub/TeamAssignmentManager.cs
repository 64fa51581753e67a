/*
 * Runs the team assignment window and the items it draws. ShowWindow stores the franchise record
 * and draws conference 1; the next and previous controls then redraw the grid from the same
 * record. Picking a grid team stores its ID in replacingTeamID and opens the replacement list, and
 * the choice made there is written straight into the record's conference arrays before the grid is
 * redrawn. StartFranchise checks that the user's team is still in the league, then a routine
 * builds the teams and funds, hands the record to the franchise manager and opens the hub. Init
 * has to run first, because it connects the buttons to these methods.
 */
using Korvel.UI.Widgets;
using ControllerSupport;
using System.Collections;
using Korvel.Engine.Core;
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
/// The last step of a new franchise: the teams of each tier or conference in their division groups, any of them
/// replaceable by another team of the game; Start builds the franchise's own teams, the starting funds and the
/// first season, and opens the hub.
/// </summary>
public sealed class TeamAssignmentManager : HubWindow, IPairedWindow
{
    public const int GridItems = 16;
    /// <summary>
    /// Both ends are inclusive: BuildFranchiseTeams draws the user's starting funds from this
    /// range.
    /// </summary>
    public const int StartingFundsMin = 42_000_000;
    public const int StartingFundsMax = 59_999_999;

    public Text? title_Txt;
    /// <summary>
    /// ShowWindow reads entries 0 to 3 of this array and of groups_GO, so a replacement array needs
    /// at least four entries; a null entry is skipped.
    /// </summary>
    public GameObject?[] divisionHeaders_GO = new GameObject?[4];
    public GameObject?[] groups_GO = new GameObject?[4];
    public TeamAssignmentItem[] teamAssignmentItems = Array.Empty<TeamAssignmentItem>();
    public Button? start_Btn, next_Btn, previous_Btn;
    /// <summary>
    /// Counts from 1, as do the record's conference lookups; SetConferenceIndex keeps it between 1
    /// and NumberOfConferences.
    /// </summary>
    public int conferenceIndex = 1;
    public bool useRandomRosters;
    /// <summary>
    /// Set by OpenPopupWindow and read when a replacement is chosen, so the list has to be opened
    /// through that method.
    /// </summary>
    public string replacingTeamID = "";
    public SGD_FranchiseData? franchiseData;
    public CanvasGroup? teamSelectionPopup_CG;
    public Text? teamCount_Txt;
    public TeamAssignmentItem[] teamSelectionItems = Array.Empty<TeamAssignmentItem>();
    public ScrollRect? teamSelection_Scroll;
    public int selectedTeamIndexInList;
    /// <summary>
    /// Number of list rows taken as fitting in the view; HighlightListEntry uses it to work out how
    /// far the list can scroll.
    /// </summary>
    public int maxVisibleItemsInWindow = 7;
    /// <summary>
    /// The list stays at the top until the highlight reaches this zero-based entry.
    /// </summary>
    public int beginScrollItemIndex = 4;
    /// <summary>
    /// False for 0.2 seconds after a highlight step; Update reads no controller input while it is
    /// false.
    /// </summary>
    public bool allowMove = true;
    private Korvel.Engine.Routines.WaitForSecondsRealtime? disableMove;

    public void Init()
    {
        SetShown(mainWindow_CG, false);
        disableMove = new Korvel.Engine.Routines.WaitForSecondsRealtime(0.2f);
        SetShown(teamSelectionPopup_CG, false);
        // The handler reads item.teamID at the moment of the click, so items can be given other
        // teams later without connecting the button again.
        foreach (var item in teamAssignmentItems) item.button?.OnClick.AddListener(() => OpenPopupWindow(item.teamID));
        foreach (var item in teamSelectionItems) item.button?.OnClick.AddListener(() => SelectReplacementTeam(item.teamID));
        start_Btn?.OnClick.AddListener(StartFranchise);
        next_Btn?.OnClick.AddListener(SetNextConference);
        previous_Btn?.OnClick.AddListener(SetPreviousConference);
    }

    public void ShowWindow(bool randomRosters, SGD_FranchiseData record)
    {
        useRandomRosters = randomRosters;
        franchiseData = record;
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(3);
        bool tier = record.UsesTierSystem;
        for (int g = 0; g < 4; g++)
        {
            // Tiers use the four groups as plain columns, so all four show. Otherwise a group is a
            // division: the first two always show, and the third and fourth need that many
            // divisions, so 3 divisions show groups 0, 1 and 2.
            bool shown = tier || g < 2 || (g == 2 && record.NumberOfDivisions >= 3) || (g == 3 && record.NumberOfDivisions >= 4);
            groups_GO[g]?.SetActive(shown);
            // Division headers make sense only for conferences, so a tier hides them even though
            // its groups are shown.
            divisionHeaders_GO[g]?.SetActive(!tier && shown);
        }
        SetConferenceIndex(1);
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_FranchiseTeamAssignment();
    }

    public void SetConferenceIndex(int index)
    {
        // An index out of range is ignored, so next on the last conference and previous on the
        // first do nothing rather than wrap round.
        if (franchiseData is null || index < 1 || index > franchiseData.NumberOfConferences) return;
        conferenceIndex = index;
        SetTeamsInConferenceDisplay();
    }

    public void SetNextConference() => SetConferenceIndex(conferenceIndex + 1);

    public void SetPreviousConference() => SetConferenceIndex(conferenceIndex - 1);

    /// <summary>Grid item of each team of the shown tier or conference (see <see cref="GridItemOf"/>).</summary>
    public void SetTeamsInConferenceDisplay()
    {
        if (franchiseData?.GetTeamsInConference(conferenceIndex) is not { } teams) return;
        CardParts.SetText(title_Txt, franchiseData.GetConferenceName(conferenceIndex));
        // Every item is cleared first, so a smaller conference, or a null entry in the team array,
        // leaves no team of the earlier page behind.
        foreach (var item in teamAssignmentItems) item.Hide();
        for (int i = 0; i < teams.Length; i++)
        {
            // A tier is spread over the four groups, while a conference fills the grid in array
            // order, four teams to a division. The test below drops the -1 that GridItemOf gives
            // for a team without a place.
            int at = franchiseData.UsesTierSystem ? GridItemOf(i, teams.Length) : i;
            if (at >= 0 && at < teamAssignmentItems.Length && teams[i] is { } id) teamAssignmentItems[at].Show(id);
        }
        SelectFirstGridTeam();
    }

    // The keys and the pad start on the grid's first team, so Enter opens its replacement list; START is the third
    // action button's.
    private void SelectFirstGridTeam()
    {
        if (!FranchiseManager.IsUsingController()) return;
        foreach (var item in teamAssignmentItems)
            if (item.teamID.Length > 0 && item.button is { } button)
            {
                ControllerManagerTitle.self?.SelectUIElement(button);
                return;
            }
    }

    /// <summary>Where team i of a tier of <paramref name="perTier"/> teams sits in the 16-item grid of four groups of four.</summary>
    public static int GridItemOf(int i, int perTier)
    {
        // Teams per group, left to right: 6 -> 2,2,1,1; 8 -> 2,2,2,2; 10 -> 3,3,2,2; 12 -> 3,3,3,3.
        int[] groups = perTier switch { 6 => new[] { 2, 2, 1, 1 }, 8 => new[] { 2, 2, 2, 2 }, 10 => new[] { 3, 3, 2, 2 }, _ => new[] { 3, 3, 3, 3 } };
        // Takes off each group's size until i falls inside one; a group starts at item g * 4. Team
        // 7 of 10 goes 7 - 3 = 4, then 4 - 3 = 1, which fits in group 2, so it sits at item 9.
        for (int g = 0; g < 4; g++)
        {
            if (i < groups[g]) return g * 4 + i;
            i -= groups[g];
        }
        return -1;
    }

    /// <summary>Puts <paramref name="newTeam"/> where the team being replaced stood; a team already in the league swaps places with it.</summary>
    public static void Replace(SGD_FranchiseData record, string replacingTeamID, string newTeam)
    {
        // The slot is found and remembered before anything is written, because the swap below puts
        // replacingTeamID into another slot and a later search could find that one.
        int c = -1, index = -1;
        for (int k = 1; k <= record.NumberOfConferences && c < 0; k++)
        {
            int at = Array.IndexOf(record.GetTeamsInConference(k)!, replacingTeamID);
            if (at >= 0) (c, index) = (k, at);
        }
        // A team that is in no conference leaves the record untouched.
        if (c < 0) return;
        for (int k = 1; k <= record.NumberOfConferences; k++)
        {
            var teams = record.GetTeamsInConference(k)!;
            int at = Array.IndexOf(teams, newTeam);
            // The new team's old slot takes the replaced team, so no team appears twice. With A in
            // slot 0 and B in slot 5, replacing A by B leaves B in 0 and A in 5.
            if (at >= 0) teams[at] = replacingTeamID;
        }
        record.GetTeamsInConference(c)![index] = newTeam;
    }

    public void SelectReplacementTeam(string newTeam)
    {
        if (franchiseData is null || newTeam.Length == 0) return;
        Replace(franchiseData, replacingTeamID, newTeam);
        CloseTeamSelectionPopup();
        // Redraws from the record, which also shows a swap between two teams of the same
        // conference.
        SetTeamsInConferenceDisplay();
    }

    /// <summary>
    /// Counts as visible at any alpha above zero, so a partly faded pop-up still receives the back
    /// and stick input.
    /// </summary>
    public bool IsTeamSelectionPopupWindowVisible() => teamSelectionPopup_CG is { } group && group && group.Alpha > 0f;

    public const string LoadingTeamsText = "LOADING AVAILABLE TEAMS";

    /// <summary>Opens the list of every team of the game to replace <paramref name="teamID"/> with, behind a loading pop-up drawn first.</summary>
    public void OpenPopupWindow(string teamID)
    {
        // An empty ID belongs to a hidden item, which has nothing to replace.
        if (teamID.Length == 0) return;
        replacingTeamID = teamID;
        FranchiseFrontEnd.ShowLoading(LoadingTeamsText);
        StartRoutine(Continue_OpenPopupWindow());
    }

    private IEnumerator Continue_OpenPopupWindow()
    {
        // Waits a frame so the loading pop-up can be drawn before the teams are loaded below.
        yield return null;
        int count = TeamAssetManager.GetTotalNumberOfTeams();
        CardParts.SetText(teamCount_Txt, count + " TEAMS");
        for (int i = 0; i < teamSelectionItems.Length; i++)
        {
            if (i < count) teamSelectionItems[i].Show(TeamAssetManager.GetTeamIDByIndex(i));
            else teamSelectionItems[i].Hide();
        }
        if (teamSelection_Scroll is not null) teamSelection_Scroll.VerticalNormalizedPosition = 1f;
        Fade(teamSelectionPopup_CG, true);
        FranchiseFrontEnd.ShowGradientCover();
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        FranchiseFrontEnd.HideLoading();
        if (FranchiseManager.IsUsingController()) HighlightListEntry(0);
    }

    public void CloseTeamSelectionPopup()
    {
        Fade(teamSelectionPopup_CG, false);
        FranchiseFrontEnd.HideGradientCover();
        SelectFirstGridTeam();
    }

    private void HighlightListEntry(int k)
    {
        selectedTeamIndexInList = k;
        int shown = 0;
        foreach (var item in teamSelectionItems)
            if (item.teamID.Length > 0) shown++;
        // Scroll position 1 is the top and 0 the bottom. With 32 teams, entry 4 gives 1, entry 14
        // gives 1 - 10/25 = 0.6, and entries from 29 on stay at 0. Requiring more entries than fit
        // also keeps the divisor above zero.
        if (k >= beginScrollItemIndex && teamSelection_Scroll is not null && shown > maxVisibleItemsInWindow)
            teamSelection_Scroll.VerticalNormalizedPosition = Math.Clamp(1f - (float)(k - beginScrollItemIndex) / (shown - maxVisibleItemsInWindow), 0f, 1f);
        if (k < teamSelectionItems.Length) ControllerManagerTitle.self?.SelectUIElement(teamSelectionItems[k].button);
    }

    public void StartFranchise()
    {
        if (franchiseData is not { } f) return;
        string user = f.UserTeamID ?? "";
        int conference = -1, index = -1;
        for (int k = 1; k <= f.NumberOfConferences && conference < 0; k++)
        {
            int at = Array.IndexOf(f.GetTeamsInConference(k)!, user);
            if (at >= 0) (conference, index) = (k, at);
        }
        // The user's own team can be replaced in the grid like the others, so its presence is
        // checked here, before anything is built.
        if (conference < 0)
        {
            WarningWindowManager.ShowWindow("THE TEAM YOU SELECTED (" + TeamDataCache.GetTeam(user).GetFullDisplayName() + ") MUST BE INCLUDED IN THE LEAGUE.");
            return;
        }
        f.UsersConference = conference;
        // Four array slots make a division, counted from 1: index 5 gives 5 / 4 + 1 = 2.
        f.UsersDivision = index / 4 + 1;
        FranchiseFrontEnd.ShowLoading("STARTING FRANCHISE");
        StartRoutine(Continue_StartFranchise(f));
    }

    private IEnumerator Continue_StartFranchise(SGD_FranchiseData f)
    {
        yield return null;
        // The choice and the replacement list loaded every team of the game; the league loads its own again.
        PersistentData.instance?.UnloadAllTeamAssets();
        BuildFranchiseTeams(f, useRandomRosters, FranchiseManager.FirstSeasonYear);
        var manager = FranchiseManager.self;
        // CreateNewSeason below takes no franchise, so the manager is given the built record
        // first.
        manager?.AdoptNewFranchise(f);
        HideWindow();
        if (manager is null || !manager)
        {
            // Without a manager there is no hub to open, but the loading pop-up must still be
            // taken down.
            FranchiseFrontEnd.HideLoading();
            yield break;
        }
        manager.Season.CreateNewSeason();
        manager.SetFranchiseNeedsToSave(true);
        FranchiseFrontEnd.HideLoading();
        manager.ShowFranchise();
    }

    /// <summary>
    /// The franchise's own copy of every team of the league (a saved team's copy, never the saved team itself),
    /// with contracts, coaches, best starters and season lines; then the alphabetical list, future picks and starting funds.
    /// </summary>
    public static void BuildFranchiseTeams(SGD_FranchiseData f, bool randomRosters, int baseYear)
    {
        // Fills TeamIDMasterList, which the loop reads next.
        f.PopuplateMasterList();
        var teams = new Dictionary<string, TeamData?>(StringComparer.Ordinal);
        foreach (var id in f.TeamIDMasterList!)
        {
            if (id is null) continue;
            var cached = TeamDataCache.GetTeam(id);
            // A team the user saved stays as he saved it: the franchise plays with a whole copy of its own.
            var team = SavedGameManager.self is { } store && store && store.savedTeamData.DoesTeamIDExist(id) ? cached.CreateCopyOfTeamForNewFranchise() : cached;
            // A new roster comes before contracts, starters and season lines, so those are made
            // for the players who will actually play.
            if (randomRosters) team.CreateNewRoster();
            team.SetInitialContracts();
            team.SetInitialCoachInformation();
            team.TeamDepthChart?.SetBestStartersForAllPositions();
            team.CreateNewTeamSeasonStats();
            team.CreateNewSeasonStatsForAllPlayers(baseYear);
            teams[id] = team;
        }
        f.SaveAllTeamData(teams);
        f.CreateAlphabetizedMasterList();
        f.CreateDraftPicksForFutureYears();
        var user = f.FindTeamData(f.UserTeamID);
        // With no user team the build ends here: the league is complete, but no funds or costs are
        // booked.
        if (user is null) return;
        var money = new FranchiseFinances(f);
        int players = user.GetTotalPlayerSalariesForTeam();
        int coaches = user.GetTotalCoachSalariesForTeam();
        int facilities = FrontOffice.Facilities.FacilitiesManager.GetTotalOperatingCosts(f);
        // The first year's costs are booked without touching the funds: the league pays them in as its share, so
        // the year's profit in the reports is what the funds gain or lose from here on.
        money.ChangeFunds(players + coaches + facilities, FinancialCategory.LeagueShare);
        money.ChangeFunds(-players, FinancialCategory.PlayerSalaries);
        money.ChangeFunds(-coaches, FinancialCategory.CoachSalaries);
        money.ChangeFunds(-facilities, FinancialCategory.Facilities);
        money.ChangeFunds(LeagueRandom.Current.RangeInclusive(StartingFundsMin, StartingFundsMax), FinancialCategory.None);
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        // Back closes the replacement list first; only a second step leaves for the franchise
        // setup.
        if (IsTeamSelectionPopupWindowVisible())
        {
            CloseTeamSelectionPopup();
            return;
        }
        HideWindow();
        GUIPrefabManager.instance?.GetInstance_FranchiseSetup()?.ShowWindow();
    }

    private void Move(int k)
    {
        HighlightListEntry(k);
        StartRoutine(DisableMove());
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        // Real time keeps the pause the same length at any game speed; the wait is created here if
        // Init has not made it.
        yield return disableMove ??= new Korvel.Engine.Routines.WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>
    /// Conference in the upper 32 bits, random rosters in bit 0: conference 2 with random rosters
    /// packs to 8589934593.
    /// </summary>
    public object CaptureState() => ((long)conferenceIndex << 32) | (useRandomRosters ? 1L : 0L);

    public void RestoreState(object state)
    {
        if (state is not long packed || franchiseData is null) return;
        ShowWindow((packed & 1L) != 0, franchiseData);
        // Comes after ShowWindow, which always goes back to conference 1.
        SetConferenceIndex((int)(packed >> 32));
    }

    protected override void Update()
    {
        if (!IsVisible() || !FranchiseManager.IsUsingController() || WarningWindowManager.IsVisible() || FranchiseFrontEnd.IsLoadingVisible() || !allowMove) return;
        if (IsTeamSelectionPopupWindowVisible())
        {
            float y = UserManager.LeftStickY(Player.One);
            // Stays -1 when the list is empty, which blocks both moving down and choosing.
            int last = -1;
            for (int i = 0; i < teamSelectionItems.Length; i++)
                if (teamSelectionItems[i].teamID.Length > 0) last = i;
            // Stick down is negative and moves to a higher index. A held stick steps again each
            // time the 0.2 second pause ends.
            if (y < -0.4f && selectedTeamIndexInList < last) Move(selectedTeamIndexInList + 1);
            else if (y > 0.4f && selectedTeamIndexInList > 0) Move(selectedTeamIndexInList - 1);
            else if (UserManager.Action1WasPressed(Player.One) && selectedTeamIndexInList <= last)
                SelectReplacementTeam(teamSelectionItems[selectedTeamIndexInList].teamID);
            // While the list is open, the bumpers and the start button are not read.
            return;
        }
        if (UserManager.RightBumperWasPressed(Player.One)) SetNextConference();
        if (UserManager.LeftBumperWasPressed(Player.One)) SetPreviousConference();
        if (UserManager.Action3WasPressed(Player.One)) StartFranchise();
    }
}

/// <summary>One team of the assignment grid or of the replacement list: its logo, city and name.</summary>
public sealed class TeamAssignmentItem
{
    public GameObject? item_GO;
    public Button? button;
    public bool isInTeamSelectionPopup;
    public Image? logo_Img;
    public Text? city_Txt, name_Txt;
    /// <summary>
    /// Empty means the item shows no team; the window's searches for filled items rely on this.
    /// </summary>
    public string teamID = "";

    public void Show(string id)
    {
        teamID = id;
        var team = TeamDataCache.GetTeam(id);
        item_GO?.SetActive(true);
        CardParts.SetSprite(logo_Img, TeamLogoImages.Small(team));
        CardParts.SetText(city_Txt, team.GetCity());
        CardParts.SetText(name_Txt, team.GetName());
    }

    public void Hide()
    {
        // Clearing the ID matters as much as hiding the object, since counts, selection and clicks
        // go by the ID.
        teamID = "";
        item_GO?.SetActive(false);
    }
}
