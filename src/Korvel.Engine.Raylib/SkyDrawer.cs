using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws the sky gradient as a coloured sphere round the camera, just inside the far plane and writing no depth. It
/// goes after the scene's solid objects, so the depth test leaves it only the pixels they did not cover.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    private const int Rings = 12, Segments = 24;

    // Directions in the engine's space; colours kept until the gradient changes.
    private readonly Vector3[] directions = new Vector3[(Rings + 1) * (Segments + 1)];
    private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[(Rings + 1) * (Segments + 1)];
    private SkyGradient? painted;

    public SkyDrawer()
    {
        for (int r = 0; r <= Rings; r++)
        {
            float lat = MathF.PI / 2f - MathF.PI * r / Rings;
            for (int s = 0; s <= Segments; s++)
            {
                float lon = MathF.Tau * s / Segments;
                directions[r * (Segments + 1) + s] = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            }
        }
    }

    public void Draw(SkyGradient sky, Vector3 raylibViewPosition, float farClip)
    {
        if (painted != sky)
        {
            for (int i = 0; i < directions.Length; i++) colors[i] = Convert.ToRaylib(sky.ColorAt(directions[i]));
            painted = sky;
        }
        // The sphere's flat faces come as close as cos(7.5°) of the radius; the rest of the way to the far plane is margin.
        float radius = farClip * 0.95f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int r = 0; r < Rings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, b = a + 1, c = a + Segments + 1, d = c + 1;
                Vertex(a, raylibViewPosition, radius);
                Vertex(c, raylibViewPosition, radius);
                Vertex(b, raylibViewPosition, radius);
                Vertex(b, raylibViewPosition, radius);
                Vertex(c, raylibViewPosition, radius);
                Vertex(d, raylibViewPosition, radius);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Vertex(int i, Vector3 centre, float radius)
    {
        var c = colors[i];
        var p = centre + Convert.ToRaylib(directions[i]) * radius;
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() { }
}
