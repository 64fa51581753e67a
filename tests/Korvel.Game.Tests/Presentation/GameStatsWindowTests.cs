/*
 * Fills both teams with known player lines, opens the statistics window and reads its texts, rows
 * and buttons. Open does the shared preparation, and each test passes it a callback that writes
 * only the lines it cares about. The expected rows follow from how the window ranks players, picks
 * the lines of an MVP card and right-aligns its columns. The bumper test instead steps scripted
 * keys through the sections and listens to the interface sounds.
 */
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.UI;

namespace Korvel.Tests.Presentation;

/// <summary>The game statistics window in a match: its three sections, the players' leaders with their columns, the pad.</summary>
public sealed class GameStatsWindowTests
{
    /// <summary>
    /// The order matters: each player first gets blank statistics, then the callback sets its
    /// lines, then both summaries record the teams, and only then does the window open. Lines
    /// written before the blanking would be lost, and lines written after the recording would miss
    /// the summaries.
    /// </summary>
    private static GUI_GameStatsWindow Open(PresentationFixture f, Action<Korvel.Teams.TeamData, Korvel.Teams.TeamData> lines)
    {
        f.Session.Step();
        var user = PersistentData.userTeamData!;
        var comp = PersistentData.compTeamData!;
        for (int i = 0; i < user.GetNumberOfPlayersOnRoster(); i++) user.GetPlayer(i)!.CurrentGameStats = new PlayerStats();
        for (int i = 0; i < comp.GetNumberOfPlayersOnRoster(); i++) comp.GetPlayer(i)!.CurrentGameStats = new PlayerStats();
        lines(user, comp);
        var stats = f.Match.Stats;
        stats.userGameSummary.RecordPlayerStats(user);
        stats.compGameSummary.RecordPlayerStats(comp);
        var window = f.Hub.gameStatsWindow!;
        window.ShowWindow(0);
        return window;
    }

    [Fact]
    public void The_players_section_lists_each_category_s_leaders_most_active_first_and_leaves_the_rest_empty()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, userIsHome: true);
        var window = Open(f, (user, comp) =>
        {
            user.GetPlayer(3)!.CurrentGameStats = new PlayerStats { QBAttempts = 20, QBCompletions = 12, QBPassYards = 140 };
            // Three rushers compete for two rows and are entered out of order. By attempts they
            // rank 15, 4, 2, so player 8 comes first, player 7 second, and player 9 is left out.
            user.GetPlayer(7)!.CurrentGameStats = new PlayerStats { RushAttempts = 4, RushYards = 9 };
            user.GetPlayer(8)!.CurrentGameStats = new PlayerStats { RushAttempts = 15, RushYards = 71 };
            user.GetPlayer(9)!.CurrentGameStats = new PlayerStats { RushAttempts = 2, RushYards = 3 };
            comp.GetPlayer(5)!.CurrentGameStats = new PlayerStats { Tackles = 6 };
        });
        Assert.Equal(GUI_GameStatsWindow.BoxScoreSection, window.sectionIndex);

        window.ShowPlayerStatsSection();

        Assert.Equal(GUI_GameStatsWindow.PlayerStatsSection, window.sectionIndex);
        var user = PersistentData.userTeamData!;
        // The user is at home: his team's rows are the home rows.
        var passing = window.homeSlots[0];
        Assert.Equal(user.GetPlayer(3)!.FirstInitalAndLastName, passing[0].playerName_Txt.Value);
        // Value 1 is the second passing column, COM, and holds the 12 completions.
        Assert.Equal("12", passing[0].statValues_Txt[1].Value);
        var rushing = window.homeSlots[1];
        Assert.Equal(2, rushing.Length);
        Assert.Equal(user.GetPlayer(8)!.FirstInitalAndLastName, rushing[0].playerName_Txt.Value);
        Assert.Equal(user.GetPlayer(7)!.FirstInitalAndLastName, rushing[1].playerName_Txt.Value);
        // The computer's team has no passer, so its rows stay as empty texts.
        Assert.All(window.awaySlots[0], row => Assert.Equal("", row.playerName_Txt.Value));
        // Category 3 is defense. The single tackler takes the first row and leaves the second one
        // empty.
        Assert.Equal(PersistentData.compTeamData!.GetPlayer(5)!.FirstInitalAndLastName, window.awaySlots[3][0].playerName_Txt.Value);
        Assert.Equal("", window.awaySlots[3][1].playerName_Txt.Value);
    }

    [Fact]
    public void A_punter_named_offensive_mvp_shows_his_punting_lines()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, userIsHome: true);
        int punter = -1;
        var window = Open(f, (user, comp) =>
        {
            // Everyone else dropped a ball, so the quiet punter's line is the best of the game.
            for (int i = 0; i < user.GetNumberOfPlayersOnRoster(); i++)
            {
                var p = user.GetPlayer(i)!;
                // Only the first punter found is spared the drop. A second one on the roster would
                // fall to the else branch like the others, so exactly one player stands out.
                if (punter < 0 && p.PlayerPosition == Korvel.Teams.Position.P) punter = i;
                else p.CurrentGameStats = new PlayerStats { Drops = 1 };
            }
            user.GetPlayer(punter)!.CurrentGameStats = new PlayerStats { Punts = 5, PuntYards = 212 };
        });
        var card = window.homeOffensiveMVP!;
        Assert.Contains("|  P", card.playerName_Txt!.Value);
        Assert.True(card.statDisplays_GO[0]!.ActiveSelf && card.statDisplays_GO[1]!.ActiveSelf, "the card's figures are empty");
        // Each figure is a title with its value, so the pairs are compared together: 5 punts, then
        // 212 yards.
        Assert.Equal(("PUNTS", "5", "YDS", "212"), (card.statTitles_Txt[0]!.Value, card.statValues_Txt[0]!.Value, card.statTitles_Txt[1]!.Value, card.statValues_Txt[1]!.Value));
    }

    [Theory]
    // position, the line he has, the first title the card shows
    [InlineData(Korvel.Teams.Position.QB, "pass", "COMP")]
    [InlineData(Korvel.Teams.Position.WR, "rush", "RUSH")]
    [InlineData(Korvel.Teams.Position.P, "tackle", "TKL")]
    [InlineData(Korvel.Teams.Position.P, "none", null)]
    public void An_mvp_card_shows_the_lines_the_player_has(Korvel.Teams.Position position, string line, string? title)
    {
        var stats = line switch
        {
            "pass" => new PlayerStats { QBAttempts = 10, QBCompletions = 6, QBPassYards = 80 },
            "rush" => new PlayerStats { RushAttempts = 3, RushYards = 30 },
            "tackle" => new PlayerStats { Tackles = 2 },
            _ => new PlayerStats(),
        };
        // The first entry is a title. The cases show that the statistics decide and not the
        // position alone: a receiver with only runs gets RUSH, and a punter with only tackles gets
        // TKL. A player with no line gets an empty list, which the test reads as null.
        var shown = GUI_GameStatsWindow.MvpHighlights(stats, position);
        Assert.Equal(title, shown.Count > 0 ? shown[0] : null);
    }

    [Theory]
    [InlineData(0, "PASSING", "RAT COM ATT PER YDS TDS INT AVG LNG")]
    [InlineData(1, "RUSHING", "ATT YDS TDS AVG LNG FUM")]
    [InlineData(2, "RECEIVING", "REC YDS TDS AVG LNG YAC DRP TRGT")]
    [InlineData(3, "DEFENSE", "TKL SAC INT TFL TDS DP FF REC")]
    public void Each_category_names_its_columns_right_aligned(int category, string title, string columns)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var window = Open(f, (_, _) => { });
        window.ShowPlayerStatsSection();
        var header = window.homeHeaders[category];
        Assert.Equal(title, header.statCategoryTitle_Txt.Value);
        // Joining with single spaces also shows that Labels leaves out the empty leading fields,
        // which would otherwise add extra spaces.
        Assert.Equal(columns, string.Join(' ', header.Labels()));
        var labels = columns.Split(' ');
        // Right-aligned: the last column sits in the last field, the first fields stay empty.
        Assert.Equal(labels[^1], header.statCategories_Txt[^1].Value);
        // The first label's place depends on how many there are: the six rushing labels begin
        // further right than the nine passing ones.
        Assert.Equal(labels[0], header.statCategories_Txt[StatColumns.FirstField(GUI_GameStatsWindow.StatFields, labels.Length)].Value);
    }

    [Fact]
    public void The_bumpers_step_the_sections_round_with_the_tab_sound_and_the_active_tab_not_pressable()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var keys = InputSystem.UseScript();
        var window = Open(f, (_, _) => { });
        var sounds = new List<InterfaceSound>();
        void Heard(InterfaceSound s) => sounds.Add(s);
        InterfaceSounds.Requested += Heard;
        try
        {
            // The first press falls two frames ahead, so the loop records the opening section
            // before anything changes. The last falls at offset 14 and the loop runs 16 frames,
            // which leaves room to see its effect.
            int frame = Engine.Loop.Time.FrameCount + 2;
            keys.TapKey(KeyCode.E, frame).TapKey(KeyCode.E, frame + 4).TapKey(KeyCode.E, frame + 8).TapKey(KeyCode.Q, frame + 12);
            var seen = new List<int>();
            for (int i = 0; i < 16; i++)
            {
                f.Session.Step();
                // A section is added only when it differs from the last one seen, so the frames
                // between presses leave no repeats.
                if (seen.Count == 0 || seen[^1] != window.sectionIndex) seen.Add(window.sectionIndex);
            }
            // E steps forward and wraps from 2 to 0; Q steps back and wraps from 0 to 2. Four
            // presses give four changes after the opening 0, and four tab sounds.
            Assert.Equal([0, 1, 2, 0, 2], seen);
            Assert.Equal(4, sounds.Count(s => s == InterfaceSound.TabSwipe));
            // The run ends on section 2, the team statistics, so that tab alone cannot be pressed.
            Assert.False(window.teamStats_Btn!.Interactable);
            Assert.True(window.boxScore_Btn!.Interactable && window.playerStats_Btn!.Interactable);
        }
        finally
        {
            // The sound event is static and outlives this test, so the handler has to come off
            // even when an assertion fails, or it would go on hearing sounds from later tests.
            InterfaceSounds.Requested -= Heard;
        }
    }
}
