using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;

namespace Korvel.Startup;

/// <summary>
/// The first scene's component: points the content service at the release, prepares the cache, offers the download
/// of what must be on the device before play (download, skip or quit), downloads it with progress, loads the
/// resident groups and then the first real scene.
/// </summary>
public sealed class Bootstrap : Behaviour
{
    public const string DownloadRequiredLabel = "download_required";
    public const string DownloadStadiumLabel = "download_stadium";
    public const string DontUnloadLabel = "DontUnload";
    public const string StadiumSetsLabel = "stadium_sets";

    /// <summary>Shown when content could not be put on the device: play goes on and fetches it when first needed.</summary>
    public const string StreamingNotice = "Download failed. Content will be streamed while you play.";

    /// <summary>How long the streaming notice stays before start-up goes on, unless a key, button or click comes first.</summary>
    public const float NoticeSeconds = 3f;

    public static bool isBootstrapComplete;

    internal static void ResetStatics()
    {
        isBootstrapComplete = false;
        isSingletonsLoaded = false;
    }

    public static bool isSingletonsLoaded;

    public string firstSceneToLoad = "Splash Screen";
    public string contentBadge = "latest";
    public GameObject? userDownloadPrompt;
    public Text? downloadSizeText;
    public Selectable? downloadPromptDefaultSelection;
    public bool streamContent;
    public bool wasUsingController;

    /// <summary>The content service; tests script their own.</summary>
    public IBootstrapContent Content { get; set; } = new StoreBootstrapContent();

    /// <summary>
    /// A run with no one to answer (headless) skips the download when the prompt appears: the content then streams
    /// from the local remote folder, and the run can never wait on a prompt forever.
    /// </summary>
    public bool skipPromptUnattended;

    private static LoadingScreenManager? Loading => LoadingScreenManager.self;

    protected override void Awake() => Content.SetRemoteBadge(contentBadge);

    protected override void Start()
    {
        string cache = Path.Combine(Application.DataPath, Engine.Content.ContentStore.CacheFolderName);
        try
        {
            Directory.CreateDirectory(cache);
            if (Content.AddCache(cache)) Content.SetWriteCache(cache);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("[Bootstrap] Start: the content cache " + cache + " cannot be made (" + e.Message + "); downloads keep the default cache");
        }
        userDownloadPrompt?.SetActive(false);
        ShowCheckingScreen(Loading);
        _ = CheckLoadScene();
    }

    /// <summary>
    /// The loading screen while the download is checked and the prompt may be up: titled "DOWNLOADING" with its
    /// text set, the progress itself hidden until a download runs (behind the prompt it read as one under way).
    /// </summary>
    public static void ShowCheckingScreen(LoadingScreenManager? loading)
    {
        if (loading is null) return;
        loading.ShowWindow();
        loading.SetLoadingTitle("DOWNLOADING");
        loading.SetLoadingText("Downloading Assets...");
        loading.SetProgressVisible(false);
    }

    protected override void Update()
    {
        if (userDownloadPrompt is null || !userDownloadPrompt.ActiveInHierarchy) return;
        var device = InputSystem.ActiveDevice;
        bool padInput = device is Gamepad pad && pad != InputSystem.TouchDevice && pad.IsAttached
            && (pad.AnyButtonWasPressed || pad.LeftStickChanged || pad.DPadChanged);
        // On the desktop the keyboard works the prompt as a pad does: a key focuses the default choice.
        if (Keyboard.AnyKeyDown) padInput = true;
        if (padInput && !wasUsingController)
        {
            wasUsingController = true;
            if (downloadPromptDefaultSelection is not null) EventSystem.Current?.SetSelectedGameObject(downloadPromptDefaultSelection.GameObject);
        }
        else if (Touchscreen.TouchCount > 0 && wasUsingController)
        {
            wasUsingController = false;
            EventSystem.Current?.SetSelectedGameObject(null);
        }
    }

    public async Task CheckLoadScene()
    {
        long size;
        try
        {
            size = await Content.GetDownloadSizeAsync(DownloadRequiredLabel);
            if (size >= 1)
            {
                if (downloadSizeText is not null) downloadSizeText.Value = "(Download size: " + FormatBytes(size) + ")";
                ShowPrompt();
                return;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("[Bootstrap] Failed to check load required assets: " + e.Message + ". Continuing with remote loading.");
            await ShowStreamingNotice();
            await LoadGame();
            return;
        }
        try
        {
            await DownloadRequired();
        }
        catch (Exception e)
        {
            Debug.LogError("[Bootstrap] Failed to check load required assets: " + e.Message + ". Continuing with remote loading.");
        }
    }

    public Task DownloadRequired() => Download(DownloadRequiredLabel, "required", "Downloading Assets...", thenLoadGame: true);

    public Task DownloadStadiums() => Download(DownloadStadiumLabel, "stadium", "Downloading Stadiums...", thenLoadGame: false);

    private async Task Download(string label, string what, string progressText, bool thenLoadGame)
    {
        try
        {
            long size = await Content.GetDownloadSizeAsync(label);
            if (size >= 1)
            {
                Debug.Log(string.Format(CultureInfo.CurrentCulture, "[Bootstrap] Downloading {0:F1} MB of " + what + " assets", size / 1048576.0));
                var download = Content.DownloadDependencies(label);
                bool failed;
                // Released however the download ends, a break in its status included.
                try
                {
                    Loading?.SetProgressVisible(true);
                    while (!download.IsDone)
                    {
                        long total = download.TotalBytes, done = download.DownloadedBytes;
                        float fill = total >= 1 ? (float)done / total : download.PercentComplete;
                        Loading?.SetLoadingBarFill(fill);
                        Loading?.SetLoadingText(string.Format(CultureInfo.CurrentCulture, progressText + " {0:0.0}% ({1} / {2})", fill * 100f, FormatBytes(done), FormatBytes(total)));
                        await Awaiters.RealSeconds(0.1f);
                    }
                    failed = download.Failed;
                    if (failed) Debug.LogError("[Bootstrap] Download failed: " + download.Error?.Message);
                    else Loading?.SetLoadingBarFill(1f);
                }
                finally
                {
                    download.Release();
                }
                if (failed) await ShowStreamingNotice();
            }
        }
        catch (Exception e)
        {
            Debug.LogError("[Bootstrap] Failed to download " + what + " assets: " + e.Message + ". Continuing with remote loading.");
            await ShowStreamingNotice();
        }
        if (thenLoadGame) await LoadGame();
    }

    public async Task LoadGame()
    {
        await Awaiters.RealSeconds(0.1f);
        LoadSingletons();
        await Awaiters.RealSeconds(1f);
        Loading?.SetLoadingTitle("LOADING");
        isBootstrapComplete = true;
        Content.LoadScene(firstSceneToLoad);
    }

    public void LoadSingletons()
    {
        if (isSingletonsLoaded) return;
        try
        {
            Content.LoadAndKeep<object>(DontUnloadLabel);
            Content.LoadAndKeep<StadiumSet>(StadiumSetsLabel);
        }
        catch (Exception e)
        {
            Debug.LogError("Error during bootstrap: " + e.Message);
        }
        Audio.UISoundManager.instance?.LoadClips();
        isSingletonsLoaded = true;
    }

    public void DoDownloadRequirements()
    {
        HidePrompt();
        _ = DownloadRequired();
    }

    public void SkipDownloadRequirements()
    {
        streamContent = true;
        HidePrompt();
        _ = LoadGame();
    }

    public void ExitGame()
    {
        HidePrompt();
        Application.Quit();
    }

    /// <summary>
    /// Puts the streaming notice on the loading screen and holds it there long enough to read: <see
    /// cref="NoticeSeconds"/> of real time, or until the player presses something.
    /// </summary>
    private async Task ShowStreamingNotice()
    {
        Loading?.SetProgressVisible(true);
        Loading?.SetLoadingText(StreamingNotice);
        double until = Engine.Loop.Time.RealtimeSinceStartup + NoticeSeconds;
        await Awaiters.NextFrame();
        while (Engine.Loop.Time.RealtimeSinceStartup < until && !AnyPress()) await Awaiters.NextFrame();
    }

    private static bool AnyPress()
    {
        if (Keyboard.AnyKeyDown || Mouse.GetButtonDown(MouseButton.Left) || Touchscreen.TouchCount > 0) return true;
        foreach (var pad in InputSystem.Gamepads)
            if (pad.AnyButtonWasPressed) return true;
        return false;
    }

    /// <summary>A byte count as KB, MB or GB in the current locale, the unit after one blank.</summary>
    public static string FormatBytes(long bytes)
    {
        float x = bytes;
        if (bytes > 1073741823) return string.Format(CultureInfo.CurrentCulture, "{0:F2} GB", x / 1073741824f);
        if (bytes > 1048575) return string.Format(CultureInfo.CurrentCulture, "{0:F1} MB", x / 1048576f);
        return string.Format(CultureInfo.CurrentCulture, "{0:F0} KB", x / 1024f);
    }

    private void ShowPrompt()
    {
        userDownloadPrompt?.SetActive(true);
        // Its buttons click.
        Audio.UISoundManager.instance?.LoadClips();
        // The desktop always has a keyboard: the default choice shows selected at once unless a finger is in use.
        if (InputSystem.ActiveDevice.Kind != InputDeviceKind.Touch && downloadPromptDefaultSelection is not null)
        {
            wasUsingController = true;
            EventSystem.Current?.SetSelectedGameObject(downloadPromptDefaultSelection.GameObject);
        }
        if (!skipPromptUnattended) return;
        Debug.Log("[Bootstrap] CheckLoadScene: nobody can answer the download prompt in this run; skipping, content streams when needed");
        SkipDownloadRequirements();
    }

    private void HidePrompt() => userDownloadPrompt?.SetActive(false);
}
