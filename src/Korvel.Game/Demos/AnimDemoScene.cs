/*
 * Builds in code a scene for watching figure animation, player contact and ball flight together.
 * Build and BuildCrowd both go through BuildWith and differ only in how many extra runners they
 * ask for. BuildWith sets up camera, light and field, then makes one controller that the figures
 * share and places each figure through Player. From then on the attached behaviours drive the
 * scene: DemoRunner steers, DemoThrower throws the ball and DemoCollisionPair restarts its two
 * players. The pair's figures must be placed before Setup is called, because it records where they
 * stand.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Figures;
using Korvel.Startup;

namespace Korvel.Demos;

/// <summary>
/// Tool scene "anim-demo": player figures idling, two running a circle by root motion (one leaning into his run, one
/// upright), a quarterback throwing a ball that flies and bounces, and two players running into each other and going
/// down.
/// </summary>
public static class AnimDemoScene
{
    public const string Name = "anim-demo";

    /// <summary>The same with twenty more players behind, to see the frame rate with a full field's worth of figures.</summary>
    public const string CrowdName = "anim-demo-crowd";

    public const int PlayerLayer = 7;
    public const int BallLayer = 8;
    public const int GroundLayer = 9;

    private const float Yard = 0.48f;

    public static void Build(Scene scene) => BuildWith(extraPlayers: 0);

    public static void BuildCrowd(Scene scene) => BuildWith(extraPlayers: 20);

    private static void BuildWith(int extraPlayers)
    {
        TeamDress.UseDefaultTeamsWhenReady(FieldPreviewScene.HomeTeam, FieldPreviewScene.AwayTeam);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.BackgroundColor = new Color(0.45f, 0.6f, 0.8f);
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 200f;
        cameraObject.Transform.Position = new Vector3(1.2f, 3.6f, -7.2f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.5f, 4f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(55f, -35f, 0f);
        sun.Intensity = 0.95f;

        BuildField();
        // Only this pair of layers is ignored, so players meet no resistance from the turf
        // collider while the ball, on a layer of its own, still bounces on it.
        PhysicsWorld.IgnoreLayerCollision(PlayerLayer, GroundLayer);

        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var controller = FigureAnimatorController.Create(clips);

        Player(controller, "Idle 52", 52, home: true, 1, new Vector3(-3.2f, 0f, 2.2f), 160f);
        Player(controller, "Idle 21", 21, home: false, 3, new Vector3(-2.2f, 0f, 2.6f), 200f);
        Player(controller, "Idle 88", 88, home: true, 4, new Vector3(3.4f, 0f, 2.4f), 210f);

        var circleCentre = new Vector3(0.5f, 0f, 6.5f);
        const float turn = -1f;
        // Forward speed equals turn rate in radians times radius, so this is the circle a
        // full-speed turn traces; at 6 units/s and 90 degrees/s, for example, it would be 6 /
        // 1.571 = 3.82.
        float radius = FigureClips.RunSpeed / (FigureClips.RunTurnRate * MathUtil.Deg2Rad);
        // Yaw 0 faces +Z with the centre on the runner's left, which matches the left turn of −1;
        // Runner 24 starts opposite, turned by 180 degrees, so both follow one circle.
        var runnerA = Player(controller, "Runner 11", 11, home: true, 2, circleCentre + new Vector3(radius, 0f, 0f), 0f);
        runnerA.GameObject.AddComponent<DemoRunner>().Direction = turn;
        var runnerB = Player(controller, "Runner 24", 24, home: false, 0, circleCentre - new Vector3(radius, 0f, 0f), 180f);
        var upright = runnerB.GameObject.AddComponent<DemoRunner>();
        upright.Direction = turn;
        upright.Upright = true;

        var quarterback = Player(controller, "Quarterback 7", 7, home: true, 0, new Vector3(-4.8f, 0f, 4.2f), 20f);
        var ball = BallModel.Create();
        ball.Layer = BallLayer;
        var thrower = quarterback.GameObject.AddComponent<DemoThrower>();
        thrower.Ball = ball.GetComponent<Rigidbody>()!;
        // The spot lies 14 yards beyond the quarterback's own Z: 4.2 + 14 × 0.48 = 10.92.
        thrower.Target = new Vector3(-1.8f, 0.9f, 4.2f + 14f * Yard);
        // The ball leaves the hand with its collider just enabled, and contact with the thrower's
        // own body would deflect it.
        PhysicsWorld.IgnoreCollision(ball.GetComponent<Collider>()!, quarterback.Body);

        var left = Player(controller, "Tackler 55", 55, home: false, 1, new Vector3(-3.6f, 0f, 0.2f), 90f);
        var right = Player(controller, "Runner 32", 32, home: true, 3, new Vector3(3.6f, 0f, 0.2f), -90f);
        var pair = new GameObject("Collision Pair").AddComponent<DemoCollisionPair>();
        pair.Setup(left, right);

        for (int i = 0; i < extraPlayers; i++)
        {
            // Ten to a row: i = 13 stands in the second row at x = −6 + 3 × 1.3 = −2.1 and z =
            // 10.5 + 1.5 = 12.
            var figure = Player(controller, $"Extra {i}", 60 + i, home: i % 2 == 0, i, new Vector3(-6f + (i % 10) * 1.3f, 0f, 10.5f + (i / 10) * 1.5f), 180f);
            figure.GameObject.AddComponent<DemoRunner>().Direction = i % 3 - 1;
        }
    }

    private static PlayerFigure Player(AnimatorController controller, string name, int number, bool home, int skin, Vector3 position, float yaw)
    {
        var figure = PlayerFigure.Create(name);
        // Wraps a non-negative index into 1 to 6; the crowd passes its loop counter, so i = 7
        // gives 1 + 1 = 2.
        TeamDress.DressWhenReady(figure, home, name, number, 1 + skin % 6);
        figure.GameObject.Layer = PlayerLayer;
        figure.Animator.Controller = controller;
        figure.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        return figure;
    }

    private static void BuildField()
    {
        var ground = new GameObject("Ground") { Layer = GroundLayer };
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = new Material(new Color(0.2f, 0.5f, 0.2f));
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.AddComponent<PlaneCollider>().Material = new PhysicsMaterial { Name = "Turf", Bounciness = 0.4f, Friction = 0.6f };

        for (int i = -3; i <= 6; i++)
        {
            var line = new GameObject($"Yard Line {i}");
            var lineRenderer = line.AddComponent<MeshRenderer>();
            lineRenderer.Mesh = Primitives.Plane;
            lineRenderer.Material = new Material(new Color(0.93f, 0.93f, 0.93f));
            line.Transform.LocalScale = new Vector3(40f, 1f, i % 2 == 0 ? 0.1f : 0.06f);
            // Lines stand 5 × 0.48 = 2.4 units apart, raised by 0.01 because surfaces at the same
            // height as the ground would flicker against it.
            line.Transform.Position = new Vector3(0f, 0.01f, i * 5f * Yard);
        }
    }
}
