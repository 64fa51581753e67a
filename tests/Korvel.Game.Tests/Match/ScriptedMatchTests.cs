/*
 * Plays whole seeded matches without a display and compares their logs and box scores, and checks
 * the command-line flags that set a match up. PlayMatch opens a session, redirects the runner's
 * output and parses the flags before it loads the scene, whose Building event then hands the match
 * its scripted squads, ball and play calling. Choose picks each play from the situation and the
 * match's own generator, so one seed gives one sequence of plays. The event, the output and the
 * parsed flags are static, which is why the handler is detached in a finally block.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Match;

/// <summary>Whole matches of the "Game" scene with scripted squads that call their plays from the match's own draws.</summary>
public sealed class ScriptedMatchTests
{
    /// <summary>The play for the situation, drawn from the match's generator as play calling would.</summary>
    internal static ScriptedPlay Choose(MatchManager m, ScriptedPlayCalling calling)
    {
        // The branches take different numbers of draws from this one generator, so adding,
        // dropping or reordering a draw changes every later play of a seeded match.
        var r = m.Random;
        if (calling.KickoffDue) return ScriptedPlay.Kickoff(r.RangeInclusive(-4, 40));
        if (m.runningPat) return ScriptedPlay.FieldGoal(r.Chance(0.95f));
        // Field positions are in world units; dividing by ONE_YARD turns the differences into the
        // yards that the thresholds below use.
        float toGoal = FieldManager.FindDifference(FieldManager.OFFENSIVE_GOAL_LINE, m.ballOn) / FieldManager.ONE_YARD;
        float toGo = FieldManager.FindDifference(m.firstDown, m.ballOn) / FieldManager.ONE_YARD;
        // A kick is tried from up to 35 yards out, since 35 + 17 = 52. Closer than 23 yards its
        // chance is 0.9, otherwise 0.6.
        if (m.Down == 4 && toGoal + 17f <= 52f) return ScriptedPlay.FieldGoal(r.Chance(toGoal < 23f ? 0.9f : 0.6f));
        // Fourth and 1 at 45 yards from the goal meets neither this test nor the one above, so the
        // offense goes for it with an ordinary play.
        if (m.Down == 4 && (toGo > 2f || toGoal > 60f)) return ScriptedPlay.Punt(r.Range(35f, 50f), r.Range(0f, 12f));
        // One roll splits the ordinary plays: 0.01 is an interception, 0.25 an incompletion, 0.6 a
        // gain of -3 to 11 yards and 0.97 a long gain of 15 to 50.
        float roll = r.Value;
        if (roll < 0.02f) return ScriptedPlay.Interception(r.Range(5f, 20f), r.Range(0f, 15f));
        if (roll < 0.3f) return ScriptedPlay.Incomplete();
        float gain = roll > 0.95f ? r.Range(15f, 50f) : r.Range(-3f, 11f);
        // A gain that reaches the goal line becomes a touchdown: a draw of 8 yards with 5 to go
        // scores, and the sideways draw is then skipped.
        return gain >= toGoal ? ScriptedPlay.Touchdown() : ScriptedPlay.Run(gain, r.Range(-8f, 8f));
    }

    internal sealed record Result(string Log, string BoxScore, int Frames, bool SavedExhibition);

    /// <summary>Plays a whole "Game" scene of two built-in teams, with the squads scripted through the match's contracts.</summary>
    internal static Result PlayMatch(int seed, Action<GameObject, MatchManager>? alsoInstall = null)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        var output = new StringWriter();
        MatchRunner.Output = output;
        var flags = new List<string> { "--quarter-length", "3", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        // The list is local, so the seed and quarter length reach the match only through what
        // TryTake stores; it has to run before the scene loads.
        Assert.True(MatchFlags.TryTake(flags, out _));
        // Stays null until the scene is built and Install runs, hence the null checks where the
        // log is read.
        ScriptedPlayCalling? calling = null;
        void Install(GameObject go, MatchManager match)
        {
            match.Squads = new ScriptedSquads();
            match.Ball = new ScriptedBall();
            calling = new ScriptedPlayCalling(match);
            var c = calling;
            c.Chooser = m => Choose(m, c);
            match.PlayCalling = calling;
            go.AddComponent<ScriptedSnapper>().DelayFrames = 240;
            alsoInstall?.Invoke(go, match);
        }
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
            // The frame limit turns a match that never ends into a failed assertion instead of a
            // hung test run.
            session.StepUntil(() => Application.IsQuitting, maxFrames: 200_000);
            Assert.True(Application.IsQuitting, "the match came to an end");
            // A missing manager or missing settings count as no saved match.
            bool saved = Korvel.Saving.SavedGameManager.self?.exhibitionSettings?.DoesSavedMatchExist() ?? false;
            return new Result(string.Join("\n", calling?.Log ?? new List<string>()), output.ToString(), Engine.Loop.Time.FrameCount, saved);
        }
        finally
        {
            GameScene.Building -= Install;
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_and_another_seed_another()
    {
        var first = PlayMatch(seed: 11);
        var again = PlayMatch(seed: 11);
        var other = PlayMatch(seed: 12);
        Assert.Equal(first.Log, again.Log);
        Assert.Equal(first.BoxScore, again.BoxScore);
        // Two different matches can still finish with the same score, so only the logs have to
        // differ.
        Assert.NotEqual(first.Log, other.Log);
        Assert.Contains("Play was ended as", first.Log);
    }

    [Fact]
    public void A_headless_match_runs_to_the_final_whistle_and_prints_the_box_score()
    {
        var result = PlayMatch(seed: 3);
        Assert.False(result.SavedExhibition, "a command-line match leaves the user's resumable match alone");
        Assert.Matches(@"^FINAL  \S+ \d+ - \S+ \d+", result.BoxScore);
        Assert.Contains("1    2    3    4   OT    T", result.BoxScore);
        // Quarter lengths are looked up by index: index 0 gives 180 seconds, the 3 minutes that
        // PlayMatch asks for.
        Assert.True(MatchManager.QuarterLengthOf(0) == 180 && result.Log.Split('\n').Length > 50, "a match of many plays");
    }

    [Theory]
    [InlineData(new[] { "--home", "x" }, "no built-in team")]
    [InlineData(new[] { "--quarter-length", "7" }, "multiple of 5")]
    [InlineData(new[] { "--seed" }, "needs a value")]
    [InlineData(new[] { "--seed", "ten" }, "whole number")]
    public void Wrong_match_flags_are_refused_with_the_reason(string[] args, string reason)
    {
        Assert.False(MatchFlags.TryTake(args.ToList(), out string? error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Match_flags_are_taken_and_the_rest_left()
    {
        using var session = new HeadlessSession();
        var args = new List<string> { "--home", "atlanta", "--other", "--quarter-length", "15", "--away", "DEFAULT_BOSTON", "--seed", "-4" };
        Assert.True(MatchFlags.TryTake(args, out _));
        // TryTake removes the flags it understands, together with their values, from the caller's
        // list.
        Assert.Equal(new[] { "--other" }, args);
        // The short name "atlanta" is resolved to its full key, 15 minutes is stored as index 3,
        // and "-4" is read as the seed's value despite its leading dash.
        Assert.Equal(new MatchFlags("DEFAULT_ATLANTA", "DEFAULT_BOSTON", 3, -4), MatchFlags.Current);
        Assert.Equal(15, MatchFlags.MinutesOf(3));
    }
}
