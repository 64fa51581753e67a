using Korvel.Stats;

namespace Korvel.UI.Windows;

/// <summary>The team statistics window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<TeamStatsManager> teamStats = new("TeamStats", w => w.Init(), TeamStatsWindowTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 17),
    };

    public void CreateInstance_TeamStats() => teamStats.Create(this);

    public bool DoesInstanceExist_TeamStats() => teamStats.Exists(this);

    public TeamStatsManager? GetInstance_TeamStats() => teamStats.Get(this);

    public void DestroyInstance_TeamStats() => teamStats.Destroy(this);
}
