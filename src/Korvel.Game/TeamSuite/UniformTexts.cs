/*
 * Turns a uniform's KEY=value text into a UniformConfig and back. Read splits the text through
 * AssetManager.ReadProperties, demands or defaults each key, and then asks the given UniformSet
 * which pieces are its own, so the set's textures must be filed beforehand. Failures it foresees
 * leave as UniformTextException, which UniformSet catches to skip one uniform and keep the rest.
 * Write puts out the same keys in a fixed order, but not the base-texture flags, which Read works
 * out anew.
 */
using System.Text;
using Korvel.Startup;

namespace Korvel.TeamSuite;

/// <summary>A uniform text that cannot be read: its missing key, or the line or key at fault.</summary>
public sealed class UniformTextException(string message, Exception? inner = null) : FormatException(message, inner);

/// <summary>The KEY=value text of one uniform: what the reader needs and what the writer produces.</summary>
public static class UniformTexts
{
    /// <summary>
    /// Read and Write share these constants, while the other keys are spelled out in both methods
    /// and have to be changed in both. A renamed key also stops older texts from being read if it
    /// is a required one.
    /// </summary>
    public const string UniformName = "UNIFORM_NAME", HelmetName = "HELMET_NAME", JerseyName = "JERSEY_NAME", PantName = "PANT_NAME", LogoOnHelmet = "LOGO_ON_HELMET";

    /// <summary>Reads one text; a piece is a base piece when its name is one of the set's pieces of its kind.</summary>
    public static (string Name, UniformConfig Config) Read(string text, UniformSet set)
    {
        Dictionary<string, string> keys;
        try
        {
            // Only the splitting stands inside the try. The missing-key exception is itself a
            // FormatException, so raised in here it would be caught and wrapped a second time.
            keys = AssetManager.ReadProperties(text);
        }
        catch (ArgumentException e)
        {
            throw new UniformTextException("a key is given twice (" + e.Message + ")", e);
        }
        catch (FormatException e)
        {
            throw new UniformTextException(e.Message, e);
        }
        // Throws at the first missing key, so a text lacking several reports one at a time. A key
        // that is present passes whatever its value is; nothing is parsed or checked here.
        string Required(string key) => keys.TryGetValue(key, out var value) ? value : throw new UniformTextException("missing key " + key);
        // A missing colour key reads the same as one given as "N".
        string Optional(string key) => keys.TryGetValue(key, out var value) ? value : "N";

        string name = Required(UniformName);
        var config = new UniformConfig
        {
            IsCustomBaseUniform = false,
            HelmetName = Required(HelmetName),
            HelmetColor1 = Optional("HELMET_COLOR1"), HelmetColor2 = Optional("HELMET_COLOR2"), HelmetColor3 = Optional("HELMET_COLOR3"), HelmetColor4 = Optional("HELMET_COLOR4"),
            JerseyName = Required(JerseyName),
            JerseyColor1 = Optional("JERSEY_COLOR1"), JerseyColor2 = Optional("JERSEY_COLOR2"), JerseyColor3 = Optional("JERSEY_COLOR3"), JerseyColor4 = Optional("JERSEY_COLOR4"),
            PantName = Required(PantName),
            PantColor1 = Optional("PANT_COLOR1"), PantColor2 = Optional("PANT_COLOR2"), PantColor3 = Optional("PANT_COLOR3"), PantColor4 = Optional("PANT_COLOR4"),
            NumberFontIndex = Required("NUMBER_FONT_INDEX"),
            NumberFillColor = Required("NUMBER_FILL_COLOR"),
            NumberOutline1Color = Required("NUMBER_OUTLINE1_COLOR"),
            NumberOutline2Color = Required("NUMBER_OUTLINE2_COLOR"),
            LetterFontIndex = Required("LETTER_FONT_INDEX"),
            LetterFillColor = Required("LETTER_FILL_COLOR"),
            LetterOutlineColor = Required("LETTER_OUTLINE_COLOR"),
            VisorColor = Required("VISOR_COLOR"),
            ArmSleeveColor = Required("ARM_SLEEVE_COLOR"),
            ArmBandColor = Required("ARM_BAND_COLOR"),
            HasSleeveNumber = Required("HAS_SLEEVE_NUMBERS"),
            HasShoulderNumber = Required("HAS_SHOULDER_NUMBERS"),
            HelmetType = Required("HELMET_TYPE"),
        };
        // These flags depend on the set and not on the text: the same text read against a set
        // without that helmet gives false, and then its LOGO_ON_HELMET value counts.
        config.HelmetIsBaseTexture = set.IsTextureABaseTexture(UniformPiece.Helmets, config.HelmetName);
        config.JerseyIsBaseTexture = set.IsTextureABaseTexture(UniformPiece.Jerseys, config.JerseyName);
        config.PantIsBaseTexture = set.IsTextureABaseTexture(UniformPiece.Pants, config.PantName);
        // The logo is only stamped on recoloured custom helmets.
        config.HasLogoOnHelmet = config.HelmetIsBaseTexture ? "N" : Optional(LogoOnHelmet);
        return (name, config);
    }

    /// <summary>The 30 lines of a uniform, values as held, joined by line feeds.</summary>
    public static string Write(string uniformName, UniformConfig c)
    {
        var text = new StringBuilder(1024);
        // The line feed goes before each line but the first, so the text ends without one. A null
        // value appends nothing and leaves "KEY=", which keeps the key present for Read.
        void Line(string key, string? value)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(key).Append('=').Append(value);
        }
        Line(UniformName, uniformName);
        Line(HelmetName, c.HelmetName);
        Line("HELMET_COLOR1", c.HelmetColor1); Line("HELMET_COLOR2", c.HelmetColor2); Line("HELMET_COLOR3", c.HelmetColor3); Line("HELMET_COLOR4", c.HelmetColor4);
        Line(JerseyName, c.JerseyName);
        Line("JERSEY_COLOR1", c.JerseyColor1); Line("JERSEY_COLOR2", c.JerseyColor2); Line("JERSEY_COLOR3", c.JerseyColor3); Line("JERSEY_COLOR4", c.JerseyColor4);
        Line(PantName, c.PantName);
        Line("PANT_COLOR1", c.PantColor1); Line("PANT_COLOR2", c.PantColor2); Line("PANT_COLOR3", c.PantColor3); Line("PANT_COLOR4", c.PantColor4);
        Line("NUMBER_FONT_INDEX", c.NumberFontIndex);
        Line("NUMBER_FILL_COLOR", c.NumberFillColor);
        Line("NUMBER_OUTLINE1_COLOR", c.NumberOutline1Color);
        Line("NUMBER_OUTLINE2_COLOR", c.NumberOutline2Color);
        Line("LETTER_FONT_INDEX", c.LetterFontIndex);
        Line("LETTER_FILL_COLOR", c.LetterFillColor);
        Line("LETTER_OUTLINE_COLOR", c.LetterOutlineColor);
        Line("VISOR_COLOR", c.VisorColor);
        Line("ARM_SLEEVE_COLOR", c.ArmSleeveColor);
        Line("ARM_BAND_COLOR", c.ArmBandColor);
        Line("HAS_SLEEVE_NUMBERS", c.HasSleeveNumber);
        Line("HAS_SHOULDER_NUMBERS", c.HasShoulderNumber);
        Line("HELMET_TYPE", c.HelmetType);
        // Written as held, yet Read turns it into "N" when the helmet is one of the set's own, so
        // this value need not survive a round trip.
        Line(LogoOnHelmet, c.HasLogoOnHelmet);
        return text.ToString();
    }
}
