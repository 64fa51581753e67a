/*
 * Drives one real match scene from set-up to release to check when a blocking receiver's on-field
 * button becomes visible. A helper searches the playbook for a suitable pass, and the test sets
 * that play up, snaps it with a scripted space bar and follows one man through his block. The slot
 * found with the play links everything: it names the route, the player and, through him, the
 * button. The session and the scripted keys are shared state made before the test and must exist
 * before the scene loads.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

/// <summary>A user's pass with a block-and-release man: his button waits for him to leave his block.</summary>
public sealed class ReceiverButtonsAfterBlockTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Returns the first match in playbook order, looking at slots 6 to 10 of each normal pass, or
    /// null when no route qualifies. The slot later indexes the offensive players as well.
    /// </summary>
    private static (PlayDataOff play, int slot)? PassWithBlockAndRelease(Plays library)
    {
        foreach (var list in library.offPlaybookP1)
            for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
                if (list.GetPlay(i) is PlayDataOff play && play.GetPlayTypeSpecific() == PlayTypeSpecific.NormalPass)
                    for (int slot = 6; slot <= 10; slot++)
                        if (play.GetRouteData(slot) is { } route && route.IsBlockAndReleaseRoute()) return (play, slot);
        return null;
    }

    [Fact]
    public void The_block_and_release_man_gets_a_button_that_shows_without_his_name_once_he_releases()
    {
        GameScenes.RegisterAll();
        MatchWithWindows.Load(UserControlScene.Name);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        session.Step(10);
        var library = Plays.self!;
        var found = PassWithBlockAndRelease(library);
        Assert.True(found is not null, "the playbook has a pass with a block-and-release route");
        var (play, slot) = found!.Value;
        PlayManager.instance!.SetupPlay(play, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "space snapped the ball");

        var man = squads.OffensivePlayers[slot];
        session.Step(5);
        Assert.Contains(man, squads.receiverButtonReceivers);
        var buttons = MatchUIManager.instance!.receiverButtons;
        int index = buttons.IndexOf(man);
        Assert.True(index >= 0, "his button is over him");
        Assert.False(buttons[index].IsVisible(), "no button while he blocks");

        // The wait ends on the release or on the end of the play, so the next assertion is needed
        // to tell the two apart.
        Assert.True(session.StepUntil(() => man.playAssignment == PlayAssignment.PassRoute || Game.IsPlayOver, 600), "he left his block");
        Assert.False(Game.IsPlayOver, "the play was still on when he released");
        // One more step lets the button react to the changed assignment.
        session.Step();
        Assert.True(buttons[index].IsVisible(), "his button came up on the release");
        Assert.False(buttons[index].IsPlayerNameShown);

        // The quarterback's read of him goes on the same plate.
        MatchUIManager.instance!.SetReceiverOpennessScore(man, "12", "8", "3", "23");
        // The four scores appear in argument order, each on its own line and in its own colour.
        Assert.Equal("<color=#FF0000> CUR: 12</color>\n<color=#1926A9> FUT: 8</color>\n<color=#42FF81> FLD: 3</color>\n<color=#000000> TOT: 23</color>",
            buttons[index].playerNamePlate.Text);
        Assert.True(buttons[index].IsPlayerNameShown);
    }
}
