using Korvel.Editors;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Tests.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

public class PlayEditorSceneTests
{
    [Fact]
    public void An_offensive_and_a_defensive_play_are_made_saved_and_reach_the_library_when_the_editor_is_left()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        Assert.True(window.IsVisible());
        var store = SavedGameManager.self!.plays;

        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();                 // QB run on the goal line's under-centre formation
        window.FinishCreateNewPlay();
        Assert.Equal(PlayCreation.RefusedTypeText, window.createError_Txt!.Value);
        window.SelectNextCreatePlayType();                 // normal pass
        window.FinishCreateNewPlay();
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        window.SelectNextPrimaryReceiver();
        window.SaveEditedPlay();
        Assert.Equal(1, store.GetCountOfOffensivePlays());
        Assert.True(PlaybookEditor.Visible(window.select_CG));
        Assert.Equal("PAGE  1/1", window.page_Txt!.Value);

        window.ReturnToPreviousMenu();
        window.SelectFromButton_CreateNewPlay();
        for (int i = 0; i < 5; i++) window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        window.SaveEditedPlay();
        Assert.Equal(1, store.GetCountOfDefensivePlays());
        Assert.Equal("DEFENSE", window.category_Txt!.Value);

        window.ShowActionWindow(0);
        window.ActionWindow_SelectCopy();
        Assert.Equal(2, store.GetCountOfDefensivePlays());
        window.ShowActionWindow(1);
        window.ActionWindow_SelectDelete();
        window.ConfirmYes();
        Assert.Equal(1, store.GetCountOfDefensivePlays());

        window.ReturnToPreviousMenu();
        Assert.False(window.ReturnToPreviousMenu());
        Assert.True(File.Exists(SavedGameManager.self.GetPlaysPath()));
        var library = Plays.self!;
        Assert.Contains(store.GetPlay_Offense(0), library.customOffensivePlays.GetPlays());
        Assert.Contains(store.GetPlay_Defense(0), library.customDefensivePlays.GetPlays());
        Assert.DoesNotContain(log.Messages, m => m.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }
}
