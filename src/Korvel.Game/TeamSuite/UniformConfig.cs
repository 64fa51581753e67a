using Korvel.Teams;
using MemoryPack;

namespace Korvel.TeamSuite;

/// <summary>
/// One uniform set of a team. TODO: the uniform editor fills in the pieces, colours and fonts; teams only need the
/// set's name so far.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class UniformConfig
{
    [MemoryPackOrder(0)] public string UniformSetName = "";

    [MemoryPackConstructor]
    public UniformConfig() { }

    public UniformConfig(string uniformSetName) => UniformSetName = uniformSetName;

    /// <summary>A new uniform set of that name in the team's colours.</summary>
    public static UniformConfig CreateRandomUniformConfig(TeamData teamData, string uniformName) => new(uniformName);
}
