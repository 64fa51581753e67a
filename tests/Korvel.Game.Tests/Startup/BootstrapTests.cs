/*
 * Drives Bootstrap through start-up: the size query, the download prompt, a download or a skip,
 * the resident groups and the first scene. Many tests call Start, which wires a Bootstrap to a
 * ScriptedContent, then step a HeadlessSession and read what the loading screen shows and what the
 * content service was asked for. Others run against the content store or the registered game
 * scenes. A scripted download exists only after the prompt has been accepted and frames have run,
 * so tests step before they touch content.Current.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.Tests.Content;
using Korvel.Engine.Tests;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class BootstrapTests
{
    /// <summary>A content service that answers from a script: sizes in turn, a download that moves a chunk a frame.</summary>
    private sealed class ScriptedContent : IBootstrapContent
    {
        public readonly Queue<long> Sizes = new();
        public Exception? SizeFailure;
        public string? DownloadFailure;
        /// <summary>
        /// 5 × 1,048,576 bytes, shown as 5.0 MB.
        /// </summary>
        public long DownloadTotal = 5_242_880;
        public int SizeQueries, Downloads;
        public readonly List<string> Scenes = new();
        public readonly List<string> Kept = new();
        public readonly List<string> Downloaded = new();
        public string? KeepFailure;
        public ScriptedDownload? Current;

        public void SetRemoteBadge(string badge) { }
        public bool AddCache(string folder) => true;
        public void SetWriteCache(string folder) { }

        public Task<long> GetDownloadSizeAsync(string label)
        {
            SizeQueries++;
            // Thrown by the call itself, not handed back as a failed task, and before the queue is
            // read, so no size is used up.
            if (SizeFailure is not null) throw SizeFailure;
            // Each query takes one queued size; an empty queue answers 0, which means nothing to
            // download.
            return Task.FromResult(Sizes.Count > 0 ? Sizes.Dequeue() : 0L);
        }

        public IContentDownload DownloadDependencies(string label)
        {
            Downloads++;
            Downloaded.Add(label);
            // The total and the failure text are copied in when the download starts, so a test
            // must set DownloadTotal and DownloadFailure before that; later changes do not reach
            // this download.
            return Current = new ScriptedDownload(DownloadTotal, DownloadFailure);
        }

        public void LoadAndKeep<T>(string label)
        {
            // Thrown before the label is recorded, so Kept lists only groups that loaded.
            if (KeepFailure is not null) throw new InvalidOperationException(KeepFailure);
            Kept.Add(label);
        }

        public void LoadScene(string key) => Scenes.Add(key);
    }

    /// <summary>
    /// Nothing here moves by itself: the test sets the bytes, the percentage or the flags between
    /// frames, and the code under test sees them at its next read.
    /// </summary>
    private sealed class ScriptedDownload(long total, string? failure) : IContentDownload
    {
        /// <summary>
        /// A broken status shows up only when the total is read; the other members go on answering.
        /// </summary>
        public long TotalBytes => BrokenStatus ? throw new IOException("status lost") : total;
        public long DownloadedBytes { get; set; }
        /// <summary>
        /// There are three ways to end: the Finished flag, all bytes of a known total, or half the
        /// total when a failure is scripted, for example 2,621,440 of 5,242,880. With a total of 0
        /// and no failure, only the flag ends it.
        /// </summary>
        public bool IsDone => Finished || (total > 0 && DownloadedBytes >= total) || (failure is not null && DownloadedBytes >= total / 2);
        public bool Finished { get; set; }
        public bool BrokenStatus { get; set; }
        /// <summary>
        /// Failed stays false until the download is done, while Error already holds the scripted
        /// exception from the start.
        /// </summary>
        public bool Failed => IsDone && failure is not null;
        public Exception? Error => failure is null ? null : new IOException(failure);
        public float PercentComplete { get; set; }
        public bool Released { get; private set; }
        public void Release() => Released = true;
    }

    /// <summary>
    /// Builds a loading screen and a Bootstrap on scripted content, with the given sizes as the
    /// answers to the size queries in order. It steps no frames; the caller does that.
    /// </summary>
    private static (Bootstrap bootstrap, ScriptedContent content, LoadingScreenManager loading) Start(params long[] sizes)
    {
        var loading = new GameObject("Loading").AddComponent<LoadingScreenManager>();
        var content = new ScriptedContent();
        foreach (var size in sizes) content.Sizes.Enqueue(size);
        var go = new GameObject("Bootstrap");
        // The object stays inactive until its fields are set, so that start-up begins with the
        // scripted content and the prompt in place.
        go.SetActive(false);
        var bootstrap = go.AddComponent<Bootstrap>();
        bootstrap.Content = content;
        bootstrap.userDownloadPrompt = new GameObject("Prompt");
        bootstrap.downloadSizeText = new GameObject("Size").AddComponent<Engine.UI.Text>();
        go.SetActive(true);
        return (bootstrap, content, loading);
    }

    [Fact]
    public void Nothing_to_download_asks_the_size_twice_shows_no_prompt_and_loads_the_splash()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, loading) = Start(0, 0);
        session.Step(2);
        Assert.Equal("DOWNLOADING", loading.Title);
        // Start leaves the prompt object active, so Bootstrap itself must have hidden it.
        Assert.False(bootstrap.userDownloadPrompt!.ActiveSelf);
        // StepUntil tells whether the condition came true within the frame limit, so a start-up
        // that hangs fails here and does not run on.
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        Assert.Equal(2, content.SizeQueries);
        Assert.Equal(0, content.Downloads);
        Assert.Equal(new[] { "Splash Screen" }, content.Scenes);
        // The resident groups are kept in this order, and also when there was nothing to download.
        Assert.Equal(new[] { "DontUnload", "stadium_sets" }, content.Kept);
        Assert.Equal("LOADING", loading.Title);
        Assert.True(Bootstrap.isBootstrapComplete);
    }

    /// <summary>The start-up's interface clips load behind the loading screen, not in its first frame; a prompt loads them at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_interface_clips_load_with_the_resident_groups_or_as_the_prompt_opens(bool prompt)
    {
        using var session = new HeadlessSession();
        PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
        // The clips are left unloaded at creation, so the null and non-null checks below show when
        // start-up loads them.
        Korvel.Audio.AudioDownloadManager.MakeStartupManagers(loadClipsAtStart: false);
        // Any pending size opens the prompt, and zeros skip it. Two values are queued because
        // start-up may ask twice.
        var (bootstrap, content, _) = Start(prompt ? [4096, 4096] : [0, 0]);
        session.Step();
        var sounds = Korvel.Audio.UISoundManager.instance!;
        if (prompt)
        {
            Assert.True(bootstrap.userDownloadPrompt!.ActiveSelf);
            Assert.NotNull(sounds.buttonClick_SFX);
            return;
        }
        // One frame has run and there is no prompt, so the clips must still be waiting; by the
        // time the scene is asked for, all four must be there.
        Assert.Null(sounds.buttonClick_SFX);
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        Assert.All(new[] { sounds.buttonClick_SFX, sounds.buttonBack_SFX, sounds.buttonToggle_SFX, sounds.tabSwipe_SFX }, Assert.NotNull);
    }

    [Fact]
    public void A_pending_download_shows_its_size_and_once_accepted_downloads_with_progress()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, loading) = Start(5_242_880, 5_242_880);
        session.Step(3);
        Assert.True(bootstrap.userDownloadPrompt!.ActiveSelf);
        // 5,242,880 / 1,048,576 is 5.0. The number is formatted in the current culture, as the
        // screen does, so the test also passes where the decimal sign is a comma.
        Assert.Equal("(Download size: " + (5.0).ToString("F1", CultureInfo.CurrentCulture) + " MB)", bootstrap.downloadSizeText!.Value);
        Assert.Empty(content.Scenes);

        bootstrap.DoDownloadRequirements();
        Assert.False(bootstrap.userDownloadPrompt.ActiveSelf);
        // Accepting only closes the prompt at once; these frames let start-up ask for the
        // download, which fills content.Current.
        session.Step(2);
        content.Current!.DownloadedBytes = content.DownloadTotal / 2;
        // The new byte count reaches the bar and the text only as further frames run.
        session.Step(12);
        Assert.Equal(0.5f, loading.BarFill, 3);
        Assert.StartsWith("Downloading Assets... " + (50.0).ToString("0.0", CultureInfo.CurrentCulture) + "%", loading.LoadingText);
        content.Current.DownloadedBytes = content.DownloadTotal;
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        // The download handle must be given back after a success as well as after a failure.
        Assert.True(content.Current.Released);
        Assert.False(bootstrap.streamContent);
    }

    [Fact]
    public void Skipping_the_download_streams_the_content_and_still_reaches_the_splash()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, _) = Start(1024);
        session.Step(3);
        // Skipping starts no download but sets streamContent, and the resident groups are loaded
        // all the same.
        bootstrap.SkipDownloadRequirements();
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        Assert.True(bootstrap.streamContent);
        Assert.Equal(0, content.Downloads);
        Assert.Equal(new[] { "DontUnload", "stadium_sets" }, content.Kept);
    }

    [Fact]
    public void A_failed_download_tells_the_player_content_will_stream_and_start_up_goes_on()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var (bootstrap, content, loading) = Start(4096, 4096);
        content.DownloadFailure = "disk full";
        session.Step(3);
        bootstrap.DoDownloadRequirements();
        session.Step(2);
        // Even with all bytes in, this download ends as failed, since Failed needs only IsDone and
        // a failure text.
        content.Current!.DownloadedBytes = content.DownloadTotal;
        // The limit is higher than in the plain runs because the streaming notice holds the screen
        // for a while before the scene loads.
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 400));
        Assert.Contains(log.Lines, l => l.level == LogLevel.Error && l.message == "[Bootstrap] Download failed: disk full");
        Assert.Equal(Bootstrap.StreamingNotice, loading.LoadingText);
        Assert.True(content.Current.Released);
    }

    [Fact]
    public void An_exception_in_the_size_query_is_logged_and_start_up_loads_the_game()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var (bootstrap, content, loading) = Start();
        content.SizeFailure = new InvalidOperationException("catalogue unreachable");
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 400));
        Assert.Contains("[Bootstrap] Failed to check load required assets: catalogue unreachable. Continuing with remote loading.", log.Messages);
        // The size query and the download itself end in the same notice when they fail, so the
        // player reads one message for both.
        Assert.Equal(Bootstrap.StreamingNotice, loading.LoadingText);
        Assert.False(bootstrap.userDownloadPrompt!.ActiveSelf);
    }

    [Fact]
    public void The_progress_shows_only_once_the_accepted_download_runs()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, loading) = Start(5_242_880, 5_242_880);
        session.Step(3);
        Assert.True(bootstrap.userDownloadPrompt!.ActiveSelf);
        Assert.True(loading.IsVisible);
        // While the prompt waits for an answer the loading screen is up, but its progress part
        // must stay hidden.
        Assert.False(loading.IsProgressVisible);

        bootstrap.DoDownloadRequirements();
        // Current is set by DownloadDependencies, so this waits for the moment the download is
        // really asked for.
        Assert.True(session.StepUntil(() => content.Current is not null, maxFrames: 10));
        Assert.True(loading.IsProgressVisible);
        Assert.Equal("DOWNLOADING", loading.Title);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_streaming_notice_stays_three_seconds_unless_a_key_ends_it(bool pressKey)
    {
        using var session = new HeadlessSession();
        var script = Engine.Input.InputSystem.UseScript();
        var (bootstrap, content, loading) = Start(4096, 4096);
        content.DownloadFailure = "disk full";
        session.Step(3);
        bootstrap.DoDownloadRequirements();
        session.Step(2);
        content.Current!.DownloadedBytes = content.DownloadTotal;
        Assert.True(session.StepUntil(() => loading.LoadingText == Bootstrap.StreamingNotice, maxFrames: 20));
        // Times are counted in frames from the one where the notice was first seen, so the result
        // does not depend on how fast the machine runs.
        int shownAt = Engine.Loop.Time.FrameCount;
        Assert.True(loading.IsProgressVisible);
        if (pressKey) script.TapKey(Engine.Input.KeyCode.Space, shownAt + 30);

        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 400));
        float shownSeconds = (Engine.Loop.Time.FrameCount - shownAt) / 60f;
        // The key falls 30 frames after the notice, which is 0.5 s at 60 frames a second and so
        // the lower bound. An end within 2 s shows that the key cut the notice short; without a
        // key, 1.5 s of slack covers the steps between the notice and the scene.
        if (pressKey) Assert.InRange(shownSeconds, 0.5f, 2f);
        else Assert.InRange(shownSeconds, Bootstrap.NoticeSeconds, Bootstrap.NoticeSeconds + 1.5f);
        Assert.Equal(Bootstrap.StreamingNotice, loading.LoadingText);
    }

    /// <summary>The stadium download runs as the required one does, with its own label and texts, and leaves the scene alone.</summary>
    [Fact]
    public void The_stadium_download_shows_its_own_progress_and_loads_no_scene()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var (bootstrap, content, loading) = Start(0, 0);
        // Start-up must be over first, so that its own size queries do not take the stadium size
        // queued next.
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        content.Sizes.Enqueue(3_145_728);
        var download = bootstrap.DownloadStadiums();
        session.Step(2);
        // The size in the log comes from the query, 3,145,728 / 1,048,576 = 3.0 MB, but the
        // percentage comes from the download's own total: 1,310,720 of 5,242,880 is 25%.
        content.Current!.DownloadedBytes = content.DownloadTotal / 4;
        session.Step(12);
        Assert.Equal(new[] { "download_stadium" }, content.Downloaded);
        Assert.StartsWith("Downloading Stadiums... " + (25.0).ToString("0.0", CultureInfo.CurrentCulture) + "% (", loading.LoadingText);
        Assert.Contains(string.Format(CultureInfo.CurrentCulture, "[Bootstrap] Downloading {0:F1} MB of stadium assets", 3.0), log.Messages);
        content.Current.DownloadedBytes = content.DownloadTotal;
        // The task is polled while frames are stepped; waiting on it directly would stop the loop
        // that has to finish it.
        Assert.True(session.StepUntil(() => download.IsCompleted, maxFrames: 60));
        Assert.True(content.Current.Released);
        // The one entry is from start-up; a second would mean the stadium download had loaded a
        // scene.
        Assert.Equal(new[] { "Splash Screen" }, content.Scenes);
    }

    [Fact]
    public void A_download_without_a_known_total_fills_from_its_own_percentage()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, loading) = Start(4096, 4096);
        // With a total of 0 no share can be worked out from bytes, so the bar must take
        // PercentComplete, a fraction where 0.4 shows as 40.0%.
        content.DownloadTotal = 0;
        session.Step(3);
        bootstrap.DoDownloadRequirements();
        session.Step(2);
        content.Current!.PercentComplete = 0.4f;
        session.Step(12);
        Assert.Equal(0.4f, loading.BarFill, 3);
        Assert.StartsWith("Downloading Assets... " + (40.0).ToString("0.0", CultureInfo.CurrentCulture) + "%", loading.LoadingText);
        // The byte count can never end a download whose total is 0, so the flag does it.
        content.Current.Finished = true;
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
    }

    /// <summary>A download whose status breaks off is given back all the same, and start-up goes on.</summary>
    [Fact]
    public void A_download_that_breaks_off_is_released_and_start_up_goes_on()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var (bootstrap, content, _) = Start(4096, 4096);
        session.Step(3);
        bootstrap.DoDownloadRequirements();
        session.Step(2);
        // The next read of TotalBytes throws in the middle of the progress display, so the release
        // checked below has to happen on the exception path too.
        content.Current!.BrokenStatus = true;
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 400));
        Assert.Contains("[Bootstrap] Failed to download required assets: status lost. Continuing with remote loading.", log.Messages);
        Assert.True(content.Current.Released);
    }

    [Fact]
    public void A_resident_group_that_fails_is_logged_the_rest_skipped_and_never_tried_again()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var (bootstrap, content, _) = Start(0, 0);
        content.KeepFailure = "bundle damaged";
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        Assert.Contains(log.Lines, l => l.level == LogLevel.Error && l.message == "Error during bootstrap: bundle damaged");
        // The flag is set even though the first group failed, and that is what rules out a second
        // attempt.
        Assert.True(Bootstrap.isSingletonsLoaded);
        // With the failure cleared, a second attempt would succeed and fill Kept, so an empty list
        // proves that none was made.
        content.KeepFailure = null;
        bootstrap.LoadSingletons();
        Assert.Empty(content.Kept);
    }

    [Fact]
    public void Resident_groups_load_once_per_run()
    {
        using var session = new HeadlessSession();
        var (bootstrap, content, _) = Start(0, 0);
        Assert.True(session.StepUntil(() => content.Scenes.Count > 0, maxFrames: 200));
        bootstrap.LoadSingletons();
        // The two groups are those from start-up; the extra call adds none.
        Assert.Equal(2, content.Kept.Count);
    }

    [Fact]
    public void A_pad_press_on_the_prompt_focuses_the_default_button_and_a_touch_clears_the_focus()
    {
        using var session = new HeadlessSession();
        // Start builds no event system, and without one there would be no selection to read.
        var events = new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var script = Engine.Input.InputSystem.UseScript();
        var (bootstrap, _, _) = Start(2048);
        bootstrap.downloadPromptDefaultSelection = new GameObject("Download").AddComponent<Engine.UI.Button>();
        session.Step(3);
        // Scripted input is set for absolute frame numbers, so it counts on from the current
        // frame: the pad connects at +1, its button goes down at +3, and six steps cover both.
        int now = Engine.Loop.Time.FrameCount;
        script.At(now + 1, s => s.ConnectPad(0, "Pad"));
        script.TapButton(0, Engine.Input.GamepadButton.Action1, now + 3);
        session.Step(6);
        Assert.True(bootstrap.wasUsingController);
        Assert.Same(bootstrap.downloadPromptDefaultSelection.GameObject, events.CurrentSelectedGameObject);

        // The count is read again because six frames have passed; a time based on the old value
        // would already be over.
        now = Engine.Loop.Time.FrameCount;
        script.At(now + 1, s => s.TouchAt(0, new System.Numerics.Vector2(10f, 10f)));
        session.Step(3);
        Assert.False(bootstrap.wasUsingController);
        Assert.Null(events.CurrentSelectedGameObject);
    }

    [Fact]
    public void The_prompt_opens_with_its_default_button_selected_and_highlighted_and_a_key_keeps_it()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        var script = Engine.Input.InputSystem.UseScript();
        SceneManager.LoadScene(GameScenes.FirstScene);
        var bootstrap = GameObject.FindObjectOfType<Bootstrap>()!;
        // This has to be cleared before the first frame is stepped, or the unattended run would
        // skip the prompt and it would not stay open for the checks.
        bootstrap.skipPromptUnattended = false;
        Assert.True(session.StepUntil(() => bootstrap.userDownloadPrompt!.ActiveSelf, maxFrames: 30));
        var download = bootstrap.downloadPromptDefaultSelection!;
        Assert.Same(download.GameObject, Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        Assert.True(download.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Base>()!.IsHighlighted());

        // A key press must not be taken for a touch, which clears the focus, so the same two
        // checks are made again after it.
        script.TapKey(Engine.Input.KeyCode.DownArrow, Engine.Loop.Time.FrameCount + 1);
        session.Step(3);
        Assert.Same(download.GameObject, Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        Assert.True(download.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Base>()!.IsHighlighted());
    }

    /// <summary>
    /// The unit is chosen from the exact count, before rounding. 1,048,575 is one byte short of a
    /// megabyte, so it stays in KB and rounds up to "1024 KB"; one byte more gives "1.0 MB". The
    /// same happens between MB and GB.
    /// </summary>
    [Theory]
    [InlineData(2048L, "2 KB")]
    [InlineData(1_048_575L, "1024 KB")]
    [InlineData(1_048_576L, "1.0 MB")]
    [InlineData(1_073_741_823L, "1024.0 MB")]
    [InlineData(1_073_741_824L, "1.00 GB")]
    public void Byte_counts_read_as_KB_MB_or_GB(long bytes, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        // The expected texts use a decimal point, so the culture is fixed for the call and put
        // back afterwards, even on a failure.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(expected, Bootstrap.FormatBytes(bytes)); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    private const string StandInSplash = "Bootstrap Test Splash";

    [Fact]
    public void Against_the_content_store_a_first_start_downloads_and_a_second_start_goes_straight_on()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        // The 300,000-byte file is the one asset with the download_required label, so the pending
        // size must be exactly that number.
        content.File("remote/download_required/logos/big.bin", new byte[300_000])
               .Asset("logos/big", "bytes", "logos/big.bin", "download_required")
               .Asset(StandInSplash, "scene", StandInSplash).Use();
        // A scene of its own: registering an empty "Splash Screen" would outlive this test and empty the real one.
        SceneManager.Register(StandInSplash, _ => { });
        new GameObject("Loading").AddComponent<LoadingScreenManager>();

        // Builds a Bootstrap as Start does but leaves Content unset, so it works against the
        // content store. The prompt starts inactive, so finding it active later means that
        // Bootstrap opened it.
        Bootstrap Boot()
        {
            var go = new GameObject("Bootstrap");
            go.SetActive(false);
            var bootstrap = go.AddComponent<Bootstrap>();
            bootstrap.firstSceneToLoad = StandInSplash;
            bootstrap.userDownloadPrompt = new GameObject("Prompt");
            bootstrap.userDownloadPrompt.SetActive(false);
            bootstrap.downloadSizeText = new GameObject("Size").AddComponent<Engine.UI.Text>();
            go.SetActive(true);
            return bootstrap;
        }

        var first = Boot();
        Assert.True(session.StepUntil(() => first.userDownloadPrompt!.ActiveSelf, maxFrames: 10));
        Assert.Equal("(Download size: " + Bootstrap.FormatBytes(300_000) + ")", first.downloadSizeText!.Value);
        first.DoDownloadRequirements();
        Assert.True(session.StepUntil(() => SceneManager.GetActiveScene().Name == StandInSplash, maxFrames: 300));
        // The accepted download must leave the file in the cache below the session's data folder;
        // that copy is what lets the second start find nothing to fetch.
        Assert.True(File.Exists(Path.Combine(session.DataPath, "BundleCache", "download_required", "logos", "big.bin")));

        // The second start shares the session, and with it the data folder and the cache.
        var second = Boot();
        session.Step(3);
        Assert.False(second.userDownloadPrompt!.ActiveSelf);
        Assert.Equal(0, Engine.Content.ContentStore.GetDownloadSizeAsync("download_required").WaitForCompletion());
        // Registered scenes outlive the session: give the tests that boot the whole game their real splash back.
        SceneManager.Register(SplashScreenScene.Name, SplashScreenScene.Build);
    }

    [Fact]
    public void A_headless_run_answers_the_prompt_with_skip_and_streams_the_content()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        using var log = new LogCapture();
        SceneManager.LoadScene(GameScenes.FirstScene);
        Assert.True(session.StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.Name, maxFrames: 300));
        Assert.Contains("[Bootstrap] CheckLoadScene: nobody can answer the download prompt in this run; skipping, content streams when needed", log.Messages);
        // Skipping must leave the download pending, so its size is still above zero.
        Assert.True(Engine.Content.ContentStore.GetDownloadSizeAsync(Bootstrap.DownloadRequiredLabel).WaitForCompletion() > 0);
        // A team logo has to load although the required group was never downloaded.
        Assert.NotNull(PersistentData.instance!.TeamFor("DEFAULT_ARIZONA")!.LoadSprite("small_logo"));
    }

    [Fact]
    public void On_a_fresh_data_folder_the_real_start_up_offers_the_shipped_download_then_reaches_the_splash_and_the_title()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.Register(SplashScreenScene.Name, SplashScreenScene.Build); // another test stands in an empty splash
        SceneManager.LoadScene(GameScenes.FirstScene);
        // A headless run answers the prompt itself; this test plays the player instead.
        var bootstrap = GameObject.FindObjectOfType<Bootstrap>()!;
        Assert.True(bootstrap.skipPromptUnattended);
        bootstrap.skipPromptUnattended = false;
        Assert.True(session.StepUntil(() => bootstrap.userDownloadPrompt!.ActiveSelf, maxFrames: 30));
        // The pattern fixes the unit but not the amount, so shipped content may grow, and it takes
        // a point or a comma as the decimal sign.
        Assert.Matches(@"^\(Download size: [0-9.,]+ MB\)$", bootstrap.downloadSizeText!.Value);

        ((Engine.UI.Button)bootstrap.downloadPromptDefaultSelection!).OnClick.Invoke();
        Assert.True(session.StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.Name, maxFrames: 300));
        // Nothing is left to fetch, so the button really ran the download and did not skip it.
        Assert.Equal(0, Engine.Content.ContentStore.GetDownloadSizeAsync(Bootstrap.DownloadRequiredLabel).WaitForCompletion());
        Assert.NotNull(PersistentData.instance);
        Assert.NotNull(LoadingScreenManager.self);
        // Earned achievements go through the kept manager to the cloud manager made before it; the console placeholder is gone.
        Assert.Same(Korvel.Saving.Cloud.GooglePlayGamesManager.Instance, Korvel.Saving.AchievementManager.self!.googlePlayManager);
        Assert.Null(GameObject.FindObjectOfType<Korvel.Saving.PlatformServices.SteamManager>());
        Assert.True(session.StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.TitleScreen, maxFrames: 400));
        Assert.True(Korvel.Menus.BottomBarManager.Current!.quitButton_GO);
        Assert.Null(GameObject.FindObjectOfType<Korvel.Saving.PlatformServices.PlatformDestroyer>());
        Assert.Equal(SplashScreenScene.Name, PersistentData.previousScene);
        // The title, not the scene's arrival, uncovers the display: after its start-up stages and their 80-frame hold.
        Assert.True(LoadingScreenManager.self!.IsVisible);
        // The limit of 200 frames leaves 120 beyond the hold for the title's start-up stages.
        Assert.True(session.StepUntil(() => !LoadingScreenManager.self!.IsVisible, maxFrames: 200));
    }
}
