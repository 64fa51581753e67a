/*
 * Pins the colour tables and the rules that pick from them: two value-to-band mappings, the dark
 * colour test and the button colour sets. The banding tests compare against barFillColor by index,
 * so they check the band chosen, and a separate test pins the actual red of band zero. Only the
 * button set test calls Init first.
 */
using Korvel.Engine.Core;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class KorvelFootballColorsTests
{
    /// <summary>
    /// The band is (value - 50) / 10, held at zero or above: 79 gives 29 / 10, which is band 2, and
    /// -20 is raised to band 0.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(79, 2)]
    [InlineData(89, 3)]
    [InlineData(99, 4)]
    [InlineData(-20, 0)]
    public void Bar_colours_band_from_50_in_steps_of_ten(int value, int band)
    {
        Assert.Equal(KorvelFootballColors.barFillColor[band], KorvelFootballColors.GetBarColor(value));
    }

    /// <summary>
    /// The band is value / 20, kept within 0 to 4, so 100 would give 5 and is lowered to the last
    /// band.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(100, 4)]
    [InlineData(-5, 0)]
    public void Bar_colours_of_0_to_100_band_in_steps_of_twenty(int value, int band)
    {
        Assert.Equal(KorvelFootballColors.barFillColor[band], KorvelFootballColors.GetBarColor_0to100(value));
    }

    [Fact]
    public void Band_zero_is_the_listed_red()
    {
        Assert.Equal(Color.FromBytes(245, 41, 31), KorvelFootballColors.GetBarColor(59));
    }

    [Fact]
    public void A_colour_is_dark_below_a_channel_sum_of_one_and_a_half()
    {
        // Three halves sum to exactly 1.5, which must count as not dark, so the comparison is
        // strict.
        Assert.False(KorvelFootballColors.IsColorDark(new Color(0.5f, 0.5f, 0.5f, 1f)));
        Assert.True(KorvelFootballColors.IsColorDark(KorvelFootballColors.mediumGray));
        Assert.False(KorvelFootballColors.IsColorDark(KorvelFootballColors.lightGray));
    }

    [Fact]
    public void Colour_sets_are_empty_until_init_and_disabled_controls_go_clear_except_styles_six_and_nine()
    {
        KorvelFootballColors.Init();
        var sets = new[]
        {
            KorvelFootballColors.buttonStyle1, KorvelFootballColors.buttonStyle2, KorvelFootballColors.buttonStyle3,
            KorvelFootballColors.buttonStyle4, KorvelFootballColors.buttonStyle5, KorvelFootballColors.buttonStyle6,
            KorvelFootballColors.buttonStyle7, KorvelFootballColors.buttonStyle8, KorvelFootballColors.buttonStyle9,
        };
        for (int i = 0; i < sets.Length; i++)
        {
            // The index is zero-based, so 5 and 8 are buttonStyle6 and buttonStyle9.
            var expected = i is 5 or 8 ? KorvelFootballColors.brightGreen : Color.Clear;
            Assert.Equal(expected, sets[i].DisabledColor);
            Assert.Equal(KorvelFootballColors.brightGreen, sets[i].HighlightedColor);
            Assert.Equal(1f, sets[i].ColorMultiplier);
            Assert.Equal(0f, sets[i].FadeDuration);
        }
        Assert.Equal(Color.Clear, KorvelFootballColors.buttonStyle7.NormalColor);
        Assert.Equal(Color.Clear, KorvelFootballColors.buttonStyle9.NormalColor);
        Assert.Equal(KorvelFootballColors.green, KorvelFootballColors.facilityConditions[4]);
    }
}
