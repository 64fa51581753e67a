using Korvel.Tests.Support;

namespace Korvel.Tests.Match;

/// <summary>Two matches live in one process at once, each in a world of its own, and neither leaks into the other.</summary>
public sealed class SideBySideMatchTests
{
    private const int QuarterMinutes = 3;

    /// <summary>The kickoff and the first drives: enough plays for any leak between the two to show in the places.</summary>
    private const int Frames = 12_000;

    private static string PlayAlone(int seed)
    {
        using var world = MatchWorld.InProcessWorld(seed, QuarterMinutes);
        while (world.Frames < Frames) world.Step();
        return world.Result;
    }

    [Fact]
    public void Two_seeded_matches_stepped_in_turn_in_one_process_each_give_their_own_seed_s_result()
    {
        string first, second;
        using (var one = MatchWorld.Isolated(seed: 1, QuarterMinutes))
        using (var other = MatchWorld.Isolated(seed: 2, QuarterMinutes))
        {
            while (one.Frames < Frames)
            {
                one.Step();
                other.Step();
            }
            (first, second) = (one.Result, other.Result);
        }

        Assert.NotEqual(first, second);
        Assert.Equal(PlayAlone(1), first);
        Assert.Equal(PlayAlone(2), second);
    }
}
