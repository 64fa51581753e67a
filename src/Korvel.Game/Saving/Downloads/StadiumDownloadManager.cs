/*
 * Finds out how much content under the stadium label is still to be fetched, offers it to the
 * player and downloads it while a panel shows progress. Start launches CheckLoadStadiums, which
 * sets the downloaded flag; ShowStadiumDownloadPrompt reads that flag and asks for the size again
 * before showing anything. Accepting swaps the prompt for the progress panel and starts
 * DownloadStadiums, whose loop redraws the panel and waits on a routine between polls.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Saving.Downloads;

/// <summary>
/// Offers the optional stadium content for download once the start-up is done: a prompt with its size, then a
/// progress panel. Declined or failed, the stadiums are loaded from the content service when first needed.
/// </summary>
public sealed class StadiumDownloadManager : Behaviour
{
    public const string StadiumLabel = Bootstrap.DownloadStadiumLabel;

    public static StadiumDownloadManager? instance;

    public GameObject? userDownloadPopup;
    public Image? userDownloadPopupSlider;
    public Text? userDownloadPopupText;
    public GameObject? userDownloadPrompt;
    public Text? downloadSizePromptText;
    /// <summary>
    /// True once there is nothing left to offer: the size came back as zero, or a download attempt
    /// ended, even a failed one.
    /// </summary>
    public bool downloaded;
    /// <summary>
    /// Bytes still to fetch when the prompt last asked; a failed query leaves the earlier value.
    /// </summary>
    public long cachedStadiumSize;

    /// <summary>The content service asked for sizes and downloads; tests put a scripted one here before the object wakes.</summary>
    public IBootstrapContent Content { get; set; } = new StoreBootstrapContent();

    /// <summary>The start-up check has answered (or failed).</summary>
    public bool IsChecked { get; private set; }

    protected override void Awake() => Singleton.ClaimIfFree(this, ref instance);

    /// <summary>
    /// Not awaited, so Start returns at once; IsChecked tells when the answer is in.
    /// </summary>
    protected override void Start() => _ = CheckLoadStadiums();

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    internal static void ResetStatics() => instance = null;

    public async Task CheckLoadStadiums()
    {
        try
        {
            downloaded = await Content.GetDownloadSizeAsync(StadiumLabel) == 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("[StadiumDownloadManager] Failed to check load stadiums assets: " + e.Message + ". Continuing with remote loading.");
        }
        // Set after a failed query too, so it means the check ended, not that it succeeded.
        IsChecked = true;
    }

    /// <summary>The offer: the prompt with the size still to fetch, or nothing when it is all on the device.</summary>
    public async Task ShowStadiumDownloadPrompt()
    {
        if (downloaded || !Bootstrap.isBootstrapComplete) return;
        try
        {
            cachedStadiumSize = await Content.GetDownloadSizeAsync(StadiumLabel);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No prompt appears and downloaded stays false, so a later call can ask again.
            return;
        }
        if (cachedStadiumSize < 1)
        {
            downloaded = true;
            return;
        }
        if (downloadSizePromptText is not null) downloadSizePromptText.Value = "(Download size: " + FormatBytes(cachedStadiumSize) + ")";
        userDownloadPrompt?.SetActive(true);
    }

    public void AcceptStadiumDownload()
    {
        userDownloadPrompt?.SetActive(false);
        userDownloadPopup?.SetActive(true);
        _ = DownloadStadiums();
    }

    public void DeclineStadiumDownload() => userDownloadPrompt?.SetActive(false);

    public async Task DownloadStadiums()
    {
        try
        {
            long size = await Content.GetDownloadSizeAsync(StadiumLabel);
            if (size > 0)
            {
                // 1048576 is 1024 × 1024, so 52428800 bytes are logged as 50.0 MB.
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "[StadiumDownloadManager] Downloading {0:F1} MB of required assets", size / 1048576f));
                var download = Content.DownloadDependencies(StadiumLabel);
                while (true)
                {
                    // Drawn before the IsDone test, so the finished state is shown once before the
                    // loop ends.
                    ShowProgress(download);
                    if (download.IsDone) break;
                    await WaitRealtime(0.1f);
                }
                // A failure reported by the download object is logged without throwing, so Release
                // below still runs.
                if (download.Failed) Debug.LogError("[StadiumDownloadManager] Download failed: " + download.Error?.Message);
                download.Release();
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("[StadiumDownloadManager] Failed to download stadium assets: " + e.Message + ". Continuing with remote loading.");
        }
        // Reached after success, failure or nothing to fetch, so the panel closes and the prompt's
        // early return applies from here on.
        downloaded = true;
        userDownloadPopup?.SetActive(false);
    }

    private void ShowProgress(IContentDownload download)
    {
        long done = download.DownloadedBytes, total = download.TotalBytes;
        // Without a known total the download's own fraction is used, avoiding a division by zero.
        // The cast prevents integer division: 25 of 100 bytes gives 0.25, shown as 25.0%.
        float fill = total < 1 ? download.PercentComplete : (float)done / total;
        if (userDownloadPopupSlider is not null) userDownloadPopupSlider.FillAmount = fill;
        if (userDownloadPopupText is not null)
            userDownloadPopupText.Value = string.Format(CultureInfo.CurrentCulture, "Downloading Stadiums... {0:0.0}% ({1} / {2})", fill * 100f, FormatBytes(done), FormatBytes(total));
    }

    private Task WaitRealtime(float seconds)
    {
        // Turns a routine into something to await: the routine completes this task after its wait.
        var done = new TaskCompletionSource();
        if (!this) return Task.CompletedTask;
        StartRoutine(Wait(seconds, done));
        return done.Task;

        static System.Collections.IEnumerator Wait(float s, TaskCompletionSource tcs)
        {
            yield return new WaitForSecondsRealtime(s);
            tcs.SetResult();
        }
    }

    public static string FormatBytes(long bytes) => Bootstrap.FormatBytes(bytes);
}
