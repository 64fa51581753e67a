using System.Numerics;
using System.Runtime.CompilerServices;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.AI;

/// <summary>What play set-up keeps on a player: his route, his zone home, who he wears, and the set-up queries.</summary>
public sealed partial class PlayerAI
{
    /// <summary>The route or assignment of the coming play.</summary>
    public RouteData? routeData;

    /// <summary>Roster index and team this body was last dressed as (-1 for nobody), so a re-set-up skips dressing.</summary>
    public int dressedRosterIndex = -1;
    public TeamData? dressedTeam;

    /// <summary>
    /// Makes ahead what a play starts on this player (each routine body of his blocks, tackles, catches, pursuit and
    /// reactions, with the engine routine that carries it) and the shared tables those first use, so his first block,
    /// tackle or catch of a match allocates nothing in the middle of the play. Called as the squads are set up; the
    /// accessors still make what was not made here.
    /// </summary>
    public void PrepareForPlays()
    {
        PrepareTables();
        PreparePaths();
        // The hands the ball is put in: a man's first carry late in the match finds room for it.
        rightHandFinger?.ReserveChildren(1);
        leftHandFinger?.ReserveChildren(1);
        rightHandMaster?.ReserveChildren(1);
        anim?.Prepare();
        PhysicsWorld.ReserveContacts(ContactsAtOnce);
        (blockApproachRuns ??= new(() => new BlockApproachRun(this))).Prepare(this);
        (catchApproachRuns ??= new(() => new CatchApproachRun(this))).Prepare(this);
        (resetCatchTypeRuns ??= new(() => new ResetCatchTypeRun(this))).Prepare(this);
        (resetJustCaughtPassRuns ??= new(() => new ResetJustCaughtPassRun(this))).Prepare(this);
        (catchTurnLockRuns ??= new(() => new CatchTurnLockRun(this))).Prepare(this);
        (droppedPassRuns ??= new(() => new DroppedPassRun(this))).Prepare(this);
        (pickUpRuns ??= new(() => new PickUpRun(this))).Prepare(this);
        (throwTurnRuns ??= new(() => new ThrowTurnRun(this))).Prepare(this);
        (receiverBlockingRuns ??= new(() => new ReceiverBlockingRun(this))).Prepare(this);
        (resetRunnerActionRuns ??= new(() => new ResetRunnerActionRun(this))).Prepare(this);
        (timedEndRuns ??= new(() => new TimedEndRun(this))).Prepare(this);
        (turnBoostRuns ??= new(() => new TurnBoostRun(this))).Prepare(this);
        (tackleApproachRuns ??= new(() => new TackleApproachRun(this))).Prepare(this);
        (progressRuns ??= new(() => new ForwardProgressRun(this))).Prepare(this);
        (failedTackleRuns ??= new(() => new FailedTackleRun(this))).Prepare(this);
        (endTackleRuns ??= new(() => new EndTackleRun(this))).Prepare(this);
        (thrownBallRuns ??= new(() => new ThrownBallRun(this))).Prepare(this);
        (deflectionRuns ??= new(() => new DeflectionRun(this))).Prepare(this);
        (handoffReaction ??= new HandoffReactionRun(this)).Prepare(this);
        (rotationLockRuns ??= new(() => new RotationLockRun(this))).Prepare(this);
        (kickLetGoRuns ??= new(() => new KickLetGoRun(this))).Prepare(this);
    }

    /// <summary>Contacts the bodies, catch zones and ball of a match can be in at once, pile-ups included, with room to spare.</summary>
    private const int ContactsAtOnce = 256;

    // The tables live as long as the process, so they are made once, whichever run gets here first.
    [StaticCache("the tables are built from fixed data once")]
    private static bool tablesPrepared;

    /// <summary>The rule tables a first tackle, block or throw builds, and the names the play log writes.</summary>
    private static void PrepareTables()
    {
        if (tablesPrepared) return;
        tablesPrepared = true;
        RuntimeHelpers.RunClassConstructor(typeof(TackleRules).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(BlockTables).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(ThrowChoice).TypeHandle);
        TextBuffer.PrepareNames<TackleAnimation>();
        TextBuffer.PrepareNames<Position>();
    }

    public bool IsSafety() => playerPosition is Position.FS or Position.SS;
    public bool IsDefensiveBack() => playerPosition is Position.CB or Position.FS or Position.SS;
    public bool IsQB() => playerPosition == Position.QB;
    public bool IsInLinemanStance() => savedStance == Stance.OL_DL;
    public bool IsInLBStance() => savedStance == Stance.LB;
    public bool IsInDBStance() => savedStance == Stance.DB;

    /// <summary>
    /// The route and assignment of the coming play, mirrored by <paramref name="flip"/>. A man defender starts
    /// without a man (the matching gives him one); a spy watches the quarterback.
    /// </summary>
    public void ApplyRoute(RouteData route, int flip, Position position)
    {
        record.Flip = flip;
        routeData = route;
        formationPosition = position;
        playAssignment = route.GetPlayAssignment();
        coverageOn = null;
        coveringPlayer = null;
        var points = route.GetRoutePoints();
        if (playAssignment is PlayAssignment.ZoneCoverage or PlayAssignment.ManCoverage or PlayAssignment.SpyCoverage) points = default;
        if (path.Length != points.Length) path = PathOfLength(points.Length);
        points.CopyTo(path);
        pathIndex = 0;
        if (playAssignment == PlayAssignment.ZoneCoverage && route.GetPrimaryZoneCoveragePrecedence() != ZoneCoveragePrecedence.None
            && Session.Match is { } match)
        {
            int dir = Session.View.OffensiveFieldDirection;
            homePos = new Vector3(match.ballHashPosition + route.GetHomePosition_X() * FieldManager.ONE_YARD * flip, 0f,
                match.ballOn + route.GetHomePosition_Z() * FieldManager.ONE_YARD * dir);
        }
        if (playAssignment == PlayAssignment.SpyCoverage && Session.Match is not null) SetManDefense(5);
        if (Session.Match is null) return;
        if (onOffense) SetupOffPlay(route, flip, position);
        else SetupDefPlay(route, flip, position);
    }
}
