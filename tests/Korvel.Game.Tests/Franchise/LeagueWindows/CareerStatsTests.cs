/*
 * Tests the career statistics window: reading shown texts back as numbers, the opening category,
 * the order of season lines, the ring of categories and control by pad. Open loads the career
 * scene and returns the visible window; tests then call it directly or send input through the
 * script, and read its lines. Years reduces the listed lines to their years, which is how most
 * order checks are made. A test may also change the franchise record or a player's seasons, and
 * must then call ShowWindow again for the lines to follow.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The career window: season lines in list order, sorting by the shown texts, categories, pad moves and Back.</summary>
public sealed class CareerStatsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the session exists before the scripted input
    /// is put in place.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    /// <summary>
    /// Kept from before the test body runs, so that Dispose can undo the German culture one test
    /// sets and later tests do not inherit it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        session.Dispose();
    }

    /// <summary>
    /// The same mark can mean opposite things: in German "3.472" is 3472 while "8,3" is 8.3. A
    /// percent sign is dropped, with or without a space before it, and an empty text or a lone dash
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData("3,472", "en-US", 3472f)]
    [InlineData("3.472", "de-DE", 3472f)]
    [InlineData("8,3", "de-DE", 8.3f)]
    [InlineData("3\u202F472", "fr-FR", 3472f)]
    [InlineData("58%", "en-US", 58f)]
    [InlineData("58 %", "fr-FR", 58f)]
    [InlineData("", "en-US", 0f)]
    [InlineData("-", "en-US", 0f)]
    public void Shown_statistics_read_back_as_numbers_in_the_culture_that_wrote_them(string shown, string cultureName, float expected) =>
        Assert.Equal(expected, CareerStatsLine.ParseShown(shown, CultureInfo.GetCultureInfo(cultureName)), 3);

    /// <summary>
    /// The kicker opens on Defense, as the cornerback does, and not on the kicking category.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, StatCategory.Passing)]
    [InlineData(Position.RB, StatCategory.Rushing)]
    [InlineData(Position.FB, StatCategory.Rushing)]
    [InlineData(Position.WR, StatCategory.Receiving)]
    [InlineData(Position.TE, StatCategory.Receiving)]
    [InlineData(Position.K, StatCategory.Defense)]
    [InlineData(Position.CB, StatCategory.Defense)]
    public void The_window_opens_on_the_category_of_the_position(Position position, StatCategory expected) =>
        Assert.Equal(expected, CareerStatsManager.OpeningCategory(position));

    /// <summary>
    /// Visibility is asserted here, so a scene that fails to show its window is reported at the
    /// start and not by a later, less clear assertion.
    /// </summary>
    private CareerStatsManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.CareerName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_CareerStats()!;
        Assert.True(window.IsVisible());
        return window;
    }

    /// <summary>
    /// Take stops at yearsInList because the lines after it are hidden and need not hold a year
    /// that int.Parse can read.
    /// </summary>
    private static int[] Years(CareerStatsManager window) =>
        window.playerStatLines.Take(window.yearsInList).Select(l => int.Parse(l.year_Txt!.Value, CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void A_veteran_lists_his_finished_seasons_oldest_first_and_the_running_one_last_until_the_season_column_flips()
    {
        var window = Open();
        var player = LeagueScenes.Veteran(FranchiseManager.self!.userTeamData)!;
        int year = player.CurrentSeasonStats!.StatYear;
        Assert.Equal(("PASSING", 0, false), (window.currentStatCategory_Txt!.Value, window.selectedCategoryIndex, window.sortingDescOrder));
        Assert.Equal(new[] { year - 3, year - 2, year - 1, year }, Years(window));
        Assert.Equal(new[] { "1", "2", "3", "4" }, window.playerStatLines.Take(4).Select(l => l.categories_Txt[0].Value));
        // Text column 0 holds the season's number, so statistics are shifted by one: index 4
        // appears in column 5, under YDS.
        Assert.Equal(player.CurrentSeasonStats.GetStatByIndex(4), window.playerStatLines[3].categories_Txt[5].Value);
        Assert.All(window.playerStatLines.Skip(4), l => Assert.False(l.statLineContainer_GO!.ActiveSelf));
        Assert.Equal(new[] { "YEAR", "RAT", "COM", "ATT", "PER", "YDS", "TDS", "INT", "AVG", "LNG" }, window.categoryHeaders_Txt.Select(h => h.Value));

        // Column 0 is already the sorted one, so choosing it again turns ascending into
        // descending.
        window.SelectStatCategory(0);
        Assert.Equal(new[] { year, year - 1, year - 2, year - 3 }, Years(window));

        // Rushing has six columns: the later headings are hidden.
        window.SelectNextStatCategory();
        Assert.Equal("RUSHING", window.currentStatCategory_Txt.Value);
        // The YEAR heading and six rushing columns make seven.
        Assert.Equal(7, window.categoryHeaders_Txt.Count(h => h.GameObject.ActiveSelf));
        Assert.Equal("", window.playerStatLines[0].categories_Txt[7].Value);
    }

    [Fact]
    public void Sorting_a_column_reads_its_texts_in_the_culture_that_wrote_them()
    {
        // The culture must be set before Open, since the window writes its texts while it is being
        // filled.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var window = Open();
        var player = LeagueScenes.Veteran(FranchiseManager.self!.userTeamData)!;
        // A newly chosen column sorts in descending order first; choosing it a second time below
        // reverses it.
        window.SelectStatCategory(5);
        Assert.True(window.sortingDescOrder);
        var byYards = new[] { player.CurrentSeasonStats! }.Concat(player.CareerStats!).OrderByDescending(s => s.QBPassYards).Select(s => s.StatYear);
        Assert.Equal(byYards, Years(window));
        // Thousands show with the culture's separator and still sort above hundreds.
        Assert.Contains(".", window.playerStatLines[0].categories_Txt[5].Value);
        // The maximum is taken over finished seasons only, so this also expects the running
        // season's yards not to exceed it.
        Assert.Equal(player.CareerStats!.Max(s => s.QBPassYards), window.playerStatLines[0].GetValueInTextBox(5));
        window.SelectStatCategory(5);
        Assert.Equal(byYards.Reverse(), Years(window));
    }

    [Fact]
    public void Categories_turn_in_a_ring_and_seasons_follow_the_season_state()
    {
        var window = Open();
        var manager = FranchiseManager.self!;
        var player = LeagueScenes.Veteran(manager.userTeamData)!;
        var order = new List<string>();
        // The window opens on PASSING, so six steps visit the five other categories and come back
        // to it.
        for (int i = 0; i < 6; i++)
        {
            window.SelectNextStatCategory();
            order.Add(window.currentStatCategory_Txt!.Value);
        }
        Assert.Equal(new[] { "RUSHING", "RECEIVING", "DEFENSE", "RETURNS", "KICKING", "PASSING" }, order);
        window.SelectPreviousStatCategory();
        Assert.Equal("KICKING", window.currentStatCategory_Txt!.Value);

        // A rookie without career lists gets them and shows his running season as season 1.
        var rookie = manager.userTeamData!.GetPlayer(30)!;
        rookie.CareerStats = null;
        window.ShowWindow(rookie, manager.userTeamData, FranchiseWindow.PlayerStatsWindow);
        Assert.NotNull(rookie.CareerStats);
        Assert.Equal((1, "1"), (window.yearsInList, window.playerStatLines[0].categories_Txt[0].Value));

        // More seasons than lines: the running season and the oldest finished ones.
        for (int y = 0; y < 30; y++) rookie.CareerStats!.Add(new PlayerStats(1990 + y, "OLD"));
        window.ShowWindow(rookie, manager.userTeamData, FranchiseWindow.PlayerStatsWindow);
        Assert.Equal(window.playerStatLines.Length, window.yearsInList);
        // The last line is the running season, so the one before it is the newest finished season
        // that fits. With 16 lines, 15 finished seasons fit, 1990 to 2004, and 1990 + 16 - 2 is
        // 2004.
        Assert.Equal(1990 + window.playerStatLines.Length - 2, Years(window)[^2]);

        // Once the season is over the running line is no longer listed apart.
        var f = manager.franchiseData;
        // This is the first week after the playoffs: with 14 season weeks and 3 playoff weeks it
        // would be 18.
        f.currentWeek = f.NumberOfWeeksInSeason + f.NumberOfWeeksInPlayoffs + 1;
        window.ShowWindow(player, manager.userTeamData, FranchiseWindow.PlayerStatsWindow);
        Assert.Equal(LeagueScenes.VeteranSeasons, window.yearsInList);
        // With no finished seasons and the running one no longer listed, nothing is left to
        // select, so the index is -1 and not 0.
        rookie.CareerStats!.Clear();
        window.ShowWindow(rookie, manager.userTeamData, FranchiseWindow.PlayerStatsWindow);
        Assert.Equal((0, -1), (window.yearsInList, window.selectedLineIndex));
        Assert.All(window.playerStatLines, l => Assert.False(l.statLineContainer_GO!.ActiveSelf));
    }

    /// <summary>
    /// The button is down for one frame and up for two, so pressing it twice in a row gives two
    /// separate presses.
    /// </summary>
    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }

    [Fact]
    public void The_pad_moves_lines_and_columns_with_a_pause_flips_the_order_and_back_returns_to_the_statistics_tab()
    {
        var window = Open();
        var manager = FranchiseManager.self!;
        var rookie = manager.userTeamData!.GetPlayer(30)!;
        rookie.CreateCareerStats();
        for (int y = 0; y < 12; y++) rookie.CareerStats!.Add(new PlayerStats(2000 + y, "OLD"));
        window.ShowWindow(rookie, manager.userTeamData, FranchiseWindow.PlayerStatsWindow);
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        Press(GamepadButton.LeftStickButton);
        ControllerManagerTitle.self!.usingController = true;

        script.SetLeftStick(0, new Vector2(0f, -1f));
        session.Step();
        // The push moves one line at once and clears allowMove, which holds back the next move
        // until the pause is over.
        Assert.Equal((1, false), (window.selectedLineIndex, window.allowMove));
        for (int i = 0; i < 8; i++)
        {
            script.SetLeftStick(0, Vector2.Zero);
            session.Step(15);
            script.SetLeftStick(0, new Vector2(0f, -1f));
            session.Step();
        }
        script.SetLeftStick(0, Vector2.Zero);
        Assert.Equal(9, window.selectedLineIndex);
        Assert.Equal(83f * (9 - 4), window.listScrollContents!.AnchoredPosition.Y);

        session.Step(15);
        script.SetLeftStick(0, new Vector2(1f, 0f));
        session.Step();
        script.SetLeftStick(0, Vector2.Zero);
        // Moving sideways selects the next column and sorts it at once, descending as with a
        // click.
        Assert.Equal((1, true), (window.selectedCategoryIndex, window.sortingDescOrder));
        Press(GamepadButton.Action3);
        Assert.False(window.sortingDescOrder);
        var opened = CareerStatsManager.OpeningCategory(rookie.PlayerPosition);
        var ring = CareerStatsManager.CategoryCycle;
        Press(GamepadButton.RightBumper);
        // The remainder closes the ring: from the last of six entries, (5 + 1) % 6 is 0.
        Assert.Equal(ring[(Array.IndexOf(ring, opened) + 1) % ring.Length], window.statCategory);
        Press(GamepadButton.LeftBumper);
        Press(GamepadButton.LeftBumper);
        // One step right and two left end one before the opening category. The length is added
        // before taking 1 away so that the index cannot go negative: from 0, (0 + 6 - 1) % 6 is 5.
        Assert.Equal(ring[(Array.IndexOf(ring, opened) + ring.Length - 1) % ring.Length], window.statCategory);

        // A click on a line makes it the active one; past the last season nothing happens.
        window.playerStatLines[3].selector_Btn!.OnClick.Invoke();
        Assert.Equal(3, window.selectedLineIndex);
        window.playerStatLines[15].selector_Btn!.OnClick.Invoke();
        Assert.Equal(3, window.selectedLineIndex);

        manager.ReturnToPreviousMenu();
        session.Step(3);
        // Going back removes the window's instance and does not merely hide it, so its existence
        // is checked, after three frames for the change to take effect.
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_CareerStats());
        Assert.True(manager.franchiseTabsManager!.IsStatsTabVisible());
    }
}
