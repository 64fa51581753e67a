using Korvel.Engine.Core;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// A random stream as a record keeps it: the seed it started from and where it stands, so putting it back continues
/// the sequence exactly. The saved match carries the match's stream and the franchise record the league's once their
/// members land; neither layout has a place for it yet, so no file written today holds one.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SavedRandomStream
{
    [MemoryPackOrder(0)] public int seed;

    // The four state words bit for bit: the save format has no unsigned numbers.
    [MemoryPackOrder(1)] public int state0;
    [MemoryPackOrder(2)] public int state1;
    [MemoryPackOrder(3)] public int state2;
    [MemoryPackOrder(4)] public int state3;

    public static SavedRandomStream Of(SeededRandom stream)
    {
        var (s0, s1, s2, s3) = stream.State;
        return new SavedRandomStream { seed = stream.Seed, state0 = (int)s0, state1 = (int)s1, state2 = (int)s2, state3 = (int)s3 };
    }

    /// <summary>Puts seed and state back into <paramref name="stream"/>; an all-zero state (an empty record) starts over from the seed.</summary>
    public void RestoreInto(SeededRandom stream) => stream.Restore(seed, ((uint)state0, (uint)state1, (uint)state2, (uint)state3));
}
