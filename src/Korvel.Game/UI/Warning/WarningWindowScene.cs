using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Warning;

/// <summary>Tool scene "warning-window": a menu screen with the warning window open over it; OK or Back closes it, Return shows it again.</summary>
public static class WarningWindowScene
{
    public const string Name = "warning-window";
    public const string Message = "YOU CANNOT DEMOTE YOUR HEAD COACH TO OFF COORDINATOR";

    public static void Build(Scene scene)
    {
        var factory = WindowRig.Build();
        StartAction.Schedule(() =>
        {
            // As the depth chart: the desktop's keyboard drives the window and the hints show its keys.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            title.ReturnToPreviousMenu = _ =>
            {
                if (WarningWindowManager.IsVisible()) WarningWindowManager.ReturnToPreviousMenu();
                else WarningWindowManager.ShowWindow(Message);
            };
            WarningWindowManager.ShowWindow(Message);
        });

        // A menu behind the message, so the dimming reads as a pop-up.
        var menu = factory.guiScreenSpaceOverlay_Trans!;
        KorvelWidgets.Backdrop(menu);
        var heading = KorvelWidgets.Heading(menu, "Heading", "COACHING STAFF", 56f);
        heading.RectTransform.ParentRect!.Anchors(new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.One, 64f, -150f, 64f, 70f);
        var team = Korvel.Teams.TeamDataCache.GetTeam(Korvel.Teams.DepthChartWindow.DepthChartScene.TeamID);
        Korvel.Teams.CoachBoxDisplay.UserTeam = () => team;
        for (int i = 0; i < 4; i++)
        {
            var card = Korvel.Teams.CoachCardTemplate.Build(menu, "Coach " + i);
            card.GameObject.GetComponent<RectTransform>()!.Anchors(new System.Numerics.Vector2(i * 0.25f, 0.14f), new System.Numerics.Vector2((i + 1) * 0.25f, 0.86f), 24f, 0f, 24f, 0f);
            card.SetCoachData(team.GetCoach(i), i, (int)Korvel.Teams.CoachPositions.OFF_Coordinator);
        }
        _ = scene;
    }
}
