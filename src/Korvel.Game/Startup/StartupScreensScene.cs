using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;

namespace Korvel.Startup;

/// <summary>
/// Tool scenes that show the start-up screens alone with fixture values: "startup-prompt" (the download prompt over
/// the loading screen, as the first start shows it), "startup-loading" (a download under way) and "scene-change" (the
/// loading screen over the change to the title screen, as the splash starts it, up to the title's hold).
/// </summary>
public static class StartupScreensScene
{
    public const string PromptName = "startup-prompt";
    public const string LoadingName = "startup-loading";
    public const string SceneChangeName = "scene-change";

    public static void BuildPrompt(Scene scene)
    {
        var loading = new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var bootstrap = new GameObject("Prompt Fixture").AddComponent<Bootstrap>();
        bootstrap.Enabled = false;
        DownloadPrompt.Build(bootstrap);
        Bootstrap.ShowCheckingScreen(loading);
        bootstrap.downloadSizeText!.Value = "(Download size: " + Bootstrap.FormatBytes(48_653_107) + ")";
        bootstrap.userDownloadPrompt!.SetActive(true);
        // Focused as a first key press focuses it, so the keys move between the choices at once.
        events.FirstSelectedGameObject = bootstrap.downloadPromptDefaultSelection!.GameObject;
        _ = scene;
    }

    public static void BuildLoading(Scene scene)
    {
        var loading = new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        loading.ShowWindow();
        loading.SetLoadingTitle("DOWNLOADING");
        const long total = 48_653_107, done = 30_165_926;
        float fill = (float)done / total;
        loading.SetLoadingBarFill(fill);
        loading.SetLoadingText(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Downloading Assets... {0:0.0}% ({1} / {2})", fill * 100f, Bootstrap.FormatBytes(done), Bootstrap.FormatBytes(total)));
        _ = scene;
    }

    public static void BuildSceneChange(Scene scene)
    {
        var loading = new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        loading.crowdPreload = Rendering.Crowds.PackedCharacterDataAsset.Shipped();
        loading.GameObject.AddComponent<SceneChangeStarter>();
        _ = scene;
    }

    private sealed class SceneChangeStarter : Behaviour
    {
        protected override void Start() => GetComponent<LoadingScreenManager>()!.LoadScene(SplashScreenScene.TitleScreen, "Loading Title Screen");
    }
}
