/*
 * Tests the penalty data itself: the chance per player, the fixed values and log text of each
 * foul, and the check ranges and how a settings file overrides them. A bare PenaltyManager in a
 * headless session is enough, as no match is played. Warnings and errors are gathered through a
 * static log event so that tests can count the complaints about bad input.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Mods;

namespace Korvel.Tests.Match;

public sealed class PenaltyRecordTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly PenaltyManager penalties;
    private readonly List<string> warnings = [];

    public PenaltyRecordTests()
    {
        var go = new GameObject("Penalties");
        penalties = go.AddComponent<PenaltyManager>();
        // Attached after the component is created, so messages from its creation aren't counted.
        Debug.MessageLogged += Listen;
    }

    public void Dispose()
    {
        // The event outlives the test; a listener left attached would keep receiving messages from
        // later ones.
        Debug.MessageLogged -= Listen;
        session.Dispose();
    }

    private void Listen(LogLevel level, string message)
    {
        if (level is LogLevel.Warning or LogLevel.Error) warnings.Add(message);
    }

    /// <summary>
    /// The chance is 0.01 at discipline 75 and changes by 0.00016 per point: 50 is 25 points lower,
    /// which adds 0.004 and gives 0.014.
    /// </summary>
    [Theory]
    [InlineData(75, 0.01f)]
    [InlineData(50, 0.014f)]
    [InlineData(99, 0.00616f)]
    [InlineData(1, 0.02184f)]
    [InlineData(100, 0.006f)]
    public void The_chance_moves_with_discipline_around_the_base(int discipline, float chance) =>
        Assert.Equal(chance, penalties.GetPlayerPenaltyPercentage(discipline), 5);

    /// <summary>
    /// Yards are signed from the offense's view: negative when it is penalized, positive when the
    /// defense is.
    /// </summary>
    public static TheoryData<Penalty, string> Texts => new()
    {
        { Penalty.FalseStart("A", null), "Penalty Details: False Start against the Offense for -5 yards. Repeat" },
        { Penalty.KickoffOutOfBounds("A", null), "Penalty Details: Kickoff Out of Bounds against the Offense for 0 yards. FirstDown" },
        { Penalty.IntentionalGrounding("A", null), "Penalty Details: Intentional Grounding against the Offense for -10 yards. LossOfDown" },
        { Penalty.Facemask("A", null), "Penalty Details: Facemask against the Defense for 15 yards. FirstDown" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_log_text_names_the_foul_side_yards_and_down(Penalty penalty, string text) => Assert.Equal(text, penalty.ToString());

    [Fact]
    public void Defensive_holding_shares_nothing_but_its_name_with_offensive_holding()
    {
        var defense = Penalty.DefensiveHolding("A", null);
        Assert.False(defense.IsPenaltyOnTheOffense());
        Assert.Equal((5, PenaltyDownResult.FirstDown), (defense.yards, defense.penaltyResult));
        Assert.True(Penalty.OffensiveHolding("A", null).IsPenaltyOnTheOffense());
    }

    // Each row: the file's text, then holding, offsides, false start, facemask, off PI, def PI, encroachment, warnings and errors.
    public static TheoryData<string, float[], int> Files => new()
    {
        { "HOLDING=30\nOFFSIDES=2.5", [30, 2.5f, 9, 6, 1, 3, 9], 0 },
        { "  HOLDING \t=\t \"12\" \r\nDEF_PI = 4\r\n", [12, 6, 9, 6, 1, 4, 9], 0 },
        { "# HOLDING=1\n #OFFSIDES=1\nFACEMASK=2=3\nOFF_PI=\n=5\nENCROACHMENT=1\nholding=2", [24, 6, 9, 6, 1, 3, 9], 0 },
        { "HOLDING=lots\nOFFSIDES=3", [24, 3, 9, 6, 1, 3, 9], 1 },
        { "HOLDING=2,5\nFALSESTART=NaN\nFACEMASK=Infinity\nOFF_PI=1e40", [24, 6, 9, 6, 1, 3, 9], 4 },
        // A mod may ask for a foul at every check (0 or less) or hardly ever.
        { "HOLDING=0\nOFFSIDES=-4\nFACEMASK=20000\nOFF_PI=0.5", [0, -4, 9, 20000, 0.5f, 3, 9], 0 },
        // A key given twice spoils the whole file.
        { "HOLDING=10\nOFFSIDES=2\nHOLDING=50", [24, 6, 9, 6, 1, 3, 9], 1 },
    };

    /// <summary>
    /// The first row shows that keys not named keep their defaults. Lines starting with #, empty
    /// keys or values, a second equals sign and lower-case keys are passed over without a warning.
    /// A known key with an unusable number warns and keeps its default, and 1e40 counts as one
    /// because it is too large for a float. With HOLDING given twice, even the valid OFFSIDES=2 is
    /// dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void The_settings_file_overrides_only_valid_ranges(string text, float[] ranges, int warningCount)
    {
        // Overrides change only the keys they accept, so the defaults have to be there first.
        penalties.SetDefaultRanges();
        penalties.ApplyRangeOverrides(text);
        float[] actual = [penalties.RANGE_HOLDING, penalties.RANGE_OFFSIDES, penalties.RANGE_FALSESTART, penalties.RANGE_FACEMASK,
            penalties.RANGE_OFF_PI, penalties.RANGE_DEF_PI, penalties.RANGE_ENCROACHMENT];
        Assert.Equal(ranges, actual);
        Assert.Equal(warningCount, warnings.Count);
    }

    [Fact]
    public void Numbers_read_the_same_in_a_region_that_writes_decimal_commas()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            // German rules treat the point as a group separator, so parsing by the current culture
            // would read 25.
            Assert.Equal(2.5f, ModManager.ParseFloat("2.5"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_file_in_the_mods_settings_folder_is_read_when_the_match_starts()
    {
        string root = Path.Combine(Path.GetTempPath(), "korvel-penalty-" + Guid.NewGuid().ToString("N"));
        // The Mods folder is looked up beside the data folder, not inside it, so both share one
        // temporary root with a unique name.
        Application.OverrideDataPath(Path.Combine(root, "Data"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Mods", "Settings"));
            File.WriteAllText(Path.Combine(root, "Mods", "Settings", "PENALTY.TXT"), "HOLDING=7\n");
            penalties.CheckForRangePenaltyOverrides();
            Assert.Equal(7f, penalties.RANGE_HOLDING);
        }
        finally
        {
            // The override is static, so it is removed before the folder it points to is deleted.
            Application.OverrideDataPath(null);
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Check_intervals_are_drawn_from_their_ranges()
    {
        // Both bounds are inclusive; repeated draws make a value outside the range likely to show
        // up.
        for (int i = 0; i < 200; i++)
        {
            PenaltyManager.RandomizePenaltyCheckTime();
            Assert.InRange(PenaltyManager.PREPLAY_PENALTY_CHECKTIME, 500, 1499);
            Assert.InRange(PenaltyManager.MIDPLAY_PENALTY_CHECKTIME, 40, 79);
        }
    }
}
