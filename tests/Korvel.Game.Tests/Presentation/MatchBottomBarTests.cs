/*
 * Checks the bar along the bottom of a paused match: when it appears, which button guide it shows,
 * and where its back button leads. OpenBetweenPlays loads the match and waits until a snap is
 * allowed, and OpenStatsWindowWithPad goes on from there through the pause window to one of the
 * statistics windows. Press underlies both Tap overloads and gives each input a frame of its own.
 * Waits of 30 frames follow the steps that open or close a window, because its visibility and the
 * bar's are read only after that.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Shell;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

/// <summary>The match's bottom bar comes with the pause window: its back button resumes, keys and pads see the window's guide.</summary>
public sealed class MatchBottomBarTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private GUIManager OpenBetweenPlays()
    {
        GameScenes.RegisterAll();
        MatchWithWindows.Load(UserControlScene.Name);
        var match = MatchManager.instance!;
        // The wait covers two conditions, a snap being allowed and no overlay on the screen, and
        // gives up after 3000 frames, at which point the assertion fails.
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        match.IsInitialCoinTossComplete = true;   // the scene starts on a down, with no toss
        return GUIManager.instance!;
    }

    /// <summary>
    /// The input is held for one frame and released, and two more frames run before the caller goes
    /// on. Callers that open a window step further frames themselves.
    /// </summary>
    private void Press(Action down, Action up)
    {
        down();
        session.Step();
        up();
        session.Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_window_brings_the_bar_whose_back_button_resumes_the_match(bool pad)
    {
        var hub = OpenBetweenPlays();
        var bar = BottomBarManager.Current;
        Assert.NotNull(bar);
        // This is the baseline: the bar already exists during play but is hidden, so its later
        // appearance can be put down to the pause window.
        Assert.False(bar.IsVisible(), "no bar over the play");

        if (pad)
        {
            input.ConnectPad(0, "Xbox One Controller");
            session.Step();
            // The first touch of a pad makes its user.
            Press(() => input.ButtonDown(0, GamepadButton.LeftStickButton), () => input.ButtonUp(0, GamepadButton.LeftStickButton));
            Press(() => input.ButtonDown(0, GamepadButton.Start), () => input.ButtonUp(0, GamepadButton.Start));
        }
        else Press(() => input.KeyDown(KeyCode.Escape), () => input.KeyUp(KeyCode.Escape));
        session.Step(30);
        Assert.True(hub.pauseWindow!.IsVisible(), "the pause window opened");
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");
        // The guide is identified by its index, here 3 for the pause window, whether a pad or a
        // key opened it.
        Assert.Equal(3, bar.ShownGuide());

        // The touch lands on the centre of the back button, converted to a screen point, and is
        // held for one frame. The bar is therefore tested by touch even when a pad paused the
        // match.
        var back = bar.backButton_GO!.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(back, back.Rect.Center, out var at));
        input.TouchAt(1, at);
        session.Step();
        input.TouchUp(1);
        session.Step(30);
        Assert.False(hub.pauseWindow.IsVisible(), "back resumed the match");
        // The bar has to leave together with the pause window, and the game must no longer count
        // as paused.
        Assert.False(bar.IsVisible());
        Assert.False(hub.IsGamePaused());
    }

    private void Tap(GamepadButton button) => Press(() => input.ButtonDown(0, button), () => input.ButtonUp(0, button));

    private void Tap(KeyCode key) => Press(() => input.KeyDown(key), () => input.KeyUp(key));

    /// <summary>A pad pauses and the statistics section opens one of its two windows (the second with Right first).</summary>
    private GUIManager OpenStatsWindowWithPad(bool players)
    {
        var hub = OpenBetweenPlays();
        input.ConnectPad(0, "Xbox One Controller");
        session.Step();
        // The stick button is pressed first so that the pad has its user before Start is sent,
        // which then opens the pause window.
        Tap(GamepadButton.LeftStickButton);
        Tap(GamepadButton.Start);
        session.Step(30);
        // One press of the right bumper moves the pause window on to its statistics section; the
        // wait lets it change before a choice is made.
        Tap(GamepadButton.RightBumper);
        session.Step(10);
        // The game statistics are chosen without moving, and the player statistics lie one step to
        // the right.
        if (players) Tap(GamepadButton.DPadRight);
        Tap(GamepadButton.Action1);
        session.Step(30);
        Assert.True(players ? hub.playerStatsWindow!.IsVisible() : hub.gameStatsWindow!.IsVisible(), "the statistics window opened");
        // The statistics window replaces the pause window instead of lying over it, so the pause
        // window must be gone here.
        Assert.False(hub.pauseWindow!.IsVisible());
        return hub;
    }

    [Fact]
    public void The_game_statistics_bring_the_bar_with_each_sections_guide_and_the_cover_over_the_players()
    {
        var hub = OpenStatsWindowWithPad(players: false);
        var bar = BottomBarManager.Current!;
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");
        Assert.Equal(GUI_GameStatsWindow.SectionGuide, bar.ShownGuide());

        (int section, int guide, float cover)[] steps =
        [
            (GUI_GameStatsWindow.PlayerStatsSection, GUI_GameStatsWindow.PlayersGuide, 1f),
            (GUI_GameStatsWindow.TeamStatsSection, GUI_GameStatsWindow.SectionGuide, 0f),
            (GUI_GameStatsWindow.BoxScoreSection, GUI_GameStatsWindow.SectionGuide, 0f),
        ];
        // Each pass presses the right bumper once, so the rows have to stand in the order in which
        // the window changes sections.
        foreach (var (section, guide, cover) in steps)
        {
            Tap(GamepadButton.RightBumper);
            session.Step(30);
            Assert.Equal(section, hub.gameStatsWindow!.sectionIndex);
            Assert.Equal(guide, bar.ShownGuide());
            // The cover is full (1) over the players' section and gone (0) over the others. It is
            // compared to two decimals after the 30 frames above.
            Assert.Equal(cover, bar.bottomBarCover_CG!.Alpha, 2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bars_back_button_leaves_a_statistics_window_for_the_pause_windows_statistics(bool players)
    {
        var hub = OpenStatsWindowWithPad(players);
        var bar = BottomBarManager.Current!;
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");
        // Only the player statistics window has its guide checked here; the guides of the game
        // statistics are covered section by section in another test.
        if (players) Assert.Equal(GUI_PlayerStatsWindow.ButtonGuide, bar.ShownGuide());

        var back = bar.backButton_GO!.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(back, back.Rect.Center, out var at));
        input.TouchAt(1, at);
        session.Step();
        input.TouchUp(1);
        session.Step(30);
        // Both windows are checked, so the test also fails if going back from one opens the other.
        Assert.False(hub.gameStatsWindow!.IsVisible() || hub.playerStatsWindow!.IsVisible(), "back closed the window");
        Assert.True(hub.pauseWindow!.IsVisible());
        // Section 1 is the statistics section from which the window was opened, so Back returns to
        // the same place and not to the pause window's first section.
        Assert.Equal(1, hub.pauseWindow.sectionIndex);
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
        Assert.True(hub.IsGamePaused());
    }

    /// <summary>The words of every pad hint a pad user sees: the bar's guide and the window's own hints.</summary>
    private static List<string> VisibleHints(BottomBarManager bar, MatchWindow window)
    {
        var shown = new List<string>();
        // Two roots are searched: the guide the bar is showing now, and the window itself.
        // Inactive children are included in the search and then filtered by their state in the
        // hierarchy, so a label counts only if it and all its parents are active.
        foreach (var root in new[] { bar.controllerButtonsGuide[bar.ShownGuide()], window.GameObject })
            shown.AddRange(root.GetComponentsInChildren<Text>(true)
                .Where(t => t.GameObject.Name == "Action" && t.GameObject.ActiveInHierarchy)
                .Select(t => t.Value));
        return shown;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_pad_user_sees_each_control_of_a_statistics_window_once_and_no_select(bool players, bool playersSection)
    {
        var hub = OpenStatsWindowWithPad(players);
        // In the game statistics one press of the bumper reaches the players' section, which has a
        // guide of its own and so needs its own case.
        if (playersSection) Tap(GamepadButton.RightBumper);
        session.Step(30);
        var bar = BottomBarManager.Current!;
        MatchWindow window = players ? hub.playerStatsWindow! : hub.gameStatsWindow!;
        var hints = VisibleHints(bar, window);
        // Nothing in these windows is picked with A, so a SELECT hint would promise what no button does.
        Assert.DoesNotContain("SELECT", hints);
        // Removing duplicates must leave the list as it was. If the bar and the window both said
        // BACK, the distinct list would be one shorter and the comparison would fail.
        Assert.Equal(hints.Distinct(), hints);
        Assert.Contains("BACK", hints);
        if (players) Assert.Contains("SORT ORDER", hints);
        if (playersSection) Assert.Contains("SECTION", hints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_statistics_window_keeps_clear_of_the_bar(bool players)
    {
        var hub = OpenBetweenPlays();
        Tap(KeyCode.Escape);
        session.Step(30);
        // This time the keyboard leads the way: E brings up the statistics section, Right moves to
        // the player statistics when they are wanted, and Return opens the choice.
        Tap(KeyCode.E);
        if (players) Tap(KeyCode.RightArrow);
        Tap(KeyCode.Return);
        session.Step(30);
        MatchWindow window = players ? hub.playerStatsWindow! : hub.gameStatsWindow!;
        Assert.True(window.IsVisible());
        var bar = BottomBarManager.Current!;
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
        var frame = window.Transform.Find("Frame")!.GameObject.GetComponent<RectTransform>()!;
        // Only vertical spans are compared. The window may lie wholly below or wholly above the
        // bar, and edges that just touch are accepted.
        var (frameLow, frameHigh) = ScreenRows(frame);
        var (barLow, barHigh) = ScreenRows(bar.mainWindow_GO!.GetComponent<RectTransform>()!);
        Assert.True(frameHigh <= barLow || frameLow >= barHigh, $"the window ({frameLow:0}-{frameHigh:0}) overlaps the bar ({barLow:0}-{barHigh:0})");
    }

    // The screen rows a rectangle spans.
    private static (float low, float high) ScreenRows(RectTransform rect)
    {
        var r = rect.Rect;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rect, new System.Numerics.Vector2(r.Center.X, r.YMin), out var a));
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rect, new System.Numerics.Vector2(r.Center.X, r.YMax), out var b));
        // The two ends are sorted after conversion, so low and high hold whichever way the
        // screen's rows are counted.
        return (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }
}
