/*
 * Runs the whole play editor in a headless session, mostly by calling the window's own methods
 * instead of sending keys. The first class follows plays from creation through saving, copying and
 * deleting to the library, and checks the leave question in the title's version of the editor. The
 * second looks at the diagram: which player is ringed, whether players overlap, and what an unused
 * mark returns. The usual order is to register the scenes, load one, step the session so the
 * window exists, and only then fetch it from GUIPrefabManager.
 */
using System.Numerics;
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
        // Capturing starts before the scene loads, so the last assertion also covers messages
        // logged while it opens.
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
        // A refusal leaves the create window in use, so the type can be stepped again straight
        // away.
        Assert.Equal(PlayCreation.RefusedTypeText, window.createError_Txt!.Value);
        window.SelectNextCreatePlayType();                 // normal pass
        window.FinishCreateNewPlay();
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        window.SelectNextPrimaryReceiver();
        window.SaveEditedPlay();
        Assert.Equal(1, store.GetCountOfOffensivePlays());
        // Saving leads to the tile window, which is why the next step has to go back before
        // another play can be started.
        Assert.True(PlaybookEditor.Visible(window.select_CG));
        Assert.Equal("PAGE  1/1", window.page_Txt!.Value);

        window.ReturnToPreviousMenu();
        window.SelectFromButton_CreateNewPlay();
        // Five steps from the first type reach the defence, and the same finish and save calls
        // then store it on the other side.
        for (int i = 0; i < 5; i++) window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        window.SaveEditedPlay();
        Assert.Equal(1, store.GetCountOfDefensivePlays());
        Assert.Equal("DEFENSE", window.category_Txt!.Value);

        window.ShowActionWindow(0);
        window.ActionWindow_SelectCopy();
        Assert.Equal(2, store.GetCountOfDefensivePlays());
        // The copy made the count two, so tile 1 exists. Deleting takes effect only after
        // ConfirmYes, and one play remains.
        window.ShowActionWindow(1);
        window.ActionWindow_SelectDelete();
        window.ConfirmYes();
        Assert.Equal(1, store.GetCountOfDefensivePlays());
        session.Step(12);                                   // past the question's fade-out

        window.ReturnToPreviousMenu();
        // The first call goes back from the tiles to the choice window. The second returns false,
        // since there is no earlier window left, and this is where the editor is left.
        Assert.False(window.ReturnToPreviousMenu());
        Assert.True(File.Exists(SavedGameManager.self.GetPlaysPath()));
        var library = Plays.self!;
        // Contains needs the store's plays to be in the library's custom lists, so saving to the
        // store alone would not be enough.
        Assert.Contains(store.GetPlay_Offense(0), library.customOffensivePlays.GetPlays());
        Assert.Contains(store.GetPlay_Defense(0), library.customDefensivePlays.GetPlays());
        Assert.DoesNotContain(log.Messages, m => m.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void In_the_title_escape_asks_before_leaving_an_edited_play_and_again_closes_the_question()
    {
        using var session = new HeadlessSession();
        var keys = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Korvel.Menus.MenuToolScenes.MainMenuPlayEditor);
        session.Step(120);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();
        window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        Assert.True(PlaybookEditor.Visible(window.edit_CG));

        void Escape()
        {
            keys.KeyDown(Korvel.Engine.Input.KeyCode.Escape);
            session.Step();
            keys.KeyUp(Korvel.Engine.Input.KeyCode.Escape);
            // The ten steps outlast the fade. Visible still counts a fading question as shown, so
            // a shorter wait would fail the check after the second Escape.
            session.Step(10);
        }
        Escape();
        Assert.True(PlaybookEditor.Visible(window.confirm_CG));
        Assert.Equal("LEAVE WITHOUT SAVING?", window.confirm_Txt!.Value);
        Escape();
        Assert.False(PlaybookEditor.Visible(window.confirm_CG));
        // Closing the question must leave the edit window up, with the unsaved play still open.
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
    }
}

public class PlayEditorIndicatorTests
{
    [Fact]
    public void The_diagram_rings_the_player_of_the_highlighted_row()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();
        window.SelectNextCreatePlayType();                 // normal pass: primary receiver row, no handoff row
        window.FinishCreateNewPlay();
        window.SelectNextPlayer();
        session.Step(2);                                    // the stepped row takes the highlight a frame later

        var icons = window.editDiagram!.routeGraphics;
        var editing = window.editingPlayerIndicator!;
        Assert.True(editing.GameObject.ActiveSelf);
        // The ring is compared with the circle of the selected slot, so it has to sit on that
        // player and not merely be active.
        Assert.Equal(icons[window.Assignments!.SelectedPlayer].playerCircleTrans.LocalPosition, editing.RectTransform.LocalPosition);
        Assert.False(window.primaryReceiverIndicator!.GameObject.ActiveSelf);

        var receiverButton = window.receiverRow!.GetComponentInChildren<Korvel.Engine.UI.Button>()!;
        // Focus is put on the receiver row first, so stepping it needs no highlight move and a
        // single frame is enough for the rings to swap.
        Korvel.Engine.UI.EventSystem.Current!.SetSelectedGameObject(receiverButton.GameObject);
        window.SelectNextPrimaryReceiver();
        session.Step(1);
        var options = window.Session!.Options!;
        // PrimaryReceiverIndex is a place in the list of allowed receivers, not a slot. The slot
        // has to be looked up through the list before it can index the icons.
        int receiver = options.PrimaryReceivers[options.PrimaryReceiverIndex];
        Assert.True(window.primaryReceiverIndicator.GameObject.ActiveSelf);
        Assert.False(editing.GameObject.ActiveSelf);
        Assert.False(window.handoffTargetIndicator!.GameObject.ActiveSelf);
        Assert.Equal(icons[receiver].playerCircleTrans.LocalPosition, window.primaryReceiverIndicator.RectTransform.LocalPosition);
    }

    [Fact]
    public void No_two_players_of_a_new_play_overlap_in_the_editors_diagram()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();
        window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        session.Step(2);
        var circles = window.editDiagram!.routeGraphics.Select(g => g.playerCircleTrans).ToArray();
        // The first circle's width stands for all of them. Two circles of that size overlap when
        // their centres are closer than one width, and exactly touching is allowed.
        float size = circles[0].SizeDelta.X;
        for (int i = 0; i < circles.Length; i++)
            for (int j = i + 1; j < circles.Length; j++)
                Assert.True(Vector3.Distance(circles[i].LocalPosition, circles[j].LocalPosition) >= size, $"players {i} and {j} overlap");
    }

    [Fact]
    public void A_mark_whose_row_the_play_does_not_use_points_nowhere()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayEditorScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayEditor()!;
        window.SelectFromButton_CreateNewPlay();
        window.SelectNextCreatePlayType();
        window.SelectNextCreatePlayType();
        window.FinishCreateNewPlay();
        // A normal pass has no handoff row, so its mark gives -1. Slot 0 is a real slot, so
        // callers must test for a negative value and not for zero.
        Assert.Equal(-1, window.MarkedSlot(EditorMark.HandoffTarget));
        Assert.True(window.MarkedSlot(EditorMark.PrimaryReceiver) >= 0);
    }
}
