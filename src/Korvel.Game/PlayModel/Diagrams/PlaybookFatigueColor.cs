/*
 * Maps an energy value to one of four colours by testing falling thresholds, the first one
 * exceeded deciding.
 */
using Korvel.Engine.Core;

namespace Korvel.PlayModel.Diagrams;

/// <summary>The playbook's fatigue colours of a player's energy (100 fully rested); the thresholds are strict.</summary>
public static class PlaybookFatigueColor
{
    public const int yellowThreshold = 85;
    public const int orangeThreshold = 75;
    public const int redThreshold = 65;

    public static readonly Color playbookFatigueColor1 = Color.FromBytes(0, 100, 0);
    public static readonly Color playbookFatigueColor2 = Color.FromBytes(241, 196, 15);
    public static readonly Color playbookFatigueColor3 = Color.FromBytes(241, 105, 15);
    public static readonly Color playbookFatigueColor4 = Color.FromBytes(241, 15, 15);

    /// <summary>
    /// The tests rely on the thresholds falling from yellow to red. A value equal to a threshold
    /// drops to the next colour: 86 gives the first, 85 the second, 75 the third and 65 the fourth.
    /// </summary>
    public static Color Get(int fatigue) =>
        fatigue > yellowThreshold ? playbookFatigueColor1
        : fatigue > orangeThreshold ? playbookFatigueColor2
        : fatigue > redThreshold ? playbookFatigueColor3
        : playbookFatigueColor4;
}
