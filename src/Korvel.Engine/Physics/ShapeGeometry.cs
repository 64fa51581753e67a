/*
 * Tests world-space shapes against one another and against rays, treating spheres and capsules as
 * a core segment with a radius and a plane as the surface of a solid half-space. Contact sorts a
 * pair by kind so that ContactOrdered needs one routine per combination, and the closest-point
 * helpers serve both the contact tests and the capsule ray test. Nothing is kept between calls.
 * The maths relies on unit plane normals, box axes and ray directions. A false result can leave
 * half-worked values in the out parameters, so read them only after true.
 */
using System.Numerics;

namespace Korvel.Engine.Physics;

/// <summary>Exact pair tests between the shapes: contacts, closest points and ray hits.</summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Compared with squared lengths as well as with direction cosines; as a squared length it
    /// means about 3e-5 units, below which a segment counts as a point.
    /// </summary>
    private const float Tiny = 1e-9f;

    /// <summary>
    /// Whether two shapes touch (closer than <paramref name="contactOffset"/>). The normal points from
    /// <paramref name="a"/> to <paramref name="b"/>; depth is how far they overlap (negative when just apart).
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, float contactOffset, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Plane && b.Kind == ShapeKind.Plane) { normal = default; depth = 0; point = default; return false; }
        // Planes first, then boxes, then segments: swap into that order and turn the normal back.
        if (Order(a.Kind) > Order(b.Kind))
        {
            bool hit = ContactOrdered(b, a, contactOffset, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        return ContactOrdered(a, b, contactOffset, out normal, out depth, out point);
    }

    /// <summary>
    /// The ranks must agree with the cases of ContactOrdered: a new kind falls into the last rank
    /// and would be treated there as a segment.
    /// </summary>
    private static int Order(ShapeKind kind) => kind switch { ShapeKind.Plane => 0, ShapeKind.Box => 1, _ => 2 };

    // Orders handled: segment-segment, box-segment, box-box, plane-anything.
    private static bool ContactOrdered(in WorldShape a, in WorldShape b, float offset, out Vector3 normal, out float depth, out Vector3 point)
    {
        switch (a.Kind)
        {
            case ShapeKind.Plane: return PlaneContact(a, b, offset, out normal, out depth, out point);
            case ShapeKind.Box when b.Kind == ShapeKind.Box: return BoxBox(a, b, offset, out normal, out depth, out point);
            // After the sort, b can only be a segment here. SegmentBox wants the segment first and
            // answers with a normal from segment to box, so it is negated to run from a to b.
            case ShapeKind.Box:
                {
                    bool hit = SegmentBox(b, a, offset, out normal, out depth, out point);
                    normal = -normal;
                    return hit;
                }
            default: return SegmentSegment(a, b, offset, out normal, out depth, out point);
        }
    }

    private static bool SegmentSegment(in WorldShape a, in WorldShape b, float offset, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Two rounded shapes overlap when their cores are closer than the sum of the radii. With
        // radii of 0.5 and cores 0.8 apart, depth is 0.2 and the point lies 0.4 from a's core,
        // midway through the overlap.
        ClosestPointsOfSegments(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var d = pb - pa;
        float distance = d.Length();
        float radii = a.Radius + b.Radius;
        depth = radii - distance;
        // Cores that cross or coincide give no direction to divide out, so straight up is used and
        // depth becomes the full sum of the radii.
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        point = pa + normal * (a.Radius - depth * 0.5f);
        return depth > -offset;
    }

    /// <summary>Segment shape <paramref name="s"/> against box <paramref name="box"/>; normal from the segment to the box.</summary>
    private static bool SegmentBox(in WorldShape s, in WorldShape box, float offset, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Alternate projections converge on the closest pair of two convex sets.
        var onSegment = (s.A + s.B) * 0.5f;
        // Starts from the middle of the core and then projects back and forth a fixed number of
        // times, so the pair found is an approximation with a bounded cost.
        var onBox = ClosestPointOnBox(box, onSegment);
        for (int i = 0; i < 6; i++)
        {
            onSegment = ClosestPointOnSegment(s.A, s.B, onBox);
            onBox = ClosestPointOnBox(box, onSegment);
        }
        var d = onBox - onSegment;
        float distance = d.Length();
        if (distance > 1e-6f)
        {
            normal = d / distance;
            depth = s.Radius - distance;
            point = onBox - normal * (depth * 0.5f);
            return depth > -offset;
        }
        // The core is inside the box: leave through the nearest face.
        var local = onSegment - box.Centre;
        // Finds the face with the smallest gap to the core point. The normal runs from segment to
        // box, hence away from that face: with half size 1 and p = 0.8 the gap is 0.2 and the
        // normal is -axis. Depth adds the radius, since the whole rounded shape must clear the
        // face.
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.BoxAxis(i);
            float p = Vector3.Dot(local, axis);
            float gap = box.BoxHalf(i) - MathF.Abs(p);
            if (gap < best) { best = gap; normal = p >= 0 ? -axis : axis; }
        }
        depth = s.Radius + best;
        point = onSegment;
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, float offset, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Separating axes: the six face normals and the nine edge cross products.
        var between = b.Centre - a.Centre;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        // One axis with a gap wider than the offset proves the boxes apart and ends the search;
        // otherwise the axis of least overlap gives the normal and depth. Indices 6 to 14 pair
        // each edge direction of a with each of b: k = 11 crosses a's axis 1 with b's axis 2.
        for (int k = 0; k < 15; k++)
        {
            Vector3 axis;
            if (k < 3) axis = a.BoxAxis(k);
            else if (k < 6) axis = b.BoxAxis(k - 3);
            else
            {
                axis = Vector3.Cross(a.BoxAxis((k - 6) / 3), b.BoxAxis((k - 6) % 3));
                float len = axis.Length();
                // Nearly parallel edges give a cross product close to zero, which cannot be
                // normalised reliably; the face normals already cover that direction.
                if (len < 1e-5f) continue;
                // Overlaps are compared between axes and returned as a depth, so the axis must
                // have unit length for them to be true distances.
                axis /= len;
            }
            float ra = ProjectedRadius(a, axis), rb = ProjectedRadius(b, axis);
            float distance = Vector3.Dot(between, axis);
            float overlap = ra + rb - MathF.Abs(distance);
            if (overlap < -offset) { point = default; return false; }
            // The strict comparison lets the earlier axis win a tie, so a face normal is preferred
            // to an edge direction of equal overlap.
            if (overlap < depth)
            {
                depth = overlap;
                normal = distance >= 0 ? axis : -axis;
            }
        }
        // A single representative point, not the whole contact area: halfway between a point of b
        // near a's centre and the point of a nearest to that.
        var onB = ClosestPointOnBox(b, a.Centre);
        var onA = ClosestPointOnBox(a, onB);
        point = (onA + onB) * 0.5f;
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. A cube of half size 0.5 seen along the
    /// diagonal of one face gives 0.5 * 0.707 twice, about 0.707.
    /// </summary>
    private static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static bool PlaneContact(in WorldShape plane, in WorldShape b, float offset, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = plane.Normal;
        float lowest;
        Vector3 deepest;
        if (b.Kind == ShapeKind.Box)
        {
            lowest = float.MaxValue;
            deepest = b.Centre;
            // The three low bits of the counter choose the side on X, Y and Z, so corner 5 (binary
            // 101) is +X, -Y, +Z. The lowest height above the plane decides the contact.
            for (int corner = 0; corner < 8; corner++)
            {
                var p = b.Centre
                    + b.AxisX * ((corner & 1) == 0 ? -b.HalfExtents.X : b.HalfExtents.X)
                    + b.AxisY * ((corner & 2) == 0 ? -b.HalfExtents.Y : b.HalfExtents.Y)
                    + b.AxisZ * ((corner & 4) == 0 ? -b.HalfExtents.Z : b.HalfExtents.Z);
                float h = Vector3.Dot(p - plane.Centre, plane.Normal);
                if (h < lowest) { lowest = h; deepest = p; }
            }
        }
        else
        {
            float ha = Vector3.Dot(b.A - plane.Centre, plane.Normal);
            float hb = Vector3.Dot(b.B - plane.Centre, plane.Normal);
            // Both ends equally low (a lying capsule): touch at the middle.
            deepest = MathF.Abs(ha - hb) < 1e-6f ? (b.A + b.B) * 0.5f : ha < hb ? b.A : b.B;
            lowest = MathF.Min(ha, hb) - b.Radius;
            // Moves the point from the core down to the rounded surface, to match the radius
            // already taken off the height.
            deepest -= plane.Normal * b.Radius;
        }
        depth = -lowest;
        // Halfway between the deepest point and the plane: a shape sunk by 0.2 is touched 0.1
        // below the surface.
        point = deepest + plane.Normal * (depth * 0.5f);
        return depth > -offset;
    }

    // ---- closest points ----

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box: return ClosestPointOnBox(s, p);
            case ShapeKind.Plane:
                {
                    float h = Vector3.Dot(p - s.Centre, s.Normal);
                    // Everything under the plane counts as solid, so a point there is its own
                    // closest point, as it is inside the other shapes.
                    return h > 0 ? p - s.Normal * h : p;
                }
            default:
                {
                    var c = ClosestPointOnSegment(s.A, s.B, p);
                    var d = p - c;
                    float len = d.Length();
                    // Returning p for points inside also keeps the division away from a zero
                    // length when p lies on the core.
                    return len <= s.Radius ? p : c + d / len * s.Radius;
                }
        }
    }

    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 p)
    {
        var d = p - box.Centre;
        var result = box.Centre;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.BoxAxis(i);
            float half = box.BoxHalf(i);
            // Clamping each box coordinate separately gives the nearest point because the axes are
            // perpendicular; a point inside comes back unchanged but for rounding. Half sizes must
            // not be negative, as Math.Clamp throws when its minimum exceeds its maximum.
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -half, half);
        }
        return result;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Spheres take this path, since their two ends coincide; without it the next line would
        // divide by zero.
        if (lengthSquared < Tiny) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of segments p1..q1 and p2..q2.</summary>
    public static void ClosestPointsOfSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) { c1 = p1; c2 = p2; return; }
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments make the denominator vanish. Any s will do to start from, so 0
                // is taken and t is worked out to suit it.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end. For
                // (0,0,0)..(4,0,0) and (1,1,0)..(2,2,0), s starts at 0 and t at -1; t becomes 0
                // and s 0.25, giving (1,0,0) and (1,1,0).
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    // ---- rays ----

    /// <summary>
    /// The first hit of a ray (unit direction) within maxDistance. A ray that starts inside a shape does not hit it,
    /// so a player can look out of his own body capsule; the ground is seen only from above.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Plane: return RayPlane(s, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Box: return RayBox(s, origin, direction, maxDistance, out distance, out normal);
            default: return RayCapsule(s, origin, direction, maxDistance, out distance, out normal);
        }
    }

    private static bool RayPlane(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = s.Normal;
        float height = Vector3.Dot(origin - s.Centre, s.Normal);
        float along = Vector3.Dot(direction, s.Normal);
        distance = 0f;
        // Refuses rays that start on or below the plane and those that run level or climb, which
        // also keeps the divisor clear of zero. From height 2 with a slope of -0.5 the hit is at
        // 4.
        if (height <= 0f || along >= -Tiny) return false;
        distance = -height / along;
        return distance <= maxDistance;
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var local = origin - s.Centre;
        // The ray's stretch inside the box is narrowed one pair of faces at a time. Starting tMax
        // at maxDistance makes a box beyond reach fail the same tMin > tMax check as a plain miss.
        float tMin = 0f, tMax = maxDistance;
        normal = -direction;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var axis = s.BoxAxis(i);
            float half = s.BoxHalf(i);
            float o = Vector3.Dot(local, axis);
            float d = Vector3.Dot(direction, axis);
            if (MathF.Abs(o) > half) inside = false;
            if (MathF.Abs(d) < Tiny)
            {
                // A ray parallel to these faces never crosses them: it misses if it starts outside
                // the pair, otherwise this axis sets no limit.
                if (MathF.Abs(o) > half) { distance = 0; return false; }
                continue;
            }
            float t1 = (-half - o) / d, t2 = (half - o) / d;
            var faceNormal = -axis;
            // Keeps t1 as the entry. With half 1, o = 3 and d = -1 the times are 4 and 2; after
            // the swap the ray enters at 2 through the +axis face.
            if (t1 > t2) { (t1, t2) = (t2, t1); faceNormal = axis; }
            if (t1 > tMin) { tMin = t1; normal = faceNormal; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0; return false; }
        }
        distance = tMin;
        // An origin on the surface counts as inside too, because only a coordinate beyond the half
        // size clears the flag.
        return !inside;
    }

    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // PERF: most rays pass far from most capsules. The sphere round the bounds turns those away before the exact
        // test, with slack for rounding, so it turns away only rays that miss.
        var toCentre = s.Centre - origin;
        float nearest = MathF.Min(MathF.Max(Vector3.Dot(toCentre, direction), 0f), maxDistance);
        float reach = (s.BoundsMax - s.Centre).LengthSquared();
        float miss = (toCentre - direction * nearest).LengthSquared();
        if (miss > reach * 1.001f + 1e-4f + 1e-6f * toCentre.LengthSquared()) { distance = 0f; normal = default; return false; }
        float r2 = s.Radius * s.Radius;
        var core = ClosestPointOnSegment(s.A, s.B, origin);
        if ((origin - core).LengthSquared() <= r2) { distance = 0f; normal = default; return false; }

        // Infinity stands for no hit yet, so an endless ray that misses is still a miss.
        float best = float.PositiveInfinity;
        // The side of the cylinder.
        var axis = s.B - s.A;
        float axisLength = axis.Length();
        if (axisLength > 1e-6f)
        {
            var u = axis / axisLength;
            var m = origin - s.A;
            // Dropping the parts along the axis reduces the side to a ray against a circle, solved
            // as a*t² + 2*b*t + c = 0; the smaller root is the entry.
            var dPerp = direction - u * Vector3.Dot(direction, u);
            var mPerp = m - u * Vector3.Dot(m, u);
            float a = dPerp.LengthSquared();
            // A ray along the axis cannot enter through the side, so it is left to the caps.
            if (a > Tiny)
            {
                float b = Vector3.Dot(mPerp, dPerp);
                float c = mPerp.LengthSquared() - r2;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    float along = Vector3.Dot(m + direction * t, u);
                    // Beyond either end the endless cylinder is not part of the capsule, and a
                    // negative t lies behind the origin.
                    if (t >= 0f && along >= 0f && along <= axisLength) best = t;
                }
            }
        }
        // The two caps.
        foreach (var centre in stackalloc[] { s.A, s.B })
        {
            // Both ends are tested as whole spheres, which is also the full test for a sphere
            // collider. The unit direction makes the quadratic's first factor 1: radius 1 seen
            // from 3 away gives b = -3, c = 8, disc = 1 and t = 2.
            var oc = origin - centre;
            float b = Vector3.Dot(oc, direction);
            float c = oc.LengthSquared() - r2;
            float disc = b * b - c;
            if (disc < 0f) continue;
            float t = -b - MathF.Sqrt(disc);
            if (t >= 0f && t < best) best = t;
        }
        if (best == float.PositiveInfinity || best > maxDistance) { distance = 0f; normal = default; return false; }
        distance = best;
        var hitPoint = origin + direction * best;
        // Pointing away from the nearest core point suits side and caps alike, so there is no need
        // to remember which was hit.
        normal = Vector3.Normalize(hitPoint - ClosestPointOnSegment(s.A, s.B, hitPoint));
        return true;
    }
}
