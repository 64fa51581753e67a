using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Opening a franchise: from choosing the slot of a 36-team tier franchise in its tenth season to the first frame of
/// the hub, headless (target under 500 ms); then what an idle hub frame allocates beyond the loop's own (target none).
/// </summary>
internal static class FranchiseOpenBenchmark
{
    private const int Opens = 5;
    private const int IdleFrames = 200;

    public static void Run()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // The loop's own frame with the windows' rig (canvases, event system, input) and nothing else on it.
        SceneManager.Register("bench-window-rig", _ => WindowRig.Build());
        SceneManager.LoadScene("bench-window-rig");
        session.Step(30);
        double loop = AllocatedPerFrame(session);

        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(4);
        var league = LeagueFixtures.ThirtySixTeamTier(seed: 36);
        for (int season = 1; season < 10; season++) LeagueFixtures.SimulateSeason(league);
        LeagueFixtures.PlayWeek(league);
        FranchiseHubScenes.WriteSlot(SavedGameManager.self!, 0, league);
        var manager = FranchiseManager.self!;

        double best = double.MaxValue;
        for (int i = 0; i < Opens; i++)
        {
            FranchiseFileSelectManager.ShowFromMainMenu();
            session.Step(2);
            var window = GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!;
            var watch = Stopwatch.StartNew();
            window.SelectSlot(0);
            int frames = 0;
            while (!(manager.franchiseTabsManager!.IsDashboardTabVisible() && !FranchiseFrontEnd.IsLoadingVisible()) && frames++ < 100) session.Step();
            session.Step();
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
            manager.HideWindow();
            manager.franchiseTabsManager.HideWindow();
            session.Step(20);
        }
        Console.WriteLine($"slot of a season-ten 36-team franchise to the first hub frame: {best:F1} ms best of {Opens} (target under 500)");

        FranchiseFileSelectManager.ShowFromMainMenu();
        session.Step(2);
        GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!.SelectSlot(0);
        session.Step(60);
        // The award card turns its page every 4 s (a tween); the measured frames start just after a turn.
        manager.franchiseTabsManager!.Dashboard!.ShowAward(0);
        double hub = AllocatedPerFrame(session);
        Console.WriteLine($"idle hub frame: {hub - loop:F1} bytes allocated beyond the window rig's own {loop:F1} a frame, over {IdleFrames} frames (target 0)");
        LeagueRandom.Close();
    }

    private static double AllocatedPerFrame(HeadlessSession session)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(IdleFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }
}
