using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Warning;

/// <summary>
/// The warning window's two layouts: a dimmed screen with a framed message card. The touch form has a large OK
/// button; the controller form a button with the pad's confirm glyph and a hint bar.
/// </summary>
public static class WarningWindowTemplate
{
    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "Warning Window (Controller)" : "Warning Window (Touch)");
        var canvas = root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        var window = root.Add<WarningWindowManager>();
        window.mainWindow_Canvas = canvas;
        window.mainWindow_CG = group;

        root.Panel("Dim", KorvelTheme.Dim);

        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1040f, 540f));
        card.Panel("Accent", brightBlue, 3f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 3f, -9f, 3f, 3f);

        var header = card.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 56f, -150f, 56f, 24f);
        var badge = header.Panel("Badge", yellow, 34f);
        badge.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(68f, 68f));
        badge.RectTransform.Label("Mark", "!", 58f, darkBlue, TextAnchor.MiddleCenter, Font.Display);
        header.Label("Title", "NOTICE", 64f, Color.White, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(96f);
        card.Panel("Rule", new Color(1f, 1f, 1f, 0.1f)).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 56f, -152f, 56f, 150f);

        var message = card.Label("Message", "", 40f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
        message.RectTransform.Fill(72f, 170f, 72f, 170f);
        message.Wrap = true;
        message.RichTextEnabled = true;
        message.LineSpacing = 1.1f;
        window.message_Txt = message;

        var ok = KorvelWidgets.MenuButton(card, "OK Button", "OK", controller ? 48f : 56f, controller ? "action1" : null);
        ok.RectTransform.Place(TextAnchor.LowerCenter, controller ? new Vector2(380f, 88f) : new Vector2(520f, 110f), new Vector2(0f, 48f));
        window.ok_Btn = ok;

        if (controller)
        {
            var hints = KorvelWidgets.HintBar(root);
            KorvelWidgets.ButtonHint(hints, "action1", "OK");
            KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        }
        return root.GameObject;
    }
}
