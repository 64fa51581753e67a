/*
 * Reads arrays, lists, dictionaries and two-dimensional grids from a SaveReader, with one codec
 * for each container shape. Each codec gets its element count from ReadCount before it allocates,
 * so the count has already been held against the bytes left. Fixed-size elements are copied as one
 * block in ReadPacked, which the packed list shares. Other elements go one by one through the
 * element codec given to the constructor, between Enter and Leave, so that nesting counts towards
 * the depth limit. A null container comes back as null and an empty one as an empty container.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvel.Saving.Format;

/// <summary>Arrays of fixed-size elements: a count and the raw bytes.</summary>
internal sealed class PackedArrayCodec<T> : SaveCodec<T[]?> where T : unmanaged
{
    /// <summary>
    /// A null array is just the count -1, so four bytes is the shortest form.
    /// </summary>
    public override int MinimumSize => 4;

    public override T[]? Read(SaveReader reader) => ReadPacked(reader);

    public static T[]? ReadPacked(SaveReader reader)
    {
        int size = Unsafe.SizeOf<T>();
        int count = reader.ReadCount(size);
        if (count < 0) return null;
        // The product cannot overflow: ReadCount has checked count times size against the bytes
        // left, which is itself an int. Three ints take 12 bytes.
        var bytes = reader.Take(count * size);
        if (typeof(T) == typeof(bool))
        {
            // Copying raw bytes would make bools that compare unequal to true.
            var flags = new bool[count];
            for (int i = 0; i < count; i++) flags[i] = SaveReader.Flag(bytes[i], reader);
            return (T[])(object)flags;
        }
        // Raw copy: the file is little-endian like every platform the game runs on.
        var array = new T[count];
        bytes.CopyTo(MemoryMarshal.AsBytes(array.AsSpan()));
        if (typeof(T) == typeof(float) && reader.Repairs is not null) RepairFloats((float[])(object)array, reader);
        return array;
    }

    /// <summary>
    /// Changes the array in place and adds one line per array, not per value: 1, NaN, infinity
    /// becomes 1, 0, 0 with a line that counts 2 values. Call it only when Repairs is set.
    /// </summary>
    private static void RepairFloats(float[] values, SaveReader reader)
    {
        int repaired = 0;
        for (int i = 0; i < values.Length; i++)
        {
            if (float.IsFinite(values[i])) continue;
            values[i] = 0f;
            repaired++;
        }
        if (repaired > 0) reader.Repairs!.Add($"{reader.Member ?? "a list"} holds {repaired} {(repaired == 1 ? "value that is" : "values that are")} not finite; {(repaired == 1 ? "it reads" : "they read")} as 0");
    }
}

internal sealed class PackedListCodec<T> : SaveCodec<List<T>?> where T : unmanaged
{
    public override int MinimumSize => 4;

    public override List<T>? Read(SaveReader reader)
    {
        var array = PackedArrayCodec<T>.ReadPacked(reader);
        return array is null ? null : new List<T>(array);
    }
}

internal sealed class ArrayCodec<T>(SaveCodec<T> element) : SaveCodec<T[]?>
{
    public override int MinimumSize => 4;

    public override T[]? Read(SaveReader reader)
    {
        int count = reader.ReadCount(element.MinimumSize);
        if (count < 0) return null;
        reader.Enter();
        var array = new T[count];
        for (int i = 0; i < count; i++) array[i] = element.Read(reader);
        reader.Leave();
        return array;
    }
}

internal sealed class ListCodec<T>(SaveCodec<T> element) : SaveCodec<List<T>?>
{
    public override int MinimumSize => 4;

    public override List<T>? Read(SaveReader reader)
    {
        int count = reader.ReadCount(element.MinimumSize);
        if (count < 0) return null;
        reader.Enter();
        var list = new List<T>(count);
        for (int i = 0; i < count; i++) list.Add(element.Read(reader));
        reader.Leave();
        return list;
    }
}

internal sealed class DictionaryCodec<TKey, TValue>(SaveCodec<TKey> key, SaveCodec<TValue> value) : SaveCodec<Dictionary<TKey, TValue>?>
    where TKey : notnull
{
    public override int MinimumSize => 4;

    public override Dictionary<TKey, TValue>? Read(SaveReader reader)
    {
        int count = reader.ReadCount(key.MinimumSize + value.MinimumSize);
        if (count < 0) return null;
        reader.Enter();
        // String keys compare by exact characters, so "a" and "A" are two keys and not a
        // duplicate.
        var comparer = typeof(TKey) == typeof(string) ? (IEqualityComparer<TKey>)StringComparer.Ordinal : EqualityComparer<TKey>.Default;
        var dictionary = new Dictionary<TKey, TValue>(count, comparer);
        for (int i = 0; i < count; i++)
        {
            var k = key.Read(reader) ?? throw reader.Fail("a dictionary key is null");
            var v = value.Read(reader);
            // A repeated key fails the read; neither value silently wins.
            if (!dictionary.TryAdd(k, v)) throw reader.Fail($"dictionary key '{k}' occurs twice");
        }
        reader.Leave();
        return dictionary;
    }
}

/// <summary>Two-dimensional arrays: 0x03, rows, columns, element count, then the elements row by row.</summary>
internal sealed class GridCodec<T>(SaveCodec<T> element) : SaveCodec<T[,]?>
{
    private const byte GridHeader = 3;

    /// <summary>
    /// A null grid is the single byte 0xFF, with no count after it.
    /// </summary>
    public override int MinimumSize => 1;

    public override T[,]? Read(SaveReader reader)
    {
        byte header = reader.ReadByte();
        if (header == SaveRecordCodes.Null) return null;
        if (header != GridHeader) throw reader.Fail($"a grid starts with {header}, not 3");
        int rows = reader.ReadInt32();
        int columns = reader.ReadInt32();
        int count = reader.ReadCount(element.MinimumSize);
        // The product is taken as a long because 65536 × 65536 would wrap to 0 as an int and match
        // a count of 0. A count of -1 fails here too, since no product of non-negative sizes
        // equals it.
        if (rows < 0 || columns < 0 || (long)rows * columns != count)
            throw reader.Fail($"a grid of {rows} × {columns} holds {count} elements");
        reader.Enter();
        var grid = new T[rows, columns];
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
                grid[row, column] = element.Read(reader);
        reader.Leave();
        return grid;
    }
}
