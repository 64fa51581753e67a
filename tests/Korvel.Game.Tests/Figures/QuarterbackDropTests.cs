using Korvel.AI;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.Figures;

/// <summary>A computer match of the "Game" scene with its real figures: the quarterback's drop on a pass.</summary>
public sealed class QuarterbackDropTests
{
    [Fact]
    public void On_a_pass_the_quarterback_drops_from_the_snap_to_his_spot_and_sets_there()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "5" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        var squads = PlayersManager.instance!;
        var match = MatchManager.instance!;
        PlayerAI? qb = null;
        int drop = 0, drops = 0;
        float atSnap = 0f, dropped = 0f;
        var thrownOnTheDrop = new List<string>();
        // The first half: each drop that runs to its end before a throw or a hit cuts it short takes him to his spot,
        // and no throw begins on a drop unless a rush presses him.
        Assert.True(session.StepUntil(() =>
        {
            if (TimeManager.GetQuarter() >= 3) return true;
            if (!Game.IsPlayActive || match.playTimer < 1 || match.play.playType != PlayType.Pass)
            {
                qb = null;
                return false;
            }
            if (qb is null && match.playTimer <= 2 && squads.ballHolderScript is { indexInFormation: 5 } holder && PlayerClipLibrary.IsDrop((int)Game.PlayQBAction))
            {
                (qb, drop, atSnap) = (holder, (int)Game.PlayQBAction, holder.trans.Position.Z);
                Assert.True(holder.IsInDrop());
            }
            if (qb is null) return false;
            if (squads.throwStarted && qb.IsInDrop() && MatchSession.Current.Record.PasserStepsUnderPressure <= 10)
                thrownOnTheDrop.Add($"{(QBAction)drop} at step {match.playTimer}");
            // Measured on the step the drop ends: the read may let the ball go on the very next one.
            if (squads.ballHolderScript != qb || squads.throwStarted || qb.isTackled || qb.IsInDrop()) return false;
            dropped = (atSnap - qb.trans.Position.Z) * Game.OffensiveFieldDirection / FieldManager.ONE_YARD;
            // A back standing in his path stops him short, as a body would; only a clear drop must reach its spot.
            if (TeammateWithinAYard(qb, qb.onUserTeam ? squads.curUserScriptRef : squads.curCompScriptRef))
            {
                qb = null;
                return false;
            }
            Assert.True(dropped >= 0.8f * PlayerClipLibrary.DropYards(drop), $"the {(QBAction)drop} took him back {dropped:0.0} yards");
            qb = null;
            drops++;
            return false;
        }, 200_000), "the first half was played");
        Assert.True(drops >= 1, "a drop ran to its end");
        Assert.Empty(thrownOnTheDrop);
    }

    private static bool TeammateWithinAYard(PlayerAI qb, IReadOnlyList<PlayerAI> side)
    {
        foreach (var mate in side)
            if (mate != qb && System.Numerics.Vector3.Distance(mate.trans.Position, qb.trans.Position) < FieldManager.ONE_YARD) return true;
        return false;
    }
}
