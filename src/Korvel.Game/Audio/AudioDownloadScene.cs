using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// Tool scene "audio-download": the audio switch with its audio missing from the device, the offer open with its
/// size; confirming DOWNLOAD shows the progress of a fixture download of about four seconds, after which audio is on.
/// </summary>
public static class AudioDownloadScene
{
    public const string Name = "audio-download";

    /// <summary>The size the fixture has to fetch, about the shipped audio's.</summary>
    public const long FixtureBytes = 52_428_800;

    public static void Build(Scene scene)
    {
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var go = new GameObject("AudioDownloadManager");
        go.SetActive(false);
        var manager = go.AddComponent<AudioDownloadManager>();
        manager.Content = new FixtureContent();
        manager.StreamsWithoutDownload = false;
        go.SetActive(true);
        new GameObject("Offer").AddComponent<OfferOnStart>().Manager = manager;
        _ = events;
        _ = scene;
    }

    private sealed class OfferOnStart : Behaviour
    {
        public AudioDownloadManager? Manager;

        protected override void Start()
        {
            if (Manager is { } manager && manager) manager.ToggleAudio();
        }
    }

    /// <summary>Audio missing from the device and a download that fills at a steady rate on the real clock.</summary>
    private sealed class FixtureContent : IBootstrapContent
    {
        private Download? download;

        public void SetRemoteBadge(string badge) { }
        public bool AddCache(string folder) => true;
        public void SetWriteCache(string folder) { }
        public Task<long> GetDownloadSizeAsync(string label) => Task.FromResult(download is { IsDone: true } ? 0L : FixtureBytes);
        public IContentDownload DownloadDependencies(string label) => download = new Download(Time.RealtimeSinceStartup);
        public void LoadAndKeep<T>(string label) { }
        public void LoadScene(string key) { }
    }

    private sealed class Download(double startedAt) : IContentDownload
    {
        private const double Seconds = 4.0;

        private double Fraction => System.Math.Clamp((Time.RealtimeSinceStartup - startedAt) / Seconds, 0.0, 1.0);

        public bool IsDone => Fraction >= 1.0;
        public bool Failed => false;
        public Exception? Error => null;
        public long TotalBytes => FixtureBytes;
        public long DownloadedBytes => (long)(FixtureBytes * Fraction);
        public float PercentComplete => (float)Fraction;
        public void Release() { }
    }
}
