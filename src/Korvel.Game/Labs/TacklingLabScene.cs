/*
 * Builds the tackling practice scene in one pass: three players, a fixed camera and a control
 * panel are created and stored on the lab component. Controls are wired to the lab only after its
 * fields are filled, and activation comes last.
 */
using System.Numerics;
using Korvel.Engine.Scenes;
using Korvel.Match;

namespace Korvel.Labs;

/// <summary>The tackling lab: a ball carrier and a tackler with the lab's controls. Opens with <c>--scene tackling-lab</c>.</summary>
public static class TacklingLabScene
{
    public const string Name = "tackling-lab";

    public static void Build(Scene scene)
    {
        var parts = new LabScene(scene, "Tackling Lab");
        var lab = parts.AddLab<TacklingLabManager>();
        lab.runner = parts.Player("Runner", home: true, 22, 6);
        lab.defender = parts.Player("Tackler", home: false, 32, 0);
        lab.qb = parts.Player("Quarterback", home: true, 5, 5);
        // The camera is placed from this local value, 20 yards past the south goal line, so
        // changing the match's ball spot does not move the view.
        float ballOn = FieldManager.SOUTH_GOAL_LINE + 20f * FieldManager.ONE_YARD;
        // Stands 6.5 units to the side and aims only 0.4 further along the field (1.6 - 1.2), so
        // the view is almost square across it.
        parts.Camera.Transform.Position = new Vector3(-6.5f, 3f, ballOn + 1.2f);
        parts.Camera.Transform.LookAt(new Vector3(0f, 0.5f, ballOn + 1.6f));

        // The tackler sliders open at the lab's own start values, which must stay within -8 to 8
        // and 2 to 12.
        var panel = new LabPanel("TACKLING LAB");
        (lab.gameSpeedSlider, lab.gameSpeed_Txt) = panel.Slider("GAME SPEED", TrainingLab.MinimumGameSpeed, 2f, 1f, whole: false);
        (lab.defenderXSlider, lab.defenderX_Txt) = panel.Slider("TACKLER X (YARDS)", -8f, 8f, lab.defenderStartX, whole: true);
        (lab.defenderZSlider, lab.defenderZ_Txt) = panel.Slider("TACKLER Z (YARDS)", 2f, 12f, lab.defenderStartZ, whole: true);
        lab.autoStartPlay = panel.Toggle("START BY ITSELF", true);
        lab.pauseOnCollision_Tog = panel.Toggle("PAUSE AT TACKLE COLLISION", false);
        lab.pauseOnTackle_Tog = panel.Toggle("PAUSE AT TACKLE START", false);
        panel.Buttons(("RUNNER STANDS", lab.SetRunnerAction_Idle), ("RUNNER RUNS", lab.SetRunnerAction_Run));
        panel.Buttons(("START", lab.StartPlay), ("RESET", lab.ResetPlay));
        panel.Heading("TACKLE NUDGE");
        lab.metric1_Txt = panel.Line("Metric 1");
        lab.metric2_Txt = panel.Line("Metric 2");
        lab.metric3_Txt = panel.Line("Metric 3");
        lab.metric4_Txt = panel.Line("Metric 4");
        panel.Finish();
        // The listeners drop the passed value; SetGameSpeed reads the slider field itself, so that
        // field must be assigned first.
        lab.gameSpeedSlider.OnValueChanged.AddListener(_ => lab.SetGameSpeed());
        lab.defenderXSlider.OnValueChanged.AddListener(_ => lab.ChangeDefenderPosition());
        lab.defenderZSlider.OnValueChanged.AddListener(_ => lab.ChangeDefenderPosition());
        parts.Activate();
        _ = scene;
    }
}
