using System.Numerics;

namespace Korvel.Match;

/// <summary>What the match loop needs of the two squads of eleven and the ball carrier (play set-up and player AI provide it).</summary>
public interface IMatchSquads
{
    /// <summary>Players who reached their pre-snap spots (the snap waits for 11).</summary>
    int NumberOfPlayersSet { get; }

    /// <summary>The offensive quarterback stands in his under-center or shotgun idle and no audible is playing.</summary>
    bool IsQBReadyForSnap { get; }

    /// <summary>An offensive skill player is in motion less than 2 yards across the field from the ball.</summary>
    bool IsThereAPlayerInMotionNearTheQB { get; }

    bool BallHolderExists { get; }

    Vector3 BallHolderPosition { get; }

    /// <summary>The ball holder is the quarterback slot of the side that snapped the ball.</summary>
    bool BallHolderIsOffensiveQB { get; }

    /// <summary>The ball holder plays for the side that snapped or kicked the ball.</summary>
    bool BallHolderIsOnOffense { get; }

    bool TacklerExists { get; }

    /// <summary>A runner has the ball beyond the pocket phase (handoff, catch, turnover, quarterback past the line).</summary>
    bool OpenFieldRunnerExists { get; }

    /// <summary>Every player starts his assignment (the snap).</summary>
    void StartPlay();

    /// <summary>One pre-snap step of all 22: walk to and hold the set spot.</summary>
    void RunBeforePlayActions();

    /// <summary>One active step of all 22: behaviour, then movement, slot by slot, player one's player of a slot first.</summary>
    void RunActivePlay(bool playerOneOnOffense);

    /// <summary>One after-play step of all 22: toward the huddle.</summary>
    void RunAfterPlayActions();

    /// <summary>The quarterback crossed the line with the ball: he becomes a runner and the offense blocks for him.</summary>
    void QuarterbackBecomesRunner();

    void EndPlayForPlayers();

    void SetAfterPlayActionsForAllPlayers();

    void PutAllPlayersInHuddle();

    /// <summary>Switches both squads to offense or defense for the side player one's team is on.</summary>
    void SetSides(bool playerOneOnOffense);

    /// <summary>
    /// While the match waits for a window, the 22 keep their pose (their animations do not run on), so the next
    /// play starts from the same state as when nothing is shown.
    /// </summary>
    void HoldStill(bool hold) { }
}

/// <summary>What the match loop needs of the ball (the ball's own physics provides it).</summary>
public interface IMatchBall
{
    BallState State { get; set; }

    Vector3 Position { get; }

    /// <summary>A player holds the ball (it has a parent).</summary>
    bool IsHeld { get; }

    /// <summary>Height of a ball lying on the field.</summary>
    float GroundHeight { get; }

    /// <summary>Height at which a falling ball counts as landed.</summary>
    float HitGroundHeight { get; }

    float Length { get; }

    void SetPosition(float x, float y, float z);

    /// <summary>Pins a loose ball where it lies, with no velocity or spin.</summary>
    void Pin();

    /// <summary>Frees the ball from any holder.</summary>
    void Release();

    void Snap();

    /// <summary>Stops the ball and lays it at the spot (or seats it on the tee).</summary>
    void FreezeAfterPlay();
}

/// <summary>What the match loop needs of play calling: the clean-up after a play and the next play call.</summary>
public interface IMatchPlayCalling
{
    /// <summary>
    /// The clean-up after the resolution: first downs, scores and tries, changes of possession (the rules are
    /// <see cref="MatchManager.CleanUpPlayRules"/>), then the next play call.
    /// </summary>
    void CleanUpPlay();

    /// <summary>(Re)starts the computer's pick of both sides' plays.</summary>
    void SelectNextPlaysForAI();

    void StopAIPickPlayCoroutine();

    void StopAISnapBallCoroutine();

    /// <summary>Opens player one's in-match playbook.</summary>
    void ShowPlaybook();

    /// <summary>Opens it again for the call a reset threw away: a kick list it was on stays.</summary>
    void ShowPlaybookForSameCall() => ShowPlaybook();

    /// <summary>Both sides' calls are forgotten: the next call of either side is a fresh one.</summary>
    void ForgetPlaySelections() { }

    /// <summary>
    /// False while the users' playbooks are still to be made (the first frame of a match scene): a call asked for
    /// then would go to the computer.
    /// </summary>
    bool IsReadyToCall => true;

    bool IsPlaybookVisible { get; }

    /// <summary>Player one's playbook turns to the kickoff plays (his side kicks) or the kick-return plays.</summary>
    void ForceKickoffPlays(bool playerOneKicks);

    /// <summary>The formation type of the play list player one's playbook shows, or null when it shows none.</summary>
    PlayModel.FormationType? PlayerOnePlaybookFormation => null;

    /// <summary>Player one's playbook opens on a formation type (a resumed match's).</summary>
    void ForcePlayerOnePlaybookFormation(PlayModel.FormationType type) { }

    /// <summary>One line of the current play's log.</summary>
    void AddToCurrentPlayLog(string line);

    /// <summary>One line of the current play's log, from a buffer (the game's play log copies it without a string).</summary>
    void AddToCurrentPlayLog(ReadOnlySpan<char> line) => AddToCurrentPlayLog(line.ToString());
}

/// <summary>What the match loop needs of the match's windows, score clock and camera.</summary>
public interface IMatchPresentation
{
    /// <summary>The pause backdrop, the matchup window or the controller-assignment window is up.</summary>
    bool HasScreenOverlay { get; }

    bool IsReplayVisible { get; }

    /// <summary>Enough frames passed since the play was set up for user one to snap or kick with Action1.</summary>
    bool IndicatorsAllowSnap => true;

    /// <summary>Shows the quarter card for 3 s, then calls <see cref="MatchManager.QuarterCardClosed"/>.</summary>
    void ShowQuarterWindow(string announcement, int quarter);

    /// <summary>Shows half time; the second half starts from it through <see cref="MatchManager.StartSecondHalf"/>.</summary>
    void ShowHalftime();

    /// <summary>
    /// The second half starts without the half-time window (a match resumed at half time): the window hub restores
    /// the camera's chosen view and the timeouts, then the match kicks off.
    /// </summary>
    void BeginSecondHalf(MatchManager match) => match.StartSecondHalf();

    void ShowEndOfGame();

    /// <summary>Opens the coin toss, which the side the match drew wins; the winner's choice reaches <see cref="MatchManager.CoinTossDecided"/>.</summary>
    void ShowCoinToss(bool homeWinsToss);

    void ShowScorePopup(bool forPlayerOne, string message);

    void ShowYardsGained(int yards);

    /// <summary>The score, down, spot or sides changed: the score clock shows them again.</summary>
    void RefreshScoreClock();

    void SetGameClock(int minutes, int seconds);

    void SetPlayClock(int secondsLeft);

    /// <summary>The offense's direction changed (+1 north, -1 south): the camera turns and moves into position.</summary>
    void FieldDirectionChanged(int direction);
}

/// <summary>What the match flow tells the broadcast camera at its moments.</summary>
public interface IMatchCamera
{
    /// <summary>Back to the view the user chose (normal or coach).</summary>
    void RestoreCameraType();

    void SetCameraType(Korvel.Presentation.CameraMoveType type);

    /// <summary>Turns back to look down the offense's way of play from behind the ball; the mode stays.</summary>
    void ForceUnflip();

    /// <summary>The after-play view: a celebrating player, or (forced) the ball from a random side or end.</summary>
    void SetAfterPlayCameraPosition(bool forceAerialView);

    void SetPosition(float x, float y, float z);

    /// <summary>Turns to face the point.</summary>
    void LookAt(Vector3 point);

    /// <summary>+1 when the camera looks north down the field, -1 south.</summary>
    void SetCameraDirection(int direction);
}

/// <summary>The announcer's lines the match cues.</summary>
public enum AnnouncerLine
{
    QBDroppingBack,
    QBInPocket,
    QBScrambling,
    IncompletePass,
    MadeFieldGoal,
    MissedFieldGoal,
    KickoffOutOfBounds,
    PuntGoesIntoEndzone,
    PuntOutOfBounds,
    Touchdown,
    MadeTwoPoint,
    MadePATConversion,
    FailedTwoPoint,
    FailedPATAttempt,
    Tackled,
    FlagAfterPlay,
    PlayEndingAddition,
    EndOfQuarter,
    EndOfGame,
    Blitz,
    KickoffConversionSucceeded,
    KickoffConversionFailed,
    FailedFourthDown,
    PlayAction,
    SpikedBall,
    BrokenTackle,
}

/// <summary>What the match cues of the announcer and the crowd.</summary>
public interface IMatchCommentary
{
    void Say(AnnouncerLine line);

    void ScoreUpdate(bool defenseScored, int score);

    void RanOutOfBounds(int yardLine);

    void AddCrowdExcitement(float amount);

    void CrowdCheer();

    /// <summary>The quarterback of the side on offense calls the snap (also a hard count).</summary>
    void QuarterbackSnapCall();

    /// <summary>The announcer's clip groups are loaded now (a match set up in the match scene itself).</summary>
    void ForceLoadAudioGroups() { }

    /// <summary>The quarterback ended the play by sliding: the tackle call says so.</summary>
    void QuarterbackSlid() { }

    /// <summary>The tackle was a sack.</summary>
    void Sacked() { }
}

/// <summary>What the resolution needs of the penalty rules: the one foul of the play, its decision and enforcement.</summary>
public interface IMatchPenalties
{
    bool PenaltyOnPlay { get; }

    bool IsPrePlay { get; }

    bool IsAccepted { get; }

    bool IsKickoffOutOfBounds { get; }

    bool IsFacemask { get; }

    bool IsOnOffense { get; }

    /// <summary>True while the decision (window or computer) is still open; the resolution waits a frame at a time.</summary>
    bool Deciding { get; }

    /// <summary>Starts the decision of the penalty on the play.</summary>
    void BeginDecision();

    /// <summary>Undoes the play and enforces the accepted penalty.</summary>
    void RestoreAndApply();

    /// <summary>Undoes a play whose pre-play penalty was declined.</summary>
    void Restore();

    void CallKickoffOutOfBounds();

    void CallDelayOfGame();

    void CheckBeforePlay();

    void CheckOnSnap();

    void CheckDuringPlay(bool ballInAir);

    void CheckAfterPlay();

    void ClearPenalty();
}
