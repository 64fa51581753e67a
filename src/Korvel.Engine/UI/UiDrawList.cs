using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.UI;

/// <summary>One vertex of UI geometry in window pixels (origin bottom-left, y up), texture coordinates v up.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;
}

/// <summary>
/// One glyph to draw: the pen on the baseline in window pixels, and the window vectors of one local unit along
/// the text's x and y. The backend picks the glyph picture from a font atlas rasterised at the on-screen size.
/// </summary>
public struct UiGlyph
{
    public FontFace Face;
    public int Codepoint;
    /// <summary>Font size in the text's local units.</summary>
    public float Size;
    public Vector2 Origin;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public Color32 Color;
    /// <summary>Horizontal shear for a slanted face when the family has no italic.</summary>
    public float Slant;
}

public enum UiCommandKind
{
    /// <summary>Vertices Start..Start+Count, three per triangle, with Texture (none: plain colour).</summary>
    Triangles,
    /// <summary>Glyphs Start..Start+Count.</summary>
    Glyphs,
}

public struct UiCommand
{
    public UiCommandKind Kind;
    public Texture2D? Texture;
    public int Start;
    public int Count;
    public bool Clipped;
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Rect Clip;
    /// <summary>Window box around what the command draws (glyph boxes are estimated from the size).</summary>
    public Vector2 BoundsMin, BoundsMax;
    /// <summary>Commands of one state (kind, texture, clip) share a key; the backend changes state between keys only.</summary>
    public int StateKey;
    /// <summary>Drawing pass: a command goes above every earlier command it overlaps that has another state.</summary>
    public int Layer;
}

/// <summary>
/// Everything the UI draws in one frame, in order, built by <see cref="UiRenderer"/> and read by the backend.
/// Buffers grow and are reused, so building a frame allocates nothing once they are large enough.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] vertices = new UiVertex[4096];
    private UiGlyph[] glyphs = new UiGlyph[2048];
    private UiCommand[] commands = new UiCommand[256];
    private int[] order = new int[256];
    private long[] sortKeys = new long[256];
    private readonly List<(UiCommandKind kind, Texture2D? texture, bool clipped, Rect clip)> stateKeys = new();

    // Coarse screen grid for batching: per cell, the highest layer drawn there and the state that drew it (-1: several).
    private const int GridCell = 64;
    private int gridWidth, gridHeight;
    private int[] gridLayer = Array.Empty<int>();
    private int[] gridState = Array.Empty<int>();


    private Texture2D? texture;
    private bool clipped;
    private Rect clip;

    public int VertexCount { get; private set; }

    public int GlyphCount { get; private set; }

    public int CommandCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<UiGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<UiCommand> Commands => commands.AsSpan(0, CommandCount);

    /// <summary>
    /// The order to draw the commands in after <see cref="Finish"/>: by layer, then by state, then as built. Commands
    /// that overlap keep their order whenever their states differ, so the picture is the same as drawing in order,
    /// but commands of one state that do not overlap others draw together (a list of buttons: all plates, then all labels).
    /// </summary>
    public ReadOnlySpan<int> DrawOrder => order.AsSpan(0, CommandCount);

    public void Clear()
    {
        // Drop glyph face references so a removed font can be collected.
        Array.Clear(glyphs, 0, GlyphCount);
        VertexCount = GlyphCount = CommandCount = 0;
        texture = null;
        clipped = false;
    }

    internal void SetClip(bool enabled, Rect rect)
    {
        clipped = enabled;
        clip = rect;
    }

    /// <summary>Starts or continues a triangle batch with this texture.</summary>
    public void SetTexture(Texture2D? value) => texture = value;

    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        ref var cmd = ref Reserve(UiCommandKind.Triangles, 3);
        vertices[VertexCount++] = a;
        vertices[VertexCount++] = b;
        vertices[VertexCount++] = c;
        Grow(ref cmd, Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
    }

    /// <summary>A quad from corners in order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(in UiVertex bl, in UiVertex tl, in UiVertex tr, in UiVertex br)
    {
        ref var cmd = ref Reserve(UiCommandKind.Triangles, 6);
        Grow(ref cmd, Vector2.Min(Vector2.Min(bl.Position, tl.Position), Vector2.Min(tr.Position, br.Position)),
            Vector2.Max(Vector2.Max(bl.Position, tl.Position), Vector2.Max(tr.Position, br.Position)));
        vertices[VertexCount++] = bl;
        vertices[VertexCount++] = tl;
        vertices[VertexCount++] = tr;
        vertices[VertexCount++] = bl;
        vertices[VertexCount++] = tr;
        vertices[VertexCount++] = br;
    }

    public void AddGlyph(in UiGlyph glyph)
    {
        ref var cmd = ref Command(UiCommandKind.Glyphs, null);
        if (GlyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[GlyphCount++] = glyph;
        cmd.Count++;
        float reach = glyph.Size * 1.5f * MathF.Max(glyph.AxisX.Length(), glyph.AxisY.Length());
        Grow(ref cmd, glyph.Origin - new Vector2(reach), glyph.Origin + new Vector2(reach * 2f, reach));
    }

    private ref UiCommand Reserve(UiCommandKind kind, int count)
    {
        ref var cmd = ref Command(kind, texture);
        if (VertexCount + count > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + count));
        cmd.Count += count;
        return ref cmd;
    }

    private static void Grow(ref UiCommand cmd, Vector2 min, Vector2 max)
    {
        if (cmd.BoundsMin.X > cmd.BoundsMax.X) { cmd.BoundsMin = min; cmd.BoundsMax = max; return; }
        cmd.BoundsMin = Vector2.Min(cmd.BoundsMin, min);
        cmd.BoundsMax = Vector2.Max(cmd.BoundsMax, max);
    }

    /// <summary>Works out <see cref="DrawOrder"/>; the renderer calls it when the list is complete.</summary>
    public void Finish(int screenWidth, int screenHeight)
    {
        if (order.Length < CommandCount) Array.Resize(ref order, commands.Length);
        if (sortKeys.Length < CommandCount) Array.Resize(ref sortKeys, commands.Length);
        stateKeys.Clear();
        gridWidth = Math.Max(1, (screenWidth + GridCell - 1) / GridCell);
        gridHeight = Math.Max(1, (screenHeight + GridCell - 1) / GridCell);
        int cells = gridWidth * gridHeight;
        if (gridLayer.Length < cells) { gridLayer = new int[cells]; gridState = new int[cells]; }
        Array.Fill(gridLayer, -1, 0, cells);
        Array.Fill(gridState, -1, 0, cells);

        for (int i = 0; i < CommandCount; i++)
        {
            ref var cmd = ref commands[i];
            cmd.StateKey = StateKeyOf(cmd);
            var min = cmd.BoundsMin;
            var max = cmd.BoundsMax;
            if (cmd.Clipped)
            {
                min = Vector2.Max(min, cmd.Clip.Min);
                max = Vector2.Min(max, cmd.Clip.Max);
            }
            int x0 = Math.Clamp((int)(min.X / GridCell), 0, gridWidth - 1), x1 = Math.Clamp((int)(max.X / GridCell), 0, gridWidth - 1);
            int y0 = Math.Clamp((int)(min.Y / GridCell), 0, gridHeight - 1), y1 = Math.Clamp((int)(max.Y / GridCell), 0, gridHeight - 1);
            int layer = 0;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = y * gridWidth + x;
                    if (gridLayer[c] < 0) continue;
                    // Same state on top: it can join that pass; anything else there: go one pass above.
                    int needed = gridState[c] == cmd.StateKey ? gridLayer[c] : gridLayer[c] + 1;
                    if (needed > layer) layer = needed;
                }
            cmd.Layer = layer;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = y * gridWidth + x;
                    if (layer > gridLayer[c]) { gridLayer[c] = layer; gridState[c] = cmd.StateKey; }
                    else if (layer == gridLayer[c] && gridState[c] != cmd.StateKey) gridState[c] = -1;
                }
            // One sortable number per command: layer, then state, then build order (a primitive sort allocates nothing).
            sortKeys[i] = ((long)Math.Min(layer, 0x7FFFF) << 42) | ((long)Math.Min(cmd.StateKey, 0x1FFFFF) << 21) | (long)i;
        }
        Array.Sort(sortKeys, 0, CommandCount);
        for (int i = 0; i < CommandCount; i++) order[i] = (int)(sortKeys[i] & 0x1FFFFF);
    }

    private int StateKeyOf(in UiCommand cmd)
    {
        var tex = cmd.Kind == UiCommandKind.Glyphs ? null : cmd.Texture;
        for (int k = 0; k < stateKeys.Count; k++)
        {
            var s = stateKeys[k];
            if (s.kind == cmd.Kind && s.texture == tex && s.clipped == cmd.Clipped && (!cmd.Clipped || s.clip == cmd.Clip)) return k;
        }
        stateKeys.Add((cmd.Kind, tex, cmd.Clipped, cmd.Clip));
        return stateKeys.Count - 1;
    }

    private ref UiCommand Command(UiCommandKind kind, Texture2D? tex)
    {
        if (CommandCount > 0)
        {
            ref var last = ref commands[CommandCount - 1];
            if (last.Kind == kind && last.Texture == tex && last.Clipped == clipped && (!clipped || last.Clip == clip)) return ref last;
        }
        if (CommandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[CommandCount] = new UiCommand
        {
            Kind = kind,
            Texture = tex,
            Start = kind == UiCommandKind.Glyphs ? GlyphCount : VertexCount,
            Count = 0,
            Clipped = clipped,
            Clip = clip,
            BoundsMin = new Vector2(float.MaxValue),
            BoundsMax = new Vector2(float.MinValue),
        };
        return ref commands[CommandCount++];
    }
}
