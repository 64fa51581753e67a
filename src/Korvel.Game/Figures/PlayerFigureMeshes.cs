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

    public static BoneMesh For(float height)
    {
        if (!cache.TryGetValue(height, out var mesh)) cache[height] = mesh = Build(height).Join();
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

    private static PlayerFigureMeshes Build(float h)
    {
        var p = new Humanoid.Proportions(h);
        var m = new PlayerFigureMeshes();
        float torsoTop = p.ShoulderHeight - p.HipsHeight - p.SpineRise;

        m.Pelvis = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.07f * h, 0f), new Vector3(0f, 0.06f * h, 0f), new Vector2(0.118f * h, 0.07f * h), new Vector2(0.1f * h, 0.064f * h), 10, new Vector4(0f, 0f, 1f, 1f))
            .Build("Figure Pelvis");

        // The jersey's body carries the numbers; shoulder pads and collar on top show its plain colour.
        m.Torso = TorsoTube(-0.01f * h, torsoTop * 0.92f, new Vector2(0.1f * h, 0.068f * h), new Vector2(0.15f * h, 0.088f * h), 8, 4);
        m.Shoulders = new MeshBuilder { DefaultUv = PlainJersey }
            .AddEllipsoid(new Vector3(0f, torsoTop * 0.9f, -0.004f * h), new Vector3(0.19f * h, 0.07f * h, 0.105f * h), Quaternion.Identity, 6, 16, MathF.PI * 0.55f)
            .AddFrustum(new Vector3(0f, torsoTop * 0.92f, 0f), new Vector3(0f, torsoTop + 0.035f * h, 0f), new Vector2(0.045f * h, 0.045f * h), new Vector2(0.04f * h, 0.04f * h), 8)
            .Build("Figure Shoulders");

        m.Head = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, 0.068f * h, 0.006f * h), new Vector3(0.05f * h, 0.064f * h, 0.058f * h), Quaternion.Identity, 7, 12)
            .AddFrustum(new Vector3(0f, -0.025f * h, 0f), new Vector3(0f, 0.03f * h, 0.004f * h), new Vector2(0.037f * h), new Vector2(0.034f * h), 8)
            .Build("Figure Head");

        // The shell is tipped back so its opening faces the front and the chin.
        var helmetCentre = new Vector3(0f, 0.078f * h, -0.006f * h);
        var helmetRadii = new Vector3(0.066f * h, 0.074f * h, 0.078f * h);
        m.Helmet = new MeshBuilder()
            .AddEllipsoid(helmetCentre, helmetRadii, MathUtil.Euler(-38f, 0f, 0f), 8, 16, MathF.PI * 0.64f)
            .Build("Figure Helmet");
        MapHelmet(m.Helmet, helmetCentre, helmetRadii);
        m.Visor = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.07f * h, 0.066f * h), new Vector3(0.088f * h, 0.026f * h, 0.002f * h), MathUtil.Euler(-8f, 0f, 0f))
            .Build("Figure Visor");

        var mask = new MeshBuilder();
        float front = 0.084f * h, bar = 0.0055f * h;
        foreach (float y in stackalloc[] { 0.018f * h, 0.043f * h, 0.068f * h })
        {
            var left = new Vector3(-0.058f * h, y + 0.012f * h, front - 0.03f * h);
            var leftFront = new Vector3(-0.03f * h, y, front - 0.004f * h);
            var rightFront = new Vector3(0.03f * h, y, front - 0.004f * h);
            var right = new Vector3(0.058f * h, y + 0.012f * h, front - 0.03f * h);
            mask.AddBar(left, leftFront, bar).AddBar(leftFront, rightFront, bar).AddBar(rightFront, right, bar);
        }
        mask.AddBar(new Vector3(0f, 0.012f * h, front), new Vector3(0f, 0.075f * h, front - 0.006f * h), bar);
        foreach (float side in stackalloc[] { -1f, 1f })
            mask.AddBar(new Vector3(side * 0.03f * h, 0.015f * h, front - 0.004f * h), new Vector3(side * 0.03f * h, 0.072f * h, front - 0.006f * h), bar);
        m.FaceMask = mask.Build("Figure Face Mask");

        m.UpperArm = new MeshBuilder { DefaultUv = PlainJersey }
            .AddFrustum(new Vector3(0f, 0.02f * h, 0f), new Vector3(0f, -p.UpperArm, 0f), new Vector2(0.048f * h), new Vector2(0.036f * h), 9)
            .Build("Figure Upper Arm");
        m.LowerArm = new MeshBuilder()
            .AddFrustum(Vector3.Zero, new Vector3(0f, -p.LowerArm, 0f), new Vector2(0.034f * h), new Vector2(0.026f * h), 8)
            .Build("Figure Lower Arm");
        m.Hand = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, -0.042f * h, 0.004f * h), new Vector3(0.024f * h, 0.046f * h, 0.016f * h), Quaternion.Identity, 5, 8)
            .Build("Figure Hand");
        m.Sleeve = new MeshBuilder()
            .AddFrustum(new Vector3(0f, 0.005f * h, 0f), new Vector3(0f, -p.LowerArm * 0.7f, 0f), new Vector2(0.037f * h), new Vector2(0.03f * h), 8)
            .Build("Figure Sleeve");
        m.Band = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -p.LowerArm * 0.78f, 0f), new Vector3(0f, -p.LowerArm * 0.92f, 0f), new Vector2(0.031f * h), new Vector2(0.029f * h), 8)
            .Build("Figure Band");
        m.UpperLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, 0.04f * h, 0f), new Vector3(0f, -p.UpperLeg - 0.025f * h, 0f), new Vector2(0.074f * h, 0.076f * h), new Vector2(0.046f * h, 0.05f * h), 10, new Vector4(0f, 0f, 1f, 1f))
            .Build("Figure Upper Leg");
        m.LowerLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.01f * h, 0f), new Vector3(0f, -p.LowerLeg + 0.015f * h, 0f), new Vector2(0.044f * h, 0.046f * h), new Vector2(0.028f * h), 9)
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

    /// <summary>The helmet map seen from above: its centre stripe runs from the brow over the crown to the neck.</summary>
    private static void MapHelmet(Mesh helmet, Vector3 centre, Vector3 radii)
    {
        var uvs = helmet.Uvs;
        for (int i = 0; i < uvs.Length; i++)
        {
            var local = helmet.Vertices[i] - centre;
            uvs[i] = new Vector2(0.5f + 0.5f * Math.Clamp(local.X / radii.X, -1f, 1f), Math.Clamp(0.5f + 0.5f * local.Z / radii.Z, 0.05f, 1f));
        }
    }
}
