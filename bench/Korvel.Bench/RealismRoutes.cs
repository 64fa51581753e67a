/*
 * Samples a running match to total up how pass routes are run, and prints the averages at the end.
 * Observe takes the play's active state before and after a step: the change to active clears the
 * per-play state and gives each route runner a Track, and later calls sample those tracks until
 * the play stops. A Track lasts for one play, while the Kind it points to is shared by the
 * receivers on that kind of route and keeps summing from play to play. Print only divides those
 * sums and clears nothing, so it belongs after the plays to be measured.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// How pass routes are run, by route kind (the last word of the route's name): for each route point the depth it
/// is drawn at and where and how fast the receiver is when he takes it (and 0.3 s later), how close he comes to it,
/// the playback speed and the speed rule of his steps before the throw (sprint, route speed value, plain), his
/// plants, and where he is on his route when the quarterback starts the throw to him.
/// </summary>
internal sealed class RealismRoutes
{
    /// <summary>
    /// Route points from the seventh on are left out of the per-point arrays. Ring is the number of
    /// recent samples a receiver's speed is measured over.
    /// </summary>
    private const int MaxPoints = 6, Ring = 12;
    private const float AfterSeconds = 0.3f;

    /// <summary>
    /// Holds raw sums, with the averages left to Print. The arrays are indexed by route point, and
    /// each sum needs its own count as divisor: Reached for most, AfterCount for After, Steps for
    /// the values before the throw, PlantsDone for the plant lengths and Reads for the throw
    /// values.
    /// </summary>
    private sealed class Kind
    {
        public int Runs, Reads, Plants, PlantsDone;
        public readonly double[] Reached = new double[MaxPoints], Drawn = new double[MaxPoints], Depth = new double[MaxPoints],
            Step = new double[MaxPoints], Speed = new double[MaxPoints], After = new double[MaxPoints], AfterCount = new double[MaxPoints],
            Miss = new double[MaxPoints], Wide = new double[MaxPoints];
        public double ReadPoint, ReadDepth, ReadSpeed, ReadDone, PlantSteps, PlantYards;
        public double Steps, Playback, Modifier, Sprint, WithModifier, SpeedSum;
    }

    private sealed class Track
    {
        public Kind Kind = null!;
        /// <summary>
        /// LastIndex is the path index last seen, a negative PlantStep means no plant is under way,
        /// and a negative AfterPoint means no later speed reading is due. Head is the ring slot to
        /// be written next.
        /// </summary>
        public int LastIndex, PlantStep = -1, AfterPoint = -1, Filled, Head;
        public float AfterTime;
        public Vector3 LastTarget, PlantAt;
        public readonly Vector3[] Positions = new Vector3[Ring];
        public readonly float[] Times = new float[Ring];
    }

    private readonly Dictionary<string, Kind> kinds = new();
    private readonly Dictionary<PlayerAI, Track> tracks = new();
    private bool readSeen, releaseSeen;
    private float snapBallOn, lastTime;
    private int direction;
    private double releaseSpeed, releaseCover, releaseCount;

    /// <summary>
    /// Groups routes by the last word of the name, except that a trailing side gives way to the
    /// first word: "Slant Right" becomes "Slant", "Deep Post" becomes "Post", and "Seam" joins
    /// "Go". A route without a name falls under "?".
    /// </summary>
    private static string KindOf(RouteData route)
    {
        string name = route.GetRouteName() ?? "?";
        int space = name.LastIndexOf(' ');
        string last = space < 0 ? name : name[(space + 1)..];
        return last switch { "Seam" or "Fade" or "Fly" => "Go", "Right" or "Left" => name.Split(' ')[0], _ => last };
    }

    /// <summary>
    /// Yards downfield of the spot at the snap. The direction factor keeps downfield positive both
    /// ways: three yards towards lower Z with direction -1 gives +3, and a spot behind the line is
    /// negative.
    /// </summary>
    private float Depth(Vector3 at) => (at.Z - snapBallOn) / FieldManager.ONE_YARD * direction;

    /// <summary>
    /// Ground speed in yards a second from the straight line between the oldest and newest samples,
    /// so a turn inside the window reads slower than the distance really run. It gives 0 until two
    /// samples with different times exist.
    /// </summary>
    private static float Speed(Track t)
    {
        if (t.Filled < 2) return 0f;
        // Until the ring is full the oldest sample is in slot 0; after that it is in the slot
        // about to be overwritten. With Head at 3 and a full ring, newest is 2 and oldest is 3.
        int newest = (t.Head + Ring - 1) % Ring, oldest = t.Filled < Ring ? 0 : t.Head;
        float seconds = t.Times[newest] - t.Times[oldest];
        if (seconds <= 0f) return 0f;
        var d = t.Positions[newest] - t.Positions[oldest];
        return new Vector2(d.X, d.Z).Length() / FieldManager.ONE_YARD / seconds;
    }

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match || PlayCalling.PlayersManager.instance is not { } squads) return;
        if (!activeBefore && active)
        {
            tracks.Clear();
            readSeen = releaseSeen = false;
            snapBallOn = match.ballOn;
            direction = Game.OffensiveFieldDirection;
            // A value below any elapsed play time, so that the sample at time 0 is not taken for a
            // repeat.
            lastTime = -1f;
            // Comes before the pass check so that runs and tries after a touchdown count as snaps
            // too.
            Carried();
            if (!Game.IsPassOrRPO || match.runningPat) return;
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (!p.onOffense || p.playAssignment != PlayAssignment.PassRoute || p.playRouteData is not { } route) continue;
                string name = KindOf(route);
                if (!kinds.TryGetValue(name, out var kind)) kinds[name] = kind = new Kind();
                kind.Runs++;
                tracks[p] = new Track { Kind = kind, LastIndex = 0 };
            }
        }
        // On plays without registered route runners the track table stays empty, which ends the
        // work here.
        if (!active || tracks.Count == 0) return;
        float now = match.timeElapsedDuringPlay;
        // A repeated clock value would add the same position to the ring again and weight the
        // per-step averages twice.
        if (now == lastTime) return;
        lastTime = now;
        var ball = BallManager.instance;
        bool released = match.play.ballWasThrown;
        foreach (var (p, t) in tracks)
        {
            var at = p.trans.Position;
            t.Positions[t.Head] = at;
            t.Times[t.Head] = now;
            t.Head = (t.Head + 1) % Ring;
            t.Filled = Math.Min(Ring, t.Filled + 1);
            float speed = Speed(t);
            if (p.playAssignment == PlayAssignment.PassRoute && p.pathIndex != t.LastIndex && p.pathIndex > t.LastIndex)
            {
                // The path holds three values to a point, the second being the drawn depth. When
                // the index moves on from 3, the point just taken is 3 / 3 = 1 and its depth is at
                // path[4].
                int k = t.LastIndex / 3;
                if (k < MaxPoints && t.LastIndex + 1 < p.path.Length)
                {
                    t.Kind.Reached[k]++;
                    t.Kind.Drawn[k] += p.path[t.LastIndex + 1];
                    t.Kind.Depth[k] += Depth(at);
                    t.Kind.Step[k] += match.playTimer;
                    t.Kind.Speed[k] += speed;
                    // Measured against the target kept from the previous sample, because the
                    // receiver's own target may already be the next point by now. Height is
                    // ignored.
                    float miss = new Vector2(at.X - t.LastTarget.X, at.Z - t.LastTarget.Z).Length() / FieldManager.ONE_YARD;
                    t.Kind.Miss[k] += miss;
                    if (miss > 1.05f) t.Kind.Wide[k]++;
                    // Reaching another point before the delay is over replaces the pending
                    // reading, so After can have fewer entries than Reached and is counted apart.
                    t.AfterPoint = k;
                    t.AfterTime = now + AfterSeconds;
                }
                t.LastIndex = p.pathIndex;
            }
            if (t.AfterPoint >= 0 && now >= t.AfterTime)
            {
                t.Kind.After[t.AfterPoint] += speed;
                t.Kind.AfterCount[t.AfterPoint]++;
                t.AfterPoint = -1;
            }
            // Must stay after the point check above, which needs the previous sample's target.
            t.LastTarget = p.target;
            // A plant starts on one of these two actions and ends on a later sample, once rotation
            // is allowed again. The step and spot of its start are kept to measure its length.
            if (p.runnerAction is 101 or 102 && t.PlantStep < 0)
            {
                t.PlantStep = match.playTimer;
                t.PlantAt = at;
                t.Kind.Plants++;
            }
            else if (t.PlantStep >= 0 && p.allowRotation)
            {
                t.Kind.PlantsDone++;
                t.Kind.PlantSteps += match.playTimer - t.PlantStep;
                t.Kind.PlantYards += new Vector2(at.X - t.PlantAt.X, at.Z - t.PlantAt.Z).Length() / FieldManager.ONE_YARD;
                // Negative again, so another plant by the same receiver can be counted in this
                // play.
                t.PlantStep = int.MinValue;
            }
            if (!released && p.playAssignment == PlayAssignment.PassRoute)
            {
                t.Kind.Steps++;
                t.Kind.Playback += p.playbackSpeed;
                t.Kind.SpeedSum += speed;
                t.Kind.Modifier += p.routeSpeedModifier;
                if (p.routeSpeedModifier != 0f) t.Kind.WithModifier++;
                if (p.isSprinting && p.sprint > 0) t.Kind.Sprint++;
            }
        }
        // One chance a play: the flag is set even when the intended receiver has no track, and
        // such a throw adds nothing.
        if (!readSeen && squads.throwStarted)
        {
            readSeen = true;
            if (squads.intendedReceiver is { } r && tracks.TryGetValue(r, out var rt))
            {
                rt.Kind.Reads++;
                rt.Kind.ReadPoint += r.pathIndex / 3;
                rt.Kind.ReadDepth += Depth(r.trans.Position);
                rt.Kind.ReadSpeed += Speed(rt);
                if (r.pathIndex >= r.path.Length) rt.Kind.ReadDone++;
            }
        }
        // Unlike the read above, the flag is set only once all the conditions hold, so a release
        // is looked for again on later samples until the ball is in the air towards a tracked
        // receiver.
        if (!releaseSeen && released && ball is { ballState: BallState.InAirPass } && squads.intendedReceiver is { } target
            && tracks.TryGetValue(target, out var tt))
        {
            releaseSeen = true;
            releaseCount++;
            releaseSpeed += Speed(tt);
            // Finds the defender closest to the receiver and keeps that man's playback speed; with
            // no defender present 0 is added.
            float nearest = float.MaxValue, coverSpeed = 0f;
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense) continue;
                float d = Vector3.Distance(p.trans.Position, target.trans.Position);
                if (d < nearest)
                {
                    nearest = d;
                    coverSpeed = p.playbackSpeed;
                }
            }
            releaseCover += coverSpeed;
        }
    }

    private double snaps, tackleClip, catchClip, intendedClip, tackled, strafing, sprinting;

    /// <summary>At the snap: players still carrying a clip or flag of an earlier play.</summary>
    private void Carried()
    {
        snaps++;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.currentTackleAnimation != TackleAnimation.None) tackleClip++;
            if (p.currentCatchAnimation != CatchAnimation.None) catchClip++;
            if (p.intendedCatchAnimation != CatchAnimation.None) intendedClip++;
            if (p.isTackled || p.isTackling) tackled++;
            if (p.isStrafing) strafing++;
            if (p.isSprinting) sprinting++;
        }
    }

    public void Print()
    {
        var inv0 = CultureInfo.InvariantCulture;
        // The floor of 1 turns an average without samples into 0 instead of NaN, here and in the
        // divisors below.
        double n0 = Math.Max(1, snaps);
        Console.WriteLine(string.Create(inv0, $"players a snap still carrying an earlier play's state: tackle clip {tackleClip / n0:0.00}, catch clip {catchClip / n0:0.00}, intended catch clip {intendedClip / n0:0.00}, tackling or tackled {tackled / n0:0.00}, strafing {strafing / n0:0.00}, sprinting {sprinting / n0:0.00}"));
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("pass routes by kind (runs; per point: drawn depth / depth taken, step, speed y/s then 0.3 s later, yards off the point, wide of it %):");
        foreach (var (name, k) in kinds.OrderByDescending(e => e.Value.Runs))
        {
            // Kinds with fewer than 20 runs are not printed.
            if (k.Runs < 20) continue;
            double steps = Math.Max(1, k.Steps);
            var line = new System.Text.StringBuilder(string.Create(inv,
                $"  {name,-8}{k.Runs,6} runs; before the throw playback {k.Playback / steps:0.00}, {k.SpeedSum / steps:0.0} y/s, route value {k.Modifier / steps:0.000} (set {100 * k.WithModifier / steps:0}%), sprinting {100 * k.Sprint / steps:0}%"));
            // Plants still going when sampling stopped are in the printed count but not in the
            // averages, which divide by the finished ones.
            if (k.Plants > 0) line.Append(string.Create(inv, $"; plants {k.Plants} ({k.PlantSteps / Math.Max(1, k.PlantsDone):0} steps, {k.PlantYards / Math.Max(1, k.PlantsDone):0.0} y)"));
            if (k.Reads > 0)
                line.Append(string.Create(inv, $"; thrown to {k.Reads}: at point {k.ReadPoint / k.Reads:0.0}, {k.ReadDepth / k.Reads:0.0} y deep, {k.ReadSpeed / k.Reads:0.0} y/s, route done {100 * k.ReadDone / k.Reads:0}%"));
            Console.WriteLine(line.ToString());
            for (int i = 0; i < MaxPoints; i++)
            {
                double n = k.Reached[i];
                if (n < 1) continue;
                Console.WriteLine(string.Create(inv,
                    $"      point {i}: {n,5} taken, {k.Drawn[i] / n:0.0}/{k.Depth[i] / n:0.0} y, step {k.Step[i] / n:0}, {k.Speed[i] / n:0.0} then {k.After[i] / Math.Max(1, k.AfterCount[i]):0.0} y/s, {k.Miss[i] / n:0.00} y off, wide {100 * k.Wide[i] / n:0}%"));
            }
        }
        double c = Math.Max(1, releaseCount);
        Console.WriteLine(string.Create(inv, $"  intended receiver at the release: {releaseSpeed / c:0.0} y/s, nearest defender's playback {releaseCover / c:0.00}"));
    }
}
