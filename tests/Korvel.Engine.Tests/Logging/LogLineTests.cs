/*
 * Checks the text of log lines written as interpolated strings, on the console and for listeners.
 * The console is replaced by a StringWriter and LogCapture plays the listener, so both outputs can
 * be compared. The tests also cover when a line is formatted at all, and what happens when
 * formatting one line logs another.
 */
using System.Globalization;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Logging;

public sealed class LogLineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the real level and error stream are
    /// saved before they are replaced.
    /// </summary>
    private readonly LogLevel consoleLevel = Debug.ConsoleLevel;
    private readonly TextWriter error = Console.Error;
    private readonly StringWriter console = new();

    public LogLineTests()
    {
        Debug.WriteLogFile = false;
        Console.SetError(console);
    }

    public void Dispose()
    {
        Console.SetError(error);
        Debug.ConsoleLevel = consoleLevel;
    }

    private enum Clip { Idle = 0, BrokenTackle = 2300 }

    /// <summary>Counts how often a line asks it for its text.</summary>
    private sealed class Counted
    {
        public int Asked;

        public override string ToString()
        {
            Asked++;
            return "counted";
        }
    }

    /// <summary>
    /// Expected texts are built by plain concatenation, including the current culture's decimal
    /// sign, so the comparison holds wherever it runs. Clip has no member for 7, so it prints as
    /// the number; a null hole prints as nothing. The last entry runs to 601 characters, to cover
    /// text far longer than usual.
    /// </summary>
    public static TheoryData<string, Action> Lines() => new()
    {
        { "Tackle Anim: BrokenTackle (2300)", () => Debug.Log($"Tackle Anim: {Clip.BrokenTackle} ({(int)Clip.BrokenTackle})") },
        { "clip 7 of none", () => Debug.Log($"clip {(Clip)7} of {(string?)null}none") },
        { "speed " + 1.25f + " " + true + " x", () => Debug.Log($"speed {1.25f} {true} {'x'}") },
        { "F2: " + 3.14159f.ToString("F2", CultureInfo.CurrentCulture) + ", " + -42, () => Debug.Log($"F2: {3.14159f:F2}, {-42}") },
        { new string('a', 300) + "|" + new string('b', 300), () => Debug.Log($"{new string('a', 300)}|{new string('b', 300)}") },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void An_interpolated_line_reads_as_the_concatenated_one_on_the_console_and_to_a_listener(string expected, Action log)
    {
        Debug.ConsoleLevel = LogLevel.Info;
        using var capture = new LogCapture();
        // Logging twice shows that the first line leaves nothing behind that would leak into the
        // second.
        log();
        log();
        Assert.Equal([(LogLevel.Info, expected), (LogLevel.Info, expected)], capture.Lines);
        Assert.Equal(expected + Environment.NewLine + expected + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void A_line_nobody_reads_is_not_formatted_and_one_a_listener_reads_is()
    {
        // The counter tells formatting apart from output: at level Warning with no listener, an
        // Info line must not even ask the hole for its text.
        var hole = new Counted();
        Debug.ConsoleLevel = LogLevel.Warning;
        Debug.Log($"unread {hole}");
        Assert.Equal(0, hole.Asked);
        Assert.Equal("", console.ToString());
        // The level is still Warning, so the listener alone causes this line to be formatted,
        // once; the final console check shows it was not printed there.
        using (var capture = new LogCapture())
        {
            Debug.Log($"read {hole}");
            Assert.Equal([(LogLevel.Info, "read counted")], capture.Lines);
        }
        Assert.Equal(1, hole.Asked);
        Debug.LogWarning("still on the console");
        Assert.Equal("warning: still on the console" + Environment.NewLine, console.ToString());
    }

    /// <summary>A hole whose text logs a line of its own while the outer line is being built.</summary>
    private sealed class Noisy
    {
        public override string ToString()
        {
            Debug.Log($"inner {2}");
            return "noisy";
        }
    }

    [Fact]
    public void A_line_built_while_another_is_keeps_both_whole()
    {
        using var capture = new LogCapture();
        // The inner line is finished while the outer one is half built, so it is reported first
        // and neither may hold text from the other. The third line shows that building works
        // normally afterwards.
        Debug.Log($"outer {1} {new Noisy()} end");
        Debug.Log($"next {3}");
        Assert.Equal(["inner 2", "outer 1 noisy end", "next 3"], capture.Lines.Select(l => l.message));
    }
}
