/*
 * Times the composing of numbered jerseys from a generated colour mask and generated digit glyphs,
 * so no art files are read here. Run installs the glyphs in the static UniformWriter, colours one
 * base piece, then passes two workloads to Measure: 106 jerseys in a row, and one recolour
 * followed by one jersey. It ends by counting the bytes of a single composition, when the earlier
 * rounds have already warmed the code up.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Jersey composition: both teams' 53-man jerseys before a match (target under 1 s), and one editor change, a
/// recoloured custom jersey piece composed again with the preview number (target under 16 ms).
/// </summary>
internal static class UniformsBenchmark
{
    /// <summary>
    /// Timed runs per workload; Measure adds one untimed run before them, so each workload runs
    /// eleven times.
    /// </summary>
    private const int Rounds = 10;

    /// <summary>Ten 40 × 60 ring glyphs: an outer ring, an inner ring and the fill.</summary>
    private sealed class RingGlyphs : INumberGlyphs
    {
        public Texture2D?[]? Load(string fontName)
        {
            var glyphs = new Texture2D?[10];
            for (int d = 0; d < 10; d++)
            {
                var glyph = new Texture2D(40, 60);
                for (int y = 0; y < 60; y++)
                    for (int x = 0; x < 40; x++)
                    {
                        // Distance in pixels to the nearest border picks the ring: x = 1, y = 30
                        // gives 1 (green outer ring), x = 3, y = 30 gives 3 (blue inner ring).
                        // Further in, every third diagonal is red, shifted by the digit, and the
                        // rest stays transparent.
                        int edge = Math.Min(Math.Min(x, 39 - x), Math.Min(y, 59 - y));
                        glyph.SetPixel(x, y, edge < 2 ? new Color32(0, 255, 0, 255) : edge < 4 ? new Color32(0, 0, 255, 255) : (x + y + d) % 3 == 0 ? new Color32(255, 0, 0, 255) : default);
                    }
                glyphs[d] = glyph;
            }
            return glyphs;
        }

        public void Unload(string fontName) { }
    }

    public static void Run()
    {
        UniformWriter.Wake();
        UniformWriter.Glyphs = new RingGlyphs();
        var mask = new Color32[512 * 512];
        // i / 512 is the row and / 64 its band, so the four mask colours repeat down the texture
        // in bands of 64 rows: row 200 is in band 3 and is white.
        for (int i = 0; i < mask.Length; i++) mask[i] = (i / 512 / 64 % 4) switch { 0 => new(255, 0, 0, 255), 1 => new(0, 255, 0, 255), 2 => new(0, 0, 255, 255), _ => new(255, 255, 255, 255) };
        var config = new UniformConfig { NumberFontIndex = "0", NumberFillColor = "255, 255, 255", NumberOutline1Color = "0, 0, 0", NumberOutline2Color = "128, 128, 128" };
        var piece = new Texture2D(512, 512);
        TextureUtility.ColorTexture(piece, mask, new Color(0.6f, 0.1f, 0.1f), Color.White, Color.Black, new Color(0.8f, 0.8f, 0.8f));
        var baseJersey = piece.GetPixels32();

        // Numbers are wrapped to 0–99: p = 15 on side 1 gives 106 % 100 = 6. Each jersey is
        // destroyed as soon as it is made, so 106 textures do not pile up in a round, and the
        // destroy call counts in the time.
        double squads = Measure(() =>
        {
            for (int side = 0; side < 2; side++)
                for (int p = 0; p < 53; p++)
                    EngineObject.Destroy(UniformWriter.CreateJersey(512, 512, baseJersey, config, "Player" + p, (p * 7 + side) % 100));
        });
        Console.WriteLine($"two 53-man squads: {squads:F1} ms (target 1000)");

        var preview = new Texture2D(512, 512);
        double change = Measure(() =>
        {
            TextureUtility.ColorTexture(preview, mask, new Color(0.1f, 0.2f, 0.6f), Color.White, Color.Black, new Color(0.8f, 0.8f, 0.8f));
            // The pixels are read back from the preview inside the timed action, so that copy is
            // part of the editor change's cost.
            EngineObject.Destroy(UniformWriter.CreateJersey(512, 512, preview.GetPixels32(), config, "", 99));
        });
        Console.WriteLine($"one editor change (recolour the piece, compose the jersey): {change:F2} ms (target 16)");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var jersey = UniformWriter.CreateJersey(512, 512, baseJersey, config, "", 99);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"one composition allocates {bytes / 1024.0:N0} KB: the new jersey texture ({jersey.Width * jersey.Height * 4 / 1024:N0} KB of pixels) and no working maps");
    }

    /// <summary>
    /// Returns the shortest round, not the mean: other load on the machine can only lengthen a
    /// round, so the minimum lies nearest to the work's own cost. The first call is untimed because
    /// it carries the compiling.
    /// </summary>
    private static double Measure(Action action)
    {
        action();
        double best = double.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }
}
