/*
 * Drives the download side of ContentStore against one fixed set of remote files: asking for the
 * missing size, downloading, caching, re-checking the cache and recovering from a failure. Tests
 * open a HeadlessSession and then a RemoteContent folder, and move operations on either frame by
 * frame with Step or in one go with WaitForCompletion. Because using declarations are disposed in
 * reverse, the store lets go of the temporary folder before its session ends. Tests about later
 * runs pass their own cache folder to SetWriteCache and delete it afterwards; the others use the
 * cache under the session's data path.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Content;

public class BundleDownloadTests
{
    /// <summary>
    /// Serves as the bundle name, the folder under the remote root and the label passed to the
    /// store, so the three must stay equal.
    /// </summary>
    private const string Label = "download_audio";

    /// <summary>Two remote files, one of them listed in the catalogue, 300,000 bytes in all.</summary>
    private static TempContent RemoteContent()
    {
        // The width of 4 is what later tests check to prove that this picture, and not some
        // substitute, was loaded.
        var picture = new Texture2D(4, 4);
        picture.Fill(new Korvel.Engine.Core.Color32(1, 2, 3));
        var png = picture.EncodeToPng();
        // The filler takes up whatever the encoded picture leaves, so the total is exactly 300,000
        // however long the PNG turns out.
        var filler = new byte[300_000 - png.Length];
        for (int i = 0; i < filler.Length; i++) filler[i] = (byte)i;
        // Only the picture gets a catalogue entry. The tests still expect 300,000 bytes, so a
        // bundle's size must come from its files and not from its listed assets.
        return new TempContent()
            .File($"remote/{Label}/crowd/1.bin", filler)
            .File($"remote/{Label}/pictures/p.png", png)
            .Asset("remote-picture", "texture", "pictures/p.png", Label)
            .Use();
    }

    [Fact]
    public void A_download_copies_the_missing_bytes_in_chunks_across_frames()
    {
        using var session = new HeadlessSession();
        using var content = RemoteContent();
        // 65,536 bytes a frame puts 300,000 bytes at about 4.6 frames' worth, which is why the
        // test can demand at least 4 frames.
        ContentStore.DownloadBytesPerFrame = 64 * 1024;

        var size = ContentStore.GetDownloadSizeAsync(Label);
        session.Step();
        Assert.Equal(300_000, size.Result);
        size.Release();

        var download = ContentStore.DownloadDependenciesAsync(Label);
        var percents = new List<float>();
        int frames = 0;
        // The limit of 100 keeps a stuck download from hanging the run. When IsDone ends the loop,
        // the increment is skipped, so frames equals the number of steps taken.
        while (!download.IsDone && frames++ < 100)
        {
            session.Step();
            var status = download.GetDownloadStatus();
            // The total must stay the full size while bytes arrive; if it shrank to what is left,
            // the percentages would mean something different each frame.
            Assert.Equal(300_000, status.TotalBytes);
            percents.Add(status.Percent);
        }

        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.True(frames >= 4, $"the download took {frames} frames");
        // A list equal to its own sorted copy never goes down; repeated values are allowed.
        Assert.Equal(percents.OrderBy(p => p), percents);
        Assert.Equal(1f, percents[^1]);
        download.Release();

        // Zero here means the size counts only what the cache lacks, not the size of the bundle.
        Assert.Equal(0, ContentStore.GetDownloadSizeAsync(Label).WaitForCompletion());
        Assert.True(File.Exists(Path.Combine(session.DataPath, ContentStore.CacheFolderName, Label, "crowd", "1.bin")));
    }

    [Fact]
    public void A_second_run_on_the_same_cache_downloads_nothing()
    {
        var cache = Path.Combine(Path.GetTempPath(), "korvel-cache-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // This block ends the first session and its content before the second begins, so only
            // the files in the cache folder carry over.
            using (var first = new HeadlessSession())
            using (RemoteContent())
            {
                Assert.True(ContentStore.AddCache(cache));
                ContentStore.SetWriteCache(cache);
                ContentStore.DownloadDependenciesAsync(Label).WaitForCompletion();
            }

            // Both using declarations belong to the try block, so they are disposed before the
            // finally block deletes the cache folder.
            using var second = new HeadlessSession();
            using var content = RemoteContent();
            ContentStore.SetWriteCache(cache);
            Assert.Equal(0, ContentStore.GetDownloadSizeAsync(Label).WaitForCompletion());
            var again = ContentStore.DownloadDependenciesAsync(Label);
            again.WaitForCompletion();
            Assert.Equal(ContentStatus.Succeeded, again.Status);
            Assert.Equal(0, again.GetDownloadStatus().TotalBytes);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>Runs <paramref name="body"/> in a session over a cache folder that outlives it, as the next start would.</summary>
    private static void InRun(string cache, Action<HeadlessSession, TempContent> body)
    {
        using var session = new HeadlessSession();
        using var content = RemoteContent();
        ContentStore.SetWriteCache(cache);
        body(session, content);
    }

    private static string NewCacheFolder() => Path.Combine(Path.GetTempPath(), "korvel-cache-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_cached_picture_overwritten_with_bytes_of_the_same_length_is_read_from_the_remote_with_a_warning_and_fetched_again()
    {
        var cache = NewCacheFolder();
        var picture = Path.Combine(cache, Label, "pictures", "p.png");
        try
        {
            InRun(cache, (_, _) => ContentStore.DownloadDependenciesAsync(Label).WaitForCompletion());
            var good = File.ReadAllBytes(picture);
            // The same length defeats a check by size alone. The pattern starts 7, 38, 69, while a
            // PNG starts with 0x89, so these bytes cannot decode as a picture.
            var scrambled = new byte[good.Length];
            for (int i = 0; i < scrambled.Length; i++) scrambled[i] = (byte)(i * 31 + 7);
            File.WriteAllBytes(picture, scrambled);

            InRun(cache, (_, _) =>
            {
                using var log = new LogCapture();
                var loaded = ContentStore.LoadAssetAsync<Texture2D>("remote-picture");
                Assert.Equal(4, loaded.WaitForCompletion()!.Width);
                Assert.True(log.Has(Platform.LogLevel.Warning, "the cached copy of 'remote-picture'"));
                // Only the picture is missing again; the crowd file in the same bundle still
                // counts as cached, so the answer is not 300,000.
                Assert.Equal(good.Length, ContentStore.GetDownloadSizeAsync(Label).WaitForCompletion());
                ContentStore.DownloadDependenciesAsync(Label).WaitForCompletion();
                Assert.Equal(good, File.ReadAllBytes(picture));
            });

            InRun(cache, (_, content) =>
            {
                using var log = new LogCapture();
                // With the remote picture gone, a load can succeed only from the repaired cache,
                // and the empty log shows that it did so without complaint.
                File.Delete(Path.Combine(content.RemoteRoot, Label, "pictures", "p.png"));
                Assert.Equal(4, ContentStore.LoadAssetAsync<Texture2D>("remote-picture").WaitForCompletion()!.Width);
                Assert.Empty(log.Lines);
            });
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>
    /// One case deletes the manifest and the other cuts its JSON short. The downloaded files stay
    /// on disk in both, yet the whole 300,000 bytes are wanted again.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"files\": ")]
    public void Cached_files_the_manifest_does_not_vouch_for_are_downloaded_again(string? manifest)
    {
        var cache = NewCacheFolder();
        try
        {
            InRun(cache, (_, _) => ContentStore.DownloadDependenciesAsync(Label).WaitForCompletion());
            var path = Path.Combine(cache, "manifest.json");
            if (manifest is null) File.Delete(path);
            else File.WriteAllText(path, manifest);

            InRun(cache, (_, _) => Assert.Equal(300_000, ContentStore.GetDownloadSizeAsync(Label).WaitForCompletion()));
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>
    /// The two cases fail before the first byte and part way through, at 100,000 of 300,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void An_injected_failure_fails_the_download_and_leaves_no_partial_file_counted(long afterBytes)
    {
        using var session = new HeadlessSession();
        using var content = RemoteContent();
        ContentStore.InjectDownloadFailure(Label, "connection lost", afterBytes);

        var download = ContentStore.DownloadDependenciesAsync(Label);
        Assert.True(session.StepUntil(() => download.IsDone, 100));

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Equal("connection lost", download.OperationException!.Message);
        var cache = Path.Combine(session.DataPath, ContentStore.CacheFolderName);
        // The cache folder may not exist if nothing was written, and GetFiles throws on a missing
        // folder, hence the check first.
        Assert.Empty(Directory.Exists(cache) ? Directory.GetFiles(cache, "*.part", SearchOption.AllDirectories) : Array.Empty<string>());
        // Bytes that arrived before the failure earn no credit: the size is the full 300,000
        // again.
        Assert.Equal(300_000, ContentStore.GetDownloadSizeAsync(Label).WaitForCompletion());

        // The failure was for one download only: the next one succeeds.
        var retry = ContentStore.DownloadDependenciesAsync(Label);
        retry.WaitForCompletion();
        Assert.Equal(ContentStatus.Succeeded, retry.Status);
    }

    [Fact]
    public void Remote_content_loads_before_and_after_the_download()
    {
        using var session = new HeadlessSession();
        using var content = RemoteContent();

        var streamed = ContentStore.LoadAssetAsync<Texture2D>("remote-picture");
        Assert.Equal(4, streamed.WaitForCompletion()!.Width);
        // Without this release the later load could be given the picture already in memory and
        // would prove nothing about the cache.
        streamed.Release();

        ContentStore.DownloadDependenciesAsync(Label).WaitForCompletion();
        File.Delete(Path.Combine(content.RemoteRoot, Label, "pictures", "p.png"));

        var cached = ContentStore.LoadAssetAsync<Texture2D>("remote-picture");
        cached.WaitForCompletion();
        Assert.Equal(ContentStatus.Succeeded, cached.Status);
    }

    [Fact]
    public void A_label_with_nothing_remote_has_nothing_to_download()
    {
        using var session = new HeadlessSession();
        using var content = RemoteContent();

        Assert.Equal(0, ContentStore.GetDownloadSizeAsync("download_stadium").WaitForCompletion());
        var download = ContentStore.DownloadDependenciesAsync("download_stadium");
        session.Step();
        Assert.True(download.IsDone);
        // With nothing to fetch, the share must read as complete and not as zero divided by zero.
        Assert.Equal(1f, download.GetDownloadStatus().Percent);
    }
}
