namespace Korvel.PlayModel;

/// <summary>The formation slot of the player who takes the handoff.</summary>
public enum HandoffTarget
{
    None = -1,
    Index_5 = 5,
    Index_6 = 6,
    Index_7 = 7,
    Index_8 = 8,
    Index_9 = 9,
    Index_10 = 10,
}
