/*
 * Opens the selector scene in a headless session, works its window as a player would, and leaves
 * through its back action. The window passes choices to its PlaybookSelection and shows that
 * object's texts, while saving and closing go through two delegates that the test replaces with
 * counters.
 */
using Korvel.Editors;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Editors;

public class PlaybookSelectorSceneTests
{
    [Fact]
    public void The_selector_scene_opens_on_a_built_in_team_and_accept_saves_and_closes()
    {
        using var session = new HeadlessSession();
        // Capturing starts before the scene is loaded, so an error logged while loading also fails
        // the last check.
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookSelectorScene.Name);
        session.Step(5);
        var window = PlaybookSelectorScene.Window!;
        Assert.True(window.IsVisible());
        Assert.Equal(PlaybookSelectorScene.TeamID, window.selectedTeamData!.TeamID);
        Assert.StartsWith("(", window.offensivePlaybook_Txt!.Value);

        window.SelectPreviousOffensivePlaybook();
        window.SelectNextDefensiveScheme();
        // The label must match the selection after the window's own buttons were used, and the
        // highlight must have followed to the row changed last.
        Assert.Equal(window.Selection!.OffenseText, window.offensivePlaybook_Txt.Value);
        Assert.Equal(PlaybookSelection.SchemeRow, window.Selection.Row);

        int saves = 0, closes = 0;
        // Replacing the delegates lets the calls be counted without saving a team.
        window.SaveTeam = _ => saves++;
        window.Closed = () => closes++;
        window.ReturnToPreviousMenu();
        // A second Back while it fades out does nothing more.
        window.ReturnToPreviousMenu();
        Assert.Equal((1, 1), (saves, closes));
        // Saving and closing happen at once, but the window stays visible while it fades, so the
        // session has to step before it is gone.
        session.Step(20);
        Assert.False(window.IsVisible());
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }
}
