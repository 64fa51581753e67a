using System.Numerics;

namespace Korvel.AI;

/// <summary>
/// A training lab as the players and the ball see it: what it observes of blocks, tackles, throws and catches and
/// what it tunes of them. The match session holds the open lab (none in a match); every member does nothing or
/// keeps the player's own choice unless a lab says otherwise, so the players call it without asking which lab is open.
/// </summary>
public interface IPlayerLab
{
    // ---- blocks ----

    /// <summary>A blocker takes his block spot and facing: the lab may put its own in place of the tables'.</summary>
    void TuneBlockOffsets(PlayerAI blocker) { }

    /// <summary>A block begins (the lab may pause).</summary>
    void BlockStarted() { }

    BlockAnimation BlockAnimationFor(BlockAnimation chosen) => chosen;

    /// <summary>One step of a blocker's nudge into his block position.</summary>
    void ShowBlockNudge(float distance, int steps, Vector3 rootMotion, Vector3 blockPosition, Vector2 blockerTarget) { }

    /// <summary>A blocker and his man collided (the lab may pause).</summary>
    void BlockCollided() { }

    void BlockMade() { }

    // ---- tackles ----

    /// <summary>Every tackle uses a sack animation.</summary>
    bool ForcesSackAnimations => false;

    TackleAnimation TackleAnimationFor(TackleAnimation chosen) => chosen;

    /// <summary>A tackle begins (the lab may pause).</summary>
    void TackleStarted() { }

    /// <summary>A tackler takes his tackle spot and facing: the lab may put its own in place of the tables'.</summary>
    void TuneTackleOffsets(PlayerAI tackler) { }

    /// <summary>One step of a tackler's nudge into his tackle position.</summary>
    void ShowTackleNudge(float distance, int steps, Vector3 rootMotion, Vector3 tacklePosition, Vector2 tacklerTarget) { }

    /// <summary>A tackler and the runner collided (the lab may pause).</summary>
    void TackleCollided() { }

    void TackleMade() { }

    // ---- throws and catches ----

    /// <summary>The launch angle of a pass: the lab may put its own in place of the computed one.</summary>
    float PassAngleFor(float computed) => computed;

    /// <summary>A pass's miss from its landing spot: the lab may put its own offsets in place of the arm's scatter.</summary>
    Vector2 PassMissFor(Vector3 from, Vector3 landing, Vector2 scatter) => scatter;

    /// <summary>A catch animation begun, or (intended) an offensive player's planned one.</summary>
    void ShowCatchAnimation(CatchAnimation clip, bool intended) { }

    /// <summary>Where an offensive player means to catch the ball.</summary>
    void ShowCatchSpot(Vector3 catchPosition) { }

    /// <summary>The ball touched the field or a player during the play: the catch attempt is over.</summary>
    void CatchAttemptOver() { }
}
