using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Figures;
using Korvel.Startup;
using Korvel.Startup.Art;
using Korvel.Teams;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.Match;

/// <summary>
/// Builds the match field's look in code, as a broadcast shows it: the turf, the line of scrimmage and line to gain,
/// goal posts on both end lines, the kickoff tee, the four officials and the chain crew with its 1st to 4th down
/// marker, all placed by <see cref="FieldManager"/>.
/// </summary>
public static class FieldDressing
{
    private static readonly Color Scrimmage = new(0.16f, 0.38f, 0.95f);
    private static readonly Color LineToGain = new(1f, 0.86f, 0.1f);
    private static readonly Color Posts = new(0.98f, 0.85f, 0.15f);
    private static readonly Color ChainOrange = new(1f, 0.45f, 0.05f);
    private static readonly Color Black = new(0.06f, 0.06f, 0.07f);

    /// <summary>Uprights rise this far above the crossbar (35 ft).</summary>
    private const float UprightHeight = 5.6f;

    /// <summary>The uprights' touch zones carry this tag: a kick striking one is heard ringing off the post.</summary>
    public const string UprightsTag = "Uprights";

    /// <summary>Layer of the uprights' touch zones, which only the ball meets.</summary>
    public const int GoalPostLayer = 11;

    public static void Build(FieldManager field, TeamData? home, StadiumSet? stadium)
    {
        var root = new GameObject("Field Dressing");
        field.fieldMaterial = BuildSurface(root, home, stadium);
        field.lineOfScrimmage = Stripe(root, "Line Of Scrimmage", Scrimmage);
        field.firstDownLine = Stripe(root, "First Down Line", LineToGain);
        GoalPosts(root, FieldManager.NORTH_BACK_OF_ENDZONE, 1f);
        GoalPosts(root, FieldManager.SOUTH_BACK_OF_ENDZONE, -1f);
        field.tee = Piece(root, "Tee", Primitives.Cylinder, new Vector3(0.06f, 0.03f, 0.06f), ChainOrange);
        field.tee.SetActive(false);

        field.lineJudge_East = Official(root, "Line Judge", 1);
        field.fieldJudge_East = Official(root, "Field Judge", 2);
        field.sideJudge_West = Official(root, "Side Judge", 3);
        field.downJudge_West = Official(root, "Down Judge", 4);

        field.chainGangMarkerFirstDown_East = ChainPole(root, "Chain East", ChainOrange, null);
        field.chainGangMarkerFirstDown_West = ChainPole(root, "Chain West", ChainOrange, null);
        var font = Application.IsHeadless ? null : GameFonts.TryLoadOutlines();
        for (int down = 1; down <= 4; down++) field.downMarkerTextures[down - 1] = DownMarkerFace(down, font);
        field.downMarkerMaterial = new Material(Color.White, field.downMarkerTextures[0]) { Name = "Down Marker", Unlit = true };
        field.chainGangDown_East = ChainPole(root, "Down Marker East", Color.White, field.downMarkerMaterial);
        field.chainGangDown_West = ChainPole(root, "Down Marker West", Color.White, field.downMarkerMaterial);

        field.sidelinePlayers = new GameObject("Sideline Players");
        field.sidelinePlayers.Transform.SetParent(root.Transform);
        field.sidelinePlayers.SetActive(false);
    }

    private static Material BuildSurface(GameObject root, TeamData? home, StadiumSet? stadium)
    {
        var surface = new GameObject("Field");
        surface.Transform.SetParent(root.Transform);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        var material = new Material(Color.White) { Name = "Field" };
        // The headless backend draws nothing, so it is spared the painting of the turf.
        if (!Application.IsHeadless)
        {
            material.MainTexture = FieldManager.GetFieldTextureForTeam(home, stadium);
            if (material.MainTexture is null)
            {
                var handle = ContentStore.LoadAssetAsync<Texture2D>(PaintedContent.FieldTextureKey(FieldPainter.Styles[1].Key));
                surface.AddComponent<HeldField>().Handle = handle;
                material.MainTexture = handle.WaitForCompletion();
            }
        }
        renderer.Material = material;
        surface.Transform.LocalScale = new Vector3(FieldPainter.FieldWidthYards * FieldManager.ONE_YARD, 1f, FieldPainter.FieldLengthYards * FieldManager.ONE_YARD);
        surface.Transform.Position = new Vector3(0f, 0f, FieldManager.MIDFIELD);

        var surround = Piece(root, "Surround", SurroundMesh(40f, 80f), Vector3.One, new Color(0.17f, 0.36f, 0.18f));
        surround.Transform.Position = new Vector3(0f, -0.01f, FieldManager.MIDFIELD);
        // Under the field, the benches, the figures and the front rows: drawn after them, its hidden pixels go unshaded.
        surround.GetComponent<MeshRenderer>()!.Backdrop = true;

        // Both end zones show the home team's art, and its logo sits at midfield.
        if (Application.IsHeadless) return material;
        if (home?.GetEndzoneGraphic() is { } endZone)
            foreach (var (goal, end) in new[] { (FieldManager.SOUTH_GOAL_LINE, FieldManager.SOUTH_BACK_OF_ENDZONE), (FieldManager.NORTH_GOAL_LINE, FieldManager.NORTH_BACK_OF_ENDZONE) })
            {
                var zone = Piece(root, "End Zone", Primitives.Plane, new Vector3(2f * FieldManager.OUT_OF_BOUNDS - 0.3f, 1f, MathF.Abs(end - goal) - 0.1f), Color.White);
                zone.GetComponent<MeshRenderer>()!.Material.MainTexture = endZone;
                zone.Transform.SetPositionAndRotation(new Vector3(0f, 0.004f, (goal + end) * 0.5f), MathUtil.Euler(0f, goal > 0f ? 180f : 0f, 0f));
            }
        if (home?.GetMidfieldLogo() is { } logo)
        {
            var mark = Piece(root, "Midfield Logo", Primitives.Plane, new Vector3(4f, 1f, 4f), Color.White);
            mark.GetComponent<MeshRenderer>()!.Material.MainTexture = logo;
            mark.Transform.Position = new Vector3(0f, 0.005f, FieldManager.MIDFIELD);
        }
        return material;
    }

    private static GameObject Stripe(GameObject root, string name, Color color)
    {
        var stripe = Piece(root, name, Primitives.Plane, new Vector3(2f * FieldManager.OUT_OF_BOUNDS, 1f, 0.07f), color);
        stripe.Transform.Position = new Vector3(0f, FieldManager.THREE_INCHES, FieldManager.MIDFIELD);
        stripe.SetActive(false);
        return stripe;
    }

    /// <summary>A post behind the end line, the crossbar over it and two uprights, leaning toward the field.</summary>
    private static void GoalPosts(GameObject root, float endLine, float outward)
    {
        var posts = new GameObject(outward > 0 ? "Goal Posts North" : "Goal Posts South");
        posts.Transform.SetParent(root.Transform);
        float bar = FieldManager.FG_CROSSBAR_HEIGHT, half = FieldManager.FG_POST_OFFSET;
        Part(posts, Primitives.Cylinder, new Vector3(0f, bar * 0.5f, endLine + 0.35f * outward), new Vector3(0.09f, bar * 0.5f, 0.09f));
        Part(posts, Primitives.Cube, new Vector3(0f, bar, endLine + 0.2f * outward), new Vector3(0.08f, 0.08f, 0.4f));
        Part(posts, Primitives.Cube, new Vector3(0f, bar, endLine), new Vector3(2f * half, 0.07f, 0.07f));
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * half, bar + UprightHeight * 0.5f, endLine);
            Part(posts, Primitives.Cylinder, at, new Vector3(0.06f, UprightHeight * 0.5f, 0.06f));
            UprightTouchZone(posts, at);
        }

        void Part(GameObject parent, Mesh mesh, Vector3 at, Vector3 scale)
        {
            var part = Piece(parent, "Post", mesh, scale, Posts);
            part.Transform.Position = at;
        }
    }

    /// <summary>A trigger round the upright: it tells the ball it struck the post and changes nothing of its flight.</summary>
    private static void UprightTouchZone(GameObject posts, Vector3 at)
    {
        var zone = new GameObject("Upright") { Tag = UprightsTag, Layer = GoalPostLayer };
        zone.Transform.SetParent(posts.Transform);
        zone.Transform.Position = at;
        var capsule = zone.AddComponent<Engine.Physics.CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.06f;
        capsule.Height = UprightHeight;
    }

    private static Transform Official(GameObject root, string name, int number)
    {
        var figure = PlayerFigure.Create(name);
        figure.HelmetMaterial.Color = figure.FaceMaskMaterial.Color = figure.PantsMaterial.Color = figure.SocksMaterial.Color = Black;
        figure.Uniform.SetJerseyTexture(StripedShirt());
        figure.Uniform.SetSkinTone(1 + number % 6);
        figure.Transform.SetParent(root.Transform);
        figure.Transform.Position = new Vector3(FieldManager.OUT_OF_BOUNDS + 0.5f, 0f, FieldManager.MIDFIELD);
        return figure.Transform;
    }

    private static Texture2D? stripes;

    internal static void ResetStatics() => stripes = null;

    /// <summary>The officials' black and white vertical stripes.</summary>
    private static Texture2D StripedShirt()
    {
        if (stripes is not null) return stripes;
        var canvas = new PixelCanvas(64, 64);
        canvas.Clear(Color.White);
        for (int x = 0; x < 64; x += 4) canvas.FillRect(x, 0, 2, 64, Solid(Black));
        return stripes = canvas.ToTexture("Official Stripes");
    }

    /// <summary>A sideline pole with its marker board on top.</summary>
    private static Transform ChainPole(GameObject root, string name, Color color, Material? board)
    {
        var pole = new GameObject(name);
        pole.Transform.SetParent(root.Transform);
        var stick = Piece(pole, "Pole", Primitives.Cylinder, new Vector3(0.03f, 0.8f, 0.03f), Black);
        stick.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var top = Piece(pole, "Board", Primitives.Cube, new Vector3(0.05f, 0.32f, 0.32f), color);
        top.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        if (board is not null) top.GetComponent<MeshRenderer>()!.Material = board;
        return pole.Transform;
    }

    /// <summary>The down marker's face for one down: an orange board with the down's number.</summary>
    private static Texture2D DownMarkerFace(int down, GlyphOutlines? font)
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Clear(ChainOrange);
        if (font is not null)
            canvas.FillPath(TextPainter.Fit(font, down.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(32f, 32f), new Vector2(40f, 48f)), Solid(Black));
        else
            for (int i = 0; i < down; i++) canvas.FillRect(10 + i * 12, 16, 8, 32, Solid(Black));
        return canvas.ToTexture("Down Marker " + down);
    }

    // The ground round the turf reaches a little under its edges: no crack can open between them.
    private const float SurroundUnderTurf = 0.25f;

    /// <summary>The ground round the turf, open under the turf itself, which hides it there.</summary>
    public static Mesh SurroundMesh(float width, float depth) => Primitives.BuildFrame(width, depth,
        FieldPainter.FieldWidthYards * FieldManager.ONE_YARD - 2f * SurroundUnderTurf, FieldPainter.FieldLengthYards * FieldManager.ONE_YARD - 2f * SurroundUnderTurf);

    private static GameObject Piece(GameObject parent, string name, Mesh mesh, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Name = name };
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>Keeps the painted turf loaded for as long as the field lives.</summary>
    private sealed class HeldField : Behaviour
    {
        public ContentHandle? Handle;

        protected override void OnDestroy()
        {
            if (Handle is { IsValid: true }) Handle.Release();
        }
    }
}
