using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;

namespace Korvel.Startup;

/// <summary>The splash after start-up: the wordmark for four seconds, then the title screen.</summary>
public static class SplashScreenScene
{
    public const string Name = "Splash Screen";
    public const string TitleScreen = "Title Screen";
    public const float ShowSeconds = 4f;

    /// <summary>Logged on the splash's first frame (the start-up benchmark waits for it).</summary>
    public const string FirstFrameLine = "[SplashScreen] Start: first frame at frame ";

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.NewCanvas("Splash Canvas", new Vector2(1920f, 1080f));
        var root = canvas.RectTransform;
        StartupLook.Backdrop(root);
        StartupLook.Wordmark(root, 150f).Place(TextAnchor.MiddleCenter, new Vector2(880f, 200f), new Vector2(0f, 40f));
        var line = root.Label("Strap", "AMERICAN FOOTBALL  •  EXHIBITION  •  FRANCHISE", 30f, StartupLook.TextDim, TextAnchor.MiddleCenter, Font.BodyMedium);
        line.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1400f, 60f), new Vector2(0f, -90f));
        canvas.GameObject.AddComponent<SplashTimer>();
        _ = scene;
    }

    /// <summary>Uncovers the splash, then moves on to the title screen after four seconds of game time.</summary>
    private sealed class SplashTimer : Behaviour
    {
        protected override void Start()
        {
            Korvel.Engine.Platform.Debug.Log(FirstFrameLine + Time.FrameCount);
            LoadingScreenManager.self?.HideWindow();
            // With the splash up, the match's code compiles on a spare core while the player is still in the menus.
            CodeWarmUp.StartForWindow();
            StartRoutine(ShowThenLeave());
        }

        private System.Collections.IEnumerator ShowThenLeave()
        {
            yield return new Korvel.Engine.Routines.WaitForSeconds(ShowSeconds);
            if (LoadingScreenManager.self is { } loading) loading.LoadScene(TitleScreen, "Loading Title Screen");
            else SceneManager.LoadScene(TitleScreen);
        }
    }
}
