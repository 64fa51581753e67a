using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Startup;

/// <summary>The first start's download prompt: the size of the content and three buttons (download, skip, exit).</summary>
public static class DownloadPrompt
{
    /// <summary>Builds the prompt hidden and binds its buttons to the start-up's handlers.</summary>
    public static void Build(Bootstrap bootstrap)
    {
        var canvas = UiBuild.NewCanvas("Download Prompt", new Vector2(1920f, 1080f), sortingOrder: 1100);
        var root = canvas.RectTransform;
        root.Panel("Dim", new Color(0f, 0f, 0f, 0.55f));

        var card = root.Child("Card").Place(TextAnchor.MiddleCenter, new Vector2(980f, 520f));
        card.AddImage(Color.White, 0f, StartupLook.PanelFrame()).Type = ImageType.Sliced;
        card.Panel("Accent", StartupLook.BrightBlue, 3f).RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 48f, -118f, -56f, 52f);

        var heading = card.Label("Heading", "DOWNLOAD REQUIRED", 78f, Color.White, TextAnchor.UpperLeft, Font.Display);
        heading.RectTransform.Fill(76f, 0f, 48f, 40f);
        var body = card.Label("Body",
            "Team logos, end zones and crowd pictures need to be on this device before kick-off. Download them now, or skip and stream them while you play.",
            28f, Color.FromBytes(214, 224, 233), TextAnchor.UpperLeft, Font.Body);
        body.RectTransform.Fill(52f, 0f, 52f, 150f);
        var size = card.Label("Size", "", 30f, StartupLook.Green, TextAnchor.UpperLeft, Font.BodyMedium);
        size.RectTransform.Fill(52f, 0f, 52f, 268f);

        var row = card.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, 44f, 48f, -140f);
        var download = PromptButton(row, "DOWNLOAD", StartupLook.BrightGreen, 0, bootstrap.DoDownloadRequirements);
        PromptButton(row, "SKIP", Color.FromBytes(255, 255, 255, 30), 1, bootstrap.SkipDownloadRequirements);
        PromptButton(row, "EXIT", Color.FromBytes(255, 255, 255, 30), 2, bootstrap.ExitGame);

        bootstrap.userDownloadPrompt = canvas.GameObject;
        bootstrap.downloadSizeText = size;
        bootstrap.downloadPromptDefaultSelection = download;
        canvas.GameObject.SetActive(false);
    }

    private static Button PromptButton(RectTransform row, string label, Color plateColor, int slot, Action onClick)
    {
        const float width = 276f, gap = 30f;
        var rt = row.Child(label).Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), slot * (width + gap), 0f, -(slot * (width + gap) + width), 0f);
        var plate = rt.AddImage(plateColor, 8f);
        var button = rt.Add<Button>();
        button.TargetGraphic = plate;
        button.Colors = new ColorBlock(Color.White, new Color(1.35f, 1.35f, 1.35f, 1f), new Color(0.8f, 0.8f, 0.8f, 1f), new Color(1.35f, 1.35f, 1.35f, 1f), new Color(1f, 1f, 1f, 0.35f), 1f, 0.1f);
        var underline = rt.Panel("Underline", StartupLook.Green, 2f);
        underline.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 10f, -10f, 10f, 4f);
        underline.RaycastTarget = false;
        rt.Add<FocusUnderline>().Configure(button, underline);
        rt.Label("Label", label, 48f, Color.White, TextAnchor.MiddleCenter, Font.Display).RaycastTarget = false;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Shows the green underline under the button that has the focus or the pointer.</summary>
    private sealed class FocusUnderline : Behaviour
    {
        private Button button = null!;
        private Image underline = null!;

        public void Configure(Button target, Image line)
        {
            button = target;
            underline = line;
        }

        protected override void Update()
        {
            if (button is null) return;
            underline.Alpha = button.IsSelected || button.IsPointerInside ? 1f : 0f;
        }
    }
}
