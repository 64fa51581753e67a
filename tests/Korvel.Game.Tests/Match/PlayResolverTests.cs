using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

/// <summary>A player's event in the record is all it takes to end the play: the resolver ends it with the spot.</summary>
public sealed class PlayResolverTests
{
    private const float LineOfScrimmage = 20f;

    /// <summary>At step 3 the ball is held (or loose at <paramref name="ballZ"/>) and the event is emitted.</summary>
    private static ScriptedPlay Emits(PlayType type, PlayEventKind kind, float z, float ballZ, bool held) =>
        new(type, type == PlayType.Punt ? PlayTypeSpecific.NormalKick : PlayTypeSpecific.NormalRun, (m, s, b, t) =>
        {
            if (t != 3) return;
            if (held) s.Hold(new Vector3(0f, 1f, z), b);
            else b.Position = new Vector3(0f, 0.1f, ballZ);
            m.record.Emit(new PlayEvent(kind, 4, m.record.PlayerOneOnOffense, Z: z));
        });

    public static TheoryData<string, PlayType, PlayEventKind, bool, PlayEndType, float, bool> Ends => new()
    {
        // what, play, event, carrier holds the ball, end, ball dead at, turnover
        { "the carrier is down", PlayType.Run, PlayEventKind.Down, true, PlayEndType.Tackle, 23f, false },
        { "the pass falls dead", PlayType.Pass, PlayEventKind.Incomplete, false, PlayEndType.Incomplete, LineOfScrimmage, false },
        { "the kicking side downs its punt", PlayType.Punt, PlayEventKind.KickDowned, false, PlayEndType.OOB, 38f, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_players_event_ends_the_play_where_the_ball_is_dead(string what, PlayType type, PlayEventKind kind, bool held, PlayEndType end, float spot, bool turnover)
    {
        using var f = Drive(ballOn: LineOfScrimmage);
        bool turnoverAtEnd = false;
        f.Match.record.Emitted += (_, e) => { if (e.Kind == kind) turnoverAtEnd = f.Match.turnover; };
        Play(f, Emits(type, kind, z: spot, ballZ: spot, held));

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
            s.Hold(new Vector3(0f, 1f, 22f), b);
            m.record.Emit(new PlayEvent(PlayEventKind.Down, 4, true, Z: 22f));
            m.record.Emit(new PlayEvent(PlayEventKind.Down, 4, true, Z: 30f));
        }));
        Assert.Equal(2, f.Match.record.Count(PlayEventKind.Down));
        Assert.Equal(PlayEndType.Tackle, f.Match.play.playEndType);
        Assert.Equal(4, f.Match.lastPlayYardsGained);
    }
}
