using Korvel.Engine.Audio;

namespace Korvel.AI;

/// <summary>The players' and the ball's sound codes.</summary>
public enum GameSFX
{
    Ball_Caught = 0,
    Ball_Hit_Ground = 1,
    Ball_Kicked = 2,
    Block = 3,
    Field_Goal_Hit = 4,
    Hit_Grass = 5,
    Run_With_Ball = 6,
    Tackle = 7,
    Whistle = 8,
    MatchIntroSong = 9,
    Player_Grunt = 10,
    QB_Slide = 11,
}

/// <summary>
/// What the players and the ball ask of the match's sound effects (the game audio provides it through the match
/// session): whether the optional audio is off, and a clip of a sound code's group.
/// </summary>
public interface IGameSounds
{
    bool AudioOff { get; }

    /// <summary>A random clip of the code's group; none for a code without a group or a clip the content lacks.</summary>
    AudioClip? Clip(GameSFX sound);
}
