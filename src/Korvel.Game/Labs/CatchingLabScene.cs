using System.Numerics;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;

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
        var parts = new LabScene("Catching Lab");
        var lab = parts.AddLab<CatchingLabManager>();
        lab.receiver = parts.Player("Receiver", home: true, 10, 6);
        lab.qb = parts.Player("Quarterback", home: true, 5, 5);
        lab.defender = parts.Player("Defender", home: false, 30, 0);
        var camera = parts.Camera.GameObject.AddComponent<CatchingLabCameraManager>();
        camera.cameraTarget = lab.receiver.Transform;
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
        var choices = panel.Line("Choices", 84f, 20f);
        var alignment = new Chooser(choices, "ALIGNMENT", LabChoices.Alignments(lab), 7);
        var route = new Chooser(choices, "ROUTE", LabChoices.Routes(lab), 1);
        var coverage = new Chooser(choices, "COVERAGE", LabChoices.Coverages(lab), 4);
        panel.Buttons(("< ALIGN", alignment.Previous), ("ALIGN >", alignment.Next));
        panel.Buttons(("< ROUTE", route.Previous), ("ROUTE >", route.Next));
        panel.Buttons(("< COVER", coverage.Previous), ("COVER >", coverage.Next));
        panel.Buttons(("START", lab.StartPlay), ("RESET", lab.ResetPlay));
        panel.Heading("CATCH METRICS");
        lab.metrics_Txt = panel.Line("Metrics", 108f, 22f);
        lab.throwInformation_Txt = panel.Line("Throw Information", 30f, 22f);
        panel.Finish();
        Chooser.ShowAll(choices, alignment, route, coverage);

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

    /// <summary>Steps through one list of the lab's choices and shows all three current ones.</summary>
    private sealed class Chooser
    {
        private readonly Text line;
        private readonly string title;
        private readonly (string name, Action choose)[] items;
        private int index;
        private Chooser[] all = Array.Empty<Chooser>();

        public Chooser(Text line, string title, (string name, Action choose)[] items, int start)
        {
            this.line = line;
            this.title = title;
            this.items = items;
            index = start;
        }

        public void Next() => Choose(index + 1);
        public void Previous() => Choose(index - 1);

        private void Choose(int i)
        {
            index = (i % items.Length + items.Length) % items.Length;
            items[index].choose();
            Show();
        }

        private void Show()
        {
            var text = "";
            foreach (var c in all) text += c.title + ": " + c.items[c.index].name + "\n";
            line.Value = text.TrimEnd();
        }

        public static void ShowAll(Text line, params Chooser[] choosers)
        {
            foreach (var c in choosers) c.all = choosers;
            choosers[0].Show();
            _ = line;
        }
    }
}
