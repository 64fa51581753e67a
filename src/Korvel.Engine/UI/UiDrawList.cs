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

    private Texture2D? texture;
    private bool clipped;
    private Rect clip;

    public int VertexCount { get; private set; }

    public int GlyphCount { get; private set; }

    public int CommandCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<UiGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<UiCommand> Commands => commands.AsSpan(0, CommandCount);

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
        Reserve(UiCommandKind.Triangles, 3);
        vertices[VertexCount++] = a;
        vertices[VertexCount++] = b;
        vertices[VertexCount++] = c;
    }

    /// <summary>A quad from corners in order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(in UiVertex bl, in UiVertex tl, in UiVertex tr, in UiVertex br)
    {
        Reserve(UiCommandKind.Triangles, 6);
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
    }

    private void Reserve(UiCommandKind kind, int count)
    {
        ref var cmd = ref Command(kind, texture);
        if (VertexCount + count > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + count));
        cmd.Count += count;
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
        };
        return ref commands[CommandCount++];
    }
}
