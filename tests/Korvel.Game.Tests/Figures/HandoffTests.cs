using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.Figures;

/// <summary>A computer match of the "Game" scene with its real figures: the handoff on a run.</summary>
public sealed class HandoffTests
{
    [Fact]
    public void On_a_run_the_quarterbacks_clip_gives_the_ball_to_a_back_already_under_way()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "5" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        var match = MatchManager.instance!;
        PlayerAI? back = null;
        Vector3 atSnap = default;
        int runs = 0;
        var late = new List<string>();
        Assert.True(session.StepUntil(() =>
        {
            // Two runs are enough; the first half gives the play calling room to call them.
            if (runs >= 2 || TimeManager.GetQuarter() >= 3) return true;
            if (!Game.IsPlayActive || match.play.playType != PlayType.Run || Game.IsDesignedQBRun || match.playTimer < 1)
            {
                back = null;
                return false;
            }
            if (back is null && match.playTimer == 1 && Game.HandoffTarget is { } target) (back, atSnap) = (target, target.trans.Position);
            if (back is null) return false;
            string play = match.play.savedOffPlay?.GetPlayName() ?? "";
            // Out of his stance he runs: two yards in his first 0.8 s; the exchange is the clip's, before its failsafe.
            if (match.playTimer == 40)
            {
                float moved = Vector3.Distance(back.trans.Position with { Y = 0f }, atSnap with { Y = 0f }) / FieldManager.ONE_YARD;
                if (moved < 2f) late.Add($"{play}: {moved:0.0} yards by step 40");
            }
            if (match.playTimer < 55) return false;
            if (Game.BallIsNotThrownKickedOrHandedOff) late.Add($"{play}: no handoff by step 55");
            runs++;
            back = null;
            return false;
        }, 400_000), "two runs or the first half were played");
        Assert.True(runs >= 2, "runs were played");
        Assert.Empty(late);
    }
}
