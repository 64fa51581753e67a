using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws the sky gradient as a coloured sphere round the camera, just inside the far plane and writing no depth. It
/// goes after the scene's solid objects, so the depth test leaves it only the pixels they did not cover. The sphere is
/// one static mesh drawn in one call; its colours go up again only when the gradient changes. Below the horizon it
/// reaches only as far as the gradient changes: the frame under a sky is cleared to the sky's ground colour.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    private const int Rings = 12, Segments = 24;

    // The sphere stops at the ring 15° below the horizon: the gradient is its ground colour all the way down from
    // there, which the frame is cleared to under a sky. Below it is the field and the stands, whose pixels the sphere's
    // depth test would otherwise still have to visit.
    private const int DrawnRings = 7;
    private const int ColorBuffer = 3; // raylib's vertex colour buffer of a mesh

    // Directions in the engine's space; colours kept until the gradient changes.
    private readonly Vector3[] directions = new Vector3[(Rings + 1) * (Segments + 1)];
    private SkyGradient? painted;
    private Raylib_cs.Mesh sphere;
    private Raylib_cs.Material material;
    private bool loaded;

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

    public unsafe void Draw(SkyGradient sky, Vector3 raylibViewPosition, float farClip)
    {
        if (!loaded) Load();
        if (painted != sky)
        {
            var colors = sphere.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < directions.Length; i++)
            {
                var c = Convert.ToRaylib(sky.ColorAt(directions[i]));
                colors[i] = new Raylib_cs.Color(c.R, c.G, c.B, (byte)255);
            }
            UpdateMeshBuffer(sphere, ColorBuffer, sphere.Colors, directions.Length * sizeof(Raylib_cs.Color), 0);
            painted = sky;
        }
        // The sphere's flat faces come as close as cos(7.5°) of the radius; the rest of the way to the far plane is margin.
        float radius = farClip * 0.95f;
        var transform = Raymath.MatrixMultiply(Raymath.MatrixScale(radius, radius, radius),
            Raymath.MatrixTranslate(raylibViewPosition.X, raylibViewPosition.Y, raylibViewPosition.Z));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawMesh(sphere, material, transform);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Load()
    {
        sphere = new Raylib_cs.Mesh(directions.Length, DrawnRings * Segments * 2);
        sphere.AllocVertices();
        sphere.AllocColors();
        sphere.AllocIndices();
        var vertices = sphere.VerticesAs<Vector3>();
        for (int i = 0; i < directions.Length; i++) vertices[i] = Convert.ToRaylib(directions[i]);
        var indices = sphere.IndicesAs<ushort>();
        int n = 0;
        for (int r = 0; r < DrawnRings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, b = a + 1, c = a + Segments + 1, d = c + 1;
                indices[n++] = (ushort)a;
                indices[n++] = (ushort)c;
                indices[n++] = (ushort)b;
                indices[n++] = (ushort)b;
                indices[n++] = (ushort)c;
                indices[n++] = (ushort)d;
            }
        }
        // Dynamic: the colours change with the weather.
        UploadMesh(ref sphere, true);
        material = LoadMaterialDefault();
        loaded = true;
    }

    public void Dispose()
    {
        if (!loaded) return;
        UnloadMesh(sphere);
        loaded = false;
    }
}
