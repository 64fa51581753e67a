using Korvel.Engine.Core;
using Korvel.Tests.Support;
using Korvel.UI.Theme;

namespace Korvel.Tests.UI;

[RunsInParallel]
public class TextOnTeamColourTests
{
    // The shipped teams' primary colours at the edges: light ones take dark ink, dark and mid ones keep white.
    [Theory]
    [InlineData(160, 200, 230, true)]  // Winnipeg light blue
    [InlineData(255, 200, 0, true)]    // Indianapolis yellow
    [InlineData(255, 170, 30, true)]   // Orlando gold
    [InlineData(0, 190, 180, true)]    // Miami aqua
    [InlineData(255, 255, 255, true)]
    [InlineData(204, 85, 0, false)]    // Arizona orange
    [InlineData(10, 30, 70, false)]
    [InlineData(120, 20, 40, false)]
    [InlineData(0, 0, 0, false)]
    public void Ink_follows_the_fill_luminance(byte r, byte g, byte b, bool dark)
    {
        var fill = Color.FromBytes(r, g, b);
        var ink = KorvelTheme.TextOn(fill);

        Assert.Equal(dark ? KorvelTheme.InkDark : KorvelTheme.InkLight, ink);
        Assert.Equal(dark, KorvelTheme.IsLight(fill));
        // Whichever ink is picked reads at least as well as the other one.
        var other = dark ? KorvelTheme.InkLight : KorvelTheme.InkDark;
        Assert.True(KorvelTheme.Contrast(fill, ink) >= KorvelTheme.Contrast(fill, other));
    }

    [Fact]
    public void Fill_alpha_is_ignored_and_caption_alpha_is_kept()
    {
        var light = Color.FromBytes(160, 200, 230).WithAlpha(0.2f);

        Assert.Equal(KorvelTheme.InkDark.WithAlpha(0.6f), KorvelTheme.TextOn(light, 0.6f));
    }
}
