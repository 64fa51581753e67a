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
    public const int HelmetSlot = 0, FaceMaskSlot = 1, JerseySlot = 2, PantsSlot = 3, SocksSlot = 4, SkinSlot = 5, CleatsSlot = 6;
    public const int SlotCount = 7;

    private static readonly Dictionary<float, BoneMesh> cache = new();

    // A spot of plain jersey colour in the jersey texture, for jersey parts that show no number.
    private static readonly Vector2 PlainJersey = new(0.5f, 0.04f);

    private Mesh Pelvis = null!, Torso = null!, Head = null!, Helmet = null!, FaceMask = null!;
    private Mesh UpperArm = null!, LowerArm = null!, Hand = null!, UpperLeg = null!, LowerLeg = null!, Foot = null!;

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
            .Add(Head, Humanoid.Head, SkinSlot)
            .Add(Helmet, Humanoid.Head, HelmetSlot)
            .Add(FaceMask, Humanoid.Head, FaceMaskSlot);
        foreach (var (upperArm, lowerArm, hand) in new[] { (Humanoid.UpperArmLeft, Humanoid.LowerArmLeft, Humanoid.HandLeft), (Humanoid.UpperArmRight, Humanoid.LowerArmRight, Humanoid.HandRight) })
            b.Add(UpperArm, upperArm, JerseySlot).Add(LowerArm, lowerArm, SkinSlot).Add(Hand, hand, SkinSlot);
        foreach (var (upperLeg, lowerLeg, foot) in new[] { (Humanoid.UpperLegLeft, Humanoid.LowerLegLeft, Humanoid.FootLeft), (Humanoid.UpperLegRight, Humanoid.LowerLegRight, Humanoid.FootRight) })
            b.Add(UpperLeg, upperLeg, PantsSlot).Add(LowerLeg, lowerLeg, SocksSlot).Add(Foot, foot, CleatsSlot);
        return b.Build("Player Figure");
    }

    private static PlayerFigureMeshes Build(float h)
    {
        var p = new Humanoid.Proportions(h);
        var m = new PlayerFigureMeshes();
        float torsoTop = p.ShoulderHeight - p.HipsHeight - p.SpineRise;

        m.Pelvis = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.07f * h, 0f), new Vector3(0f, 0.06f * h, 0f), new Vector2(0.118f * h, 0.07f * h), new Vector2(0.1f * h, 0.064f * h))
            .Build("Figure Pelvis");

        // Jersey over the chest, shoulder pads on top; the number is mapped around the chest.
        var torso = new MeshBuilder { DefaultUv = PlainJersey };
        torso.AddFrustum(new Vector3(0f, -0.01f * h, 0f), new Vector3(0f, torsoTop * 0.92f, 0f), new Vector2(0.1f * h, 0.068f * h), new Vector2(0.15f * h, 0.088f * h), 14, new Vector4(0f, 0f, 1f, 1f));
        torso.AddEllipsoid(new Vector3(0f, torsoTop * 0.9f, -0.004f * h), new Vector3(0.19f * h, 0.07f * h, 0.105f * h), Quaternion.Identity, 6, 16, MathF.PI * 0.55f);
        torso.AddFrustum(new Vector3(0f, torsoTop * 0.92f, 0f), new Vector3(0f, torsoTop + 0.035f * h, 0f), new Vector2(0.045f * h, 0.045f * h), new Vector2(0.04f * h, 0.04f * h), 8);
        m.Torso = torso.Build("Figure Torso");

        m.Head = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, 0.068f * h, 0.006f * h), new Vector3(0.05f * h, 0.064f * h, 0.058f * h), Quaternion.Identity, 7, 12)
            .AddFrustum(new Vector3(0f, -0.025f * h, 0f), new Vector3(0f, 0.03f * h, 0.004f * h), new Vector2(0.037f * h), new Vector2(0.034f * h), 8)
            .Build("Figure Head");

        // The shell is tipped back so its opening faces the front and the chin.
        m.Helmet = new MeshBuilder()
            .AddEllipsoid(new Vector3(0f, 0.078f * h, -0.006f * h), new Vector3(0.066f * h, 0.074f * h, 0.078f * h), MathUtil.Euler(-38f, 0f, 0f), 8, 16, MathF.PI * 0.64f)
            .Build("Figure Helmet");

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
        m.UpperLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, 0.04f * h, 0f), new Vector3(0f, -p.UpperLeg - 0.025f * h, 0f), new Vector2(0.074f * h, 0.076f * h), new Vector2(0.046f * h, 0.05f * h), 10)
            .Build("Figure Upper Leg");
        m.LowerLeg = new MeshBuilder()
            .AddFrustum(new Vector3(0f, -0.01f * h, 0f), new Vector3(0f, -p.LowerLeg + 0.015f * h, 0f), new Vector2(0.044f * h, 0.046f * h), new Vector2(0.028f * h), 9)
            .Build("Figure Lower Leg");
        m.Foot = new MeshBuilder()
            .AddBox(new Vector3(0f, -p.AnkleHeight * 0.5f, 0.03f * h), new Vector3(0.058f * h, p.AnkleHeight, 0.14f * h), Quaternion.Identity)
            .Build("Figure Foot");
        return m;
    }
}
