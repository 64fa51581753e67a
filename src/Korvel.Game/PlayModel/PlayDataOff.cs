/*
 * Holds an offensive play's type, quarterback action, targets and runner's hole on top of the
 * shared play data, and works out what the quarterback does at a given spot. The handoff type
 * follows the action: the full constructor and SetQBAction both derive it from one table. Each
 * setter, and the copy of a whole play, calls GuardChange before it writes. GetQBAction may
 * shorten a deep drop for one snap without touching the stored action, which GetQBActionPure
 * returns.
 */
using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>An offensive play: what the offense needs to run it besides the eleven routes.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class PlayDataOff : PlayData
{
    // A deep drop this close to the own goal line would take the quarterback into his own end zone.
    private const int ShortDropYardLine = 5;

    /// <summary>
    /// The order numbers 6 to 12 tie these fields to their places in saved data, so renumbering one
    /// would make older saves load into the wrong field.
    /// </summary>
    [MemoryPackOrder(6), MemoryPackInclude] private PlayType playType;
    [MemoryPackOrder(7), MemoryPackInclude] private PlayTypeSpecific playTypeSpecific;
    /// <summary>
    /// Derived from QBAction but saved as well, so a loaded play gets the stored value back without
    /// consulting the table.
    /// </summary>
    [MemoryPackOrder(8), MemoryPackInclude] private HandoffType handoffType;
    [MemoryPackOrder(9), MemoryPackInclude] private QBAction QBAction;
    [MemoryPackOrder(10), MemoryPackInclude] private int playTargetIndex;
    [MemoryPackOrder(11), MemoryPackInclude] private int runnerHoleOffset;
    [MemoryPackOrder(12), MemoryPackInclude] private int handoffTarget;

    /// <summary>
    /// MemoryPack creates the object here and fills the members afterwards, because a circular
    /// reference needs the object to exist before its members are read.
    /// </summary>
    [MemoryPackConstructor]
    public PlayDataOff()
    {
    }

    public PlayDataOff(FormationPositions formation, PlayType _playType, PlayTypeSpecific _playTypeSpecific, PlayConcept _playConcept,
        QBAction _qbAction, PlayTarget _playTarget, DesignRunPosition _designedRunPosition, HandoffTarget _handoffTarget, string playName,
        RouteData p1Route, RouteData p2Route, RouteData p3Route, RouteData p4Route, RouteData p5Route, RouteData p6Route,
        RouteData p7Route, RouteData p8Route, RouteData p9Route, RouteData p10Route, RouteData p11Route)
        : base(formation, playName, _playConcept)
    {
        QBAction = _qbAction;
        playType = _playType;
        playTypeSpecific = _playTypeSpecific;
        handoffType = GetHandoffType(_qbAction);
        handoffTarget = (int)_handoffTarget;
        // The cast keeps the enum's number: PlayTarget.Index_7 is stored as 7, the form
        // SetPlayTarget takes directly.
        playTargetIndex = (int)_playTarget;
        runnerHoleOffset = (int)_designedRunPosition;
        routes = SlotsOf(p1Route, p2Route, p3Route, p4Route, p5Route, p6Route, p7Route, p8Route, p9Route, p10Route, p11Route);
    }

    public void SetPlayType(PlayType p) { GuardChange(); playType = p; }
    public void SetPlayTypeSpecific(PlayTypeSpecific p) { GuardChange(); playTypeSpecific = p; }

    /// <summary>
    /// Replaces the action and its handoff type together: going from Singleback_Hole1 to
    /// Singleback_Hole2 also moves the type from OneHandedRightHand to OneHandedLeftHand.
    /// </summary>
    public void SetQBAction(QBAction action)
    {
        GuardChange();
        QBAction = action;
        handoffType = GetHandoffType(action);
    }

    public void SetPlayTarget(int playerIndex) { GuardChange(); playTargetIndex = playerIndex; }
    public void SetDesignRunPosition(DesignRunPosition p) { GuardChange(); runnerHoleOffset = (int)p; }
    public void SetHandoffTarget(int playerIndex) { GuardChange(); handoffTarget = playerIndex; }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a PlayData variable does
    /// not reach this one; GetPlayTypeSpecific is an override and does.
    /// </summary>
    public new PlayType GetPlayType() => playType;
    public override PlayTypeSpecific GetPlayTypeSpecific() => playTypeSpecific;
    public HandoffType GetHandoffType() => handoffType;

    /// <summary>The handoff type of an action, from a fixed table; any value that is no action gives None.</summary>
    public static HandoffType GetHandoffType(QBAction qbAction)
    {
        switch (qbAction)
        {
            // These actions give the same result as the default branch, but listing them keeps
            // valid actions out of the log.
            case QBAction.None or QBAction.UnderCenter_3_Step or QBAction.UnderCenter_5_Step or QBAction.UnderCenter_7_Step
                or QBAction.Shotgun_1_Step or QBAction.Shotgun_3_Step or QBAction.Kneel or QBAction.Spike
                or QBAction.Shotgun_Left_PAKeeper or QBAction.Shotgun_Right_PAKeeper or QBAction.Shotgun_QBKeeper:
                return HandoffType.None;
            // The odd-numbered holes and the Shotgun_Left handoffs use the right hand; the even
            // holes and Shotgun_Right handoffs below use the left.
            case QBAction.Singleback_Hole1 or QBAction.Singleback_Hole3 or QBAction.Singleback_Hole5 or QBAction.Singleback_DrawHole1
                or QBAction.Singleback_CounterHole3 or QBAction.IForm_FB_Hole1 or QBAction.IForm_FB_Hole3 or QBAction.WeakI_FB_Hole1
                or QBAction.Pistol_Hole1 or QBAction.Pistol_Hole3 or QBAction.Pistol_Hole5
                or QBAction.Shotgun_Left_Forward or QBAction.Shotgun_Left_Across or QBAction.Shotgun_Left_Draw:
                return HandoffType.OneHandedRightHand;
            case QBAction.Singleback_Hole2 or QBAction.Singleback_Hole4 or QBAction.Singleback_Hole6 or QBAction.Singleback_DrawHole2
                or QBAction.Singleback_CounterHole4 or QBAction.IForm_FB_Hole2 or QBAction.IForm_FB_Hole4 or QBAction.StrongI_FB_Hole2
                or QBAction.Pistol_Hole2 or QBAction.Pistol_Hole4 or QBAction.Pistol_Hole6
                or QBAction.Shotgun_Right_Forward or QBAction.Shotgun_Right_Across or QBAction.Shotgun_Right_Draw:
                return HandoffType.OneHandedLeftHand;
            case QBAction.Singleback_TossLeft or QBAction.IForm_FB_TossLeft:
                return HandoffType.UnderCenterTossLeft;
            case QBAction.Singleback_TossRight or QBAction.IForm_FB_TossRight:
                return HandoffType.UnderCenterTossRight;
            case QBAction.Shotgun_Left_Toss:
                return HandoffType.ShotgunTossLeft;
            case QBAction.Shotgun_Right_Toss:
                return HandoffType.ShotgunTossRight;
            // A new QBAction lands here until it is added to a case above, and then plays with no
            // handoff.
            default:
                Debug.Log("Unable to find a proper HandoffType for the given QBAction: " + ((int)qbAction).ToString(System.Globalization.CultureInfo.InvariantCulture));
                return HandoffType.None;
        }
    }

    /// <summary>
    /// The action for the coming snap: a 5- or 7-step drop inside the own 5-yard line becomes a 3-step drop.
    /// <paramref name="ballOn"/> is the world depth of the ball's spot (goal lines at 0 and 48).
    /// </summary>
    public QBAction GetQBAction(float ballOn, bool offenseGoingNorth)
    {
        if (QBAction is QBAction.Kneel or QBAction.Spike) return QBAction;
        // The yard line lookup below is given no direction, so it cannot tell the two ends apart;
        // without this check a drop near the opponent's goal line would be shortened too.
        if (FieldYardLines.IsBallInOpponentTerritory(ballOn, offenseGoingNorth)) return QBAction;
        if (FieldYardLines.GetYardlineFromZPos(ballOn) < ShortDropYardLine
            && QBAction is QBAction.UnderCenter_5_Step or QBAction.UnderCenter_7_Step)
            return QBAction.UnderCenter_3_Step;
        return QBAction;
    }

    public QBAction GetQBActionPure() => QBAction;
    public int GetPlayTarget() => playTargetIndex;
    public int GetPrimaryReceiver() => playTargetIndex;
    public int GetHandoffTarget() => handoffTarget;
    public int GetRunnerHoleOffset() => runnerHoleOffset;

    /// <summary>Makes this play a copy of <paramref name="copyFrom"/>; routes are shared, the handoff type copied, not derived.</summary>
    public void CopyPlayDataIntoThisObject(PlayDataOff copyFrom)
    {
        GuardChange();
        // The base copies the fields it shares and the lines below copy this class's own, so a
        // field added here needs its own line.
        CopySharedFieldsFrom(copyFrom);
        playType = copyFrom.playType;
        playTypeSpecific = copyFrom.playTypeSpecific;
        handoffType = copyFrom.handoffType;
        QBAction = copyFrom.QBAction;
        playTargetIndex = copyFrom.playTargetIndex;
        runnerHoleOffset = copyFrom.runnerHoleOffset;
        handoffTarget = copyFrom.handoffTarget;
    }
}
