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
        var candidates = Session.View.IsTurnover ? Session.View.OffensivePlayers : Session.View.DefensivePlayers;
        float radius = (Session.View.IsTurnover ? 10f : 5f) * FieldManager.ONE_YARD;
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
        if (!onOffense || Session.Time is null || TimeManager.GetTotalSecondsRemaining() >= 60) return false;
        return TimeManager.IsSecondQuarter() || (TimeManager.IsFourthQuarter() && Session.View.IsDefenseWinning);
    }

    public void DoQBSlide()
    {
        if (isSliding) return;
        isSliding = true;
        anim?.SetInteger(HashIDs.runnerActionInt, 12);
        // His own push along the turf lasts half a second; the clip plays on to the end of the play.
        StartRoutine(_ResetRunnerAction(0.5f));
        PlaySound(GameSFX.QB_Slide);
        StartRoutine(FinishSlideWithoutClip());
    }

    /// <summary>Seconds a kneel takes from the snap to the whistle, and a slide from its start.</summary>
    public const float KneelSeconds = 0.6f, SlideSeconds = 1.2f;

    /// <summary>
    /// Seconds from the snap to the spike of a body without the spike's clip: a little after the clip's own spike
    /// frame, so the clip throws it down first where it plays.
    /// </summary>
    public const float SpikeSecondsWithoutClip = 0.9f;

    /// <summary>A kneel or a spike: he stays where he took the snap and nobody hits him.</summary>
    public void DoQBKneel()
    {
        target = trans.Position;
        reachedGoal = true;
        SetSpeedFloat(0f);
        if (Session.View.IsQBKneel) isSliding = true;
    }

    /// <summary>The snap of a kneel or a spike starts its whistle's timer, whatever his clips do.</summary>
    private void StartClockPlayTimer()
    {
        if (Session.View.IsQBKneel) StartRoutine(TimedEnd(TimedEndKind.Kneel, KneelSeconds));
        else if (Session.View.IsQBSpike) StartRoutine(TimedEnd(TimedEndKind.Spike, SpikeSecondsWithoutClip));
    }

    private enum TimedEndKind : byte { Slide, Kneel, Spike }

    // The slide's clip ends the play at its last frame and the spike's throws the ball down at its spike frame; a body
    // without those clips is down, or spikes, once the time is up. A kneel is down on its timer alone.
    private Engine.Routines.RoutinePool<TimedEndRun>? timedEndRuns;

    private TimedEndRun FinishSlideWithoutClip() => TimedEnd(TimedEndKind.Slide, SlideSeconds);

    private TimedEndRun TimedEnd(TimedEndKind kind, float seconds)
    {
        var run = (timedEndRuns ??= new(() => new TimedEndRun(this))).Take();
        run.Kind = kind;
        run.Seconds = seconds;
        return run;
    }

    private sealed class TimedEndRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public TimedEndKind Kind;
        public float Seconds;
        private Engine.Routines.StepWait end;

        public override bool MoveNext()
        {
            if (State++ == 0) end.Begin(Seconds);
            if (end.Waiting) return true;
            if (MatchManager.instance is null || ai.Session.View.IsPlayOver) return false;
            switch (Kind)
            {
                case TimedEndKind.Spike:
                    ai.SpikeBall();
                    break;
                case TimedEndKind.Kneel:
                    ai.anim?.SetInteger(OffenseAnimatorIds.QBActionInt, 0);
                    ai.record.Emit(new PlayEvent(PlayEventKind.Kneel, ai.indexOnTeam, ai.onUserTeam, Z: Ball?.trans.Position.Z ?? ai.trans.Position.Z));
                    break;
                default:
                    if (ai.isSliding && Holder == ai)
                    {
                        MatchManager.instance?.Commentary?.QuarterbackSlid();
                        ai.EmitDown(Ball?.trans.Position.Z ?? ai.trans.Position.Z);
                    }
                    break;
            }
            return false;
        }
    }
}
