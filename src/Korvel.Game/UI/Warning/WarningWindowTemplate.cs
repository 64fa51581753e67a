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
    /// <summary>The card's size for a short message; a longer one makes it taller (see <see cref="WarningWindowManager"/>).</summary>
    public static readonly Vector2 CardSize = new(1040f, 540f);

    /// <summary>The message's margins inside the card: beside it, and above and below it (the heading and the OK button).</summary>
    public const float MessageSideMargin = 72f, MessageEndMargin = 170f;

    public const float MessageFontSize = 40f;

    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "Warning Window (Controller)" : "Warning Window (Touch)");
        var canvas = root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        var window = root.Add<WarningWindowManager>();
        window.mainWindow_Canvas = canvas;
        window.mainWindow_CG = group;

        KorvelWidgets.Dim(root);

        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, CardSize);
        KorvelWidgets.Accent(card);

        var header = card.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 56f, -150f, 56f, 24f);
        KorvelWidgets.Badge(header, "Badge", "!", yellow, darkBlue, 68f, TextAnchor.MiddleLeft);
        KorvelWidgets.Title(header, "Title", "NOTICE", 64f).RectTransform.Fill(96f);
        KorvelWidgets.Rule(card).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 56f, -152f, 56f, 150f);

        var message = KorvelWidgets.Body(card, "Message", "", MessageFontSize, align: TextAnchor.MiddleCenter);
        message.RectTransform.Fill(MessageSideMargin, MessageEndMargin, MessageSideMargin, MessageEndMargin);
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
            window.hints_GO = hints.ParentRect!.GameObject;
        }
        return root.GameObject;
    }
}
