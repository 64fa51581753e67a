using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Rendering.Crowds;
using Korvel.Saving;

namespace Korvel.Startup;

/// <summary>
/// The loading screen of the first scene, kept across every scene change: a title, a line of text, a tip and an
/// animated progress bar. <see cref="LoadScene"/> covers the display, frees memory and loads the next scene; the
/// screen then stays up until the new scene's controller hides it, once that scene is ready to be seen.
/// </summary>
public sealed class LoadingScreenManager : Behaviour
{
    public static LoadingScreenManager? self;

    private const float FadeSeconds = 0.15f;
    private const float BarWidth = 1100f;

    /// <summary>Priority of the scene load behind the screen.</summary>
    public const int SceneLoadPriority = 100;

    public const string InitializingUnloadText = "Initializing Unload...";
    public const string UnloadingAssetsText = "Unloading Assets...";
    public const string PreloadCrowdText = "Preload Crowd Data...";
    public const string InitializingText = "Initializing...";

    public static readonly string[] Tips =
    {
        "The Select Player button will select the defender that is closest to the ball.",
        "Games can be saved and returned to at a later point. Simply exit out of a game before it has finished, and you will be notified how to resume it later.",
        "All matches automatically save at the end of each quarter in the event of a power outage. You can return to these games later by selecting RESUME GAME.",
        "When selecting zone defense plays, the shading inside the circle indicates the area a defender will prioritze when multiple receivers are in his zone.",
        "In Franchise Mode, you can check all-time stat leaders in the Korvel Hall of Records.",
        "Join the Korvel Football community on Discord! You can find the invite link on our web site, korvelfootball.com.",
        "You can create new teams from scratch! Choose from dozens of custom designs for your team's logos, uniform, and field art.",
        "You can adjust the camera height and zoom in the options menu.",
        "Korvel Football started life as a pen-and-paper play designer before a single line of the game was written.",
        "The user action indicators that display above a player's head will grant a temporary attribute boost if the shown button can be held long enough before the UAI disappears.",
        "The Play Editor can be used to create all types of offensive and defensive plays. Once a play is created, go into the Playbook Editor to add it to a playbook.",
        "You can edit your Franchise Mode settings at any point using the franchise settings tab.",
        "The X display under certain players indicates star players on that team. Keep an eye out for them!",
    };

    /// <summary>Hides the front end's bottom bar when a scene change starts (the bar installs it while it exists).</summary>
    public static Action? HideBottomBar { get; set; }

    /// <summary>The allocated memory a scene change reads; tests put a fixed amount here.</summary>
    public static Func<long> ReadAllocatedBytes { get; set; } = () => PersistentData.AllocatedBytes;

    /// <summary>The crowd atlas, loaded behind the screen during a scene change when it is not loaded yet.</summary>
    public PackedCharacterDataAsset? crowdPreload;

    private Canvas? canvas;
    private CanvasGroup group = null!;
    private GameObject progress = null!;
    private Text title = null!;
    private Text text = null!;
    private Text tip = null!;
    private Image fill = null!;
    private RectTransform shine = null!;
    private RectTransform[] dots = Array.Empty<RectTransform>();
    private float fillAmount;
    private bool hiding;

    public string Title => title.Value;

    public string LoadingText => text.Value;

    public string TipText => tip.Value;

    public float BarFill => fillAmount;

    public bool IsVisible => canvas is not null && group.Alpha > 0f;

    /// <summary>The title, bar and text show (the backdrop alone shows while the start-up waits on the player).</summary>
    public bool IsProgressVisible => canvas is not null && progress.ActiveSelf;

    /// <summary>True from <see cref="LoadScene"/> until its routine has loaded the scene and restored the time scale.</summary>
    public bool IsLoadingScene { get; private set; }

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        EnsureBuilt();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    internal static void ResetStatics()
    {
        self = null;
        HideBottomBar = null;
        ReadAllocatedBytes = () => PersistentData.AllocatedBytes;
    }

    public void ShowWindow()
    {
        EnsureBuilt();
        hiding = false;
        canvas!.Enabled = true;
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
    }

    /// <summary>Shows or hides the title, bar and text; the backdrop stays as it is.</summary>
    public void SetProgressVisible(bool visible)
    {
        EnsureBuilt();
        progress.SetActive(visible);
    }

    public void SetLoadingTitle(string value)
    {
        EnsureBuilt();
        title.Value = value;
    }

    public void SetLoadingText(string value)
    {
        EnsureBuilt();
        text.Value = value;
    }

    public void SetLoadingBarFill(float value)
    {
        EnsureBuilt();
        fillAmount = Math.Clamp(value, 0f, 1f);
        fill.FillAmount = fillAmount;
    }

    public void ResetLoadingBar() => SetLoadingBarFill(0f);

    /// <summary>Changes scene behind the loading screen, remembering where it came from.</summary>
    public void LoadScene(string sceneToLoad, string loadingText)
    {
        SetLoadingText(InitializingUnloadText);
        long before = ReadAllocatedBytes();
        Debug.Log("Scene transition starting - native memory: " + Megabytes(before) + "MB");
        if (PersistentData.instance is { } data && before > PersistentData.SafeCleanupThresholdBytes)
        {
            Debug.Log("High memory detected - using light cleanup to preserve assets");
            _ = data.SafeMemoryCleanup();
            long after = ReadAllocatedBytes();
            Debug.Log("Light cleanup complete: " + Megabytes(after) + "MB (freed " + Megabytes(before - after) + "MB)");
        }
        HideBottomBar?.Invoke();
        PersistentData.previousScene = SceneManager.GetActiveScene().Name;
        Mouse.CursorVisible = true;
        // A change started while another still loads takes over: the earlier progress, time-scale restore and hide stop.
        StopAllRoutines();
        ResetLoadingBar();
        tip.Value = Tips[GameRandom.Cosmetic.Range(0, Tips.Length)];
        ShowWindow();
        SetProgressVisible(true);
        SetLoadingTitle("LOADING");
        StartRoutine(InitSceneLoading(loadingText, sceneToLoad));
    }

    private static string Megabytes(long bytes) => (bytes / 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The progress line while a scene loads: the loading text and the whole percentage, halves to even.</summary>
    public static string ProgressLine(string loadingText, float fraction) =>
        loadingText + " " + ((int)MathF.Round(fraction * 100f, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private System.Collections.IEnumerator InitSceneLoading(string loadingText, string sceneToLoad)
    {
        IsLoadingScene = true;
        Time.TimeScale = 0f;
        yield return null;

        SetLoadingText(UnloadingAssetsText);
        ContentStore.UnloadUnusedAssets();
        GC.Collect();
        yield return null;

        ResetLoadingBar();
        SetLoadingText(loadingText);
        if (!PackedCharacterData.IsLoaded && crowdPreload is not null)
        {
            SetLoadingText(PreloadCrowdText);
            yield return null;
            crowdPreload.GetTextures(out _, out _);
            yield return null;
        }

        var operation = SceneManager.LoadSceneAsync(sceneToLoad);
        operation.Priority = SceneLoadPriority;
        while (!operation.IsDone)
        {
            SetLoadingText(ProgressLine(loadingText, operation.Progress));
            SetLoadingBarFill(operation.Progress);
            yield return null;
        }
        SetLoadingText(InitializingText);
        SetLoadingBarFill(1f);
        bool arrived = SceneManager.GetSceneByName(sceneToLoad) is { } scene;
        if (arrived && SceneManager.GetActiveScene().Name != sceneToLoad) SceneManager.SetActiveScene(SceneManager.GetSceneByName(sceneToLoad)!);
        yield return null;

        RestoreTimeScale();
        IsLoadingScene = false;
        // A scene that could not be loaded has no controller to hide the screen: uncover the scene that is still there.
        if (!arrived)
        {
            Debug.LogWarning($"[LoadingScreenManager] LoadScene: '{LogText.Printable(sceneToLoad)}' did not load; the screen is hidden again");
            HideWindow();
        }
    }

    private static void RestoreTimeScale()
    {
        float setting = SavedGameManager.self?.gameSettings?.GlobalTimeScale ?? 1f;
        if (PersistentData.instance is { } data) data.SetTimeScale(setting);
        else Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (canvas is null || group.Alpha <= 0f) return;
        // The light band sweeps the filled part of the bar; three dots pulse beside the title.
        float t = (float)Time.RealtimeSinceStartup;
        float sweep = (t * 0.6f) % 1.4f - 0.2f;
        shine.AnchoredPosition = new Vector2(sweep * BarWidth * MathF.Max(fillAmount, 0.05f), 0f);
        for (int i = 0; i < dots.Length; i++)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin(t * 5f - i * 0.8f);
            dots[i].LocalScale = new Vector3(0.6f + 0.4f * pulse);
        }
        if (hiding)
        {
            group.Alpha = MathF.Max(0f, group.Alpha - Time.UnscaledDeltaTime / FadeSeconds);
            if (group.Alpha <= 0f)
            {
                hiding = false;
                canvas!.Enabled = false;
            }
        }
    }

    /// <summary>Fades the screen out; it stops taking the pointer at once.</summary>
    public void HideWindow()
    {
        if (canvas is null) return;
        group.BlocksRaycasts = false;
        hiding = IsVisible;
    }

    public void HideWindowImmediately()
    {
        if (canvas is null) return;
        hiding = false;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        canvas.Enabled = false;
    }

    public void HideWindowAfterDelay(int framesToWait)
    {
        var routine = DelayHideWindow(framesToWait);
        // A delay of 0 hides in the calling frame.
        if (routine.MoveNext()) StartRoutine(routine);
    }

    private System.Collections.IEnumerator DelayHideWindow(int framesToWait)
    {
        for (int frame = 0; ; frame++)
        {
            if (frame >= framesToWait)
            {
                HideWindow();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Builds the screen on first use (a scene builder may call it before the component wakes).</summary>
    private void EnsureBuilt()
    {
        if (canvas is not null) return;
        canvas = UiBuild.NewCanvas("Loading Screen Canvas", new Vector2(1920f, 1080f), sortingOrder: 1000);
        canvas.Transform.SetParent(Transform, false);
        group = canvas.GameObject.AddComponent<CanvasGroup>();
        var root = canvas.RectTransform;
        StartupLook.Backdrop(root);
        StartupLook.Wordmark(root, 64f).Place(TextAnchor.UpperLeft, new Vector2(600f, 90f), new Vector2(72f, -56f));

        var block = root.Child("Progress").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, 300f), new Vector2(0f, 120f));
        progress = block.GameObject;
        title = block.Label("Title", "LOADING", 110f, Color.White, TextAnchor.LowerLeft, Font.Display);
        title.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -150f, 0f, 0f);
        title.ShadowOffset = new Vector2(0f, -4f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.55f);

        var dotRow = block.Child("Dots").Anchors(new Vector2(1f, 1f), new Vector2(1f, 1f), -120f, -116f, 0f, -76f);
        dots = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            var dot = dotRow.Panel($"Dot {i}", StartupLook.Green, 9f);
            dot.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(18f, 18f), new Vector2(i * 36f, 0f));
            dots[i] = dot.RectTransform;
        }

        var track = block.Panel("Track", new Color(1f, 1f, 1f, 0.08f), 11f);
        track.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(1f, 0f), 0f, 96f, 0f, -118f);
        var mask = track.RectTransform.Child("Clip");
        mask.Add<Mask>().ShowMaskGraphic = false;
        mask.AddImage(Color.White, 11f);
        fill = mask.Panel("Fill", Color.White, 11f);
        fill.Sprite = StartupLook.HorizontalGradient(StartupLook.BrightBlue, StartupLook.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        shine = mask.Child("Shine").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), -60f, 0f, 60f, 0f);
        var shineImage = shine.AddImage(new Color(1f, 1f, 1f, 0.28f), 11f);
        shineImage.RaycastTarget = false;

        text = block.Label("Text", "", 30f, StartupLook.TextDim, TextAnchor.UpperLeft, Font.Body);
        text.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -80f);
        tip = root.Label("Tip", "", 28f, StartupLook.TextDim, TextAnchor.MiddleCenter, Font.Body);
        tip.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(1500f, 80f), new Vector2(0f, 30f));
        group.Alpha = 0f;
        SetLoadingBarFill(0f);
    }
}
