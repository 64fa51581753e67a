/*
 * Opens the play editor scene in a headless session and turns its pages with a scripted mouse
 * wheel, checking the page text after each turn to show that a lock-out holds back a second turn
 * that comes too soon.
 */
using System.Numerics;
using Korvel.Editors;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

public class PlayEditorWheelTests
{
    [Fact]
    public void The_mouse_wheel_pages_the_saved_plays_once_per_lock_out()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();
        window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        window.SaveEditedPlay();
        // One saved play and six copies make seven, one more than a page holds, so a second page
        // exists to turn to.
        for (int i = 0; i < 6; i++)
        {
            window.ShowActionWindow(0);
            window.ActionWindow_SelectCopy();
        }
        Assert.Equal("PAGE  1/2", window.page_Txt!.Value);
        ControllerManagerTitle.self!.usingController = false;

        void Wheel(float y)
        {
            script.Scroll(new Vector2(0f, y));
            session.Step();
        }
        Wheel(-1f);
        Assert.Equal("PAGE  2/2", window.page_Txt.Value);
        // This turn comes one frame after the last and is swallowed by the lock-out; after 20 more
        // frames the same turn works.
        Wheel(1f);
        Assert.Equal("PAGE  2/2", window.page_Txt.Value);
        session.Step(20);
        Wheel(1f);
        Assert.Equal("PAGE  1/2", window.page_Txt.Value);
    }
}
