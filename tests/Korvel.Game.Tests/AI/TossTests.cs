using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Tests.PlayCalling;
using Korvel.Tests.Startup;

namespace Korvel.Tests.AI;

/// <summary>Where a pitch is aimed when it leaves the quarterback's hands.</summary>
public sealed class TossTests
{
    private const float Yard = FieldManager.ONE_YARD;

    private static PlayDataOff Play(Plays library, string name) => name switch
    {
        "HB PITCH" => (PlayDataOff)library.singleBackPlays_Ace.GetPlay(11)!, // toss left
        "HB TOSS CRACK" => (PlayDataOff)library.strongIPlays_Pro.GetPlay(8)!, // toss right
        "FB MISDIRECTION TOSS" => (PlayDataOff)library.iFormPlays_Tight.GetPlay(14)!, // fullback toss right
        "HB POWER TOSS" => (PlayDataOff)library.shotgunPlays_Trey.GetPlay(6)!, // shotgun toss right
        _ => (PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, // no toss at all
    };

    /// <summary>A run set up and snapped; the quarterback at the ball with it in his hands, his runner off to a side, running up the field.</summary>
    private static (SquadsFixture f, PlayerAI qb, PlayerAI runner) Pitching(string play, bool flipped)
    {
        var f = new SquadsFixture();
        f.Spot(24f);
        f.Plays.SetupPlay(Play(f.Library, play), (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, flipped, false, 0);
        f.Plays.PlayActive = true;
        var qb = Game.OffensiveQB;
        var runner = f.Plays.handOffTarget ?? Game.OffensivePlayers[6];
        qb.trans.Position = new Vector3(0f, 0f, 24f - Yard);
        runner.trans.Position = new Vector3(-3f * Yard, 0f, 24f - 4f * Yard);
        runner.trans.Rotation = MathUtil.Euler(0f, -60f, 0f);
        f.Ball.SetBallState(BallState.PlayersHands);
        f.Ball.trans.Position = qb.trans.Position + new Vector3(0f, 1f, 0f);
        return (f, qb, runner);
    }

    private static Vector3 Launch(SquadsFixture f, PlayerAI runner)
    {
        f.Ball.Toss(runner);
        f.Ball.SetBallState(BallState.InAirToss);
        f.Ball.ReleaseFromHand();
        return f.Ball.rigidbd.Velocity;
    }

    [Theory]
    [InlineData("HB PITCH", false, 0.74f)]
    [InlineData("HB PITCH", true, 0.68f)]
    [InlineData("HB TOSS CRACK", false, 0.68f)]
    [InlineData("HB TOSS CRACK", true, 0.74f)]
    [InlineData("FB MISDIRECTION TOSS", false, 0.55f)]
    [InlineData("FB MISDIRECTION TOSS", true, 0.55f)]
    public void An_under_center_pitch_leads_the_runner_by_a_share_of_his_distance_from_the_quarterback(string play, bool flipped, float share)
    {
        var (f, qb, runner) = Pitching(play, flipped);
        using (f)
        {
            var from = f.Ball.trans.Position;
            float lead = Vector3.Distance(qb.trans.Position, runner.trans.Position) * share;
            var aim = runner.trans.Position + runner.trans.Forward * lead + new Vector3(0f, 0.55f, 0f);

            var v = Launch(f, runner);

            Assert.Equal(7f, v.Length(), 3);
            Assert.True(Vector3.Distance(Vector3.Normalize(aim - from), Vector3.Normalize(v)) < 1e-3f, $"{v} does not fly at {aim}");
            Assert.Equal(27f, f.Ball.trans.EulerAngles.X, 1);
        }
    }

    [Fact]
    public void A_shotgun_pitch_goes_just_ahead_of_the_runner_and_a_little_high()
    {
        var (f, _, runner) = Pitching("HB POWER TOSS", false);
        using (f)
        {
            var from = f.Ball.trans.Position;
            var aim = runner.trans.Position + runner.trans.Forward * 0.2f + new Vector3(0f, 0.6f, 0f);

            var v = Launch(f, runner);

            Assert.True(Vector3.Distance(Vector3.Normalize(aim - from), Vector3.Normalize(v)) < 1e-3f, $"{v} does not fly at {aim}");
            Assert.Equal(7f, v.Length(), 3);
        }
    }

    [Fact]
    public void A_pitch_on_a_play_with_no_toss_flies_straight_at_the_runner_and_names_the_action()
    {
        var (f, _, runner) = Pitching("no toss", false);
        using (f)
        using (var log = new LogCapture())
        {
            var from = f.Ball.trans.Position;
            var aim = runner.trans.Position + new Vector3(0f, 0.55f, 0f);

            var v = Launch(f, runner);

            Assert.True(Vector3.Distance(Vector3.Normalize(aim - from), Vector3.Normalize(v)) < 1e-3f, $"{v} does not fly at {aim}");
            Assert.Contains(log.Messages, m => m == "Unknown Toss Type Specified: " + Game.PlayQBAction);
        }
    }

    // A pitch that slips past the runner's hands once it is clear of the quarterback is his all the same; one still
    // at the quarterback's hands and flying away from the runner is not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pitch_past_the_runners_hands_is_his_once_clear_of_the_quarterback(bool pastRunner)
    {
        var (f, qb, runner) = Pitching("HB PITCH", false);
        using (f)
        {
            f.Match.play.playIsCleanedUp = false;
            Launch(f, runner);
            // Beyond the runner on the side away from the quarterback, or just out of the quarterback's hands the wrong way.
            f.Ball.trans.Position = pastRunner ? runner.trans.Position + new Vector3(-1f, 0.6f, 0f) : qb.trans.Position + new Vector3(0.3f, 0.6f, 0.3f);
            f.Ball.rigidbd.Velocity = new Vector3(pastRunner ? -7f : 7f, 0f, 0f);

            f.Session.Step(6);

            Assert.Equal(pastRunner, Game.BallHolder == runner);
        }
    }
}
