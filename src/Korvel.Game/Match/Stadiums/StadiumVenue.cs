using System.Numerics;
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Rendering.Crowds;
using Korvel.Startup;

namespace Korvel.Match.Stadiums;

/// <summary>
/// Builds a venue round the match field from primitives: the two-tier stands with their seat rows for the crowd,
/// concourse walls, tunnels, benches, floodlights, a scoreboard, a roof for the dome, and the rain and snow effects
/// where weather can reach the field. Everything is sized from the field's constants and the bowl's stand measures.
/// </summary>
public static class StadiumVenue
{
    public const string RootName = "Stadium";
    public const string RainName = "Rain FX";
    public const string SnowName = "Snow FX";

    /// <summary>Height of the dome's roof underside.</summary>
    public const float RoofHeight = 31f;

    public static readonly float OuterX = StadiumBowl.SidelineX + StadiumBowl.LowerDepth + StadiumBowl.UpperGap + StadiumBowl.UpperDepth + 1f;
    public static readonly float OuterBack = StadiumBowl.LowerDepth + StadiumBowl.UpperGap + StadiumBowl.UpperDepth + 1f;
    public static readonly float StandTop = StadiumBowl.LowerRise + StadiumBowl.UpperLift + StadiumBowl.UpperRise + 3.5f;

    private static readonly Vector3[] DefaultPanPoints = (Vector3[])StadiumSet.panPathPoints.Clone();
    private static readonly Vector3[] DefaultPanAngles = (Vector3[])StadiumSet.panPathAngles.Clone();

    /// <summary>The inside of the venue: a camera anywhere in here sees the field from within the stands.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(StadiumKind kind) =>
        (new Vector3(-OuterX, 0f, StadiumBowl.SouthEnd - OuterBack),
         new Vector3(OuterX, kind == StadiumKind.Dome ? RoofHeight : StandTop + 20f, kind == StadiumKind.Horseshoe ? StadiumBowl.NorthEnd + 30f : StadiumBowl.NorthEnd + OuterBack));

    /// <summary>The pre-kickoff camera path of a kind: four points with their orientations (Euler degrees).</summary>
    public static (Vector3[] Points, Vector3[] Angles) PanPath(StadiumKind kind) => kind switch
    {
        // The horseshoe's open end shows its scoreboard: the far points sit higher, looking back over the field.
        StadiumKind.Horseshoe => (new[] { new Vector3(-17f, 9f, -14f), new Vector3(18f, 7f, -15f), new Vector3(16f, 10f, 62f), new Vector3(-16f, 12f, 61f) },
                                  new[] { new Vector3(13f, 16f, 0f), new Vector3(10f, -36f, 0f), new Vector3(16f, -159f, 0f), new Vector3(20f, 144f, 0f) }),
        // Under the roof the path stays low enough that the hung scoreboard never blocks it.
        StadiumKind.Dome => (new[] { new Vector3(-17f, 8f, -14f), new Vector3(18f, 6.5f, -15f), new Vector3(16f, 6.5f, 60f), new Vector3(-16f, 8f, 59f) },
                             new[] { new Vector3(11f, 16f, 0f), new Vector3(9f, -36f, 0f), new Vector3(11f, -159f, 0f), new Vector3(14f, 144f, 0f) }),
        _ => ((Vector3[])DefaultPanPoints.Clone(), (Vector3[])DefaultPanAngles.Clone()),
    };

    /// <summary>Puts back the record's default pan path (a venue replaces it while it is loaded).</summary>
    public static void ResetStatics()
    {
        DefaultPanPoints.CopyTo(StadiumSet.panPathPoints, 0);
        DefaultPanAngles.CopyTo(StadiumSet.panPathAngles, 0);
        RenderSettings.Reset();
    }

    /// <summary>A stadium scene: the venue, its lighting, its pan path and the match's weather effects.</summary>
    public static GameObject BuildScene(StadiumKind kind, StadiumLighting lighting)
    {
        var root = Build(kind, lighting);
        var (points, angles) = PanPath(kind);
        points.CopyTo(StadiumSet.panPathPoints, 0);
        angles.CopyTo(StadiumSet.panPathAngles, 0);
        if (GameObject.FindObjectOfType<MatchSetUpManager>() is { } setUp)
        {
            setUp.rainFX = Find(root, RainName);
            setUp.snowFX = Find(root, SnowName);
        }
        return root;
    }

    /// <summary>Global fog for rain and snow: grey, exponential squared, density 0.02.</summary>
    public static void FogOn()
    {
        RenderSettings.FogColor = new Color(110f / 255f, 115f / 255f, 120f / 255f, 1f);
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.02f;
        RenderSettings.Fog = true;
    }

    public static void FogOff() => RenderSettings.Fog = false;

    public static GameObject Build(StadiumKind kind, StadiumLighting lighting)
    {
        var look = StadiumLook.For(kind, lighting);
        var root = new GameObject(RootName);
        // The venue's key light replaces any the match scene brought.
        foreach (var other in Light.All.ToArray()) other.GameObject.SetActive(false);
        var light = Child(root, "Stadium Light").AddComponent<Light>();
        look.Apply(light);
        light.GameObject.AddComponent<Saving.PlatformServices.SyncLightWithQuality>();
        if (Camera.Main is { } camera) camera.FarClipPlane = MathF.Max(camera.FarClipPlane, 400f);

        bool openNorth = kind == StadiumKind.Horseshoe;
        var palette = Palette.For(kind);
        Stands(root, openNorth);
        var concrete = Child(root, "Concrete");
        StadiumBowl.BuildConcrete(concrete, new Material(palette.Concrete), new Material(palette.Fascia), openNorth);
        Concourse(root, kind, palette);
        Tunnels(root, palette);
        Benches(root);
        Floodlights(root, kind, look.FloodlightGlow);
        Scoreboard(root, kind);
        if (kind == StadiumKind.Dome) Roof(root, look);
        else Weather(root);
        JoinStaticParts(root);
        return root;
    }

    // The fixed boxes draw as one mesh per material; the stands' concrete and the walls behind them, which the crowd
    // mostly covers, go after the crowd. The scoreboard switches its segments, so it keeps its own renderers.
    private static void JoinStaticParts(GameObject root)
    {
        foreach (var (name, backdrop) in new[] { ("Concrete", true), ("Concourse", true), ("Tunnels", false), ("Benches", false), ("Floodlights", false), ("Roof", false) })
            if (Find(root, name) is { } group) StaticBatch.Combine(group, backdrop);
    }

    private sealed record Palette(Color Concrete, Color Fascia, Color Concourse)
    {
        public static Palette For(StadiumKind kind) => kind switch
        {
            StadiumKind.Dome => new Palette(new Color(0.24f, 0.24f, 0.27f), new Color(0.12f, 0.16f, 0.28f), new Color(0.32f, 0.33f, 0.36f)),
            StadiumKind.Horseshoe => new Palette(new Color(0.4f, 0.36f, 0.32f), new Color(0.45f, 0.2f, 0.14f), new Color(0.55f, 0.5f, 0.44f)),
            _ => new Palette(new Color(0.36f, 0.37f, 0.39f), new Color(0.16f, 0.2f, 0.3f), new Color(0.5f, 0.51f, 0.54f)),
        };
    }

    // The seat rows: the crowd renderer on the stands, the bowl's proxy volumes below it.
    private static void Stands(GameObject root, bool openNorth)
    {
        var stands = Child(root, "Stands");
        stands.SetActive(false);
        var renderer = stands.AddComponent<CrowdRenderer>();
        renderer.settings = new CrowdRendererSettings
        {
            material = new FlipbookMaterial("_BaseColor", "_Mask", "_Range") { Name = "Crowd" },
            globalIllumination = Lighting.LightProbesPerVertex,
            lightProbeIntensity = 1f,
        };
        stands.AddComponent<KorvelMultiCharacterData>().asset = PackedCharacterDataAsset.Shipped();
        StadiumBowl.Build(stands, openNorth);
        stands.SetActive(true);
    }

    // The concourse ring behind the stands' back walls, with a band of fascia along its top.
    private static void Concourse(GameObject root, StadiumKind kind, Palette palette)
    {
        var group = Child(root, "Concourse");
        var wall = new Material(palette.Concourse);
        var band = new Material(palette.Fascia);
        float south = StadiumBowl.SouthEnd - OuterBack - 1f, north = StadiumBowl.NorthEnd + OuterBack + 1f;
        float height = kind == StadiumKind.Dome ? RoofHeight : StandTop + 1.5f;
        float length = north - south, midZ = (north + south) / 2f, x = OuterX + 1f;
        Box(group, "Concourse West", wall, new Vector3(-x, height / 2f, midZ), new Vector3(1.5f, height, length + 3f));
        Box(group, "Concourse East", wall, new Vector3(x, height / 2f, midZ), new Vector3(1.5f, height, length + 3f));
        Box(group, "Concourse South", wall, new Vector3(0f, height / 2f, south), new Vector3(2f * x, height, 1.5f));
        Box(group, "Band West", band, new Vector3(-x + 0.9f, height - 0.8f, midZ), new Vector3(0.3f, 1.6f, length + 3f));
        Box(group, "Band East", band, new Vector3(x - 0.9f, height - 0.8f, midZ), new Vector3(0.3f, 1.6f, length + 3f));
        if (kind != StadiumKind.Horseshoe)
            Box(group, "Concourse North", wall, new Vector3(0f, height / 2f, north), new Vector3(2f * x, height, 1.5f));
        else
            // The horseshoe's open end: a plaza and a low wall the scoreboard stands behind.
            Box(group, "Plaza Wall", wall, new Vector3(0f, 1.5f, StadiumBowl.NorthEnd + 4f), new Vector3(2f * StadiumBowl.SidelineX + 24f, 3f, 1f));
        // The ground round the field out to the walls, its top a little under the field's green surround so the two
        // never fight over the same pixels.
        Box(group, "Ground", new Material(palette.Concrete * 0.8f), new Vector3(0f, -0.07f, midZ), new Vector3(2f * x, 0.1f, length + 3f));
    }

    // Two tunnel mouths in the south stand, one a side, where the teams come out.
    private static void Tunnels(GameObject root, Palette palette)
    {
        var group = Child(root, "Tunnels");
        var dark = new Material(new Color(0.03f, 0.03f, 0.035f)) { Unlit = true };
        var frame = new Material(palette.Fascia);
        foreach (float x in new[] { -8f, 8f })
        {
            Box(group, "Tunnel", dark, new Vector3(x, 1.1f, StadiumBowl.SouthEnd - 0.5f), new Vector3(3.2f, 2.2f, 1f));
            Box(group, "Tunnel Lintel", frame, new Vector3(x, 2.75f, StadiumBowl.SouthEnd - 0.05f), new Vector3(3.8f, 0.3f, 0.2f));
        }
    }

    // Team benches on each sideline between the 30s, on a coloured team area.
    private static void Benches(GameObject root)
    {
        var group = Child(root, "Benches");
        var seat = new Material(new Color(0.75f, 0.76f, 0.78f));
        var area = new Material(new Color(0.12f, 0.3f, 0.14f));
        float start = FieldManager.THIRTY_FIVE_YARD_LINE - 2.4f, end = FieldManager.NORTH_GOAL_LINE - start, mid = (start + end) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (FieldManager.OUT_OF_BOUNDS + 2.4f);
            Box(group, "Team Area", area, new Vector3(side * (FieldManager.OUT_OF_BOUNDS + 1.7f), 0.005f, mid), new Vector3(2.6f, 0.01f, end - start + 2f));
            for (float z = start; z < end; z += 4.5f)
            {
                Box(group, "Bench", seat, new Vector3(x, 0.22f, z + 2f), new Vector3(0.45f, 0.08f, 3.8f));
                Box(group, "Bench Back", seat, new Vector3(x + side * 0.22f, 0.42f, z + 2f), new Vector3(0.06f, 0.35f, 3.8f));
            }
        }
    }

    // Light towers at the four corners outside the open stands, their heads glowing at night; a ring of lamps in the dome.
    private static void Floodlights(GameObject root, StadiumKind kind, float glow)
    {
        var group = Child(root, "Floodlights");
        var lamp = new Material(Color.Lerp(new Color(0.55f, 0.56f, 0.58f), new Color(1f, 0.98f, 0.9f), glow)) { Unlit = glow > 0f };
        if (kind == StadiumKind.Dome)
        {
            for (float z = StadiumBowl.SouthEnd - 10f; z <= StadiumBowl.NorthEnd + 10f; z += 12f)
                foreach (float x in new[] { -StadiumBowl.SidelineX - 6f, StadiumBowl.SidelineX + 6f })
                    Box(group, "Roof Lamp", lamp, new Vector3(x, RoofHeight - 2.2f, z), new Vector3(5f, 0.4f, 1.2f));
            return;
        }
        var steel = new Material(new Color(0.42f, 0.43f, 0.45f));
        float height = StandTop + 14f;
        foreach (float x in new[] { -OuterX + 3f, OuterX - 3f })
            foreach (float z in new[] { StadiumBowl.SouthEnd - OuterBack + 3f, StadiumBowl.NorthEnd + OuterBack - 3f })
            {
                Box(group, "Tower", steel, new Vector3(x, height / 2f, z), new Vector3(0.9f, height, 0.9f));
                var head = Box(group, "Tower Head", lamp, new Vector3(x, height + 1.6f, z), new Vector3(6f, 3.2f, 0.6f));
                head.Transform.LookAt(new Vector3(0f, height + 1.6f, FieldManager.MIDFIELD));
            }
    }

    // The scoreboard: over the south stand in the bowl, standing in the horseshoe's open end, hung over midfield in the dome.
    private static void Scoreboard(GameObject root, StadiumKind kind)
    {
        var (position, yaw, scale) = kind switch
        {
            StadiumKind.Horseshoe => (new Vector3(0f, 9f, StadiumBowl.NorthEnd + 12f), 180f, 1.3f),
            StadiumKind.Dome => (new Vector3(0f, RoofHeight - 9f, FieldManager.MIDFIELD), 90f, 0.8f),
            _ => (new Vector3(0f, StandTop + 4f, StadiumBowl.SouthEnd - OuterBack + 1f), 0f, 1f),
        };
        var board = Child(root, "Scoreboard");
        board.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        board.Transform.LocalScale = new Vector3(scale, scale, scale);
        board.AddComponent<StadiumScoreboard>();
        if (kind == StadiumKind.Dome)
        {
            // A second face the other way, so both sidelines see it.
            var back = Child(root, "Scoreboard Back");
            back.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw + 180f, 0f));
            back.Transform.LocalScale = new Vector3(scale, scale, scale);
            back.AddComponent<StadiumScoreboard>();
        }
        else
        {
            var steel = new Material(new Color(0.3f, 0.3f, 0.32f));
            float postHeight = position.Y - 4f * scale;
            foreach (float x in new[] { -6f * scale, 6f * scale })
            {
                var local = Vector3.Transform(new Vector3(x, 0f, 0.6f), MathUtil.Euler(0f, yaw, 0f));
                Box(root, "Scoreboard Post", steel, new Vector3(position.X + local.X, postHeight / 2f, position.Z + local.Z), new Vector3(0.7f, postHeight, 0.7f));
            }
        }
    }

    private static void Roof(GameObject root, StadiumLook look)
    {
        var group = Child(root, "Roof");
        var underside = new Material(new Color(0.3f, 0.31f, 0.33f));
        var rib = new Material(new Color(0.45f, 0.46f, 0.48f));
        float south = StadiumBowl.SouthEnd - OuterBack - 1f, north = StadiumBowl.NorthEnd + OuterBack + 1f;
        float length = north - south, midZ = (north + south) / 2f;
        Box(group, "Roof Deck", underside, new Vector3(0f, RoofHeight + 0.5f, midZ), new Vector3(2f * OuterX + 4f, 1f, length + 4f));
        for (float z = south + 6f; z < north; z += 10f)
            Box(group, "Roof Truss", rib, new Vector3(0f, RoofHeight - 0.6f, z), new Vector3(2f * OuterX + 2f, 1.2f, 0.6f));
        Box(group, "Roof Spine", rib, new Vector3(0f, RoofHeight - 0.6f, midZ), new Vector3(1f, 1.2f, length));
        // Panels between the trusses on each side of the spine: lit by the day behind them, dark roof at night.
        var panel = new Material(look.RoofPanel) { Unlit = true };
        float panelWidth = OuterX * 0.7f;
        for (float z = south + 11f; z < north - 5f; z += 10f)
            foreach (float x in new[] { -OuterX * 0.45f, OuterX * 0.45f })
                Box(group, "Roof Panel", panel, new Vector3(x, RoofHeight - 0.05f, z), new Vector3(panelWidth, 0.1f, 7f));
    }

    // Rain and snow, off until the match's weather turns them on.
    private static void Weather(GameObject root)
    {
        var rain = Child(root, RainName);
        rain.SetActive(false);
        var drops = rain.AddComponent<ParticleField>();
        drops.Count = 5000;
        drops.HalfExtents = new Vector3(24f, 12f, 24f);
        drops.FallSpeed = 16f;
        drops.Wind = new Vector3(1.2f, 0f, 0.6f);
        drops.Size = new Vector2(0.018f, 0.5f);
        drops.Color = new Color(0.72f, 0.76f, 0.85f, 0.35f);
        // A drop passing the lens stays a thin streak instead of a wide grey bar down the screen.
        drops.MaxScreenSize = 0.15f;
        drops.Seed = 0x5EED0001u;

        var snow = Child(root, SnowName);
        snow.SetActive(false);
        var flakes = snow.AddComponent<ParticleField>();
        flakes.Count = 6000;
        flakes.HalfExtents = new Vector3(24f, 12f, 24f);
        // A third of the flakes in a small box just ahead of the lens, where single flakes can be told apart.
        flakes.NearCount = 2000;
        flakes.NearHalfExtents = new Vector3(7f, 5f, 7f);
        flakes.FallSpeed = 1.4f;
        flakes.Sway = 0.9f;
        flakes.Wind = new Vector3(0.4f, 0f, 0.2f);
        flakes.Size = new Vector2(0.05f, 0.05f);
        flakes.Upright = false;
        flakes.Sprite = FlakeSprite();
        // About 2 to 9 pixels on a 720-line screen: small close by, still a dot far off.
        flakes.MinScreenSize = 0.003f;
        flakes.MaxScreenSize = 0.012f;
        flakes.Color = new Color(1f, 1f, 1f, 0.9f);
        flakes.Seed = 0x5EED0002u;
    }

    [StaticCache("a picture drawn once")]
    private static Korvel.Engine.Textures.Texture2D? flakeSprite;

    // One soft dot for every venue, made again only if something destroyed it.
    private static Korvel.Engine.Textures.Texture2D FlakeSprite() =>
        flakeSprite is { IsAlive: true } ? flakeSprite : flakeSprite = ParticleField.SoftDot(32);

    private static GameObject? Find(GameObject root, string name) => root.Transform.Find(name)?.GameObject;

    internal static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>A box of <paramref name="size"/> at <paramref name="centre"/> in the parent's space.</summary>
    internal static GameObject Box(GameObject parent, string name, Material material, Vector3 centre, Vector3 size)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
        return go;
    }
}
