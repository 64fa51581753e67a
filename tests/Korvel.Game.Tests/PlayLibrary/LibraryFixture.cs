/*
 * Builds the stock play library inside a headless engine and keeps what is logged meanwhile, so
 * tests can check both the plays and the messages. Create one per test and dispose it, as the log
 * subscription is static.
 */
using System.Reflection;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using PlaysHolder = Korvel.PlayLibrary.Plays;

namespace Korvel.Tests.PlayLibrary;

/// <summary>A headless engine with one built play library and every log line it wrote.</summary>
public sealed class LibraryFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly List<string> Log = new();
    public readonly PlaysHolder Library;

    /// <summary>
    /// Logging is hooked up first, then beforeBuild runs, then the library is added, so messages
    /// from the build itself are recorded too.
    /// </summary>
    public LibraryFixture(Action? beforeBuild = null)
    {
        Debug.MessageLogged += Record;
        beforeBuild?.Invoke();
        Library = new GameObject("Plays").AddComponent<PlaysHolder>();
    }

    /// <summary>
    /// Finds the list by its public field name through reflection; a missing field and a field
    /// holding null both end in the ArgumentException.
    /// </summary>
    public FormationPlayList List(string field) =>
        (FormationPlayList)(typeof(PlaysHolder).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(Library)
            ?? throw new ArgumentException($"no list field {field}"));

    public IEnumerable<PlayData> AllStockPlays() => StockListNames.All.SelectMany(l => List(l.list).GetPlays());

    private void Record(LogLevel level, string message) => Log.Add(message);

    /// <summary>
    /// Without unsubscribing, the static event would keep this fixture alive and go on adding later
    /// tests' messages to its log.
    /// </summary>
    public void Dispose()
    {
        Debug.MessageLogged -= Record;
        Session.Dispose();
    }
}
