using Korvel.FrontOffice.Practice;

namespace Korvel.UI.Windows;

/// <summary>The practice plan and practice squad window kinds.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<PracticeStrategyManager> practiceStrategy = new("PracticeStrategy", w => w.Init(), PracticeStrategyTemplate.Build);

    public bool DoesInstanceExist_PracticeStrategy() => practiceStrategy.Exists;

    public PracticeStrategyManager? GetInstance_PracticeStrategy() => practiceStrategy.Get(this);

    public void DestroyInstance_PracticeStrategy() => practiceStrategy.Destroy(this);

    private readonly WindowKind<PracticeSquadManager> practiceSquad = new("PracticeSquad", w => w.Init(), PracticeSquadTemplate.Build);

    public bool DoesInstanceExist_PracticeSquad() => practiceSquad.Exists;

    public PracticeSquadManager? GetInstance_PracticeSquad() => practiceSquad.Get(this);

    public void DestroyInstance_PracticeSquad() => practiceSquad.Destroy(this);
}
