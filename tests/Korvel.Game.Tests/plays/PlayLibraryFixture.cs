/*
 * Starts the session in a field initialiser, which runs before the constructor body, so the engine
 * exists when the library component is added to its object.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Plays;

namespace Korvel.Game.Tests.Plays;

/// <summary>A headless engine with one built play library holder.</summary>
public sealed class PlayLibraryFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly Korvel.Plays.Plays Library;

    public PlayLibraryFixture()
    {
        Library = new GameObject("Plays").AddComponent<Korvel.Plays.Plays>();
    }

    public void Dispose() => Session.Dispose();
}
