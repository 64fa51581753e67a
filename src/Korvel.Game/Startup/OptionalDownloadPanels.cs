/*
 * Builds two overlays under one root, an offer card and a progress card, and hands back the parts
 * a caller has to drive afterwards. Build lays out both and leaves them inactive, while the Button
 * helper places the two choices and wires their callbacks. Nothing here switches between the
 * overlays or fills in the size, the bar or the progress line, so the caller does that through the
 * returned record.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Startup;

/// <summary>
/// The offer of an optional download (heading, what it holds, its size, download and not now) and its progress panel
/// (bar and line), both built hidden under a canvas's root. The stadiums and the match audio offer theirs with it.
/// </summary>
public sealed record OptionalDownloadPanels(GameObject Prompt, Text SizeText, Button Accept, GameObject Progress, Image ProgressFill, Text ProgressText)
{
    public static OptionalDownloadPanels Build(RectTransform root, string heading, string body, Action accept, Action decline)
    {
        var prompt = root.Child("Prompt");
        prompt.Panel("Dim", new Color(0f, 0f, 0f, 0.55f));
        var card = KorvelWidgets.FramedPanel(prompt, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(900f, 440f));
        KorvelWidgets.Title(card, "Heading", heading, 64f, align: TextAnchor.UpperLeft).RectTransform.Fill(52f, 0f, 48f, 36f);
        KorvelWidgets.Paragraph(card, "Body", body, 28f, Color.FromBytes(214, 224, 233)).RectTransform.Fill(52f, 0f, 52f, 130f);
        // Starts blank because the size is not among the arguments; the caller writes it later
        // through SizeText.
        var size = KorvelWidgets.Body(card, "Size", "", 30f, StartupLook.Green, TextAnchor.UpperLeft);
        size.RectTransform.Fill(52f, 0f, 52f, 230f);
        var row = card.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, 40f, 48f, -130f);
        var download = Button(row, "DOWNLOAD", 0, accept);
        Button(row, "NOT NOW", 1, decline);

        var popup = root.Child("Progress");
        popup.Panel("Dim", new Color(0f, 0f, 0f, 0.55f));
        var panel = KorvelWidgets.FramedPanel(popup, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(900f, 200f));
        var track = panel.Panel("Track", new Color(1f, 1f, 1f, 0.08f), 10f);
        track.RectTransform.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 48f, 4f, 48f, -30f);
        var fill = track.RectTransform.Panel("Fill", StartupLook.Green, 10f);
        // The bar grows through FillAmount, from 0 to 1, while its rectangle keeps its width, so
        // progress is set on the image and not by resizing it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var line = KorvelWidgets.Body(panel, "Text", "", 28f, align: TextAnchor.MiddleLeft);
        line.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(1f, 0.5f), 48f, 20f, 48f, 0f);

        prompt.GameObject.SetActive(false);
        popup.GameObject.SetActive(false);
        return new OptionalDownloadPanels(prompt.GameObject, size, download, popup.GameObject, fill, line);
    }

    private static Button Button(RectTransform row, string label, int slot, Action onClick)
    {
        const float width = 300f, gap = 30f;
        var button = KorvelWidgets.MenuButton(row, label, label, 44f);
        // Both anchors sit on the row's left edge, so the right inset is negative: slot 0 spans 0
        // to 300 and slot 1 spans 330 to 630.
        button.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), slot * (width + gap), 0f, -(slot * (width + gap) + width), 0f);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
