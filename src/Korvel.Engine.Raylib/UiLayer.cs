using System.Numerics;
using System.Runtime.InteropServices;
using Korvel.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws the engine's UI canvases after the 3D view. The engine hands over window pixels with the origin
/// bottom-left; raylib's origin is top-left, so y is flipped here.
/// </summary>
internal sealed unsafe class UiLayer : IRaylibLayer
{
    // raylib's own batch holds 32,768 vertices in one buffer: a busy screen overflows it mid-frame, and refilling a
    // buffer the software rasteriser still reads makes the CPU wait for it. The UI's batch is larger and cycles buffers.
    private const int BatchBuffers = 3;
    private const int BatchQuads = 16384;

    private readonly UiDrawList drawList = new();
    private FontAtlases? atlases;
    // raylib keeps a pointer to the active batch, so it lives in native memory the GC never moves.
    private RenderBatch* batch;

    public void Start()
    {
        atlases = new FontAtlases();
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
    }

    /// <summary>Input reaches the UI through the input layer, which the window's device source fills; here only the font atlases' frame starts.</summary>
    public void BeforeFrame() => atlases?.BeginFrame();

    public void Draw()
    {
        UiRenderer.Build(drawList);
        if (drawList.CommandCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(batch);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        int screenHeight = GetScreenHeight();
        bool scissor = false;
        Core.Rect scissorRect = default;
        var vertices = drawList.Vertices;
        var glyphs = drawList.Glyphs;
        var commands = drawList.Commands;
        foreach (int index in drawList.DrawOrder)
        {
            ref readonly var cmd = ref commands[index];
            if (cmd.Clipped != scissor || (cmd.Clipped && cmd.Clip != scissorRect))
            {
                if (cmd.Clipped)
                {
                    int x0 = (int)MathF.Floor(cmd.Clip.XMin), x1 = (int)MathF.Ceiling(cmd.Clip.XMax);
                    int y0 = (int)MathF.Floor(cmd.Clip.YMin), y1 = (int)MathF.Ceiling(cmd.Clip.YMax);
                    BeginScissorMode(x0, screenHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
                else EndScissorMode();
                scissor = cmd.Clipped;
                scissorRect = cmd.Clip;
            }
            if (cmd.Kind == UiCommandKind.Triangles) DrawTriangles(vertices.Slice(cmd.Start, cmd.Count), cmd.Texture, screenHeight);
            else DrawGlyphs(glyphs.Slice(cmd.Start, cmd.Count), screenHeight);
        }
        if (scissor) EndScissorMode();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private static void DrawTriangles(ReadOnlySpan<UiVertex> vertices, Textures.Texture2D? texture, int screenHeight)
    {
        uint id = texture is { IsAlive: true } ? TextureCache.Get(texture).Id : Rlgl.GetTextureIdDefault();
        // rlBegin may reset the draw call's texture when the mode changes: bind on both sides of it.
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(id);
        foreach (ref readonly var v in vertices)
        {
            Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
            Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
            Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe void DrawGlyphs(ReadOnlySpan<UiGlyph> glyphs, int screenHeight)
    {
        FontAtlas? atlas = null;
        FontFace? lastFace = null;
        int lastSize = -1;
        bool open = false;
        foreach (ref readonly var g in glyphs)
        {
            float scale = MathF.Sqrt(MathF.Abs(g.AxisX.X * g.AxisY.Y - g.AxisX.Y * g.AxisY.X));
            int size = FontAtlases.SizeFor(g.Size * scale);
            if (g.Face != lastFace || size != lastSize)
            {
                var next = atlases!.Get(g.Face, size);
                lastFace = g.Face;
                lastSize = size;
                if (next is null) { atlas = null; continue; }
                if (atlas is null || next.Font.Texture.Id != atlas.Font.Texture.Id)
                {
                    if (open) Rlgl.End();
                    Rlgl.SetTexture(next.Font.Texture.Id);
                    Rlgl.Begin((int)DrawMode.Quads);
                    Rlgl.SetTexture(next.Font.Texture.Id);
                    open = true;
                }
                atlas = next;
            }
            if (atlas is null) continue;
            int index = atlas.IndexOf(g.Codepoint);
            if (index < 0) index = atlas.IndexOf('?');
            if (index < 0) continue;

            var font = atlas.Font;
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            // One texel of the atlas padding is enough for filtering; drawing all of it only adds empty pixels.
            float pad = MathF.Min(1f, font.GlyphPadding);
            // Glyph box in atlas pixels, y up from the baseline (raylib measures offsets down from the ascent line).
            float ascent = g.Face.AscentPerSize * atlas.Size;
            float left = info.OffsetX - pad;
            float right = left + rec.Width + 2f * pad;
            float top = ascent - (info.OffsetY - pad);
            float bottom = top - (rec.Height + 2f * pad);
            float k = g.Size / atlas.Size;
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
            float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;

            Vertex(g, left, bottom, k, u0, v1, screenHeight);
            Vertex(g, right, bottom, k, u1, v1, screenHeight);
            Vertex(g, right, top, k, u1, v0, screenHeight);
            Vertex(g, left, top, k, u0, v0, screenHeight);
        }
        if (open) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UiGlyph g, float x, float y, float k, float u, float v, int screenHeight)
    {
        float lx = (x + g.Slant * y) * k, ly = y * k;
        var p = g.Origin + g.AxisX * lx + g.AxisY * ly;
        Rlgl.Color4ub(g.Color.R, g.Color.G, g.Color.B, g.Color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    public void Stop()
    {
        atlases?.Dispose();
        atlases = null;
        if (batch is null) return;
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
