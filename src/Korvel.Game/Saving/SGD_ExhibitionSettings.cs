/*
 * Stores the exhibition options as list indexes and switches, together with a match that can be
 * resumed. New records get their defaults through the file-name constructor, while the reader
 * starts from an empty record and fills it. ReplaceInvalidValues then checks the six indexes
 * against the option lists.
 */
using MemoryPack;

namespace Korvel.Saving;

/// <summary>The last exhibition set-up and the resumable exhibition match.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_ExhibitionSettings : SavedGameData
{
    /// <summary>
    /// The order numbers fix each member's place in the file, so existing ones must stay as they
    /// are.
    /// </summary>
    [MemoryPackOrder(5)] public int WeatherTypeIndex { get; set; }
    [MemoryPackOrder(6)] public int TimeOfDayIndex { get; set; }
    [MemoryPackOrder(7)] public int WindIndex { get; set; }
    [MemoryPackOrder(8)] public int DefDifficulty { get; set; }
    [MemoryPackOrder(9)] public int OffDifficulty { get; set; }
    [MemoryPackOrder(10)] public int QuarterLengthIndex { get; set; }
    [MemoryPackOrder(11)] public bool UseFatigue { get; set; }
    [MemoryPackOrder(12)] public bool UseInjuries { get; set; }
    [MemoryPackOrder(13)] public SavedMatchConfiguration? MatchConfiguration { get; set; }

    /// <summary>Empty record for the reader: a member an older file lacks stays zero or false.</summary>
    [MemoryPackConstructor]
    public SGD_ExhibitionSettings()
    {
    }

    public SGD_ExhibitionSettings(string fileName)
    {
        this.fileName = fileName;
        SetDefaultValues();
    }

    public void SetDefaultValues()
    {
        WeatherTypeIndex = 0;
        TimeOfDayIndex = 0;
        WindIndex = 0;
        DefDifficulty = 1;
        OffDifficulty = 1;
        QuarterLengthIndex = 1;
        UseFatigue = true;
        UseInjuries = true;
        // Going back to the defaults also forgets the resumable match, after which
        // DoesSavedMatchExist answers false.
        MatchConfiguration = null;
    }

    // The game setup's option lists: three weathers, two times of day, three winds, four difficulties and four quarter lengths.
    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        // Built with the file-name constructor because the empty one would give DefDifficulty 0 as
        // the fallback instead of 1.
        var d = new SGD_ExhibitionSettings(fileName ?? "");
        // Bounds are the first and last index of a list: three weathers give 0 to 2. A longer list
        // needs a higher bound here.
        WeatherTypeIndex = check.Within(nameof(WeatherTypeIndex), WeatherTypeIndex, 0, 2, d.WeatherTypeIndex);
        TimeOfDayIndex = check.Within(nameof(TimeOfDayIndex), TimeOfDayIndex, 0, 1, d.TimeOfDayIndex);
        WindIndex = check.Within(nameof(WindIndex), WindIndex, 0, 2, d.WindIndex);
        DefDifficulty = check.Within(nameof(DefDifficulty), DefDifficulty, 0, 3, d.DefDifficulty);
        OffDifficulty = check.Within(nameof(OffDifficulty), OffDifficulty, 0, 3, d.OffDifficulty);
        QuarterLengthIndex = check.Within(nameof(QuarterLengthIndex), QuarterLengthIndex, 0, 3, d.QuarterLengthIndex);
    }

    public bool DoesSavedMatchExist() => MatchConfiguration is not null;

    /// <summary>
    /// Passing null clears the saved match.
    /// </summary>
    public void SetSavedMatchConfiguration(SavedMatchConfiguration? config) => MatchConfiguration = config;
}
