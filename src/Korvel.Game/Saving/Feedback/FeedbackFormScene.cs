using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Saving.Feedback;

/// <summary>
/// Tool scene "feedback-form": the feedback form open over a backdrop, as the pause window opens it. Without
/// "Feedback.txt" in the data folder sending says mail is not set up and the form stays open.
/// </summary>
public static class FeedbackFormScene
{
    public const string Name = "feedback-form";

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.NewCanvas("Feedback Canvas", new Vector2(1920f, 1080f));
        KorvelWidgets.Backdrop(canvas.RectTransform);
        var events = EventSystem.Current ?? new GameObject("EventSystem").AddComponent<EventSystem>();
        var manager = FeedbackManager.Build(canvas.RectTransform);
        events.FirstSelectedGameObject = manager.username!.GameObject;
        manager.username.Select();
        _ = scene;
    }
}
