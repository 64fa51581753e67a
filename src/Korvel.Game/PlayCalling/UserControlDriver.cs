using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling;

/// <summary>
/// Feeds the users' input to the squads: each rendered frame the players' movement and the throw request, each
/// physics step of a play the throw itself, and Action1 during a play switches to the player nearest the ball.
/// </summary>
public sealed class UserControlDriver : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    private bool snapSeen, endSeen;

    protected override void Awake() => EnsurePassCircle();

    protected override void Update()
    {
        if (session.Squads is not { } squads || session.Match is not { } match || MatchSettings.UserDoesNotControlPlayers) return;
        if (session.View.IsPlayActive)
        {
            if (UserManager.Action1WasPressed(Player.One)) squads.ManageSelectingClosestPlayer(1);
            if (MatchSettings.Is2PMatch && UserManager.Action1WasPressed(Player.Two)) squads.ManageSelectingClosestPlayer(2);
            squads.CheckForUserInput(session.View.IsPlayerOneOnOffense, match.playTimer);
        }
        else if (session.View.PlayIsNotOver) squads.MovePassCirclePreSnap(session.View.IsPlayerOneOnOffense, MatchSettings.P1IsButtonPassing, MatchSettings.P2IsButtonPassing);
        squads.MovePlayer1();
        squads.MovePlayer2();
    }

    protected override void FixedUpdate()
    {
        if (session.Squads is not { } squads || MatchSettings.UserDoesNotControlPlayers) return;
        if (session.View.IsPlayActive)
        {
            endSeen = false;
            if (!snapSeen)
            {
                snapSeen = true;
                squads.PrepareUserThrowAtSnap();
            }
            if (session.View.IsPlayerOneOnOffense || MatchSettings.Is2PMatch) squads.CheckForUserThrowingPass();
            return;
        }
        snapSeen = false;
        if (session.View.IsPlayOver && !endSeen)
        {
            endSeen = true;
            squads.ClearUserInputAfterPlay();
        }
    }

    /// <summary>The aiming circle on the field, hidden until a user's aimed pass play is snapped.</summary>
    private static void EnsurePassCircle()
    {
        if (PlayersManager.instance is not { } squads || squads.passCircleGO is not null) return;
        var circle = new GameObject("Pass Circle");
        var renderer = circle.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.BuildCylinder(0.5f, 0.02f, 32);
        renderer.Material = new Material(new Color(1f, 0.85f, 0.2f, 0.6f));
        circle.Transform.Position = new Vector3(0f, 0.02f, 0f);
        circle.SetActive(false);
        squads.passCircleGO = circle;
        squads.passCircleTrans = circle.Transform;
    }
}
