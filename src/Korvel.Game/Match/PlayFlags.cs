using Korvel.PlayModel;

namespace Korvel.Match;

/// <summary>
/// The called plays and the facts of the play under way: the one record behind both the match loop and the play
/// controller. Play calling sets the plays up and the match loop moves the flags through the phases; the facade
/// <see cref="Game"/> reads them.
/// </summary>
public sealed class PlayFlags
{
    public PlayType playType = PlayType.Run;
    public PlayTypeSpecific playTypeSpecific = PlayTypeSpecific.NormalRun;
    public PlayDataOff? savedOffPlay;
    public PlayDataDef? savedDefPlay;

    /// <summary>Copies of the saved plays taken at the snap.</summary>
    public PlayDataOff? previousOffensivePlay;
    public PlayDataDef? previousDefensivePlay;

    /// <summary>From the snap until the play ends.</summary>
    public bool PlayActive;

    /// <summary>From the end (or reset) of a play until the next set-up.</summary>
    public bool playOver;

    public bool playIsCleanedUp;
    public bool ballWasThrownKickedOrHandedOff;
    public bool ballWasThrown;

    /// <summary>Play step of the last deflection; nonzero once the ball was deflected or touched in flight.</summary>
    public int deflectedPassTimer;

    /// <summary>Play steps of the last dropped pass, fumble on a tackle and catch.</summary>
    public int droppedPassTimer, fumbleOccurredTimer, catchOccurredTimer;

    public bool isOffenseInHurryUpMode;
    public PlayEndType playEndType = PlayEndType.None;

    /// <summary>The offensive play runs mirrored.</summary>
    public bool isPlayFlipped;

    /// <summary>Offensive slot that takes the handoff, -1 for none.</summary>
    public int handOffTargetIndex = -1;

    /// <summary>The called play's handoff target lies outside the eleven and was reported once.</summary>
    public bool handoffTargetWarned;

    /// <summary>The offensive play's hole offset, copied at set-up for the ball carrier.</summary>
    public int runnerHoleOffset;

    /// <summary>The flags of a play just set up: not over, nothing thrown or kicked, no ending yet.</summary>
    public void BeginSetup(PlayType type, PlayTypeSpecific specific, PlayDataOff? offense, PlayDataDef? defense)
    {
        playType = type;
        playTypeSpecific = specific;
        savedOffPlay = offense;
        savedDefPlay = defense;
        playOver = false;
        playEndType = PlayEndType.None;
        ballWasThrownKickedOrHandedOff = false;
        ballWasThrown = false;
        deflectedPassTimer = 0;
        droppedPassTimer = 0;
        handoffTargetWarned = false;
        catchOccurredTimer = 0;
    }
}
