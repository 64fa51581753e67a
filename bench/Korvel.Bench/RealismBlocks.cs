/*
 * Polls a running match frame by frame and turns the blocks it sees into totals, which Print
 * writes to the console as averages and percentages. Observe resets the per-play state at a snap,
 * runs Step while the play is live and settles the open blocks at the whistle. Step compares each
 * blocker's engagement with the live dictionary: a difference becomes a call to Begun, which
 * classifies and counts the new block, or to Ended, which books its length. The closing dictionary
 * carries the last approach seen before contact into Begun, and lastEnd carries a finished block
 * into the next one on the same defender.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// The blocks of scrimmage plays, watched from outside the match: how many begin per play by kind (at the line, beyond
/// it before the ball is handed off or caught, in the open field after), by the blocker's assignment, how long each holds
/// by its advantage, the advantage roll's outcomes against the chances its ratings give, the side the blocker came from
/// (the last step before it began), how fast the defender was going and whether he was moving away, how far from the
/// runner the open-field blocks begin, how many blocks one defender takes in a play, and, of the frames a blocked
/// defender is within 2.5 yards of the runner, how long his block had held by then.
/// </summary>
internal sealed class RealismBlocks
{
    private sealed class Live
    {
        public PlayerAI Blocker = null!, Defender = null!;
        /// <summary>
        /// Start is the playTimer step at which the block was first seen; Kind is an index into
        /// kinds.
        /// </summary>
        public int Start, Kind;
        public PlayerAI.BlockAdvantage Advantage;
    }

    /// <summary>
    /// The order is shared with the kind computed in Begun and with the begun and nearRunnerByKind
    /// arrays, so all of them must change together.
    /// </summary>
    private static readonly string[] kinds = { "line before the ball is out", "beyond the line before it", "at the line after", "open field after" };

    /// <summary>
    /// Keyed by blocker: a blocker has one open block at a time, while two blockers on one defender
    /// make two entries.
    /// </summary>
    private readonly Dictionary<PlayerAI, Live> live = new();

    /// <summary>Each blocker with a target and not yet engaged: the signed angle to his man's facing, his man's speed and moving away, the distance.</summary>
    private readonly Dictionary<PlayerAI, (float angle, float speed, bool away, float distance)> closing = new();

    private readonly Dictionary<PlayerAI, int> blocksOnDefender = new();

    /// <summary>Each defender whose block ended this play: the step and the blocker.</summary>
    private readonly Dictionary<PlayerAI, (int step, PlayerAI blocker)> lastEnd = new();
    private double reblocks, reblockSame, reblockWithin10, reblockGap;
    private readonly HashSet<PlayerAI> seen = new(), heldDefenders = new();
    private double doubleFrames, blockFrames;
    private PlayType snapType;
    private float snapBallOn;
    private bool scrimmage;

    private double plays;
    private readonly double[] begun = new double[4];
    private readonly Dictionary<PlayAssignment, int> byAssignment = new();
    private readonly Dictionary<PlayerAI.BlockApproachAngle, int> byApproach = new();
    /// <summary>
    /// Indexed by the numeric value of BlockAdvantage, which Print labels 0 blocker, 1 defender, 2
    /// even. A block adds to held and heldSteps if it ended during play, or to cutByWhistle if the
    /// whistle found it still open.
    /// </summary>
    private readonly double[] adv = new double[3], held = new double[3], heldSteps = new double[3], cutByWhistle = new double[3];
    private double expectedBlocker, expectedDefender, sumEdge, rolls;
    private double face, side, behind, fromEdgeBehind, defenderSpeed, awayBegun, beginDistance, beginSamples;
    private double openBegun, openRunnerDistance, openRunnerNear, openRunnerFar;
    /// <summary>
    /// Indexed by blocks taken, with 3 standing for three or more. Slot 0 stays empty, because a
    /// defender enters blocksOnDefender with his first block.
    /// </summary>
    private readonly double[] perDefender = new double[4];
    private readonly double[] nearRunnerByHeld = new double[4], nearRunnerByAdvantage = new double[3], nearRunnerByKind = new double[4];

    /// <summary>
    /// Expects one call per frame with the play's active flag before and after that frame; the two
    /// flags together reveal the snap and the whistle. The snap frame is also stepped, the whistle
    /// frame is not.
    /// </summary>
    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active)
        {
            snapType = match.play.playType;
            snapBallOn = match.ballOn;
            // The "or" joins two patterns, so the runningPat test applies to runs and passes
            // alike.
            scrimmage = snapType is PlayType.Run or PlayType.Pass && !match.runningPat;
            live.Clear();
            closing.Clear();
            blocksOnDefender.Clear();
            lastEnd.Clear();
            if (scrimmage) plays++;
        }
        if (!scrimmage) return;
        if (active) Step(match);
        if (activeBefore && !active)
        {
            // Blocks open at the whistle did not end by themselves, so they bypass Ended and stay
            // out of the mean held steps, which they would otherwise shorten.
            foreach (var (_, l) in live) cutByWhistle[(int)l.Advantage]++;
            live.Clear();
            foreach (var (_, n) in blocksOnDefender) perDefender[Math.Min(n, 3)]++;
            blocksOnDefender.Clear();
        }
    }

    /// <summary>
    /// Brings live into line with the engagements of this step, then takes the frame counts from
    /// it. The frame counts must come second, so that a block begun in this step is already in
    /// live.
    /// </summary>
    private void Step(MatchManager match)
    {
        int step = match.playTimer;
        bool turnover = Game.IsTurnover;
        var holder = PlayersManager.instance?.ballHolderScript;
        seen.Clear();
        foreach (var p in MatchSession.Current.Players.All)
        {
            // After a turnover the sides swap: the players not marked onOffense become the
            // blockers.
            bool blockingSide = p.onOffense != turnover;
            if (!blockingSide) continue;
            if (p.isEngagedInBlock && p.inBlockWith is { } d)
            {
                seen.Add(p);
                // A blocker who changes defender between two steps counts as one block ended and
                // another begun. With no earlier entry l is null and only Begun runs.
                if (!live.TryGetValue(p, out var l) || l.Defender != d)
                {
                    if (l is not null) Ended(l, step);
                    live[p] = Begun(match, p, d, holder, step);
                }
            }
            else
            {
                if (live.Remove(p, out var l)) Ended(l, step);
                if (p.blockTarget is { } t)
                {
                    var to = MathUtil.NormalizedOrZero(t.trans.Position - p.trans.Position);
                    // The angle lies between the line from blocker to defender and the defender's
                    // facing: near 180 degrees he looks at the blocker, near 0 he has his back to
                    // him.
                    float a = MathUtil.SignedAngle(to, t.trans.Forward, Vector3.UnitY);
                    float speed = t.anim?.GetFloat(HashIDs.speedFloat) ?? 0f;
                    // Overwritten in each step before contact, so Begun finds the values of the
                    // last step before the block. A positive dot product means the defender faces
                    // away from the blocker, and the speed floor keeps a standing man from
                    // counting as moving away.
                    closing[p] = (a, speed, Vector3.Dot(to, t.trans.Forward) > 0f && speed > 0.1f, Vector3.Distance(p.trans.Position, t.trans.Position));
                }
                else closing.Remove(p);
            }
        }
        heldDefenders.Clear();
        foreach (var (p, l) in live)
        {
            // Entries of players who are no longer on the blocking side stay in live until the
            // whistle, because the loop above skips them; this test keeps them out of the frame
            // counts.
            if (!seen.Contains(p)) continue;
            blockFrames++;
            // Add returns false when another blocker already holds this defender in the frame. Two
            // blockers on one man give two block frames and one double frame.
            if (!heldDefenders.Add(l.Defender)) doubleFrames++;
        }
        if (holder is null || holder.isTackled) return;
        foreach (var (p, l) in live)
        {
            if (!seen.Contains(p)) continue;
            if (Vector3.Distance(l.Defender.trans.Position, holder.trans.Position) > 2.5f * FieldManager.ONE_YARD) continue;
            int heldFor = step - l.Start;
            // The buckets are half open: 24 steps go to slot 0, 25 to slot 1, 50 to slot 2, 100
            // and above to slot 3.
            nearRunnerByHeld[heldFor < 25 ? 0 : heldFor < 50 ? 1 : heldFor < 100 ? 2 : 3]++;
            nearRunnerByAdvantage[(int)l.Advantage]++;
            nearRunnerByKind[l.Kind]++;
        }
    }

    /// <summary>
    /// Counts a new block under all its headings and returns the record that Step stores in live.
    /// It must run in the step the block is first seen, since the approach data and the ratings are
    /// read as they stand now.
    /// </summary>
    private Live Begun(MatchManager match, PlayerAI blocker, PlayerAI defender, PlayerAI? holder, int step)
    {
        // With no holder, or with the offensive quarterback still holding it, the ball does not
        // count as out, even if it has already been thrown or kicked.
        bool ballOut = !Game.BallIsNotThrownKickedOrHandedOff && holder is not null && holder != SquadLinks.OffensiveQB;
        // Measured from the defender, up to 3 yards on either side of the spot of the snap.
        bool atLine = MathF.Abs(defender.trans.Position.Z - snapBallOn) <= 3f * FieldManager.ONE_YARD;
        int kind = ballOut ? (atLine ? 2 : 3) : atLine ? 0 : 1;
        begun[kind]++;
        var advantage = BlockTables.AdvantageOf(blocker.blockAnimation);
        adv[(int)advantage]++;
        byAssignment[blocker.playAssignment] = byAssignment.GetValueOrDefault(blocker.playAssignment) + 1;
        byApproach[blocker.blockApproachAngle] = byApproach.GetValueOrDefault(blocker.blockApproachAngle) + 1;
        blocksOnDefender[defender] = blocksOnDefender.GetValueOrDefault(defender) + 1;

        // The chances the roll had: the same ratings and factors the block's roll reads.
        bool pass = blocker.playAssignment == PlayAssignment.PassBlock;
        int b = pass ? blocker.passBlocking : blocker.runBlocking;
        int dr = pass ? defender.passRushing : defender.blockShedding;
        float k = Game.IsRun ? 1.1f : Game.IsPass ? 1.15f : 1.05f;
        int skill = BlockTables.BlockerSkill(b, k, DifficultyManager.GetBlockerSkillAdjustment(), Game.IsDrawPlay && step < 60);
        // The edge h is the blocker's chance in percent, and the defender's is what is left of 30.
        // Skill 85 against 75 gives h = 10: blocker 10%, defender 20%, even the other 70%. From h
        // = 30 upwards the defender's chance is 0.
        int h = Math.Clamp(skill - dr, 0, 40);
        rolls++;
        sumEdge += h;
        expectedBlocker += h / 100.0;
        expectedDefender += Math.Max(0, 30 - h) / 100.0;

        // A blocker engaged without a step of closing in on a target has no entry, so the approach
        // shares divide by beginSamples and not by all blocks.
        if (closing.TryGetValue(blocker, out var c))
        {
            beginSamples++;
            float abs = MathF.Abs(c.angle);
            if (abs > 165f) face++;
            else if (abs >= 90f) side++;
            else
            {
                behind++;
                if (blocker.blockApproachAngle is PlayerAI.BlockApproachAngle.FrontLeft_Edge or PlayerAI.BlockApproachAngle.FrontRight_Edge) fromEdgeBehind++;
            }
            defenderSpeed += c.speed;
            if (c.away) awayBegun++;
            beginDistance += c.distance / FieldManager.ONE_YARD;
        }
        if (kind == 3 && holder is not null)
        {
            openBegun++;
            float r = Vector3.Distance(defender.trans.Position, holder.trans.Position) / FieldManager.ONE_YARD;
            openRunnerDistance += r;
            if (r < 5f) openRunnerNear++;
            else if (r > 15f) openRunnerFar++;
        }
        closing.Remove(blocker);
        // Remove reads and consumes the entry, so one ended block is paired with at most one later
        // block. Ended at step 80 and blocked again at 88 adds 8 to the gap and counts as within
        // 10.
        if (lastEnd.Remove(defender, out var end))
        {
            reblocks++;
            if (end.blocker == blocker) reblockSame++;
            if (step - end.step <= 10) reblockWithin10++;
            reblockGap += step - end.step;
        }
        return new Live { Blocker = blocker, Defender = defender, Start = step, Kind = kind, Advantage = advantage };
    }

    /// <summary>
    /// Books a block that ended while the play was live and remembers it by defender, so that Begun
    /// can recognise a repeated block.
    /// </summary>
    private void Ended(Live l, int step)
    {
        held[(int)l.Advantage]++;
        heldSteps[(int)l.Advantage] += step - l.Start;
        lastEnd[l.Defender] = (step, l.Blocker);
    }

    public void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        double p = Math.Max(1, plays);
        // Both helpers divide by at least 1, so a figure with no samples prints as 0 instead of
        // NaN.
        static double Of(double a, double b) => a / Math.Max(1, b);
        static double Pc(double a, double b) => 100 * a / Math.Max(1, b);
        double all = begun.Sum();
        Console.WriteLine(string.Create(inv, $"blocks of scrimmage plays: {all / p:0.00} begun per play; ") + string.Join(", ", kinds.Select((n, i) => string.Create(inv, $"{n} {begun[i] / p:0.00}"))));
        Console.WriteLine("  by the blocker's assignment: " + string.Join(", ", byAssignment.OrderByDescending(e => e.Value).Select(e => string.Create(inv, $"{e.Key} {e.Value / p:0.00}")))
            + "; by side: " + string.Join(", ", byApproach.OrderByDescending(e => e.Value).Select(e => string.Create(inv, $"{e.Key} {e.Value / p:0.00}"))));
        Console.WriteLine(string.Create(inv, $"  advantage: blocker {Pc(adv[0], all):0.0}% (chance {Pc(expectedBlocker, rolls):0.0}%), defender {Pc(adv[1], all):0.0}% (chance {Pc(expectedDefender, rolls):0.0}%), even {Pc(adv[2], all):0.0}%; mean edge {Of(sumEdge, rolls):0.0}"));
        Console.WriteLine(string.Create(inv, $"  held steps by advantage (ended before the whistle): blocker {Of(heldSteps[0], held[0]):0} ({held[0] / p:0.00}/play, {cutByWhistle[0] / p:0.00} cut by the whistle), defender {Of(heldSteps[1], held[1]):0} ({held[1] / p:0.00}, {cutByWhistle[1] / p:0.00}), even {Of(heldSteps[2], held[2]):0} ({held[2] / p:0.00}, {cutByWhistle[2] / p:0.00})"));
        Console.WriteLine(string.Create(inv, $"  the step before it began: face to face {Pc(face, beginSamples):0}%, from the side {Pc(side, beginSamples):0}%, from behind {Pc(behind, beginSamples):0}% ({Pc(fromEdgeBehind, beginSamples):0}% as an edge pass blocker); defender's speed {Of(defenderSpeed, beginSamples):0.00}, moving away {Pc(awayBegun, beginSamples):0}%, {Of(beginDistance, beginSamples):0.00} yards apart"));
        Console.WriteLine(string.Create(inv, $"  open-field blocks {openBegun / p:0.00} per play, begun {Of(openRunnerDistance, openBegun):0.0} yards from the runner ({Pc(openRunnerNear, openBegun):0}% under 5, {Pc(openRunnerFar, openBegun):0}% over 15)"));
        // The number of defenders blocked at least once in a play, summed over the plays;
        // defenders never blocked are not part of these shares.
        double defenders = perDefender.Sum();
        Console.WriteLine(string.Create(inv, $"  blocks one defender takes in a play: 1 {Pc(perDefender[1], defenders):0}%, 2 {Pc(perDefender[2], defenders):0}%, 3+ {Pc(perDefender[3], defenders):0}%; blocked again after a block ended {reblocks / p:0.00} per play, {Of(reblockGap, reblocks):0} steps later ({Pc(reblockWithin10, reblocks):0}% within 10), by the same blocker {Pc(reblockSame, reblocks):0}%; frames of a block in which another blocker holds the same defender at once {Pc(doubleFrames, blockFrames):0.0}%"));
        Console.WriteLine(string.Create(inv, $"  frames a blocked defender is within 2.5 yards of the runner, by steps held so far: under 25 {nearRunnerByHeld[0] / p:0.00}/play, 25-49 {nearRunnerByHeld[1] / p:0.00}, 50-99 {nearRunnerByHeld[2] / p:0.00}, 100+ {nearRunnerByHeld[3] / p:0.00}; blocker won {nearRunnerByAdvantage[0] / p:0.00}, defender won {nearRunnerByAdvantage[1] / p:0.00}, even {nearRunnerByAdvantage[2] / p:0.00}; ")
            + string.Join(", ", kinds.Select((n, i) => string.Create(inv, $"{n} {nearRunnerByKind[i] / p:0.00}"))));
    }
}
