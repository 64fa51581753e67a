using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>A scripted pad for the league windows' tests.</summary>
internal static class LeaguePad
{
    /// <summary>Connects pad 0 and touches it, since the first touch of a pad makes its user.</summary>
    public static void Use(HeadlessSession session, ScriptedInput script)
    {
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        Press(session, script, GamepadButton.LeftStickButton);
        ControllerManagerTitle.self!.usingController = true;
    }

    public static void Press(HeadlessSession session, ScriptedInput script, GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }
}
