using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>The match's audio, hooked into every match scene; the audio has no scene of its own.</summary>
public static class AudioScenes
{
    public static void Register(SceneRegistry scenes) => MatchAudio.Install();
}
