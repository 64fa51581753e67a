using Korvel.FrontOffice.Trades;

namespace Korvel.UI.Windows;

/// <summary>The trades window kind: made from its template in this folder, initialised on creation, destroyed when it closes.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<TradesManager> trades = new("TradesManager", w => w.Init(), TradesTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 20),
        ToolScenes = [new(TradesScene.Name, TradesScene.Build)],
    };

    public bool DoesInstanceExist_Trades() => trades.Exists(this);

    public TradesManager? GetInstance_TradesManager() => trades.Get(this);

    public void DestroyInstance_Trades() => trades.Destroy(this);
}
