/*
 * Turns a runtime type into the codec that reads it, using reflection and compiled expressions,
 * and keeps the result in a static cache. For looks in the cache and otherwise runs Build under a
 * lock; Build picks the codec by type and calls For again for element, key and value types. For a
 * record, BuildRecord caches the codec first, then makes a MemberReader for each filled slot of
 * MembersOf and passes them to Initialize with the constructor, hooks and earlier-layout reader.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using MemoryPack;

namespace Korvel.Saving.Format;

/// <summary>
/// Builds the reader of every saved type from the same member list MemoryPack writes: the fields and
/// properties marked <see cref="MemoryPackOrderAttribute"/>, base type first, a gap in the order
/// numbers being an empty slot. Unsupported member types fail here, once, with the member's name.
/// </summary>
internal static class SaveSchema
{
    /// <summary>
    /// DeclaredOnly makes each lookup return one level of the inheritance chain, so callers walk
    /// the base types themselves; this also reaches private members of base classes.
    /// </summary>
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SaveCodec> codecs = new();
    /// <summary>
    /// Held for a whole build. Build calls For again for nested types on the same thread, which
    /// works because the lock is re-entrant.
    /// </summary>
    private static readonly object buildLock = new();

    public static SaveCodec<T> For<T>() => (SaveCodec<T>)For(typeof(T));

    public static SaveCodec For(Type type)
    {
        if (codecs.TryGetValue(type, out var codec)) return codec;
        // Looks again inside the lock, because another thread may have built the type while this
        // one waited.
        lock (buildLock) return codecs.TryGetValue(type, out codec) ? codec : Build(type);
    }

    /// <summary>The layout of a record type, or null when the type is not a saved record.</summary>
    public static RecordLayout? LayoutOf(Type type)
    {
        // The attribute is not inherited: a derived class without its own mark is not a saved
        // record, even when its base is.
        var packable = type.GetCustomAttribute<MemoryPackableAttribute>(inherit: false);
        if (packable is null) return null;
        return packable.GenerateType switch
        {
            GenerateType.CircularReference when !type.IsValueType => RecordLayout.Reference,
            GenerateType.VersionTolerant when !type.IsValueType => RecordLayout.NoReference,
            GenerateType.VersionTolerant or GenerateType.NoGenerate when type.IsValueType => RecordLayout.Value,
            _ => null,
        };
    }

    /// <summary>The serialized members in slot order; null entries are empty slots.</summary>
    public static MemberInfo?[] MembersOf(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        var byOrder = new SortedDictionary<int, MemberInfo>();
        foreach (var level in chain)
        {
            // Members without an order number are passed over silently, as are non-public ones
            // without MemoryPackInclude, so a forgotten attribute means the member is not read.
            foreach (var member in level.GetMembers(InstanceMembers))
            {
                if (member is not FieldInfo and not PropertyInfo) continue;
                var order = member.GetCustomAttribute<MemoryPackOrderAttribute>();
                if (order is null || member.IsDefined(typeof(MemoryPackIgnoreAttribute))) continue;
                if (!IsPublic(member) && !member.IsDefined(typeof(MemoryPackIncludeAttribute))) continue;
                if (!byOrder.TryAdd(order.Order, member))
                    throw new InvalidOperationException($"{type.Name}: members {byOrder[order.Order].Name} and {member.Name} share the order {order.Order}");
            }
        }
        // The highest order decides the length, not the number of members: orders 0, 1 and 3 give
        // four slots with slot 2 null, and RecordCodec skips the bytes of such a slot.
        int count = byOrder.Count == 0 ? 0 : byOrder.Keys.Max() + 1;
        // Must come before the slots are filled, where a negative order would be an invalid index.
        if (byOrder.Count > 0 && byOrder.Keys.Min() < 0) throw new InvalidOperationException($"{type.Name}: negative member order");
        if (count > SaveRecordCodes.MaxMembers)
            throw new InvalidOperationException($"{type.Name} has {count} members; a saved record holds at most {SaveRecordCodes.MaxMembers}");
        var slots = new MemberInfo?[count];
        foreach (var (order, member) in byOrder) slots[order] = member;
        return slots;
    }

    /// <summary>
    /// A property counts as public by its getter; one with no getter counts as non-public and needs
    /// MemoryPackInclude.
    /// </summary>
    private static bool IsPublic(MemberInfo member) => member switch
    {
        FieldInfo field => field.IsPublic,
        PropertyInfo property => property.GetMethod?.IsPublic == true,
        _ => false,
    };

    private static SaveCodec Build(Type type)
    {
        if (type == typeof(bool)) return Add(type, new BoolCodec());
        if (type == typeof(int)) return Add(type, new Int32Codec());
        if (type == typeof(long)) return Add(type, new Int64Codec());
        if (type == typeof(float)) return Add(type, new SingleCodec());
        if (type == typeof(DateTime)) return Add(type, new DateTimeCodec());
        if (type == typeof(string)) return Add(type, new StringCodec());
        if (type.IsEnum)
        {
            if (Enum.GetUnderlyingType(type) != typeof(int)) throw Unsupported(type, "saved enumerations are 32-bit");
            return Add(type, Make(typeof(EnumCodec<>), [type]));
        }
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            // Grids take an element codec even for fixed-size elements, because GridCodec reads
            // cell by cell.
            if (type.GetArrayRank() == 2) return Add(type, Make(typeof(GridCodec<>), [element], For(element)));
            if (type.GetArrayRank() != 1) throw Unsupported(type, "only one- and two-dimensional arrays are saved");
            // The choice must match the bytes: a packed codec copies raw memory and needs no
            // element codec, while strings, records and nested containers are read one at a time.
            return Add(type, IsFixedSize(element)
                ? Make(typeof(PackedArrayCodec<>), [element])
                : Make(typeof(ArrayCodec<>), [element], For(element)));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return Add(type, IsFixedSize(element)
                ? Make(typeof(PackedListCodec<>), [element])
                : Make(typeof(ListCodec<>), [element], For(element)));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            return Add(type, Make(typeof(DictionaryCodec<,>), arguments, For(arguments[0]), For(arguments[1])));
        }
        RecordLayout layout = LayoutOf(type) ?? throw Unsupported(type, "not a saved type: mark it [MemoryPackable(GenerateType.CircularReference)]");
        return BuildRecord(type, layout);
    }

    private static SaveCodec BuildRecord(Type type, RecordLayout layout)
    {
        var codec = Make(typeof(RecordCodec<>), [type], layout);
        // Cached before its members are built, so a type that holds itself resolves to this codec.
        codecs[type] = codec;
        try
        {
            var members = MembersOf(type);
            var readers = new MemberReader?[members.Length];
            for (int i = 0; i < members.Length; i++)
                if (members[i] is { } member) readers[i] = MemberReaderFor(type, member);
            // The record type is known only at run time, so Initialize is found by name;
            // RecordCodec<object> serves only to spell that name.
            var initialize = codec.GetType().GetMethod(nameof(RecordCodec<object>.Initialize))!;
            initialize.Invoke(codec, [Constructor(type), readers, Hooks<MemoryPackOnDeserializingAttribute>(type), Hooks<MemoryPackOnDeserializedAttribute>(type), EarlierLayout(type)]);
        }
        catch
        {
            // Without the removal, a later For would return a codec that was never initialized,
            // instead of reporting the error again.
            codecs.TryRemove(type, out _);
            throw;
        }
        return codec;
    }

    private static MemberReader MemberReaderFor(Type owner, MemberInfo member)
    {
        var valueType = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        // CanWrite is also true for a private setter, so only a property with no setter at all is
        // refused.
        if (member is PropertyInfo { CanWrite: false })
            throw new InvalidOperationException($"{owner.Name}.{member.Name} is saved but has no setter");
        SaveCodec codec;
        try
        {
            codec = For(valueType);
        }
        catch (InvalidOperationException e)
        {
            // Each level puts its member in front, so the message shows the path: if A.b is a B
            // whose member c has the unsupported type C, it reads "A.b: B.c: C: not a saved
            // type…".
            throw new InvalidOperationException($"{owner.Name}.{member.Name}: {e.Message}", e);
        }
        var target = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(valueType, "value");
        // Unbox refers to the struct inside its box, so the assignment changes the record being
        // read; Convert would assign to a copy and the value would be lost.
        Expression instance = owner.IsValueType ? Expression.Unbox(target, owner) : Expression.Convert(target, owner);
        var access = member is FieldInfo f ? Expression.Field(instance, f) : Expression.Property(instance, (PropertyInfo)member);
        var setter = Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(object), valueType), Expression.Assign(access, value), target, value).Compile();
        string name = owner.Name + "." + member.Name;
        if (valueType == typeof(float))
        {
            // FloatMemberReader uses the getter only to name the kept value in its repair line; a
            // property without a getter is reported as 0.
            var getter = member is PropertyInfo { CanRead: false } ? (_ => 0f) : Expression.Lambda<Func<object, float>>(access, target).Compile();
            return new FloatMemberReader(getter, (Action<object, float>)setter, name);
        }
        // Activator matches arguments by position, so codec, setter and name must keep the order
        // of the MemberReader<T> constructor.
        return (MemberReader)Activator.CreateInstance(typeof(MemberReader<>).MakeGenericType(valueType), codec, setter, name)!;
    }

    /// <summary>The record's instance methods marked with the hook attribute, base type first, as MemoryPack calls them.</summary>
    private static Action<object>[] Hooks<TAttribute>(Type type) where TAttribute : Attribute
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        var hooks = new List<Action<object>>();
        foreach (var level in chain)
        {
            // Static methods are included in the search so that a wrongly marked one fails below
            // instead of being ignored.
            foreach (var method in level.GetMethods(InstanceMembers | BindingFlags.Static))
            {
                if (!method.IsDefined(typeof(TAttribute))) continue;
                if (method.IsStatic || method.GetParameters().Length != 0)
                    throw new InvalidOperationException($"{type.Name}.{method.Name}: save hooks are instance methods without arguments");
                var target = Expression.Parameter(typeof(object), "record");
                Expression instance = level.IsValueType ? Expression.Unbox(target, level) : Expression.Convert(target, level);
                hooks.Add(Expression.Lambda<Action<object>>(Expression.Call(instance, method), target).Compile());
            }
        }
        return hooks.ToArray();
    }

    /// <summary>
    /// Looks only at the type's own static methods, not its bases, and takes the first marked one.
    /// CreateDelegate throws if the signature differs from EarlierLayoutReader; null makes
    /// RecordCodec go straight to the current layout.
    /// </summary>
    private static EarlierLayoutReader? EarlierLayout(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (method.IsDefined(typeof(SaveEarlierLayoutAttribute)))
                return method.CreateDelegate<EarlierLayoutReader>();
        return null;
    }

    /// <summary>
    /// The result is always an object: a struct is boxed once here, and the setters and hooks then
    /// work on that same box. A class may keep its parameterless constructor non-public.
    /// </summary>
    private static Func<object> Constructor(Type type)
    {
        if (type.IsValueType) return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(type), typeof(object))).Compile();
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} needs a constructor without arguments for reading");
        return Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
    }

    /// <summary>
    /// DateTime is not listed, so arrays and lists of it go element by element through its own
    /// codec. A type added here is copied as raw memory.
    /// </summary>
    private static bool IsFixedSize(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(long) || type == typeof(float) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int));

    private static SaveCodec Make(Type generic, Type[] arguments, params object[] parameters) =>
        (SaveCodec)Activator.CreateInstance(generic.MakeGenericType(arguments), parameters)!;

    private static SaveCodec Add(Type type, SaveCodec codec)
    {
        // Overwrites on purpose: building List<Node> first builds Node, whose own List<Node>
        // member may already have cached a codec for the same list type.
        codecs[type] = codec;
        return codec;
    }

    /// <summary>
    /// MemberReaderFor catches this exception type to add the member's name; another type would
    /// pass through without it.
    /// </summary>
    private static InvalidOperationException Unsupported(Type type, string why) => new($"{type.Name}: {why}");
}
