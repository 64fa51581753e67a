/*
 * Copies a label's uncached bundle files one at a time, keeping its place between calls to
 * Advance. The constructor picks the files still missing, and Advance calls CopyChunk until the
 * list is done or the call's byte budget is spent. CopyChunk writes to a partial file, which takes
 * its final name only once the source has been read to its end, and then goes into the manifest.
 * Success, failure and cancelling all save the manifest, so files finished earlier stay listed.
 */
using System.Security.Cryptography;

namespace Korvel.Engine.Content;

/// <summary>
/// Copies a label's missing bundle files into the cache, a few chunks a frame, hashing the bytes as they are written;
/// each whole file is listed in the cache's manifest with its hash.
/// </summary>
internal sealed class DownloadWork : ContentWork<bool>
{
    private readonly string label;
    private readonly string cacheFolder;
    private readonly List<BundleFile> files;
    private readonly DownloadFault? fault;
    private readonly byte[] buffer = new byte[ContentStore.DownloadChunkBytes];
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly BundleManifest manifest;
    private bool manifestChanged;
    private int fileIndex;
    private FileStream? reading;
    private FileStream? writing;
    private string? partialPath;
    private long downloaded;

    public DownloadWork(string label, string cacheFolder, List<BundleFile> files, DownloadFault? fault)
    {
        this.label = label;
        this.cacheFolder = cacheFolder;
        this.fault = fault;
        manifest = BundleCache.ManifestOf(cacheFolder);
        this.files = new List<BundleFile>();
        foreach (var f in files)
            if (!BundleCache.IsCached(cacheFolder, f)) this.files.Add(f);
        foreach (var f in this.files) TotalBytes += f.Length;
    }

    public long TotalBytes { get; }

    /// <summary>
    /// Stays zero when nothing was missing, even after the work is done, since 0 / 0 would give
    /// NaN.
    /// </summary>
    public override float Percent => TotalBytes <= 0 ? 0f : (float)downloaded / TotalBytes;

    public override DownloadStatus Download(bool done) => new(TotalBytes, downloaded, done);

    public override bool Advance(ContentHandle handle, bool blocking)
    {
        long budget = blocking ? long.MaxValue : ContentStore.DownloadBytesPerFrame;
        try
        {
            while (fileIndex < files.Count)
            {
                // Checked before each chunk, so a call can overrun its budget by part of a chunk.
                if (budget <= 0) return false;
                budget -= CopyChunk(files[fileIndex]);
            }
        }
        catch
        {
            Abort();
            throw;
        }
        SaveManifest();
        hash.Dispose();
        Result = true;
        return true;
    }

    private long CopyChunk(BundleFile file)
    {
        if (reading is null)
        {
            var target = BundleCache.CachePath(cacheFolder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            partialPath = target + BundleCache.PartialSuffix;
            reading = new FileStream(file.RemotePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            writing = new FileStream(partialPath, FileMode.Create, FileAccess.Write, FileShare.None);
            // One hash object serves all the files, so it must be empty before each.
            hash.GetHashAndReset();
        }
        int wanted = buffer.Length;
        // Shortens the read so the fault falls on its exact byte: in one large file with 100-byte
        // chunks and AfterBytes 250, the reads ask for 100, 100 and 50, and the next call throws.
        if (fault is { } f && downloaded + wanted > f.AfterBytes) wanted = (int)System.Math.Max(0, f.AfterBytes - downloaded);
        if (fault is { } due && downloaded >= due.AfterBytes) throw new IOException(due.Message);
        int read = reading.Read(buffer, 0, wanted);
        if (read > 0)
        {
            writing!.Write(buffer, 0, read);
            hash.AppendData(buffer, 0, read);
            downloaded += read;
        }
        if (read == 0 || reading.Position >= reading.Length)
        {
            if (reading.Position < reading.Length) return read;
            reading.Dispose();
            writing!.Dispose();
            reading = null;
            writing = null;
            // The writer was opened with FileShare.None, so it has to be closed before the move.
            File.Move(partialPath!, BundleCache.CachePath(cacheFolder, file), overwrite: true);
            partialPath = null;
            manifest.Record(file.Id, file.Length, hash.GetHashAndReset());
            manifestChanged = true;
            fileIndex++;
        }
        // An empty file still costs one byte, so a long run of them uses up the budget too.
        return System.Math.Max(read, 1);
    }

    public override void Cancel() => Abort();

    private void SaveManifest()
    {
        if (!manifestChanged) return;
        manifestChanged = false;
        manifest.Save();
    }

    private void Abort()
    {
        SaveManifest();
        hash.Dispose();
        reading?.Dispose();
        writing?.Dispose();
        reading = null;
        writing = null;
        if (partialPath is not null)
        {
            // Needs the writer closed first. An IOException here is swallowed so that Advance
            // rethrows the copy's own error.
            try { File.Delete(partialPath); }
            catch (IOException) { }
            partialPath = null;
        }
    }

    public override string ToString() => $"download of {label}";
}

/// <summary>A failure a test asks for: the download of the label stops with this message after so many bytes.</summary>
internal sealed record DownloadFault(string Label, string Message, long AfterBytes);
