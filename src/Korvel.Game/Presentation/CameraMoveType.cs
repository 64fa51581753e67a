using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>What the broadcast camera is doing.</summary>
public enum CameraMoveType
{
    /// <summary>Behind the play, offset by the situation.</summary>
    Normal = 0,

    /// <summary>From the sideline, zoomed by its own rule.</summary>
    Coach = 1,

    /// <summary>Flying the stadium's path (intro, halftime, end of the game).</summary>
    Pan = 2,

    /// <summary>The one-second swing to the other side of the ball after a change of possession.</summary>
    Flip = 3,

    /// <summary>After the play: a featured player or the ball from a random offset, drifting slowly.</summary>
    AfterPlay = 4,
}

/// <summary>The 22 players as the after-play camera sees them: index 0..10 of the user side and of the computer side.</summary>
public interface ICameraSubjects
{
    CelebrationCategory CelebrationOf(bool userSide, int index);

    /// <summary>The player's body, or null when that slot is empty.</summary>
    Engine.Core.Transform? BodyOf(bool userSide, int index);

    /// <summary>The featured player lets go of his has-ball pose.</summary>
    void ClearHasBall(bool userSide, int index);
}
