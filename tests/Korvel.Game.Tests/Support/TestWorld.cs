using System.Reflection;
using System.Runtime.Loader;

namespace Korvel.Tests.Support;

/// <summary>
/// A world for test classes to run in: its own copy of the tests, the engine, the game and their packages, loaded into
/// a load context of its own, so the clock, the scenes, the physics, the random streams and every static of the game
/// are its alone. Only the test framework (xunit) and the runtime are shared with the process, so an assertion's
/// exception or an output helper crosses the border unchanged. One world runs one test class at a time; worlds run
/// side by side.
/// </summary>
public sealed class TestWorld : AssemblyLoadContext
{
    private static int made;

    public TestWorld() : base("test world " + Interlocked.Increment(ref made)) { }

    /// <summary>Whether an assembly gets a copy of its own in each world: everything beside the tests but the test framework.</summary>
    public static bool IsCopied(AssemblyName name) =>
        name.Name is { } simple && !simple.StartsWith("xunit", StringComparison.OrdinalIgnoreCase) && File.Exists(FileOf(simple));

    protected override Assembly? Load(AssemblyName wanted) => IsCopied(wanted) ? LoadFromAssemblyPath(FileOf(wanted.Name!)) : null;

    private static string FileOf(string simpleName) => Path.Combine(AppContext.BaseDirectory, simpleName + ".dll");

    /// <summary>The world's copy of a type (a type of the runtime or the test framework is its own copy).</summary>
    public Type Copy(Type type)
    {
        if (type.IsArray) return Copy(type.GetElementType()!).MakeArrayType(type.GetArrayRank());
        if (type.IsConstructedGenericType) return Copy(type.GetGenericTypeDefinition()).MakeGenericType(type.GetGenericArguments().Select(Copy).ToArray());
        if (!IsCopied(type.Assembly.GetName()) || GetLoadContext(type.Assembly) == this) return type;
        return CopyOf(type.Module).ResolveType(type.MetadataToken);
    }

    /// <summary>The world's copy of a test method, found by its metadata token in the same file.</summary>
    public MethodInfo Copy(MethodInfo method)
    {
        if (method.IsConstructedGenericMethod) return Copy(method.GetGenericMethodDefinition()).MakeGenericMethod(method.GetGenericArguments().Select(Copy).ToArray());
        if (!IsCopied(method.Module.Assembly.GetName()) || GetLoadContext(method.Module.Assembly) == this) return method;
        var declaring = Copy(method.DeclaringType!);
        return (MethodInfo)MethodBase.GetMethodFromHandle(CopyOf(method.Module).ResolveMethod(method.MetadataToken)!.MethodHandle, declaring.TypeHandle)!;
    }

    /// <summary>
    /// A test's argument as the world's code takes it: a type or an enum value of the tests or the game becomes the
    /// world's, an array is copied item by item. Any other object made outside the world cannot be handed in.
    /// </summary>
    public object? Copy(object? value) => value switch
    {
        null => null,
        Type type => Copy(type),
        Enum item when Copy(item.GetType()) is var own && own != item.GetType() => Enum.ToObject(own, Convert.ChangeType(item, item.GetTypeCode(), null)),
        Array items when Copy(items.GetType().GetElementType()!) is var own && own != items.GetType().GetElementType() => CopyItems(items, own),
        Array items => items.Cast<object?>().Any(i => i is not null && Copy(i) != i) ? CopyItems(items, items.GetType().GetElementType()!) : items,
        _ when IsCopied(value.GetType().Assembly.GetName()) && GetLoadContext(value.GetType().Assembly) != this =>
            throw new ArgumentException($"A {value.GetType().FullName} made outside the test's world cannot be passed to it; give the row as plain values."),
        _ => value,
    };

    private Array CopyItems(Array items, Type itemType)
    {
        var copy = Array.CreateInstance(itemType, items.Length);
        for (int i = 0; i < items.Length; i++) copy.SetValue(Copy(items.GetValue(i)), i);
        return copy;
    }

    private readonly Dictionary<string, Module> modules = new();

    private Module CopyOf(Module module)
    {
        lock (modules)
        {
            string name = module.Assembly.GetName().Name!;
            if (!modules.TryGetValue(name, out var own)) modules[name] = own = LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;
            return own;
        }
    }
}
