/*
 * Checks how the helmet's texture map lies on its shell, and that a team logo is painted in the
 * right places of that map. TrianglesAt goes from a texture point to the triangles covering it;
 * FaceNormal and ShellStep then tell which way a triangle faces and how texture directions run
 * across it. The logo and stripe tests combine these on one shared mesh, naming points in map
 * pixels that Pixel turns into texture coordinates. The last test works on textures alone.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

public class HelmetMapTests
{
    private static readonly Mesh Helmet = PlayerFigureMeshes.HelmetFor(PlayerFigure.StandardHeight);

    private static Vector2 Pixel(Vector2 pixel) => pixel / PlayerFigureMeshes.HelmetMapSize;

    // The shell's triangles whose map area holds the texture point, with the point's barycentric weights.
    private static List<(int First, Vector3 Weights)> TrianglesAt(Vector2 uv)
    {
        var found = new List<(int, Vector3)>();
        var tris = Helmet.Triangles;
        // Three indices make a triangle, and t is the position of the first; FaceNormal and
        // ShellStep expect that same value.
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector2 a = Helmet.Uvs[tris[t]], b = Helmet.Uvs[tris[t + 1]], c = Helmet.Uvs[tris[t + 2]];
            float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
            // The divisor is twice the triangle's signed area on the map; one with almost no area
            // there cannot be divided by and holds no point worth finding.
            if (MathF.Abs(d) < 1e-9f) continue;
            float wa = ((b.Y - c.Y) * (uv.X - c.X) + (c.X - b.X) * (uv.Y - c.Y)) / d;
            float wb = ((c.Y - a.Y) * (uv.X - c.X) + (a.X - c.X) * (uv.Y - c.Y)) / d;
            // The point is inside when no weight is negative; at corner a the weights are 1, 0, 0.
            // A point on a shared edge is found in both triangles, so callers must expect several
            // hits.
            if (wa >= 0f && wb >= 0f && wa + wb <= 1f) found.Add((t, new Vector3(wa, wb, 1f - wa - wb)));
        }
        return found;
    }

    /// <summary>
    /// Averages the normals stored at the corners instead of taking a cross product, so the result
    /// does not depend on the order of the corners.
    /// </summary>
    private static Vector3 FaceNormal(int t)
    {
        var tris = Helmet.Triangles;
        var n = Helmet.Normals[tris[t]] + Helmet.Normals[tris[t + 1]] + Helmet.Normals[tris[t + 2]];
        return Vector3.Normalize(n);
    }

    // How far the shell moves for a step along a texture direction, by the triangle's own map.
    private static Vector3 ShellStep(int t, Vector2 direction)
    {
        var tris = Helmet.Triangles;
        Vector3 p0 = Helmet.Vertices[tris[t]], p1 = Helmet.Vertices[tris[t + 1]], p2 = Helmet.Vertices[tris[t + 2]];
        Vector2 u0 = Helmet.Uvs[tris[t]], e1 = Helmet.Uvs[tris[t + 1]] - u0, e2 = Helmet.Uvs[tris[t + 2]] - u0;
        // Solves direction = s * e1 + r * e2 and applies s and r to the shell's edges. With e1 =
        // (1, 0), e2 = (0, 1) and direction (0, 1), s is 0 and r is 1, so the step is p2 - p0. A
        // triangle with no map area would divide by zero; the callers pass hits from TrianglesAt,
        // which skips those.
        float det = e1.X * e2.Y - e1.Y * e2.X;
        float s = (direction.X * e2.Y - direction.Y * e2.X) / det, r = (e1.X * direction.Y - e1.Y * direction.X) / det;
        return s * (p1 - p0) + r * (p2 - p0);
    }

    [Theory]
    [InlineData(210f, 335f, -1f)]
    [InlineData(390f, 313f, 1f)]
    public void Each_logo_spot_lands_on_its_own_side_facing_out_and_upright(float x, float y, float side)
    {
        var spot = new Vector2(x, y);
        // The centre and four points 20 pixels around it are tried, so the area near the spot must
        // behave like the spot itself.
        foreach (var offset in new[] { Vector2.Zero, new(20f, 0f), new(-20f, 0f), new(0f, 20f), new(0f, -20f) })
        {
            var hits = TrianglesAt(Pixel(spot + offset));
            Assert.NotEmpty(hits);
            foreach (var (t, _) in hits)
            {
                var normal = FaceNormal(t);
                // The side is -1 or 1, so the product is positive only if the triangle faces out
                // on the side the spot belongs to.
                Assert.True(normal.X * side > 0.6f, $"spot ({x}, {y}) + {offset} faces {normal}");
                // Up in the map is up on the shell, and the map is not stretched more one way than the other.
                var up = ShellStep(t, Pixel(new Vector2(0f, 10f)));
                var across = ShellStep(t, Pixel(new Vector2(10f, 0f)));
                // Allows the map's up direction to lean about 37 degrees from the vertical at
                // most.
                Assert.True(up.Y > 0.8f * up.Length(), $"up at ({x}, {y}) + {offset} runs {up}");
                // The bounds are reciprocal, since 1 / 0.8 is 1.25, so stretching either way is
                // limited equally.
                Assert.InRange(across.Length() / up.Length(), 0.8f, 1.25f);
            }
        }
    }

    [Fact]
    public void The_crown_stripe_runs_front_to_back_over_the_top_and_the_sides_never_show_it()
    {
        // The top starts at the lowest value a normal's Y can have. If no row hit a triangle it
        // would stay there, and the crown check below would fail.
        float minZ = float.MaxValue, maxZ = float.MinValue, top = -1f;
        for (float row = PlayerFigureMeshes.CrownRowLow + 2f; row < PlayerFigureMeshes.CrownRowHigh; row += 4f)
        {
            foreach (var (t, w) in TrianglesAt(Pixel(new Vector2(256f, row))))
            {
                var tris = Helmet.Triangles;
                // The weights that locate the point on the map also give its place on the shell.
                var p = w.X * Helmet.Vertices[tris[t]] + w.Y * Helmet.Vertices[tris[t + 1]] + w.Z * Helmet.Vertices[tris[t + 2]];
                var normal = FaceNormal(t);
                Assert.True(MathF.Abs(normal.X) < 0.35f && normal.Y > -0.2f, $"stripe row {row} lands on a triangle facing {normal}");
                top = Math.Max(top, normal.Y);
                minZ = Math.Min(minZ, p.Z);
                maxZ = Math.Max(maxZ, p.Z);
            }
        }
        Assert.True(top > 0.95f, "the stripe misses the crown");
        Assert.True(maxZ - minZ > 0.1f * PlayerFigure.StandardHeight, $"the stripe spans only {maxZ - minZ}");

        // Away from the logos, the sides' map stays off the stripe and its edge lines.
        var tris2 = Helmet.Triangles;
        for (int t = 0; t < tris2.Length; t += 3)
        {
            // Only triangles facing almost straight sideways count as sides here.
            if (MathF.Abs(FaceNormal(t).X) < 0.9f) continue;
            foreach (int i in tris2.AsSpan(t, 3))
            {
                var px = Helmet.Uvs[i] * PlayerFigureMeshes.HelmetMapSize;
                // Vertices within a logo's circle are exempt from the stripe rule, with half a
                // pixel of slack for rounding at its rim.
                bool onLogo = Vector2.Distance(px, PlayerFigureMeshes.LeftLogoSpot) <= PlayerFigureMeshes.SideLogoRadius + 0.5f
                    || Vector2.Distance(px, PlayerFigureMeshes.RightLogoSpot) <= PlayerFigureMeshes.SideLogoRadius + 0.5f;
                Assert.True(onLogo || MathF.Abs(px.X - 256f) >= PlayerFigureMeshes.StripeClearance - 0.01f, $"side vertex maps to {px}");
            }
        }
    }

    [Fact]
    public void A_dressed_side_gets_its_own_copy_of_the_stock_helmet_with_the_team_logo_on_both_sides()
    {
        // Stock and logo are single flat colours that differ, so any painted pixel shows up in the
        // comparisons below.
        var stock = new Texture2D(512, 512);
        stock.Fill(new Color32(200, 20, 30, 255));
        var logo = new Texture2D(16, 16);
        logo.Fill(new Color32(250, 250, 0, 255));
        var helmet = TeamDress.WithLogo(stock, logo);

        Assert.NotSame(stock, helmet);
        // Painting must happen on the copy: a changed stock texture would carry one team's logo
        // over to the next helmet made from it.
        Assert.All(stock.GetPixels32(), p => Assert.Equal(new Color32(200, 20, 30, 255), p));
        foreach (var spot in new[] { PlayerFigureMeshes.LeftLogoSpot, PlayerFigureMeshes.RightLogoSpot })
            Assert.NotEqual(stock.GetPixel((int)spot.X, (int)spot.Y), helmet.GetPixel((int)spot.X, (int)spot.Y));
        // The crown band is left as painted.
        Assert.Equal(stock.GetPixel(256, 450), helmet.GetPixel(256, 450));
    }
}
