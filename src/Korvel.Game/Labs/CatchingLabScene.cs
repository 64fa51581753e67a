/*
 * Builds the catching practice scene in a single pass. LabScene supplies the field, the camera and
 * a manager object that stays inactive while the lab is handed its players, follow camera and
 * controls. LabPanel stacks its rows in the order they are asked for here, and Finish links them
 * once the last control exists. The slider listeners follow, and Activate comes at the end because
 * it wakes the lab, which needs those references in place by then.
 */
using System.Numerics;
using Korvel.Engine.Scenes;

namespace Korvel.Labs;

/// <summary>
/// The catching lab: receiver, quarterback and a covering defender, the follow camera, and the controls for the
/// alignment, route, coverage and throw. Opens with <c>--scene catching-lab</c>.
/// </summary>
public static class CatchingLabScene
{
    public const string Name = "catching-lab";

    public static void Build(Scene scene)
    {
        var parts = new LabScene(scene, "Catching Lab");
        var lab = parts.AddLab<CatchingLabManager>();
        lab.receiver = parts.Player("Receiver", home: true, 10, 6);
        lab.qb = parts.Player("Quarterback", home: true, 5, 5);
        lab.defender = parts.Player("Defender", home: false, 30, 0);
        var camera = parts.Camera.GameObject.AddComponent<CatchingLabCameraManager>();
        camera.cameraTarget = lab.receiver.Transform;
        // Close behind the receiver: the route, the ball coming in and the catch fill the view.
        camera.cameraHeight = 3.2f;
        camera.cameraDepth = -6.5f;
        // Read while the manager object is still inactive, so this is the value the lab holds
        // before its Awake: 1 when going north, otherwise -1.
        camera.direction = lab.offenseGoingNorth ? 1 : -1;
        lab.cameraManager = camera;

        var panel = new LabPanel("CATCHING LAB");
        (lab.gameSpeedSlider, lab.gameSpeed_Txt) = panel.Slider("GAME SPEED", TrainingLab.MinimumGameSpeed, 2f, 1f, whole: false);
        // From one step up, so every play throws and so ends in a reset.
        (lab.throwTimeSlider, lab.throwTime_Txt) = panel.Slider("THROW TIME", 0.01f, 1.5f, 0.5f, whole: false);
        (lab.leftRightSlider, lab.leftRight_Txt) = panel.Slider("AIM LEFT / RIGHT", -1f, 1f, 0f, whole: false);
        (lab.lowHighSlider, lab.lowHigh_Txt) = panel.Slider("AIM SHORT / LONG", -1f, 1f, 0f, whole: false);
        (lab.throwHeightSlider, lab.throwHeight_Txt) = panel.Slider("PASS ANGLE", 5f, 60f, lab.initialThrowHeightControl, whole: true);
        lab.overrideAngleToggle = panel.Toggle("THROW AT THE SLIDER'S ANGLE", false);
        (lab.qbMoveLeftRightSlider, _) = panel.Slider("QB DRIFT ACROSS", -0.05f, 0.05f, 0f, whole: false);
        (lab.qbMoveFrontBackSlider, _) = panel.Slider("QB DRIFT UP / BACK", -0.05f, 0.05f, 0f, whole: false);
        lab.autoStartPlay = panel.Toggle("START BY ITSELF", true);
        // The last argument is an index into the list and sets just the name first shown; no
        // choice is called for it. Here 7 is SLOT RIGHT, and below 1 is POST 10 and 4 is DEEP
        // LEFT, so reordering a list in LabChoices means changing these numbers too.
        panel.Stepper("ALIGNMENT", LabChoices.Alignments(lab), 7);
        panel.Stepper("ROUTE", LabChoices.Routes(lab), 1);
        panel.Stepper("COVERAGE", LabChoices.Coverages(lab), 4);
        panel.Buttons(("START", lab.StartPlay), ("RESET", lab.ResetPlay));
        panel.Heading("CATCH METRICS");
        lab.metrics_Txt = panel.Line("Metrics", 92f, 20f);
        lab.throwInformation_Txt = panel.Line("Throw Information", 26f, 20f);
        panel.Finish();

        // The panel gave the sliders their start values before these listeners existed, so those
        // values do not arrive through them. The new value is dropped because the lab's methods
        // take no argument.
        lab.gameSpeedSlider.OnValueChanged.AddListener(_ => lab.SetGameSpeed());
        lab.throwTimeSlider.OnValueChanged.AddListener(_ => lab.SetThrowTimer());
        lab.leftRightSlider.OnValueChanged.AddListener(_ => lab.SetThrowLeftRightValue());
        lab.lowHighSlider.OnValueChanged.AddListener(_ => lab.SetThrowLowHighValue());
        lab.throwHeightSlider.OnValueChanged.AddListener(_ => lab.SetThrowHeight());
        lab.qbMoveLeftRightSlider.OnValueChanged.AddListener(_ => lab.SetQBLeftRightMovement());
        lab.qbMoveFrontBackSlider.OnValueChanged.AddListener(_ => lab.SetQBFrontBackMovement());
        parts.Camera.Transform.Position = new Vector3(6f, 5f, 2f);
        parts.Activate();
        _ = scene;
    }
}
