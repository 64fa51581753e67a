/*
 * Drives the widget gallery scene and checks its contents, its keyboard and pointer handling, and
 * the visibility of its focus highlight. Two tests go through Open, which swaps the event system's
 * input for a scripted source. The last one scripts the key device instead, so key presses also
 * pass through the normal mapping to navigation. Input takes effect only as frames are stepped.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Tests.UI;

public class UiGallerySceneTests
{
    /// <summary>
    /// Values stay as set until the test changes them, so the "this frame" flags must be cleared by
    /// hand after a step. The pointer starts at (-10, -10), outside the screen, so it touches no
    /// widget.
    /// </summary>
    private sealed class ScriptedUiInput : IUiInput
    {
        public bool PointerPresent => true;
        public Vector2 PointerPosition { get; set; } = new(-10f, -10f);
        public bool PointerHeld { get; set; }
        public bool PointerPressedThisFrame { get; set; }
        public bool PointerReleasedThisFrame { get; set; }
        public Vector2 Scroll { get; set; }
        public Vector2 Navigation { get; set; }
        public MoveDirection NavigationPressed { get; set; }
        public bool SubmitPressed { get; set; }
        public bool CancelPressed { get; set; }
        public string TextTyped => "";
    }

    /// <summary>
    /// The input source is replaced only after the scene has loaded and stepped, when
    /// EventSystem.Current is available. The caller owns the returned session and must dispose it.
    /// </summary>
    private static (HeadlessSession session, ScriptedUiInput input, EventSystem events) Open()
    {
        var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Korvel.UI.UiGalleryScene.Name);
        session.Step(3);
        var events = EventSystem.Current!;
        var input = new ScriptedUiInput();
        events.InputSource = input;
        return (session, input, events);
    }

    [Fact]
    public void The_gallery_builds_with_every_widget_kind_and_starts_on_the_first_menu_entry()
    {
        var (session, _, events) = Open();
        using var _s = session;
        Assert.Equal("EXHIBITION", events.CurrentSelectedGameObject?.Name);
        // IsInstanceOfType also accepts subclasses, so a derived widget satisfies its base kind.
        foreach (var kind in new[] { typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(Slider), typeof(Scrollbar), typeof(ScrollRect), typeof(Mask),
            typeof(CanvasGroup), typeof(VerticalLayoutGroup), typeof(HorizontalLayoutGroup), typeof(GridLayoutGroup), typeof(ContentSizeFitter), typeof(Text), typeof(Image) })
            Assert.True(GameObject.FindObjectsOfType<Component>().Any(c => kind.IsInstanceOfType(c)), $"no {kind.Name} in the gallery");
        var list = new UiDrawList();
        UiRenderer.Build(list);
        Assert.True(list.GlyphCount > 500);
        Assert.Empty(GameLoop.UnhandledExceptions);
    }

    [Fact]
    public void Keys_walk_the_menu_and_the_pointer_switches_tabs()
    {
        var (session, input, events) = Open();
        using var _s = session;
        input.NavigationPressed = MoveDirection.Down;
        session.Step();
        // Clearing the direction before the next step ends the press, so the focus moves one entry
        // only.
        input.NavigationPressed = MoveDirection.None;
        session.Step();
        Assert.Equal("FRANCHISE", events.CurrentSelectedGameObject?.Name);

        // The CREATE tab, in window pixels (origin bottom-left) of the 1280×720 headless screen.
        input.PointerPosition = new Vector2(790f, 680f);
        // The pointer gets a frame over the tab before the press, then press and release fall in
        // separate frames to form a click.
        session.Step();
        input.PointerHeld = input.PointerPressedThisFrame = true;
        session.Step();
        input.PointerHeld = input.PointerPressedThisFrame = false;
        input.PointerReleasedThisFrame = true;
        session.Step();
        input.PointerReleasedThisFrame = false;
        var create = GameObject.Find("CREATE")!.GetComponent<Toggle>()!;
        Assert.True(create.IsOn);
        Assert.False(GameObject.Find("PLAY NOW")!.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Down_down_right_moves_the_focus_onto_an_item_that_shows_it()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // The script must be in place before the keys are tapped, and it is the handle used to
        // send them.
        var keys = InputSystem.UseScript();
        SceneManager.LoadScene(Korvel.UI.UiGalleryScene.Name);
        session.Step(3);
        var events = EventSystem.Current!;
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow })
        {
            // The tap is set for the next frame, which falls inside the three stepped below.
            keys.TapKey(key, Time.FrameCount + 1);
            session.Step(3);
        }
        Assert.Equal("FRANCHISE", events.CurrentSelectedGameObject?.Name);
        // One Down from EXHIBITION also lands on an item named FRANCHISE, so the name alone is
        // backed by a check for a Toggle.
        Assert.NotNull(events.CurrentSelectedGameObject!.GetComponent<Toggle>());
        var focused = events.CurrentSelectedGameObject!.GetComponent<Selectable>()!;
        // Compare also waits 15 frames before measuring, so both readings are taken with tweens
        // settled. This one comes first because Compare clears the selection and sets it again,
        // which could hide a highlight missing after real key movement.
        session.Step(15);
        float shown = FocusLook.Brightness(focused.RectTransform);
        var (normal, selected) = FocusLook.Compare(session, focused);
        Assert.Equal(selected, shown, 3);
        Assert.True(Math.Abs(selected - normal) >= FocusLook.VisibleChange, $"{focused.Name}: {normal} normal, {selected} selected");
    }
}
