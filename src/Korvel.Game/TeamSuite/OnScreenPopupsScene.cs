using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// Tool scenes "keyboard" and "colour-selector": each pop-up open over a small screen that receives what it gives
/// (the accepted text, the chosen colour shown as a swatch). Back closes the pop-up, Back again opens it anew.
/// </summary>
public static class OnScreenPopupsScene
{
    public const string KeyboardName = "keyboard", ColourSelectorName = "colour-selector";

    public static void BuildKeyboard(Scene scene) => Build(scene, colour: false);

    public static void BuildColourSelector(Scene scene) => Build(scene, colour: true);

    private static void Build(Scene scene, bool colour)
    {
        var factory = WindowRig.Build();
        var screen = factory.guiScreenSpaceOverlay_Trans!;
        KorvelWidgets.Backdrop(screen);
        var head = screen.Child("Head").Anchors(new Vector2(0f, 1f), Vector2.One, 64f, -150f, 64f, 70f);
        KorvelWidgets.Heading(head, "Heading", colour ? "TEAM COLOURS" : "TEAM NAME", 56f);
        var receiver = screen.GameObject.AddComponent<FixtureReceiver>();
        receiver.shown = KorvelWidgets.Title(screen, "Received", colour ? "" : "NO NAME YET", 64f, align: TextAnchor.MiddleCenter);
        receiver.shown.RectTransform.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 0f, -40f, 0f, -40f);
        receiver.swatch = screen.Child("Swatch").Place(TextAnchor.MiddleCenter, new Vector2(220f, 220f), new Vector2(0f, -180f)).AddImage(new Color(0.1f, 0.3f, 0.7f, 1f), 16f);
        var team = TeamDataCache.GetTeam(Teams.DepthChartWindow.DepthChartScene.TeamID);
        // The keyboard takes the first visible entry, and the fixture is visible at any time, so
        // the selector must stand before it to get a typed hex code. The list is rebuilt on each
        // call, which lets it notice a selector created later; a null entry is skipped.
        OnScreenKeyboard.Receivers = () => [factory.DoesInstanceExist_OnScreenColorSelector() ? factory.GetInstance_OnScreenColorSelector() : null, receiver];
        OnScreenColorSelector.Receivers = () => [receiver];
        void Open()
        {
            // Reopening the selector starts from the swatch, which holds the last accepted colour.
            // The keyboard starts empty with a limit of 25, letters and digits both allowed.
            if (colour) factory.GetInstance_OnScreenColorSelector()?.ShowWindow(team, receiver.swatch!.Color);
            else factory.GetInstance_OnScreenKeyboard()?.ShowWindow(25, true, true, false, "");
        }
        StartAction.Schedule(() =>
        {
            // ControllerManagerTitle.self must exist by the time this scheduled step runs, as it
            // is used without a null check.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = InputSystem.Gamepads.Count > 0;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            title.ReturnToPreviousMenu = _ =>
            {
                // False means no window took the Back, so the pop-up is already closed and is
                // opened again.
                if (!factory.ReturnToPreviousMenu(BackTurn.TitleBeforeTeamSelect)) Open();
            };
            Open();
        });
        _ = scene;
    }

    /// <summary>The screen under the pop-up: it is "open" while the scene runs and shows what it receives.</summary>
    public sealed class FixtureReceiver : Behaviour, IOnScreenKeyboardReceiver, IOnScreenColorSelectorReceiver
    {
        public Text? shown;
        public Image? swatch;
        /// <summary>
        /// Calls in the order they came. Accepting AB on the keyboard logs "keyboard closed" and
        /// then "text AB", since Accept closes before it hands over the text.
        /// </summary>
        public readonly List<string> heard = new();
        public Color? received;

        /// <summary>
        /// Constantly true, so a search through the receivers ends here.
        /// </summary>
        bool IOnScreenKeyboardReceiver.IsVisible() => true;

        bool IOnScreenColorSelectorReceiver.IsVisible() => true;

        public void OnScreenKeyboardTextAccepted(string text)
        {
            heard.Add("text " + text);
            if (shown is not null) shown.Value = text;
        }

        public void OnScreenKeyboardClosed() => heard.Add("keyboard closed");

        public void OnScreenColorSelectorAccepted(Color color)
        {
            heard.Add("colour");
            received = color;
            if (swatch is not null) swatch.Color = color;
        }

        public void OnScreenColorSelectorClosed() => heard.Add("picker closed");
    }
}
