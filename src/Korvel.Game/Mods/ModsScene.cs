using System.Numerics;
using System.Text;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;

namespace Korvel.Mods;

/// <summary>
/// Tool scene "mods": reads the mods folder as a start with mods switched on does, and shows each team folder kept or
/// dropped with its reasons, the playbooks and plays read, and what was skipped. Headless it prints the same.
/// </summary>
public static class ModsScene
{
    public const string Name = "mods";

    public static void Build(Scene scene)
    {
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (PersistentData.instance is not { } data || !data)
            new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        new GameObject("Mods Report").AddComponent<Report>();
        _ = scene;
    }

    /// <summary>The report's lines: kept teams, dropped folders with their reasons, playbooks, plays and skipped files.</summary>
    public static List<string> Lines(ModManager mods)
    {
        var lines = new List<string> { "MODS FOLDER  " + LogText.Printable(Application.ModsPath, LogText.PathLength), "" };
        lines.Add("TEAMS KEPT (" + mods.userModFolders.Length + ")");
        foreach (var id in mods.userModFolders) lines.Add("  " + LogText.Printable(id));
        lines.Add("");
        lines.Add("CHECK");
        foreach (var line in mods.startupLog) lines.Add("  " + line);
        lines.Add("");
        var playbooks = mods.playbookManager;
        lines.Add("PLAYBOOKS  offense " + playbooks.offensivePlaybooks.Count + ", defense " + playbooks.defensivePlaybooks.Count);
        foreach (var playbook in playbooks.offensivePlaybooks) lines.Add("  O  " + LogText.Printable(playbook.PlaybookName));
        foreach (var playbook in playbooks.defensivePlaybooks) lines.Add("  D  " + LogText.Printable(playbook.PlaybookName));
        foreach (var line in playbooks.skipped) lines.Add("  " + line);
        lines.Add("");
        lines.Add("PLAYS  added " + mods.playManager.added);
        foreach (var line in mods.playManager.skipped) lines.Add("  " + line);
        return lines;
    }

    private sealed class Report : Behaviour
    {
        // Components wake once the scene is built: the mods are read when the saves they add plays to are loaded.
        protected override void Awake() => ModManager.ApplySetting(useModAssets: true);

        protected override void Start()
        {
            if (ModManager.self is not { } mods || !mods) return;
            var lines = Lines(mods);
            if (Application.IsHeadless)
            {
                foreach (var line in lines) Console.WriteLine(line);
                return;
            }
            var canvas = UiBuild.NewCanvas("Mods Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "MODS", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);
            var text = new StringBuilder();
            foreach (var line in lines.Take(44)) text.Append(line).Append('\n');
            root.Label("Report", text.ToString(), 26f, Color.White, TextAnchor.UpperLeft, Font.Body).RectTransform.Fill(72f, 72f, 72f, 150f);
        }
    }
}
