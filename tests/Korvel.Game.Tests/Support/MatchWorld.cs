using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.Loader;

namespace Korvel.Tests.Support;

/// <summary>
/// One headless "Game" match of the real squads in a world of its own: the engine and the game loaded afresh into a
/// load context of their own, so the clock, the scenes, the physics, the routines, the random streams and every
/// static of the game are this match's alone. A world is entered for each frame it steps (its loop context made the
/// thread's), so several can be stepped in turn on one thread. <see cref="InProcessWorld"/> plays in the test's own
/// world instead, for comparison.
/// </summary>
internal sealed class MatchWorld : IDisposable
{
    private const int FramesApart = 60;

    private readonly AssemblyLoadContext? context;
    private readonly object session;
    private readonly MethodInfo tick, installLoopContext, getSceneAt;
    private readonly PropertyInfo isQuitting, frameCount, sceneCount, stats;
    private readonly StringWriter output = new();
    private ulong fingerprint = 14695981039346656037;

    private MatchWorld(AssemblyLoadContext? context, int seed, int quarterMinutes)
    {
        this.context = context;
        var engine = Load(context, "Korvel.Engine");
        var game = Load(context, "Korvel.Game");
        Type Engine(string name) => engine.GetType("Korvel.Engine." + name, throwOnError: true)!;
        Type Game(string name) => game.GetType("Korvel." + name, throwOnError: true)!;

        session = Activator.CreateInstance(Engine("Hosting.HeadlessSession"), [true])!;
        tick = Engine("Loop.GameLoop").GetMethod("Tick")!;
        installLoopContext = Engine("Routines.LoopSynchronizationContext").GetMethod("Install")!;
        isQuitting = Engine("Platform.Application").GetProperty("IsQuitting")!;
        frameCount = Engine("Loop.Time").GetProperty("FrameCount")!;
        var scenes = Engine("Scenes.SceneManager");
        sceneCount = scenes.GetProperty("SceneCount")!;
        getSceneAt = scenes.GetMethod("GetSceneAt")!;
        stats = Game("Match.MatchStatsManager").GetProperty("instance")!;

        Game("Shell.GameScenes").GetMethod("RegisterAll")!.Invoke(null, null);
        Game("Match.MatchRunner").GetProperty("Output")!.SetValue(null, output);
        var flags = new List<string> { "--quarter-length", quarterMinutes.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        var take = new object?[] { flags, null };
        if (!(bool)Game("Match.MatchFlags").GetMethod("TryTake")!.Invoke(null, take)!) throw new ArgumentException((string?)take[1]);
        scenes.GetMethod("LoadScene")!.Invoke(null, ["Game", Enum.ToObject(Engine("Scenes.LoadSceneMode"), 0)]);
    }

    /// <summary>A match in a fresh load context of the engine and the game.</summary>
    public static MatchWorld Isolated(int seed, int quarterMinutes) => new(new OwnCopies(seed), seed, quarterMinutes);

    /// <summary>A match in the test's own world (the engine and the game the tests use).</summary>
    public static MatchWorld InProcessWorld(int seed, int quarterMinutes) => new(null, seed, quarterMinutes);

    public bool Over => (bool)isQuitting.GetValue(null)!;

    public int Frames => (int)frameCount.GetValue(null)!;

    /// <summary>The score so far, the frames stepped, a hash of every object's place once a second, and the box score at the end.</summary>
    public string Result => $"{Score} after {Frames} frames, fingerprint {fingerprint:x16}\n{output}";

    private string Score
    {
        get
        {
            dynamic? match = stats.GetValue(null);
            return match is null ? "no match" : $"{match.userTeamStats.score} - {match.compTeamStats.score}";
        }
    }

    /// <summary>Enters the world for one frame: its loop context becomes the thread's while it steps.</summary>
    public void Step()
    {
        var outside = SynchronizationContext.Current;
        try
        {
            installLoopContext.Invoke(null, null);
            tick.Invoke(null, [1.0 / 60.0]);
            if (Frames % FramesApart == 0) TakeFingerprint();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    public void Dispose()
    {
        var outside = SynchronizationContext.Current;
        installLoopContext.Invoke(null, null);
        ((IDisposable)session).Dispose();
        SynchronizationContext.SetSynchronizationContext(outside);
        context?.Unload();
    }

    private static Assembly Load(AssemblyLoadContext? context, string name) =>
        (context ?? AssemblyLoadContext.Default).LoadFromAssemblyName(new AssemblyName(name));

    /// <summary>Its own copy of every library beside the tests (the engine, the game, their packages); the runtime's are shared.</summary>
    private sealed class OwnCopies(int seed) : AssemblyLoadContext("match world " + seed.ToString(CultureInfo.InvariantCulture), isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName wanted)
        {
            string file = Path.Combine(AppContext.BaseDirectory, wanted.Name + ".dll");
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }
    }

    private void TakeFingerprint()
    {
        int scenes = (int)sceneCount.GetValue(null)!;
        for (int i = 0; i < scenes; i++)
        {
            dynamic scene = getSceneAt.Invoke(null, [i])!;
            foreach (dynamic root in scene.Roots) Add(root.Transform);
        }
    }

    private void Add(dynamic transform)
    {
        if (!(bool)transform.GameObject.ActiveSelf) return;
        Vector3 p = transform.LocalPosition;
        Quaternion q = transform.LocalRotation;
        Mix(p.X); Mix(p.Y); Mix(p.Z);
        Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
        int children = transform.ChildCount;
        for (int i = 0; i < children; i++) Add(transform.GetChild(i));
    }

    private void Mix(float value) => fingerprint = (fingerprint ^ (uint)BitConverter.SingleToInt32Bits(value)) * 1099511628211;
}
