/*
 * Pins where and how strongly the blob shadows fall under a standing figure and under a ball in
 * flight. Each test goes through Cast, which runs BlobShadows.For on a point above the ground and
 * hands back the blobs it wrote. The blobs lie on the ground plane, so the Y of a Centre is
 * compared with the world Z of the point.
 */
using System.Numerics;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Tests.Rendering;

public sealed class BlobShadowTests
{
    /// <summary>
    /// The direction the light travels, not where the sun stands: west and down in equal parts, so
    /// a point 1 up lands its shadow 1 towards -X.
    /// </summary>
    private static readonly Vector3 SunFromEast = Vector3.Normalize(new Vector3(-1f, -1f, 0f));

    /// <summary>
    /// For fills the caller's buffer and returns how many entries it wrote. The slice drops the
    /// rest, so the length of the result is the shadow count.
    /// </summary>
    private static ShadowBlob[] Cast(Vector3 point, bool standing, ShadowMode mode, Vector3 light)
    {
        var blobs = new ShadowBlob[BlobShadows.MaxPerCaster];
        return blobs[..BlobShadows.For(point, 0.4f, standing, mode, light, blobs)];
    }

    [Fact]
    public void A_standing_figure_in_sun_casts_one_shadow_away_from_the_sun_starting_at_its_feet()
    {
        var blob = Assert.Single(Cast(new Vector3(10f, 1f, 5f), true, ShadowMode.Sun, SunFromEast));
        Assert.Equal(-1f, blob.Along.X, 4);
        // A sun 45 degrees up: the hips' shadow lands one metre west of the feet.
        Assert.Equal(new Vector2(9f, 5f), blob.Centre);
        Assert.InRange(blob.Centre.X + blob.HalfLength * blob.Along.X, 7.5f, 8f);
        Assert.InRange(blob.Centre.X - blob.HalfLength * blob.Along.X, 10f, 10.5f);
        Assert.Equal(0.4f, blob.HalfWidth);
    }

    [Fact]
    public void A_ball_in_flight_throws_a_shadow_of_its_own_size_that_fades_with_height_and_is_gone_high_up()
    {
        var low = Assert.Single(Cast(new Vector3(0f, 1f, 0f), false, ShadowMode.Sun, SunFromEast));
        var high = Assert.Single(Cast(new Vector3(0f, 8f, 0f), false, ShadowMode.Sun, SunFromEast));
        Assert.InRange(low.HalfLength, 0.4f, 0.6f);
        Assert.Equal(-8f, high.Centre.X, 4);
        Assert.True(high.Alpha < low.Alpha);
        Assert.Empty(Cast(new Vector3(0f, BlobShadows.FadeHeight + 1f, 0f), false, ShadowMode.Sun, SunFromEast));
    }

    [Fact]
    public void A_sun_near_the_horizon_cannot_stretch_a_shadow_across_the_field()
    {
        // Unlimited, this slope of 1 in 100 would throw the shadow of a point 1 up about 100 units
        // away.
        var blob = Assert.Single(Cast(new Vector3(0f, 1f, 0f), true, ShadowMode.Sun, Vector3.Normalize(new Vector3(1f, -0.01f, 0f))));
        Assert.InRange(blob.Centre.X, 2f, 3f);
    }

    [Theory]
    [InlineData(ShadowMode.None, 0)]
    [InlineData(ShadowMode.Floodlights, 4)]
    [InlineData(ShadowMode.Overcast, 1)]
    public void Floodlights_give_four_faint_shadows_round_the_feet_an_overcast_sky_one_patch_below_and_none_gives_none(ShadowMode mode, int count)
    {
        var blobs = Cast(new Vector3(3f, 1f, -2f), true, mode, SunFromEast);
        Assert.Equal(count, blobs.Length);
        // The mean below divides by the count, so the empty case must leave first.
        if (count == 0) return;
        var middle = blobs.Aggregate(Vector2.Zero, (sum, b) => sum + b.Centre) / count;
        Assert.Equal(3f, middle.X, 3);
        Assert.Equal(-2f, middle.Y, 3);
        Assert.All(blobs, b => Assert.InRange(b.Alpha, 0.1f, 0.35f));
    }
}
