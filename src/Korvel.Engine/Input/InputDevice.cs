namespace Korvel.Engine.Input;

public enum InputDeviceKind
{
    None,
    Keyboard,
    Mouse,
    Touch,
    Gamepad,
}

/// <summary>
/// A device that can be the active one: the keyboard, the mouse, a pad, or the touch device (the on-screen controls,
/// read like a pad: see <see cref="InputSystem.TouchDevice"/>).
/// </summary>
public class InputDevice
{
    /// <summary>The placeholder before any device gave input, and after the active pad was unplugged.</summary>
    public static readonly InputDevice Null = new("None", InputDeviceKind.None);

    public static readonly InputDevice Keyboard = new("Keyboard", InputDeviceKind.Keyboard);

    public static readonly InputDevice Mouse = new("Mouse", InputDeviceKind.Mouse);

    protected InputDevice(string name, InputDeviceKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; protected set; }

    public InputDeviceKind Kind { get; }

    /// <summary>Pads: plugged in. The other devices are always there.</summary>
    public virtual bool IsAttached => Kind != InputDeviceKind.None;

    /// <summary>Forgets what is held now: held buttons read as released until they are let go and pressed again.</summary>
    public virtual void ClearInputState() { }

    public bool IsNull => Kind == InputDeviceKind.None;

    public override string ToString() => Name;
}
