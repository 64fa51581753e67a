/*
 * Drives the uniform editor through scripted pads, keys, touches and mouse in a headless session,
 * and checks the figure's yaw, the row cursor, the preview camera and the opening sequence. The
 * constructor opens the team suite on a built-in team, and a test then calls Open to choose pad or
 * pointer mode and bring the editor up. Input takes effect only when the session steps, so Press
 * and Push pair each change with frames and end in a neutral state. Frame counts matter
 * throughout: too few leave the loading card or the stick lockout in force.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Menus;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The uniform editor's preview figure, its turning, the pad's row cursor and the opening, driven through the input layer.</summary>
public sealed class UniformEditorPreviewTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly UniformEditor editor;
    private readonly BottomBarManager bar;

    public UniformEditorPreviewTests()
    {
        // The bar is created inside the services callback, and C# does not let a lambda assign a
        // readonly field, so a local carries it out to the constructor body.
        BottomBarManager? madeBar = null;
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_CHICAGO",
            services: () =>
            {
                madeBar = BottomBarManager.Build(UiBuild.NewCanvas("Bar", WindowRig.ReferenceResolution, 35).RectTransform);
                new GameObject("Writer").AddComponent<UniformWriter>();
            },
            started: () => madeBar!.Init());
        bar = madeBar!;
        // Frames must run before the editor is read from the suite and used.
        session.Step(2);
        editor = suite.uniformEditor!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Read through the editor on every use, so a test does not hold on to a model that the editor
    /// has since replaced.
    /// </summary>
    private UniformEditorModel Model => editor.model!;

    /// <summary>
    /// Brings the editor up in the wanted input mode. The pad is connected and pressed once before
    /// the mode is set, so usingController ends up as asked whatever that press did.
    /// </summary>
    private void Open(bool pad)
    {
        if (pad)
        {
            script.ConnectPad(0, "Xbox One Controller");
            session.Step();
            Press(GamepadButton.LeftStickButton);
        }
        ControllerManagerTitle.self!.usingController = pad;
        suite.Select_EditUniforms();
        // Past the loading card's fade: no input is read while it shows.
        session.Step(20);
    }

    /// <summary>
    /// Holds the button for one frame, which makes a single press, then lets two frames pass so
    /// that its effects are in place when the caller looks.
    /// </summary>
    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }

    /// <summary>
    /// Moves the stick for the given frames and centres it again. With the default of one frame, a
    /// push counts as one step of the cursor or of the highlighted value.
    /// </summary>
    private void Push(Vector2 stick, int frames = 1)
    {
        script.SetLeftStick(0, stick);
        session.Step(frames);
        script.SetLeftStick(0, Vector2.Zero);
        // Past the lockout, so the next push counts.
        session.Step(15);
    }

    /// <summary>
    /// Names the row under the cursor in the window that now has it. A window must be open, since
    /// the result of CursorWindow is used without a null check.
    /// </summary>
    private string Highlighted()
    {
        var window = editor.CursorWindow()!;
        return editor.rows[window][editor.HighlightedRow(window)].Name;
    }

    [Fact]
    public void Opening_shows_the_loading_card_for_a_frame_then_the_uniforms_the_back_button_and_the_guide()
    {
        // The editor is opened and left once, so pad mode is already set and the second opening
        // can be watched from its very first frame.
        Open(pad: true);
        suite.ReturnToPreviousMenu();
        session.Step(30);
        // Hidden on purpose, so that finding the back button visible later proves that the opening
        // shows it.
        bar.HideBackButton();
        suite.Select_EditUniforms();
        // No frame has run since the call, so the card must be up at once while the uniform window
        // still waits behind it.
        Assert.True(PopupLoadingScreen.IsVisible());
        Assert.Equal(UniformEditor.LoadingText, factory.GetInstance_PopupLoadingScreen()!.loadingText!.Value);
        Assert.False(editor.IsUniformSelectWindowVisible());
        session.Step(2);
        Assert.True(editor.IsUniformSelectWindowVisible());
        Assert.True(bar.IsBackButtonVisible());
        session.Step(30);
        Assert.False(PopupLoadingScreen.IsVisible());
        Assert.Equal(UniformEditor.ButtonGuide, bar.ShownGuide());
        Assert.Equal("Uniform", Highlighted());
    }

    [Theory]
    [InlineData("left trigger", 1)]
    [InlineData("right trigger", -1)]
    [InlineData("Z key", 1)]
    [InlineData("C key", -1)]
    public void Held_turning_goes_three_hundred_degrees_a_second(string input, int direction)
    {
        // Only the trigger cases connect a pad; the key cases start in pointer mode and rely on
        // the keyboard alone.
        Open(pad: input.EndsWith("trigger"));
        float before = editor.playerYaw;
        // The keyboard drives the menus like a pad: its trigger keys turn the figure.
        Action<bool> hold = input switch
        {
            "left trigger" => on => script.SetTriggers(0, on ? 1f : 0f, 0f),
            "right trigger" => on => script.SetTriggers(0, 0f, on ? 1f : 0f),
            "Z key" => on => { if (on) script.KeyDown(KeyCode.Z); else script.KeyUp(KeyCode.Z); },
            _ => on => { if (on) script.KeyDown(KeyCode.C); else script.KeyUp(KeyCode.C); },
        };
        hold(true);
        // Twelve frames at 300 degrees a second are 12 * 300 / 60 = 60 degrees. At 5 degrees a
        // frame, the range of 50 to 70 allows two frames either way.
        session.Step(13);
        hold(false);
        session.Step(3);
        // About twelve frames of a sixtieth of a second.
        float turned = Delta(before, editor.playerYaw);
        Assert.InRange(turned * direction, 50f, 70f);
        // For a turn about the vertical axis, the quaternion's Y is the sine of half the angle, so
        // this ties the figure's transform to playerYaw.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, editor.playerYaw * MathF.PI / 180f).Y, editor.player_Trans!.LocalRotation.Y, 3);
    }

    /// <summary>
    /// Gives the signed shortest turn between two yaws, from -180 up to but not including 180, so
    /// that crossing 360 does no harm. From 350 to 10: -340 + 540 = 200, 200 % 360 = 200, and 200 -
    /// 180 = 20.
    /// </summary>
    private static float Delta(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void The_buttons_turn_fifteen_degrees_and_a_finger_drags_until_a_second_one_lands()
    {
        Open(pad: false);
        float start = editor.playerYaw;
        editor.RotatePlayerClockwiseWithButton();
        Assert.Equal(15f, Delta(start, editor.playerYaw), 3);
        editor.RotatePlayerCounterClockwiseWithButton();
        editor.RotatePlayerCounterClockwiseWithButton();
        // One turn of 15 one way and two the other leave 15 - 30 = -15 from the start.
        Assert.Equal(-15f, Delta(start, editor.playerYaw), 3);

        float yaw = editor.playerYaw;
        script.TouchAt(1, new Vector2(400f, 400f));
        // The finger needs a frame at its first position, so that the move which follows has
        // something to be measured from.
        session.Step();
        script.TouchAt(1, new Vector2(420f, 400f));
        session.Step();
        // Right is counter-clockwise: 20 pixels at -0.3 degrees each.
        Assert.Equal(-6f, Delta(yaw, editor.playerYaw), 2);

        yaw = editor.playerYaw;
        script.TouchAt(2, new Vector2(900f, 400f));
        session.Step();
        // The first finger moves 40 more pixels, which would be -12 degrees if the drag were still
        // live. The second finger has ended it, so the yaw must not change.
        script.TouchAt(1, new Vector2(460f, 400f));
        session.Step();
        Assert.Equal(0f, Delta(yaw, editor.playerYaw), 3);
    }

    [Theory]
    [InlineData(true, -15f)]
    [InlineData(false, 0f)]
    public void A_mouse_drag_turns_the_figure_only_when_it_starts_on_the_preview(bool onPreview, float expected)
    {
        Open(pad: false);
        var area = editor.previewArea!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(area, area.Rect.Center, out var centre));
        // The second case starts 900 pixels to the right of the preview's centre, and the same
        // movement from there must do nothing.
        var start = onPreview ? centre : centre + new Vector2(900f, 0f);
        script.MoveMouse(start);
        // The pointer rests at its start for a frame before the button goes down, so the press is
        // made there and the yaw is read before any dragging.
        session.Step();
        script.MouseDown(MouseButton.Left);
        session.Step();
        float yaw = editor.playerYaw;
        // 50 pixels to the right at -0.3 degrees each give the expected -15.
        script.MoveMouse(start + new Vector2(50f, 0f));
        session.Step();
        script.MouseUp(MouseButton.Left);
        session.Step();
        Assert.Equal(expected, Delta(yaw, editor.playerYaw), 2);
    }

    [Fact]
    public void The_pad_walks_the_rows_without_wrapping_steps_the_highlighted_one_and_presses_it()
    {
        Open(pad: true);
        Assert.Equal("Uniform", Highlighted());
        int uniform = Model.CurrentUniformIndex;
        Push(new Vector2(1f, 0f));
        Assert.NotEqual(uniform, Model.CurrentUniformIndex);
        // Up on the first row must leave the cursor there and not send it to the last row.
        Push(new Vector2(0f, 1f));
        Assert.Equal("Uniform", Highlighted());
        Push(new Vector2(0f, -1f));
        Assert.Equal("Edit", Highlighted());
        Press(GamepadButton.Action1);
        Assert.True(editor.IsUniformPieceSelectWindowVisible());

        editor.ShowHelmetEditorWindow();
        session.Step(2);
        Assert.Equal("Helmet Style", Highlighted());
        int helmet = Model.currentHelmetIndex;
        Push(new Vector2(1f, 0f));
        Assert.Equal(helmet + 1, Model.currentHelmetIndex);
        // More pushes than are needed to reach the bottom. Because the cursor stops there, the
        // exact number of rows does not matter and it ends on Accept.
        for (int i = 0; i < 12; i++) Push(new Vector2(0f, -1f));
        Assert.Equal("Accept", Highlighted());
        Press(GamepadButton.Action1);
        session.Step(2);
        Assert.False(editor.IsHelmetEditorWindowVisible());
        Assert.True(editor.IsUniformPieceSelectWindowVisible());
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.D, 1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    [InlineData(KeyCode.A, -1)]
    public void A_side_key_without_a_pad_steps_the_highlighted_row_and_leaves_the_figure_as_it_stands(KeyCode key, int by)
    {
        // Opened from the keys, then a click on the empty card corner puts the menus in touch mode.
        ControllerManagerTitle.self!.usingController = ControllerManagerTitle.self.wasUsingController = true;
        suite.Select_EditUniforms();
        session.Step(20);
        // The click at (5, 5) goes through the input layer, and the assertion below confirms that
        // it cleared pad mode before the key is tried.
        script.MoveMouse(new Vector2(5f, 5f));
        script.MouseDown(MouseButton.Left);
        session.Step();
        script.MouseUp(MouseButton.Left);
        session.Step();
        Assert.False(ControllerManagerTitle.self.usingController);
        int uniform = Model.CurrentUniformIndex, total = Model.Set.GetNumberOfUniforms();
        float yaw = editor.playerYaw;
        script.KeyDown(key);
        session.Step(3);
        script.KeyUp(key);
        session.Step(3);
        // The key puts the menus in pad mode, where it is user one's stick: it steps the uniform, and only Z and C turn.
        Assert.True(ControllerManagerTitle.self.usingController);
        // Adding total before the second remainder keeps a step back from index 0 in range: with 5
        // uniforms, (-1 % 5 + 5) % 5 = 4.
        Assert.Equal(((uniform + by) % total + total) % total, Model.CurrentUniformIndex);
        Assert.Equal(yaw, editor.playerYaw);
    }

    [Fact]
    public void A_held_stick_steps_again_only_once_the_lockout_has_run_out()
    {
        Open(pad: true);
        editor.Select_EditUniform();
        editor.ShowJerseyEditorWindow();
        session.Step(2);
        // Jerseys step over the team's own and then the custom library, so both counts are needed
        // for the wrap below.
        int jersey = Model.currentJerseyIndex, count = Model.Set.GetNumberOfUniformPieces(UniformPiece.Jerseys) + editor.customJerseyTextures.Length;
        script.SetLeftStick(0, new Vector2(1f, 0f));
        // The stick stays pushed for 18 frames in all. After 6 there must be one step and after 12
        // more just two, so holding it repeats at the lockout's pace and not on each frame.
        session.Step(6);
        Assert.Equal((jersey + 1) % count, Model.currentJerseyIndex);
        session.Step(12);
        Assert.Equal((jersey + 2) % count, Model.currentJerseyIndex);
        script.SetLeftStick(0, Vector2.Zero);
    }

    [Fact]
    public void Sleeves_bands_and_visor_show_on_the_figure_as_the_switches_say()
    {
        Open(pad: false);
        var figure = editor.uniformManager!;
        // The half-transparent sleeve and band colours show that the figure draws both opaque: the
        // alpha of 0.5 becomes 1 in the materials.
        Model.armSleeveColor = new Color(1f, 0f, 0f, 0.5f);
        Model.armBandColor = new Color(0f, 0f, 1f, 0.5f);
        Model.visorColor = new Color(0f, 1f, 0f, 1f);
        // Set to false first, so that the toggle surely switches the sleeves on.
        Model.usesArmSleeves = false;
        editor.ToggleArmSleeves();
        Assert.True(figure.armSleevesRenderer.IsShown);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), figure.GetArmSleeveMaterial().Color);
        Assert.False(figure.armBandsRenderer.IsShown);

        editor.ToggleArmBands();
        Assert.True(figure.armBandsRenderer.IsShown);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), figure.GetArmBandMaterial().Color);
        Assert.False(figure.armSleevesRenderer.IsShown);
        Assert.Equal("OFF", editor.armSleeve_Txt!.Value);

        // The visor starts on, so the first toggle makes its material fully transparent and the
        // second brings the colour back with an alpha of 0.6, whatever alpha the model holds.
        Model.usesVisor = true;
        editor.ToggleVisor();
        Assert.Equal(new Color(0f, 0f, 0f, 0f), figure.GetVisorMaterial().Color);
        editor.ToggleVisor();
        Assert.Equal(new Color(0f, 1f, 0f, 0.6f), figure.GetVisorMaterial().Color);
    }

    [Fact]
    public void R_reloads_the_set_and_keeps_the_uniform_shown()
    {
        Open(pad: true);
        // Moves off the first uniform, so that a reload which fell back to it would be noticed.
        editor.SelectNextUniform();
        int shown = Model.CurrentUniformIndex;
        var set = Model.Set;
        var jersey = editor.writableJerseyTexture;
        script.KeyDown(KeyCode.R);
        session.Step();
        script.KeyUp(KeyCode.R);
        session.Step();
        Assert.NotSame(set, Model.Set);
        Assert.Equal(shown, Model.CurrentUniformIndex);
        // A new set means a newly composed jersey, and the figure must wear that one and not the
        // texture from before the reload.
        Assert.NotSame(jersey, editor.writableJerseyTexture);
        Assert.Same(editor.writableJerseyTexture, editor.uniformManager!.upperBodyMaterial.MainTexture);
    }

    [Fact]
    public void The_preview_camera_draws_only_while_the_editor_is_up_and_only_its_own_layer()
    {
        Open(pad: false);
        var camera = editor.previewCamera!;
        Assert.True(camera.IsActiveAndEnabled);
        // The figure and the camera share a layer of their own, and the camera leaves out layer 0,
        // so other objects on that layer stay out of the preview.
        Assert.True(camera.DrawsLayer(UniformEditor.PreviewLayer));
        Assert.False(camera.DrawsLayer(0));
        Assert.Equal(UniformEditor.PreviewLayer, editor.player_GO!.Layer);
        editor.ReturnToPreviousMenu();
        // Leaving is given thirty frames before the camera and the figure are expected to be off.
        session.Step(30);
        Assert.False(camera.IsActiveAndEnabled);
        Assert.False(editor.player_GO.ActiveSelf);
    }
}
