/*
 * Loads the packed character atlas from disk into two texture arrays and hands them out through an
 * asset object. PackedCharacterDataAsset.GetTextures reuses the live PackedCharacterData or calls
 * TryLoad, which inflates the file, reads and checks the header, constructs the instance and then
 * fills its textures. The constructor registers the instance in the static current, so until
 * LoadTextures has run it counts as loaded but not as valid. Disposal clears that registration and
 * gives up the textures, after which the next request reads the file again.
 */
using System.IO.Compression;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel.Rendering.Crowds;

/// <summary>
/// The spectators' pictures: a colour and a one-channel mask layer per character, read once from the Deflate-packed
/// "crowdatlas.bin" in the streaming assets and kept for the rest of the run.
/// </summary>
public sealed class PackedCharacterData : DisposableObject
{
    public const byte CurrentVersion = 0;
    public const string FileName = "crowdatlas.bin";

    /// <summary>Bigger layers than any atlas the game ships; a header asking for more is damaged.</summary>
    public const int MaxLayerSide = 4096;

    /// <summary>The most decompressed pixel bytes an atlas may announce (5 bytes a pixel over all layers).</summary>
    public const long MaxPixelBytes = 256L * 1024 * 1024;

    private static PackedCharacterData? current;

    public readonly byte Version;
    private Texture2DArray? colorTexture;
    private Texture2DArray? maskTexture;
    public readonly ushort Width;
    public readonly ushort Height;
    public readonly byte Depth;

    public PackedCharacterData(ushort w, ushort h, byte d, byte v)
    {
        // The running instance wins: the newcomer disposes itself and throws. OnDisposed clears
        // current only when it points at the object being disposed, so the loaded atlas stays
        // registered.
        if (IsLoaded)
        {
            Dispose();
            throw new InvalidOperationException("Only one instance of PackedCharacterData can exist at a time.");
        }
        Width = w;
        Height = h;
        Depth = d;
        Version = v;
        current = this;
    }

    public static PackedCharacterData? Current => current;

    public static bool IsLoaded => current is not null && !current.IsDisposed;

    /// <summary>Tests point this elsewhere; the game reads the streaming-assets folder.</summary>
    internal static string? FolderOverride { get; set; }

    /// <summary>
    /// Builds a new FileInfo on each call, so Exists checks the disk anew and follows a changed
    /// FolderOverride. Inside this class the name hides System.IO.File, which is why
    /// OpenStreamingAsset writes that type out in full.
    /// </summary>
    public static FileInfo File => new(Path.Combine(FolderOverride ?? Application.StreamingAssetsPath, FileName));

    public static bool Exists => File.Exists;

    /// <summary>
    /// True once LoadTextures has created both arrays, even while their pixels are still being
    /// filled, and false again after OnDisposed.
    /// </summary>
    public bool IsValid => colorTexture is not null && maskTexture is not null;

    public Texture2DArray? ColorTexture => ThrowIfDisposed(colorTexture);

    public Texture2DArray? MaskTexture => ThrowIfDisposed(maskTexture);

    internal static void ResetStatics()
    {
        current?.Dispose();
        current = null;
        FolderOverride = null;
    }

    public void GetTextures(out Texture2DArray? colors, out Texture2DArray? masks)
    {
        ThrowIfDisposed();
        colors = colorTexture;
        masks = maskTexture;
    }

    public static Stream OpenStreamingAsset(string fileName)
    {
        var path = Path.Combine(FolderOverride ?? Application.StreamingAssetsPath, fileName);
        if (!System.IO.File.Exists(path)) throw new FileNotFoundException($"No streaming asset at {path}", path);
        // The whole file is copied into memory, so no file handle stays open while the caller
        // reads. The caller owns the returned stream.
        return new MemoryStream(System.IO.File.ReadAllBytes(path), writable: false);
    }

    public static bool TryLoad(out PackedCharacterData? data)
    {
        // An instance whose textures were never created would satisfy IsLoaded below and be
        // returned without pictures, so it is dropped first and the file is read again.
        if (current is not null && !current.IsDisposed && !current.IsValid)
        {
            current.Dispose();
            current = null;
        }
        if (IsLoaded)
        {
            data = current;
            return true;
        }
        // Stays null until the constructor has returned, so the catch block can tell a bad header
        // from an instance that must be disposed.
        data = null;
        try
        {
            using var stream = OpenStreamingAsset(FileName);
            using var inflater = new DeflateStream(stream, CompressionMode.Decompress);
            using var reader = new BinaryReader(inflater);
            // The header is six little-endian bytes: version, two for width, two for height,
            // depth. The order of these reads is the file format.
            byte version = reader.ReadByte();
            ushort width = reader.ReadUInt16();
            ushort height = reader.ReadUInt16();
            byte depth = reader.ReadByte();
            CheckSize(width, height, depth);
            data = new PackedCharacterData(width, height, depth, version);
            data.LoadTextures(reader);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not load the crowd atlas {FileName}: {e.Message}");
            // If LoadTextures failed midway, this releases whichever textures exist and clears
            // current, so a later call can try again.
            data?.Dispose();
            data = null;
            return false;
        }
    }

    /// <summary>Rejects sizes no atlas has before anything is allocated for them.</summary>
    private static void CheckSize(ushort width, ushort height, byte depth)
    {
        if (width == 0 || height == 0 || depth == 0)
            throw new InvalidDataException($"The atlas announces empty layers ({width}x{height}x{depth})");
        // The long factor 5L keeps the product from overflowing int. At 4096x4096, 3 layers take
        // 251,658,240 bytes and pass, while 4 take 335,544,320 and are refused.
        if (width > MaxLayerSide || height > MaxLayerSide || 5L * width * height * depth > MaxPixelBytes)
            throw new InvalidDataException($"The atlas announces {width}x{height}x{depth} layers, more than any atlas holds");
    }

    public void LoadTextures(BinaryReader reader)
    {
        // Mip levels are requested only when both sides are powers of two: 512x1024 gets them,
        // 500x512 does not.
        bool mips = IsPowerOfTwo(Width) && IsPowerOfTwo(Height);
        colorTexture = new Texture2DArray(Width, Height, Depth, TextureFormat.RGBA32, mips) { Name = "Crowd Colours" };
        maskTexture = new Texture2DArray(Width, Height, Depth, TextureFormat.R8, mips) { Name = "Crowd Masks" };
        // All colour layers come first in the stream, then all mask layers, so these two loops
        // cannot be merged or swapped.
        for (int layer = 0; layer < Depth; layer++) colorTexture.SetPixels32(GetPixels(reader, false), layer);
        for (int layer = 0; layer < Depth; layer++) maskTexture.SetPixels32(GetPixels(reader, true), layer);
        colorTexture.Apply();
        maskTexture.Apply();
    }

    /// <summary>
    /// A power of two has a single set bit, so 8 &amp; 7 is 0 while 12 &amp; 11 is 8. Zero would
    /// pass too, but CheckSize has already refused it when TryLoad gets here.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => (v & (v - 1)) == 0;

    public Color32[] GetPixels(BinaryReader reader, bool isMask)
    {
        int count = Width * Height;
        var pixels = new Color32[count];
        int stride = isMask ? 1 : 4;
        var bytes = reader.ReadBytes(count * stride);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so a
        // truncated file is caught here, before the loop would index past the data.
        if (bytes.Length < count * stride) throw new EndOfStreamException("The crowd atlas ends inside a layer");
        for (int i = 0; i < count; i++)
        {
            // A mask byte is repeated in all four channels, so 200 becomes (200, 200, 200, 200); a
            // colour pixel takes four consecutive bytes.
            pixels[i] = isMask
                ? new Color32(bytes[i], bytes[i], bytes[i], bytes[i])
                : new Color32(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]);
        }
        return pixels;
    }

    protected override void OnDisposed()
    {
        if (current == this) current = null;
        SafeDestroy(colorTexture);
        SafeDestroy(maskTexture);
        colorTexture = null;
        maskTexture = null;
    }

    /// <summary>
    /// Null is accepted because an instance disposed before or during LoadTextures lacks one or
    /// both textures.
    /// </summary>
    public static void SafeDestroy(EngineObject? texture)
    {
        if (texture is null) return;
        EngineObject.Destroy(texture, 0.1f);
    }

    /// <summary>
    /// Atlases of equal size share a hash, which is allowed because Equals compares references.
    /// </summary>
    public override int GetHashCode() => IsDisposed ? 0 : HashCode.Combine(Width, Height, Depth);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}

/// <summary>The crowd's handle on the packed atlas; the first request loads it.</summary>
public sealed class PackedCharacterDataAsset
{
    public List<Texture2D> characterSheets = new();
    public List<Texture2D> characterMasks = new();
    public bool isMarkedDirty = true;

    /// <summary>Characters in the shipped atlas (the content tool packs this many).</summary>
    public const int ShippedCharacters = 8;

    /// <summary>
    /// A character needs both a sheet and a mask, so the shorter list decides: 8 sheets and 6 masks
    /// give 6.
    /// </summary>
    public int CharacterCount => Math.Min(characterSheets.Count, characterMasks.Count);

    /// <summary>
    /// The asset of the shipped atlas. Its sheets only name the characters (the pictures live in the packed file),
    /// so each is a one-pixel stand-in.
    /// </summary>
    public static PackedCharacterDataAsset Shipped()
    {
        var asset = new PackedCharacterDataAsset { isMarkedDirty = false };
        for (int i = 0; i < ShippedCharacters; i++)
        {
            asset.characterSheets.Add(new Texture2D(1, 1) { Name = $"Spectator {i + 1}" });
            asset.characterMasks.Add(new Texture2D(1, 1) { Name = $"Spectator {i + 1} Mask" });
        }
        return asset;
    }

    public bool IsDirty() => false;

    /// <summary>
    /// Reports exceptions as false with both outputs null, so callers need no catch of their own.
    /// The call that finds nothing loaded pays for reading and inflating the file.
    /// </summary>
    public bool GetTextures(out Texture2DArray? colors, out Texture2DArray? masks)
    {
        try
        {
            if (PackedCharacterData.IsLoaded)
            {
                PackedCharacterData.Current!.GetTextures(out colors, out masks);
                return true;
            }
            if (!PackedCharacterData.TryLoad(out var data))
            {
                colors = masks = null;
                return false;
            }
            data!.GetTextures(out colors, out masks);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Crowd character asset could not get its textures: {e.Message}");
            colors = masks = null;
            return false;
        }
    }
}
