using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using MemoryPack;

namespace Korvel.TeamSuite;

/// <summary>A library logo picture (its name and group) with the four colours that replace its mask colours, as r, g, b.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class CustomLogoData
{
    [MemoryPackOrder(0)] public string sourceLogoName = "";
    [MemoryPackOrder(1)] public string sourceAssetBundle = "";
    [MemoryPackOrder(2)] public float[] red = new float[3];
    [MemoryPackOrder(3)] public float[] green = new float[3];
    [MemoryPackOrder(4)] public float[] blue = new float[3];
    [MemoryPackOrder(5)] public float[] white = new float[3];

    [MemoryPackConstructor]
    public CustomLogoData() { }

    public CustomLogoData(string sourceLogoName, string sourceAssetBundle, Color red, Color green, Color blue, Color white)
    {
        this.sourceLogoName = sourceLogoName;
        this.sourceAssetBundle = sourceAssetBundle;
        this.red = Channels(red);
        this.green = Channels(green);
        this.blue = Channels(blue);
        this.white = Channels(white);
    }

    private static float[] Channels(Color c) => new[] { c.R, c.G, c.B };

    /// <summary>The four colours that replace the mask's red, green, blue and white.</summary>
    public void SetLogoColors(Color red, Color green, Color blue, Color white)
    {
        this.red = Channels(red);
        this.green = Channels(green);
        this.blue = Channels(blue);
        this.white = Channels(white);
    }

    [MemoryPackIgnore] private Texture2D? _coloredTexture;

    private static Color Opaque(float[] c) => c is { Length: >= 3 } ? new Color(c[0], c[1], c[2], 1f) : new Color(0f, 0f, 0f, 1f);

    /// <summary>
    /// The library picture recoloured by the mask rule. A picture no longer in its group (a renamed library, an old
    /// save) takes the group's first picture, logged; null only when the group itself is gone.
    /// </summary>
    public Texture2D? CreateColoredTexture()
    {
        if (Korvel.Startup.PersistentData.instance is not { } data || !data) return null;
        var source = data.textureAddressableCollection.TryGetValue(sourceAssetBundle, out var group) && group.loadableTextureAssets.ContainsKey(sourceLogoName)
            ? data.LoadTexture(sourceAssetBundle, sourceLogoName) : null;
        if (source is null && group is not null && group.loadableTextureAssets.Select(p => p.Key).FirstOrDefault() is { } first)
        {
            Debug.Log("Custom logo '" + sourceLogoName + "' is not in " + sourceAssetBundle + "; using '" + first + "'");
            source = data.LoadTexture(sourceAssetBundle, first);
        }
        if (source is null) return null;
        if (_coloredTexture is not null && _coloredTexture) Korvel.Engine.Core.EngineObject.Destroy(_coloredTexture);
        _coloredTexture = new Texture2D(source.Width, source.Height);
        Korvel.TeamSuite.TextureUtility.ColorTexture(_coloredTexture, source.GetPixels32(), Opaque(red), Opaque(green), Opaque(blue), Opaque(white));
        return _coloredTexture;
    }
}
