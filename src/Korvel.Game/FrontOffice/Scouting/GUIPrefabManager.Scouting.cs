/*
 * Registers the scouting window with the window manager. One WindowKind holds its name, the
 * template that builds it and the Init call that wires its buttons, and the public methods pass
 * this manager to it to create, find or destroy the window.
 */
using Korvel.FrontOffice.Scouting;

namespace Korvel.UI.Windows;

/// <summary>The scouting window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<ScoutingManager> scoutingManager = new("ScoutingManager", w => w.Init(), ScoutingTemplate.Build)
    {
        Back = new(BackTurn.BeforeScreens, 3),
        ToolScenes = [new(ScoutingScene.Name, ScoutingScene.Build)],
    };

    public void CreateInstance_ScoutingManager() => scoutingManager.Create(this);

    public bool DoesInstanceExist_ScoutingManager() => scoutingManager.Exists(this);

    public ScoutingManager? GetInstance_ScoutingManager() => scoutingManager.Get(this);

    public void DestroyInstance_ScoutingManager() => scoutingManager.Destroy(this);
}
