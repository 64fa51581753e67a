using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Menus;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// Tool scene "uniform-editor": the team suite opened straight on a built-in team's uniforms, with the bottom bar
/// the title scene gives it (its back button steps back like B). <see cref="TeamSuiteScene.OpenVariable"/> may name
/// another window ("uniforms:jersey", "uniforms:fonts").
/// </summary>
public static class UniformEditorScene
{
    public const string Name = "uniform-editor";

    public static void Build(Scene scene)
    {
        TeamSuiteScene.Build(scene, "uniforms");
        var factory = GUIPrefabManager.instance!;
        // Between the suite's windows and the pop-ups, as in the title scene.
        var bar = BottomBarManager.Build(UiBuild.NewCanvas("Bottom Bar Canvas", WindowRig.ReferenceResolution, 35).RectTransform);
        StartAction.Schedule(() =>
        {
            bar.Init();
            bar.ShowWindow();
            BottomBarManager.TitleReturnToPreviousMenu = _ => TeamSuiteScene.ReturnToPreviousMenu(factory);
        });
    }
}
