using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The decision of the pending penalty (a user's window or the computer) and what the resolution asks of it.</summary>
public sealed partial class PenaltyManager : IMatchPenalties
{
    private bool deciding;
    private bool decided;
    private bool windowOpen;

    /// <summary>
    /// The penalty window, when one is up: it gets the penalty, whether a user decides, the accept and the decline texts,
    /// and answers through <see cref="Answered"/>. The computer decides at once either way; the window only shows its
    /// answer after the visible pause, while the match waits.
    /// </summary>
    public event Action<Penalty, bool, string, string>? DecisionNeeded;

    public string acceptText = "", declineText = "";

    private MatchManager Match => session.Match!;

    public bool PenaltyOnPlay => penaltyOnPlay is not null;
    public bool IsPrePlay => penaltyOnPlay?.time == PenaltyTime.PrePlay;
    public bool IsAccepted => isPenaltyAccepted;
    public bool IsKickoffOutOfBounds => penaltyOnPlay?.type == PenaltyType.KickoffOutOfBounds;
    public bool IsFacemask => penaltyOnPlay?.type == PenaltyType.Facemask;
    public bool IsOnOffense => penaltyOnPlay?.IsPenaltyOnTheOffense() ?? false;
    public bool Deciding => deciding;

    /// <summary>The penalty window is up with the decision, taken or not: the match waits for it.</summary>
    public bool WindowOpen => windowOpen;

    /// <summary>The team that did not foul.</summary>
    public string DecidingTeamID()
    {
        var penalty = penaltyOnPlay!.Value;
        var user = PersistentData.userTeamData;
        var comp = PersistentData.compTeamData;
        return penalty.teamID == user?.TeamID ? comp?.TeamID ?? "" : user?.TeamID ?? "";
    }

    /// <summary>A user answers in a two-user match, or when he calls plays and the foul is the computer's; never in spectating.</summary>
    public static bool UserDecides(string decidingTeamID) => UserDecides(decidingTeamID == PersistentData.userTeamData?.TeamID);

    private static bool UserDecides(bool playerOneDecides) => !(MatchSettings.IsSpectateMode || MatchSettings.UserDoesNotCallPlays) && (playerOneDecides || MatchSettings.Is2PMatch);

    // The side that did not foul decides; told by side, not by id, so a team against itself decides right.
    private bool PlayerOneDecides => !IsAgainstPlayer1();

    public void BeginDecision()
    {
        if (penaltyOnPlay is not { } penalty || decided || deciding) return;
        var match = Match;
        acceptText = match.GetAcceptPenaltyDownAndDistance(penalty, PlayResolver.DownAfterAccepting(penalty, match.beforePlay.Down));
        declineText = match.GetDeclinePenaltyDownAndDistance();
        bool offenseDecides = PlayerOneDecides == session.View.IsPlayerOneOnOffense;
        if (DecisionNeeded is not { } window)
        {
            Decide(DecideForAI(offenseDecides));
            return;
        }
        bool user = UserDecides(PlayerOneDecides);
        windowOpen = true;
        match.WaitForPenaltyDecision(true);
        // The computer's answer, and the end of the play it brings, land on this step as in a match with nothing shown.
        if (user) deciding = true;
        else Decide(DecideForAI(offenseDecides));
        window.Invoke(penalty, user, acceptText, declineText);
    }

    /// <summary>The answer to the pending penalty; a pre-play penalty then ends the play so it is resolved.</summary>
    public void Decide(bool accept)
    {
        if (penaltyOnPlay is null) return;
        isPenaltyAccepted = accept;
        deciding = false;
        session.Match?.WaitForPenaltyDecision(windowOpen);
        decided = true;
        // The decided foul is settled before the quarter may end: time running out during its wait ends nothing.
        if (session.Match is { } settling) settling.checkForEndOfQuarter = false;
        // Between plays (the next call not yet made) the last play is over and cleaned up: the foul still ends its own.
        if (IsPrePlay && session.Match is { } match && (!session.View.IsPlayOver || session.View.IsPlayCleanedUp))
            match.record.Emit(new PlayEvent(PlayEventKind.FoulBeforeTheSnapDecided, Z: match.ballOn, Value: accept ? 1 : 0));
    }

    /// <summary>The window closes with its answer: a user's decision, or the computer's, taken when the window opened.</summary>
    public void Answered(bool accept)
    {
        if (!windowOpen) return;
        windowOpen = false;
        if (deciding) Decide(accept);
        else session.Match?.WaitForPenaltyDecision(false);
    }

    /// <summary>The answer the window shows for the computer: the one taken, once it is.</summary>
    public bool ComputersAnswer(string decidingTeamID) => decided ? isPenaltyAccepted : DecidePenaltyForAI(decidingTeamID);

    /// <summary>The computer's answer: accept when it leaves the deciding side better placed.</summary>
    public bool DecidePenaltyForAI(string decidingTeamID)
    {
        if (decidingTeamID == session.View.OffensiveTeamData?.TeamID) return DecideForAI(offenseDecides: true);
        return decidingTeamID == session.View.DefensiveTeamData?.TeamID && DecideForAI(offenseDecides: false);
    }

    private bool DecideForAI(bool offenseDecides)
    {
        var match = Match;
        var penalty = penaltyOnPlay!.Value;
        float a = match.FindAcceptPenaltyFieldPosition(penalty.yards), d = match.FindDeclinePenaltyFieldPosition();
        if (offenseDecides)
        {
            if (match.turnover || session.View.IsRunningPAT || session.View.PET_IsSafety) return true;
            if (session.View.PET_IsMadeFG || session.View.PET_IsTouchdown) return false;
            if (downIfAccept < downIfDecline) return true;
            return FieldManager.FurtherDownfield(a, d);
        }
        if (match.GetDeclinePenaltyDownAndDistance() == "Turnover on downs") return false;
        if (session.View.IsKickoff) return FieldManager.FurtherDownfield(FieldManager.KICKOFF_OOB_LOCATION, session.Record.DeadBallSpot);
        if (match.turnover || session.View.PET_IsSafety || match.Down > 4) return false;
        if (session.View.PET_IsMadeFG || session.View.PET_IsTouchdown) return true;
        float g = session.View.OffenseGoingNorth ? MathF.Min(match.firstDown, FieldManager.OFFENSIVE_GOAL_LINE) : MathF.Max(match.firstDown, FieldManager.OFFENSIVE_GOAL_LINE);
        if (match.Down == 4)
        {
            if (penalty.time == PenaltyTime.PrePlay) return true;
            if (FieldManager.FurtherDownfield(g, session.Record.DeadBallSpot)) return false;
        }
        if (FieldManager.FurtherDownfield(a, d)) return false;
        return !(downIfDecline == 4 && downIfAccept <= 3);
    }

    public void RestoreAndApply()
    {
        Match.RestoreMatchStateAfterPenalty();
        Match.ApplyPenalty();
    }

    public void Restore() => Match.RestoreMatchStateAfterPenalty();

    /// <summary>The kicking team's kicker (slot 6 of the kicking squad) is flagged for the kick that left the field.</summary>
    public void CallKickoffOutOfBounds()
    {
        var kicking = session.View.OffensiveTeamData;
        int kicker = Squads?.RosterIndex(true, MatchStatsManager.KickerSlot) ?? -1;
        CallPenaltyImmediately(PenaltyType.KickoffOutOfBounds, kicking?.TeamID ?? "", kicker >= 0 ? kicking?.GetPlayer(kicker) : null);
    }

    /// <summary>The offense's man in the quarterback's slot is flagged (the holder on a kick); without squads, the starting quarterback.</summary>
    public void CallDelayOfGame()
    {
        var offense = session.View.OffensiveTeamData;
        int quarterback = Squads is { IsOnField: true } squads ? squads.RosterIndex(true, MatchManager.QuarterbackSlot) : -1;
        CallPenaltyImmediately(PenaltyType.DelayOfGame, offense?.TeamID ?? "", quarterback >= 0 ? offense?.GetPlayer(quarterback) : offense?.TeamDepthChart?.GetStartingQB());
    }

    public void CheckBeforePlay() => CheckForPenalty_BeforePlay();

    public void CheckOnSnap()
    {
        if (session.View.IsRunOrPass) CheckForPenalty_OnSnap();
    }

    public void CheckDuringPlay(bool ballInAir)
    {
        if (ballInAir) CheckForPenalty_BallInAir();
        else CheckForPenalty_DuringPlay();
    }

    public void CheckAfterPlay() => CheckForPenalty_AfterPlay();

    void IMatchPenalties.ClearPenalty() => ClearPenalty();
}
