using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Teams;

namespace Korvel.FrontOffice.Facilities;

/// <summary>The seventeen facility items in four groups, from stadium to travel.</summary>
public enum FacilityItem
{
    FIELD_CONDITION, GENERAL_SEATING, LUXURY_BOXES, VENDOR_AREAS, RESTROOMS,
    WEIGHT_ROOM, AEROBIC_ROOM, POOL_ROOM, PRACTICE_FIELDS, FILM_ROOM,
    TRAINERS_ROOM, SPA, MASSAGE_ROOM, SAUNA,
    BUSES, PLANES, HOTELS,
}

public enum FacilityConditions
{
    NOT_INSTALLED = 0, BAD = 1, POOR = 2, OKAY = 3, GOOD = 4, EXCELLENT = 5,
}

/// <summary>
/// The facilities' money and wear: bringing an item to excellent costs the missing fifths of its full price, the
/// installed items cost a share of those prices a year to run, and each year every item above BAD may wear a level.
/// </summary>
public sealed partial class FacilitiesManager : HubWindow
{
    public const float operatingCostPercentage = 0.1115f;
    public const int Excellent = (int)FacilityConditions.EXCELLENT;

    public static readonly int[] facilityItemCosts =
    [
        2_000_000, 6_000_000, 13_000_000, 8_000_000, 2_000_000,
        12_000_000, 16_000_000, 40_000_000, 25_000_000, 8_000_000,
        10_000_000, 22_000_000, 17_000_000, 34_000_000,
        2_000_000, 20_000_000, 18_000_000,
    ];

    public static readonly string[] facilityItemDescriptions =
    [
        "The overall condition of the playing surface. Affects injury chance.",
        "The overall condition of general admission seating. Affects general admission ticket prices and sales.",
        "Private seating for high-end fans. Affects luxury ticket prices and sales.",
        "Merchandise, food, and beverage facilities. Affects in-stadium revenue and ticket sales.",
        "Cleanliness and maintenance of restroom facilities. Affects in-stadium revenue, ticket prices, and sales.",
        "Strength and agility training. Affects player progressions, team morale, and injury chance.",
        "Fitness and conditioning training. Affects player progressions, team morale, and injury chance.",
        "Swim laps or rehab from an injury. Affects player progressions, team morale, and injury recovery time.",
        "The overall condition of the practice facility. Affects practice effectiveness, and team morale.",
        "The overall condition, size, and capabilities of the film room. Affects film studies and team morale.",
        "The quality of trainers and equiment. Affects injury chance, injury recovery time, and team morale.",
        "Reduce stress and increase overall health of players. Affects injury chance, team morale, and player progressions.",
        "Massage overworked muscles and reduce stress. Affects injury chance, injury recovery time, and team morale.",
        "Increase circulation, flush toxins, and reduce stress. Affects injury chance, team morale, and player progressions.",
        "Mode of transportation for nearby games. Affects team morale.",
        "Mode of transportation for far away games. Affects team morale.",
        "Hotel accommodations for away games. Affects team morale.",
    ];

    public static readonly string[] CategoryTitles = ["STADIUM", "TRAINING", "HEALTH", "TRAVEL"];

    /// <summary>The first and last item of a group (window tab).</summary>
    public static (int First, int Last) GetCategoryItemIndices(int category) => category switch
    {
        0 => (0, 4),
        1 => (5, 9),
        2 => (10, 13),
        _ => (14, 16),
    };

    public static int Condition(SGD_FranchiseData f, int item) =>
        f.facilitiesConditions is { } c && item >= 0 && item < c.Length ? Math.Clamp(c[item], 0, Excellent) : 0;

    public static int Price(int item, int condition) =>
        item < 0 || item >= facilityItemCosts.Length ? 0 : FranchiseFinances.Round((Excellent - condition) / 5f * facilityItemCosts[item]);

    public static int GetCostForFacilityItem(SGD_FranchiseData f, int facilityItemIndex) => Price(facilityItemIndex, Condition(f, facilityItemIndex));

    public static int OperatingCost(int price) => FranchiseFinances.Round(operatingCostPercentage * price);

    /// <summary>The year's running costs: a share of the repair prices of the installed items (excellent ones cost nothing).</summary>
    public static int GetTotalOperatingCosts(SGD_FranchiseData f)
    {
        long sum = 0;
        for (int item = 0; item < facilityItemCosts.Length; item++)
            if (Condition(f, item) > 0) sum += GetCostForFacilityItem(f, item);
        return FranchiseFinances.Round(sum * operatingCostPercentage);
    }

    /// <summary>The yearly wear: each item above BAD loses a level with a 1-in-10 chance.</summary>
    public static void SimulateDegrading(SGD_FranchiseData f)
    {
        if (f.facilitiesConditions is not { } c) return;
        var random = LeagueRandom.Current;
        for (int item = 0; item < c.Length; item++)
            if (c[item] > 1 && random.RangeInclusive(0, 9) == 0) c[item]--;
    }

    public static bool AreFacilitiesFullyUpgraded(SGD_FranchiseData f, int startItemIndex, int endItemIndex)
    {
        for (int item = startItemIndex; item <= endItemIndex; item++)
            if (Condition(f, item) < Excellent) return false;
        return true;
    }
}
