using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Textures;

namespace ControllerSupport;

/// <summary>
/// Keeps the shared pad-glyph textures that every button hint shows and rewrites their pixels from the glyph set of
/// the active device's style, so every picture on screen changes at once.
/// </summary>
public sealed class ControllerButtonSwapper : Behaviour
{
    public static ControllerButtonSwapper? instance;

    private static readonly Dictionary<GlyphStyle, UIControllerAssets> paintedSets = new();

    // One shared texture per glyph for the run, made on first ask, so screens built before the swapper wakes still
    // show the textures it repaints.
    private static readonly Dictionary<string, Texture2D> shared = new(StringComparer.Ordinal);

    internal static void ResetStatics()
    {
        instance = null;
        paintedSets.Clear();
        shared.Clear();
    }

    private static Texture2D Shared(string name)
    {
        if (shared.TryGetValue(name, out var texture) && texture) return texture;
        var source = Pick(GlyphStyle.Xbox)[name];
        texture = new Texture2D(source.Width, source.Height) { Name = name };
        texture.LoadRawTextureData(source.GetRawTextureData());
        texture.Apply();
        return shared[name] = texture;
    }

    /// <summary>The style last applied.</summary>
    public GlyphStyle CurrentStyle { get; private set; }

    /// <summary>The style the options menu stores; it changes no glyph.</summary>
    public int StoredIconStyle { get; private set; } = 1;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: true)) return;
        UpdateStyleForDevice(InputSystem.ActiveDevice);
        InputSystem.ActiveDeviceChanged += OnActiveDeviceChangedHandler;
        InputSystem.GamepadAttached += OnPadAttached;
    }

    protected override void OnDestroy()
    {
        if (!Singleton.Release(this, ref instance)) return;
        InputSystem.ActiveDeviceChanged -= OnActiveDeviceChangedHandler;
        InputSystem.GamepadAttached -= OnPadAttached;
    }

    // Before any input a pad plugged in is the device the user is about to use.
    private void OnPadAttached(Gamepad pad)
    {
        if (InputSystem.ActiveDevice.Kind == InputDeviceKind.None) UpdateStyleForDevice(pad);
    }

    /// <summary>The shared texture of a glyph name; images show these so a style change reaches them all.</summary>
    public Texture2D Get(string name) => Shared(name);

    /// <summary>The shared glyph of a name; in the Xbox set until a swapper wakes and paints the active device's.</summary>
    public static Texture2D Glyph(string name) => Shared(name);

    public void OnActiveDeviceChangedHandler(InputDevice device) => UpdateStyleForDevice(device);

    /// <summary>
    /// The glyph set of a device: its pad's style, key caps for the keyboard and the mouse beside it, and for the
    /// on-screen touch controls, which a desktop plays with the pointer. Before any input the first attached pad's
    /// style, or the key caps when no pad is attached (the keyboard is what the user has).
    /// </summary>
    public static GlyphStyle StyleFor(InputDevice device) => device switch
    {
        { Kind: InputDeviceKind.None } => InputSystem.Gamepads.Count > 0 ? StyleFor(InputSystem.Gamepads[0]) : GlyphStyle.Keyboard,
        { Kind: InputDeviceKind.Touch } => GlyphStyle.Keyboard,
        Gamepad pad => pad.Style switch
        {
            GamepadStyle.PlayStation2 or GamepadStyle.PlayStation3 or GamepadStyle.PlayStation4 or GamepadStyle.PlayStation5 => GlyphStyle.PlayStation,
            GamepadStyle.NintendoSwitch => GlyphStyle.Switch,
            _ => GlyphStyle.Xbox,
        },
        { Kind: InputDeviceKind.Keyboard or InputDeviceKind.Mouse } => GlyphStyle.Keyboard,
        _ => GlyphStyle.Xbox,
    };

    public void UpdateStyleForDevice(InputDevice device)
    {
        switch (StyleFor(device))
        {
            case GlyphStyle.PlayStation: ChangeToStyle2(); break;
            case GlyphStyle.Switch: ChangeToStyle3(); break;
            case GlyphStyle.Keyboard: ChangeToKeyboardStyle(); break;
            default: ChangeToStyle1(); break;
        }
    }

    public void ChangeToStyle1() => ChangeTo(Pick(GlyphStyle.Xbox), GlyphStyle.Xbox);

    public void ChangeToStyle2() => ChangeTo(Pick(GlyphStyle.PlayStation), GlyphStyle.PlayStation);

    public void ChangeToStyle3() => ChangeTo(Pick(GlyphStyle.Switch), GlyphStyle.Switch);

    /// <summary>The keyboard's key caps.</summary>
    public void ChangeToKeyboardStyle() => ChangeTo(Pick(GlyphStyle.Keyboard), GlyphStyle.Keyboard);

    public void ChangeToStyle(int style) => StoredIconStyle = style;

    public void ChangeTo(UIControllerAssets set) => ChangeTo(set, CurrentStyle);

    private void ChangeTo(UIControllerAssets set, GlyphStyle style)
    {
        foreach (var name in UIControllerAssets.Names) Shared(name).LoadRawTextureData(set[name].GetRawTextureData());
        CurrentStyle = style;
        ApplyNewButtonTextureData();
    }

    public void ApplyNewButtonTextureData()
    {
        foreach (var texture in shared.Values) texture.Apply();
    }

    /// <summary>A style's set, painted once per run.</summary>
    private static UIControllerAssets Pick(GlyphStyle style)
    {
        if (!paintedSets.TryGetValue(style, out var set)) paintedSets[style] = set = UIControllerAssets.Paint(style);
        return set;
    }
}
