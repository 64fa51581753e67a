/*
 * Plays a snapped run in the real scene and checks the window that shows the opponent's previous
 * play beside the user's next call. The presentation windows are hooked on while the scene is
 * being built, the play is snapped with scripted Space presses, and the test waits for the window
 * to appear. It then compares the diagram's label with the defensive play held by the play
 * manager.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Shell;

namespace Korvel.Tests.Presentation;

/// <summary>After a snapped run the user's next call comes with the opponent's last play, named over its diagram.</summary>
public sealed class PreviousPlayOnScreenTests : IDisposable
{
    private readonly HeadlessSession session = new();
    /// <summary>
    /// Field initialisers run in written order, so the session exists before scripted input is put
    /// in place, and both exist before the scene loads.
    /// </summary>
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_opponents_last_play_shows_its_formation_and_name_with_the_header_hidden()
    {
        GameScenes.RegisterAll();
        static void WithWindows(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        GameScene.Building += WithWindows;
        // The building event is static, so the handler is removed even if loading throws. Left on,
        // it would attach windows to scenes loaded by later tests.
        try { SceneManager.LoadScene(UserControlScene.RunName); }
        finally { GameScene.Building -= WithWindows; }
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        // The coin toss is marked done by hand so that the match treats this as a normal play in
        // progress.
        match.IsInitialCoinTossComplete = true;

        var window = GUIManager.instance!.previousPlayWindowP1!;
        // One press may not be enough, so Space is tapped up to 20 times with as many as 120
        // frames of waiting after each tap, stopping once the window shows.
        for (int tries = 0; tries < 20 && !window.IsVisible(); tries++)
        {
            input.KeyDown(KeyCode.Space);
            session.Step();
            input.KeyUp(KeyCode.Space);
            session.StepUntil(window.IsVisible, 120);
        }
        Assert.True(session.StepUntil(window.IsVisible, 3000), "their last play showed after the run");

        var diagram = window.playGraphic!;
        var play = PlayManager.instance!.previousDefensivePlay!;
        Assert.False(diagram.playHeader_GO.ActiveInHierarchy, "the previous-play view has no header");
        // The expected label is the base formation, " - " and the play's name, both taken from the
        // previous defensive play itself.
        Assert.Equal(play.GetFormation()!.GetBaseFormationString() + " - " + play.GetPlayName(), diagram.alternatePlayName_Txt.Value);
        Assert.True(diagram.alternatePlayName_Txt.GameObject.ActiveInHierarchy, "the play's name is seen with the header hidden");
    }
}
