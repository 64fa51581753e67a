using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Startup;

/// <summary>The head shots of players and coaches: how many portraits each set holds.</summary>
public sealed class PortraitManager : Behaviour
{
    public static int NUMBER_OF_COACH_PORTRAITS_PER_SKIN_TYPE { get; } = 100;

    // Player portraits per skin tone 1..5: small (0) and large (1) size classes.
    private static readonly int[,] playerPortraitCounts =
    {
        { 168, 113 },
        { 122, 114 },
        { 158, 123 },
        { 137, 99 },
        { 148, 104 },
    };

    public static int GetNumberOfPortaitsAvailable(int skinColor, int sizeID)
    {
        if (skinColor < 1 || skinColor > 5 || sizeID < 0 || sizeID > 1)
        {
            Debug.LogError("Invalid skinColor or sizeID for a player portrait. skinColor: " + skinColor + " SizeID: " + sizeID);
            return 1;
        }
        return playerPortraitCounts[skinColor - 1, sizeID];
    }

    /// <summary>Players above 239 pounds use the large set.</summary>
    public static int GetSizeIDFromWeight(int weight) => weight > 239 ? 1 : 0;
}
