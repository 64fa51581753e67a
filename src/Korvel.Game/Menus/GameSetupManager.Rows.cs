/*
 * Applies the choices of the match settings panel. A Select method checks the index, stores it,
 * updates the row's text, sets the shared PersistentData value and then writes the franchise or
 * exhibition record. The next and previous methods only call Select with a neighbouring index, and
 * StepRow maps a section and row to them. Stadiums work differently: StadiumSetDatabase holds the
 * current one, so StepStadium moves it there and SelectStadium shows the result.
 */
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI;

namespace Korvel.Menus;

// The rows of the settings panel: each choice goes to the shared match state and to the mode's record at once.
public sealed partial class GameSetupManager
{
    /// <summary>
    /// A row that was not built is skipped, so the setting still takes effect without its text. The
    /// index must already have passed Inside.
    /// </summary>
    private void ShowValue(int section, int row, string[] options, int index)
    {
        if (rows[section].Length > row) rows[section][row].Value.Value = options[index];
    }

    /// <summary>
    /// This check is what stops stepping at both ends: from the last of four options, next asks for
    /// index 4, which is refused, and the setting stays at 3 instead of wrapping.
    /// </summary>
    private static bool Inside(string[] options, int index) => index >= 0 && index < options.Length;

    public void SelectQuarterLength(int index)
    {
        if (!Inside(quarterLengthOptions, index)) return;
        quarterLengthIndex = index;
        ShowValue(Rules, 0, quarterLengthOptions, index);
        PersistentData.quarterLength = index;
        // The inner braces matter: without them the else would belong to the null test, and a
        // season without a franchise record would write to the exhibition record.
        if (IsSeasonMode) { if (FranchiseRecord is { } f) f.QuarterLength = index; }
        else if (Exhibition is { } e) e.QuarterLengthIndex = index;
    }

    public void SelectInjury(int index)
    {
        if (!Inside(injuryOptions, index)) return;
        injuryIndex = index;
        ShowValue(Rules, 1, injuryOptions, index);
        // Option 0 means off and any other index on, which matches the bool overload below.
        PersistentData.injuriesOn = index != 0;
        if (IsSeasonMode) { if (FranchiseRecord is { } f) f.UseInjuries = PersistentData.injuriesOn; }
        else if (Exhibition is { } e) e.UseInjuries = index != 0;
    }

    public void SelectInjury(bool use) => SelectInjury(use ? 1 : 0);

    public void SelectPlayerFatigue(int index)
    {
        if (!Inside(playerFatigueOptions, index)) return;
        playerFatigueIndex = index;
        ShowValue(Rules, 2, playerFatigueOptions, index);
        PersistentData.playerFatigueOn = index != 0;
        if (IsSeasonMode) { if (FranchiseRecord is { } f) f.UseFatigue = PersistentData.playerFatigueOn; }
        else if (Exhibition is { } e) e.UseFatigue = index != 0;
    }

    public void SelectPlayerFatigue(bool use) => SelectPlayerFatigue(use ? 1 : 0);

    public void SelectOffDifficulty(int index)
    {
        if (!Inside(offDifficultyOptions, index)) return;
        offDifficultyIndex = index;
        ShowValue(Gameplay, 0, offDifficultyOptions, index);
        // The match state gets the level looked up from the table, while the records keep the
        // plain index. DifficultyLevels therefore needs an entry for each option, in the same
        // order.
        PersistentData.offDifficulty = DifficultyLevels[index];
        if (IsSeasonMode) { if (FranchiseRecord is { } f) f.Difficulty_Offense = index; }
        else if (Exhibition is { } e) e.OffDifficulty = index;
    }

    public void SelectDefDifficulty(int index)
    {
        if (!Inside(defDifficultyOptions, index)) return;
        defDifficultyIndex = index;
        ShowValue(Gameplay, 1, defDifficultyOptions, index);
        // Offense and defense have separate options but share the one table of levels.
        PersistentData.defDifficulty = DifficultyLevels[index];
        if (IsSeasonMode) { if (FranchiseRecord is { } f) f.Difficulty_Defense = index; }
        else if (Exhibition is { } e) e.DefDifficulty = index;
    }

    // Conditions have no franchise field: they always go to the exhibition record.
    public void SelectWeatherType(int index)
    {
        if (!Inside(weatherTypeOptions, index)) return;
        weatherTypeIndex = index;
        ShowValue(StadiumSection, 1, weatherTypeOptions, index);
        // The index is cast straight to the enum, so the order of the options must follow the
        // values of WeatherType. The time of day below relies on the same match.
        PersistentData.weather = (WeatherType)index;
        if (Exhibition is { } e) e.WeatherTypeIndex = index;
    }

    public void SelectTimeOfDay(int index)
    {
        if (!Inside(timeOfDayOptions, index)) return;
        timeOfDayIndex = index;
        ShowValue(StadiumSection, 2, timeOfDayOptions, index);
        PersistentData.timeOfDay = (TimeOfDay)index;
        if (Exhibition is { } e) e.TimeOfDayIndex = index;
    }

    public void SelectWindType(int index)
    {
        if (!Inside(windTypeOptions, index)) return;
        windTypeIndex = index;
        ShowValue(StadiumSection, 3, windTypeOptions, index);
        // Wind is kept as the plain index, with no enum or table in between.
        PersistentData.windType = index;
        if (Exhibition is { } e) e.WindIndex = index;
    }

    public void SelectNextQuarterLength() => SelectQuarterLength(quarterLengthIndex + 1);

    public void SelectPrevQuarterLength() => SelectQuarterLength(quarterLengthIndex - 1);

    public void SelectNextInjury() => SelectInjury(injuryIndex + 1);

    public void SelectPrevInjury() => SelectInjury(injuryIndex - 1);

    public void SelectNextPlayerFatigue() => SelectPlayerFatigue(playerFatigueIndex + 1);

    public void SelectPrevPlayerFatigue() => SelectPlayerFatigue(playerFatigueIndex - 1);

    public void SelectNextOffDifficulty() => SelectOffDifficulty(offDifficultyIndex + 1);

    public void SelectPrevOffDifficulty() => SelectOffDifficulty(offDifficultyIndex - 1);

    public void SelectNextDefDifficulty() => SelectDefDifficulty(defDifficultyIndex + 1);

    public void SelectPrevDefDifficulty() => SelectDefDifficulty(defDifficultyIndex - 1);

    public void SelectNextWeather() => SelectWeatherType(weatherTypeIndex + 1);

    public void SelectPrevWeather() => SelectWeatherType(weatherTypeIndex - 1);

    public void SelectNextTimeOfDay() => SelectTimeOfDay(timeOfDayIndex + 1);

    public void SelectPrevTimeOfDay() => SelectTimeOfDay(timeOfDayIndex - 1);

    public void SelectNextWind() => SelectWindType(windTypeIndex + 1);

    public void SelectPrevWind() => SelectWindType(windTypeIndex - 1);

    public void SelectNextStadium() => StepStadium(true);

    public void SelectPrevStadium() => StepStadium(false);

    /// <summary>
    /// Unlike the other rows this has no index of its own to check; what follows the last stadium
    /// is up to the database.
    /// </summary>
    private void StepStadium(bool next)
    {
        // The old preview must be released before SelectStadium, which replaces
        // PersistentData.stadiumSet and with it the reference to the old stadium.
        PersistentData.stadiumSet?.ReleasePreviewImage();
        if (StadiumSetDatabase.GetTotalStadiums() == 0) return;
        if (next) StadiumSetDatabase.SetNextStadium();
        else StadiumSetDatabase.SetPrevStadium();
        // Set only by a step of the row, so a direct call to SelectStadium shows the stadium
        // without marking a change.
        stadiumHasChanged = true;
        SelectStadium();
    }

    public void SelectStadium()
    {
        // The pattern rejects a null list as well as an empty one.
        if (StadiumSetDatabase.stadiumList is not { Count: > 0 }) return;
        var stadium = StadiumSetDatabase.GetStadiumData();
        PersistentData.stadiumSet = stadium;
        if (rows[StadiumSection].Length > 0) rows[StadiumSection][0].Value.Value = stadium.homeTeamStadium.ToUpperInvariant();
        // With a randomized stadium the name row is still filled, but the picture and details are
        // cleared, and the return keeps the preview from being loaded.
        if (StadiumSetDatabase.IsRandomized)
        {
            if (stadiumPreview_Img is not null) stadiumPreview_Img.Enabled = false;
            if (stadiumInformation_Txt is not null) stadiumInformation_Txt.Value = "";
            return;
        }
        if (stadiumPreview_Img is not null)
        {
            stadiumPreview_Img.Sprite = stadium.LoadPreviewImage();
            // Without a picture the image is switched off, and it is switched on again here after
            // a randomized choice had hidden it.
            stadiumPreview_Img.Enabled = stadiumPreview_Img.Sprite is not null;
        }
        if (stadiumInformation_Txt is not null)
            stadiumInformation_Txt.Value = stadium.stadiumName + "\n" + stadium.stadiumLocation + "\nCapacity: " + stadium.capacity;
    }

    /// <summary>A sideways step of a row (1 next, -1 previous) of the section in view.</summary>
    public void StepRow(int section, int row, int step)
    {
        // Only the sign counts: a step of 0 or less goes back.
        bool next = step > 0;
        // The row numbers must agree with those passed to ShowValue in the Select methods. A pair
        // not listed changes nothing.
        switch (section, row)
        {
            case (Rules, 0): if (next) SelectNextQuarterLength(); else SelectPrevQuarterLength(); break;
            case (Rules, 1): if (next) SelectNextInjury(); else SelectPrevInjury(); break;
            case (Rules, 2): if (next) SelectNextPlayerFatigue(); else SelectPrevPlayerFatigue(); break;
            case (Gameplay, 0): if (next) SelectNextOffDifficulty(); else SelectPrevOffDifficulty(); break;
            case (Gameplay, 1): if (next) SelectNextDefDifficulty(); else SelectPrevDefDifficulty(); break;
            case (StadiumSection, 0): if (next) SelectNextStadium(); else SelectPrevStadium(); break;
            case (StadiumSection, 1): if (next) SelectNextWeather(); else SelectPrevWeather(); break;
            case (StadiumSection, 2): if (next) SelectNextTimeOfDay(); else SelectPrevTimeOfDay(); break;
            case (StadiumSection, 3): if (next) SelectNextWind(); else SelectPrevWind(); break;
        }
        // Plays after each call, including one refused at the end of the options.
        InterfaceSounds.PlayButtonToggle();
    }
}
