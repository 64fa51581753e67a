/*
 * Produces repeatable random numbers from four state words. Each Reset restores the default words
 * and writes the seed over the first one or two. Every draw goes through NextRandomBits, which
 * advances the state and the step count; the other methods only reshape its 32 bits. Results
 * therefore depend on the order and number of calls, and an added or removed draw shifts those
 * after it.
 */
namespace Korvel.Rendering.Crowds;

/// <summary>
/// xorshift128 over four words: the crowd's own small seeded generator, so the same seed and stadium give the same
/// crowd on every device. Cosmetic only, apart from the match and league streams.
/// </summary>
public sealed class RandomXor
{
    private const uint integerMask = 0x7FFFFFFF;
    /// <summary>
    /// A reciprocal, not a limit: multiplying 31 random bits by it gives a fraction from 0 up to
    /// but excluding 1. The next constant does the same for 32 bits.
    /// </summary>
    private const double maxIntExclusive = 1.0 / 2147483648.0;
    private const double maxUintExclusive = 1.0 / 4294967296.0;
    private const int lastIndex = 3;

    /// <summary>
    /// No Reset overwrites the last two words. Being non-zero, they keep a fresh state from being
    /// all zeros, from which xorshift yields nothing but zeros.
    /// </summary>
    private static readonly uint[] defaultState = { 0x00000000, 0xD55B8767, 0x144AA5AD, 0x32368EC7 };

    private readonly uint[] state = new uint[lastIndex + 1];
    private int step;

    // The engine clock stands in for the process tick count: only a seed that varies between runs is wanted.
    public RandomXor() => Reset((int)(Korvel.Engine.Loop.Time.UnscaledTime * 1000f) % 9999);

    public RandomXor(int seed) => Reset(seed);

    public RandomXor(long seed) => Reset(seed);

    /// <summary>Values produced since the last seeding.</summary>
    public int Step => step;

    public void Reset(int seed)
    {
        Restart();
        state[0] = unchecked((uint)seed);
    }

    /// <summary>
    /// Writes both halves, so a small seed differs from the int overload: 5 leaves the second word
    /// at its default, 5L sets it to 0.
    /// </summary>
    public void Reset(long seed)
    {
        Restart();
        state[0] = unchecked((uint)seed);
        state[1] = unchecked((uint)(seed >> 32));
    }

    public void Reset(int seed1, int seed2)
    {
        Restart();
        state[0] = unchecked((uint)seed1);
        state[1] = unchecked((uint)seed2);
    }

    private void Restart()
    {
        step = 0;
        defaultState.CopyTo(state, 0);
    }

    public uint NextRandomBits()
    {
        // Must be computed before the words move down, because the oldest word is lost then.
        uint t = state[0] ^ (state[0] << 11);
        uint s3 = state[lastIndex];
        state[0] = state[1];
        state[1] = state[2];
        state[2] = s3;
        state[lastIndex] = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        step++;
        return state[lastIndex];
    }

    public int NextInt() => (int)(NextRandomBits() & integerMask);

    public int NextInt(int max)
    {
        if (max < 0) throw new ArgumentOutOfRangeException(nameof(max), "'max' must not be smaller than 0");
        // Scales a fraction below 1, so a positive max is not itself returned: masked bits of
        // 0x40000000 are 0.5, and max 10 gives 5. A max of 0 returns 0 but still uses a draw.
        return (int)((NextRandomBits() & integerMask) * maxIntExclusive * max);
    }

    public int Range(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(min), "'min' must not be larger than 'max'");
        // Range(5, 8) with bits 0x80000000 gives 5 + (int)1.5 = 6.
        return min + (int)(NextRandomBits() * maxUintExclusive * ((long)max - min));
    }

    public double NextDouble() => (NextRandomBits() & integerMask) * maxIntExclusive;

    public double Range(double min, double max)
    {
        if (min > max) throw new ArgumentOutOfRangeException(nameof(min), "'min' must not be larger than 'max'");
        return min + (max - min) * (NextRandomBits() * maxUintExclusive);
    }

    public void NextBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        int n = bytes.Length;
        int i = 0;
        for (; i < n - 3; i += 4)
        {
            uint v = NextRandomBits();
            bytes[i] = (byte)v;
            bytes[i + 1] = (byte)(v >> 8);
            bytes[i + 2] = (byte)(v >> 16);
            bytes[i + 3] = (byte)(v >> 24);
        }
        // A remainder of one to three bytes costs one more draw, lowest byte first: 6 bytes use
        // two draws, an empty array none.
        if (i < n)
        {
            uint v = NextRandomBits();
            for (; i < n; i++, v >>= 8) bytes[i] = (byte)v;
        }
    }

    public bool NextBool() => (NextRandomBits() & 1) == 0;

    /// <summary>
    /// NextDouble stays below 1, so a chance of 1 or more is always true and 0 or less always
    /// false; a draw is used either way.
    /// </summary>
    public bool NextBool(float chance) => NextDouble() < chance;
}
