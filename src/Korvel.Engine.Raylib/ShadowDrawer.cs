/*
 * Draw makes the gradient texture on first use, then opens one quad batch and calls Cast for each
 * visible figure and caster on the camera's layers. Cast has BlobShadows.For fill the shared blobs
 * array and sends four corners per blob, so it works only between Begin and End. Positions stay in
 * engine space until Corner converts them.
 */
using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Korvel.Engine.Rendering.Camera;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws the soft ground shadows of every figure and every <see cref="BlobShadow"/> as textured quads in one batch,
/// just above the ground, blended and writing no depth: a few hundred pixels each, next to nothing for the rasteriser.
/// </summary>
internal sealed class ShadowDrawer : IDisposable
{
    // A figure's shadow, from its hips.
    private const float FigureRadius = 0.42f;
    /// <summary>
    /// Quads lie at this fixed height whatever the caster's own, so the ground is taken to be at 0.
    /// </summary>
    private const float GroundLift = 0.015f;

    private Texture2D texture;
    /// <summary>
    /// Refilled by each Cast; only the first count entries belong to the current caster.
    /// </summary>
    private readonly ShadowBlob[] blobs = new ShadowBlob[BlobShadows.MaxPerCaster];

    public void Draw(EngineCamera camera, Vector3 lightDirection)
    {
        var mode = RenderSettings.DrawnShadows;
        if (mode == ShadowMode.None) return;
        if (texture.Id == 0)
        {
            // Dark in the middle, clear at the rim.
            var image = GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
            texture = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Flushes what is already batched, so it is not drawn with the state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var figures = BoneMeshRenderer.All;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (!figure.IsVisible || !camera.DrawsLayer(figure.GameObject.Layer)) continue;
            Cast(figure.Bones[0].Position, FigureRadius, true, mode, lightDirection);
        }
        var casters = BlobShadow.All;
        for (int i = 0; i < casters.Count; i++)
        {
            var caster = casters[i];
            if (!caster.IsActiveAndEnabled || !camera.DrawsLayer(caster.GameObject.Layer)) continue;
            Cast(caster.Transform.Position, caster.Radius, false, mode, lightDirection);
        }
        Rlgl.End();
        // The quads must reach the GPU while depth writes and culling are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Cast(Vector3 point, float radius, bool standing, ShadowMode mode, Vector3 lightDirection)
    {
        int count = BlobShadows.For(point, radius, standing, mode, lightDirection, blobs);
        for (int i = 0; i < count; i++)
        {
            var b = blobs[i];
            // Along (1, 0) with half sizes 0.5 and 0.3 gives along (0.5, 0, 0) and across (0, 0,
            // 0.3), a 1 by 0.6 quad.
            var along = new Vector3(b.Along.X, 0f, b.Along.Y) * b.HalfLength;
            var across = new Vector3(-b.Along.Y, 0f, b.Along.X) * b.HalfWidth;
            var centre = new Vector3(b.Centre.X, GroundLift, b.Centre.Y);
            // The vertex alpha scales the texture's; 0.5 becomes 127, and the clamp keeps the byte
            // cast in range.
            Rlgl.Color4ub(255, 255, 255, (byte)Math.Clamp(b.Alpha * 255f, 0f, 255f));
            Corner(centre - along - across, 0f, 0f);
            Corner(centre - along + across, 0f, 1f);
            Corner(centre + along + across, 1f, 1f);
            Corner(centre + along - across, 1f, 0f);
        }
    }

    private static void Corner(Vector3 engine, float u, float v)
    {
        var p = Convert.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        if (texture.Id != 0) UnloadTexture(texture);
        // A zero id makes a second Dispose harmless and a later Draw load the texture again.
        texture = default;
    }
}
