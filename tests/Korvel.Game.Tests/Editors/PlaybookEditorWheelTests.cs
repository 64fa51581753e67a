/*
 * Loads the playbook edit scene in a headless session and scrolls its play list with scripted
 * wheel input. The position is normalised, 1 at the top and 0 at the bottom, and a notch moves it
 * by 0.1.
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

public class PlaybookEditorWheelTests
{
    [Fact]
    public void The_mouse_wheel_scrolls_the_play_graphics_a_tenth_per_notch_inside_the_list()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookEditorScene.EditName);
        session.Step(30);
        var window = GUIPrefabManager.instance!.GetInstance_PlaybookEditor()!;
        Assert.True(window.shownGraphics > 6);
        ControllerManagerTitle.self!.usingController = false;
        var scroll = window.playScroll!;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The script only queues the movement; the step after it lets the window act on it before
        // the position is read.
        void Wheel(float y)
        {
            script.Scroll(new Vector2(0f, y));
            session.Step();
        }
        Wheel(-1f);
        Assert.Equal(0.9f, scroll.VerticalNormalizedPosition, 3);
        // Twenty notches would lead to -1.1, so the position stops at 0. One call up then gives
        // 0.1, and five notches up give 0.6.
        Wheel(-20f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        window.ScrollPlaySelectUp();
        Assert.Equal(0.1f, scroll.VerticalNormalizedPosition, 3);
        Wheel(5f);
        Assert.Equal(0.6f, scroll.VerticalNormalizedPosition, 3);
    }
}
