using System.Numerics;
using Crowds.Core.Code.Crowds;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.Rendering.Crowds;

namespace Korvel.Crowd.Stadium;

/// <summary>
/// The stands of a stadium bowl as crowd proxies: a lower tier of straight volumes along the sidelines and ends with
/// arcs in the corners, and an upper tier of slanted blocks, curved in the corners. Shared by the crowd tool scene
/// and the match stadiums.
/// </summary>
public static class StadiumBowl
{
    /// <summary>Half the field's width plus the sideline apron, world units.</summary>
    public const float SidelineX = 17f;

    /// <summary>How far the end stands sit beyond the back of each end zone.</summary>
    public const float EndGap = 3.5f;

    public const float LowerDepth = 12f;
    public const float LowerRise = 6f;
    public const int LowerRows = 28;
    public const float UpperGap = 2f;
    public const float UpperLift = 3f;
    public const float UpperDepth = 10f;
    public const float UpperRise = 7.5f;
    public const int UpperRows = 23;

    public static float SouthEnd => FieldManager.SOUTH_BACK_OF_ENDZONE - EndGap;

    public static float NorthEnd => FieldManager.NORTH_BACK_OF_ENDZONE + EndGap;

    /// <summary>
    /// The stands and their proxies below <paramref name="stands"/>, which holds the crowd renderer; with
    /// <paramref name="openNorth"/> the north end stays open (a horseshoe), its stand and corners left out.
    /// </summary>
    public static void Build(GameObject stands, bool openNorth = false)
    {
        float southEnd = SouthEnd, northEnd = NorthEnd, length = northEnd - southEnd, midZ = (southEnd + northEnd) / 2f;
        float upperStart = LowerDepth + UpperGap;

        // Lower tier: each stand's front row on the apron, rows rising as they recede; the field in front (+forward).
        Lower(stands, "Lower West", new Vector3(-SidelineX, 0.2f, midZ), 90f, length);
        Lower(stands, "Lower East", new Vector3(SidelineX, 0.2f, midZ), -90f, length);
        Lower(stands, "Lower South", new Vector3(0f, 0.2f, southEnd), 0f, 2f * SidelineX);
        if (!openNorth) Lower(stands, "Lower North", new Vector3(0f, 0.2f, northEnd), 180f, 2f * SidelineX);

        // Lower corners: quarter discs round each corner of the stands, rising with the straight rows beside them.
        Corner(stands, "Lower Corner SW", new Vector3(-SidelineX, 0.2f, southEnd), 225f);
        Corner(stands, "Lower Corner SE", new Vector3(SidelineX, 0.2f, southEnd), 135f);
        if (!openNorth)
        {
            Corner(stands, "Lower Corner NW", new Vector3(-SidelineX, 0.2f, northEnd), 315f);
            Corner(stands, "Lower Corner NE", new Vector3(SidelineX, 0.2f, northEnd), 45f);
        }

        // Upper tier: slanted blocks behind and above the lower one, bent round the corners.
        float y = 0.2f + LowerRise + UpperLift;
        Upper(stands, "Upper West", new Vector3(-SidelineX - upperStart, y, northEnd), 90f, length);
        Upper(stands, "Upper East", new Vector3(SidelineX + upperStart, y, southEnd), -90f, length);
        Upper(stands, "Upper South", new Vector3(-SidelineX, y, southEnd - upperStart), 0f, 2f * SidelineX);
        if (!openNorth) Upper(stands, "Upper North", new Vector3(SidelineX, y, northEnd + upperStart), 180f, 2f * SidelineX);
        UpperCorner(stands, "Upper Corner SW", new Vector3(-SidelineX, y, southEnd), 225f, upperStart);
        UpperCorner(stands, "Upper Corner SE", new Vector3(SidelineX, y, southEnd), 135f, upperStart);
        if (openNorth) return;
        UpperCorner(stands, "Upper Corner NW", new Vector3(-SidelineX, y, northEnd), 315f, upperStart);
        UpperCorner(stands, "Upper Corner NE", new Vector3(SidelineX, y, northEnd), 45f, upperStart);
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        return go;
    }

    private static void Lower(GameObject parent, string name, Vector3 frontCentre, float yaw, float width)
    {
        var volume = Child(parent, name, frontCentre, yaw).AddComponent<CrowdProxyVolume>();
        volume.role = ProxyRole.FrontOrLower;
        volume.rowCount = LowerRows;
        volume.length = LowerDepth;
        volume.front = new BillboardRowSettings(width, Vector2.Zero);
        volume.back = new BillboardRowSettings(width, new Vector2(0f, LowerRise));
    }

    /// <summary>A corner's arc centre sits at the stands' corner; <paramref name="yaw"/> points its middle outwards.</summary>
    private static void Corner(GameObject parent, string name, Vector3 centre, float yaw)
    {
        var arc = Child(parent, name, centre, yaw).AddComponent<CrowdProxyArcVolume>();
        arc.role = ProxyRole.FrontOrLower;
        arc.rowCount = LowerRows;
        arc.front = new CrowdProxyArcVolume.ArcBillboardRow(0.6f, 45f, 45f);
        arc.back = new CrowdProxyArcVolume.ArcBillboardRow(LowerDepth, 45f, 45f) { VerticalOffsetLeft = LowerRise, VerticalOffsetRight = LowerRise };
    }

    /// <summary>A block's object stands at the left end of its front edge (seen from the field).</summary>
    private static void Upper(GameObject parent, string name, Vector3 frontLeft, float yaw, float width)
    {
        var block = Child(parent, name, frontLeft, yaw).AddComponent<CrowdProxyVolumeRhombus>();
        block.role = ProxyRole.BackOrUpper;
        block.rowCount = UpperRows;
        block.width = width;
        block.length = UpperDepth;
        block.rise = UpperRise;
        block.UpdateHypotenuseFromLengthAndRise();
    }

    private static void UpperCorner(GameObject parent, string name, Vector3 corner, float outwardYaw, float radius)
    {
        var outward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, outwardYaw, 0f));
        // The object faces the corner it bends round, one radius out.
        var block = Child(parent, name, corner + outward * radius, outwardYaw + 180f).AddComponent<CrowdProxyVolumeRhombus>();
        block.role = ProxyRole.BackOrUpper;
        block.useCurvedPath = true;
        block.rowCount = UpperRows;
        block.radius = radius;
        block.width = radius * MathF.PI / 2f;
        block.length = UpperDepth;
        block.rise = UpperRise;
        block.UpdateHypotenuseFromLengthAndRise();
    }

    /// <summary>Concrete under the stands, so the spectators sit on something.</summary>
    public static void BuildConcrete(GameObject parent, Material concrete, Material fascia, bool openNorth = false)
    {
        float southEnd = SouthEnd, northEnd = NorthEnd, length = northEnd - southEnd, midZ = (southEnd + northEnd) / 2f;
        float slope = MathF.Atan2(LowerRise, LowerDepth) * MathUtil.Rad2Deg;
        float run = MathF.Sqrt(LowerDepth * LowerDepth + LowerRise * LowerRise);
        Slab(parent, concrete, new Vector3(-SidelineX - LowerDepth / 2f, LowerRise / 2f - 0.3f, midZ), 90f, slope, length + 2f * LowerDepth, run);
        Slab(parent, concrete, new Vector3(SidelineX + LowerDepth / 2f, LowerRise / 2f - 0.3f, midZ), -90f, slope, length + 2f * LowerDepth, run);
        Slab(parent, concrete, new Vector3(0f, LowerRise / 2f - 0.3f, southEnd - LowerDepth / 2f), 0f, slope, 2f * SidelineX + 2f * LowerDepth, run);
        if (!openNorth) Slab(parent, concrete, new Vector3(0f, LowerRise / 2f - 0.3f, northEnd + LowerDepth / 2f), 180f, slope, 2f * SidelineX + 2f * LowerDepth, run);

        float upperSlope = MathF.Atan2(UpperRise, UpperDepth) * MathUtil.Rad2Deg;
        float upperRun = MathF.Sqrt(UpperDepth * UpperDepth + UpperRise * UpperRise);
        float d = SidelineX + LowerDepth + UpperGap + UpperDepth / 2f;
        float y = LowerRise + UpperLift + UpperRise / 2f - 0.1f;
        float upperAcrossSides = length + 2f * (LowerDepth + UpperGap + UpperDepth);
        float upperAcrossEnds = 2f * SidelineX + 2f * (LowerDepth + UpperGap + UpperDepth);
        Slab(parent, concrete, new Vector3(-d, y, midZ), 90f, upperSlope, upperAcrossSides, upperRun);
        Slab(parent, concrete, new Vector3(d, y, midZ), -90f, upperSlope, upperAcrossSides, upperRun);
        float dz = LowerDepth + UpperGap + UpperDepth / 2f;
        Slab(parent, concrete, new Vector3(0f, y, southEnd - dz), 0f, upperSlope, upperAcrossEnds, upperRun);
        if (!openNorth) Slab(parent, concrete, new Vector3(0f, y, northEnd + dz), 180f, upperSlope, upperAcrossEnds, upperRun);

        // The wall behind the lower tier that carries the upper one, and the upper tier's back wall with its rim.
        float wallHeight = LowerRise + UpperLift + 0.6f;
        float lowerBack = LowerDepth + UpperGap / 2f;
        Wall(parent, fascia, new Vector3(-SidelineX - lowerBack, wallHeight / 2f, midZ), new Vector3(0.6f, wallHeight, upperAcrossSides));
        Wall(parent, fascia, new Vector3(SidelineX + lowerBack, wallHeight / 2f, midZ), new Vector3(0.6f, wallHeight, upperAcrossSides));
        Wall(parent, fascia, new Vector3(0f, wallHeight / 2f, southEnd - lowerBack), new Vector3(upperAcrossEnds, wallHeight, 0.6f));
        if (!openNorth) Wall(parent, fascia, new Vector3(0f, wallHeight / 2f, northEnd + lowerBack), new Vector3(upperAcrossEnds, wallHeight, 0.6f));
        float top = LowerRise + UpperLift + UpperRise + 3.5f;
        float back = LowerDepth + UpperGap + UpperDepth + 0.5f;
        Wall(parent, fascia, new Vector3(-SidelineX - back, top / 2f, midZ), new Vector3(1f, top, upperAcrossSides + 2f));
        Wall(parent, fascia, new Vector3(SidelineX + back, top / 2f, midZ), new Vector3(1f, top, upperAcrossSides + 2f));
        Wall(parent, fascia, new Vector3(0f, top / 2f, southEnd - back), new Vector3(upperAcrossEnds + 2f, top, 1f));
        if (!openNorth) Wall(parent, fascia, new Vector3(0f, top / 2f, northEnd + back), new Vector3(upperAcrossEnds + 2f, top, 1f));
        // A low wall round the field, in front of the first row.
        Wall(parent, fascia, new Vector3(-SidelineX + 0.4f, 0.35f, midZ), new Vector3(0.25f, 0.7f, length + 0.5f));
        Wall(parent, fascia, new Vector3(SidelineX - 0.4f, 0.35f, midZ), new Vector3(0.25f, 0.7f, length + 0.5f));
        Wall(parent, fascia, new Vector3(0f, 0.35f, southEnd + 0.4f), new Vector3(2f * SidelineX, 0.7f, 0.25f));
        if (!openNorth) Wall(parent, fascia, new Vector3(0f, 0.35f, northEnd - 0.4f), new Vector3(2f * SidelineX, 0.7f, 0.25f));
    }

    private static void Wall(GameObject parent, Material material, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Stand Wall");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
    }

    private static void Slab(GameObject parent, Material material, Vector3 centre, float yaw, float slope, float across, float run)
    {
        var go = new GameObject("Stand Slab");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.SetPositionAndRotation(centre, MathUtil.Euler(0f, yaw, 0f) * MathUtil.Euler(slope, 0f, 0f));
        go.Transform.LocalScale = new Vector3(across, 0.4f, run);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
    }
}
