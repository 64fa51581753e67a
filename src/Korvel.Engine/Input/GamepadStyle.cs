namespace Korvel.Engine.Input;

/// <summary>What kind of pad a device is, guessed from its name; decides which button pictures are shown.</summary>
public enum GamepadStyle
{
    Unknown,
    Xbox,
    PlayStation2,
    PlayStation3,
    PlayStation4,
    PlayStation5,
    NintendoSwitch,
    PlayStationVita,
    PlayStationMove,
}

public static class GamepadStyles
{
    /// <summary>Guesses the style from a device name as the system reports it ("Xbox 360 Controller", "PS4 Controller", ...).</summary>
    public static GamepadStyle FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return GamepadStyle.Unknown;
        var n = name.ToLowerInvariant();
        // The specific Sony devices first: their names also say "playstation" or "sony".
        if (n.Contains("vita")) return GamepadStyle.PlayStationVita;
        if (n.Contains("playstation move") || n.Contains("ps move") || n.Contains("motion controller")) return GamepadStyle.PlayStationMove;
        if (n.Contains("dualsense") || n.Contains("ps5") || n.Contains("playstation 5") || n.Contains("playstation(r)5")) return GamepadStyle.PlayStation5;
        if (n.Contains("dualshock 4") || n.Contains("dualshock4") || n.Contains("ps4") || n.Contains("playstation 4") || n.Contains("playstation(r)4")) return GamepadStyle.PlayStation4;
        if (n.Contains("dualshock 3") || n.Contains("ps3") || n.Contains("playstation 3") || n.Contains("playstation(r)3")) return GamepadStyle.PlayStation3;
        if (n.Contains("ps2") || n.Contains("playstation 2") || n.Contains("playstation(r)2") || n.Contains("dualshock 2")) return GamepadStyle.PlayStation2;
        // Sony's own Linux name for the DualShock 4.
        if (n.Contains("sony") && n.Contains("wireless controller")) return GamepadStyle.PlayStation4;
        if (n.Contains("switch") || n.Contains("joy-con") || n.Contains("joycon") || n.Contains("nintendo") || n.Contains("pro controller")) return GamepadStyle.NintendoSwitch;
        if (n.Contains("xbox") || n.Contains("x-box") || n.Contains("xinput") || n.Contains("microsoft")) return GamepadStyle.Xbox;
        return GamepadStyle.Unknown;
    }
}
