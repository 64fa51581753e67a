using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Textures;

/// <summary>A screenshot on its way: done once the frame it was asked in has been drawn.</summary>
public sealed class ScreenCaptureRequest
{
    public bool IsDone => Texture is not null;

    public Texture2D? Texture { get; private set; }

    public event Action<Texture2D>? Completed;

    internal void Complete(Texture2D texture)
    {
        Texture = texture;
        Completed?.Invoke(texture);
    }
}

/// <summary>Something that can read back what was drawn (the window).</summary>
public interface IScreenCaptureDevice
{
    /// <summary>Fulfils the request after the current frame is drawn.</summary>
    void Enqueue(ScreenCaptureRequest request);
}

/// <summary>Screenshots as textures. With no window the picture is the screen's size and black.</summary>
public static class ScreenCapture
{
    /// <summary>Set by the windowed backend; null headless.</summary>
    public static IScreenCaptureDevice? Device { get; set; }

    public static ScreenCaptureRequest CaptureScreenshotAsTexture()
    {
        var request = new ScreenCaptureRequest();
        if (Device is { } device)
        {
            device.Enqueue(request);
            return request;
        }
        var blank = new Texture2D(Screen.Width, Screen.Height, TextureFormat.RGB24, mipChain: false) { Name = "Screenshot" };
        blank.Fill(new Color32(0, 0, 0));
        blank.Apply();
        request.Complete(blank);
        return request;
    }

    /// <summary>Writes the next drawn frame to <paramref name="path"/> as a PNG.</summary>
    public static ScreenCaptureRequest CaptureScreenshot(string path)
    {
        var request = CaptureScreenshotAsTexture();
        void Write(Texture2D texture)
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, texture.EncodeToPng());
        }
        if (request.Texture is { } done) Write(done);
        else request.Completed += Write;
        return request;
    }
}
