/*
 * Saves a generator's seed and state partway through a sequence and requires a generator built
 * from another seed to continue it exactly once both are restored. A second test assigns the
 * all-zero state and expects the sequence to begin again from the seed. Draw advances the
 * generator it is given, so the order of calls matters.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.Tests.Core;

public sealed class SeededRandomTests
{
    private static uint[] Draw(SeededRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.NextUInt()).ToArray();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(42, 1)]
    [InlineData(-7, 1000)]
    public void A_stored_seed_and_state_put_back_continue_the_sequence_exactly(int seed, int drawnBefore)
    {
        var original = new SeededRandom(seed);
        Draw(original, drawnBefore);
        var (storedSeed, storedState) = (original.Seed, original.State);
        var expected = Draw(original, 50);

        var restored = new SeededRandom(12345);
        restored.Restore(storedSeed, storedState);
        Assert.Equal(seed, restored.Seed);
        Assert.Equal(expected, Draw(restored, 50));
    }

    [Fact]
    public void An_all_zero_state_is_refused_and_starts_over_from_the_seed()
    {
        var random = new SeededRandom(9);
        var fromStart = Draw(new SeededRandom(9), 10);
        Draw(random, 3);
        // The three draws above moved the generator on, so matching a fresh one proves a restart.
        random.State = (0u, 0u, 0u, 0u);
        Assert.Equal(fromStart, Draw(random, 10));
    }
}
