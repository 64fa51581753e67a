using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.Presentation;

/// <summary>
/// Tool scene "match-lookat": user one's pass of "match-user", snapped and thrown to the second receiver button by
/// the scene itself. While the ball is in the air the camera stands a few yards ahead of that receiver, facing him, so the heads
/// turning to the ball can be seen; the match stands still once his head has fully turned to a ball within ten yards
/// of him, so a screenshot taken later shows that moment. Space lets it run on; the broadcast camera takes over again
/// once the ball is down.
/// </summary>
public static class HeadLookAtScene
{
    public const string Name = "match-lookat";

    public static void Build(Scene scene)
    {
        static void Add(GameObject go, MatchManager match) => go.AddComponent<CloseUp>();
        GameScene.Building += Add;
        try
        {
            UserControlScene.BuildFor(scene, UserControlScene.Kind.Pass);
        }
        finally
        {
            GameScene.Building -= Add;
        }
    }

    private sealed class CloseUp : Behaviour
    {
        private readonly MatchSession session = MatchSession.ForBuilding();
        private const float HoldWithinYards = 10f;
        private const int ThrowButton = 1, ThrowAfterSteps = PlayersManager.ThrowRequestSteps + 30;
        private static readonly Vector3 Beside = new(5f * FieldManager.ONE_YARD, 1.4f, 9f * FieldManager.ONE_YARD);
        private bool holding, held, thrown;

        protected override void Update()
        {
            if (session.Match is not { } match || session.Squads is not { } squads) return;
            if (!session.View.IsPlayActive)
            {
                thrown = false;
                if (match.IsSnapAllowed() && session.View.IsPlayerOneOnOffense && !session.View.IsPlaybookVisible) match.SnapBallWithButton();
            }
            else if (!thrown && match.playTimer > ThrowAfterSteps)
            {
                thrown = true;
                squads.ThrowBallToReceiverFromOnScreenButton(ThrowButton);
            }
            if (Time.TimeScale == 0f && Keyboard.GetKeyDown(KeyCode.Space)) Time.TimeScale = 1f;
        }

        protected override void LateUpdate()
        {
            if (CameraMovement.instance is not { } broadcast) return;
            bool inAir = session.Match is not null && session.View.BS_IsInAirPass;
            if (!inAir || SquadLinks.intendedReceiver is not { } receiver || !receiver || Engine.Rendering.Camera.Main is not { } camera)
            {
                if (holding) broadcast.Enabled = true;
                holding = false;
                return;
            }
            holding = true;
            broadcast.Enabled = false;
            var at = receiver.trans.Position;
            int d = session.View.OffensiveFieldDirection;
            camera.Transform.Position = at + new Vector3(Beside.X * d, Beside.Y, Beside.Z * d);
            // Half way between his head and the ball: both in the picture.
            var ballAt = session.Ball!.trans.Position;
            camera.Transform.LookAt((at + new Vector3(0f, 1.1f, 0f) + ballAt) * 0.5f);
            bool close = Vector3.Distance(at, ballAt) < HoldWithinYards * FieldManager.ONE_YARD;
            if (!held && close && receiver.LookAtWeight >= 1f)
            {
                held = true;
                Time.TimeScale = 0f;
            }
        }
    }
}
