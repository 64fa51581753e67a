/*
 * Registers the player contracts window as one window kind, holding its template builder, the Init
 * call, its turn in Back handling and its tool scene. The public methods forward to that kind with
 * this manager, so the kind does the window's bookkeeping.
 */
using Korvel.FrontOffice.Contracts;

namespace Korvel.UI.Windows;

/// <summary>The player contracts window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<PlayerContractsManager> playerContracts = new("PlayerContracts", w => w.Init(), PlayerContractsTemplate.Build)
    {
        Back = new(BackTurn.BeforeScreens, 1),
        ToolScenes = [new(PlayerContractsScene.Name, PlayerContractsScene.Build)],
    };

    public void CreateInstance_PlayerContracts() => playerContracts.Create(this);

    public bool DoesInstanceExist_PlayerContracts() => playerContracts.Exists(this);

    public PlayerContractsManager? GetInstance_PlayerContracts() => playerContracts.Get(this);

    public void DestroyInstance_PlayerContracts() => playerContracts.Destroy(this);
}
