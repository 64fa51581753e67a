using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Figures;

/// <summary>
/// Dresses tool-scene figures in two built-in teams' uniforms, the way a match does: the sides' uniforms and pieces
/// go into <see cref="PersistentData"/>, and each figure takes its helmet, its own numbered jersey from the side's
/// cache, its pants and a skin tone through its <see cref="UniformManager"/>.
/// </summary>
public static class TeamDress
{
    public const string Home = "HOME", Away = "AWAY";

    /// <summary>Wakes the persistent data, the catalogues, the team assets and the jersey writer when the scene has none.</summary>
    public static void EnsureServices()
    {
        if (PersistentData.instance is null)
        {
            if (SavedGameManager.self is null) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
            var data = new GameObject("PersistentData").AddComponent<PersistentData>();
            data.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        }
        // The helmet logos come through the team assets.
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        if (!UniformWriter.IsAwake) new GameObject("UniformWriter").AddComponent<UniformWriter>();
    }

    /// <summary>Puts the home team's "HOME" uniform and the away team's "AWAY" one on the two sides; the user is home.</summary>
    public static void UseTeams(TeamData home, TeamData away)
    {
        EnsureServices();
        PersistentData.userIsHome = true;
        DressSides(home, away);
    }

    /// <summary>The home team's "HOME" uniform and the away team's "AWAY" one become the match's two sides.</summary>
    public static void DressSides(TeamData home, TeamData away)
    {
        PersistentData.homeUniformConfig = Side(home, Home, out PersistentData.homeHelmet, out PersistentData.homeJersey, out PersistentData.homePants);
        PersistentData.awayUniformConfig = Side(away, Away, out PersistentData.awayHelmet, out PersistentData.awayJersey, out PersistentData.awayPants);
    }

    /// <summary>
    /// Two of the built-in teams by their place in the list, for a scene being built: the persistent data wakes with
    /// the scene, so the sides are set up and the figures handed to <see cref="DressWhenReady"/> dressed on its first frame.
    /// </summary>
    public static void UseDefaultTeamsWhenReady(int home, int away)
    {
        EnsureServices();
        var dresser = new GameObject("Team Dress").AddComponent<Dresser>();
        dresser.HomeTeam = home;
        dresser.AwayTeam = away;
        pending = dresser;
    }

    private static Dresser? pending;

    internal static void ResetStatics() => pending = null;

    /// <summary>Dresses the figure now when the sides are set up, else once the scene's dresser starts.</summary>
    public static void DressWhenReady(PlayerFigure figure, bool home, string playerName, int number, int skinTone)
    {
        if (pending is { } dresser && dresser) dresser.Queue.Add((figure, home, playerName, number, skinTone));
        else Dress(figure, home, playerName, number, skinTone);
    }

    private sealed class Dresser : Behaviour
    {
        public int HomeTeam, AwayTeam;
        public readonly List<(PlayerFigure Figure, bool Home, string Name, int Number, int Skin)> Queue = [];

        protected override void Start()
        {
            UseTeams(new TeamData(TeamAssetManager.DEFAULT_TEAMS[HomeTeam]), new TeamData(TeamAssetManager.DEFAULT_TEAMS[AwayTeam]));
            if (ReferenceEquals(pending, this)) pending = null;
            // One side after the other, so each side's number font loads once.
            for (int side = 0; side < 2; side++)
                foreach (var (figure, home, name, number, skin) in Queue)
                    if (home == (side == 0) && figure) Dress(figure, home, name, number, skin);
            Queue.Clear();
        }
    }

    private static UniformConfig Side(TeamData team, string uniformName, out Texture2D? helmet, out Texture2D? jersey, out Texture2D? pants)
    {
        var set = UniformAssetManager.GetUniformSet(team);
        int u = set.GetUniformIndexByName(uniformName);
        var config = set.GetUniformConfig(u);
        helmet = Piece(set, u, UniformPiece.Helmets);
        // The stock helmet art leaves its logo sides plain (its texts read the logo flag as off), so the logo goes on here.
        if (helmet is not null) helmet = WithLogo(helmet, team);
        jersey = Piece(set, u, UniformPiece.Jerseys);
        pants = Piece(set, u, UniformPiece.Pants);
        return config;
    }

    /// <summary>A copy of the stock helmet with the team's logo on both sides; the stock texture is shared and stays as it is.</summary>
    public static Texture2D WithLogo(Texture2D stockHelmet, TeamData team) => WithLogo(stockHelmet, team.GetMidfieldLogo());

    internal static Texture2D WithLogo(Texture2D stockHelmet, Texture2D? logo)
    {
        var helmet = new Texture2D(stockHelmet.Width, stockHelmet.Height, TextureFormat.ARGB32, stockHelmet.HasMipmaps) { Name = stockHelmet.Name + " (logo)" };
        helmet.SetPixels32(stockHelmet.GetPixels32());
        helmet.Apply();
        UniformManager.WriteLogoOnHelmet(helmet, logo);
        return helmet;
    }

    private static Texture2D? Piece(UniformSet set, int uniform, UniformPiece piece)
    {
        int index = set.GetPieceForUniformSet(uniform, piece);
        if (index < 0 || !set.IsTextureIndexABaseTexture(piece, index)) return null;
        return piece switch
        {
            UniformPiece.Helmets => set.GetHelmetTexture(index),
            UniformPiece.Jerseys => set.GetJerseyTexture(index),
            _ => set.GetPantTexture(index),
        };
    }

    // The side's cache gets the player's jersey first, as a match's squad set-up builds them before the kick-off.
    private static void PrebuildJersey(UniformConfig config, string playerName, int number, UniformAssetType type, Texture2D? baseJersey)
    {
        if (PersistentData.instance?.uniformFactory is not { } factory || baseJersey is null) return;
        string key = UniformFactory.PlayerKey(playerName, number);
        if (factory.GetSavedJersey(key, type) is not null) return;
        factory.SaveJersey(key, UniformWriter.CreateJersey(baseJersey.Width, baseJersey.Height, baseJersey.GetPixels32(), config, playerName, number), type);
    }

    /// <summary>
    /// Dresses a squad figure for the player its slot now holds: his skin tone and jersey, and his visor, sleeves and
    /// bands by his own appearance flags in the side's colours.
    /// </summary>
    public static void DressPlayer(PlayerFigure figure, bool home, PlayerData player)
    {
        Dress(figure, home, player.LastName ?? "", player.Number, player.SkinColor);
        if ((home ? PersistentData.homeUniformConfig : PersistentData.awayUniformConfig) is not { } config) return;
        var uniform = figure.Uniform;
        if (player.Visor == 1) uniform.ShowHelmetVisor(config.GetHelmetVisorColor());
        else uniform.HideHelmetVisor();
        if (player.Sleeves == 1) uniform.ShowArmSleeves(config.GetArmSleevesColor());
        else uniform.HideArmSleeves();
        if (player.Bands == 1) uniform.ShowArmBands(config.GetArmBandColor());
        else uniform.HideArmBands();
    }

    /// <summary>
    /// The squad set-up of one side, once a match: one pants material for the whole team, a copy of the first
    /// figure's, worn by every figure, so the side's pants are one texture on one material. The sideline's figures
    /// wear it too (<see cref="WearPants"/>). The helmet and pants go on now when the side's uniform is chosen.
    /// </summary>
    public static Material? DressSquad(IReadOnlyList<PlayerFigure> figures, bool home)
    {
        if (figures.Count == 0) return null;
        var pants = figures[0].Uniform.GetOriginalPantsMaterial().Clone();
        pants.Name = (home ? Home : Away) + " Pants";
        foreach (var figure in figures) WearPants(figure, home, pants);
        return pants;
    }

    /// <summary>Puts the side's shared pants material on a figure, with the side's helmet and pants when its uniform is chosen.</summary>
    public static void WearPants(PlayerFigure figure, bool home, Material pants)
    {
        var uniform = figure.Uniform;
        uniform.SetPantsMaterial(pants);
        if ((home ? PersistentData.homeUniformConfig : PersistentData.awayUniformConfig) is not { } config) return;
        uniform.SetHelmet(config, home ? PersistentData.homeHelmet : PersistentData.awayHelmet);
        uniform.SetPants(home ? PersistentData.homePants : PersistentData.awayPants);
    }

    /// <summary>Dresses one figure of a side set up by <see cref="UseTeams"/>.</summary>
    public static void Dress(PlayerFigure figure, bool home, string playerName, int number, int skinTone)
    {
        var type = home == PersistentData.userIsHome ? UniformAssetType.USER : UniformAssetType.COMP;
        var config = home ? PersistentData.homeUniformConfig : PersistentData.awayUniformConfig;
        if (config is null) return;
        var uniform = figure.Uniform;
        uniform.SetHelmet(config, home ? PersistentData.homeHelmet : PersistentData.awayHelmet);
        PrebuildJersey(config, playerName, number, type, home ? PersistentData.homeJersey : PersistentData.awayJersey);
        uniform.SetJersey(config, playerName, number, type);
        uniform.SetPants(home ? PersistentData.homePants : PersistentData.awayPants);
        uniform.SetSkinTone(skinTone);
        if (config.VisorColor is { Length: > 0 } && config.VisorColor[0] != 'N') uniform.ShowHelmetVisor(config.GetHelmetVisorColor());
        else uniform.HideHelmetVisor();
        if (config.ArmSleeveColor is { Length: > 0 } && config.ArmSleeveColor[0] != 'N') uniform.ShowArmSleeves(config.GetArmSleevesColor());
        else uniform.HideArmSleeves();
        if (config.ArmBandColor is { Length: > 0 } && config.ArmBandColor[0] != 'N') uniform.ShowArmBands(config.GetArmBandColor());
        else uniform.HideArmBands();
        // Socks in the jersey's plain colour.
        var baseJersey = home ? PersistentData.homeJersey : PersistentData.awayJersey;
        if (baseJersey is not null)
            figure.SocksMaterial.Color = baseJersey.GetPixelBilinear(PlayerFigureMeshes.PlainJersey.X, PlayerFigureMeshes.PlainJersey.Y);
    }
}
