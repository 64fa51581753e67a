using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving;

namespace Korvel.Startup;

/// <summary>
/// The loading screen of the first scene, kept across every scene change: a title, a line of text and an animated
/// progress bar. It hides itself once the scene it was shown for has loaded.
/// </summary>
public sealed class LoadingScreenManager : Behaviour
{
    public static LoadingScreenManager? self;

    private const float FadeSeconds = 0.25f;
    private const float BarWidth = 1100f;

    private Canvas? canvas;
    private CanvasGroup group = null!;
    private GameObject progress = null!;
    private Text title = null!;
    private Text text = null!;
    private Text percent = null!;
    private Image fill = null!;
    private RectTransform shine = null!;
    private RectTransform[] dots = Array.Empty<RectTransform>();
    private float fillAmount;
    private bool hiding;
    private bool awaitingScene;
    private bool keptUp;

    public string Title => title.Value;

    public string LoadingText => text.Value;

    public float BarFill => fillAmount;

    public bool IsVisible => canvas is not null && group.Alpha > 0f;

    /// <summary>The title, bar and text show (the backdrop alone shows while the start-up waits on the player).</summary>
    public bool IsProgressVisible => canvas is not null && progress.ActiveSelf;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        EnsureBuilt();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Singleton.Release(this, ref self)) SceneManager.SceneLoaded -= OnSceneLoaded;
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
        percent.Value = ((int)MathF.Round(fillAmount * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Changes scene behind the loading screen, remembering where it came from.</summary>
    public void LoadScene(string sceneToLoad, string loadingText)
    {
        PersistentData.previousScene = SceneManager.GetActiveScene().Name;
        if (PersistentData.instance is { } data)
        {
            if (PersistentData.AllocatedBytes > PersistentData.SafeCleanupThresholdBytes) _ = data.SafeMemoryCleanup();
            data.SetTimeScale(SavedGameManager.self?.gameSettings?.GlobalTimeScale ?? 1f);
        }
        ShowWindow();
        SetProgressVisible(true);
        SetLoadingTitle("LOADING");
        SetLoadingText(loadingText);
        SetLoadingBarFill(0f);
        awaitingScene = true;
        keptUp = false;
        var operation = SceneManager.LoadSceneAsync(sceneToLoad);
        StartRoutine(FollowProgress(operation));
    }

    /// <summary>
    /// Keeps the screen up past the arrival of the scene it covers, until <see cref="HideWindow"/>: a scene that goes on
    /// loading behind it (the match's stadium and crowd) uncovers itself once its first frames are drawn.
    /// </summary>
    public void KeepUpUntilHidden() => keptUp = true;

    /// <summary>True while a scene change this screen started has not arrived yet.</summary>
    public bool IsAwaitingScene => awaitingScene;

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
                group.BlocksRaycasts = false;
                canvas!.Enabled = false;
            }
        }
    }

    private System.Collections.IEnumerator FollowProgress(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            SetLoadingBarFill(operation.Progress);
            yield return null;
        }
        SetLoadingBarFill(1f);
        // A scene that could not be loaded never arrives: uncover the scene that is still there.
        if (awaitingScene && SceneManager.GetActiveScene().Name != operation.SceneName)
        {
            Korvel.Engine.Platform.Debug.LogWarning($"[LoadingScreenManager] LoadScene: '{operation.SceneName}' did not load; the screen is hidden again");
            awaitingScene = false;
            keptUp = false;
            hiding = true;
        }
    }

    /// <summary>Fades the screen out, as a finished scene change does.</summary>
    public void HideWindow()
    {
        awaitingScene = false;
        keptUp = false;
        hiding = IsVisible;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // The screen covers a scene change it started, or the start-up's first scene load; their arrival ends it.
        if (!IsVisible || keptUp || !(awaitingScene || Bootstrap.isBootstrapComplete)) return;
        awaitingScene = false;
        hiding = true;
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
        text.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, -160f, -80f);
        percent = block.Label("Percent", "0%", 40f, Color.White, TextAnchor.UpperRight, Font.Display);
        percent.RectTransform.Anchors(new Vector2(1f, 0f), new Vector2(1f, 0f), -160f, 0f, 0f, -80f);
        group.Alpha = 0f;
        SetLoadingBarFill(0f);
    }
}
