/*
 * Samples run and pass plays as they happen and keeps sums that Print divides by team games or by
 * the matching count. Observe resets the per-play state at the snap, passes a newly begun tackle
 * to OnAttempt, lets SamplePursuit and SampleNoTackle look at the defenders while play is active,
 * and calls OnWhistle when it stops. OnAttempt leaves behind who was hit, where, and whether the
 * last tackle held; OnWhistle combines those marks with the final spot to get the yards gained
 * afterwards. The marks belong to one runner, so both methods clear them when the ball turns out
 * to be with another man.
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
/// Where the tackles begun go and where the long gains come from, on runs and passes: every tackle attempt with its
/// approach class, the break roll's inputs and chance against what happened, attempts on a quarterback whose throw
/// still goes out, what runners gain after first contact and after a broken tackle, held tackles that did not end the
/// play, how the runs spread, what keeps a free pursuer near the runner from starting a tackle, how the pursuers aim
/// (their aim point against where the runner is a second later), defenders still held in blocks on long runs, and
/// the touchdowns nobody touched. Watched from outside the match.
/// </summary>
internal sealed class RealismTackles
{
    /// <summary>
    /// contactRunner is the man the contact marks describe; a new runner starts with none.
    /// </summary>
    private PlayerAI? lastTackler, contactRunner;
    /// <summary>
    /// Together with lastTackler this identifies an attempt, so one that lasts many steps is
    /// counted once.
    /// </summary>
    private long lastTackleStep = -1;
    private PlayType snapType;
    /// <summary>
    /// World positions along the field. The last three are not reset at the snap and may be read
    /// only when contact, anyBroken or lastHeld says that they belong to this play.
    /// </summary>
    private float snapBallOn, contactZ, lastBrokenZ, lastHeldZ;
    private bool contact, anyBroken, lastHeld, redZone, attemptOnThrower;
    /// <summary>
    /// heldStep is the step on which the last held tackle began, or -1 once its approach has been
    /// measured.
    /// </summary>
    private int firstContactStep, heldStep = -1;
    private double heldApproaches, heldApproachYards, heldApproachSpeed, heldTouchdownOut;

    /// <summary>
    /// Sums over attempts. expectedBroken adds up chances, not events, so it can be set against
    /// broken to compare the formula with what happened.
    /// </summary>
    private double attempts, broken, expectedBroken, alwaysHolds, attemptDistance, onThrower, firstAttempts, firstBroken, firstExpected,
        sumBreakValue, sumTiredTackler, sumTiredRunner, sumChance, sumTackleBreaking, sumTackling;
    private double attemptsBehindLine, brokenBehindLine, attemptsPast10, brokenPast10, redZoneAttempts, redZoneBroken;
    private double playsWithContact, yardsAfterContact, playsWithBroken, yardsAfterBroken, heldPlays, yardsAfterHeld, heldNotTackle;
    /// <summary>
    /// The three "big" counts split the gains of 20 yards or more, with no overlap.
    /// </summary>
    private double bigUntouched, bigAfterBroken, bigContactNoBreak, throwerAttemptsIncomplete, passerOutBehindLine;
    private double runs, runsWithContact, runContactPast, runContactSteps;
    private double touchdowns, untouchedPassTouchdowns, untouchedRunTouchdowns, untouchedAfterCatch, redZoneRunPlays, redZoneRunTouchdowns,
        redZonePassPlays, redZonePassTouchdowns;
    /// <summary>
    /// Runs by yards gained: lost, 0-2, 3-5, 6-9, 10-19 and 20 or more.
    /// </summary>
    private readonly double[] runBuckets = new double[6];
    // Held tackles that may jar the ball loose, those just after a catch, and those that never may (a try, a punt, a turnover, a fumble before).
    private readonly double[] heldNoFumble = new double[3];
    /// <summary>
    /// Indexed by the approach class from 0 to 8; Print lists 1 to 8.
    /// </summary>
    private readonly double[] byClass = new double[9], brokenByClass = new double[9];
    private readonly Dictionary<PlayEndType, int> heldEnds = new();
    /// <summary>
    /// Counts one for each pursuer on each sampled step, so a pursuer who stays close adds many.
    /// </summary>
    private readonly Dictionary<string, int> noTackle = new();

    /// <summary>Each pursuer's aim point a second ago and how far he was from the runner then.</summary>
    private readonly Dictionary<PlayerAI, (Vector3 aim, float distance)> aims = new();
    private int lastSampleStep = -1;
    private double aimSamples, aimAlong, aimAcross, aimMiss, aimClosing, aimBehindRunner, pursuerSamples, pursuersBehind, longRunSamples, defendersInBlocks;

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        // Unlike a plain reset, this falls through, so the step of the snap is sampled as well.
        if (!activeBefore && active)
        {
            snapType = match.play.playType;
            snapBallOn = match.ballOn;
            lastTackler = null;
            lastTackleStep = -1;
            contact = anyBroken = lastHeld = attemptOnThrower = false;
            contactRunner = null;
            heldStep = -1;
            aims.Clear();
            lastSampleStep = -1;
            // Fixed by where the play began, not by where a tackle happens later.
            redZone = YardsFromOwnGoal(match.ballOn) >= 80;
        }
        // The "or" belongs to the pattern and binds tighter than &&, so a running try is excluded
        // for runs and passes alike.
        bool scrimmage = snapType is PlayType.Run or PlayType.Pass && !match.runningPat;
        if (!scrimmage) return;
        // The same man counts again only when his tackle has a new start step, which lets a second
        // try by one defender through.
        if (active && MatchSession.Current.Players.Tackler is { } tackler && (tackler != lastTackler || tackler.stepTackleStarted != lastTackleStep))
        {
            lastTackler = tackler;
            lastTackleStep = tackler.stepTackleStarted;
            if (PlayersManager.instance?.ballHolderScript is { } runner) OnAttempt(match, tackler, runner);
        }
        // Measures how far the runner got in the 13 steps after a held tackle began. A later
        // attempt that is broken clears lastHeld and so cancels the measurement; a later held one
        // restarts it.
        if (active && lastHeld && heldStep >= 0 && match.playTimer - heldStep == 13 && PlayersManager.instance?.ballHolderScript is { } held)
        {
            heldApproaches++;
            heldApproachYards += PastLine(held.trans.Position.Z) - PastLine(lastHeldZ);
            heldApproachSpeed += held.anim?.GetFloat(HashIDs.speedFloat) ?? 0f;
            heldStep = -1;
        }
        if (active)
        {
            SamplePursuit(match);
            SampleNoTackle(match);
        }
        if (activeBefore && !active) OnWhistle(match);
    }

    private static int Direction => Game.OffensiveFieldDirection;

    /// <summary>
    /// Positive is downfield of the snap spot for either direction of play.
    /// </summary>
    private float PastLine(float z) => (z - snapBallOn) / FieldManager.ONE_YARD * Direction;

    private void OnAttempt(MatchManager match, PlayerAI tackler, PlayerAI runner)
    {
        bool held = MatchSession.Current.Record.TackleSucceeds;
        // A break is already in the record's count when it is seen here, so it is taken off: the
        // first tackle of a play, if broken, shows 1 and gives 0 earlier breaks.
        int before = MatchSession.Current.Record.BrokenTackles - (held ? 0 : 1);
        double chance = 0;
        // A diving or idle runner, or one who has already broken two tackles, gets no roll; the
        // chance stays 0 and adds nothing to the expected breaks.
        if (runner.isDiving || runner.IsInIdle() || before > 1) alwaysHolds++;
        else
        {
            int c = DifficultyManager.GetChanceToBreakTackle();
            int b = TackleRules.BreakValue(runner.tackleBreaking, tackler.tackling, c, tackler.fatigue, runner.fatigue, before);
            // Turns the break value into a probability: 24 gives 0.25, while -1 or less gives 0
            // and 99 or more gives 1.
            chance = Math.Clamp(b + 1, 0, 100) / 100.0;
            // Inputs are summed for the first attempt alone, so earlier breaks do not blur the
            // averages.
            if (before == 0)
            {
                firstAttempts++;
                firstExpected += chance;
                if (!held) firstBroken++;
                sumBreakValue += b;
                sumTiredTackler += TackleRules.TiredPoints(tackler.fatigue);
                sumTiredRunner += TackleRules.TiredPoints(runner.fatigue);
                sumChance += c;
                sumTackleBreaking += runner.tackleBreaking;
                sumTackling += tackler.tackling;
            }
        }
        attempts++;
        // The catch is tested first, so a tackle that fits both special groups is filed under the
        // catch.
        if (held) heldNoFumble[MatchSession.Current.Record.JustCaughtPass ? 1 : match.runningPat || Game.IsPunt || Game.IsTurnover || Game.FumbleOccurred ? 2 : 0]++;
        expectedBroken += chance;
        attemptDistance += Vector3.Distance(tackler.trans.Position, runner.trans.Position) / FieldManager.ONE_YARD;
        // A quarterback caught in his wind-up still lets the ball go: the play ends as a pass, not as this tackle.
        if (runner.onOffense && runner.indexInFormation == 5 && PlayersManager.instance is { throwStarted: true } && !match.play.ballWasThrown)
        {
            onThrower++;
            attemptOnThrower = true;
        }
        // Clamped so that an angle class outside 0 to 8 cannot index past the arrays.
        int cls = Math.Clamp((int)tackler.tackleApproachAngle, 0, 8);
        byClass[cls]++;
        float past = PastLine(runner.trans.Position.Z);
        // Exactly on the line counts as behind it, and attempts between the line and 10 yards fall
        // in neither group.
        if (past <= 0f) attemptsBehindLine++;
        if (past >= 10f) attemptsPast10++;
        if (redZone) redZoneAttempts++;
        if (!held)
        {
            broken++;
            brokenByClass[cls]++;
            if (past <= 0f) brokenBehindLine++;
            if (past >= 10f) brokenPast10++;
            if (redZone) redZoneBroken++;
            // Overwritten by each break, so the yards after a broken tackle run from where the
            // last one began.
            lastBrokenZ = runner.trans.Position.Z;
        }
        else
        {
            lastHeldZ = runner.trans.Position.Z;
            heldStep = match.playTimer;
        }
        // Contact counts for the man who ends up with the ball: a quarterback hit as he throws is not the receiver's contact.
        if (runner != contactRunner)
        {
            contactRunner = runner;
            contact = anyBroken = false;
        }
        // Must follow the change of runner above, which would otherwise wipe out the break just
        // recorded.
        if (!held) anyBroken = true;
        if (!contact)
        {
            // Set for the runner's first attempt only, broken or held, so contactZ stays at first
            // contact.
            contact = true;
            contactZ = runner.trans.Position.Z;
            firstContactStep = match.playTimer;
        }
        lastHeld = held;
    }

    private void SamplePursuit(MatchManager match)
    {
        // Samples every 50 steps; the second test keeps a repeated call on the same step from
        // scoring the aims twice.
        if (match.playTimer % 50 != 0 || match.playTimer == lastSampleStep) return;
        lastSampleStep = match.playTimer;
        if (PlayersManager.instance?.ballHolderScript is not { onOffense: true } runner || Game.IsTurnover)
        {
            // Old aims are dropped, since they were meant for a runner who no longer counts.
            aims.Clear();
            return;
        }
        var at = runner.trans.Position;
        // Scores the aims saved at the previous sample against where the runner is now, before new
        // ones replace them.
        foreach (var (p, (aim, distance)) in aims)
        {
            aimSamples++;
            aimAlong += (aim.Z - at.Z) / FieldManager.ONE_YARD * Direction;
            aimAcross += MathF.Abs(aim.X - at.X) / FieldManager.ONE_YARD;
            aimMiss += Vector2.Distance(new(aim.X, aim.Z), new(at.X, at.Z)) / FieldManager.ONE_YARD;
            // Positive when the gap shrank: 12 yards then and 9 now add 3.
            aimClosing += distance - Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), new(at.X, at.Z)) / FieldManager.ONE_YARD;
            if ((aim.Z - at.Z) * Direction < 0f) aimBehindRunner++;
        }
        aims.Clear();
        // No new aims are kept for a runner being tackled or still behind the line, so the next
        // sample has nothing to score.
        if (runner.isTackled || PastLine(at.Z) < 0f) return;
        bool longRun = PastLine(at.Z) >= 10f;
        // Counted once a sample, while blocked defenders are counted by head; their ratio is the
        // average number still blocked.
        if (longRun) longRunSamples++;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            if (longRun && p.isEngagedInBlock) defendersInBlocks++;
            // Leaves the men who are free to chase: not blocked, not already tackling and on their
            // feet.
            if (p.playAssignment != PlayAssignment.TackleBallCarrier || p.isEngagedInBlock || p.isTackling || p.isOnGround) continue;
            float d = Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), new(at.X, at.Z)) / FieldManager.ONE_YARD;
            // Closer than 3 yards there is little pursuit left to judge, and beyond 25 the man is
            // left out as too far away.
            if (d < 3f || d > 25f) continue;
            pursuerSamples++;
            if ((p.trans.Position.Z - at.Z) * Direction < 0f) pursuersBehind++;
            aims[p] = (p.target, d);
        }
    }

    /// <summary>A free pursuer within 2.5 yards of a runner not being tackled: the first of the tackle's conditions that holds him back.</summary>
    private void SampleNoTackle(MatchManager match)
    {
        if (PlayersManager.instance?.ballHolderScript is not { } holder || holder.isTackled) return;
        foreach (var p in MatchSession.Current.Players.All)
        {
            // Compares sides with the holder instead of testing for defense, so it also works
            // after the ball changes hands.
            if (p.onOffense == holder.onOffense || p.playAssignment != PlayAssignment.TackleBallCarrier) continue;
            float dist = Vector3.Distance(p.trans.Position, holder.trans.Position);
            if (dist > 2.5f * FieldManager.ONE_YARD) continue;
            // Unit direction from pursuer to runner, or zero if they share a spot, in which case
            // the dot product below is 0 and he is not taken to be behind.
            var d = MathUtil.NormalizedOrZero(holder.trans.Position - p.trans.Position);
            string why;
            // The first condition that matches takes the frame, so the order decides the counts: a
            // blocked pursuer on the ground is filed as on the ground. A missing animator counts
            // as not between clips.
            if (holder.isSliding) why = "runner sliding";
            else if (holder.anim?.IsInTransition(0) == true) why = "runner between clips";
            else if (p.anim?.IsInTransition(0) == true) why = "pursuer between clips";
            else if (match.playTimer < 60) why = "first 60 steps";
            else if (p.CatchAnimationInt != 0) why = "pursuer in a catch clip";
            else if (p.isTackling) why = "pursuer tackling";
            else if (p.isOnGround) why = "pursuer on the ground";
            else if (p.isEngagedInBlock) why = "pursuer blocked";
            else if (holder.onOffense && holder.indexInFormation == 5 && MatchSession.Current.Record.PasserWindupFinished) why = "throw on its way";
            else if (Vector3.Dot(d, p.trans.Forward) < -0.2f) why = "runner behind him";
            else
            {
                // The angle to the runner's facing picks the approach class, and the class sets
                // the distance at which a tackle may begin. Both distances compared next are in
                // world units, not yards.
                float a = MathUtil.SignedAngle(d, holder.trans.Forward, Vector3.UnitY);
                float start = TackleRules.DistanceToBeginTackle(TackleRules.ClassifyApproach(a), holder.IsInQBIdle());
                why = dist >= start ? "not yet close enough" : !p.CanDefenderSeeRunner() ? "no sight" : "none (starts this step)";
            }
            noTackle[why] = noTackle.GetValueOrDefault(why) + 1;
        }
    }

    private void OnWhistle(MatchManager match)
    {
        // Aims still waiting for their second sample are discarded, as the runner will not move on
        // from here.
        aims.Clear();
        var end = match.play.playEndType;
        bool touchdown = end == PlayEndType.Touchdown;
        bool thrown = match.play.ballWasThrown;
        if (attemptOnThrower && end == PlayEndType.Incomplete) throwerAttemptsIncomplete++;
        // A passer who goes out of bounds behind the line before he throws: no tackle, so no sack on the record.
        if (snapType == PlayType.Pass && !thrown && !match.turnover && end is PlayEndType.OOB && PlayersManager.instance?.ballHolderScript is { onOffense: true, indexInFormation: 5 }
            && match.lastPlayYardsGained < 0) passerOutBehindLine++;
        if (redZone && !match.turnover)
        {
            // Split by whether a pass left the hand, so a sack or a scramble from a pass call
            // counts on the run side.
            if (thrown) redZonePassPlays++;
            else redZoneRunPlays++;
            if (touchdown && thrown) redZonePassTouchdowns++;
            else if (touchdown) redZoneRunTouchdowns++;
        }
        // The play counts above still include these endings, but they have no runner's gain to
        // measure.
        if (match.turnover || end == PlayEndType.Incomplete) return;
        var finalRunner = PlayersManager.instance?.ballHolderScript;
        float endZ = finalRunner?.trans.Position.Z ?? match.Ball?.Position.Z ?? match.ballOn;
        // The hits were on someone else, such as the passer before the catch, so the man who
        // finished with the ball counts as untouched.
        if (finalRunner is not null && finalRunner != contactRunner) contact = anyBroken = lastHeld = false;
        float gained = PastLine(endZ);
        if (touchdown)
        {
            touchdowns++;
            if (!contact && thrown)
            {
                untouchedPassTouchdowns++;
                // Only the yards from the catch to the end, not the flight of the ball.
                untouchedAfterCatch += gained - PastLine(match.caughtPassOrKickAtPos);
            }
            else if (!contact) untouchedRunTouchdowns++;
        }
        if (gained >= 20f)
        {
            // Relies on the marks having been cleared above for a new runner; otherwise a hit on
            // the passer would hide an untouched gain.
            if (!contact) bigUntouched++;
            else if (anyBroken) bigAfterBroken++;
            else bigContactNoBreak++;
        }
        if (!thrown && snapType == PlayType.Run && match.play.playTypeSpecific != PlayTypeSpecific.QB_Kneel)
        {
            runs++;
            // The spot's whole yards, as the statistics count them.
            float whole = match.lastPlayYardsGained;
            // The limits are exclusive at the top: 9 yards goes to bucket 3 and 10 yards to bucket
            // 4.
            runBuckets[whole < 0 ? 0 : whole < 3 ? 1 : whole < 6 ? 2 : whole < 10 ? 3 : whole < 20 ? 4 : 5]++;
            if (contact)
            {
                runsWithContact++;
                // Negative when the runner was first met behind the line, which pulls the average
                // down.
                runContactPast += PastLine(contactZ);
                runContactSteps += firstContactStep;
            }
        }
        if (!contact) return;
        playsWithContact++;
        yardsAfterContact += (endZ - contactZ) / FieldManager.ONE_YARD * Direction;
        if (anyBroken)
        {
            playsWithBroken++;
            yardsAfterBroken += (endZ - lastBrokenZ) / FieldManager.ONE_YARD * Direction;
        }
        // Goes on only if the last attempt on this runner held; one broken after a held one ends
        // the account.
        if (!lastHeld) return;
        heldPlays++;
        yardsAfterHeld += (endZ - lastHeldZ) / FieldManager.ONE_YARD * Direction;
        // Ending as a tackle is the expected result; what follows collects the other endings.
        if (end == PlayEndType.Tackle) return;
        heldNotTackle++;
        heldEnds[end] = heldEnds.GetValueOrDefault(end) + 1;
        // Yards left to the goal where the tackle began: 95 from his own goal gives 5.
        if (touchdown) heldTouchdownOut += 100f - YardsFromOwnGoal(lastHeldZ);
    }

    /// <summary>
    /// Measured from the goal the offense defends, so 80 or more means within 20 yards of scoring.
    /// </summary>
    private static float YardsFromOwnGoal(float z) =>
        (Game.OffenseGoingNorth ? z - FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE - z) / FieldManager.ONE_YARD;

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        // At least 1, so printing before a game has been played does not divide by zero.
        double g = Math.Max(1, teamGames);
        static double Of(double a, double b) => a / Math.Max(1, b);
        static double Pc(double a, double b) => 100 * a / Math.Max(1, b);
        Console.WriteLine("where the tackles go (per team per game unless said):");
        Console.WriteLine(string.Create(inv, $"  held tackles that may cause a fumble {heldNoFumble[0] / g:0.0}, just after a catch (never) {heldNoFumble[1] / g:0.0}, on a try, a punt, after a turnover or a fumble {heldNoFumble[2] / g:0.0}"));
        Console.WriteLine(string.Create(inv, $"  attempts {attempts / g:0.0} begun {Of(attemptDistance, attempts):0.00} yards from the runner: broken {broken / g:0.0} (the rolls' chances give {expectedBroken / g:0.0}), on a quarterback already throwing {onThrower / g:0.0} (then incomplete {throwerAttemptsIncomplete / g:0.0}), passers out of bounds behind the line before the throw {passerOutBehindLine / g:0.00}, certain to hold {alwaysHolds / g:0.0}"));
        // firstExpected is a sum of chances, so over the attempts it gives the mean chance: 2.5
        // over 10 attempts prints 25%.
        Console.WriteLine(string.Create(inv, $"  first attempts of a play {firstAttempts / g:0.0}: broken {Pc(firstBroken, firstAttempts):0}% (chance {Pc(firstExpected, firstAttempts):0}%); break value {Of(sumBreakValue, firstAttempts):0.0} from tackle breaking {Of(sumTackleBreaking, firstAttempts):0.0}, tackling {Of(sumTackling, firstAttempts):0.0}, difficulty {Of(sumChance, firstAttempts):0.0}, tired tackler +{Of(sumTiredTackler, firstAttempts):0.0}, tired runner -{Of(sumTiredRunner, firstAttempts):0.0}"));
        var classes = new System.Text.StringBuilder();
        for (int i = 1; i <= 8; i++) classes.Append(inv, $" D{i} {byClass[i] / g:0.0}/{Pc(brokenByClass[i], byClass[i]):0}%");
        Console.WriteLine("  by approach class (attempts/broken):" + classes);
        Console.WriteLine(string.Create(inv, $"  behind the line {attemptsBehindLine / g:0.0} ({Pc(brokenBehindLine, attemptsBehindLine):0}% broken), 10+ past it {attemptsPast10 / g:0.0} ({Pc(brokenPast10, attemptsPast10):0}% broken), red zone {redZoneAttempts / g:0.0} ({Pc(redZoneBroken, redZoneAttempts):0}% broken)"));
        Console.WriteLine(string.Create(inv, $"  plays with contact {playsWithContact / g:0.0}: {Of(yardsAfterContact, playsWithContact):0.0} yards after first contact; with a broken tackle {playsWithBroken / g:0.0}: {Of(yardsAfterBroken, playsWithBroken):0.0} yards after the last one; last tackle held {heldPlays / g:0.0}: {Of(yardsAfterHeld, heldPlays):0.0} yards on from its start, {Of(heldApproachYards, heldApproaches):0.0} of them while the tackler closes in (runner's speed value then {Of(heldApproachSpeed, heldApproaches):0.00})"));
        // The distance out is averaged over the touchdowns among these endings, not over all held
        // tackles.
        Console.WriteLine(string.Create(inv, $"  last tackle held but the play did not end as a tackle {heldNotTackle / g:0.00} ({string.Join(", ", heldEnds.Select(e => string.Create(inv, $"{e.Key} {e.Value / g:0.00}")))}); the touchdowns begun {Of(heldTouchdownOut, heldEnds.GetValueOrDefault(PlayEndType.Touchdown)):0.0} yards out"));
        Console.WriteLine(string.Create(inv, $"  runs {runs / g:0.0}: lost {Pc(runBuckets[0], runs):0}%, 0-2 {Pc(runBuckets[1], runs):0}%, 3-5 {Pc(runBuckets[2], runs):0}%, 6-9 {Pc(runBuckets[3], runs):0}%, 10-19 {Pc(runBuckets[4], runs):0}%, 20+ {Pc(runBuckets[5], runs):0}% (real about 11/30/28/17/10/3); first contact {Of(runContactPast, runsWithContact):0.0} yards past the line after {Of(runContactSteps, runsWithContact) * MatchManager.StepSeconds:0.0} s"));
        Console.WriteLine(string.Create(inv, $"  gains of 20+: untouched {bigUntouched / g:0.00}, after a broken tackle {bigAfterBroken / g:0.00}, contact but none broken {bigContactNoBreak / g:0.00}"));
        Console.WriteLine(string.Create(inv, $"  scrimmage touchdowns {touchdowns / g:0.00}: untouched passes {untouchedPassTouchdowns / g:0.00} ({Of(untouchedAfterCatch, untouchedPassTouchdowns):0.0} yards after the catch), untouched runs {untouchedRunTouchdowns / g:0.00}; red zone: runs {redZoneRunPlays / g:0.0} scoring {Pc(redZoneRunTouchdowns, redZoneRunPlays):0}%, passes {redZonePassPlays / g:0.0} scoring {Pc(redZonePassTouchdowns, redZonePassPlays):0}%"));
        Console.WriteLine("  frames a free pursuer is within 2.5 yards of a runner not being tackled, by what holds the tackle back: "
            + string.Join(", ", noTackle.OrderByDescending(e => e.Value).Select(e => string.Create(inv, $"{e.Key} {e.Value / g:0}"))));
        // The aim figures use their own count, because an aim is scored only if the play still has
        // an offensive runner at the next sample; it can be lower than the pursuer samples.
        Console.WriteLine(string.Create(inv, $"  pursuers 3-25 yards off a runner past the line: {pursuerSamples / g:0} samples, {Pc(pursuersBehind, pursuerSamples):0}% behind him; a second later the aim is {Of(aimAlong, aimSamples):0.0} yards downfield of the runner ({Pc(aimBehindRunner, aimSamples):0}% behind him), {Of(aimAcross, aimSamples):0.0} across, and the pursuer closed {Of(aimClosing, aimSamples):0.0} yards; runner 10+ past the line: defenders still in blocks {Of(defendersInBlocks, longRunSamples):0.0}"));
    }
}
