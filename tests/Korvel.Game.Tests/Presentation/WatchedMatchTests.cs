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
/// A seeded computer match with the window hub over it (the matchup card and the toss, which the match waits for)
/// against the same seed with nothing shown: the toss goes the same way and the opening kickoff starts from the same
/// state, down to the match's random stream and the pose of every player.
/// </summary>
public sealed class WatchedMatchTests
{
    private sealed record Kickoff(string State, int HeldFrames);

    private static Kickoff PlayToTheKickoff(int seed, bool shown)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", seed.ToString(CultureInfo.InvariantCulture) }, out _));
        void Attach(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        if (shown) GameScene.Building += Attach;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
        }
        finally
        {
            GameScene.Building -= Attach;
        }

        int held = 0;
        for (int frame = 0; frame < 5000; frame++)
        {
            // Each frame is one fixed step at the match's speed, so frame-counted and step-counted waits agree.
            float scale = Time.TimeScale;
            GameLoop.Tick(scale > 0f ? Time.FixedDeltaTime / scale : Time.FixedDeltaTime);
            var match = MatchManager.instance!;
            if (match.WaitingForPresentation) held++;
            if (match.play.PlayActive) return new Kickoff(Describe(match), held);
        }
        throw new Xunit.Sdk.XunitException("no kickoff in 5000 frames");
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
}
