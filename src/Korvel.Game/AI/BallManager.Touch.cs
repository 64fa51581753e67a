using System.Numerics;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

/// <summary>What a touch of the ball meant.</summary>
public enum BallTouch
{
    Nothing,
    Caught,
    Intercepted,
    Deflected,
    Dropped,
    Recovered,
}

public sealed partial class BallManager
{
    /// <summary>A player takes the ball (a catch, an interception, a kick fielded); the squads make him the holder.</summary>
    public event Action<PlayerAI>? GainedBy;

    /// <summary>A pass met a player and the touch was judged (for the realism measurements; nothing in the match listens).</summary>
    public event Action<PlayerAI, BallTouch>? PassTouched;

    /// <summary>Play step of the last drop (0 for none), kept with the play's flags; no catch within 3 steps of it.</summary>
    public int droppedPassTimer
    {
        get => PlayFlagsNow?.droppedPassTimer ?? ownDroppedPassTimer;
        set
        {
            if (PlayFlagsNow is { } flags) flags.droppedPassTimer = value;
            else ownDroppedPassTimer = value;
        }
    }

    private int ownDroppedPassTimer;

    private PlayFlags? PlayFlagsNow => session.Match?.play;

    // With no drop on the play the catch is as far from one as a play's start.
    private const int NoDropSteps = 100;

    /// <summary>The thrower, never touched by his own pass.</summary>
    public PlayerAI? passer;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ballState == BallState.Fumble) return;
        if (AssetCache.GetPlayerAI(collision.Transform) is not PlayerAI player) return;
        HandleBallCollidingWithPlayer(player, PlayStep);
        TellCatchingLabOfTouch();
    }

    // The catching lab resets after any touch of the ball by a player, by his body or his catch zone.
    private void TellCatchingLabOfTouch()
    {
        if (session.Lab is { } lab && session.View.IsPlayActive) lab.CatchAttemptOver();
    }

    /// <summary>
    /// The catch zones are the reach of a player going for the pass: one it meets is a touch of him, as if it hit his body. Bodies
    /// without catch clips never bring their hands to the ball, so without this only a ball thrown into a chest is caught.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(FieldDressing.UprightsTag))
        {
            if (ballState == BallState.Kick && session.Match is not null && session.View.IsFG) PlayBallSound(GoalPostSound);
            return;
        }
        if (ballState is not (BallState.InAirPass or BallState.InAirDeflected)) return;
        // Only a player going for the ball reaches for it; the hands of the rest of the traffic are not in play. A defender
        // reaches out only in his swat or pick clip, started when the ball is due: before that his body alone meets the ball.
        if (AssetCache.GetPlayerAI(other.Transform) is PlayerAI { isGoingForThrownBall: true } player && (player.onOffense || player.CatchAnimationInt != 0))
        {
            HandleBallCollidingWithPlayer(player, PlayStep);
            TellCatchingLabOfTouch();
        }
    }

    private int PlayStep => session.Match?.playTimer ?? 0;

    /// <summary>Decides what the ball touching <paramref name="player"/> at play step <paramref name="step"/> means.</summary>
    public BallTouch HandleBallCollidingWithPlayer(PlayerAI player, int step)
    {
        if (player == passer && lastLaunch == Launch.Pass) return BallTouch.Nothing;
        if (ballState is not (BallState.InAirPass or BallState.InAirDeflected) || player.droppedPass)
        {
            bool kickoffLoose = session.Match is not null && session.View.IsKickoff && ballState == BallState.OnGround && !player.onOffense;
            if (ballState == BallState.Kick || kickoffLoose)
            {
                if (ballState == BallState.Kick) session.Stats?.CreditPuntGainedAt(trans.Position.Z);
                GainedBy?.Invoke(player);
                return BallTouch.Recovered;
            }
            return BallTouch.Nothing;
        }
        if (session.Match is not null && !FieldManager.IsObjectInBounds(player.trans.Position)) return BallTouch.Nothing;

        var situation = Situation(player, step);
        situation.Boost = TacklePrompts.CatchContact(player);
        if (CatchRoll.Roll(situation, MatchRandom.Stream))
        {
            passWasDropped = false;
            var caught = player.onOffense ? BallTouch.Caught : BallTouch.Intercepted;
            if (PlayFlagsNow is { } played) played.catchOccurredTimer = step;
            PassTouched?.Invoke(player, caught);
            GainedBy?.Invoke(player);
            PlayBallSound(CatchSound);
            return caught;
        }
        passWasDropped = CatchRoll.FailureIsDrop(situation);
        PlayBallSound(HitGroundSound);
        var result = BallTouch.Deflected;
        if (!player.onOffense && !player.hasDeflectedPass)
        {
            player.hasDeflectedPass = true;
            passWasDefended = true;
            if (PlayFlagsNow is { deflectedPassTimer: 0 } deflected) deflected.deflectedPassTimer = step;
            if (!session.InLab) session.Record.Emit(new PlayEvent(PlayEventKind.Deflection, player.indexOnTeam, player.onUserTeam, Z: trans.Position.Z));
        }
        else if (passWasDropped && player.onOffense)
        {
            // He cannot take it again for half a second (his drop routine); then a ball still up is his to chase.
            player.SetDroppedPass();
            droppedPassTimer = step;
            if (!session.InLab) session.Record.Emit(new PlayEvent(PlayEventKind.Drop, player.indexOnTeam, player.onUserTeam, Z: trans.Position.Z));
            result = BallTouch.Dropped;
        }
        PassTouched?.Invoke(player, result);
        SetBallState(BallState.InAirDeflected);
        PlayerAI.NotifyAllPlayersOfDeflectedPass();
        return result;
    }

    /// <summary>The catch roll's view of this touch: his ratings, the traffic round him and how deep he is.</summary>
    public CatchSituation Situation(PlayerAI player, int step)
    {
        var match = session.Match;
        float spot = match?.ballOn ?? 0f;
        int direction = match is null ? 1 : session.View.OffensiveFieldDirection;
        float ballZ = trans.Position.Z;
        CountOpponents(player, out int tight, out int near);
        return new CatchSituation
        {
            EngagedInBlock = player.isEngagedInBlock,
            ConversionAttempt = match is not null && session.View.IsRunningPAT,
            OnOffense = player.onOffense,
            ShortOfFourYards = (ballZ - spot) * direction <= 4f * FieldManager.ONE_YARD,
            InInterceptionAnimation = player.isPlayingInterception || player.IsIntAnimation(),
            Catching = player.catching,
            Awareness = player.awareness,
            StepsSinceDrop = droppedPassTimer > 0 ? step - droppedPassTimer : step + NoDropSteps,
            Tight = tight,
            Near = near,
            YardsDownfield = FieldManager.ConvertDistanceToYards(MathF.Abs(player.trans.Position.Z - spot)),
        };
    }

    private void CountOpponents(PlayerAI player, out int tight, out int near)
    {
        tight = near = 0;
        var at = new Vector2(player.trans.Position.X, player.trans.Position.Z);
        foreach (var other in session.Players.All)
        {
            if (other.onOffense == player.onOffense || other.isEngagedInBlock) continue;
            float d = Vector2.Distance(at, new Vector2(other.trans.Position.X, other.trans.Position.Z));
            if (d < 1.5f * FieldManager.ONE_YARD) tight++;
            if (d < 3f * FieldManager.ONE_YARD) near++;
        }
    }

    /// <summary>
    /// Where the receiver's run toward his target crosses the ball's flight (on the ball's line); none when they run
    /// parallel.
    /// </summary>
    public bool GetIntersectionPointWithPass(PlayerAI receiver, out Vector2 point)
    {
        var p = new Vector2(receiver.trans.Position.X, receiver.trans.Position.Z);
        var toTarget = new Vector2(receiver.target.X, receiver.target.Z) - p;
        var b = new Vector2(trans.Position.X, trans.Position.Z);
        var forward = trans.Forward;
        var along = new Vector2(forward.X, forward.Z);
        point = default;
        if (toTarget.LengthSquared() < 1e-10f || along.LengthSquared() < 1e-10f) return false;
        var r = Vector2.Normalize(toTarget);
        var s = Vector2.Normalize(along);
        float cross = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(cross) < 1e-6f) return false;
        var diff = p - b;
        float t = (diff.X * r.Y - diff.Y * r.X) / -cross;
        point = b + s * t;
        return true;
    }
}
