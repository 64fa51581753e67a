using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace ControllerSupport;

/// <summary>
/// A caption that names keys only while the keyboard's caps are shown (a pad has no number keys): it follows the
/// glyph style, so the words and the glyphs beside them always speak of the same device.
/// </summary>
public sealed class DeviceCaption : Behaviour
{
    public Text? text;
    public string keyboardCaption = "", padCaption = "";

    private bool? showingKeys;

    public static DeviceCaption On(Text text, string keyboardCaption, string padCaption)
    {
        var caption = text.GameObject.AddComponent<DeviceCaption>();
        caption.text = text;
        caption.keyboardCaption = keyboardCaption;
        caption.padCaption = padCaption;
        caption.Refresh();
        return caption;
    }

    public static bool KeyCapsShown => ControllerButtonSwapper.instance is not { } swapper || !swapper || swapper.CurrentStyle == GlyphStyle.Keyboard;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool keys = KeyCapsShown;
        if (showingKeys == keys || text is null) return;
        showingKeys = keys;
        text.Value = keys ? keyboardCaption : padCaption;
    }
}
