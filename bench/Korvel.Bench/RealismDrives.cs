/*
 * Collects drive and kicking statistics from a running match and prints them as averages next to
 * real-football figures. Observe is given the play's active flag before and after each step: a
 * rise calls OnSnap, a fall calls OnWhistle, and the kickoff or punt watcher runs on the active
 * steps between. OnSnap stores down, distance, line and direction in the snap fields, and
 * OnWhistle books the result from them, so a play's snap must be observed before its whistle. The
 * lastWas flags and lastHome outlive a play, which lets the next snap tell whether a new drive has
 * begun. Print divides the running totals by team games.
 */
using System.Globalization;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// How drives begin and end: the fourth-down choice by distance and field zone, third downs, three-and-outs, field
/// goals by length, and the kicks that start drives (touchbacks, returns, punt distances). Watched one frame at a time.
/// </summary>
internal sealed class RealismDrives
{
    /// <summary>
    /// Labels for the five results of Band, in the same order. Print pairs them with the counters
    /// by index, so a new band also means changing Band and the arrays sized 5.
    /// </summary>
    private static readonly string[] ToGoBands = { "1", "2-3", "4-6", "7-10", "11+" };
    private static readonly string[] Zones = { "own half", "opp 50-35", "opp 34-in" };
    private static readonly string[] FieldGoalBands = { "<30", "30-39", "40-49", "50+" };

    /// <summary>Fourth downs by band and zone: punted, kicked, went for it.</summary>
    private readonly int[,,] fourthDowns = new int[5, 3, 3];
    private static readonly string[] OwnHalfZones = { "own 0-29", "own 30-39", "own 40-49" };
    /// <summary>
    /// Splits the own-half column of fourthDowns more finely: distance band, then OwnHalfZones,
    /// then punt, kick or go. An own-half fourth down goes into both tables, so the three zones
    /// here add up to zone 0 there.
    /// </summary>
    private readonly int[,,] ownHalfFourthDowns = new int[5, 3, 3];
    private readonly int[] fieldGoalsTried = new int[4], fieldGoalsMade = new int[4];
    /// <summary>
    /// Indexed by the distance band at the snap. Conversions and passes are shares of thirdDowns,
    /// while thirdDownThrowsShort is a share of thirdDownPasses.
    /// </summary>
    private readonly int[] thirdDowns = new int[5], thirdDownsConverted = new int[5], thirdDownPasses = new int[5], thirdDownThrowsShort = new int[5];
    /// <summary>
    /// Each driveStart sum of yards belongs to the drives count after it, and a new drive adds to
    /// just one of the three pairs.
    /// </summary>
    private double drives, threeAndOuts, driveStartKickoff, drivesKickoff, driveStartPunt, drivesPunt, driveStartOther, drivesOther;
    private double kickoffs, kickoffTouchbacks, kickoffReturns, kickoffReturnYards, kickoffLandingYards, kickoffsFielded, kickoffFieldedInEndZone;
    private double punts, puntTouchbacks, puntGross, puntReturns, puntReturnYards, puntNet, puntsNetted;

    private readonly double[] puntsByLine = new double[3], puntTouchbacksByLine = new double[3], puntLandingToGoal = new double[3];
    private float snapOwnYards;
    private PlayType snapType;
    private int snapDown, snapToGo, snapBand;
    private float snapBallOn;
    private bool snapHome, haveLast, lastHome, driveHasFirstDown, drivePlays, thirdDownWatched;
    private bool lastWasKickoff, lastWasPunt;
    /// <summary>
    /// Where the last punt was snapped, in yards from the punting team's own goal. It is kept past
    /// the play because the net is known only once the other team snaps.
    /// </summary>
    private float puntLineYards;

    /// <summary>
    /// Reads the offense's direction at the moment of the call, so it fits a snap but not a kick's
    /// whistle. Going north, the own goal is the south one and yards grow with z; going south, both
    /// are mirrored.
    /// </summary>
    private static float YardsFromOwnGoal(float z) =>
        (Game.OffenseGoingNorth ? z - FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE - z) / FieldManager.ONE_YARD;

    /// <summary>The snap's direction and attacked goal line: a kick's whistle comes after the field has turned.</summary>
    private int snapDirection = 1;
    private float snapGoalLine;

    /// <summary>
    /// Signed by the direction stored at the snap: positive toward the goal the snapping team
    /// attacked, negative back toward its own. A returner's run therefore comes out negative, and
    /// callers negate it.
    /// </summary>
    private float YardsDownfield(float from, float to) => (to - from) / FieldManager.ONE_YARD * snapDirection;

    /// <summary>
    /// True when z lies strictly farther along the snap's direction than line. Called with the goal
    /// line first and the ball second, it asks whether the ball is still short of the goal, so its
    /// negation means on or past the line.
    /// </summary>
    private bool Beyond(float z, float line) => (z - line) * snapDirection > 0f;

    /// <summary>
    /// Upper bounds are inclusive: 3 to go gives band 1, 4 gives band 2, 10 gives band 3 and 11
    /// gives band 4. Anything at or below 1 falls into band 0.
    /// </summary>
    private static int Band(int toGo) => toGo <= 1 ? 0 : toGo <= 3 ? 1 : toGo <= 6 ? 2 : toGo <= 10 ? 3 : 4;

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active) OnSnap(match);
        else if (activeBefore && !active) OnWhistle(match);
        // Comes after OnSnap so that on a play's first active step snapType already describes this
        // play and not the one before.
        if (active && snapType == PlayType.Kickoff) WatchKickoffReturn(match);
        if (active && snapType == PlayType.Punt) WatchPuntReturn(match);
    }

    /// <summary>Kickoff returns: blocks the return team starts, and how near the coverage is when the ball is caught.</summary>
    private double returnBlockFrames, returnBlocksBegun, returnCoverageAtCatch, returnsWatched, returnBlockersWithTarget;
    /// <summary>
    /// Return men already counted as blockers on the current return; cleared when a new kickoff
    /// starts.
    /// </summary>
    private readonly HashSet<PlayerAI> returnBlockers = new();
    private bool returnCaughtSeen;

    private static readonly bool kickTracing = Environment.GetEnvironmentVariable("KORVEL_REALISM_KICK_TRACE") == "1";
    /// <summary>
    /// The number of the last kickoff that got a header line. It starts at -1 because kickoffs is
    /// still 0 during the first one.
    /// </summary>
    private int tracedReturns, lastTracedKick = -1;

    private void TraceReturn(MatchManager match, PlayerAI? holder)
    {
        var inv = CultureInfo.InvariantCulture;
        // kickoffs rises only at the whistle, so it stays constant through a play, and a
        // difference here marks the first trace line of a new kick.
        if (lastTracedKick != kickoffs) { lastTracedKick = (int)kickoffs; tracedReturns++; Console.WriteLine($"-- kickoff return {tracedReturns}"); }
        var h = holder?.trans.Position ?? match.Ball?.Position ?? default;
        var line = new System.Text.StringBuilder(string.Create(inv, $"  {match.playTimer}: {(holder is null ? "ball" : "holder")} ({h.X:0.0},{h.Z:0.0}) to {BallManager.instance?.passDestination.Z:0.0} dir {Game.OffensiveFieldDirection} to{(Game.IsTurnover ? 1 : 0)}"));
        foreach (var p in MatchSession.Current.Players.All)
        {
            var at = p.trans.Position;
            if (p == holder) continue;
            // The kicking side still has onOffense set during the return. Its men get a C entry
            // with flags for block, tackle and ground; the others get an R entry with assignment,
            // block target, distance and approach.
            if (p.onOffense) { line.Append(inv, $" C#{p.number}({at.X:0.0},{at.Z:0.0}){(p.isEngagedInBlock ? "B" : "")}{(p.isTackling ? "T" : "")}{(p.isOnGround ? "G" : "")}"); continue; }
            var t = p.blockTarget;
            line.Append(inv, $" R#{p.number}({at.X:0.0},{at.Z:0.0}) {p.playAssignment}{(p.isEngagedInBlock ? " ENG" : "")}{(t is null ? "" : string.Create(inv, $" t#{t.number}@{System.Numerics.Vector3.Distance(t.trans.Position, at) / FieldManager.ONE_YARD:0.0}y {p.GetBlockApproachAngle()} see{(p.CanBlockerSeeDefender(t) ? 1 : 0)}"))}{(p.anim?.IsInTransition(0) == true ? " tr" : "")};");
        }
        Console.WriteLine(line.ToString());
    }

    private void WatchKickoffReturn(MatchManager match)
    {
        // The play timer starts over with each play, so its first steps are the signal to forget
        // the previous return.
        if (match.playTimer <= 1) { returnBlockers.Clear(); returnCaughtSeen = false; }
        if (kickTracing && tracedReturns < 4 && match.playTimer % 15 == 0) TraceReturn(match, PlayCalling.PlayersManager.instance?.ballHolderScript);
        // Counts only while a return man has the ball. The pattern rejects a missing holder as
        // well as one from the kicking side, so holder is set from here on.
        if (!Game.IsTurnover || PlayCalling.PlayersManager.instance?.ballHolderScript is not { onOffense: false } holder) return;
        if (!returnCaughtSeen)
        {
            returnCaughtSeen = true;
            returnsWatched++;
            returnCoverageAtCatch += NearestCoverage(holder);
        }
        kickoffReturnFrames++;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense || p == holder) continue;
            // Frames are counted per man: two men blocking on one step add 2. Add returns false
            // for a man already in the set, so returnBlocksBegun counts different blockers in a
            // return, not separate blocks by the same man.
            if (p.isEngagedInBlock) { returnBlockFrames++; if (returnBlockers.Add(p)) returnBlocksBegun++; }
            else if (p.blockTarget is not null) returnBlockersWithTarget++;
        }
    }

    /// <summary>Punt returns: how near the coverage is when the ball is caught, and how long the return runs.</summary>
    private double puntReturnsWatched, puntCoverageAtCatch, puntReturnFrames, kickoffReturnFrames, puntsWatchedAtKick, puntKickStep, puntEngagedAtKick, puntEngagedAtCatch;
    private bool puntCaughtSeen, puntKickSeen;

    /// <summary>
    /// A snapshot of this step, taken once at the kick and once at the catch, to show how many of
    /// the kicking side were still tied up.
    /// </summary>
    private static int KickingTeamEngaged()
    {
        int n = 0;
        foreach (var p in MatchSession.Current.Players.All)
            if (p.onOffense && p.isEngagedInBlock) n++;
        return n;
    }

    private void WatchPuntReturn(MatchManager match)
    {
        if (match.playTimer <= 1) puntCaughtSeen = puntKickSeen = false;
        // punts rises at the whistle, so this traces the first three punts, one line every 20
        // steps.
        if (kickTracing && punts < 3 && match.playTimer % 20 == 0)
        {
            var inv = CultureInfo.InvariantCulture;
            var b = match.Ball?.Position ?? default;
            var line = new System.Text.StringBuilder(string.Create(inv, $"  punt {punts} {match.playTimer}: ball ({b.X:0.0},{b.Z:0.0}) to {BallManager.instance?.passDestination.Z:0.0} to{(Game.IsTurnover ? 1 : 0)}"));
            foreach (var p in MatchSession.Current.Players.All)
                if (p.onOffense) line.Append(inv, $" C#{p.number}({p.trans.Position.X:0.0},{p.trans.Position.Z:0.0}){(p.isEngagedInBlock ? "B" : "")} {p.playAssignment} {p.speedRule} {p.speedParameter:0.0}x{p.animatorSpeed:0.00} t({p.target.X:0.0},{p.target.Z:0.0});");
            Console.WriteLine(line.ToString());
        }
        // The latch takes only the first step on which the kick flag is up. playTimer then tells
        // how many steps after the start of the play the ball was kicked.
        if (!puntKickSeen && Game.BS_IsKick)
        {
            puntKickSeen = true;
            puntsWatchedAtKick++;
            puntKickStep += match.playTimer;
            puntEngagedAtKick += KickingTeamEngaged();
        }
        if (!Game.IsTurnover || PlayCalling.PlayersManager.instance?.ballHolderScript is not { onOffense: false } holder) return;
        // Counted ahead of the latch below, because the length of the return needs each step while
        // the catch figures are taken once.
        puntReturnFrames++;
        if (puntCaughtSeen) return;
        puntCaughtSeen = true;
        puntReturnsWatched++;
        puntCoverageAtCatch += NearestCoverage(holder);
        puntEngagedAtCatch += KickingTeamEngaged();
    }

    /// <summary>
    /// Straight-line distance, height included, from the ball carrier to the closest man of the
    /// kicking side, converted to yards at the end.
    /// </summary>
    private static float NearestCoverage(PlayerAI holder)
    {
        float nearest = float.MaxValue;
        foreach (var p in MatchSession.Current.Players.All)
            if (p.onOffense) nearest = MathF.Min(nearest, System.Numerics.Vector3.Distance(p.trans.Position, holder.trans.Position));
        return nearest / FieldManager.ONE_YARD;
    }

    private void OnSnap(MatchManager match)
    {
        // Type, line, direction and goal are stored before the early returns below, since
        // OnWhistle measures kickoffs with them too.
        snapType = match.play.playType;
        snapBallOn = match.ballOn;
        snapDirection = Game.OffensiveFieldDirection;
        snapGoalLine = FieldManager.OFFENSIVE_GOAL_LINE;
        if (snapType == PlayType.Kickoff)
        {
            // Only the flag is kept: a kickoff is no drive play, so lastHome and the drive state
            // stay as they were, and the next scrimmage snap opens a drive whichever team has the
            // ball.
            lastWasKickoff = true;
            lastWasPunt = false;
            return;
        }
        // Conversion tries must not touch the drive state or the down counters. OnWhistle has the
        // same test, which keeps them out of the field goals.
        if (match.runningPat) return;
        snapDown = match.Down;
        snapToGo = PlayCalling.PlayManager.instance?.GetYardToGo() ?? 10;
        snapBand = Band(snapToGo);
        snapHome = Game.IsHomeTeamOnOffense;
        float own = YardsFromOwnGoal(match.ballOn);
        snapOwnYards = own;
        // A drive begins at the first snap seen, when the other team has the ball, or after any
        // kick. The kick flags catch the case where the same team snaps again, which the team
        // comparison alone would miss.
        if (!haveLast || snapHome != lastHome || lastWasKickoff || lastWasPunt)
        {
            drives++;
            // The kickoff is tested first. A punt counts as the start only if possession changed;
            // when the punting team itself snaps next, the drive goes to the others and no net is
            // booked. Net example: punted from the own 30, next snap at the receiver's own 28, so
            // 100 - 28 - 30 = 42 yards.
            if (lastWasKickoff) (driveStartKickoff, drivesKickoff) = (driveStartKickoff + own, drivesKickoff + 1);
            else if (lastWasPunt && snapHome != lastHome)
            {
                (driveStartPunt, drivesPunt) = (driveStartPunt + own, drivesPunt + 1);
                (puntNet, puntsNetted) = (puntNet + 100f - own - puntLineYards, puntsNetted + 1);
            }
            else (driveStartOther, drivesOther) = (driveStartOther + own, drivesOther + 1);
            // Starts the new drive without a first down earned. The branch below sets the flag
            // only on a later first down of the same drive, so the opening first-and-ten doesn't
            // count as one.
            driveHasFirstDown = drivePlays = false;
        }
        else if (snapDown == 1 && drivePlays) driveHasFirstDown = true;
        drivePlays = true;
        haveLast = true;
        lastHome = snapHome;
        // Cleared only after the drive test has used them; a punt sets its own flag again further
        // down, so that order must stay.
        lastWasKickoff = lastWasPunt = false;

        // Own 49 is zone 0. Own 62 leaves 38 yards to the goal, zone 1; own 66 leaves 34, zone 2.
        int zone = own < 50f ? 0 : 100f - own >= 35f ? 1 : 2;
        if (snapDown == 4)
        {
            // Whatever is neither a punt nor a field goal counts as going for it.
            int choice = snapType == PlayType.Punt ? 0 : snapType == PlayType.FG ? 1 : 2;
            fourthDowns[snapBand, zone, choice]++;
            if (zone == 0) ownHalfFourthDowns[snapBand, own < 30f ? 0 : own < 40f ? 1 : 2, choice]++;
            if (snapType == PlayType.Punt && !driveHasFirstDown) threeAndOuts++;
        }
        if (snapType == PlayType.Punt)
        {
            lastWasPunt = true;
            puntLineYards = own;
        }
        // The or belongs to the type pattern, so the third-down test applies to runs and passes
        // alike. Kicks on third down are left out.
        thirdDownWatched = snapDown == 3 && snapType is PlayType.Run or PlayType.Pass;
        if (thirdDownWatched) thirdDowns[snapBand]++;
    }

    private void OnWhistle(MatchManager match)
    {
        var end = match.play.playEndType;
        // Takes the carrier's position, then the ball's, then the spot of the snap, so there is an
        // end point even when nobody holds the ball.
        float endZ = PlayCalling.PlayersManager.instance?.ballHolderScript?.trans.Position.Z ?? match.Ball?.Position.Z ?? match.ballOn;
        var ball = BallManager.instance;
        if (snapType == PlayType.Kickoff)
        {
            kickoffs++;
            // Measured from the goal line: a kick aimed 5 yards into the end zone adds 5, one
            // falling 5 yards short adds -5.
            if (ball is not null) kickoffLandingYards += YardsDownfield(snapGoalLine, ball.passDestination.Z);
            bool fielded = PlayCalling.PlayersManager.instance?.ballHolderScript is not null;
            bool inEndZone = end == PlayEndType.OOB_In_Endzone || !Beyond(snapGoalLine, endZ);
            // Looks at where the ball was caught, not where the play ended, so a return brought
            // out of the end zone counts here and as a return.
            if (fielded && !Beyond(snapGoalLine, match.caughtPassOrKickAtPos)) kickoffFieldedInEndZone++;
            if (fielded) kickoffsFielded++;
            if (inEndZone) kickoffTouchbacks++;
            else if (fielded)
            {
                kickoffReturns++;
                // Example: caught 2 yards behind the goal line and stopped 25 yards in front of it
                // gives -27 downfield, booked as 27 return yards.
                kickoffReturnYards += -YardsDownfield(match.caughtPassOrKickAtPos, endZ);
            }
            return;
        }
        if (match.runningPat) return;
        if (snapType == PlayType.Punt)
        {
            punts++;
            // Capped at the goal line: a punt from the own 40 aimed 65 yards away counts as 60,
            // since yards into the end zone gain nothing.
            if (ball is not null) puntGross += Math.Min(YardsDownfield(snapBallOn, ball.passDestination.Z), YardsDownfield(snapBallOn, snapGoalLine));
            bool fielded = PlayCalling.PlayersManager.instance?.ballHolderScript is not null;
            bool inEndZone = end == PlayEndType.OOB_In_Endzone || !Beyond(snapGoalLine, endZ);
            // Uses the line stored at the snap. Own 34 is band 0, own 35 band 1 and own 45 band 2,
            // matching the headings in Print.
            int band = snapOwnYards < 35f ? 0 : snapOwnYards < 45f ? 1 : 2;
            puntsByLine[band]++;
            // Positive when the ball comes down short of the goal line and negative when it lands
            // beyond it, so the average can drop below zero.
            if (ball is not null) puntLandingToGoal[band] += YardsDownfield(ball.passDestination.Z, snapGoalLine);
            if (inEndZone) puntTouchbacksByLine[band]++;
            if (inEndZone) puntTouchbacks++;
            else if (fielded)
            {
                puntReturns++;
                puntReturnYards += -YardsDownfield(match.caughtPassOrKickAtPos, endZ);
            }
            return;
        }
        if (snapType == PlayType.FG)
        {
            // Adds 17 to the rounded yards from the line to the goal: a snap 23 yards out is a
            // 40-yard try and falls in band 2.
            int length = (int)MathF.Round(YardsDownfield(snapBallOn, snapGoalLine)) + 17;
            int band = length < 30 ? 0 : length < 40 ? 1 : length < 50 ? 2 : 3;
            fieldGoalsTried[band]++;
            if (end == PlayEndType.MadeFG) fieldGoalsMade[band]++;
            return;
        }
        if (!thirdDownWatched) return;
        thirdDownWatched = false;
        if (match.play.ballWasThrown)
        {
            thirdDownPasses[snapBand]++;
            // Compares where the throw was aimed, caught or not, with the yards needed: a ball
            // aimed 5 yards past the line on third and 8 is short.
            if (ball is not null && YardsDownfield(snapBallOn, ball.passDestination.Z) < snapToGo) thirdDownThrowsShort[snapBand]++;
        }
        // A turnover stays in the attempts counted at the snap but can't convert, and the end
        // position would belong to the wrong side.
        if (match.turnover) return;
        // An incompletion is forced to 0 because the ball may lie far downfield at the whistle.
        float gained = end == PlayEndType.Incomplete ? 0f : YardsDownfield(snapBallOn, endZ);
        // The half yard is tolerance for the carrier's position: on third and 4, a gain of 3.5
        // converts and 3.4 doesn't. A touchdown converts whatever the measured gain.
        if (end == PlayEndType.Touchdown || gained >= snapToGo - 0.5f) thirdDownsConverted[snapBand]++;
    }

    /// <summary>
    /// Wholes are counts, so the floor of 1 matters only when nothing was counted; then the result
    /// is 0 and not NaN.
    /// </summary>
    private static double Of(double part, double whole) => part / Math.Max(1, whole);

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        // Averages are over team games, not matches; the floor keeps a run with none from dividing
        // by zero.
        double perTeam = Math.Max(1, teamGames);
        Console.WriteLine("where the drives begin and end (per team per game unless said):");
        Console.WriteLine(string.Create(inv, $"  drive start own {Of(driveStartKickoff, drivesKickoff):0.0} after {drivesKickoff / perTeam:0.0} kickoffs, {Of(driveStartPunt, drivesPunt):0.0} after {drivesPunt / perTeam:0.0} punts, {Of(driveStartOther, drivesOther):0.0} after {drivesOther / perTeam:0.0} others (turnovers, downs, half starts); three-and-outs {threeAndOuts / perTeam:0.0} ({100 * Of(threeAndOuts, drives):0}% of drives, real about 20%)"));
        Console.WriteLine(string.Create(inv, $"  kickoffs {kickoffs / perTeam:0.0}: landing {Of(kickoffLandingYards, kickoffs):0.0} yards past the goal line, fielded {100 * Of(kickoffsFielded, kickoffs):0}% (in the end zone {100 * Of(kickoffFieldedInEndZone, kickoffs):0}%), touchbacks {100 * Of(kickoffTouchbacks, kickoffs):0}% (real 55-65), returns {kickoffReturns / perTeam:0.0} of {Of(kickoffReturnYards, kickoffReturns):0.0} yards (real 22-24)"));
        Console.WriteLine(string.Create(inv, $"  kickoff returns watched {returnsWatched}: nearest coverage at the catch {Of(returnCoverageAtCatch, returnsWatched):0.0} yards, return men who blocked {Of(returnBlocksBegun, returnsWatched):0.0} a return, block frames {Of(returnBlockFrames, returnsWatched):0}, frames with a target not yet engaged {Of(returnBlockersWithTarget, returnsWatched):0}, the return runs {Of(kickoffReturnFrames, returnsWatched) / 60.0:0.0} s"));
        Console.WriteLine(string.Create(inv, $"  punt returns watched {puntReturnsWatched}: nearest coverage at the catch {Of(puntCoverageAtCatch, puntReturnsWatched):0.0} yards, the return runs {Of(puntReturnFrames, puntReturnsWatched) / 60.0:0.0} s; kicked at play step {Of(puntKickStep, puntsWatchedAtKick):0}, the kicking side's men in a block at the kick {Of(puntEngagedAtKick, puntsWatchedAtKick):0.0}, at the catch {Of(puntEngagedAtCatch, puntReturnsWatched):0.0}"));
        Console.WriteLine(string.Create(inv, $"  punts {punts / perTeam:0.0}: gross {Of(puntGross, punts):0.0} yards (real 45-47), touchbacks {100 * Of(puntTouchbacks, punts):0}% (real 7-9), returns {puntReturns / perTeam:0.0} of {Of(puntReturnYards, puntReturns):0.0} yards (real 9-10), net {Of(puntNet, puntsNetted):0.0} (real 40-42)"));
        Console.WriteLine(string.Create(inv, $"  punts by the line of scrimmage (own 0-34, 35-44, 45+): {string.Join(", ", Enumerable.Range(0, 3).Select(i => $"{puntsByLine[i] / perTeam:0.00} landing {Of(puntLandingToGoal[i], puntsByLine[i]):0.0} from the goal line, touchbacks {100 * Of(puntTouchbacksByLine[i], puntsByLine[i]):0}%"))}"));
        Console.WriteLine(string.Create(inv, $"  field goals made/tried by length: {string.Join(", ", FieldGoalBands.Select((b, i) => $"{b} {fieldGoalsMade[i]}/{fieldGoalsTried[i]} ({100 * Of(fieldGoalsMade[i], fieldGoalsTried[i]):0}%)"))} (real 97/90/80/65%)"));
        Console.WriteLine(string.Create(inv, $"  third downs {thirdDowns.Sum() / perTeam:0.0}, converted {100 * Of(thirdDownsConverted.Sum(), thirdDowns.Sum()):0}% (real 38-40); by yards to go: {string.Join(", ", ToGoBands.Select((b, i) => $"{b}: {thirdDowns[i] / perTeam:0.0} conv {100 * Of(thirdDownsConverted[i], thirdDowns[i]):0}% pass {100 * Of(thirdDownPasses[i], thirdDowns[i]):0}% aimed short of the line {100 * Of(thirdDownThrowsShort[i], thirdDownPasses[i]):0}%"))}"));
        Console.WriteLine("  fourth downs punt/kick/go by yards to go and field zone:");
        for (int b = 0; b < ToGoBands.Length; b++)
        {
            var cells = Zones.Select((z, zone) =>
                string.Create(inv, $"{z} {fourthDowns[b, zone, 0]}/{fourthDowns[b, zone, 1]}/{fourthDowns[b, zone, 2]}"));
            Console.WriteLine(string.Create(inv, $"    {ToGoBands[b],-5} {string.Join(", ", cells)}"));
        }
        Console.WriteLine("  fourth downs on the own half punt/kick/go by yards to go and yard line:");
        for (int b = 0; b < ToGoBands.Length; b++)
        {
            var cells = OwnHalfZones.Select((z, zone) =>
                string.Create(inv, $"{z} {ownHalfFourthDowns[b, zone, 0]}/{ownHalfFourthDowns[b, zone, 1]}/{ownHalfFourthDowns[b, zone, 2]}"));
            Console.WriteLine(string.Create(inv, $"    {ToGoBands[b],-5} {string.Join(", ", cells)}"));
        }
    }
}
