using System.Globalization;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The referee's check of a whole match: it watches the play record, the resolution and the play log and holds every
/// snap against the rules (the down, possession, a foul's enforcement, the clock, the log, the statistics and the
/// points), keeping each breach with the match's seed and clock. Tests and the referee benchmark attach it to
/// seeded computer matches; it changes nothing in the match it watches.
/// </summary>
public sealed class RulesCheck
{
    /// <summary>One rule broken: which, where in the match, and what was seen.</summary>
    public readonly record struct Breach(int Seed, string Clock, string Rule, string Detail)
    {
        public override string ToString() => $"seed {Seed}, {Clock}: {Rule}: {Detail}";
    }

    /// <summary>What the check met over the matches it watched: how much of each rule it could hold.</summary>
    public sealed class Counts
    {
        public int Matches, Snaps, ScrimmageSnaps, Tries, Kickoffs, FourthDowns, OvertimeSnaps, SnapsInLastTwoMinutes;
        public int FoulsAccepted, FoulsDeclined, FoulsBeforeTheSnap, FoulsOnFourthDown, FoulsOnTries, PossessionChanges;
        public int ScoringPlays, PlayLogEntries;

        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "{0} matches, {1} snaps ({2} from scrimmage, {3} tries, {4} kickoffs, {5} fourth downs, {6} in the last two minutes of a half, {7} in overtime); "
            + "{8} fouls accepted, {9} declined ({10} before the snap, {11} on fourth down, {12} on tries); {13} changes of possession; {14} scoring plays; {15} play-log entries",
            Matches, Snaps, ScrimmageSnaps, Tries, Kickoffs, FourthDowns, SnapsInLastTwoMinutes, OvertimeSnaps,
            FoulsAccepted, FoulsDeclined, FoulsBeforeTheSnap, FoulsOnFourthDown, FoulsOnTries, PossessionChanges, ScoringPlays, PlayLogEntries);
    }

    public readonly List<Breach> Breaches = new();
    public readonly Counts Checked = new();

    private MatchManager? match;
    private MatchView? view;
    private MatchView View => view!;

    // The play being resolved, as the resolution left it before the clean-up.
    private Penalty? foul;
    private bool foulAccepted, snapped, turnover, tryAtSnap, kicked;
    private int downAfterPlay;
    private PlayType type;
    private PlayEndType end;
    private SavedMatchState before;
    private int direction;

    // Points at the last clean-up, so each play answers for what it scored.
    private int userPoints, compPoints;
    private int snapsSinceLogWritten;

    // Third downs by side (player one's first): snapped, converted, and those an accepted foul leaves open to either count.
    private readonly int[] thirdDowns = new int[2], thirdDownsConverted = new int[2], thirdDownsByFoul = new int[2];
    private int snapDown;
    private bool snapPlayerOneOnOffense;

    /// <summary>Frames a watched match may take: a 60-minute game is some two hours in the scene.</summary>
    private const int MatchFrames = 60 * 60 * 60 * 5;

    /// <summary>
    /// Plays the seeded computer match of the two built-in teams in the match scene (registered by the caller, in a
    /// headless session), watched by this check, to its final whistle. A penalty frequency above 0 replaces the
    /// setting's, so fouls come often. False when the match did not end.
    /// </summary>
    public bool Play(string homeID, string awayID, int seed, int quarterMinutes, float penaltyFrequency = 0f)
    {
        var inv = CultureInfo.InvariantCulture;
        var flags = new List<string> { "--home", homeID, "--away", awayID, "--quarter-length", quarterMinutes.ToString(inv), "--seed", seed.ToString(inv) };
        if (!MatchFlags.TryTake(flags, out string? error)) throw new ArgumentException(error);
        void Attach(Engine.Core.GameObject go, MatchManager built) => Watch(built);
        GameScene.Building += Attach;
        try
        {
            Engine.Scenes.SceneManager.LoadScene(GameScene.Name);
            if (penaltyFrequency > 0f && Saving.SavedGameManager.self is { } store) store.gameSettings.PenaltyFrequency = penaltyFrequency;
            while (!Engine.Platform.Application.IsQuitting && Engine.Loop.Time.FrameCount < MatchFrames) Engine.Loop.GameLoop.Tick(1.0 / 60.0);
            return MatchManager.instance is { gameIsOver: true };
        }
        finally
        {
            GameScene.Building -= Attach;
            Stop();
        }
    }

    /// <summary>Watches this match, the session's being built, until it ends (or is destroyed).</summary>
    public void Watch(MatchManager watched)
    {
        match = watched;
        view = MatchSession.Current.View;
        Checked.Matches++;
        userPoints = compPoints = 0;
        snapsSinceLogWritten = 0;
        settledDirection = 0;
        Array.Clear(thirdDowns);
        Array.Clear(thirdDownsConverted);
        Array.Clear(thirdDownsByFoul);
        watched.record.Emitted += OnEvent;
        watched.PlayResolving += OnResolving;
        watched.PlayCleanedUp += OnCleanedUp;
        watched.PlayLogWritten += OnLogWritten;
        watched.GameEnded += OnGameEnded;
    }

    private void Stop()
    {
        if (match is null) return;
        match.record.Emitted -= OnEvent;
        match.PlayResolving -= OnResolving;
        match.PlayCleanedUp -= OnCleanedUp;
        match.PlayLogWritten -= OnLogWritten;
        match.GameEnded -= OnGameEnded;
        match = null;
        view = null;
    }

    private void Break(string rule, string detail)
    {
        var m = match!;
        string clock = string.Format(CultureInfo.InvariantCulture, "{0} {1}:{2:00}", TimeManager.GetQuarterString(), TimeManager.GetDisplayMinutes(), TimeManager.GetDisplaySeconds());
        Breaches.Add(new Breach(m.Seed, clock, rule, detail));
    }

    private string Offense => View.OffensiveTeamData?.TeamID ?? "";

    private static (int user, int comp) Points(MatchManager m) => (m.Stats.userTeamStats.score, m.Stats.compTeamStats.score);

    // ---- at the snap ----

    private void OnEvent(PlayRecord record, PlayEvent e)
    {
        if (e.Kind != PlayEventKind.Snap) return;
        var m = match!;
        Checked.Snaps++;
        snapsSinceLogWritten++;
        tryAtSnap = m.runningPat;
        snapDown = m.Down;
        snapPlayerOneOnOffense = View.IsPlayerOneOnOffense;
        int quarter = TimeManager.GetQuarter();
        if (quarter == 5) Checked.OvertimeSnaps++;
        else if (quarter is 2 or 4 && TimeManager.GetTotalSecondsRemaining() < 120) Checked.SnapsInLastTwoMinutes++;
        CheckClock("at the snap");
        if (record.Type == PlayType.Kickoff)
        {
            Checked.Kickoffs++;
            return;
        }
        if (m.runningPat)
        {
            Checked.Tries++;
            if (m.Down != 1) Break("the try's down", $"a try snapped on down {m.Down}");
            return;
        }
        Checked.ScrimmageSnaps++;
        if (m.Down == 4) Checked.FourthDowns++;
        if (m.Down == 3) thirdDowns[Side(snapPlayerOneOnOffense)]++;
        if (m.Down is < 1 or > 4) Break("down 1 to 4 at the snap", $"snapped on down {m.Down}");
    }

    private void CheckClock(string when)
    {
        var m = match!;
        if (TimeManager.GetGameClockTimer() > m.quarterLengthInSeconds + 0.001f || TimeManager.GetDisplayMinutes() < 0 || TimeManager.GetDisplaySeconds() < 0)
            Break("the game clock never below 0:00", string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.00} s run of a {2} s quarter", when, TimeManager.GetGameClockTimer(), m.quarterLengthInSeconds));
    }

    // ---- the play resolved, then cleaned up ----

    private void OnResolving()
    {
        var m = match!;
        var rules = PenaltyManager.instance;
        foul = rules?.penaltyOnPlay;
        foulAccepted = foul is not null && rules!.isPenaltyAccepted;
        end = m.play.playEndType;
        turnover = m.turnover;
        kicked = m.play.ballWasThrownKickedOrHandedOff;
        downAfterPlay = m.Down;
        type = m.play.playType;
        bool beforeTheSnap = end == PlayEndType.PrePlayPenalty;
        snapped = m.record.Snapped && !beforeTheSnap;
        // A foul before the next play was set up finds the record still on the play before: the field is as its clean-up left it.
        bool setUp = !m.record.Snapped;
        before = beforeTheSnap && !setUp ? settled : m.beforePlay;
        direction = !beforeTheSnap || setUp ? m.record.Field.Direction : settledDirection != 0 ? settledDirection : View.OffensiveFieldDirection;
        // A quarter's end between the set-up (or the clean-up) and a foul before the snap has the teams change ends:
        // the spots are enforced mirrored.
        if (beforeTheSnap && direction != View.OffensiveFieldDirection && before.TeamOnOffense == Offense)
        {
            before.YardLine = FieldManager.FIELD_LENGTH - before.YardLine;
            before.FirstDownLine = FieldManager.FIELD_LENGTH - before.FirstDownLine;
            before.Hash = -before.Hash;
            direction = View.OffensiveFieldDirection;
        }
    }

    private SavedMatchState settled;
    private int settledDirection;

    private SavedMatchState Settled(MatchManager m) => new(m.savedLineOfScrim, m.firstDown, m.ballHashPosition, m.Down, Offense,
        View.DefensiveTeamData?.TeamID ?? "", m.quarterLengthInSeconds, m.Stats.userTeamStats.score, m.Stats.compTeamStats.score, TimeManager.IsGameClockRunning(), m.runningPat);

    private void OnCleanedUp()
    {
        var m = match!;
        CheckClock("after the play");
        bool possessionChanged = Offense != before.TeamOnOffense;
        if (possessionChanged) Checked.PossessionChanges++;
        if (foul is { } f) CheckFoul(m, f, possessionChanged);
        else if (possessionChanged && !PossessionMayChange()) Break("possession changes only on a turnover, a score, a kick or downs", $"{type} ended {end} on down {before.Down}");
        CheckPoints(m);
        CountThirdDown(m, possessionChanged);
        foul = null;
        settled = Settled(m);
        settledDirection = View.OffensiveFieldDirection;
    }

    private static int Side(bool playerOne) => playerOne ? 0 : 1;

    /// <summary>
    /// A third down snapped from scrimmage is counted as snapped; a run or pass converts it by a touchdown or a new
    /// series of the same side (a field goal or a safety also leaves first down behind, and converts nothing).
    /// </summary>
    private void CountThirdDown(MatchManager m, bool possessionChanged)
    {
        if (!snapped || tryAtSnap || snapDown != 3 || type == PlayType.Kickoff) return;
        int side = Side(snapPlayerOneOnOffense);
        if (foulAccepted) thirdDownsByFoul[side]++;
        else if (type is PlayType.Run or PlayType.Pass && !turnover && m.play.playEndType != PlayEndType.Safety
            && (end == PlayEndType.Touchdown || !possessionChanged && m.Down == 1)) thirdDownsConverted[side]++;
    }

    private bool PossessionMayChange()
    {
        if (!snapped) return false;
        if (turnover || end is PlayEndType.Touchdown or PlayEndType.Safety) return true;
        return type switch
        {
            PlayType.Punt => kicked,
            PlayType.FG => end == PlayEndType.MissedFG,
            PlayType.Kickoff => false,
            _ => downAfterPlay == 5,
        };
    }

    private void CheckFoul(MatchManager m, Penalty f, bool possessionChanged)
    {
        bool prePlay = f.time == PenaltyTime.PrePlay;
        if (foulAccepted) Checked.FoulsAccepted++;
        else Checked.FoulsDeclined++;
        if (prePlay) Checked.FoulsBeforeTheSnap++;
        if (before.Down == 4 && !before.RunningPAT) Checked.FoulsOnFourthDown++;
        if (before.RunningPAT) Checked.FoulsOnTries++;
        string what = $"{f.text} {(foulAccepted ? "accepted" : "declined")} on {(before.RunningPAT ? "a try" : "down " + before.Down)}";

        if (prePlay || foulAccepted && f.type != PenaltyType.KickoffOutOfBounds)
        {
            int expectedDown = !foulAccepted ? before.Down : f.penaltyResult switch
            {
                PenaltyDownResult.Repeat => before.Down,
                PenaltyDownResult.LossOfDown => before.Down + 1,
                _ => 1,
            };
            if (before.RunningPAT)
            {
                if (!m.runningPat) Break("a foul before a try replays the try", $"{what}: no try follows");
                return;
            }
            if (expectedDown == 5)
            {
                if (!possessionChanged) Break("a loss of down on fourth down gives the ball over", what);
                return;
            }
            if (possessionChanged)
            {
                Break("possession changes only on a turnover, a score, a kick or downs", $"{what}: the other side has the ball");
                return;
            }
            bool enforcedAtTheLine = f.type is not (PenaltyType.PassInterference or PenaltyType.Facemask);
            if (!enforcedAtTheLine) return;
            float expectedSpot = foulAccepted ? Enforced(before.YardLine, f) : before.YardLine;
            bool firstDown = f.penaltyResult == PenaltyDownResult.FirstDown && foulAccepted
                || direction * (expectedSpot - before.FirstDownLine) >= -FieldManager.ON_THE_LINE;
            if (firstDown) expectedDown = 1;
            if (MathF.Abs(m.savedLineOfScrim - expectedSpot) > 0.01f)
                Break("a foul's yardage from the right spot", $"{what}: ball on {Yard(m.savedLineOfScrim)}, expected {Yard(expectedSpot)} from {Yard(before.YardLine)}");
            if (m.Down != expectedDown) Break("the down replayed or advanced as the foul says", $"{what}: down {m.Down}, expected {expectedDown}");
        }
        else if (possessionChanged && !PossessionMayChange())
            Break("possession changes only on a turnover, a score, a kick or downs", $"{what}: {type} ended {end}");
    }

    /// <summary>Where the foul's yardage puts the ball from the line: half the distance to either goal line at most.</summary>
    private float Enforced(float from, Penalty f)
    {
        float ownGoal = direction > 0 ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
        float attacked = direction > 0 ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        float spot = from + f.yards * FieldManager.ONE_YARD * direction;
        if (direction * (spot - ownGoal) <= 0f) return from + (ownGoal - from) * 0.5f;
        if (direction * (spot - attacked) >= 0f) return from + (attacked - from) * 0.5f;
        return spot;
    }

    private static string Yard(float z) => z.ToString("0.00", CultureInfo.InvariantCulture);

    // ---- points ----

    private void CheckPoints(MatchManager m)
    {
        var (user, comp) = Points(m);
        int gainedUser = user - userPoints, gainedComp = comp - compPoints;
        (userPoints, compPoints) = (user, comp);
        if (gainedUser == 0 && gainedComp == 0) return;
        Checked.ScoringPlays++;
        int expected = !snapped ? 0 : m.play.playEndType switch
        {
            PlayEndType.Touchdown => tryAtSnap ? 2 : 6,
            PlayEndType.MadeFG => tryAtSnap ? 1 : 3,
            PlayEndType.Safety => 2,
            _ => 0,
        };
        bool scoredByBoth = gainedUser != 0 && gainedComp != 0;
        int gained = gainedUser + gainedComp;
        if (scoredByBoth || gained != expected)
            Break("points equal the scoring plays", $"{type} ended {m.play.playEndType}{(tryAtSnap ? " on a try" : "")}: {gainedUser} and {gainedComp} points, the play is worth {expected}");
    }

    // ---- the play log ----

    private void OnLogWritten(string text)
    {
        Checked.PlayLogEntries++;
        int headers = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
            if (line.EndsWith(" remaining", StringComparison.Ordinal)) headers++;
        if (headers > snapsSinceLogWritten)
            Break("each snap once in the play log", $"{headers} snap lines written after {snapsSinceLogWritten} snaps: {FirstLine(text)}");
        snapsSinceLogWritten = 0;
    }

    private static string FirstLine(string text)
    {
        int n = text.IndexOf('\n');
        return n < 0 ? text : text[..n];
    }

    // ---- at the end ----

    private void OnGameEnded()
    {
        var m = match!;
        foreach (var (team, stats) in new[] { (PersistentData.userTeamData, m.Stats.userTeamStats), (PersistentData.compTeamData, m.Stats.compTeamStats) })
        {
            if (team is null) continue;
            CheckStatistics(team, stats);
            int side = Side(ReferenceEquals(stats, m.Stats.userTeamStats));
            if (stats.thirdDownAtt != thirdDowns[side])
                Break("team statistics count each third down", $"{team.GetAbbreviation()}: {stats.thirdDownAtt} third downs counted, {thirdDowns[side]} snapped");
            if (stats.thirdDownSuc < thirdDownsConverted[side] || stats.thirdDownSuc > thirdDownsConverted[side] + thirdDownsByFoul[side])
                Break("team statistics count each third down", $"{team.GetAbbreviation()}: {stats.thirdDownSuc} third downs converted, {thirdDownsConverted[side]} seen (and {thirdDownsByFoul[side]} with an accepted foul)");
            int byQuarter = 0;
            foreach (int points in stats.scoreByQuarter) byQuarter += points;
            if (byQuarter != stats.score) Break("points equal the scoring plays", $"{team.GetAbbreviation()}: {stats.score} points, {byQuarter} by quarter");
        }
        Stop();
    }

    private void CheckStatistics(TeamData team, Stats.TeamGameStats own)
    {
        int rush = 0, pass = 0, receiving = 0, sacks = 0, ints = 0, tfl = 0, ff = 0, completions = 0, receptions = 0;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            if (team.GetPlayer(i)?.CurrentGameStats is not { } s) continue;
            rush += s.RushYards + s.FumbleRecoveryYards;
            pass += s.QBPassYards;
            receiving += s.ReceivingYards;
            sacks += s.Sacks;
            ints += s.Interceptions;
            tfl += s.TacklesForLoss;
            ff += s.ForcedFumbles;
            completions += s.QBCompletions;
            receptions += s.Receptions;
        }
        string name = team.GetAbbreviation();
        void Same(string what, int teamLine, int players)
        {
            if (teamLine != players) Break("team statistics equal the sum of the players' lines", $"{name} {what}: team {teamLine}, players {players}");
        }
        Same("rushing yards", own.rushYards, rush);
        Same("passing yards against receiving yards", pass, receiving);
        Same("sacks", own.sacks, sacks);
        Same("interceptions", own.interceptions, ints);
        Same("tackles for loss", own.tacklesForLoss, tfl);
        Same("forced fumbles", own.forcedFumbles, ff);
        Same("completions against receptions", completions, receptions);
    }
}
