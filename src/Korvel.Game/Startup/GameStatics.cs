using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;

namespace Korvel.Startup;

/// <summary>
/// The one reset of the game's statics: whenever the engine resets (each headless session does, before and after),
/// every type's own <c>ResetStatics</c> puts its statics back to their program-start values, so nothing one run
/// leaves behind reaches the next. A type with a static that a run changes declares that method beside it; a
/// static left alone on purpose (a cache of data that never changes once built, a reference that reads as gone by
/// itself) is marked <see cref="StaticCacheAttribute"/>. A test checks every static of the game against both.
/// </summary>
public static class GameStatics
{
    // Hooked as soon as the game's code loads: before any of these statics can have been changed.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
        Justification = "The game library is only ever loaded by the game and its tests; the reset must be hooked before any of its statics is touched.")]
    internal static void HookEngineReset() => GameLoop.Resetting += Reset;

    [StaticCache("found once: the game's types do not change while it runs")]
    private static MethodInfo[]? resetMethods;

    [StaticCache("made once from the reset methods")]
    private static Action[]? resets;

    /// <summary>Every type's own <c>ResetStatics</c> in the game's code, in the order of the types' full names.</summary>
    public static IReadOnlyList<MethodInfo> ResetMethods() => resetMethods ??= typeof(GameStatics).Assembly.GetTypes()
        .Where(t => !t.ContainsGenericParameters)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .Select(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes))
        .OfType<MethodInfo>()
        .ToArray();

    public static void Reset()
    {
        resets ??= ResetMethods().Select(m => m.CreateDelegate<Action>()).ToArray();
        foreach (var reset in resets) reset();
    }

    /// <summary>The engine's statics that the game changes.</summary>
    private static void ResetStatics()
    {
        GameRandom.Reset();
        // The settings' full-screen row asks the window through this engine switch.
        Screen.FullScreen = false;
        RenderPipeline.Reset();
    }
}
