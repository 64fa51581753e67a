/*
 * Checks the window in which a match is set up: each choice must reach both the static match state
 * in PersistentData and the saved settings. Window prepares the rig and the manager, and each test
 * disposes the rig itself. The tests call the selection methods directly and read the result at
 * once; only the last one opens the panel and steps frames, because it needs pointer and key
 * input. Stadium tests load the stadium database before they choose an index.
 */
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Tests.Menus;

public class GameSetupTests
{
    private static (MenuRig rig, GameSetupManager window) Window(GameType type = GameType.QuickMatch)
    {
        var rig = new MenuRig();
        TitleScene.EnsureCrossSceneObjects();
        rig.Session.Step();
        // Set before the window is fetched, so that it finds the right kind of game from the
        // start. The type also decides which record receives the difficulty.
        PersistentData.gameType = type;
        // Season games write their difficulty into this record, so one is created if the rig has
        // none.
        rig.Saves.franchiseData ??= new SGD_FranchiseData();
        var window = rig.Factory.GetInstance_GameSetup()!;
        return (rig, window);
    }

    /// <summary>
    /// Each row holds a selection, a reader and expected value for the match state, then the same
    /// for the saved record. Readers are functions because they must run after the selection. The
    /// two values can differ, as the record keeps the list index: offensive difficulty 3 becomes 1
    /// in the match state but is stored as 3, and defensive difficulty 0 becomes 10 but is stored
    /// as 0.
    /// </summary>
    public static TheoryData<Action<GameSetupManager>, Func<object>, object, Func<SGD_ExhibitionSettings, object>, object> Rows => new()
    {
        { w => w.SelectQuarterLength(3), () => PersistentData.quarterLength, 3, e => e.QuarterLengthIndex, 3 },
        { w => w.SelectInjury(0), () => PersistentData.injuriesOn, false, e => e.UseInjuries, false },
        { w => w.SelectPlayerFatigue(false), () => PersistentData.playerFatigueOn, false, e => e.UseFatigue, false },
        { w => w.SelectOffDifficulty(3), () => PersistentData.offDifficulty, 1, e => e.OffDifficulty, 3 },
        { w => w.SelectDefDifficulty(0), () => PersistentData.defDifficulty, 10, e => e.DefDifficulty, 0 },
        { w => w.SelectWeatherType(2), () => PersistentData.weather, WeatherType.Snow, e => e.WeatherTypeIndex, 2 },
        { w => w.SelectTimeOfDay(1), () => PersistentData.timeOfDay, TimeOfDay.Night, e => e.TimeOfDayIndex, 1 },
        { w => w.SelectWindType(2), () => PersistentData.windType, 2, e => e.WindIndex, 2 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_writes_the_match_state_and_the_exhibition_record_at_once(Action<GameSetupManager> select, Func<object> state, object expected, Func<SGD_ExhibitionSettings, object> record, object stored)
    {
        var (rig, window) = Window();
        using (rig)
        {
            select(window);
            Assert.Equal(expected, state());
            Assert.Equal(stored, record(rig.Saves.exhibitionSettings));
        }
    }

    [Fact]
    public void Past_either_end_of_a_list_nothing_changes_or_is_written()
    {
        var (rig, window) = Window();
        using (rig)
        {
            window.SelectQuarterLength(3);
            // Index 3 is the last entry, so the step forward must leave it alone instead of
            // wrapping as the stadium list does.
            window.SelectNextQuarterLength();
            Assert.Equal(3, window.quarterLengthIndex);
            window.SelectWindType(0);
            // Changed behind the window's back, which still stands at 0. If stepping below the
            // first entry wrote anything, this 1 would be overwritten.
            rig.Saves.exhibitionSettings.WindIndex = 1;
            window.SelectPrevWind();
            Assert.Equal(1, rig.Saves.exhibitionSettings.WindIndex);
        }
    }

    [Fact]
    public void In_a_franchise_game_a_difficulty_goes_to_the_franchise_record_and_conditions_to_the_exhibition_one()
    {
        var (rig, window) = Window(GameType.SeasonMode);
        using (rig)
        {
            // Remembered because the exhibition record must keep its own difficulty while the
            // franchise record takes the 2. The weather, by contrast, goes to the exhibition
            // record even in a season game.
            int before = rig.Saves.exhibitionSettings.OffDifficulty;
            window.SelectOffDifficulty(2);
            window.SelectWeatherType(1);
            Assert.Equal(2, rig.Saves.franchiseData.Difficulty_Offense);
            Assert.Equal(before, rig.Saves.exhibitionSettings.OffDifficulty);
            Assert.Equal(1, rig.Saves.exhibitionSettings.WeatherTypeIndex);
        }
    }

    [Fact]
    public void Play_with_random_chosen_hands_the_match_a_real_stadium()
    {
        var (rig, window) = Window();
        using (rig)
        {
            bool started = false;
            // Replaces the start callback, so the test only learns that a start was requested.
            GameSetupManager.StartMatchRequested = () => started = true;
            StadiumSetDatabase.LoadDatabase();
            // The random entry is the last one in the list.
            StadiumSetDatabase.SetCurrentStadiumIndex(StadiumSetDatabase.GetTotalStadiums() - 1);
            window.SelectStadium();
            Assert.True(StadiumSetDatabase.IsRandomized);
            // Until the match starts the chosen set carries only the random entry's name.
            // StartMatch has to put a real stadium in its place, because the match needs one to
            // play in.
            Assert.Equal(StadiumSet.RandomName, PersistentData.stadiumSet!.homeTeamStadium);

            window.StartMatch();
            Assert.True(started);
            Assert.NotEqual(StadiumSet.RandomName, PersistentData.stadiumSet!.homeTeamStadium);
        }
    }

    [Fact]
    public void The_stadium_list_wraps_both_ways_through_random()
    {
        var (rig, window) = Window();
        using (rig)
        {
            StadiumSetDatabase.LoadDatabase();
            StadiumSetDatabase.SetCurrentStadiumIndex(0);
            // One step back from index 0 lands on the last entry, the random one, which has no
            // information to show. The step forward then wraps to 0.
            window.SelectPrevStadium();
            Assert.True(StadiumSetDatabase.IsRandomized);
            Assert.Equal("", window.stadiumInformation_Txt!.Value);
            window.SelectNextStadium();
            Assert.Equal(0, StadiumSetDatabase.currentIndex);
            // Only the beginning is compared, which leaves room for further details after the
            // name.
            Assert.StartsWith(PersistentData.stadiumSet!.stadiumName, window.stadiumInformation_Txt.Value);
            Assert.True(window.stadiumHasChanged);
        }
    }

    [Fact]
    public void With_the_keyboard_the_arrows_change_the_row_the_pointer_left_highlighted()
    {
        var (rig, window) = Window();
        using (rig)
        {
            // Both rows get known values before the panel opens, so the closing checks can tell
            // which of them the arrow key changed.
            window.SelectQuarterLength(1);
            window.SelectPlayerFatigue(true);
            // The window was fetched but not shown, so it is made visible and open to the pointer
            // by hand.
            window.mainWindow_CG!.Alpha = 1f;
            window.mainWindow_CG.BlocksRaycasts = true;
            window.SetSlidingWindowLocations();
            window.ShowGameSettings();
            rig.Session.Step(40);
            Assert.Equal(0, window.selectedIndex);

            // A resting pointer the sliding panel came up under: the row it is over takes the highlight.
            var fatigue = window.rows[0][2].Rect;
            // The mouse is placed in screen coordinates, so the centre of the row has to be
            // converted from its local ones first.
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(fatigue, fatigue.Rect.Center, out var at));
            rig.Script.MoveMouse(at);
            rig.Session.Step(2);
            Assert.Equal(2, window.selectedIndex);
            Assert.True(window.rows[0][2].Highlight.isHighlighted);
            Assert.False(window.rows[0][0].Highlight.isHighlighted);

            // Left turns fatigue off, and the quarter length stays at 1. Had the first row kept
            // the selection, the key would have gone to the quarter length instead.
            rig.Tap(KeyCode.LeftArrow);
            Assert.False(PersistentData.playerFatigueOn);
            Assert.Equal(1, window.quarterLengthIndex);
        }
    }
}
