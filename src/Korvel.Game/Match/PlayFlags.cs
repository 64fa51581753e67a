using Korvel.PlayModel;

namespace Korvel.Match;

/// <summary>
/// The called plays and the flags of the play under way. Play calling sets the plays up and the match loop moves the
/// flags through the phases; the facade <see cref="Game"/> reads them.
/// </summary>
public sealed class PlayFlags
{
    public PlayType playType = PlayType.Run;
    public PlayTypeSpecific playTypeSpecific = PlayTypeSpecific.NormalRun;
    public PlayDataOff? savedOffPlay;
    public PlayDataDef? savedDefPlay;

    /// <summary>From the snap until the play ends.</summary>
    public bool PlayActive;

    /// <summary>From the end (or reset) of a play until the next set-up.</summary>
    public bool playOver;

    public bool playIsCleanedUp;
    public bool ballWasThrownKickedOrHandedOff;
    public bool ballWasThrown;

    /// <summary>Nonzero once the ball was deflected or touched in flight.</summary>
    public int deflectedPassTimer;

    public bool isOffenseInHurryUpMode;
    public PlayEndType playEndType = PlayEndType.None;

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
    }
}
