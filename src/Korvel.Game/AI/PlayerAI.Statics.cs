using System.Numerics;
using Korvel.Match;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    public static BallManager? ballManager => BallManager.instance;

    private MatchSession? session;

    /// <summary>The match this player belongs to: the one running when he was made.</summary>
    internal MatchSession Session => session ??= MatchSession.ForBuilding();

    /// <summary>The record of the play under way, which all 22 players of his match share.</summary>
    private PlayRecord record => Session.Record;

    /// <summary>What the players of his match share besides the play's record.</summary>
    private PlayersOnField fieldPlayers => Session.Players;

    public const int playerBodyLayerMask = 128;

    /// <summary>
    /// Height above a player's feet of the rays he looks along (sight of a tackler or blocker, avoidance): chest height
    /// of our bodies, which stand under one world unit tall, so a ray a full unit up would pass over every head.
    /// </summary>
    public const float sightRayHeight = 0.5f;

    public const float playStartRadiusOfSatisfaction = 0.1f;
    public const float endMotionRadiusOfSatisfaction = 0.25f;
    public const float speedDampTime = 0.2f;
    public const float directionDampTime = 0.4f;
    public const float strafeSpeedDampTime = 0.1f;
    public const float qbMoveSpeedDampTime = 0.3f;
    public const float speedDecay = 6f;
    public const float directionDecay = 0.6f;
    public const float defaultTurnSpeed_Offense = 15f;
    public const float defaultTurnSpeed_Defense = 10f;
    public const float prePlayTurnSpeed = 50f;
    public const float linemanRunPlayTurnSpeed = 20f;
    public const float qbRunPlayTurnSpeed = 10f;
    public const float pullingLinemanTurnSpeed = 15f;
    public const float initialLinemanTurnSpeed = 1.5f;
    public const float initialBackfieldTurnSpeed = 2f;
    public const float afterPlayTurnSpeed = 8f;
    public const float motionTurnSpeed = 15f;
    public const float lookAtIKWeightSpeed = 6f;
    public const float baseTimerCountdown = 30f;
    public const float radiusOfSatisfaction = 0.4f;
    public const float runPlaySpeed = 0.825f;
    public const float defaultColliderRadius = 0.15f;
    public const float ballHolderColliderRadius = 0.1f;
    public const float targetDeltaTime = 0.01667f;
    public const float passBlockingDuration = 1f;
    public const int blockAndReleaseThreshold = 110;
    public const int stepsToPerformPivot = 12;
    public const float SAME_LEVEL_THRESHOLD = 2f;
    public const float VERTICAL_ANGLE_THRESHOLD_FOR_DEEP_BALL = 30f;

    /// <summary>Huddle spots by formation slot, offsets from the huddle centre (times the field direction).</summary>
    public static readonly Vector2[] offensiveHuddlePositions =
    {
        new(1f, 0f), new(-0.9f, 0.6f), new(0.9f, 0.6f), new(-0.35f, 1f), new(0.35f, 1f), new(0f, -1.2f),
        new(-0.55f, -1.1f), new(0.55f, -1.1f), new(-0.9f, -0.6f), new(0.9f, -0.6f), new(-1f, 0f),
    };

    public static readonly float[] offensiveHuddleRotations = { -180f, 45f, -225f, 85f, -265f, -90f, -65f, -115f, -25f, -155f, 0f };

    public static readonly Vector2[] defensiveHuddlePositions =
    {
        new(-0.8f, 0.7f), new(-0.3f, 0.7f), new(0.3f, 0.7f), new(0.8f, 0.7f), new(-0.55f, 0f), new(0.15f, 0f),
        new(-1.1f, 1.1f), new(-0.55f, 1.2f), new(0f, 1.2f), new(0.55f, 1.2f), new(1f, 1.1f),
    };

    public static readonly float[] defensiveHuddleRotations = { 80f, 90f, 90f, 100f, -35f, -100f, 65f, 85f, 90f, 95f, 115f };

    /// <summary>
    /// The values a play's action sets (the fake, the wind-up, the catch, the tackles) are clear again at every snap.
    /// Every player's snap calls it; once is enough.
    /// </summary>
    private void ClearSnapFacts()
    {
        record.ClearSnapFacts();
        fieldPlayers.Tackler = null;
    }

    /// <summary>What a run leaves on the class's own values; the players' shared ones go with the match session.</summary>
    public static void ResetStatics() => ResetDefenseStatics();
}
