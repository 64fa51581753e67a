/*
 * Drives the practice strategy window through a headless session, first by calling its methods and
 * then with scripted pad input. Both routes are checked against the texts on screen and against
 * the franchise data behind them. The plan in practiceStrategy_Current changes while the window is
 * open, but practiceStrategy_Index is written back on leaving, so tests read the index before and
 * after the return. Open must run before the window is touched, since it registers the scenes,
 * loads the practice scene and steps the session until the window is up. The session is a field
 * disposed after the test.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Practice;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Practice;

public sealed class PracticeWindowTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The scenes are registered before one is loaded by name, and frames are stepped before the
    /// factory is asked for the window. The multiplier of 1 is asserted here because the point
    /// totals in the tests (16 at NORMAL, 24 at HEAVY, 8 at LIGHT) assume no staff bonus.
    /// </summary>
    private PracticeStrategyManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.PracticeName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_PracticeStrategy()!;
        Assert.True(window.IsVisible());
        // The fixture's staff holds no Practice Pro in a post that counts.
        Assert.Equal(1f, window.practicePointsMultiplier);
        return window;
    }

    [Fact]
    public void Raising_the_intensity_frees_points_and_lowering_it_clears_the_plan()
    {
        var window = Open();
        var f = window.franchiseData!;
        Assert.Equal(("NORMAL", "0/16"), (window.practiceIntensity_Txt!.Value, window.practicePoints_Txt!.Value));
        // The text reads points left over points available. The plan already spends 16, so NORMAL
        // shows 16 - 16 = 0 of 16 and HEAVY shows 24 - 16 = 8 of 24, with the plan untouched.
        window.IncreasePracticeIntensity();
        Assert.Equal("8/24", window.practicePoints_Txt.Value);
        Assert.Equal(16, PracticeStrategyManager.PointsSpent(f.practiceStrategy_Current));
        // Two steps down go from HEAVY through NORMAL to LIGHT. A plan of 16 cannot fit into 8
        // points, and the drills end at zero, which leaves 8 of 8.
        window.DecreasePracticeIntensity();
        window.DecreasePracticeIntensity();
        Assert.Equal(("LIGHT", "8/8"), (window.practiceIntensity_Txt.Value, window.practicePoints_Txt.Value));
        Assert.All(f.practiceStrategy_Current!, points => Assert.Equal(0, points));
        Assert.Equal(2, f.practiceStrategy_Index);   // written back only on leaving

        window.SelectLine(0);
        // Seven raises are asked for with eight points free, so it is the drill's own limit that
        // stops the count and not a lack of points. Five are spent, leaving 8 - 5 = 3.
        for (int i = 0; i < 7; i++) window.IncreaseValue();
        Assert.Equal(5, f.practiceStrategy_Current![0]);   // a drill stops at five
        Assert.Equal("3/8", window.practicePoints_Txt.Value);

        // The first return only moves from the drills back to the intensity. The second one leaves
        // the window, and that is when the index goes from 2 (NORMAL) to 1 (LIGHT) and the save
        // flag is set.
        window.ReturnToPreviousMenu();
        Assert.True(window.IsPracticeIntensitySelected());
        window.ReturnToPreviousMenu();
        session.Step(2);
        Assert.Equal(1, f.practiceStrategy_Index);
        Assert.True(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_PracticeStrategy());
    }

    /// <summary>
    /// Counterpart to the write-back above: with the intensity still selected a single return
    /// leaves, and neither the save flag nor the static change flag may be set.
    /// </summary>
    [Fact]
    public void Leaving_without_a_change_writes_nothing()
    {
        var window = Open();
        window.ReturnToPreviousMenu();
        Assert.False(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(PracticeStrategyManager.wereChangesMade);
    }

    /// <summary>
    /// Pushes the stick for one frame, then centres it for fifteen, so that each call counts as one
    /// separate move and not as a held direction.
    /// </summary>
    private void Stick(Korvel.Engine.Input.ScriptedInput script, float x, float y)
    {
        script.SetLeftStick(0, new System.Numerics.Vector2(x, y));
        session.Step();
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
    }

    [Fact]
    public void The_pad_changes_the_intensity_then_walks_the_drills_and_gives_the_focused_one_points()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        var f = window.franchiseData!;
        var title = Korvel.Input.ControllerManagerTitle.self!;
        // Focus is put on the intensity first, because the same sideways push changes the
        // intensity here and a drill's points once a drill has the focus.
        window.SelectPracticeIntensity();
        session.Step();

        // Going to HEAVY also frees eight points, which the drill raised further down needs: at
        // NORMAL the plan has none left.
        Stick(script, 1f, 0f);
        Assert.Equal(("HEAVY", "8/24"), (window.practiceIntensity_Txt!.Value, window.practicePoints_Txt!.Value));
        Assert.True(window.IsPracticeIntensitySelected());
        Assert.Same(window.practiceIntensity_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        // Up and down belong to the drills only.
        Stick(script, 0f, -1f);
        Assert.True(window.IsPracticeIntensitySelected());
        Assert.Same(window.practiceIntensity_Btn.GameObject, title.GetCurrentSelectedUIElement());

        // Action1 passes the focus from the intensity to the first drill. The 16 points spent show
        // that the press itself changes neither the intensity nor the plan.
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.Action1);
        session.Step(15);
        Assert.Equal(0, window.selectedIndex);
        Assert.Equal(("HEAVY", 16), (window.practiceIntensity_Txt.Value, PracticeStrategyManager.PointsSpent(f.practiceStrategy_Current)));
        Stick(script, 0f, -1f);
        Stick(script, 0f, -1f);
        Assert.Equal(2, window.selectedIndex);
        Assert.Same(window.practiceDrillSlots[2]!.selector_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        int before = f.practiceStrategy_Current![2];
        // The sideways push must add exactly one point to drill 2 and leave both the selected
        // index and the focused button where they were.
        Stick(script, 1f, 0f);
        Assert.Equal(before + 1, f.practiceStrategy_Current[2]);
        Assert.Equal(2, window.selectedIndex);
        Assert.Same(window.practiceDrillSlots[2]!.selector_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        // Three pushes up from drill 2 go 2, 1, 0 and then stay at 0, so the list stops at its top
        // instead of wrapping or jumping back to the intensity.
        Stick(script, 0f, 1f);
        Stick(script, 0f, 1f);
        Stick(script, 0f, 1f);
        Assert.Equal(0, window.selectedIndex);

        // Back first returns to the intensity, then leaves with the plan's intensity written back.
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.Action2);
        session.Step(5);
        Assert.True(window.IsPracticeIntensitySelected());
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.Action2);
        session.Step(5);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_PracticeStrategy());
        Assert.Equal(3, f.practiceStrategy_Index);
    }
}
