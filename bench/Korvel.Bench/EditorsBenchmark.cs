using Korvel.Editors;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.UI.Windows;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The editors' costs with the library already built: opening the play editor (its formation browser), and a
/// formation switch in the playbook editor's edit view, whose play graphics are pooled.
/// </summary>
internal static class EditorsBenchmark
{
    public static void Run()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(3);
        var factory = GUIPrefabManager.instance!;
        var playEditor = factory.GetInstance_PlayEditor()!;

        const int opens = 50;
        playEditor.ShowWindow();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < opens; i++) playEditor.ShowWindow();
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"opening the play editor (formation browser of both sides and the 78 menu groups): {watch.Elapsed.TotalMilliseconds / opens:F3} ms, " +
            $"{allocated / (double)opens / 1024:F1} KB allocated an opening");

        var playbookEditor = factory.GetInstance_PlaybookEditor()!;
        playbookEditor.ShowWindow();
        playbookEditor.OpenEdit(new PlaybookDataOffense("BENCH", PlaybookSource.Custom, string.Empty));
        // Warm up: visit every group once so the pool holds as many graphics as the largest formation needs.
        for (int g = 0; g < playbookEditor.Editing!.Groups.GroupCount; g++) playbookEditor.ShowGroup(g);
        const int switches = 200;
        int graphics = 0;
        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < switches; i++)
        {
            playbookEditor.ShowGroup(i % 2 == 0 ? 1 : 4);
            graphics += playbookEditor.shownGraphics;
        }
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"playbook editor formation switch ({graphics / switches} play graphics on average, {playbookEditor.playGraphics.Count} pooled): " +
            $"{watch.Elapsed.TotalMilliseconds / switches:F3} ms, {allocated / (double)switches / 1024:F1} KB allocated a switch");
    }
}
