/*
 * Checks the roster editor: its sorted player list, personal details, ratings and the actions that
 * replace a whole roster. The constructor opens the suite on a stock team, and tests enter the
 * editor through the suite's menu. The list holds roster slot numbers, and the chosen one sets the
 * active player that the edit methods change directly. An edit raises the editor's own change
 * flag, and leaving the player section passes it on to the suite's static flag, which marks the
 * team for saving.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class PlayerEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly PlayerEditor editor;

    public PlayerEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_CHICAGO");
        editor = suite.playerEditor!;
    }

    public void Dispose() => session.Dispose();

    private TeamData Team => suite.selectedTeamData!;

    private string WarningText() => factory.GetInstance_WarningWindowManager()!.message_Txt!.Value;

    /// <summary>
    /// The list opens on quarterbacks with its first line active, so this returns the best-rated
    /// one. The object belongs to the live roster, which lets tests set a starting value on it and
    /// read the result back.
    /// </summary>
    private PlayerData OpenFirstQuarterback(bool ratings = false)
    {
        suite.Select_EditRoster();
        session.Step(5);
        if (ratings) editor.ShowEditAttributesSection();
        else editor.ShowEditPersonalInformationSection();
        return editor.activePlayer!;
    }

    [Fact]
    public void The_list_shows_one_position_best_first_with_ties_keeping_roster_order()
    {
        suite.Select_EditRoster();
        var overall = editor.sortedPlayers.Select(s => Team.GetPlayer(s)!.GetOverall()).ToArray();
        Assert.NotEmpty(overall);
        Assert.All(editor.sortedPlayers, s => Assert.Equal(Position.QB, Team.GetPlayer(s)!.PlayerPosition));
        Assert.Equal(overall.OrderByDescending(o => o), overall);
        // The comparison above sees only the ratings, so ties need this check: of two equal
        // neighbours, the one with the lower roster slot comes first.
        for (int i = 1; i < overall.Length; i++)
            if (overall[i] == overall[i - 1]) Assert.True(editor.sortedPlayers[i] > editor.sortedPlayers[i - 1]);
        Assert.Equal(Team.GetPlayer(editor.sortedPlayers[0]), editor.activePlayer);
        Assert.Equal("OVR", editor.categoryHeaders[0].Value);
    }

    /// <summary>
    /// With no key pressed, the first line is already the highlighted one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]      // three quarterbacks: the last line holds
    public void With_the_keyboard_the_player_the_keys_are_on_is_the_line_drawn_highlighted(int downs, int line)
    {
        var keys = Korvel.Engine.Input.InputSystem.UseScript();
        var title = Korvel.Input.ControllerManagerTitle.self!;
        title.usingController = title.wasUsingController = true;
        session.Step(20);                                   // the dashboard settles, as a player reaches it
        suite.Select_EditRoster();
        session.Step(20);
        for (int i = 0; i < downs; i++)
        {
            keys.KeyDown(Korvel.Engine.Input.KeyCode.DownArrow);
            session.Step();
            keys.KeyUp(Korvel.Engine.Input.KeyCode.DownArrow);
            session.Step(20);
        }
        Assert.Equal(line, editor.selectedLineIndex);
        // playersInList is the index of the last filled line, not a count, so one is added to take
        // in the whole list. It is -1 when the list is empty.
        var shown = editor.playerLines.Take(editor.playersInList + 1)
            .Select(l => l.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style3>()!.isHighlighted);
        Assert.Equal(Enumerable.Range(0, editor.playersInList + 1).Select(i => i == line), shown);
    }

    [Fact]
    public void Every_roster_slot_fits_in_the_list_when_a_whole_roster_plays_one_position()
    {
        // A roster may have empty slots. They are skipped here, and the filled ones are counted
        // separately below.
        for (int slot = 0; slot < PlayerEditor.RosterSlots; slot++)
            if (Team.GetPlayer(slot) is { } p) p.PlayerPosition = Position.WR;
        int filled = Enumerable.Range(0, PlayerEditor.RosterSlots).Count(s => Team.GetPlayer(s) is not null);
        suite.Select_EditRoster();
        // Setting the index does not redraw anything, so FillList has to be called after it.
        editor.activePositionIndex = TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(Position.WR);
        editor.FillList();
        Assert.Equal(filled - 1, editor.playersInList);
        // Lines without a player carry a negative index, so this counts the lines in use.
        Assert.Equal(filled, editor.playerLines.Count(l => l.GetPlayerIndex() >= 0));
        editor.SelectLine(editor.playersInList);
        Assert.Equal(editor.playersInList, editor.selectedLineIndex);
        // A line past the last player is ignored, and the selection stays where it was.
        editor.SelectLine(editor.playersInList + 1);
        Assert.Equal(editor.playersInList, editor.selectedLineIndex);
    }

    [Fact]
    public void Positions_wrap_and_an_empty_position_leaves_the_card_as_it_was()
    {
        suite.Select_EditRoster();
        // Quarterback is the first position, so stepping back wraps round to the last, P, and
        // stepping forward returns.
        editor.ShowPrevPosition();
        Assert.Equal(Position.P, editor.filterPosition);
        editor.ShowNextPosition();
        Assert.Equal(Position.QB, editor.filterPosition);
        var shown = editor.activePlayer;
        // Moves the fullbacks to another position so that the filter at index 2 finds nobody.
        for (int slot = 0; slot < PlayerEditor.RosterSlots; slot++)
            if (Team.GetPlayer(slot) is { PlayerPosition: Position.FB } p) p.PlayerPosition = Position.RB;
        editor.activePositionIndex = 2;
        editor.FillList();
        Assert.Equal(-1, editor.playersInList);
        // With no first line to choose, the earlier player stays active instead of becoming null.
        Assert.Same(shown, editor.activePlayer);
    }

    /// <summary>
    /// Weight is held between 150 and 500, so 999 is stored as 500 and 90 as 150.
    /// </summary>
    [Theory]
    [InlineData(KeyboardEditFields.Number, "7", 7)]
    [InlineData(KeyboardEditFields.Number, "99", 99)]
    [InlineData(KeyboardEditFields.Weight, "999", 500)]
    [InlineData(KeyboardEditFields.Weight, "90", 150)]
    [InlineData(KeyboardEditFields.Weight, "240", 240)]
    public void Typed_numbers_are_clamped_to_their_range(KeyboardEditFields field, string typed, int stored)
    {
        var player = OpenFirstQuarterback();
        // This field decides which property the accepted text goes to. Setting it by hand stands
        // in for opening the keyboard from that item.
        editor.currentKeyboardEditField = field;
        editor.OnScreenKeyboardTextAccepted(typed);
        Assert.Equal(stored, field == KeyboardEditFields.Number ? player.Number : player.Weight);
        Assert.True(editor.wereChangesMade);
    }

    [Fact]
    public void Names_come_from_the_keyboard_within_its_limits_and_a_blank_name_keeps_the_old_one()
    {
        var player = OpenFirstQuarterback();
        editor.EditFirstName();
        var keyboard = factory.GetInstance_OnScreenKeyboard()!;
        // Names allow 15 characters and no digits, while the shirt number below allows two digits
        // and no letters.
        Assert.Equal((15, false, true), (keyboard.maxCharacters, keyboard.allowNumberInput, keyboard.allowNonNumberInput));
        foreach (var c in "Jo") keyboard.AddCharacter(c.ToString());
        keyboard.Accept();
        Assert.Equal("Jo", player.FirstName);
        editor.currentKeyboardEditField = KeyboardEditFields.LastName;
        string last = player.LastName!;
        // Three spaces are not an empty string, so the blank test has to look past whitespace.
        editor.OnScreenKeyboardTextAccepted("   ");
        Assert.Equal(last, player.LastName);
        editor.EditNumber();
        keyboard = factory.GetInstance_OnScreenKeyboard()!;
        Assert.Equal((2, true, false), (keyboard.maxCharacters, keyboard.allowNumberInput, keyboard.allowNonNumberInput));
    }

    /// <summary>
    /// Covers both ends of age 18 to 50, height 60 to 96 and skin 1 to 5, with one step inside each
    /// range. At a limit the expected value equals the start.
    /// </summary>
    public static TheoryData<string, int, int, int> Steps => new()
    {
        // item, start, after the step, which way
        { "age", 50, 50, +1 }, { "age", 18, 18, -1 }, { "age", 30, 31, +1 },
        { "height", 60, 60, -1 }, { "height", 96, 96, +1 }, { "height", 70, 69, -1 },
        { "skin", 5, 5, +1 }, { "skin", 1, 1, -1 }, { "skin", 3, 4, +1 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Stepped_values_stop_at_their_limits(string item, int start, int expected, int direction)
    {
        // Each switch arm pairs a property's getter and setter with the editor's two step methods,
        // so one test body serves the three items.
        var p = OpenFirstQuarterback();
        (Func<int> get, Action<int> set, Action up, Action down) = item switch
        {
            "age" => (() => p.Age, v => p.Age = v, editor.SetNextAge, editor.SetPreviousAge),
            "height" => (() => p.Height, v => p.Height = v, editor.SetNextHeight, editor.SetPreviousHeight),
            _ => ((Func<int>)(() => p.SkinColor), (Action<int>)(v => p.SkinColor = v), (Action)editor.SetNextSkinColor, (Action)editor.SetPreviousSkinColor),
        };
        set(start);
        // The start value was written straight to the player. Clearing the flag here means that
        // only the step can raise it.
        editor.wereChangesMade = false;
        (direction > 0 ? up : down)();
        Assert.Equal(expected, get());
        // A step stopped by a limit changes nothing and must not mark the player as changed.
        Assert.Equal(expected != start, editor.wereChangesMade);
    }

    [Fact]
    public void A_skin_colour_with_fewer_portraits_brings_the_portrait_number_down_to_its_count()
    {
        var p = OpenFirstQuarterback();
        (p.SkinColor, p.Weight, p.PortraitID) = (1, 200, 150);
        // Portrait 150 is beyond what skin colour 2 offers, so the number drops to that colour's
        // count, which is its last portrait.
        editor.SetNextSkinColor();
        Assert.Equal(2, p.SkinColor);
        Assert.Equal(PortraitManager.GetNumberOfPortaitsAvailable(2, 0), p.PortraitID);
        // Already at the last portrait, the step stays there and does not wrap to the first.
        editor.SetNextPortrait();
        Assert.Equal(PortraitManager.GetNumberOfPortaitsAvailable(2, 0), p.PortraitID);
    }

    /// <summary>
    /// The item indexes the Ratings table and the value texts alike. 95 + 10 is cut to 99, and 5 -
    /// 10 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 95, 10, 99)]
    [InlineData(0, 5, -10, 1)]
    [InlineData(4, 50, 1, 51)]
    [InlineData(19, 50, -1, 49)]
    public void Ratings_move_by_the_amount_and_stay_between_1_and_99(int item, int start, int amount, int expected)
    {
        var p = OpenFirstQuarterback(ratings: true);
        PlayerEditor.Ratings[item].Set(p, start);
        editor.SelectAttributeItem(item);
        if (amount > 0) editor.IncreaseSelectedAttribute(amount);
        else editor.DecreaseSelectedAttribute(amount);
        Assert.Equal(expected, PlayerEditor.Ratings[item].Get(p));
        Assert.Equal(expected.ToString(), editor.attribute_Txts[item]!.Value);
    }

    [Fact]
    public void Visor_and_sleeves_toggle_and_show_on_or_off()
    {
        var p = OpenFirstQuarterback();
        // A stored 7 counts as off, since toggling it gives 1 and not 0.
        p.Visor = 7;
        editor.ToggleVisor();
        Assert.Equal(1, p.Visor);
        Assert.Equal("ON", editor.personalValue_Txts[9]!.Value);
        editor.SelectPersonalInfoItem(10);
        p.Sleeves = 1;
        // The sleeves item has two states, so a step in the false direction from 1 gives 0.
        editor.ChangeSelectedPersonalItem(false);
        Assert.Equal(0, p.Sleeves);
        Assert.Equal("OFF", editor.personalValue_Txts[10]!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_player_section_saves_only_after_a_change(bool change)
    {
        OpenFirstQuarterback(ratings: true);
        if (change) editor.ChangeSpeed(1);
        // Leaving takes two steps: the first closes the player section and keeps the list open,
        // the second returns to the dashboard. The change is passed on in the first.
        editor.ReturnToPreviousMenu();
        Assert.Equal(change, TeamSuiteManager.wereChangesMadeToSelectedTeam);
        Assert.False(editor.IsPlayerSectionOpen());
        Assert.True(editor.IsVisible());
        editor.ReturnToPreviousMenu();
        session.Step(20);
        Assert.False(editor.IsVisible());
        Assert.True(suite.IsDashboardVisible());
    }

    [Fact]
    public void A_random_roster_replaces_the_players_and_restoring_reads_the_built_in_roster_again()
    {
        suite.Select_EditRoster();
        // Taken before the roster is replaced, as it serves both checks: the name must differ
        // after randomising and match again after restoring.
        string first = Team.GetPlayer(0)!.FullName;
        editor.ShowCreateRandomTeamWindow();
        session.Step(2);
        Assert.True(editor.IsCreateRandomTeamWindowVisible());
        editor.CreateRandomTeam();
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        Assert.NotEqual(first, Team.GetPlayer(0)!.FullName);
        editor.ShowRestoreTeamToDefaultWindow();
        session.Step(2);
        Assert.True(editor.IsRestoreTeamToDefaultWindowVisible());
        editor.RestoreTeamToDefault();
        Assert.Equal(first, Team.GetPlayer(0)!.FullName);
    }

    /// <summary>
    /// User and mod teams are refused a restore. In franchise mode even a stock team is refused
    /// both actions.
    /// </summary>
    [Theory]
    [InlineData("USER_12", false, "restore", PlayerEditor.UserTeamRefusal)]
    [InlineData("MOD_TEAM", false, "restore", PlayerEditor.UserTeamRefusal)]
    [InlineData("DEFAULT_CHICAGO", true, "restore", PlayerEditor.FranchiseRefusal)]
    [InlineData("DEFAULT_CHICAGO", true, "random", PlayerEditor.FranchiseRefusal)]
    [InlineData("MOD_TEAM", false, "open", TeamSuiteManager.RosterRefusal)]
    public void Whole_roster_actions_and_mod_rosters_are_refused_by_team_kind(string teamID, bool franchise, string action, string warning)
    {
        suite.Select_EditRoster();
        // The ID is changed with the roster already open, so the refusals depend on a check made
        // when the action is asked for.
        Team.TeamID = teamID;
        TeamSuiteManager.loadFranchiseModeTeams = franchise;
        switch (action)
        {
            case "restore": editor.ShowRestoreTeamToDefaultWindow(); break;
            case "random": editor.ShowCreateRandomTeamWindow(); break;
            // Opening is refused at the door, so the editor has to be left and entered again under
            // the new ID.
            default: editor.ReturnToPreviousMenu(); session.Step(20); suite.Select_EditRoster(); session.Step(20); break;
        }
        Assert.Equal(warning, WarningText());
        Assert.False(editor.IsCreateRandomTeamWindowVisible() || editor.IsRestoreTeamToDefaultWindowVisible());
        // The other refusals leave the user in the editor, so visibility is tested for this action
        // alone.
        if (action == "open") Assert.False(editor.IsVisible());
    }
}
