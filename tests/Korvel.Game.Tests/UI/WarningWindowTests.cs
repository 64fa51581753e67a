/*
 * Follows the warning window through its life: showing, sizing to its message, closing by OK,
 * leaving a match and being rebuilt when the input mode changes. Open prepares either a title or a
 * match setting, and the tests then act through the static WarningWindowManager calls and inspect
 * the instance held by the GUIPrefabManager. Fades and input need stepped frames, so most checks
 * come after a step. Return steps and the title screen callback are static state set by individual
 * tests.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class WarningWindowTests
{
    /// <summary>
    /// The match setting adds a ControllerManagerGame before the rig is built and tells the rig not
    /// to make a title scene. Input is scripted first, so the managers start on it. The caller
    /// disposes the session.
    /// </summary>
    private static (HeadlessSession session, GUIPrefabManager factory) Open(bool matchScene = false)
    {
        var session = new HeadlessSession();
        InputSystem.UseScript();
        if (matchScene) new GameObject("ControllerManagerGame").AddComponent<ControllerManagerGame>();
        var factory = WindowRig.Build(titleScene: !matchScene);
        session.Step();
        return (session, factory);
    }

    [Fact]
    public void Showing_fades_in_over_a_short_moment_and_selects_ok_in_pad_mode()
    {
        var (session, factory) = Open();
        using (session)
        {
            // Both flags are set together, so the window opens in pad mode with no difference left
            // between the current and previous mode.
            ControllerManagerTitle.self!.usingController = true;
            ControllerManagerTitle.self.wasUsingController = true;
            WarningWindowManager.ShowWindow("ROSTER FULL");
            session.Step(12);
            var window = factory.GetInstance_WarningWindowManager()!;
            Assert.Equal(1f, window.mainWindow_CG!.Alpha);
            Assert.True(WarningWindowManager.IsVisible());
            Assert.Equal("ROSTER FULL", window.message_Txt!.Value);
            Assert.Same(window.ok_Btn!.GameObject, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        }
    }

    /// <summary>
    /// One paragraph fits the template card, five make it grow, and forty would outgrow the
    /// maximum, so the height must stop at MaxCardHeight.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(40, true)]
    public void The_card_grows_with_its_message_so_the_text_never_reaches_the_ok_button(int paragraphs, bool taller)
    {
        var (session, factory) = Open();
        using (session)
        {
            var message = string.Join("\n\n", Enumerable.Repeat("Plays.dat was damaged. It has been set aside as /home/player/.local/share/Korvel Football/Plays.dat.bad and the game uses its defaults instead.", paragraphs));
            WarningWindowManager.ShowWindow(message);
            session.Step(12);
            var window = factory.GetInstance_WarningWindowManager()!;
            var text = window.message_Txt!;
            var card = text.RectTransform.ParentRect!;
            Assert.Equal(taller, card.Rect.Height > WarningWindowTemplate.CardSize.Y);
            Assert.True(card.Rect.Height <= WarningWindowManager.MaxCardHeight);
            // The forty-paragraph text is exempt because a capped card need not hold all of it;
            // the cap and the gap above the button still apply.
            if (paragraphs < 40) Assert.True(text.Measure(text.RectTransform.Rect.Width, wrapLines: true).Y <= text.RectTransform.Rect.Height);
            // World space is y-up: the message's bottom edge stays above the button's top edge.
            var textCorners = new System.Numerics.Vector3[4];
            var okCorners = new System.Numerics.Vector3[4];
            text.RectTransform.GetWorldCorners(textCorners);
            window.ok_Btn!.RectTransform.GetWorldCorners(okCorners);
            // Corner 0 is read as the message's bottom edge and corner 1 as the button's top edge.
            Assert.True(textCorners[0].Y > okCorners[1].Y, $"{textCorners[0].Y} over {okCorners[1].Y}");
        }
    }

    [Fact]
    public void Ok_in_the_title_scene_fades_out_hands_the_focus_back_and_destroys_the_window()
    {
        var (session, factory) = Open();
        using (session)
        {
            var calls = new List<string>();
            // Only the hub step may run, although it is registered second: its true result ends
            // the return, so the assignment step is not asked.
            WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.TeamAssignment, () => { calls.Add("assignment"); return false; });
            WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.FranchiseHub, () => { calls.Add("hub"); return true; });
            WarningWindowManager.ShowWindow("SAVED");
            session.Step(12);
            factory.GetInstance_WarningWindowManager()!.ok_Btn!.OnClick.Invoke();
            Assert.Equal(new[] { "hub" }, calls);
            // The click runs the return step at once but only starts the fade, so the window still
            // exists here and is gone 15 frames later.
            Assert.True(factory.DoesInstanceExist_WarningWindowManager());
            session.Step(15);
            Assert.False(factory.DoesInstanceExist_WarningWindowManager());
            Assert.False(WarningWindowManager.IsVisible());
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void In_the_match_only_a_message_that_means_to_leave_the_match_returns_to_the_title_scene(bool leaves, int expectedReturns)
    {
        var (session, _) = Open(matchScene: true);
        using (session)
        {
            int returns = 0;
            // The callback is replaced by a counter, so leaving the match is observed without
            // loading a scene. It is static, hence the reset in the finally block, which runs even
            // when an assertion fails.
            WarningWindowManager.ReturnToTheTitleScreen = () => returns++;
            try
            {
                WarningWindowManager.ShowWindow("CONNECTION LOST", leaves);
                session.Step(12);
                WarningWindowManager.ReturnToPreviousMenu();
                Assert.Equal(expectedReturns, returns);
            }
            finally
            {
                WarningWindowManager.ReturnToTheTitleScreen = null;
            }
        }
    }

    [Fact]
    public void Flipping_the_input_mode_rebuilds_a_shown_warning_as_the_other_variant_with_its_message()
    {
        var (session, factory) = Open();
        using (session)
        {
            // Open discards its script handle, so a new one is taken here to connect the pad and
            // press its button.
            var script = InputSystem.UseScript();
            WarningWindowManager.ShowWindow("KEEP ME");
            session.Step(12);
            var touch = factory.GetInstance_WarningWindowManager();
            Assert.Contains("Touch", touch!.GameObject.Name);

            script.ConnectPad(0, "Xbox One Controller");
            // The pad gets a frame of its own to register before its button goes down; the press
            // is what flips the mode.
            session.Step();
            script.ButtonDown(0, GamepadButton.Action4);
            session.Step(12);
            var controller = factory.GetInstance_WarningWindowManager();
            Assert.NotSame(touch, controller);
            Assert.Contains("Controller", controller!.GameObject.Name);
            Assert.Equal("KEEP ME", controller.message_Txt!.Value);
            // One handle remaining shows that the touch variant's handle was released when the
            // controller variant replaced it.
            Assert.Single(factory.addressableHandles);
        }
    }

    [Fact]
    public void Return_without_a_window_does_nothing()
    {
        var (session, factory) = Open();
        using (session)
        {
            // With no window shown, the call must neither throw nor create one just to close it.
            WarningWindowManager.ReturnToPreviousMenu();
            Assert.False(factory.DoesInstanceExist_WarningWindowManager());
        }
    }
}
