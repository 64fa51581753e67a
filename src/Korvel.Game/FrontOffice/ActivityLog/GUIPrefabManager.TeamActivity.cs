/*
 * Ties the team-activity window to this manager: one static WindowKind holds how it is built,
 * initialised and closed by back, and the methods hand it this manager to create, find, fetch or
 * destroy the window.
 */
using Korvel.FrontOffice.ActivityLog;

namespace Korvel.UI.Windows;

/// <summary>The team-activity window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<TeamActivityManager> teamActivity = new("TeamActivityManager", w => w.Init(), TeamActivityTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 19),
        ToolScenes = [new(TeamActivityScene.Name, TeamActivityScene.Build)],
    };

    public void CreateInstance_TeamActivity() => teamActivity.Create(this);

    public bool DoesInstanceExist_TeamActivity() => teamActivity.Exists(this);

    public TeamActivityManager? GetInstance_TeamActivity() => teamActivity.Get(this);

    public void DestroyInstance_TeamActivity() => teamActivity.Destroy(this);
}
