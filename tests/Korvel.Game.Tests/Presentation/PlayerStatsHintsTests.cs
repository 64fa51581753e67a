/*
 * Checks that the hint row of the players' statistics window tells the truth: the key behind a
 * hint must change the state the hint names. Tests open the window in a fixture match, record its
 * selection, send a scripted key press and compare. Scripted input has to be in place before the
 * input rig is built, and the window needs frames stepped after it is shown before it is read or
 * driven.
 */
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI.Theme;

namespace Korvel.Tests.Presentation;

/// <summary>The match's players' statistics window: its hint row's glyphs name the keys that work it.</summary>
public sealed class PlayerStatsHintsTests
{
    [Theory]
    [InlineData("CATEGORY", "bumpBoth", "LeftBumper")]
    [InlineData("CATEGORY", "bumpBoth", "RightBumper")]
    [InlineData("TEAM", "triggerBoth", "LeftTrigger")]
    [InlineData("TEAM", "triggerBoth", "RightTrigger")]
    public void A_hints_keys_work_the_window(string hint, string glyphName, string action)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var script = InputSystem.UseScript();
        InputRig.Build();
        f.Session.Step(2);
        var window = f.Hub.playerStatsWindow!;
        window.ShowWindow();
        f.Session.Step(2);
        // Hint objects are found by name, the hint text followed by " Hint", so renaming one
        // breaks this lookup. Passing true also finds a glyph that is inactive at the time.
        var glyph = window.matchKeys_GO!.Transform.Find(hint + " Hint")!.GameObject.GetComponentInChildren<GlyphImage>(true)!;
        Assert.Equal(glyphName, glyph.glyph);
        // The state is recorded before the key press, because the test asks only that it changed,
        // not which category or team comes next.
        var (category, userTeam) = (window.statCategory, window.showingUserTeam);

        // The key is looked up from the action's binding rather than written out, so the test
        // keeps working if the keyboard layout changes.
        var key = UserActions.KeyboardKeyOf(action);
        script.KeyDown(key);
        f.Session.Step();
        script.KeyUp(key);
        f.Session.Step(2);

        // Bumpers must move the category and triggers the team. One glyph stands for both
        // directions, which is why left and right are separate cases.
        if (hint == "CATEGORY") Assert.NotEqual(category, window.statCategory);
        else Assert.NotEqual(userTeam, window.showingUserTeam);
    }

    // After a click (the mouse last used, as when the window was opened with it) or not, the keys do as the hints say.
    [Theory]
    [InlineData(false, KeyCode.DownArrow, "PLAYER")]
    [InlineData(true, KeyCode.DownArrow, "PLAYER")]
    [InlineData(true, KeyCode.RightArrow, "SORT COLUMN")]
    [InlineData(true, KeyCode.PageUp, "SORT ORDER")]
    [InlineData(false, KeyCode.PageUp, "SORT ORDER")]
    public void The_arrows_and_the_sort_key_do_what_their_hints_say(bool clickedFirst, KeyCode key, string hint)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var script = InputSystem.UseScript();
        InputRig.Build();
        f.Session.Step(2);
        var window = f.Hub.playerStatsWindow!;
        window.ShowWindow();
        f.Session.Step(2);
        Assert.NotNull(window.matchKeys_GO!.Transform.Find(hint + " Hint"));
        void Tap(KeyCode k)
        {
            // The key is held for one frame and then released, with two more frames for the window
            // to react, so one tap counts as one press.
            script.KeyDown(k);
            f.Session.Step();
            script.KeyUp(k);
            f.Session.Step(2);
        }
        // A category with several players listed (the passing one lists the quarterback alone).
        for (int i = 0; i < 6 && window.sortedPlayers.Length < 3; i++) Tap(KeyCode.E);
        // Without this guard a list of one player would leave Down Arrow nowhere to go, and the
        // test would blame the key for it.
        Assert.True(window.sortedPlayers.Length >= 3);
        if (clickedFirst)
        {
            // The click lands near a corner at (5, 5) and makes the mouse the last device used
            // before the key is tried.
            script.MoveMouse(new System.Numerics.Vector2(5f, 5f));
            script.MouseDown(Korvel.Engine.Input.MouseButton.Left);
            f.Session.Step();
            script.MouseUp(Korvel.Engine.Input.MouseButton.Left);
            f.Session.Step(2);
        }
        // Taken after the category search and the click, so that whatever those changed is not
        // counted as the tested key's work.
        var (line, column, descending) = (window.selectedLineIndex, window.selectedCategoryIndex, window.sortingDescOrder);

        Tap(key);

        switch (hint)
        {
            case "PLAYER":
                Assert.NotEqual(line, window.selectedLineIndex);
                // Moving between players must leave the sort order alone.
                Assert.Equal(descending, window.sortingDescOrder);
                break;
            case "SORT COLUMN":
                // Right Arrow moves exactly one column, so a press handled twice would fail here.
                Assert.Equal(column + 1, window.selectedCategoryIndex);
                break;
            default:
                Assert.NotEqual(descending, window.sortingDescOrder);
                // Page Up flips the order on the same column, so the column must not move with it.
                Assert.Equal(column, window.selectedCategoryIndex);
                break;
        }
    }
}
