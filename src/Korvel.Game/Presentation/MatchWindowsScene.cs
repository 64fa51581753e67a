using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Presentation;

/// <summary>
/// Tool scene "match-windows": the match scene with each of its windows over the paused match, one per key
/// (1 matchup card, 2 coin toss, 3 quarter card, 4 pause, 5 half time, 6 end of game, 7 penalty, 8 game statistics,
/// 9 player statistics, 0 score banner and popups, S both substitution windows, L the starting line-up, P a penalty the
/// computer decides, B the between-play statistics panels in turn: quarterback, offense, defense, drive; I the injury popups two seconds later, a hurt starter of the user's and one of the computer's back). Without a key it steps through them, one every 150 frames from frame 60; <see cref="OpenVariable"/>
/// set to a key opens that window at frame 60 and keeps it ("8P" and "8T" open the game statistics on their player
/// and team sections).
/// </summary>
public static class MatchWindowsScene
{
    public const string Name = "match-windows";
    public const string OpenVariable = "KORVEL_MATCH_WINDOW";

    public static void Build(Scene scene) => Build(scene, Environment.GetEnvironmentVariable(OpenVariable));

    /// <summary>The scene keeping open the window <paramref name="open"/> names (a key as above), or stepping through them without one.</summary>
    public static void Build(Scene scene, string? open)
    {
        // Headless too: the windows are the point of the scene.
        void Add(GameObject go, MatchManager match)
        {
            MatchPresentation.Attach(go, match);
            go.AddComponent<Driver>().Open(open);
        }
        GameScene.Building += Add;
        try { GameScene.Build(scene); }
        finally { GameScene.Building -= Add; }
    }

    /// <summary>Fills the match with a plausible second quarter and opens the window of the key pressed.</summary>
    private sealed class Driver : Behaviour
    {
        private readonly MatchSession session = MatchSession.ForBuilding();
        // Counted in frames, so a screenshot run lands on the same window however fast the machine draws.
        public const int StepFrames = 150;
        private const int Substitutions = 11, Lineup = 12, ComputerPenalty = 13, BetweenPlays = 14, GameStatsPlayers = 15, GameStatsTeams = 16, Injuries = 17;
        private int betweenPlayPanel;
        private static readonly PopupWindow[] PanelOrder = [PopupWindow.QB, PopupWindow.OFF, PopupWindow.DEF, PopupWindow.DRIVE];

        private int shown, frame, nextAt = 60;
        private bool keyUsed, filled;
        private int opened;

        public void Open(string? key) => opened = OpenedWindow(key);

        /// <summary>The window a key names ("7", "S", "P"), or 0.</summary>
        private static int OpenedWindow(string? key) => key?.ToUpperInvariant() switch
        {
            [>= '1' and <= '9'] k => k[0] - '0',
            "0" => 10,
            "S" => Substitutions,
            "L" => Lineup,
            "P" => ComputerPenalty,
            "B" => BetweenPlays,
            "I" => Injuries,
            "8P" => GameStatsPlayers,
            "8T" => GameStatsTeams,
            _ => 0,
        };

        protected override void Update()
        {
            if (GUIManager.instance is not { } hub || session.Match is not { } match) return;
            if (!filled)
            {
                Fill(match);
                filled = true;
            }
            for (int key = 0; key <= 9; key++)
                if (Keyboard.GetKeyDown(KeyCode.Alpha0 + key))
                {
                    keyUsed = true;
                    Show(hub, match, key == 0 ? 10 : key);
                }
            if (Keyboard.GetKeyDown(KeyCode.S))
            {
                keyUsed = true;
                Show(hub, match, Substitutions);
            }
            if (Keyboard.GetKeyDown(KeyCode.L))
            {
                keyUsed = true;
                Show(hub, match, Lineup);
            }
            if (Keyboard.GetKeyDown(KeyCode.P))
            {
                keyUsed = true;
                Show(hub, match, ComputerPenalty);
            }
            if (Keyboard.GetKeyDown(KeyCode.B))
            {
                keyUsed = true;
                Show(hub, match, BetweenPlays);
            }
            if (Keyboard.GetKeyDown(KeyCode.I))
            {
                keyUsed = true;
                Show(hub, match, Injuries);
            }
            if (keyUsed || ++frame < nextAt) return;
            nextAt = frame + StepFrames;
            if (opened != 0) keyUsed = true;
            Show(hub, match, opened != 0 ? opened : shown % ComputerPenalty + 1);
        }

        private void Fill(MatchManager match)
        {
            var stats = match.Stats;
            stats.userTeamStats.score = 17;
            stats.userTeamStats.scoreByQuarter[0] = 7;
            stats.userTeamStats.scoreByQuarter[1] = 10;
            stats.compTeamStats.score = 13;
            stats.compTeamStats.scoreByQuarter[0] = 3;
            stats.compTeamStats.scoreByQuarter[1] = 10;
            (stats.userTeamStats.totalRunPlays, stats.userTeamStats.totalPassPlays, stats.userTeamStats.rushYards, stats.userTeamStats.passYards) = (14, 19, 71, 188);
            (stats.compTeamStats.totalRunPlays, stats.compTeamStats.totalPassPlays, stats.compTeamStats.rushYards, stats.compTeamStats.passYards) = (18, 12, 96, 121);
            (stats.userTeamStats.sacks, stats.compTeamStats.sacks, stats.userTeamStats.turnovers, stats.compTeamStats.turnovers) = (2, 1, 0, 2);
            (stats.currentDrivePlays, stats.driveTotalYards, stats.driveTimeInSeconds, stats.driveFirstDowns) = (6, 41, 154, 2);
            (stats.driveRunPlays, stats.drivePassPlays, stats.driveRunYards, stats.drivePassYards) = (2, 4, 9, 32);
            foreach (var team in new[] { PersistentData.userTeamData, PersistentData.compTeamData })
            {
                if (team?.TeamDepthChart?.GetStartingQB() is { } qb)
                    qb.CurrentGameStats = new PlayerStats { QBCompletions = 14, QBAttempts = 22, QBPassYards = 171, QBPassTDs = 2, QBInts = 1 };
                if (team?.TeamDepthChart?.GetStartingRB1() is { } back) back.CurrentGameStats = new PlayerStats { RushAttempts = 11, RushYards = 58, RushTDs = 1 };
                if (team?.TeamDepthChart?.GetStartingMLB() is { } backer) backer.CurrentGameStats = new PlayerStats { Tackles = 7, Sacks = 1 };
            }
            stats.userGameSummary.RecordPlayerStats(PersistentData.userTeamData!);
            stats.compGameSummary.RecordPlayerStats(PersistentData.compTeamData!);
            stats.userGameSummary.TeamGameStats = stats.userTeamStats;
            stats.compGameSummary.TeamGameStats = stats.compTeamStats;
            TimeManager.SetQuarter(2);
            match.Down = 3;
            // 3rd and 7 from where the ball sits, so the penalty window's outcomes read like the score clock.
            match.savedLineOfScrim = match.ballOn;
            match.firstDown = match.ballOn + session.View.OffensiveFieldDirection * 7f * FieldManager.ONE_YARD;
            match.SaveMatchStateBeforePlay();
        }

        private void Show(GUIManager hub, MatchManager match, int window)
        {
            shown = window;
            CloseAll(hub);
            // The cards, the toss and the penalty run over the live match; the menus pause it themselves.
            hub.UnpauseGame();
            hub.RefreshScoreClock();
            hub.scoreClock?.ShowWindow();
            switch (window)
            {
                case 1:
                    hub.matchupWindow?.FadeInForShow();
                    break;
                case 2:
                    hub.coinTossManager?.ShowForShow(GameRandom.Cosmetic.Chance(0.5f), keep: opened == 2);
                    break;
                case 3:
                    hub.quarterWindow?.ShowForShow("END OF 1ST");
                    break;
                case 4:
                    hub.pauseWindow?.ShowWindow();
                    break;
                case 5:
                    hub.pauseWindow?.SetHalftimeDisplay();
                    break;
                case 6:
                    hub.ShowEndOfGame();
                    break;
                case 7:
                    var user = PersistentData.userTeamData!;
                    var penalty = new Penalty("Holding", "Offense", 10, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat,
                        user.TeamID, user.GetPlayer(3));
                    hub.penaltyGUI?.ShowWindow(penalty, true, "3rd & 14", "4th & 1");
                    break;
                case 8:
                    hub.gameStatsWindow?.ShowWindow(0);
                    break;
                case GameStatsPlayers:
                    hub.gameStatsWindow?.ShowWindow(0);
                    hub.gameStatsWindow?.ShowPlayerStatsSection();
                    break;
                case GameStatsTeams:
                    hub.gameStatsWindow?.ShowWindow(0);
                    hub.gameStatsWindow?.ShowTeamStatsSection();
                    break;
                case 9:
                    hub.playerStatsWindow?.ShowWindow();
                    break;
                case Substitutions:
                    ShowSubstitutions(hub.substitutionWindowP1, PersistentData.userTeamData, keep: opened == Substitutions);
                    ShowSubstitutions(hub.substitutionWindowP2, PersistentData.compTeamData, keep: opened == Substitutions);
                    break;
                case ComputerPenalty:
                    // The match's own route: a foul on the user's team, the computer's pick shown and taken.
                    if (session.Penalties is { } penalties && PersistentData.userTeamData is { } fouling)
                    {
                        var player = fouling.TeamDepthChart?.GetStartingMLB();
                        penalties.SetPenaltyOnPlay(session.View.IsPlayerOneOnOffense
                            ? Penalty.OffensiveHolding(fouling.TeamID, fouling.TeamDepthChart?.GetStartingLG())
                            : Penalty.Offsides(fouling.TeamID, player));
                        penalties.BeginDecision();
                    }
                    break;
                case BetweenPlays:
                    ShowBetweenPlayPanel(hub);
                    break;
                case Injuries:
                    // Both popups, two seconds on: a starter of the user's hurt for weeks, one of the computer's back.
                    if (PersistentData.userTeamData?.TeamDepthChart?.GetStartingWR1() is { } hurt)
                    {
                        hurt.CurrentInjury = new Teams.Injury(Teams.InjuryType.Separated_Shoulder, "Shoulder", Teams.StartingPosition.None, "", 3, 0);
                        hub.injuryPopup?.ShowInjuredPlayer(hurt, isUserTeam: true);
                    }
                    if (PersistentData.compTeamData?.TeamDepthChart?.GetStartingRB1() is { } back) hub.injuryPopup?.ShowReturningPlayer(back, isUserTeam: false);
                    break;
                case Lineup:
                    // Afresh each time: the side with the ball introduces its offense.
                    hub.startingLineupWindow?.Init();
                    hub.startingLineupWindow?.ShowWindow();
                    break;
                default:
                    hub.scoreClock?.ShowScorePopup(true, "TOUCHDOWN!");
                    hub.scoreClock?.ShowYardsGainedPopup(12);
                    hub.scoreClock?.ShowPenalty();
                    hub.scoreClock?.ShowTimeout(false);
                    break;
            }
            _ = match;
        }

        // The match never puts the panel up; here each press shows the next one, its players taken from the field.
        private void ShowBetweenPlayPanel(GUIManager hub)
        {
            if (hub.popupStats is not { } popup || session.Squads is not { } squads) return;
            var choice = PanelOrder[betweenPlayPanel++ % PanelOrder.Length];
            if (session.View.OffensivePlayers.Count > 8 && session.View.DefensivePlayers.Count > 8)
            {
                squads.QBReference = session.View.OffensiveQB;
                squads.OffensivePlayerReference = session.View.OffensivePlayers[8];
                squads.DefensivePlayerReference = session.View.DefensivePlayers[5];
            }
            popup.SetupPopupStatsWindow(choice);
            popup.ShowForShow();
        }

        // Three tired starters of each team going off for their backups.
        private static void ShowSubstitutions(GUI_SubstitutionWindow? window, Teams.TeamData? team, bool keep)
        {
            if (window is null || team?.TeamDepthChart is not { } chart) return;
            window.ClearPlayerList();
            var pairs = new[] { (chart.GetStartingRB1(), chart.GetStartingRB2()), (chart.GetStartingWR1(), chart.GetStartingWR4()), (chart.GetStartingLDE_43(), chart.GetStartingRDE_43()) };
            foreach (var (off, on) in pairs)
                if (off is not null && on is not null)
                {
                    window.inPlayersList.Add(on);
                    window.outPlayersList.Add(off);
                }
            window.ShowListedForShow(keep);
        }

        private static void CloseAll(GUIManager hub)
        {
            hub.matchupWindow?.CloseForShow();
            hub.coinTossManager?.CloseForShow();
            hub.quarterWindow?.CloseForShow();
            if (hub.pauseWindow is { } pause)
            {
                pause.CloseForShow();
                pause.pauseWindowState = PauseWindowState.NormalPause;
                pause.gameMVPs_GO?.SetActive(false);
                pause.driveStats_GO?.SetActive(true);
                pause.callTimeoutButton_GO?.SetActive(true);
                pause.quitGameButton_GO?.SetActive(true);
            }
            hub.penaltyGUI?.CloseForShow();
            PenaltyManager.instance?.SetPenaltyOnPlay(null);
            hub.gameStatsWindow?.CloseForShow();
            hub.playerStatsWindow?.CloseForShow();
            hub.substitutionWindowP1?.HideWindow();
            hub.substitutionWindowP2?.HideWindow();
            hub.startingLineupWindow?.HideWindowImmediate();
            hub.popupStats?.HideWindow();
            hub.scoreClock?.HideScorePopup();
            hub.scoreClock?.HideYardsGainedPopup();
            hub.scoreClock?.HidePenalty();
            hub.scoreClock?.HideTimeout();
            hub.HideParentPauseWindow();
        }
    }
}
