/*
 * Checks that one emitted event is enough for the match to end a play with the right end type,
 * dead-ball spot and turnover. The script places the ball at step 3 and emits the event there;
 * everything after that is the match's own work up to the clean-up. The second test sends two
 * downs in one play and expects the first to stand.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

/// <summary>An event in the record is all it takes to end the play: the resolver ends it with the spot and the turnover.</summary>
public sealed class PlayResolverTests
{
    /// <summary>
    /// Also the expected spot of an incomplete or spiked pass, which gains nothing.
    /// </summary>
    private const float LineOfScrimmage = 20f;

    /// <summary>At step 3 the ball is held (or loose at <paramref name="ballZ"/>) and the event is emitted.</summary>
    private static ScriptedPlay Emits(PlayType type, PlayEventKind kind, float z, float ballZ, bool held, int value) =>
        new(type, type is PlayType.Punt or PlayType.Kickoff ? PlayTypeSpecific.NormalKick : PlayTypeSpecific.NormalRun, (m, s, b, t) =>
        {
            if (t != 3) return;
            // A held ball sits with the carrier at the event's spot; a loose one lies near the
            // ground at its own.
            if (held) s.Hold(new Vector3(0f, 1f, z), b);
            else b.Position = new Vector3(0f, 0.1f, ballZ);
            m.record.Emit(new PlayEvent(kind, 4, m.record.PlayerOneOnOffense, Z: z, Value: value));
        });

    /// <summary>
    /// The event's value separates the end zone from the rest of the field: OutOfBounds or KickDead
    /// with 0 ends as OOB, with 1 as OOB_In_Endzone. Only the kick rows expect a turnover.
    /// </summary>
    public static TheoryData<string, PlayType, PlayEventKind, int, bool, PlayEndType, float, bool> Ends => new()
    {
        // what, play, event and its value, carrier holds the ball, end, ball dead at, turnover
        { "the carrier is down", PlayType.Run, PlayEventKind.Down, 0, true, PlayEndType.Tackle, 23f, false },
        { "the quarterback kneels", PlayType.Run, PlayEventKind.Kneel, 0, true, PlayEndType.Tackle, 19f, false },
        { "a fumble nobody falls on", PlayType.Run, PlayEventKind.BallDead, 0, false, PlayEndType.Tackle, 21f, false },
        { "the carrier steps out", PlayType.Run, PlayEventKind.OutOfBounds, 0, true, PlayEndType.OOB, 26f, false },
        { "the carrier runs over the end line", PlayType.Run, PlayEventKind.OutOfBounds, 1, true, PlayEndType.OOB_In_Endzone, 53.5f, false },
        { "the carrier reaches the goal line", PlayType.Run, PlayEventKind.Touchdown, 0, true, PlayEndType.Touchdown, 48.5f, false },
        { "the pass falls dead", PlayType.Pass, PlayEventKind.Incomplete, 0, false, PlayEndType.Incomplete, LineOfScrimmage, false },
        { "the quarterback spikes it", PlayType.Pass, PlayEventKind.Spike, 0, false, PlayEndType.Incomplete, LineOfScrimmage, false },
        { "the kicking side downs its punt", PlayType.Punt, PlayEventKind.KickDowned, 0, false, PlayEndType.OOB, 38f, true },
        { "the punt goes out of bounds", PlayType.Punt, PlayEventKind.KickDead, 0, false, PlayEndType.OOB, 40f, true },
        { "the kickoff rests in the end zone", PlayType.Kickoff, PlayEventKind.KickDead, 1, false, PlayEndType.OOB_In_Endzone, 49f, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_event_ends_the_play_where_the_ball_is_dead(string what, PlayType type, PlayEventKind kind, int value, bool held, PlayEndType end, float spot, bool turnover)
    {
        using var f = Drive(ballOn: LineOfScrimmage);
        bool turnoverAtEnd = false;
        // Turnover is sampled while the event goes out, because Play returns only after the
        // clean-up. For the kick rows it must already be set by then.
        f.Match.record.Emitted += (_, e) => { if (e.Kind == kind) turnoverAtEnd = f.Match.turnover; };
        Play(f, Emits(type, kind, z: spot, ballZ: spot, held, value));

        Assert.True(f.Match.record.Has(kind), what);
        Assert.Equal(end, f.Match.play.playEndType);
        Assert.Equal(spot, FieldManager.tempBallPos, 3);
        Assert.Equal(turnover, turnoverAtEnd);
    }

    [Fact]
    public void A_second_down_of_the_same_play_moves_neither_the_end_nor_the_spot()
    {
        using var f = Drive(ballOn: LineOfScrimmage);
        Play(f, new ScriptedPlay(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
        {
            if (t != 3) return;
            // From 20 to 22 is 2 / 0.48, about 4.2, counted as 4 yards; the second event at 30
            // would make it about 20.
            s.Hold(new Vector3(0f, 1f, 22f), b);
            m.record.Emit(new PlayEvent(PlayEventKind.Down, 4, true, Z: 22f));
            m.record.Emit(new PlayEvent(PlayEventKind.Down, 4, true, Z: 30f));
        }));
        // Both downs are in the record, so it is the ending of the play, not the recording, that
        // ignores the second.
        Assert.Equal(2, f.Match.record.Count(PlayEventKind.Down));
        Assert.Equal(PlayEndType.Tackle, f.Match.play.playEndType);
        Assert.Equal(4, f.Match.lastPlayYardsGained);
    }
}
