/*
 * Runs real scenes in a headless session to check how mods behave at start. One test saves the
 * mods option, discards the manager that saved it and lets the bootstrap scene read it back. The
 * other puts unusable play files in place, loads the mods scene and compares its report with the
 * logged warnings. Both prepare the disk before LoadScene and step the session before looking at
 * results.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Mods;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Tests.Mods;

/// <summary>A plain start follows the mods option the user saved.</summary>
public sealed class ModsAtStartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_scene_reads_the_saved_mods_option_once_the_saves_are_loaded(bool saved)
    {
        using var session = new HeadlessSession();
        var first = new GameObject("Saves").AddComponent<SavedGameManager>();
        first.gameSettings.UseModAssets = saved;
        Assert.True(first.SaveGameSettings());
        // Removing the first manager at once leaves the saved settings as the only way for the
        // option to reach the bootstrap scene.
        EngineObject.DestroyImmediate(first.GameObject);

        SceneManager.Register(BootstrapScene.Name, BootstrapScene.Build);
        SceneManager.LoadScene(BootstrapScene.Name);
        session.Step();
        // The manager object exists in both cases; only its initialised state, the team folder and
        // the asset switch follow the option.
        Assert.Equal(saved, ModManager.self!.IsInitialized);
        Assert.Equal(saved, Directory.Exists(Path.Combine(Application.ModsPath, ModManager.TeamModsFolder)));
        Assert.Equal(saved, AssetManager.ModsInUse);
    }

    [Fact]
    public void The_mods_scene_names_every_skipped_play_file_with_its_reason_in_the_report_and_the_log()
    {
        using var session = new HeadlessSession();
        var warnings = new List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // outlive a failed test.
        Debug.MessageLogged += Collect;
        try
        {
            string offense = Path.Combine(Application.ModsPath, ModManager.PlaysFolder, "Offense");
            Directory.CreateDirectory(offense);
            // Lines are counted by splitting at line breaks, so "abc\n" has 2 and an empty file
            // has 1. play_3.txt holds the numbers 1 to 21 and passes the count, then fails at its
            // second line, where "2" is looked up as a formation key. The last two are refused for
            // their names, before their single line is counted.
            var files = new (string Name, string Text, string Reason)[]
            {
                ("play_1.txt", "abc\n", "the file has 2 lines, a play needs 21"),
                ("play_2.txt", "", "the file has 1 lines, a play needs 21"),
                ("play_3.txt", string.Join('\n', Enumerable.Range(1, 21)), "line 2: no offensive formation has the key 2"),
                ("play_x.txt", "x", "a play file is named play_<number>.txt"),
                ("notes.txt", "x", "a play file is named play_<number>.txt"),
            };
            foreach (var (name, text, _) in files) File.WriteAllText(Path.Combine(offense, name), text);

            SceneManager.Register(ModsScene.Name, ModsScene.Build);
            SceneManager.LoadScene(ModsScene.Name);
            session.Step(2);
            var plays = ModManager.self!.playManager;
            Assert.Equal(0, plays.added);
            foreach (var (name, _, reason) in files)
            {
                string line = "Skipped the play file " + Path.Combine(offense, name) + ": " + reason;
                Assert.Contains(line, plays.skipped);
                // Compares only the end of the warning, so the logger may put text in front of the
                // line.
                Assert.Contains(warnings, w => w.EndsWith(line, StringComparison.Ordinal));
            }
        }
        finally
        {
            Debug.MessageLogged -= Collect;
        }
    }
}
