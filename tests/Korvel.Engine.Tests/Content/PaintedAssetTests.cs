using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Content;

public sealed class PaintedAssetTests
{
    [Fact]
    public void A_painted_asset_is_made_on_first_load_shared_while_held_and_freed_with_its_last_handle()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Use();
        int painted = 0;
        ContentStore.RegisterPainter("square", argument =>
        {
            painted++;
            var texture = new Texture2D(int.Parse(argument), int.Parse(argument));
            texture.Fill(new Color32(9, 8, 7));
            return texture;
        });
        Assert.True(ContentStore.AddPaintedAsset("art/square", "square", "4"));
        Assert.False(ContentStore.AddPaintedAsset("art/square", "square", "5"));
        Assert.True(ContentStore.IsValidKey("art/square"));

        var first = ContentStore.LoadAssetAsync<Texture2D>("art/square");
        var second = ContentStore.LoadAssetAsync<Texture2D>("art/square");
        var texture = first.WaitForCompletion()!;
        Assert.Same(texture, second.WaitForCompletion());
        Assert.Equal(1, painted);
        Assert.Equal(4, texture.Width);
        Assert.Equal("art/square", texture.Name);

        var sprite = ContentStore.LoadAssetAsync<Sprite>("art/square");
        Assert.Equal(4, sprite.WaitForCompletion()!.Texture.Width);

        first.Release();
        Assert.True(texture);
        second.Release();
        Assert.False(texture);
        sprite.Release();
    }

    [Fact]
    public void A_painted_asset_whose_painter_is_missing_fails_its_load()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Use();
        ContentStore.AddPaintedAsset("art/nobody", "no-such-painter", "");
        var handle = ContentStore.LoadAssetAsync<Texture2D>("art/nobody");
        Assert.Null(handle.WaitForCompletion());
        Assert.Equal(ContentStatus.Failed, handle.Status);
        handle.Release();
    }
}
