/*
 * Pins RandomXor to exact values, since crowds can only be rebuilt alike if a seed keeps its
 * sequence. Step counts the draws taken, and the tests use it to show which calls advance the
 * generator. The derived draws are all worked out from seed 0's first value, 0x32368881.
 */
using Korvel.Rendering.Crowds;
using Korvel.Tests.Support;

namespace Korvel.Tests.Crowd;

[RunsInParallel]
public sealed class RandomXorTests
{
    [Theory]
    [InlineData(0, new uint[] { 0x32368881, 0x3B5F511F, 0x7A79FC14, 0xFCBF052A })]
    [InlineData(1, new uint[] { 0x32368088, 0x3B5F5916 })]
    public void A_seed_gives_its_fixed_sequence_and_counts_its_steps(int seed, uint[] expected)
    {
        var random = new RandomXor(seed);
        foreach (var value in expected) Assert.Equal(value, random.NextRandomBits());
        Assert.Equal(expected.Length, random.Step);
        random.Reset(seed);
        Assert.Equal(0, random.Step);
        Assert.Equal(expected[0], random.NextRandomBits());
    }

    [Fact]
    public void Derived_draws_scale_one_step_each()
    {
        Assert.Equal(0x32368881 / 2147483648.0, new RandomXor(0).NextDouble());
        Assert.Equal(0x32368881 & 0x7FFFFFFF, new RandomXor(0).NextInt());
        // The first value over 2^31 is about 0.392, so a maximum of 10 gives 3. Range divides by
        // 2^32 instead: 0.196 x 4 = 0.78 truncates to 0, giving 3.
        Assert.Equal((int)(0x32368881 / 2147483648.0 * 10), new RandomXor(0).NextInt(10));
        Assert.Equal(3 + (int)(0x32368881 / 4294967296.0 * 4), new RandomXor(0).Range(3, 7));
        Assert.False(new RandomXor(0).NextBool()); // bit 0 of the first value is set
    }

    /// <summary>
    /// Taking a step even when only one result is possible keeps later draws in place whatever the
    /// range was.
    /// </summary>
    [Fact]
    public void Empty_ranges_still_take_a_step()
    {
        var random = new RandomXor(0);
        Assert.Equal(0, random.NextInt(0));
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(2, random.Step);
    }

    [Fact]
    public void Bytes_come_least_significant_first_with_one_step_for_the_remainder()
    {
        var random = new RandomXor(0);
        var bytes = new byte[6];
        random.NextBytes(bytes);
        Assert.Equal(2, random.Step);
        // The second value, 0x3B5F511F, supplies only its two lowest bytes, and the rest are
        // dropped.
        Assert.Equal(new byte[] { 0x81, 0x88, 0x36, 0x32, 0x1F, 0x51 }, bytes);
    }

    [Fact]
    public void Rejected_arguments_leave_the_sequence_where_it_was()
    {
        var random = new RandomXor(0);
        var max = Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInt(-1));
        Assert.Equal("max", max.ParamName);
        Assert.StartsWith("'max' must not be smaller than 0", max.Message);
        var min = Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(4, 3));
        Assert.Equal("min", min.ParamName);
        Assert.StartsWith("'min' must not be larger than 'max'", min.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(1.0, 0.0));
        // Arguments are checked before drawing, so a failed call costs no step.
        Assert.Equal(0, random.Step);
        Assert.Equal(0x32368881u, random.NextRandomBits());
    }
}
