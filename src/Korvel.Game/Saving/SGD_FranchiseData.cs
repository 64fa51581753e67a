using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// The franchise record of one save slot.
/// TODO: the franchise's own 157 members (and this file) move to franchise/ with the franchise record;
/// files written now hold the five common members, which a later version reads with its defaults for the rest.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_FranchiseData : SavedGameData
{
}
