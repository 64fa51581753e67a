/*
 * Covers assets that are drawn by code on demand instead of read from a file. A painter is
 * registered under a name, and a painted asset then ties a key to that painter and an argument
 * string. Loading the key runs the painter, after which the picture is shared and released like
 * any other. The tests also cover listing such assets while the catalogue is being read ahead, and
 * a painter name that was never registered.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Content;

public sealed class PaintedAssetTests
{
    [Fact]
    public void A_painted_asset_is_made_on_first_load_shared_while_held_and_let_go_with_its_last_handle()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Use();
        int painted = 0;
        ContentStore.RegisterPainter("square", argument =>
        {
            // Counts runs of the painter, so the test can tell a shared picture from one painted
            // twice.
            painted++;
            // The argument arrives as the plain string given at listing, so each painter parses
            // its own; here "4" becomes a 4 by 4 texture.
            var texture = new Texture2D(int.Parse(argument), int.Parse(argument));
            texture.Fill(new Color32(9, 8, 7));
            return texture;
        });
        Assert.True(ContentStore.AddPaintedAsset("art/square", "square", "4"));
        // The refused second listing must leave the first untouched: the texture loaded below is 4
        // wide, not 5.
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
        Assert.True(ContentStore.IsLoaded("art/square"));
        second.Release();
        // The sprite's handle must go as well before the key is checked, since a handle of either
        // type can keep it loaded.
        sprite.Release();
        // Let go of by the store; a later load paints it afresh (the old picture lives on while anything shows it).
        Assert.False(ContentStore.IsLoaded("art/square"));
        Assert.NotSame(texture, ContentStore.LoadAssetAsync<Texture2D>("art/square").WaitForCompletion());
    }

    /// <summary>A start lists the painted pictures while the catalogue is still read on a pool thread.</summary>
    [Fact]
    public void Painted_assets_listed_while_the_catalogue_is_read_ahead_join_it_and_a_clash_keeps_the_file_entry()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Picture("art/file", "file.png", new Color32(1, 2, 3)).Use();
        ContentStore.ReadCatalogueAhead();
        // The return values are ignored on purpose: while the read may still be under way, a clash
        // shows up later among the catalogue's Problems.
        ContentStore.AddPaintedAsset("art/square", "square", "4");
        ContentStore.AddPaintedAsset("art/file", "square", "4");

        Assert.True(ContentStore.Catalogue.TryGet("art/square", out var painted));
        Assert.Equal(AssetKind.Painted, painted.Kind);
        Assert.True(ContentStore.Catalogue.TryGet("art/file", out var file));
        Assert.Equal(AssetKind.Texture, file.Kind);
        Assert.Contains(ContentStore.Catalogue.Problems, p => p.Contains("'art/file' is already used", StringComparison.Ordinal));
        // Once read, a clash is told at once again.
        Assert.False(ContentStore.AddPaintedAsset("art/square", "square", "5"));
    }

    [Fact]
    public void A_painted_asset_whose_painter_is_missing_fails_its_load()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Use();
        // Listing does not need the painter to exist. The missing name comes to light only when
        // the asset is loaded, as a failed handle with a null result.
        ContentStore.AddPaintedAsset("art/nobody", "no-such-painter", "");
        var handle = ContentStore.LoadAssetAsync<Texture2D>("art/nobody");
        Assert.Null(handle.WaitForCompletion());
        Assert.Equal(ContentStatus.Failed, handle.Status);
        handle.Release();
    }
}
