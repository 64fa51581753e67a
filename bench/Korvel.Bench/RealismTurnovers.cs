/*
 * Tallies turnover figures over many plays by watching a match from outside. The caller runs
 * Observe once a step with the play's active flag before and after; it latches each event of the
 * play once and adds to running totals. Touches of a pass arrive separately, through the ball's
 * PassTouched event, and share the same latches, so the reset at the start of a play governs both
 * paths. A fumble goes from OnFumble to either OnRecovery or the unrecovered count when the play
 * ends. Print turns the totals into rates and is meant for the end, since nothing clears the
 * totals.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// Where turnovers come from: for passes, how close the nearest defender is to the receiver when the ball meets him,
/// what the defenders' touches are and what the roll gives them, and what becomes of tipped balls; for fumbles, where the
/// ball comes loose, who is nearest it, who falls on it and how long that takes. Watched from outside the match.
/// </summary>
internal sealed class RealismTurnovers
{
    /// <summary>
    /// The ball whose PassTouched event is currently subscribed to; compared by reference to notice
    /// when the match has a new one.
    /// </summary>
    private BallManager? watched;
    /// <summary>
    /// Latches for the current play: each lets its event count once, however many steps the
    /// condition stays true. They are cleared when a play becomes active.
    /// </summary>
    private bool fumbleSeen, recoverySeen, deflectedSeen, throwSeen;
    /// <summary>
    /// The match's playTimer when the fumble was seen; OnRecovery subtracts it to get the steps the
    /// ball was loose.
    /// </summary>
    private int fumbleStep;
    private bool fumbleBehindLine;
    private PlayerAI? fumbler;

    /// <summary>
    /// Counts are kept as doubles so that the divisions in Print give fractions instead of whole
    /// numbers.
    /// </summary>
    private double attempts, touchesReceiver, receiverTight, receiverNear, receiverOpen, defenderTouches, defenderBodyTouches,
        defenderIntClipTouches, defenderIntThreshold, interceptions, firstTouchDefender, deflections, deflectedCaught, deflectedIntercepted,
        drops, defendersInClip, defendersInSwat, passesWithDefenderClip;

    private double fumbles, fumblesBehindLine, nearestOffense, nearestDefense, offenseNearer, offenseWithin3, defenseWithin3,
        recoveredOffense, recoveredDefense, recoveredFumbler, recoverySteps, unrecovered, unrecoveredOut, recoveredBehindDefense, recoveredBehindOffense;
    private readonly Dictionary<PlayEndType, int> unrecoveredEnds = new();

    /// <summary>A defender's touches in an interception clip by the traffic round him: (within 1.5, 1.5 to 3, 20+ yards deep).</summary>
    private readonly SortedDictionary<(int tight, int outer, bool deep), (int touches, int caught)> defenderTraffic = new();

    /// <summary>
    /// Compares the two flags to find the play's edges: false then true is its start, true then
    /// false its end. The order inside matters: latches are reset first, and a fumble is handled
    /// before a recovery, so both can be recorded in one step.
    /// </summary>
    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (BallManager.instance is { } ball && ball != watched)
        {
            // The old ball's handler is removed before the new one is added, so one touch is never
            // counted through two subscriptions.
            if (watched is not null) watched.PassTouched -= OnPassTouched;
            watched = ball;
            ball.PassTouched += OnPassTouched;
        }
        if (!activeBefore && active)
        {
            fumbleSeen = recoverySeen = deflectedSeen = throwSeen = false;
            fumbler = null;
            firstToucher = null;
        }
        // The step on which a play ends still passes, because the unrecovered fumble below is
        // recorded there.
        if (!active && !activeBefore) return;
        // An attempt counts once the ball is actually in the air as a pass; plays with runningPat
        // set are left out here and in OnPassTouched.
        if (active && !throwSeen && match.play.ballWasThrown && BallManager.instance is { ballState: BallState.InAirPass } && !match.runningPat)
        {
            throwSeen = true;
            attempts++;
        }
        if (active && throwSeen && !deflectedSeen && BallManager.instance is { ballState: BallState.InAirPass })
        {
            // Defenders already in a clip for this ball: which kind.
            bool any = false;
            // This first pass only asks whether any defender qualifies; the kinds are counted
            // below, once per ball.
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || p.CatchAnimationInt == 0 || !p.isGoingForThrownBall) continue;
                any = true;
            }
            if (any && !passClipCounted)
            {
                // The snapshot is taken on the first step with a defender in a clip. If two are in
                // clips then, one of them in an interception clip, each total gains 1; a third who
                // starts a step later is not added.
                passClipCounted = true;
                passesWithDefenderClip++;
                foreach (var p in MatchSession.Current.Players.All)
                {
                    if (p.onOffense || p.CatchAnimationInt == 0 || !p.isGoingForThrownBall) continue;
                    if (p.IsIntAnimation()) defendersInClip++;
                    else defendersInSwat++;
                }
            }
        }
        if (!activeBefore && active) passClipCounted = false;
        if (active && match.fumbleOccured && !fumbleSeen && match.Stats is { } stats) OnFumble(match, stats);
        if (active && fumbleSeen && !recoverySeen && PlayersManager.instance?.ballHolderScript is { } holder) OnRecovery(match, holder);
        // The play ended with nobody seen holding the ball after the fumble, so the way it ended
        // is recorded instead.
        if (activeBefore && !active && fumbleSeen && !recoverySeen)
        {
            unrecovered++;
            var end = match.play.playEndType;
            unrecoveredEnds[end] = unrecoveredEnds.GetValueOrDefault(end) + 1;
            if (end is PlayEndType.OOB or PlayEndType.OOB_In_Endzone) unrecoveredOut++;
        }
    }

    private bool passClipCounted;
    private PlayerAI? firstToucher;
    private double sameManAgain, sameManCaughtAgain, caughtWithDefenderClose;

    /// <summary>
    /// Sorts one touch into the totals. A touch is "first" while no tip or drop has been seen in
    /// the play, so a receiver who tips the ball and then catches it adds one to deflections,
    /// sameManAgain, sameManCaughtAgain and deflectedCaught.
    /// </summary>
    private void OnPassTouched(PlayerAI player, BallTouch touch)
    {
        if (MatchManager.instance is not { } match || match.runningPat || BallManager.instance is not { } ball) return;
        var s = ball.Situation(player, match.playTimer);
        bool first = !deflectedSeen;
        if (first) firstToucher = player;
        else if (player == firstToucher)
        {
            sameManAgain++;
            if (touch is BallTouch.Caught or BallTouch.Intercepted) sameManCaughtAgain++;
        }
        if (touch == BallTouch.Caught)
        {
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || !p.isGoingForThrownBall || !p.IsIntAnimation()) continue;
                // The ball's height is set to zero so that a ball caught overhead does not look
                // farther from a defender than it is along the ground.
                if (Vector3.Distance(p.trans.Position, ball.trans.Position with { Y = 0f }) < FieldManager.ONE_YARD * 1.5f)
                {
                    caughtWithDefenderClose++;
                    // One close defender is enough: the total counts catches, not defenders.
                    break;
                }
            }
        }
        // Only the touch that first tips the ball counts here, while drops further down count on
        // later touches too.
        if (touch is BallTouch.Deflected or BallTouch.Dropped) deflections += first ? 1 : 0;
        if (!first)
        {
            if (touch == BallTouch.Caught) deflectedCaught++;
            if (touch == BallTouch.Intercepted) deflectedIntercepted++;
        }
        if (touch == BallTouch.Intercepted) interceptions++;
        if (touch == BallTouch.Dropped) drops++;
        if (player.onOffense && first)
        {
            touchesReceiver++;
            // The three cases exclude each other, so receiverNear holds only touches with nobody
            // tight.
            if (s.Tight > 0) receiverTight++;
            else if (s.Near > 0) receiverNear++;
            else receiverOpen++;
        }
        if (!player.onOffense)
        {
            defenderTouches++;
            if (first) firstTouchDefender++;
            if (s.InInterceptionAnimation)
            {
                defenderIntClipTouches++;
                // A threshold below zero counts as no chance, so it can't pull the mean down past
                // that.
                defenderIntThreshold += Math.Max(0, CatchRoll.Threshold(s));
                // Near includes the tight opponents, so they are subtracted: Tight 1, Near 3 at 22
                // yards gives the key (1, 2, true), printed as "1/2d".
                var key = (s.Tight, s.Near - s.Tight, s.YardsDownfield >= 20);
                var (n, c) = defenderTraffic.GetValueOrDefault(key);
                defenderTraffic[key] = (n + 1, c + (touch == BallTouch.Intercepted ? 1 : 0));
            }
            else defenderBodyTouches++;
        }
        // Set last, so that the tip itself is still treated as a first touch above.
        if (touch is BallTouch.Deflected or BallTouch.Dropped) deflectedSeen = true;
    }

    /// <summary>
    /// Records where the ball came loose and measures every player's ground distance to it in
    /// yards. The fumbler is found by matching the offense's team index with the one in the stats.
    /// </summary>
    private void OnFumble(MatchManager match, MatchStatsManager stats)
    {
        fumbleSeen = true;
        fumbles++;
        fumbleStep = match.playTimer;
        if (BallManager.instance is not { } ball) return;
        var at = new Vector2(ball.trans.Position.X, ball.trans.Position.Z);
        fumbleBehindLine = FieldManager.IsBehindLineOfScrimmage(ball.trans.Position.Z);
        if (fumbleBehindLine) fumblesBehindLine++;
        float o = float.MaxValue, d = float.MaxValue;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense && p.indexOnTeam == stats.PlayerIndex_Fumble) fumbler = p;
            float yards = Vector2.Distance(at, new Vector2(p.trans.Position.X, p.trans.Position.Z)) / FieldManager.ONE_YARD;
            if (p.onOffense) o = MathF.Min(o, yards);
            else d = MathF.Min(d, yards);
            if (yards < 3f)
            {
                if (p.onOffense) offenseWithin3++;
                else defenseWithin3++;
            }
        }
        // The cap at 30 yards keeps one far-off player, or a side with no players left at
        // float.MaxValue, from swamping the mean.
        nearestOffense += MathF.Min(o, 30f);
        nearestDefense += MathF.Min(d, 30f);
        if (o < d) offenseNearer++;
    }

    /// <summary>
    /// Runs for the first ball holder seen after the fumble. A fumble at playTimer 120 held again
    /// at 165 adds 45 steps.
    /// </summary>
    private void OnRecovery(MatchManager match, PlayerAI holder)
    {
        recoverySeen = true;
        recoverySteps += match.playTimer - fumbleStep;
        bool behind = fumbleBehindLine;
        if (holder.onOffense)
        {
            recoveredOffense++;
            if (behind) recoveredBehindOffense++;
        }
        else
        {
            recoveredDefense++;
            if (behind) recoveredBehindDefense++;
        }
        if (holder == fumbler) recoveredFumbler++;
    }

    /// <summary>
    /// The quarterback figures come from the caller and stand beside the passes counted here.
    /// Divisors are raised to at least 1, so an empty run prints zeros instead of NaN.
    /// </summary>
    public void Print(int teamGames, double qbAttempts, double qbInterceptions)
    {
        var inv = CultureInfo.InvariantCulture;
        double perTeam = Math.Max(1, teamGames), passes = Math.Max(1, attempts), touches = Math.Max(1, touchesReceiver);
        Console.WriteLine("where the turnovers come from:");
        Console.WriteLine(string.Create(inv, $"  pass attempts {qbAttempts / perTeam:0.0} a team game, intercepted {100 * qbInterceptions / Math.Max(1, qbAttempts):0.00}% of them (real ~2.3%); passes seen {attempts / perTeam:0.0}, tipped by anyone first {100 * deflections / passes:0.0}%, dropped {100 * drops / passes:0.0}%"));
        // "Within 3" means 1.5 to 3 yards here: 60 tight, 30 near and 10 open touches print as
        // 60%, 30% and 10%.
        Console.WriteLine(string.Create(inv, $"  at the receiver's first touch a defender within 1.5 yards {100 * receiverTight / touches:0}%, within 3 {100 * receiverNear / touches:0}%, nobody {100 * receiverOpen / touches:0}% ({touchesReceiver / passes * 100:0}% of passes reach a receiver first)"));
        Console.WriteLine(string.Create(inv, $"  defenders' touches {100 * defenderTouches / passes:0.0}% of passes (first touch {100 * firstTouchDefender / passes:0.0}%): in an interception clip {defenderIntClipTouches / passes * 100:0.0}% with a mean roll chance {defenderIntThreshold / Math.Max(1, defenderIntClipTouches) / CatchRoll.RollRange * 100:0}%, body or swat {defenderBodyTouches / passes * 100:0.0}%"));
        Console.WriteLine(string.Create(inv, $"  passes with a defender in a catch clip {100 * passesWithDefenderClip / passes:0.0}% (defenders in interception clips {defendersInClip / passes:0.00}, in swats {defendersInSwat / passes:0.00} a pass); tipped balls then caught {deflectedCaught:0}, intercepted {deflectedIntercepted:0} of {deflections:0}"));
        Console.WriteLine(string.Create(inv, $"  the first man to touch a pass touched it again after it was tipped {sameManAgain:0} times and then held it {sameManCaughtAgain:0}; catches with a defender in an interception clip within 1.5 yards of the ball {caughtWithDefenderClose:0}"));
        Console.WriteLine("  defenders' interception-clip touches by opponents within 1.5 / 1.5-3 yards (d: 20+ yards deep): "
            + string.Join(", ", defenderTraffic.Select(e => $"{e.Key.tight}/{e.Key.outer}{(e.Key.deep ? "d" : "")} {e.Value.touches} ({e.Value.caught} caught)")));
        double f = Math.Max(1, fumbles);
        Console.WriteLine(string.Create(inv, $"  fumbles {fumbles / perTeam:0.00}: behind the line {100 * fumblesBehindLine / f:0}%; nearest offense {nearestOffense / f:0.0} yards, defense {nearestDefense / f:0.0}, offense nearer {100 * offenseNearer / f:0}%; within 3 yards offense {offenseWithin3 / f:0.0}, defense {defenseWithin3 / f:0.0}"));
        var ends = string.Join(", ", unrecoveredEnds.Select(e => $"{e.Key} {e.Value}"));
        // The mean number of steps is taken over recovered fumbles only; those nobody held have no
        // recovery time.
        Console.WriteLine(string.Create(inv, $"  recovered by the offense {100 * recoveredOffense / f:0}% (the fumbler {100 * recoveredFumbler / f:0}%, from behind the line {recoveredBehindOffense:0}), the defense {100 * recoveredDefense / f:0}% (from behind the line {recoveredBehindDefense:0}), after {recoverySteps / Math.Max(1, recoveredOffense + recoveredDefense):0} steps; nobody {100 * unrecovered / f:0}% ({ends})"));
    }
}
