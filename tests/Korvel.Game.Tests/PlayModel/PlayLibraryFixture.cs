/*
 * Starts a headless session, then builds one play library component in it. Field initializers run
 * before the constructor body, so the session exists before the game object is created.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayModel;

/// <summary>A headless engine with one built play library holder.</summary>
public sealed class PlayLibraryFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly Korvel.PlayLibrary.Plays Library;

    public PlayLibraryFixture()
    {
        Library = new GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
    }

    public void Dispose() => Session.Dispose();
}
