using System.Runtime;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Shell;
using Korvel.Startup;

namespace Korvel.App;

public static class Program
{
    /// <summary>The start-up's compile profile in the data folder, rewritten by every start.</summary>
    public const string StartupProfileName = "startup.jitprofile";

    public static int Main(string[] args)
    {
        ConsoleGuard.Install();
        HostOptions options;
        try
        {
            // The match's own flags (teams, quarter length, seed) go to the game; the host parses the rest.
            var hostArgs = new List<string>(args);
            if (!Match.MatchFlags.TryTake(hostArgs, out string? matchFlagError)) throw new ArgumentException(matchFlagError);
            if (!Match.Stadiums.StadiumFlags.TryTake(hostArgs, out string? stadiumFlagError)) throw new ArgumentException(stadiumFlagError);
            options = HostOptions.Parse(hostArgs, GameScenes.FirstScene);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return GameHost.UsageError;
        }

        if (DataFolderLock.TryAcquire(Application.DataPath))
        {
            DataFolderLock.RemoveStaleTemporaryFiles(Application.DataPath);
            StartCompileProfile();
        }
        else if (DataFolderLock.IsHeldElsewhere)
        {
            // Its log, profile and saves would overwrite the other run's.
            Debug.WriteLogFile = false;
            Debug.LogWarning($"[Program] Main: the data folder {Application.DataPath} is in use by another run of the game; this run saves nothing");
        }
        else
        {
            Debug.LogWarning($"[Program] Main: the data folder {Application.DataPath} cannot be written ({DataFolderLock.Unwritable}); its saves will fail");
        }
        // On spare cores while the window opens: the catalogues are read, and the franchise save's type, whose
        // serializer takes a tenth of a second to set up, is made ready before the first scene makes one.
        Engine.Content.ContentStore.ReadCatalogueAhead();
        if (options.FirstScene == BootstrapScene.Name) Startup.Catalogues.CatalogueLibrary.ReadAhead(Engine.Content.ContentStore.ContentRoot);
        _ = Task.Run(static () => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Franchise.SGD_FranchiseData).TypeHandle));
        GameScenes.RegisterAll();
        IHostBackend backend = options.Headless ? new HeadlessBackend() : new Engine.Raylib.RaylibBackend();
        int code = GameHost.Run(backend, options);
        Debug.Log($"Korvel Football ended after {Engine.Loop.Time.FrameCount} frames with code {code}");
        return code;
    }

    // A start after the first compiles the methods the last start ran on spare cores before they are called,
    // so far less compiling waits on the loop thread (a published ahead-of-time build has little left to compile).
    private static void StartCompileProfile()
    {
        try
        {
            Directory.CreateDirectory(Application.DataPath);
            ProfileOptimization.SetProfileRoot(Application.DataPath);
            ProfileOptimization.StartProfile(StartupProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[Program] StartCompileProfile: the data folder cannot hold the start-up profile ({e.Message}); starting without it.");
        }
    }
}
