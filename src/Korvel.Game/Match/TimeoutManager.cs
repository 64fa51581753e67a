using Korvel.Engine.Core;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>Who asks for a timeout. Player one's team uses the user count; the other team the computer count, whoever runs it.</summary>
public enum Team
{
    Player1 = 0,
    Player2 = 1,
    Computer = 2,
}

/// <summary>What the computer weighs before it calls a timeout, all seen from the asking side.</summary>
public readonly record struct TimeoutSituation(
    int Quarter, bool ClockRunning, int SecondsLeft, int MinutesOnFace, bool PenaltyOnPlay, int TimeoutsLeft,
    int OwnScore, int OpponentScore, bool OnOffense, int YardLine, int FieldGoalRange, int YardsToGoal, int NextDown,
    bool PastOwnForty, bool PastMidfield);

/// <summary>
/// Accepts, refuses and carries out timeouts and decides when the computer calls one. The counts live on the match
/// (<see cref="MatchManager.userTimeouts"/>, <see cref="MatchManager.compTimeouts"/>) so a saved match keeps them.
/// </summary>
public sealed class TimeoutManager : Behaviour
{
    public static TimeoutManager? instance => MatchSession.Running?.timeouts;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public bool timeoutCalled;
    public bool timeoutCalledP2;

    /// <summary>Raised for every accepted timeout with the caller and the timeouts it has left (score clock, announcer).</summary>
    public event Action<Team, int>? TimeoutTaken;

    private MatchManager Match => session.Match!;

    public int userTimeouts { get => Match.userTimeouts; set => Match.userTimeouts = value; }
    public int compTimeouts { get => Match.compTimeouts; set => Match.compTimeouts = value; }

    protected override void Awake() => Singleton.Claim(this, ref session.timeouts, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref session.timeouts);

    public static bool CallTimeOut(Team team) => instance is { } manager && manager._CallTimeOut(team);

    /// <summary>Accepts a call between plays while time is left on the clock (or during a try), one pending at a time.</summary>
    public bool _CallTimeOut(Team team)
    {
        // Decided from the clock itself, not from how the score clock prints it.
        bool timeLeft = !TimeManager.HasGameClockExpired() && TimeManager.GetTotalSecondsRemaining() > 0;
        if (!session.View.IsPlayInactive || !(timeLeft || session.View.IsRunningPAT)) return false;
        bool refused = team switch
        {
            Team.Player1 => timeoutCalled || userTimeouts < 1,
            Team.Computer => timeoutCalled || compTimeouts < 1,
            _ => timeoutCalledP2 || compTimeouts < 1,
        };
        if (refused) return false;
        TimeoutCalledByTeam(team);
        return true;
    }

    public void TimeoutCalledByTeam(Team team)
    {
        ControllerManagerGame.ShowTouchMovementControls(false);
        timeoutCalled = true;
        if (team == Team.Player2) timeoutCalledP2 = true;
        var match = Match;
        match.ResetPlay();
        TimeManager.SetRunGameClock(false);
        int left = team == Team.Player1 ? --userTimeouts : --compTimeouts;
        match.record.Emit(new PlayEvent(PlayEventKind.Timeout, OnPlayerOneTeam: team == Team.Player1, Value: left));
        TimeoutTaken?.Invoke(team, left);
        if (team == Team.Computer) return;
        Korvel.PlayCalling.FatigueManager.ResetAllFatigueVales();
        if (MatchSettings.UserCallsPlays)
        {
            match.Squads?.SetAfterPlayActionsForAllPlayers();
            match.PlayCalling?.ShowPlaybookForSameCall();
        }
        // A call made before the timeout is void: in a two-user match the other user's waiting call would be paired with the next one.
        match.PlayCalling?.ForgetPlaySelections();
        match.DisallowSnap();
        session.KickMeter?.HideWindow();
    }

    public static void EndTimeOut() => instance?._EndTimeOut();

    public void _EndTimeOut() => timeoutCalled = timeoutCalledP2 = false;

    public static bool NoTimoutCalled() => instance is null || instance._NoTimoutCalled();

    public bool _NoTimoutCalled() => !timeoutCalled && !timeoutCalledP2;

    public void ResetTimeouts() => userTimeouts = compTimeouts = 3;

    /// <summary>Between plays of a match the computer runs: player one's side is asked too when the match is spectated.</summary>
    public void CheckForAITimeouts()
    {
        if (MatchSettings.Is2PMatch || !TimeManager.IsGameClockRunning()) return;
        if (MatchSettings.IsSpectateMode && session.View.IsPlayerOneOnOffense) CheckForAITimeout(Team.Player1);
        CheckForAITimeout(Team.Computer);
        if (MatchSettings.IsSpectateMode && session.View.IsPlayerOneOnDefense) CheckForAITimeout(Team.Player1);
    }

    public void CheckForAITimeout(Team team)
    {
        if (!ShouldAICallTimeout(team)) return;
        bool onOffense = team == Team.Computer ? session.View.IsPlayerOneOnDefense : session.View.IsPlayerOneOnOffense;
        Match.PlayCalling?.AddToCurrentPlayLog((onOffense ? "Offense" : "Defense") + " called a timeout");
        CallTimeOut(team);
    }

    public bool ShouldAICallTimeout(Team team) => ShouldCallTimeout(SituationOf(team));

    public TimeoutSituation SituationOf(Team team)
    {
        var match = Match;
        bool computer = team == Team.Computer;
        var own = computer ? match.Stats.compTeamStats : match.Stats.userTeamStats;
        var opponent = computer ? match.Stats.userTeamStats : match.Stats.compTeamStats;
        var kicker = (computer ? PersistentData.compTeamData : PersistentData.userTeamData)?.TeamDepthChart?.GetStartingKicker();
        float ballOn = match.ballOn;
        return new TimeoutSituation(
            TimeManager.GetQuarter(), TimeManager.IsGameClockRunning(), TimeManager.GetTotalSecondsRemaining(), TimeManager.GetDisplayMinutes(),
            match.Penalties is { PenaltyOnPlay: true }, computer ? compTimeouts : userTimeouts,
            own.score, opponent.score, computer ? session.View.IsPlayerOneOnDefense : session.View.IsPlayerOneOnOffense,
            FieldManager.GetYardLineByFieldLocation(ballOn), FieldManager.GetFieldGoalRange(kicker?.KickPower ?? 0),
            FieldManager.ConvertDistanceToYards(MathF.Abs(FieldManager.OFFENSIVE_GOAL_LINE - ballOn)),
            FieldManager.FurtherDownfield(ballOn, match.firstDown) ? 1 : match.Down + 1,
            FieldManager.FurtherDownfield(ballOn, FieldManager.OWN_FORTY_YARD_LINE),
            FieldManager.FurtherDownfield(ballOn, FieldManager.MIDFIELD));
    }

    private static int N(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>The computer's timeout rule: late in a half, to save time when behind or to get the ball back.</summary>
    public static bool ShouldCallTimeout(in TimeoutSituation s)
    {
        if (s.Quarter is 1 or 3 || !s.ClockRunning || s.SecondsLeft > 150 || s.PenaltyOnPlay || s.TimeoutsLeft < 1) return false;
        int deficit = s.OpponentScore - s.OwnScore, lead = -deficit, t = s.SecondsLeft, y = s.YardLine;
        if (s.OnOffense)
        {
            switch (s.Quarter)
            {
                case 4:
                {
                    if (deficit < 0) return false;
                    int b = s.PastMidfield ? Math.Max(N(1.6f * y), 5) + 20 : 100 - y;
                    int a = deficit <= 3 ? Math.Max(b - 30, 15) : deficit <= 8 ? b : b + 90;
                    return t < a;
                }
                case 2:
                    return s.PastOwnForty && (s.NextDown != 4 || s.YardsToGoal < s.FieldGoalRange) && s.MinutesOnFace == 0
                        && t < Math.Max(N(1.6f * y), 15) + 20;
                default:
                {
                    if (deficit < 1) return false;
                    int a = s.PastMidfield ? Math.Max(N(1.6f * y) - 30, 15) : Math.Max(70 - y, 15);
                    return t < a;
                }
            }
        }
        if (s.Quarter == 2)
            return (s.NextDown >= 3 && !s.PastMidfield && t > 44) || (s.NextDown == 4 && s.YardsToGoal >= s.FieldGoalRange && t >= 30);
        return lead <= 3 && ((s.YardsToGoal < s.FieldGoalRange && t >= 30 && lead >= 0) || (deficit >= 1 && t < 130));
    }
}
