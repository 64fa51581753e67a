/*
 * Routes asset requests by key to texture, font, text, team and audio catalogues, and releases
 * what they loaded. UseCatalogues fills the lists, the Create methods then build the dictionaries
 * from them, and only after that can keyed loads find anything. Blank keys are logged and turned
 * away, but an unknown texture, font or text catalogue key throws from the dictionary, while an
 * unknown team gives null. Bulk release walks the lists instead of the dictionaries, so it also
 * reaches catalogues that have no index entry. Whole labels bypass the catalogues and keep their
 * own handles in loadedAssets.
 */
using System.Text;
using Korvel.Engine.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Startup.Catalogues;

namespace Korvel.Startup;

/// <summary>
/// The asset registry: the catalogues set on the component, indexed by key when it wakes, every load and release
/// forwarded to the right one, and whole content labels loaded once and remembered by label.
/// </summary>
public sealed partial class PersistentData
{
    private const string LoadEmptyKeyTail = " Unable to load because key is null or empty";
    private const string UnloadEmptyKeyTail = " Unable to unload because key is null or empty";

    /// <summary>
    /// Handles of whole labels, by label. They are stored under the base type because the asset
    /// type differs from label to label; LoadAllAssets casts back to the typed handle.
    /// </summary>
    public readonly Dictionary<string, ContentHandle> loadedAssets = new(StringComparer.Ordinal);
    public List<TextureAddressable> textureAddressables = new();
    public readonly Dictionary<string, TextureAddressable> textureAddressableCollection = new(StringComparer.Ordinal);
    public List<FontAddressable> fontAddressables = new();
    public readonly Dictionary<string, FontAddressable> fontAddressableCollection = new(StringComparer.Ordinal);
    public List<TextAddressable> textAddressables = new();
    public readonly Dictionary<string, TextAddressable> textAddressableCollection = new(StringComparer.Ordinal);
    public List<TeamAddressable> teamAddressables = new();
    public readonly Dictionary<string, TeamAddressable> teamAddressableCollection = new(StringComparer.Ordinal);
    /// <summary>
    /// A single catalogue with no index of its own. While it is null, audio loads give null and
    /// audio unloads do nothing.
    /// </summary>
    public AudioAddressable? audioAddressable;

    /// <summary>Sets the catalogue lists from the shipped catalogue files (the first scene does this before waking).</summary>
    public void UseCatalogues(CatalogueLibrary library)
    {
        // Only the lists are replaced here. The dictionaries keep their former content until the
        // Create methods run again.
        textureAddressables = library.TextureAddressables;
        fontAddressables = library.FontAddressables;
        textAddressables = library.TextAddressables;
        teamAddressables = library.TeamAddressables;
        audioAddressable = library.AudioAddressable;
    }

    // ---- index building ----

    public void CreateTeamAddressableCollection()
    {
        teamAddressableCollection.Clear();
        // Keys are the default prefix plus the upper-cased team name, so a team named "Reno" is
        // found under the prefix followed by "RENO". The dictionary compares ordinally, so a
        // lookup must use that exact casing. Of two names differing only in case, the later one
        // takes the entry.
        foreach (var team in teamAddressables)
            teamAddressableCollection[TeamAssetManager.DefaultPrefix + team.teamName.ToUpperInvariant()] = team;
    }

    public void CreateTextureAddressableCollection() => Index(textureAddressables, textureAddressableCollection, t => t.key);

    public void CreateTextAddressableCollection() => Index(textAddressables, textAddressableCollection, t => t.key);

    public void CreateFontAddressableCollection() => Index(fontAddressables, fontAddressableCollection, f => f.key);

    /// <summary>
    /// Rebuilds one dictionary from its list. The key is picked by a delegate because the catalogue
    /// types are handled here without a shared base.
    /// </summary>
    private static void Index<T>(List<T> list, Dictionary<string, T> collection, Func<T, string?> keyOf)
    {
        collection.Clear();
        foreach (var catalogue in list)
        {
            var key = keyOf(catalogue);
            // A catalogue with a blank key cannot be asked for by key, but it stays in the list
            // and is still covered by bulk release.
            if (key.IsEmptyOrWhiteSpaceOrNull()) continue;
            // The indexer overwrites where Add would throw, so the last catalogue with a duplicate
            // key wins.
            collection[key!] = catalogue;
        }
    }

    /// <summary>
    /// Built-in teams load through their catalogues; a team without a catalogue file yet is read from its folder.
    /// </summary>
    private static Func<string, ITeamCatalogue?>? installedTeamLookup;

    private void InstallTeamLookup()
    {
        // The delegate is kept in a static field so that RemoveTeamLookup can tell whether the
        // installed lookup is still this one. The cast gives both sides of ?? a common type.
        installedTeamLookup = teamID => (ITeamCatalogue?)TeamFor(teamID) ?? TeamCatalogues.FolderCatalogue(teamID);
        TeamCatalogues.Lookup = installedTeamLookup;
    }

    /// <summary>Takes the registry's team lookup out again, leaving any other lookup (a test's) alone.</summary>
    private static void RemoveTeamLookup()
    {
        if (installedTeamLookup is not null && TeamCatalogues.Lookup == installedTeamLookup) TeamCatalogues.Lookup = null;
        installedTeamLookup = null;
    }

    // ---- forwarding ----

    private void RegistryLog(string operation, string tail) => Debug.Log(debugCategory + className + " at " + operation + tail);

    /// <summary>
    /// True means the key is unusable and has been logged, so callers stop there. The compiler
    /// cannot infer from this that the key is non-null, hence the key! in the callers.
    /// </summary>
    private bool EmptyKey(string? key, string operation, string tail)
    {
        if (!key.IsEmptyOrWhiteSpaceOrNull()) return false;
        RegistryLog(operation, tail);
        return true;
    }

    public AudioClip?[]? LoadAudioByGroup(string? key) =>
        EmptyKey(key, nameof(LoadAudioByGroup), LoadEmptyKeyTail) ? null : audioAddressable?.LoadAudioClipByGroup(key!);

    public AudioClip? LoadAudio(string? key) =>
        EmptyKey(key, nameof(LoadAudio), LoadEmptyKeyTail) ? null : audioAddressable?.LoadAudioClip(key!);

    /// <summary>
    /// Clip keys are the group's path, a slash and the number: path "crowd/cheer" with index 2 asks
    /// for "crowd/cheer/2". The invariant culture keeps the number's form independent of the
    /// player's locale.
    /// </summary>
    public AudioClip? LoadAudio(AudioClipGroup group, int index) => LoadAudio(group.path + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void UnloadAudioClip(string? key)
    {
        if (EmptyKey(key, nameof(UnloadAudioClip), UnloadEmptyKeyTail)) return;
        audioAddressable?.UnloadAudioClip(key!);
    }

    public void UnloadAudioByGroup(string? key)
    {
        if (EmptyKey(key, nameof(UnloadAudioByGroup), UnloadEmptyKeyTail)) return;
        audioAddressable?.UnloadAudioClipByGroup(key!);
    }

    public void UnloadAudio(AudioClipGroup group)
    {
        // Clips are numbered from 1 and the count is included, so a count of 3 unloads "/1", "/2"
        // and "/3"; a count of 0 unloads nothing. The key must be built as in LoadAudio.
        for (int i = 1; i <= group.count; i++)
            UnloadAudioClip(group.path + "/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UnloadAllAudio() => audioAddressable?.Unload();

    public Texture2D? LoadTexture(string? key1, string? key2)
    {
        if (EmptyKey(key1, nameof(LoadTexture), LoadEmptyKeyTail) || EmptyKey(key2, nameof(LoadTexture), LoadEmptyKeyTail)) return null;
        // The first key picks the catalogue and the second the asset inside it. A first key that
        // is not indexed throws KeyNotFoundException, so callers unsure of it should check
        // textureAddressableCollection first.
        return textureAddressableCollection[key1!].LoadTexture(key2!);
    }

    public void UnloadTexture(string? key1, string? key2)
    {
        if (EmptyKey(key1, nameof(UnloadTexture), UnloadEmptyKeyTail) || EmptyKey(key2, nameof(UnloadTexture), UnloadEmptyKeyTail)) return;
        textureAddressableCollection[key1!].UnloadTexture(key2!);
    }

    public Texture2D?[] LoadTextures(string? key) =>
        EmptyKey(key, nameof(LoadTextures), LoadEmptyKeyTail) ? Array.Empty<Texture2D?>() : textureAddressableCollection[key!].LoadAllTextures().ToArray();

    public void UnloadTextures(string? key)
    {
        if (EmptyKey(key, nameof(UnloadTextures), UnloadEmptyKeyTail)) return;
        textureAddressableCollection[key!].UnloadTextures();
    }

    public Sprite? LoadSprite(string? key1, string? key2)
    {
        if (EmptyKey(key1, nameof(LoadSprite), LoadEmptyKeyTail) || EmptyKey(key2, nameof(LoadSprite), LoadEmptyKeyTail)) return null;
        return textureAddressableCollection[key1!].LoadSprite(key2!);
    }

    public Sprite?[] LoadSprites(string? key) =>
        EmptyKey(key, nameof(LoadSprites), LoadEmptyKeyTail) ? Array.Empty<Sprite?>() : textureAddressableCollection[key!].LoadAllSprites().ToArray();

    public void UnloadSpritesFromAddressables(string? key)
    {
        if (EmptyKey(key, nameof(UnloadSpritesFromAddressables), UnloadEmptyKeyTail)) return;
        textureAddressableCollection[key!].UnloadSprites();
    }

    /// <summary>
    /// Only the font key is checked for being blank; the group goes to the catalogue as it is.
    /// </summary>
    public Texture2D?[]? LoadFont(string? key, string group) =>
        EmptyKey(key, nameof(LoadFont), LoadEmptyKeyTail) ? null : fontAddressableCollection[key!].LoadTexturesByGroup(group);

    public void UnloadFont(string? key, string group)
    {
        if (EmptyKey(key, nameof(UnloadFont), UnloadEmptyKeyTail)) return;
        fontAddressableCollection[key!].UnloadTexturesByGroup(group);
    }

    public string? LoadText(string? key1, string? key2)
    {
        if (EmptyKey(key1, nameof(LoadText), LoadEmptyKeyTail) || EmptyKey(key2, nameof(LoadText), LoadEmptyKeyTail)) return null;
        // Null also comes back when the catalogue exists but returns no asset for the second key.
        return textAddressableCollection[key1!].LoadTextAsset(key2!)?.Text;
    }

    // ---- team catalogues ----

    public TeamAddressable? TeamFor(string? key)
    {
        if (EmptyKey(key, nameof(TeamFor), " Unable to get team because key is null or empty")) return null;
        // A miss is an ordinary result and is not logged: InstallTeamLookup relies on the null to
        // fall back to the team's folder.
        if (!teamAddressableCollection.TryGetValue(key!, out var team)) return null;
        RegistryLog(nameof(TeamFor), " with key: " + key);
        return team;
    }

    public void UnloadTeamAssets(string? key) => TeamFor(key)?.Unload();

    public void UnloadAllTeamAssets()
    {
        foreach (var team in teamAddressableCollection.Values) team.Unload();
    }

    /// <summary>The set textures of the current match: the user side's jersey, helmet, pants, then the other side's.</summary>
    public List<Texture2D> SelectedJerseyTextures()
    {
        var selected = new List<Texture2D>(6);
        // Missing pieces are skipped, not stored as null, so a position in the list does not tell
        // which piece it holds.
        foreach (var texture in new[] { GetUserJerseyTexture(), GetUserHelmetTexture(), GetUserPantTexture(), GetCompJerseyTexture(), GetCompHelmetTexture(), GetCompPantTexture() })
            if (texture is not null) selected.Add(texture);
        return selected;
    }

    public void UnloadUnselectedTeamAssets(string? key)
    {
        var team = TeamFor(key);
        if (team is null) return;
        // The textures to keep are read at the time of the call, so the match's uniforms must
        // already be chosen or they are unloaded with the rest. The same list guards both the
        // team's textures and its uniform textures.
        var keep = SelectedJerseyTextures();
        team.UnloadTexturesExcept(keep);
        team.UnloadUniformTexturesExcept(keep);
    }

    // ---- whole labels ----

    /// <summary>Every asset of the label as <typeparamref name="T"/>; the first call loads and remembers, later calls reuse the handle.</summary>
    public T[] LoadAllAssets<T>(string label)
    {
        // The type of the first load is fixed for the label: after a load as Texture2D, asking for
        // the same label as Sprite gives an empty array, not a second load. Callers get a copy of
        // the results as an array.
        if (loadedAssets.TryGetValue(label, out var known))
            return known is ContentHandle<IReadOnlyList<T>> typed && typed.Result is { } results ? results.ToArray() : Array.Empty<T>();
        var handle = ContentStore.LoadAssetsAsync<T>(label, static _ => { });
        // Blocks the calling thread until the whole label is loaded.
        handle.WaitForCompletion();
        // Stored even when the load gave no result, so later calls return an empty array without
        // retrying until UnloadAllAssets drops the label.
        loadedAssets[label] = handle;
        return handle.Result is { } loaded ? loaded.ToArray() : Array.Empty<T>();
    }

    public void UnloadAllAssets(string label)
    {
        // The entry goes before the handle is released, so the next LoadAllAssets of this label
        // loads afresh instead of finding a released handle.
        if (!loadedAssets.Remove(label, out var handle))
        {
            RegistryLog(nameof(UnloadAllAssets), UnloadEmptyKeyTail);
            return;
        }
        if (handle.IsValid) handle.Release();
    }

    // ---- bulk release ----

    public void ClearLoadedAssets(IReadOnlyList<string> selectedTeams)
    {
        var line = new StringBuilder("ClearLoadedAssets ");
        foreach (var id in selectedTeams) line.Append(", ").Append(id);
        Debug.Log(line.ToString());
        // Texture, font and text catalogues are released whatever teams are selected; only team
        // catalogues can be spared. Audio and whole labels are left to their own unload methods.
        foreach (var t in textureAddressables) if (t.LoadedAssetCount() > 0) t.Unload();
        foreach (var f in fontAddressables) if (f.LoadedAssetCount() > 0) f.Unload();
        foreach (var t in textAddressables) if (t.LoadedAssetCount() > 0) t.Unload();
        foreach (var team in teamAddressables)
            if (team.LoadedAssetCount() > 0 && !IsSelectedTeam(selectedTeams, team)) team.Unload();
    }

    /// <summary>
    /// With no ids, IsSelectedTeam is false for any team, so no team catalogue is spared.
    /// </summary>
    public void ClearAllLoadedAssets() => ClearLoadedAssets(Array.Empty<string>());

    /// <summary>
    /// The ids are index keys (prefix and upper-cased name), not bare team names. An id that is not
    /// indexed is logged and protects nothing.
    /// </summary>
    public bool IsSelectedTeam(IReadOnlyList<string> selectedTeams, TeamAddressable teamAddressable)
    {
        foreach (var id in selectedTeams)
        {
            if (!teamAddressableCollection.TryGetValue(id, out var selected))
            {
                Debug.Log("teamAddressableCollection does not contain: " + id);
                continue;
            }
            // Comparing names instead of references also spares a second catalogue of the same
            // name that lost its index entry to a later one.
            if (string.Equals(selected.teamName, teamAddressable.teamName, StringComparison.OrdinalIgnoreCase))
            {
                Debug.Log("IsSelectedTeam " + selected.teamName + " is " + teamAddressable.teamName);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Diagnostic only: logs the catalogues that still hold something and releases nothing. Audio
    /// is not counted.
    /// </summary>
    public void CheckLoadedAssets()
    {
        foreach (var t in textureAddressables) if (t.LoadedAssetCount() > 0) Debug.Log($"Texture Addressable {t.name} has {t.LoadedAssetCount()}");
        foreach (var f in fontAddressables) if (f.LoadedAssetCount() > 0) Debug.Log($"Font Addressable {f.name} has {f.LoadedAssetCount()}");
        foreach (var t in textAddressables) if (t.LoadedAssetCount() > 0) Debug.Log($"Text Addressable {t.name} has {t.LoadedAssetCount()}");
        foreach (var t in teamAddressables) if (t.LoadedAssetCount() > 0) Debug.Log($"Team Addressable {t.name} has {t.LoadedAssetCount()}");
    }

    /// <summary>
    /// Unlike ClearLoadedAssets, this spares no team, includes audio and does not look at the
    /// loaded counts first. The team lookup goes too, so TeamCatalogues stops calling into this
    /// registry.
    /// </summary>
    private void ReleaseAllCatalogues()
    {
        foreach (var t in textureAddressables) t.Unload();
        foreach (var t in teamAddressables) t.Unload();
        foreach (var f in fontAddressables) f.Unload();
        foreach (var t in textAddressables) t.Unload();
        audioAddressable?.Unload();
        RemoveTeamLookup();
    }
}
