/*
 * Queues screenshot requests and answers them together from a single read of the back buffer.
 * CapturePending flushes the batch, reads the image, reorders its rows and completes each request
 * with a texture of its own.
 */
using System.Runtime.InteropServices;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>Reads the back buffer once the frame is drawn, for every screenshot asked for during it.</summary>
internal sealed class RaylibScreenCapture : IScreenCaptureDevice
{
    private readonly List<ScreenCaptureRequest> pending = new();

    public void Enqueue(ScreenCaptureRequest request) => pending.Add(request);

    /// <summary>Called after everything is drawn and before the buffers swap.</summary>
    public unsafe void CapturePending()
    {
        if (pending.Count == 0) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            int w = image.Width, h = image.Height;
            var topFirst = new ReadOnlySpan<Color32>(image.Data, w * h);
            var pixels = new Color32[w * h];
            // The image has its top row first and the copy puts the bottom row first: with h = 3,
            // row 0 takes source row 2.
            for (int row = 0; row < h; row++) topFirst.Slice((h - 1 - row) * w, w).CopyTo(pixels.AsSpan(row * w, w));
            // Copied and cleared before completing, so a request enqueued during Complete waits
            // for the next capture.
            var requests = pending.ToArray();
            pending.Clear();
            foreach (var request in requests)
            {
                var texture = new Texture2D(w, h) { Name = "Screenshot" };
                texture.SetPixels32(pixels);
                texture.Apply();
                request.Complete(texture);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
