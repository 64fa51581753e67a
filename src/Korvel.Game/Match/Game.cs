using Korvel.AI;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The one place match code asks about the running match. It holds nothing: every answer is read from the match's
/// managers when asked. Only ask while the match scene (or a training scene) has made them.
/// </summary>
public static class Game
{
    private static MatchManager Match => MatchManager.instance!;
    private static PlayFlags Play => MatchManager.instance!.play;
    private static MatchStatsManager Stats => MatchStatsManager.instance!;

    // ---- possession, sides and score ----

    public static bool IsPlayerOneOnOffense => Match.currentMatchState == MatchState.UserOnOffense;
    public static bool IsPlayerOneOnDefense => Match.currentMatchState != MatchState.UserOnOffense;
    public static bool IsPlayerTwoOnOffense => Match.currentMatchState != MatchState.UserOnOffense;
    public static bool IsPlayerTwoOnDefense => Match.currentMatchState == MatchState.UserOnOffense;
    public static bool IsHomeTeamOnOffense => PersistentData.userIsHome == IsPlayerOneOnOffense;
    public static bool IsHomeTeamOnDefense => PersistentData.userIsHome == IsPlayerOneOnDefense;
    public static TeamData? OffensiveTeamData => IsPlayerOneOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData;
    public static TeamData? DefensiveTeamData => IsPlayerOneOnOffense ? PersistentData.compTeamData : PersistentData.userTeamData;

    public static TeamFile? OffensiveTeamFile =>
        (IsPlayerOneOnOffense == PersistentData.userIsHome ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData())?.teamFile;

    public static bool OffenseGoingNorth => FieldManager.instance!.offenseGoingNorth;
    public static int OffensiveFieldDirection => OffenseGoingNorth ? 1 : -1;
    public static bool IsTurnover => Match.turnover;
    public static bool IsNotTurnover => !Match.turnover;
    public static bool IsOffenseInHurryUpMode => Play.isOffenseInHurryUpMode;
    public static bool GameIsTied => Stats.userTeamStats.score == Stats.compTeamStats.score;
    public static bool GameIsNotTied => !GameIsTied;
    public static bool IsOffenseWinning => OffenseScore > DefenseScore;
    public static bool IsDefenseWinning => DefenseScore > OffenseScore;
    public static bool GameIsOver => Match.gameIsOver;

    private static int OffenseScore => IsPlayerOneOnOffense ? Stats.userTeamStats.score : Stats.compTeamStats.score;
    private static int DefenseScore => IsPlayerOneOnOffense ? Stats.compTeamStats.score : Stats.userTeamStats.score;

    // ---- players and roles ----

    private static PlayersManager Squad => PlayersManager.instance!;

    /// <summary>The eleven of the side with the ball, by formation slot.</summary>
    public static List<PlayerAI> OffensivePlayers => IsPlayerOneOnOffense ? Squad.curUserScriptRef : Squad.curCompScriptRef;

    public static List<PlayerAI> DefensivePlayers => IsPlayerOneOnOffense ? Squad.curCompScriptRef : Squad.curUserScriptRef;

    /// <summary>Offensive slot 5: the quarterback, or the holder on kicks.</summary>
    public static PlayerAI OffensiveQB => OffensivePlayers[5];

    /// <summary>Offensive slot 2.</summary>
    public static PlayerAI OffensiveCenter => OffensivePlayers[2];

    /// <summary>Offensive slot 6 on kicks: the kicker or punter.</summary>
    public static PlayerAI OffensiveKicker => OffensivePlayers[6];

    /// <summary>Offensive slot 5: the holder on kicks.</summary>
    public static PlayerAI Holder => OffensivePlayers[5];

    /// <summary>Offensive slot 6: the kicker, who is also the punter.</summary>
    public static PlayerAI Kicker => OffensivePlayers[6];

    public static PlayerAI Punter => OffensivePlayers[6];

    /// <summary>
    /// The offense's player at the called play's handoff target (taken from the play at its set-up, on runs and play
    /// action); none, with a warning, for a target outside the eleven.
    /// </summary>
    public static PlayerAI? HandoffTarget => HandoffTargetOfPlay("[Game.HandoffTarget]");

    /// <summary>The same player as <see cref="HandoffTarget"/>, who takes the shotgun toss.</summary>
    public static PlayerAI? ShotgunToss => HandoffTargetOfPlay("[Game.ShotgunToss]");

    private static PlayerAI? HandoffTargetOfPlay(string reader)
    {
        var offense = SquadLinks.OffensivePlayers;
        int index = Play.handOffTargetIndex;
        if (index >= 0 && index < offense.Length) return offense[index];
        // The players read it every step: one warning a play is enough.
        if (Play.handoffTargetWarned) return null;
        Play.handoffTargetWarned = true;
        Engine.Platform.Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} Invalid handoff target index {1} for play '{2}' (list size: {3})", reader, index, Play.savedOffPlay?.GetPlayName() ?? "", offense.Length));
        return null;
    }

    /// <summary>The offense's quarterback stands under center.</summary>
    public static bool IsQBUnderCenter => OffensiveQB.savedStance == Stance.QB_Cen;

    public static int HandoffTargetIndex => Play.handOffTargetIndex;
    public static bool IsPlayFlipped => Play.isPlayFlipped;
    public static PlayerAI? BallHolder => PlayersManager.instance?.ballHolderScript;
    public static PlayerAI? UserPlayer => PlayersManager.instance?.userPlayerScript;
    public static PlayerAI? UserPlayerP2 => PlayersManager.instance?.userPlayerScriptP2;

    public static int PrimaryReceiverIndex => Play.savedOffPlay?.GetPlayTarget() ?? -1;
    public static bool BallHolderExists => Match.Squads is { BallHolderExists: true };
    public static bool BallHolderIsNull => !BallHolderExists;
    public static bool QBHasBall => Match.Squads is { BallHolderExists: true, BallHolderIsOffensiveQB: true };
    public static bool OpenFieldRunnerExists => Match.Squads is { OpenFieldRunnerExists: true };
    public static bool OpenFieldRunnerDoesNotExist => !OpenFieldRunnerExists;

    // ---- play type and variants ----

    public static bool IsRun => Play.playType == PlayType.Run;
    public static bool IsNotRun => !IsRun;
    public static bool IsPass => Play.playType == PlayType.Pass;
    public static bool IsNotPass => !IsPass;
    public static bool IsRunOrPass => Play.playType is PlayType.Run or PlayType.Pass;
    public static bool IsPassOrRPO => Play.playType == PlayType.Pass || Play.playTypeSpecific == PlayTypeSpecific.RPO;
    public static bool IsFG => Play.playType == PlayType.FG;
    public static bool IsNotFG => !IsFG;
    public static bool IsPunt => Play.playType == PlayType.Punt;
    public static bool IsNotPunt => !IsPunt;
    public static bool IsKickoff => Play.playType == PlayType.Kickoff;
    public static bool IsNotKickoff => !IsKickoff;
    public static bool IsSpecialTeamsPlay => Play.playType is PlayType.FG or PlayType.Punt or PlayType.Kickoff;
    public static bool IsPlayAction => Play.playTypeSpecific == PlayTypeSpecific.PlayAction;
    public static bool IsRPO => Play.playTypeSpecific == PlayTypeSpecific.RPO;
    public static bool IsDrawPlay => Play.playTypeSpecific == PlayTypeSpecific.Draw;
    public static bool IsQBKneel => Play.playTypeSpecific == PlayTypeSpecific.QB_Kneel;
    public static bool IsQBSpike => Play.playTypeSpecific == PlayTypeSpecific.QB_Spike;
    public static bool IsDesignedQBRun => Play.playTypeSpecific == PlayTypeSpecific.QB_Run;
    public static bool IsNotDesignedQBRun => !IsDesignedQBRun;
    public static BaseFormation BaseFormation_Offense => Play.savedOffPlay!.GetFormation()!.GetBaseFormation();
    public static bool IsGoalLinePlay => BaseFormation_Offense == BaseFormation.Goal_Line;
    public static bool IsTossPlay => IsUnderCenterToss || IsShotgunToss;
    public static bool IsUnderCenterToss => Handoff is HandoffType.UnderCenterTossLeft or HandoffType.UnderCenterTossRight;
    public static bool IsShotgunToss => Handoff is HandoffType.ShotgunTossLeft or HandoffType.ShotgunTossRight;
    public static bool IsOneHandedHandoff => Handoff is HandoffType.OneHandedLeftHand or HandoffType.OneHandedRightHand;
    public static QBAction PlayQBAction => Play.savedOffPlay!.GetQBAction(Match.ballOn, OffenseGoingNorth);
    public static bool IsQBPAKeeper => Play.savedOffPlay!.GetQBActionPure() is QBAction.Shotgun_Left_PAKeeper or QBAction.Shotgun_Right_PAKeeper;
    public static bool IsMisdirection => Play.savedOffPlay!.GetQBActionPure() is QBAction.Singleback_CounterHole3 or QBAction.Singleback_CounterHole4;

    public static bool IsPuntDefense =>
        Play.savedDefPlay is { } d && Plays.self is { } p && (ReferenceEquals(d, p.dspc_puntReturnLeft) || ReferenceEquals(d, p.dspc_puntReturnRight) || ReferenceEquals(d, p.dspc_puntBlock));

    private static HandoffType Handoff => Play.savedOffPlay!.GetHandoffType();

    // ---- progress of the play ----

    public static bool IsShowingOffensiveRoutes => Korvel.Presentation.PlayArtManager.self is { showingOffense: true };
    public static bool IsNotShowingOffensiveRoutes => !IsShowingOffensiveRoutes;
    public static bool IsShowingDefensiveScheme => Korvel.Presentation.PlayArtManager.self is { showingDefense: true };
    public static bool IsNotShowingDefensiveScheme => !IsShowingDefensiveScheme;
    public static bool IsPlayActive => Play.PlayActive;
    public static bool IsPlayInactive => !Play.PlayActive;
    public static bool IsPlayOver => Play.playOver;
    public static bool PlayIsNotOver => !Play.playOver;
    public static bool IsPlayCleanedUp => Play.playIsCleanedUp;
    public static bool BallIsThrownKickedOrHandedOff => Play.ballWasThrownKickedOrHandedOff;
    public static bool BallIsNotThrownKickedOrHandedOff => !Play.ballWasThrownKickedOrHandedOff;
    public static bool BallWasThrown => Play.ballWasThrown;
    public static bool BallWasNotThrown => !Play.ballWasThrown;
    public static bool QBHasBallInPocket => IsPass && BallIsNotThrownKickedOrHandedOff && OpenFieldRunnerDoesNotExist;
    public static bool FumbleOccurred => Match.fumbleOccured;
    public static bool FumbleDidNotOccured => !Match.fumbleOccured;
    public static bool IsRunningPAT => Match.runningPat;
    public static bool IsNotRunningPAT => !Match.runningPat;

    // ---- ball state ----

    private static BallState Ball => Match.Ball?.State ?? BallState.InCentersHandsBeforeSnap;
    public static bool BS_InCentersHandsBeforeSnap => Ball == BallState.InCentersHandsBeforeSnap;
    public static bool BS_IsPlayersHands => Ball == BallState.PlayersHands;
    public static bool BS_IsInAirPass => Ball == BallState.InAirPass;
    public static bool BS_IsInAirToss => Ball == BallState.InAirToss;
    public static bool BS_IsOnGround => Ball == BallState.OnGround;
    public static bool BS_IsKick => Ball == BallState.Kick;
    public static bool BS_IsFumble => Ball == BallState.Fumble;
    public static bool BS_IsPlayOver => Ball == BallState.PlayOver;
    public static bool BS_IsInAirSnap => Ball == BallState.InAirSnap;
    public static bool BS_IsInAirDeflected => Ball == BallState.InAirDeflected;
    public static bool BS_OnTee => Ball == BallState.OnTee;

    // ---- how the play ended ----

    public static bool PET_IsOOB => Play.playEndType == PlayEndType.OOB;
    public static bool PET_IsOOB_In_Endzone => Play.playEndType == PlayEndType.OOB_In_Endzone;
    public static bool PET_IsTackle => Play.playEndType == PlayEndType.Tackle;
    public static bool PET_IsTouchdown => Play.playEndType == PlayEndType.Touchdown;
    public static bool PET_IsNotTouchdown => !PET_IsTouchdown;
    public static bool PET_IsIncomplete => Play.playEndType == PlayEndType.Incomplete;
    public static bool PET_IsNotIncomplete => !PET_IsIncomplete;
    public static bool PET_IsMadeFG => Play.playEndType == PlayEndType.MadeFG;
    public static bool PET_IsMissedFG => Play.playEndType == PlayEndType.MissedFG;
    public static bool PET_IsSafety => Play.playEndType == PlayEndType.Safety;
    public static bool PET_IsNotSafety => !PET_IsSafety;
    public static bool PET_IsQBSlide => Play.playEndType == PlayEndType.QBSlide;

    // ---- kind of match and user settings ----

    public static bool IsQuickMatch => PersistentData.gameType == GameType.QuickMatch;
    public static bool IsSeasonMode => PersistentData.gameType == GameType.SeasonMode;
    public static bool Is2PMatch => PersistentData.Is2PMatch;
    public static bool IsNot2PMatch => !PersistentData.Is2PMatch;
    public static bool UserCallsPlays => PersistentData.UserCallsPlays;
    public static bool UserDoesNotCallPlays => !PersistentData.UserCallsPlays;
    public static bool UserControlsPlayers => PersistentData.UserControlsPlayers;
    public static bool UserDoesNotControlPlayers => !PersistentData.UserControlsPlayers;
    public static bool IsSpectateMode => PersistentData.GameMode == GameMode.Spectate;
    public static bool IsNotSpectateMode => !IsSpectateMode;
    public static bool P1IsButtonPassing => SavedGameManager.self?.gameSettings?.ButtonPassingP1 ?? false;
    public static bool P1IsAimedPassing => !P1IsButtonPassing;
    public static bool P2IsButtonPassing => SavedGameManager.self?.gameSettings?.ButtonPassingP2 ?? false;
    public static bool P2IsAimedPassing => !P2IsButtonPassing;

    // ---- what is on screen ----

    public static bool IsPlaybookVisible => Match.PlayCalling is { IsPlaybookVisible: true };
    public static bool HasScreenOverlay => Match.Presentation is { HasScreenOverlay: true };
}
