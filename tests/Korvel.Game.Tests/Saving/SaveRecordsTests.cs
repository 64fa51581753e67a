/*
 * Checks how the exhibition settings and achievement records behave in memory and after a trip
 * through SaveEncoding. Older files are imitated in two ways: by cutting members off an encoded
 * record, or by encoding a record whose flag array is shorter or null. The tests then use the
 * decoded record as the game would, since some repairs, such as growing the flags, happen only
 * when an achievement is earned.
 */
using Korvel.Engine.Platform;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

public class SaveRecordsTests
{
    [Fact]
    public void Exhibition_settings_start_with_their_defaults_and_no_saved_match()
    {
        var settings = new SGD_ExhibitionSettings("/ExhibitionSettings");
        Assert.Equal((0, 0, 0, 1, 1, 1, true, true), (settings.WeatherTypeIndex, settings.TimeOfDayIndex, settings.WindIndex, settings.DefDifficulty,
            settings.OffDifficulty, settings.QuarterLengthIndex, settings.UseFatigue, settings.UseInjuries));
        var bytes = SaveEncoding.Encode(settings);
        // The first byte of a record is its member count.
        Assert.Equal(14, bytes[0]);
        Assert.Equal(0xFF, bytes[^1]); // member 14: no saved match
        Assert.False(SaveEncoding.Decode<SGD_ExhibitionSettings>(bytes)!.DoesSavedMatchExist());
    }

    [Fact]
    public void An_older_exhibition_file_turns_off_what_it_lacks()
    {
        // Keeps 8 of the 14 members; WindIndex is among them, so its 2 survives.
        var older = SaveTestBytes.KeepMembers(SaveEncoding.Encode(new SGD_ExhibitionSettings("/ExhibitionSettings") { WindIndex = 2 }), 8);
        var read = SaveEncoding.Decode<SGD_ExhibitionSettings>(older)!;
        // Members missing from the file read as zero or false, not as the defaults of a new
        // record: DefDifficulty starts at 1 but comes back as 0, and UseFatigue comes back as
        // false.
        Assert.Equal((2, 0, 0, false), (read.WindIndex, read.DefDifficulty, read.QuarterLengthIndex, read.UseFatigue));
    }

    [Fact]
    public void Clearing_the_saved_match_leaves_the_other_members()
    {
        var settings = new SGD_ExhibitionSettings("/ExhibitionSettings") { WeatherTypeIndex = 2, UseInjuries = false };
        settings.SetSavedMatchConfiguration(new SavedMatchConfiguration());
        Assert.True(settings.DoesSavedMatchExist());
        settings.SetSavedMatchConfiguration(null);
        Assert.Equal((false, 2, false), (settings.DoesSavedMatchExist(), settings.WeatherTypeIndex, settings.UseInjuries));
    }

    [Fact]
    public void Earning_an_achievement_twice_sets_only_its_flag()
    {
        var achievements = new SGD_Achievements("/Achievements");
        achievements.EarnAchievement(5);
        achievements.EarnAchievement(5);
        Assert.Equal([5], Enumerable.Range(0, 120).Where(i => achievements.achievementEarnedStatus[i]));
        // One flag is set out of 120, yet this is 10, so it counts neither the earned flags nor
        // the length of the array.
        Assert.Equal(10, achievements.NumberOfAchievements);
    }

    [Theory]
    [InlineData(120, "Attempting to earn achievement index: 120 (), which is beyond the bounds of the array(Length: 120). ")]
    [InlineData(-1, "Attempting to earn achievement index: -1 (), which is beyond the bounds of the array(Length: 120). ")]
    public void Earning_beyond_the_flags_logs_and_changes_nothing(int index, string line)
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string message) => logged.Add(message);
        // The event is static and outlives the test, so the finally block must remove the listener
        // even when an assertion throws.
        Debug.MessageLogged += Listen;
        try
        {
            var achievements = new SGD_Achievements("/Achievements");
            achievements.EarnAchievement(index);
            Assert.DoesNotContain(true, achievements.achievementEarnedStatus);
            Assert.Contains(line, logged);
        }
        finally
        {
            Debug.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void An_older_file_with_100_flags_grows_to_120_on_the_first_earned_achievement()
    {
        // Index 110 lies beyond these 100 flags but within the 120 of a new record. Flag 99, the
        // last old one, shows that growing keeps what was already earned.
        var older = new SGD_Achievements("/Achievements") { achievementEarnedStatus = new bool[100] };
        older.achievementEarnedStatus[99] = true;
        var read = SaveEncoding.Decode<SGD_Achievements>(SaveEncoding.Encode(older))!;
        // Reading alone keeps the length from the file; the array grows in EarnAchievement.
        Assert.Equal(100, read.achievementEarnedStatus.Length);
        read.EarnAchievement(110);
        Assert.Equal(120, read.achievementEarnedStatus.Length);
        Assert.True(read.achievementEarnedStatus[99] && read.achievementEarnedStatus[110]);
    }

    [Fact]
    public void A_file_without_flags_earns_into_fresh_ones()
    {
        // The array is written as null, so earning index 0 must end with an array in place instead
        // of a null reference.
        var read = SaveEncoding.Decode<SGD_Achievements>(SaveEncoding.Encode(new SGD_Achievements { achievementEarnedStatus = null! }))!;
        read.EarnAchievement(0);
        Assert.True(read.achievementEarnedStatus[0]);
    }
}
