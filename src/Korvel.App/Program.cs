using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.App;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            // The match's own flags (teams, quarter length, seed) go to the game; the host parses the rest.
            var hostArgs = new List<string>(args);
            if (!Match.MatchFlags.TryTake(hostArgs, out string? matchFlagError)) throw new ArgumentException(matchFlagError);
            options = HostOptions.Parse(hostArgs, GameScenes.FirstScene);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: KorvelFootball [--headless] [--frames N] [--screenshot FILE.png] [--scene NAME] [--size WxH]");
            return 2;
        }

        GameScenes.RegisterAll();
        IHostBackend backend = options.Headless ? new HeadlessBackend() : new Engine.Raylib.RaylibBackend();
        int code = GameHost.Run(backend, options);
        if (code == 0) code = Match.MatchRunner.ExitCode;
        Debug.Log($"Korvel Football ended after {Engine.Loop.Time.FrameCount} frames with code {code}");
        return code;
    }
}
