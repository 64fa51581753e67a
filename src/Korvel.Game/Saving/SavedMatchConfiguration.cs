using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// The state of a match in progress, kept so it can be resumed.
/// TODO: the 69 members come with the saved match; until then only "no saved match" (null) is written.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SavedMatchConfiguration
{
}
