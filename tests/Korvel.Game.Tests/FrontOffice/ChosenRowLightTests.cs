/*
 * Drives the practice squad, facilities and coaching staff scenes with scripted keys in a headless
 * session, and checks that the row at the window's chosen index is lit and the others are dark.
 * Open loads a scene, Key plays one press, and the tests then compare the window's own index with
 * the highlight plates of its rows. The session must be stepped after each load or key before
 * anything is read, since the windows react only as it runs.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice;
using Korvel.Input;
using Korvel.Startup;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

/// <summary>The lists that the keys walk light the chosen row, so a player sees whom he promotes or hires and what he repairs.</summary>
public sealed class ChosenRowLightTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private void Open(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(16);
    }

    /// <summary>
    /// The key is held for one step and then released; the 20 steps after it run before a test
    /// reads the plates' alpha.
    /// </summary>
    private void Key(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(20);
    }

    /// <summary>
    /// A row with no animator or no background plate counts as dark, and an alpha even slightly
    /// above zero counts as lit.
    /// </summary>
    private static bool Lit(Behaviour row) =>
        row.GameObject.GetComponent<ButtonAnimator_Style3>() is { background: { } plate } && plate.Color.A > 0f;

    private void AssertOnlyLit(IReadOnlyList<Behaviour> rows, int chosen)
    {
        // With an empty list the loop below would check nothing and the test would pass.
        Assert.True(rows.Count > chosen, "the list has too few rows to walk");
        for (int i = 0; i < rows.Count; i++) Assert.Equal(i == chosen, Lit(rows[i]));
    }

    /// <summary>The shown rows and the chosen row's index of a window the scene opened.</summary>
    private static (IReadOnlyList<Behaviour> Rows, int Chosen) Rows(string scene)
    {
        var factory = GUIPrefabManager.instance!;
        if (scene == FrontOfficeScenes.PracticeSquadName)
        {
            var squad = factory.GetInstance_PracticeSquad()!;
            return (squad.playerLines.Take(squad.playersInList).Select(line => (Behaviour)line!).ToList(), squad.selectedLineIndex);
        }
        var facilities = factory.GetInstance_FacilitiesManager()!;
        // Hidden lines are filtered out but the index is taken as it is, so the two agree only
        // while no hidden line stands before the chosen one.
        return (facilities.facilityItemLines.Where(line => line!.IsVisible()).Select(line => (Behaviour)line!).ToList(), facilities.activeLineIndex);
    }

    [Theory]
    [InlineData(FrontOfficeScenes.PracticeSquadName)]
    [InlineData(FrontOfficeScenes.FacilitiesName)]
    public void The_list_lights_the_row_the_keys_choose(string scene)
    {
        Open(scene);
        Key(KeyCode.DownArrow);
        var (rows, chosen) = Rows(scene);
        Assert.Equal(1, chosen);
        AssertOnlyLit(rows, 1);
        Key(KeyCode.UpArrow);
        (rows, chosen) = Rows(scene);
        Assert.Equal(0, chosen);
        AssertOnlyLit(rows, 0);
    }

    [Fact]
    public void The_coaching_pool_lights_the_coach_the_keys_choose()
    {
        Open(FrontOfficeScenes.CoachingStaffName);
        var window = GUIPrefabManager.instance!.GetInstance_CoachingStaff()!;
        // The post is chosen first, then managed, and only then is the pool opened; the steps that
        // follow come before coachesInList is read.
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        window.ManageCoachPosition();
        window.ShowCoachFreeAgencyWindow();
        session.Step(20);
        var rows = window.coachLines.Take(window.coachesInList).Select(line => (Behaviour)line).ToList();
        Key(KeyCode.DownArrow);
        Assert.Equal(1, window.selectedLineIndex);
        AssertOnlyLit(rows, 1);
    }
}
