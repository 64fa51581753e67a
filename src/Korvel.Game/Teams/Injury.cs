using Korvel.Saving;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>One injury, held by the injured player (his current one and his history).</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class Injury
{
    [MemoryPackOrder(0)] public InjuryType injuryType;
    /// <summary>The shown recovery estimate; empty for a game injury.</summary>
    [MemoryPackOrder(1)] public string? recoveryTimeframe;
    [MemoryPackOrder(2)] public int weeksToRecover;
    [MemoryPackOrder(3)] public int playsToRecover;
    /// <summary>The body area shown.</summary>
    [MemoryPackOrder(4)] public string? injuryCategory;
    [MemoryPackOrder(5)] public int weeksRemaining;
    [MemoryPackOrder(6)] public int playsRemaining;
    /// <summary>The starting spot the player held when he was hurt.</summary>
    [MemoryPackOrder(7)] public StartingPosition startingPosition;

    [MemoryPackConstructor]
    public Injury()
    {
    }

    public Injury(InjuryType _injuryType, string _injuryCategory, StartingPosition _startingPosition, string _recoveryTimeframe, int _weeksToRecover, int _playsToRecover)
    {
        injuryType = _injuryType;
        injuryCategory = _injuryCategory;
        startingPosition = _startingPosition;
        recoveryTimeframe = _recoveryTimeframe;
        weeksToRecover = _weeksToRecover;
        playsToRecover = _playsToRecover;
        weeksRemaining = _weeksToRecover;
        playsRemaining = _playsToRecover;
    }

    /// <summary>An injury read from a file names a kind of injury the tables know.</summary>
    public void ReplaceInvalidValues(SavedValueCheck check, string name) =>
        injuryType = check.Named(name + "." + nameof(injuryType), injuryType, InjuryType.Mild_Concussion);
}
