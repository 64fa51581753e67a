/*
 * Maps each glyph name to its texture for one style. Paint builds a pad style by calling
 * GlyphPainter once per name, while the keyboard's set begins as a complete Xbox set and has the
 * bound controls replaced by key caps. ControllerButtonSwapper asks for a set once per style,
 * keeps it, and copies its pixels name by name into the textures on screen. Names ties it all
 * together: every set must hold each of them, at the same size in every style.
 */
using Korvel.Engine.Textures;

namespace ControllerSupport;

/// <summary>One complete set of pad glyphs and control-layout pictures, in a fixed order of names.</summary>
public sealed class UIControllerAssets
{
    /// <summary>
    /// ControllerButtonSwapper looks up each of these in the set it applies, so a name added here
    /// also needs a picture in Paint, or the style change throws. The keyboard's set then inherits
    /// the Xbox picture.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "controllerSelect", "bumpBothColored", "bumpBoth", "bumpLeftOnField", "bumpLeftColored", "bumpLeft",
        "bumpRightOnField", "bumpRightColored", "bumpRight", "action1OnField", "action1Colored", "action1",
        "action2OnField", "action2Colored", "action2", "action2Letter", "action3OnField", "action3Colored", "action3",
        "action4OnField", "action4Colored", "action4", "startColored", "start", "triggerBothColored", "triggerBoth",
        "triggerLeftOnField", "triggerLeftColored", "triggerLeft", "triggerRightOnField", "triggerRightColored",
        "triggerRight", "player1", "player2", "controllerLayout_OffBeforeSnap", "controllerLayout_RunControls",
        "controllerLayout_PassControls", "controllerLayout_DefBeforeSnap", "controllerLayout_DefActivePlay",
    };

    private readonly Dictionary<string, Texture2D> textures;

    /// <summary>
    /// Keeps the caller's dictionary without copying or checking it, so a missing name only shows
    /// up when it is looked up.
    /// </summary>
    public UIControllerAssets(Dictionary<string, Texture2D> textures) => this.textures = textures;

    /// <summary>
    /// Throws KeyNotFoundException for a name the set does not hold.
    /// </summary>
    public Texture2D this[string name] => textures[name];

    /// <summary>
    /// Yields lazily in the order of Names, which PaintKeyboard relies on to pair names with
    /// pictures.
    /// </summary>
    public IEnumerable<Texture2D> InOrder()
    {
        foreach (var name in Names) yield return textures[name];
    }

    /// <summary>Paints the whole set of a style.</summary>
    public static UIControllerAssets Paint(GlyphStyle style)
    {
        // The keyboard branch calls Paint again, but with the Xbox style, so the recursion ends
        // after one step.
        if (style == GlyphStyle.Keyboard) return PaintKeyboard();
        var t = new Dictionary<string, Texture2D>(Names.Count, StringComparer.Ordinal);
        // Goes into the texture's own name, such as "Xbox/action1"; the dictionary key stays the
        // bare "action1", the same in all styles.
        string prefix = style + "/";
        void Put(string name, Texture2D texture) => t[name] = texture;
        // False selects the left middle button; the start glyphs further down pass true.
        Put("controllerSelect", GlyphPainter.MiddleButton(style, false, GlyphPainter.Form.Plain, prefix + "controllerSelect"));
        // The suffixes must reproduce the entries in Names: "bumpLeft" yields "bumpLeftOnField",
        // "bumpLeftColored" and "bumpLeft".
        foreach (var (key, left) in new[] { ("bumpLeft", true), ("bumpRight", false) })
        {
            string label = GlyphPainter.BumperLabel(style, left);
            Put(key + "OnField", GlyphPainter.Plate(label, GlyphPainter.Form.OnField, false, prefix + key + "OnField"));
            Put(key + "Colored", GlyphPainter.Plate(label, GlyphPainter.Form.Colored, false, prefix + key + "Colored"));
            Put(key, GlyphPainter.Plate(label, GlyphPainter.Form.Plain, false, prefix + key));
        }
        Put("bumpBothColored", GlyphPainter.PlatePair(GlyphPainter.BumperLabel(style, true), GlyphPainter.BumperLabel(style, false), GlyphPainter.Form.Colored, false, prefix + "bumpBothColored"));
        Put("bumpBoth", GlyphPainter.PlatePair(GlyphPainter.BumperLabel(style, true), GlyphPainter.BumperLabel(style, false), GlyphPainter.Form.Plain, false, prefix + "bumpBoth"));
        for (int a = 1; a <= 4; a++)
        {
            Put($"action{a}OnField", GlyphPainter.FaceButton(style, a, GlyphPainter.Form.OnField, $"{prefix}action{a}OnField"));
            Put($"action{a}Colored", GlyphPainter.FaceButton(style, a, GlyphPainter.Form.Colored, $"{prefix}action{a}Colored"));
            Put($"action{a}", GlyphPainter.FaceButton(style, a, GlyphPainter.Form.Plain, $"{prefix}action{a}"));
        }
        // On a pad this is the same picture as the plain action2; the name is separate because the
        // keyboard shows a different key under it.
        Put("action2Letter", GlyphPainter.FaceButton(style, 2, GlyphPainter.Form.Plain, prefix + "action2Letter"));
        Put("startColored", GlyphPainter.MiddleButton(style, true, GlyphPainter.Form.Colored, prefix + "startColored"));
        Put("start", GlyphPainter.MiddleButton(style, true, GlyphPainter.Form.Plain, prefix + "start"));
        foreach (var (key, left) in new[] { ("triggerLeft", true), ("triggerRight", false) })
        {
            string label = GlyphPainter.TriggerLabel(style, left);
            Put(key + "OnField", GlyphPainter.Plate(label, GlyphPainter.Form.OnField, true, prefix + key + "OnField"));
            Put(key + "Colored", GlyphPainter.Plate(label, GlyphPainter.Form.Colored, true, prefix + key + "Colored"));
            Put(key, GlyphPainter.Plate(label, GlyphPainter.Form.Plain, true, prefix + key));
        }
        Put("triggerBothColored", GlyphPainter.PlatePair(GlyphPainter.TriggerLabel(style, true), GlyphPainter.TriggerLabel(style, false), GlyphPainter.Form.Colored, true, prefix + "triggerBothColored"));
        Put("triggerBoth", GlyphPainter.PlatePair(GlyphPainter.TriggerLabel(style, true), GlyphPainter.TriggerLabel(style, false), GlyphPainter.Form.Plain, true, prefix + "triggerBoth"));
        Put("player1", GlyphPainter.PlayerMarker(1, prefix + "player1"));
        Put("player2", GlyphPainter.PlayerMarker(2, prefix + "player2"));
        // The words are in action order, so "SNAP" belongs to action 1 and "MOTION" to action 4.
        Put("controllerLayout_OffBeforeSnap", GlyphPainter.Layout(style, new[] { "SNAP", "AUDIBLE", "HOT ROUTE", "MOTION" }, prefix + "controllerLayout_OffBeforeSnap"));
        Put("controllerLayout_RunControls", GlyphPainter.Layout(style, new[] { "SPIN", "STIFF ARM", "JUKE", "HURDLE" }, prefix + "controllerLayout_RunControls"));
        Put("controllerLayout_PassControls", GlyphPainter.Layout(style, new[] { "RECEIVER 1", "RECEIVER 2", "RECEIVER 3", "RECEIVER 4" }, prefix + "controllerLayout_PassControls"));
        Put("controllerLayout_DefBeforeSnap", GlyphPainter.Layout(style, new[] { "SWITCH", "AUDIBLE", "LINE SHIFT", "COVERAGE" }, prefix + "controllerLayout_DefBeforeSnap"));
        Put("controllerLayout_DefActivePlay", GlyphPainter.Layout(style, new[] { "SWITCH", "TACKLE", "DIVE", "SWAT" }, prefix + "controllerLayout_DefActivePlay"));
        return new UIControllerAssets(t);
    }

    /// <summary>
    /// The keyboard's set: key caps of the keys bound to the actions, bumpers and triggers; what the keyboard has
    /// no key for (the middle buttons, the player markers, the pad layouts) keeps the pad's pictures.
    /// </summary>
    private static UIControllerAssets PaintKeyboard()
    {
        var t = new Dictionary<string, Texture2D>(Names.Count, StringComparer.Ordinal);
        // Fills every name first, so whatever is not overwritten below stays an Xbox picture. Zip
        // pairs by position and is right only because InOrder walks the same list.
        foreach (var (name, texture) in Names.Zip(Paint(GlyphStyle.Xbox).InOrder())) t[name] = texture;
        const string prefix = "Keyboard/";
        // The key is looked up while painting, and ControllerButtonSwapper keeps the painted set
        // until its statics are reset, so a later change of key does not reach it.
        static Korvel.Engine.Input.KeyCode Cap(string action) => UserActions.KeyboardKeyOf(action);
        // The empty suffix stands for the plain form, giving "action1" beside "action1OnField" and
        // "action1Colored".
        var forms = new[] { ("OnField", GlyphPainter.Form.OnField), ("Colored", GlyphPainter.Form.Colored), ("", GlyphPainter.Form.Plain) };
        for (int a = 1; a <= 4; a++)
            foreach (var (suffix, form) in forms)
                t[$"action{a}{suffix}"] = GlyphPainter.KeyCap(Cap("Action" + a), form, GlyphPainter.ButtonSize, GlyphPainter.ButtonSize, $"{prefix}action{a}{suffix}");
        // Where Escape belongs to the pause window, the second action's hint shows its letter key instead.
        t["action2Letter"] = GlyphPainter.KeyCap(UserActions.KeyboardLetterKeyOf("Action2"), GlyphPainter.Form.Plain, GlyphPainter.ButtonSize, GlyphPainter.ButtonSize, prefix + "action2Letter");
        // Each entry joins a name stem with the two actions whose keys it shows, so "bump" with
        // "LeftBumper" fills the bumpLeft names.
        foreach (var (key, left, right) in new[] { ("bump", "LeftBumper", "RightBumper"), ("trigger", "LeftTrigger", "RightTrigger") })
        {
            foreach (var (suffix, form) in forms)
            {
                // Uses the plate size, not the button size, because these pixels replace those of
                // a pad's plate of the same name.
                t[$"{key}Left{suffix}"] = GlyphPainter.KeyCap(Cap(left), form, GlyphPainter.PlateWidth, GlyphPainter.PlateHeight, $"{prefix}{key}Left{suffix}");
                t[$"{key}Right{suffix}"] = GlyphPainter.KeyCap(Cap(right), form, GlyphPainter.PlateWidth, GlyphPainter.PlateHeight, $"{prefix}{key}Right{suffix}");
            }
            // Outside the loop over forms because Names has no on-field version of the pairs.
            t[$"{key}BothColored"] = GlyphPainter.KeyCapPair(Cap(left), Cap(right), GlyphPainter.Form.Colored, $"{prefix}{key}BothColored");
            t[$"{key}Both"] = GlyphPainter.KeyCapPair(Cap(left), Cap(right), GlyphPainter.Form.Plain, $"{prefix}{key}Both");
        }
        return new UIControllerAssets(t);
    }
}
