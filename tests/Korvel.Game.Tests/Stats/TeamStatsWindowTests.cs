/*
 * Runs the real team statistics window in a headless session and drives it by direct calls, pad,
 * keyboard and mouse. Rig opens a league of six teams with known numbers, builds and shows the
 * window, and wraps input as press, step, release, step. Tests then read back the active rows,
 * rank texts, selection and sort state. The franchise and the controller mode are static, so Rig
 * sets the franchise before the window is shown and clears it on disposal, while pad and keyboard
 * tests switch the controller mode on themselves.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Tests.Stats;

public class TeamStatsWindowTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run in this order, so the session exists before the input script is
        /// installed, and both exist before the constructor body builds the window.
        /// </summary>
        public readonly HeadlessSession Session = new();
        public readonly ScriptedInput Script = InputSystem.UseScript();
        public readonly FixtureLeague League;
        public readonly TeamStatsManager Window;

        /// <summary>Six teams in three tiers, USER_0 the user's: total yards 100, 600, 300, 500, 200, 400.</summary>
        public Rig()
        {
            var teams = Enumerable.Range(0, 6).Select(i => StatsFixtures.Team("USER_" + i)).ToArray();
            League = StatsFixtures.League(teams);
            // Highest first, the order is USER_1, 3, 5, 2, 4, 0, which differs from the league
            // order, so an unsorted list would be noticed. Points allowed rise with the index
            // instead, so USER_0 leads that column with 0.
            int[] yards = { 100, 600, 300, 500, 200, 400 };
            int[] margins = { 3, 0, -2, 1, 0, 0 };
            for (int i = 0; i < teams.Length; i++)
                teams[i].CurrentSeasonStats = new TeamSeasonStats { totalYards = yards[i], pointsAllowed = 10 * i, turnoverMargin = margins[i] };
            // The league has to be open before the window is built and shown, since the window
            // fills its rows from it.
            StatsFranchise.Open = League;
            var factory = WindowRig.Build();
            Session.Step();
            Window = factory.GetInstance_TeamStats()!;
            Window.ShowWindow();
            Session.Step();
        }

        /// <summary>
        /// Reads the slots from top to bottom and leaves out inactive ones, because the window can
        /// have more slots than there are teams to show, as it does in a tier.
        /// </summary>
        public string[] Shown => Window.teamSlots.Where(s => s.GameObject.ActiveSelf).Select(s => s.teamID!).ToArray();

        public string[] Ranks => Window.teamSlots.Where(s => s.GameObject.ActiveSelf).Select(s => s.rank_Txt!.Value).ToArray();

        /// <summary>
        /// The button is held for one step and released for another, so that each call counts as
        /// one press and the next call can register again.
        /// </summary>
        public void Press(GamepadButton button)
        {
            Script.ButtonDown(0, button);
            Session.Step();
            Script.ButtonUp(0, button);
            Session.Step();
        }

        /// <summary>
        /// Moves the stick once and lets it return to the centre. Without the extra steps, a second
        /// push could fall into the pause after a move and be ignored, which would upset tests that
        /// count moves.
        /// </summary>
        public void Push(Vector2 stick)
        {
            Script.SetLeftStick(0, stick);
            Session.Step();
            Script.SetLeftStick(0, Vector2.Zero);
            Session.Step(15); // past the pause after a move
        }

        /// <summary>
        /// Connecting alone is not enough: a button press is needed before the pad has a user. The
        /// controller mode is then set directly so that the window follows the pad.
        /// </summary>
        public void UsePad()
        {
            Script.ConnectPad(0, "Xbox One Controller");
            Session.Step();
            Press(GamepadButton.LeftStickButton); // the first touch of a pad makes its user
            ControllerManagerTitle.self!.usingController = true;
        }

        /// <summary>
        /// Aims at the centre of the target in screen coordinates and lets one step pass with the
        /// mouse there before pressing, so the target is already under the pointer when the button
        /// goes down.
        /// </summary>
        public void Click(RectTransform target)
        {
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(target, target.Rect.Center, out var at));
            Script.MoveMouse(at);
            Session.Step();
            Script.MouseDown(MouseButton.Left);
            Session.Step();
            Script.MouseUp(MouseButton.Left);
            Session.Step();
        }

        public void Dispose()
        {
            StatsFranchise.Open = null;
            Session.Dispose();
        }
    }

    [Fact]
    public void The_window_opens_on_the_whole_league_by_total_yards_with_the_user_team_marked()
    {
        using var rig = new Rig();
        Assert.True(rig.Window.IsVisible());
        Assert.Equal(TeamStatsManager.ButtonGuide, rig.League.ButtonGuideShown);
        Assert.Equal("LEAGUE TEAM STATS", rig.Window.tierTitleText_Txt!.Value);
        Assert.True(rig.Window.changeTierButton_GO!.ActiveSelf);
        Assert.Equal(new[] { "USER_1", "USER_3", "USER_5", "USER_2", "USER_4", "USER_0" }, rig.Shown);
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" }, rig.Ranks);
        Assert.All(rig.Window.teamSlots.Where(s => s.GameObject.ActiveSelf), s => Assert.Equal(s.teamID == "USER_0", s.userTeamBackground_Img!.GameObject.ActiveSelf));
        // The user's team has the fewest yards and so sits in the sixth slot, index 5. Column 0
        // holds total yards and column 7 the turnover margin, which gets a plus sign only above
        // zero: +3 here, -2 for USER_2 in slot 3 and a bare 0 for USER_1 in slot 0.
        var user = rig.Window.teamSlots[5];
        Assert.Equal(("CITY 0", "100", "+3"), (user.teamName_Txt!.Value, user.categories_Txt[0].Value, user.categories_Txt[7].Value));
        Assert.Equal("-2", rig.Window.teamSlots[3].categories_Txt[7].Value);
        Assert.Equal("0", rig.Window.teamSlots[0].categories_Txt[7].Value);
    }

    /// <summary>
    /// A rank belongs to the team, not to the row: reversed, the top row shows USER_0 with rank 6.
    /// A third sort on the same column turns it back, while a new column starts in its own default
    /// direction.
    /// </summary>
    [Fact]
    public void Sorting_the_shown_column_again_turns_it_upside_down_keeping_each_teams_rank()
    {
        using var rig = new Rig();
        rig.Window.SortTeamsByStat(TeamStatCategory.Total_Yards);
        Assert.True(rig.Window.reversedSort);
        Assert.Equal(new[] { "USER_0", "USER_4", "USER_2", "USER_5", "USER_3", "USER_1" }, rig.Shown);
        Assert.Equal(new[] { "6", "5", "4", "3", "2", "1" }, rig.Ranks);
        rig.Window.SortTeamsByStat(TeamStatCategory.Total_Yards);
        Assert.False(rig.Window.reversedSort);
        Assert.Equal("USER_1", rig.Shown[0]);

        rig.Window.SortTeamsByStats(TeamStatCategory.Points_Allowed);
        Assert.Equal(new[] { "USER_0", "USER_1", "USER_2", "USER_3", "USER_4", "USER_5" }, rig.Shown); // fewest first
    }

    /// <summary>
    /// Six teams give three tiers of two, and within a tier the sort still applies: 600 before 100
    /// in tier 1, 400 before 200 in tier 3. A fourth change wraps round to the whole league.
    /// Changing the tier keeps the column but drops the reversal.
    /// </summary>
    [Fact]
    public void Tiers_follow_the_league_and_keep_the_column_in_its_default_direction()
    {
        using var rig = new Rig();
        rig.Window.SortTeamsByStat(TeamStatCategory.Total_Yards); // upside down
        rig.Window.ChangeTier();
        Assert.Equal("TIER 1 TEAM STATS", rig.Window.tierTitleText_Txt!.Value);
        Assert.Equal((TeamStatCategory.Total_Yards, false), (rig.Window.activeStatCategory, rig.Window.reversedSort));
        Assert.Equal(new[] { "USER_1", "USER_0" }, rig.Shown);
        rig.Window.ChangeTier();
        rig.Window.ChangeTier();
        Assert.Equal(new[] { "USER_5", "USER_4" }, rig.Shown);
        rig.Window.ChangeTier();
        Assert.Equal("LEAGUE TEAM STATS", rig.Window.tierTitleText_Txt.Value);
        Assert.Equal(6, rig.Shown.Length);
    }

    [Fact]
    public void A_pad_moves_between_teams_and_columns_reverses_and_changes_the_tier()
    {
        using var rig = new Rig();
        rig.UsePad();
        // Four moves down from row 0 select row 4, where the list has scrolled; one move back up
        // to row 3 returns the scroll to 0.
        for (int i = 0; i < 4; i++) rig.Push(new Vector2(0f, -1f));
        Assert.Equal(4, rig.Window.selectedLineIndex);
        Assert.Equal(83f, rig.Window.scrollContents_Trans!.AnchoredPosition.Y);
        rig.Push(new Vector2(0f, 1f));
        Assert.Equal((3, 0f), (rig.Window.selectedLineIndex, rig.Window.scrollContents_Trans.AnchoredPosition.Y));

        // Changing the column puts the selection back on the first row. Moving left from the first
        // column stays there instead of wrapping round to the last.
        rig.Push(new Vector2(1f, 0f));
        Assert.Equal((TeamStatCategory.Pass_Yards, 0), (rig.Window.activeStatCategory, rig.Window.selectedLineIndex));
        rig.Push(new Vector2(-1f, 0f));
        rig.Push(new Vector2(-1f, 0f)); // already on the first column
        Assert.Equal(TeamStatCategory.Total_Yards, rig.Window.activeStatCategory);

        rig.Press(GamepadButton.Action3);
        Assert.True(rig.Window.reversedSort);
        rig.Press(GamepadButton.Action4);
        Assert.Equal((1, false), (rig.Window.showingTier, rig.Window.reversedSort));
    }

    [Fact]
    public void A_move_between_teams_sounds_once_through_the_rows_highlight_and_a_tier_change_is_silent()
    {
        using var rig = new Rig();
        rig.UsePad();
        // Listening starts only after the pad is set up, so sounds from that button press are not
        // collected. The list is cleared before the tier change for the same reason, and the
        // handler is removed in the finally block because the event outlives this test.
        var heard = new List<InterfaceSound>();
        void Hear(InterfaceSound sound) => heard.Add(sound);
        InterfaceSounds.Requested += Hear;
        try
        {
            rig.Push(new Vector2(0f, -1f));
            Assert.Equal(new[] { InterfaceSound.Toggle }, heard);
            heard.Clear();
            rig.Window.ChangeTier();
            Assert.DoesNotContain(InterfaceSound.TabSwipe, heard);
        }
        finally
        {
            InterfaceSounds.Requested -= Hear;
        }
    }

    /// <summary>
    /// No pad is connected here; the controller mode alone makes the window follow the keys. The
    /// down arrow acts like a stick push and needs the same pause afterwards, and Page Up reverses
    /// the sort.
    /// </summary>
    [Fact]
    public void The_keyboard_drives_the_window_in_pad_mode()
    {
        using var rig = new Rig();
        ControllerManagerTitle.self!.usingController = true;
        rig.Script.KeyDown(KeyCode.DownArrow);
        rig.Session.Step();
        rig.Script.KeyUp(KeyCode.DownArrow);
        rig.Session.Step(15);
        Assert.Equal(1, rig.Window.selectedLineIndex);
        rig.Script.KeyDown(KeyCode.PageUp);
        rig.Session.Step();
        rig.Script.KeyUp(KeyCode.PageUp);
        rig.Session.Step();
        Assert.True(rig.Window.reversedSort);
    }

    [Fact]
    public void The_mouse_sorts_by_a_clicked_header_and_changes_the_tier()
    {
        using var rig = new Rig();
        // Header 9 belongs to points allowed, which ranks upwards, so USER_0 with 0 comes first.
        rig.Click(rig.Window.columnHeaders_Txt[9].RectTransform);
        Assert.Equal(TeamStatCategory.Points_Allowed, rig.Window.activeStatCategory);
        Assert.Equal("USER_0", rig.Shown[0]);
        rig.Click(rig.Window.changeTierButton_GO!.GetComponent<RectTransform>()!);
        Assert.Equal(1, rig.Window.showingTier);
    }

    [Fact]
    public void Back_closes_the_window_and_goes_to_the_hubs_statistics_tab()
    {
        using var rig = new Rig();
        rig.Window.ReturnToPreviousMenu();
        // The window's instance is checked only after a step, which gives the closing time to take
        // effect.
        rig.Session.Step();
        Assert.Equal(1, rig.League.StatisticsTabRequests);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_TeamStats());
    }
}
