/*
 * Builds a still line-up for looking at: camera, light, textured field, surround, two tinted end
 * zones and 22 figures. Build makes everything in one pass and leaves the places to OffenseSpot
 * and DefenseSpot, and the objects to AddPlayer and AddEndZone. X runs across the field and Z
 * along it, and distances in yards are multiplied by Yard to give world units. The field's texture
 * handle is tied to the field object, which releases it when destroyed.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Figures;
using Korvel.Startup.Art;

namespace Korvel.Startup;

/// <summary>A field with two lined-up teams and a camera: shows that the renderer, figures and loop work.</summary>
public static class FieldPreviewScene
{
    public const string Name = "Field Preview";

    /// <summary>World units per yard.</summary>
    private const float Yard = 0.48f;

    // The two built-in teams on the field, by their place in the list.
    public const int HomeTeam = 0, AwayTeam = 1;

    public static void Build(Scene scene)
    {
        TeamDress.UseDefaultTeamsWhenReady(HomeTeam, AwayTeam);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.42f, 0.58f, 0.78f);
        // A broadcast angle from the home sideline, a little behind the line of scrimmage.
        cameraObject.Transform.Position = new Vector3(-10f, 4.2f, 7.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.4f, 12.3f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(50f, 30f, 0f);

        // 100 yards between the goal lines plus two 10-yard end zones; 53.3 yards wide.
        var field = new GameObject("Field");
        var fieldRenderer = field.AddComponent<MeshRenderer>();
        fieldRenderer.Mesh = Primitives.Plane;
        var surface = ContentStore.LoadAssetAsync<Texture2D>(PaintedContent.FieldTextureKey(FieldPainter.Styles[0].Key));
        // The field owns the handle from before the wait on the next line, so destroying the field
        // releases the texture. WaitForCompletion then blocks until the texture is there.
        field.AddComponent<HeldContent>().Handle = surface;
        fieldRenderer.Material = new Material(Color.White, surface.WaitForCompletion());
        field.Transform.LocalScale = new Vector3(FieldPainter.FieldWidthYards * Yard, 1f, FieldPainter.FieldLengthYards * Yard);
        field.Transform.Position = new Vector3(0f, 0f, Match.FieldManager.MIDFIELD);

        var surround = new GameObject("Surround");
        var surroundRenderer = surround.AddComponent<MeshRenderer>();
        surroundRenderer.Mesh = Match.FieldDressing.SurroundMesh(90f * Yard, 160f * Yard);
        surroundRenderer.Material = new Material(new Color(0.2f, 0.42f, 0.2f));
        // The flat surfaces lie at slightly different heights, surround at -0.01, field at 0 and
        // end zones at 0.003, because surfaces at the same height would flicker through each
        // other.
        surround.Transform.Position = new Vector3(0f, -0.01f, 24f);

        // Each end zone is centred midway between its goal line and its back line.
        AddEndZone("Home End Zone", (Match.FieldManager.SOUTH_GOAL_LINE + Match.FieldManager.SOUTH_BACK_OF_ENDZONE) * 0.5f, new Color(0.55f, 0.1f, 0.12f, 0.85f));
        AddEndZone("Away End Zone", (Match.FieldManager.NORTH_GOAL_LINE + Match.FieldManager.NORTH_BACK_OF_ENDZONE) * 0.5f, new Color(0.1f, 0.2f, 0.5f, 0.85f));

        // One controller, built on a skeleton of standard height, serves all 22 figures.
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        // Both lists are read with the same index as the spot methods, so number and place go
        // together: index 5, number 9, stands 5 yards behind the line. Each needs 11 entries.
        int[] offenseNumbers = { 74, 66, 55, 62, 71, 9, 28, 11, 84, 87, 19 };
        int[] defenseNumbers = { 92, 97, 95, 91, 52, 54, 58, 24, 21, 31, 33 };
        // 25 yards is 12 world units, which is why the camera looks at a Z of 12.3.
        float lineOfScrimmage = 25f * Yard;
        for (int i = 0; i < 11; i++)
        {
            AddPlayer($"Offense {i + 1}", home: true, offenseNumbers[i], OffenseSpot(i, lineOfScrimmage), controller);
            AddPlayer($"Defense {i + 1}", home: false, defenseNumbers[i], DefenseSpot(i, lineOfScrimmage), controller);
        }
    }

    /// <summary>
    /// Indexes 0 to 4 form a row centred on X 0, 1.2 yards apart: index 0 gets X -2 * 1.2 * 0.48 =
    /// -1.152 and index 2 gets 0. Offense spots subtract from the line's Z and defense spots add to
    /// it, which keeps the sides apart.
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
    /// The arms are tried in order, so "&lt; 7" takes only 4 to 6, at X -1.92, 0 and 1.92.
    /// Subtracting 1.5 centres the front four, with no one at X 0.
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

    private static void AddPlayer(string name, bool home, int number, Vector3 spot, AnimatorController controller)
    {
        var figure = PlayerFigure.Create(name);
        // The last argument comes from the number and stays within 1 to 6, the same on every run:
        // 74 gives 1 + 2 = 3.
        TeamDress.DressWhenReady(figure, home, name, number, 1 + number % 6);
        figure.Animator.Controller = controller;
        // Offense faces downfield (+Z), defense faces it.
        figure.Transform.SetPositionAndRotation(spot, MathUtil.Euler(0f, home ? 0f : 180f, 0f));
    }

    private static void AddEndZone(string name, float depth, Color color)
    {
        var zone = new GameObject(name);
        var renderer = zone.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = new Material(color);
        // Trimmed by 0.5 yards in width and 0.2 in depth, so a strip of field stays uncovered
        // around it: 0.25 yards at each side and 0.1 at each end.
        zone.Transform.LocalScale = new Vector3((FieldPainter.FieldWidthYards - 0.5f) * Yard, 1f, (FieldPainter.EndZoneYards - 0.2f) * Yard);
        zone.Transform.Position = new Vector3(0f, 0.003f, depth);
    }

    /// <summary>Keeps a content handle for as long as its object lives.</summary>
    private sealed class HeldContent : Behaviour
    {
        public ContentHandle? Handle;

        protected override void OnDestroy()
        {
            // A handle that was never set or is no longer valid is passed over.
            if (Handle is { IsValid: true }) Handle.Release();
        }
    }
}
