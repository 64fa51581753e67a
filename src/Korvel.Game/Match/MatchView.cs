/*
 * Answers questions about one match by reading the session's match manager, play flags,
 * statistics, squads and field, plus the process-wide PersistentData. Nearly every member is a
 * single expression worked out again at each read, so two reads can differ when the match changes
 * between them. Possession is the root: currentMatchState decides which team data, squad list and
 * score count as the offense's. Members that reach a manager through "!" need it to be present,
 * while those using "?." or a property pattern answer null, false or a default without it. The one
 * thing written from here is the play's flag for the handoff warning.
 */
using Korvel.AI;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// What match code asks about one match, read from its session's managers when asked; it holds nothing of its own.
/// Each session has one (<see cref="MatchSession.View"/>); <see cref="Game"/> is the view of the session running now.
/// </summary>
public sealed class MatchView
{
    private readonly MatchSession session;

    /// <summary>
    /// Only the session is stored, so a view can be made before the session's managers exist; they
    /// are looked up at each read.
    /// </summary>
    internal MatchView(MatchSession session) => this.session = session;

    /// <summary>
    /// The "!" silences the compiler and checks nothing: with no match in the session, the first
    /// member read through this throws a NullReferenceException. Stats, Squad and the field
    /// direction work the same way.
    /// </summary>
    private MatchManager Match => session.Match!;
    private PlayFlags Play => session.Play;
    private MatchStatsManager Stats => session.Stats!;

    // ---- possession, sides and score ----

    public bool IsPlayerOneOnOffense => Match.currentMatchState == MatchState.UserOnOffense;
    /// <summary>
    /// Defined as "not on offense", so Beginning and HalfTime also count as player one defending
    /// and player two attacking. Code that needs a real possession has to rule those two states out
    /// itself.
    /// </summary>
    public bool IsPlayerOneOnDefense => Match.currentMatchState != MatchState.UserOnOffense;
    public bool IsPlayerTwoOnOffense => Match.currentMatchState != MatchState.UserOnOffense;
    public bool IsPlayerTwoOnDefense => Match.currentMatchState == MatchState.UserOnOffense;
    /// <summary>
    /// Comparing the two booleans covers both ways to be true: player one is home and attacking, or
    /// is away and defending. With userIsHome false and player one on defense, false == false gives
    /// true.
    /// </summary>
    public bool IsHomeTeamOnOffense => PersistentData.userIsHome == IsPlayerOneOnOffense;
    public bool IsHomeTeamOnDefense => PersistentData.userIsHome == IsPlayerOneOnDefense;
    public TeamData? OffensiveTeamData => IsPlayerOneOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData;
    public TeamData? DefensiveTeamData => IsPlayerOneOnOffense ? PersistentData.compTeamData : PersistentData.userTeamData;

    /// <summary>
    /// The same comparison as IsHomeTeamOnOffense, used to pick a side. If player one is away and
    /// has the ball, true == false fails and the away team's file is returned, which is player
    /// one's. Null when that side has no team data.
    /// </summary>
    public TeamFile? OffensiveTeamFile =>
        (IsPlayerOneOnOffense == PersistentData.userIsHome ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData())?.teamFile;

    public bool OffenseGoingNorth => session.Field!.offenseGoingNorth;
    public int OffensiveFieldDirection => OffenseGoingNorth ? 1 : -1;
    public bool IsTurnover => Match.turnover;
    public bool IsNotTurnover => !Match.turnover;
    public bool IsOffenseInHurryUpMode => Play.isOffenseInHurryUpMode;
    /// <summary>
    /// A match without points, 0 to 0, counts as tied.
    /// </summary>
    public bool GameIsTied => Stats.userTeamStats.score == Stats.compTeamStats.score;
    public bool GameIsNotTied => !GameIsTied;
    /// <summary>
    /// Strictly greater, so in a tied match neither side is winning; the negation of this is not
    /// the same as IsDefenseWinning.
    /// </summary>
    public bool IsOffenseWinning => OffenseScore > DefenseScore;
    public bool IsDefenseWinning => DefenseScore > OffenseScore;
    public bool GameIsOver => Match.gameIsOver;

    /// <summary>
    /// Follows possession, not a team: at 14 to 10 for player one this is 14 while they attack and
    /// 10 once the other side has the ball.
    /// </summary>
    private int OffenseScore => IsPlayerOneOnOffense ? Stats.userTeamStats.score : Stats.compTeamStats.score;
    private int DefenseScore => IsPlayerOneOnOffense ? Stats.compTeamStats.score : Stats.userTeamStats.score;

    // ---- players and roles ----

    private PlayersManager Squad => session.Squads!;

    /// <summary>The eleven of the side with the ball, by formation slot.</summary>
    public List<PlayerAI> OffensivePlayers => IsPlayerOneOnOffense ? Squad.curUserScriptRef : Squad.curCompScriptRef;

    /// <summary>
    /// The opposite choice to OffensivePlayers, so the two always name different squads for the
    /// same match state.
    /// </summary>
    public List<PlayerAI> DefensivePlayers => IsPlayerOneOnOffense ? Squad.curCompScriptRef : Squad.curUserScriptRef;

    /// <summary>Offensive slot 5: the quarterback, or the holder on kicks.</summary>
    public PlayerAI OffensiveQB => OffensivePlayers[5];

    /// <summary>Offensive slot 2.</summary>
    public PlayerAI OffensiveCenter => OffensivePlayers[2];

    /// <summary>Offensive slot 6 on kicks: the kicker or punter.</summary>
    public PlayerAI OffensiveKicker => OffensivePlayers[6];

    /// <summary>Offensive slot 5: the holder on kicks.</summary>
    public PlayerAI Holder => OffensivePlayers[5];

    /// <summary>Offensive slot 6: the kicker, who is also the punter.</summary>
    public PlayerAI Kicker => OffensivePlayers[6];

    /// <summary>
    /// The same slot as Kicker. MatchStatsManager.KickerSlot holds this 6 separately to credit
    /// punts, so the two have to change together.
    /// </summary>
    public PlayerAI Punter => OffensivePlayers[6];

    /// <summary>
    /// The offense's player at the called play's handoff target (taken from the play at its set-up, on runs and play
    /// action); none, with a warning, for a target outside the eleven.
    /// </summary>
    public PlayerAI? HandoffTarget => HandoffTargetOfPlay("[Game.HandoffTarget]");

    /// <summary>The same player as <see cref="HandoffTarget"/>, who takes the shotgun toss.</summary>
    public PlayerAI? ShotgunToss => HandoffTargetOfPlay("[Game.ShotgunToss]");

    /// <summary>
    /// Shared by HandoffTarget and ShotgunToss; the reader argument only labels the warning. Both
    /// use one warned flag, so whichever meets the bad index first is the one named in the log.
    /// </summary>
    private PlayerAI? HandoffTargetOfPlay(string reader)
    {
        var offense = SquadLinks.OffensivePlayers;
        int index = Play.handOffTargetIndex;
        // With eleven players the indices 0 to 10 pass, while -1 or 11 falls through to the
        // warning.
        if (index >= 0 && index < offense.Length) return offense[index];
        // The players read it every step: one warning a play is enough.
        if (Play.handoffTargetWarned) return null;
        // The flag lives with the play's flags, not in this view, and while it stays set further
        // bad reads return null silently.
        Play.handoffTargetWarned = true;
        Engine.Platform.Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} Invalid handoff target index {1} for play '{2}' (list size: {3})", reader, index, Play.savedOffPlay?.GetPlayName() ?? "", offense.Length));
        return null;
    }

    /// <summary>The offense's quarterback stands under center.</summary>
    public bool IsQBUnderCenter => OffensiveQB.savedStance == Stance.QB_Cen;

    /// <summary>
    /// The raw index without the range check, so it can be a value for which HandoffTarget returns
    /// null.
    /// </summary>
    public int HandoffTargetIndex => Play.handOffTargetIndex;
    public bool IsPlayFlipped => Play.isPlayFlipped;
    /// <summary>
    /// Null when the session has no squads yet, unlike the player lists above, which need them.
    /// </summary>
    public PlayerAI? BallHolder => session.Squads?.ballHolderScript;
    public PlayerAI? UserPlayer => session.Squads?.userPlayerScript;
    public PlayerAI? UserPlayerP2 => session.Squads?.userPlayerScriptP2;

    /// <summary>
    /// -1 when no offensive play is saved.
    /// </summary>
    public int PrimaryReceiverIndex => Play.savedOffPlay?.GetPlayTarget() ?? -1;
    /// <summary>
    /// The pattern is false for missing squads as well as for a loose ball, so BallHolderIsNull is
    /// true in both cases.
    /// </summary>
    public bool BallHolderExists => Match.Squads is { BallHolderExists: true };
    public bool BallHolderIsNull => !BallHolderExists;
    public bool QBHasBall => Match.Squads is { BallHolderExists: true, BallHolderIsOffensiveQB: true };
    public bool OpenFieldRunnerExists => Match.Squads is { OpenFieldRunnerExists: true };
    public bool OpenFieldRunnerDoesNotExist => !OpenFieldRunnerExists;

    // ---- play type and variants ----

    public bool IsRun => Play.playType == PlayType.Run;
    public bool IsNotRun => !IsRun;
    public bool IsPass => Play.playType == PlayType.Pass;
    public bool IsNotPass => !IsPass;
    public bool IsRunOrPass => Play.playType is PlayType.Run or PlayType.Pass;
    /// <summary>
    /// An RPO counts here whatever its playType is, so this can be true while IsPass is false.
    /// </summary>
    public bool IsPassOrRPO => Play.playType == PlayType.Pass || Play.playTypeSpecific == PlayTypeSpecific.RPO;
    public bool IsFG => Play.playType == PlayType.FG;
    public bool IsNotFG => !IsFG;
    public bool IsPunt => Play.playType == PlayType.Punt;
    public bool IsNotPunt => !IsPunt;
    public bool IsKickoff => Play.playType == PlayType.Kickoff;
    public bool IsNotKickoff => !IsKickoff;
    public bool IsSpecialTeamsPlay => Play.playType is PlayType.FG or PlayType.Punt or PlayType.Kickoff;
    public bool IsPlayAction => Play.playTypeSpecific == PlayTypeSpecific.PlayAction;
    public bool IsRPO => Play.playTypeSpecific == PlayTypeSpecific.RPO;
    public bool IsDrawPlay => Play.playTypeSpecific == PlayTypeSpecific.Draw;
    public bool IsQBKneel => Play.playTypeSpecific == PlayTypeSpecific.QB_Kneel;
    public bool IsQBSpike => Play.playTypeSpecific == PlayTypeSpecific.QB_Spike;
    public bool IsDesignedQBRun => Play.playTypeSpecific == PlayTypeSpecific.QB_Run;
    public bool IsNotDesignedQBRun => !IsDesignedQBRun;
    /// <summary>
    /// Needs a saved offensive play that has a formation; IsGoalLinePlay inherits that need.
    /// </summary>
    public BaseFormation BaseFormation_Offense => Play.savedOffPlay!.GetFormation()!.GetBaseFormation();
    public bool IsGoalLinePlay => BaseFormation_Offense == BaseFormation.Goal_Line;
    public bool IsTossPlay => IsUnderCenterToss || IsShotgunToss;
    public bool IsUnderCenterToss => Handoff is HandoffType.UnderCenterTossLeft or HandoffType.UnderCenterTossRight;
    public bool IsShotgunToss => Handoff is HandoffType.ShotgunTossLeft or HandoffType.ShotgunTossRight;
    public bool IsOneHandedHandoff => Handoff is HandoffType.OneHandedLeftHand or HandoffType.OneHandedRightHand;
    public QBAction PlayQBAction => Play.savedOffPlay!.GetQBAction(Match.ballOn, OffenseGoingNorth);
    public bool IsQBPAKeeper => Play.savedOffPlay!.GetQBActionPure() is QBAction.Shotgun_Left_PAKeeper or QBAction.Shotgun_Right_PAKeeper;
    public bool IsMisdirection => Play.savedOffPlay!.GetQBActionPure() is QBAction.Singleback_CounterHole3 or QBAction.Singleback_CounterHole4;

    /// <summary>
    /// Matches by identity against three plays of the library: another play object with the same
    /// content would not count. False when no defensive play is saved or the library is not there.
    /// It looks at the defense's call, while IsPunt looks at the play's type.
    /// </summary>
    public bool IsPuntDefense =>
        Play.savedDefPlay is { } d && Plays.self is { } p && (ReferenceEquals(d, p.dspc_puntReturnLeft) || ReferenceEquals(d, p.dspc_puntReturnRight) || ReferenceEquals(d, p.dspc_puntBlock));

    /// <summary>
    /// Every toss and one-handed handoff question goes through here, so each needs a saved
    /// offensive play.
    /// </summary>
    private HandoffType Handoff => Play.savedOffPlay!.GetHandoffType();

    // ---- progress of the play ----

    public bool IsShowingOffensiveRoutes => Korvel.Presentation.PlayArtManager.self is { showingOffense: true };
    public bool IsNotShowingOffensiveRoutes => !IsShowingOffensiveRoutes;
    public bool IsShowingDefensiveScheme => Korvel.Presentation.PlayArtManager.self is { showingDefense: true };
    public bool IsNotShowingDefensiveScheme => !IsShowingDefensiveScheme;
    public bool IsPlayActive => Play.PlayActive;
    public bool IsPlayInactive => !Play.PlayActive;
    public bool IsPlayOver => Play.playOver;
    public bool PlayIsNotOver => !Play.playOver;
    public bool IsPlayCleanedUp => Play.playIsCleanedUp;
    public bool BallIsThrownKickedOrHandedOff => Play.ballWasThrownKickedOrHandedOff;
    public bool BallIsNotThrownKickedOrHandedOff => !Play.ballWasThrownKickedOrHandedOff;
    public bool BallWasThrown => Play.ballWasThrown;
    public bool BallWasNotThrown => !Play.ballWasThrown;
    /// <summary>
    /// All three must hold. An RPO whose playType is Run is never "in the pocket" here, although
    /// IsPassOrRPO is true for it.
    /// </summary>
    public bool QBHasBallInPocket => IsPass && BallIsNotThrownKickedOrHandedOff && OpenFieldRunnerDoesNotExist;
    public bool FumbleOccurred => Match.fumbleOccured;
    public bool FumbleDidNotOccured => !Match.fumbleOccured;
    public bool IsRunningPAT => Match.runningPat;
    public bool IsNotRunningPAT => !Match.runningPat;

    // ---- ball state ----

    private BallState Ball => Match.Ball?.State ?? BallState.InCentersHandsBeforeSnap;
    /// <summary>
    /// Also true when the match has no ball, because Ball then falls back to this state; the other
    /// BS_ questions are false in that case.
    /// </summary>
    public bool BS_InCentersHandsBeforeSnap => Ball == BallState.InCentersHandsBeforeSnap;
    public bool BS_IsPlayersHands => Ball == BallState.PlayersHands;
    public bool BS_IsInAirPass => Ball == BallState.InAirPass;
    public bool BS_IsInAirToss => Ball == BallState.InAirToss;
    public bool BS_IsOnGround => Ball == BallState.OnGround;
    public bool BS_IsKick => Ball == BallState.Kick;
    public bool BS_IsFumble => Ball == BallState.Fumble;
    /// <summary>
    /// Reads the ball's own state, whereas IsPlayOver reads the play's flag.
    /// </summary>
    public bool BS_IsPlayOver => Ball == BallState.PlayOver;
    public bool BS_IsInAirSnap => Ball == BallState.InAirSnap;
    public bool BS_IsInAirDeflected => Ball == BallState.InAirDeflected;
    public bool BS_OnTee => Ball == BallState.OnTee;

    // ---- how the play ended ----

    public bool PET_IsOOB => Play.playEndType == PlayEndType.OOB;
    /// <summary>
    /// A separate value from OOB, so PET_IsOOB is false for a ball that went out in the end zone.
    /// </summary>
    public bool PET_IsOOB_In_Endzone => Play.playEndType == PlayEndType.OOB_In_Endzone;
    public bool PET_IsTackle => Play.playEndType == PlayEndType.Tackle;
    public bool PET_IsTouchdown => Play.playEndType == PlayEndType.Touchdown;
    /// <summary>
    /// True for every other ending, including None, so it does not show that the play has ended.
    /// </summary>
    public bool PET_IsNotTouchdown => !PET_IsTouchdown;
    public bool PET_IsIncomplete => Play.playEndType == PlayEndType.Incomplete;
    public bool PET_IsNotIncomplete => !PET_IsIncomplete;
    public bool PET_IsMadeFG => Play.playEndType == PlayEndType.MadeFG;
    public bool PET_IsMissedFG => Play.playEndType == PlayEndType.MissedFG;
    public bool PET_IsSafety => Play.playEndType == PlayEndType.Safety;
    public bool PET_IsNotSafety => !PET_IsSafety;
    public bool PET_IsQBSlide => Play.playEndType == PlayEndType.QBSlide;

    // ---- what is on screen ----

    public bool IsPlaybookVisible => Match.PlayCalling is { IsPlaybookVisible: true };
    public bool HasScreenOverlay => Match.Presentation is { HasScreenOverlay: true };
}
