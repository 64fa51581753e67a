using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Engine.Platform;

namespace Korvel.Startup;

/// <summary>
/// Compiles the engine's and the game's methods on a pool thread, once a run, so code first met in the middle of
/// a match (the first play's calling, snap and whistle) runs at once instead of stopping a frame to compile. A window
/// starts it when the splash is up, or when a match is opened straight; a headless run has no frames to keep smooth.
/// It touches no game state: it only asks the runtime for the code, which the loop thread would otherwise make itself.
/// </summary>
public static class CodeWarmUp
{
    [StaticCache("compiled code stays compiled for the whole process")]
    private static Task? compiling;

    private static readonly object gate = new();

    /// <summary>The background compile, or null before it has started; tools and benchmarks may wait on it.</summary>
    public static Task? Compiling => compiling;

    /// <summary>Starts the background compile unless the run is headless or it has started before.</summary>
    public static void StartForWindow()
    {
        if (Application.IsHeadless) return;
        Start();
    }

    /// <summary>Starts the background compile unless it has started before.</summary>
    public static void Start()
    {
        lock (gate)
        {
            if (compiling is not null) return;
            // The engine first: its animation and physics steps are what every scene runs.
            var assemblies = new[] { typeof(Engine.Loop.GameLoop).Assembly, typeof(CodeWarmUp).Assembly };
            compiling = Task.Run(() => CompileAll(assemblies));
        }
    }

    /// <summary>Compiles every method of the assemblies that can be compiled on its own; the count compiled.</summary>
    public static int CompileAll(IEnumerable<Assembly> assemblies)
    {
        int compiled = 0;
        foreach (var assembly in assemblies)
            foreach (var type in LoadableTypes(assembly))
            {
                // An open generic has no code until it is given its type arguments.
                if (type.IsGenericTypeDefinition) continue;
                foreach (var method in type.GetMethods(AllDeclared)) compiled += Compile(method);
                foreach (var constructor in type.GetConstructors(AllDeclared)) compiled += Compile(constructor);
            }
        return compiled;
    }

    private const BindingFlags AllDeclared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static int Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) return 0;
        if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A method whose types cannot load here (another platform's, say) is compiled when, if ever, it is called.
            return 0;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(static t => t is not null)!;
        }
    }
}
