using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>The match's audio, hooked into every match scene, and the audio download shown alone.</summary>
public static class AudioScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(AudioDownloadScene.Name, AudioDownloadScene.Build);
        MatchAudio.Install();
    }
}
