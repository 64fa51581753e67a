/*
 * Runs the playbook editor scene from end to end by calling the window's own methods in place of
 * keys. One test checks that the scene opens on its first menu, one follows a new playbook from
 * its name to the written file, and one exports a built-in playbook. The calls must follow the
 * order of the views, with frames stepped between them so that the fades finish before the next
 * view is checked or left.
 */
using Korvel.Editors;
using Korvel.Engine.Content;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.Tests.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

public class PlaybookEditorSceneTests
{
    [Fact]
    public void The_playbook_editor_scene_opens_on_its_first_menu()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookEditorScene.Name);
        session.Step(5);
        var factory = GUIPrefabManager.instance!;
        // The captured log is the failure message here, so a window asset that didn't load shows
        // its reason.
        Assert.True(ContentStore.IsValidKey("window/PlaybookEditor"), string.Join("\n", log.Messages));
        var window = factory.GetInstance_PlaybookEditor();
        Assert.NotNull(window);
        Assert.True(window!.IsVisible());
        Assert.True(PlaybookEditor.Visible(window.menu_CG));
    }

    [Fact]
    public void A_playbook_is_created_filled_saved_and_written_when_the_editor_is_left()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlaybookEditor()!;
        var store = Korvel.Saving.SavedGameManager.self!.playbooks;
        // The store may already hold playbooks, so the count is taken first and the test checks
        // for one more.
        int before = store.GetCountOfOffensivePlaybooks();

        window.SelectCreateNewPlaybook();
        session.Step();
        window.OnScreenKeyboardTextAccepted("Scene Book");
        window.CreateNewPlaybook();
        session.Step(12);                                   // past the views' fades
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        window.ReturnToPreviousMenu();                      // nothing in use yet: refused with the rule
        Assert.Equal(PlaybookPlaysInUse.OffenseTooFewText, window.editMessage_Txt!.Value);

        window.AddAllPlaysInFormation();
        // ToList takes a snapshot, since the window's own list can grow when a formation with more
        // plays is shown. Take then compares just the graphics that were there at the start.
        var graphics = window.playGraphics.ToList();
        window.ShowNextBaseFormation();
        window.ShowPreviousBaseFormation();
        Assert.Equal(graphics, window.playGraphics.Take(graphics.Count)); // the graphics are reused
        // With the whole formation in use, this takes one play out again, which is why the saved
        // total is the number of active graphics less one.
        window.TogglePlayInUse(0);
        // The playbook now has enough plays, so going back asks for confirmation instead of
        // refusing; Yes saves it and shows the list.
        window.ReturnToPreviousMenu();
        session.Step(12);
        Assert.True(PlaybookEditor.Visible(window.confirm_CG));
        window.ConfirmYes();
        session.Step(12);
        Assert.True(PlaybookEditor.Visible(window.list_CG));

        var saved = store.GetPlaybooks_Offense().Single(p => p.PlaybookName == "Scene Book");
        Assert.Equal(window.playGraphics.Count(g => g.mainWindow_GO.ActiveSelf) - 1, saved.GetTotalNumberOfPlaysUsed());
        Assert.Equal(before + 1, store.GetCountOfOffensivePlaybooks());

        window.ShowActionWindow(0);                          // a built-in playbook
        window.SelectPlaybookAction_Delete();
        Assert.Equal(PlaybookEditorSession.CannotDeleteText, window.actionMessage_Txt!.Value);
        session.Step(12);
        // Back is taken one view at a time, from the action window to the list and then to the
        // first menu. Each fade must end first, because a Back during a fade goes to the window
        // still fading out.
        window.ReturnToPreviousMenu();
        session.Step(12);
        window.ReturnToPreviousMenu();
        session.Step(12);
        Assert.False(window.ReturnToPreviousMenu());         // leaves from the first menu and writes
        Assert.False(window.IsVisible());
        // Leaving wrote the changes, so the mark is cleared and the file must exist on disk.
        Assert.False(window.Session!.SaveOnExitNeeded);
        Assert.True(File.Exists(Korvel.Saving.SavedGameManager.self.GetPlaybooksPath()));
    }

    [Fact]
    public void Exporting_a_playbook_shows_the_list_again_with_the_written_files_path_until_the_list_is_next_shown()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookEditorScene.Name);
        session.Step(5);
        Korvel.Mods.ModManager.ApplySetting(useModAssets: true);
        Korvel.PlayLibrary.PlayLibrarySources.UseModsAssets = () => true;
        var window = GUIPrefabManager.instance!.GetInstance_PlaybookEditor()!;
        window.SelectEditPlaybook();
        window.ShowActionWindow(0);                          // a built-in playbook may be exported
        window.SelectPlaybookAction_Export();
        session.Step(12);                                   // past the action window's fade-out

        Assert.False(PlaybookEditor.Visible(window.action_CG));
        Assert.True(PlaybookEditor.Visible(window.list_CG));
        string shown = window.listMessage_Txt!.Value;
        Assert.StartsWith("PLAYBOOK SUCCESSFULLY EXPORTED TO:\n", shown);
        // The message is a fixed heading, a line break and the path, so cutting off the heading's
        // length leaves the path, which must be absolute and point to a real file.
        string path = shown["PLAYBOOK SUCCESSFULLY EXPORTED TO:\n".Length..];
        Assert.True(Path.IsPathRooted(path) && File.Exists(path), path);
        // Showing the list again clears the message, so an old path doesn't stay on screen.
        window.ShowList();
        Assert.Equal("", window.listMessage_Txt.Value);
    }
}
