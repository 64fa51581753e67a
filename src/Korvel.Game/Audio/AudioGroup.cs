using Korvel.Engine.Audio;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>A numbered clip group: clip n has the key <see cref="path"/> + "/" + n, counted from 1.</summary>
public sealed class AudioGroup
{
    public string path;
    public int count;
    public AudioClip?[]? audioFiles;
    public bool saveAudioClipsInGroupAfterUse;

    public AudioGroup(string _path, int _numberOfFiles, bool saveAudioClips)
    {
        path = _path;
        count = _numberOfFiles;
        saveAudioClipsInGroupAfterUse = saveAudioClips;
        if (saveAudioClips) audioFiles = new AudioClip?[_numberOfFiles];
    }

    /// <summary>Every clip of the catalogue group <paramref name="p"/>, loaded at once, optionally only names starting with the filter.</summary>
    public AudioGroup(string p, string? filterFiles)
    {
        path = p;
        var clips = PersistentData.instance?.LoadAudioByGroup(p) ?? Array.Empty<AudioClip?>();
        var kept = new List<AudioClip?>(clips.Length);
        foreach (var clip in clips)
            if (filterFiles is null || (clip is not null && clip.Name.StartsWith(filterFiles, StringComparison.Ordinal))) kept.Add(clip);
        audioFiles = kept.ToArray();
        count = audioFiles.Length;
        saveAudioClipsInGroupAfterUse = true;
    }

    /// <summary>
    /// Reads every clip of a kept group that the catalogue has, when the match loads: a clip read the first time it
    /// sounds would read its file while the ball is live.
    /// </summary>
    public void LoadAll()
    {
        if (audioFiles is not { } files || PersistentData.instance is not { } data || data.audioAddressable is not { } catalogue) return;
        for (int i = 0; i < files.Length; i++)
        {
            if (files[i] is { } clip && clip) continue;
            string key = ClipKey(i + 1);
            if (catalogue.DoesAudioFileExist(key)) files[i] = data.LoadAudio(key);
        }
    }

    public AudioClipGroup Key => new(path, count);

    private string?[]? clipKeys;

    /// <summary>Built once per clip and kept, since a line names its clip each time it is said.</summary>
    public string ClipKey(int index)
    {
        if (index < 1 || index > count) return path + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        clipKeys ??= new string?[count];
        return clipKeys[index - 1] ??= path + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
