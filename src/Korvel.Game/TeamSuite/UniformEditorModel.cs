using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.TeamSuite;

/// <summary>What a save, override or delete request came to; <see cref="UniformEditorOutcome.Refused"/> carries the warning.</summary>
public enum UniformEditorOutcome
{
    Saved,
    AskToOverride,
    AskToDelete,
    Deleted,
    Refused,
}

/// <summary>
/// The uniform editor's state behind its windows: the chosen pieces (one index over the team's own pieces and then
/// the custom library), the twenty colours, fonts and switches, and the rules for saving, overriding and deleting a
/// built-in or user-made team's uniforms.
/// </summary>
public sealed class UniformEditorModel
{
    public const string BasePieceColoursWarning = "Base team uniform pieces cannot have their colors changed. To edit the colors of a uniform piece, select a non-base piece.";
    public const string CannotDeleteDefaultWarning = "YOU CANNOT DELETE DEFAULT UNIFORMS";
    public const string LastUniformWarning = "TEAMS MUST HAVE AT LEAST ONE UNIFORM";
    public const string StockNameWarning = "A base team uniform with that name already exists, please choose a different name";

    /// <summary>The custom piece libraries, painted in mask colours.</summary>
    public static readonly string[] CustomHelmets = Numbered("Helmet", 20), CustomJerseys = Numbered("Jersey", 20), CustomPants = Numbered("Pants", 15);

    private static string[] Numbered(string kind, int count) => Enumerable.Range(1, count).Select(n => kind + " " + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public TeamData Team { get; }
    public UniformSet Set { get; private set; }
    public int CurrentUniformIndex { get; private set; }
    public int currentHelmetIndex, currentJerseyIndex, currentPantIndex;

    public readonly Color[] helmetColors = new Color[4], jerseyColors = new Color[4], pantColors = new Color[4];
    public Color numberFill = new(0f, 0f, 0f), numberOuterOutline = Color.White, numberInnerOutline = Color.White;
    public Color letterFill = new(0f, 0f, 0f), letterOutline = Color.White;
    public Color armSleeveColor = Color.White, armBandColor = Color.White, visorColor = Color.White;
    public FontType numberFont, letterFont;
    public bool usesNumberOuterOutline, usesNumberInnerOutline, usesLetterOutline, usesMatte, usesChrome, usesLogoOnHelmet = true;
    public bool usesArmSleeves = true, usesArmBands, usesVisor = true;

    /// <summary>The name typed for a save that waits for the override confirmation.</summary>
    public string? overrideFileName;

    /// <summary>Set when a save, override or delete changed the team's uniforms.</summary>
    public bool TeamChanged { get; private set; }

    private readonly Func<TeamData, UniformSet> loadSet;

    /// <summary>
    /// Opens the team's uniforms; <paramref name="sets"/> builds its set (the uniform dispatch unless given). What no
    /// uniform holds (the sleeve, band and visor display, an outline colour the uniform has no outline for) carries on
    /// from <paramref name="before"/>, the state the editor had until this load.
    /// </summary>
    public UniformEditorModel(TeamData team, Func<TeamData, UniformSet>? sets = null, UniformEditorModel? before = null)
    {
        Team = team;
        loadSet = sets ?? UniformAssetManager.GetUniformSet;
        if (before is not null)
        {
            (usesArmSleeves, usesArmBands, usesVisor) = (before.usesArmSleeves, before.usesArmBands, before.usesVisor);
            (numberOuterOutline, numberInnerOutline, letterOutline) = (before.numberOuterOutline, before.numberInnerOutline, before.letterOutline);
        }
        Set = loadSet(team);
        SelectUniform(Set.GetUniformIndexByName("HOME"));
    }

    public UniformConfig CurrentUniformConfig => Set.GetUniformConfig(CurrentUniformIndex);

    /// <summary>Reads the uniform's pieces, colours, fonts and switches; the sleeve, band and visor display stays.</summary>
    public void SelectUniform(int index)
    {
        CurrentUniformIndex = Math.Clamp(index, 0, Set.GetNumberOfUniforms() - 1);
        var c = CurrentUniformConfig;
        currentHelmetIndex = PieceIndex(UniformPiece.Helmets, c.HelmetName, CustomHelmets);
        currentJerseyIndex = PieceIndex(UniformPiece.Jerseys, c.JerseyName, CustomJerseys);
        currentPantIndex = PieceIndex(UniformPiece.Pants, c.PantName, CustomPants);
        ReadColors(helmetColors, c.HelmetColor1, c.HelmetColor2, c.HelmetColor3, c.HelmetColor4);
        ReadColors(jerseyColors, c.JerseyColor1, c.JerseyColor2, c.JerseyColor3, c.JerseyColor4);
        ReadColors(pantColors, c.PantColor1, c.PantColor2, c.PantColor3, c.PantColor4);
        numberFill = c.GetNumberFillColor();
        usesNumberOuterOutline = c.JerseyHasNumberOuterOutline();
        usesNumberInnerOutline = usesNumberOuterOutline && c.JerseyHasNumberInnerOutline();
        if (usesNumberOuterOutline) numberOuterOutline = c.GetNumberOuterOutlineColor();
        if (usesNumberInnerOutline) numberInnerOutline = c.GetNumberInnerOutlineColor();
        letterFill = c.GetLetterFillColor();
        usesLetterOutline = c.JerseyHasLetterOutline();
        if (usesLetterOutline) letterOutline = c.GetLetterOutlineColor();
        armSleeveColor = c.GetArmSleevesColor();
        armBandColor = c.GetArmBandColor();
        visorColor = c.GetHelmetVisorColor();
        numberFont = c.GetNumberFontType();
        letterFont = c.GetLetterFontType();
        usesChrome = c.HelmetIsChrome();
        usesMatte = !usesChrome && c.HelmetIsMatte();
        usesLogoOnHelmet = c.HelmetHasLogo();
    }

    private int PieceIndex(UniformPiece kind, string? name, string[] library)
    {
        if (Set.IsTextureABaseTexture(kind, name)) return Set.GetUniformPieceIndexByName(kind, name);
        int custom = Array.IndexOf(library, name);
        if (custom >= 0) return Set.GetNumberOfUniformPieces(kind) + custom;
        Korvel.Engine.Platform.Debug.Log("Custom uniform piece: " + name + " not found in list of custom textures");
        return 0;
    }

    private static void ReadColors(Color[] colors, params string?[] texts)
    {
        // A base piece's colours are "N": they are kept as white and never edited.
        for (int i = 0; i < 4; i++) colors[i] = texts[i] is { Length: > 0 } t && t[0] != 'N' ? AssetManager.ConvertToColor(t) : Color.White;
    }

    public bool IsBasePiece(UniformPiece kind) => Set.IsTextureIndexABaseTexture(kind, kind switch
    {
        UniformPiece.Helmets => currentHelmetIndex,
        UniformPiece.Jerseys => currentJerseyIndex,
        _ => currentPantIndex,
    });

    /// <summary>Stores a piece colour; a base piece keeps its colours and gives the warning instead.</summary>
    public string? SetPieceColor(UniformPiece kind, int slot, Color color)
    {
        if (IsBasePiece(kind)) return BasePieceColoursWarning;
        (kind switch { UniformPiece.Helmets => helmetColors, UniformPiece.Jerseys => jerseyColors, _ => pantColors })[slot] = color;
        return null;
    }

    // Inner on means outer on; outer off means inner off.
    public void ToggleNumberOuterOutline()
    {
        usesNumberOuterOutline = !usesNumberOuterOutline;
        if (!usesNumberOuterOutline) usesNumberInnerOutline = false;
    }

    public void ToggleNumberInnerOutline()
    {
        usesNumberInnerOutline = !usesNumberInnerOutline;
        if (usesNumberInnerOutline) usesNumberOuterOutline = true;
    }

    public void ToggleLetterOutline() => usesLetterOutline = !usesLetterOutline;

    // Sleeves and bands exclude each other.
    public void ToggleArmSleeves()
    {
        usesArmSleeves = !usesArmSleeves;
        if (usesArmSleeves) usesArmBands = false;
    }

    public void ToggleArmBands()
    {
        usesArmBands = !usesArmBands;
        if (usesArmBands) usesArmSleeves = false;
    }

    public void ToggleVisor() => usesVisor = !usesVisor;

    /// <summary>Normal, matte, chrome, normal.</summary>
    public void ToggleHelmetFinish() => (usesMatte, usesChrome) = usesMatte ? (false, true) : usesChrome ? (false, false) : (true, false);

    /// <summary>The logo switch only applies to a custom helmet.</summary>
    public void ToggleLogoOnHelmet()
    {
        if (!IsBasePiece(UniformPiece.Helmets)) usesLogoOnHelmet = !usesLogoOnHelmet;
    }

    private string PieceName(UniformPiece kind, int index, string[] library) =>
        Set.IsTextureIndexABaseTexture(kind, index) ? Set.GetUniformPieceNameByIndex(kind, index).ToUpperInvariant() : library[Math.Clamp(index - Set.GetNumberOfUniformPieces(kind), 0, library.Length - 1)];

    public UniformConfig CreateUniformConfigFromCurrentSettings()
    {
        var c = new UniformConfig
        {
            HelmetName = PieceName(UniformPiece.Helmets, currentHelmetIndex, CustomHelmets),
            HelmetIsBaseTexture = IsBasePiece(UniformPiece.Helmets),
            JerseyName = PieceName(UniformPiece.Jerseys, currentJerseyIndex, CustomJerseys),
            JerseyIsBaseTexture = IsBasePiece(UniformPiece.Jerseys),
            PantName = PieceName(UniformPiece.Pants, currentPantIndex, CustomPants),
            PantIsBaseTexture = IsBasePiece(UniformPiece.Pants),
        };
        c.SetHelmetType(usesChrome, usesMatte);
        c.SetJerseyHasShoulderNumbers(false);
        c.SetJerseyHasSleeveNumbers(false);
        c.SetLetterFontType(letterFont);
        c.SetNumberFontType(numberFont);
        c.SetNumberFillColor(numberFill);
        c.SetLetterFillColor(letterFill);
        c.SetNumberOutlineColor1(usesNumberOuterOutline, numberOuterOutline);
        c.SetNumberOutlineColor2(usesNumberInnerOutline, numberInnerOutline);
        c.SetLetterOutlineColor(usesLetterOutline, letterOutline);
        c.SetArmSleevesColor(armSleeveColor);
        c.SetArmBandColor(armBandColor);
        c.SetHelmetVisorColor(visorColor);
        c.SetHelmetColor1(helmetColors[0]); c.SetHelmetColor2(helmetColors[1]); c.SetHelmetColor3(helmetColors[2]); c.SetHelmetColor4(helmetColors[3]);
        c.SetJerseyColor1(jerseyColors[0]); c.SetJerseyColor2(jerseyColors[1]); c.SetJerseyColor3(jerseyColors[2]); c.SetJerseyColor4(jerseyColors[3]);
        c.SetPantColor1(pantColors[0]); c.SetPantColor2(pantColors[1]); c.SetPantColor3(pantColors[2]); c.SetPantColor4(pantColors[3]);
        c.SetHelmetHasLogo(usesLogoOnHelmet);
        return c;
    }

    /// <summary>
    /// Saves the editor's uniform under a typed name (compared in capitals): a stock name is refused, a saved
    /// uniform's name asks to override, anything else is added to the team.
    /// </summary>
    public (UniformEditorOutcome Outcome, string? Warning) SaveUniformSet(string uniformName)
    {
        string name = uniformName.ToUpperInvariant();
        int stock = Set.GetNumberOfUniforms() - Team.GetNumberOfCustomUniforms();
        for (int i = 0; i < stock; i++)
            if (Set.GetUniformNameByIndex(i).ToUpperInvariant() == name) return (UniformEditorOutcome.Refused, StockNameWarning);
        if (Team.FindUniformConfigByName(name) != -1)
        {
            overrideFileName = name;
            return (UniformEditorOutcome.AskToOverride, null);
        }
        var config = CreateUniformConfigFromCurrentSettings();
        config.UniformSetName = name;
        config.IsCustomBaseUniform = true;
        Team.AddUniform(config);
        Reload();
        return (UniformEditorOutcome.Saved, null);
    }

    /// <summary>Replaces the saved uniform of the waiting name, at its place in the team's list.</summary>
    public void ConfirmOverride()
    {
        if (overrideFileName is null) return;
        var config = CreateUniformConfigFromCurrentSettings();
        config.UniformSetName = overrideFileName;
        config.IsCustomBaseUniform = true;
        Team.OverrideUniformAt(Team.FindUniformConfigByName(overrideFileName), config);
        Reload();
    }

    /// <summary>Stock and starting uniforms cannot be deleted, nor a team's last uniform.</summary>
    public (UniformEditorOutcome Outcome, string? Warning) Select_DeleteUniform()
    {
        if (!CurrentUniformConfig.IsCustomBaseUniform) return (UniformEditorOutcome.Refused, CannotDeleteDefaultWarning);
        if (Set.GetNumberOfUniforms() <= 1) return (UniformEditorOutcome.Refused, LastUniformWarning);
        return (UniformEditorOutcome.AskToDelete, null);
    }

    public void ConfirmDeleteUniform()
    {
        if (Select_DeleteUniform().Outcome != UniformEditorOutcome.AskToDelete) return;
        Team.DeleteUniform(Set.GetUniformNameByIndex(CurrentUniformIndex));
        Reload();
    }

    /// <summary>Empties the set's texture slots, builds it again from the team and selects the uniform at <paramref name="index"/>; the switches stay.</summary>
    public void ReloadSet(int index)
    {
        Set.ClearAllTextures();
        Set = loadSet(Team);
        SelectUniform(index);
    }

    // The set is built again from the team, "HOME" (or the first) selected.
    private void Reload()
    {
        TeamChanged = true;
        Set = loadSet(Team);
        SelectUniform(Set.GetUniformIndexByName("HOME"));
    }
}
