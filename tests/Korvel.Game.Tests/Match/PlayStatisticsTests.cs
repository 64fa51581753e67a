/*
 * Tests the statistics counting without a match: each row's events go into a fresh PlayRecord, its
 * result into a PlayOutcome, and PlayStatistics.Count fills empty player and team statistics from
 * the two. Lines then turns all nonzero counters into one text, which must equal the row's. A
 * statistic counted by mistake therefore fails a row just as a missing one does.
 */
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Stats;

namespace Korvel.Tests.Match;

/// <summary>
/// A play's statistics from its record alone: scripted events and the resolution's outcome in, both teams' lines out.
/// Player one's team ("U") snaps north from its own 30 with its quarterback at roster index 9; the other team is "C".
/// </summary>
public sealed class PlayStatisticsTests
{
    private const float Yard = FieldManager.ONE_YARD;
    /// <summary>
    /// The own 30 is the zero point for the distances given to At.
    /// </summary>
    private static readonly float Line = FieldManager.SOUTH_GOAL_LINE + 30f * Yard;
    private const int QB = 9;

    /// <summary>
    /// Turns yards gained from the own 30 into a field position: 0 is that line, 70 the far goal
    /// line, -30 the own goal line and -31 a yard deep in the own end zone.
    /// </summary>
    private static float At(float yards) => Line + yards * Yard;

    /// <summary>
    /// The second player depends on the kind: the target of a throw, the passer of a catch, or the
    /// defender who forced a fumble, whose index belongs to the other team.
    /// </summary>
    private static PlayEvent U(PlayEventKind kind, int player, int other = -1, float yards = 0f) => new(kind, player, true, other, At(yards));
    private static PlayEvent C(PlayEventKind kind, int player, int other = -1, float yards = 0f) => new(kind, player, false, other, At(yards));

    /// <summary>A scripted play: its kind, its events, where it ended and who held the ball.</summary>
    public sealed record Play(PlayType Type, PlayEvent[] Events, float EndYards, int Holder = -1, bool HolderIsUser = true,
        PlayEndType End = PlayEndType.Tackle, bool Turnover = false, bool Voided = false, float LineYards = 30f, float KickTakenYards = 0f)
    {
        /// <summary>
        /// Keeps the row's name short in test output, where a record would otherwise print all its
        /// members.
        /// </summary>
        public override string ToString() => Type + " ending at " + EndYards;
    }

    /// <summary>
    /// Throw and catch share one spot, so the yards after the catch are the end of the gain minus
    /// this one: ending at 10 after a catch at 6 makes 4.
    /// </summary>
    private static PlayEvent[] Completion(float caughtAt) => [U(PlayEventKind.Throw, QB, 3, caughtAt), U(PlayEventKind.Catch, 3, QB, caughtAt)];

    /// <summary>
    /// Fumbles split the yards. A run fumbled at 7 and advanced to 10 by a team-mate gives the
    /// runner 7, the team-mate 3 and the team 10; if the runner recovers it himself, all 10 are
    /// his. Lost or out of bounds, the gain stops at the fumble, 7. The same holds after a catch.
    /// On the dropback fumbled at -5 and carried to -4, the team has -5 passing and 1 rushing.
    /// </summary>
    public static TheoryData<string, Play, string> Plays => new()
    {
        {
            "a run of 7", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), C(PlayEventKind.Tackle, 4, yards: 7f)], 7f, Holder: 2),
            "U2: RushAttempts 1, RushYards 7, LongestRush 7; C4: Tackles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards 7"
        },
        {
            "a sack for 6", new(PlayType.Pass, [C(PlayEventKind.Sack, 5, yards: -6f), C(PlayEventKind.Tackle, 5, yards: -6f)], -6f, Holder: QB),
            "U9: QBTimesSacked 1; C5: Tackles 1, Sacks 1; U team: totalPassPlays 1, consecutivePassPlays 1, passYards -6; C team: sacks 1"
        },
        {
            "a dropback fumbled 5 behind the line, a team-mate running on to 4 behind", new(PlayType.Pass, [U(PlayEventKind.Fumble, QB, 7, -5f)], -4f, Holder: 2),
            "U2: FumbleRecoveryYards 1; U9: Fumbles 1; C7: ForcedFumbles 1; U team: totalPassPlays 1, consecutivePassPlays 1, passYards -5, rushYards 1; C team: forcedFumbles 1"
        },
        {
            "a completion of 10, 4 after the catch", new(PlayType.Pass, [.. Completion(6f), C(PlayEventKind.Tackle, 7, yards: 10f)], 10f, Holder: 3),
            "U3: Receptions 1, ReceivingYards 10, LongestReception 10, YardsAfterCatch 4, Targets 1; U9: QBCompletions 1, QBAttempts 1, QBPassYards 10, QBLongestPass 10; " +
            "C7: Tackles 1; U team: totalPassPlays 1, consecutivePassPlays 1, passYards 10"
        },
        {
            "a catch at 6 fumbled out of bounds at 9", new(PlayType.Pass, [.. Completion(6f), U(PlayEventKind.Fumble, 3, 7, 9f)], 12f, End: PlayEndType.OOB),
            "U3: Receptions 1, ReceivingYards 9, LongestReception 9, YardsAfterCatch 3, Fumbles 1, Targets 1; U9: QBCompletions 1, QBAttempts 1, QBPassYards 9, QBLongestPass 9; " +
            "C7: ForcedFumbles 1; U team: totalPassPlays 1, consecutivePassPlays 1, passYards 9; C team: forcedFumbles 1"
        },
        {
            "a catch at 6 fumbled at 9 and lost", new(PlayType.Pass, [.. Completion(6f), U(PlayEventKind.Fumble, 3, 7, 9f), C(PlayEventKind.Recovery, 2, yards: 9f)], 5f,
                Holder: 2, HolderIsUser: false, Turnover: true),
            "U3: Receptions 1, ReceivingYards 9, LongestReception 9, YardsAfterCatch 3, Fumbles 1, Targets 1; U9: QBCompletions 1, QBAttempts 1, QBPassYards 9, QBLongestPass 9; " +
            "C7: ForcedFumbles 1; U team: totalPassPlays 1, consecutivePassPlays 1, passYards 9, turnovers 1; C team: forcedFumbles 1"
        },
        {
            "an interception at 20 returned to 8, the receiver tackling", new(PlayType.Pass,
                [U(PlayEventKind.Throw, QB, 3, 20f), C(PlayEventKind.Interception, 6, yards: 20f), U(PlayEventKind.Tackle, 3, yards: 8f)], 8f,
                Holder: 6, HolderIsUser: false, Turnover: true),
            "U3: Targets 1, Tackles 1; U9: QBAttempts 1, QBInts 1; C6: Interceptions 1; U team: totalPassPlays 1, consecutivePassPlays 1, turnovers 1; C team: interceptions 1"
        },
        {
            "an interception returned for a touchdown", new(PlayType.Pass, [U(PlayEventKind.Throw, QB, 3, 20f), C(PlayEventKind.Interception, 6, yards: 20f)], -30f,
                Holder: 6, HolderIsUser: false, End: PlayEndType.Touchdown, Turnover: true),
            "U3: Targets 1; U9: QBAttempts 1, QBInts 1; C6: Interceptions 1, DefensiveTDs 1; U team: totalPassPlays 1, consecutivePassPlays 1, turnovers 1; C team: interceptions 1"
        },
        {
            "a completion wiped out by an accepted foul", new(PlayType.Pass, [.. Completion(6f), new PlayEvent(PlayEventKind.PenaltyFlag)], 10f, Holder: 3, Voided: true),
            ""
        },
        {
            "a touchdown pass caught in the end zone", new(PlayType.Pass, [.. Completion(72f)], 72f, Holder: 3, End: PlayEndType.Touchdown),
            "U3: Receptions 1, ReceivingYards 70, ReceivingTDs 1, LongestReception 70, Targets 1; U9: QBCompletions 1, QBAttempts 1, QBPassYards 70, QBPassTDs 1, QBLongestPass 70; " +
            "U team: totalPassPlays 1, consecutivePassPlays 1, passYards 70"
        },
        {
            "a quarterback scrambling in from 5 out", new(PlayType.Pass, [], 6f, Holder: QB, End: PlayEndType.Touchdown, LineYards: 95f),
            "U9: RushYards 5, RushTDs 1, LongestRush 5; U team: totalPassPlays 1, consecutivePassPlays 1, rushYards 5"
        },
        {
            "a safety: a run from the 2 stopped a yard deep", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), C(PlayEventKind.Tackle, 4, yards: -31f)], -31f, Holder: 2, LineYards: 2f),
            "U2: RushAttempts 1, RushYards -3; C4: Tackles 1, Safeties 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards -3; C team: safeties 1"
        },
        {
            "no safety when the defense took the ball in the end zone", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), U(PlayEventKind.Tackle, 2, yards: -31f)], -31f,
                Holder: 4, HolderIsUser: false, Turnover: true, LineYards: 2f),
            "U2: RushAttempts 1, Tackles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, turnovers 1"
        },
        {
            "a run fumbled at 7, picked up by a team-mate who adds 3", new(PlayType.Run, [U(PlayEventKind.Handoff, 1), U(PlayEventKind.Fumble, 1, 7, 7f)], 10f, Holder: 2),
            "U1: RushAttempts 1, RushYards 7, LongestRush 7, Fumbles 1; U2: FumbleRecoveryYards 3; C7: ForcedFumbles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards 10; C team: forcedFumbles 1"
        },
        {
            "a run fumbled at 7 that the runner falls on at 10", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), U(PlayEventKind.Fumble, 2, 7, 7f)], 10f, Holder: 2),
            "U2: RushAttempts 1, RushYards 10, LongestRush 10, Fumbles 1; C7: ForcedFumbles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards 10; C team: forcedFumbles 1"
        },
        {
            "a run fumbled at 7 out of bounds", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), U(PlayEventKind.Fumble, 2, 7, 7f)], 9f, End: PlayEndType.OOB),
            "U2: RushAttempts 1, RushYards 7, LongestRush 7, Fumbles 1; C7: ForcedFumbles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards 7; C team: forcedFumbles 1"
        },
        {
            "a run fumbled at 7 and lost to the defender with the runner's roster index", new(PlayType.Run, [U(PlayEventKind.Handoff, 2), U(PlayEventKind.Fumble, 2, 7, 7f)], 4f,
                Holder: 2, HolderIsUser: false, Turnover: true),
            "U2: RushAttempts 1, RushYards 7, LongestRush 7, Fumbles 1; C7: ForcedFumbles 1; U team: totalRunPlays 1, consecutiveRunPlays 1, rushYards 7, turnovers 1; C team: forcedFumbles 1"
        },
        {
            "a spike: a pass play without an attempt", new(PlayType.Pass, [U(PlayEventKind.Spike, QB, yards: 1f), new PlayEvent(PlayEventKind.Incomplete, Z: At(1f))], 0f,
                End: PlayEndType.Incomplete),
            "U team: totalPassPlays 1, consecutivePassPlays 1"
        },
        {
            "a punt fielded at the other 40 and returned 12", new(PlayType.Punt, [], 38f, Holder: 5, HolderIsUser: false, Turnover: true, KickTakenYards: 50f),
            "C5: PuntReturns 1, PuntReturnYards 12"
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_play_s_events_and_outcome_make_both_teams_lines(string name, Play play, string lines)
    {
        var record = new PlayRecord();
        // LineYards counts from the own goal line while At counts from the 30, hence the
        // subtraction: the default 30 gives At(0), and 95 gives At(65), five yards from the goal.
        // The last argument lies ten yards further on.
        var field = new SnapField(1, At(play.LineYards - 30f), At(play.LineYards - 20f));
        // The punt row takes the default arm.
        var specific = play.Type switch { PlayType.Pass => PlayTypeSpecific.NormalPass, PlayType.Run => PlayTypeSpecific.NormalRun, _ => PlayTypeSpecific.NormalKick };
        // The record is opened, then snapped, then given its events, in the order a real play
        // would produce them.
        record.Open(play.Type, specific, 1, 1, true, field);
        record.Snap(field, true);
        foreach (var e in play.Events) record.Emit(e);
        // Fields that no row sets keep the values of Nobody.
        var outcome = PlayOutcome.Nobody;
        outcome.End = play.End;
        // A touchdown is measured to the goal line and not to this spot: the pass caught at 72
        // counts 70 yards, and the scramble from the 95 counts 5. On other plays the spot counts,
        // so a run from the 2 to a yard deep is -3.
        outcome.EndSpot = At(play.EndYards);
        outcome.Turnover = play.Turnover;
        // Both rosters use the same indices, so the holder is known only by index and side
        // together. One row has the defender with the runner's index 2 recover the ball, and the
        // runner must not be credited with the return. The default -1 means that nobody held it.
        outcome.Holder = play.Holder;
        outcome.HolderOnPlayerOneTeam = play.HolderIsUser;
        // Needed where the events do not name him: the sack row carries only the defender, yet
        // player 9 gets QBTimesSacked.
        outcome.Quarterback = QB;
        // Taken from the events, so the spike row, which has no throw, stays a pass play without
        // an attempt.
        outcome.BallLeftTheQuarterback = record.Has(PlayEventKind.Throw);
        // Return yards run from here to the end spot, against the kicking side's direction: taken
        // at 50 and ended at 38 makes 12.
        outcome.KickTakenAt = At(play.KickTakenYards);
        // A voided play must leave the counters at zero, although its throw and catch are in the
        // record; the expected text is then empty.
        outcome.Voided = play.Voided;
        var (user, comp) = (new CurrentPlayStats(), new CurrentPlayStats());
        var (userTeam, compTeam) = (new TeamGameStats(), new TeamGameStats());

        // Count writes into the four objects passed in, player one's side first in each pair. They
        // start empty, so what they hold afterwards is this play's alone.
        PlayStatistics.Count(record, outcome, user, comp, userTeam, compTeam);

        // The texts are compared whole, and the message shows the actual one, ready to be set
        // against the row.
        Assert.True(lines == Lines(user, comp, userTeam, compTeam), $"{name}:\n{Lines(user, comp, userTeam, compTeam)}");
    }

    /// <summary>
    /// Players come first, player one's side before the other and by roster index, then the two
    /// teams. The rows' texts must follow this order, because the comparison is one of strings.
    /// </summary>
    private static string Lines(CurrentPlayStats user, CurrentPlayStats comp, TeamGameStats userTeam, TeamGameStats compTeam)
    {
        var parts = new List<string>();
        foreach (var (side, lines) in new[] { ("U", user), ("C", comp) })
            foreach (var (index, line) in lines.players.OrderBy(p => p.Key))
                if (Counted(line) is { Length: > 0 } counted) parts.Add($"{side}{index}: {counted}");
        foreach (var (side, team) in new[] { ("U", userTeam), ("C", compTeam) })
            if (Counted(team) is { Length: > 0 } counted) parts.Add($"{side} team: {counted}");
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Reads public int fields by reflection, so a new counter of that form shows up in the texts
    /// without a change here, while properties and other types stay invisible. Zero looks the same
    /// as not counted: the runner who loses the ball in his end zone shows RushAttempts 1 and no
    /// yards. Names and order come straight from the statistics classes, so renaming or moving a
    /// field there changes the texts that the rows expect.
    /// </summary>
    private static string Counted(object line) => string.Join(", ", line.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
        .Where(f => f.FieldType == typeof(int) && (int)f.GetValue(line)! != 0)
        .Select(f => $"{f.Name} {f.GetValue(line)}"));
}
