/*
 * Checks how a running lane is picked from an array of lane states. ScoreLanes turns the states
 * into values, AddLeadBlocker may adjust them, and ChooseLane picks from them, so the calls must
 * come in that order. ChooseLane also writes its window penalty into the array it is given, so
 * each choice here starts from a freshly filled or scored one.
 */
using Korvel.AI;
using Korvel.Tests.Support;

namespace Korvel.Tests.AI;

[RunsInParallel]
public class HoleSearchTests
{
    private static (int[] locations, int[] values) Scanned(Action<int[]>? place = null)
    {
        var locations = new int[HoleSearch.LaneCount];
        Array.Fill(locations, HoleSearch.Clear);
        // The states are edited between the fill and the scoring; a later edit would leave the
        // values describing a clear line.
        place?.Invoke(locations);
        var values = new int[HoleSearch.LaneCount];
        HoleSearch.ScoreLanes(locations, values);
        return (locations, values);
    }

    [Fact]
    public void AClearLineScoresTwelveInEveryInteriorLane()
    {
        var (_, values) = Scanned();
        for (int k = 2; k <= 71; k++) Assert.Equal(12, values[k]);
        Assert.Equal(0, values[0]);
        Assert.Equal(0, values[74]);
    }

    [Fact]
    public void ALaneScoresItsNeighboursOnlyWhenItIsClearItself()
    {
        var (_, values) = Scanned(l =>
        {
            l[40] = HoleSearch.Blocked;
            l[41] = HoleSearch.Teammate;
        });
        Assert.Equal(0, values[40]);
        Assert.Equal(0, values[41]);
        // Two lanes on either side count: a clear one gives 3, a teammate 1, a blocked one 0. Lane
        // 39 adds lanes 37, 38, 40 and 41 to 7.
        Assert.Equal(3 + 3 + 0 + 1, values[39]);
        Assert.Equal(3 + 3 + 3 + 0, values[38]);
        Assert.Equal(0 + 1 + 3 + 3, values[42]);
    }

    // A clear line: the window's first lane wins its ties, then the opening pushes it four lanes outwards.
    [Theory]
    [InlineData(30, 23, 1.4f)]
    [InlineData(38, 39, 0f)]
    [InlineData(1, 2, 0f)]
    public void OnAClearLineTheRunnerTakesTheWindowsFirstLanePushedOutwards(int f, int lane, float setback)
    {
        var (_, values) = Scanned();
        int l = HoleSearch.ChooseLane(values, f);
        Assert.Equal(lane, l);
        // Seven lanes of sideways travel, from 30 to 23, cost 1.4 of depth; a shift of one lane
        // costs none.
        Assert.Equal(setback, HoleSearch.DepthSetback(f, l), 4);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(74, 2)]
    public void TheWindowPenaltyIsClippedNearTheEnds(int f, int penalty)
    {
        var values = new int[HoleSearch.LaneCount];
        Array.Fill(values, 20);
        // The returned lane is ignored: the test reads the penalty that the call subtracts from
        // the array in place.
        HoleSearch.ChooseLane(values, f);
        Assert.Equal(20 - penalty, values[f]);
    }

    [Theory]
    [InlineData(true, 38)]
    [InlineData(false, 51)]
    public void ALeadBlockerKeepsTheRunnerInANarrowGap(bool leadBlocker, int lane)
    {
        // Three clear lanes 36 to 38 in a closed line; without help the gap is too narrow and he looks outside.
        var (_, values) = Scanned(l =>
        {
            // Lanes 36 to 38 score only 6 each, from two clear neighbours. Outside, lane 46 also
            // scores 6 and lane 47 scores 9, so the fifth lane above 8 is 51.
            for (int k = 30; k <= 45; k++)
                if (k < 36 || k > 38) l[k] = HoleSearch.Blocked;
        });
        if (leadBlocker) HoleSearch.AddLeadBlocker(values, 38);
        Assert.Equal(lane, HoleSearch.ChooseLane(values, 37));
    }

    [Fact]
    public void AClosedWindowSendsTheRunnerToTheFifthGoodLaneOutside()
    {
        // Lanes 30 to 46 closed: a runner at 38 walks up from lane 41 and takes the fifth lane worth more than 8.
        var (_, values) = Scanned(l =>
        {
            for (int k = 30; k <= 46; k++) l[k] = HoleSearch.Blocked;
        });
        int lane = HoleSearch.ChooseLane(values, 38);
        Assert.Equal(52, lane);
        // On the left half the walk goes down to lane 1.
        var (_, left) = Scanned(l =>
        {
            for (int k = 20; k <= 36; k++) l[k] = HoleSearch.Blocked;
        });
        Assert.Equal(14, HoleSearch.ChooseLane(left, 30));
    }

    /// <summary>
    /// Only the distance from lane zero matters: -2.9 less -3.3 is 0.4, beyond the edge that lies
    /// between 0.29 and 0.31, hence lane 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0.29f, 0f, 1)]
    [InlineData(0.31f, 0f, 2)]
    [InlineData(-2.9f, -3.3f, 2)]
    public void APositionBelongsToTheLaneCountedFromLaneZero(float x, float laneZeroX, int lane) =>
        Assert.Equal(lane, HoleSearch.LaneOf(x, laneZeroX));
}
