/*
 * Checks that the shard projects cover the suite without overlap. The first test compares the
 * count in Shard.props with the shard folders and the solution, which must agree when a shard is
 * added or removed; the second checks how ShardOf spreads test names.
 */
using System.Text.RegularExpressions;
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>The shard projects together run every test of the suite once.</summary>
[RunsInParallel]
public sealed partial class TestShardsTests
{
    [Fact]
    public void Each_shard_from_one_to_the_count_has_its_folder_and_is_in_the_solution_and_no_other_is()
    {
        var root = RepositoryRoot();
        var shards = Path.Combine(root, "tests", "Korvel.Game.Tests.Shards");
        int count = int.Parse(ShardCount().Match(File.ReadAllText(Path.Combine(shards, "Shard.props"))).Groups[1].Value);
        var expected = Enumerable.Range(1, count).Select(n => "Shard" + n).ToList();
        // Both sides are sorted ordinally because the order of a directory listing is not
        // guaranteed, and by ordinal order Shard10 comes before Shard2.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Directory.GetDirectories(shards).Select(Path.GetFileName).Order(StringComparer.Ordinal)!);
        var solution = File.ReadAllText(Path.Combine(root, "Korvel.sln"));
        Assert.All(expected, shard => Assert.Contains($@"tests\Korvel.Game.Tests.Shards\{shard}\Korvel.Game.Tests.{shard}.csproj", solution));
        Assert.DoesNotContain(@"tests\Korvel.Game.Tests\Korvel.Game.Tests.csproj", solution);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(12)]
    public void Every_unit_falls_to_one_shard_in_range_and_the_units_spread_over_all_of_them(int count)
    {
        var shards = Enumerable.Range(0, 2000).Select(i => TestShards.ShardOf("Korvel.Tests.Some.ClassTests.Method_" + i, count)).ToList();
        Assert.All(shards, s => Assert.InRange(s, 0, count - 1));
        // The bounds are half and twice an even share in whole numbers: with 12 shards 2000 / 12
        // is 166, so each shard must get 83 to 332 names.
        Assert.All(Enumerable.Range(0, count), s => Assert.InRange(shards.Count(x => x == s), 2000 / count / 2, 2000 / count * 2));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until one holds the solution; past the
        // drive's root Parent is null, which ends the loop and throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Korvel.sln not found above the test folder");
    }

    /// <summary>
    /// Group 1 holds the digits. If the element is missing the group is empty, and int.Parse throws
    /// instead of passing with no shards.
    /// </summary>
    [GeneratedRegex(@"<KorvelTestShards>(\d+)</KorvelTestShards>")]
    private static partial Regex ShardCount();
}
