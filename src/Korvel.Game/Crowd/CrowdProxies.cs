/*
 * Turns the authored shape of a stand into spectator cards appended to a shared list.
 * CrowdProxy.GetBillboards is the entry point: it stores the proxy's hash, looks up the
 * ProxySettings for its role and hands over to the subclass. Rows and volumes build a BillboardRow
 * per depth, whose fill chance comes from ProxySettings.Evaluate, and GenerateBillboards rolls
 * that chance slot by slot. The rolls and jitter are drawn in sequence from context.Random, so
 * adding or reordering a draw changes the layout after it. Hash codes serve as change detection,
 * so a new field that shapes the crowd must join its type's hash.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Rendering.Crowds;

/// <summary>
/// The settings file may give a role by number as well as by name, so renumbering a member changes
/// what such a file means.
/// </summary>
public enum ProxyRole : byte
{
    None = 0,
    Ground = 1,
    FrontOrLower = 2,
    Middle = 3,
    BackOrUpper = 4,
}

/// <summary>Chance of one depth extreme of a section, and the global-chance window over which it grows in.</summary>
public readonly record struct ProxyRow(float Chance = 1f, float FallOffMin = 0f, float FallOffMax = 1f)
{
    /// <summary>
    /// A single argument binds here rather than to the primary constructor, so the chance is
    /// clamped to 0.01–1 and the window is 0–1. The three-argument form stores its values as given.
    /// </summary>
    public ProxyRow(float chance) : this(Math.Clamp(chance, 0.01f, 1f), 0f, 1f)
    {
    }

    public float GetChance(float globalChance)
    {
        // Sorting the ends lets a window be written either way round: 1 to 0.2 acts as 0.2 to 1.
        float lo = MathF.Min(FallOffMin, FallOffMax), hi = MathF.Max(FallOffMin, FallOffMax);
        // An empty window yields 0 instead of dividing by zero. With a window of 0–0.2, a global
        // chance of 0.1 gives half of Chance.
        float fraction = lo == hi ? 0f : Math.Clamp((globalChance - lo) / (hi - lo), 0f, 1f);
        return fraction * Chance;
    }
}

/// <summary>How one role of stand fills: sidedness, spacing, and the front and back row chances.</summary>
public sealed class ProxySettings
{
    public bool DoubleSided;
    /// <summary>
    /// Half of this is added to the card width to get the slot pitch: -0.5 on a card 1 wide gives
    /// 0.75, so neighbours overlap.
    /// </summary>
    public float Spacing = -0.5f;
    private ProxyRow front;
    private ProxyRow back;

    public ProxySettings(bool doubleSided, float frontChance, float backChance, float lightProbeSpacing)
    {
        DoubleSided = doubleSided;
        // The two windows meet at 0.2: the front row reaches its full chance before the back row
        // starts to fill.
        front = new ProxyRow(Math.Clamp(frontChance, 0.01f, 1f), 0f, 0.2f);
        back = new ProxyRow(Math.Clamp(backChance, 0.01f, 1f), 0.2f, 1f);
    }

    public ProxyRow Front { get => front; set => front = value; }

    public ProxyRow Back { get => back; set => back = value; }

    /// <summary>Spawn chance at depth fraction <paramref name="t"/> (0 front, 1 back) for the global chance.</summary>
    public void Evaluate(float t, out float chance, float globalChance)
    {
        // Squaring makes the crowd grow slowly at first, and the 0.05 floor keeps some people in
        // front at a global chance of 0: 0.05 of a 0–0.2 window is a quarter of the front chance.
        // The back stays empty until the global chance passes about 0.4, where g reaches 0.2.
        float g = MathF.Min(globalChance * globalChance, 1f) * 0.95f + 0.05f;
        float f = front.GetChance(g), b = back.GetChance(g);
        float u = 1f - t;
        // The quartic leaves the front value quickly: t = 0 gives f, t = 1 gives b, and t = 0.5 is
        // already 93.75% of the way to b. With f = 0.95 and b = 0.1, the middle row gets about
        // 0.153.
        chance = f + (1f - u * u * u * u) * (b - f);
    }

    public float Evaluate(float t, float globalChance)
    {
        Evaluate(t, out float chance, globalChance);
        return chance;
    }

    /// <summary>
    /// Built from mutable values, so an edit in place changes it and, through ProxyRoles and
    /// GlobalProxySettings, makes CrowdRenderer rebuild. That also makes it unfit as a key in a
    /// hashed collection while it is being edited.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(DoubleSided, Spacing, front, back);
}

public sealed class ProxyRoles
{
    public const float DefaultFrontChance = 0.95f;

    public ProxySettings none = new(false, DefaultFrontChance, 0.95f, 0f);
    public ProxySettings ground = new(true, DefaultFrontChance, 0.95f, 0f);
    public ProxySettings frontSection = new(true, DefaultFrontChance, 0.95f, 0f);
    public ProxySettings middleSection = new(false, DefaultFrontChance, 0.5f, 0f);
    public ProxySettings backSection = new(false, DefaultFrontChance, 0.1f, 0f);

    /// <summary>
    /// A value outside the enum falls back to the settings of None, so the lookup does not throw.
    /// </summary>
    public ProxySettings this[ProxyRole role] => role switch
    {
        ProxyRole.Ground => ground,
        ProxyRole.FrontOrLower => frontSection,
        ProxyRole.Middle => middleSection,
        ProxyRole.BackOrUpper => backSection,
        _ => none,
    };

    public override int GetHashCode() => HashCode.Combine(none, ground, frontSection, middleSection, backSection);
}

/// <summary>Sizes and jitter of spectator cards.</summary>
public sealed class ProxyMetricSettings
{
    public Vector2 BillboardSize = new(1f, 2f);
    public float VerticalOffset = 1f;
    public float OffsetVariation = 0.1f;
    public float HeightVariation = 0.1f;
    public float WidthVariation = 0.1f;

    // Identity only: editing the metrics does not by itself rebuild a crowd.
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

/// <summary>The metrics and role settings shared by every proxy of a crowd; their hash decides rebuilds.</summary>
public sealed class GlobalProxySettings
{
    public const string DefaultResourcePath = "Config/GlobalProxySettings";

    /// <summary>
    /// Filled on first use of Default and then kept, so later edits to the file are not seen until
    /// ResetStatics.
    /// </summary>
    private static GlobalProxySettings? defaultSettings;

    /// <summary>
    /// May be null: the size and variation properties then return the same numbers a new
    /// ProxyMetricSettings holds, but IsInitialized turns false.
    /// </summary>
    public ProxyMetricSettings? metrics = new();
    public ProxyRoles roles = new();

    /// <summary>The shipped settings, read on first use; new defaults when the game has none.</summary>
    public static GlobalProxySettings Default => defaultSettings ??= GlobalProxySettingsFile.LoadOrDefault(DefaultResourcePath);

    /// <summary>
    /// The next use of Default reads the file again; a renderer that already took the old object
    /// keeps it.
    /// </summary>
    internal static void ResetStatics() => defaultSettings = null;

    public ProxyMetricSettings? Metrics => metrics;

    public ProxyRoles Roles => roles;

    public Vector2 BillboardSize => metrics?.BillboardSize ?? new Vector2(1f, 2f);

    public float VerticalOffset => metrics?.VerticalOffset ?? 1f;

    public float OffsetVariation => metrics?.OffsetVariation ?? 0.1f;

    public Vector2 SizeVariation => metrics is null ? new Vector2(0.1f, 0.1f) : new Vector2(metrics.WidthVariation, metrics.HeightVariation);

    /// <summary>
    /// CrowdRenderer.UpdateIfRequired builds nothing while this is false, even when the crowd is
    /// dirty.
    /// </summary>
    public bool IsInitialized() => metrics is not null;

    public ProxySettings GetRole(ProxyRole role) => roles[role];

    public void Evaluate(ProxySettings row, float t, float globalChance, out float chance) => row.Evaluate(t, out chance, globalChance);

    public void Evaluate(ProxyRole role, float t, float globalChance, out float chance) => GetRole(role).Evaluate(t, out chance, 1f - globalChance);

    /// <summary>
    /// Roles count by value and metrics by identity, so assigning another metrics object changes
    /// the hash even if its numbers are equal.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(metrics, roles);
}

/// <summary>The authored shape of one straight row: its width and its offset across and up.</summary>
public struct BillboardRowSettings
{
    /// <summary>
    /// The constructor and the Width setter hold this at 0.1 or more; a default-initialised struct
    /// skips both and has 0.
    /// </summary>
    private float width;
    private Vector2 offset;

    public BillboardRowSettings(float width, Vector2 offset)
    {
        this.width = MathF.Max(width, 0.1f);
        this.offset = offset;
    }

    public static BillboardRowSettings Default => new(10f, Vector2.Zero);

    public float Width { readonly get => width; set => width = MathF.Max(value, 0.1f); }

    public Vector2 Offset { readonly get => offset; set => offset = value; }

    /// <summary>
    /// t is not clamped, so a value outside 0–1 extrapolates. The fields are written directly, past
    /// the 0.1 floor of Width.
    /// </summary>
    public static BillboardRowSettings Lerp(BillboardRowSettings a, BillboardRowSettings b, float t) =>
        new() { width = a.width + (b.width - a.width) * t, offset = a.offset + (b.offset - a.offset) * t };

    /// <summary>
    /// The interpolator is the row's depth fraction and affects only the chance here; the width and
    /// offset must already be those of that depth.
    /// </summary>
    public readonly BillboardRow GetBillboardRow(ProxySettings role, GlobalProxySettings settings, float interpolator, float globalChance)
    {
        float chance = role.Evaluate(interpolator, globalChance);
        return new BillboardRow(width, offset + new Vector2(0f, settings.VerticalOffset), settings.BillboardSize, role.Spacing,
            chance, settings.SizeVariation, settings.OffsetVariation);
    }

    /// <summary>
    /// The same t blends the shape and picks the chance, which keeps a row's size and its density
    /// at one depth.
    /// </summary>
    public static BillboardRow GetBillboardRow(BillboardRowSettings front, BillboardRowSettings back, ProxySettings role, GlobalProxySettings settings,
        float interpolator, float globalChance) =>
        Lerp(front, back, interpolator).GetBillboardRow(role, settings, interpolator, globalChance);

    public override readonly int GetHashCode() => HashCode.Combine(width, offset);
}

/// <summary>One straight row ready to place.</summary>
public readonly record struct BillboardRow
{
    public BillboardRow(float width, Vector2 offset, Vector2 billboardSize, float spacing, float chance, Vector2 sizeVariation, float offsetVariation)
    {
        Width = width;
        Offset = offset;
        BillboardSize = billboardSize;
        Spacing = spacing;
        Chance = Math.Clamp(chance, 0f, 1f);
        SizeVariation = sizeVariation;
        OffsetVariation = offsetVariation;
    }

    public float Width { get; init; }

    public float Chance { get; init; }

    public float Spacing { get; init; }

    public float OffsetVariation { get; init; }

    public Vector2 Offset { get; init; }

    public Vector2 BillboardSize { get; init; }

    public Vector2 SizeVariation { get; init; }

    public int CalculateMaxCount()
    {
        // Width 10, card 1 and spacing -0.5 give 10 / 0.75 = 13.3, so 13 slots.
        float raw = MathF.Floor(Width / (BillboardSize.X + Spacing / 2f));
        // A zero or negative pitch, or a row narrower than one pitch, still gets one slot. The
        // upper cap keeps the cast to int in range.
        return !float.IsFinite(raw) || raw < 1f ? 1 : (int)MathF.Min(raw, int.MaxValue / 8f);
    }

    public Vector2 CalculateLocalBillboardPosition(int i, int c) => new(SlotX(i, c), Offset.Y);

    /// <summary>
    /// Only rows of two or more slots draw a jitter value; a lone card sits exactly on the offset
    /// and uses up no random number.
    /// </summary>
    public Vector2 CalculateLocalBillboardPosition(CrowdGenerator context, int i, int c) =>
        c >= 2 ? new(SlotX(i, c) + (float)context.Random.Range(-OffsetVariation, OffsetVariation), Offset.Y) : new(Offset.X, Offset.Y);

    private float SlotX(int i, int c)
    {
        // A single slot goes to the centre, which also avoids dividing by c - 1 = 0.
        if (c < 2) return Offset.X;
        // The end cards are centred half a card inside the row, so their outer edges meet its
        // ends: width 10 and card 1 put the centres from -4.5 to 4.5.
        float h = BillboardSize.X / 2f - Width / 2f;
        return Offset.X + h - 2f * h * i / (c - 1);
    }

    /// <summary>Places the row; returns how many spectators it placed (back sides not counted).</summary>
    public int GenerateBillboards(Matrix4x4 transform, CrowdGenerator context, List<Billboard> billboards, bool doubleSided)
    {
        int count = CalculateMaxCount();
        int placed = 0;
        for (int i = 0; i < count; i++)
        {
            // Written as a negated less-than so that a NaN chance skips the slot; a skipped slot
            // draws no jitter or size values.
            if (!(context.Random.NextDouble() < Chance)) continue;
            var local = CalculateLocalBillboardPosition(context, i, count);
            var p = Vector3.Transform(new Vector3(local.X, local.Y, 0f), transform);
            var d = Vector3.TransformNormal(-Vector3.UnitZ, transform);
            float w = (float)context.Random.Range(-1.0, 1.0) * SizeVariation.X;
            float f = (float)context.Random.Range(-1.0, 1.0) * SizeVariation.Y;
            // Raising the position by half the extra height keeps the bottom edge of a centred
            // card where it was: 0.1 more height lifts it by 0.05.
            var b = context.GetBillboard(new Vector3(p.X, p.Y + f / 2f, p.Z), d, new Vector2(BillboardSize.X + w, BillboardSize.Y + f));
            billboards.Add(b);
            if (doubleSided) billboards.Add(b.GetBackFacingBillboard());
            placed++;
        }
        return placed;
    }

    public static BillboardRow Lerp(BillboardRow a, BillboardRow b, float t) => new(
        a.Width + (b.Width - a.Width) * t, Vector2.Lerp(a.Offset, b.Offset, t), Vector2.Lerp(a.BillboardSize, b.BillboardSize, t),
        a.Spacing + (b.Spacing - a.Spacing) * t, a.Chance + (b.Chance - a.Chance) * t, Vector2.Lerp(a.SizeVariation, b.SizeVariation, t),
        a.OffsetVariation + (b.OffsetVariation - a.OffsetVariation) * t);
}

/// <summary>A placement shape below a crowd renderer; it adds its spectators to a rebuild.</summary>
public abstract class CrowdProxy : Behaviour
{
    public ProxyRole role;
    /// <summary>
    /// Looked up only in OnEnable, so moving an enabled proxy below another renderer leaves the old
    /// one here until it is enabled again.
    /// </summary>
    protected CrowdRenderer? group;
    private int lastHash;
    /// <summary>
    /// Not cleared again, so a proxy warns once in its lifetime and not on every rebuild.
    /// </summary>
    private bool warnedNoGroup;

    public CrowdRenderer? Group => group;

    protected override void OnEnable() => group = GetComponentInParent<CrowdRenderer>(includeInactive: true);

    /// <summary>
    /// Compares against the hash taken at the last GetBillboards call. CrowdRenderer.IsDirty does
    /// not ask its proxies, so a moved proxy needs a SetDirty call on the renderer to be rebuilt.
    /// </summary>
    public bool IsDirty() => GetHashCode() != lastHash;

    /// <summary>
    /// The depth fraction of row <paramref name="i"/> of <paramref name="rowCount"/>: a single row is the front row
    /// (0 / 0 would make every chance NaN and place nobody).
    /// </summary>
    public static float DepthFraction(int i, int rowCount) => rowCount <= 1 ? 0f : i / (float)(rowCount - 1);

    public void GetBillboards(CrowdGenerator context, List<Billboard> billboards)
    {
        // An inactive proxy leaves before its hash is stored, so changes made meanwhile still show
        // in IsDirty.
        if (!IsActiveAndEnabled) return;
        lastHash = GetHashCode();
        var settings = context.ProxySettings.GetRole(role);
        GenerateLocalBillboards(context, billboards, settings);
    }

    /// <summary>The renderer above, or a single warning that this proxy places nobody.</summary>
    protected bool HasGroup()
    {
        if (group is not null) return true;
        if (!warnedNoGroup)
        {
            warnedNoGroup = true;
            Debug.LogWarning($"Crowd proxy {GameObject.Name} has no crowd renderer above it and places nobody");
        }
        return false;
    }

    protected abstract void GenerateLocalBillboards(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings);

    /// <summary>
    /// Subclasses combine this with their own shape fields; leaving out the base call would hide
    /// changes of role or transform.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(role, Transform.LocalToWorldMatrix);
}

/// <summary>One straight row along local x, cards facing local −z.</summary>
public sealed class CrowdProxyRow : CrowdProxy
{
    public BillboardRowSettings billboardSettings = BillboardRowSettings.Default;

    public BillboardRowSettings BillBoardSettings => billboardSettings;

    protected override void GenerateLocalBillboards(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        // Depth 0 means a lone row fills with the front chance of its role.
        var row = billboardSettings.GetBillboardRow(settings, context.ProxySettings, 0f, context.globalChance);
        row.GenerateBillboards(Transform.LocalToWorldMatrix, context, billboards, settings.DoubleSided);
    }

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), billboardSettings);
}

/// <summary>Rows receding behind each other, interpolated from the front row to the back row.</summary>
public sealed class CrowdProxyVolume : CrowdProxy
{
    public BillboardRowSettings back = BillboardRowSettings.Default;
    public BillboardRowSettings front = BillboardRowSettings.Default;
    public int rowCount = 2;
    public float length = 1f;

    protected override void GenerateLocalBillboards(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        if (rowCount < 1) return;
        var rotation = Transform.Rotation;
        var forward = Transform.Forward;
        var origin = Transform.Position;
        for (int i = 0; i < rowCount; i++)
        {
            float t = DepthFraction(i, rowCount);
            var row = BillboardRowSettings.GetBillboardRow(front, back, settings, context.ProxySettings, t, context.globalChance);
            // Rotates first, then moves the row back along Forward: length 1 with three rows gives
            // 0, 0.5 and 1. Only rotation and position are used, so the object's scale does not
            // stretch the rows, whereas CrowdProxyRow passes the full matrix.
            var m = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(origin - length * t * forward);
            row.GenerateBillboards(m, context, billboards, settings.DoubleSided);
        }
    }

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), rowCount, length, front, back);
}
