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

    private Dictionary<string, float>? floats;

    /// <summary>A named shading value (such as a finish); unset names read as 0.</summary>
    public void SetFloat(string name, float value) => (floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;

    public float GetFloat(string name) => floats is not null && floats.TryGetValue(name, out float value) ? value : 0f;

    public bool HasFloat(string name) => floats?.ContainsKey(name) == true;

    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = floats is null ? null : new Dictionary<string, float>(floats, StringComparer.Ordinal);
        return copy;
    }
}
