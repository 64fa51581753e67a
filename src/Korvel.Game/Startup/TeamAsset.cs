using Korvel.Engine.Content;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;

namespace Korvel.Startup;

// Records of a team's assets and uniforms gathered in one place. Nothing fills or reads them yet: the catalogues
// and uniform sets serve every caller.

/// <summary>One team's texts, pictures and uniforms together.</summary>
public sealed class TeamAsset
{
    public string teamName = "";
    public TextAsset? rosterText, teamNameText, teamColors;
    public Texture2D? endzoneGraphic, midfieldGraphic;
    public Sprite? smallLogo, largeLogo;
    public UniformAsset? uniformAsset;
    public UniformSet? uniformSet;
}

/// <summary>A team's stock uniforms: their counts, names, textures and description texts.</summary>
public sealed class UniformAsset
{
    public int numberOfHelmets, numberOfJerseys, numberOfPants;
    public string[] namesOfUniforms = Array.Empty<string>();
    public string[] helmetNames = Array.Empty<string>();
    public string[] jerseyNames = Array.Empty<string>();
    public string[] pantNames = Array.Empty<string>();
    public Texture2D[] pants = Array.Empty<Texture2D>();
    public Texture2D[] jerseys = Array.Empty<Texture2D>();
    public Texture2D[] helmets = Array.Empty<Texture2D>();
    public Dictionary<string, string> textAssets = new(StringComparer.Ordinal);
    public Dictionary<string, string> textAssetsToString = new(StringComparer.Ordinal);
    public List<string> testAssetList = new();
    public List<UniformMap> textAssetsMap = new();
}

/// <summary>A uniform description text under its name.</summary>
public sealed class UniformMap
{
    public UniformMap(string textName, string text)
    {
        this.textName = textName;
        this.text = text;
    }

    public string textName;
    public string text;
}
