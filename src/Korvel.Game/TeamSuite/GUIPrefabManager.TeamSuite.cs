using Korvel.TeamSuite;

namespace Korvel.UI.Windows;

/// <summary>The team suite's window kind: made from its template in this folder under the team-suite canvas, initialised on creation; its tool scenes show the suite, the uniform gallery and the uniform editor.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<TeamSuiteManager> teamSuite = new("TeamSuite", w => w.Init(), TeamSuiteTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 7),
        ToolScenes = [new(TeamSuiteScene.Name, TeamSuiteScene.Build), new(UniformGalleryScene.Name, UniformGalleryScene.Build), new(UniformEditorScene.Name, UniformEditorScene.Build)],
    };

    public void CreateInstance_TeamSuite() => teamSuite.Create(this);

    public bool DoesInstanceExist_TeamSuite() => teamSuite.Exists(this);

    public TeamSuiteManager? GetInstance_TeamSuite() => teamSuite.Get(this);

    public void DestroyInstance_TeamSuite() => teamSuite.Destroy(this);
}
