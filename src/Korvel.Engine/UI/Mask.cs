using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>Clips everything below it to its rectangle (the screen box around it when rotated), for drawing and pointer hits.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic is drawn; the clipping applies either way.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
