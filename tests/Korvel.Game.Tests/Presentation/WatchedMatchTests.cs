using System.Globalization;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>
/// A seeded computer match with the window hub over it (the matchup card, the toss, the quarter cards, half time and
/// the line-up, which the match waits for) against the same seed with nothing shown: the toss goes the same way, the
/// opening kickoff starts from the same state, and every play after it goes the same way to the final score.
/// </summary>
public sealed class WatchedMatchTests
{
    private sealed record Kickoff(string State, int HeldFrames);

    private sealed record Result(List<string> PlayByPlay, string Final, int HeldFrames);

    /// <summary>Frame lengths in fixed steps: one step each, or a window's uneven frames that run none, one or several.</summary>
    private static readonly double[] OneStep = [1];
    private static readonly double[] UnevenSteps = [0.83, 0.83, 0.83, 2.5, 0.4, 0.83, 3.2, 0.05, 0.83, 1.6];

    private static MatchManager Start(int seed, bool shown, int quarterMinutes, Action<GameObject>? alsoInstall = null)
    {
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        var args = new List<string> { "--quarter-length", quarterMinutes.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        Assert.True(MatchFlags.TryTake(args, out _));
        void Attach(GameObject go, MatchManager m)
        {
            alsoInstall?.Invoke(go);
            if (shown) MatchPresentation.Attach(go, m);
        }
        GameScene.Building += Attach;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
        }
        finally
        {
            GameScene.Building -= Attach;
        }
        return MatchManager.instance!;
    }

    /// <summary>One frame as long as <paramref name="steps"/> fixed steps at the match's speed.</summary>
    private static void Frame(double steps)
    {
        float scale = Time.TimeScale;
        GameLoop.Tick(steps * (scale > 0f ? Time.FixedDeltaTime / scale : Time.FixedDeltaTime));
    }

    private static Kickoff PlayToTheKickoff(int seed, bool shown)
    {
        using var session = new HeadlessSession();
        var match = Start(seed, shown, 3);
        int held = 0;
        for (int frame = 0; frame < 5000; frame++)
        {
            Frame(1);
            if (match.WaitingForPresentation) held++;
            if (match.play.PlayActive) return new Kickoff(Describe(match), held);
        }
        throw new Xunit.Sdk.XunitException("no kickoff in 5000 frames");
    }

    private static Result PlayTheMatch(int seed, bool shown, double[] stepsPerFrame)
    {
        using var session = new HeadlessSession();
        var match = Start(seed, shown, 3);
        int held = 0;
        bool over = false;
        match.GameEnded += () => over = true;
        for (int frame = 0; !over; frame++)
        {
            if (frame > 400_000) throw new Xunit.Sdk.XunitException("the match did not end in 400000 frames");
            Frame(stepsPerFrame[frame % stepsPerFrame.Length]);
            if (match.WaitingForPresentation) held++;
        }
        Assert.Empty(GameLoop.UnhandledExceptions);
        var lines = new List<string>();
        var log = match.Stats.gameLog;
        for (int play = 0; play < log.plays.Count; play++)
            foreach (var line in log.plays[play].ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)) lines.Add($"{play}: {line}");
        return new Result(lines, MatchRunner.BoxScore(match), held);
    }

    private static string Describe(MatchManager match)
    {
        var inv = CultureInfo.InvariantCulture;
        var (s0, s1, s2, s3) = MatchRandom.Stream.State;
        var text = new StringBuilder();
        text.Append(inv, $"Q{TimeManager.GetQuarter()} {TimeManager.GetGameClockTimer():R} play clock {TimeManager.GetPlayClockTime()} ");
        text.Append(inv, $"{match.currentMatchState} at {match.ballOn:R} {match.play.savedOffPlay?.GetPlayName()} / {match.play.savedDefPlay?.GetPlayName()} ");
        text.Append(inv, $"half to home {match.homeTeamGetsBallAtHalf} stream {s0:x8}{s1:x8}{s2:x8}{s3:x8}");
        if (Korvel.PlayCalling.PlayersManager.instance is { } squads)
            foreach (var side in new[] { squads.OffensivePlayers, squads.DefensivePlayers })
                foreach (var player in side)
                    text.Append(inv, $"\n{player.trans.Position} {player.trans.Rotation} {player.anim?.GetCurrentAnimatorStateInfo(0).NormalizedTime:R}");
        return text.ToString();
    }

    /// <summary>Equal play-by-play, or a failure naming the first line where they part.</summary>
    private static void AssertSamePlays(Result expected, Result actual)
    {
        int n = Math.Min(expected.PlayByPlay.Count, actual.PlayByPlay.Count);
        for (int i = 0; i < n; i++)
        {
            if (expected.PlayByPlay[i] == actual.PlayByPlay[i]) continue;
            var before = string.Join("\n", expected.PlayByPlay.Skip(Math.Max(0, i - 4)).Take(Math.Min(i, 4)));
            Assert.Fail($"the play-by-play parts at line {i}, after\n{before}\nexpected: {expected.PlayByPlay[i]}\nactual:   {actual.PlayByPlay[i]}");
        }
        Assert.Equal(expected.PlayByPlay.Count, actual.PlayByPlay.Count);
        Assert.Equal(expected.Final, actual.Final);
    }

    /// <summary>
    /// At the end of each step the match ran: the pending foul, whether it is answered and how, and whether its play is
    /// over, written down whenever that changes.
    /// </summary>
    private sealed class PenaltyTimeline : Behaviour
    {
        public readonly List<string> Lines = new();
        private readonly Action endOfStep;
        private string last = "";

        public PenaltyTimeline() => endOfStep = Look;

        protected override void Awake() => GameLoop.AddSystem(LoopPhase.FixedRoutines, endOfStep);

        protected override void OnDestroy() => GameLoop.RemoveSystem(LoopPhase.FixedRoutines, endOfStep);

        private void Look()
        {
            if (MatchManager.IsHeldStep || MatchManager.instance is not { } match || PenaltyManager.instance is not { } penalties) return;
            string now = penalties.penaltyOnPlay is not { } foul ? "none"
                : $"{foul.type} {foul.time} deciding {penalties.Deciding} accepted {penalties.IsAccepted} over {match.play.playOver} {match.play.playEndType}";
            if (now == last) return;
            last = now;
            Lines.Add($"step {match.MatchSteps}: {now}");
        }
    }

    private const string AcceptedPrePlay = "PrePlay deciding False accepted True over True PrePlayPenalty";

    /// <summary>
    /// The penalty timeline up to <paramref name="steps"/> match steps; with <paramref name="untilBothKinds"/> it stops
    /// as soon as an accepted foul before the snap and one during a play have both been decided.
    /// </summary>
    private static (List<string> lines, long steps) PenaltyDecisions(bool shown, long steps, bool untilBothKinds = false)
    {
        using var session = new HeadlessSession();
        PenaltyTimeline? timeline = null;
        var match = Start(5, shown, 3, go =>
        {
            go.AddComponent<PenaltyDecisionTests.FrequentFouls>();
            timeline = go.AddComponent<PenaltyTimeline>();
        });
        for (int frame = 0; match.MatchSteps < steps; frame++)
        {
            if (frame > 300_000) throw new Xunit.Sdk.XunitException($"the match ran {match.MatchSteps} steps in 300000 frames");
            Frame(1);
            if (untilBothKinds && HasBothKinds(timeline!.Lines)) break;
        }
        Assert.Empty(GameLoop.UnhandledExceptions);
        return (timeline!.Lines, match.MatchSteps);
    }

    private static bool HasBothKinds(List<string> lines) =>
        lines.Exists(line => line.Contains(AcceptedPrePlay, StringComparison.Ordinal))
        && lines.Exists(line => line.Contains("DuringPlay", StringComparison.Ordinal));

    [Fact]
    public void The_computers_penalty_decisions_and_the_plays_they_end_land_on_the_same_steps_watched_or_not()
    {
        var (headless, steps) = PenaltyDecisions(shown: false, steps: 40_000, untilBothKinds: true);
        Assert.True(HasBothKinds(headless), "the match saw both kinds of foul decided");
        var (watched, _) = PenaltyDecisions(shown: true, steps: steps);
        Assert.Equal(headless, watched.FindAll(line => StepOf(line) <= steps));
    }

    private static long StepOf(string line) => long.Parse(line.AsSpan(5, line.IndexOf(':') - 5), System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(23)]
    public void The_opening_kickoff_starts_the_same_whether_the_toss_is_shown_or_not(int seed)
    {
        var headless = PlayToTheKickoff(seed, shown: false);
        var watched = PlayToTheKickoff(seed, shown: true);
        Assert.Equal(0, headless.HeldFrames);
        // The card and the toss took their time, and the match waited for them.
        Assert.True(watched.HeldFrames > 100);
        Assert.Equal(headless.State, watched.State);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void A_watched_match_plays_out_as_the_unwatched_one_to_the_final_score(int seed)
    {
        var headless = PlayTheMatch(seed, shown: false, OneStep);
        var watched = PlayTheMatch(seed, shown: true, OneStep);
        Assert.True(headless.PlayByPlay.Count > 100);
        Assert.True(watched.HeldFrames > headless.HeldFrames);
        AssertSamePlays(headless, watched);
    }

    [Fact]
    public void A_watched_match_is_the_same_whether_its_frames_run_one_fixed_step_or_several()
    {
        var even = PlayTheMatch(3, shown: false, OneStep);
        var uneven = PlayTheMatch(3, shown: true, UnevenSteps);
        AssertSamePlays(even, uneven);
    }
}
