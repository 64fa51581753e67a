using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Design;

/// <summary>Writes one palette colour onto an image on its first frame (the image of its own object when none is set).</summary>
public abstract class UIDesign_Image : Behaviour
{
    public Image? image;

    protected abstract Color PaletteColor { get; }

    protected override void Start()
    {
        image ??= GameObject.GetComponent<Image>();
        if (image is not null && image) image.Color = PaletteColor;
    }
}

public sealed class UIDesign_ActiveIndicatorStartClear : UIDesign_Image
{
    protected override Color PaletteColor => KorvelFootballColors.brightGreenTransparent;
}

public sealed class UIDesign_ActiveIndicatorStartSolid : UIDesign_Image
{
    protected override Color PaletteColor => KorvelFootballColors.brightGreen;
}

public sealed class UIDesign_RowSelectedOverlay : UIDesign_Image
{
    protected override Color PaletteColor => KorvelFootballColors.rowSelectedOverlay;
}
