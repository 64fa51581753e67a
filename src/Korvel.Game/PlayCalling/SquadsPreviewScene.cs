using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.PlayCalling;

/// <summary>
/// The match scene with a scrimmage play set up at once and the snap held: both squads walk from the huddle to
/// their spots at the line, to look at the line-ups. Opens with <c>--scene squads</c>.
/// </summary>
public static class SquadsPreviewScene
{
    public const string Name = "squads";

    public static void Build(Scene scene)
    {
        GameScene.Building += AddPreview;
        try
        {
            GameScene.Build(scene);
        }
        finally
        {
            GameScene.Building -= AddPreview;
        }
    }

    private static void AddPreview(GameObject go, MatchManager match) => go.AddComponent<Preview>();

    private sealed class Preview : Behaviour
    {
        private int frames;

        protected override void Update()
        {
            // A few frames in, once the squads have their teams and the coin toss has started the match.
            if (++frames != 3 || PlayManager.instance is not { } plays || Plays.self is not { } library) return;
            var match = MatchManager.instance!;
            UserControlScene.StartSeries(match, plays, MatchState.UserOnOffense, 30f);
            plays.SetupPlay((PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
            PlayersManager.instance?.snapBallCoroutine?.Stop();
            match.Ball?.SetPosition(0f, AI.BallManager.BALL_ON_GROUND_HEIGHT, match.ballOn);
            match.DisallowSnap();
        }
    }
}
