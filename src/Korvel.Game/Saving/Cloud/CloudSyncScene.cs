using System.Globalization;
using System.Numerics;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Saving.Cloud;

/// <summary>
/// Tool scene "cloud-sync": the sync manager's state (not available, signing in, loading, loaded) and, for each of
/// the ten records, the stamp of the local file and of the cloud copy, and what the copy did. The data folder's
/// "CloudSync.txt" (FOLDER=...) points it at a folder; without it sync is not available.
/// </summary>
public static class CloudSyncScene
{
    public const string Name = "cloud-sync";

    public static void Build(Scene scene)
    {
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (GooglePlayGamesManager.Instance is not { } cloud || !cloud)
            new GameObject("Cloud Sync").AddComponent<GooglePlayGamesManager>().Service = FolderCloudService.FromSettings(Application.DataPath);
        new GameObject("Cloud Sync Report").AddComponent<Report>();
        _ = scene;
    }

    public static string State(GooglePlayGamesManager cloud) =>
        cloud.Service is UnavailableCloudService ? "NOT AVAILABLE"
        : !cloud.IsCloudDataLoaded ? (cloud.pendingCloudLoads > 0 ? "LOADING" : "SIGNING IN")
        : cloud.IsAuthenticated ? "LOADED" : "SIGN-IN FAILED";

    /// <summary>
    /// The franchise slots' local records as last read, each read again only when its file changed: a damaged slot
    /// read every frame would report itself every frame.
    /// </summary>
    public sealed class LocalSlots
    {
        private readonly (long Length, DateTime Written, Franchise.SGD_FranchiseData? Record)?[] read = new (long, DateTime, Franchise.SGD_FranchiseData?)?[SavedGameManager.FranchiseSlotCount];

        public int Reads { get; private set; }

        public Franchise.SGD_FranchiseData? Get(SavedGameManager store, int slot)
        {
            var file = new FileInfo(store.GetFranchiseDataPath(slot));
            if (!file.Exists)
            {
                read[slot] = null;
                return null;
            }
            if (read[slot] is { } known && known.Length == file.Length && known.Written == file.LastWriteTimeUtc) return known.Record;
            Reads++;
            var record = store.LoadData<Franchise.SGD_FranchiseData>(file.FullName);
            // A damaged file is set aside and gone now; the next frame sees no file rather than reading it again.
            file.Refresh();
            read[slot] = file.Exists ? (file.Length, file.LastWriteTimeUtc, record) : null;
            return record;
        }
    }

    public static List<string> Lines(GooglePlayGamesManager cloud, SavedGameManager store, LocalSlots slots)
    {
        string Stamp(SavedGameData? record) => record is null ? "—" : record.timeStamp == DateTime.MinValue ? "never saved" : GooglePlayGamesManager.Universal(record.timeStamp).ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
        var rows = new (string Name, SavedGameData? Local, SavedGameData? Cloud)[]
        {
            ("GameSettings", store.gameSettings, cloud.gameSettings), ("Achievements", store.achievements, cloud.achievements),
            ("ExhibitionSettings", store.exhibitionSettings, cloud.exhibitionSettings), ("TeamData", store.savedTeamData, cloud.savedTeamData),
            ("Playbooks", store.playbooks, cloud.playbooks), ("Plays", store.plays, cloud.plays),
        };
        var lines = new List<string> { "STATE  " + State(cloud) + "   SERVICE  " + cloud.Service.ServiceName, "" };
        foreach (var (name, local, copy) in rows)
            lines.Add($"{name,-20} local {Stamp(local),-26} cloud {Stamp(copy),-26} {cloud.lastAction.GetValueOrDefault(name, "")}");
        for (int slot = 0; slot < 4; slot++)
        {
            var local = slots.Get(store, slot);
            string name = "FranchiseData" + slot.ToString(CultureInfo.InvariantCulture);
            lines.Add($"{name,-20} local {Stamp(local),-26} cloud {Stamp(cloud.GetFranchiseData(slot.ToString(CultureInfo.InvariantCulture))),-26} {cloud.lastAction.GetValueOrDefault(name, "")}");
        }
        return lines;
    }

    private sealed class Report : Behaviour
    {
        private readonly LocalSlots slots = new();
        private Text? text;
        private string shown = "";
        private bool printed;

        protected override void Start()
        {
            if (Application.IsHeadless) return;
            var canvas = UiBuild.NewCanvas("Cloud Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "CLOUD SAVES", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);
            text = root.Label("Report", "", 28f, Color.White, TextAnchor.UpperLeft, Font.Body);
            text.RectTransform.Fill(72f, 72f, 72f, 150f);
        }

        protected override void Update()
        {
            if (GooglePlayGamesManager.Instance is not { } cloud || SavedGameManager.self is not { } store) return;
            // The copy runs once the loads have answered, as the title screen does.
            if (cloud.IsCloudDataLoaded) cloud.CopySaveData();
            var report = string.Join('\n', Lines(cloud, store, slots));
            if (Application.IsHeadless)
            {
                if (cloud.IsCloudDataLoaded && !printed) { printed = true; Console.WriteLine(report); }
                return;
            }
            if (text is not null && report != shown) text.Value = shown = report;
        }
    }
}
