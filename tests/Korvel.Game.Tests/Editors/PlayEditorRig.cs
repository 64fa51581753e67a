using Korvel.Editors;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

/// <summary>
/// The play editor's tool scene (create or edit) in a headless session, driven by scripted keys: a tap holds a key for
/// one step, then lets the window settle for <c>settleSteps</c> (its input pause and fades).
/// </summary>
internal sealed class PlayEditorRig : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly int settleSteps;

    public PlayEditor Window { get; }

    public PlayEditorRig(string scene, int settleSteps)
    {
        this.settleSteps = settleSteps;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(5);
        Window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
    }

    public void Dispose() => session.Dispose();

    public void Step(int steps) => session.Step(steps);

    public void Tap(KeyCode key)
    {
        Press(key);
        session.Step(settleSteps);
    }

    /// <summary>The key held for one step and let go, nothing settled after it.</summary>
    public void Press(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
    }

    public static GameObject? Focus => EventSystem.Current!.CurrentSelectedGameObject;
}
