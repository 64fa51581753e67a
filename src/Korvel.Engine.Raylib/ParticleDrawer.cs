using System.Numerics;
using System.Runtime.InteropServices;
using Korvel.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Korvel.Engine.Rendering.Camera;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws every particle field as camera-facing quads into one render batch of its own, flushed once, so rain or snow
/// costs a single draw call. Particles past the batch's room are left out.
/// </summary>
internal sealed unsafe class ParticleDrawer : IDisposable
{
    public const int MaxQuads = 16384;

    private RenderBatch* batch;

    public void Draw(EngineCamera camera)
    {
        var fields = ParticleField.All;
        if (fields.Count == 0) return;
        if (batch is null)
        {
            batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(1, MaxQuads * 4);
        }
        var t = camera.Transform;
        var right = Convert.ToRaylib(t.Right);
        var faceUp = Convert.ToRaylib(t.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(batch);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        int room = MaxQuads;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int f = 0; f < fields.Count; f++)
        {
            var field = fields[f];
            if (!field.IsActiveAndEnabled) continue;
            var c = Convert.ToRaylib(field.Color);
            var size = field.Size * 0.5f;
            var up = field.Upright ? Vector3.UnitY : faceUp;
            var side = field.Upright ? UprightSide(right) : right;
            var dx = side * size.X;
            var dy = up * size.Y;
            foreach (var engine in field.Positions)
            {
                if (room-- <= 0) break;
                var p = Convert.ToRaylib(engine);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex3f(p.X - dx.X - dy.X, p.Y - dx.Y - dy.Y, p.Z - dx.Z - dy.Z);
                Rlgl.Vertex3f(p.X + dx.X - dy.X, p.Y + dx.Y - dy.Y, p.Z + dx.Z - dy.Z);
                Rlgl.Vertex3f(p.X + dx.X + dy.X, p.Y + dx.Y + dy.Y, p.Z + dx.Z + dy.Z);
                Rlgl.Vertex3f(p.X - dx.X + dy.X, p.Y - dx.Y + dy.Y, p.Z - dx.Z + dy.Z);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // Upright streaks turn about the vertical only: their side is the camera's right flattened onto the ground.
    private static Vector3 UprightSide(Vector3 right)
    {
        var flat = new Vector3(right.X, 0f, right.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(flat);
    }

    public void Dispose()
    {
        if (batch is null) return;
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
