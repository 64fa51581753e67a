using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.UI.Windows;

namespace Korvel.Stats;

/// <summary>
/// Tool scene "team-stats": the team statistics window over the fixture league after a few weeks. Arrows or the
/// left stick move between teams and columns, Page Up or X turns the column upside down, Page Down or Y changes the
/// tier, the mouse clicks column headers, the tier switch and rows, and L or B closes and reopens the window.
/// </summary>
public static class TeamStatsScene
{
    public const string Name = "team-stats";
    public const int Seed = 18;
    public const int WeeksPlayed = 6;

    public static void Build(Scene scene)
    {
        var factory = WindowRig.Build();
        var league = FixtureLeague.BuiltIn(Seed);
        league.PlayWeeks(WeeksPlayed);
        StatsFranchise.Open = league;
        StartAction.Schedule(() =>
        {
            // The desktop starts in pad mode: the keyboard drives the window and the button hints show.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            // With no pad plugged in the keyboard drives the screen, so the hints show its keys.
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            title.ReturnToPreviousMenu = _ => CloseOrReopen(factory);
            factory.GetInstance_TeamStats()?.ShowWindow();
        });
        _ = scene;
    }

    private static void CloseOrReopen(GUIPrefabManager factory)
    {
        if (factory.DoesInstanceExist_TeamStats() && factory.GetInstance_TeamStats()!.IsVisible()) factory.GetInstance_TeamStats()!.ReturnToPreviousMenu();
        else factory.GetInstance_TeamStats()?.ShowWindow();
    }
}
