using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using Korvel.Figures;
using Korvel.Match;

namespace Korvel.PlayCalling;

/// <summary>
/// Puts the squads into the match scene: the 22 player bodies with their player AI, the ball, and the squad,
/// play, fatigue and difficulty managers on the match object, wired to the match loop.
/// </summary>
public static class MatchSquads
{
    public const int PlayerLayer = 7, CatchZoneLayer = 10, GroundLayer = 9;

    /// <summary>Adds everything to the (still inactive) match object, before its managers wake.</summary>
    public static void Attach(GameObject matchObject, MatchManager match)
    {
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var controller = FigureAnimatorController.Create(clips);
        PlayerAnimatorParameters.AddMissing(controller);
        var squads = matchObject.AddComponent<PlayersManager>();
        matchObject.AddComponent<UserControlDriver>();
        for (int slot = 0; slot < PlayersManager.SquadSize; slot++)
        {
            squads.curUserScriptRef.Add(CreatePlayer("User " + slot, controller, onOffense: true, slot));
            squads.curCompScriptRef.Add(CreatePlayer("Comp " + slot, controller, onOffense: false, slot));
        }
        PhysicsWorld.IgnoreLayerCollision(PlayerLayer, GroundLayer);
        PhysicsWorld.IgnoreLayerCollision(CatchZoneLayer, PlayerLayer);
        PhysicsWorld.IgnoreLayerCollision(FieldDressing.GoalPostLayer, PlayerLayer);
        PhysicsWorld.IgnoreLayerCollision(FieldDressing.GoalPostLayer, CatchZoneLayer);

        AddLandingSpot(squads);
        var ball = CreateBall();
        var plays = matchObject.AddComponent<PlayManager>();
        matchObject.AddComponent<FatigueManager>();
        matchObject.AddComponent<DifficultyManager>();
        match.Squads = squads;
        match.PlayCalling = plays;
        match.Ball = ball;
    }

    /// <summary>The marker of where the ball will come down, hidden until a pass or kick is in the air.</summary>
    private static void AddLandingSpot(PlayersManager squads)
    {
        var marker = new GameObject("Ball Landing Spot");
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.BuildCylinder(0.45f, 0.01f, 32);
        renderer.Material = new Material(new Color(0.35f, 0.85f, 1f, 0.55f));
        squads.landingSpot = marker.AddComponent<LandingSpotScript>();
        squads.ballLandingSpot = marker.Transform;
        squads.ballLandingSpotGO = marker;
        marker.SetActive(false);
    }

    /// <summary>One body: the dressed figure, its two catch zones, and the player AI driving it.</summary>
    public static PlayerAI CreatePlayer(string name, AnimatorController controller, bool onOffense, int slot)
    {
        var figure = PlayerFigure.Create(name);
        figure.GameObject.Layer = PlayerLayer;
        figure.Animator.Controller = controller;
        var player = figure.GameObject.AddComponent<PlayerAI>();
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var zone = new GameObject(side < 0 ? "Catch Zone L" : "Catch Zone R") { Layer = CatchZoneLayer };
            zone.Transform.SetParent(figure.Transform, false);
            zone.Transform.LocalPosition = new Vector3(side * 0.3f, 0.9f, 0.2f);
            var capsule = zone.AddComponent<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Radius = 0.25f;
            capsule.Height = 1.2f;
            player.catchZones.Add(zone.Transform);
        }
        player.rightHandFinger = figure.RightHandFinger;
        player.rightHandMaster = figure.RightHand;
        player.leftHandFinger = figure.LeftHandFinger;
        player.onOffense = onOffense;
        player.SetPlayerIndex(slot);
        player.SetPlayStance(PlayModel.Stance.OL_DL);
        return player;
    }

    private static BallManager CreateBall()
    {
        var go = BallModel.Create();
        go.GetComponent<Rigidbody>()!.UseGravity = false;
        return go.AddComponent<BallManager>();
    }
}
