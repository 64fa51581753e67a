using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Figures;

/// <summary>
/// The rigid parts of a football player, each in the local space of the bone it rides on, joined into one bone
/// mesh. Built once per body height and shared by every figure of that height (figures differ only in materials).
/// </summary>
internal sealed class PlayerFigureMeshes
{
    // The visor comes first and the shell second, as the uniform's helmet slots are numbered.
    public const int VisorSlot = 0, HelmetSlot = 1, FaceMaskSlot = 2, JerseySlot = 3, PantsSlot = 4, SocksSlot = 5, SkinSlot = 6, CleatsSlot = 7;
    public const int SleevesSlot = 8, BandsSlot = 9;
    public const int SlotCount = 10;

    private static readonly Dictionary<float, BoneMesh> cache = new();

    // A spot of plain jersey colour in the 512 jersey, for jersey parts that show no number.
    public static readonly Vector2 PlainJersey = new(0.6f, 0.2f);

    // Where the composed jersey holds its numbers (the front one turned half round), in texture coordinates.
    public static readonly Vector2 BackNumberCentre = new(156f / 512f, (82f + 32f) / 512f);
    public static readonly Vector2 FrontNumberCentre = new(71f / 512f, (300f + 32f) / 512f);

    // How much of the jersey map one half of the torso spans, and where on the torso the numbers sit.
    public const float TorsoHalfU = 0.135f, TorsoSpanV = 0.36f, BackNumberHeight = 0.55f, FrontNumberHeight = 0.6f;

    private Mesh Pelvis = null!, Torso = null!, Shoulders = null!, Head = null!, Helmet = null!, FaceMask = null!, Visor = null!;
    private Mesh UpperArm = null!, LowerArm = null!, Hand = null!, UpperLeg = null!, LowerLeg = null!, Foot = null!, Sleeve = null!, Band = null!;

    // Below this height on screen a figure draws its coarse mesh: the halved segments cannot be told apart, and
    // the rasteriser's vertex and triangle work is a third.
    private const float CoarseBelowPixels = 80f;

    // Below this a figure is a broadcast's wide-shot speck of twenty or thirty pixels: four-sided limbs and a
    // single mask bar read the same there, at about half the coarse mesh's vertices again.
    private const float DistantBelowPixels = 40f;

    private enum Detail { Full, Coarse, Distant }

    public static BoneMesh For(float height)
    {
        if (!cache.TryGetValue(height, out var mesh))
        {
            mesh = Build(height, Detail.Full).Join();
            var coarse = Build(height, Detail.Coarse).Join();
            coarse.SetLowDetail(Build(height, Detail.Distant).Join(), height, DistantBelowPixels);
            mesh.SetLowDetail(coarse, height, CoarseBelowPixels);
            cache[height] = mesh;
        }
        return mesh;
    }

    private BoneMesh Join()
    {
        var b = new BoneMeshBuilder()
            .Add(Pelvis, Humanoid.Hips, PantsSlot)
            .Add(Torso, Humanoid.Spine, JerseySlot)
            .Add(Shoulders, Humanoid.Spine, JerseySlot)
            .Add(Head, Humanoid.Head, SkinSlot)
            .Add(Helmet, Humanoid.Head, HelmetSlot)
            .Add(FaceMask, Humanoid.Head, FaceMaskSlot);
        foreach (var (upperArm, lowerArm, hand) in new[] { (Humanoid.UpperArmLeft, Humanoid.LowerArmLeft, Humanoid.HandLeft), (Humanoid.UpperArmRight, Humanoid.LowerArmRight, Humanoid.HandRight) })
            b.Add(UpperArm, upperArm, JerseySlot).Add(LowerArm, lowerArm, SkinSlot).Add(Hand, hand, SkinSlot).Add(Sleeve, lowerArm, SleevesSlot).Add(Band, lowerArm, BandsSlot);
        foreach (var (upperLeg, lowerLeg, foot) in new[] { (Humanoid.UpperLegLeft, Humanoid.LowerLegLeft, Humanoid.FootLeft), (Humanoid.UpperLegRight, Humanoid.LowerLegRight, Humanoid.FootRight) })
            b.Add(UpperLeg, upperLeg, PantsSlot).Add(LowerLeg, lowerLeg, SocksSlot).Add(Foot, foot, CleatsSlot);
        // The see-through visor goes last so what is behind it is drawn first.
        b.Add(Visor, Humanoid.Head, VisorSlot);
        return b.Build("Player Figure");
    }

    /// <summary>
    /// The parts of a figure of height <paramref name="h"/>; coarse parts have about half the segments and fewer
    /// face-mask bars, distant ones about a third of the segments and one bar.
    /// </summary>
    private static PlayerFigureMeshes Build(float h, Detail detail)
    {
        bool coarse = detail != Detail.Full, distant = detail == Detail.Distant;
        // Segments around a part, and rings along a round one.
        int S(int segments) => distant ? Math.Max(4, (segments + 2) / 3) : coarse ? Math.Max(5, (segments + 1) / 2) : segments;
        int R(int rings) => distant ? Math.Max(2, (rings + 2) / 3) : coarse ? Math.Max(3, (rings + 1) / 2) : rings;
        var p = new Humanoid.Proportions(h);
        var m = new PlayerFigureMeshes();
        float torsoTop = p.ShoulderHeight - p.HipsHeight - p.SpineRise;

        m.Pelvis = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.07f * h, 0f), new Vector3(0f, 0.06f * h, 0f), new Vector2(0.118f * h, 0.07f * h), new Vector2(0.1f * h, 0.064f * h), 10, new Vector4(0f, 0f, 1f, 1f))
            .Build("Figure Pelvis");

        // The jersey's body carries the numbers; shoulder pads and collar on top show its plain colour.
        m.Torso = TorsoTube(-0.01f * h, torsoTop * 0.92f, new Vector2(0.1f * h, 0.068f * h), new Vector2(0.15f * h, 0.088f * h), distant ? 3 : coarse ? 4 : 8, distant ? 1 : coarse ? 2 : 4);
        m.Shoulders = new MeshBuilder { DefaultUv = PlainJersey }
            .AddEllipsoid(new Vector3(0f, torsoTop * 0.9f, -0.004f * h), new Vector3(0.19f * h, 0.07f * h, 0.105f * h), Quaternion.Identity, R(6), S(16), MathF.PI * 0.55f)
            .AddFrustum(new Vector3(0f, torsoTop * 0.92f, 0f), new Vector3(0f, torsoTop + 0.035f * h, 0f), new Vector2(0.045f * h, 0.045f * h), new Vector2(0.04f * h, 0.04f * h), S(8))
            .Build("Figure Shoulders");

        m.Head = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, 0.068f * h, 0.006f * h), new Vector3(0.05f * h, 0.064f * h, 0.058f * h), Quaternion.Identity, R(7), S(12))
            .AddFrustum(new Vector3(0f, -0.025f * h, 0f), new Vector3(0f, 0.03f * h, 0.004f * h), new Vector2(0.037f * h), new Vector2(0.034f * h), S(8))
            .Build("Figure Head");

        // The shell is tipped back so its opening faces the front and the chin.
        var helmetCentre = new Vector3(0f, 0.078f * h, -0.006f * h);
        var helmetRadii = new Vector3(0.066f * h, 0.074f * h, 0.078f * h);
        m.Helmet = MapHelmet(new MeshBuilder()
            .AddEllipsoid(helmetCentre, helmetRadii, MathUtil.Euler(-38f, 0f, 0f), R(8), S(16), MathF.PI * 0.64f)
            .Build("Figure Helmet"), helmetCentre, helmetRadii);
        m.Visor = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.07f * h, 0.066f * h), new Vector3(0.088f * h, 0.026f * h, 0.002f * h), MathUtil.Euler(-8f, 0f, 0f))
            .Build("Figure Visor");

        // A coarse mask keeps its middle bar across and the three upright ones, as thin three-sided bars.
        var mask = new MeshBuilder();
        float front = 0.084f * h, bar = 0.0055f * h;
        int barSides = coarse ? 3 : 6;
        foreach (float y in coarse ? stackalloc[] { 0.043f * h } : stackalloc[] { 0.018f * h, 0.043f * h, 0.068f * h })
        {
            var left = new Vector3(-0.058f * h, y + 0.012f * h, front - 0.03f * h);
            var leftFront = new Vector3(-0.03f * h, y, front - 0.004f * h);
            var rightFront = new Vector3(0.03f * h, y, front - 0.004f * h);
            var right = new Vector3(0.058f * h, y + 0.012f * h, front - 0.03f * h);
            // From afar only the bar across the front is left.
            if (distant) mask.AddBar(leftFront, rightFront, bar, barSides);
            else mask.AddBar(left, leftFront, bar, barSides).AddBar(leftFront, rightFront, bar, barSides).AddBar(rightFront, right, bar, barSides);
        }
        if (!distant) mask.AddBar(new Vector3(0f, 0.012f * h, front), new Vector3(0f, 0.075f * h, front - 0.006f * h), bar, barSides);
        foreach (float side in distant ? ReadOnlySpan<float>.Empty : stackalloc[] { -1f, 1f })
            mask.AddBar(new Vector3(side * 0.03f * h, 0.015f * h, front - 0.004f * h), new Vector3(side * 0.03f * h, 0.072f * h, front - 0.006f * h), bar, barSides);
        m.FaceMask = mask.Build("Figure Face Mask");

        m.UpperArm = new MeshBuilder { DefaultUv = PlainJersey }
            .AddFrustum(new Vector3(0f, 0.02f * h, 0f), new Vector3(0f, -p.UpperArm, 0f), new Vector2(0.048f * h), new Vector2(0.036f * h), S(9))
            .Build("Figure Upper Arm");
        m.LowerArm = new MeshBuilder()
            .AddFrustum(Vector3.Zero, new Vector3(0f, -p.LowerArm, 0f), new Vector2(0.034f * h), new Vector2(0.026f * h), S(8))
            .Build("Figure Lower Arm");
        m.Hand = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, -0.042f * h, 0.004f * h), new Vector3(0.024f * h, 0.046f * h, 0.016f * h), Quaternion.Identity, R(5), S(8))
            .Build("Figure Hand");
        m.Sleeve = new MeshBuilder()
            .AddFrustum(new Vector3(0f, 0.005f * h, 0f), new Vector3(0f, -p.LowerArm * 0.7f, 0f), new Vector2(0.037f * h), new Vector2(0.03f * h), S(8))
            .Build("Figure Sleeve");
        m.Band = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -p.LowerArm * 0.78f, 0f), new Vector3(0f, -p.LowerArm * 0.92f, 0f), new Vector2(0.031f * h), new Vector2(0.029f * h), S(8))
            .Build("Figure Band");
        m.UpperLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, 0.04f * h, 0f), new Vector3(0f, -p.UpperLeg - 0.025f * h, 0f), new Vector2(0.074f * h, 0.076f * h), new Vector2(0.046f * h, 0.05f * h), S(10), new Vector4(0f, 0f, 1f, 1f))
            .Build("Figure Upper Leg");
        m.LowerLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.01f * h, 0f), new Vector3(0f, -p.LowerLeg + 0.015f * h, 0f), new Vector2(0.044f * h, 0.046f * h), new Vector2(0.028f * h), S(9))
            .Build("Figure Lower Leg");
        m.Foot = new MeshBuilder()
            .AddBox(new Vector3(0f, -p.AnkleHeight * 0.5f, 0.03f * h), new Vector3(0.058f * h, p.AnkleHeight, 0.14f * h), Quaternion.Identity)
            .Build("Figure Foot");
        return m;
    }

    /// <summary>
    /// The jersey's body as an open tube split at the sides, so the front and the back each take their own patch of
    /// the jersey map: the back upright around the back number, the front turned half round as the writer draws it.
    /// </summary>
    public static Mesh TorsoTube(float bottom, float top, Vector2 radiiBottom, Vector2 radiiTop, int segmentsPerHalf, int rows)
    {
        int columns = segmentsPerHalf + 1, ringCount = rows + 1, perHalf = columns * ringCount;
        var vertices = new Vector3[2 * perHalf];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[2 * segmentsPerHalf * rows * 6];
        int t = 0;
        for (int half = 0; half < 2; half++)
        {
            bool front = half == 0;
            for (int r = 0; r < ringCount; r++)
            {
                float ring = r / (float)rows, y = bottom + (top - bottom) * ring;
                var radii = Vector2.Lerp(radiiBottom, radiiTop, ring);
                for (int c = 0; c < columns; c++)
                {
                    // Front from the figure's left side (-X) round to its right; back from the right round to the left.
                    float angle = (front ? -0.5f : 0.5f) * MathF.PI + MathF.PI * c / segmentsPerHalf;
                    float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
                    int i = half * perHalf + r * columns + c;
                    vertices[i] = new Vector3(sin * radii.X, y, cos * radii.Y);
                    normals[i] = Vector3.Normalize(new Vector3(sin / radii.X, 0f, cos / radii.Y));
                    float across = sin * TorsoHalfU;
                    uvs[i] = front
                        ? new Vector2(FrontNumberCentre.X + across, FrontNumberCentre.Y - (ring - FrontNumberHeight) * TorsoSpanV)
                        : new Vector2(BackNumberCentre.X + across, BackNumberCentre.Y + (ring - BackNumberHeight) * TorsoSpanV);
                }
            }
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < segmentsPerHalf; c++)
                {
                    int a = half * perHalf + r * columns + c, b = a + 1, d = a + columns, e = d + 1;
                    triangles[t++] = a; triangles[t++] = d; triangles[t++] = b;
                    triangles[t++] = b; triangles[t++] = d; triangles[t++] = e;
                }
        }
        return new Mesh("Figure Torso", vertices, normals, uvs, triangles);
    }

    /// <summary>The helmet of a figure of that height, in the head bone's space.</summary>
    public static Mesh HelmetFor(float height) => Build(height, Detail.Full).Helmet;

    // Where the helmet texture takes its two side logos, in pixels of the 512 map (rows from the bottom), and the
    // texture directions of the stamped logo's right and up there; the stamp tilts them 18 degrees towards the crown.
    public const float HelmetMapSize = 512f, SideLogoRadius = 38f;
    public static readonly Vector2 LeftLogoSpot = new(210f, 335f), RightLogoSpot = new(390f, 313f);
    private static readonly (Vector2 Right, Vector2 Up) LeftLogoAxes = (new(0.951f, -0.309f), new(0.309f, 0.951f));
    private static readonly (Vector2 Right, Vector2 Up) RightLogoAxes = (new(0.951f, 0.309f), new(-0.309f, 0.951f));

    // The crown stripe's band of the map: columns either side of the centre, and rows clear of the logos and the rim.
    public const float CrownHalfWidth = 40f, CrownRowLow = 392f, CrownRowHigh = 500f;
    public const float StripeClearance = 28f;
    private const float CrownAngle = 40f * MathF.PI / 180f;

    // The side logo's width on the shell, against the shell's height.
    private const float SideLogoSpan = 0.9f;

    /// <summary>
    /// The helmet map in three patches. The crown, within 40 degrees of the top seen from the front, unrolls round
    /// the front-back axis onto the centre columns, so the stripe runs from the brow over the crown to the neck.
    /// Each side is projected flat onto its logo spot, upright and seen from outside; side points that would reach
    /// the stripe are pulled back onto plain shell or the logo, so nothing of the stripe shows on the sides.
    /// </summary>
    private static Mesh MapHelmet(Mesh shell, Vector3 centre, Vector3 radii)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new int[shell.Triangles.Length];
        var copies = new Dictionary<(int Vertex, int Patch), int>();
        float scale = 2f * SideLogoRadius / (SideLogoSpan * radii.Y);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var mid = (shell.Vertices[shell.Triangles[t]] + shell.Vertices[shell.Triangles[t + 1]] + shell.Vertices[shell.Triangles[t + 2]]) / 3f - centre;
            int patch = MathF.Abs(MathF.Atan2(mid.X, mid.Y)) < CrownAngle ? 0 : mid.X < 0f ? -1 : 1;
            // Behind the logo, on the stripe's side of the map, the shell takes a plain column beside the crown instead.
            if (patch != 0 && SideOffset(mid, patch, scale).X * patch < -SideLogoRadius) patch *= 2;
            for (int k = 0; k < 3; k++)
            {
                int source = shell.Triangles[t + k];
                if (!copies.TryGetValue((source, patch), out int index))
                {
                    copies[(source, patch)] = index = vertices.Count;
                    vertices.Add(shell.Vertices[source]);
                    normals.Add(shell.Normals[source]);
                    uvs.Add(HelmetUv(shell.Vertices[source] - centre, radii, patch, scale) / HelmetMapSize);
                }
                triangles[t + k] = index;
            }
        }
        return new Mesh(shell.Name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles);
    }

    /// <summary>Where on its side's logo spot a shell point lies, in pixels: upright, and the right way round from outside.</summary>
    private static Vector2 SideOffset(Vector3 local, int patch, float scale)
    {
        var (right, up) = patch < 0 ? LeftLogoAxes : RightLogoAxes;
        // The stamp leaves the logo mirrored in the map, so the logo's right runs to the back on the figure's left
        // side and to the front on its right.
        return (patch < 0 ? -local.Z : local.Z) * scale * right + local.Y * scale * up;
    }

    private static Vector2 HelmetUv(Vector3 local, Vector3 radii, int patch, float scale)
    {
        if (patch == 0)
        {
            float across = Math.Clamp(MathF.Atan2(local.X, local.Y) / CrownAngle, -1.5f, 1.5f);
            float along = Math.Clamp(0.5f + 0.5f * local.Z / radii.Z, 0f, 1f);
            return new Vector2(HelmetMapSize / 2f + across * CrownHalfWidth, CrownRowLow + along * (CrownRowHigh - CrownRowLow));
        }
        if (Math.Abs(patch) == 2)
            return new Vector2(HelmetMapSize / 2f + MathF.Sign(patch) * 1.5f * CrownHalfWidth, (CrownRowLow + CrownRowHigh) / 2f);
        bool left = patch < 0;
        // Kept off the stripe and its edge lines (26 columns each way of the centre), but for the logo block itself.
        var spot = left ? LeftLogoSpot : RightLogoSpot;
        var offset = SideOffset(local, patch, scale);
        float reach = MathF.Abs(offset.Y) < SideLogoRadius ? MathF.Sqrt(SideLogoRadius * SideLogoRadius - offset.Y * offset.Y) : 0f;
        var uv = spot + offset;
        uv.X = left
            ? MathF.Min(uv.X, MathF.Max(HelmetMapSize / 2f - StripeClearance, spot.X + reach))
            : MathF.Max(uv.X, MathF.Min(HelmetMapSize / 2f + StripeClearance, spot.X - reach));
        return new Vector2(Math.Clamp(uv.X, 4f, HelmetMapSize - 4f), Math.Clamp(uv.Y, 24f, HelmetMapSize - 4f));
    }
}
