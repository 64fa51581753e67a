using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Figures;

/// <summary>
/// A uniform part of the figure: the material its renderer shows (possibly shared with other figures), whether it
/// is drawn, and whether its object is active.
/// </summary>
public sealed class UniformPart(string name, Material material)
{
    public string Name { get; } = name;

    private Material material = material;

    /// <summary>The material the part points at; a squad may point all its figures at one.</summary>
    public Material SharedMaterial
    {
        get => material;
        set
        {
            material = value;
            MaterialChanged?.Invoke(value);
        }
    }

    /// <summary>Lets the figure's renderer follow a swapped material.</summary>
    public Action<Material>? MaterialChanged { get; set; }

    /// <summary>Lets the figure's renderer show or hide the part's slot.</summary>
    public Action<bool>? ShownChanged { get; set; }

    private bool enabled = true, active = true;

    public bool Enabled
    {
        get => enabled;
        set { enabled = value; ShownChanged?.Invoke(IsShown); }
    }

    public bool Active
    {
        get => active;
        set { active = value; ShownChanged?.Invoke(IsShown); }
    }

    public bool IsShown => Enabled && Active;
}

/// <summary>
/// Dresses one figure from textures, colours and a uniform: helmet shell, finish and visor, jersey, pants, sleeves,
/// bands and skin. It holds no uniform of its own and never destroys a texture it is given.
/// </summary>
public sealed class UniformManager : Component
{
    public const int visorMaterialIndex = 0, helmetMaterialIndex = 1;

    public static readonly Color[] skinTones =
    [
        Color.FromBytes(255, 255, 255), Color.FromBytes(214, 194, 177), Color.FromBytes(169, 146, 115), Color.FromBytes(155, 125, 90),
        Color.FromBytes(71, 61, 42), Color.FromBytes(55, 40, 24), Color.FromBytes(38, 20, 6),
    ];

    /// <summary>While the developer speed harness runs, sleeves, bands and visors stay hidden.</summary>
    public static Func<bool> SpeedSimulationIsRunning { get; set; } = () => false;

    internal static void ResetStatics() => SpeedSimulationIsRunning = static () => false;

    // The helmet's slots: visor first, then the shell.
    public UniformPart[] helmetRenderer = [new("Visor", new Material(new Color(0f, 0f, 0f, 0f))), new("Helmet", new Material(Color.White))];
    public UniformPart upperBodyRenderer = new("Jersey", new Material(Color.White));
    public UniformPart lowerBodyRenderer = new("Pants", new Material(Color.White));
    public UniformPart armSleevesRenderer = new("Arm Sleeves", new Material(Color.White));
    public UniformPart armBandsRenderer = new("Arm Bands", new Material(Color.White));
    public UniformPart skinRenderer = new("Skin", new Material(Color.White));

    public Material upperBodyMaterial => upperBodyRenderer.SharedMaterial;

    private Material Shell => helmetRenderer[helmetMaterialIndex].SharedMaterial;

    public void SetHelmet(UniformConfig config, Texture2D? helmetTexture)
    {
        SetHelmetFinish(config.HelmetIsChrome(), config.HelmetIsMatte());
        Shell.MainTexture = helmetTexture;
    }

    public void SetHelmetFinish(bool isChrome, bool isMatte)
    {
        Shell.SetFloat("_Metallic", isChrome ? 1f : isMatte ? 0.3f : 0.5f);
        Shell.SetFloat("_Smoothness", isChrome ? 1f : isMatte ? 0f : 0.5f);
    }

    public void SetHelmetTexture(Texture2D? tex) => Shell.MainTexture = tex;

    /// <summary>The player's own jersey from the side's cache, composed and cached when it is not there yet.</summary>
    public void SetJersey(UniformConfig uniformConfig, string playerName, int jerseyNumber, UniformAssetType type)
    {
        string key = UniformFactory.PlayerKey(playerName, jerseyNumber);
        var factory = PersistentData.instance?.uniformFactory;
        var texture = factory?.GetSavedJersey(key, type);
        if (texture is null)
        {
            Debug.LogWarning("Jersey texture not found for " + playerName + jerseyNumber + ". Creating new one. Hopefully we are in the editor and loading the game scene directly");
            var baseJersey = type == UniformAssetType.USER ? PersistentData.GetUserJerseyTexture() : PersistentData.GetCompJerseyTexture();
            if (baseJersey is null)
            {
                Debug.LogWarning("[UniformManager] no base jersey for the " + type + " side; " + playerName + " keeps his jersey");
                return;
            }
            texture = UniformWriter.CreateJersey(baseJersey.Width, baseJersey.Height, baseJersey.GetPixels32(), uniformConfig, playerName, jerseyNumber);
            factory?.SaveJersey(key, texture, type);
            texture = factory?.GetSavedJersey(key, type) ?? texture;
        }
        upperBodyMaterial.MainTexture = texture;
    }

    public void SetJerseyTexture(Texture2D? tex) => upperBodyMaterial.MainTexture = tex;

    public void SetPants(Texture2D? pantTexture) => SetPantTexture(pantTexture);

    public void SetPantTexture(Texture2D? tex)
    {
        if (lowerBodyRenderer.SharedMaterial is { } material) material.MainTexture = tex;
    }

    public Material GetOriginalPantsMaterial() => lowerBodyRenderer.SharedMaterial;

    public void SetPantsMaterial(Material pantsMaterial) => lowerBodyRenderer.SharedMaterial = pantsMaterial;

    public void SetSkinTone(int i) => skinRenderer.SharedMaterial.Color = skinTones[Math.Clamp(i, 0, skinTones.Length - 1)];

    public void ShowArmSleeves(Color armSleeveColor)
    {
        if (SpeedSimulationIsRunning()) { HideArmSleeves(); return; }
        armSleevesRenderer.Active = true;
        armSleevesRenderer.Enabled = true;
        armSleevesRenderer.SharedMaterial.Color = armSleeveColor;
    }

    public void HideArmSleeves()
    {
        armSleevesRenderer.Enabled = false;
        armSleevesRenderer.Active = false;
    }

    public void ShowArmBands(Color armBandColor)
    {
        if (SpeedSimulationIsRunning()) { HideArmBands(); return; }
        armBandsRenderer.SharedMaterial.Color = armBandColor;
        armBandsRenderer.Active = true;
    }

    public void HideArmBands() => armBandsRenderer.Active = false;

    public void ShowHelmetVisor(Color visorColor)
    {
        if (SpeedSimulationIsRunning()) { HideHelmetVisor(); return; }
        GetVisorMaterial().Color = visorColor with { A = 0.6f };
    }

    public void HideHelmetVisor() => GetVisorMaterial().Color = new Color(0f, 0f, 0f, 0f);

    public void HideUniformRenderers() => SetRenderersEnabled(false);

    public void ShowUniformRenderers() => SetRenderersEnabled(true);

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var slot in helmetRenderer) slot.Enabled = enabled;
        upperBodyRenderer.Enabled = lowerBodyRenderer.Enabled = armSleevesRenderer.Enabled = armBandsRenderer.Enabled = skinRenderer.Enabled = enabled;
    }

    public void ClearTextures()
    {
        upperBodyMaterial.MainTexture = null;
        lowerBodyRenderer.SharedMaterial.MainTexture = null;
        Shell.MainTexture = null;
    }

    public Material GetVisorMaterial() => helmetRenderer[visorMaterialIndex].SharedMaterial;

    public Material GetArmBandMaterial() => armBandsRenderer.SharedMaterial;

    public Material GetArmSleeveMaterial() => armSleevesRenderer.SharedMaterial;

    public UniformPart GetArmSleevesRenderer() => armSleevesRenderer;

    public UniformPart GetArmBandsRenderer() => armBandsRenderer;

    public const int LogoSize = 1024, HelmetLogoSize = 80;

    /// <summary>Stamps the team's midfield logo on both sides of a freshly recoloured helmet, in place.</summary>
    public static void WriteLogoOnHelmet(Texture2D helmetTexture, TeamData teamData) => WriteLogoOnHelmet(helmetTexture, teamData.GetMidfieldLogo());

    /// <summary>A logo that is not 1024 square is resampled to it first; no logo leaves the helmet as it is.</summary>
    public static void WriteLogoOnHelmet(Texture2D helmetTexture, Texture2D? logo)
    {
        if (logo is null) return;
        var pixels = logo.GetPixels32();
        if (logo.Width != LogoSize || logo.Height != LogoSize)
        {
            var square = new Color32[LogoSize * LogoSize];
            TextureUtility.Resample(pixels, logo.Width, logo.Height, square, LogoSize, LogoSize);
            pixels = square;
        }
        foreach (var (angle, x, y) in new[] { (70f, 210, 335), (110f, 390, 313) })
        {
            var side = new Texture2D(LogoSize, LogoSize, TextureFormat.ARGB32, mipChain: false);
            side.SetPixels32(pixels);
            side.Apply();
            TextureUtility.ScaleTexture(side, HelmetLogoSize, HelmetLogoSize);
            TextureUtility.FlipTextureHorizontally(side);
            TextureUtility.RotateTextureAnyAngle(side, angle);
            TextureUtility.WriteTextureOnTopOfTexture(helmetTexture, side, x, y);
            EngineObject.Destroy(side);
        }
    }
}
