using Korvel.Presentation;

namespace Korvel.UI.Windows;

/// <summary>
/// The match's game and player statistics windows as the franchise opens them: made on demand from the match's own
/// templates. Their tool scenes are the franchise's (over its fixture league).
/// </summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<GUI_GameStatsWindow> gameStats = new("GameStats", w => w.Init(), parent => GUI_GameStatsWindow.Build(parent).GameObject)
    {
        Back = new(BackTurn.AfterScreens, 7),
    };

    private static readonly WindowKind<GUI_PlayerStatsWindow> playerStats = new("PlayerStats", w => w.Init(), parent => GUI_PlayerStatsWindow.Build(parent).GameObject)
    {
        Back = new(BackTurn.AfterScreens, 6),
    };

    public bool DoesInstanceExist_GameStats() => gameStats.Exists(this);

    public GUI_GameStatsWindow? GetInstance_GameStats() => gameStats.Get(this);

    public void DestroyInstance_GameStats() => gameStats.Destroy(this);

    public bool DoesInstanceExist_PlayerStats() => playerStats.Exists(this);

    public GUI_PlayerStatsWindow? GetInstance_PlayerStats() => playerStats.Get(this);

    public void DestroyInstance_PlayerStats() => playerStats.Destroy(this);
}
