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

    public static bool isBootstrapComplete;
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
        Loading?.ShowWindow();
        Loading?.SetLoadingTitle("DOWNLOADING");
        Loading?.SetLoadingText("Downloading Assets...");
        _ = CheckLoadScene();
    }

    protected override void Update()
    {
        if (userDownloadPrompt is null || !userDownloadPrompt.ActiveInHierarchy) return;
        var device = InputSystem.ActiveDevice;
        bool padInput = device is Gamepad pad && pad != InputSystem.TouchDevice && pad.IsAttached
            && (pad.AnyButtonWasPressed || pad.LeftStickChanged || pad.DPadChanged);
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
            Loading?.SetLoadingText(StreamingNotice);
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
                while (!download.IsDone)
                {
                    long total = download.TotalBytes, done = download.DownloadedBytes;
                    float fill = total >= 1 ? (float)done / total : download.PercentComplete;
                    Loading?.SetLoadingBarFill(fill);
                    Loading?.SetLoadingText(string.Format(CultureInfo.CurrentCulture, progressText + " {0:0.0}% ({1} / {2})", fill * 100f, FormatBytes(done), FormatBytes(total)));
                    await Awaiters.RealSeconds(0.1f);
                }
                if (download.Failed)
                {
                    Debug.LogError("[Bootstrap] Download failed: " + download.Error?.Message);
                    Loading?.SetLoadingText(StreamingNotice);
                }
                else
                {
                    Loading?.SetLoadingBarFill(1f);
                }
                download.Release();
            }
        }
        catch (Exception e)
        {
            Debug.LogError("[Bootstrap] Failed to download " + what + " assets: " + e.Message + ". Continuing with remote loading.");
            Loading?.SetLoadingText(StreamingNotice);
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
        if (!skipPromptUnattended) return;
        Debug.Log("[Bootstrap] CheckLoadScene: nobody can answer the download prompt in this run; skipping, content streams when needed");
        SkipDownloadRequirements();
    }

    private void HidePrompt() => userDownloadPrompt?.SetActive(false);
}
