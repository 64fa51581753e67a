using System.Numerics;
using System.Runtime.InteropServices;
using Korvel.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Korvel.Engine.Rendering.Camera;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws every particle field as camera-facing quads into one render batch of its own, flushed once, so rain or snow
/// costs a draw call per field. Each quad shows the field's sprite, kept within the field's bounds on screen size;
/// particles behind the camera or past the batch's room are left out.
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
        var eye = Convert.ToRaylib(t.Position);
        var forward = Convert.ToRaylib(t.Forward);
        float tanHalfFov = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float near = camera.NearClipPlane;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(batch);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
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
            bool bounded = field.MinScreenSize > 0f || field.MaxScreenSize > 0f;
            Rlgl.SetTexture(field.Sprite is { } sprite && sprite.IsAlive ? TextureCache.Get(sprite).Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (var engine in field.Positions)
            {
                var p = Convert.ToRaylib(engine);
                float depth = Vector3.Dot(p - eye, forward);
                // Behind the lens: nothing to see, so no room spent.
                if (depth <= near) continue;
                if (room-- <= 0) break;
                var sx = dx;
                var sy = dy;
                if (bounded)
                {
                    float k = field.ScreenScale(depth, tanHalfFov);
                    sx *= k;
                    sy *= k;
                }
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0f, 0f);
                Rlgl.Vertex3f(p.X - sx.X - sy.X, p.Y - sx.Y - sy.Y, p.Z - sx.Z - sy.Z);
                Rlgl.TexCoord2f(1f, 0f);
                Rlgl.Vertex3f(p.X + sx.X - sy.X, p.Y + sx.Y - sy.Y, p.Z + sx.Z - sy.Z);
                Rlgl.TexCoord2f(1f, 1f);
                Rlgl.Vertex3f(p.X + sx.X + sy.X, p.Y + sx.Y + sy.Y, p.Z + sx.Z + sy.Z);
                Rlgl.TexCoord2f(0f, 1f);
                Rlgl.Vertex3f(p.X - sx.X + sy.X, p.Y - sx.Y + sy.Y, p.Z - sx.Z + sy.Z);
            }
            Rlgl.End();
        }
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
