using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

/// <summary>Every static of the game that can change is put back between runs, or says why it may stay.</summary>
public sealed class StaticResetTests
{
    private static readonly Assembly GameAssembly = typeof(GameStatics).Assembly;

    [Fact]
    public void Every_changeable_static_of_the_game_is_put_back_by_the_reset_or_marked_as_a_cache()
    {
        var reset = FieldsTheResetPutsBack();
        var missed = MutableStatics()
            .Where(f => !reset.Contains(f) && !IsMarkedAsCache(f))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Order()
            .ToList();
        Assert.True(missed.Count == 0,
            "Put these back in a ResetStatics method of their type, or mark them [StaticCache(why)]:\n" + string.Join("\n", missed));
    }

    [Fact]
    public void The_reset_finds_every_reset_method_and_each_type_has_at_most_one()
    {
        var methods = GameStatics.ResetMethods();
        Assert.NotEmpty(methods);
        Assert.All(methods, m => Assert.True(m.IsStatic && m.GetParameters().Length == 0, $"{m.DeclaringType}.{m.Name} takes nothing"));
        Assert.Equal(methods.Count, methods.Select(m => m.DeclaringType).Distinct().Count());
    }

    /// <summary>Non-readonly statics, auto-property and event stores included, of every type the game declares itself.</summary>
    internal static IEnumerable<FieldInfo> MutableStatics() =>
        GameAssembly.GetTypes()
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    private static bool IsMarkedAsCache(FieldInfo field)
    {
        if (field.IsDefined(typeof(StaticCacheAttribute))) return true;
        var type = field.DeclaringType!;
        const BindingFlags any = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // An auto-property's store is named <Name>k__BackingField; an event's store has the event's name.
        string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return type.GetProperty(name, any)?.IsDefined(typeof(StaticCacheAttribute)) == true
            || type.GetEvent(name, any)?.IsDefined(typeof(StaticCacheAttribute)) == true;
    }

    /// <summary>
    /// The fields the reset stores, takes by reference or clears, following every call it makes into the game's own
    /// code (property setters and helpers included).
    /// </summary>
    private static HashSet<FieldInfo> FieldsTheResetPutsBack()
    {
        var fields = new HashSet<FieldInfo>();
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<MethodBase>(GameStatics.ResetMethods());
        pending.Push(typeof(GameStatics).GetMethod(nameof(GameStatics.Reset))!);
        while (pending.TryPop(out var method))
        {
            if (!seen.Add(method)) continue;
            MemberInfo? loaded = null;
            foreach (var (use, member) in IlReferences.Of(method))
            {
                if (use is IlReferences.Use.Store or IlReferences.Use.Address && member is FieldInfo stored) fields.Add(Open(stored));
                if (use == IlReferences.Use.Call && member is MethodBase called)
                {
                    if (loaded is FieldInfo cleared && called.Name == "Clear") fields.Add(Open(cleared));
                    if (called.Module.Assembly == GameAssembly) pending.Push(called);
                }
                loaded = use == IlReferences.Use.Load ? member : null;
            }
        }
        return fields;
    }

    // A field of a generic type seen through one of its constructions stands for the field of the definition.
    private static FieldInfo Open(FieldInfo field) =>
        field.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } t
            ? t.GetGenericTypeDefinition().GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!
            : field;
}
