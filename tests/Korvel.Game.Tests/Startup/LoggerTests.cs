/*
 * Checks Logger against real files under the session's data folder: the order and prefixes of
 * entries, and the file name with and without a timestamp.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;

namespace Korvel.Tests.Startup;

public class LoggerTests
{
    [Fact]
    public void Entries_are_appended_in_call_order_with_their_prefixes()
    {
        using var session = new HeadlessSession();
        // The test does not create these two levels itself, so the logger has to.
        string folder = Path.Combine(session.DataPath, "Logs", "nested") + Path.DirectorySeparatorChar;
        var logger = new Logger(folder, "StartupLoadMods", "txt", addTimestamp: false);
        logger.Log(LogType.WARNING, "x");
        // The line break inside a message stays as given; only the end of an entry uses the
        // platform's newline.
        logger.Log(LogType.INFO, "two\nlines");
        logger.Log(LogType.ERROR, "last");
        string file = Path.Combine(folder, "StartupLoadMods.txt");
        Assert.Equal(file, logger.FilePath);
        string nl = Environment.NewLine;
        Assert.Equal("WARNING: x" + nl + "INFO: two\nlines" + nl + "ERROR: last" + nl, File.ReadAllText(file));
    }

    [Fact]
    public void A_timestamp_names_the_file_by_local_time()
    {
        using var session = new HeadlessSession();
        // The override is static, so the finally block clears it even when the assertion fails.
        // The hour is written in 24-hour form and each part is padded: 14:05:09 becomes 140509.
        WallClock.Override = () => new DateTime(2025, 3, 3, 14, 5, 9);
        try
        {
            var logger = new Logger(session.DataPath + Path.DirectorySeparatorChar, "LoadTeam", "txt", addTimestamp: true);
            Assert.EndsWith(Path.DirectorySeparatorChar + "LoadTeam_20250303140509.txt", logger.FilePath);
        }
        finally
        {
            WallClock.Override = null;
        }
    }
}
