/*
 * Checks the panel prepared between plays: first the pure rule that picks which panel to show,
 * then the text it fills in. The second test sets up a drive, one player's game line and the
 * on-field reference that leads to him, then asks for a panel and reads its fields. When the
 * reference or the game line is absent, the panel must turn into the drive summary. Showing the
 * window afterwards must leave it hidden.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Tests.Presentation;

/// <summary>The between-play panel: the draw's rule, and a player's line of the game or the drive in his place.</summary>
public sealed class PopupStatsTests
{
    /// <summary>
    /// The rows pin the order of the rules. A loss of 3 gives the defender even when the pass was
    /// also incomplete, and an incompletion gives the passer though the coin is 1. For a completed
    /// 12-yard pass the coin decides: 0 for the passer, 1 for the carrier. A roll of 9 with no
    /// drive plays falls through to the carrier.
    /// </summary>
    [Theory]
    // r, coin, drive has plays, last play's yards, thrown, incomplete
    [InlineData(6, 0, true, 4, false, false, PopupWindow.DRIVE)]
    [InlineData(10, 0, false, -3, false, false, PopupWindow.DEF)]
    [InlineData(5, 1, true, -3, true, true, PopupWindow.DEF)]
    [InlineData(3, 1, true, 0, true, true, PopupWindow.QB)]
    [InlineData(3, 1, true, 12, true, false, PopupWindow.OFF)]
    [InlineData(3, 0, true, 12, true, false, PopupWindow.QB)]
    [InlineData(9, 1, false, 5, false, false, PopupWindow.OFF)]
    public void The_draw_picks_the_drive_a_defender_after_a_loss_the_passer_after_an_incompletion_else_passer_or_carrier(
        int r, int coin, bool driveHasPlays, int yards, bool thrown, bool incomplete, PopupWindow expected) =>
        Assert.Equal(expected, PopupStatsManager.Choose(r, coin, driveHasPlays, yards, thrown, incomplete));

    /// <summary>
    /// How the chosen player is made available: on the field with stats, not on the field at all,
    /// or on the field with a null game line.
    /// </summary>
    public enum Reference { Set, Missing, NoGameLine }

    [Theory]
    [InlineData(PopupWindow.QB, Reference.Set, PopupWindow.QB)]
    [InlineData(PopupWindow.OFF, Reference.Set, PopupWindow.OFF)]
    [InlineData(PopupWindow.DEF, Reference.Set, PopupWindow.DEF)]
    [InlineData(PopupWindow.DEF, Reference.Missing, PopupWindow.DRIVE)]
    [InlineData(PopupWindow.QB, Reference.NoGameLine, PopupWindow.DRIVE)]
    public void A_player_panel_shows_his_line_of_the_game_and_falls_back_to_the_drive_without_him(PopupWindow choice, Reference reference, PopupWindow shown)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        // The user's side has the ball, which decides whose roster the panel reads: passer and
        // carrier from the user's team, the defender from the computer's.
        f.Match.currentMatchState = MatchState.UserOnOffense;
        var squads = new GameObject("Squads").AddComponent<PlayersManager>();
        f.Session.Step();
        var stats = f.Match.Stats;
        (stats.currentDrivePlays, stats.driveTotalYards, stats.driveTimeInSeconds) = (6, 41, 154);
        // The defender's line is his own team's: the computer's when player one has the ball.
        var team = choice == PopupWindow.DEF ? PersistentData.compTeamData! : PersistentData.userTeamData!;
        // The same index is used for the roster entry and the on-field player, and it is the link
        // by which the panel gets from one to the other.
        const int index = 4;
        var player = team.GetPlayer(index)!;
        // The values are mostly different from each other, so a field wired to the wrong statistic
        // shows up. Roster data outlives a single case, so the line is written in every case, null
        // included.
        player.CurrentGameStats = reference == Reference.NoGameLine ? null : new PlayerStats
        {
            QBCompletions = 14, QBAttempts = 22, QBPassYards = 171, QBPassTDs = 2, QBInts = 1,
            RushAttempts = 3, Receptions = 5, RushTDs = 1, ReceivingTDs = 1, RushYards = 12, ReceivingYards = 64, Targets = 7,
            Tackles = 6, Interceptions = 1, KnockDowns = 2, Sacks = 1, FumbleRecoveries = 1,
        };
        if (reference != Reference.Missing)
        {
            // Only the reference for the chosen panel is set. For the Missing case none is, which
            // sends the defender's panel to the drive.
            var onField = new GameObject("On Field").AddComponent<PlayerAI>();
            onField.indexOnTeam = index;
            if (choice == PopupWindow.QB) squads.QBReference = onField;
            else if (choice == PopupWindow.OFF) squads.OffensivePlayerReference = onField;
            else squads.DefensivePlayerReference = onField;
        }
        var popup = f.Hub.popupStats!;

        popup.SetupPopupStatsWindow(choice);

        // The window records what it really shows, so after a fallback this is the drive and not
        // the requested choice.
        Assert.Equal(shown, popup.popWindowChoice);
        if (shown == PopupWindow.DRIVE)
        {
            // 154 seconds is 2 * 60 + 34, shown as "02:34" with both parts padded to two digits.
            Assert.Equal(("6", "41", "02:34"), (popup.driveStats_Plays_Txt!.Value, popup.driveStats_Yards_Txt!.Value, popup.driveStats_TimeOfPossession_Txt!.Value));
            return;
        }
        Assert.Equal(player.FullName.ToUpperInvariant(), popup.playerName_Txt!.Value);
        Assert.Equal(player.PlayerPosition.ToString(), popup.playerPosition_Txt!.Value);
        string[] values = shown switch
        {
            PopupWindow.QB => [popup.qbStats_Completions_Txt!.Value, popup.qbStats_PassYards_Txt!.Value, popup.qbStats_Touchdowns_Txt!.Value, popup.qbStats_Interceptions_Txt!.Value],
            PopupWindow.OFF => [popup.offStats_Rushes_Txt!.Value, popup.offStats_Receptions_Txt!.Value, popup.offStats_Touchdowns_Txt!.Value,
                popup.offStats_RushYards_Txt!.Value, popup.offStats_ReceivingYards_Txt!.Value, popup.offStats_Targets_Txt!.Value],
            _ => [popup.defStats_Tackles_Txt!.Value, popup.defStats_Interceptions_Txt!.Value, popup.defStats_DeflectedPasses_Txt!.Value,
                popup.defStats_Sacks_Txt!.Value, popup.defStats_FumbleRecoveries_Txt!.Value],
        };
        // Completions and attempts share one field, "14/22". The carrier's touchdowns are the sum
        // of 1 rushing and 1 receiving, hence "2", and his passing touchdowns are not part of it.
        string[] expected = shown switch
        {
            PopupWindow.QB => ["14/22", "171", "2", "1"],
            PopupWindow.OFF => ["3", "5", "2", "12", "64", "7"],
            _ => ["6", "1", "2", "1", "1"],
        };
        Assert.Equal(expected, values);
        // Prepared between plays, never put over the play call.
        popup.ShowWindow();
        Assert.False(popup.IsVisible());
    }
}
