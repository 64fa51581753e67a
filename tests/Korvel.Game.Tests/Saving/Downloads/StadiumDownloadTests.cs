/*
 * Runs the stadium download manager through its start-up check, its offer and the player's answer,
 * with scripted content supplying sizes and download progress. Each test gets its manager from
 * Start, which sets the static bootstrap flag, builds the prompt, hands over the content and steps
 * the session once. The tests then call the offer, accept or decline methods and read the
 * manager's state, its UI objects and the captured log.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Saving.Downloads;
using Korvel.Startup;
using Korvel.Tests.Audio;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Saving.Downloads;

public sealed class StadiumDownloadTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose()
    {
        // The flag is static and outlives the test, so it is cleared here rather than carried into
        // the next one.
        Bootstrap.isBootstrapComplete = false;
        session.Dispose();
    }

    /// <summary>The title's stadium download, its start-up check answered by the scripted content.</summary>
    private StadiumDownloadManager Start(ScriptedContent content, bool startUpDone = true)
    {
        Bootstrap.isBootstrapComplete = startUpDone;
        var manager = Korvel.Menus.StadiumDownloadPrompt.Build();
        // Assigned before the step, so that the check which callers expect to be over on return
        // sees the scripted size.
        manager.Content = content;
        session.Step();
        return manager;
    }

    /// <summary>
    /// The third row reports zero bytes missing but fails the query, so a failed check must not
    /// pass for a complete one.
    /// </summary>
    [Theory]
    [InlineData(0L, false, true)]
    [InlineData(5_242_880L, false, false)]
    [InlineData(0L, true, false)]
    public void The_start_up_check_marks_the_stadiums_on_the_device_only_when_nothing_is_missing(long missing, bool fails, bool downloaded)
    {
        using var log = new LogCapture();
        var manager = Start(new ScriptedContent { Size = missing, FailSizeQuery = fails });
        Assert.True(manager.IsChecked);
        Assert.Equal(downloaded, manager.downloaded);
        Assert.Equal(fails, log.Messages.Any(m => m.StartsWith("[StadiumDownloadManager] Failed to check load stadiums assets: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, 5_242_880L, true)]
    [InlineData(false, 5_242_880L, false)]
    [InlineData(true, 0L, false)]
    public void The_offer_prompts_with_the_size_only_after_the_start_up_and_while_something_is_missing(bool startUpDone, long missing, bool prompted)
    {
        // One missing byte keeps the start-up check from marking the stadiums downloaded; the size
        // then changes, so the offer has to query again to reach the expected result.
        var content = new ScriptedContent { Size = 1 };
        var manager = Start(content, startUpDone);
        content.Size = missing;
        _ = manager.ShowStadiumDownloadPrompt();
        Assert.Equal(prompted, manager.userDownloadPrompt!.ActiveSelf);
        // 5,242,880 / 1,048,576 = 5.0, formatted in the current culture because the decimal
        // separator depends on the machine.
        if (prompted) Assert.Equal("(Download size: " + (5.0f).ToString("F1", CultureInfo.CurrentCulture) + " MB)", manager.downloadSizePromptText!.Value);
        Assert.Equal(startUpDone && missing == 0, manager.downloaded);
    }

    [Fact]
    public void Declining_leaves_the_stadiums_to_stream_and_a_later_offer_prompts_again()
    {
        var manager = Start(new ScriptedContent { Size = 4096 });
        _ = manager.ShowStadiumDownloadPrompt();
        manager.DeclineStadiumDownload();
        Assert.False(manager.userDownloadPrompt!.ActiveSelf);
        Assert.False(manager.downloaded);
        _ = manager.ShowStadiumDownloadPrompt();
        Assert.True(manager.userDownloadPrompt.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Accepting_downloads_with_progress_and_ends_downloaded_even_when_it_fails(bool fails)
    {
        using var log = new LogCapture();
        // Half of the 2,097,152 bytes are in, hence a fill of 0.5, "50.0%" and 2.0 MB in the log.
        var download = new ScriptedDownload { TotalBytes = 2_097_152, DownloadedBytes = 1_048_576 };
        var manager = Start(new ScriptedContent { Size = 2_097_152, Download = download });
        _ = manager.ShowStadiumDownloadPrompt();
        manager.AcceptStadiumDownload();
        Assert.False(manager.userDownloadPrompt!.ActiveSelf);
        Assert.True(manager.userDownloadPopup!.ActiveSelf);
        Assert.Equal(0.5f, manager.userDownloadPopupSlider!.FillAmount, 3);
        Assert.StartsWith("Downloading Stadiums... " + (50.0).ToString("0.0", CultureInfo.CurrentCulture) + "% (", manager.userDownloadPopupText!.Value);
        Assert.Contains("[StadiumDownloadManager] Downloading 2.0 MB of required assets", log.Messages);

        // The outcome is set before IsDone, so the step that sees the download finished also sees
        // whether it failed.
        download.Failed = fails;
        download.Error = fails ? new IOException("lost the line") : null;
        download.IsDone = true;
        session.Step(20);
        Assert.True(manager.downloaded);
        Assert.False(manager.userDownloadPopup.ActiveSelf);
        Assert.True(download.Released);
        Assert.Equal(fails, log.Messages.Contains("[StadiumDownloadManager] Download failed: lost the line"));
    }
}
