/*
 * Follows one throw per play through its stages and adds it to the totals that Print shows.
 * Observe, called once per frame, notes the read when the throw starts, the positions at the
 * release, the state when the ball stops being in the air and, after a catch, the catcher's next
 * second. These notes sit in fields that the later stages and Finish read, and the stage flags are
 * reset at the snap. Finish runs on the frame the play ends and is where the play's notes enter
 * the tables.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// Where completions come from on the offense's side: the read that chose the receiver (his score against the next
/// best), how open he was at the release and when the ball came down, how far the throw led him and where he was
/// when it arrived, and how long it flew. Short throws and throws aimed 20+ yards downfield apart.
/// </summary>
internal sealed class RealismReads
{
    /// <summary>
    /// Sums over throws, kept once for short and once for deep ones; Print turns them into
    /// averages.
    /// </summary>
    private sealed class Sums
    {
        public double Throws, Caught, ChosenScore, NextScore, ReleaseStep, CoverAtRelease, CoverAtSpotRelease, LeadYards,
            FlightSeconds, CoverAtArrival, ShortOfSpot, AwayFromSpot, RunSpeed, ReleaseDepth, S1, S2, S3, Primary, BegunStep;
        // After a catch: the catcher's pace over each half second of the first second and the nearest defender then.
        public double Paced, PaceFirst, PaceSecond, CoverAtHalf, CoverAtSecond, StillHeld, TargetOff, TurnedAway;
    }

    private readonly Sums shortThrows = new(), deepThrows = new();

    // Throws and deep throws by the down the read weighed them for, and by the called play's concept.
    private readonly Dictionary<string, (int Throws, int Deep)> byDown = new(), byConcept = new();
    /// <summary>
    /// Labels of the current throw, set when it starts and used as table keys in Finish.
    /// </summary>
    private string down = "", concept = "", route = "";

    // Throws by the called play's concept and the thrown-to receiver's route: how deep he and the spot were, whether
    // he was the play's primary receiver, and how the throw ended.
    private sealed class RouteThrows
    {
        public double Throws, Deep, Caught, Intercepted, Primary, ReleaseDepth, SpotDepth, CatchDepth;
    }

    /// <summary>
    /// Keys read "concept / route". Throws are also entered under "all / route", so the printout
    /// gets a group over all concepts. The separator is what PrintRouteThrows splits on, so a name
    /// must not contain it.
    /// </summary>
    private readonly Dictionary<string, RouteThrows> byConceptRoute = new();
    private readonly Dictionary<string, RouteThrows> byConceptSlot = new();
    private string slot = "";
    /// <summary>
    /// One flag per stage, so that each stage's values are taken only on the first frame it is
    /// seen. releaseSeen is also set for a ball thrown away, which leaves receiver null.
    /// </summary>
    private bool begunSeen, releaseSeen, arrivalSeen;
    private int chosenScore, nextScore, releaseStep, begunStep, s1, s2, s3;
    private bool primary;
    private PlayerAI? receiver;
    /// <summary>
    /// The spot aimed at and the receiver's place, both frozen at the release so that his run and
    /// the lead can be measured later.
    /// </summary>
    private Vector3 destination, receiverAtRelease;
    /// <summary>
    /// flightStart changes meaning: from the release it holds the play time then, and from the
    /// arrival on the length of the flight in seconds, which is what Finish adds up.
    /// </summary>
    private float snapBallOn, coverAtRelease, coverAtSpot, flightStart;
    private float coverAtArrival, shortOfSpot, awayFromSpot, runSpeed;
    private bool deep;
    private Vector3 caughtAt, halfAt;
    private float caughtTime;
    /// <summary>
    /// 0 is no catch to follow, 1 the first half second after it, 2 the second one, and 3 both
    /// measured.
    /// </summary>
    private int afterCatchStage;
    /// <summary>
    /// targetOff is an angle and cannot be negative, so -1 marks it as not taken yet.
    /// </summary>
    private float paceFirst, paceSecond, coverAtHalf, coverAtSecond, targetOff = -1f;

    // Yards after the catch by how close the nearest defender was when the ball came: catches, yards after, tackles
    // begun on the catcher within half a second, and seconds from the catch to the first tackle begun.
    private static readonly float[] coverBands = { 1.5f, 3f, 5f, float.MaxValue };
    /// <summary>
    /// One entry per band of coverBands, whose values are upper limits that do not belong to the
    /// band: 1.5 yards falls in the second. The last limit is the largest float, so the search in
    /// Finish finds a band.
    /// </summary>
    private readonly (int Catches, double AfterCatch, int QuickTackles, int Tackled, double TackleSeconds)[] byCover = new (int, double, int, int, double)[4];
    private bool catchHeld;
    /// <summary>
    /// -1 means no tackle has begun. caughtMoment stays at the catch, whereas caughtTime is moved
    /// on when the first half second is over.
    /// </summary>
    private float tackleBegunAfter = -1f, caughtMoment;
    /// <summary>
    /// Where the catcher was last seen with the ball, which ends his yards after the catch even if
    /// he loses it later.
    /// </summary>
    private Vector3 heldAt;

    /// <summary>KORVEL_REALISM_CATCH_TRACE=1 prints each catch: the catcher every 5 steps from the arrival for a second.</summary>
    private static readonly bool tracing = Environment.GetEnvironmentVariable("KORVEL_REALISM_CATCH_TRACE") == "1";
    /// <summary>
    /// His place at the last trace line, moved on by Trace so that the next pace covers only the
    /// ground since then.
    /// </summary>
    private Vector3 tracedAt;

    /// <summary>Degrees between a man's facing and the way to his movement target.</summary>
    private static float TargetAngle(PlayerAI p)
    {
        var to = new Vector3(p.target.X - p.trans.Position.X, 0f, p.target.Z - p.trans.Position.Z);
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
        // 57.3 turns radians into degrees: a dot of 0.5 gives 1.047, or 60 degrees. A target
        // practically on his own spot gives 0.
        return to.LengthSquared() > 1e-6f ? MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), p.trans.Forward), -1f, 1f)) * 57.3f : 0f;
    }

    private void Trace(MatchManager match, PlayerAI p, float since)
    {
        var at = p.trans.Position;
        float pace = Yards(tracedAt, at) / 0.1f;
        tracedAt = at;
        var to = new Vector3(p.target.X - at.X, 0f, p.target.Z - at.Z);
        float angle = TargetAngle(p);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    catch trace t+{since:0.00} pace {pace:0.0} y/s, speedFloat {p.SpeedFloat:0.00}, playback {p.anim?.Speed ?? 0f:0.00}, target {to.Length() / FieldManager.ONE_YARD:0.0} y at {angle:0} deg, reached {p.reachedGoal}, rotation {p.allowRotation}, locomotion {p.IsInLocomotion()}, catch clip {p.CatchAnimationInt}, tackled {p.isTackled}, nearest {NearestCover(at):0.0} y"));
    }

    /// <summary>
    /// Leaves out height, so a ball's spot above the ground compares fairly with a player's
    /// position.
    /// </summary>
    private static float Yards(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) / FieldManager.ONE_YARD;

    private static float NearestCover(Vector3 at)
    {
        // The search starts at 30 yards, so that is also the answer when no defender is closer,
        // and one wide-open receiver cannot pull an average beyond it.
        float nearest = 30f;
        foreach (var p in MatchSession.Current.Players.All)
            if (!p.onOffense) nearest = MathF.Min(nearest, Yards(p.trans.Position, at));
        return nearest;
    }

    /// <summary>The read's three parts for the chosen receiver, worked out again from the first destination (no random draws).</summary>
    private void Parts(MatchManager match, PlayerAI target, Vector3 spot)
    {
        // Works from where the players stand now, so it has to run on the frame the throw starts;
        // a few frames later the same call would give other parts than the read had.
        var qb = Game.OffensiveQB;
        if (qb is null) return;
        float passYards = FieldManager.ConvertDistanceToYards(Vector3.Distance(qb.trans.Position, spot));
        bool near = FieldManager.FurtherDownfield(match.ballOn, target.trans.Position.Z + 1.5f * FieldManager.ONE_YARD_FORWARD);
        (s1, s2) = PlayerAI.SeparationParts(target, spot, passYards, near);
        // The absolute value makes depth independent of the direction of play.
        s3 = PassReads.DepthValue(MathF.Abs(target.trans.Position.Z - match.savedLineOfScrim) * FieldManager.ONE_UNIT_PER_YARD);
        primary = target.indexInFormation == Game.PrimaryReceiverIndex;
    }

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match || PlayCalling.PlayersManager.instance is not { } squads) return;
        if (!activeBefore && active)
        {
            // Reset at the snap and not at the end of the play, because Finish still needs these
            // values when the play is over.
            begunSeen = releaseSeen = arrivalSeen = false;
            receiver = null;
            afterCatchStage = 0;
            // Kept from the snap so that the depths of this play are measured from one line, even
            // if match.ballOn moves before Finish runs.
            snapBallOn = match.ballOn;
        }
        if (!active)
        {
            // Only the frame on which the play ends gets here with activeBefore set, so a play is
            // entered once.
            if (activeBefore) Finish(match);
            return;
        }
        // Does not return afterwards, so a release on the same frame is still caught below.
        if (!begunSeen && squads.throwStarted)
        {
            begunSeen = true;
            // The read that started the throw left its five scores behind.
            int chosen = squads.compReceiver - 6;
            // Receivers are numbered from 6 here: compReceiver 8 gives index 2. A number outside 6
            // to 10 scores 0, and then the best of the others is taken over all five.
            chosenScore = chosen is >= 0 and < 5 ? MatchSession.Current.Players.receiverScore[chosen] : 0;
            nextScore = int.MinValue;
            for (int i = 0; i < 5; i++)
                if (i != chosen) nextScore = Math.Max(nextScore, MatchSession.Current.Players.receiverScore[i]);
            begunStep = match.playTimer;
            // The first match wins, so third down in a hurry-up offense counts as "3rd", and
            // "hurry" is left for first and second down.
            down = Game.IsRPO ? "option" : match.Down == 4 || Game.IsRunningPAT ? "4th" : match.Down == 3 ? "3rd" : Game.IsOffenseInHurryUpMode ? "hurry" : "1st-2nd";
            concept = match.play.savedOffPlay?.GetPlayConcept().ToString() ?? "none";
            // Takes the destination as it is at the start of the throw; the release below reads it
            // again for the distances.
            if (squads.intendedReceiver is { } target && BallManager.instance is { } b) Parts(match, target, b.passDestination);
            route = squads.intendedReceiver?.playRouteData?.GetRouteName() ?? "none";
            slot = squads.intendedReceiver is { } r ? $"slot {r.indexInFormation}{(r.indexInFormation == Game.PrimaryReceiverIndex ? " primary" : "")}" : "none";
        }
        var ball = BallManager.instance;
        if (ball is null) return;
        if (!releaseSeen && match.play.ballWasThrown && ball.ballState == BallState.InAirPass)
        {
            releaseSeen = true;
            // With no receiver the rest of the play is skipped, and Finish leaves the throw out of
            // the tables.
            receiver = squads.isThrowingBallAway ? null : squads.intendedReceiver;
            if (receiver is null) return;
            releaseStep = match.playTimer;
            destination = ball.passDestination;
            receiverAtRelease = receiver.trans.Position;
            // Multiplying by the field direction makes downfield positive: a spot 25 yards towards
            // lower Z with direction -1 gives -25 * -1 = 25, which is deep.
            deep = (destination.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection >= 20f;
            coverAtRelease = NearestCover(receiver.trans.Position);
            coverAtSpot = NearestCover(destination);
            flightStart = match.timeElapsedDuringPlay;
            return;
        }
        // Leaving the in-air state ends the flight however it came about, so drops and
        // interceptions are measured like catches.
        if (releaseSeen && !arrivalSeen && receiver is not null && ball.ballState != BallState.InAirPass)
        {
            arrivalSeen = true;
            var at = receiver.trans.Position;
            float seconds = match.timeElapsedDuringPlay - flightStart;
            coverAtArrival = NearestCover(at);
            var run = new Vector2(at.X - receiverAtRelease.X, at.Z - receiverAtRelease.Z);
            // A flight of no measured time gives 0 instead of a division by zero.
            runSpeed = seconds > 0f ? run.Length() / FieldManager.ONE_YARD / seconds : 0f;
            var toSpot = new Vector2(destination.X - at.X, destination.Z - at.Z);
            var forward = new Vector2(receiver.trans.Forward.X, receiver.trans.Forward.Z);
            // The part of the way to the spot that lies along his facing, negative once he has
            // overrun it. With the spot 3 yards ahead and 4 to the side this is 3, while
            // awayFromSpot is 5.
            shortOfSpot = forward.LengthSquared() > 1e-6f ? Vector2.Dot(toSpot, Vector2.Normalize(forward)) / FieldManager.ONE_YARD : 0f;
            awayFromSpot = toSpot.Length() / FieldManager.ONE_YARD;
            // From here on the field holds the flight's length, so the difference above must be
            // taken first.
            flightStart = seconds;
            // Only a ball already in the intended receiver's hands on this frame starts the
            // after-catch measurements; a catch by somebody else does not.
            if (squads.ballHolderScript == receiver)
            {
                if (tracing) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  catch: play step {match.playTimer}, {(deep ? "deep" : "short")}, run during flight {runSpeed:0.0} y/s"));
                tracedAt = at;
                afterCatchStage = 1;
                targetOff = -1f;
                caughtAt = heldAt = at;
                caughtTime = match.timeElapsedDuringPlay;
                caughtMoment = caughtTime;
                catchHeld = true;
                tackleBegunAfter = -1f;
            }
            return;
        }
        if (catchHeld && receiver is not null && squads.ballHolderScript == receiver)
        {
            heldAt = receiver.trans.Position;
            // Takes the first frame on which he is tackled or some defender is in a tackle, and
            // the negative check keeps later tackles from overwriting it.
            if (tackleBegunAfter < 0f && (receiver.isTackled || MatchSession.Current.Players.All.Any(p => !p.onOffense && p.isTackling)))
                tackleBegunAfter = match.timeElapsedDuringPlay - caughtMoment;
        }
        if (afterCatchStage is 1 or 2 && receiver is not null)
        {
            if (squads.ballHolderScript != receiver)
            {
                // Going back to 0 keeps the play out of the pace rows, including a first half
                // second already measured.
                afterCatchStage = 0;
                return;
            }
            float since = match.timeElapsedDuringPlay - caughtTime;
            // The carrier's first target of his own after the catch, against the way he faces.
            if (targetOff < 0f && since > 0.05f) targetOff = TargetAngle(receiver);
            // since starts again from 0 in the second stage, so half a second is added back for
            // the printed time.
            if (tracing && match.playTimer % 5 == 0) Trace(match, receiver, since + (afterCatchStage == 2 ? 0.5f : 0f));
            if (afterCatchStage == 1 && since >= 0.5f)
            {
                halfAt = receiver.trans.Position;
                // Divides by the time really passed, as the frame that ends the half second
                // usually comes a little after it.
                paceFirst = Yards(caughtAt, halfAt) / since;
                coverAtHalf = NearestCover(halfAt);
                // The second stretch starts where the first ended: if that was seen at 0.52 s, the
                // next runs from 0.52 s and not from 0.50 s.
                caughtTime += since;
                afterCatchStage = 2;
            }
            else if (afterCatchStage == 2 && since >= 0.5f)
            {
                paceSecond = Yards(halfAt, receiver.trans.Position) / since;
                coverAtSecond = NearestCover(receiver.trans.Position);
                afterCatchStage = 3;
            }
        }
    }

    private void Finish(MatchManager match)
    {
        begunSeen = false;
        // Yards after the catch count only for a completion that stayed with the offense, so a
        // catch followed by a turnover is left out.
        if (catchHeld && match.play.playEndType != PlayEndType.Incomplete && !match.turnover && !match.runningPat)
        {
            int band = Array.FindIndex(coverBands, b => coverAtArrival < b);
            // The entry is a value tuple, so this is a copy that must be written back below or the
            // additions are lost.
            var c = byCover[band];
            c.Catches++;
            // Net gain along the field only: a catcher who runs sideways adds nothing, and one
            // brought down behind the catch adds a negative number.
            c.AfterCatch += (heldAt.Z - caughtAt.Z) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
            if (tackleBegunAfter >= 0f)
            {
                c.Tackled++;
                c.TackleSeconds += tackleBegunAfter;
                if (tackleBegunAfter < 0.5f) c.QuickTackles++;
            }
            byCover[band] = c;
        }
        catchHeld = false;
        // Drops plays without a throw to a receiver, and those that ended before the ball was seen
        // to arrive.
        if (!releaseSeen || receiver is null || !arrivalSeen || match.runningPat) return;
        var s = deep ? deepThrows : shortThrows;
        s.Throws++;
        // Asks for a holder on offense, not for the intended receiver, so a ball caught by a
        // teammate also counts as caught.
        bool caught = match.play.playEndType != PlayEndType.Incomplete && !match.turnover
            && PlayCalling.PlayersManager.instance?.ballHolderScript is { onOffense: true };
        if (caught) s.Caught++;
        Count(byDown, down);
        Count(byConcept, concept);
        bool intercepted = match.turnover && PlayCalling.PlayersManager.instance?.ballHolderScript is { onOffense: false };
        float spotDepth = (destination.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        float releaseDepth = (receiverAtRelease.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        // One throw goes into three rows: its concept with the route, its concept with the slot,
        // and the route over all concepts.
        foreach (var (table, key) in new[] { (byConceptRoute, concept + " / " + route), (byConceptSlot, concept + " / " + slot), (byConceptRoute, "all / " + route) })
        {
            if (!table.TryGetValue(key, out var r)) table[key] = r = new RouteThrows();
            r.Throws++;
            if (deep) r.Deep++;
            // Adds the depth of the spot aimed at, not of the catcher, and only for catches, so
            // Print divides it by Caught.
            if (caught) { r.Caught++; r.CatchDepth += spotDepth; }
            if (intercepted) r.Intercepted++;
            if (primary) r.Primary++;
            r.ReleaseDepth += releaseDepth;
            r.SpotDepth += spotDepth;
        }
        s.ChosenScore += chosenScore;
        // The others' best is held at -100 from below, since one score of -5000 would swamp the
        // average; int.MinValue stands for no score and adds 0.
        s.NextScore += nextScore == int.MinValue ? 0 : Math.Max(nextScore, -100);
        s.ReleaseStep += releaseStep;
        s.BegunStep += begunStep;
        s.S1 += s1;
        s.S2 += s2;
        s.S3 += s3;
        if (primary) s.Primary++;
        s.CoverAtRelease += coverAtRelease;
        s.CoverAtSpotRelease += coverAtSpot;
        s.LeadYards += Yards(receiverAtRelease, destination);
        s.FlightSeconds += flightStart;
        s.CoverAtArrival += coverAtArrival;
        s.ShortOfSpot += shortOfSpot;
        s.AwayFromSpot += awayFromSpot;
        s.RunSpeed += runSpeed;
        s.ReleaseDepth += (receiverAtRelease.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        // Stage 2 or 3 means he still had the ball half a second after the catch. A play that ends
        // sooner stays at stage 1 and adds nothing here.
        if (afterCatchStage >= 2)
        {
            s.Paced++;
            s.PaceFirst += paceFirst;
            s.CoverAtHalf += coverAtHalf;
            if (targetOff >= 0f)
            {
                s.TargetOff += targetOff;
                // At 60 degrees or more he is counted as having to turn before he can run at his
                // target.
                if (targetOff >= 60f) s.TurnedAway++;
            }
            if (afterCatchStage == 3)
            {
                s.StillHeld++;
                s.PaceSecond += paceSecond;
                s.CoverAtSecond += coverAtSecond;
            }
        }
    }

    /// <summary>
    /// Reads the deep field of the current throw, so it is valid only after the release has set it.
    /// </summary>
    private void Count(Dictionary<string, (int Throws, int Deep)> counts, string key)
    {
        var (throws, deepOnes) = counts.GetValueOrDefault(key);
        counts[key] = (throws + 1, deepOnes + (deep ? 1 : 0));
    }

    /// <summary>
    /// A key exists only after a throw was counted, so the division is never by zero. With 12
    /// throws, 3 of them deep, it shows "12 (25% deep)".
    /// </summary>
    private static string Shares(Dictionary<string, (int Throws, int Deep)> counts) =>
        string.Join(", ", counts.OrderByDescending(c => c.Value.Throws)
            .Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Key} {c.Value.Throws} ({100.0 * c.Value.Deep / c.Value.Throws:0}% deep)")));

    /// <summary>
    /// Groups rows by the part of the key before the separator, busiest first, and prints at most
    /// perConcept rows for each group.
    /// </summary>
    private static void PrintRouteThrows(Dictionary<string, RouteThrows> table, int perConcept)
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (var group in table.GroupBy(e => e.Key.Split(" / ")[0]).OrderByDescending(g => g.Sum(e => e.Value.Throws)))
        {
            // The total covers the whole group, including rows cut off by Take, so the printed
            // shares may add up to less than 100%.
            double all = group.Sum(e => e.Value.Throws);
            Console.WriteLine(string.Create(inv, $"  {group.Key} ({all:0}):"));
            foreach (var (key, r) in group.OrderByDescending(e => e.Value.Throws).Take(perConcept))
                Console.WriteLine(string.Create(inv, $"    {key.Split(" / ")[1],-28}{r.Throws,5:0} ({100 * r.Throws / all:0}%): deep {100 * r.Deep / r.Throws:0}%, caught {100 * r.Caught / r.Throws:0}%, int {100 * r.Intercepted / r.Throws:0.0}%, primary {100 * r.Primary / r.Throws:0}%, depth {r.ReleaseDepth / r.Throws:0.0} / {r.SpotDepth / r.Throws:0.0} / {r.CatchDepth / Math.Max(1, r.Caught):0.0}"));
        }
    }

    public void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("reads and throws to a receiver (short | aimed 20+ yards downfield):");
        // Runs the same formula on the short and the deep sums, which keeps the two columns
        // comparable.
        string Row(string name, Func<Sums, double> value, string format) =>
            string.Create(inv, $"  {name,-44}{value(shortThrows).ToString(format, inv),9} |{value(deepThrows).ToString(format, inv),9}");
        // Average per throw, with a divisor of at least 1 so that an empty column shows 0.
        double Per(Sums s, double v) => v / Math.Max(1, s.Throws);
        Console.WriteLine(Row("throws", s => s.Throws, "0"));
        Console.WriteLine(Row("caught %", s => 100 * Per(s, s.Caught), "0"));
        Console.WriteLine(Row("read score of the chosen receiver", s => Per(s, s.ChosenScore), "0.0"));
        Console.WriteLine(Row("best score of the others (from -100)", s => Per(s, s.NextScore), "0.0"));
        Console.WriteLine(Row("separation part s1 (0-100)", s => Per(s, s.S1), "0.0"));
        Console.WriteLine(Row("pass-spot part s2 (0-100)", s => Per(s, s.S2), "0.0"));
        Console.WriteLine(Row("depth part s3 (8-50)", s => Per(s, s.S3), "0.0"));
        Console.WriteLine(Row("primary receiver %", s => 100 * Per(s, s.Primary), "0"));
        Console.WriteLine(Row("throw begun at step", s => Per(s, s.BegunStep), "0.0"));
        Console.WriteLine(Row("release step", s => Per(s, s.ReleaseStep), "0.0"));
        Console.WriteLine(Row("receiver depth at release, yards", s => Per(s, s.ReleaseDepth), "0.0"));
        Console.WriteLine(Row("nearest defender to receiver at release", s => Per(s, s.CoverAtRelease), "0.0"));
        Console.WriteLine(Row("nearest defender to the spot at release", s => Per(s, s.CoverAtSpotRelease), "0.0"));
        Console.WriteLine(Row("receiver to spot at release, yards", s => Per(s, s.LeadYards), "0.0"));
        Console.WriteLine(Row("flight, seconds", s => Per(s, s.FlightSeconds), "0.00"));
        Console.WriteLine(Row("receiver's run during flight, yards/s", s => Per(s, s.RunSpeed), "0.0"));
        Console.WriteLine(Row("receiver to spot at arrival, yards", s => Per(s, s.AwayFromSpot), "0.0"));
        Console.WriteLine(Row("spot ahead of him at arrival, yards", s => Per(s, s.ShortOfSpot), "0.0"));
        Console.WriteLine(Row("nearest defender to receiver at arrival", s => Per(s, s.CoverAtArrival), "0.0"));
        Console.WriteLine(Row("catches still running half a second on", s => s.Paced, "0"));
        // From here the divisor is Paced, the catches that lasted half a second, and not the
        // throws.
        Console.WriteLine(Row("  his target off his facing then, degrees", s => s.TargetOff / Math.Max(1, s.Paced), "0"));
        Console.WriteLine(Row("  60 degrees or more off it %", s => 100 * s.TurnedAway / Math.Max(1, s.Paced), "0"));
        Console.WriteLine(Row("  his pace over that half second, yards/s", s => s.PaceFirst / Math.Max(1, s.Paced), "0.0"));
        Console.WriteLine(Row("  nearest defender then, yards", s => s.CoverAtHalf / Math.Max(1, s.Paced), "0.0"));
        Console.WriteLine(Row("  still running a second on %", s => 100 * s.StillHeld / Math.Max(1, s.Paced), "0"));
        // Only catches that lasted the full second have these values, so StillHeld is the divisor.
        Console.WriteLine(Row("  his pace over the second half second, yards/s", s => s.PaceSecond / Math.Max(1, s.StillHeld), "0.0"));
        Console.WriteLine(Row("  nearest defender a second on, yards", s => s.CoverAtSecond / Math.Max(1, s.StillHeld), "0.0"));
        // Must stay in the order of coverBands, since both are matched to byCover by index.
        string[] bandNames = { "under 1.5", "1.5-3", "3-5", "5+" };
        int all = Math.Max(1, byCover.Sum(c => c.Catches));
        // The share of quick tackles is taken over the band's catches, but the time to the first
        // tackle only over those where one had begun.
        Console.WriteLine("  catches by the nearest defender when the ball came (yards): " + string.Join("; ", byCover.Select((c, i) => string.Create(inv,
            $"{bandNames[i]} {100.0 * c.Catches / all:0}%, {c.AfterCatch / Math.Max(1, c.Catches):0.0} y after, tackle begun within 0.5 s {100.0 * c.QuickTackles / Math.Max(1, c.Catches):0}%, first tackle after {c.TackleSeconds / Math.Max(1, c.Tackled):0.00} s"))));
        Console.WriteLine("  throws by the read's down: " + Shares(byDown));
        Console.WriteLine("  throws by the play's concept: " + Shares(byConcept));
        Console.WriteLine("throws by the called concept and the receiver's route (throws: aimed 20+ %, caught %, intercepted %, primary %, his depth at the release / the spot's / the caught spot's, yards):");
        PrintRouteThrows(byConceptRoute, 8);
        Console.WriteLine("throws by the called concept and the receiver's slot:");
        PrintRouteThrows(byConceptSlot, 10);
    }
}
