namespace Korvel.PlayModel;

/// <summary>The formation slot of the primary receiver or ball target.</summary>
public enum PlayTarget
{
    Index_0 = 0,
    Index_1 = 1,
    Index_2 = 2,
    Index_3 = 3,
    Index_4 = 4,
    Index_5 = 5,
    Index_6 = 6,
    Index_7 = 7,
    Index_8 = 8,
    Index_9 = 9,
    Index_10 = 10,
}
