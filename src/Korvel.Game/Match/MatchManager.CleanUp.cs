using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The rules of the clean-up after a resolved play: safeties, scores and tries, first downs and changes of possession.</summary>
public sealed partial class MatchManager
{
    /// <summary>
    /// Applies the clean-up's rules to the resolved play and re-arms the end-of-quarter check. Play calling runs it
    /// from its clean-up and then calls the next play.
    /// </summary>
    /// <summary>Set by the last clean-up: the play is run again on fourth down or on a try.</summary>
    public bool SpecialTeamsCallDue { get; private set; }

    public void CleanUpPlayRules()
    {
        play.playIsCleanedUp = true;
        var end = play.playEndType;
        bool snapped = end != PlayEndType.PrePlayPenalty;
        bool foulAccepted = Penalties is { PenaltyOnPlay: true, IsAccepted: true };
        bool dead = snapped && end is not (PlayEndType.Incomplete or PlayEndType.MissedFG);
        bool safety = resolver.IsSafety(end);
        bool fourthDownRunOrPass = Down == 5 && session.View.IsRunOrPass && !runningPat;
        bool converted = false;
        // The foul set the down and the spot (or, declined before the snap, left both): the same side snaps again,
        // and a try stays a try. Only a loss of down on fourth down gives the ball over, where the foul put it.
        bool replayed = !snapped || foulAccepted && Down != 5;
        // The down replayed on fourth down or on a try: the kicking plays are the likely call.
        SpecialTeamsCallDue = replayed && (foulAccepted ? Down == 4 || runningPat : runningPat);

        if (replayed) savedLineOfScrim = ballOn;
        else if (foulAccepted)
        {
            turnover = true;
            ChangePossession(ChangePosType.Location, true, ballOn);
        }
        else if (safety)
        {
            // Downed in its own end zone: two points for the defense; the side that gave them up kicks from its 20
            // toward the same goal as before (the ends change only between quarters).
            play.playEndType = PlayEndType.Safety;
            AddScore(-2);
            Presentation?.ShowScorePopup(session.View.IsPlayerOneOnDefense, "SAFETY");
            ChangePossession(ChangePosType.TeamScored, false, FieldManager.MIDFIELD);
        }
        else if (end == PlayEndType.Touchdown && !runningPat)
        {
            if (turnover)
            {
                // The side that gained the ball scored: it becomes the offense, going the way it returned the ball.
                Field.FlipFieldDirection();
                SetCurrentMatchState(session.View.IsPlayerOneOnOffense ? MatchState.UserOnDefense : MatchState.UserOnOffense);
                turnover = false;
            }
            // The try is a down of its own, whatever down scored.
            SetDown(1);
            runningPat = true;
            AddScore(6);
            if (runningPat)
            {
                ballOn = savedLineOfScrim = FieldManager.DEFAULT_PAT_LOCATION;
                ballHashPosition = 0f;
                Field.HideFirstDownLine();
                Field.SetLineOfScrimmageLine();
            }
        }
        else if (runningPat)
        {
            if (end == PlayEndType.Touchdown) AddScore(2);
            // Made or missed, the scoring side kicks off toward the same goal.
            ChangePossession(ChangePosType.TeamScored, false, FieldManager.MIDFIELD);
        }
        else if (session.View.IsFG && end is PlayEndType.MadeFG) ChangePossession(ChangePosType.TeamScored, false, FieldManager.MIDFIELD);
        else if (session.View.IsFG && end is PlayEndType.MissedFG) ChangePossession(ChangePosType.AtPos, true, FieldManager.MIDFIELD);
        // A punt hands the ball over once it is kicked; a kickoff once the receiving side has it.
        else if (session.View.IsPunt && play.ballWasThrownKickedOrHandedOff) ChangePossession(ChangePosType.Punted, true, FieldManager.MIDFIELD);
        else if (session.View.IsKickoff && turnover) ChangePossession(ChangePosType.KickedOff, true, FieldManager.MIDFIELD);
        else if (session.View.IsKickoff)
        {
            // The kicking side kept its kick: a new series where the ball is dead.
            savedLineOfScrim = ballOn;
            Field.SetFirstDownAndFirstDownLine();
        }
        else if (turnover) ChangePossession(ChangePosType.AtPos, true, FieldManager.MIDFIELD);
        else if (dead && FieldManager.FurtherDownfield(ballOn, firstDown))
        {
            // A fourth down converted: the clock the fourth-down play stopped runs again, unless out of bounds late in a half.
            if (Down == 5 && end != PlayEndType.Touchdown && !(end == PlayEndType.OOB && OutOfBoundsStopsClock())) TimeManager.SetRunGameClock(true);
            savedLineOfScrim = ballOn;
            Stats.driveFirstDowns++;
            Field.SetFirstDownAndFirstDownLine();
            converted = true;
        }
        else if (Down == 5)
        {
            // Turnover on downs: the other side takes over where the play ended.
            turnover = true;
            ChangePossession(ChangePosType.AtPos, true, FieldManager.MIDFIELD);
        }
        else savedLineOfScrim = ballOn;

        if (!replayed)
        {
            if (IsAttemptingKickoffConversion) Commentary?.Say(converted ? AnnouncerLine.KickoffConversionSucceeded : AnnouncerLine.KickoffConversionFailed);
            else if (fourthDownRunOrPass && end != PlayEndType.Touchdown && !converted) Commentary?.Say(AnnouncerLine.FailedFourthDown);
            IsAttemptingKickoffConversion = false;
        }

        // The computer asks again with the down and the line to gain the play left (a change of possession has
        // stopped the clock, so it never asks for the side that just lost the ball); the play's summing-up comes after.
        session.Timeouts?.CheckForAITimeouts();
        turnover = false;
        Penalties?.ClearPenalty();
        Stats.ResetPlayVariables();
        Field.SetLineOfScrimmageLine();
        Field.SetChainGangPositions();
        Field.SetDownMarkerTexture();
        Field.SetRefereePositions();
        if (PersistentData.instance is not null && PersistentData.userTeamData is { } user && PersistentData.compTeamData is { } comp)
        {
            Log($"Play is over - {DownAndDistanceText()} from the {YardLineText.InMatch(ballOn)} yard line");
            Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Score is {0} - {1}, {2} - {3}",
                user.GetAbbreviation(), Stats.userTeamStats.score, comp.GetAbbreviation(), Stats.compTeamStats.score));
        }
        // The 40 seconds to the next snap start now; a kickoff waits for its kicker without a play clock.
        TimeManager.ResetPlayClock();
        TimeManager.SetRunPlayClock(!kickoffPending);
        checkForEndOfQuarter = true;
    }
}
