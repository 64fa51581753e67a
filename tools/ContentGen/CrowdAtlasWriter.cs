/*
 * Builds the crowd's character pictures by testing sample points against a posed figure. Write
 * makes a list of characters from a seeded generator, lets PaintFrame fill shared colour and mask
 * buffers layer by layer and frame by frame, then compresses both into one file and writes a
 * separate text file of card metrics. PaintFrame asks Pose where the body is at that moment of the
 * loop and Shade what colour lies at nine points of a pixel. The order of writes in Write is the
 * file format, so a reader must follow the same sequence.
 */
using System.IO.Compression;
using System.Numerics;
using Korvel.Rendering.Crowds;

namespace Korvel.ContentGen;

/// <summary>
/// Paints the crowd's character atlas "crowdatlas.bin" (streaming assets) and writes the crowd's global proxy
/// settings. Each character is one layer: a 4 × 4 grid of frames, rows counted from the bottom, frames 0-7 idle
/// and 8-15 cheering, with a mask layer marking the shirt and hat that take the team colour.
/// </summary>
internal static class CrowdAtlasWriter
{
    private const int Seed = 2612;
    /// <summary>
    /// A layer comes to 256 by 512 pixels. PaintFrame's split at frame 8 and its eight-step phase
    /// depend on these sixteen frames, so the grid can't change alone.
    /// </summary>
    private const int CellWidth = 64, CellHeight = 128, Columns = 4, Rows = 4;
    private const int Width = CellWidth * Columns, Height = CellHeight * Rows;
    private const int Supersample = 3;

    /// <summary>
    /// Colours are RGB from 0 to 1. Build scales widths and Stature scales heights, while the head
    /// radius is the same for everyone.
    /// </summary>
    private sealed record Character(Vector3 Skin, Vector3 Hair, Vector3 Trousers, float Build, float Stature, bool Hat, bool LongHair, bool Clapper, Vector3 Shoes);

    public static void Write(string root)
    {
        var random = new RandomXor(Seed);
        var characters = new List<Character>();
        Vector3[] skins = { new(0.96f, 0.8f, 0.66f), new(0.87f, 0.67f, 0.5f), new(0.68f, 0.47f, 0.32f), new(0.47f, 0.31f, 0.2f), new(0.33f, 0.22f, 0.15f), new(0.92f, 0.74f, 0.6f), new(0.78f, 0.58f, 0.42f), new(0.58f, 0.4f, 0.27f) };
        Vector3[] hairs = { new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.75f, 0.6f, 0.35f), new(0.05f, 0.05f, 0.05f), new(0.55f, 0.52f, 0.5f), new(0.5f, 0.25f, 0.1f) };
        Vector3[] trousers = { new(0.16f, 0.2f, 0.32f), new(0.12f, 0.12f, 0.13f), new(0.35f, 0.3f, 0.24f), new(0.25f, 0.3f, 0.4f), new(0.2f, 0.22f, 0.2f) };
        for (int i = 0; i < PackedCharacterDataAsset.ShippedCharacters; i++)
        {
            // Arguments are evaluated left to right, so the generator is drawn on in a fixed
            // order: hair, trousers, build, stature, shoes. A draw added or moved here changes the
            // characters that follow. Skin, hat, long hair and clapping depend on the index
            // instead: index 10 gets both a hat (10 % 3 = 1) and long hair (10 % 4 = 2).
            characters.Add(new Character(
                skins[i % skins.Length], hairs[random.NextInt(hairs.Length)], trousers[random.NextInt(trousers.Length)],
                (float)random.Range(0.85, 1.25), (float)random.Range(0.92, 1.04), i % 3 == 1, i % 4 == 2, i % 2 == 0,
                random.NextBool() ? new Vector3(0.1f, 0.1f, 0.1f) : new Vector3(0.85f, 0.85f, 0.82f)));
        }

        int depth = characters.Count;
        var colour = new byte[4 * Width * Height * depth];
        var mask = new byte[Width * Height * depth];
        for (int layer = 0; layer < depth; layer++)
            for (int frame = 0; frame < Columns * Rows; frame++)
                PaintFrame(characters[layer], frame, layer, colour, mask);

        var folder = Path.Combine(root, "content", "streaming");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, PackedCharacterData.FileName);
        using (var file = File.Create(path))
        using (var deflate = new DeflateStream(file, CompressionLevel.SmallestSize))
        {
            // The header lies inside the compressed data: version, then width and height as
            // two-byte numbers in the machine's byte order, then the layer count, which must fit
            // in one byte. The colour of all layers comes before the mask of all layers.
            deflate.WriteByte(PackedCharacterData.CurrentVersion);
            deflate.Write(BitConverter.GetBytes((ushort)Width));
            deflate.Write(BitConverter.GetBytes((ushort)Height));
            deflate.WriteByte((byte)depth);
            deflate.Write(colour);
            deflate.Write(mask);
        }
        Console.WriteLine($"Wrote {path} ({depth} characters of {Width}x{Height})");

        var config = Path.Combine(root, "content", "Config");
        Directory.CreateDirectory(config);
        // With a card 0.56 wide, a spacing of -0.3 puts slots 0.26 apart, so neighbouring cards
        // overlap.
        File.WriteAllText(Path.Combine(config, "GlobalProxySettings.txt"), """
            # Crowd card metrics in world units: a spectator stands about as tall as a player.
            billboardSize 0.56 1.12
            verticalOffset 0
            offsetVariation 0.05
            heightVariation 0.08
            widthVariation 0.05
            # role NAME doubleSided frontChance backChance spacing (spacing: added to a card's width between slots)
            role Ground true 0.95 0.95 -0.3
            role FrontOrLower false 0.97 0.93 -0.3
            role Middle false 0.95 0.85 -0.3
            role BackOrUpper false 0.95 0.8 -0.3

            """);
    }

    private static void PaintFrame(Character c, int frame, int layer, byte[] colour, byte[] mask)
    {
        int cellX = frame % Columns * CellWidth, cellY = frame / Columns * CellHeight;
        bool cheer = frame >= 8;
        // Eight steps cover one turn and stop at 7/8, so the last frame leads back to the first
        // without a repeated picture.
        float phase = (frame % 8) / 8f * MathF.Tau;
        var pose = Pose(c, cheer, phase);
        for (int y = 0; y < CellHeight; y++)
            for (int x = 0; x < CellWidth; x++)
            {
                var sum = Vector3.Zero;
                float alpha = 0f, m = 0f;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        // Cell coordinates: x from -1 (left) to 1, y from 0 (feet) to 2 (top).
                        float px = ((x + (sx + 0.5f) / Supersample) / CellWidth) * 2f - 1f;
                        float py = (y + (sy + 0.5f) / Supersample) / CellHeight * 2f;
                        if (Shade(c, pose, px, py, out var rgb, out float tint))
                        {
                            sum += rgb;
                            alpha += 1f;
                            m += tint;
                        }
                    }
                int samples = Supersample * Supersample;
                int pixel = layer * Width * Height + (cellY + y) * Width + cellX + x;
                // Colour and tint are averaged over the samples that hit the figure, not over all
                // nine, so an edge pixel keeps its full colour and its coverage goes into alpha:
                // four hits give 4/9, stored as 113. A pixel without hits is grey with alpha 0.
                var col = alpha > 0f ? sum / alpha : new Vector3(0.4f, 0.4f, 0.4f);
                colour[4 * pixel] = Byte(col.X);
                colour[4 * pixel + 1] = Byte(col.Y);
                colour[4 * pixel + 2] = Byte(col.Z);
                colour[4 * pixel + 3] = Byte(alpha / samples);
                mask[pixel] = Byte(alpha > 0f ? m / alpha : 0f);
            }
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Hands are given in the figure's own space. Shade takes Lift and Lean off the sample point,
    /// so the hands move with the body and must not include them.
    /// </summary>
    private readonly record struct Figure(float Lift, float Lean, Vector2 LeftHand, Vector2 RightHand, float HeadTilt);

    private static Figure Pose(Character c, bool cheer, float phase)
    {
        float s = c.Stature;
        if (!cheer)
        {
            // Idle: a slow breath and a little shifting of weight, hands low.
            float sway = MathF.Sin(phase) * 0.025f;
            return new Figure(MathF.Sin(phase * 2f) * 0.008f, sway, new Vector2(-0.42f * c.Build - sway, 0.78f * s), new Vector2(0.42f * c.Build - sway, 0.8f * s + MathF.Sin(phase) * 0.02f), sway * 2f);
        }
        // The absolute value gives two hops a loop, highest in frames 10 and 14.
        float jump = MathF.Abs(MathF.Sin(phase)) * 0.09f;
        if (c.Clapper)
        {
            // Hands meet overhead and part again.
            float open = 0.08f + 0.22f * (0.5f + 0.5f * MathF.Cos(phase * 2f));
            // The hands are 0.3 from the middle at phase 0 and 0.08 at a quarter turn, the top of
            // the hop, where hands of radius 0.075 all but touch.
            return new Figure(jump, 0f, new Vector2(-open, 1.95f * s), new Vector2(open, 1.95f * s), 0f);
        }
        float wave = MathF.Sin(phase) * 0.18f;
        return new Figure(jump, wave * 0.1f, new Vector2(-0.55f + wave, 1.9f * s), new Vector2(0.55f + wave, 1.9f * s), wave * 0.3f);
    }

    /// <summary>The colour at a point of the figure, front to back: hands, head, arms, torso, legs.</summary>
    private static bool Shade(Character c, Figure f, float x, float y, out Vector3 rgb, out float tint)
    {
        float s = c.Stature, b = c.Build;
        // The sample point is moved back instead of moving the figure. The lean grows with height,
        // from nothing at the feet to its full amount at y = 2. During a hop, points below the
        // feet get a negative y and hit no part.
        y -= f.Lift;
        x -= f.Lean * (y / 2f);
        var shirt = new Vector3(0.93f, 0.93f, 0.93f);
        // Parts without team colour return with this 0 in place. The first hit wins, so reordering
        // the tests below changes which part hides which.
        tint = 0f;
        var shoulderL = new Vector2(-0.3f * b, 1.42f * s);
        var shoulderR = new Vector2(0.3f * b, 1.42f * s);
        var headCentre = new Vector2(f.HeadTilt * 0.3f, 1.7f * s);
        float headR = 0.19f;

        // Hands.
        foreach (var hand in new[] { f.LeftHand, f.RightHand })
            if (Vector2.Distance(new Vector2(x, y), hand) < 0.075f)
            {
                rgb = c.Skin * 0.95f;
                return true;
            }

        // Head, hair and hat.
        var toHead = new Vector2(x, y) - headCentre;
        if (toHead.X * toHead.X / (headR * headR * 0.8f) + toHead.Y * toHead.Y / (headR * headR * 1.15f) < 1f)
        {
            // The hairline is 0.0665 above the middle of the head and drops towards the sides. The
            // hat is tested first and hides the hair above 0.057.
            bool top = toHead.Y > headR * 0.35f - MathF.Abs(toHead.X) * 0.4f;
            if (c.Hat && toHead.Y > headR * 0.3f)
            {
                rgb = shirt * 0.95f;
                tint = 1f;
                return true;
            }
            if (top || (c.LongHair && MathF.Abs(toHead.X) > headR * 0.6f))
            {
                rgb = c.Hair;
                return true;
            }
            float shade = 1f - 0.25f * MathF.Abs(toHead.X) / headR;
            rgb = c.Skin * shade;
            return true;
        }
        // Points that get here have missed the head, so the brim shows where it sticks out on
        // either side.
        if (c.Hat && MathF.Abs(x - headCentre.X) < headR * 1.25f && y > headCentre.Y + headR * 0.25f && y < headCentre.Y + headR * 0.45f)
        {
            rgb = shirt * 0.85f;
            tint = 1f;
            return true;
        }
        if (c.LongHair && MathF.Abs(x - headCentre.X) < headR * 1.05f && y > headCentre.Y - headR * 1.2f && y < headCentre.Y)
        {
            rgb = c.Hair * 0.9f;
            return true;
        }

        // Neck.
        if (MathF.Abs(x - headCentre.X * 0.5f) < 0.07f && y > 1.4f * s && y < 1.56f * s)
        {
            rgb = c.Skin * 0.85f;
            return true;
        }

        // Arms: sleeves in the shirt colour down to the elbow, then skin.
        foreach (var (shoulder, hand) in new[] { (shoulderL, f.LeftHand), (shoulderR, f.RightHand) })
        {
            float t = Segment(new Vector2(x, y), shoulder, hand, out float d);
            if (d < 0.07f + 0.015f * b)
            {
                rgb = t < 0.45f ? shirt * 0.86f : c.Skin * 0.9f;
                tint = t < 0.45f ? 1f : 0f;
                return true;
            }
        }

        // Torso: a shirt narrowing to the waist.
        if (y > 0.86f * s && y < 1.46f * s)
        {
            // Here k runs from 0 at the waist to 1 at the shoulders; with build 1 the half-width
            // grows from 0.24 to 0.34.
            float k = (y - 0.86f * s) / (0.6f * s);
            float half = (0.24f + 0.1f * k) * b;
            if (MathF.Abs(x) < half)
            {
                float edge = MathF.Abs(x) / half;
                rgb = shirt * (1f - 0.22f * edge * edge) * (0.9f + 0.1f * k);
                tint = 1f;
                return true;
            }
        }

        // Legs and shoes.
        if (y < 0.9f * s && y > 0f)
        {
            // The legs reach slightly above the torso's lower edge, which closes the seam. With
            // build 1 a leg spans 0.03 to 0.23 from the middle, and the absolute value mirrors it.
            float half = 0.1f * b;
            float gap = 0.03f;
            float lx = MathF.Abs(x);
            if (lx > gap && lx < gap + 2f * half)
            {
                if (y < 0.07f) { rgb = c.Shoes; return true; }
                rgb = c.Trousers * (1f - 0.2f * MathF.Abs(lx - gap - half) / half);
                return true;
            }
            if (y > 0.7f * s && lx < 0.24f * b)
            {
                rgb = c.Trousers;
                return true;
            }
        }
        rgb = default;
        return false;
    }

    /// <summary>
    /// Projects p onto the line from a to b and clamps to the ends, so an arm gets rounded ends;
    /// returns the share of the way from a to b. The two points must differ because the squared
    /// length is a divisor, and the poses keep hands well away from shoulders.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, out float distance)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        distance = Vector2.Distance(p, a + ab * t);
        return t;
    }
}
