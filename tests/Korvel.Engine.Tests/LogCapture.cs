/*
 * Subscribes to the static Debug.MessageLogged on construction and unsubscribes on Dispose, so
 * wrap it in using; otherwise it goes on collecting lines from later tests.
 */
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests;

/// <summary>Collects log lines while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Debug.MessageLogged += OnMessage;

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public bool Has(LogLevel level, string fragment) => Lines.Any(l => l.level == level && l.message.Contains(fragment));

    private void OnMessage(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose() => Debug.MessageLogged -= OnMessage;
}
