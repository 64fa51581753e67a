/*
 * Subscribes to the static Debug.MessageLogged event and raises the console threshold above Error,
 * which keeps expected errors off the console. Dispose undoes both, so each capture must be
 * disposed.
 */
using Korvel.Engine.Platform;

namespace Korvel.Tests.Startup;

/// <summary>Collects the debug log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel level, string message)> lines = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the level from before the
    /// change.
    /// </summary>
    private readonly LogLevel consoleLevel = Debug.ConsoleLevel;

    public LogCapture()
    {
        Debug.ConsoleLevel = LogLevel.Error + 1;
        Debug.MessageLogged += OnLogged;
    }

    /// <summary>
    /// Makes a new list at each read, while Lines is a live view that keeps growing.
    /// </summary>
    public IReadOnlyList<string> Messages => lines.Select(l => l.message).ToList();

    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;

    private void OnLogged(LogLevel level, string message) => lines.Add((level, message));

    public void Dispose()
    {
        Debug.MessageLogged -= OnLogged;
        Debug.ConsoleLevel = consoleLevel;
    }
}
