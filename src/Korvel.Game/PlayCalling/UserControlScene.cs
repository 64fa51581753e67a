using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.PlayCalling;

/// <summary>
/// Tool scenes "match-user", "match-user-run", "match-user-playaction", "match-user-defense" and "match-user-kick":
/// the match scene at the own 30 (the kick at the opponent's 20) with user one controlling players (button passing),
/// a pass, run or play-action pass of his set up at once, his defense against the computer's play, or his field goal
/// with the kick meter. Later plays come from his playbook.
/// </summary>
public static class UserControlScene
{
    public const string Name = "match-user", RunName = "match-user-run", PlayActionName = "match-user-playaction", DefenseName = "match-user-defense", KickName = "match-user-kick";

    public enum Kind
    {
        Pass,
        Run,
        PlayAction,
        Defense,
        FieldGoal,
    }

    public static void Build(Scene scene) => BuildFor(scene, Kind.Pass);

    public static void BuildRun(Scene scene) => BuildFor(scene, Kind.Run);

    public static void BuildPlayAction(Scene scene) => BuildFor(scene, Kind.PlayAction);

    public static void BuildDefense(Scene scene) => BuildFor(scene, Kind.Defense);

    public static void BuildKick(Scene scene) => BuildFor(scene, Kind.FieldGoal);

    public static void BuildFor(Scene scene, Kind kind)
    {
        InputRig.Build();
        void AddSetUp(GameObject go, MatchManager match) => go.AddComponent<SetUp>().kind = kind;
        GameScene.Building += AddSetUp;
        try
        {
            GameScene.Build(scene);
        }
        finally
        {
            GameScene.Building -= AddSetUp;
        }
    }

    /// <summary>The first pass or run play of a formation's list.</summary>
    /// <summary>
    /// A tool scene's first and ten at its own <paramref name="yards"/> line, in the middle of the field, with the
    /// computer's pick stopped, so the scene sets up the play it shows.
    /// </summary>
    public static void StartSeries(MatchManager match, PlayManager plays, MatchState state, float yards)
    {
        plays.StopAIPickPlayCoroutine();
        plays.kickCall = false;
        match.SetCurrentMatchState(state);
        match.ballOn = match.savedLineOfScrim = FieldManager.SOUTH_GOAL_LINE + yards * FieldManager.ONE_YARD;
        match.firstDown = match.ballOn + 10f * FieldManager.ONE_YARD;
        match.ballHashPosition = 0f;
        match.Ball?.SetPosition(0f, AI.BallManager.BALL_ON_GROUND_HEIGHT, match.ballOn);
    }

    public static PlayDataOff? FirstPlayOfType(FormationPlayList list, PlayType type)
    {
        for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
            if (list.GetPlay(i) is PlayDataOff play && play.GetPlayType() == type && play.GetPlayTypeSpecific() is PlayTypeSpecific.NormalRun or PlayTypeSpecific.NormalPass) return play;
        return null;
    }

    /// <summary>The first play-action pass of a formation's list.</summary>
    public static PlayDataOff? FirstPlayAction(FormationPlayList list)
    {
        for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
            if (list.GetPlay(i) is PlayDataOff play && play.GetPlayTypeSpecific() == PlayTypeSpecific.PlayAction) return play;
        return null;
    }

    private sealed class SetUp : Behaviour
    {
        public Kind kind;
        private int frames;
        private const int CloseWindowsFrames = 600;

        // After the match's own set-up made it a computer match: user one plays, passing by buttons.
        protected override void Awake()
        {
            PersistentData.SetGameMode(GameMode.PlayerVsAI);
            if (SavedGameManager.self?.gameSettings is { } settings) settings.ButtonPassingP1 = true;
        }

        protected override void Update()
        {
            // The scene starts on its play: no matchup card and no coin toss over it.
            if (frames < CloseWindowsFrames) Presentation.GUIManager.instance?.CloseOpeningWindowsForShow();
            if (++frames != 4 || PlayManager.instance is not { } plays || Plays.self is not { } library) return;
            var match = MatchManager.instance!;
            StartSeries(match, plays, kind == Kind.Defense ? MatchState.UserOnDefense : MatchState.UserOnOffense, kind == Kind.FieldGoal ? 80f : 30f);
            if (kind == Kind.FieldGoal)
            {
                plays.SetupPlay(library.spc_fieldGoal, library.dspc_fgBlock, false, false, 0);
                return;
            }
            var offense = (kind == Kind.PlayAction ? FirstPlayAction(library.iFormPlays_Pro) : null)
                ?? FirstPlayOfType(library.iFormPlays_Pro, kind == Kind.Run ? PlayType.Run : PlayType.Pass)
                ?? (PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!;
            plays.SetupPlay(offense, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        }
    }
}
