using MemoryPack;

namespace Korvel.Saving.Format;

/// <summary>
/// The bytes of a save file: one root record, nothing before or after it.
/// <para>
/// How a record type opts in: mark the class <c>[MemoryPackable(GenerateType.CircularReference)]</c>
/// and <c>partial</c>, give it a constructor without arguments (the reader builds objects with it,
/// so its values are what a file from an older version leaves in members it lacks; mark it
/// <c>[MemoryPackConstructor]</c> when the class has other constructors), and number every
/// saved field or property with <c>[MemoryPackOrder(n)]</c> from 0 in member order, continuing after
/// the base type's numbers. Non-public members also need <c>[MemoryPackInclude]</c>; unsaved ones
/// <c>[MemoryPackIgnore]</c>. Member types: bool, int, long, float, int-backed enums, DateTime,
/// string, arrays, <c>List&lt;T&gt;</c>, <c>Dictionary&lt;K,V&gt;</c>, <c>T[,]</c> and other saved
/// records. <c>[MemoryPackOnDeserializing]</c> and <c>[MemoryPackOnDeserialized]</c> instance methods
/// without arguments run before and after a record's members are read. A class without reference ids
/// uses <c>GenerateType.VersionTolerant</c>; a value record is a struct with
/// <c>GenerateType.VersionTolerant</c> that holds at least one string or other reference (MemoryPack
/// writes a struct of numbers only as raw bytes). Never renumber a saved member: add new ones at the end.
/// </para>
/// </summary>
public static class SaveEncoding
{
    private static readonly MemoryPackSerializerOptions options = MemoryPackSerializerOptions.Utf8;

    /// <summary>The file bytes of <paramref name="root"/> (0xFF alone for null).</summary>
    public static byte[] Encode<T>(T? root) where T : class
    {
        // Building the reader first rejects a type whose members the reader could not read back.
        SaveSchema.For<T>();
        return MemoryPackSerializer.Serialize(root, options);
    }

    /// <summary>The file bytes of a root record, encoded as its own type.</summary>
    public static byte[] EncodeRecord(SavedGameData root)
    {
        SaveSchema.For(root.GetType());
        return MemoryPackSerializer.Serialize(root.GetType(), root, options);
    }

    /// <summary>
    /// Decodes a file written by <see cref="Encode{T}"/>; null when the file holds the null record.
    /// Damaged input fails with <see cref="SaveFormatException"/>; bytes after the root record are ignored.
    /// </summary>
    public static T? Decode<T>(byte[] bytes) where T : class
    {
        if (SaveSchema.LayoutOf(typeof(T)) is null) throw new InvalidOperationException($"{typeof(T).Name} is not a saved record");
        return SaveSchema.For<T>().Read(new SaveReader(bytes));
    }

    /// <summary>
    /// As <see cref="Decode{T}(byte[])"/>, but the root record starts as <paramref name="defaults"/> makes it, so
    /// the root members a file lacks (written by an older version) keep those values instead of the empty record's;
    /// and with <paramref name="repairs"/>, float values that are not finite are not taken (each named there);
    /// <paramref name="length"/> is how many bytes the root record took.
    /// </summary>
    public static T? Decode<T>(byte[] bytes, Func<T> defaults, List<string>? repairs, out int length) where T : class
    {
        if (SaveSchema.LayoutOf(typeof(T)) is null) throw new InvalidOperationException($"{typeof(T).Name} is not a saved record");
        var codec = (RecordCodec<T>)SaveSchema.For<T>();
        var reader = new SaveReader(bytes) { Repairs = repairs };
        var record = codec.Read(reader, defaults);
        length = reader.Position;
        return record;
    }
}
