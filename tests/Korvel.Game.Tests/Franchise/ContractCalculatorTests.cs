/*
 * Pins down the figures ContractCalculator gives for salaries, contract lengths and money texts.
 * Salary tests first use WithOverall to bring a player or coach to an exact overall, then compare
 * the ask with a fixed amount. Tests of random variance open LeagueRandom with a seed, collect
 * several hundred draws into a set and check its range, closing LeagueRandom in a finally because
 * it is shared static state. Unknown input is checked through both the returned 0 and the logged
 * message.
 */
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.Tests.Franchise;

public class ContractCalculatorTests
{
    /// <summary>
    /// These names are looked up by reflection as public fields of PlayerData, so renaming a field
    /// there breaks the tests at run time and not at compile time.
    /// </summary>
    private static readonly string[] skills =
    [
        "Speed", "Catching", "RouteRunning", "Fumbling", "RunBlocking", "PassBlocking", "TackleBreaking", "ThrowAccuracy", "ThrowPower", "KickAccuracy",
        "KickPower", "BlockShedding", "PassRushing", "Tackling", "Fitness", "Awareness", "ZoneCoverage", "ManCoverage", "HitPower",
    ];

    private static readonly string[] coaching = ["Offense", "Defense", "Evaluation", "Motivation", "Development", "Discipline", "Potential"];

    // Every rating the same value, raised until the overall reads the target.
    private static void WithOverall<T>(T person, int overall, string[]? names = null) where T : class
    {
        names ??= person is PlayerData ? skills : coaching;
        // A coach's overall depends on the role it is read for; here it is read as head coach, the
        // same role the salary test asks for.
        Func<int> read = person is PlayerData player ? player.GetOverall : () => CoachData.GetOverall((person as CoachData)!, CoachPositions.Head_Coach);
        for (int value = 1; value <= 120; value++)
        {
            foreach (var name in names) typeof(T).GetField(name)!.SetValue(person, value);
            if (read() >= overall) break;
        }
        // The loop stops at the first value that reaches the target, and one step may jump past
        // it. This check makes such a target fail here instead of giving a misleading salary
        // later.
        Assert.Equal(overall, read());
    }

    /// <summary>
    /// The two WR rows differ only in the draft round: 960,000 for round 0 and 660,000 for round 1.
    /// The KR row still asks 600,000 although GetMaxSalaryForPosition gives 0 for that position.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, 80, 3, 0, 6_800_000)]
    [InlineData(Position.QB, 99, 10, 0, 30_500_000)]
    [InlineData(Position.WR, 75, 0, 0, 960_000)]
    [InlineData(Position.WR, 75, 0, 1, 660_000)]
    [InlineData(Position.K, 40, 0, 7, 300_000)]
    [InlineData(Position.KR, 60, 2, 0, 600_000)]
    public void Players_ask_a_share_of_their_position_maximum_plus_experience(Position position, int overall, int yearsPro, int round, int salary)
    {
        var player = new PlayerData { PlayerPosition = position, YearsPro = yearsPro, RoundDrafted = round };
        WithOverall(player, overall);
        Assert.Equal(salary, ContractCalculator.GetDesiredYearlySalary(player, addVariance: false));
    }

    [Fact]
    public void A_head_coach_asks_by_role_rating_and_experience()
    {
        var coach = new CoachData { Experience = 10 };
        WithOverall(coach, 90);
        Assert.Equal(7_700_000, ContractCalculator.GetDesiredCoachSalary(coach, CoachPositions.Head_Coach, addVariance: false));
    }

    /// <summary>
    /// The unit is chosen before rounding, so 999,500 stays in thousands and reads $1000K.
    /// Thousands carry no decimals and halves go to the even number: 1,500 and 2,500 both read $2K.
    /// The sign follows the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 2, "$2M")]
    [InlineData(2_500_000, 2, "$2.5M")]
    [InlineData(2_050_000, 2, "$2.05M")]
    [InlineData(-3_000_000, 2, "$-3M")]
    [InlineData(12_400_000, 0, "$12M")]
    [InlineData(1_000_000, 2, "$1M")]
    [InlineData(999_500, 2, "$1000K")]
    [InlineData(999_999, 2, "$1000K")]
    [InlineData(999_499, 2, "$999K")]
    [InlineData(500_000, 2, "$500K")]
    [InlineData(0, 2, "$0K")]
    [InlineData(1_500, 2, "$2K")]
    [InlineData(2_500, 2, "$2K")]
    [InlineData(-250_000, 2, "$-250K")]
    public void Short_money_texts(int amount, int decimals, string text) => Assert.Equal(text, ContractCalculator.GetCurrencyDisplay_Short(amount, decimals));

    [Fact]
    public void Long_money_text_and_contract_lengths()
    {
        Assert.Equal("$1,234,567", ContractCalculator.GetCurrencyDisplay_Long(1_234_567));
        // Without variance the length depends on age alone: 24 gives 3 years, 26 gives 4, and both
        // 30 and 35 give 5.
        Assert.Equal((3, 4, 5, 5), (ContractCalculator.GetDesiredYearsOnContract(24, false), ContractCalculator.GetDesiredYearsOnContract(26, false),
            ContractCalculator.GetDesiredYearsOnContract(30, false), ContractCalculator.GetDesiredYearsOnContract(35, false)));
        LeagueRandom.Open(3);
        try
        {
            var lengths = Enumerable.Range(0, 400).Select(_ => ContractCalculator.GetDesiredYearsOnContract(35, true)).ToHashSet();
            // At 35 variance opens the whole span of 1 to 7 years, wider than the one year either
            // way that the theory below holds for ages 24, 29 and 34.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7], lengths.Order());
        }
        finally
        {
            LeagueRandom.Close();
        }
    }
    [Fact]
    public void Unknown_positions_roles_and_a_removed_player_are_logged_and_count_nothing()
    {
        var lines = new List<string>();
        void Collect(LogLevel level, string message)
        {
            // The event is static, so messages may arrive from code running on another thread; the
            // lock keeps the list intact.
            lock (lines) lines.Add(message);
        }
        Debug.MessageLogged += Collect;
        try
        {
            Assert.Equal(0, ContractCalculator.GetMaxSalaryForPosition(Position.KR));
            Assert.Equal(0, ContractCalculator.GetMaxSalaryForCoach(CoachPositions.Generic));
            Assert.Equal(0, ContractCalculator.GetDesiredYearlySalary(null, addVariance: false));
        }
        finally
        {
            Debug.MessageLogged -= Collect;
        }
        // Contains lets unrelated messages share the log without failing the test.
        Assert.Contains("Unknown position specified for GetMaxSalaryForPosition: KR", lines);
        Assert.Contains("Unknown coach position specified for GetMaxSalaryForCoach: Generic", lines);
        Assert.Contains("Attempting to get desired salary from a player that has been removed from team.", lines);
    }

    /// <summary>
    /// Ages 24 and 25 lie on either side of a step for computer signings, whose lengths get shorter
    /// with age, while the lengths players desire get longer.
    /// </summary>
    [Theory]
    [InlineData(24, false, 2, 4)]
    [InlineData(29, false, 3, 5)]
    [InlineData(34, false, 4, 6)]
    [InlineData(24, true, 3, 5)]
    [InlineData(25, true, 2, 4)]
    [InlineData(30, true, 1, 3)]
    public void Contract_lengths_with_variance_and_of_computer_signings_cover_their_whole_range(int age, bool computerSigning, int shortest, int longest)
    {
        LeagueRandom.Open(5);
        try
        {
            var lengths = Enumerable.Range(0, 300)
                .Select(_ => computerSigning ? ContractCalculator.GetSimulatedContractLength(age) : ContractCalculator.GetDesiredYearsOnContract(age, true))
                .ToHashSet();
            // The set must match exactly, so a length never drawn fails just as one outside the
            // range does. For 3 to 5 the count is 5 - 3 + 1 = 3.
            Assert.Equal(Enumerable.Range(shortest, longest - shortest + 1), lengths.Order());
        }
        finally
        {
            LeagueRandom.Close();
        }
    }

    [Fact]
    public void Variance_moves_an_asking_salary_by_at_most_a_tenth_before_the_hundred_thousands()
    {
        var player = new PlayerData { PlayerPosition = Position.QB, YearsPro = 3 };
        WithOverall(player, 80);
        LeagueRandom.Open(7);
        try
        {
            // 6,750,000 moves within [6,075,000, 7,425,000) and settles on whole hundred-thousands.
            var asks = Enumerable.Range(0, 400).Select(_ => ContractCalculator.GetDesiredYearlySalary(player, addVariance: true)).ToHashSet();
            Assert.All(asks, ask => Assert.Equal(0, ask % 100_000));
            // The lowest value, 6,075,000, rounds up to 6,100,000, and values just under 7,425,000
            // round down to 7,400,000. Each of these end results takes 75,000 of the 1,350,000
            // range, so 400 draws are ample to meet both.
            Assert.Equal(6_100_000, asks.Min());
            Assert.Equal(7_400_000, asks.Max());
        }
        finally
        {
            LeagueRandom.Close();
        }
    }
}
