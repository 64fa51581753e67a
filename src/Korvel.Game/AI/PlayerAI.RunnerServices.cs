using System.Collections;
using System.Numerics;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>The carrier's small services the open-field running leans on: the nearest threat, going out late in a half, the slide.</summary>
public sealed partial class PlayerAI
{
    /// <summary>
    /// The nearest free opponent within 5 yards (10 after a turnover), more than a yard ahead of the carrier and within
    /// 60 degrees of his facing; none when nobody is.
    /// </summary>
    public PlayerAI? FindPotentialTacklers()
    {
        var candidates = Game.IsTurnover ? Game.OffensivePlayers : Game.DefensivePlayers;
        float radius = (Game.IsTurnover ? 10f : 5f) * FieldManager.ONE_YARD;
        PlayerAI? best = null;
        float nearest = float.MaxValue;
        var at = trans.Position;
        float ahead = at.Z + Forward1;
        foreach (var c in candidates)
        {
            if (c.isTackling || c.isEngagedInBlock) continue;
            float d = Vector3.Distance(at, c.trans.Position);
            if (d > radius || FieldManager.FurtherDownfield(ahead, c.trans.Position.Z)) continue;
            if (Vector3.Dot(Unit(c.trans.Position - at), trans.Forward) < 0.5f) continue;
            if (d < nearest)
            {
                nearest = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Under a minute left: always before the half, and in the fourth quarter while the defense leads.</summary>
    public bool ShouldRunnerGoOutOfBounds()
    {
        // No clock (a lab): no reason to stop it.
        if (!onOffense || TimeManager.instance is null || TimeManager.GetTotalSecondsRemaining() >= 60) return false;
        return TimeManager.IsSecondQuarter() || (TimeManager.IsFourthQuarter() && Game.IsDefenseWinning);
    }

    public void DoQBSlide()
    {
        if (isSliding) return;
        isSliding = true;
        anim?.SetInteger(HashIDs.runnerActionInt, 12);
        PlaySound(GameSFX.QB_Slide);
        StartRoutine(FinishSlideWithoutClip());
    }

    /// <summary>Seconds a kneel takes from the snap to the whistle, and a slide from its start.</summary>
    public const float KneelSeconds = 0.8f, SlideSeconds = 1.2f;

    /// <summary>A kneel: he goes down where he took the snap, nobody hits him, and the play is over.</summary>
    public void DoQBKneel()
    {
        target = trans.Position;
        reachedGoal = true;
        SetSpeedFloat(0f);
        if (isSliding) return;
        isSliding = true;
        StartRoutine(FinishSlideWithoutClip(KneelSeconds));
    }

    // The slide's clip ends the play at its last frame; a body without that clip is down once the slide's time is up.
    private Engine.Routines.RoutinePool<SlideRun>? slideRuns;

    private SlideRun FinishSlideWithoutClip(float seconds = SlideSeconds)
    {
        var run = (slideRuns ??= new(() => new SlideRun(this))).Take();
        run.Seconds = seconds;
        return run;
    }

    private sealed class SlideRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public float Seconds;
        private Engine.Routines.StepWait end;

        public override bool MoveNext()
        {
            if (State++ == 0) end.Begin(Seconds);
            if (end.Waiting) return true;
            if (!ai.isSliding || MatchManager.instance is null || Game.IsPlayOver || Holder != ai) return false;
            ai.EmitDown(Ball?.trans.Position.Z ?? ai.trans.Position.Z);
            return false;
        }
    }
}
