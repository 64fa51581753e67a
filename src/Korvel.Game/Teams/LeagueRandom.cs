using Korvel.Engine.Core;
using Korvel.Saving;

namespace Korvel.Teams;

/// <summary>
/// The franchise league's own random stream: what builds and runs the league (generated players and coaches, their
/// contracts, scouting estimates) draws from it while a league is open, and the franchise record keeps it
/// (<see cref="Save"/>), so a league goes on from its seed and saved state the same way every time. With no league
/// open those draws take <see cref="GameRandom.Shared"/>: the content tools and teams made outside a franchise.
/// </summary>
public static class LeagueRandom
{
    private static readonly SeededRandom stream = new(0);

    public static bool IsOpen { get; private set; }

    /// <summary>The stream a league draw takes now: the league's while one is open, else the shared one.</summary>
    public static SeededRandom Current => IsOpen ? stream : GameRandom.Shared;

    /// <summary>Opens the stream of a new league.</summary>
    public static void Open(int seed)
    {
        stream.SetSeed(seed);
        IsOpen = true;
    }

    /// <summary>Opens a saved league's stream where it was saved.</summary>
    public static void Open(SavedRandomStream saved)
    {
        saved.RestoreInto(stream);
        IsOpen = true;
    }

    /// <summary>The open league's stream as its record keeps it; null with no league open.</summary>
    public static SavedRandomStream? Save() => IsOpen ? SavedRandomStream.Of(stream) : null;

    public static void Close() => IsOpen = false;

    internal static void ResetStatics()
    {
        Close();
        stream.SetSeed(0);
    }
}
