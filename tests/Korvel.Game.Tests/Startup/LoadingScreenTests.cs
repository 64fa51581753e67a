/*
 * Exercises LoadingScreenManager: the staged scene change, the progress text, the memory clean-up,
 * the delayed hide and the rule that one screen is kept. Rig opens a session, registers two empty
 * scenes, loads the first and builds the screen. Tests then start an action, advance frames with
 * Session.Step and read the screen's state. Rig owns the session, so disposing the rig ends it.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Rendering.Crowds;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class LoadingScreenTests
{
    private const string From = "Loading Test From", To = "Loading Test To";

    /// <summary>Two empty scenes, the first loaded, and the kept loading screen with the shipped crowd atlas to preload.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly LoadingScreenManager Screen;

        /// <summary>
        /// The default of 1 MB lies far below the 800 MB limit, so tests that do not care about
        /// memory skip the light clean-up.
        /// </summary>
        public Rig(long allocatedBytes = 1_000_000)
        {
            SceneManager.Register(From, _ => { });
            SceneManager.Register(To, _ => { });
            SceneManager.LoadScene(From);
            PersistentDataTests.Make();
            // Replaces the static memory reader, so the logged figures do not depend on the
            // machine.
            LoadingScreenManager.ReadAllocatedBytes = () => allocatedBytes;
            Screen = new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
            Screen.crowdPreload = PackedCharacterDataAsset.Shipped();
            Session.Step();
        }

        public void Dispose() => Session.Dispose();
    }

    [Fact]
    public void A_scene_change_unloads_preloads_the_crowd_loads_with_time_stopped_and_leaves_the_screen_up()
    {
        using var rig = new Rig();
        bool barHidden = false;
        LoadingScreenManager.HideBottomBar = () => barHidden = true;
        // Hidden first, so that the check below proves LoadScene shows the cursor.
        Mouse.CursorVisible = false;

        rig.Screen.LoadScene(To, "Loading Test Data");
        // No frame has run yet: this text and the state checked after it must be set inside the
        // LoadScene call itself.
        Assert.Equal(LoadingScreenManager.InitializingUnloadText, rig.Screen.LoadingText);
        Assert.True(barHidden);
        Assert.True(Mouse.CursorVisible);
        Assert.Equal(From, PersistentData.previousScene);
        Assert.Contains(rig.Screen.TipText, LoadingScreenManager.Tips);
        Assert.True(rig.Screen.IsVisible);

        var texts = new List<string>();
        var scales = new List<float>();
        // The limit of 20 frames turns a load that never ends into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 20 && rig.Screen.IsLoadingScene; i++)
        {
            rig.Session.Step();
            texts.Add(rig.Screen.LoadingText);
            scales.Add(Time.TimeScale);
        }
        Assert.False(rig.Screen.IsLoadingScene);
        // Distinct folds a text that stays up for several frames into one entry. Progress lines
        // are filtered out because the percentages seen depend on how the load falls across the
        // frames.
        Assert.Equal(new[] { LoadingScreenManager.UnloadingAssetsText, LoadingScreenManager.PreloadCrowdText, LoadingScreenManager.InitializingText },
            texts.Distinct().Where(t => !t.StartsWith("Loading Test Data", StringComparison.Ordinal)));
        // The last sample is taken after the frame that finished the load, when time runs again,
        // so it is left out.
        Assert.All(scales.Take(scales.Count - 1), s => Assert.Equal(0f, s));
        Assert.NotEqual(0f, Time.TimeScale);
        Assert.True(PackedCharacterData.IsLoaded);
        Assert.Equal(To, SceneManager.GetActiveScene().Name);

        // The new scene's controller hides the screen; until then it stays up.
        rig.Session.Step(30);
        Assert.True(rig.Screen.IsVisible);
    }

    /// <summary>
    /// Both fractions are exact in binary, so they give true halves: 12.5 goes down to the even 12,
    /// and 37.5 goes up to the even 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "Loading Test Data 12%")]
    [InlineData(0.375f, "Loading Test Data 38%")]
    [InlineData(0f, "Loading Test Data 0%")]
    [InlineData(1f, "Loading Test Data 100%")]
    public void The_progress_line_gives_the_whole_percentage_with_halves_to_even(float fraction, string expected) =>
        Assert.Equal(expected, LoadingScreenManager.ProgressLine("Loading Test Data", fraction));

    /// <summary>
    /// The limit is strict and counted in bytes: 800,000,000 does not trigger the clean-up, one
    /// byte more does, though both print as 800MB. A megabyte is a million bytes here and the rest
    /// is cut off, so 1,234,567,890 prints as 1234MB.
    /// </summary>
    [Theory]
    [InlineData(800_000_000L, false, "Scene transition starting - native memory: 800MB")]
    [InlineData(800_000_001L, true, "Scene transition starting - native memory: 800MB")]
    [InlineData(1_234_567_890L, true, "Scene transition starting - native memory: 1234MB")]
    public void Only_memory_above_800_MB_runs_the_light_clean_up(long bytes, bool light, string memoryLine)
    {
        using var rig = new Rig(bytes);
        using var log = new LogCapture();
        rig.Screen.LoadScene(To, "Loading Test Data");
        Assert.Contains(memoryLine, log.Messages);
        Assert.Equal(light, log.Messages.Contains("High memory detected - using light cleanup to preserve assets"));
        // The reader gives the same number before and after the clean-up, so the freed amount is
        // 0.
        Assert.Equal(light, log.Messages.Any(m => m.StartsWith("Light cleanup complete: ", StringComparison.Ordinal) && m.EndsWith("MB (freed 0MB)", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(80)]
    public void A_delayed_hide_starts_after_exactly_that_many_frames(int frames)
    {
        using var rig = new Rig();
        rig.Screen.ShowWindow();
        rig.Screen.HideWindowAfterDelay(frames);
        // With 0 there is no wait to check. With 80, the screen must still be fully opaque after
        // 79 frames, and the hide may begin with the 80th.
        if (frames > 0)
        {
            rig.Session.Step(frames - 1);
            Assert.Equal(1f, Alpha(rig.Screen));
            rig.Session.Step();
        }
        // Gives the fade time to finish; only its end is checked, not its length.
        rig.Session.Step(30);
        Assert.False(rig.Screen.IsVisible);
    }

    [Fact]
    public void A_second_scene_change_stops_the_first_and_a_pending_hide()
    {
        using var rig = new Rig();
        rig.Screen.ShowWindow();
        // Due after 5 frames, well inside the 30 stepped at the end, so a screen still visible
        // there proves that the hide was cancelled.
        rig.Screen.HideWindowAfterDelay(5);
        rig.Screen.LoadScene(To, "Loading Test Data");
        rig.Session.Step();
        // Comes one frame into the first change. Ending on this scene shows that the first load
        // did not go on to activate its own.
        rig.Screen.LoadScene(From, "Back Again");
        Assert.True(rig.Session.StepUntil(() => !rig.Screen.IsLoadingScene, maxFrames: 30));
        Assert.Equal(From, SceneManager.GetActiveScene().Name);
        rig.Session.Step(30);
        Assert.True(rig.Screen.IsVisible);
    }

    [Fact]
    public void A_second_loading_screen_removes_itself_and_the_first_keeps_its_state()
    {
        using var rig = new Rig();
        rig.Screen.SetLoadingText("kept");
        var second = new GameObject("LoadingScreenManager 2").AddComponent<LoadingScreenManager>();
        rig.Session.Step();
        Assert.Same(rig.Screen, LoadingScreenManager.self);
        // The variable still holds a reference; it is the object's conversion to bool that gives
        // false once it is destroyed.
        Assert.False(second);
        Assert.Equal("kept", rig.Screen.LoadingText);
    }

    private static float Alpha(LoadingScreenManager screen) => screen.GetComponentInChildren<Korvel.Engine.UI.CanvasGroup>()!.Alpha;
}
