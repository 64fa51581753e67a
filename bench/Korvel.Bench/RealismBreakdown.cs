/*
 * Gathers drive, passing, running, kicking, turnover and clock figures by polling the match on
 * each Observe call. OnSnap fixes the line, clock and play type; OnThrow and WatchPocket then
 * record the release and the first defender to reach the quarterback; OnWhistle combines these
 * with how the play ended. Between plays Observe and the OnSetup listener mark the steps that
 * split the wait for the next snap, and OnWhistle clears those marks for a new wait. The totals
 * come out through the properties and Print.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Bench;

/// <summary>
/// Where the realism figures come from: drives and points per drive, where drives start, how long the quarterback
/// holds the ball and how often a rusher is on him at the release, air yards and yards after the catch, the kicks,
/// and the game clock a play takes. Watched from outside the match, one frame at a time.
/// </summary>
internal sealed class RealismBreakdown
{
    /// <summary>
    /// The counts are doubles as well as the sums, so the ratios taken from them do not fall into
    /// integer division.
    /// </summary>
    private double drives, driveStartYards, scrimmagePlays, scrimmageYards, throws, throwSteps, pressuredThrows, nearestAtThrow,
        catchAirYards, catchYac, catches, extraPointsMade, extraPointsTried, punts, kickoffs, playClockSeconds, runningGaps, runningGapSeconds,
        fumbles, fumblesLost, gains20, gains40, redZoneDrives, redZoneTouchdowns, longTouchdowns, fourthDowns, fourthDownPunts, fourthDownKicks,
        fourthDownTries, playClockAtSnap, fumblesOwnRecovery, fumblesUnrecovered, runs, runsLosingYards, dropBacks, dropBacksReached,
        reachedSteps, qbDepthAt1, qbDepthAt1Samples, qbDepthAt2, qbDepthAt2Samples;
    /// <summary>
    /// throwBegunWhenReached has a meaning only while rusherReached is true: WatchPocket sets both
    /// together, and OnSnap clears rusherReached alone.
    /// </summary>
    private bool rusherReached, throwBegunWhenReached;

    /// <summary>Pass plays ended by a tackle behind the line before any throw, and those of them after a scramble.</summary>
    private double downedHolding, downedScrambling, runYards;

    /// <summary>How the plays end where a rusher reached the quarterback: brought down holding it, thrown, thrown away, scrambled; and with the throw already begun.</summary>
    private readonly Dictionary<string, int> pressureEnds = new();

    /// <summary>Who reached the quarterback first: his assignment, and whether any block had held him this play.</summary>
    private readonly Dictionary<string, int> reachedBy = new();
    /// <summary>
    /// Filled by WatchPocket, so it holds the blocks seen up to the throw or the first rusher's
    /// arrival, not those of the whole play.
    /// </summary>
    private readonly HashSet<PlayerAI> blockedThisPlay = new();
    private int playClockBeforeSnap;
    private readonly RealismPenalties penalties = new();

    /// <summary>Where the time from a whistle to the next snap goes while the game clock runs, in the match's own seconds.</summary>
    private double gapWhistleToPlayClock, gapToSetup, gapToSet, gapToSnap, gapPlayClockAtSet, gapsTimed;
    /// <summary>
    /// Values of match.MatchSteps, with -1 for a mark not yet seen in this wait. They start at 0,
    /// so nothing is marked until the first whistle has set them to -1.
    /// </summary>
    private long whistleStep, playClockStep, setupStep, setStep;
    private int playClockAtSet;

    // The set-up is taken from its notice: the snap permission is already on by then in a spectated match (the
    // penalty clean-up of the last play gives it), so it cannot mark the set-up.
    public RealismBreakdown() => NotificationCenter.AddListener(MatchManager.SetupPlayBeginNotification, OnSetup);

    /// <summary>
    /// Runs when the set-up notice is posted, outside the Observe calls.
    /// </summary>
    private void OnSetup()
    {
        // Takes the first notice after the play clock was seen running, so a notice before that,
        // or a second one, leaves the mark as it is.
        if (setupStep < 0 && playClockStep >= 0 && MatchManager.instance is { } match) setupStep = match.MatchSteps;
    }

    /// <summary>Where the long gains come from, and how red-zone plays go.</summary>
    private float throwSeparation;
    /// <summary>
    /// These describe the latest throw and are not reset at the snap, so they are read for a play
    /// only once throwSeen is true.
    /// </summary>
    private bool throwDefenderDeeper, throwDeep;
    private double deepThrows, deepThrowsCaught, deepThrowsIntercepted;
    private double deepCatches, deepCatchSeparation, deepCatchNobodyDeeper, deepCatchTouchdowns;
    /// <summary>Tackles begun and those that held (the play ended as a tackle), on run and pass plays.</summary>
    private double tacklesBegun, tacklesMade, tacklesBegunBeyond10;
    /// <summary>
    /// The tackler of the previous active frame, kept so that a tackle lasting many frames counts
    /// once.
    /// </summary>
    private PlayerAI? lastTackler;
    private double bigRuns, bigDeepCatches, bigAfterCatch, redZonePlays, redZonePasses, redZoneCompletions, redZoneScores, redZoneRunYards, redZoneRuns;

    /// <summary>The drive in progress has snapped inside the opponent's 20 (its touchdown, if any, counts as a red-zone one).</summary>
    private bool driveInRedZone;

    /// <summary>
    /// State carried from one play to the next, by which OnSnap decides whether a new drive starts
    /// and whether the clock ran through the wait.
    /// </summary>
    private bool lastOffenseHome, haveLastOffense, kickoffSinceLastSnap, throwSeen, lastEndedRunning;
    private float snapBallOn, snapClock, lastEndClock;
    private int lastQuarter;
    private PlayType snapType;

    /// <summary>Yards from a rusher to the quarterback within which the release counts as under pressure.</summary>
    private const float PressureYards = 3f;

    /// <summary>Yards from the quarterback within which the first rusher counts as having reached him.</summary>
    private const float ReachedYards = 2f;

    /// <summary>
    /// The counts are whole numbers, so the floor of 1 only acts on an empty count, where the part
    /// is 0 too and the result is 0.
    /// </summary>
    private static double Of(double part, double whole) => part / Math.Max(1, whole);

    /// <summary>The figures the main table shows beside the real league's, per team per game unless a share or time.</summary>
    public double Drives(int teamGames) => Of(drives, teamGames);
    public double Punts(int teamGames) => Of(punts, teamGames);
    public double DeepThrows(int teamGames) => Of(deepThrows, teamGames);
    public double AirYardsPerCatch => Of(catchAirYards, catches);
    public double YardsAfterCatch => Of(catchYac, catches);
    public double RunsLosingYardsPercent => 100 * Of(runsLosingYards, runs);

    /// <summary>Yards a designed run (no scramble, no kneel), fumbles lost left out.</summary>
    public double DesignedRunYardsPerCarry => Of(runYards, runs);
    public double FourthDownPuntPercent => 100 * Of(fourthDownPunts, fourthDowns);
    public double FourthDownKickPercent => 100 * Of(fourthDownKicks, fourthDowns);
    public double FourthDownGoPercent => 100 * Of(fourthDownTries, fourthDowns);
    /// <summary>
    /// The mean playTimer value at the release, turned from steps into seconds.
    /// </summary>
    public double ReleaseSeconds => Of(throwSteps, throws) * MatchManager.StepSeconds;
    public double WhistleToSnapSeconds => Of(runningGapSeconds, runningGaps);
    /// <summary>
    /// Averaged over the pass plays on which a defender got there, so plays with a clean pocket do
    /// not lengthen it.
    /// </summary>
    public double SnapToRusherSeconds => Of(reachedSteps, dropBacksReached) * MatchManager.StepSeconds;

    /// <summary>
    /// Expects one call per frame with the play's active flag before and after it. The order
    /// matters: OnSnap resets the per-play state before the tackle, throw and pocket checks use it,
    /// and OnWhistle comes last because it reads what they recorded.
    /// </summary>
    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        penalties.Observe();
        if (!activeBefore && active) OnSnap(match);
        else if (!active)
        {
            // Refreshed in each inactive frame, so at the snap it holds the reading of the last
            // frame before it.
            playClockBeforeSnap = TimeManager.GetPlayClockTime();
            // Each mark keeps the first step at which its condition held. The whistle frame passes
            // here before OnWhistle clears the marks, so a new wait is marked from the next
            // inactive frame on.
            if (playClockStep < 0 && TimeManager.IsPlayClockRunning()) playClockStep = match.MatchSteps;
            if (setStep < 0 && match.IsSnapAllowed())
            {
                setStep = match.MatchSteps;
                playClockAtSet = TimeManager.GetPlayClockTime();
            }
        }
        // A tackle begins when the tackler becomes a different player. Because lastTackler also
        // follows him back to null, the same man counts again if he lets go and makes a second
        // attempt.
        if (active && MatchSession.Current.Players.Tackler is { } tackler && tackler != lastTackler && snapType is PlayType.Run or PlayType.Pass && !match.runningPat)
        {
            tacklesBegun++;
            // Multiplying by the field direction makes yards past the line positive whichever way
            // the offense goes.
            if (PlayCalling.PlayersManager.instance?.ballHolderScript is { } carrier
                && (carrier.trans.Position.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection >= 10f)
                tacklesBegunBeyond10++;
        }
        if (active) lastTackler = MatchSession.Current.Players.Tackler;
        // Needs both the play's thrown flag and a ball in the air as a pass; throwSeen limits it
        // to one throw a play.
        if (active && !throwSeen && match.play.ballWasThrown && BallManager.instance is { ballState: BallState.InAirPass }) OnThrow(match);
        // Tested after OnThrow, so the pocket is no longer watched from the frame the throw is
        // seen, nor after the first rusher has arrived.
        if (active && !throwSeen && !rusherReached && snapType == PlayType.Pass && !match.runningPat) WatchPocket(match);
        if (activeBefore && !active) OnWhistle(match);
    }

    /// <summary>While the quarterback still holds the ball on a pass play: the step the first defender comes within 2 yards.</summary>
    private void WatchPocket(MatchManager match)
    {
        // Stops as soon as someone else holds the ball or nobody does.
        if (PlayCalling.PlayersManager.instance?.ballHolderScript is not { onOffense: true, playerPosition: Position.QB } qb) return;
        var at = new Vector2(qb.trans.Position.X, qb.trans.Position.Z);
        // The subtraction runs from the line to the quarterback, so standing 7 yards behind the
        // line gives +7.
        float depth = (snapBallOn - qb.trans.Position.Z) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        // Samples one exact step, printed as 1 s, and step 100 below as 2 s. Plays already thrown
        // or reached by then are missing, so each depth has its own sample count.
        if (match.playTimer == 50) (qbDepthAt1, qbDepthAt1Samples) = (qbDepthAt1 + depth, qbDepthAt1Samples + 1);
        if (match.playTimer == 100) (qbDepthAt2, qbDepthAt2Samples) = (qbDepthAt2 + depth, qbDepthAt2Samples + 1);
        // Must finish before the search below, so that a defender still engaged in this very step
        // is labelled as blocked.
        foreach (var p in MatchSession.Current.Players.All)
            if (!p.onOffense && p.isEngagedInBlock) blockedThisPlay.Add(p);
        foreach (var p in MatchSession.Current.Players.All)
        {
            // Distance is taken on the ground plane, leaving height out. If two defenders arrive
            // in the same step, the first in the player list is credited.
            if (p.onOffense || Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), at) / FieldManager.ONE_YARD >= ReachedYards) continue;
            rusherReached = true;
            throwBegunWhenReached = PlayCalling.PlayersManager.instance is { throwStarted: true };
            dropBacksReached++;
            // The text is both the dictionary key and the label Print shows.
            string who = $"{p.playAssignment}{(blockedThisPlay.Contains(p) ? " after a block" : " unblocked")}";
            reachedBy[who] = reachedBy.GetValueOrDefault(who) + 1;
            reachedSteps += match.playTimer;
            return;
        }
    }

    /// <summary>
    /// Resets the per-play state, then files the snap under waits, drives, red zone and fourth
    /// downs. Kickoffs and plays with runningPat set leave early, so they start no drive and do not
    /// alter lastOffenseHome.
    /// </summary>
    private void OnSnap(MatchManager match)
    {
        throwSeen = rusherReached = false;
        blockedThisPlay.Clear();
        lastTackler = null;
        snapType = match.play.playType;
        snapBallOn = match.ballOn;
        snapClock = TimeManager.GetGameClockTimer();
        if (snapType == PlayType.Kickoff)
        {
            kickoffs++;
            // Marks a new drive even when the same team has the ball again, as when its opponent
            // scores on a return and then kicks off to it.
            kickoffSinceLastSnap = true;
            return;
        }
        if (match.runningPat) return;
        if (snapType == PlayType.Pass) dropBacks++;
        // Requires the clock to have been running at the last whistle and the quarter to be the
        // same, so that both clock readings belong to one quarter.
        if (lastEndedRunning && TimeManager.GetQuarter() == lastQuarter && snapType is PlayType.Run or PlayType.Pass)
        {
            runningGaps++;
            runningGapSeconds += snapClock - lastEndClock;
            playClockAtSnap += playClockBeforeSnap;
            // Splits the wait only if the marks came in this order; a missing one is -1 and fails
            // the test. Whistle at step 1000, play clock at 1100, set-up at 1400, all set at 1900
            // and snap at 2600 give parts of 100, 300, 500 and 700 steps, which add up to the full
            // 1600.
            if (playClockStep >= 0 && setupStep >= playClockStep && setStep >= setupStep)
            {
                gapsTimed++;
                gapWhistleToPlayClock += (playClockStep - whistleStep) * MatchManager.StepSeconds;
                gapToSetup += (setupStep - playClockStep) * MatchManager.StepSeconds;
                gapToSet += (setStep - setupStep) * MatchManager.StepSeconds;
                gapToSnap += (match.MatchSteps - setStep) * MatchManager.StepSeconds;
                gapPlayClockAtSet += playClockAtSet;
            }
        }
        bool home = Game.IsHomeTeamOnOffense;
        // The first snap, a change of side or a kickoff in between starts a drive. Punts and field
        // goals pass here too and belong to the kicking team's drive.
        if (!haveLastOffense || home != lastOffenseHome || kickoffSinceLastSnap)
        {
            drives++;
            driveStartYards += YardsFromOwnGoal(match.ballOn);
            driveInRedZone = false;
        }
        // 80 yards from the own goal is the opponent's 20. The flag counts a drive once, however
        // many snaps it takes in there.
        if (YardsFromOwnGoal(match.ballOn) >= 80 && !driveInRedZone)
        {
            driveInRedZone = true;
            redZoneDrives++;
        }
        // Whatever is neither a punt nor a field goal counts as going for it.
        if (match.Down == 4)
        {
            fourthDowns++;
            if (snapType == PlayType.Punt) fourthDownPunts++;
            else if (snapType == PlayType.FG) fourthDownKicks++;
            else fourthDownTries++;
        }
        haveLastOffense = true;
        lastOffenseHome = home;
        kickoffSinceLastSnap = false;
    }

    /// <summary>
    /// Records the moment of release: the time since the snap, the rush on the passer and the cover
    /// on the receiver. OnWhistle uses the cover figures later, when it knows whether the pass was
    /// caught.
    /// </summary>
    private void OnThrow(MatchManager match)
    {
        throwSeen = true;
        throws++;
        throwSteps += match.playTimer;
        PlayerAI? qb = null;
        foreach (var p in MatchSession.Current.Players.All)
            if (p.onOffense && p.playerPosition == Position.QB) qb = p;
        if (qb is null) return;
        float nearest = float.MaxValue;
        foreach (var p in MatchSession.Current.Players.All)
        {
            // Defenders held in a block do not count as pressure, however close they are.
            if (p.onOffense || p.isEngagedInBlock) continue;
            nearest = MathF.Min(nearest, Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), new(qb.trans.Position.X, qb.trans.Position.Z)) / FieldManager.ONE_YARD);
        }
        // Caps the distance at 30 yards, because nearest is still float.MaxValue when each
        // defender is blocked and would swamp the mean.
        nearestAtThrow += MathF.Min(nearest, 30f);
        if (nearest < PressureYards) pressuredThrows++;
        // The receiver's nearest cover at the release, and whether anyone stays between him and the goal line.
        throwSeparation = 30f;
        throwDefenderDeeper = false;
        // Judged by where the pass is aimed, not by where it is caught; deepCatches in OnWhistle
        // uses the place of the catch.
        throwDeep = BallManager.instance is { } ball && (ball.passDestination.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection >= 20f;
        if (throwDeep) deepThrows++;
        if (PlayCalling.PlayersManager.instance?.intendedReceiver is not { } receiver) return;
        var at = receiver.trans.Position;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            // Unlike the rush above, this includes blocked defenders, and it is capped at 30 yards
            // by its starting value.
            throwSeparation = MathF.Min(throwSeparation, Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), new(at.X, at.Z)) / FieldManager.ONE_YARD);
            // Positive when the defender stands nearer to the goal line the offense attacks than
            // the receiver does; one such defender is enough.
            if ((p.trans.Position.Z - at.Z) * Game.OffensiveFieldDirection > 0f) throwDefenderDeeper = true;
        }
    }

    /// <summary>
    /// Called at the whistle for plays with rusherReached set, so its counts add up to
    /// dropBacksReached once those plays have ended.
    /// </summary>
    private void CountPressureEnd(MatchManager match)
    {
        var squads = PlayCalling.PlayersManager.instance;
        // The order settles mixed cases: a throw outranks a scramble, and a scramble outranks a
        // tackle, so a scrambler brought down counts as scrambled.
        string end = throwSeen ? squads is { isThrowingBallAway: true } ? "thrown away" : "thrown"
            : squads is { forceQBScramble: true } ? "scrambled"
            : match.play.playEndType == PlayEndType.Tackle ? "brought down holding it" : "other";
        if (throwBegunWhenReached) end += " (throw begun)";
        pressureEnds[end] = pressureEnds.GetValueOrDefault(end) + 1;
    }

    /// <summary>
    /// Books the finished play. The early returns narrow the set step by step: first extra points
    /// leave, then kicks, then turnovers, so where a count stands decides which plays it covers.
    /// </summary>
    private void OnWhistle(MatchManager match)
    {
        whistleStep = match.MatchSteps;
        // Opens a new wait: Observe and OnSetup fill a mark only while it is negative.
        playClockStep = setupStep = setStep = -1;
        lastEndClock = TimeManager.GetGameClockTimer();
        lastQuarter = TimeManager.GetQuarter();
        lastEndedRunning = TimeManager.IsGameClockRunning();
        var end = match.play.playEndType;
        if (snapType == PlayType.Punt) punts++;
        if (match.runningPat && snapType == PlayType.FG)
        {
            extraPointsTried++;
            if (end == PlayEndType.MadeFG) extraPointsMade++;
            return;
        }
        if (match.runningPat) return;
        if (rusherReached) CountPressureEnd(match);
        if (match.fumbleOccured)
        {
            fumbles++;
            // Lost fumbles are taken first; of the rest, a negative recovery index means nobody
            // recovered it and an index equal to the fumbler's means he did. A recovery by a
            // teammate adds to the total alone.
            if (match.turnover) fumblesLost++;
            else if (match.Stats is { } stats && stats.PlayerIndex_FumbleRecovery < 0) fumblesUnrecovered++;
            else if (match.Stats is { } own && own.PlayerIndex_FumbleRecovery == own.PlayerIndex_Fumble) fumblesOwnRecovery++;
        }
        if (snapType is not (PlayType.Run or PlayType.Pass)) return;
        // A turnover on a thrown ball without a fumble is taken as an interception. It must be
        // counted before turnovers leave the method below.
        if (throwSeen && throwDeep && match.turnover && !match.fumbleOccured) deepThrowsIntercepted++;
        scrimmagePlays++;
        if (end == PlayEndType.Tackle && !match.turnover) tacklesMade++;
        // The seconds the game clock moved between snap and whistle, which relies on the timer
        // growing as time is used.
        playClockSeconds += lastEndClock - snapClock;
        // Plays with a turnover count as plays and for clock time but add no yards, gains or
        // touchdowns.
        if (match.turnover) return;
        // An incomplete pass gains 0 wherever the ball ended up; otherwise it is the end position
        // less the line, so from the 30 to the 37 is +7.
        float gained = end == PlayEndType.Incomplete ? 0f : (PlayersManagerEnd(match) - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        // Both reasons to be here are a pass play without a throw and a loss; a tackle at or
        // beyond the line is left out.
        if (snapType == PlayType.Pass && !throwSeen && end == PlayEndType.Tackle && gained < 0f)
        {
            downedHolding++;
            if (PlayCalling.PlayersManager.instance is { forceQBScramble: true }) downedScrambling++;
        }
        scrimmageYards += gained;
        // Whole yards from the spot, as the statistics count them (a held runner's body is driven back past where
        // his progress was stopped); a kneel is no run.
        if (!throwSeen && snapType == PlayType.Run && match.play.playTypeSpecific != PlayTypeSpecific.QB_Kneel)
        {
            runs++;
            runYards += match.lastPlayYardsGained;
            if (match.lastPlayYardsGained < 0) runsLosingYards++;
        }
        if (gained >= 20f) gains20++;
        if (gained >= 40f) gains40++;
        // An offensive holder at the whistle of a play that was thrown and not ruled incomplete
        // stands for a catch.
        bool caught = throwSeen && end != PlayEndType.Incomplete && PlayCalling.PlayersManager.instance?.ballHolderScript is { onOffense: true };
        float airYards = caught ? (match.caughtPassOrKickAtPos - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection : 0f;
        if (gained >= 20f)
        {
            // Splits the long gains by where the yards came from. A catch 24 yards downfield with
            // a gain of 30 is a deep catch; one at 8 yards with a gain of 25 is a short catch run
            // long.
            if (!throwSeen) bigRuns++;
            else if (caught && airYards >= 20f) bigDeepCatches++;
            else if (caught) bigAfterCatch++;
        }
        // Paired with deepThrows, so it goes by the aim. A ball aimed 21 yards deep and caught at
        // 18 counts here but not among the deep catches below.
        if (caught && throwDeep) deepThrowsCaught++;
        if (caught && airYards >= 20f)
        {
            deepCatches++;
            deepCatchSeparation += throwSeparation;
            if (!throwDefenderDeeper) deepCatchNobodyDeeper++;
            if (end == PlayEndType.Touchdown) deepCatchTouchdowns++;
        }
        // Uses the spot of this snap, whereas driveInRedZone remembers any earlier snap of the
        // drive.
        if (YardsFromOwnGoal(snapBallOn) >= 80)
        {
            redZonePlays++;
            if (end == PlayEndType.Touchdown) redZoneScores++;
            if (throwSeen)
            {
                redZonePasses++;
                if (caught) redZoneCompletions++;
            }
            else
            {
                // Each play without a throw lands here, so scrambles and passers brought down are
                // part of the yards a carry.
                redZoneRuns++;
                redZoneRunYards += gained;
            }
        }
        if (end == PlayEndType.Touchdown)
        {
            // A drive that snapped at the 15 and was moved back to the 25 still scores as a
            // red-zone drive, which keeps the touchdowns comparable with redZoneDrives.
            if (driveInRedZone) redZoneTouchdowns++;
            else longTouchdowns++;
        }
        if (throwSeen && end != PlayEndType.Incomplete && PlayCalling.PlayersManager.instance?.ballHolderScript is { onOffense: true })
        {
            catches++;
            float air = (match.caughtPassOrKickAtPos - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
            catchAirYards += air;
            // The gain less the air yards: a catch 8 yards past the line on a gain of 25 leaves
            // 17. It turns negative if the receiver ends up behind the spot of the catch.
            catchYac += gained - air;
        }
    }

    /// <summary>
    /// Gives the field position at the end of the play: the ball holder's, else the ball's, else
    /// the match's current ball spot, so a play that ends with no holder still has a figure.
    /// </summary>
    private static float PlayersManagerEnd(MatchManager match) =>
        PlayCalling.PlayersManager.instance?.ballHolderScript?.trans.Position.Z ?? match.Ball?.Position.Z ?? match.ballOn;

    /// <summary>
    /// Measures from the goal line behind the offense, so the result grows towards the opponent's
    /// goal in both directions: 25 yards north of the south goal line is 25 going north and 75
    /// going south.
    /// </summary>
    private static float YardsFromOwnGoal(float z) =>
        (Game.OffenseGoingNorth ? z - FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE - z) / FieldManager.ONE_YARD;

    /// <summary>
    /// Writes the totals gathered so far without changing them. The points come from the caller,
    /// because scores are not tracked here.
    /// </summary>
    public void Print(int teamGames, double points)
    {
        var inv = CultureInfo.InvariantCulture;
        double perTeam = Math.Max(1, teamGames);
        Console.WriteLine("where the figures come from (per team per game unless said):");
        Console.WriteLine(string.Create(inv, $"  drives {drives / perTeam:0.0} (real 11-12), points per drive {points / Math.Max(1, drives):0.00} (real 1.9-2.1), drive start own {driveStartYards / Math.Max(1, drives):0.0} (real 28-30)"));
        Console.WriteLine(string.Create(inv, $"  yards per scrimmage play {scrimmageYards / Math.Max(1, scrimmagePlays):0.00} (real 5.3-5.6), game clock per scrimmage play {playClockSeconds / Math.Max(1, scrimmagePlays):0.0} s, whistle to snap with the clock running {runningGapSeconds / Math.Max(1, runningGaps):0.0} s (real 32-34)"));
        // The depth figures and the reached share have different bases: the depths use their own
        // samples, while the share is taken over all pass plays.
        Console.WriteLine(string.Create(inv, $"  a defender within {ReachedYards:0} yards of the quarterback holding the ball on {100 * Of(dropBacksReached, dropBacks):0}% of {dropBacks / perTeam:0.0} pass plays, after {SnapToRusherSeconds:0.00} s (real 2.5-3); the quarterback {Of(qbDepthAt1, qbDepthAt1Samples):0.0} yards behind the line after 1 s, {Of(qbDepthAt2, qbDepthAt2Samples):0.0} after 2 s; reached by {string.Join(", ", reachedBy.OrderByDescending(r => r.Value).Select(r => $"{r.Key} {100 * Of(r.Value, dropBacksReached):0}%"))}"));
        Console.WriteLine(string.Create(inv, $"  passers brought down behind the line before a throw {downedHolding / perTeam:0.00}, {100 * Of(downedScrambling, downedHolding):0}% of them scrambling"));
        // The shares are of the plays on which the quarterback was reached, not of all pass plays.
        Console.WriteLine(string.Create(inv, $"  plays where a rusher reached him end: {string.Join(", ", pressureEnds.OrderByDescending(r => r.Value).Select(r => $"{r.Key} {100 * Of(r.Value, dropBacksReached):0}%"))}"));
        Console.WriteLine(string.Create(inv, $"  release after {throwSteps / Math.Max(1, throws) * MatchManager.StepSeconds:0.00} s (real 2.7-2.9), rusher within {PressureYards:0} yards at the release {100 * pressuredThrows / Math.Max(1, throws):0}%, nearest rusher {nearestAtThrow / Math.Max(1, throws):0.0} yards"));
        Console.WriteLine(string.Create(inv, $"  per completion: air yards {catchAirYards / Math.Max(1, catches):0.0} (real 6-6.5), after the catch {catchYac / Math.Max(1, catches):0.0} (real 5-5.5)"));
        Console.WriteLine(string.Create(inv, $"  play clock at a snap with the game clock running {playClockAtSnap / Math.Max(1, runningGaps):0.0} s (real 5-10), gains of 20+ yards {100 * gains20 / Math.Max(1, scrimmagePlays):0.0}% of scrimmage plays (real 5-6), of 40+ {100 * gains40 / Math.Max(1, scrimmagePlays):0.0}% (real 1-1.5)"));
        Console.WriteLine(string.Create(inv, $"  whistle to snap with the clock running, match seconds: to the play clock {gapWhistleToPlayClock / Math.Max(1, gapsTimed):0.0}, to the set-up {gapToSetup / Math.Max(1, gapsTimed):0.0}, to all set {gapToSet / Math.Max(1, gapsTimed):0.0} (play clock then {gapPlayClockAtSet / Math.Max(1, gapsTimed):0.0}), to the snap {gapToSnap / Math.Max(1, gapsTimed):0.0}"));
        Console.WriteLine(string.Create(inv, $"  gains of 20+ by kind, per team per game: runs {bigRuns / perTeam:0.00}, caught 20+ yards downfield {bigDeepCatches / perTeam:0.00}, shorter catches run long {bigAfterCatch / perTeam:0.00}"));
        Console.WriteLine(string.Create(inv, $"  catches 20+ yards downfield {deepCatches / perTeam:0.00}: nearest defender to the receiver at the release {deepCatchSeparation / Math.Max(1, deepCatches):0.0} yards, no defender deeper than him {100 * deepCatchNobodyDeeper / Math.Max(1, deepCatches):0}%, touchdowns {100 * deepCatchTouchdowns / Math.Max(1, deepCatches):0}%"));
        Console.WriteLine(string.Create(inv, $"  throws aimed 20+ yards downfield {deepThrows / perTeam:0.0} (real 4-5), caught {100 * deepThrowsCaught / Math.Max(1, deepThrows):0}% (real 35-40), intercepted {100 * deepThrowsIntercepted / Math.Max(1, deepThrows):0}%"));
        // Broken or missed tackles are not observed directly: they are the tackles begun less the
        // plays a tackle ended. With 70 begun and 62 made that is 8.
        Console.WriteLine(string.Create(inv, $"  tackles begun on runs and passes {tacklesBegun / perTeam:0.0} (of them {tacklesBegunBeyond10 / perTeam:0.0} 10+ yards past the line), plays ended by a tackle {tacklesMade / perTeam:0.0}: about {(tacklesBegun - tacklesMade) / perTeam:0.0} broken or missed (real 6-9)"));
        Console.WriteLine(string.Create(inv, $"  red-zone scrimmage plays {redZonePlays / perTeam:0.0}: touchdown on {100 * redZoneScores / Math.Max(1, redZonePlays):0}% of them, passes completed {100 * redZoneCompletions / Math.Max(1, redZonePasses):0}% of {redZonePasses / perTeam:0.0}, runs {redZoneRunYards / Math.Max(1, redZoneRuns):0.0} yards a carry"));
        Console.WriteLine(string.Create(inv, $"  red-zone trips {redZoneDrives / perTeam:0.0} (real 3.2-3.5), touchdowns on them {100 * redZoneTouchdowns / Math.Max(1, redZoneDrives):0}% (real 55-60), scrimmage touchdowns from outside the 20 {longTouchdowns / perTeam:0.00}"));
        Console.WriteLine(string.Create(inv, $"  fumbles {fumbles / perTeam:0.00} (real 0.6-0.8), lost {100 * fumblesLost / Math.Max(1, fumbles):0}% of them (real 45-55), the fumbler's own {100 * fumblesOwnRecovery / Math.Max(1, fumbles):0}%, none {100 * fumblesUnrecovered / Math.Max(1, fumbles):0}%; fourth downs {fourthDowns / perTeam:0.0}: punted {100 * fourthDownPunts / Math.Max(1, fourthDowns):0}%, kicked {100 * fourthDownKicks / Math.Max(1, fourthDowns):0}%, went for it {100 * fourthDownTries / Math.Max(1, fourthDowns):0}% (real 50/25/25)"));
        Console.WriteLine(string.Create(inv, $"  extra points {100 * extraPointsMade / Math.Max(1, extraPointsTried):0}% of {extraPointsTried / perTeam:0.0} (real 94-96%), punts {punts / perTeam:0.0} (real 3.8-4.2), kickoffs {kickoffs / perTeam:0.0}"));
        // Passes the floored team-game count on, so the penalty figures share the base of the
        // lines above.
        penalties.Print(perTeam);
    }
}
