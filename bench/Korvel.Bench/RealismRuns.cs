/*
 * Follows each run from the snap to its end and reports how it was stopped, with the runs that
 * lost yards beside all runs. Observe resets the per-play fields when a play becomes active, fills
 * them step by step while it lasts, and on the change to inactive has Add fold them into the
 * tallies, provided the ball was handed off and not turned over. Counters for blockers and claimed
 * defenders are instead raised during the play, so they also include runs that the tallies leave
 * out. Print turns the sums into averages and leaves them unchanged.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// Who stops the runs behind the line: on every run the handoff (its step, the runner's depth), the first tackle
/// begun on the runner (when, how deep, by whom: his kind of player, whether any blocker had touched him, whether
/// he lined up on the side the runner went or the other), the defenders nobody blocked a second into the run, what
/// the offense's other men are doing at that first tackle, the defenders a blocker claimed just after the snap, and
/// each kind of run's share of losses. The runs that lost yards (by the spot) beside all runs. Watched from outside
/// the match.
/// </summary>
internal sealed class RealismRuns
{
    /// <summary>
    /// Defenders seen engaged in a block at any time in this play, and those a blocker had claimed
    /// early in it. Both are emptied at the snap.
    /// </summary>
    private readonly HashSet<PlayerAI> touched = new(), claimedAtSnap = new();
    private bool claimsTaken;
    private double claimedTacklers, claimedTacklerSamples;
    private readonly Dictionary<PlayerAI, float> snapX = new();
    private bool run, handedOff, attempted;
    private int handoffStep;
    private float snapBallOn, snapHash, handoffDepth;
    /// <summary>
    /// Describes the first tackle of the current play. It is not cleared at the snap and means
    /// something only while attempted is true.
    /// </summary>
    private (string kind, bool blocked, bool playside, float depth, int steps, float lateral) first;
    private int freeAtOneSecond;
    /// <summary>
    /// NaN marks a value not yet taken in this play. holeDepth needs no mark, as it is written
    /// together with holeAcross and read only when that is set.
    /// </summary>
    private float depthHalf = float.NaN, depthOne = float.NaN, holeAcross = float.NaN, holeDepth;
    private string kind = "";
    private readonly Dictionary<string, (double all, double lost)> byKind = new();

    /// <summary>
    /// Sums over handed-off runs. Attempted, DepthSamples and Holes count the runs that supplied
    /// the matching values, since a short run may lack some of them.
    /// </summary>
    private sealed class Tally
    {
        public double Plays, Handoffs, HandoffStep, HandoffDepth, Attempted, AttemptSteps, AttemptDepth, Unblocked, Playside, Lateral,
            FreeAtOneSecond, DepthHalf, DepthOne, DepthSamples, HoleAcross, HoleDepth, Holes;
        public readonly Dictionary<string, double> Kinds = new();
    }

    private readonly Tally all = new(), lost = new();

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match || PlayersManager.instance is not { } squads) return;
        if (!activeBefore && active)
        {
            run = match.play.playType == PlayType.Run && match.play.playTypeSpecific != PlayTypeSpecific.QB_Kneel && !match.runningPat;
            handedOff = attempted = false;
            touched.Clear();
            claimedAtSnap.Clear();
            claimsTaken = false;
            snapX.Clear();
            snapBallOn = match.ballOn;
            snapHash = match.ballHashPosition;
            // -1 stands for not counted yet, because 0 free defenders is a real result.
            freeAtOneSecond = -1;
            depthHalf = depthOne = holeAcross = float.NaN;
            var concept = match.play.savedOffPlay?.GetPlayConcept();
            // The concept with optional marks for a toss and a shifted hole, so one concept can
            // appear as up to four kinds in the report.
            kind = $"{concept}{(Game.IsTossPlay ? " toss" : "")}{(match.play.runnerHoleOffset != 0 ? " hole" : "")}";
            // Positions at the snap are kept because the side a tackler lined up on can't be told
            // from where he makes the tackle.
            if (run) foreach (var d in Game.DefensivePlayers) if (d is not null) snapX[d] = d.trans.Position.X;
        }
        if (!run) return;
        if (active)
        {
            // Comes before the tackle check below, so a tackler engaged on that very step counts
            // as blocked, as does one who has since shed his blocker.
            foreach (var d in Game.DefensivePlayers) if (d is not null && d.isEngagedInBlock) touched.Add(d);
            // Taken once, at the first observation from step 3 on. A run that ends sooner adds
            // neither claims nor a play to the average.
            if (!claimsTaken && match.playTimer >= 3)
            {
                claimsTaken = true;
                foreach (var d in Game.DefensivePlayers) if (d is not null && d.blockerAssginedToThisDefender is not null) claimedAtSnap.Add(d);
                snapClaims += claimedAtSnap.Count;
                snapBox += Game.DefensivePlayers.Count(d => d is not null && d.savedStance != Stance.DB);
                snapPlays++;
            }
            var holder = squads.ballHolderScript;
            // The handoff is the first step on which an offensive player other than number 5 in
            // the formation holds the ball. The measurements below count their steps from here.
            if (!handedOff && holder is { onOffense: true } && holder.indexInFormation != 5)
            {
                handedOff = true;
                handoffStep = match.playTimer;
                handoffDepth = PastLine(holder.trans.Position.Z);
            }
            // Fifty steps are taken as one second. Without a ball holder at that moment the result
            // is 0 and stands, whereas the depth and hole samples below wait for a holder.
            if (handedOff && freeAtOneSecond < 0 && match.playTimer - handoffStep >= 50) freeAtOneSecond = CountFree(holder);
            if (handedOff && holder is not null && float.IsNaN(holeAcross) && match.playTimer - handoffStep >= 3)
            {
                // Where the runner is heading three steps after the handoff, relative to where he
                // is: sideways without regard to side, and downfield with a sign, so a target
                // behind him gives a negative depth.
                holeAcross = MathF.Abs(holder.target.X - holder.trans.Position.X) / FieldManager.ONE_YARD;
                holeDepth = PastLine(holder.target.Z) - PastLine(holder.trans.Position.Z);
            }
            // Tested before the one-second sample and under a lower limit, so whenever depthOne is
            // set depthHalf is set as well. Add relies on that.
            if (handedOff && holder is not null && float.IsNaN(depthHalf) && match.playTimer - handoffStep >= 25) depthHalf = PastLine(holder.trans.Position.Z);
            if (handedOff && holder is not null && float.IsNaN(depthOne) && match.playTimer - handoffStep >= 50) depthOne = PastLine(holder.trans.Position.Z);
            if (!attempted && handedOff && holder is not null && MatchSession.Current.Players.Tackler is { isTackling: true } tackler && !tackler.onOffense)
            {
                attempted = true;
                // Multiplying by the runner's side makes the tackler's alignment positive when
                // both are on the same side of the hash. With the runner to the left (-1), a man
                // who lined up 3 yards left gives -3 * -1 = 3, and one 2 yards right gives -2. A
                // runner exactly on the hash gives 0, which is not playside.
                float side = MathF.Sign(holder.trans.Position.X - snapHash);
                float lateral = (snapX.GetValueOrDefault(tackler, snapHash) - snapHash) * side / FieldManager.ONE_YARD;
                CountBlockers(holder, tackler);
                claimedTacklerSamples++;
                if (claimedAtSnap.Contains(tackler)) claimedTacklers++;
                first = (Kind(tackler), touched.Contains(tackler), lateral > 0f, PastLine(holder.trans.Position.Z), match.playTimer - handoffStep, lateral);
            }
        }
        if (activeBefore && !active)
        {
            // Turnovers and runs that never reached a second ball carrier stay out of both tallies
            // and the table by kind.
            if (match.turnover || !handedOff) return;
            Add(all);
            // No gain is not a loss. A losing run goes into both tallies, so the first printed row
            // includes the second.
            bool lostYards = match.lastPlayYardsGained < 0;
            if (lostYards) Add(lost);
            var (a, l) = byKind.GetValueOrDefault(kind);
            byKind[kind] = (a + 1, l + (lostYards ? 1 : 0));
        }
    }

    // At the first tackle of a lost run: what the offense's other men are doing, by group (line, the rest), and how
    // near the tackler the nearest one that blocks nobody stands.
    private readonly double[] blockerStates = new double[6];
    private double blockerSamples, idleNearest, idleNearestSamples;

    /// <summary>
    /// Runs at the first tackle of each handed-off run, before the yardage is known, so its totals
    /// cover gains as well as losses.
    /// </summary>
    private void CountBlockers(PlayerAI holder, PlayerAI tackler)
    {
        blockerSamples++;
        float nearest = float.MaxValue;
        foreach (var o in Game.OffensivePlayers)
        {
            if (o is null || o == holder || o.indexInFormation == 5) continue;
            // The group offset plus the state picks the slot: 0 to 2 for the first five in the
            // formation, 3 to 5 for the others. A man outside the line who has a target but no
            // contact lands in 3 + 1 = 4.
            int g = o.indexInFormation <= 4 ? 0 : 3;
            int s = o.isEngagedInBlock ? 0 : o.blockTarget is not null || o.initialBlockTarget is not null ? 1 : 2;
            blockerStates[g + s]++;
            if (s == 2) nearest = MathF.Min(nearest, Vector3.Distance(o.trans.Position, tackler.trans.Position) / FieldManager.ONE_YARD);
        }
        // Nothing is added when every man had a block or a target, so the average distance has its
        // own count.
        if (nearest < float.MaxValue)
        {
            idleNearest += nearest;
            idleNearestSamples++;
        }
    }

    private double snapClaims, snapBox, snapPlays;

    /// <summary>
    /// Counts defenders never engaged so far who stand less than 5 yards from the runner along each
    /// axis. The area is a square: a man 4 yards across and 4 deep counts although he is about 5.7
    /// yards away.
    /// </summary>
    private int CountFree(PlayerAI? holder)
    {
        int n = 0;
        if (holder is null) return 0;
        foreach (var d in Game.DefensivePlayers)
            if (d is not null && !d.isEngagedInBlock && !touched.Contains(d) && MathF.Abs(d.trans.Position.Z - holder.trans.Position.Z) < 5f * FieldManager.ONE_YARD
                && MathF.Abs(d.trans.Position.X - holder.trans.Position.X) < 5f * FieldManager.ONE_YARD) n++;
        return n;
    }

    private static string Kind(PlayerAI p) => p.savedStance switch
    {
        Stance.OL_DL => "line",
        Stance.LB => "backer",
        Stance.DB => "back",
        _ => "other",
    };

    private void Add(Tally t)
    {
        t.Plays++;
        t.Handoffs++;
        t.HandoffStep += handoffStep;
        t.HandoffDepth += handoffDepth;
        // A run over before the one-second mark adds 0 here but still counts in the divisor, which
        // lowers the average.
        t.FreeAtOneSecond += Math.Max(freeAtOneSecond, 0);
        if (!float.IsNaN(holeAcross))
        {
            t.Holes++;
            t.HoleAcross += holeAcross;
            t.HoleDepth += holeDepth;
        }
        // Both depths are added only for runs that lasted to the later mark, so the two printed
        // averages describe the same runs and can be compared.
        if (!float.IsNaN(depthOne))
        {
            t.DepthSamples++;
            t.DepthHalf += depthHalf;
            t.DepthOne += depthOne;
        }
        // A run can end without a defender's tackle being seen, for instance out of bounds. The
        // tackle averages then divide by Attempted instead of Plays.
        if (!attempted) return;
        t.Attempted++;
        t.AttemptSteps += first.steps;
        t.AttemptDepth += first.depth;
        if (!first.blocked) t.Unblocked++;
        if (first.playside) t.Playside++;
        t.Lateral += first.lateral;
        t.Kinds[first.kind] = t.Kinds.GetValueOrDefault(first.kind) + 1;
    }

    /// <summary>
    /// Yards beyond the spot at the snap, positive towards the offense's goal to reach and negative
    /// in the backfield, whichever way it is going.
    /// </summary>
    private float PastLine(float z) => (z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;

    public void Print()
    {
        Console.WriteLine("who stops the runs (handed-off runs; the first tackle begun on the runner):");
        Line("all runs  ", all);
        Line("lost yards", lost);
        var inv = CultureInfo.InvariantCulture;
        double b = Math.Max(blockerSamples, 1);
        Console.WriteLine(string.Create(inv, $"  the offense at the first tackle of a run: line engaged {blockerStates[0] / b:0.0}, going for a man {blockerStates[1] / b:0.0}, blocking nobody {blockerStates[2] / b:0.0}; others {blockerStates[3] / b:0.0} / {blockerStates[4] / b:0.0} / {blockerStates[5] / b:0.0}; nearest man blocking nobody {idleNearest / Math.Max(idleNearestSamples, 1):0.0} y from the tackler"));
        Console.WriteLine(string.Create(inv, $"  defenders claimed by a blocker just after the snap {snapClaims / Math.Max(snapPlays, 1):0.0} of {snapBox / Math.Max(snapPlays, 1):0.0} not in the secondary; first tacklers claimed then {100 * claimedTacklers / Math.Max(claimedTacklerSamples, 1):0}%"));
        Console.WriteLine("  by kind (runs, lost %): " + string.Join(", ", byKind.OrderByDescending(k => k.Value.all)
            .Select(k => string.Create(inv, $"{k.Key} {k.Value.all} {100 * k.Value.lost / Math.Max(k.Value.all, 1):0}%"))));
    }

    private static void Line(string label, Tally t)
    {
        var inv = CultureInfo.InvariantCulture;
        // Two divisors: n for values each tallied run has, a for those that need a tackle. The
        // floor of 1 prints zeros for an empty tally.
        double n = Math.Max(t.Plays, 1), a = Math.Max(t.Attempted, 1);
        string kinds = string.Join(" ", t.Kinds.OrderByDescending(k => k.Value).Select(k => string.Create(inv, $"{k.Key} {100 * k.Value / a:0}%")));
        Console.WriteLine(string.Create(inv,
            $"  {label} {t.Plays,5}: handoff at step {t.HandoffStep / n:0}, {t.HandoffDepth / n:0.0} y past the line, {t.DepthHalf / Math.Max(t.DepthSamples, 1):0.0} y half a second later and {t.DepthOne / Math.Max(t.DepthSamples, 1):0.0} y a second later; aiming {t.HoleAcross / Math.Max(t.Holes, 1):0.0} y across and {t.HoleDepth / Math.Max(t.Holes, 1):0.0} y on; free defenders within 5 y of him a second later {t.FreeAtOneSecond / n:0.00}; first tackle {t.AttemptSteps / a * MatchManager.StepSeconds:0.00} s after the handoff at {t.AttemptDepth / a:0.0} y, by {kinds}; never blocked {100 * t.Unblocked / a:0}%, lined up on the runner's side {100 * t.Playside / a:0}% ({t.Lateral / a:0.0} y)"));
    }
}
