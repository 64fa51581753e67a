/*
 * Fills a slanted or bent block with spectator cards during a crowd rebuild.
 * GenerateLocalBillboards picks Straight or Curved; both walk the rows, ask SlotCount how many
 * places fit, roll a spawn chance per place and pass the survivors to AddBillboard. Rolls and
 * jitter come from the generator's shared random stream, so adding, dropping or reordering a draw
 * changes the spectators that follow.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Rendering.Crowds;

// The slanted-block proxy keeps its own namespace, Crowds.Core.Code.Crowds: stadium scenes name it by that namespace.
namespace Crowds.Core.Code.Crowds;

/// <summary>
/// A slanted block of rows: a straight front edge <see cref="width"/> wide whose sides recede, rise and lean by two
/// angles; in the curved layout the same block is bent around a centre in front of the object.
/// </summary>
public sealed class CrowdProxyVolumeRhombus : CrowdProxy
{
    public float length = 1f;
    public float width = 1f;
    public float radius = 10f;
    public int rowCount = 5;
    public float rise;
    /// <summary>
    /// Slope length, the root of length squared plus rise squared. Writing length or rise directly
    /// leaves it stale until UpdateHypotenuseFromLengthAndRise runs.
    /// </summary>
    public float hypotenuse;
    /// <summary>
    /// In degrees. Straight rows shift this side by depth times the tangent; curved rows add the
    /// angle itself to the end of the arc.
    /// </summary>
    public float leftAngle;
    public float rightAngle;
    public bool useCurvedPath;
    public bool isReversed;
    public bool hypotenuseDirty;
    public bool isUpdatingHypotenuse;

    /// <summary>
    /// At t = 0 this is the front corner, at 1 the far one. With length 10, angle 45 and t 0.5 the
    /// point lies 5 deep and 5 towards Transform.Right; equal angles on both sides keep the rows
    /// equally wide.
    /// </summary>
    public Vector3 GetRhombusPoint(float t, bool isLeft)
    {
        float angle = isLeft ? leftAngle : rightAngle;
        var start = isLeft ? Transform.Position : Transform.Position + Transform.Right * width;
        var run = isReversed ? Transform.Forward : -Transform.Forward;
        return start + run * (length * t) + Transform.Right * (length * MathF.Tan(angle * MathUtil.Deg2Rad) * t) + Transform.Up * (rise * t);
    }

    public void AddBillboard(CrowdGenerator context, List<Billboard> billboards, Vector3 position, Vector3 normal, ProxySettings settings)
    {
        var metrics = context.ProxySettings;
        // The position is the card's foot, so the centre is lifted half a card height along world
        // up, however the block is tilted.
        var centre = position + Vector3.UnitY * (metrics.BillboardSize.Y / 2f);
        var b = context.GetBillboard(centre, normal, group!.BillboardSize);
        billboards.Add(b);
        if (settings.DoubleSided) billboards.Add(b.GetBackFacingBillboard());
    }

    public void UpdateHypotenuseFromLengthAndRise() => hypotenuse = MathF.Sqrt(length * length + rise * rise);

    /// <summary>
    /// Scales both by one factor to keep the slope: length 3 and rise 4 set to 10 become 6 and 8.
    /// With both at zero there is no slope to keep, so length takes it all.
    /// </summary>
    public void UpdateLengthAndRiseFromHypotenuse(float newHypotenuse)
    {
        if (newHypotenuse <= 0f) return;
        float current = MathF.Sqrt(length * length + rise * rise);
        if (current > 0f)
        {
            length *= newHypotenuse / current;
            rise *= newHypotenuse / current;
        }
        else
        {
            length = newHypotenuse;
            rise = 0f;
        }
        hypotenuse = newHypotenuse;
    }

    public void ReverseVolume()
    {
        isReversed = !isReversed;
        (leftAngle, rightAngle) = (-rightAngle, -leftAngle);
        var euler = Transform.EulerAngles;
        // The remainder keeps its sign in C#, so 360 is added to bring yaw into the range from 0
        // up to 360: -90 becomes 270.
        float y = ((euler.Y % 360f) + 360f) % 360f;
        if (y > 180f) y -= useCurvedPath ? 180f : 360f;
        Transform.Rotation = MathUtil.Euler(euler.X, -y, euler.Z);
        hypotenuse = MathF.Sqrt(length * length + rise * rise);
    }

    protected override void GenerateLocalBillboards(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        if (!HasGroup()) return;
        if (useCurvedPath) Curved(context, billboards, settings);
        else Straight(context, billboards, settings);
    }

    /// <summary>
    /// A run of 10 with cards 0.5 wide and spacing 0.25 gives 10 / 0.625 = 16 places. Short, NaN or
    /// infinite results give 2, so callers can divide by count - 1.
    /// </summary>
    private static int SlotCount(float run, float cardWidth, float spacing)
    {
        float raw = MathF.Floor(run / (cardWidth * (spacing + 1f)));
        return !float.IsFinite(raw) || raw < 3f ? 2 : (int)MathF.Min(raw, int.MaxValue / 8f);
    }

    private void Straight(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        var roleSettings = group!.ProxySettings.GetRole(role);
        float variation = context.ProxySettings.OffsetVariation;
        var random = context.Random;
        var normal = -Transform.Forward;
        for (int i = 0; i < rowCount; i++)
        {
            float a = DepthFraction(i, rowCount);
            var left = GetRhombusPoint(a, true);
            var d = GetRhombusPoint(a, false) - left;
            int count = SlotCount(d.Length(), context.ProxySettings.BillboardSize.X, settings.Spacing);
            for (int j = 0; j < count; j++)
            {
                float chance = roleSettings.Evaluate(a, context.globalChance);
                // A skipped place costs one draw; a filled one goes on to three for jitter and
                // those of GetBillboard.
                if (!(random.NextDouble() < chance)) continue;
                float jx = (float)random.Range(-variation, variation);
                float jy = (float)random.Range(-variation, variation);
                float jz = (float)random.Range(-variation, variation);
                var position = left + d * Math.Clamp(j / (float)(count - 1), 0f, 1f) + new Vector3(jx, jy, jz);
                AddBillboard(context, billboards, position, normal, settings);
            }
        }
    }

    private void Curved(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        var roleSettings = group!.ProxySettings.GetRole(role);
        float variation = context.ProxySettings.OffsetVariation;
        var random = context.Random;
        var forward = Transform.Forward;
        var up = Transform.Up;
        var c = Transform.Position + forward * radius;
        // Treats width as arc length on the front radius: width 10 at radius 10 is one radian,
        // about 57.3 degrees, half to each side.
        float half = width / radius * 57.29578f / 2f;
        for (int row = 0; row < rowCount; row++)
        {
            float o = DepthFraction(row, rowCount);
            float r = Math.Clamp(o, 0f, 1f);
            float start = -half + leftAngle * r;
            float span = half + rightAngle * r - start;
            float rho = radius + length * r;
            float e = o * rise;
            int count = SlotCount(rho * span * MathF.PI / 180f, group.BillboardSize.X, settings.Spacing);
            for (int k = 0; k < count; k++)
            {
                float chance = roleSettings.Evaluate(o, context.globalChance);
                if (!(random.NextDouble() < chance)) continue;
                float angle = start + span * Math.Clamp(k / (float)(count - 1), 0f, 1f);
                // Swings the arm from the centre back towards the object, so angle 0 on the front
                // row lands on Transform.Position.
                var v = Vector3.Transform(-forward * rho, Quaternion.CreateFromAxisAngle(up, angle * MathUtil.Deg2Rad));
                var p = c + v + up * e;
                // Dropping the height keeps raised rows' cards upright; taken before jitter, the
                // normal points straight out from the centre.
                var normal = new Vector3(p.X - c.X, 0f, p.Z - c.Z);
                float n = normal.Length();
                normal = n > 1e-5f ? normal / n : Vector3.Zero;
                float jx = (float)random.Range(-variation, variation);
                float jy = (float)random.Range(-variation, variation);
                float jz = (float)random.Range(-variation, variation);
                AddBillboard(context, billboards, p + new Vector3(jx, jy, jz), normal, settings);
            }
        }
    }

    /// <summary>
    /// Length and rise enter this part of the hash through hypotenuse, which must be current for
    /// their change to show.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), HashCode.Combine(hypotenuse, width), HashCode.Combine(leftAngle, rightAngle),
        HashCode.Combine(useCurvedPath, radius, rowCount, isReversed));
}
