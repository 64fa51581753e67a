using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Theme;

/// <summary>
/// The themed widgets that windows are built from; each wraps the engine's plain parts once, so every window
/// shares one look: panels, buttons and hints here, texts in the text file, small parts in the parts file.
/// </summary>
public static partial class KorvelWidgets
{
    /// <summary>A framed panel, 9-sliced.</summary>
    public static Image FramedPanel(RectTransform parent, string name)
    {
        var image = parent.Child(name).AddImage(Color.White, 0f, KorvelTheme.Frame);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen navy gradient with faint diagonal stripes.</summary>
    public static void Backdrop(RectTransform parent)
    {
        var backdrop = parent.Panel("Backdrop", Color.White);
        backdrop.Sprite = KorvelTheme.BackdropGradient;
        for (int i = 0; i < 3; i++)
        {
            var stripe = parent.Panel("Stripe " + i, brightBlue.WithAlpha(0.05f + i * 0.015f));
            stripe.RaycastTarget = false;
            stripe.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(180f - i * 50f, 2400f), new Vector2(420f + i * 220f, 0f)).Rotate(-28f);
        }
    }

    /// <summary>A section title: a green tick and a display-font caption.</summary>
    public static Text Heading(RectTransform parent, string name, string title, float size = 32f)
    {
        var row = parent.Child(name);
        row.Panel("Tick", green).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(6f, size * 0.8f));
        var label = Caption(row, "Title", title, size);
        label.RectTransform.Fill(20f);
        return label;
    }

    /// <summary>
    /// A menu button: a faint plate that fills white with a green underline when highlighted, its label turning dark
    /// (<see cref="ButtonAnimator_Style1"/>), and an optional pad glyph that shows only while highlighted.
    /// </summary>
    public static Button MenuButton(RectTransform parent, string name, string label, float fontSize = 44f, string? glyph = null)
    {
        var rt = parent.Child(name);
        var plate = rt.AddImage(new Color(1f, 1f, 1f, 0.25f), 6f);
        var button = rt.Add<Button>();
        button.Transition = SelectionTransition.None;
        button.TargetGraphic = plate;
        var underline = rt.Panel("Underline", green);
        underline.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -6f);
        underline.Color = green.WithAlpha(0f);
        underline.RaycastTarget = false;
        var text = Title(rt, "Label", label, fontSize, align: TextAnchor.MiddleCenter);
        var animator = rt.Add<ButtonAnimator_Style1>();
        animator.background = plate;
        animator.bottomLine = underline;
        animator.buttonText = text;
        if (glyph is not null)
        {
            var icon = rt.Child("Glyph").Place(TextAnchor.MiddleLeft, new Vector2(48f, 48f), new Vector2(18f, 0f)).AddImage(Color.Clear);
            GlyphImage.Attach(icon, glyph);
            icon.RaycastTarget = false;
            animator.controllerIcon = icon;
        }
        return button;
    }

    /// <summary>
    /// The colours of a focus plate, a white overlay above an item's own background: clear at rest, faint under
    /// the pointer, the game's blue while the item has the focus, so every row and card shows it alike.
    /// </summary>
    public static ColorBlock FocusColors => new(
        Color.Clear,
        new Color(1f, 1f, 1f, 0.08f),
        new Color(1f, 1f, 1f, 0.16f),
        brightBlue.WithAlpha(0.55f),
        Color.Clear,
        1f, 0.08f);

    /// <summary>
    /// Gives a selectable with no look of its own a visible focus: a plate it tints with <see cref="FocusColors"/>.
    /// Make it before the item's texts so they stay on top.
    /// </summary>
    public static Image FocusPlate(RectTransform item, Selectable selectable, float cornerRadius = 6f)
    {
        var plate = item.Panel("Focus", Color.White, cornerRadius);
        plate.RaycastTarget = false;
        selectable.Transition = SelectionTransition.ColorTint;
        selectable.TargetGraphic = plate;
        selectable.Colors = FocusColors;
        selectable.HoverShown = HoverShownOutsidePadMode;
        return plate;
    }

    // While the keys or a pad steer the menus the focus is the only mark: a pointer resting where a window opened
    // would otherwise tint whatever plate lies under it.
    private static readonly Func<bool> HoverShownOutsidePadMode = () => Korvel.Input.ControllerManagerTitle.self is not { usingController: true } title || !title;

    /// <summary>The space between two hints of a row, from the end of one's text to the next one's glyph.</summary>
    public const float HintSpacing = 40f;

    /// <summary>The space between a hint's glyph and its text.</summary>
    public const float HintGlyphGap = 12f;

    /// <summary>
    /// A pad glyph and what it does; a pad hint, shown only in pad mode. Its width is the glyph's plus the text's as the
    /// font sets it, so a row of hints keeps one even spacing whatever the words.
    /// </summary>
    public static RectTransform ButtonHint(RectTransform parent, string glyph, string action, float height = 44f, bool padOnly = true)
    {
        var rt = parent.Child(action + " Hint");
        float glyphWidth = HintGlyphWidth(glyph, height);
        var icon = rt.Child("Glyph").Place(TextAnchor.MiddleLeft, new Vector2(glyphWidth, height)).AddImage(Color.White);
        GlyphImage.Attach(icon, glyph);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var label = Title(rt, "Action", action, height * 0.62f);
        label.Wrap = false;
        label.RectTransform.Fill(glyphWidth + HintGlyphGap);
        rt.LayoutSize(preferredWidth: glyphWidth + HintGlyphGap + label.PreferredWidth, preferredHeight: height);
        if (padOnly) rt.Add<ContollerButtonManager>();
        return rt;
    }

    /// <summary>Gives a <see cref="ButtonHint"/> new words for what its button does now, keeping the row's spacing even.</summary>
    public static void SetHintAction(RectTransform hint, string action)
    {
        if (hint.Transform.Find("Action")?.GameObject.GetComponent<Text>() is not { } label) return;
        float glyphWidth = hint.Transform.Find("Glyph")?.GameObject.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        label.Value = action;
        if (hint.GameObject.GetComponent<LayoutElement>() is { } size) size.PreferredWidth = glyphWidth + HintGlyphGap + label.PreferredWidth;
    }

    /// <summary>
    /// Two arrow keys (no pad button stands for them) drawn as light key caps with their arrows, and what they do;
    /// laid out as a <see cref="ButtonHint"/> so the two mix in one row.
    /// </summary>
    public static RectTransform ArrowKeysHint(RectTransform parent, KeyCode first, KeyCode second, string action, float height = 44f)
    {
        var rt = parent.Child(action + " Hint");
        // Caps a little smaller than the line, as the painted pad glyphs sit inside theirs.
        float side = height * 0.8f, gap = height * 0.1f, capsWidth = 2f * side + gap;
        int i = 0;
        foreach (var key in stackalloc[] { first, second })
        {
            var cap = rt.Panel("Key " + KeyCaps.Label(key), Color.White, side * 0.18f);
            cap.RaycastTarget = false;
            cap.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(side, side), new Vector2(i++ * (side + gap), 0f));
            Chevron(cap.RectTransform, side * 0.55f, ArrowTurn(key), KorvelTheme.InkDark);
        }
        var label = Title(rt, "Action", action, height * 0.62f);
        label.Wrap = false;
        label.RectTransform.Fill(capsWidth + HintGlyphGap);
        rt.LayoutSize(preferredWidth: capsWidth + HintGlyphGap + label.PreferredWidth, preferredHeight: height);
        return rt;
    }

    private static float ArrowTurn(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => 0f,
        KeyCode.RightArrow => 180f,
        KeyCode.UpArrow => -90f,
        KeyCode.DownArrow => 90f,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "not an arrow key"),
    };

    /// <summary>The width a glyph takes at a hint's height: bumpers and triggers are painted on wide plates, buttons square.</summary>
    public static float HintGlyphWidth(string glyph, float height) =>
        glyph.StartsWith("bump", StringComparison.Ordinal) || glyph.StartsWith("trigger", StringComparison.Ordinal) ? height * 1.5f : height;

    /// <summary>The full-screen dimming behind a pop-up.</summary>
    public static Image Dim(RectTransform parent) => parent.Panel("Dim", KorvelTheme.Dim);

    /// <summary>A dark see-through band that groups a row of texts or controls (headers, grades, switches).</summary>
    public static Image Band(RectTransform parent, string name, float alpha = 0.35f, float cornerRadius = 0f)
    {
        var band = parent.Panel(name, new Color(0f, 0f, 0f, alpha), cornerRadius);
        band.RaycastTarget = false;
        return band;
    }

    /// <summary>A thin line that separates parts of a panel; faint white unless given a colour.</summary>
    public static Image Rule(RectTransform parent, string name = "Rule", Color? color = null)
    {
        var rule = parent.Panel(name, color ?? new Color(1f, 1f, 1f, 0.1f));
        rule.RaycastTarget = false;
        return rule;
    }

    /// <summary>The blue strip along a card's top edge; a banner when the caller makes it taller.</summary>
    public static Image Accent(RectTransform card, string name = "Accent", float height = 6f)
    {
        var accent = card.Panel(name, brightBlue, 3f);
        accent.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 3f, -(height + 3f), 3f, 3f);
        accent.RaycastTarget = false;
        return accent;
    }

    /// <summary>The dark band across the top of a full-screen window, <paramref name="height"/> tall.</summary>
    public static RectTransform ScreenHeader(RectTransform root, float height)
    {
        var header = root.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -height, 0f, 0f);
        header.AddImage(KorvelTheme.HeaderFill).RaycastTarget = false;
        return header;
    }

    /// <summary>A list row's selection: a clear plate the row's highlight animator paints, and the button behind it, left out of automatic navigation.</summary>
    public static Button RowButton(RectTransform row, out Image plate)
    {
        plate = row.Child("Highlight").Fill(0f, 3f, 0f, 3f).AddImage(Color.Clear, 4f);
        var button = row.Add<Button>();
        button.TargetGraphic = plate;
        button.Transition = SelectionTransition.None;
        button.Navigation = Navigation.None;
        return button;
    }

    /// <summary>
    /// A row button whose row lights up while it is chosen, its <see cref="ButtonAnimator_Style3.textFields"/> (the
    /// caller names them once they exist) turning dark on the light.
    /// </summary>
    public static Button LitRowButton(RectTransform row, out ButtonAnimator_Style3 light)
    {
        var button = RowButton(row, out var plate);
        light = row.Add<ButtonAnimator_Style3>();
        light.background = plate;
        return button;
    }

    /// <summary>The white texts that turn dark on a row's light; dim or coloured ones are left out so they keep their colour.</summary>
    public static Text[] LitTexts(params Text?[] texts) => [.. texts.OfType<Text>()];

    /// <summary>A strip along the bottom holding pad hints left to right.</summary>
    public static RectTransform HintBar(RectTransform parent, float height = 64f)
    {
        var bar = parent.Child("Hint Bar").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -height);
        bar.AddImage(new Color(0f, 0f, 0f, 0.55f)).RaycastTarget = false;
        var row = bar.Child("Hints").Fill(48f, 10f, 48f, 10f);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = HintSpacing;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        return row;
    }
}
