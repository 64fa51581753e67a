/*
 * Builds the object tree of the controller window and hands its pieces to the
 * ControllerAssignmentManager that Build returns. Build makes the frame first, then has TeamPanel
 * and Icons create the two team panels and two rows of badges, and stores each returned image or
 * object in a manager field. No state is kept here beyond the fixed measures, and nothing here
 * picks which badge shows or what the status line says.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// The layout of the match's pads-to-teams window: player one's team on the left, the other on the right, each pad's
/// icon in one of three places between them and the status line under them.
/// </summary>
public static class ControllerAssignmentWindow
{
    private const float Width = 1300f, Height = 640f, PanelSize = 360f, IconSize = 96f;
    /// <summary>
    /// Works out to -430, 0 and 430: half of 1300 - 360 is 470, drawn in by 40. The outer two are
    /// also the panel centres, so a panel ends at 610 and leaves 40 to the frame's edge at 650.
    /// </summary>
    private static readonly float[] IconX = [-(Width - PanelSize) / 2f + 40f, 0f, (Width - PanelSize) / 2f - 40f];

    public static ControllerAssignmentManager Build(RectTransform parent)
    {
        var root = parent.Child("Controller Assignment").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 0f);
        var manager = root.Add<ControllerAssignmentManager>();
        var window = root.Child("Window").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 0f);
        manager.mainWindow = window.GameObject;
        KorvelWidgets.Dim(window);

        var frame = window.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(Width, Height));
        // Solid under the frame: the pause window stays open beneath it.
        frame.AddImage(KorvelTheme.InkDark, 8f).RaycastTarget = false;
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);
        KorvelWidgets.Heading(frame, "Title", "CONTROLLERS", 40f).RectTransform.ParentRect!
            .Place(TextAnchor.UpperLeft, new Vector2(700f, 56f), new Vector2(30f, -20f));

        (manager.p1TeamBG_Img, manager.p1TeamLogo_Img) = TeamPanel(frame, "Left Team", IconX[0]);
        (manager.p2TeamBG_Img, manager.p2TeamLogo_Img) = TeamPanel(frame, "Right Team", IconX[2]);

        // Rows at 70 and -70 keep the 96-high badges apart when both pads are in the same place:
        // they span 22 to 118 and -118 to -22.
        var one = Icons(frame, "P1", brightBlue, 70f);
        (manager.controller1_left, manager.controller1_middle, manager.controller1_right) = (one[0], one[1], one[2]);
        var two = Icons(frame, "P2", yellow, -70f);
        (manager.controller2_left, manager.controller2_middle, manager.controller2_right) = (two[0], two[1], two[2]);

        manager.status_Txt = KorvelWidgets.Title(frame, "Status", "", 34f, yellow, TextAnchor.MiddleCenter);
        manager.status_Txt.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(Width - 60f, 50f), new Vector2(0f, 90f));
        KorvelWidgets.ButtonHint(frame, "action1", "CONFIRM").Place(TextAnchor.LowerCenter, new Vector2(240f, 44f), new Vector2(0f, 30f));

        // Only this child is switched off; the manager sits on the root, which stays active, and
        // reaches the window through mainWindow.
        window.GameObject.SetActive(false);
        return manager;
    }

    private static (Image background, Image logo) TeamPanel(RectTransform frame, string name, float x)
    {
        var panel = frame.Child(name).Place(TextAnchor.MiddleCenter, new Vector2(PanelSize, PanelSize), new Vector2(x, 0f));
        var background = panel.AddImage(Color.White, 12f);
        background.RaycastTarget = false;
        var logo = panel.Child("Logo").Place(TextAnchor.MiddleCenter, new Vector2(PanelSize * 0.45f, PanelSize * 0.45f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        return (background, logo);
    }

    /// <summary>
    /// Makes a badge for each place in IconX order. Build unpacks the array by index, so the names,
    /// the positions and that unpacking must keep the same left, middle, right order.
    /// </summary>
    private static GameObject[] Icons(RectTransform frame, string mark, Color fill, float y)
    {
        string[] places = ["Left", "Middle", "Right"];
        var icons = new GameObject[3];
        for (int i = 0; i < 3; i++)
            icons[i] = KorvelWidgets.Badge(frame, mark + " " + places[i], mark, fill, Color.Black, IconSize, TextAnchor.MiddleCenter, new Vector2(IconX[i], y)).GameObject;
        return icons;
    }
}
