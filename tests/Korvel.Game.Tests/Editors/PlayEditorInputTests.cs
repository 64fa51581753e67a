using Korvel.Editors;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

/// <summary>The play editor's create window worked by the arrows alone.</summary>
public sealed class PlayEditorInputTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly PlayEditor window;

    public PlayEditorInputTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.CreateName);
        session.Step(5);
        window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
    }

    public void Dispose() => session.Dispose();

    private void Tap(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(8);
    }

    private GameObject? Focus => EventSystem.Current!.CurrentSelectedGameObject;

    [Fact]
    public void The_arrows_walk_the_four_rows_both_ways_and_step_the_row_they_are_on()
    {
        Assert.True(PlaybookEditor.Visible(window.create_CG));
        var rows = window.createRows;
        Assert.Same(rows[0]!.GameObject, Focus);
        Tap(KeyCode.RightArrow);
        Assert.StartsWith("OFFENSE QB RUN", window.playType_Txt!.Value);
        for (int i = 0; i < 3; i++) Tap(KeyCode.DownArrow);
        Assert.Same(window.createPlay_Btn!.GameObject, Focus);
        // Only the row with the focus wears its marker.
        Assert.All(rows.Take(3), r => Assert.NotEqual(KorvelFocusColor(), r!.TargetGraphic!.Tint));
        for (int i = 0; i < 3; i++) Tap(KeyCode.UpArrow);
        Assert.Same(rows[0]!.GameObject, Focus);
        Tap(KeyCode.DownArrow);
        string before = window.baseFormation_Txt!.Value;
        Tap(KeyCode.RightArrow);
        Assert.NotEqual(before, window.baseFormation_Txt.Value);
        Assert.Equal(KorvelFocusColor(), rows[1]!.TargetGraphic!.Tint);
    }

    private static Color KorvelFocusColor() => Korvel.UI.Theme.KorvelWidgets.FocusColors.SelectedColor;
}
