/*
 * Gives save-format tests small objects to encode and decode with MemoryPack. The numbers in
 * MemoryPackOrder, not the field names, tie stored data to a field, so Note, NoteOld and NoteNew
 * can read each other's bytes through the orders they share. The CircularReference classes also
 * keep object identity, which lets a shared or self-referring object be stored; the
 * VersionTolerant types do not.
 */
using Korvel.Saving;
using MemoryPack;

namespace Korvel.Tests.Saving;

// Small records that show one rule of the save layout each.

public enum Side
{
    Home,
    Away,
}

/// <summary>
/// Stored as a number (Default 0, Custom 1, Mod 2), so a new order would change what saved bytes
/// mean.
/// </summary>
public enum PlaybookSource
{
    Default,
    Custom,
    Mod,
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class One<T>
{
    [MemoryPackOrder(0)] public T? Value;
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class Note
{
    [MemoryPackOrder(0)] public string? Text;
    /// <summary>
    /// Starts at 7 so that a value left by the initialiser differs from the int default 0.
    /// </summary>
    [MemoryPackOrder(1)] public int Value = 7;
}

/// <summary>An older <see cref="Note"/>: one member fewer.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class NoteOld
{
    [MemoryPackOrder(0)] public string? Text;
}

/// <summary>A later <see cref="Note"/>: one member more.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class NoteNew
{
    [MemoryPackOrder(0)] public string? Text;
    [MemoryPackOrder(1)] public int Value = 7;
    [MemoryPackOrder(2)] public List<string>? Extra;
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class Box<T> where T : class
{
    [MemoryPackOrder(0)] public T? Inner;
    /// <summary>
    /// Follows Inner in the data, so a reader that ends Inner at the wrong byte shows it here.
    /// </summary>
    [MemoryPackOrder(1)] public int After;
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class Pair
{
    [MemoryPackOrder(0)] public Note? First;
    [MemoryPackOrder(1)] public Note? Second;
    [MemoryPackOrder(2)] public List<Note?>? Notes;
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class Chain
{
    [MemoryPackOrder(0)] public Chain? Next;
}

/// <summary>A record without reference id.</summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial class Tally
{
    [MemoryPackOrder(0)] public int Count;
    [MemoryPackOrder(1)] public string? Label;
}

/// <summary>A value record.</summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial struct Pick
{
    [MemoryPackOrder(0)] public string? Team;
    [MemoryPackOrder(1)] public int Round;
}

/// <summary>The playbook frame: member 0 is an empty slot.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TestPlaybook
{
    [MemoryPackOrder(1)] public string? PlaybookName;
    [MemoryPackOrder(2)] public PlaybookSource Source;
    [MemoryPackOrder(3)] public string? ModFilePathAndName;
}

[MemoryPackable(GenerateType.CircularReference)]
public partial class TestPlaybookFile : SavedGameData
{
    /// <summary>
    /// Inherited members share this numbering, so 5 and 6 must stay unused in SavedGameData.
    /// </summary>
    [MemoryPackOrder(5)] public List<TestPlaybook?>? offensive = new();
    [MemoryPackOrder(6)] public List<TestPlaybook?>? defensive = new();
}

/// <summary>Records the order in which the reader calls its hooks.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class Hooked
{
    /// <summary>
    /// Not serialised. Both hooks append to it: Value 0 at the first and 5 at the second give
    /// "before 0;after 5".
    /// </summary>
    [MemoryPackIgnore] public string Calls = "";

    [MemoryPackOrder(0)] public int Value;

    [MemoryPackOnDeserializing]
    private void BeforeMembers() => Calls += "before " + Value + ";";

    [MemoryPackOnDeserialized]
    private void AfterMembers() => Calls += "after " + Value;
}
