/*
 * Works out what accepting or declining the pending penalty would mean, as a ball spot and a
 * down-and-distance text, and carries out an accepted one. The two text methods also store the
 * resulting down on the penalty manager, so building a text has a side effect. Enforcement takes
 * two steps: RestoreMatchStateAfterPenalty puts back the pre-play snapshot, then ApplyPenalty sets
 * the down, moves the ball and counts the foul. That order matters, because restoring relies on
 * the turnover flag that ApplyPenalty may clear, and it can overwrite the ball spot. The snapshot
 * and quarter scores come from SaveMatchStateBeforePlay.
 */
using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>What accepting or declining the pending penalty leads to, and its enforcement on the match.</summary>
public sealed partial class MatchManager
{
    /// <summary>
    /// Five slots match AddScore, which clamps the quarter to 1 through 5, so every overtime period
    /// shares the last slot.
    /// </summary>
    private readonly int[] userScoreByQuarterBeforePlay = new int[5];
    private readonly int[] compScoreByQuarterBeforePlay = new int[5];

    private PenaltyManager PenaltyRules => session.Penalties!;

    /// <summary>
    /// Throws when no penalty is pending, so callers must know there is one before using the
    /// members that read it.
    /// </summary>
    private Penalty PendingPenalty => PenaltyRules.penaltyOnPlay!.Value;

    /// <summary>Where the play's pass was thrown to land, for defensive pass interference; the end of the play when none was thrown.</summary>
    private float BallLandingSpot => record.TryLast(PlayEventKind.Throw, out var pass) ? pass.Z : record.DeadBallSpot;

    /// <summary>The quarter scores at the snap, kept beside the score so an accepted penalty takes both back.</summary>
    private void SaveScoreByQuarterBeforePlay()
    {
        // Copies values rather than keeping the reference, since AddScore changes the live array
        // in place; Math.Min guards against an array shorter than five.
        Array.Copy(Stats.userTeamStats.scoreByQuarter, userScoreByQuarterBeforePlay, Math.Min(5, Stats.userTeamStats.scoreByQuarter.Length));
        Array.Copy(Stats.compTeamStats.scoreByQuarter, compScoreByQuarterBeforePlay, Math.Min(5, Stats.compTeamStats.scoreByQuarter.Length));
    }

    /// <summary>
    /// The yards are signed: positive moves toward the goal the offense attacks, negative moves
    /// back. The goal-line limits match those in MoveBall, so the spot shown and the spot enforced
    /// follow the same rule.
    /// </summary>
    public float FindAcceptPenaltyFieldPosition(int penaltyYards)
    {
        var penalty = PendingPenalty;
        float dir = session.View.OffensiveFieldDirection;
        // Only defensive pass interference uses the landing spot; the same foul by the offense
        // falls through to the pre-play line.
        float b = penalty.type switch
        {
            PenaltyType.PassInterference when !penalty.IsPenaltyOnTheOffense() => BallLandingSpot,
            PenaltyType.Facemask => record.DeadBallSpot,
            _ => beforePlay.YardLine,
        };
        float t = b + dir * FieldManager.ONE_YARD * penaltyYards;
        // Half the distance to the own goal: a 10-yard loss from 8 yards out would end 2 yards
        // behind the line, so the ball goes to the 4 instead.
        if (FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, t))
            return b - dir * MathF.Abs(FieldManager.DEFENSIVE_GOAL_LINE - b) / 2f;
        // Same halving at the attacked goal: 10 yards from 6 out gives the 3, but pass
        // interference gives the 1.
        if (FieldManager.FurtherDownfield(t, FieldManager.OFFENSIVE_GOAL_LINE))
            return penalty.type == PenaltyType.PassInterference
                ? FieldManager.OFFENSIVE_GOAL_LINE - FieldManager.ONE_YARD_FORWARD
                : b + dir * MathF.Abs(FieldManager.OFFENSIVE_GOAL_LINE - b) / 2f;
        return t;
    }

    /// <summary>
    /// A foul before the snap, or a play that ended neither in a tackle nor out of bounds, such as
    /// an incompletion, leaves the ball at the line of scrimmage.
    /// </summary>
    public float FindDeclinePenaltyFieldPosition() =>
        PendingPenalty.time == PenaltyTime.PrePlay || !(session.View.PET_IsTackle || session.View.PET_IsOOB) ? savedLineOfScrim : record.DeadBallSpot;

    private static string Yards(float distance) =>
        ((int)MathF.Round(distance / FieldManager.ONE_YARD, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    private static string YardLine(float z) => FieldManager.GetYardLineByFieldLocation(z).ToString(CultureInfo.InvariantCulture);

    private static string Label(TeamData? team) => team?.GetAbbreviation() ?? "";

    /// <summary>
    /// The kicking side counts as the offense on a kickoff, so the receiver is the other team.
    /// </summary>
    private string ReceivingLabel => Label(session.View.IsPlayerOneOnOffense ? PersistentData.compTeamData : PersistentData.userTeamData);

    /// <summary>
    /// Stores the down in downIfAccept on the way to its text, except on the try and safety
    /// returns, which leave the earlier value in place.
    /// </summary>
    public string GetAcceptPenaltyDownAndDistance(Penalty penalty, int newDown)
    {
        var rules = PenaltyRules;
        float s = FindAcceptPenaltyFieldPosition(penalty.yards);
        if (session.View.IsRunningPAT) return "Kick PAT from OPP " + YardLine(s);
        // With the turnover flag set, this test and the goal, end-zone and side tests below
        // compare in swapped order; change them together.
        bool reached = turnover ? FieldManager.FurtherDownfield(firstDown, s) : FieldManager.ReachesLine(s, firstDown);
        if (FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, s) && !turnover) return "SAFETY";
        string distance;
        if (penalty.penaltyResult == PenaltyDownResult.FirstDown || reached)
        {
            newDown = 1;
            distance = "10";
        }
        else
        {
            float gap = FieldManager.YardsApart(firstDown, s);
            // Under one yard reads "IN"; otherwise halves round to the even number, so 4.5 gives 4
            // and 5.5 gives 6.
            distance = gap < 1f ? "IN" : ((int)MathF.Round(gap, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        }
        bool goal = turnover ? FieldManager.FurtherDownfield(FieldManager.OPPONENT_TEN_YARD_LINE, s) : FieldManager.FurtherDownfield(s, FieldManager.OPPONENT_TEN_YARD_LINE);
        // Pulls only the printed spot back to one yard short of the goal line; the distance and
        // goal tests above have already used the unclamped one.
        if (turnover && FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, s)) s = FieldManager.DEFENSIVE_GOAL_LINE - FieldManager.ONE_YARD_FORWARD;
        else if (!turnover && FieldManager.FurtherDownfield(s, FieldManager.OFFENSIVE_GOAL_LINE)) s = FieldManager.OFFENSIVE_GOAL_LINE - FieldManager.ONE_YARD_FORWARD;
        string label = SideLabel(s, swap: turnover);
        if (session.View.IsKickoff)
        {
            rules.downIfAccept = 1;
            return "1st & 10 from " + ReceivingLabel + " 35";
        }
        string word;
        switch (newDown)
        {
            case 1: word = "1st"; break;
            case 2: word = "2nd"; break;
            case 3: word = "3rd"; break;
            case 4: word = "4th"; break;
            case 5:
                rules.downIfAccept = 5;
                return "Turnover on Downs";
            default:
                Debug.Log("Unknown down = '" + newDown + "'");
                if (newDown > 5)
                {
                    rules.downIfAccept = newDown;
                    return "???";
                }
                word = "???";
                break;
        }
        rules.downIfAccept = newDown;
        return word + " & " + (goal ? "GOAL" : distance) + " from " + label + " " + YardLine(s);
    }

    /// <summary>
    /// A spot for which neither comparison holds gets an empty label.
    /// </summary>
    private string SideLabel(float s, bool swap)
    {
        bool defenseHalf = swap ? FieldManager.FurtherDownfield(FieldManager.MIDFIELD, s) : FieldManager.FurtherDownfield(s, FieldManager.MIDFIELD);
        bool offenseHalf = swap ? FieldManager.FurtherDownfield(s, FieldManager.MIDFIELD) : FieldManager.FurtherDownfield(FieldManager.MIDFIELD, s);
        return defenseHalf ? Label(session.View.DefensiveTeamData) : offenseHalf ? Label(session.View.OffensiveTeamData) : "";
    }

    /// <summary>
    /// Stores downIfDecline only at the very end, so the early returns (try, field goal, touchdown,
    /// safety, turnover, kickoff) leave it unchanged.
    /// </summary>
    public string GetDeclinePenaltyDownAndDistance()
    {
        var rules = PenaltyRules;
        float s = FindDeclinePenaltyFieldPosition();
        int d = beforePlay.Down;
        if (session.View.IsRunningPAT) return "Kick PAT from OPP " + YardLine(s);
        int down;
        if (PendingPenalty.time == PenaltyTime.PrePlay) down = d;
        else
        {
            // The played down is used up, and an incompletion keeps this count without testing the
            // other outcomes.
            down = d + 1;
            if (!session.View.PET_IsIncomplete)
            {
                if (session.View.PET_IsMadeFG) return "Field Goal is Good";
                if (session.View.PET_IsTouchdown) return "Touchdown";
                if (FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, s) && !turnover) return "Safety";
                // An ending that is none of the tested ones gives the down back.
                if (!(session.View.PET_IsTackle || session.View.PET_IsOOB)) down = d;
                else if (turnover && session.View.IsNotKickoff) return "Turnover";
            }
        }
        bool reached = FieldManager.ReachesLine(s, firstDown);
        string distance;
        if (FieldManager.FurtherDownfield(s, FieldManager.OPPONENT_TEN_YARD_LINE)) distance = "GOAL";
        else if (FieldManager.FurtherDownfield(firstDown, s))
            distance = FieldManager.YardsApart(firstDown, s) < 1f ? "IN" : Yards(MathF.Abs(firstDown - s));
        else distance = "10";
        // Must follow the count above: a fourth-down play counts as 5, and reaching the line turns
        // that into a first down rather than a turnover on downs.
        if (reached) down = 1;
        string word = down switch { 1 => "1st", 2 => "2nd", 3 => "3rd", 4 => "4th", 5 => "Turnover on downs", _ => "" };
        string label = SideLabel(s, swap: false);
        if (session.View.IsKickoff) return "1st & 10 from " + ReceivingLabel + " " + YardLine(record.DeadBallSpot);
        string text = down <= 4 ? word + " & " + distance.ToLowerInvariant() + " from " + label + " " + YardLine(s) : word;
        rules.downIfDecline = down;
        return text;
    }

    /// <summary>Puts back what the play changed: hash, score (the quarter scores with it), clock, try and, after a turnover, the sides.</summary>
    public void RestoreMatchStateAfterPenalty()
    {
        ballHashPosition = beforePlay.Hash;
        Stats.userTeamStats.score = beforePlay.PlayerScore;
        Stats.compTeamStats.score = beforePlay.CompScore;
        Array.Copy(userScoreByQuarterBeforePlay, Stats.userTeamStats.scoreByQuarter, Math.Min(5, Stats.userTeamStats.scoreByQuarter.Length));
        Array.Copy(compScoreByQuarterBeforePlay, Stats.compTeamStats.scoreByQuarter, Math.Min(5, Stats.compTeamStats.scoreByQuarter.Length));
        int quarter = TimeManager.GetQuarter(), left = TimeManager.GetTotalSecondsRemaining();
        // The clock's time is not wound back; only whether it runs is decided. In the second
        // quarter it stops at 120 seconds left but runs at 121; from the fourth on it stops at 299
        // but runs at 300.
        bool stopped = (quarter == 2 && left < 121) || (quarter >= 4 && left < 300);
        TimeManager.SetRunGameClock(!stopped);
        runningPat = beforePlay.RunningPAT;
        if (!turnover) return;
        // An empty team id in the snapshot means no offense was recorded, so the sides stay as
        // they are.
        if (beforePlay.TeamOnOffense.Length > 0) RestoreSides(beforePlay.PlayerOneOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense);
    }

    private void RestoreSides(MatchState state)
    {
        // Spot and line to gain are set first because SetCurrentMatchState refreshes the score
        // clock.
        ballOn = beforePlay.YardLine;
        firstDown = beforePlay.FirstDownLine;
        SetCurrentMatchState(state);
    }

    /// <summary>Enforces the accepted penalty: the down, the spot, the penalized side's penalty statistics.</summary>
    public void ApplyPenalty()
    {
        var rules = PenaltyRules;
        var penalty = PendingPenalty;
        // A foul by the defense cancels the turnover.
        if (turnover && !penalty.IsPenaltyOnTheOffense()) turnover = false;
        // Comes before MoveBall, which resets the down to 1 when the new spot reaches the line to
        // gain or the foul grants a first down.
        SetDown(PlayResolver.DownAfterAccepting(penalty, Down));
        float from = penalty.type switch
        {
            PenaltyType.PassInterference when !penalty.IsPenaltyOnTheOffense() => BallLandingSpot,
            PenaltyType.Facemask => record.DeadBallSpot,
            _ => savedLineOfScrim,
        };
        MoveBall(from, penalty.yards, penalty.type == PenaltyType.PassInterference, penalty.penaltyResult == PenaltyDownResult.FirstDown);
        // Statistics count the size of the penalty, so -10 adds 10 yards.
        int yards = Math.Abs(penalty.yards);
        // Straight into the game lines: the voided play's own records are thrown away, the foul stays counted.
        if (rules.IsAgainstPlayer1()) CountPenalty(Stats.userTeamStats, PersistentData.userTeamData?.GetPlayer(penalty.GetPlayerIndex())?.CurrentGameStats, yards);
        else if (rules.IsAgainstPlayer2()) CountPenalty(Stats.compTeamStats, PersistentData.compTeamData?.GetPlayer(penalty.GetPlayerIndex())?.CurrentGameStats, yards);
    }

    private static void CountPenalty(TeamGameStats team, PlayerStats? player, int yards)
    {
        // The team totals are raised before the player check, so a foul with no player found still
        // counts for the team.
        team.penalties++;
        team.penaltyYards += yards;
        if (player is null) return;
        player.Penalties++;
        player.PenaltyYards += yards;
    }
}
