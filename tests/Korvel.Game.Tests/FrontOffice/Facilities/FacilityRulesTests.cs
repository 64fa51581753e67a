/*
 * Pins down the arithmetic of facilities: repair price, running cost, yearly wear and the item
 * range of each group. The tests call static methods of `FacilitiesManager`, with franchise data
 * that holds little more than a conditions array. A condition runs from 0, not installed, to 5,
 * and price and running cost both derive from it.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Facilities;
using Korvel.Teams;
using Xunit;

namespace Korvel.Tests.FrontOffice.Facilities;

public class FacilityRulesTests
{
    private static SGD_FranchiseData With(params int[] conditions) => new() { facilitiesConditions = conditions };

    /// <summary>
    /// One fifth of the full price is due per missing level. Luxury boxes at 4 lack one level and
    /// cost 2,600,000; the pool room at 0 lacks all five and costs 40,000,000. The running cost is
    /// 0.1115 of that price, so 2,600,000 gives 289,900, and a perfect item costs nothing to run.
    /// </summary>
    [Theory]
    [InlineData(FacilityItem.FIELD_CONDITION, 2, 1_200_000, 133_800)]
    [InlineData(FacilityItem.FIELD_CONDITION, 5, 0, 0)]
    [InlineData(FacilityItem.POOL_ROOM, 0, 40_000_000, 4_460_000)]
    [InlineData(FacilityItem.LUXURY_BOXES, 4, 2_600_000, 289_900)]
    public void The_price_is_the_missing_fifths_and_running_costs_a_share_of_it(FacilityItem item, int condition, int price, int operating)
    {
        Assert.Equal(price, FacilitiesManager.Price((int)item, condition));
        Assert.Equal(operating, FacilitiesManager.OperatingCost(price));
    }

    [Fact]
    public void Only_installed_items_cost_money_to_run()
    {
        // Items at 5 have price 0 and add nothing, so the expected sum comes from items 0 and 14
        // alone: 1,600,000 * 0.1115 = 178,400 before rounding. The four items at 0 do have a price
        // and would inflate the total if they were counted.
        var conditions = Enumerable.Repeat(5, SGD_FranchiseData.FacilityItems).ToArray();
        foreach (int item in (int[])[7, 11, 12, 13]) conditions[item] = 0;   // a new league's four missing items
        conditions[0] = 2;
        conditions[14] = 4;                                               // buses: 400,000 to repair
        Assert.Equal(FranchiseFinances.Round((1_200_000 + 400_000) * 0.1115f), FacilitiesManager.GetTotalOperatingCosts(With(conditions)));
    }

    [Fact]
    public void Wear_takes_at_most_a_level_a_year_and_never_below_bad()
    {
        // The fixed seed makes the thirty years of wear repeatable.
        LeagueRandom.Open(5);
        // `i % 6` spreads the items over the conditions 0 to 5, so both ends of the scale are
        // covered.
        var start = Enumerable.Range(0, SGD_FranchiseData.FacilityItems).Select(i => i % 6).ToArray();
        var f = With(start.ToArray());
        bool anyWorn = false;
        for (int year = 0; year < 30; year++)
        {
            // A copy is needed, or the comparison could read the array after it was changed.
            var before = f.facilitiesConditions!.ToArray();
            FacilitiesManager.SimulateDegrading(f);
            for (int i = 0; i < before.Length; i++)
            {
                int now = f.facilitiesConditions![i];
                // The lower bound 0 rules out repair by ageing. Items at 1 or 0 may not drop
                // further, so wear alone cannot turn a bad item into a missing one.
                Assert.InRange(before[i] - now, 0, before[i] > 1 ? 1 : 0);
                anyWorn |= now < before[i];
            }
        }
        LeagueRandom.Close();
        // Without this check, a method that did nothing would satisfy the range above.
        Assert.True(anyWorn);
        Assert.Equal(0, f.facilitiesConditions![0]);
    }

    /// <summary>
    /// Both ends are inclusive item indices: group 3 is items 14, 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(2, 10, 13)]
    [InlineData(3, 14, 16)]
    public void Groups_cover_their_items(int group, int first, int last) =>
        Assert.Equal((first, last), FacilitiesManager.GetCategoryItemIndices(group));
}
