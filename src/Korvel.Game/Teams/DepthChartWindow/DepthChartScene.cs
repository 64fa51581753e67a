using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Teams.DepthChartWindow;

/// <summary>
/// Tool scene "depth-chart": the franchise depth chart window alone on a built-in team (mouse, keyboard and pads
/// drive it; Escape or the back button closes and reopens it).
/// </summary>
public static class DepthChartScene
{
    public const string Name = "depth-chart";
    public const string TeamID = "DEFAULT_DALLAS";

    public static void Build(Scene scene)
    {
        var factory = WindowRig.Build();
        GUI_DepthChartWindow.franchise = new BuiltInTeamsFranchise(TeamID);
        StartAction.Schedule(() =>
        {
            // The desktop starts in pad mode: the keyboard drives the window and the hints show its keys.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            title.ReturnToPreviousMenu = _ => CloseOrReopen(factory);
            factory.GetInstance_DepthChart()?.ShowWindow();
        });
        _ = scene;
    }

    private static void CloseOrReopen(GUIPrefabManager factory)
    {
        if (factory.DoesInstanceExist_DepthChart() && factory.GetInstance_DepthChart()!.IsVisible()) factory.GetInstance_DepthChart()!.ReturnToPreviousMenu();
        else factory.GetInstance_DepthChart()?.ShowWindow();
    }
}
