/*
 * Compares the text LabLines builds piece by piece with the same text made by ordinary string
 * formatting. Lines supplies pairs of an expected string and a writer, and the test runs each
 * writer twice on one LabLines to check both the text and the reuse of the string.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Labs;
using Korvel.Tests.Support;

namespace Korvel.Tests.Labs;

/// <summary>The labs' lines read as the string formatting the labs show them with, and a line seen before is the same string.</summary>
[RunsInParallel]
public sealed class LabLinesTests
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// The rows cover negative numbers, NaN, large values and an enum value without a name: -7 is
    /// written as its number, giving "[I] (-7) -7".
    /// </summary>
    public static TheoryData<string, Func<LabLines, string>> Lines()
    {
        var motion = new Vector3(0.125f, -1.5f, 1234.5678f);
        return new()
        {
            { "Distance to block position: " + 0.53426135f.ToString(C), l => l.Begin().Add("Distance to block position: ").Add(0.53426135f).End() },
            { "Steps remaining: " + (-12).ToString(C), l => l.Begin().Add("Steps remaining: ").Add(-12).End() },
            { "Root Motion Amount: " + string.Format(C, "({0:F2}, {1:F2}, {2:F2})", motion.X, motion.Y, motion.Z),
                l => l.Begin().Add("Root Motion Amount: (").Add(motion.X, "F2").Add(", ").Add(motion.Y, "F2").Add(", ").Add(motion.Z, "F2").Add(')').End() },
            { string.Format(C, "{0:F3}\n{1:F3}", float.NaN, 1e9f), l => l.Begin().Add(float.NaN, "F3").Add('\n').Add(1e9f, "F3").End() },
            { "(" + (int)CatchAnimation.WaitingForBall + ") " + CatchAnimation.WaitingForBall,
                l => l.Begin().Add('(').Add((int)CatchAnimation.WaitingForBall).Add(") ").AddName(CatchAnimation.WaitingForBall, (int)CatchAnimation.WaitingForBall).End() },
            { "[I] (-7) " + (CatchAnimation)(-7), l => l.Begin().Add("[I] (").Add(-7).Add(") ").AddName((CatchAnimation)(-7), -7).End() },
            // Longer than the first buffer.
            { new string('x', 300) + 1.5f.ToString(C), l => l.Begin().Add(new string('x', 300)).Add(1.5f).End() },
        };
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_reads_as_the_formatted_string_and_comes_back_as_the_same_string(string expected, Func<LabLines, string> write)
    {
        // A new instance for each row, so that Count starts without lines from other rows.
        var lines = new LabLines();
        string first = write(lines);
        Assert.Equal(expected, first);
        // The second writing must return the very same object, not just equal text, and Count
        // stays at 1.
        Assert.Same(first, write(lines));
        Assert.Equal(1, lines.Count);
    }
}
