using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel;

public static class Texture2DExtension
{
    /// <summary>A new texture of the same size with the source's pixels, named as the source + " Created In Code".</summary>
    public static Texture2D Copy(this Texture2D texture2D)
    {
        var copy = new Texture2D(texture2D.Width, texture2D.Height) { Name = texture2D.Name + " Created In Code" };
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
