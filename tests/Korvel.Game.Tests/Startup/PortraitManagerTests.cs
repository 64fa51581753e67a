/*
 * Exercises the loading and unloading of player and coach portraits, both from the game's content
 * and from PNG files in a mods folder. The constructor opens a session, registers the painted
 * content and points the static ModFolder at a folder of the test's own; Dispose puts the statics
 * back. Tests of mod files first switch UseModsAssets on, then write a file at the path the
 * manager gives for that portrait. They tell the source of a picture by its colour, by the log and
 * by loadedSprites, where a player portrait from content is listed and a mod picture is not.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;
using Korvel.Startup.Catalogues;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Startup;

public sealed class PortraitManagerTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly PortraitManager portraits;
    /// <summary>
    /// A fresh GUID gives each test instance its own folder. Nothing creates it here; tests that
    /// need mod files do so themselves.
    /// </summary>
    private readonly string mods = Path.Combine(Path.GetTempPath(), "korvel-portrait-mods", Guid.NewGuid().ToString("N"));

    public PortraitManagerTests()
    {
        PaintedContent.Register();
        portraits = new GameObject("Portraits").AddComponent<PortraitManager>();
        session.Step(1);
        PortraitManager.ModFolder = mods;
    }

    /// <summary>
    /// ModFolder and UseModsAssets are static and would carry over into later tests if they were
    /// not reset. The folder is there only if a test wrote to it, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        PortraitManager.ModFolder = "";
        PortraitManager.UseModsAssets = () => AssetManager.ModsInUse;
        if (Directory.Exists(mods)) Directory.Delete(mods, recursive: true);
        session.Dispose();
    }

    /// <summary>
    /// Tones are held to 1 through 5, so 0 becomes 1 and 7 becomes 5, while 3 is kept. The set
    /// changes between weights 239 and 240: the first gives size 0, the second size 1.
    /// </summary>
    [Theory]
    [InlineData(0, 239, 1, 0)]
    [InlineData(7, 240, 5, 1)]
    [InlineData(3, 300, 3, 1)]
    public void A_player_s_tone_is_limited_and_his_weight_picks_the_set(int skin, int weight, int tone, int size)
    {
        var player = new PlayerData { SkinColor = skin, Weight = weight, PortraitID = 5 };
        var sprite = portraits.LoadPlayerPortrait(player);
        Assert.NotNull(sprite);
        Assert.True(portraits.loadedSprites.ContainsKey(PortraitManager.PlayerPortraitKey(tone, size, 5)));
        portraits.UnloadPlayerPortrait(player);
        // Unloading empties the list under the key but leaves the key itself, so the lookup does
        // not throw.
        Assert.Empty(portraits.loadedSprites[PortraitManager.PlayerPortraitKey(tone, size, 5)]);
    }

    [Fact]
    public void Numbers_wrap_to_the_set_s_count_and_zero_shows_portrait_one()
    {
        const string key = "Assets/Portraits/Player Portraits/Skin Tone 1/Small/1.png";
        Assert.Equal(key, PortraitManager.PlayerPortraitKey(1, 0, 1));
        Assert.True(ContentStore.IsValidKey(key));
        // 168 wraps round to 1 and 0 is shown as 1, so both calls land on the same key. Each load
        // adds its own entry and its own content reference, which is why both counts are 2.
        portraits.LoadPlayerPortrait(1, 0, 168);
        portraits.LoadPlayerPortrait(1, 0, 0);
        Assert.Equal(2, portraits.loadedSprites[key].Count);
        Assert.Equal(2, ContentStore.ReferenceCount(key));

        // Two loads need two unloads before the content is let go. They may come in the other
        // order, since both numbers resolve to the same key.
        portraits.UnloadPlayerPortrait(1, 0, 0);
        portraits.UnloadPlayerPortrait(1, 0, 168);
        Assert.Empty(portraits.loadedSprites[key]);
        Assert.False(ContentStore.IsLoaded(key));
        using var log = new LogCapture();
        // A third unload finds the list empty; it is logged and does not throw.
        portraits.UnloadPlayerPortrait(1, 0, 168);
        Assert.Equal(new[] { "Tried to unload a player portrait that was not loaded: " + key }, log.Messages);
    }

    /// <summary>
    /// Coaches have fewer groups than players have tones: skin 3 falls in group 1 and skin 4 in
    /// group 2. Number 250 wraps to sprite key 50, while 7 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(3, 250, 1, "50")]
    [InlineData(4, 7, 2, "7")]
    public void Coach_portraits_come_from_their_group_s_catalogue(int skin, int number, int group, string spriteKey)
    {
        var catalogue = new TextureAddressable { name = "Coaches", key = "coach_portraits/skin_tone_" + group };
        catalogue.loadableSpriteAssets.Add(spriteKey, new AssetReference(PaintedContent.CoachPortraitKey(group, int.Parse(spriteKey))));
        PersistentDataTests.Make(d => d.textureAddressables = new() { catalogue });
        Assert.NotNull(portraits.LoadCoachPortrait(skin, number));
        // A count of one shows that the sprite was loaded through this catalogue and is held by
        // it.
        Assert.Equal(1, catalogue.LoadedAssetCount());
    }

    [Fact]
    public void A_mod_png_overrides_the_portrait_and_a_bad_file_falls_back_with_a_warning()
    {
        PortraitManager.UseModsAssets = () => true;
        var file = PortraitManager.PlayerPortraitModFile(2, 1, 9);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Half the portrait size on purpose: the 64 by 64 picture must come out as 128 by 128, so
        // the load has to scale it.
        var picture = new Texture2D(64, 64);
        picture.Fill(new Color32(200, 10, 10));
        File.WriteAllBytes(file, picture.EncodeToPng());

        var modded = portraits.LoadPlayerPortrait(2, 1, 9);
        Assert.Equal((128, 128), (modded!.Texture.Width, modded.Texture.Height));
        Assert.Equal(new System.Numerics.Vector2(0f, 1f), modded.Pivot);
        Assert.Equal(200, modded.Texture.GetPixel(64, 64).R);
        // Mod pictures stay out of loadedSprites, which tracks the portraits taken from content.
        Assert.False(portraits.loadedSprites.ContainsKey(PortraitManager.PlayerPortraitKey(2, 1, 9)));

        // Four bytes that are no PNG replace the good file under the same portrait number. The
        // second load must read the file again, warn with its path and show the content portrait,
        // which is then listed once.
        File.WriteAllBytes(file, new byte[] { 1, 2, 3, 4 });
        using var log = new LogCapture();
        var fallback = portraits.LoadPlayerPortrait(2, 1, 9);
        Assert.NotNull(fallback);
        Assert.Contains(log.Lines, l => l.level == Engine.Platform.LogLevel.Warning && l.message.Contains(file, StringComparison.Ordinal));
        Assert.Single(portraits.loadedSprites[PortraitManager.PlayerPortraitKey(2, 1, 9)]);
    }

    [Fact]
    public void An_oversized_mod_picture_is_refused()
    {
        PortraitManager.UseModsAssets = () => true;
        var file = PortraitManager.CoachPortraitModFile(1, 3);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Only the width passes the limit, by one pixel, so one side is enough for a refusal.
        File.WriteAllBytes(file, new Texture2D(PortraitManager.MaxModDimension + 1, 4).EncodeToPng());
        var catalogue = new TextureAddressable { name = "Coaches", key = "coach_portraits/skin_tone_1" };
        // The catalogue holds the portrait that is shown instead; the non-null result below
        // depends on it.
        catalogue.loadableSpriteAssets.Add("3", new AssetReference(PaintedContent.CoachPortraitKey(1, 3)));
        PersistentDataTests.Make(d => d.textureAddressables = new() { catalogue });
        using var log = new LogCapture();
        Assert.NotNull(portraits.LoadCoachPortrait(1, 3));
        Assert.Contains(log.Messages, m => m.Contains("above the limit", StringComparison.Ordinal));
    }

    /// <summary>A PNG whose header and first data are sound and whose next chunk has a type of four NUL bytes.</summary>
    private static byte[] PngWithANulChunk()
    {
        // A PNG chunk is a four-byte big-endian length, a type, the data and a four-byte checksum.
        // Only the lowest length byte is filled in, so data must stay below 256 bytes; the
        // checksum bytes are left at zero.
        static byte[] Chunk(byte[] type, byte[] data) =>
            new byte[] { 0, 0, 0, (byte)data.Length }.Concat(type).Concat(data).Concat(new byte[4]).ToArray();
        return new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }
            .Concat(Chunk("IHDR"u8.ToArray(), new byte[] { 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0 }))
            .Concat(Chunk("IDAT"u8.ToArray(), new byte[] { 1, 2 }))
            .Concat(Chunk(new byte[4], new byte[] { 1, 2 }))
            .Concat(Chunk("IEND"u8.ToArray(), Array.Empty<byte>()))
            .ToArray();
    }

    [Fact]
    public void A_damaged_mod_png_is_reported_in_printable_text()
    {
        PortraitManager.UseModsAssets = () => true;
        var file = PortraitManager.PlayerPortraitModFile(1, 0, 4);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PngWithANulChunk());
        using var log = new LogCapture();
        Assert.NotNull(portraits.LoadPlayerPortrait(1, 0, 4));
        // Exactly one warning may appear, and the content portrait is still shown. The NUL bytes
        // of the chunk type must not reach the log, so the reason reads as a question mark and the
        // whole message is free of control characters.
        var warning = Assert.Single(log.Lines, l => l.level == Engine.Platform.LogLevel.Warning).message;
        Assert.Contains(file, warning, StringComparison.Ordinal);
        Assert.Contains("could not be decoded (?)", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(warning, char.IsControl);
    }

    // How the portrait reaches outside the mods folder: the file is a link, or a folder on its way is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mod_portrait_that_links_outside_the_mods_folder_is_not_read(bool linkedFolder)
    {
        PortraitManager.UseModsAssets = () => true;
        string outside = Path.Combine(Path.GetTempPath(), "korvel-portrait-outside", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            var picture = new Texture2D(16, 16);
            picture.Fill(new Color32(10, 200, 10));
            File.WriteAllBytes(Path.Combine(outside, "9.png"), picture.EncodeToPng());
            var file = PortraitManager.PlayerPortraitModFile(2, 1, 9);
            var folder = Path.GetDirectoryName(file)!;
            // Only the parent is made at this point, because in the linked-folder case the
            // portrait's folder must itself be created as the link.
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            if (linkedFolder) Directory.CreateSymbolicLink(folder, outside);
            else
            {
                Directory.CreateDirectory(folder);
                File.CreateSymbolicLink(file, Path.Combine(outside, "9.png"));
            }

            using var log = new LogCapture();
            var shown = portraits.LoadPlayerPortrait(2, 1, 9);
            Assert.NotNull(shown);
            // The outside picture has a green of 200 all over, so any other green at this point
            // means it was not the one shown.
            Assert.NotEqual(200, shown!.Texture.GetPixel(8, 8).G);
            Assert.Single(portraits.loadedSprites[PortraitManager.PlayerPortraitKey(2, 1, 9)]);
            // The message must name the place the link leads to, not just the link, so that a
            // reader of the log can find it.
            Assert.Contains(log.Messages, m => m.Contains("leads outside the mods folder", StringComparison.Ordinal) && m.Contains(outside, StringComparison.Ordinal));
        }
        finally
        {
            // This folder lies beside the mods folder, not in it, so Dispose would leave it
            // behind.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_link_that_stays_inside_the_mods_folder_is_followed()
    {
        PortraitManager.UseModsAssets = () => true;
        string shared = Path.Combine(mods, "Shared");
        Directory.CreateDirectory(shared);
        // Drawn at the final portrait size, so no scaling is needed before the pixel check.
        var picture = new Texture2D(PortraitManager.PortraitSize, PortraitManager.PortraitSize);
        picture.Fill(new Color32(10, 10, 200));
        File.WriteAllBytes(Path.Combine(shared, "face.png"), picture.EncodeToPng());
        var file = PortraitManager.CoachPortraitModFile(2, 7);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The target is relative to the link's own folder, which lies two levels below the mods
        // folder; two steps up reach the mods folder and Shared inside it.
        File.CreateSymbolicLink(file, Path.Combine("..", "..", "Shared", "face.png"));

        using var log = new LogCapture();
        // Skin 5 belongs to coach group 2, the group the file was written for. No catalogue is set
        // up, so the blue of 200 and the empty log show that the link was followed.
        var modded = portraits.LoadCoachPortrait(5, 7);
        Assert.Equal(200, modded!.Texture.GetPixel(64, 64).B);
        Assert.Empty(log.Messages);
    }
}
