/*
 * Fills curved stands by spreading cards over concentric arcs. For each row, front and back are
 * blended by depth fraction, the arc's length sets the number of slots, and each slot is rolled
 * against the chance for that depth. Positions and facings are worked out in the proxy's own frame
 * and then taken to world space by its full matrix, so scale applies. The renderer above must be
 * known first, because its card size decides the slot count.
 */
using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Rendering.Crowds;

/// <summary>Rows on concentric arcs around the object's origin, from a front arc out to a back arc.</summary>
public sealed class CrowdProxyArcVolume : CrowdProxy
{
    /// <summary>An arc in the proxy's frame: angle 0 along local +z, angles turning about local y.</summary>
    public struct ArcBillboardRow
    {
        public float Radius;
        public float VerticalOffsetLeft;
        public float VerticalOffsetRight;
        public float HorizontalOffset;
        /// <summary>
        /// Stored as the extent to the negative side, not as a signed angle: 10 here means the arc
        /// starts at -10 degrees.
        /// </summary>
        public float MinAngle;
        public float MaxAngle;

        public ArcBillboardRow(float radius, float minAngle, float maxAngle)
        {
            Radius = radius;
            MinAngle = minAngle;
            MaxAngle = maxAngle;
            VerticalOffsetLeft = VerticalOffsetRight = HorizontalOffset = 0f;
        }

        /// <summary>
        /// The sweep is the sum because MinAngle is negated in GetAngle: 10 and 10 span 20 degrees,
        /// which at radius 4 is about 1.4 long.
        /// </summary>
        public readonly float Width => Radius * MathF.PI / 180f * MathF.Abs(MaxAngle + MinAngle);

        /// <summary>
        /// Runs from -MinAngle at t = 0 to MaxAngle at t = 1, shifted by HorizontalOffset in
        /// degrees; 10 and 10 give -10, 0 and 10 at t = 0, 0.5 and 1.
        /// </summary>
        public readonly float GetAngle(float t) => HorizontalOffset + (MinAngle + MaxAngle) * t - MinAngle;

        public readonly Vector3 GetPosition(float t) =>
            Vector3.Transform(new Vector3(0f, 0f, Radius), Yaw(GetAngle(t))) + new Vector3(0f, VerticalOffsetLeft + (VerticalOffsetRight - VerticalOffsetLeft) * t, 0f);

        /// <summary>
        /// Unlike a straight row, an arc shorter than one pitch gets 0 and is left empty: radius 1
        /// over 20 degrees is 0.35 long against a pitch of 0.75. The result can be negative, so
        /// callers test for less than 1.
        /// </summary>
        public readonly int GetCount(Vector2 billboardSize, float spacing)
        {
            float raw = MathF.Floor(Width / (billboardSize.X + spacing / 2f));
            return float.IsFinite(raw) ? (int)Math.Clamp(raw, int.MinValue / 2f, int.MaxValue / 8f) : 0;
        }

        public static ArcBillboardRow Lerp(ArcBillboardRow a, ArcBillboardRow b, float t) => new()
        {
            Radius = a.Radius + (b.Radius - a.Radius) * t,
            VerticalOffsetLeft = a.VerticalOffsetLeft + (b.VerticalOffsetLeft - a.VerticalOffsetLeft) * t,
            VerticalOffsetRight = a.VerticalOffsetRight + (b.VerticalOffsetRight - a.VerticalOffsetRight) * t,
            HorizontalOffset = a.HorizontalOffset + (b.HorizontalOffset - a.HorizontalOffset) * t,
            MinAngle = a.MinAngle + (b.MinAngle - a.MinAngle) * t,
            MaxAngle = a.MaxAngle + (b.MaxAngle - a.MaxAngle) * t,
        };

        public override readonly int GetHashCode() => HashCode.Combine(Radius, HorizontalOffset, VerticalOffsetLeft, VerticalOffsetRight, MinAngle, MaxAngle);
    }

    public ArcBillboardRow back = new(4f, 10f, 10f);
    public ArcBillboardRow front = new(1f, 10f, 10f);
    public int rowCount = 2;

    internal static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    public static float ArcLength(float radius, float angleMin, float angleMax) => radius * MathF.PI / 180f * MathF.Abs(angleMax - angleMin);

    protected override void GenerateLocalBillboards(CrowdGenerator context, List<Billboard> billboards, ProxySettings settings)
    {
        // HasGroup has to pass before the loop, which reads group without a null check.
        if (rowCount < 1 || !HasGroup()) return;
        var m = Transform.LocalToWorldMatrix;
        var metrics = context.ProxySettings;
        var size = metrics.BillboardSize;
        var roleSettings = context.ProxySettings.GetRole(role);
        var random = context.Random;
        for (int i = 0; i < rowCount; i++)
        {
            float a = DepthFraction(i, rowCount);
            float chance = roleSettings.Evaluate(a, context.globalChance);
            var row = ArcBillboardRow.Lerp(front, back, a);
            int count = row.GetCount(group!.BillboardSize, roleSettings.Spacing);
            if (count < 1) continue;
            for (int j = 0; j < count; j++)
            {
                if (!(random.NextDouble() < chance)) continue;
                // A lone card stands in the middle of the arc, which also avoids 0 / 0.
                float slot = count == 1 ? 0.5f : j / (float)(count - 1);
                // Used as a fraction of the sweep and divided by count, so the shift stays near a
                // tenth of a slot at 0.1 however many cards the row has.
                float r = (float)random.Range(-metrics.OffsetVariation, metrics.OffsetVariation);
                var q = row.GetPosition(slot + r / count) + new Vector3(0f, metrics.VerticalOffset, 0f);
                float w = (float)random.Range(-1.0, 1.0) * metrics.SizeVariation.X;
                float f = (float)random.Range(-1.0, 1.0) * metrics.SizeVariation.Y;
                var p = Vector3.Transform(q, m);
                // The two minus signs cancel, leaving local +z turned by the slot's angle, which
                // points outward from the arc's centre. The jitter is left out, so it moves a card
                // without turning it.
                var d = -Vector3.TransformNormal(Vector3.Transform(-Vector3.UnitZ, Yaw(row.GetAngle(slot))), m);
                var b = context.GetBillboard(new Vector3(p.X, p.Y + f / 2f, p.Z), d, new Vector2(size.X + w, size.Y + f));
                billboards.Add(b);
                if (settings.DoubleSided) billboards.Add(b.GetBackFacingBillboard());
            }
        }
    }

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), front, back, rowCount);
}
