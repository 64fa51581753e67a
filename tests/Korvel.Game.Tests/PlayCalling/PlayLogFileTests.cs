/*
 * Finishes one play whose play log has lost its folder, and checks that CleanUpPlay warns about
 * the log and still marks the play as cleaned up.
 */
using Korvel.Engine.Platform;
using Korvel.Engine.Tests;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Tests.PlayCalling;

public sealed class PlayLogFileTests
{
    /// <summary>The play log is a report: a file that can no longer be written (its folder gone) loses lines, not the match.</summary>
    [Fact]
    public void A_play_log_that_cannot_be_written_warns_and_the_clean_up_goes_on()
    {
        using var f = new SquadsFixture();
        SavedGameManager.self!.gameSettings.LogGamesToFile = true;
        string gone = Path.Combine(Application.ModsPath, "Logs", "Removed") + Path.DirectorySeparatorChar;
        f.Plays.PlayLogger = new Logger(gone, "PlayLog", "txt", addTimestamp: false);
        // Directory.Delete throws on a missing or non-empty folder, so this step relies on the
        // Logger having created the folder and put nothing in it yet.
        Directory.Delete(gone);
        f.Spot(24f);
        f.Clock(1, 500);
        f.Plays.SetupPlay(f.Library.GetPlayCategory_InsideRun(true)[0], (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Plays.PlayActive = true;
        f.Plays.PlayActive = false;
        f.Plays.playOver = true;
        f.Plays.playEndType = PlayEndType.Tackle;
        f.Match.SetDown(f.Match.Down + 1);
        // Capturing starts only here, after set-up and the end of the play, so the warning found
        // below must come from CleanUpPlay.
        using var log = new LogCapture();
        f.Plays.CleanUpPlay();
        Assert.True(Game.IsPlayCleanedUp);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.message.StartsWith("[PlayManager] the play log cannot be written", StringComparison.Ordinal));
    }
}
