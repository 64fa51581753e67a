/*
 * Adds up how players run on pass plays and prints the averages as a table. Observe takes one call
 * per frame, told whether a play was live before and after it. It first works out ground speeds
 * for the players on the field, then files a sample for those with a role under that role and the
 * phase of the play, and passes defenders on to TrackShuffleExit. The dictionaries last for one
 * play, while the cells and shuffle totals keep growing until Print divides them.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// How the players move on pass plays, before the throw and while the ball is in the air, by role (receivers on
/// routes, man defenders, zone defenders, deep zone defenders): which playback rule decided each step and the speed it
/// applied against what the base and coverage rules would give, the speed value (and how often the turning floor
/// holds it up), the turn rate used, the ground speed against the covered receiver's, and how long a defender takes to
/// face his way after leaving his shuffle. Watched from outside the match, one frame at a time.
/// </summary>
internal sealed class RealismMovement
{
    /// <summary>
    /// The values index both cells and roleNames, so their order and number must match roleNames
    /// and Roles.
    /// </summary>
    private enum Role { Receiver, Man, Zone, DeepZone }
    private const int Roles = 4, Phases = 2;
    private static readonly string[] roleNames = { "receivers", "man", "zone", "deep zone" };
    private static readonly string[] phaseNames = { "before the throw", "ball in the air" };

    /// <summary>
    /// Running sums for one role in one phase, which become averages only in Print. Most are
    /// divided by Samples, but CoverGround and Behind by CoverCount, since they grow only on frames
    /// where the player has a man to cover.
    /// </summary>
    private sealed class Cell
    {
        /// <summary>
        /// Indexed by the rule's number, so Base must stay the highest value of PlaybackRule or
        /// counting a higher one would run off the end.
        /// </summary>
        public readonly double[] Rules = new double[(int)PlaybackRule.Base + 1];
        public double Samples, Applied, FieldSpeed, Mismatch, BaseRule, CoverRule, SpeedValue, Floored, TurnRate, Strafing, Ground,
            CoverGround, CoverCount, Behind, AtGoal, Turning, OutOfLocomotion;
    }

    private readonly Cell[,] cells = new Cell[Roles, Phases];
    private readonly Dictionary<PlayerAI, Vector3> lastPosition = new();
    private readonly Dictionary<PlayerAI, float> groundSpeed = new();
    private readonly Dictionary<PlayerAI, int> leftShuffleAt = new();
    private readonly Dictionary<PlayerAI, bool> wasStrafing = new();
    private double shuffleExits, cameRound, comeRoundSteps, exitGround, exitReceiverGround, exitSamples;

    public RealismMovement()
    {
        for (int r = 0; r < Roles; r++)
            for (int p = 0; p < Phases; p++) cells[r, p] = new Cell();
    }

    /// <summary>
    /// Null keeps a player out of the samples. The side is checked along with the assignment, so a
    /// defender left with a pass route gets no role.
    /// </summary>
    private static Role? RoleOf(PlayerAI p) => p.playAssignment switch
    {
        PlayAssignment.PassRoute when p.onOffense => Role.Receiver,
        PlayAssignment.ManCoverage when !p.onOffense => Role.Man,
        PlayAssignment.ZoneCoverage when !p.onOffense => p.IsInDeepZoneCoverage ? Role.DeepZone : Role.Zone,
        _ => null,
    };

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active)
        {
            // A position kept from the last play would make the move to the new formation look
            // like running.
            lastPosition.Clear();
            groundSpeed.Clear();
            leftShuffleAt.Clear();
            wasStrafing.Clear();
        }
        if (!active || match.runningPat) return;
        int steps = GameLoop.FixedStepsLastFrame;
        // This pass must finish before the sampling pass, because a defender's sample also reads
        // the speed of the man he covers, who may come later in the list.
        foreach (var p in MatchSession.Current.Players.All)
        {
            var at = new Vector3(p.trans.Position.X, 0f, p.trans.Position.Z);
            // Uses simulated time, not frame time: 0.4 yards over 2 steps is 0.2 yards per
            // StepSeconds. A player seen for the first time has no speed yet and counts as 0
            // below.
            if (steps > 0 && lastPosition.TryGetValue(p, out var was))
                groundSpeed[p] = Vector3.Distance(at, was) / (steps * MatchManager.StepSeconds) / FieldManager.ONE_YARD;
            if (steps > 0) lastPosition[p] = at;
        }
        // Without a fixed step the same state would be sampled twice.
        if (!Game.IsPassOrRPO || steps == 0) return;
        int phase;
        if (!match.play.ballWasThrown && Game.BallIsNotThrownKickedOrHandedOff) phase = 0;
        else if (BallManager.instance is { ballState: BallState.InAirPass }) phase = 1;
        else return;
        int step = match.playTimer;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (RoleOf(p) is not { } role) continue;
            var c = cells[(int)role, phase];
            c.Samples++;
            c.Rules[(int)p.speedRule]++;
            // Without an animation the field's own value is used, so such a player does not count
            // as a mismatch.
            float applied = p.anim?.Speed ?? p.playbackSpeed;
            c.Applied += applied;
            c.FieldSpeed += p.playbackSpeed;
            if (MathF.Abs(applied - p.playbackSpeed) > 1e-3f) c.Mismatch++;
            float k = PlayerAI.FatigueFactor(p.fatigue);
            float generic = DifficultyManager.GetGenericSpeedMultiplyer(p.onUserTeam);
            c.BaseRule += PlayerAI.StartOfPlaySpeed(k * (p.animatorSpeed + p.routeSpeedModifier) * generic, step);
            c.CoverRule += PlayerAI.StartOfPlaySpeed(p.animatorSpeed * DifficultyManager.GetPassCoverageSpeedMultiplyer(), step);
            c.SpeedValue += p.speedParameter * 0.5f;
            var to = new Vector3(p.target.X - p.trans.Position.X, 0f, p.target.Z - p.trans.Position.Z);
            // The cosine between his facing and his way: 1 straight on, 0 side on, -1 backwards. A
            // target on his own spot has no direction and gives 0.
            float r = to.LengthSquared() > 1e-10f ? Vector3.Dot(Vector3.Normalize(to), p.trans.Forward) : 0f;
            // Under 0.35 either way means facing roughly 70 to 110 degrees off his way.
            if (!p.isStrafing && !p.reachedGoal && MathF.Abs(r) < 0.35f) c.Floored++;
            // Below 0.9 is more than about 26 degrees off, so r = 0.2 counts here and as floored.
            if (!p.isStrafing && !p.reachedGoal && r < 0.9f) c.Turning++;
            if (p.reachedGoal) c.AtGoal++;
            if (p.anim is not null && !p.IsInLocomotion()) c.OutOfLocomotion++;
            float t = p.TurnRate(p.angleParameter);
            c.TurnRate += t == 0f ? p.turnSpeed : t;
            if (p.isStrafing) c.Strafing++;
            c.Ground += groundSpeed.GetValueOrDefault(p);
            if (p.coverageOn is { } man)
            {
                c.CoverCount++;
                c.CoverGround += groundSpeed.GetValueOrDefault(man);
                // The direction's sign makes this work both ways: with -1, a defender at Z 12 and
                // his man at Z 10 give 2 * -1 = -2, so he is short of him.
                if ((p.trans.Position.Z - man.trans.Position.Z) * Game.OffensiveFieldDirection < 0f) c.Behind++;
            }
            if (role == Role.Receiver) continue;
            TrackShuffleExit(p, step, to);
        }
    }

    // From the step he stops shuffling until he faces within 30 degrees of his way.
    private void TrackShuffleExit(PlayerAI p, int step, Vector3 to)
    {
        bool strafing = p.isStrafing;
        if (wasStrafing.GetValueOrDefault(p) && !strafing)
        {
            shuffleExits++;
            leftShuffleAt[p] = step;
        }
        wasStrafing[p] = strafing;
        // A defender who shuffles again before coming round keeps his entry, and his next exit
        // overwrites it with the later step.
        if (strafing || !leftShuffleAt.TryGetValue(p, out int from)) return;
        exitSamples++;
        exitGround += groundSpeed.GetValueOrDefault(p);
        if (p.coverageOn is { } man) exitReceiverGround += groundSpeed.GetValueOrDefault(man);
        bool facing = to.LengthSquared() > 1e-10f && Vector3.Dot(Vector3.Normalize(to), p.trans.Forward) > 0.866f;
        // After 150 steps without facing his way he is dropped: he stays in shuffleExits but not
        // in cameRound, which lowers the printed share.
        if (!facing && step - from < 150) return;
        if (facing)
        {
            cameRound++;
            comeRoundSteps += step - from;
        }
        leftShuffleAt.Remove(p);
    }

    public void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("movement on pass plays by role (share of frames by playback rule; speeds are playback unless y/s):");
        for (int phase = 0; phase < Phases; phase++)
            for (int role = 0; role < Roles; role++)
            {
                var c = cells[role, phase];
                // At least 1, so a cell without samples prints zeros instead of dividing by zero.
                double n = Math.Max(1, c.Samples);
                var rules = new System.Text.StringBuilder();
                for (int i = 0; i < c.Rules.Length; i++)
                    if (c.Rules[i] > 0) rules.Append(inv, $" {(PlaybackRule)i} {100 * c.Rules[i] / n:0}%");
                Console.WriteLine(string.Create(inv, $"  {phaseNames[phase]}, {roleNames[role],-9}: applied {c.Applied / n:0.000} (field {c.FieldSpeed / n:0.000}, differs {100 * c.Mismatch / n:0}%), base rule {c.BaseRule / n:0.000}, coverage rule {c.CoverRule / n:0.000}; speed value {c.SpeedValue / n:0.00}, floor holds {100 * c.Floored / n:0}%, facing off his way {100 * c.Turning / n:0}%, at his goal {100 * c.AtGoal / n:0}%, out of the running state {100 * c.OutOfLocomotion / n:0}%, turn rate {c.TurnRate / n:0.0}, shuffling {100 * c.Strafing / n:0}%; ground {c.Ground / n:0.0} y/s against his receiver's {c.CoverGround / Math.Max(1, c.CoverCount):0.0}, short of him {100 * c.Behind / Math.Max(1, c.CoverCount):0}%;{rules}"));
            }
        double exits = Math.Max(1, shuffleExits), samples = Math.Max(1, exitSamples);
        Console.WriteLine(string.Create(inv, $"  shuffle exits {shuffleExits:0}: came round within 30 degrees {100 * cameRound / exits:0}% in {comeRoundSteps / Math.Max(1, cameRound) * MatchManager.StepSeconds:0.00} s; meanwhile ground {exitGround / samples:0.0} y/s against his receiver's {exitReceiverGround / samples:0.0}"));
    }
}
