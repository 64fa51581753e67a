/*
 * Declares how five franchise windows are made and routed, and gives callers typed access to them.
 * Each static WindowKind holds a window's name, its Init callback, its template builder and its
 * Back entry. The public methods hold no logic: they pass this manager to the matching kind, which
 * tests for, fetches or destroys the window.
 */
using Korvel.Franchise.Hub;

namespace Korvel.UI.Windows;

/// <summary>The franchise's window kinds: the slot choice, the new-franchise steps and the settings window.</summary>
public sealed partial class GUIPrefabManager
{
    /// <summary>
    /// The kinds are static and shared, so the manager in use is passed with each call. The four
    /// windows for choosing or creating a franchise share one BackTurn and carry different numbers,
    /// 12 down to 9; keep them distinct when adding a step.
    /// </summary>
    private static readonly WindowKind<FranchiseFileSelectManager> franchiseFileSelect = new("FranchiseFileSelect", w => w.Init(), FranchiseFileSelectTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 12),
        ToolScenes = [new(FranchiseHubScenes.FilesName, FranchiseHubScenes.BuildFiles)],
    };
    private static readonly WindowKind<FranchiseTeamSelectManager> franchiseTeamSelect = new("FranchiseTeamSelect", w => w.Init(), FranchiseWindowTemplates.BuildTeamSelect)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 11),
        ToolScenes = [new(FranchiseHubScenes.NewName, FranchiseHubScenes.BuildNew)],
    };
    private static readonly WindowKind<FranchiseSetupManager> franchiseSetup = new("FranchiseSetup", w => w.Init(), FranchiseWindowTemplates.BuildSetup)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 10),
        ToolScenes = [new(FranchiseHubScenes.NewSetupName, FranchiseHubScenes.BuildNewSetup)],
    };
    /// <summary>
    /// The name and the accessors say FranchiseTeamAssignment, while the window's type is
    /// TeamAssignmentManager.
    /// </summary>
    private static readonly WindowKind<TeamAssignmentManager> franchiseTeamAssignment = new("FranchiseTeamAssignment", w => w.Init(), FranchiseWindowTemplates.BuildTeamAssignment)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 9),
        ToolScenes = [new(FranchiseHubScenes.NewAssignmentName, FranchiseHubScenes.BuildNewAssignment)],
    };
    /// <summary>
    /// Takes its Back turn from AfterScreens, unlike the four kinds above, and lists no tool
    /// scenes.
    /// </summary>
    private static readonly WindowKind<FranchiseSettingsManager> franchiseSettings = new("FranchiseSettingsManager", w => w.Init(), FranchiseWindowTemplates.BuildSettings)
    {
        Back = new(BackTurn.AfterScreens, 21),
    };

    public bool DoesInstanceExist_FranchiseFileSelect() => franchiseFileSelect.Exists(this);

    /// <summary>
    /// May return null, so callers must check the result before showing the window.
    /// </summary>
    public FranchiseFileSelectManager? GetInstance_FranchiseFileSelect() => franchiseFileSelect.Get(this);

    public void DestroyInstance_FranchiseFileSelect() => franchiseFileSelect.Destroy(this);

    public bool DoesInstanceExist_FranchiseTeamSelect() => franchiseTeamSelect.Exists(this);

    public FranchiseTeamSelectManager? GetInstance_FranchiseTeamSelect() => franchiseTeamSelect.Get(this);

    public void DestroyInstance_FranchiseTeamSelect() => franchiseTeamSelect.Destroy(this);

    public bool DoesInstanceExist_FranchiseSetup() => franchiseSetup.Exists(this);

    public FranchiseSetupManager? GetInstance_FranchiseSetup() => franchiseSetup.Get(this);

    public void DestroyInstance_FranchiseSetup() => franchiseSetup.Destroy(this);

    public bool DoesInstanceExist_FranchiseTeamAssignment() => franchiseTeamAssignment.Exists(this);

    public TeamAssignmentManager? GetInstance_FranchiseTeamAssignment() => franchiseTeamAssignment.Get(this);

    public void DestroyInstance_FranchiseTeamAssignment() => franchiseTeamAssignment.Destroy(this);

    public bool DoesInstanceExist_FranchiseSettingsManager() => franchiseSettings.Exists(this);

    public FranchiseSettingsManager? GetInstance_FranchiseSettingsManager() => franchiseSettings.Get(this);

    public void DestroyInstance_FranchiseSettingsManager() => franchiseSettings.Destroy(this);
}
