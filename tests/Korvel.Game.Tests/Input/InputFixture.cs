using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;

namespace Korvel.Tests.Input;

/// <summary>A headless engine with scripted devices and a user registry made from a plain template.</summary>
internal sealed class InputFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly ScriptedInput Script;
    public readonly UserManager Registry;

    public InputFixture()
    {
        Script = InputSystem.UseScript();
        var template = new GameObject("User Template");
        template.AddComponent<User>();
        template.SetActive(false);
        var registryObject = new GameObject("UserManager");
        registryObject.SetActive(false);
        Registry = registryObject.AddComponent<UserManager>();
        Registry.userTemplate = template.GetComponent<User>();
        registryObject.SetActive(true);
        Session.Step();
    }

    public void Step(int frames = 1) => Session.Step(frames);

    /// <summary>Plugs a pad in and presses a button on it, so it becomes the active device.</summary>
    public void UsePad(int slot, string name = "Xbox One Controller")
    {
        Script.ConnectPad(slot, name);
        Step();
        Press(slot, GamepadButton.Action4);
    }

    public void Press(int slot, GamepadButton button)
    {
        Script.ButtonDown(slot, button);
        Step();
        Script.ButtonUp(slot, button);
        Step();
    }

    public void Dispose() => Session.Dispose();
}
