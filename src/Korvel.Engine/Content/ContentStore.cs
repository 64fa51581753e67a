using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Content;

/// <summary>
/// The game's content by key and label: loads that return handles, reference counting that keeps an asset in the
/// store until its last handle is released (a later load reads it afresh; a released picture is never destroyed
/// under whatever still shows it, and goes once nothing references it, see <see cref="UnloadUnusedAssets"/>), and a
/// remote service (the <c>remote</c> folder of the content) whose bundles are downloaded into a cache folder in
/// chunks across frames. Asynchronous operations move on once a frame, before any component runs; a handle's
/// <see cref="ContentHandle.WaitForCompletion"/> finishes it at once instead.
/// </summary>
public static class ContentStore
{
    public const string CacheFolderName = "BundleCache";
    public const string RemoteFolderName = "remote";
    public const int DownloadChunkBytes = 64 * 1024;

    private static readonly Dictionary<(string key, Type type), LoadedAsset> loaded = new();
    private static readonly List<ContentHandle> active = new();
    private static readonly List<ContentHandle> pumping = new();
    private static readonly Dictionary<string, Func<Transform?, GameObject>> templates = new(StringComparer.Ordinal);
    private static readonly List<DownloadFault> faults = new();
    private static string? contentRootOverride;
    private static string? writeCache;
    private static ContentCatalogue? catalogue;
    // The catalogue being read on a pool thread (changing the folder drops it), and the code's entries listed meanwhile.
    private static Task<ContentCatalogue>? reading;
    private static readonly List<CatalogueEntry> listedWhileReading = new();

    // The loop pumps the loads every frame (LoopPhase.Content).
    static ContentStore() => GameLoop.Resetting += Reset;

    /// <summary>Bytes copied into the cache per frame while a download runs.</summary>
    public static long DownloadBytesPerFrame { get; set; } = 1024 * 1024;

    /// <summary>The release channel of the remote service; its catalogue and bundles are the ones of this badge.</summary>
    public static string RemoteBadge { get; set; } = "latest";

    public static string ContentRoot => contentRootOverride ?? Application.ContentPath;

    public static string RemoteRoot => Path.Combine(ContentRoot, RemoteFolderName);

    /// <summary>Where downloads go: the write cache if one was set, else "BundleCache" in the data folder.</summary>
    public static string CacheFolder => writeCache ?? Path.Combine(Application.DataPath, CacheFolderName);

    public static ContentCatalogue Catalogue => catalogue ?? MakeCatalogue();

    /// <summary>
    /// Starts reading the catalogue on a pool thread, so a start can read it while the window opens; the first use
    /// of <see cref="Catalogue"/> takes it (waiting for the rest if need be). Nothing happens once one is read.
    /// </summary>
    public static void ReadCatalogueAhead()
    {
        if (catalogue is not null || reading is not null) return;
        string root = ContentRoot;
        reading = Task.Run(() => ContentCatalogue.LoadFolder(root));
    }

    private static ContentCatalogue MakeCatalogue()
    {
        var ahead = reading;
        reading = null;
        var made = ahead is not null ? ahead.GetAwaiter().GetResult() : ContentCatalogue.LoadFolder(ContentRoot);
        foreach (var entry in listedWhileReading) made.AddEntry(entry);
        listedWhileReading.Clear();
        catalogue = made;
        return made;
    }

    private static void ForgetCatalogue()
    {
        catalogue = null;
        reading = null;
        listedWhileReading.Clear();
    }

    /// <summary>Points the store at another content folder (tests); everything loaded is released first.</summary>
    public static void UseContentRoot(string? folder)
    {
        UnloadEverything();
        contentRootOverride = folder;
        ForgetCatalogue();
    }

    /// <summary>Makes sure a cache folder exists and can be written; false (and an error logged) when it cannot.</summary>
    public static bool AddCache(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".probe");
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"[ContentStore] AddCache: the cache folder {folder} cannot be used ({e.Message}); downloads keep the previous cache");
            return false;
        }
    }

    /// <summary>Downloads are written to this folder from now on.</summary>
    public static void SetWriteCache(string folder) => writeCache = folder;

    /// <summary>Whether a catalogue lists the key; nothing is loaded.</summary>
    public static bool IsValidKey(string? key) => !string.IsNullOrEmpty(key) && Catalogue.Contains(key);

    /// <summary>Loads an asset by key. A missing key logs a warning and the handle fails with no result.</summary>
    public static ContentHandle<T> LoadAssetAsync<T>(string key)
    {
        if (!TryEntry(key, nameof(LoadAssetAsync), out var entry, out var error)) return Start(key, new FailedWork<T>(error));
        if (!AssetReader.CanRead(entry.Kind, typeof(T)))
            return Start(key, new FailedWork<T>(new InvalidCastException($"{entry.Where}: '{key}' is {entry.Kind} content and cannot load as {typeof(T).Name}")));
        return Start(key, new AssetLoadWork<T>(entry));
    }

    /// <summary>Loads every asset of a label that can be a <typeparamref name="T"/>, calling <paramref name="perAsset"/> for each.</summary>
    public static ContentHandle<IReadOnlyList<T>> LoadAssetsAsync<T>(string label, Action<T>? perAsset)
    {
        var entries = new List<CatalogueEntry>();
        foreach (var entry in Catalogue.WithLabel(label))
            if (AssetReader.CanRead(entry.Kind, typeof(T))) entries.Add(entry);
        if (entries.Count == 0)
        {
            Debug.LogWarning($"[ContentStore] LoadAssetsAsync: no {typeof(T).Name} content carries the label '{label}'; nothing is loaded");
            return Start(label, new FailedWork<IReadOnlyList<T>>(new KeyNotFoundException($"no {typeof(T).Name} content carries the label '{label}'")));
        }
        return Start(label, new LabelLoadWork<T>(entries, perAsset));
    }

    /// <summary>The bytes of a label's bundles not in the cache yet (0 when everything is cached).</summary>
    public static ContentHandle<long> GetDownloadSizeAsync(string label) => Start(label, new SizeWork(label));

    /// <summary>Copies the label's missing bundle files into the cache, reporting total and downloaded bytes.</summary>
    public static ContentHandle<bool> DownloadDependenciesAsync(string label)
    {
        List<BundleFile> files;
        try { files = BundleCache.FilesOf(label, Catalogue, RemoteRoot); }
        catch (IOException e) { return Start(label, new FailedWork<bool>(e)); }
        DownloadFault? fault = null;
        for (int i = 0; i < faults.Count; i++)
        {
            if (faults[i].Label != label) continue;
            fault = faults[i];
            faults.RemoveAt(i);
            break;
        }
        return Start(label, new DownloadWork(label, CacheFolder, files, fault));
    }

    /// <summary>Loads a scene by its key; the handle is released when the scene is unloaded.</summary>
    public static ContentHandle<Scene> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        if (!TryEntry(key, nameof(LoadSceneAsync), out var entry, out var error)) return Start(key, new FailedWork<Scene>(error));
        if (entry.Kind != AssetKind.Scene)
            return Start(key, new FailedWork<Scene>(new InvalidCastException($"{entry.Where}: '{key}' is {entry.Kind} content, not a scene")));
        var handle = Start(key, new SceneWork(entry.Path, mode, activateOnLoad, priority));
        void OnUnloaded(Scene scene)
        {
            if (handle.Result != scene) return;
            SceneManager.SceneUnloaded -= OnUnloaded;
            if (handle.IsValid) { handle.ReleaseAction = null; handle.ReferenceCount = 1; Release(handle); }
        }
        SceneManager.SceneUnloaded += OnUnloaded;
        handle.ReleaseAction = () =>
        {
            SceneManager.SceneUnloaded -= OnUnloaded;
            if (mode == LoadSceneMode.Additive && handle.Result is { IsLoaded: true } scene) SceneManager.UnloadSceneAsync(scene);
        };
        handle.Advance(blocking: false);
        return handle;
    }

    /// <summary>Makes an object from a registered template under <paramref name="parent"/>; releasing the handle destroys it.</summary>
    public static ContentHandle<GameObject> InstantiateAsync(string key, Transform? parent = null)
    {
        if (!TryEntry(key, nameof(InstantiateAsync), out var entry, out var error)) return Start(key, new FailedWork<GameObject>(error));
        if (entry.Kind != AssetKind.Template)
            return Start(key, new FailedWork<GameObject>(new InvalidCastException($"{entry.Where}: '{key}' is {entry.Kind} content, not a template")));
        var handle = Start(key, new InstantiateWork(entry, parent));
        handle.ReleaseAction = () => { if (handle.Result) EngineObject.Destroy(handle.Result); };
        return handle;
    }

    /// <summary>Registers the builder a template entry names ("name" in the catalogue).</summary>
    public static void RegisterTemplate(string name, Func<Transform?, GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        templates[name] = builder;
    }

    /// <summary>
    /// Registers a painter: code that makes a picture from an argument text. Painted assets cost no disk and no
    /// download; they are made on first load and freed with their last handle like any other.
    /// </summary>
    public static void RegisterPainter(string name, Func<string, Texture2D> paint) => Painters.Register(name, paint);

    /// <summary>
    /// Lists a painted picture under <paramref name="key"/>: loading it calls the painter with the argument. False when
    /// the key is listed already; while the catalogue is read ahead the entry waits for it, and a clash is reported then.
    /// </summary>
    public static bool AddPaintedAsset(string key, string painter, string argument, params string[] labels)
    {
        var entry = new CatalogueEntry(key, AssetKind.Painted, painter + ":" + argument, null, labels, "code", 0);
        if (catalogue is not null || reading is null) return Catalogue.AddEntry(entry);
        listedWhileReading.Add(entry);
        return true;
    }

    /// <summary>Takes one more reference on a handle, so one more release is needed (never released: kept for good).</summary>
    public static void Acquire(ContentHandle handle)
    {
        if (!handle.IsValid)
        {
            Debug.LogWarning($"[ContentStore] Acquire: {handle.DebugName} was already released; nothing is kept");
            return;
        }
        handle.ReferenceCount++;
    }

    public static void Release(ContentHandle handle)
    {
        if (!handle.IsValid)
        {
            Debug.LogWarning($"[ContentStore] Release: {handle.DebugName} was already released; nothing is done");
            return;
        }
        if (--handle.ReferenceCount > 0) return;
        handle.IsValid = false;
        if (!handle.IsDone)
        {
            handle.Cancel();
            active.Remove(handle);
        }
        ReleaseHeld(handle);
        var undo = handle.ReleaseAction;
        handle.ReleaseAction = null;
        undo?.Invoke();
    }

    /// <summary>Whether an asset of the key is in memory (as any type).</summary>
    public static bool IsLoaded(string key)
    {
        foreach (var k in loaded.Keys)
            if (k.key == key) return true;
        return false;
    }

    /// <summary>Handles holding the key's asset (summed over the types it was loaded as).</summary>
    public static int ReferenceCount(string key)
    {
        int n = 0;
        foreach (var (k, asset) in loaded)
            if (k.key == key) n += asset.References;
        return n;
    }

    public static int LoadedAssetCount => loaded.Count;

    /// <summary>Whether a handle of the store still holds this object (an asset, or a texture made for a sprite).</summary>
    public static bool IsHeld(EngineObject obj)
    {
        foreach (var asset in loaded.Values)
        {
            if (asset.References <= 0) continue;
            if (ReferenceEquals(asset.Asset, obj)) return true;
            foreach (var owned in asset.Owned)
                if (ReferenceEquals(owned, obj)) return true;
        }
        return false;
    }

    /// <summary>For tests: the next download of <paramref name="label"/> fails with the message after that many bytes.</summary>
    public static void InjectDownloadFailure(string label, string message, long afterBytes = 0) =>
        faults.Add(new DownloadFault(label, message, afterBytes));

    // ---- inside the store ----

    internal static long MissingBytes(string label) => BundleCache.MissingBytes(BundleCache.FilesOf(label, Catalogue, RemoteRoot), CacheFolder);

    internal static LoadedAsset Acquire(CatalogueEntry entry, Type type)
    {
        if (type == typeof(object)) type = AssetReader.NaturalType(entry.Kind);
        if (!AssetReader.CanRead(entry.Kind, type))
            throw new InvalidCastException($"{entry.Where}: '{entry.Key}' is {entry.Kind} content and cannot load as {type.Name}");
        if (loaded.TryGetValue((entry.Key, type), out var found))
        {
            found.References++;
            return found;
        }
        (object asset, EngineObject[] owned) read;
        if (entry.Kind == AssetKind.Painted)
        {
            read = Painters.Paint(entry, type);
        }
        else
        {
            var file = BundleCache.Resolve(entry, ContentRoot, RemoteRoot, CacheFolder);
            if (!File.Exists(file)) throw new FileNotFoundException($"{entry.Where}: the file of '{entry.Key}' is missing ({file})", file);
            read = AssetReader.Read(entry, type, file);
        }
        var (asset, owned) = read;
        var made = new LoadedAsset(entry, type, asset, owned) { References = 1 };
        loaded[(entry.Key, type)] = made;
        return made;
    }

    /// <summary>
    /// The last handle of an asset lets go: the store forgets it and destroys what it made, except pictures, which an
    /// image or a material may still show (a team's logo on a window fading out). Once nothing references a picture
    /// the runtime collects it, and its native copy goes with the unused assets.
    /// </summary>
    internal static void ReleaseHeld(ContentHandle handle)
    {
        foreach (var asset in handle.Held)
        {
            if (--asset.References > 0) continue;
            loaded.Remove((asset.Entry.Key, asset.Type));
            foreach (var obj in asset.Owned)
                if (obj is not (Texture2D or Sprite)) EngineObject.DestroyImmediate(obj);
        }
        handle.Held.Clear();
    }

    /// <summary>
    /// Unloads the unused assets: every backend frees its native copies of the pictures the runtime has collected
    /// (released content and dropped pictures alike: nothing referenced them any more). Run it after a collection;
    /// anything still shown or held keeps its copy. Returns the number of copies freed.
    /// </summary>
    public static int UnloadUnusedAssets() => NativeCopySweeps.SweepAll();

    internal static GameObject BuildTemplate(CatalogueEntry entry, Transform? parent)
    {
        if (!templates.TryGetValue(entry.Path, out var builder))
            throw new KeyNotFoundException($"{entry.Where}: no template builder named '{entry.Path}' is registered for '{entry.Key}'");
        var made = builder(parent);
        if (parent is not null && made.Transform.Parent != parent) made.Transform.SetParent(parent, false);
        return made;
    }

    private static bool TryEntry(string? key, string operation, out CatalogueEntry entry, out Exception error)
    {
        error = null!;
        if (!string.IsNullOrEmpty(key) && Catalogue.TryGet(key, out entry)) return true;
        entry = null!;
        Debug.LogWarning($"[ContentStore] {operation}: no content has the key '{key}'; nothing is loaded");
        error = new KeyNotFoundException($"no content has the key '{key}'");
        return false;
    }

    private static ContentHandle<T> Start<T>(string name, ContentWork<T> work)
    {
        var handle = new ContentHandle<T>(name, work);
        active.Add(handle);
        return handle;
    }

    internal static void Pump()
    {
        if (active.Count == 0) return;
        pumping.Clear();
        pumping.AddRange(active);
        foreach (var handle in pumping)
        {
            if (!handle.IsValid || handle.IsDone) { active.Remove(handle); continue; }
            handle.Advance(blocking: false);
            if (handle.IsDone) active.Remove(handle);
        }
        pumping.Clear();
    }

    private static void UnloadEverything()
    {
        foreach (var handle in active) handle.Cancel();
        active.Clear();
        foreach (var asset in loaded.Values)
            foreach (var obj in asset.Owned) EngineObject.DestroyImmediate(obj);
        loaded.Clear();
    }

    private static void Reset()
    {
        UnloadEverything();
        contentRootOverride = null;
        writeCache = null;
        ForgetCatalogue();
        faults.Clear();
        BundleCache.ForgetManifests();
        RemoteBadge = "latest";
    }
}
