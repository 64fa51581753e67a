using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture and whether light shades it.</summary>
public sealed class Material
{
    public Material(Color color, Texture2D? texture = null)
    {
        Color = color;
        MainTexture = texture;
    }

    public string Name { get; set; } = "Material";

    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    /// <summary>Unlit surfaces (sky, markings, billboards) ignore the lights.</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
