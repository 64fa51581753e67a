/*
 * Calls two static calculations of MobileControllerManager with plain values and no engine
 * session: the direction of a swipe and the order in which defenders are cycled.
 */
using System.Numerics;
using Korvel.Input;
using Korvel.Tests.Support;

namespace Korvel.Tests.Input;

[RunsInParallel]
public class MobileControllerManagerTests
{
    [Theory]
    [InlineData(0f, 10f, SwipeDirection.Up)]
    [InlineData(10f, 10f, SwipeDirection.Up)]
    [InlineData(-10f, 10f, SwipeDirection.Up)]
    [InlineData(10f, 9f, SwipeDirection.Right)]
    [InlineData(-10f, 0f, SwipeDirection.Left)]
    [InlineData(10f, -10f, SwipeDirection.Down)]
    [InlineData(0f, -3f, SwipeDirection.Down)]
    public void Swipes_split_at_45_degrees_with_ties_going_up_or_down(float x, float y, SwipeDirection expected)
    {
        // The larger of the two distances decides: (10, 9) is Right, but at (10, 10) they tie and
        // the vertical one wins, giving Up, as (10, -10) gives Down.
        Assert.Equal(expected, MobileControllerManager.GetSwipeDirection(new Vector2(x, y)));
    }

    [Fact]
    public void Cycling_defenders_runs_through_the_secondary_in_its_own_order()
    {
        var seen = new List<int>();
        int slot = -1;
        // Thirteen calls go once round the twelve values and one further. Slot 9 comes before 8,
        // and after 10 comes -1, the starting value, from which the cycle begins again at 0.
        for (int i = 0; i < 13; i++)
        {
            slot = MobileControllerManager.NextDefensiveSlot(slot);
            seen.Add(slot);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 9, 8, 10, -1, 0 }, seen);
    }
}
