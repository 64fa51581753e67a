using System.Globalization;
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Mods;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// The head shots of players and coaches for every window that shows a person. Player portraits load one by one
/// from the content and are released by the window that asked; a PNG in the mods folder overrides any portrait.
/// Coach portraits come from the two coach texture catalogues of the registry.
/// </summary>
public sealed class PortraitManager : Behaviour
{
    public const int PortraitSize = 128;

    /// <summary>Mod portraits larger than this on disk are refused before decoding.</summary>
    public const long MaxModFileBytes = 2L * 1024 * 1024;

    /// <summary>Mod portraits wider or taller than this are refused (they are shown at 128 pixels).</summary>
    public const int MaxModDimension = 1024;

    public static PortraitManager? self;

    internal static void ResetStatics()
    {
        self = null;
        ModFolder = "";
        UseModsAssets = () => AssetManager.ModsInUse;
    }

    public static int NUMBER_OF_COACH_PORTRAITS_PER_SKIN_TYPE { get; } = 100;

    // Player portraits per skin tone 1..5: small (0) and large (1) size classes.
    private static readonly int[,] playerPortraitCounts =
    {
        { 168, 113 },
        { 122, 114 },
        { 158, 123 },
        { 137, 99 },
        { 148, 104 },
    };

    public Dictionary<string, Queue<ContentHandle<Sprite>>> loadedSprites = new(StringComparer.Ordinal);

    private Sprite? _sprite;

    /// <summary>Where mod portraits are looked for: the user's mods folder.</summary>
    public static string ModFolder { get; set; } = "";

    /// <summary>Whether mod content is switched on.</summary>
    public static Func<bool> UseModsAssets { get; set; } = () => AssetManager.ModsInUse;

    protected override void Start() => Singleton.Claim(this, ref self, persistent: true);

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    public static int GetNumberOfPortaitsAvailable(int skinColor, int sizeID)
    {
        if (skinColor < 1 || skinColor > 5 || sizeID < 0 || sizeID > 1)
        {
            Debug.LogError("Invalid skinColor or sizeID for a player portrait. skinColor: " + skinColor + " SizeID: " + sizeID);
            return 1;
        }
        return playerPortraitCounts[skinColor - 1, sizeID];
    }

    /// <summary>Players above 239 pounds use the large set.</summary>
    public static int GetSizeIDFromWeight(int weight) => weight > 239 ? 1 : 0;

    public static string PlayerPortraitKey(int skinColor, int sizeID, int portraitID) =>
        "Assets/Portraits/Player Portraits/Skin Tone " + Num(skinColor) + "/" + (sizeID == 1 ? "Large" : "Small") + "/" + Num(portraitID) + ".png";

    public static string PlayerPortraitModFile(int skinColor, int sizeID, int portraitID) =>
        Path.Combine(ModRoot, "Player Portraits/Skin Tone " + Num(skinColor) + "/" + (sizeID == 1 ? "Large/" : "Small/") + Num(portraitID) + ".png");

    public static string CoachPortraitModFile(int group, int portraitID) =>
        Path.Combine(ModRoot, "Coach Portraits/Skin Type " + Num(group) + "/" + Num(portraitID) + ".png");

    private static string ModRoot => string.IsNullOrEmpty(ModFolder) ? Application.ModsPath : ModFolder;

    public Sprite? LoadPlayerPortrait(PlayerData? player)
    {
        if (player is null) return null;
        var (tone, size, number) = PortraitOf(player);
        return LoadPlayerPortrait(tone, size, number);
    }

    public Sprite? LoadPlayerPortrait(int skinColor, int sizeID, int portraitID)
    {
        if (UseModsAssets())
        {
            var file = PlayerPortraitModFile(skinColor, sizeID, portraitID);
            if (ModFileToRead(file) is { } real && SpriteFromModFile(file, real) is { } modded) return modded;
        }
        portraitID %= GetNumberOfPortaitsAvailable(skinColor, sizeID);
        return LoadPlayerPortraitFromAddressable(skinColor, sizeID, portraitID);
    }

    public Sprite? LoadPlayerPortraitFromAddressable(int skinColor, int sizeID, int portraitID)
    {
        string key = ContentKey(ref skinColor, sizeID, portraitID);
        var handle = ContentStore.LoadAssetAsync<Sprite>(key);
        if (!loadedSprites.TryGetValue(key, out var queue)) loadedSprites[key] = queue = new Queue<ContentHandle<Sprite>>();
        queue.Enqueue(handle);
        handle.WaitForCompletion();
        _sprite = handle.Status == ContentStatus.Succeeded ? handle.Result : null;
        return _sprite;
    }

    public void UnloadPlayerPortrait(PlayerData? player)
    {
        if (player is null) return;
        var (tone, size, number) = PortraitOf(player);
        UnloadPlayerPortrait(tone, size, number);
    }

    public void UnloadPlayerPortrait(int skinColor, int sizeID, int portraitID) => UnloadPlayerPortraitFromAddressable(skinColor, sizeID, portraitID);

    public void UnloadPlayerPortraitFromAddressable(int skinColor, int sizeID, int portraitID)
    {
        string key = ContentKey(ref skinColor, sizeID, portraitID % GetNumberOfPortaitsAvailable(Math.Clamp(skinColor, 1, 5), sizeID));
        if (loadedSprites.TryGetValue(key, out var queue) && queue.Count > 0)
        {
            var handle = queue.Dequeue();
            if (handle.IsValid) handle.Release();
            return;
        }
        Debug.LogWarning("Tried to unload a player portrait that was not loaded: " + key);
    }

    /// <summary>Whether a load of this player's portrait is still held (not yet released).</summary>
    public bool IsPlayerPortraitLoaded(PlayerData player)
    {
        var (tone, size, number) = PortraitOf(player);
        string key = ContentKey(ref tone, size, number % GetNumberOfPortaitsAvailable(tone, size));
        return loadedSprites.TryGetValue(key, out var queue) && queue.Count > 0;
    }

    public Sprite? LoadCoachPortrait(int skinValue, int portraitID)
    {
        int group = skinValue < 4 ? 1 : 2;
        if (UseModsAssets())
        {
            var file = CoachPortraitModFile(group, portraitID);
            if (ModFileToRead(file) is { } real && SpriteFromModFile(file, real) is { } modded) return modded;
        }
        int number = portraitID % NUMBER_OF_COACH_PORTRAITS_PER_SKIN_TYPE;
        string collection = "coach_portraits/skin_tone_" + Num(group);
        if (PersistentData.instance is { } registry && registry && registry.textureAddressableCollection.ContainsKey(collection)) return registry.LoadSprite(collection, Num(number));
        // Without the start-up scene's registry (a window shown alone) the catalogue's content is loaded directly and kept.
        return LoadKeptCoachSprite(Art.PaintedContent.CoachPortraitKey(group, number));
    }

    private readonly Dictionary<string, ContentHandle<Sprite>> keptCoachSprites = new(StringComparer.Ordinal);

    private Sprite? LoadKeptCoachSprite(string key)
    {
        if (!keptCoachSprites.TryGetValue(key, out var handle))
        {
            handle = ContentStore.LoadAssetAsync<Sprite>(key);
            handle.WaitForCompletion();
            keptCoachSprites[key] = handle;
        }
        return handle.Status == ContentStatus.Succeeded ? handle.Result : null;
    }

    /// <summary>Tone limited to 1..5, then the number the content shows for the portrait number.</summary>
    private static string ContentKey(ref int skinColor, int sizeID, int portraitID)
    {
        skinColor = Math.Clamp(skinColor, 1, 5);
        return PlayerPortraitKey(skinColor, sizeID, ShownPortraitNumber(skinColor, sizeID, portraitID));
    }

    /// <summary>0 becomes 1; then the number is reduced modulo the set's count, where 0 again shows portrait 1.</summary>
    public static int ShownPortraitNumber(int skinColor, int sizeID, int portraitID)
    {
        if (portraitID == 0) portraitID = 1;
        portraitID %= GetNumberOfPortaitsAvailable(skinColor, sizeID);
        return portraitID == 0 ? 1 : portraitID;
    }

    /// <summary>The face a player shows from the content: tone limited to 1..5, size class by weight, shown number.</summary>
    public static (int tone, int size, int number) ShownPortraitOf(PlayerData player)
    {
        var (tone, size, number) = PortraitOf(player);
        return (tone, size, ShownPortraitNumber(tone, size, number));
    }

    private static (int tone, int size, int number) PortraitOf(PlayerData player) =>
        (Math.Clamp(player.SkinColor, 1, 5), GetSizeIDFromWeight(player.Weight), player.PortraitID);

    /// <summary>
    /// Where to read a mod portrait from: its path with the symbolic links followed, or null when there is none or a
    /// link leads outside the mods folder (refused with a warning; the built-in portrait is shown instead).
    /// </summary>
    private static string? ModFileToRead(string file)
    {
        if (!File.Exists(file)) return null;
        switch (ModManager.ResolveInsideMods(ModRoot, file, out string real))
        {
            case ModPathCheck.Inside:
                return real;
            case ModPathCheck.Outside:
                Debug.LogWarning("[PortraitManager] LoadPortrait: the mod portrait " + LogText.Printable(file, LogText.PathLength) + " leads outside the mods folder (to "
                    + LogText.Printable(real, LogText.PathLength) + "), it is not read; the built-in portrait is shown instead");
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// A 128 x 128 sprite from a mod PNG, pivot at the top-left. Oversized or undecodable files are refused with a
    /// warning naming the file, and the built-in portrait is shown instead.
    /// </summary>
    private static Sprite? SpriteFromModFile(string file, string readFrom)
    {
        try
        {
            var length = new FileInfo(readFrom).Length;
            if (length > MaxModFileBytes)
                throw new InvalidDataException($"the file is {length} bytes, above the limit of {MaxModFileBytes}");
            var image = ImageCodec.Decode(File.ReadAllBytes(readFrom));
            if (image.Width > MaxModDimension || image.Height > MaxModDimension)
                throw new InvalidDataException($"the picture is {image.Width}x{image.Height}, above the limit of {MaxModDimension} a side");
            var texture = ToPortraitTexture(image, Path.GetFileName(file));
            return Sprite.Create(texture, new Rect(0, 0, PortraitSize, PortraitSize), new Vector2(0f, 1f), 1f);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[PortraitManager] LoadPortrait: the mod portrait " + LogText.Printable(file, LogText.PathLength) + " cannot be used (" + LogText.Printable(e.Message)
                + "); the built-in portrait is shown instead");
            return null;
        }
    }

    private static Texture2D ToPortraitTexture(DecodedImage image, string name)
    {
        var texture = new Texture2D(PortraitSize, PortraitSize) { Name = name, FilterMode = FilterMode.Bilinear };
        if (image.Width == PortraitSize && image.Height == PortraitSize)
        {
            texture.SetPixels32(image.Pixels);
        }
        else
        {
            // Resample onto the portrait square by nearest source pixel centre.
            var pixels = new Color32[PortraitSize * PortraitSize];
            for (int y = 0; y < PortraitSize; y++)
                for (int x = 0; x < PortraitSize; x++)
                {
                    int sx = Math.Min(image.Width - 1, (int)((x + 0.5f) * image.Width / PortraitSize));
                    int sy = Math.Min(image.Height - 1, (int)((y + 0.5f) * image.Height / PortraitSize));
                    pixels[y * PortraitSize + x] = image.Pixels[sy * image.Width + sx];
                }
            texture.SetPixels32(pixels);
        }
        texture.Apply();
        return texture;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
