/*
 * Holds a uniform as plain text fields that MemoryPack saves, with typed access layered on top.
 * Setters turn colours, fonts and flags into text through ToText, Flag or an invariant number, and
 * getters parse the text again on each call, so the fields are the only state. Some texts do
 * double duty: a colour field also says whether its outline or custom colouring is present, which
 * IsOn reads from the first character. CreateRandomUniformConfig names the pieces first and then
 * has ColorUniformToTeamsColors fill in the colours, which depends on the uniform's name already
 * being set.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Saving.Format;
using Korvel.Startup;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.TeamSuite;

/// <summary>
/// One uniform, all in text values: pieces and whether each is a team texture, the four mask colours of each custom
/// piece, number and letter fonts and colours, visor, sleeves, bands, flags, finish and the helmet logo. "N" marks
/// a colour or flag that is off.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class UniformConfig
{
    /// <summary>
    /// The order numbers identify the members in saved data. Renumbering or reusing one would make
    /// existing saves load into the wrong field, so a new member takes the next free number.
    /// </summary>
    [MemoryPackOrder(0)] public bool IsCustomBaseUniform;
    [MemoryPackOrder(1)] public string? UniformSetName;
    [MemoryPackOrder(2)] public string? HelmetName;
    [MemoryPackOrder(3)] public bool HelmetIsBaseTexture;
    [MemoryPackOrder(4)] public string? HelmetColor1;
    [MemoryPackOrder(5)] public string? HelmetColor2;
    [MemoryPackOrder(6)] public string? HelmetColor3;
    [MemoryPackOrder(7)] public string? HelmetColor4;
    [MemoryPackOrder(8)] public string? JerseyName;
    [MemoryPackOrder(9)] public bool JerseyIsBaseTexture;
    [MemoryPackOrder(10)] public string? JerseyColor1;
    [MemoryPackOrder(11)] public string? JerseyColor2;
    [MemoryPackOrder(12)] public string? JerseyColor3;
    [MemoryPackOrder(13)] public string? JerseyColor4;
    [MemoryPackOrder(14)] public string? PantName;
    [MemoryPackOrder(15)] public bool PantIsBaseTexture;
    [MemoryPackOrder(16)] public string? PantColor1;
    [MemoryPackOrder(17)] public string? PantColor2;
    [MemoryPackOrder(18)] public string? PantColor3;
    [MemoryPackOrder(19)] public string? PantColor4;
    /// <summary>
    /// The number of a FontType value written as text, as SetNumberFontType stores it.
    /// </summary>
    [MemoryPackOrder(20)] public string? NumberFontIndex;
    [MemoryPackOrder(21)] public string? NumberFillColor;
    [MemoryPackOrder(22)] public string? NumberOutline1Color;
    [MemoryPackOrder(23)] public string? NumberOutline2Color;
    [MemoryPackOrder(24)] public string? LetterFontIndex;
    [MemoryPackOrder(25)] public string? LetterFillColor;
    [MemoryPackOrder(26)] public string? LetterOutlineColor;
    [MemoryPackOrder(27)] public string? VisorColor;
    [MemoryPackOrder(28)] public string? ArmSleeveColor;
    [MemoryPackOrder(29)] public string? ArmBandColor;
    [MemoryPackOrder(30)] public string? HasSleeveNumber;
    [MemoryPackOrder(31)] public string? HasShoulderNumber;
    [MemoryPackOrder(32)] public string? HelmetType;
    [MemoryPackOrder(33)] public string? HasLogoOnHelmet;

    /// <summary>
    /// MemoryPack's circular mode needs a constructor without parameters, because the object has to
    /// exist before its members are read.
    /// </summary>
    [MemoryPackConstructor]
    public UniformConfig() { }

    /// <summary>
    /// Sets the name alone. Flags left null then read as off, but the font getters need their index
    /// set first.
    /// </summary>
    public UniformConfig(string uniformSetName) => UniformSetName = uniformSetName;

    /// <summary>
    /// Saves written before the uniform had its pieces held one member, the uniform's name; they load as a uniform
    /// of that name with everything else unset.
    /// </summary>
    [SaveEarlierLayout]
    internal static bool ReadEarlierLayout(SaveReader reader, object record, ReadOnlySpan<int> lengths)
    {
        // A single stored member marks the earlier layout. Any other count returns false with the
        // reader and the record untouched.
        if (lengths.Length != 1) return false;
        // A length of zero means there is no text to read, so the name stays null.
        if (lengths[0] > 0) ((UniformConfig)record).UniformSetName = reader.ReadString();
        return true;
    }

    // A flag is off exactly when it starts with N; an empty text (a mod's empty last line) reads as off too.
    private static bool IsOn(string? text) => !string.IsNullOrEmpty(text) && text[0] != 'N';

    /// <summary>
    /// Hands the text on without testing for "N", so callers ask the matching Has method first
    /// where a colour can be off.
    /// </summary>
    private static Color ToColor(string? text) => AssetManager.ConvertToColor(text ?? "");

    /// <summary>
    /// Channels are clamped before conversion and alpha is forced to 1: a red of 1.2 is stored as 1
    /// and a translucent colour comes back without its transparency.
    /// </summary>
    private static string ToText(Color color) => AssetManager.ConvertColorToRGB(new Color(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), 1f));

    /// <summary>
    /// IsOn looks for a leading capital N only, so these two texts read back as on and off.
    /// </summary>
    private static string Flag(bool on) => on ? "Y" : "N";

    public Color GetHelmetColor1() => ToColor(HelmetColor1);
    public Color GetHelmetColor2() => ToColor(HelmetColor2);
    public Color GetHelmetColor3() => ToColor(HelmetColor3);
    public Color GetHelmetColor4() => ToColor(HelmetColor4);
    public Color GetJerseyColor1() => ToColor(JerseyColor1);
    public Color GetJerseyColor2() => ToColor(JerseyColor2);
    public Color GetJerseyColor3() => ToColor(JerseyColor3);
    public Color GetJerseyColor4() => ToColor(JerseyColor4);
    public Color GetPantColor1() => ToColor(PantColor1);
    public Color GetPantColor2() => ToColor(PantColor2);
    public Color GetPantColor3() => ToColor(PantColor3);
    public Color GetPantColor4() => ToColor(PantColor4);
    public Color GetNumberFillColor() => ToColor(NumberFillColor);
    /// <summary>
    /// Outline 1 is the outer one and outline 2 the inner; the setters use the numbers, the getters
    /// the positions.
    /// </summary>
    public Color GetNumberOuterOutlineColor() => ToColor(NumberOutline1Color);
    public Color GetNumberInnerOutlineColor() => ToColor(NumberOutline2Color);
    public Color GetLetterFillColor() => ToColor(LetterFillColor);
    public Color GetLetterOutlineColor() => ToColor(LetterOutlineColor);
    public Color GetHelmetVisorColor() => ToColor(VisorColor);
    public Color GetArmSleevesColor() => ToColor(ArmSleeveColor);
    public Color GetArmBandColor() => ToColor(ArmBandColor);

    /// <summary>
    /// Text that is not a whole number throws, an unset index included. The cast does not check
    /// that the number is a defined FontType.
    /// </summary>
    public FontType GetNumberFontType() => (FontType)int.Parse(NumberFontIndex ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
    public FontType GetLetterFontType() => (FontType)int.Parse(LetterFontIndex ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The colour text is its own presence flag: "128, 128, 128" starts with a digit and reads as
    /// on, "N" or null as off.
    /// </summary>
    public bool JerseyHasNumberOuterOutline() => IsOn(NumberOutline1Color);
    public bool JerseyHasNumberInnerOutline() => IsOn(NumberOutline2Color);
    public bool JerseyHasLetterOutline() => IsOn(LetterOutlineColor);
    public bool JerseyHasShoulderNumbers() => IsOn(HasShoulderNumber);
    public bool JerseyHasSleeveNumbers() => IsOn(HasSleeveNumber);
    /// <summary>
    /// Only the first mask colour decides for the whole piece; colours 2 to 4 are not looked at.
    /// </summary>
    public bool HelmetHasCustomColors() => IsOn(HelmetColor1);
    public bool JerseyHasCustomColors() => IsOn(JerseyColor1);
    public bool PantsHasCustomColors() => IsOn(PantColor1);
    public bool HelmetHasLogo() => IsOn(HasLogoOnHelmet);
    /// <summary>
    /// Only the first character counts, and both '1' and 'Y' mean chrome, though SetHelmetType
    /// writes "1". Null, empty or "N" is neither chrome nor matte.
    /// </summary>
    public bool HelmetIsChrome() => HelmetType is { Length: > 0 } t && (t[0] == '1' || t[0] == 'Y');
    public bool HelmetIsMatte() => HelmetType is { Length: > 0 } t && t[0] == '2';

    public void SetHelmetColor1(Color c) => HelmetColor1 = ToText(c);
    public void SetHelmetColor2(Color c) => HelmetColor2 = ToText(c);
    public void SetHelmetColor3(Color c) => HelmetColor3 = ToText(c);
    public void SetHelmetColor4(Color c) => HelmetColor4 = ToText(c);
    public void SetJerseyColor1(Color c) => JerseyColor1 = ToText(c);
    public void SetJerseyColor2(Color c) => JerseyColor2 = ToText(c);
    public void SetJerseyColor3(Color c) => JerseyColor3 = ToText(c);
    public void SetJerseyColor4(Color c) => JerseyColor4 = ToText(c);
    public void SetPantColor1(Color c) => PantColor1 = ToText(c);
    public void SetPantColor2(Color c) => PantColor2 = ToText(c);
    public void SetPantColor3(Color c) => PantColor3 = ToText(c);
    public void SetPantColor4(Color c) => PantColor4 = ToText(c);
    public void SetNumberFillColor(Color c) => NumberFillColor = ToText(c);
    public void SetLetterFillColor(Color c) => LetterFillColor = ToText(c);
    public void SetHelmetVisorColor(Color c) => VisorColor = ToText(c);
    public void SetArmSleevesColor(Color c) => ArmSleeveColor = ToText(c);
    public void SetArmBandColor(Color c) => ArmBandColor = ToText(c);
    /// <summary>
    /// When the outline is absent the colour passed in is ignored and the stored one is
    /// overwritten, so switching it back on needs the colour again.
    /// </summary>
    public void SetNumberOutlineColor1(bool present, Color c) => NumberOutline1Color = present ? ToText(c) : "N";
    public void SetNumberOutlineColor2(bool present, Color c) => NumberOutline2Color = present ? ToText(c) : "N";
    public void SetLetterOutlineColor(bool present, Color c) => LetterOutlineColor = present ? ToText(c) : "N";
    public void SetNumberFontType(FontType font) => NumberFontIndex = ((int)font).ToString(CultureInfo.InvariantCulture);
    public void SetLetterFontType(FontType font) => LetterFontIndex = ((int)font).ToString(CultureInfo.InvariantCulture);
    public void SetJerseyHasShoulderNumbers(bool on) => HasShoulderNumber = Flag(on);
    public void SetJerseyHasSleeveNumbers(bool on) => HasSleeveNumber = Flag(on);
    public void SetHelmetHasLogo(bool on) => HasLogoOnHelmet = Flag(on);
    /// <summary>
    /// Chrome wins when both arguments are true, since one text holds a single finish.
    /// </summary>
    public void SetHelmetType(bool isChrome, bool isMatte) => HelmetType = isChrome ? "1" : isMatte ? "2" : "N";

    /// <summary>A new uniform in the team's colours from random custom pieces.</summary>
    public static UniformConfig CreateRandomUniformConfig(TeamData team, string uniformName)
    {
        // The pieces are drawn in the order helmet, jersey, pants, so reordering the initialiser
        // changes which pieces a given random sequence yields. Numbers are padded to two digits: a
        // draw of 7 gives "Helmet 07".
        var random = LeagueRandom.Current;
        var config = new UniformConfig
        {
            IsCustomBaseUniform = false,
            UniformSetName = uniformName,
            HelmetName = "Helmet " + random.RangeInclusive(1, 20).ToString("00", CultureInfo.InvariantCulture),
            JerseyName = "Jersey " + random.RangeInclusive(1, 20).ToString("00", CultureInfo.InvariantCulture),
            PantName = "Pants " + random.RangeInclusive(1, 15).ToString("00", CultureInfo.InvariantCulture),
            NumberFontIndex = "0",
            LetterFontIndex = "0",
            HasSleeveNumber = "false",
            HasShoulderNumber = "false",
            HelmetType = "N",
            HasLogoOnHelmet = "true",
        };
        // Runs after the initialiser because it reads UniformSetName to choose the leading colour.
        ColorUniformToTeamsColors(config, team);
        return config;
    }

    /// <summary>Overwrites the uniform's colours from the team colours; "HOME" leads with the primary colour.</summary>
    public static void ColorUniformToTeamsColors(UniformConfig config, TeamData team)
    {
        // The match is exact and case-sensitive; any other name, null included, takes the
        // alternate colour first.
        bool home = config.UniformSetName == "HOME";
        string primary = ToText(team.GetPrimaryColor()), secondary = ToText(team.GetSecondaryColor()), alternate = ToText(team.GetAlternateColor());
        // Only the first and third colours trade places: "HOME" gets primary, secondary,
        // alternate, and other names get alternate, secondary, primary.
        string first = home ? primary : alternate, third = home ? alternate : primary;
        const string black = "0, 0, 0", white = "255, 255, 255";
        config.HelmetColor1 = first; config.HelmetColor2 = secondary; config.HelmetColor3 = third; config.HelmetColor4 = black;
        config.JerseyColor1 = first; config.JerseyColor2 = secondary; config.JerseyColor3 = third; config.JerseyColor4 = black;
        config.PantColor1 = first; config.PantColor2 = secondary; config.PantColor3 = third; config.PantColor4 = black;
        // Number, letter and visor colours are fixed, whatever the team. Writing real colours to
        // the outline fields also switches those outlines on.
        config.NumberFillColor = black;
        config.NumberOutline1Color = "128, 128, 128";
        config.NumberOutline2Color = white;
        config.LetterFillColor = black;
        config.LetterOutlineColor = white;
        config.VisorColor = white;
        // Sleeves and bands take the primary colour under either name, unlike the pieces above.
        config.ArmSleeveColor = primary;
        config.ArmBandColor = primary;
    }
}
