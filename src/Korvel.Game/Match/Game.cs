/*
 * Static access to the running match for code that holds no session of its own. Each getter passes
 * on one value and computes nothing here: match facts go through View, which looks up
 * MatchSession.Current again at every read, and the last group goes to MatchSettings, which needs
 * no session. GameScene.Build begins the session through MatchSession.BeginFor, so match facts can
 * be read only after that. Since nothing is cached, two reads in a row can see different states; a
 * caller that needs several facts from one session can take View once and read them from it.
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
/// The running match for callers outside it (tests, tools, harnesses): the view (<see cref="MatchView"/>) of the
/// session running now, and the process's match settings (<see cref="MatchSettings"/>). It holds nothing. The match's
/// own pieces read their own session's view instead; asking for the match while no session runs is a fault.
/// </summary>
public static class Game
{
    /// <summary>The view of the session running now.</summary>
    public static MatchView View => MatchSession.Current.View;

    /// <summary>
    /// These four are separate reads of the view, not one value and its negations worked out here.
    /// Whatever agreement they have comes from MatchView, so a change to what one of them means has
    /// to be made there, together with its partners.
    /// </summary>
    public static bool IsPlayerOneOnOffense => View.IsPlayerOneOnOffense;
    public static bool IsPlayerOneOnDefense => View.IsPlayerOneOnDefense;
    public static bool IsPlayerTwoOnOffense => View.IsPlayerTwoOnOffense;
    public static bool IsPlayerTwoOnDefense => View.IsPlayerTwoOnDefense;
    /// <summary>
    /// Home or away is a different question from player one or two. The user's side can be either:
    /// GameScene takes the home team from userTeamData when PersistentData.userIsHome is set and
    /// from compTeamData otherwise.
    /// </summary>
    public static bool IsHomeTeamOnOffense => View.IsHomeTeamOnOffense;
    public static bool IsHomeTeamOnDefense => View.IsHomeTeamOnDefense;
    /// <summary>
    /// The team getters can return null, so callers test before using them. KickMeterWindow.Show,
    /// for example, sets its colour and logo only when the offense's team data is there.
    /// </summary>
    public static TeamData? OffensiveTeamData => View.OffensiveTeamData;
    public static TeamData? DefensiveTeamData => View.DefensiveTeamData;
    public static TeamFile? OffensiveTeamFile => View.OffensiveTeamFile;
    public static bool OffenseGoingNorth => View.OffenseGoingNorth;
    public static int OffensiveFieldDirection => View.OffensiveFieldDirection;
    /// <summary>
    /// Both the positive and the negative form are forwarded, here and in the pairs below, and
    /// neither is derived from the other in this class. Adding a new pair therefore means adding
    /// both members to MatchView as well.
    /// </summary>
    public static bool IsTurnover => View.IsTurnover;
    public static bool IsNotTurnover => View.IsNotTurnover;
    public static bool IsOffenseInHurryUpMode => View.IsOffenseInHurryUpMode;
    public static bool GameIsTied => View.GameIsTied;
    public static bool GameIsNotTied => View.GameIsNotTied;
    /// <summary>
    /// A false answer here does not by itself put the defense ahead, because a level score is a
    /// case of its own. Ask GameIsTied before treating one of these two as the opposite of the
    /// other.
    /// </summary>
    public static bool IsOffenseWinning => View.IsOffenseWinning;
    public static bool IsDefenseWinning => View.IsDefenseWinning;
    public static bool GameIsOver => View.GameIsOver;
    /// <summary>The eleven of the side with the ball, by formation slot.</summary>
    public static List<PlayerAI> OffensivePlayers => View.OffensivePlayers;
    /// <summary>
    /// The view's List is handed on with no copy made here, so treat it as read-only: adding,
    /// removing or reordering entries could upset code that finds players by slot.
    /// </summary>
    public static List<PlayerAI> DefensivePlayers => View.DefensivePlayers;
    /// <summary>Offensive slot 5: the quarterback, or the holder on kicks.</summary>
    public static PlayerAI OffensiveQB => View.OffensiveQB;
    /// <summary>Offensive slot 2.</summary>
    public static PlayerAI OffensiveCenter => View.OffensiveCenter;
    /// <summary>Offensive slot 6 on kicks: the kicker or punter.</summary>
    public static PlayerAI OffensiveKicker => View.OffensiveKicker;
    /// <summary>Offensive slot 5: the holder on kicks.</summary>
    public static PlayerAI Holder => View.Holder;
    /// <summary>Offensive slot 6: the kicker, who is also the punter.</summary>
    public static PlayerAI Kicker => View.Kicker;
    /// <summary>
    /// Declared as never null, unlike HandoffTarget or BallHolder, so the compiler will not ask
    /// callers for a null check.
    /// </summary>
    public static PlayerAI Punter => View.Punter;
    /// <summary>
    /// The offense's player at the called play's handoff target (taken from the play at its set-up, on runs and play
    /// action); none, with a warning, for a target outside the eleven.
    /// </summary>
    public static PlayerAI? HandoffTarget => View.HandoffTarget;
    /// <summary>The same player as <see cref="HandoffTarget"/>, who takes the shotgun toss.</summary>
    public static PlayerAI? ShotgunToss => View.ShotgunToss;
    /// <summary>The offense's quarterback stands under center.</summary>
    public static bool IsQBUnderCenter => View.IsQBUnderCenter;
    /// <summary>
    /// The raw index, with no check in this class. A List of eleven accepts only 0 to 10, so a
    /// target of 11 would throw if used directly on OffensivePlayers, while HandoffTarget gives
    /// none for it.
    /// </summary>
    public static int HandoffTargetIndex => View.HandoffTargetIndex;
    public static bool IsPlayFlipped => View.IsPlayFlipped;
    /// <summary>
    /// Null is possible here, and the compiler does not connect a true BallHolderExists with a
    /// non-null BallHolder. Reading it once into a local, as in "if (Game.BallHolder is { }
    /// holder)", settles both and avoids a second session lookup.
    /// </summary>
    public static PlayerAI? BallHolder => View.BallHolder;
    public static PlayerAI? UserPlayer => View.UserPlayer;
    public static PlayerAI? UserPlayerP2 => View.UserPlayerP2;
    /// <summary>
    /// A plain int, so it cannot be null to say that there is no receiver. Check its range before
    /// using it as a list index.
    /// </summary>
    public static int PrimaryReceiverIndex => View.PrimaryReceiverIndex;
    public static bool BallHolderExists => View.BallHolderExists;
    public static bool BallHolderIsNull => View.BallHolderIsNull;
    public static bool QBHasBall => View.QBHasBall;
    public static bool OpenFieldRunnerExists => View.OpenFieldRunnerExists;
    public static bool OpenFieldRunnerDoesNotExist => View.OpenFieldRunnerDoesNotExist;
    public static bool IsRun => View.IsRun;
    /// <summary>
    /// Not a run does not mean a pass: field goals, punts and kickoffs have getters of their own
    /// below. Code that means a pass should ask IsPass, or IsPassOrRPO where an RPO should count
    /// too.
    /// </summary>
    public static bool IsNotRun => View.IsNotRun;
    public static bool IsPass => View.IsPass;
    public static bool IsNotPass => View.IsNotPass;
    public static bool IsRunOrPass => View.IsRunOrPass;
    public static bool IsPassOrRPO => View.IsPassOrRPO;
    public static bool IsFG => View.IsFG;
    public static bool IsNotFG => View.IsNotFG;
    public static bool IsPunt => View.IsPunt;
    public static bool IsNotPunt => View.IsNotPunt;
    public static bool IsKickoff => View.IsKickoff;
    public static bool IsNotKickoff => View.IsNotKickoff;
    public static bool IsSpecialTeamsPlay => View.IsSpecialTeamsPlay;
    public static bool IsPlayAction => View.IsPlayAction;
    public static bool IsRPO => View.IsRPO;
    public static bool IsDrawPlay => View.IsDrawPlay;
    public static bool IsQBKneel => View.IsQBKneel;
    public static bool IsQBSpike => View.IsQBSpike;
    public static bool IsDesignedQBRun => View.IsDesignedQBRun;
    public static bool IsNotDesignedQBRun => View.IsNotDesignedQBRun;
    public static BaseFormation BaseFormation_Offense => View.BaseFormation_Offense;
    public static bool IsGoalLinePlay => View.IsGoalLinePlay;
    public static bool IsTossPlay => View.IsTossPlay;
    public static bool IsUnderCenterToss => View.IsUnderCenterToss;
    public static bool IsShotgunToss => View.IsShotgunToss;
    public static bool IsOneHandedHandoff => View.IsOneHandedHandoff;
    public static QBAction PlayQBAction => View.PlayQBAction;
    public static bool IsQBPAKeeper => View.IsQBPAKeeper;
    public static bool IsMisdirection => View.IsMisdirection;
    public static bool IsPuntDefense => View.IsPuntDefense;
    public static bool IsShowingOffensiveRoutes => View.IsShowingOffensiveRoutes;
    public static bool IsNotShowingOffensiveRoutes => View.IsNotShowingOffensiveRoutes;
    public static bool IsShowingDefensiveScheme => View.IsShowingDefensiveScheme;
    public static bool IsNotShowingDefensiveScheme => View.IsNotShowingDefensiveScheme;
    /// <summary>
    /// Active, over and cleaned up are asked of the view as separate questions. Do not swap one for
    /// another, such as PlayIsNotOver for IsPlayActive, without checking how MatchView defines
    /// both.
    /// </summary>
    public static bool IsPlayActive => View.IsPlayActive;
    public static bool IsPlayInactive => View.IsPlayInactive;
    public static bool IsPlayOver => View.IsPlayOver;
    public static bool PlayIsNotOver => View.PlayIsNotOver;
    public static bool IsPlayCleanedUp => View.IsPlayCleanedUp;
    public static bool BallIsThrownKickedOrHandedOff => View.BallIsThrownKickedOrHandedOff;
    public static bool BallIsNotThrownKickedOrHandedOff => View.BallIsNotThrownKickedOrHandedOff;
    public static bool BallWasThrown => View.BallWasThrown;
    public static bool BallWasNotThrown => View.BallWasNotThrown;
    public static bool QBHasBallInPocket => View.QBHasBallInPocket;
    public static bool FumbleOccurred => View.FumbleOccurred;
    /// <summary>
    /// The spelling matches the view's member letter for letter, so a rename has to change both and
    /// their callers together.
    /// </summary>
    public static bool FumbleDidNotOccured => View.FumbleDidNotOccured;
    public static bool IsRunningPAT => View.IsRunningPAT;
    public static bool IsNotRunningPAT => View.IsNotRunningPAT;
    /// <summary>
    /// The BS_ getters split a ball in the air into several cases: pass, toss, snap and deflected
    /// each have their own, and a kick is separate again. No single getter here covers them all, so
    /// code that cares about any ball in flight must combine the ones it means.
    /// </summary>
    public static bool BS_InCentersHandsBeforeSnap => View.BS_InCentersHandsBeforeSnap;
    public static bool BS_IsPlayersHands => View.BS_IsPlayersHands;
    public static bool BS_IsInAirPass => View.BS_IsInAirPass;
    public static bool BS_IsInAirToss => View.BS_IsInAirToss;
    public static bool BS_IsOnGround => View.BS_IsOnGround;
    public static bool BS_IsKick => View.BS_IsKick;
    public static bool BS_IsFumble => View.BS_IsFumble;
    public static bool BS_IsPlayOver => View.BS_IsPlayOver;
    public static bool BS_IsInAirSnap => View.BS_IsInAirSnap;
    public static bool BS_IsInAirDeflected => View.BS_IsInAirDeflected;
    public static bool BS_OnTee => View.BS_OnTee;
    /// <summary>
    /// Within the PET_ group only touchdown, incomplete and safety have a negative partner. For the
    /// others the caller negates the getter itself.
    /// </summary>
    public static bool PET_IsOOB => View.PET_IsOOB;
    public static bool PET_IsOOB_In_Endzone => View.PET_IsOOB_In_Endzone;
    public static bool PET_IsTackle => View.PET_IsTackle;
    public static bool PET_IsTouchdown => View.PET_IsTouchdown;
    public static bool PET_IsNotTouchdown => View.PET_IsNotTouchdown;
    public static bool PET_IsIncomplete => View.PET_IsIncomplete;
    public static bool PET_IsNotIncomplete => View.PET_IsNotIncomplete;
    public static bool PET_IsMadeFG => View.PET_IsMadeFG;
    public static bool PET_IsMissedFG => View.PET_IsMissedFG;
    public static bool PET_IsSafety => View.PET_IsSafety;
    public static bool PET_IsNotSafety => View.PET_IsNotSafety;
    public static bool PET_IsQBSlide => View.PET_IsQBSlide;
    /// <summary>
    /// Even these two screen questions go through the running session, so menu code cannot ask them
    /// while no match runs.
    /// </summary>
    public static bool IsPlaybookVisible => View.IsPlaybookVisible;
    public static bool HasScreenOverlay => View.HasScreenOverlay;

    // ---- kind of match and user settings: the process's, read without a match ----

    public static bool IsQuickMatch => MatchSettings.IsQuickMatch;
    /// <summary>
    /// From here on the session plays no part, so these can be read before GameScene.Build has
    /// begun one.
    /// </summary>
    public static bool IsSeasonMode => MatchSettings.IsSeasonMode;
    public static bool Is2PMatch => MatchSettings.Is2PMatch;
    public static bool IsNot2PMatch => MatchSettings.IsNot2PMatch;
    /// <summary>
    /// Calling plays and controlling players are separate settings, so test the one that matters
    /// rather than inferring it from the other.
    /// </summary>
    public static bool UserCallsPlays => MatchSettings.UserCallsPlays;
    public static bool UserDoesNotCallPlays => MatchSettings.UserDoesNotCallPlays;
    public static bool UserControlsPlayers => MatchSettings.UserControlsPlayers;
    public static bool UserDoesNotControlPlayers => MatchSettings.UserDoesNotControlPlayers;
    public static bool IsSpectateMode => MatchSettings.IsSpectateMode;
    public static bool IsNotSpectateMode => MatchSettings.IsNotSpectateMode;
    /// <summary>
    /// The passing style is kept per player, so in a two-player match look up the style of the
    /// player who is passing.
    /// </summary>
    public static bool P1IsButtonPassing => MatchSettings.P1IsButtonPassing;
    public static bool P1IsAimedPassing => MatchSettings.P1IsAimedPassing;
    public static bool P2IsButtonPassing => MatchSettings.P2IsButtonPassing;
    public static bool P2IsAimedPassing => MatchSettings.P2IsAimedPassing;
}
