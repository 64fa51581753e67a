using Korvel.Engine.Core;
using Korvel.Saving;

namespace Korvel.Match;

/// <summary>
/// The match's own random stream. Every draw that can change how a match goes (play calling now, the match's
/// players, officials and clocks as they come) takes it, never <see cref="GameRandom.Shared"/>, and nothing shown
/// or heard does (that is <see cref="GameRandom.Cosmetic"/>). A match seeds it when it starts and its saved match
/// keeps it (<see cref="Save"/>), so the same seed and the same input replay the same match.
/// </summary>
public static class MatchRandom
{
    /// <summary>The seed before any match begins: tool scenes and tests that set none.</summary>
    public const int DefaultSeed = 1;

    public static SeededRandom Stream { get; } = new(DefaultSeed);

    /// <summary>
    /// Which celebrations play and with what clip. Their clips move the players, so the draws follow the match's
    /// seed; they are a stream of their own so that they leave the match's draws as they were.
    /// </summary>
    public static SeededRandom Celebrations { get; } = new(CelebrationSeed(DefaultSeed));

    private static int CelebrationSeed(int seed) => seed ^ 0x2C1B3C6D;

    /// <summary>Starts the streams of a new match.</summary>
    public static void Begin(int seed)
    {
        Stream.SetSeed(seed);
        Celebrations.SetSeed(CelebrationSeed(seed));
    }

    public static SavedRandomStream Save() => SavedRandomStream.Of(Stream);

    /// <summary>Continues the stream of a resumed match where it was saved.</summary>
    public static void Restore(SavedRandomStream saved) => saved.RestoreInto(Stream);

    internal static void ResetStatics() => Begin(DefaultSeed);
}
