/*
 * Registers the retirees window with the window manager: one static WindowKind holds its name,
 * Init call, template, back handling and tool scene, and the instance methods pass this manager to
 * it to check, fetch or destroy the window.
 */
using Korvel.FrontOffice;
using Korvel.FrontOffice.Retirements;

namespace Korvel.UI.Windows;

/// <summary>The retirees window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<RetiringPlayerManager> retiringPlayers = new("RetiringPlayers", w => w.Init(), RetiringPlayersTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 16),
        ToolScenes = [new(FrontOfficeScenes.RetiringPlayersName, FrontOfficeScenes.BuildRetiringPlayers)],
    };

    public bool DoesInstanceExist_RetiringPlayers() => retiringPlayers.Exists(this);

    public RetiringPlayerManager? GetInstance_RetiringPlayers() => retiringPlayers.Get(this);

    public void DestroyInstance_RetiringPlayers() => retiringPlayers.Destroy(this);
}
