using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Tool scenes "match-playbook" and "match-playbook-defense": the match scene at the own 30 with user one calling
/// plays, his playbook open on offense or on defense; the pre-snap scenes call a play at once and may open a step. Keyboard, pad and mouse drive it; a picked play is set up and
/// the playbook comes back a moment later.
/// </summary>
public static class MatchPlaybookScene
{
    public const string Name = "match-playbook";
    public const string DefenseName = "match-playbook-defense";
    public const string PlaysName = "match-playbook-plays";
    public const string PreSnapName = "match-presnap";
    public const string StrategyName = "match-presnap-strategy";
    public const string TwoUsersName = "match-playbook-2p";
    public const string HotRouteName = "match-hotroute";
    public const string MotionName = "match-motion";
    public const string MotionSentName = "match-motion-sent";
    public const string MotionAcrossName = "match-motion-across";
    public const string DefenseAdjustName = "match-defense-adjust";
    public const string ShiftName = "match-defense-shift";
    public const string TouchName = "match-presnap-touch";

    private static bool onDefense, openPlays, twoUsers;

    /// <summary>Two users on one screen, each calling his side's play.</summary>
    public static void BuildTwoUsers(Scene scene)
    {
        twoUsers = true;
        try
        {
            BuildFor(scene, defense: false, plays: false);
        }
        finally
        {
            twoUsers = false;
        }
    }
    private static int callPlay;

    internal static void ResetStatics()
    {
        onDefense = openPlays = twoUsers = false;
        callPlay = 0;
    }

    /// <summary>A play called at once: the pre-snap window comes up over the set-up play.</summary>
    public static void BuildPreSnap(Scene scene) => BuildCalled(scene, 1);

    /// <summary>As the pre-snap scene, with the team strategy picker opened a moment later.</summary>
    public static void BuildStrategy(Scene scene) => BuildCalled(scene, 2);

    /// <summary>The pre-snap scene with the hot-route receivers up a moment later.</summary>
    public static void BuildHotRoute(Scene scene) => BuildCalled(scene, 3);

    /// <summary>The pre-snap scene with the first receiver chosen for motion and his spots on the grass.</summary>
    public static void BuildMotion(Scene scene) => BuildCalled(scene, 4);

    /// <summary>The motion scene once the squads are set: the fullback is sent one spot to his right and plays his motion clip.</summary>
    public static void BuildMotionSent(Scene scene) => BuildCalled(scene, 8);

    /// <summary>The motion scene with the receiver on the line sent across the formation to the far spot on the other side.</summary>
    public static void BuildMotionAcross(Scene scene) => BuildCalled(scene, 9);

    /// <summary>The frame the fullback (or the receiver) is sent on, when every man has long been set in his stance.</summary>
    public const int MotionSentFrame = 400;

    /// <summary>User one on defense, a play called, the linebackers offered for a defensive hot route.</summary>
    public static void BuildDefenseAdjust(Scene scene) => BuildCalled(scene, 5, defense: true);

    /// <summary>User one on defense, a play called, the shift panel open with the linebackers picked on it.</summary>
    public static void BuildShift(Scene scene) => BuildCalled(scene, 6, defense: true);

    /// <summary>The pre-snap scene as a finger works it: the snap button up, then the hot-route receivers' rings.</summary>
    public static void BuildTouch(Scene scene) => BuildCalled(scene, 7);

    private static void BuildCalled(Scene scene, int call, bool defense = false)
    {
        callPlay = call;
        try
        {
            BuildFor(scene, defense, plays: true);
        }
        finally
        {
            callPlay = 0;
        }
    }

    public static void Build(Scene scene) => BuildFor(scene, defense: false, plays: false);

    public static void BuildDefense(Scene scene) => BuildFor(scene, defense: true, plays: false);

    /// <summary>The offense's playbook opened on the plays of its first formation.</summary>
    public static void BuildPlays(Scene scene) => BuildFor(scene, defense: false, plays: true);

    private static void BuildFor(Scene scene, bool defense, bool plays)
    {
        onDefense = defense;
        openPlays = plays;
        InputRig.Build();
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

    private static void AddPreview(GameObject go, MatchManager match)
    {
        var preview = go.AddComponent<Preview>();
        preview.onDefense = onDefense;
        preview.openPlays = openPlays;
        preview.callPlay = callPlay;
        preview.twoUsers = twoUsers;
    }

    private sealed class Preview : Behaviour
    {
        // The fullback, whose motion clip shows on a short move.
        private static int Fullback()
        {
            for (int i = 0; i < PreSnapReceivers.Count; i++)
                if (PreSnapReceivers.At(i) is { formationPosition: Teams.Position.FB }) return i;
            return NearestTheBall();
        }

        // The widest receiver standing on the line, and whether he is on the offense's left.
        private static int OnTheLine(out bool left)
        {
            int best = NearestTheBall();
            left = false;
            if (MatchManager.instance is not { } match) return best;
            float widest = -1f;
            for (int i = 0; i < PreSnapReceivers.Count; i++)
            {
                if (PreSnapReceivers.At(i) is not { } p) continue;
                var start = p.GetPlayStartPosition();
                float wide = MathF.Abs(start.X - match.ballHashPosition);
                if (MathF.Abs(start.Z - match.ballOn) >= 2f * FieldManager.ONE_YARD || wide <= widest) continue;
                widest = wide;
                best = i;
                left = (start.X - match.ballHashPosition) * Game.OffensiveFieldDirection < 0f;
            }
            return best;
        }

        // The receiver whose spots spread over the middle of the screen.
        private static int NearestTheBall()
        {
            int best = 0;
            float hash = MatchManager.instance?.ballHashPosition ?? 0f, nearest = float.MaxValue;
            for (int i = 0; i < PreSnapReceivers.Count; i++)
                if (PreSnapReceivers.At(i) is { } p && MathF.Abs(p.GetPlayStartPosition().X - hash) is var d && d < nearest)
                {
                    nearest = d;
                    best = i;
                }
            return best;
        }

        public bool onDefense, openPlays;
        public int callPlay;
        public bool twoUsers;
        private int frames;

        // After the match's own set-up made it a computer match: user one calls plays here.
        protected override void Awake() => PersistentData.SetGameMode(twoUsers ? GameMode.PlayerVsPlayer : GameMode.PlayerVsAI);

        protected override void Update()
        {
            ++frames;
            // The scene starts at a snap, past the coin toss the match opens on its own.
            // The opening windows can come up late on a loaded machine, so they are closed for a while, not only at the start.
            if (frames < 600) Presentation.GUIManager.instance?.CloseOpeningWindowsForShow();
            // The offense's steps show best on a pass.
            // The crossing motion wants a split end and a slot receiver on one side.
            if (callPlay == 9 && frames == 8 && Plays.self is { } slotLibrary) PlaybookManager.playbookP1?.SelectOffensiveFormation(slotLibrary.iFormPlays_Slot);
            if (callPlay > 0 && frames == 8) PlaybookManager.playbookP1?.SelectPlay(callPlay is 3 or 4 or 7 or 8 ? 2 : callPlay == 9 ? 0 : 1);
            if (callPlay == 8 && GUI_PrePlayWindow.prePlayWindow is { } sender && MotionManager.instance is { } motion)
            {
                if (frames == MotionSentFrame - 4) sender.ShowMotionReceiverSelectControls();
                if (frames == MotionSentFrame - 2) motion.SelectReceiverForMotion(Fullback());
                if (frames == MotionSentFrame - 1) motion.SendPlayerRight();
                if (frames == MotionSentFrame) sender.EndMotionSelection();
            }
            if (callPlay == 9 && GUI_PrePlayWindow.prePlayWindow is { } crosser && MotionManager.instance is { } across)
            {
                if (frames == MotionSentFrame - 4) crosser.ShowMotionReceiverSelectControls();
                if (frames == MotionSentFrame - 2) across.SelectReceiverForMotion(OnTheLine(out _));
                if (frames == MotionSentFrame - 1)
                {
                    OnTheLine(out bool fromLeft);
                    if (fromLeft) across.SendPlayerFarRight();
                    else across.SendPlayerFarLeft();
                }
                if (frames == MotionSentFrame) crosser.EndMotionSelection();
            }
            // No finger reaches a desktop window: the scene stands in for the first touch.
            if (callPlay == 7 && frames == 10 && PreSnapTouchButtons.instance is { } touch) touch.lastInputWasTouch = true;
            if (callPlay == 7 && frames == 200) GUI_PrePlayWindow.prePlayWindow?.ShowHotRouteReceiverSelectControls();
            if (callPlay == 6 && frames == 60) GUI_PrePlayWindow.prePlayWindow?.SelectShiftGroup(1);
            if (frames == 40 && GUI_PrePlayWindow.prePlayWindow is { } window)
            {
                if (callPlay == 2) window.ShowTeamStrategyWindow();
                else if (callPlay == 3) window.ShowHotRouteReceiverSelectControls();
                else if (callPlay == 4) window.ShowMotionReceiverSelectControls();
                else if (callPlay == 5) window.ShowDefensivePlayerPositionSelect();
                else if (callPlay == 6) window.ShowShiftPlayersControls();
            }
            // The computer's offense would snap while the defense's step is open.
            if (callPlay >= 5) PlayersManager.instance?.StopAISnapBallCoroutine();
            if (frames == 60 && callPlay == 4) MotionManager.instance?.SelectReceiverForMotion(NearestTheBall());
            if (frames == 60 && callPlay == 5) GUI_PrePlayWindow.prePlayWindow?.SelectDefensiveHotRoutePositionGroup(1);
            if (frames != 4 || PlayManager.instance is not { } plays || Plays.self is not { } library) return;
            var match = MatchManager.instance!;
            match.IsInitialCoinTossComplete = true;
            plays.StopAIPickPlayCoroutine();
            plays.kickCall = false;
            match.SetCurrentMatchState(onDefense ? MatchState.UserOnDefense : MatchState.UserOnOffense);
            match.ballOn = match.savedLineOfScrim = FieldManager.SOUTH_GOAL_LINE + 30f * FieldManager.ONE_YARD;
            match.ballHashPosition = 0f;
            // A new series from here: the line to gain and the lines on the grass follow the spot, and the score
            // clock, whose down and distance the marker on the grass copies, is told of it before the play is set up.
            if (FieldManager.instance is { } field)
            {
                field.SetFirstDownAndFirstDownLine();
                field.SetLineOfScrimmageLine();
            }
            match.Presentation?.RefreshScoreClock();
            match.Ball?.SetPosition(0f, AI.BallManager.BALL_ON_GROUND_HEIGHT, match.ballOn);
            // The squads line up for a first play while the user picks the next one.
            plays.SetupPlay((PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
            PlayersManager.instance?.snapBallCoroutine?.Stop();
            match.DisallowSnap();
            PlaybookManager.ShowForPlayerOne();
            if (openPlays) PlaybookManager.playbookP1?.SelectFormation();
        }
    }
}
