using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// The optional audio switch: audio is off until its content is on the device; then the switch turns it on and off
/// and the choice is kept in the preference "audioOn". Every audio player asks <see cref="IsAudioOff"/> first.
/// </summary>
public sealed class AudioDownloadManager : Behaviour
{
    public const string AudioLabel = "download_audio";
    public const string PreferenceKey = "audioOn";

    /// <summary>On the desktop the content ships with the game, so audio starts on until the user turns it off.</summary>
    public const int DesktopDefault = 1;

    public static AudioDownloadManager? instance;

    public GameObject? userDownloadPrompt;
    public GameObject? userDownloadPopup;
    public Image? userDownloadPopupSlider;
    public Text? userDownloadPopupText;
    public Text? downloadSizePromptText;

    /// <summary>The prompt's download button, which a pad has the focus on as the prompt opens.</summary>
    public Button? promptDownloadButton;
    public bool audioOn;
    public bool audioDownloaded;
    public long cachedAudioSize;

    /// <summary>The content service asked for sizes and downloads; tests put a scripted one here before the object wakes.</summary>
    public IBootstrapContent Content { get; set; } = new StoreBootstrapContent();

    /// <summary>A download is running; a second press while it runs starts nothing.</summary>
    public bool IsDownloading { get; private set; }

    /// <summary>The last download ended failed: audio stays off and not downloaded, and the next press offers it again.</summary>
    public bool LastDownloadFailed { get; private set; }

    public event Action? AudioStateChanged;

    /// <summary>The device reads the remote store from its own disk (the desktop), so the audio counts as on the device.</summary>
    public bool StreamsWithoutDownload { get; set; } = Application.DeviceKind == DeviceKind.Desktop;

    /// <summary>True when there is no switch or it is off: nothing is loaded or played.</summary>
    public static bool AudioOff => instance is null || !instance || !instance.audioOn;

    public bool IsAudioOff() => !audioOn;

    /// <summary>The switch outlives scenes; a scene started on its own (a tool or a headless run) makes it here.</summary>
    public static AudioDownloadManager EnsureExists()
    {
        if (instance is not null && instance) return instance;
        var manager = new GameObject("AudioDownloadManager").AddComponent<AudioDownloadManager>();
        // A scene being built wakes its objects later: claim now so a second ask finds this one.
        Singleton.ClaimIfFree(manager, ref instance);
        return manager;
    }

    /// <summary>
    /// The start-up's audio managers that outlive scenes: the switch and the interface sounds, whose clips load as the
    /// manager starts unless <paramref name="loadClipsAtStart"/> leaves them to the caller.
    /// </summary>
    public static void MakeStartupManagers(bool loadClipsAtStart = true)
    {
        EnsureExists();
        if (UISoundManager.instance is null || !UISoundManager.instance)
            new GameObject("UISoundManager").AddComponent<UISoundManager>().loadClipsAtStart = loadClipsAtStart;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: true)) return;
        _ = CheckLoadAudio();
    }

    protected override void OnDestroy()
    {
        if (promptCanvas is not null && promptCanvas) Destroy(promptCanvas.GameObject);
        Singleton.Release(this, ref instance);
    }

    private Canvas? promptCanvas;

    public async Task CheckLoadAudio()
    {
        // The switch does not hang on the size when nothing has to be fetched; listing the thousands of audio files
        // would only hold up the start-up's first frame.
        if (StreamsWithoutDownload)
        {
            audioDownloaded = true;
            SetAs(Preferences.GetInt(PreferenceKey, DesktopDefault) == 1);
            return;
        }
        try
        {
            cachedAudioSize = await Content.GetDownloadSizeAsync(AudioLabel);
            if (cachedAudioSize > 0)
            {
                audioDownloaded = false;
                SetAs(false);
            }
            else
            {
                audioDownloaded = true;
                SetAs(Preferences.GetInt(PreferenceKey, DesktopDefault) == 1);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("[AudioDownloadManager] Failed to check audio download status: " + e.Message + ". Continuing with remote loading.");
        }
    }

    public void ToggleAudio()
    {
        if (audioDownloaded)
        {
            SetAs(!audioOn);
            return;
        }
        if (audioOn || IsDownloading) return;
        // The offer is made only while there is audio to fetch: its panels are built the first time.
        if (userDownloadPrompt is null) promptCanvas = AudioDownloadPrompt.Build(this);
        if (downloadSizePromptText is not null) downloadSizePromptText.Value = "(Download size: " + FormatBytes(cachedAudioSize) + ")";
        userDownloadPrompt!.SetActive(true);
        if (promptDownloadButton is not null) EventSystem.Current?.SetSelectedGameObject(promptDownloadButton.GameObject);
    }

    /// <summary>The prompt's "not now": it closes and nothing changes; the next press offers the download again.</summary>
    public void CloseAudioDownloadPrompt() => userDownloadPrompt?.SetActive(false);

    public void StartAudioDownload()
    {
        userDownloadPrompt?.SetActive(false);
        if (IsDownloading) return;
        userDownloadPopup?.SetActive(true);
        _ = DownloadAudio();
    }

    public async Task DownloadAudio()
    {
        if (IsDownloading) return;
        IsDownloading = true;
        LastDownloadFailed = false;
        try
        {
            long size = await Content.GetDownloadSizeAsync(AudioLabel);
            if (size > 0)
            {
                Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[AudioDownloadManager] Downloading {0:F1} MB of audio", size / 1048576f));
                var download = Content.DownloadDependencies(AudioLabel);
                while (true)
                {
                    ShowProgress(download);
                    if (download.IsDone) break;
                    await WaitRealtime(0.1f);
                }
                if (download.Failed)
                {
                    LastDownloadFailed = true;
                    Debug.LogError("[AudioDownloadManager] Download failed: " + download.Error?.Message);
                }
                download.Release();
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LastDownloadFailed = true;
            Debug.LogError("[AudioDownloadManager] Failed to download audio: " + e.Message + ". Continuing with remote loading.");
        }
        IsDownloading = false;
        if (LastDownloadFailed)
        {
            // Not on the device: the switch stays off and the next press offers the download again.
            userDownloadPopup?.SetActive(false);
            return;
        }
        audioDownloaded = true;
        userDownloadPopup?.SetActive(false);
        SetAs(true);
    }

    private void ShowProgress(IContentDownload download)
    {
        long done = download.DownloadedBytes, total = download.TotalBytes;
        float fill = total < 1 ? download.PercentComplete : (float)done / total;
        if (userDownloadPopupSlider is not null) userDownloadPopupSlider.FillAmount = fill;
        if (userDownloadPopupText is not null)
            userDownloadPopupText.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, "Downloading Audio... {0:0.0}% ({1} / {2})", fill * 100f, FormatBytes(done), FormatBytes(total));
    }

    private static Task WaitRealtime(float seconds)
    {
        var done = new TaskCompletionSource();
        var runner = instance;
        if (runner is null || !runner) return Task.CompletedTask;
        runner.StartRoutine(Wait(seconds, done));
        return done.Task;

        static System.Collections.IEnumerator Wait(float s, TaskCompletionSource tcs)
        {
            yield return new WaitForSecondsRealtime(s);
            tcs.SetResult();
        }
    }

    public void SetAs(bool on)
    {
        audioOn = on;
        Preferences.SetInt(PreferenceKey, on ? 1 : 0);
        AudioStateChanged?.Invoke();
    }

    public void SetAsDownloaded() => SetAs(true);

    public void SetAsNotDownloaded() => SetAs(false);

    public static string FormatBytes(long bytes) => Bootstrap.FormatBytes(bytes);

    internal static void ResetStatics() => instance = null;
}
