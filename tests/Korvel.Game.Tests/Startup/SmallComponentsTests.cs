/*
 * Tests two small helpers that share nothing: copying a texture and turning an object without end.
 * Each test opens its own session; the rotation test also steps it with a fixed frame time so that
 * the final angle can be worked out.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;

namespace Korvel.Tests.Startup;

public class SmallComponentsTests
{
    [Fact]
    public void A_texture_copy_is_a_new_texture_with_the_same_pixels()
    {
        using var session = new HeadlessSession();
        var source = new Texture2D(3, 2) { Name = "endzone" };
        source.SetPixel(2, 1, new Color32(10, 20, 30, 255));
        var copy = source.Copy();
        Assert.NotSame(source, copy);
        Assert.Equal("endzone Created In Code", copy.Name);
        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal((TextureFormat.ARGB32, true), (copy.Format, copy.HasMipmaps));
        Assert.Equal(source.GetPixels32(), copy.GetPixels32());
        // Changing the source after the copy shows that the two do not share their pixels.
        source.SetPixel(0, 0, new Color32(1, 1, 1, 1));
        Assert.NotEqual(source.GetPixel(0, 0), copy.GetPixel(0, 0));
    }

    [Fact]
    public void Endless_rotation_turns_backwards_about_the_vertical_and_levels_the_rest()
    {
        using var session = new HeadlessSession();
        var target = new GameObject("sign");
        // The tilts of 20 and 5 degrees are there to be levelled to zero; only the 10 about the
        // vertical counts towards the result.
        target.Transform.EulerAngles = new Vector3(20f, 10f, 5f);
        var rotation = new GameObject("rotator").AddComponent<EndlessRotation>();
        rotation.trans = target.Transform;
        rotation.rotationSpeed = 30f;
        session.Step(30, 1.0 / 60.0);
        var angles = target.Transform.EulerAngles;
        // Angles are compared as the shortest turn from zero, so that 355 and -5 degrees count as
        // equal.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, angles.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, angles.Z), 2);
        Assert.Equal(-5f, MathUtil.DeltaAngle(0f, angles.Y), 1); // 10 − 30 × 0.5 s
    }
}
