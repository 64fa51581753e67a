using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Mods;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Start-up of the mods folder with 32 mod teams (the sample team's texts and pictures), 200 play files and 50
/// playbooks: the folder check, the playbook and play readers. The play library is built beforehand, as at a real
/// start; its own cost is the play-library benchmark's.
/// </summary>
internal static class ModsBenchmark
{
    private const double TargetMs = 500;

    public static void Run()
    {
        using var session = new HeadlessSession();
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        new GameObject("AssetManager").AddComponent<AssetManager>();
        var library = new GameObject("Plays").AddComponent<Plays>();
        string root = Application.ModsPath;
        Fill(root, library);

        var watch = Stopwatch.StartNew();
        ModManager.ApplySetting(useModAssets: true);
        watch.Stop();
        var mods = ModManager.self!;
        Console.WriteLine($"mods start-up: {watch.Elapsed.TotalMilliseconds:F1} ms (target under {TargetMs:F0} ms) — {mods.userModFolders.Length} teams kept, " +
            $"{mods.playbookManager.offensivePlaybooks.Count} playbooks, {mods.playManager.added} plays added");
    }

    private static void Fill(string root, Plays library)
    {
        // The layout and the sample team come from a first start; the bench copies the sample into 32 teams.
        ModManager.ApplySetting(useModAssets: true);
        string sample = Path.Combine(root, ModManager.TeamModsFolder, ModManager.SampleTeam);
        for (int t = 0; t < 32; t++) CopyFolder(sample, Path.Combine(root, ModManager.TeamModsFolder, "BENCH" + t));
        var template = library.iFormPlays_Pro.GetPlay(0)!;
        for (int p = 0; p < 200; p++)
        {
            var play = new PlayDataOff(template.GetFormation()!, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.Singleback_Hole2,
                PlayTarget.Index_6, DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, "BENCH " + p,
                library.T_RunBlock, library.G_RunBlock, library.C_RunBlock, library.G_RunBlock, library.T_RunBlock, library.QB_Handoff,
                library.RB_Singleback_Hole2, library.TE_RunBlock, library.Rec_RunBlock, library.Rec_RunBlock, library.FB_IForm_BlockHole2);
            play.SetCustomPlayID(1_000_000 + p);
            File.WriteAllText(Path.Combine(root, ModManager.PlaysFolder, "Offense", PlayModManager.FileNameOf(1_000_000 + p)), PlayModManager.ConvertPlayToTextFormat(play));
        }
        string playbook = library.playbookList_Offense[0].ConvertPlaybookToTextFormat();
        for (int b = 0; b < 50; b++)
            File.WriteAllText(Path.Combine(root, ModManager.PlaybooksFolder, "Offense", "Bench " + b + ".txt"), "Bench " + b + "\n" + playbook);
        // The next start reads it all afresh.
        EngineObject.DestroyImmediate(ModManager.self!.GameObject);
        ModManager.ResetStatics();
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
