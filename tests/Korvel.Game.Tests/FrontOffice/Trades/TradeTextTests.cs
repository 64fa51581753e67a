/*
 * Pins the short texts and colours shown for trades by calling the static helpers directly, with
 * no scene or session loaded.
 */
using Korvel.FrontOffice.Trades;
using Korvel.Tests.Support;
using Korvel.UI;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

[RunsInParallel]
public class TradeTextTests
{
    /// <summary>
    /// Rounds count from 0, so 6 is the seventh; 7 and -1 give an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "1ST ROUND PICK")]
    [InlineData(2, "3RD ROUND PICK")]
    [InlineData(6, "7TH ROUND PICK")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void Rounds_past_the_seventh_have_no_text(int round, string text) => Assert.Equal(text, TradesManager.GetRoundTextFromInt(round));

    [Theory]
    [InlineData(0, "$0")]
    [InlineData(1_500_000, "$1.5M")]
    [InlineData(250_000, "$250K")]
    public void Money_reads_zero_as_no_dollars_and_the_rest_short(int amount, string text) => Assert.Equal(text, TradesManager.MoneyText(amount));

    [Fact]
    public void The_net_amount_is_white_at_zero_green_when_gained_and_red_when_paid()
    {
        Assert.Equal(Korvel.Engine.Core.Color.White, TradesManager.NetColor(0));
        Assert.Equal(KorvelFootballColors.green, TradesManager.NetColor(1));
        Assert.Equal(KorvelFootballColors.red, TradesManager.NetColor(-1));
    }

    /// <summary>
    /// Zero takes the plural just as 3 does; 1 takes the singular.
    /// </summary>
    [Theory]
    [InlineData(0, "0 PICKS AVAILABLE")]
    [InlineData(1, "1 PICK AVAILABLE")]
    [InlineData(3, "3 PICKS AVAILABLE")]
    public void A_round_counts_its_picks_in_words(int picks, string text) => Assert.Equal(text, TradeDraftPickSlot.PicksAvailableText(picks));
}
