namespace Korvel.Saving.Format;

/// <summary>Reads one member of a record into its owner.</summary>
internal abstract class MemberReader
{
    public abstract void ReadInto(SaveReader reader, object owner);
}

internal sealed class MemberReader<T>(SaveCodec<T> codec, Action<object, T> setter, string name) : MemberReader
{
    public override void ReadInto(SaveReader reader, object owner)
    {
        var outer = reader.Member;
        reader.Member = name;
        setter(owner, codec.Read(reader));
        reader.Member = outer;
    }
}

/// <summary>A float member: when the reader repairs, a value that is not finite leaves the constructor's value.</summary>
internal sealed class FloatMemberReader(Func<object, float> getter, Action<object, float> setter, string name) : MemberReader
{
    public override void ReadInto(SaveReader reader, object owner)
    {
        float value = reader.ReadSingle();
        if (reader.Repairs is { } repairs && !float.IsFinite(value))
        {
            float kept = getter(owner);
            repairs.Add($"{name} holds {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; the default {kept.ToString(System.Globalization.CultureInfo.InvariantCulture)} is used");
            return;
        }
        setter(owner, value);
    }
}

/// <summary>
/// A record in the version-tolerant form: member count, member lengths, the reference id (records
/// only), then the members. Members the file lacks keep the constructor's values; members the type
/// does not know are skipped by their lengths.
/// </summary>
internal sealed class RecordCodec<T> : SaveCodec<T>
{
    private readonly RecordLayout layout;
    private Func<object> create = null!;
    private MemberReader?[] slots = [];
    private Action<object>[] beforeMembers = [];
    private Action<object>[] afterMembers = [];
    private EarlierLayoutReader? earlierLayout;

    public RecordCodec(RecordLayout layout) => this.layout = layout;

    public override int MinimumSize => 1;

    /// <summary>Set after the codec is cached, so types that contain themselves can be built.</summary>
    public void Initialize(Func<object> constructor, MemberReader?[] members, Action<object>[] onDeserializing, Action<object>[] onDeserialized, EarlierLayoutReader? earlier)
    {
        earlierLayout = earlier;
        create = constructor;
        slots = members;
        beforeMembers = onDeserializing;
        afterMembers = onDeserialized;
    }

    public override T Read(SaveReader reader) => Read(reader, create);

    /// <summary>Reads the record built by <paramref name="constructor"/>, so members the file lacks keep its values.</summary>
    public T Read(SaveReader reader, Func<object> constructor)
    {
        byte count = reader.ReadByte();
        if (count == SaveRecordCodes.Null)
        {
            // A value (a draft pick, a record holder) is never written so; it reads as the empty value, as the serializer reads it.
            if (layout == RecordLayout.Value) reader.Note($"a {typeof(T).Name} has a null header and reads as an empty one");
            return default!;
        }
        if (count == SaveRecordCodes.BackReference && layout == RecordLayout.Reference)
            return (T)reader.Resolve(reader.ReadVarUInt(), typeof(T));

        Span<int> lengths = stackalloc int[count];
        for (int i = 0; i < count; i++)
        {
            lengths[i] = reader.ReadVarInt();
            if (lengths[i] < 0) throw reader.Fail($"member {i} of a {typeof(T).Name} has the length {lengths[i]}");
        }
        uint id = layout == RecordLayout.Reference ? reader.ReadVarUInt() : 0;

        reader.Enter();
        var record = constructor();
        if (layout == RecordLayout.Reference) reader.Register(id, record);
        foreach (var hook in beforeMembers) hook(record);
        if (earlierLayout is not null && earlierLayout(reader, record, lengths))
        {
            foreach (var hook in afterMembers) hook(record);
            reader.Leave();
            return (T)record;
        }
        int known = Math.Min(count, slots.Length);
        for (int i = 0; i < known; i++)
        {
            var slot = slots[i];
            if (lengths[i] == 0)
            {
                // The game writes every member; a writer that leaves one out leaves it at the constructor's value.
                if (slot is not null) reader.Note($"member {i} of a {typeof(T).Name} is left out and keeps its default");
                continue;
            }
            if (slot is null)
            {
                reader.Skip(lengths[i]);
                continue;
            }
            // A member that reads to another length than the one declared for it means a shifted field: what follows would be misread.
            int start = reader.Position;
            slot.ReadInto(reader, record);
            if (reader.Position - start != lengths[i])
                throw reader.Fail($"member {i} of a {typeof(T).Name} is declared {lengths[i]} bytes long but holds {reader.Position - start}");
        }
        for (int i = known; i < count; i++) reader.Skip(lengths[i]);
        foreach (var hook in afterMembers) hook(record);
        reader.Leave();
        return (T)record;
    }
}
