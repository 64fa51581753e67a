/*
 * Builds a static field scene in code, from primitives and one painted field texture. GameScenes
 * registers Build under Name, and Build creates the camera, light, ground layers and players in
 * one pass. Positions share one layout: x runs across the field with 0 in the middle, z runs along
 * it from the home goal line at 0 to the away goal line at 48, and y is height. Distances on the
 * field are written in yards and multiplied by Yard, while camera and body sizes are plain world
 * units.
 */
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;

namespace Korvel.Startup;

/// <summary>A field with two teams of capsule players and a camera: shows that the renderer and loop work.</summary>
public static class FieldPreviewScene
{
    public const string Name = "Field Preview";

    /// <summary>World units per yard.</summary>
    private const float Yard = 0.48f;

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.42f, 0.58f, 0.78f);
        // Level with midfield (z 24, which is 50 yards * 0.48) and off to one side, so the view
        // looks across the field and down at about 36 degrees.
        cameraObject.Transform.Position = new Vector3(-30f, 22f, 24f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 24f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(50f, 30f, 0f);

        // 100 yards between the goal lines plus two 10-yard end zones; 53.3 yards wide.
        var field = new GameObject("Field");
        var fieldRenderer = field.AddComponent<MeshRenderer>();
        fieldRenderer.Mesh = Primitives.Plane;
        var surface = ContentStore.LoadAssetAsync<Texture2D>(PaintedContent.FieldTextureKey(FieldPainter.Styles[0].Key));
        // The handle is given to a component on the field object, so the texture is released when
        // the field is destroyed and not while its material still draws it.
        field.AddComponent<HeldContent>().Handle = surface;
        // Waits for the load to finish, so the material has its texture before Build returns.
        fieldRenderer.Material = new Material(Color.White, surface.WaitForCompletion());
        field.Transform.LocalScale = new Vector3(FieldPainter.FieldWidthYards * Yard, 1f, FieldPainter.FieldLengthYards * Yard);
        field.Transform.Position = new Vector3(0f, 0f, 24f);

        var surround = new GameObject("Surround");
        var surroundRenderer = surround.AddComponent<MeshRenderer>();
        surroundRenderer.Mesh = Primitives.Plane;
        surroundRenderer.Material = new Material(new Color(0.2f, 0.42f, 0.2f));
        surround.Transform.LocalScale = new Vector3(90f * Yard, 1f, 160f * Yard);
        // Slightly below the field, because two planes at the same height would flicker where they
        // overlap.
        surround.Transform.Position = new Vector3(0f, -0.01f, 24f);

        AddEndZone("Home End Zone", -5f * Yard, new Color(0.55f, 0.1f, 0.12f, 0.85f));
        AddEndZone("Away End Zone", 105f * Yard, new Color(0.1f, 0.2f, 0.5f, 0.85f));

        var home = new Color(0.75f, 0.12f, 0.15f);
        var away = new Color(0.95f, 0.95f, 0.95f);
        // The 25-yard line, at z = 12. The offense stands on the lower side of it and the defense
        // on the higher side.
        float lineOfScrimmage = 25f * Yard;
        for (int i = 0; i < 11; i++)
        {
            AddPlayer($"Offense {i + 1}", home, OffenseSpot(i, lineOfScrimmage));
            AddPlayer($"Defense {i + 1}", away, DefenseSpot(i, lineOfScrimmage));
        }
    }

    /// <summary>
    /// The first five stand 1.2 yards apart, centred on x = 0: i = 0 gives -2.4 yards and i = 4
    /// gives 2.4.
    /// </summary>
    private static Vector3 OffenseSpot(int i, float los) => i switch
    {
        < 5 => new Vector3((i - 2) * 1.2f * Yard, 0f, los - 1f * Yard),
        5 => new Vector3(0f, 0f, los - 5f * Yard),
        6 => new Vector3(0f, 0f, los - 7.5f * Yard),
        7 => new Vector3(-22f * Yard, 0f, los - 1f * Yard),
        8 => new Vector3(20f * Yard, 0f, los - 1f * Yard),
        9 => new Vector3(4f * Yard, 0f, los - 1f * Yard),
        _ => new Vector3(-12f * Yard, 0f, los - 2f * Yard),
    };

    /// <summary>
    /// Arms are tested in order, so the second one gets only 4 to 6, at -4, 0 and 4 yards. The
    /// first four straddle the middle at -2.4, -0.8, 0.8 and 2.4 yards.
    /// </summary>
    private static Vector3 DefenseSpot(int i, float los) => i switch
    {
        < 4 => new Vector3((i - 1.5f) * 1.6f * Yard, 0f, los + 1f * Yard),
        < 7 => new Vector3((i - 5) * 4f * Yard, 0f, los + 5f * Yard),
        7 => new Vector3(-21f * Yard, 0f, los + 6f * Yard),
        8 => new Vector3(19f * Yard, 0f, los + 6f * Yard),
        9 => new Vector3(-8f * Yard, 0f, los + 13f * Yard),
        _ => new Vector3(8f * Yard, 0f, los + 13f * Yard),
    };

    private static void AddPlayer(string name, Color jersey, Vector3 spot)
    {
        var player = new GameObject(name);
        var body = player.AddComponent<MeshRenderer>();
        body.Mesh = Primitives.Capsule;
        body.Material = new Material(jersey);
        // About two yards tall.
        player.Transform.LocalScale = new Vector3(0.42f, 0.48f, 0.42f);
        // Lifts the body by half its height of 0.96, so that it stands on the ground instead of
        // being sunk to its middle.
        player.Transform.Position = spot + new Vector3(0f, 0.48f, 0f);

        var helmet = new GameObject("Helmet");
        helmet.Transform.SetParent(player.Transform, false);
        var helmetRenderer = helmet.AddComponent<MeshRenderer>();
        helmetRenderer.Mesh = Primitives.Sphere;
        helmetRenderer.Material = new Material((jersey * 0.6f).WithAlpha(1f));
        // Local values are multiplied by the body's scale: 1.15 * 0.48 puts the helmet about 0.55
        // above the body's centre. Changing the body's scale therefore moves and resizes the
        // helmet too.
        helmet.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        helmet.Transform.LocalScale = new Vector3(0.9f, 0.75f, 0.9f);
    }

    private static void AddEndZone(string name, float depth, Color color)
    {
        var zone = new GameObject(name);
        var renderer = zone.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = new Material(color);
        // A little smaller than the real end zone: 9.8 yards deep leaves 0.1 yard of field showing
        // at either end.
        zone.Transform.LocalScale = new Vector3((FieldPainter.FieldWidthYards - 0.5f) * Yard, 1f, 9.8f * Yard);
        zone.Transform.Position = new Vector3(0f, 0.003f, depth);
    }

    /// <summary>Keeps a content handle for as long as its object lives.</summary>
    private sealed class HeldContent : Behaviour
    {
        public ContentHandle? Handle;

        protected override void OnDestroy()
        {
            if (Handle is { IsValid: true }) Handle.Release();
        }
    }
}
