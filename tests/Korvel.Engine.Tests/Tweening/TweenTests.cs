/*
 * Checks the tween system by running it in a headless game loop and reading the tweened values
 * between steps. The timed tests open a HeadlessSession first, create their objects and tweens,
 * then call Step with a number of frames. A frame is 1/60 s, so a 0.5 s tween takes 30 steps. The
 * easing curves are evaluated directly and need no session. Where a test ends with
 * Tweens.ActiveCount at 0, it checks that the tween has also been taken off the running list, not
 * just that its value arrived.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Runs one action from inside a frame's Update, so that a tween can be made in the middle of a
    /// frame instead of between two steps.
    /// </summary>
    private sealed class CallInUpdate : Behaviour
    {
        public Action? Action;

        protected override void Update()
        {
            Action?.Invoke();
            // Cleared after the call so that later frames do not run it again; a second run would
            // start a new fade from the current alpha.
            Action = null;
        }
    }

    /// <summary>
    /// Starts at alpha 0, so during a linear one-way fade to 1 the alpha equals the fraction of the
    /// duration that has passed.
    /// </summary>
    private static CanvasGroup Group()
    {
        var group = new GameObject("Window").AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        return group;
    }

    [Fact]
    public void A_fade_of_nine_frames_at_60_fps_reaches_its_end_after_exactly_0_15_seconds()
    {
        using var session = new HeadlessSession();
        var group = Group();
        bool done = false;
        // Made in a frame's Update: that frame does not count, the nine after it do.
        var maker = new GameObject("Maker").AddComponent<CallInUpdate>();
        maker.Action = () => group.TweenAlpha(1f, 0.15f).OnComplete(() => done = true);
        session.Step();
        session.Step(4);
        // 0.15 s is 9 frames, so 4 counted frames give 4/9. No ease was set, so this also pins the
        // default fade as linear; if the making frame counted, the value would be 5/9.
        Assert.Equal(4f / 9f, group.Alpha, 3);
        Assert.False(done);
        session.Step(5);
        Assert.Equal(1f, group.Alpha);
        Assert.True(done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Each row runs 30 frames, 0.5 s of real time, against a 1 s fade. At time scale 0.5 the
    /// scaled tween sees 0.25 s and the unscaled one 0.5 s; at scale 0 the scaled one stands still
    /// while the other still reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.25f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0.5f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_follow_real_time(bool unscaled, float timeScale, float expected)
    {
        using var session = new HeadlessSession();
        var group = Group();
        group.TweenAlpha(1f, 1f).SetUnscaledTime(unscaled);
        Time.TimeScale = timeScale;
        session.Step(30);
        Assert.Equal(expected, group.Alpha, 2);
    }

    [Fact]
    public void Delay_ease_loops_and_yoyo()
    {
        using var session = new HeadlessSession();
        float value = 0f;
        // Timeline in frames: 30 of delay, 30 going up to 10, 30 coming back to 0. The two loops
        // are the two legs of the yoyo, and the delay comes before the first.
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        session.Step(30);
        Assert.Equal(0f, value, 3);
        session.Step(15);
        // 15 frames into a 30-frame leg is progress 0.5. OutQuad gives 0.75 there, so the value is
        // 7.5 and not the linear 5.
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.5f), value, 2);
        session.Step(15);
        Assert.Equal(10f, value, 2);
        // The way back needs 30 frames; the 2 extra ones leave room for the tween to finish and be
        // removed.
        session.Step(32);
        Assert.Equal(0f, value, 2);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // The ends are compared without tolerance, because a finished tween must land on its exact
        // target. The check at 0.99999 allows rounding and catches a curve that only jumps to 1 at
        // the very end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 2);
    }

    [Fact]
    public void Back_overshoots_and_in_out_curves_pass_the_middle()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutCubic, 0.5f), 4);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutSine, 0.5f), 4);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly_without_its_callback()
    {
        using var session = new HeadlessSession();
        var image = new GameObject("Image").AddComponent<Image>();
        bool done = false;
        image.TweenColor(Color.Red, 0.5f).OnComplete(() => done = true);
        session.Step(5);
        EngineObject.DestroyImmediate(image.GameObject);
        // The tween had 25 frames left, so 60 steps go well past its end: a tween that outlived
        // its object would have called back or thrown by now.
        session.Step(60);
        Assert.False(done);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(GameLoop.UnhandledExceptions);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_old_one_and_other_properties_run_on()
    {
        using var session = new HeadlessSession();
        var rect = new GameObject("Box").AddComponent<RectTransform>();
        rect.TweenSizeDelta(new Vector2(500f, 500f), 1f);
        rect.TweenAnchoredPosition(new Vector2(50f, 0f), 0.5f);
        session.Step(10);
        // The new size tween needs 6 frames. The old one would still be running at frame 50 of its
        // 60, so if it had not been replaced it would overwrite the size with its own value. The
        // position tween ends at frame 30, untouched by the replacement.
        rect.TweenSizeDelta(new Vector2(10f, 10f), 0.1f);
        session.Step(40);
        Assert.Equal(new Vector2(10f, 10f), rect.SizeDelta);
        Assert.Equal(new Vector2(50f, 0f), rect.AnchoredPosition);
    }

    [Fact]
    public void Kill_and_complete_by_target_and_kill_all()
    {
        using var session = new HeadlessSession();
        var a = Group();
        var b = Group();
        int completions = 0;
        a.TweenAlpha(1f, 1f).OnComplete(() => completions++);
        b.TweenAlpha(1f, 1f).OnComplete(() => completions++);
        session.Step(3);
        // Complete puts the value at its end and runs the callback within the call, with no step
        // needed, and returns how many tweens it finished.
        Assert.Equal(1, Tweens.Complete(a));
        Assert.Equal(1f, a.Alpha);
        Assert.Equal(1, completions);
        Assert.True(Tweens.IsTweening(b));
        Assert.Equal(1, Tweens.Kill(b));
        // Kill leaves the alpha where it was, about 3/60 here, and does not run the callback, so
        // completions stays at 1.
        float frozen = b.Alpha;
        session.Step(10);
        Assert.Equal(frozen, b.Alpha);
        Assert.Equal(1, completions);

        var t = a.TweenAlpha(0f, 1f);
        Tweens.KillAll();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_sequence_plays_appended_parts_in_turn_joined_ones_together_and_callbacks_on_the_way()
    {
        using var session = new HeadlessSession();
        var rect = new GameObject("Toast").AddComponent<RectTransform>();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var log = new List<string>();
        var s = Tweens.Sequence();
        s.Append(rect.TweenAnchoredPosition(new Vector2(100f, 0f), 0.5f));
        // Join starts together with the part appended last. Its 0.25 s fits inside the 0.5 s move,
        // so the total stays 0.5 + 0.5 + 0.5 = 1.5 s.
        s.Join(group.TweenAlpha(1f, 0.25f));
        s.AppendCallback(() => log.Add("shown"));
        s.AppendInterval(0.5f);
        // This fade has the same target and property as the joined one, yet both play in their
        // turn: within a sequence the later tween does not replace the earlier.
        s.Append(group.TweenAlpha(0f, 0.5f));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.5f, s.Duration, 4);

        session.Step(15); // 0.25 s
        Assert.Equal(50f, rect.AnchoredPosition.X, 1);
        Assert.Equal(1f, group.Alpha, 2);
        Assert.Empty(log);
        // 0.75 s lies in the interval, which runs from 0.5 s to 1.0 s: the callback at 0.5 s has
        // run and the fade out has not begun.
        session.Step(30); // 0.75 s
        Assert.Equal(100f, rect.AnchoredPosition.X, 2);
        Assert.Equal(new[] { "shown" }, log);
        Assert.Equal(1f, group.Alpha, 2);
        session.Step(60);
        Assert.Equal(0f, group.Alpha, 2);
        Assert.Equal(new[] { "shown", "done" }, log);
    }

    [Fact]
    public void Transform_moves_rotates_and_scales()
    {
        using var session = new HeadlessSession();
        var t = new GameObject("Marker").Transform;
        t.TweenPosition(new Vector3(0f, 2f, 0f), 0.5f);
        t.TweenLocalScale(new Vector3(2f, 2f, 2f), 0.5f);
        t.TweenLocalRotation(new Vector3(0f, 0f, 90f), 0.5f);
        // 40 frames outlast the 30 of each tween, so position and scale can be compared exactly;
        // the angle is read back as Euler degrees and gets a tolerance.
        session.Step(40);
        Assert.Equal(new Vector3(0f, 2f, 0f), t.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.LocalScale);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 2);
    }
}
