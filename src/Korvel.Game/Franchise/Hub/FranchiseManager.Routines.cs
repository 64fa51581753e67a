using Korvel.Engine.Platform;
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Input;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

public sealed partial class FranchiseManager
{
    // ---- entry ----

    /// <summary>Opens the franchise of the slot named in the shared state: loading pop-up, then the entry step one frame later.</summary>
    public void ShowFranchise()
    {
        FranchiseFrontEnd.ShowLoading("LOADING FRANCHISE DASHBOARD");
        StartRoutine(Continue_ShowFranchise());
    }

    private IEnumerator Continue_ShowFranchise()
    {
        yield return null;
        if (!Init())
        {
            FranchiseFrontEnd.HideLoading();
            WarningWindowManager.ShowWindow(OpenFailedMessage);
            FranchiseFrontEnd.ShowMainMenu();
            yield break;
        }
        ShowWindow();
        FranchiseFrontEnd.HideLoading();
    }

    /// <summary>The entry step: reload the slot, apply what the last match left, save at once when that changed the record. False when the slot could not be read.</summary>
    public bool Init()
    {
        if (!LoadSeasonData()) return false;
        sortedTeams = new string?[franchiseData.NumberOfTeamsInFranchise];
        if (PersistentData.watchingNonUserMatch)
        {
            // A watched game comes back only when it was played to its end: its result is filed where the schedule
            // has it, and the two teams the match played with replace the cached ones.
            Season.ApplyDataFromSpectatedMatch();
            PersistentData.watchingNonUserMatch = false;
            FollowTeamsOfTheMatch();
            SetFranchiseNeedsToSave(true);
        }
        if (PersistentData.simulateWeek)
        {
            Season.SimulateWeek(false);
            FollowTeamsOfTheMatch();
            SetCurrentWeek(franchiseData.currentWeek);
            PersistentData.simulateWeek = false;
            SetFranchiseNeedsToSave(true);
        }
        if (PersistentData.showFranchise)
        {
            PersistentData.showFranchise = false;
            var left = PersistentData.instance?.savedMatchConfiguration;
            franchiseData.MatchConfiguration = IsSavedMatch(left) ? left : null;
            CountReturnedMatch();
            SetFranchiseNeedsToSave(true);
        }
        PersistentData.userTeamData = franchiseData.FindTeamData(franchiseData.UserTeamID);
        Stats.StatsFranchise.Open = statsView ??= new FranchiseStatsFacade(this);
        Teams.DepthChartWindow.GUI_DepthChartWindow.franchise = this;
        Stats.LeagueLeaders.StaticInit();
        franchiseTabsManager?.Init();
        franchiseTabsManager?.SetCardsInAllTabs();
        ShowDashboardTab();
        if (saveOnExitNeeded) SaveFranchiseData();
        else SetFranchiseNeedsToSave(false);
        return true;
    }

    // A match counts once it was actually played or left, not when team select opened for it.
    private void CountReturnedMatch()
    {
        switch (pendingMatchCount)
        {
            case MatchCount.PlayedOrCoached:
                franchiseData.gamesPlayedOrCoached++;
                break;
            case MatchCount.Spectated:
                franchiseData.gamesSpectated++;
                break;
        }
        pendingMatchCount = MatchCount.None;
    }

    /// <summary>The match put the teams it played with into the record: the cache and the user's team are those objects from now on.</summary>
    private void FollowTeamsOfTheMatch()
    {
        franchiseTeamDataCache = new Dictionary<string, TeamData>(StringComparer.Ordinal);
        userTeamData = GetTeamData(franchiseData.UserTeamID!);
    }

    /// <summary>Reads the slot's record afresh and rebuilds the team cache; false when the slot holds no readable franchise.</summary>
    public bool LoadSeasonData()
    {
        PersistentData.gameType = GameType.SeasonMode;
        var store = SavedGameManager.self;
        if (store is null || !store) return false;
        var status = store.LoadFranchiseData();
        if (status == SaveFileStatus.Damaged) return false;
        franchiseData = store.franchiseData;
        if (franchiseData.TeamIDMasterList is null || franchiseData.UserTeamID is null) return false;
        PersistentData.seasonWeek = franchiseData.currentWeek;
        franchiseTeamDataCache = new Dictionary<string, TeamData>(StringComparer.Ordinal);
        userTeamData = GetTeamData(franchiseData.UserTeamID);
        if (userTeamData is null) return false;
        for (int i = 0; i < franchiseData.NumberOfTeamsInFranchise && i < franchiseData.TeamIDMasterList.Length; i++)
        {
            if (franchiseData.TeamIDMasterList[i] is not { } id || GetTeamData(id) is not { } team) continue;
            team.GetTinyLogo();
            team.GetSmallLogo();
        }
        return true;
    }

    /// <summary>Takes a record made in memory (a new franchise) as the open one, with a fresh team cache.</summary>
    public void AdoptNewFranchise(SGD_FranchiseData record)
    {
        franchiseData = record;
        franchiseTeamDataCache = new Dictionary<string, TeamData>(StringComparer.Ordinal);
        if (SavedGameManager.self is { } store && store) store.franchiseData = record;
        userTeamData = record.UserTeamID is { } id ? GetTeamData(id) : null;
    }

    // ---- off-season ----

    public void ShowDraftWindow()
    {
        FranchiseFrontEnd.ShowLoading("LOADING DRAFT...");
        StartRoutine(Continue_ShowDraft());
    }

    private IEnumerator Continue_ShowDraft()
    {
        yield return null;
        if (GUIPrefabManager.instance is { } factory && factory && factory.GetInstance_DraftWindow() is { } window)
        {
            var rules = new Korvel.FrontOffice.Draft.DraftManager(franchiseData, Korvel.FrontOffice.OffseasonAutopilot.FreeAgencyOf(Season)) { Earn = Season.Achievements.Earn };
            window.ShowWindow(Season, rules);
        }
        else
        {
            OffseasonStandIn.RunDraft(Season);
            SetFranchiseNeedsToSave(true);
            franchiseTabsManager?.SetCardsInAllTabs();
        }
        FranchiseFrontEnd.HideLoading();
    }

    /// <summary>The contracts cards: the contracts window; without a window factory the unsigned are signed at their asked terms.</summary>
    public void OpenPlayerContracts()
    {
        if (GUIPrefabManager.instance is { } factory && factory && factory.GetInstance_PlayerContracts() is { } window)
        {
            window.ShowWindow(Season, Korvel.FrontOffice.OffseasonAutopilot.FreeAgencyOf(Season));
            return;
        }
        if (OffseasonStandIn.SignAllUnsigned(Season) is { } refusal) WarningWindowManager.ShowWindow(refusal);
        else SetFranchiseNeedsToSave(true);
        franchiseTabsManager?.SetCardsInAllTabs();
    }

    // ---- weekly routines ----

    private IEnumerator Continue_SimulateWeek()
    {
        yield return null;
        Season.SimulateWeek(true);
        SetCurrentWeek(franchiseData.currentWeek);
        SetFranchiseNeedsToSave(true);
        PersistentData.simulateWeek = false;
        if (franchiseData.IsSeasonOver()) franchiseData.SignContractsForAITeams(Korvel.FrontOffice.OffseasonAutopilot.FreeAgencyOf(Season).AddPlayerToFreeAgency);
        franchiseTabsManager?.SetCardsInAllTabs();
        ShowDashboardTab();
        franchiseTabsManager?.ShowActionCardTrigger();
        FranchiseFrontEnd.HideLoading();
    }

    /// <summary>
    /// Hands the user's game to the title scene's team select (or resumes the saved match). A pending save that
    /// fails stops here: the warning shows, the marker stays and no match starts.
    /// </summary>
    /// <summary>The checks on the user's team before his match: its staff, its line and its injury list.</summary>
    public void CheckPreMatchForAchievements() => Season.Achievements.CheckPreMatchForAchievements();

    public IEnumerator PlayWeek(GameMode mode)
    {
        if (saveOnExitNeeded)
        {
            FranchiseFrontEnd.ShowLoading("SAVING FRANCHISE");
            Deselect();
            yield return null;
            if (!SaveFranchiseData())
            {
                pendingMatchCount = MatchCount.None;
                FranchiseFrontEnd.HideLoading();
                yield break;
            }
            CheckPreMatchForAchievements();
        }
        PersistentData.watchingNonUserMatch = false;
        PersistentData.simulateWeek = true;
        FranchiseFrontEnd.ShowLoading("CREATING MATCH");
        yield return null;
        HideWindow();
        if (mode != GameMode.Resume && !SetUserMatchupInPersistentData())
        {
            // The user has no game this week: nothing to hand over.
            PersistentData.simulateWeek = false;
            pendingMatchCount = MatchCount.None;
            FranchiseFrontEnd.HideLoading();
            ShowWindow();
            ShowDashboardTab();
            yield break;
        }
        if (mode != GameMode.Resume)
        {
            SetPersistentDataMatchInfo(UserGameTier());
            ReplaceRostersThatCannotFieldSquads();
        }
        switch (mode)
        {
            case GameMode.PlayerVsAI or GameMode.Coach or GameMode.Spectate:
                PersistentData.SetGameMode(mode);
                ProceedToTeamSelect(mode);
                break;
            case GameMode.Resume when franchiseData.MatchConfiguration is { } saved:
                FranchiseFrontEnd.ResumeSavedMatch(saved);
                break;
            default:
                Debug.Log("Unknown Game Mode specified: " + mode);
                break;
        }
        franchiseTabsManager?.HideWindow();
    }

    private IEnumerator Continue_WatchMatch()
    {
        if (saveOnExitNeeded)
        {
            FranchiseFrontEnd.ShowLoading("SAVING FRANCHISE");
            Deselect();
            yield return null;
            if (!SaveFranchiseData())
            {
                PersistentData.watchingNonUserMatch = false;
                FranchiseFrontEnd.HideLoading();
                yield break;
            }
        }
        FranchiseFrontEnd.ShowLoading("CREATING MATCH");
        yield return null;
        HideWindow();
        SetPersistentDataMatchInfo(PersistentData.nonUserMatchTier);
        ReplaceRostersThatCannotFieldSquads();
        FranchiseFrontEnd.StartSpectatedMatch(PersistentData.GetHomeTeamID(), PersistentData.GetAwayTeamID());
        franchiseTabsManager?.HideWindow();
    }

    /// <summary>Leaves the franchise for the main menu, saving first when needed; a failed save keeps the franchise open.</summary>
    public IEnumerator ExitToMainMenu()
    {
        yield return null;
        FranchiseFrontEnd.ShowLoading("EXITING FRANCHISE");
        PersistentData.instance?.ClearMatchConfiguration();
        if (saveOnExitNeeded) Deselect();
        yield return null;
        if (saveOnExitNeeded)
        {
            if (!SaveFranchiseData())
            {
                FranchiseFrontEnd.HideLoading();
                yield break;
            }
            yield return null;
        }
        PersistentData.watchingNonUserMatch = false;
        FranchiseFrontEnd.ShowMainMenu();
        FranchiseFrontEnd.HideLoading();
        yield return null;
        franchiseTabsManager?.HideWindow();
        TeamDataCache.ClearTeamDataCache();
        if (franchiseData.UserTeamID is { } user && TeamAssetManager.IsUserCreatedTeam(user) && SavedGameManager.self is { } store && store)
        {
            store.LoadSavedTeamData();
            Debug.Log("Reloading Saved Team Data so changes make to this aren't carried forward.If we are on Xbox, PS, or Switch, we'll need to ensure the savedTeamData gets reloaded there, too.");
        }
        // The logos and uniforms every team of the league loaded while the franchise was open.
        PersistentData.instance?.UnloadAllTeamAssets();
        if (ReferenceEquals(Stats.StatsFranchise.Open, statsView)) Stats.StatsFranchise.Open = null;
        if (ReferenceEquals(Teams.DepthChartWindow.GUI_DepthChartWindow.franchise, this)) Teams.DepthChartWindow.GUI_DepthChartWindow.franchise = null;
        HideWindow();
    }

    // ---- Back ----

    /// <summary>Back while the franchise is open: to the first open window only, in the fixed order; with none, the dashboard.</summary>
    public void ReturnToPreviousMenu()
    {
        UI.InterfaceSounds.PlayBack();
        Deselect();
        if (WarningWindowManager.IsVisible())
        {
            WarningWindowManager.ReturnToPreviousMenu();
            return;
        }
        // An off-season window sits over the hub, whose tabs may still be fading out; the tabs come next, then the other windows.
        var windows = GUIPrefabManager.instance;
        if (windows is not null && windows && windows.ReturnToPreviousMenu(BackTurn.BeforeScreens)) return;
        if (franchiseTabsManager is { } hub && hub && hub.IsVisible())
        {
            hub.ReturnToPreviousMenu();
            return;
        }
        if (windows is not null && windows && windows.ReturnToPreviousMenu(BackTurn.AfterScreens)) return;
        ShowDashboardTab();
    }

    private static void Deselect()
    {
        if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
    }
}
