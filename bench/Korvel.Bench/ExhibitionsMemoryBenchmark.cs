using System.Globalization;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Bench;

/// <summary>
/// Ten exhibitions in a row in one process, as a player goes from the menus to a match and back: the game starts at
/// its first scene, each match is a computer match of 3-minute quarters, and it is left the way the match's own exit
/// leaves it (back to the title screen, with the background clean-up). After each return the live heap is measured
/// once everything unreferenced is collected; it must stay flat. KORVEL_EXHIBITIONS=N plays N instead of ten.
/// </summary>
internal static class ExhibitionsMemoryBenchmark
{
    private const double Frame = 1.0 / 60.0;
    private static readonly int Exhibitions = int.TryParse(Environment.GetEnvironmentVariable("KORVEL_EXHIBITIONS"), out int n) && n > 1 ? n : 10;

    /// <summary>Frames a 3-minute-quarter match may take, with its windows and breaks.</summary>
    private const int MatchFrames = 60 * 60 * 60;

    /// <summary>Growth of the live heap from the second return to the last that still counts as flat.</summary>
    private const double FlatShare = 0.05;

    public static void Run()
    {
        using var session = new HeadlessSession();
        GameLoop.NotesPosesForDraw = false;
        try
        {
            GameScenes.RegisterAll();
            MatchRunner.Output = TextWriter.Null;
            SceneManager.LoadScene(GameScenes.FirstScene);
            if (!StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.TitleScreen, 60 * 60))
            {
                Console.WriteLine("the title screen never came; no figures");
                return;
            }
            var live = new List<long>();
            for (int i = 1; i <= Exhibitions; i++)
            {
                var flags = new List<string> { "--quarter-length", "3", "--seed", i.ToString(CultureInfo.InvariantCulture) };
                if (!MatchFlags.TryTake(flags, out var error))
                {
                    Console.WriteLine(error);
                    return;
                }
                SceneManager.LoadScene(GameScene.Name);
                StepUntil(() => MatchManager.instance is not null, 60);
                // The headless runner quits the game at the final whistle; here the player goes back to the menus instead.
                if (MatchManager.instance?.GetComponent<MatchRunner>() is { } runner) Engine.Core.EngineObject.DestroyImmediate(runner);
                if (!StepUntil(() => MatchManager.instance is { gameIsOver: true }, MatchFrames))
                {
                    Console.WriteLine($"exhibition {i} did not reach its end; no figures");
                    return;
                }
                if (GUIManager.instance is { } windows) windows.ReturnToTheTitleScreen();
                else
                {
                    SceneManager.LoadScene(SplashScreenScene.TitleScreen);
                    PersistentData.instance?.StartBackgroundCleanup();
                }
                StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.TitleScreen && MatchManager.instance is null, 60 * 60);
                // The background clean-up takes a dozen frames; the menus idle a few seconds.
                for (int f = 0; f < 180; f++) GameLoop.Tick(Frame);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                live.Add(GC.GetTotalMemory(forceFullCollection: true));
                Console.WriteLine($"exhibition {i}: back at the menus with {live[^1] / 1e6:F1} MB live, {Environment.WorkingSet / 1e6:F0} MB working set, "
                    + $"{Engine.Core.GameObject.AllObjects(includeInactive: true).Count()} live objects, {Engine.Content.ContentStore.LoadedAssetCount} loaded assets");
            }
            // The first match loads what every match shares (teams, plays, content); from the second on nothing may pile up.
            double growth = (live[^1] - live[1]) / (double)live[1];
            Console.WriteLine($"live heap from the 2nd to the {Exhibitions}th return: {(live[^1] - live[1]) / 1e6:+0.0;-0.0} MB ({growth:+0.0%;-0.0%}; flat is under {FlatShare:0%}{(growth < FlatShare ? ", met" : ", MISSED")})");
        }
        finally
        {
            GameLoop.NotesPosesForDraw = true;
            MatchRunner.Output = Console.Out;
        }
    }

    private static bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            GameLoop.Tick(Frame);
        }
        return done();
    }
}
