namespace Korvel.Startup.Catalogues;

/// <summary>A pair of texts: every occurrence of <see cref="source"/> becomes <see cref="replacement"/>.</summary>
public sealed class StringReplace
{
    public string source = "";
    public string replacement = "";
}

/// <summary>
/// The authoring base of the audio sub-catalogues: how folder paths of clips become clip and group keys.
/// Nothing in a running match calls these rules; the content tool does.
/// </summary>
public abstract class AudioAddressableBase : AddressableSOBase
{
    public string key = "";
    public List<StringReplace> stringsToReplace = new();
    public bool ignoreFiles;
    public List<string> filesToIgnore = new();
    public bool ignoreDirectories;
    public List<string> directoriesToIgnore = new();
    public bool specifyFolders;
    public List<string> foldersToCheck = new();

    /// <summary>The part of a key after its last "/".</summary>
    public virtual string FormatGroup(string groupKey)
    {
        int slash = groupKey.LastIndexOf('/');
        return slash < 0 ? groupKey : groupKey[(slash + 1)..];
    }

    public static bool IsAFolder(string path, string folderKey) =>
        path.Split(AddressableAssetHelper.directorySeparator).Any(segment => segment == folderKey);

    public static bool ShouldIgnore(string path, List<string> checkAgainst) => checkAgainst.Any(entry => IsAFolder(path, entry));

    public static bool ShouldCheck(string path, List<string> checkAgainst) => ShouldIgnore(path, checkAgainst);

    public bool ShouldIgnoreFiles(string path) => ShouldIgnore(path, filesToIgnore);

    public bool ShouldIgnoreDirectories(string path) => ShouldIgnore(path, directoriesToIgnore);

    public bool ShouldCheckDirectories(string path) => ShouldIgnore(path, foldersToCheck);

    public string ReplaceStrings(string path)
    {
        foreach (var pair in stringsToReplace)
            if (pair.source.Length > 0 && path.Contains(pair.source, StringComparison.Ordinal))
                path = path.Replace(pair.source, pair.replacement, StringComparison.Ordinal);
        return path;
    }

    public string FormattedPathFor(string filePath)
    {
        string text = ReplaceStrings(filePath);
        text = text.Replace(filePath + "\\", "", StringComparison.Ordinal);
        text = text.Replace("\\", "/", StringComparison.Ordinal);
        return text.Replace(".", "", StringComparison.Ordinal);
    }
}

/// <summary>Clips by key, assembled into the audio catalogue when it is authored.</summary>
public sealed class AudioClipsAddressable : AudioAddressableBase
{
    public SerializedDictionary<string, AssetReferenceAudioClip> loadableAudioClipAssets = new();

    public SerializedDictionary<string, AssetReferenceAudioClip> LoadableClips() => loadableAudioClipAssets;
}

/// <summary>Clip groups by key, assembled into the audio catalogue when it is authored.</summary>
public sealed class AudioGroupAddressable : AudioAddressableBase
{
    public SerializedDictionary<string, AddressableAudioClipGroup> loadableAudioClipGroupAssets = new();

    public SerializedDictionary<string, AddressableAudioClipGroup> LoadableGroups() => loadableAudioClipGroupAssets;
}

/// <summary>Team name clips: its groups serve both as groups and as clips.</summary>
public sealed class AudioTeamGroupAddressable : AudioAddressableBase
{
    public SerializedDictionary<string, AddressableAudioClipGroup> loadableAudioClipGroupAssets = new();

    public SerializedDictionary<string, AddressableAudioClipGroup> LoadableGroups() => loadableAudioClipGroupAssets;

    public SerializedDictionary<string, AddressableAudioClipGroup> LoadableClips() => loadableAudioClipGroupAssets;
}
