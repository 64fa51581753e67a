using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Art;
using Korvel.Startup.Catalogues;

namespace Korvel.Labs;

/// <summary>
/// The parts every lab scene is made of: a camera, the painted field, three ground markers, the match's managers on
/// one object with the lab woken first (so the match code sees the lab flag from its own wake), the ball and the
/// lab's player figures.
/// </summary>
internal sealed class LabScene
{
    public readonly GameObject Managers;
    public readonly Camera Camera;
    public readonly Transform RedMarker, YellowMarker, BlueMarker;
    public readonly Material FieldLayer;
    public readonly Texture2D? FieldTexture;
    private readonly AnimatorController controller;

    public LabScene(Scene scene, string name)
    {
        // The lab's managers and players make a session of a lab's own, not a part of any match before it.
        MatchSession.BeginFor(scene, MatchSessionKind.Lab);
        if (Application.IsHeadless) EnsureSharedState();
        else TeamDress.UseDefaultTeamsWhenReady(0, 1);
        if (Plays.self is not { } library || !library) new GameObject("Plays").AddComponent<Plays>();

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 45f;
        Camera.BackgroundColor = new Color(0.38f, 0.55f, 0.78f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(55f, 35f, 0f);

        (FieldLayer, FieldTexture) = BuildField();
        RedMarker = Marker("Red Marker", new Color(0.9f, 0.15f, 0.12f));
        YellowMarker = Marker("Yellow Marker", new Color(1f, 0.85f, 0.1f));
        BlueMarker = Marker("Blue Marker", new Color(0.15f, 0.4f, 1f));

        controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(controller);
        PhysicsWorld.IgnoreLayerCollision(MatchSquads.PlayerLayer, MatchSquads.GroundLayer);
        PhysicsWorld.IgnoreLayerCollision(MatchSquads.CatchZoneLayer, MatchSquads.PlayerLayer);

        Managers = new GameObject(name);
        Managers.SetActive(false);
    }

    /// <summary>A lab opened directly makes the cross-scene record itself, as the match scene does.</summary>
    private static void EnsureSharedState()
    {
        if (PersistentData.instance is not null) return;
        if (SavedGameManager.self is null) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
    }

    /// <summary>The lab first, then the match's managers and the ball, wired as the match scene wires them.</summary>
    public T AddLab<T>() where T : TrainingLab, new()
    {
        var lab = Managers.AddComponent<T>();
        lab.redMarker = RedMarker;
        lab.yellowMarker = YellowMarker;
        lab.blueMarker = BlueMarker;
        lab.fieldLayers = new[] { FieldLayer };
        lab.footballFieldTexture = FieldTexture;
        Managers.AddComponent<FieldManager>();
        var match = Managers.AddComponent<MatchManager>();
        var squads = Managers.AddComponent<PlayersManager>();
        var plays = Managers.AddComponent<PlayManager>();
        var ballObject = BallModel.Create();
        ballObject.GetComponent<Rigidbody>()!.UseGravity = false;
        var ball = ballObject.AddComponent<BallManager>();
        match.Squads = squads;
        match.PlayCalling = plays;
        match.Ball = ball;
        return lab;
    }

    /// <summary>A dressed player figure with his player AI; <paramref name="home"/> wears the offense's colours.</summary>
    public PlayerAI Player(string name, bool home, int number, int slot)
    {
        var player = MatchSquads.CreatePlayer(name, controller, onOffense: home, slot);
        if (!Application.IsHeadless && player.GameObject.GetComponent<PlayerFigure>() is { } figure)
            TeamDress.DressWhenReady(figure, home, name, number, 1);
        return player;
    }

    /// <summary>Wakes everything: the lab's Awake sets the lab flag before the match's managers wake.</summary>
    public void Activate() => Managers.SetActive(true);

    private static (Material layer, Texture2D? texture) BuildField()
    {
        var field = new GameObject("Field");
        var renderer = field.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        var material = new Material(Color.White) { Name = "Field" };
        Texture2D? texture = null;
        // The headless backend draws nothing, so it is spared the painting of the turf.
        if (!Application.IsHeadless)
        {
            var handle = ContentStore.LoadAssetAsync<Texture2D>(PaintedContent.FieldTextureKey(FieldPainter.Styles[1].Key));
            field.AddComponent<HeldContent>().Handle = handle;
            texture = handle.WaitForCompletion();
        }
        renderer.Material = material;
        field.Transform.LocalScale = new Vector3(FieldPainter.FieldWidthYards * FieldManager.ONE_YARD, 1f, FieldPainter.FieldLengthYards * FieldManager.ONE_YARD);
        field.Transform.Position = new Vector3(0f, 0f, FieldManager.MIDFIELD);

        var surround = new GameObject("Surround");
        var surroundRenderer = surround.AddComponent<MeshRenderer>();
        surroundRenderer.Mesh = Primitives.Plane;
        surroundRenderer.Material = new Material(new Color(0.2f, 0.42f, 0.2f));
        surround.Transform.LocalScale = new Vector3(90f * FieldManager.ONE_YARD, 1f, 160f * FieldManager.ONE_YARD);
        surround.Transform.Position = new Vector3(0f, -0.01f, FieldManager.MIDFIELD);
        return (material, texture);
    }

    private static Transform Marker(string name, Color color)
    {
        var marker = new GameObject(name);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder;
        renderer.Material = new Material(color) { Name = name, Unlit = true };
        marker.Transform.LocalScale = new Vector3(0.22f, 0.02f, 0.22f);
        return marker.Transform;
    }

    /// <summary>Keeps the turf picture loaded for as long as the field lives.</summary>
    private sealed class HeldContent : Behaviour
    {
        public ContentHandle? Handle;

        protected override void OnDestroy()
        {
            if (Handle is { IsValid: true }) Handle.Release();
        }
    }
}
