using Korvel.Engine.Content;

namespace Korvel.Startup;

/// <summary>A label download in progress, as the start-up polls it.</summary>
public interface IContentDownload
{
    bool IsDone { get; }

    /// <summary>Done and failed.</summary>
    bool Failed { get; }

    Exception? Error { get; }

    long TotalBytes { get; }

    long DownloadedBytes { get; }

    /// <summary>The operation's own 0..1 estimate, used when the total is not known.</summary>
    float PercentComplete { get; }

    void Release();
}

/// <summary>What the start-up asks of the content service; the game's is <see cref="StoreBootstrapContent"/>, tests script their own.</summary>
public interface IBootstrapContent
{
    void SetRemoteBadge(string badge);

    /// <summary>Adds the folder as a content cache; true when it is valid.</summary>
    bool AddCache(string folder);

    void SetWriteCache(string folder);

    /// <summary>Bytes still to download for the label (0 when cached); throws when the query fails.</summary>
    Task<long> GetDownloadSizeAsync(string label);

    IContentDownload DownloadDependencies(string label);

    /// <summary>Loads every asset of the label, blocking, and keeps it loaded for good; throws when the load fails.</summary>
    void LoadAndKeep<T>(string label);

    /// <summary>Loads the scene by key as the single scene; the first scene's load is not awaited.</summary>
    void LoadScene(string key);
}

/// <summary>The start-up's view of the engine's content store.</summary>
public sealed class StoreBootstrapContent : IBootstrapContent
{
    public void SetRemoteBadge(string badge) => ContentStore.RemoteBadge = badge;

    public bool AddCache(string folder) => ContentStore.AddCache(folder);

    public void SetWriteCache(string folder) => ContentStore.SetWriteCache(folder);

    public async Task<long> GetDownloadSizeAsync(string label)
    {
        var handle = ContentStore.GetDownloadSizeAsync(label);
        await handle;
        var failure = handle.OperationException;
        long size = handle.Result;
        handle.Release();
        if (failure is not null) throw failure;
        return size;
    }

    public IContentDownload DownloadDependencies(string label) => new StoreDownload(ContentStore.DownloadDependenciesAsync(label));

    public void LoadAndKeep<T>(string label)
    {
        // A label with no content of the type has nothing to keep: that is not a failure.
        bool any = false;
        foreach (var _ in ContentStore.Catalogue.WithLabel(label)) { any = true; break; }
        if (!any) return;
        var handle = ContentStore.LoadAssetsAsync<T>(label, static _ => { });
        handle.WaitForCompletion();
        if (handle.OperationException is { } failure) throw failure;
        ContentStore.Acquire(handle);
    }

    public void LoadScene(string key) => ContentStore.LoadSceneAsync(key, Engine.Scenes.LoadSceneMode.Single, activateOnLoad: true, priority: 100);

    private sealed class StoreDownload(ContentHandle<bool> handle) : IContentDownload
    {
        public bool IsDone => handle.IsDone;
        public bool Failed => handle.IsDone && handle.Status == ContentStatus.Failed;
        public Exception? Error => handle.OperationException;
        public long TotalBytes => handle.GetDownloadStatus().TotalBytes;
        public long DownloadedBytes => handle.GetDownloadStatus().DownloadedBytes;
        public float PercentComplete => handle.PercentComplete;

        public void Release()
        {
            if (handle.IsValid) handle.Release();
        }
    }
}
