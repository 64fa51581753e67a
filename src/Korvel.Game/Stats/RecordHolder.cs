using MemoryPack;

namespace Korvel.Stats;

/// <summary>One record of a book: its row title, who holds it for which team since which year, and the value. Copied whole, never shared.</summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial struct RecordHolder
{
    /// <summary>The row title the windows show (may hold size tags); never changed after construction.</summary>
    [MemoryPackOrder(0)] public string? RecordName { get; set; }
    /// <summary>A player's initial and last name, or a team's city; "-" while nobody holds the record.</summary>
    [MemoryPackOrder(1)] public string? RecordHolderName { get; set; }
    [MemoryPackOrder(2)] public string? RecordHolderTeam { get; set; }
    /// <summary>The franchise year the record was set in; 0 while nobody holds it.</summary>
    [MemoryPackOrder(3)] public int Year { get; set; }
    /// <summary>Counts as whole numbers, rates as fractions or averages.</summary>
    [MemoryPackOrder(4)] public float RecordValue { get; set; }

    [MemoryPackConstructor]
    public RecordHolder(string? recordName, string? recordHolderName, string? recordHolderTeam, int year, float recordValue)
    {
        RecordName = recordName;
        RecordHolderName = recordHolderName;
        RecordHolderTeam = recordHolderTeam;
        Year = year;
        RecordValue = recordValue;
    }

    /// <summary>A record nobody holds yet.</summary>
    public RecordHolder(string recordName, float defaultValue) : this(recordName, "-", "-", 0, defaultValue)
    {
    }

    [MemoryPackIgnore] public readonly bool IsHeld => Year != 0;

    public void UpdateRecord(string recordHolderName, string recordHolderTeam, int year, float recordValue)
    {
        RecordHolderName = recordHolderName;
        RecordHolderTeam = recordHolderTeam;
        Year = year;
        RecordValue = recordValue;
    }
}
