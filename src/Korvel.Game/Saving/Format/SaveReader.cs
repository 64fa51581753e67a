using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Korvel.Saving.Format;

/// <summary>
/// A cursor over untrusted save bytes. Every read checks the remaining input first, so a damaged
/// file fails with <see cref="SaveFormatException"/> instead of reading past the end or allocating
/// more than the file could hold.
/// </summary>
internal sealed class SaveReader
{
    /// <summary>Records and containers nested deeper than this fail the read; the game's records nest far less.</summary>
    public const int MaxDepth = 64;

    private const sbyte MinSingleByte = -120;
    private const sbyte CodeByte = -121;
    private const sbyte CodeSByte = -122;
    private const sbyte CodeUInt16 = -123;
    private const sbyte CodeInt16 = -124;
    private const sbyte CodeUInt32 = -125;
    private const sbyte CodeInt32 = -126;
    private const sbyte CodeUInt64 = -127;
    private const sbyte CodeInt64 = -128;

    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly byte[] data;
    private readonly Dictionary<uint, object> records = new();
    private int position;
    private int depth;

    public SaveReader(byte[] data) => this.data = data;

    /// <summary>
    /// When set, numbers that are not finite are not read as they are: a float member keeps its constructor's
    /// value and a float element becomes 0, and a line naming the member is added here.
    /// </summary>
    public List<string>? Repairs { get; init; }

    /// <summary>The member being read ("Type.member"), for the lines of <see cref="Repairs"/>.</summary>
    public string? Member { get; set; }

    public int Remaining => data.Length - position;

    /// <summary>The offset of the next byte to read.</summary>
    public int Position => position;

    public byte ReadByte()
    {
        Require(1);
        return data[position++];
    }

    public bool ReadBool() => Flag(ReadByte(), this);

    /// <summary>A bool is written 0 or 1; any other byte reads as true, named in <see cref="Repairs"/>.</summary>
    public static bool Flag(byte value, SaveReader reader)
    {
        if (value > 1) reader.Note($"{reader.Member ?? "a flag"} holds the byte {value}, neither 0 nor 1; it reads as true");
        return value != 0;
    }

    /// <summary>
    /// Names, in <see cref="Repairs"/>, a form this game never writes that the reader takes anyway (another writer's
    /// or damage): the record read is then not the file byte for byte, and the load says so.
    /// </summary>
    public void Note(string what) => Repairs?.Add($"{what} (at byte {position})");

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public DateTime ReadDateTime()
    {
        ulong bits = BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
        const ulong tickMask = (1UL << 62) - 1;
        if ((bits & tickMask) > (ulong)DateTime.MaxValue.Ticks)
            throw Fail($"a date-time of {bits & tickMask} ticks is past the last representable date");
        // The raw form keeps all four kinds, including the repeated daylight-saving hour.
        return MemoryMarshal.Read<DateTime>(MemoryMarshal.AsBytes(new ReadOnlySpan<ulong>(in bits)));
    }

    public ReadOnlySpan<byte> Take(int count)
    {
        Require(count);
        var span = new ReadOnlySpan<byte>(data, position, count);
        position += count;
        return span;
    }

    public void Skip(int count)
    {
        if (count < 0) throw Fail($"negative length {count}");
        Require(count);
        position += count;
    }

    /// <summary>A signed varint (member lengths); any code is accepted while the value fits 32 bits.</summary>
    public int ReadVarInt()
    {
        long value = ReadVarIntWide(out sbyte code);
        if (value < int.MinValue || value > int.MaxValue) throw Fail($"varint {value} does not fit 32 bits");
        sbyte written = value is >= MinSingleByte and <= sbyte.MaxValue ? (sbyte)value
            : value is >= sbyte.MinValue and < MinSingleByte ? CodeSByte
            : value is >= short.MinValue and <= short.MaxValue ? CodeInt16 : CodeInt32;
        if (code != written) Note($"the length {value} is written in a longer form than the game writes");
        return (int)value;
    }

    /// <summary>An unsigned varint (reference ids).</summary>
    public uint ReadVarUInt()
    {
        long value = ReadVarIntWide(out sbyte code);
        if (value < 0 || value > uint.MaxValue) throw Fail($"unsigned varint {value} is out of range");
        sbyte written = value <= sbyte.MaxValue ? (sbyte)value : value <= ushort.MaxValue ? CodeUInt16 : CodeUInt32;
        if (code != written) Note($"the reference id {value} is written in another form than the game writes");
        return (uint)value;
    }

    private long ReadVarIntWide(out sbyte code)
    {
        code = (sbyte)ReadByte();
        if (code >= MinSingleByte) return code;
        switch (code)
        {
            case CodeByte: return ReadByte();
            case CodeSByte: return (sbyte)ReadByte();
            case CodeUInt16: return BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
            case CodeInt16: return BinaryPrimitives.ReadInt16LittleEndian(Take(2));
            case CodeUInt32: return BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
            case CodeInt32: return BinaryPrimitives.ReadInt32LittleEndian(Take(4));
            case CodeUInt64:
                ulong unsigned = BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
                if (unsigned > long.MaxValue) throw Fail($"varint {unsigned} does not fit 32 bits");
                return (long)unsigned;
            default: return BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        }
    }

    /// <summary>
    /// An element count: -1 for null, else checked against the bytes left, each element taking at
    /// least <paramref name="minimumElementSize"/> bytes, so no array outgrows the file.
    /// </summary>
    public int ReadCount(int minimumElementSize)
    {
        int count = ReadInt32();
        if (count == -1) return -1;
        if (count < 0) throw Fail($"negative element count {count}");
        if ((long)count * Math.Max(minimumElementSize, 1) > Remaining)
            throw Fail($"element count {count} is larger than the {Remaining} bytes left");
        return count;
    }

    public string? ReadString()
    {
        int header = ReadInt32();
        if (header == -1) return null;
        if (header == 0) return string.Empty;
        if (header > 0)
        {
            // The UTF-16 form, which the game reads but never writes.
            if ((long)header * 2 > Remaining) throw Fail($"a text of {header} UTF-16 units is larger than the {Remaining} bytes left");
            Note($"{Member ?? "a text"} is a text in the UTF-16 form");
            return new string(MemoryMarshal.Cast<byte, char>(Take(header * 2)));
        }
        int byteCount = ~header;
        int utf16Length = ReadInt32();
        if (byteCount > Remaining) throw Fail($"a text of {byteCount} bytes is larger than the {Remaining} bytes left");
        if (utf16Length > 0 && (long)utf16Length > 3L * Remaining + 3)
            throw Fail($"a text length of {utf16Length} is impossible for the {Remaining} bytes left");
        // The text comes from the bytes alone; the recorded UTF-16 length is only a hint.
        var bytes = Take(byteCount);
        var text = utf8.GetString(bytes);
        if (Repairs is null) return text;
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) Note($"{Member ?? "a text"} holds bytes that are not UTF-8; they read as U+FFFD");
        else if (utf16Length != text.Length) Note($"{Member ?? "a text"} records {utf16Length} UTF-16 units but holds {text.Length}");
        return text;
    }

    public void Enter()
    {
        if (++depth > MaxDepth) throw Fail($"records nest deeper than {MaxDepth} levels");
    }

    public void Leave() => depth--;

    public void Register(uint id, object record)
    {
        // The writer numbers records in the order they first appear, from 0; a member the reader skips hides its records' numbers.
        if (id != records.Count) Note($"a {record.GetType().Name} has the reference id {id} where the game writes {records.Count}");
        if (!records.TryAdd(id, record)) throw Fail($"reference id {id} is registered twice");
    }

    public object Resolve(uint id, Type expected)
    {
        if (!records.TryGetValue(id, out var record)) throw Fail($"back-reference to unknown id {id}");
        if (!expected.IsInstanceOfType(record))
            throw Fail($"back-reference {id} is a {record.GetType().Name}, not a {expected.Name}");
        return record;
    }

    public SaveFormatException Fail(string what) => new($"{what} (at byte {position})");

    private void Require(int count)
    {
        if (count > data.Length - position)
            throw Fail($"the data ends after {data.Length} bytes, {count} more needed");
    }
}
