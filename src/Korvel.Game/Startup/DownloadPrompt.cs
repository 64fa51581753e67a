using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Startup;

/// <summary>The first start's download prompt: the size of the content and three buttons (download, skip, exit).</summary>
public static class DownloadPrompt
{
    /// <summary>Where the content comes from: the game's own folder, so no connection is needed.</summary>
    public const string BodyText =
        "Team logos, end zones and crowd pictures are copied from the game's own content folder into this device's cache before kick-off; no internet connection is needed. Copy them now, or skip and read them from the folder while you play.";

    /// <summary>Builds the prompt hidden and binds its buttons to the start-up's handlers.</summary>
    public static void Build(Bootstrap bootstrap)
    {
        var canvas = UiBuild.NewCanvas("Download Prompt", new Vector2(1920f, 1080f), sortingOrder: 1100);
        var root = canvas.RectTransform;
        root.Panel("Dim", new Color(0f, 0f, 0f, 0.55f));

        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(980f, 520f));
        card.Panel("Accent", StartupLook.BrightBlue, 3f).RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 48f, -118f, -56f, 52f);

        KorvelWidgets.Title(card, "Heading", "DOWNLOAD REQUIRED", 78f, align: TextAnchor.UpperLeft).RectTransform.Fill(76f, 0f, 48f, 40f);
        KorvelWidgets.Paragraph(card, "Body",
            BodyText, 28f, Color.FromBytes(214, 224, 233)).RectTransform.Fill(52f, 0f, 52f, 150f);
        var size = KorvelWidgets.Body(card, "Size", "", 30f, StartupLook.Green, TextAnchor.UpperLeft);
        size.RectTransform.Fill(52f, 0f, 52f, 268f);

        var row = card.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, 44f, 48f, -140f);
        var download = PromptButton(row, "DOWNLOAD", 0, bootstrap.DoDownloadRequirements);
        PromptButton(row, "SKIP", 1, bootstrap.SkipDownloadRequirements);
        PromptButton(row, "EXIT", 2, bootstrap.ExitGame);

        bootstrap.userDownloadPrompt = canvas.GameObject;
        bootstrap.downloadSizeText = size;
        bootstrap.downloadPromptDefaultSelection = download;
        canvas.GameObject.SetActive(false);
    }

    /// <summary>A themed menu button in its slot of the row: a faint plate that fills white with a green underline while it has the focus.</summary>
    private static Button PromptButton(RectTransform row, string label, int slot, Action onClick)
    {
        const float width = 276f, gap = 30f;
        var button = KorvelWidgets.MenuButton(row, label, label, 48f);
        button.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), slot * (width + gap), 0f, -(slot * (width + gap) + width), 0f);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
