using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel;

public static class Texture2DExtension
{
    /// <summary>
    /// A new 32-bit texture with a mip chain, of the same size and pixels, named as the source + " Created In Code".
    /// The mip chain keeps the copy smooth where the end zone is seen at a slant.
    /// </summary>
    public static Texture2D Copy(this Texture2D texture2D)
    {
        var copy = new Texture2D(texture2D.Width, texture2D.Height, TextureFormat.ARGB32, mipChain: true) { Name = texture2D.Name + " Created In Code" };
        try
        {
            copy.SetPixels32(texture2D.GetPixels32());
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.Log("Caught exception at " + nameof(Copy) + " of Texture2DExtension. Error: " + e);
            return texture2D;
        }
        copy.Apply();
        return copy;
    }
}
