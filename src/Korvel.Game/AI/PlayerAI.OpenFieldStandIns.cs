using System.Numerics;
using Korvel.Match;

namespace Korvel.AI;

// TODO: the open-field geometry and tackling live with the pursuit and tackling behaviour; until it is merged these
// stand-ins keep the offense moving: blockers run at their man or just ahead of the runner, and the runner runs
// downfield away from the nearest tackler. Each forwards to its real operation once that lands.
public sealed partial class PlayerAI
{
    /// <summary>Where a blocker aims to meet <paramref name="defender"/>.</summary>
    private Vector3 AimToBlock(PlayerAI defender) => defender.trans.Position;

    /// <summary>Where a blocker without a man runs: a little ahead of the ball carrier.</summary>
    private Vector3 AimAheadOfRunner()
    {
        var holder = ballHolder!;
        return holder.trans.Position + new Vector3(0f, 0f, 3f * AttackYard);
    }

    /// <summary>Where a pursuer aims to meet the ball carrier.</summary>
    private Vector3 AimAtRunner() => ballHolder!.trans.Position;

    /// <summary>The runner in the open: downfield, stepping away from the nearest tackler ahead.</summary>
    private void RunWithBallInOpenField()
    {
        var ahead = trans.Position + new Vector3(0f, 0f, 5f * AttackYard);
        if (FindPotentialTacklers() is { } tackler)
        {
            float away = trans.Position.X >= tackler.trans.Position.X ? 1f : -1f;
            ahead.X += away * 3f * FieldManager.ONE_YARD;
        }
        ahead.X = Math.Clamp(ahead.X, -FieldManager.OUT_OF_BOUNDS + FieldManager.ONE_YARD, FieldManager.OUT_OF_BOUNDS - FieldManager.ONE_YARD);
        ahead.Y = 0f;
        target = ahead;
        reachedGoal = false;
    }

    private void TryToTackleRunner() { }

    private void StepAroundTackledRunner() { }

    private void TryToPickUpLooseBall() { }

    /// <summary>One yard in the direction the side now holding the ball attacks.</summary>
    private static float AttackYard => Matched ? FieldManager.ONE_YARD_FORWARD : FieldManager.ONE_YARD;
}
