using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.Presentation;

/// <summary>
/// Tool scene "match-action-prompt": user one's run play at the own 30, snapped by itself. The first prompt over
/// the runner stops the clock so it can be looked at; Enter runs the play on, and Z (the left trigger) held
/// completes the prompt for the boost.
/// </summary>
public static class UserActionPromptScene
{
    public const string Name = "match-action-prompt";

    public static void Build(Scene scene)
    {
        static void Add(GameObject go, MatchManager match) => go.AddComponent<Driver>();
        GameScene.Building += Add;
        try { UserControlScene.BuildRun(scene); }
        finally { GameScene.Building -= Add; }
    }

    private sealed class Driver : Behaviour
    {
        private readonly MatchSession session = MatchSession.ForBuilding();
        // Frames of the set-up play before the snap: the camera settles behind the offense first.
        private const int SnapAfter = 60;
        private bool snapped, held, released;
        private int ready;

        protected override void Update()
        {
            PlayArtScene.Driver.SkipOpening();
            if (session.Match is not { } match || MatchUIManager.instance is not { } ui || ui.actionIndicator_P1 is not { } prompt) return;
            if (!snapped && match.IsSnapAllowed() && session.View.IsPlayerOneOnOffense && !session.View.IsPlayActive && ++ready >= SnapAfter)
            {
                snapped = true;
                match.SnapBall();
            }
            if (!held && prompt.IsVisible())
            {
                held = true;
                Time.TimeScale = 0f;
            }
            if (held && !released && Keyboard.GetKeyDown(KeyCode.Return))
            {
                released = true;
                Time.TimeScale = 1f;
            }
        }

        protected override void OnDestroy()
        {
            if (held && !released) Time.TimeScale = 1f;
        }
    }
}
