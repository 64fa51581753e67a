/*
 * Loads audio clips on request, singly by key or as whole groups, and keeps their handles until
 * they are unloaded. Two authored tables say what can be loaded, and two private tables hold what
 * has been loaded. A request looks in the private table first and goes to the content store only
 * when nothing is held there. Unloading empties the private tables alone, so the same key can be
 * requested again afterwards.
 */
using Korvel.Engine.Audio;
using Korvel.Engine.Content;

namespace Korvel.Startup.Catalogues;

/// <summary>Every clip the game plays by name, singly by clip key or as a numbered group.</summary>
public sealed class AudioAddressable : AddressableSOBase
{
    public string key = "";

    public SerializedDictionary<string, AssetReferenceAudioClip> loadableAudioClipAssets = new();

    public SerializedDictionary<string, AddressableAudioClipGroup> loadableAudioClipGroupAssets = new();

    /// <summary>The sub-catalogues the two tables were assembled from when the audio was authored; the game reads only the tables.</summary>
    public List<AudioGroupAddressable> audioGroupAddressables = new();
    public List<AudioClipsAddressable> audioClipsAddressables = new();

    private readonly KeyedHandles<AudioClip> loadedAudioClips = new();
    private readonly Dictionary<string, List<ContentHandle<AudioClip>>> loadedAudioClipGroups = new(StringComparer.Ordinal);

    public AudioClip? LoadAudioClip(string clipKey)
    {
        // A held handle answers even if it has no usable result; clip is then null and no second
        // load is started.
        if (loadedAudioClips.TryGet(clipKey, out var clip)) return clip;
        if (!loadableAudioClipAssets.ContainsKey(clipKey))
        {
            Log(nameof(LoadAudioClip), " Unable to load " + clipKey);
            return null;
        }
        var reference = loadableAudioClipAssets.GetValue(clipKey);
        if (reference is null)
        {
            LogError(nameof(LoadAudioClip), " Unable to load " + clipKey + " because reference is null");
            return null;
        }
        // An unlisted content key is caught before the store is asked, so the log names the clip
        // key that led to it.
        if (!reference.RuntimeKeyIsValid())
        {
            LogError(nameof(LoadAudioClip), " Unable to load " + clipKey + " because reference key is invalid");
            return null;
        }
        try
        {
            var handle = AddressableAssetHelper.LoadReference<AudioClip>(reference);
            // Thrown before Store on purpose of order: a load that failed with an exception leaves
            // no entry, so the next request for this clip tries again.
            if (handle.OperationException is { } failure) throw failure;
            loadedAudioClips.Store(clipKey, handle);
            return ResultOf(handle);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogError(nameof(LoadAudioClip), " Exception: " + e.Message);
            return null;
        }
    }

    public bool DoesAudioFileExist(string clipKey) => loadableAudioClipAssets.ContainsKey(clipKey);

    public void UnloadAudioClip(string clipKey)
    {
        if (loadedAudioClips.Release(clipKey)) Log(nameof(UnloadAudioClip), " key: " + clipKey);
        else Log(nameof(UnloadAudioClip), " Unable to unload " + clipKey);
    }

    /// <summary>
    /// Gives a new array on each call, in the order of the group's references. A clip that failed
    /// to load is a null element, so positions still match the references; an unknown group gives
    /// an empty array.
    /// </summary>
    public AudioClip?[] LoadAudioClipByGroup(string group)
    {
        if (!loadableAudioClipGroupAssets.ContainsKey(group))
        {
            Log(nameof(LoadAudioClipByGroup), " Unable to load " + group);
            return Array.Empty<AudioClip?>();
        }
        if (!loadedAudioClipGroups.TryGetValue(group, out var handles))
        {
            handles = AddressableAssetHelper.LoadReferences<AudioClip>(loadableAudioClipGroupAssets.GetValue(group).references);
            loadedAudioClipGroups[group] = handles;
        }
        return handles.Select(ResultOf).ToArray();
    }

    public void UnloadAudioClipByGroup(string group)
    {
        // Taking the list out of the table first means a second unload of the same group finds
        // nothing and releases nothing.
        if (!loadedAudioClipGroups.Remove(group, out var handles))
        {
            Log(nameof(UnloadAudioClipByGroup), " Unable to load group " + group);
            return;
        }
        Log(nameof(UnloadAudioClipByGroup), " group: " + group);
        foreach (var handle in handles)
            if (handle.IsValid) handle.Release();
    }

    public override void Unload()
    {
        Log(nameof(Unload));
        loadedAudioClips.ReleaseAll();
        foreach (var handles in loadedAudioClipGroups.Values)
            foreach (var handle in handles)
                if (handle.IsValid) handle.Release();
        loadedAudioClipGroups.Clear();
    }

    /// <summary>
    /// Counts handles, not distinct assets: a clip held both singly and through a group of three
    /// adds 1 + 3 = 4 together with its group.
    /// </summary>
    public int LoadedAssetCount() => loadedAudioClips.Count + loadedAudioClipGroups.Values.Sum(h => h.Count);
}
