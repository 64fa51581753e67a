/*
 * Writes tiny atlas files into a temp folder and loads them through PackedCharacterData, whose
 * folder override and current instance are static. Construction starts a headless session and then
 * redirects the folder; Dispose ends the session before it deletes the files. The tests follow an
 * atlas from good and damaged input through the single-instance rule and mip chains to reloading
 * after disposal. The last one drops the redirect and reads the shipped atlas.
 */
using System.IO.Compression;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Tests;
using Korvel.Engine.Textures;
using Korvel.Rendering.Crowds;

namespace Korvel.Tests.Crowd;

public sealed class PackedAtlasTests : IDisposable
{
    private readonly HeadlessSession session = new();
    /// <summary>
    /// The Guid gives each test its own folder, so the recursive delete in Dispose can't remove
    /// files another test is using.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-crowd-atlas", Guid.NewGuid().ToString("N"));

    public PackedAtlasTests()
    {
        Directory.CreateDirectory(folder);
        PackedCharacterData.FolderOverride = folder;
    }

    public void Dispose()
    {
        session.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Six header bytes, which load as width 2, height 1, depth 1 and version 0, then two four-byte
    /// colours and two one-byte mask values.
    /// </summary>
    private static readonly byte[] TwoByOne =
    {
        0x00, 0x02, 0x00, 0x01, 0x00, 0x01,
        10, 20, 30, 255, 40, 50, 60, 128,
        7, 9,
    };

    private void WriteAtlas(byte[] raw, bool deflate = true)
    {
        using var file = File.Create(Path.Combine(folder, PackedCharacterData.FileName));
        if (!deflate) { file.Write(raw); return; }
        // Using declarations are disposed in reverse order, so the Deflate stream flushes its last
        // block before the file closes.
        using var stream = new DeflateStream(file, CompressionLevel.Fastest);
        stream.Write(raw);
    }

    [Fact]
    public void A_two_pixel_atlas_loads_its_colour_and_mask_layers()
    {
        WriteAtlas(TwoByOne);
        Assert.True(PackedCharacterData.TryLoad(out var data));
        Assert.Equal((2, 1, 1, 0), (data!.Width, data.Height, data.Depth, data.Version));
        Assert.Equal(new[] { new Color32(10, 20, 30, 255), new Color32(40, 50, 60, 128) }, data.ColorTexture!.GetPixels32(0));
        Assert.Equal(new byte[] { 7, 9 }, data.MaskTexture!.GetPixels32(0).Select(p => p.R));

        // With the file gone, the second load can only succeed by returning the instance that is
        // already live.
        File.Delete(Path.Combine(folder, PackedCharacterData.FileName));
        Assert.True(PackedCharacterData.TryLoad(out var again));
        Assert.Same(data, again);
    }

    /// <summary>
    /// The first case stops at 15 of 16 bytes. The third is a bare header asking for 65535 x 65535
    /// x 255 pixels, about 5.5 terabytes at five bytes each. Only the last is written uncompressed,
    /// so that decompression itself fails.
    /// </summary>
    public static TheoryData<string, byte[], bool> Damaged => new()
    {
        { "ends a byte early", TwoByOne[..^1], true },
        { "announces empty layers", new byte[] { 0, 0, 0, 1, 0, 1 }, true },
        { "announces terabytes", new byte[] { 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, true },
        { "is not a Deflate stream", new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, false },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_atlas_fails_logged_and_leaves_nothing_loaded(string why, byte[] raw, bool deflate)
    {
        WriteAtlas(raw, deflate);
        using var log = new LogCapture();
        Assert.False(PackedCharacterData.TryLoad(out var data), why);
        Assert.Null(data);
        Assert.False(PackedCharacterData.IsLoaded);
        Assert.True(log.Has(LogLevel.Error, PackedCharacterData.FileName));
        var asset = new PackedCharacterDataAsset();
        // The asset goes through the same load, so it must report failure and null both textures
        // rather than hand out half an atlas.
        Assert.False(asset.GetTextures(out var colors, out var masks));
        Assert.Null(colors);
        Assert.Null(masks);
    }

    [Fact]
    public void A_missing_file_fails_and_a_second_live_atlas_is_refused()
    {
        using (var log = new LogCapture())
        {
            Assert.False(PackedCharacterData.TryLoad(out _));
            Assert.True(log.Has(LogLevel.Error, "No streaming asset"));
        }
        // The constructor itself registers the instance as Current, so no file is needed to trip
        // the rule, and the refused second call must leave the first in place.
        var first = new PackedCharacterData(2, 2, 1, 0);
        var error = Assert.Throws<InvalidOperationException>(() => new PackedCharacterData(2, 2, 1, 0));
        Assert.Equal("Only one instance of PackedCharacterData can exist at a time.", error.Message);
        Assert.Same(first, PackedCharacterData.Current);
    }

    [Theory]
    [InlineData(512, 256, true)]
    [InlineData(500, 256, false)]
    public void Only_power_of_two_layers_get_mip_chains(int width, int height, bool mips)
    {
        var data = new PackedCharacterData((ushort)width, (ushort)height, 1, 0);
        // Four colour bytes and one mask byte per pixel: 512 x 256 needs 655,360 bytes. The reader
        // gets them without header or compression, since LoadTextures takes over after both.
        var raw = new byte[5 * width * height];
        using var reader = new BinaryReader(new MemoryStream(raw));
        data.LoadTextures(reader);
        Assert.Equal(mips, data.ColorTexture!.HasMipmaps);
        Assert.Equal(TextureFormat.R8, data.MaskTexture!.Format);
    }

    [Fact]
    public void Disposed_atlases_refuse_their_textures_and_the_next_request_loads_again()
    {
        WriteAtlas(TwoByOne);
        var asset = new PackedCharacterDataAsset();
        Assert.True(asset.GetTextures(out var colors, out _));
        var data = PackedCharacterData.Current!;
        data.Dispose();
        Assert.Equal(0, data.GetHashCode());
        Assert.Throws<ObjectDisposedException>(() => data.ColorTexture);
        // The file is still on disk, so the asset must notice that its atlas was disposed and
        // build a new one instead of returning the old textures.
        Assert.True(asset.GetTextures(out var reloaded, out _));
        Assert.NotSame(colors, reloaded);
    }

    [Fact]
    public void The_shipped_atlas_loads_with_a_layer_per_character()
    {
        // Clears the constructor's redirect, as the temp folder holds no atlas in this test.
        PackedCharacterData.FolderOverride = null;
        Assert.True(PackedCharacterData.TryLoad(out var data));
        Assert.Equal(PackedCharacterDataAsset.ShippedCharacters, data!.Depth);
        Assert.True(data.ColorTexture!.HasMipmaps);
        // Every character has opaque pixels and a tinted part in its first frame.
        for (int layer = 0; layer < data.Depth; layer++)
        {
            Assert.Contains(data.ColorTexture.GetPixels32(layer), p => p.A == 255);
            Assert.Contains(data.MaskTexture!.GetPixels32(layer), p => p.R > 200);
        }
    }
}
