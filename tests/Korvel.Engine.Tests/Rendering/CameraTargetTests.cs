/*
 * Covers a camera that draws into a render texture, the texture that stands for that target in the
 * UI, and the layer mask of a camera. The first two tests build a target, check what follows from
 * its size or identity, then destroy it and check what is left. Each test opens its own
 * HeadlessSession before it makes engine objects and disposes it at the end.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Xunit;

namespace Korvel.Engine.Tests.Rendering;

public class CameraTargetTests
{
    [Fact]
    public void A_camera_with_a_target_measures_in_the_target_and_falls_back_to_the_window_once_it_is_destroyed()
    {
        using var session = new HeadlessSession();
        // The window gets a shape unlike the target's, 1280 by 720 against 400 by 800, so the
        // aspect tells which of the two the camera measures in.
        Screen.SetSize(1280, 720);
        var camera = new GameObject("Preview Camera").AddComponent<Camera>();
        var target = new RenderTexture(400, 800);
        camera.TargetTexture = target;

        Assert.True(camera.DrawsToTexture);
        Assert.Equal(0.5f, camera.Aspect, 4);
        // The centre of the view is the centre of the picture, not of the window.
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        // The origin lies straight ahead of the camera, so it must land at half of 400 by 800.
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(new Vector2(200f, 400f), new Vector2(centre.X, centre.Y));

        EngineObject.DestroyImmediate(target);
        Assert.False(camera.DrawsToTexture);
        Assert.Equal(1280f / 720f, camera.Aspect, 4);
    }

    [Fact]
    public void The_target_texture_stands_for_the_target_in_sprites_and_goes_with_it()
    {
        using var session = new HeadlessSession();
        var target = new RenderTexture(256, 128);
        var picture = target.Texture;
        Assert.Same(target, picture.RenderSource);
        Assert.Equal((256, 128), (picture.Width, picture.Height));

        // A UI image shows it like any picture; headless nothing is drawn into it.
        var canvas = UiBuild.NewCanvas("Canvas", new Vector2(1920f, 1080f));
        var image = canvas.RectTransform.Child("Preview").AddImage(Color.White);
        image.Sprite = Sprite.Create(picture);
        Assert.Same(picture, image.Sprite!.Texture);
        Assert.Null(new Texture2D(4, 4).RenderSource);

        EngineObject.DestroyImmediate(target);
        Assert.False(picture.IsAlive);
        // Destroying the target has to take its picture along and also remove it from the list of
        // render textures.
        Assert.DoesNotContain(target, RenderTexture.All);
    }

    /// <summary>
    /// Layers run from 0 to 31. C# takes an int shift count modulo 32, so 1 &lt;&lt; 32 is 1 and 1
    /// &lt;&lt; -1 is bit 31; a bare mask test would accept layers 32 and -1 under a full mask. The
    /// last two cases therefore need a range check.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1 << 8, 8, true)]
    [InlineData(1 << 8, 0, false)]
    [InlineData(~(1 << 8), 8, false)]
    [InlineData(-1, 32, false)]
    [InlineData(-1, -1, false)]
    public void The_culling_mask_picks_the_layers_a_camera_draws(int mask, int layer, bool drawn)
    {
        using var session = new HeadlessSession();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.CullingMask = mask;
        Assert.Equal(drawn, camera.DrawsLayer(layer));
    }
}
