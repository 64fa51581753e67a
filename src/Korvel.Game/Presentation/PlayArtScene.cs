using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// Tool scenes "match-playart" and "match-playart-defense": the match at the own 30 with player one on offense
/// (or defense), a pass play set up and the pre-snap bar up, passing by buttons. Left Shift or the left trigger
/// held shows the user's side of the play; Tab toggles the other side. Untouched, both sides show from frame 40.
/// </summary>
public static class PlayArtScene
{
    public const string Name = "match-playart";
    public const string DefenseName = "match-playart-defense";

    private static bool onDefense;

    internal static void ResetStatics() => onDefense = false;

    public static void Build(Scene scene) => BuildFor(scene, defense: false);

    public static void BuildDefense(Scene scene) => BuildFor(scene, defense: true);

    private static void BuildFor(Scene scene, bool defense)
    {
        onDefense = defense;
        InputRig.Build();
        static void Add(GameObject go, MatchManager match)
        {
            MatchPresentation.Attach(go, match);
            go.AddComponent<Driver>().onDefense = onDefense;
        }
        GameScene.Building += Add;
        try { GameScene.Build(scene); }
        finally { GameScene.Building -= Add; }
    }

    /// <summary>The first pass play of a list.</summary>
    public static PlayDataOff? FirstPass(FormationPlayList list)
    {
        for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
            if (list.GetPlay(i) is PlayDataOff { } play && play.GetPlayType() == PlayType.Pass) return play;
        return null;
    }

    internal sealed class Driver : Behaviour
    {
        private readonly MatchSession session = MatchSession.ForBuilding();
        public const int ShowBothAt = 40;
        public bool onDefense;
        private int frames;
        private bool touched;

        // After the match's own set-up made it a computer match: user one plays here, passing by buttons.
        protected override void Awake()
        {
            PersistentData.SetGameMode(GameMode.PlayerVsAI);
            if (SavedGameManager.self?.gameSettings is { } settings) settings.ButtonPassingP1 = true;
        }

        protected override void Update()
        {
            ++frames;
            if (frames == 4) SetUp();
            if (frames <= ShowBothAt) SkipOpening();
            if (PlayArtManager.self is not { } art) return;
            if (Keyboard.GetKeyDown(KeyCode.LeftShift) || UserManager.LeftTriggerWasPressed(Player.One)) touched = true;
            if (Keyboard.GetKeyDown(KeyCode.Tab))
            {
                touched = true;
                if (onDefense) art.ToggleOffensiveLines();
                else art.ToggleDefensiveLines();
            }
            if (frames != ShowBothAt || touched) return;
            art.EnableOffensiveLines();
            art.EnableDefensiveLines();
        }

        // Straight onto a down: the opening cards and the toss stay out of the way of the art.
        internal static void SkipOpening()
        {
            if (GUIManager.instance is not { } hub || MatchManager.instance is not { } match) return;
            if (hub.matchupWindow is { } card && card.IsVisible()) card.CloseForShow();
            if (hub.coinTossManager is { } toss && toss.GameObject.ActiveSelf) toss.GameObject.SetActive(false);
            if (match.IsInitialCoinTossComplete) return;
            match.IsInitialCoinTossComplete = true;
            hub.scoreClock?.ShowWindow();
            hub.RefreshScoreClock();
        }

        private void SetUp()
        {
            if (session.Plays is not { } plays || Plays.self is not { } library || session.Match is not { } match) return;
            plays.StopAIPickPlayCoroutine();
            plays.kickCall = false;
            match.SetCurrentMatchState(onDefense ? MatchState.UserOnDefense : MatchState.UserOnOffense);
            // A new series on the offense's own 30, whichever way it goes: the line to gain, the lines on the grass and
            // the score clock's down and distance all follow the spot.
            float direction = session.View.OffensiveFieldDirection;
            float ownGoal = direction >= 0f ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
            match.ballOn = match.savedLineOfScrim = ownGoal + direction * 30f * FieldManager.ONE_YARD;
            match.ballHashPosition = 0f;
            if (session.Field is { } field)
            {
                field.SetFirstDownAndFirstDownLine();
                field.SetLineOfScrimmageLine();
            }
            match.Presentation?.RefreshScoreClock();
            match.Ball?.SetPosition(0f, AI.BallManager.BALL_ON_GROUND_HEIGHT, match.ballOn);
            var offense = FirstPass(library.shotgunPlays_Doubles) ?? (PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!;
            plays.SetupPlay(offense, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
            session.Squads?.snapBallCoroutine?.Stop();
            match.DisallowSnap();
            InMatchPlaybook.ShowPreSnapHomeWindows();
        }
    }
}
