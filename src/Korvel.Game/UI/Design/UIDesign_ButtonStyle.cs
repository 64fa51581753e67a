/*
 * Colours a Selectable once from the shared palette. The base class finds the target and writes
 * the colours in Start; a subclass only picks the palette entry. Because nothing is applied again
 * afterwards, colours that other code sets later stay in place.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Design;

/// <summary>Gives a button a copy of one palette colour set on its first frame (the button of its own object when none is set).</summary>
public abstract class UIDesign_ButtonStyle : Behaviour
{
    public Selectable? main;

    /// <summary>
    /// Read when Start runs and not stored here.
    /// </summary>
    protected abstract ColorBlock PaletteSet { get; }

    protected override void Start()
    {
        // Looks on the component's own object only when no target was assigned beforehand.
        main ??= GameObject.GetComponent<Selectable>();
        // Two tests: the reference may be null when the lookup finds nothing, and the object's own
        // truth test must also pass. If either fails, nothing is written.
        if (main is not null && main) main.Colors = PaletteSet;
    }
}

public sealed class UIDesign_ButtonStyle1 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle1;
}

public sealed class UIDesign_ButtonStyle2 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle2;
}

public sealed class UIDesign_ButtonStyle3 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle3;
}

public sealed class UIDesign_ButtonStyle4 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle4;
}

public sealed class UIDesign_ButtonStyle5 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle5;
}

public sealed class UIDesign_ButtonStyle6 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle6;
}

public sealed class UIDesign_ButtonStyle7 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle7;
}

public sealed class UIDesign_ButtonStyle8 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle8;
}

public sealed class UIDesign_ButtonStyle9 : UIDesign_ButtonStyle
{
    protected override ColorBlock PaletteSet => KorvelFootballColors.buttonStyle9;
}
