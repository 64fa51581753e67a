using Korvel.FrontOffice.Retirements;

namespace Korvel.UI.Windows;

/// <summary>The retirees window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<RetiringPlayerManager> retiringPlayers = new("RetiringPlayers", w => w.Init(), RetiringPlayersTemplate.Build);

    public bool DoesInstanceExist_RetiringPlayers() => retiringPlayers.Exists;

    public RetiringPlayerManager? GetInstance_RetiringPlayers() => retiringPlayers.Get(this);

    public void DestroyInstance_RetiringPlayers() => retiringPlayers.Destroy(this);
}
