using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Engine.Hosting;

namespace Korvel.Tests.Support;

/// <summary>
/// Whether a test class can touch the one engine world: its code, the test helpers it calls and everything they call
/// in the game and the engine, followed through their compiled bodies. It reaches the world when anything on the
/// way opens a headless session, or reads or changes a static that can change (one not readonly, or a readonly
/// collection). Calls through an interface or a delegate are not followed, so the answer is a strong hint, not a proof.
/// </summary>
public static class WorldReach
{
    private static readonly Assembly[] Watched = [typeof(Korvel.Startup.GameStatics).Assembly, typeof(HeadlessSession).Assembly, typeof(WorldReach).Assembly];

    // The tests' own readonly tables are filled once and only read.
    private static readonly Assembly TestAssembly = typeof(WorldReach).Assembly;

    private static readonly Dictionary<MethodBase, string?> known = new();

    /// <summary>The first way the class reaches the world, as "method: what"; null when it does not.</summary>
    public static string? Of(Type testClass)
    {
        lock (known)
        {
            foreach (var method in MethodsOf(testClass))
                if (Through(method, new HashSet<MethodBase>()) is { } why) return $"{method.DeclaringType?.Name}.{method.Name}: {why}";
            return null;
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type testClass)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = new List<Type>();
        for (var t = testClass; t is not null && t.Assembly == testClass.Assembly; t = t.BaseType) types.Add(t);
        // Fixtures xunit makes for the class, and the types the compiler made for its lambdas and iterators.
        types.AddRange(testClass.GetInterfaces().Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IClassFixture<>)).Select(i => i.GetGenericArguments()[0]));
        for (int i = 0; i < types.Count; i++) types.AddRange(types[i].GetNestedTypes(all));
        return types.Distinct().SelectMany(t => t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all)));
    }

    // Set when a walk stopped at a method already on its path: a clean answer below it is not final, so not kept.
    private static bool cutShort;

    private static string? Through(MethodBase method, HashSet<MethodBase> onPath)
    {
        if (known.TryGetValue(method, out var answer)) return answer;
        if (!onPath.Add(method))
        {
            cutShort = true;
            return null;
        }
        bool cutAbove = cutShort;
        cutShort = false;
        answer = null;
        foreach (var (use, member) in IlReferences.Of(method))
        {
            if (member is FieldInfo { IsStatic: true } field && Watched.Contains(field.Module.Assembly) && !field.IsLiteral
                && (!field.IsInitOnly || IsCollection(field.FieldType) && field.Module.Assembly != TestAssembly) && !IsCompilerCache(field))
            {
                answer = $"{(use == IlReferences.Use.Store ? "changes" : "reads")} {field.DeclaringType?.Name}.{field.Name}";
                break;
            }
            if (member is not MethodBase called || !Watched.Contains(called.Module.Assembly)) continue;
            if (called.DeclaringType == typeof(HeadlessSession)) { answer = "opens a headless session"; break; }
            if (called.IsAbstract || called.DeclaringType is { IsInterface: true }) continue;
            if (Through(called, onPath) is { } deeper) { answer = $"{called.DeclaringType?.Name}.{called.Name} {deeper}"; break; }
        }
        onPath.Remove(method);
        if (answer is not null || !cutShort) known[method] = answer;
        cutShort |= cutAbove;
        return answer;
    }

    private static bool IsCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" || type == typeof(System.Text.StringBuilder);

    // The compiler's cached lambda instances hold no state.
    private static bool IsCompilerCache(FieldInfo field) =>
        field.DeclaringType is { } t && (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<'));
}
