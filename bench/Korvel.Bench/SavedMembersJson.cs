using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using MemoryPack;

namespace Korvel.Bench;

/// <summary>
/// System.Text.Json options that write and read exactly what the save format does: for every saved record type the
/// members numbered with [MemoryPackOrder] that are public or marked [MemoryPackInclude], and none marked
/// [MemoryPackIgnore], in number order, base type first; objects made with the record's constructor without
/// arguments, the [MemoryPackOnDeserializing] and [MemoryPackOnDeserialized] hooks run, and shared objects written
/// once. Without this the JSON side skips private saved members (a team's properties file) and writes public
/// members the save leaves out, so the two sides would not carry the same data.
/// </summary>
internal static class SavedMembersJson
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.Preserve,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SavedMembersOnly } },
    };

    private static void SavedMembersOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.GetCustomAttribute<MemoryPackableAttribute>(inherit: false) is null) return;
        // Public saved members keep the serializer's own typed accessors; the rest of its members are not saved.
        var defaults = new Dictionary<MemberInfo, JsonPropertyInfo>();
        foreach (var property in info.Properties)
            if (property.AttributeProvider is MemberInfo member) defaults[member] = property;
        info.Properties.Clear();
        foreach (var member in SavedMembers(info.Type))
        {
            if (!defaults.TryGetValue(member, out var property))
            {
                var valueType = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
                property = info.CreateJsonPropertyInfo(valueType, member.Name);
                property.Get = Getter(info.Type, member);
            }
            // A public property with a private setter is saved and read back, so the JSON side sets it too.
            property.Set ??= Setter(info.Type, member);
            info.Properties.Add(property);
        }
        var constructor = info.Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{info.Type.Name} has no constructor without arguments");
        info.CreateObject = Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
        info.OnDeserializing = Hooks<MemoryPackOnDeserializingAttribute>(info.Type);
        info.OnDeserialized = Hooks<MemoryPackOnDeserializedAttribute>(info.Type);
    }

    /// <summary>The saved members in number order, base type first: the rule of the save format.</summary>
    private static IEnumerable<MemberInfo> SavedMembers(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        var byOrder = new SortedDictionary<int, MemberInfo>();
        foreach (var level in chain)
            foreach (var member in level.GetMembers(InstanceMembers))
            {
                if (member is not FieldInfo and not PropertyInfo) continue;
                var order = member.GetCustomAttribute<MemoryPackOrderAttribute>();
                if (order is null || member.IsDefined(typeof(MemoryPackIgnoreAttribute))) continue;
                bool isPublic = member is FieldInfo f ? f.IsPublic : ((PropertyInfo)member).GetMethod?.IsPublic == true;
                if (isPublic || member.IsDefined(typeof(MemoryPackIncludeAttribute))) byOrder.Add(order.Order, member);
            }
        return byOrder.Values;
    }

    private static Expression Access(Expression instance, MemberInfo member) =>
        member is FieldInfo field ? Expression.Field(instance, field) : Expression.Property(instance, (PropertyInfo)member);

    private static Func<object, object?> Getter(Type owner, MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "owner");
        var value = Access(Expression.Convert(target, owner), member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(value, typeof(object)), target).Compile();
    }

    private static Action<object, object?> Setter(Type owner, MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(typeof(object), "value");
        var access = Access(Expression.Convert(target, owner), member);
        return Expression.Lambda<Action<object, object?>>(Expression.Assign(access, Expression.Convert(value, access.Type)), target, value).Compile();
    }

    private static Action<object>? Hooks<TAttribute>(Type type) where TAttribute : Attribute
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        Action<object>? hooks = null;
        foreach (var level in chain)
            foreach (var method in level.GetMethods(InstanceMembers))
            {
                if (!method.IsDefined(typeof(TAttribute))) continue;
                var target = Expression.Parameter(typeof(object), "record");
                hooks += Expression.Lambda<Action<object>>(Expression.Call(Expression.Convert(target, level), method), target).Compile();
            }
        return hooks;
    }
}
