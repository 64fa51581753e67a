using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Windows;

namespace Korvel.Stats;

/// <summary>
/// Tool scene "stat-lines": a built-in team's lines from the fixture league, last game or season. Bumpers, or the
/// arrows and the left stick left and right, step the category; up and down move the focus; Page Up or X switches
/// between the game and the season; the mouse clicks tabs, rows and the switch arrows and the wheel scrolls.
/// </summary>
public static class StatLinesScene
{
    public const string Name = "stat-lines";
    public const string TeamID = "DEFAULT_DALLAS";
    public const int Seed = 18;
    public const int WeeksPlayed = 6;

    public static void Build(Scene scene)
    {
        WindowRig.Build();
        var league = FixtureLeague.BuiltIn(Seed, TeamID);
        league.PlayWeeks(WeeksPlayed);
        StartAction.Schedule(() =>
        {
            // The desktop starts in pad mode: the keyboard drives the screen and the button hints show.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            // With no pad plugged in the keyboard drives the screen, so the hints show its keys.
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            var canvas = UiBuild.NewCanvas("Stat Lines Canvas", WindowRig.ReferenceResolution, 30);
            StatLinesTemplate.Build(canvas.RectTransform).Show(league.GetTeamData(TeamID)!);
        });
        _ = scene;
    }
}
