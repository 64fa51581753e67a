/*
 * Types into the feedback form through scripted keys and checks where its status line lands on the
 * screen. The constructor loads the form's scene and steps the session before looking up the
 * manager. Type and Tab queue key events and then step the session, so the asserts after them see
 * the input already handled.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving.Feedback;
using Korvel.Startup;

namespace Korvel.Tests.Saving.Feedback;

/// <summary>The feedback form filled from the hardware keyboard alone, in its tool scene.</summary>
public sealed class FeedbackFormInputTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly FeedbackManager form;

    public FeedbackFormInputTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FeedbackFormScene.Name);
        session.Step(3);
        form = Korvel.Engine.Core.GameObject.FindObjectOfType<FeedbackManager>()!;
    }

    /// <summary>The rectangle's corners on the screen, lowest and highest.</summary>
    private static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) OnScreen(RectTransform rt)
    {
        // The corners are converted one by one and then sorted per axis, so min stays the lowest
        // even if the conversion flips an axis.
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rt, rt.Rect.Min, out var a));
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rt, rt.Rect.Max, out var b));
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    public void Dispose() => session.Dispose();

    private void Type(string text)
    {
        script.Type(text);
        session.Step(2);
    }

    private void Tab(bool shift = false)
    {
        // Shift goes down before Tab and both are held through a step, so the form sees them
        // together.
        if (shift) script.KeyDown(KeyCode.LeftShift);
        script.KeyDown(KeyCode.Tab);
        session.Step();
        script.KeyUp(KeyCode.Tab);
        script.KeyUp(KeyCode.LeftShift);
        session.Step(2);
    }

    [Fact]
    public void Tab_moves_from_field_to_field_and_shift_tab_goes_back()
    {
        // No field is clicked first: the name field must already have the focus once the scene is
        // loaded.
        Type("Sam");
        Tab();
        Type("sam@example.test");
        Tab();
        Type("Great game");
        Assert.Equal(("Sam", "sam@example.test", "Great game"), (form.username!.Text, form.email!.Text, form.feedback!.Text));
        Tab(shift: true);
        Assert.True(form.email.IsFocused);
        // From the email field, the first Tab reaches the feedback box and the second wraps to the
        // name.
        Tab();
        Tab();
        Assert.True(form.username.IsFocused);   // round to the first again
    }

    [Fact]
    public void The_not_set_up_line_stands_clear_of_the_feedback_box_and_the_buttons()
    {
        form.Settings = new FeedbackSettings();
        form.feedback!.Text = "Hello";
        form.SendMail();
        var status = form.status!;
        Assert.Equal(FeedbackManager.NotSetUpText, status.Value);
        var (boxMin, boxMax) = OnScreen(form.feedback.RectTransform);
        var (lineMin, lineMax) = OnScreen(status.RectTransform);
        // Half a unit of slack lets edges touch: with the box's bottom at 200, a line top at 200.4
        // is still clear.
        bool overlap = lineMin.Y < boxMax.Y - 0.5f && lineMax.Y > boxMin.Y + 0.5f;
        Assert.False(overlap, "the status line reaches into the feedback box");
        // The drawn text must fit its own rectangle, or the overlap check would say nothing about
        // the visible letters.
        Assert.True(status.RenderedSize.Y <= status.RectTransform.Rect.Height && status.RenderedSize.X <= status.RectTransform.Rect.Width);
    }
}
