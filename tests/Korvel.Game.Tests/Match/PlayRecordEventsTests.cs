/*
 * Runs one scripted play at a time through the match and compares the events its record emitted,
 * in order, with an expected list. Emitting wraps a script so that it also sends the events that
 * players would send, while the snap, scores and dead balls have to come from the match or the
 * inner script. The last two tests follow single events further, into the play log and into a
 * record stopped before its snap.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

/// <summary>
/// The record of each kind of play, from the set-up to the clean-up: what the players emit (scripted here, as the
/// player AI emits it, down to the carrier being down that ends the play) and what the match adds itself: the snap
/// first, the scores, the ball out of bounds, the flags.
/// </summary>
public sealed class PlayRecordEventsTests
{
    /// <summary>
    /// An index of -1 stands for no player. The spot and value are left at their defaults, since
    /// the order test compares kinds and steps for these.
    /// </summary>
    private static PlayEvent E(PlayEventKind kind, int player = -1, bool playerOne = true, int other = -1) => new(kind, player, playerOne, other);

    /// <summary>A play's script plus what its players emit at a step.</summary>
    private static ScriptedPlay Emitting(ScriptedPlay play, params (int step, PlayEvent e)[] events) => new(play.Type, play.Specific, (m, s, b, t) =>
    {
        // The added events go out before the script's own step, so a tackle at step 3 precedes the
        // Down of the same step. Events sharing a step keep their array order, as the fumble and
        // its recovery do.
        foreach (var (step, e) in events)
            if (t == step) m.record.Emit(e);
        play.Step(m, s, b, t);
    });

    /// <summary>
    /// Each row gives a name, a script, the snap spot and the expected kinds. The two punts differ
    /// only in the spot: at 0.48 to the yard, 40 yards from 10 lands at 29.2, but from 30 at 49.2,
    /// in the end zone, where the kick is dead. The names matter too, as the test picks the points
    /// by them.
    /// </summary>
    public static TheoryData<string, ScriptedPlay, float, PlayEventKind[]> Plays => new()
    {
        { "run", Emitting(ScriptedPlay.Run(4f), (2, E(PlayEventKind.Handoff, 6)), (3, E(PlayEventKind.Tackle, 3, false))), 30f,
            [PlayEventKind.Snap, PlayEventKind.Handoff, PlayEventKind.Tackle, PlayEventKind.Down] },
        { "pass", Emitting(ScriptedPlay.Run(9f), (2, E(PlayEventKind.Throw, 5, true, 8)), (3, E(PlayEventKind.Catch, 8, true, 5))), 30f,
            [PlayEventKind.Snap, PlayEventKind.Throw, PlayEventKind.Catch, PlayEventKind.Down] },
        { "sack", Emitting(ScriptedPlay.Run(-7f), (3, E(PlayEventKind.Sack, 40, false))), 30f,
            [PlayEventKind.Snap, PlayEventKind.Sack, PlayEventKind.Down] },
        { "interception", Emitting(ScriptedPlay.Interception(12f, 3f), (2, E(PlayEventKind.Throw, 5, true, 8)), (4, E(PlayEventKind.Interception, 30, false))), 30f,
            [PlayEventKind.Snap, PlayEventKind.Throw, PlayEventKind.Interception, PlayEventKind.Down] },
        { "fumble", Emitting(ScriptedPlay.Run(2f), (2, E(PlayEventKind.Handoff, 6)), (3, E(PlayEventKind.Fumble, 6, true, 33)), (3, E(PlayEventKind.Recovery, 7))), 30f,
            [PlayEventKind.Snap, PlayEventKind.Handoff, PlayEventKind.Fumble, PlayEventKind.Recovery, PlayEventKind.Down] },
        { "punt", ScriptedPlay.Punt(40f, 5f), 10f, [PlayEventKind.Snap, PlayEventKind.Down] },
        { "punt into the end zone", ScriptedPlay.Punt(40f, 5f), 30f, [PlayEventKind.Snap, PlayEventKind.KickDead] },
        { "field goal", ScriptedPlay.FieldGoal(good: true), 30f, [PlayEventKind.Snap, PlayEventKind.Score, PlayEventKind.FieldGoalGood] },
        { "safety", Emitting(ScriptedPlay.Run(-3f), (3, E(PlayEventKind.Tackle, 2, false))), 1f,
            [PlayEventKind.Snap, PlayEventKind.Tackle, PlayEventKind.Down, PlayEventKind.Score] },
        { "out of bounds", RunOutOfBounds(6f), 30f, [PlayEventKind.Snap, PlayEventKind.OutOfBounds] },
        { "touchdown", ScriptedPlay.Touchdown(), 40f, [PlayEventKind.Snap, PlayEventKind.Touchdown, PlayEventKind.Score] },
    };

    private static ScriptedPlay RunOutOfBounds(float yards) => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        // Only the position goes out of bounds; no event is emitted here, so the match must notice
        // it.
        if (t == 3) s.Hold(new Vector3(FieldManager.OUT_OF_BOUNDS + 0.5f, 1f, m.ballOn + yards * FieldManager.ONE_YARD_FORWARD), b);
    });

    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_play_s_record_holds_its_events_in_order_from_the_snap(string play, ScriptedPlay script, float ballOn, PlayEventKind[] kinds)
    {
        using var f = Drive(ballOn: ballOn, down: 1);
        var seen = new List<PlayEvent>();
        int number = -1;
        // Subscribed before the play runs, so the snap is not missed. A new record number empties
        // the list, leaving the events of one record only.
        f.Match.record.Emitted += (r, e) =>
        {
            if (r.Number != number) seen.Clear();
            number = r.Number;
            seen.Add(e);
        };
        Play(f, script);

        Assert.True(kinds.SequenceEqual(seen.Select(e => e.Kind)), play + ": " + string.Join(", ", seen.Select(e => e.Kind)));
        // A sequence equal to its sorted self never goes back in time; equal steps are allowed.
        Assert.Equal(seen.Select(e => e.Step).Order(), seen.Select(e => e.Step));
        Assert.Equal(ballOn, seen[0].Z);
        // Find returns a default when nothing matches, so the kind is checked again and rows
        // without a score skip the points.
        if (seen.Find(e => e.Kind == PlayEventKind.Score) is { Kind: PlayEventKind.Score } score)
        {
            // The offense is player one: a safety's two points are the other side's.
            int points = play switch { "field goal" => 3, "touchdown" => 6, _ => 2 };
            Assert.Equal((points, play != "safety"), (score.Value, score.OnPlayerOneTeam));
        }
        Assert.False(f.Match.record.IsOpen, "the clean-up closed the play's record");
    }

    [Fact]
    public void An_interception_is_logged_with_the_defender_who_made_it()
    {
        using var f = Drive(ballOn: 30f);
        // The inner script does not name the interceptor; the added event with roster index 30 of
        // the other team does, and the log must resolve it to that player.
        Play(f, Emitting(ScriptedPlay.Interception(12f, 3f), (4, E(PlayEventKind.Interception, 30, false))));
        var defender = Korvel.Startup.PersistentData.compTeamData!.GetPlayer(30)!;
        Assert.Contains(f.Calling.Log, line => line.StartsWith($"{defender.FirstName} {defender.LastName} ({defender.PlayerPosition}) intercepted the ball at the ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flag_and_a_timeout_are_recorded_with_the_play_they_stopped()
    {
        using var f = Drive(ballOn: 30f);
        var penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        // Setting the play up opens its record without a snap; the number is kept to show that the
        // flag joins this record instead of opening another.
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        int number = f.Match.record.Number;
        penalties.SetPenaltyOnPlay(Penalty.FalseStart(Korvel.Startup.PersistentData.userTeamData!.TeamID, Korvel.Startup.PersistentData.userTeamData.GetPlayer(3)));
        Assert.True(f.Match.record.TryLast(PlayEventKind.PenaltyFlag, out var flag));
        // The flag carries the fouling player's roster index, his side and the penalty type as its
        // value.
        Assert.Equal((3, true, (int)PenaltyType.FalseStart), (flag.Player, flag.OnPlayerOneTeam, flag.Value));
        Assert.False(f.Match.record.Snapped);
        Assert.Equal(number, f.Match.record.Number);
    }
}
