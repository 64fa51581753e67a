/*
 * Loads the title scene in a headless session and gives tests scripted keys, frame stepping and
 * short routes to the live managers. The constructor prepares state, loads the scene and runs its
 * first frames; tests then use Tap and StepUntil, and dispose the rig at the end.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Menus;

/// <summary>The real title scene, headless, with scripted input and its start-up run.</summary>
internal sealed class TitleRig : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly ScriptedInput Script = InputSystem.UseScript();

    public TitleRig(string previousScene = "Game", bool padMode = true, Action? beforeLoad = null)
    {
        GameScenes.RegisterAll();
        // Runs before the scene loads, so whatever it creates or sets is already there when
        // start-up reads it.
        beforeLoad?.Invoke();
        PersistentData.previousScene = previousScene;
        SceneManager.LoadScene(TitleScene.Name);
        Session.Step(12);
        if (padMode)
        {
            var pad = ControllerManagerTitle.self!;
            // Both flags are set together so that the current and previous modes agree.
            pad.usingController = pad.wasUsingController = true;
        }
    }

    /// <summary>
    /// These properties look the managers up on each use and need the scene to be loaded.
    /// </summary>
    public TitleScreenManager Title => TitleScreenManager.instance!;

    public MainMenuManager Menu => Title.mainMenu!;

    public TeamSelectManager Select => Title.teamSelectManager!;

    public BottomBarManager Bar => BottomBarManager.Current!;

    public GUIPrefabManager Factory => GUIPrefabManager.instance!;

    public SavedGameManager Saves => SavedGameManager.self!;

    /// <summary>
    /// Holds the key for exactly one frame, then steps the settle frames after its release.
    /// </summary>
    public void Tap(KeyCode key, int settle = 15)
    {
        Script.KeyDown(key);
        Session.Step();
        Script.KeyUp(key);
        Session.Step(settle);
    }

    /// <summary>Steps until the condition holds, failing after a bound.</summary>
    public void StepUntil(Func<bool> done, int maxFrames = 600)
    {
        // The condition is asked again after the loop, so it should have no side effects.
        for (int i = 0; i < maxFrames && !done(); i++) Session.Step();
        Assert.True(done(), "the condition was not met in time");
    }

    public void Dispose() => Session.Dispose();
}
