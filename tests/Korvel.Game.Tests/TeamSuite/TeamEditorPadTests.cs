/*
 * Drives the team suite's windows with a scripted gamepad on a headless session and checks which
 * steps take effect. The constructor opens a built-in team's dashboard with pad 0 plugged in; a
 * test then opens one window through Open or OpenPadWindow and sends input through Push or Press.
 * Both helpers release the input and run more frames before they return, so a call stands for one
 * separate step. The loading card tests send the same step with the card up and again once it is
 * gone, so the second proves that the input path works and that the card was what held the first.
 */
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Menus;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The team details editor and the home stadium selector driven by a pad through the input layer.</summary>
public sealed class TeamEditorPadTests : IDisposable
{
    private readonly HeadlessSession session = new();
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the session exists
    /// before the script is set up and the rig gets both ready to use.
    /// </summary>
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;

    public TeamEditorPadTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeamWithPad(session, script, "DEFAULT_DALLAS");
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Holds the stick for a single frame, then centres it. Negative y moves the focus down,
    /// positive x steps the focused value up.
    /// </summary>
    private void Push(Vector2 stick)
    {
        script.SetLeftStick(0, stick);
        session.Step();
        script.SetLeftStick(0, Vector2.Zero);
        // Past the stadium selector's move pause, so the next push counts.
        session.Step(20);
    }

    /// <summary>
    /// Hands back functions instead of animators, so an assertion reads the editor's field at that
    /// moment. The first is the control focused on opening, the second the one a single downward
    /// push reaches.
    /// </summary>
    private (Func<ButtonAnimator_Base?> first, Func<ButtonAnimator_Base?> second) Open(string editor)
    {
        if (editor == "details")
        {
            suite.Select_EditDetails();
            session.Step(20);
            var details = suite.teamDetailsEditor!;
            Assert.True(details.IsVisible());
            return (() => details.teamCity_Ani, () => details.teamName_Ani);
        }
        suite.Select_HomeStadium();
        session.Step(20);
        var stadium = suite.homeStadiumSelector!;
        Assert.True(stadium.IsVisible());
        return (() => stadium.stadiumSelector_Ani, () => stadium.accept_Ani);
    }

    [Theory]
    [InlineData("details")]
    [InlineData("stadium")]
    public void The_stick_moves_nothing_while_the_loading_card_is_up(string editor)
    {
        var (first, second) = Open(editor);
        Assert.True(first()!.isHighlighted);
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING");
        session.Step();
        Push(new Vector2(0f, -1f));
        Assert.True(first()!.isHighlighted);
        PopupLoadingScreen.HidePopupLoadingScreen();
        // The card gets 30 frames to go, and is checked before the push, so a card that lingers
        // fails here and not as a missed move.
        session.Step(30);
        Assert.False(PopupLoadingScreen.IsVisible());
        Push(new Vector2(0f, -1f));
        Assert.True(second()!.isHighlighted);
    }

    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(20);
    }

    /// <summary>Opens a window and gives the pad step it takes and what that step changes.</summary>
    private (Action step, Func<int> value) OpenPadWindow(string window)
    {
        switch (window)
        {
            case "play calling":
                suite.Select_EditPlaySelection();
                session.Step(20);
                return (() => Push(new Vector2(1f, 0f)), () => suite.playSelectionEditor!.totalRunPassValue);
            case "logo":
                suite.Select_EditLogo();
                session.Step(20);
                return (() => Press(GamepadButton.RightTrigger), () => suite.logoEditor!.assetBundleIndex);
            case "schemes":
                suite.Select_EditColors();
                session.Step(20);
                // The scheme window is opened from within the colour editor, so the editor needs
                // its own frames first.
                suite.teamColorsEditor!.OpenSelectColorSchemeWindow();
                session.Step(20);
                return (() => Press(GamepadButton.RightBumper), () => suite.teamColorsEditor!.pageIndex);
            default:
                suite.Select_EditColors();
                session.Step(20);
                suite.teamColorsEditor!.SelectPrimaryColor();
                session.Step(20);
                var picker = factory.GetInstance_OnScreenColorSelector()!;
                // A dark grey leaves red room to rise; at its upper limit a step could not show as
                // one more.
                picker.SetEditingColor(new Color(0.2f, 0.2f, 0.2f, 1f));
                return (() => Push(new Vector2(1f, 0f)), () => picker.red);
        }
    }

    [Theory]
    [InlineData("logo")]
    [InlineData("schemes")]
    [InlineData("picker")]
    [InlineData("play calling")]
    public void The_colour_and_play_calling_windows_take_no_pad_step_while_the_loading_card_is_up(string window)
    {
        var (step, value) = OpenPadWindow(window);
        int before = value();
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING");
        session.Step();
        step();
        Assert.Equal(before, value());
        PopupLoadingScreen.HidePopupLoadingScreen();
        session.Step(30);
        step();
        // Exactly one more than at the start: a step held back by the card and replayed later
        // would make it two.
        Assert.Equal(before + 1, value());
    }

    [Fact]
    public void A_diagonal_push_on_the_stadium_steps_it_and_moves_to_accept_in_one_go()
    {
        Open("stadium");
        var selector = suite.homeStadiumSelector!;
        string opened = selector.currentStadiumSet!.homeTeamStadium;
        // Both axes pass in the same frame: x has to change the stadium and y has to move the
        // focus, neither swallowing the other.
        Push(new Vector2(0.8f, -0.8f));
        Assert.NotEqual(opened, selector.currentStadiumSet!.homeTeamStadium);
        Assert.True(selector.wereChangesMade);
        Assert.True(selector.accept_Ani!.isHighlighted);
        Assert.False(selector.stadiumSelector_Ani!.isHighlighted);
    }
}
