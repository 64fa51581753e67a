namespace Korvel.Engine.Core;

/// <summary>
/// A small, fast, seedable generator (xoshiro128**) whose sequence is the same on every machine. Its seed and
/// <see cref="State"/> are all there is to it: storing both and putting them back continues the sequence exactly.
/// </summary>
public sealed class SeededRandom
{
    private uint s0, s1, s2, s3;

    public SeededRandom(int seed) => SetSeed(seed);

    /// <summary>The seed last given; the sequence since then is <see cref="State"/>'s business.</summary>
    public int Seed { get; private set; }

    public void SetSeed(int seed)
    {
        Seed = seed;
        // splitmix32 spreads any seed (0 included) over the whole state.
        uint x = (uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    private static uint SplitMix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Uniform in [min, max): the upper bound is excluded. Returns min when max ≤ min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() * span >> 32));
    }

    /// <summary>Uniform in [min, max] with both bounds included.</summary>
    public int RangeInclusive(int min, int max) => max < min ? min : (int)(min + (long)((ulong)NextUInt() * (ulong)((long)max - min + 1) >> 32));

    /// <summary>Uniform in [min, max], both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [0, 1], both included.</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => NextUInt() * (1.0 / 4294967296.0);

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>
    /// The position in the sequence. All zero is no state of this generator (it would draw 0 for ever): setting it
    /// starts over from <see cref="Seed"/>.
    /// </summary>
    public (uint, uint, uint, uint) State
    {
        get => (s0, s1, s2, s3);
        set
        {
            if (value == default) SetSeed(Seed);
            else (s0, s1, s2, s3) = value;
        }
    }

    /// <summary>Seed and state together, as a record keeps them.</summary>
    public void Restore(int seed, (uint, uint, uint, uint) state)
    {
        Seed = seed;
        State = state;
    }
}

/// <summary>
/// The program's generators. <see cref="Shared"/> decides what matters outside a match and a league (content tools,
/// set-up choices, generation with no league open); a match and a league each draw from a stream of their own.
/// <see cref="Cosmetic"/> serves looks only (crowd, camera shake, commentary choice, faces shown for show), so
/// watching or not cannot change a result.
/// </summary>
public static class GameRandom
{
    public const int SharedSeed = 20261226;
    public const int CosmeticSeed = 7;

    public static SeededRandom Shared { get; } = new(SharedSeed);

    public static SeededRandom Cosmetic { get; } = new(CosmeticSeed);

    /// <summary>Both generators back at their program-start seeds (a reset engine is a fresh run).</summary>
    public static void Reset()
    {
        Shared.SetSeed(SharedSeed);
        Cosmetic.SetSeed(CosmeticSeed);
    }

    public static void InitState(int seed) => Shared.SetSeed(seed);

    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    public static int RangeInclusive(int min, int max) => Shared.RangeInclusive(min, max);

    public static float Range(float min, float max) => Shared.Range(min, max);

    public static float Value => Shared.Value;
}
