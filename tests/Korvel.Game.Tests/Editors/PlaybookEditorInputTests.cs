/*
 * Sends scripted key and pad input to the playbook editor in a headless session, then reads which
 * view is visible and what is selected. xUnit makes a new instance for each test, so the
 * constructor opens the scene afresh and Dispose ends the session. Most steps go through Tap,
 * which presses a key for one frame and then lets time pass. The frame counts matter throughout:
 * moves are locked and views fade for about 0.15 s, and a frame is about 1/60 s.
 */
using Korvel.Editors;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Editors;

/// <summary>The playbook editor driven by the keys and a pad alone, as a player without a mouse works it.</summary>
public sealed class PlaybookEditorInputTests : IDisposable
{
    private readonly HeadlessSession session = new();
    /// <summary>
    /// Field initializers run in the order written, so the script takes over input once the session
    /// exists and before the constructor loads the scene.
    /// </summary>
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly PlaybookEditor window;

    public PlaybookEditorInputTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlaybookEditorScene.Name);
        session.Step(5);
        window = GUIPrefabManager.instance!.GetInstance_PlaybookEditor()!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The default of 12 frames is about 0.2 s, long enough for the move lock and a fade to end
    /// before the next key. Pass a smaller settle to act in the middle of a fade.
    /// </summary>
    private void Tap(KeyCode key, int settle = 12)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(settle);
    }

    /// <summary>
    /// Down moves to the second item of the first menu and Return opens it. Callers rely on the
    /// list starting at entry 0.
    /// </summary>
    private void OpenList()
    {
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.list_CG));
        Assert.Equal(0, window.selectedEntryIndex);
    }

    [Fact]
    public void The_arrows_walk_the_two_columns_and_E_and_Q_page_the_list()
    {
        OpenList();
        Assert.Equal("PAGE 1 / 2", window.page_Txt!.Value);
        // The left column holds entries 0 to 3, so three presses reach its foot and the fourth
        // does nothing.
        for (int i = 0; i < 4; i++) Tap(KeyCode.DownArrow);
        Assert.Equal(3, window.selectedEntryIndex);   // the foot of the left column
        Tap(KeyCode.RightArrow);
        Assert.Equal(3, window.selectedEntryIndex);   // the eighth entry is never shown
        // Right adds four: from 3 that would be entry 7, which isn't shown, but from 2 it is entry
        // 6.
        Tap(KeyCode.UpArrow);
        Tap(KeyCode.RightArrow);
        Assert.Equal(6, window.selectedEntryIndex);
        Tap(KeyCode.UpArrow);
        Assert.Equal(5, window.selectedEntryIndex);

        Tap(KeyCode.E);
        Assert.Equal("PAGE 2 / 2", window.page_Txt.Value);
        Assert.Equal(0, window.selectedEntryIndex);
        var onPageTwo = window.entries[0].Entry!.Value;
        // A custom or second-page playbook can now be reached: Enter opens its actions.
        Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.action_CG));
        Assert.Equal(onPageTwo.Name, window.actionName_Txt!.Value);
        // Escape closes the action window first, so that Q reaches the list behind it.
        Tap(KeyCode.Escape);
        Tap(KeyCode.Q);
        Assert.Equal("PAGE 1 / 2", window.page_Txt.Value);
    }

    /// <summary>
    /// An empty name gives null, and the fade test then skips that check.
    /// </summary>
    private Korvel.Engine.UI.CanvasGroup? Group(string name) => name switch
    {
        "menu" => window.menu_CG,
        "create" => window.create_CG,
        "list" => window.list_CG,
        "action" => window.action_CG,
        _ => null,
    };

    /// <summary>
    /// The empty names are for the list, which stays in view behind the action window: it fades
    /// neither when that window opens nor when it closes.
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], KeyCode.Return, "create", "menu")]
    [InlineData(new[] { KeyCode.DownArrow }, KeyCode.Return, "list", "menu")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.Return }, KeyCode.Return, "action", "")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.Return, KeyCode.Return }, KeyCode.Escape, "", "action")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.Return }, KeyCode.Escape, "menu", "list")]
    public void A_view_fades_in_and_out_over_a_few_frames_rather_than_at_once(KeyCode[] before, KeyCode key, string fadingIn, string fadingOut)
    {
        foreach (var k in before) Tap(k);
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(4);                                  // about 0.08 s in
        // Five frames in, a fade must be under way, so both ends of the range are shut out; after
        // eight more, Alpha must have reached exactly 1 or 0.
        if (Group(fadingIn) is { } shown) Assert.InRange(shown.Alpha, 0.05f, 0.95f);
        if (Group(fadingOut) is { } hidden) Assert.InRange(hidden.Alpha, 0.05f, 0.95f);
        session.Step(8);                                  // past 0.15 s
        if (Group(fadingIn) is { } done) Assert.Equal(1f, done.Alpha);
        if (Group(fadingOut) is { } gone) Assert.Equal(0f, gone.Alpha);
    }

    [Theory]
    [InlineData(true)]    // the action window on its way out takes the second Back: the list stays
    [InlineData(false)]   // the list on its way out takes it: the first menu stays and the editor stays open
    public void A_second_Back_during_a_fade_out_steps_back_from_the_window_still_fading(bool fromActionWindow)
    {
        OpenList();
        if (fromActionWindow) Tap(KeyCode.Return);
        // With a settle of 2 the second Escape comes three frames after the first, well inside the
        // fade.
        Tap(KeyCode.Escape, settle: 2);
        Tap(KeyCode.Escape);
        Assert.True(window.IsVisible());
        Assert.Equal(fromActionWindow, PlaybookEditor.Visible(window.list_CG));
        Assert.Equal(!fromActionWindow, PlaybookEditor.Visible(window.menu_CG));
        Assert.False(PlaybookEditor.Visible(window.action_CG));
    }

    /// <summary>
    /// Gives -1 when the selected object isn't the main button of a play graphic.
    /// </summary>
    private int SelectedGraphic() =>
        window.playGraphics.FindIndex(g => g.GetMainButton().GameObject == Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);

    [Fact]
    public void In_the_edit_view_the_arrows_walk_the_plays_by_rows_of_three_and_scroll_to_them()
    {
        Tap(KeyCode.DownArrow);   // a key puts the menus in pad mode
        window.ShowMenu();
        window.OpenEdit(new Korvel.PlayModel.PlaybookDataOffense("NEW PLAYBOOK", Korvel.PlayModel.PlaybookSource.Custom, string.Empty));
        window.ShowNextBaseFormation();
        session.Step(5);
        // More than 12 plays guarantee a full fourth row, 9 to 11, for the walk below to reach.
        Assert.True(window.shownGraphics > 12);
        Assert.True(SelectedGraphic() == 0, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject?.Name ?? "nothing selected");

        // Past the slower lock of the grid each time.
        Tap(KeyCode.RightArrow, 20);
        Tap(KeyCode.RightArrow, 20);
        Tap(KeyCode.RightArrow, 20);
        Assert.Equal(2, SelectedGraphic());   // the end of the row stops it
        // Each press down adds a row of three: 2, 5, 8, 11.
        for (int i = 0; i < 3; i++) Tap(KeyCode.DownArrow, 20);
        Assert.Equal(11, SelectedGraphic());
        Assert.True(window.playScroll!.VerticalNormalizedPosition < 1f, "the fourth row is scrolled into view");
        Tap(KeyCode.LeftArrow, 20);
        Assert.Equal(10, SelectedGraphic());

        Tap(KeyCode.Return, 20);
        Assert.True(window.Editing!.CurrentFlags[10]);
        // Exactly one flag is set, so walking over the other plays put none of them in use.
        Assert.Equal(1, window.Editing.CurrentFlags.Count(f => f));
    }

    [Fact]
    public void The_pad_pages_with_its_bumpers_and_its_held_stick_moves_once_per_lock()
    {
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        OpenList();
        script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        session.Step(5);                                  // 0.08 s: one move, then the lock
        Assert.Equal(1, window.selectedEntryIndex);
        // The stick has now been held for 17 frames, about 0.28 s: past one lock of 0.15 s but
        // short of two, hence a second move and no third.
        session.Step(12);                                 // past 0.15 s: a second
        Assert.Equal(2, window.selectedEntryIndex);
        // Centre the stick and let the lock run out, so that the bumper press is tested by itself.
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(12);

        script.ButtonDown(0, GamepadButton.RightBumper);
        session.Step();
        script.ButtonUp(0, GamepadButton.RightBumper);
        session.Step(5);
        Assert.Equal("PAGE 2 / 2", window.page_Txt!.Value);
    }

    [Fact]
    public void The_create_window_moves_by_rows_turns_the_side_and_shows_only_its_own_hints()
    {
        Assert.All(window.editHints_GO, h => Assert.False(h.ActiveSelf));
        Assert.All(window.listHints_GO, h => Assert.False(h.ActiveSelf));
        Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.create_CG));
        Assert.Equal(0, window.createRow);
        // On row 0 a sideways step changes the side. Two steps down then reach row 2, where Return
        // creates the playbook and opens the edit view with its own hints.
        Tap(KeyCode.RightArrow);
        Assert.Equal("DEFENSE", window.playbookType_Txt!.Value);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal(2, window.createRow);
        Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        Assert.All(window.editHints_GO, h => Assert.True(h.ActiveSelf));
        Assert.All(window.listHints_GO, h => Assert.False(h.ActiveSelf));
    }
}
