using Korvel.Engine.Audio;
using Korvel.Match;

namespace Korvel.AI;

public sealed partial class BallManager
{
    /// <summary>Kinds of <see cref="PlayBallSound"/>.</summary>
    public const int HitGroundSound = 0, KickSound = 1, CatchSound = 2, GoalPostSound = 3;

    /// <summary>A free ball landing faster than this (units a second, downward) is heard hitting the turf; a roll is not.</summary>
    private const float HeardLandingSpeed = 0.6f;

    /// <summary>The ball's own sounds; made with the match's audio (<see cref="SoundSource"/>).</summary>
    public AudioSource? aud;

    /// <summary>The ball's source, made on first use: the match's audio makes it as the match is built, not in play.</summary>
    public AudioSource SoundSource => aud ??= PlayerAI.PlacedSource(GameObject, soundVolume);

    /// <summary>The quarterback's calls (audible, cadence, snap) sound from the ball, which is under center as he calls.</summary>
    public AudioSource? qbAudioSource;

    /// <summary>The quarterback is heard at full voice from farther than a hit: he shouts his calls.</summary>
    public const float QuarterbackVoiceNearDistance = 15f;

    /// <summary>Makes <see cref="qbAudioSource"/> on a child of the ball.</summary>
    public AudioSource MakeQuarterbackVoice()
    {
        var voice = new Engine.Core.GameObject("Quarterback Voice");
        voice.Transform.SetParent(Transform, false);
        qbAudioSource = PlayerAI.PlacedSource(voice, soundVolume);
        qbAudioSource.MinDistance = QuarterbackVoiceNearDistance;
        return qbAudioSource;
    }

    private float soundVolume = 1f;

    /// <summary>Plays the ball's sound of <paramref name="kind"/> (nothing with the optional audio off); another kind replays the last one.</summary>
    public void PlayBallSound(int kind)
    {
        if (session.Sounds is not { AudioOff: false } sounds) return;
        var source = SoundSource;
        var sound = kind switch
        {
            HitGroundSound => GameSFX.Ball_Hit_Ground,
            KickSound => GameSFX.Ball_Kicked,
            CatchSound => GameSFX.Ball_Caught,
            GoalPostSound => GameSFX.Field_Goal_Hit,
            _ => (GameSFX?)null,
        };
        if (sound is { } code) source.Clip = sounds.Clip(code);
        if (source.Clip) source.Play();
    }

    /// <summary>The volume of the ball's sounds (the sound-effects setting).</summary>
    public void SetVolume(float volume)
    {
        soundVolume = volume;
        if (aud is not null) aud.Volume = volume;
    }
}
