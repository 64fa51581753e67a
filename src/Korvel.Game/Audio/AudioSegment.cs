using Korvel.Engine.Audio;

namespace Korvel.Audio;

/// <summary>One entry of the commentary queue: a clip, a pause or a clear-queue marker. A value, so queueing a line allocates nothing.</summary>
public struct AudioSegment
{
    public AudioClip? audioClip;
    public float delayAfter;
    public bool clearQueueAfterPlay;
    public string path = "";
    public bool deleteAfterUse;

    /// <summary>A name clip: played, never released.</summary>
    public AudioSegment(AudioClip? ac) => audioClip = ac;

    public AudioSegment(AudioClip? ac, AudioGroup audioGroup, int clipIndex)
    {
        audioClip = ac;
        path = audioGroup.ClipKey(clipIndex);
        deleteAfterUse = !audioGroup.saveAudioClipsInGroupAfterUse;
    }

    /// <summary>A pause of <paramref name="delay"/> seconds.</summary>
    public AudioSegment(float delay) => delayAfter = delay;

    /// <summary>A clear-queue marker.</summary>
    public AudioSegment() => clearQueueAfterPlay = true;

    public string GetPath() => path;

    public bool ShouldAudioBeDeletedAfterUse() => deleteAfterUse;

    public AudioClip? GetAudioClip() => audioClip;

    public float GetDelayAfter() => delayAfter;

    public bool ClearQueueAfterPlay() => clearQueueAfterPlay;
}
