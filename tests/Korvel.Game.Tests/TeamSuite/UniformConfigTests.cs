/*
 * Pins down how UniformConfig keeps its settings as text and how it is filled and saved. Finish,
 * flags and colours are strings that its methods interpret: colours are written as "r, g, b" from
 * 0 to 255 without alpha, and are parsed again when asked for, which throws on malformed text.
 * Further tests colour a uniform from a team, draw random ones, and send both through
 * SaveEncoding. EarlierUniformConfig is a record with the name alone, used to show that bytes
 * lacking the other members still load.
 */
using Korvel.Engine.Core;
using Korvel.Saving.Format;
using Korvel.TeamSuite;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Tests.TeamSuite;

/// <summary>An earlier save's uniform: only its name.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class EarlierUniformConfig
{
    /// <summary>
    /// MemoryPack matches members by order and not by name, so 0 has to be the order of the name in
    /// UniformConfig too.
    /// </summary>
    [MemoryPackOrder(0)] public string UniformSetName = "";
}

public class UniformConfigTests
{
    /// <summary>
    /// "1" and "Yes" give chrome and "2" gives matte. Other text here, such as "3" or nothing, is
    /// plain and no error.
    /// </summary>
    [Theory]
    [InlineData("1", true, false)]
    [InlineData("Yes", true, false)]
    [InlineData("2", false, true)]
    [InlineData("N", false, false)]
    [InlineData("0", false, false)]
    [InlineData("3", false, false)]
    [InlineData("", false, false)]
    public void Finish_text_reads_as_chrome_matte_or_plain(string text, bool chrome, bool matte)
    {
        var config = new UniformConfig { HelmetType = text };
        Assert.Equal(chrome, config.HelmetIsChrome());
        Assert.Equal(matte, config.HelmetIsMatte());
    }

    [Fact]
    public void Chrome_wins_when_both_finishes_are_set()
    {
        // One text holds the finish, so it cannot carry both; chrome is stored as "1" and matte is
        // dropped.
        var config = new UniformConfig();
        config.SetHelmetType(true, true);
        Assert.Equal("1", config.HelmetType);
        Assert.True(config.HelmetIsChrome());
        Assert.False(config.HelmetIsMatte());
    }

    /// <summary>
    /// Only a leading N, empty text or null switches a flag off. Even "false" reads as on, since it
    /// starts with another letter.
    /// </summary>
    [Theory]
    [InlineData("Y", true)]
    [InlineData("true", true)]
    [InlineData("false", true)]
    [InlineData("N", false)]
    [InlineData("No", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_flag_is_off_when_it_starts_with_N_or_is_empty(string? text, bool on)
    {
        // The last two are colour texts that double as flags: a colour there means the outline or
        // custom colours are in use, and "N" means they are not.
        var config = new UniformConfig { HasSleeveNumber = text, HasShoulderNumber = text, HasLogoOnHelmet = text, NumberOutline1Color = text, JerseyColor1 = text };
        Assert.Equal(on, config.JerseyHasSleeveNumbers());
        Assert.Equal(on, config.JerseyHasShoulderNumbers());
        Assert.Equal(on, config.HelmetHasLogo());
        Assert.Equal(on, config.JerseyHasNumberOuterOutline());
        Assert.Equal(on, config.JerseyHasCustomColors());
    }

    /// <summary>
    /// Channels are clamped and then scaled: 0.5 gives 127.5, stored as 128, while 1.4 becomes 255
    /// and -0.2 becomes 0. The alpha of 0.3 is not stored.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, "255, 255, 255")]
    [InlineData(0.5f, 0.5f, 0.5f, "128, 128, 128")]
    [InlineData(1.4f, -0.2f, 0f, "255, 0, 0")]
    public void Colours_are_stored_as_rgb_text(float r, float g, float b, string text)
    {
        var config = new UniformConfig();
        config.SetNumberFillColor(new Color(r, g, b, 0.3f));
        Assert.Equal(text, config.NumberFillColor);
    }

    /// <summary>
    /// Spaces around the numbers and text after the third are ignored. Reading does not clamp as
    /// writing does, so 300 comes back as about 1.18.
    /// </summary>
    [Theory]
    [InlineData("128, 128, 128", 128, 128, 128)]
    [InlineData(" 10 ,20,  30 and more", 10, 20, 30)]
    [InlineData("300, 0, 0", 300, 0, 0)]
    public void Colour_text_reads_back_opaque(string text, int r, int g, int b)
    {
        var color = new UniformConfig { VisorColor = text }.GetHelmetVisorColor();
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), color);
    }

    /// <summary>
    /// "N" reads as off where a text is used as a flag, but throws when read as a colour. A missing
    /// comma is reported by the component before it.
    /// </summary>
    [Theory]
    [InlineData("N", "Expected numeric value")]
    [InlineData("10 20, 30", "Expected ',' after red component")]
    [InlineData("10, 20 30", "Expected ',' after green component")]
    public void A_colour_text_that_is_no_colour_fails_by_name(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => new UniformConfig { ArmBandColor = text }.GetArmBandColor());
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// The match is case sensitive, so "home" is coloured like any other name.
    /// </summary>
    [Theory]
    [InlineData("HOME", true)]
    [InlineData("home", false)]
    [InlineData("AWAY", false)]
    public void Team_colours_lead_with_the_primary_only_for_HOME(string name, bool primaryFirst)
    {
        var team = new TeamData("USER_1");
        Color primary = new(1f, 0f, 0f), secondary = new(0f, 1f, 0f), alternate = new(0f, 0f, 1f);
        team.SetCustomColorScheme(primary, secondary, alternate);
        var config = new UniformConfig(name) { HelmetName = "Helmet 03", NumberFontIndex = "7" };

        UniformConfig.ColorUniformToTeamsColors(config, team);

        // Only the primary and the alternate trade places; the secondary stays second and the
        // fourth colour is black either way.
        string first = primaryFirst ? "255, 0, 0" : "0, 0, 255", third = primaryFirst ? "0, 0, 255" : "255, 0, 0";
        foreach (var (c1, c2, c3, c4) in new[] { (config.HelmetColor1, config.HelmetColor2, config.HelmetColor3, config.HelmetColor4), (config.JerseyColor1, config.JerseyColor2, config.JerseyColor3, config.JerseyColor4), (config.PantColor1, config.PantColor2, config.PantColor3, config.PantColor4) })
            Assert.Equal((first, "0, 255, 0", third, "0, 0, 0"), (c1, c2, c3, c4));
        // Number and visor colours are fixed, and the sleeve and arm band take the primary,
        // whatever the uniform is called.
        Assert.Equal(("0, 0, 0", "128, 128, 128", "255, 255, 255"), (config.NumberFillColor, config.NumberOutline1Color, config.NumberOutline2Color));
        Assert.Equal(("255, 0, 0", "255, 0, 0", "255, 255, 255"), (config.ArmSleeveColor, config.ArmBandColor, config.VisorColor));
        // Colouring leaves the chosen pieces and the number font alone.
        Assert.Equal(("Helmet 03", "7"), (config.HelmetName, config.NumberFontIndex));
    }

    [Fact]
    public void A_random_uniform_names_library_pieces_and_reads_as_numbered_on_sleeves()
    {
        var team = new TeamData("USER_1");
        // The pieces are drawn at random, so 40 rounds make a number outside the range likely to
        // show up.
        for (int i = 0; i < 40; i++)
        {
            var config = UniformConfig.CreateRandomUniformConfig(team, "AWAY");
            // Numbers are padded to two digits and start at 01; helmets and jerseys go up to 20,
            // pants only to 15.
            Assert.Matches(@"^Helmet (0[1-9]|1\d|20)$", config.HelmetName);
            Assert.Matches(@"^Jersey (0[1-9]|1\d|20)$", config.JerseyName);
            Assert.Matches(@"^Pants (0[1-9]|1[0-5])$", config.PantName);
            Assert.Equal("AWAY", config.UniformSetName);
            Assert.False(config.IsCustomBaseUniform || config.HelmetIsBaseTexture || config.JerseyIsBaseTexture || config.PantIsBaseTexture);
            Assert.True(config.JerseyHasSleeveNumbers() && config.JerseyHasShoulderNumbers() && config.HelmetHasLogo());
            Assert.Equal(FontType.Classic, config.GetNumberFontType());
        }
    }

    [Fact]
    public void The_saved_form_keeps_every_member_and_shared_records_stay_shared()
    {
        var config = UniformConfig.CreateRandomUniformConfig(new TeamData("USER_1"), "HOME");
        // A random uniform leaves this flag off, so it is turned on to show that a value other
        // than the default survives.
        config.IsCustomBaseUniform = true;
        config.SetHelmetType(false, true);
        // The same object goes in twice, and has to come back as one object and not as two equal
        // copies.
        var team = new TeamData("USER_1") { CustomUniforms = [config, config] };

        var read = SaveEncoding.Decode<TeamData>(SaveEncoding.Encode(team))!;

        Assert.Same(read.CustomUniforms![0], read.CustomUniforms[1]);
        // Comparing the serialised bytes covers the saved members without naming them, so a member
        // added later is compared too.
        Assert.Equal(MemoryPackSerializer.Serialize(config), MemoryPackSerializer.Serialize(read.CustomUniforms[0]));
        Assert.Null(new UniformConfig().HelmetName);
        // A name never set stays null through a save and does not turn into empty text.
        Assert.Null(SaveEncoding.Decode<UniformConfig>(SaveEncoding.Encode(new UniformConfig()))!.HelmetName);
    }

    [Fact]
    public void An_earlier_save_with_only_the_name_loads_as_that_name()
    {
        var bytes = MemoryPackSerializer.Serialize(new EarlierUniformConfig { UniformSetName = "HOME" }, MemoryPackSerializerOptions.Utf8);

        var read = SaveEncoding.Decode<UniformConfig>(bytes)!;

        Assert.Equal("HOME", read.UniformSetName);
        // Members absent from the bytes keep their defaults: false for the flag, null for the
        // piece name.
        Assert.False(read.IsCustomBaseUniform);
        Assert.Null(read.HelmetName);
    }
}
