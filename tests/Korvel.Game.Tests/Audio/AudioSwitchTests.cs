/*
 * Checks how AudioDownloadManager decides whether audio is on, from the stored preference, the
 * bytes still to fetch and the outcome of a download, and how the button and the prompts follow
 * it. Start builds a manager over a ScriptedContent inside a headless session, and the tests then
 * toggle it, script the download and step the session so that the manager notices. The preference
 * outlives a single manager, so Start resets it before each use.
 */
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;

namespace Korvel.Tests.Audio;

public sealed class AudioSwitchTests
{
    /// <summary>
    /// Deletes the key first, so that a null preference really means "never chosen" and not a value
    /// left by an earlier test. Content and StreamsWithoutDownload are assigned while the object is
    /// inactive, because the start-up check depends on both.
    /// </summary>
    private static AudioDownloadManager Start(ScriptedContent content, int? preference, bool streams = false)
    {
        Preferences.DeleteKey(AudioDownloadManager.PreferenceKey);
        if (preference is { } p) Preferences.SetInt(AudioDownloadManager.PreferenceKey, p);
        var go = new GameObject("AudioDownloadManager");
        go.SetActive(false);
        var manager = go.AddComponent<AudioDownloadManager>();
        manager.Content = content;
        manager.StreamsWithoutDownload = streams;
        go.SetActive(true);
        return manager;
    }

    /// <summary>What the start-up check makes of the size still to download and the stored choice.</summary>
    [Theory]
    [InlineData(0L, null, true, true)]
    [InlineData(0L, 1, true, true)]
    [InlineData(0L, 0, false, true)]
    [InlineData(4096L, 1, false, false)]
    [InlineData(4096L, null, false, false)]
    public void The_start_up_check_sets_the_switch_from_the_content_and_the_preference(long missing, int? preference, bool on, bool downloaded)
    {
        // With nothing missing, audio is on unless the stored choice is 0. With 4096 bytes missing
        // it is off even if the choice was 1.
        using var session = new HeadlessSession();
        var manager = Start(new ScriptedContent { Size = missing }, preference);
        Assert.Equal(on, manager.audioOn);
        Assert.Equal(on, !AudioDownloadManager.AudioOff);
        Assert.Equal(downloaded, manager.audioDownloaded);
        // The outcome is written back, so a stored 1 becomes 0 when the content is missing. The
        // default of -1 separates "nothing stored" from a stored 0.
        Assert.Equal(on ? 1 : 0, Preferences.GetInt(AudioDownloadManager.PreferenceKey, -1));
    }

    /// <summary>Nothing has to be fetched, so the switch never waits on (or fails with) the size of the audio.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_desktop_the_audio_streams_from_the_shipped_bundle_without_a_download(bool sizeQueryFails)
    {
        // Missing bytes or a failed query would each leave audio off in the ordinary case; with
        // streaming set, neither has an effect.
        using var session = new HeadlessSession();
        var manager = Start(new ScriptedContent { Size = 4096, FailSizeQuery = sizeQueryFails }, preference: null, streams: true);
        Assert.True(manager.audioOn);
        Assert.True(manager.audioDownloaded);
    }

    [Fact]
    public void A_failed_size_check_leaves_audio_off_and_says_so()
    {
        using var session = new HeadlessSession();
        var errors = new List<string>();
        // The event is static and outlives the session, so the finally block must detach the
        // handler or it would go on collecting messages from later tests.
        Debug.MessageLogged += OnLog;
        try
        {
            var manager = Start(new ScriptedContent { FailSizeQuery = true }, preference: 1);
            Assert.False(manager.audioOn);
            // The stored choice was 1, so audio would have come on had the size query succeeded
            // with nothing missing.
            Assert.False(manager.audioDownloaded);
        }
        finally { Debug.MessageLogged -= OnLog; }
        Assert.Contains(errors, e => e.StartsWith("[AudioDownloadManager] Failed to check audio download status: no network", StringComparison.Ordinal));

        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
    }

    [Fact]
    public void The_button_toggles_downloaded_audio_and_every_setting_raises_the_change()
    {
        using var session = new HeadlessSession();
        var manager = Start(new ScriptedContent(), preference: 1);
        int changes = 0;
        // Attached after Start, so changes made during start-up aren't counted. The toggle raises
        // the first change; SetAs(false) raises the second although audio is already off.
        manager.AudioStateChanged += () => changes++;
        manager.ToggleAudio();
        Assert.False(manager.audioOn);
        Assert.Equal(0, Preferences.GetInt(AudioDownloadManager.PreferenceKey));
        manager.SetAs(false);
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_switches_audio_on_only_when_it_succeeds_and_runs_once_at_a_time(bool fails)
    {
        using var session = new HeadlessSession();
        var content = new ScriptedContent { Size = 2048 };
        var manager = Start(content, preference: null);
        // The first StartAudioDownload or the toggle before it may open the way, but the further
        // requests made while it is running must not reach the content service again, which is
        // what the count of 1 below checks.
        manager.ToggleAudio();
        manager.StartAudioDownload();
        manager.StartAudioDownload();
        manager.ToggleAudio();
        Assert.True(manager.IsDownloading);
        Assert.Equal(1, content.Downloads);
        // The download object exists only after a request, so its outcome is scripted here and not
        // at the top.
        content.Download!.Failed = fails;
        content.Download.Error = fails ? new IOException("connection reset") : null;
        content.Download.IsDone = true;
        // The manager notices the end while frames are stepped; the limit stops the test from
        // hanging if it never does.
        session.StepUntil(() => !manager.IsDownloading, 120);
        // The handle must be released after a failure as well as after a success. Size is still
        // 2048 at this point, so audio comes on because the download succeeded, not because the
        // reported size changed.
        Assert.True(content.Download.Released);
        Assert.Equal(fails, manager.LastDownloadFailed);
        Assert.Equal(!fails, manager.audioOn);
        Assert.Equal(!fails, manager.audioDownloaded);
    }

    [Theory]
    [InlineData(0L, "0 KB")]
    [InlineData(1048575L, "1024 KB")]
    [InlineData(1048576L, "1.0 MB")]
    [InlineData(1073741824L, "1.00 GB")]
    public void Sizes_are_shown_in_the_largest_unit_that_fits(long bytes, string text)
    {
        // The decimal point depends on the culture, so it is fixed for the comparison. The unit is
        // chosen from the exact byte count before rounding: 1048575 is one byte short of a
        // megabyte, so it stays in KB and rounds up to 1024. KB has no decimals, MB one and GB
        // two.
        using var culture = new CultureScope("en-US");
        Assert.Equal(text, AudioDownloadManager.FormatBytes(bytes));
    }

    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// The initializer runs before the constructor body, so it captures the culture in force
        /// before the change; Dispose puts it back.
        /// </summary>
        private readonly System.Globalization.CultureInfo previous = System.Globalization.CultureInfo.CurrentCulture;

        public CultureScope(string name) => System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);

        public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = previous;
    }

    [Fact]
    public void The_audio_button_switches_the_audio_and_its_icon_follows()
    {
        using var session = new HeadlessSession();
        var manager = Start(new ScriptedContent(), preference: 1);
        var go = new GameObject("Audio Button");
        var button = go.AddComponent<AudioDownloadButton>();
        button.muteIcon = go.AddComponent<Engine.UI.Image>();
        button.muteIconSprite = AudioDownloadButton.SpeakerIcon(on: false);
        button.unmuteIconSprite = AudioDownloadButton.SpeakerIcon(on: true);
        // The step lets the button start up and show the icon for the present state; the later
        // toggles are checked without stepping.
        session.Step();
        Assert.Same(button.unmuteIconSprite, button.muteIcon.Sprite);

        button.ToggleAudio();
        Assert.True(AudioDownloadManager.AudioOff);
        Assert.Equal(0, Preferences.GetInt(AudioDownloadManager.PreferenceKey, -1));
        Assert.Same(button.muteIconSprite, button.muteIcon.Sprite);

        button.ToggleAudio();
        Assert.False(AudioDownloadManager.AudioOff);
        Assert.Same(button.unmuteIconSprite, button.muteIcon.Sprite);

        // Gone with its screen, the button no longer follows the switch.
        Engine.Core.EngineObject.DestroyImmediate(go);
        // Nothing is asserted afterwards: the test passes if raising the change throws nothing now
        // that the button and its image are gone.
        manager.SetAs(false);
    }

    /// <summary>
    /// Input with no pointer, navigation or text, so the one thing that can act on the interface is
    /// SubmitPressed, which the test raises and lowers itself.
    /// </summary>
    private sealed class ConfirmInput : Engine.Input.IUiInput
    {
        public bool PointerPresent => false;
        public System.Numerics.Vector2 PointerPosition => new(-10f, -10f);
        public bool PointerHeld => false;
        public bool PointerPressedThisFrame => false;
        public bool PointerReleasedThisFrame => false;
        public System.Numerics.Vector2 Scroll => default;
        public System.Numerics.Vector2 Navigation => default;
        public Engine.Input.MoveDirection NavigationPressed => Engine.Input.MoveDirection.None;
        public bool SubmitPressed { get; set; }
        public bool CancelPressed => false;
        public string TextTyped => "";
    }

    /// <summary>
    /// With the audio missing from the device, the audio button offers the download with its size; "not now" closes the
    /// offer, and confirming its download shows the progress, which fills as the bytes come and closes with audio on.
    /// </summary>
    [Fact]
    public void Missing_audio_is_offered_with_its_size_and_downloaded_with_its_progress_shown()
    {
        using var session = new HeadlessSession();
        using var culture = new CultureScope("en-US");
        var events = new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var input = new ConfirmInput();
        events.InputSource = input;
        var content = new ScriptedContent { Size = 3L * 1048576 };
        var manager = Start(content, preference: null);
        var button = new GameObject("Audio Button").AddComponent<AudioDownloadButton>();
        session.Step();
        Assert.True(AudioDownloadManager.AudioOff);

        // With content missing, the button opens the offer instead of switching audio on. The 3 x
        // 1048576 bytes are shown as 3.0 MB.
        button.ToggleAudio();
        Assert.True(manager.userDownloadPrompt!.ActiveInHierarchy);
        Assert.Equal("(Download size: 3.0 MB)", manager.downloadSizePromptText!.Value);
        manager.CloseAudioDownloadPrompt();
        Assert.False(manager.userDownloadPrompt.ActiveInHierarchy);
        Assert.True(AudioDownloadManager.AudioOff);

        button.ToggleAudio();
        // Submit acts on the selected object, so the offer must have selected its download button
        // for the key press below to confirm it.
        Assert.Same(manager.promptDownloadButton!.GameObject, events.CurrentSelectedGameObject);
        input.SubmitPressed = true;
        session.Step();
        // Lowered after a single step, so the press isn't seen again by the steps that follow.
        input.SubmitPressed = false;
        Assert.False(manager.userDownloadPrompt.ActiveInHierarchy);
        Assert.True(manager.userDownloadPopup!.ActiveInHierarchy);
        Assert.Equal(1, content.Downloads);

        content.Download!.TotalBytes = 3L * 1048576;
        content.Download.DownloadedBytes = 1048576;
        // PercentComplete is still 0, so the third shown must come from the bytes: 1048576 of
        // 3145728 is 33.3%.
        session.Step(10);
        Assert.Equal(1f / 3f, manager.userDownloadPopupSlider!.FillAmount, 3);
        Assert.Equal("Downloading Audio... 33.3% (1.0 MB / 3.0 MB)", manager.userDownloadPopupText!.Value);

        // Set before the download ends, so a size query made from now on finds nothing missing.
        content.Size = 0;
        content.Download.DownloadedBytes = content.Download.TotalBytes;
        content.Download.IsDone = true;
        session.StepUntil(() => !manager.IsDownloading, 120);
        Assert.False(manager.userDownloadPopup.ActiveInHierarchy);
        Assert.False(AudioDownloadManager.AudioOff);
        Assert.True(manager.audioDownloaded);
    }
}
