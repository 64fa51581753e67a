using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Teams.DepthChartWindow;
using Korvel.Teams;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.Teams;

public class DepthChartWindowTests
{
    /// <summary>
    /// The first team passed in is the user's; the window allows substitutions for that one and not
    /// for the other. One team is enough where a test does not switch teams.
    /// </summary>
    private sealed class TwoTeamFranchise : IDepthChartFranchise
    {
        public readonly TeamData[] Teams;

        public TwoTeamFranchise(params TeamData[] teams) => Teams = teams;

        public TeamData UserTeam => Teams[0];

        /// <summary>
        /// The ids come in the order the teams were passed, without sorting, so tests pass them
        /// alphabetically to match what the member name promises.
        /// </summary>
        public IReadOnlyList<string> TeamIDMasterListAZ => Teams.Select(t => t.TeamID).ToArray();

        public int NumberOfTeamsInFranchise => Teams.Length;

        public TeamData? GetTeamData(string teamID) => Teams.FirstOrDefault(t => t.TeamID == teamID);

        /// <summary>
        /// Keeps the last value the window passed, so a test can tell whether closing asked for a
        /// save.
        /// </summary>
        public bool Saved;

        public void SetFranchiseNeedsToSave(bool needToSave) => Saved = needToSave;

        public void HideFranchiseTabs() { }

        public void ShowPersonnelTab() { }
    }

    /// <summary>
    /// Bench players land behind the 32 default slots, so the first one has roster index 32 and the
    /// second 33; the tests rely on these numbers. Adding the slot index to the last names makes
    /// the rows distinguishable. The loop expects every roster slot to be filled and would throw on
    /// an empty one.
    /// </summary>
    private static TeamData Team(string id, params PlayerData[] bench)
    {
        var roster = DepthChartFixtures.Roster(80, bench);
        for (int i = 0; i < roster.roster.Length; i++) roster.roster[i]!.LastName += " " + i;
        return new TeamData
        {
            TeamID = id,
            MainRoster = roster,
            PracticeSquad = new RosterData(15),
            TeamDepthChart = new DepthChart(roster, DefensiveScheme.FOUR_THREE),
        };
    }

    /// <summary>
    /// Owns the session, the scripted input and the open window for one test. The field
    /// initializers run before the constructor body, so session and input script exist by the time
    /// the window is built.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly ScriptedInput Script = InputSystem.UseScript();
        public readonly GUI_DepthChartWindow Window;
        public readonly TwoTeamFranchise Franchise;

        public Rig(params TeamData[] teams)
        {
            Franchise = new TwoTeamFranchise(teams);
            // The franchise is set before the window is created and shown, so that the window
            // finds its teams when it first fills the list. The steps around ShowWindow let the
            // session process the new objects.
            GUI_DepthChartWindow.franchise = Franchise;
            var factory = WindowRig.Build();
            Session.Step();
            Window = factory.GetInstance_DepthChart()!;
            Window.ShowWindow();
            Session.Step();
        }

        /// <summary>
        /// Read afresh on each use, because switching teams replaces the window's team data.
        /// </summary>
        public TeamData Shown => Window.teamData!;

        public int RowOf(int rosterIndex) => Window.playerList.IndexOf(rosterIndex);

        /// <summary>
        /// Clicks the row that shows the player now. The row is looked up on each call because a
        /// swap reorders the list; a player who is not listed gives row -1, and the indexing
        /// throws.
        /// </summary>
        public void Pick(int rosterIndex) => Window.SelectPlayer(Window.playerLines[RowOf(rosterIndex)]);

        public void Dispose()
        {
            // Clears the static so that the next test does not start with this test's teams.
            GUI_DepthChartWindow.franchise = null;
            Session.Dispose();
        }
    }

    /// <summary>
    /// Turns the position into its index in the depth chart order, which is what the window filters
    /// by. A position missing from that order would be passed on as -1.
    /// </summary>
    private static int Filter(Rig rig, Position position)
    {
        int index = TeamData.ALL_DEPTH_CHART_POSITIONS.ToList().IndexOf(position);
        rig.Window.FilterByIndex(index);
        return index;
    }

    /// <summary>
    /// The four receiver spots fill rows 0 to 3 in rank order whatever the ratings. The bench
    /// follows by rating, so 33 with 90 comes before 32 with 70.
    /// </summary>
    [Fact]
    public void Starters_lead_the_list_with_their_rank_texts_then_the_bench()
    {
        using var rig = new Rig(Team("USER_A", PlayerFixtures.Rated(Position.WR, 70), PlayerFixtures.Rated(Position.WR, 90)));
        Filter(rig, Position.WR);
        Assert.Equal(new[] { 4, 5, 6, 7 }, rig.Window.playerList.Take(4));
        Assert.Equal(new[] { "WR1", "WR2", "WR3", "WR4" }, rig.Window.playerLines.Take(4).Select(l => l.playerRank_Txt!.Value));
        Assert.Equal(33, rig.Window.playerList[4]);
        Assert.Equal("-", rig.Window.playerLines[4].playerRank_Txt!.Value);
        Assert.Equal(KorvelFootballColors.green, rig.Window.playerLines[0].statusIndicator_Img!.Color);
        Assert.Equal(KorvelFootballColors.yellow, rig.Window.playerLines[4].statusIndicator_Img!.Color);
        Assert.Equal("OVR", rig.Window.categoryHeaders[0].Value);
        Assert.Equal(TeamData.attributeAbbreviations[TeamData.GetAttributeOrder(Position.WR)![0]], rig.Window.categoryHeaders[1].Value);
        // There are more row objects than listed players; the first row past the end must be
        // switched off.
        Assert.False(rig.Window.playerLines[rig.Window.playersInList].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first pick marks a player and the second one swaps the two.
    /// </summary>
    [Fact]
    public void Picking_a_bench_receiver_then_wr1_gives_him_every_place_of_the_old_wr1()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.WR, 90));
        using var rig = new Rig(team);
        Filter(rig, Position.WR);
        var chart = team.TeamDepthChart!;
        // Counted before the swap, so that afterwards the bench player must appear in exactly as
        // many line-ups as the old first receiver did.
        var oldWr1Lineups = chart.GetPlaybookFormations().Count(l => l.Contains(4));

        rig.Pick(32);
        Assert.True(rig.Window.playerLines[rig.RowOf(32)].IsSelected());
        rig.Pick(4);

        Assert.Equal(32, chart.GetPlayerIndexOfStarter(StartingPosition.WR1));
        Assert.Equal(oldWr1Lineups, chart.GetPlaybookFormations().Count(l => l.Contains(32)));
        Assert.Equal(32, rig.Window.playerList[0]);
        // The old starter must sit below the four starter rows. The comparison also fails when he
        // has vanished from the list, as his row would then be -1.
        Assert.True(rig.RowOf(4) >= 4);
        Assert.True(rig.Window.needToSaveOnExit);
        Assert.All(rig.Window.playerLines, l => Assert.False(l.IsSelected()));
    }

    [Fact]
    public void With_the_kr_filter_a_swap_changes_only_the_kick_return_unit_and_the_unit_stays_off_the_list()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.WR, 90));
        using var rig = new Rig(team);
        Filter(rig, Position.KR);
        var chart = team.TeamDepthChart!;
        var unit = chart.kickRetPlayers;
        // Members of the unit other than the returner are kept off the list; picking one of them
        // as returner would put him into the unit twice.
        for (int slot = 0; slot < unit.Length; slot++)
            if (slot != DepthChart.ReturnerSlot) Assert.DoesNotContain(unit[slot], rig.Window.playerList);

        int returner = unit[DepthChart.ReturnerSlot];
        // The other line-ups are copied before the swap and compared pairwise by position
        // afterwards. The unit is left out by reference, which works as long as the swap writes
        // into the same array.
        var before = chart.GetPlaybookFormations().Where(l => !ReferenceEquals(l, unit)).Select(l => l.ToArray()).ToList();
        rig.Pick(32);
        rig.Pick(returner);
        Assert.Equal(32, chart.kickRetPlayers[DepthChart.ReturnerSlot]);
        var after = chart.GetPlaybookFormations().Where(l => !ReferenceEquals(l, unit)).ToList();
        for (int i = 0; i < before.Count; i++) Assert.Equal(before[i], after[i]);
    }

    /// <summary>
    /// The chart's starter lookup answers 0 for KR, and 0 is the quarterback's index, so a window
    /// relying on it would head the list with the wrong man.
    /// </summary>
    [Theory]
    [InlineData(Position.KR, "KR")]
    [InlineData(Position.PR, "PR")]
    public void The_returner_heads_his_filter_as_its_starter_not_the_quarterback(Position filter, string rank)
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.WR, 90));
        var chart = team.TeamDepthChart!;
        // The line-ups must exist before a returner can be written into them, and the write comes
        // before the Rig so that the window's list is built from it.
        chart.EnsureFormationsInitialized();
        const int returner = 32;
        (filter == Position.KR ? chart.kickRetPlayers : chart.puntRetPlayers)[DepthChart.ReturnerSlot] = returner;
        using var rig = new Rig(team);
        Filter(rig, filter);

        Assert.Equal(returner, rig.Window.playerList[0]);
        Assert.Equal(rank, rig.Window.playerLines[0].playerRank_Txt!.Value);
        Assert.Equal(KorvelFootballColors.green, rig.Window.playerLines[0].statusIndicator_Img!.Color);
        Assert.All(rig.Window.playerLines.Skip(1).Take(rig.Window.playersInList - 1), l => Assert.Equal("-", l.playerRank_Txt!.Value));
    }

    [Fact]
    public void An_injured_starter_keeps_his_row_and_injured_bench_players_sort_last_and_cannot_be_picked()
    {
        // Player 32 is the better bench quarterback but injured, and 33 is healthy. Injury
        // outweighs rating on the bench, so 32 goes last despite his 95, while the injured starter
        // keeps row 0 and his green mark.
        var hurtBench = PlayerFixtures.Rated(Position.QB, 95);
        hurtBench.CurrentInjury = new Injury();
        var team = Team("USER_A", hurtBench, PlayerFixtures.Rated(Position.QB, 50));
        team.GetPlayer(0)!.CurrentInjury = new Injury();
        using var rig = new Rig(team);
        Filter(rig, Position.QB);
        Assert.Equal(0, rig.Window.playerList[0]);
        Assert.Equal(KorvelFootballColors.green, rig.Window.playerLines[0].statusIndicator_Img!.Color);
        Assert.Equal(32, rig.Window.playerList[rig.Window.playersInList - 1]);
        Assert.Equal(KorvelFootballColors.red, rig.Window.playerLines[rig.Window.playersInList - 1].statusIndicator_Img!.Color);

        // A refused pick leaves the selection as it was: -1 after the injured bench player, and
        // still 33 after the injured starter. So no swap happens, and 0 remains the quarterback.
        rig.Pick(32);
        Assert.Equal(-1, rig.Window.selectedPlayerIndex);
        rig.Pick(33);
        rig.Pick(0);
        Assert.Equal(33, rig.Window.selectedPlayerIndex);
        Assert.Equal(0, team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.QB));
    }

    /// <summary>
    /// Position comes before rating on the bench: the receiver with 60 (33) precedes the running
    /// back with 99 (32). The four starter rows are skipped first.
    /// </summary>
    [Fact]
    public void A_player_of_the_position_ranks_above_a_better_player_of_another_position()
    {
        using var rig = new Rig(Team("USER_A", PlayerFixtures.Rated(Position.RB, 99), PlayerFixtures.Rated(Position.WR, 60)));
        Filter(rig, Position.WR);
        Assert.Equal(new[] { 33, 32 }, rig.Window.playerList.Skip(4).Take(2));
    }

    /// <summary>
    /// The window opens on the quarterback, the first position, so one step back must land on the
    /// last, PR. With two teams, two steps forward return to the user's team, and one step back
    /// from there reaches the other.
    /// </summary>
    [Fact]
    public void Positions_and_franchise_teams_wrap_at_both_ends()
    {
        using var rig = new Rig(Team("USER_A"), Team("USER_B"));
        rig.Window.ShowPrevPosition();
        Assert.Equal(Position.PR, rig.Window.ActivePosition);
        Assert.Equal("PR", rig.Window.currentPosition_Txt!.Value);

        rig.Window.SelectNextTeam();
        Assert.Same(rig.Franchise.Teams[1], rig.Shown);
        Assert.False(rig.Window.canMakeSubstitutions);
        Assert.False(rig.Window.IsAutoOrderDepthChartBtnVisible());
        rig.Window.SelectNextTeam();
        Assert.Same(rig.Franchise.Teams[0], rig.Shown);
        rig.Window.SelectPreviousTeam();
        Assert.Same(rig.Franchise.Teams[1], rig.Shown);
    }

    /// <summary>
    /// The squad holds 15. With 14 on it the player takes the last slot, his roster slot empties
    /// and the chart names another quarterback; with 15 nothing moves and the message turns red.
    /// </summary>
    [Theory]
    [InlineData(14, "PLAYER SENT TO PRACTICE SQUAD")]
    [InlineData(15, "YOUR PRACTICE SQUAD IS ALREADY FULL")]
    public void Sending_to_the_practice_squad_fills_its_last_slot_or_says_it_is_full(int alreadyOnSquad, string message)
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.QB, 60));
        for (int i = 0; i < alreadyOnSquad; i++) team.PracticeSquad!.SetPlayer(i, PlayerFixtures.Rated(Position.WR, 50));
        using var rig = new Rig(team);
        Filter(rig, Position.QB);
        // Index 0 is the starting quarterback, who also heads the filtered list, so he is the one
        // sent down.
        rig.Window.ShowActivePlayer(0);
        rig.Window.SendPlayerToPracticeSquad();
        Assert.Equal(message, rig.Window.practiceSquadHelp_Txt!.Value);
        if (alreadyOnSquad < 15)
        {
            Assert.Equal(15, team.PracticeSquad!.FindNumberOfFilledRosterSpots());
            Assert.Null(team.GetPlayer(0));
            Assert.NotEqual(0, team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.QB));
            Assert.Equal(KorvelFootballColors.green, rig.Window.practiceSquadHelp_Txt.Color);
        }
        else
        {
            Assert.NotNull(team.GetPlayer(0));
            Assert.Equal(KorvelFootballColors.red, rig.Window.practiceSquadHelp_Txt.Color);
        }
        // The help text is temporary; after 130 steps it must be empty again.
        rig.Session.Step(130);
        Assert.Equal("", rig.Window.practiceSquadHelp_Txt.Value);
    }

    /// <summary>
    /// The list is checked along with the chart, because the window has to refill its rows after
    /// reordering without being reopened.
    /// </summary>
    [Fact]
    public void Auto_order_puts_the_best_bench_quarterback_in_front()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.QB, 99));
        using var rig = new Rig(team);
        rig.Window.AutoOrderDepthChart();
        Assert.Equal(32, team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.QB));
        Assert.Equal(32, rig.Window.playerList[0]);
    }

    /// <summary>
    /// The expected offsets are multiples of 83. Row 4 gives 83, and six rows further row 10 gives
    /// 581, which is 7 times 83; both fit (row - 3) * 83.
    /// </summary>
    [Fact]
    public void Rows_scroll_the_list_once_the_focus_passes_row_four()
    {
        var bench = Enumerable.Range(0, 12).Select(_ => PlayerFixtures.Rated(Position.QB, 50)).ToArray();
        using var rig = new Rig(Team("USER_A", bench));
        for (int i = 0; i < 4; i++) rig.Window.SelectNextPlayer();
        Assert.Equal(4, rig.Window.selectedLineIndex);
        Assert.Equal(83f, rig.Window.playerListScrollContents!.AnchoredPosition.Y);
        for (int i = 0; i < 6; i++) rig.Window.SelectNextPlayer();
        Assert.Equal(581f, rig.Window.playerListScrollContents.AnchoredPosition.Y);
    }

    /// <summary>
    /// A press and its release are stepped separately, so that the session sees both changes; set
    /// within one step, the press could go unnoticed.
    /// </summary>
    [Fact]
    public void A_scripted_pad_steps_positions_moves_the_focus_and_swaps()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.RB, 70));
        using var rig = new Rig(team);
        rig.Script.ConnectPad(0, "Xbox One Controller");
        rig.Session.Step();
        // The first touch of a pad makes its user.
        rig.Script.ButtonDown(0, GamepadButton.LeftStickButton);
        rig.Session.Step();
        rig.Script.ButtonUp(0, GamepadButton.LeftStickButton);
        rig.Session.Step();
        rig.Script.ButtonDown(0, GamepadButton.RightBumper);
        rig.Session.Step();
        rig.Script.ButtonUp(0, GamepadButton.RightBumper);
        rig.Session.Step();
        Assert.True(ControllerManagerTitle.self!.usingController);
        Assert.Equal(Position.RB, rig.Window.ActivePosition);

        // The stick is centred and fifteen steps pass before the next push, so that one push moves
        // the focus by one row. Two pushes lead past the two starting backs to row 2, where bench
        // player 32 stands.
        rig.Script.SetLeftStick(0, new Vector2(0f, -1f));
        rig.Session.Step();
        rig.Script.SetLeftStick(0, Vector2.Zero);
        rig.Session.Step(15);
        Assert.Equal(1, rig.Window.selectedLineIndex);
        rig.Script.SetLeftStick(0, new Vector2(0f, -1f));
        rig.Session.Step();
        rig.Script.SetLeftStick(0, Vector2.Zero);
        rig.Session.Step(15);
        Assert.Equal(2, rig.Window.selectedLineIndex);
        Assert.Equal(32, rig.Window.playerLines[2].GetPlayerIndex());

        // Confirm on the bench back, then on RB1: the confirm button clicks the focused row.
        rig.Script.ButtonDown(0, GamepadButton.Action1);
        rig.Session.Step();
        rig.Script.ButtonUp(0, GamepadButton.Action1);
        rig.Session.Step();
        Assert.Equal(32, rig.Window.selectedPlayerIndex);
        // The focus is put back on the first row directly, without the stick, so the second
        // confirm hits the starter and completes the swap.
        rig.Window.playerLines[0].HighlightLine();
        rig.Session.Step();
        rig.Script.ButtonDown(0, GamepadButton.Action1);
        rig.Session.Step();
        rig.Script.ButtonUp(0, GamepadButton.Action1);
        rig.Session.Step();
        Assert.Equal(32, team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.RB1));
    }

    [Fact]
    public void The_keyboard_steps_positions_and_teams_orders_the_chart_and_its_hints_show_key_caps()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.QB, 99));
        using var rig = new Rig(team, Team("USER_B"));
        // Steps once with the key down and once with it up, so the next tap starts from a released
        // key.
        void Tap(KeyCode key)
        {
            rig.Script.KeyDown(key);
            rig.Session.Step();
            rig.Script.KeyUp(key);
            rig.Session.Step();
        }

        // A first key that no action reads puts the menus in pad mode with the keyboard's glyphs.
        Tap(KeyCode.Tab);
        Assert.True(ControllerManagerTitle.self!.usingController);
        Assert.Equal(ControllerSupport.GlyphStyle.Keyboard, ControllerSupport.ControllerButtonSwapper.instance!.CurrentStyle);

        // E and Q step the position forward and back, and C and Z do the same for the team. The
        // user's team has to be showing again before PageDown, since its chart is the one put in
        // order.
        Tap(KeyCode.E);
        Assert.Equal(Position.RB, rig.Window.ActivePosition);
        Tap(KeyCode.Q);
        Assert.Equal(Position.QB, rig.Window.ActivePosition);
        Tap(KeyCode.C);
        Assert.Same(rig.Franchise.Teams[1], rig.Shown);
        Tap(KeyCode.Z);
        Assert.Same(rig.Franchise.Teams[0], rig.Shown);
        Tap(KeyCode.PageDown);
        Assert.Equal(32, team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.QB));
    }

    [Fact]
    public void Closing_in_the_franchise_marks_a_changed_chart_for_saving_and_destroys_the_window()
    {
        var team = Team("USER_A", PlayerFixtures.Rated(Position.QB, 60));
        using var rig = new Rig(team);
        // The window opens on the quarterback filter, so both players are listed without
        // filtering. The swap is what makes the window report a change when it closes.
        rig.Pick(32);
        rig.Pick(0);
        rig.Window.ReturnToPreviousMenu();
        // The instance is checked after a step, which gives the session time to carry out the
        // destruction.
        rig.Session.Step();
        Assert.True(rig.Franchise.Saved);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_DepthChart());
    }
}
