using Korvel.Engine.Audio;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>The player's own sounds, played on a source that sits on him, so a hit is heard from where it happens.</summary>
public sealed partial class PlayerAI
{
    /// <summary>
    /// A hit this near the listener (about 20 yards, where the broadcast camera follows the ball) is heard at full
    /// volume; farther it falls off, so one across the field sounds about a third as loud.
    /// </summary>
    public const float SoundNearDistance = 10f;

    /// <summary>Past the width of the stadium a sound gets no fainter.</summary>
    public const float SoundFarDistance = 60f;

    /// <summary>Plays this player's sounds; made with the match's audio (<see cref="SoundSource"/>).</summary>
    public AudioSource? aud;

    /// <summary>The player's source, made on first use: the match's audio makes it as the match is built, not in play.</summary>
    public AudioSource SoundSource => aud ??= PlacedSource(GameObject, soundVolume);

    private float soundVolume = 1f;

    /// <summary>Plays the code's clip on the player while a play is active (nothing with the optional audio off).</summary>
    public void PlaySound(GameSFX sound)
    {
        if (Session.Sounds is not { AudioOff: false } sounds || !PlayIsActive) return;
        var source = SoundSource;
        // The carrier's run is asked for every step he runs: it starts only on a quiet source, so it neither
        // stutters nor cuts off the grunt of a hit.
        if (sound == GameSFX.Run_With_Ball && source.IsPlaying) return;
        if (sound is GameSFX.Block or GameSFX.Field_Goal_Hit or GameSFX.Hit_Grass or GameSFX.Run_With_Ball or GameSFX.Tackle or GameSFX.Player_Grunt or GameSFX.QB_Slide)
            source.Clip = sounds.Clip(sound);
        if (source.Clip) source.Play();
    }

    /// <summary>A block starts: the blocker's hit, and now and then (15 in 100) a grunt from the man he blocks.</summary>
    private void PlayBlockSounds(PlayerAI target)
    {
        PlaySound(GameSFX.Block);
        if (Engine.Core.GameRandom.Cosmetic.Range(0, 100) <= 14) target.PlaySound(GameSFX.Player_Grunt);
    }

    /// <summary>A tackle starts: the tackler's hit and the carrier's grunt.</summary>
    private void PlayTackleSounds(PlayerAI runner)
    {
        PlaySound(GameSFX.Tackle);
        runner.PlaySound(GameSFX.Player_Grunt);
    }

    /// <summary>The carrier's footfalls while he runs in stride.</summary>
    private void PlayRunningSound()
    {
        if (IsInLocomotion()) PlaySound(GameSFX.Run_With_Ball);
    }

    /// <summary>The volume of the player's sounds (the sound-effects setting).</summary>
    public void SetVolume(float volume)
    {
        soundVolume = volume;
        if (aud is not null) aud.Volume = volume;
    }

    private bool PlayIsActive => Session.Match is not null && Session.View.IsPlayActive;

    /// <summary>A source on <paramref name="owner"/> heard from where it stands on the field.</summary>
    internal static AudioSource PlacedSource(Engine.Core.GameObject owner, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = SoundNearDistance;
        source.MaxDistance = SoundFarDistance;
        source.Volume = volume;
        return source;
    }
}
