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
            options = HostOptions.Parse(args, GameScenes.FirstScene);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return GameHost.UsageError;
        }

        GameScenes.RegisterAll();
        IHostBackend backend = options.Headless ? new HeadlessBackend() : new Engine.Raylib.RaylibBackend();
        int code = GameHost.Run(backend, options);
        Debug.Log($"Korvel Football ended after {Engine.Loop.Time.FrameCount} frames with code {code}");
        return code;
    }
}
