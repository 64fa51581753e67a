using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using MemoryPack;

namespace Korvel.TeamSuite;

/// <summary>
/// A stock logo (its name and texture collection) with four replacement colours stored as r, g, b.
/// TODO: the logo editor adds the recolouring of the stock picture; until the logo collections exist there is none.
/// </summary>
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

    /// <summary>The recoloured stock logo; null while the stock logo collections are not available.</summary>
    public Texture2D? CreateColoredTexture() => null;
}
