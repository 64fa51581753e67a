using Korvel.Engine.Platform;
using Korvel.Engine.Core;
using Korvel.Franchise.Season;
using Korvel.Engine.Tweening;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.Teams.DepthChartWindow;
using Korvel.UI.Warning;

namespace Korvel.Franchise.Hub;

/// <summary>
/// Runs the open franchise in the title scene: loads the chosen slot's record, keeps the league's teams in a cache
/// over the record's own team objects, shows the franchise window and its hub, routes Back through the franchise
/// windows, starts the user's weekly match in its forms, and saves. Screens reach it through <see cref="self"/>;
/// the first instance of a scene stays, later copies destroy themselves.
/// </summary>
public sealed partial class FranchiseManager : Behaviour, IDepthChartFranchise
{
    public const float FadeSeconds = 0.15f;
    public const int FirstSeasonYear = 2025;
    public const string SaveFailedMessage =
        "THE FRANCHISE COULD NOT BE SAVED. NOTHING WAS LOST: YOUR CHANGES ARE STILL HERE. FREE SOME SPACE OR CHECK THE DATA FOLDER AND TRY AGAIN.";
    public const string OpenFailedMessage = "THIS FRANCHISE COULD NOT BE OPENED. ITS SAVE FILE IS DAMAGED OR MISSING.";

    public static FranchiseManager? self;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public GameObject? subWindowsParent_GO;
    public FranchiseTabsManager? franchiseTabsManager;
    public Sprite? korvelFootballLogo;
    public Sprite? tierLogo1, tierLogo2, tierLogo3, americanConferenceLogo, nationalConferenceLogo;
    public Sprite? tier1Trophy, tier2Trophy, tier3Trophy, korvelBowlTrophy;

    public TeamData? userTeamData;
    public int baseYear;
    public bool saveOnExitNeeded;
    public Dictionary<string, TeamData> franchiseTeamDataCache = new(StringComparer.Ordinal);
    public string?[] sortedTeams = Array.Empty<string?>();
    public SGD_FranchiseData franchiseData = new();

    /// <summary>The season loop over the open record: the weekly step, the playoffs, the season end and the new season.</summary>
    public FranchiseSeason Season => season is { } s && ReferenceEquals(s.Franchise, franchiseData) ? s : season = NewSeason();

    private FranchiseSeason? season;

    private FranchiseSeason NewSeason() => new(franchiseData) { NeedsToSave = () => SetFranchiseNeedsToSave(true) };

    internal static void ResetStatics()
    {
        self = null;
        pendingMatchCount = MatchCount.None;
    }

    protected override void Awake()
    {
        // It lives with the title scene's franchise canvas: each title scene makes its own, and the record is read
        // afresh on every entry, so nothing of a franchise has to outlive the scene but the shared match state.
        if (!Singleton.Claim(this, ref self, persistent: false)) return;
        baseYear = FirstSeasonYear;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        saveOnExitNeeded = false;
        subWindowsParent_GO?.SetActive(false);
        LoadBadges();
        InstallWarningReturnSteps();
    }

    /// <summary>Where a closed warning hands the focus back while a franchise screen is under it.</summary>
    private void InstallWarningReturnSteps()
    {
        WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.FranchiseHub, () =>
        {
            if (!this || !IsVisible()) return false;
            ShowDashboardTab();
            return true;
        });
        WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.FranchiseFileSelect, () =>
        {
            if (UI.Windows.GUIPrefabManager.instance is not { } factory || !factory || !factory.DoesInstanceExist_FranchiseFileSelect()) return false;
            factory.GetInstance_FranchiseFileSelect()!.OnWarningWindowClosed();
            return true;
        });
        WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.TeamAssignment, () =>
        {
            if (UI.Windows.GUIPrefabManager.instance is not { } factory || !factory || !factory.DoesInstanceExist_FranchiseTeamAssignment()) return false;
            var assignment = factory.GetInstance_FranchiseTeamAssignment()!;
            if (!assignment.IsVisible()) return false;
            assignment.SetTeamsInConferenceDisplay();
            return true;
        });
    }

    private readonly LeagueBadges badges = new();

    /// <summary>The league's logos and trophies for the windows that show them; any the template already set is kept.</summary>
    private void LoadBadges()
    {
        korvelFootballLogo ??= badges.Load(nameof(korvelFootballLogo));
        tierLogo1 ??= badges.Load(nameof(tierLogo1));
        tierLogo2 ??= badges.Load(nameof(tierLogo2));
        tierLogo3 ??= badges.Load(nameof(tierLogo3));
        americanConferenceLogo ??= badges.Load(nameof(americanConferenceLogo));
        nationalConferenceLogo ??= badges.Load(nameof(nationalConferenceLogo));
        tier1Trophy ??= badges.Load(nameof(tier1Trophy));
        tier2Trophy ??= badges.Load(nameof(tier2Trophy));
        tier3Trophy ??= badges.Load(nameof(tier3Trophy));
        korvelBowlTrophy ??= badges.Load(nameof(korvelBowlTrophy));
    }

    protected override void OnDestroy()
    {
        badges.ReleaseAll();
        if (!Singleton.Release(this, ref self)) return;
        foreach (var step in (ReadOnlySpan<WarningWindowManager.ReturnStep>)[WarningWindowManager.ReturnStep.FranchiseHub, WarningWindowManager.ReturnStep.FranchiseFileSelect, WarningWindowManager.ReturnStep.TeamAssignment])
            WarningWindowManager.SetReturnStep(step, null);
        if (ReferenceEquals(Stats.StatsFranchise.Open, statsView)) Stats.StatsFranchise.Open = null;
    }

    private FranchiseStatsFacade? statsView;

    /// <summary>Standings and league lookups over the open record.</summary>
    public FranchiseStandings Standings => standings is { } s && ReferenceEquals(s.Franchise, franchiseData) ? s : standings = new FranchiseStandings(franchiseData);

    private FranchiseStandings? standings;

    // ---- teams ----

    /// <summary>The franchise's own team of the id (cached); none, with a warning, when the record lacks it.</summary>
    public TeamData? GetTeamData(string teamID)
    {
        if (franchiseTeamDataCache.TryGetValue(teamID, out var cached)) return cached;
        var team = franchiseData.FindTeamData(teamID);
        if (team is null)
        {
            Debug.LogWarning("FranchiseManager.GetTeamData: team ID not found in save data: " + teamID);
            return null;
        }
        franchiseTeamDataCache[teamID] = team;
        return team;
    }

    public int GetCurrentYear() => baseYear + franchiseData.seasonNumber;

    public void SetCurrentWeek(int weekNum)
    {
        franchiseData.currentWeek = weekNum;
        if (PersistentDataLive) Startup.PersistentData.seasonWeek = weekNum;
    }

    /// <summary>True while the record holds an unfinished match; a configuration without both teams is no match.</summary>
    public bool DoesSavedMatchExist() => IsSavedMatch(franchiseData.MatchConfiguration);

    public static bool IsSavedMatch(SavedMatchConfiguration? configuration) =>
        configuration is { UserTeamData: not null, CompTeamData: not null };

    public int GetCapSpace() => userTeamData is null ? 0 : new FranchiseFinances(franchiseData).GetCapSpace(userTeamData);

    public Sprite? GetTierLogo(int tier) => franchiseData.UsesTierSystem
        ? tier switch { 1 => tierLogo1, 2 => tierLogo2, _ => tierLogo3 }
        : tier == 1 ? americanConferenceLogo : nationalConferenceLogo;

    public Sprite? GetTierTrophyImage(int tier) => tier switch { 1 => tier1Trophy, 2 => tier2Trophy, _ => tier3Trophy };

    // ---- saving ----

    public void SetFranchiseNeedsToSave(bool needToSave)
    {
        saveOnExitNeeded = needToSave;
        franchiseTabsManager?.ToggleSaveNeededIndicator(needToSave);
    }

    /// <summary>
    /// Writes the slot. Only a write the store reports as done clears the unsaved marker; a failed one warns and
    /// keeps it (the record in memory is untouched either way). True when written.
    /// </summary>
    public bool SaveFranchiseData()
    {
        Debug.Log("Saving Franchise Data");
        var store = SavedGameManager.self;
        bool saved = store is not null && store && WriteThrough(store);
        if (saved) SetFranchiseNeedsToSave(false);
        else
        {
            SetFranchiseNeedsToSave(true);
            WarningWindowManager.ShowWindow(SaveFailedMessage);
        }
        return saved;
    }

    /// <summary>
    /// Closing the window with the unsaved marker up writes the slot, so a simulated week or a front-office change
    /// is never lost. Nobody is left to read a warning, so a failed write is only logged.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (!saveOnExitNeeded || self != this) return;
        var store = SavedGameManager.self;
        if (store is not null && store && WriteThrough(store)) saveOnExitNeeded = false;
        else Debug.LogWarning("[FranchiseManager] OnApplicationQuit: the franchise could not be saved on the way out");
    }

    private bool WriteThrough(SavedGameManager store)
    {
        store.franchiseData = franchiseData;
        return store.SaveFranchiseData();
    }

    // ---- window ----

    public void ShowWindow()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.TweenAlpha(1f, FadeSeconds);
            mainWindow_CG.BlocksRaycasts = ShouldWindowBlockRaycasts();
        }
        subWindowsParent_GO?.SetActive(true);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.TweenAlpha(0f, FadeSeconds);
            mainWindow_CG.BlocksRaycasts = false;
        }
        subWindowsParent_GO?.SetActive(false);
        StartRoutine(ManageAutoCanvasDisable());
    }

    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    private System.Collections.IEnumerator ManageAutoCanvasDisable()
    {
        while (mainWindow_CG is { } group && group && group.Alpha > 0f) yield return null;
        if (mainWindow_Canvas is not null && !IsShowingAgain()) mainWindow_Canvas.Enabled = false;
    }

    // A show that followed the hide keeps its canvas.
    private bool IsShowingAgain() => subWindowsParent_GO is { ActiveSelf: true };

    /// <summary>The hub on its dashboard; badges the coaches earned since it last showed are announced over it.</summary>
    public void ShowDashboardTab()
    {
        franchiseTabsManager?.ShowWindow();
        franchiseTabsManager?.ShowDashboardTab();
        if (!FrontOffice.Staff.BadgeManager.badgeEarned) return;
        FrontOffice.Staff.BadgeManager.badgeEarned = false;
        FrontOffice.Staff.BadgeManager.ShowWindow();
    }

    public void ShowStatisticsTab()
    {
        franchiseTabsManager?.ShowWindow();
        franchiseTabsManager?.ShowStatisticsTab();
    }

    public void ShowPersonnelTab()
    {
        franchiseTabsManager?.ShowWindow();
        franchiseTabsManager?.ShowPersonnelTab();
    }

    public void ShowFrontOfficeTab()
    {
        franchiseTabsManager?.ShowWindow();
        franchiseTabsManager?.ShowFrontOfficeTab();
    }

    public void ShowSettingsTab()
    {
        franchiseTabsManager?.ShowWindow();
        franchiseTabsManager?.ShowSettingsTab();
    }

    public void HideFranchiseTabs() => franchiseTabsManager?.HideWindow();

    // ---- what the depth chart reads ----

    TeamData IDepthChartFranchise.UserTeam => userTeamData ?? throw new InvalidOperationException("[FranchiseManager] no franchise is open");

    IReadOnlyList<string> IDepthChartFranchise.TeamIDMasterListAZ => NonNull(franchiseData.TeamIDMasterListAZ);

    int IDepthChartFranchise.NumberOfTeamsInFranchise => franchiseData.NumberOfTeamsInFranchise;

    internal static string[] NonNull(string?[]? ids)
    {
        if (ids is null) return Array.Empty<string>();
        var list = new List<string>(ids.Length);
        foreach (var id in ids)
            if (id is not null) list.Add(id);
        return list.ToArray();
    }

    public static bool IsUsingController() => ControllerManagerTitle.self is { } title && title && title.usingController;

    public static bool ShouldWindowBlockRaycasts() => ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();

    private static bool PersistentDataLive => Startup.PersistentData.instance is { } data && data;
}
