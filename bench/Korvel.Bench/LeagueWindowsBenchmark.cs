/*
 * Measures the league windows headlessly: how fast each opens, and what scrolling two long lists
 * allocates. Run first steps a bare window rig with a pad connected to learn the loop's own bytes
 * per frame. It then builds a franchise, writes it to a save slot and opens it through the file
 * select window, so that the managers are in place. Time opens and closes each window in turn, and
 * AllocatedPerFrame measures the scrolling, from which the rig's figure is taken away. The steps
 * share one session and one scripted input, so their order matters.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The league windows over a season-ten 36-team franchise half-way through its season, headless: each window from
/// its card to its first full frame (target under 30 ms), and what scrolling the leaders' 50-line list and the hall's
/// record list by the stick allocates per frame beyond the loop's own (target none).
/// </summary>
internal static class LeagueWindowsBenchmark
{
    private const int Opens = 5;
    private const int ScrollFrames = 200;

    public static void Run()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.Register("bench-window-rig", _ => WindowRig.Build());
        SceneManager.LoadScene("bench-window-rig");
        // A pad user from the start, so the loop's own frame includes reading his pad.
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        // The press and the release fall in different frames so that the loop sees both. The 30
        // frames after them let the rig settle before its allocation is measured.
        script.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        script.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(30);
        double loop = AllocatedPerFrame(session);

        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(4);
        var league = LeagueFixtures.ThirtySixTeamTier(seed: 36);
        // Seasons 1 to 9 are simulated in full, which leaves the tenth to be played in part below.
        for (int season = 1; season < 10; season++) LeagueFixtures.SimulateSeason(league);
        foreach (var team in league.teamsInFranchise!.Values) team!.CreateNewSeasonStatsForAllPlayers(FranchiseManager.FirstSeasonYear + league.seasonNumber);
        // Weeks are simulated until currentWeek passes half the season. With 17 weeks, 17 / 2
        // gives 8, so the loop ends once currentWeek is 9. Achievements are ignored.
        var step = new Korvel.Franchise.Season.FranchiseSeason(league, earnAchievement: _ => { });
        while (league.currentWeek <= league.NumberOfWeeksInSeason / 2) step.SimulateWeek(true);
        FranchiseHubScenes.WriteSlot(SavedGameManager.self!, 0, league);
        FranchiseFileSelectManager.ShowFromMainMenu();
        session.Step(2);
        GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!.SelectSlot(0);
        // The managers read below belong to the opened franchise, so the hub is given 60 frames to
        // come up before they are fetched.
        session.Step(60);
        var manager = FranchiseManager.self!;
        var hub = manager.franchiseTabsManager!;
        var factory = GUIPrefabManager.instance!;

        Time("league leaders", session, manager, () => factory.GetInstance_LeagueLeaders()!.ShowWindow(), () => factory.GetInstance_LeagueLeaders()!.IsVisible());
        Time("season awards", session, manager, () => factory.GetInstance_FranchiseAwards()!.ShowWindow(), () => factory.GetInstance_FranchiseAwards()!.IsVisible());
        Time("injury report", session, manager, () => factory.GetInstance_InjuryReport()!.ShowWindow(), () => factory.GetInstance_InjuryReport()!.IsVisible());
        Time("schedule", session, manager, () => factory.GetInstance_FranchiseSchedule()!.ShowWindow(-1), () => factory.GetInstance_FranchiseSchedule()!.IsVisible());
        // The player is looked up before the timing starts, so the search does not count towards
        // opening the window.
        var veteran = LeagueScenes.Veteran(manager.userTeamData)!;
        Time("career statistics", session, manager, () => factory.GetInstance_CareerStats()!.ShowWindow(veteran, manager.userTeamData!, FranchiseWindow.PlayerStatsWindow),
            () => factory.GetInstance_CareerStats()!.IsVisible());
        Time("hall of records", session, manager, () => factory.GetInstance_HallOfRecords()!.ShowWindow(), () => factory.GetInstance_HallOfRecords()!.IsVisible());
        // This opens two windows, the hall and then the franchise records over it, so it takes two
        // steps back to close them before the next round.
        Time("franchise records", session, manager, () =>
        {
            factory.GetInstance_HallOfRecords()!.ShowWindow();
            factory.GetInstance_HallOfRecords()!.OpenFranchiseRecords();
        }, () => factory.GetInstance_HallOfRecords()!.franchiseRecords!.IsVisible(), backs: 2);
        _ = hub;

        // The pad user holds the stick down the open list.
        ControllerManagerTitle.self!.usingController = true;
        var leaders = factory.GetInstance_LeagueLeaders()!;
        leaders.ShowWindow();
        leaders.ShowPopupList(1);
        session.Step(30);
        script.SetRightStick(0, new Vector2(0f, -1f));
        session.Step(5);
        // After five frames with the stick held, the list is put back at its start, so the
        // measured frames have the most room to scroll before the end.
        leaders.popupListScrollContents_Trans!.AnchoredPosition = Vector2.Zero;
        double scroll = AllocatedPerFrame(session);
        Console.WriteLine($"leaders list scrolled by the stick: {scroll - loop:F1} bytes allocated a frame beyond the window rig's own {loop:F1}, over {ScrollFrames} frames (target 0)");
        script.SetRightStick(0, Vector2.Zero);
        // The stick is released and the leaders window closed before the hall opens, so neither
        // adds to the next measurement.
        manager.ReturnToPreviousMenu();
        session.Step(20);

        // The same down the individual season records of the hall.
        var hall = factory.GetInstance_HallOfRecords()!;
        hall.ShowWindow();
        hall.OpenIndividualRecords();
        hall.individualRecords!.ShowIndividualSeasonRecordsTab();
        session.Step(30);
        script.SetRightStick(0, new Vector2(0f, -1f));
        session.Step(5);
        // As above, the list starts again from the top once the stick is already held.
        hall.individualRecords.scrollContents_Trans[1]!.AnchoredPosition = Vector2.Zero;
        hall.individualRecords.scrollAmount = 20f;
        double records = AllocatedPerFrame(session);
        Console.WriteLine($"record list scrolled by the stick: {records - loop:F1} bytes allocated a frame beyond the window rig's own {loop:F1}, over {ScrollFrames} frames (target 0)");
        script.SetRightStick(0, Vector2.Zero);
        LeagueRandom.Close();
    }

    /// <summary>
    /// Times opening plus one frame, and keeps the best of five so that first-use costs and stray
    /// delays drop out. The window must be closed again by exactly the given number of steps back,
    /// or the next round would not start from the same state.
    /// </summary>
    private static void Time(string name, HeadlessSession session, FranchiseManager manager, Action open, Func<bool> shown, int backs = 1)
    {
        double best = double.MaxValue;
        for (int i = 0; i < Opens; i++)
        {
            var watch = Stopwatch.StartNew();
            open();
            session.Step();
            watch.Stop();
            // A window that failed to open would give a fast but meaningless time, so the run
            // stops here instead of printing it.
            if (!shown()) throw new InvalidOperationException(name + " did not open");
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
            for (int b = 0; b < backs; b++)
            {
                manager.ReturnToPreviousMenu();
                // Each step back gets 20 untimed frames to finish closing.
                session.Step(20);
            }
        }
        Console.WriteLine($"{name}: card to first full frame {best:F1} ms best of {Opens} (target under 30)");
    }

    private static double AllocatedPerFrame(HeadlessSession session)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(ScrollFrames);
        // Dividing as a double keeps small leaks visible: 100 bytes over 200 frames gives 0.5, not
        // 0. Only this thread's allocations are counted.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)ScrollFrames;
    }
}
