/*
 * Checks how the log file is rotated when the game starts. Setting the data path stands for a
 * start, so the tests call StartRun, log a line and read the files back from a temporary folder.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so the fresh name keeps one test's
    /// logs out of the next one's.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-log-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessSession session = new(privateDataFolder: false);
    private readonly LogLevel consoleLevel = Debug.ConsoleLevel;

    public LogFileTests()
    {
        Debug.ConsoleLevel = LogLevel.Error;
        Debug.WriteLogFile = true;
    }

    /// <summary>
    /// File logging is switched off and the data path moved away before the folder is deleted. A
    /// folder that is missing or still in use raises an IOException, which must not fail the test.
    /// </summary>
    public void Dispose()
    {
        Debug.WriteLogFile = false;
        Debug.ConsoleLevel = consoleLevel;
        session.Dispose();
        Application.OverrideDataPath(null);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // A start of the game opens the log afresh in its data folder.
    private void StartRun() => Application.OverrideDataPath(folder);

    private string[] Lines(string name) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void Each_start_keeps_the_last_runs_log_as_the_previous_log()
    {
        StartRun();
        Debug.LogError("Failed to deserialize GameSettings.dat");
        StartRun();
        Debug.Log("second run");
        Assert.Equal(["error: Failed to deserialize GameSettings.dat"], Lines(Debug.PreviousLogFileName));
        Assert.Equal(["second run"], Lines(Debug.LogFileName));

        // Only one earlier run is kept: the third start replaces the first run's error with the
        // second run's line.
        StartRun();
        Debug.Log("third run");
        Assert.Equal(["second run"], Lines(Debug.PreviousLogFileName));
        Assert.Equal(["third run"], Lines(Debug.LogFileName));
    }

    [Fact]
    public void A_first_start_has_no_previous_log()
    {
        StartRun();
        Debug.Log("first run");
        Assert.False(File.Exists(Path.Combine(folder, Debug.PreviousLogFileName)));
    }
}
