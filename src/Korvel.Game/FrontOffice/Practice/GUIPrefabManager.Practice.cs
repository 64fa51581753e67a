/*
 * Describes the two practice windows to the window factory, each as a static WindowKind joining a
 * name, an Init call and a template's Build method with its Back turn and tool scene. The public
 * wrappers hand this manager to the kind, which finds or destroys the window for it.
 */
using Korvel.FrontOffice;
using Korvel.FrontOffice.Practice;

namespace Korvel.UI.Windows;

/// <summary>The practice plan and practice squad window kinds.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<PracticeStrategyManager> practiceStrategy = new("PracticeStrategy", w => w.Init(), PracticeStrategyTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 14),
        ToolScenes = [new(FrontOfficeScenes.PracticeName, FrontOfficeScenes.BuildPractice)],
    };

    public bool DoesInstanceExist_PracticeStrategy() => practiceStrategy.Exists(this);

    public PracticeStrategyManager? GetInstance_PracticeStrategy() => practiceStrategy.Get(this);

    public void DestroyInstance_PracticeStrategy() => practiceStrategy.Destroy(this);

    private static readonly WindowKind<PracticeSquadManager> practiceSquad = new("PracticeSquad", w => w.Init(), PracticeSquadTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 15),
        ToolScenes = [new(FrontOfficeScenes.PracticeSquadName, FrontOfficeScenes.BuildPracticeSquad)],
    };

    public bool DoesInstanceExist_PracticeSquad() => practiceSquad.Exists(this);

    public PracticeSquadManager? GetInstance_PracticeSquad() => practiceSquad.Get(this);

    /// <summary>
    /// PracticeSquadManager.HideWindow ends here, so closing that window destroys it instead of
    /// keeping it hidden.
    /// </summary>
    public void DestroyInstance_PracticeSquad() => practiceSquad.Destroy(this);
}
