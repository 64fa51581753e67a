/*
 * Plays a computer match from loading the scene until the application quits, then judges it by a
 * log of its plays. The test hooks GameScene.Building, so a Referee joins the match while the
 * scene is built. On its fixed updates the Referee waits for a set point in each active play, logs
 * the call and emits a PlayEvent into the match record, which lets the match move on to the next
 * play. The closing assertions search the logged text.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling;

/// <summary>
/// Whole matches of the "Game" scene with the real squads and computer play calling; a referee ends each play a
/// second after the snap with an outcome that fits the play (the player AI that would end it is not part of them).
/// </summary>
public sealed class PlayCycleTests
{
    private sealed class Referee : Behaviour
    {
        /// <summary>
        /// A fixed seed makes the outcomes repeatable, as long as the draws happen in the same
        /// order.
        /// </summary>
        public readonly SeededRandom Random = new(99);
        public readonly List<string> Calls = new();
        public int Plays;

        protected override void FixedUpdate()
        {
            var m = MatchManager.instance;
            // Testing for exactly 50, not at least 50, gives one outcome per play while playTimer
            // counts on.
            if (m is null || !Game.IsPlayActive || m.playTimer != 50) return;
            var play = m.play.savedOffPlay!;
            // The assertions rely on this layout: the play type stands in brackets at the end, and
            // the down follows a space and comes before an ampersand, so fourth and 7 contains "
            // 4&".
            Calls.Add($"Q{TimeManager.GetQuarter()} {TimeManager.GetTotalSecondsRemaining()}s {m.Down}&{FieldManager.ConvertDistanceToYards(MathF.Abs(m.firstDown - m.ballOn))} own {FieldManager.GetYardLineByFieldLocation(m.ballOn)} {Game.IsPlayerOneOnOffense} {PlayersManager.instance!.userTeamData!.GetAbbreviation()}: {play.GetPlayName()} ({play.GetPlayType()})");
            Plays++;
            // Carries the offense's direction, so the same sums work whichever way it is going.
            float dir = FieldManager.ONE_YARD_FORWARD;
            switch (play.GetPlayType())
            {
                case PlayType.Kickoff:
                    m.play.ballWasThrownKickedOrHandedOff = true;
                    // The receivers' own 25, measured before the ball changes hands (the field's sense follows the holder).
                    float returned = FieldManager.OFFENSIVE_GOAL_LINE - 25f * dir;
                    // Set before the event is emitted, so its handlers already see that the ball
                    // changes hands.
                    m.turnover = true;
                    m.record.Emit(new PlayEvent(PlayEventKind.Down, Z: returned));
                    break;
                case PlayType.Punt:
                    m.play.ballWasThrownKickedOrHandedOff = true;
                    m.turnover = true;
                    // A punt travels 38 yards but is kept one unit inside both goal lines: from 20
                    // yards out it comes down just short of the line.
                    m.record.Emit(new PlayEvent(PlayEventKind.Down, Z: Math.Clamp(m.ballOn + 38f * dir, FieldManager.SOUTH_GOAL_LINE + 1f, FieldManager.NORTH_GOAL_LINE - 1f)));
                    break;
                case PlayType.FG:
                    m.play.ballWasThrownKickedOrHandedOff = true;
                    // The kick is good every time: 1 point on a try after a touchdown, otherwise
                    // 3.
                    m.AddScore(m.runningPat ? 1 : 3);
                    m.record.Emit(new PlayEvent(PlayEventKind.FieldGoalGood, Z: m.ballOn));
                    break;
                default:
                    float gain = Random.Range(-2f, 12f);
                    float z = m.ballOn + gain * dir;
                    // Tested before the incompletion, so a pass whose gain crosses the goal line
                    // counts as a touchdown. The 0.35 draw is made only for passes that fall short
                    // of it.
                    if (FieldManager.FurtherDownfield(z, FieldManager.OFFENSIVE_GOAL_LINE))
                    {
                        m.record.Emit(new PlayEvent(PlayEventKind.Touchdown, Z: FieldManager.OFFENSIVE_GOAL_LINE + dir));
                    }
                    else if (play.GetPlayType() == PlayType.Pass && Random.Value < 0.35f)
                    {
                        m.play.ballWasThrown = m.play.ballWasThrownKickedOrHandedOff = true;
                        m.record.Emit(new PlayEvent(PlayEventKind.Incomplete, Z: m.ballOn));
                    }
                    else
                    {
                        m.record.Emit(new PlayEvent(PlayEventKind.Down, Z: z));
                    }
                    break;
            }
        }
    }

    [Fact]
    public void A_computer_match_calls_sets_up_snaps_and_cleans_up_every_play_to_the_final_whistle()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        var output = new StringWriter();
        // Captures what the runner prints, so the final score line can be checked at the end.
        MatchRunner.Output = output;
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "21" }, out _));
        Referee? referee = null;
        void Install(GameObject go, MatchManager match) => referee = go.AddComponent<Referee>();
        // Hooked before LoadScene, because the scene is built during the load.
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
            // Makes sure the match runs on the real squads and play calling before any play is
            // judged.
            Assert.IsType<PlayersManager>(MatchManager.instance!.Squads);
            Assert.IsType<PlayManager>(MatchManager.instance.PlayCalling);
            // Stops at 400,000 frames if the match never quits; the assertion below then lists the
            // last ten calls to show where it stuck.
            session.StepUntil(() => Application.IsQuitting, maxFrames: 400_000);
            Assert.True(Application.IsQuitting, "the match came to an end after " + referee!.Plays + " plays:\n" + string.Join("\n", referee.Calls.TakeLast(10)));
        }
        finally
        {
            // The event is static and outlives the test, so without this later scenes would get a
            // Referee too.
            GameScene.Building -= Install;
        }
        var calls = referee!.Calls;
        Assert.True(referee.Plays > 40, "plays were run: " + referee.Plays);
        Assert.Contains(calls, c => c.Contains("(Kickoff)"));
        Assert.Contains(calls, c => c.Contains("(Punt)") && c.Contains(" 4&"));
        Assert.Contains(calls, c => c.Contains("(Run)"));
        Assert.Contains(calls, c => c.Contains("(Pass)"));
        // Together with the check for a fourth-down punt above, this means punts happen and come
        // on fourth down only.
        Assert.DoesNotContain(calls, c => c.Contains("(Punt)") && !c.Contains(" 4&"));
        Assert.Contains("FINAL", output.ToString());
    }
}
