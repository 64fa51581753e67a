/*
 * Wires up the blocking lab inside a given scene: Build adds the manager and three players, poses
 * the camera, fills a control panel and stores each reference in the manager's fields. Slider
 * listeners are attached once the panel is finished. Activation comes last, so the manager already
 * has its players and controls when the parts go live.
 */
using System.Numerics;
using Korvel.Engine.Scenes;
using Korvel.Match;

namespace Korvel.Labs;

/// <summary>The blocking lab: a tackle, a pass rusher and the quarterback he rushes, with the lab's controls. Opens with <c>--scene blocking-lab</c>.</summary>
public static class BlockingLabScene
{
    public const string Name = "blocking-lab";

    public static void Build(Scene scene)
    {
        var parts = new LabScene(scene, "Blocking Lab");
        var lab = parts.AddLab<BlockingLabManager>();
        lab.blocker = parts.Player("Blocker", home: true, 67, 6);
        lab.defender = parts.Player("Defender", home: false, 92, 0);
        lab.qb = parts.Player("Quarterback", home: true, 5, 5);
        // The ball lies 20 yards in from the goal line behind the offense, so the sign turns with
        // the direction: south line plus 20 yards going north, north line minus 20 going south.
        float ballOn = lab.offenseGoingNorth ? FieldManager.SOUTH_GOAL_LINE + 20f * FieldManager.ONE_YARD : FieldManager.NORTH_GOAL_LINE - 20f * FieldManager.ONE_YARD;
        // Behind the quarterback and off to his left: the rusher comes at him and the tackle meets him in between.
        parts.Camera.Transform.Position = new Vector3(-3.2f, 2.6f, ballOn - 6.2f);
        parts.Camera.Transform.LookAt(new Vector3(-0.9f, 0.5f, ballOn - 0.8f));

        var panel = new LabPanel("BLOCKING LAB");
        (lab.gameSpeedSlider, lab.gameSpeed_Txt) = panel.Slider("GAME SPEED", TrainingLab.MinimumGameSpeed, 2f, 1f, whole: false);
        (lab.defenderXSlider, lab.defenderX_Txt) = panel.Slider("DEFENDER X (YARDS)", -5f, 5f, 0f, whole: true);
        (lab.defenderZSlider, lab.defenderZ_Txt) = panel.Slider("DEFENDER Z (YARDS)", 1f, 6f, 2f, whole: true);
        // The second argument is the opening state, so the lab begins in pass blocking.
        lab.runBlock_Tog = panel.Toggle("RUN BLOCK (OFF: PASS BLOCK)", false);
        lab.autoRestartOnBlock_Tog = panel.Toggle("RESET AFTER EACH BLOCK", true);
        lab.pauseOnCollision_Tog = panel.Toggle("PAUSE AT BLOCK COLLISION", false);
        lab.pauseOnBlockStart_Tog = panel.Toggle("PAUSE AT BLOCK START", false);
        panel.Buttons(("START", lab.StartPlay), ("RESET", lab.ResetPlay));
        panel.Heading("BLOCK ANIMATION");
        lab.animationName_Txt = panel.Line("Animation", 30f, 24f);
        panel.Heading("BLOCK NUDGE");
        lab.metric1_Txt = panel.Line("Metric 1");
        lab.metric2_Txt = panel.Line("Metric 2");
        lab.metric3_Txt = panel.Line("Metric 3");
        lab.metric4_Txt = panel.Line("Metric 4");
        panel.Finish();
        // The listeners discard the new value, because the manager's methods take no argument.
        lab.gameSpeedSlider.OnValueChanged.AddListener(_ => lab.SetGameSpeed());
        lab.defenderXSlider.OnValueChanged.AddListener(_ => lab.ChangeDefenderPosition());
        lab.defenderZSlider.OnValueChanged.AddListener(_ => lab.ChangeDefenderPosition());
        parts.Activate();
        _ = scene;
    }
}
