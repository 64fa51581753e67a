using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.Audio;

/// <summary>The audio button: shows whether the game's audio is on and switches it through the audio switch.</summary>
public sealed class AudioDownloadButton : Behaviour
{
    public Image? muteIcon;
    public Sprite? muteIconSprite;
    public Sprite? unmuteIconSprite;

    private AudioDownloadManager? subscribed;

    /// <summary>Runs after the icon follows a change of the switch (a screen showing the state beside the button).</summary>
    public Action? IconUpdated { get; set; }

    public void ToggleAudio() => AudioDownloadManager.instance?.ToggleAudio();

    protected override void Start()
    {
        subscribed = AudioDownloadManager.instance is { } manager && manager ? manager : null;
        if (subscribed is not null) subscribed.AudioStateChanged += UpdateIcon;
        UpdateIcon();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && subscribed) subscribed.AudioStateChanged -= UpdateIcon;
        subscribed = null;
    }

    public void UpdateIcon()
    {
        if (muteIcon is not null) muteIcon.Sprite = AudioDownloadManager.AudioOff ? muteIconSprite : unmuteIconSprite;
        IconUpdated?.Invoke();
    }

    /// <summary>A speaker, with sound waves (on) or a cross (off), drawn in white on a clear square.</summary>
    public static Sprite SpeakerIcon(bool on, int size = 64)
    {
        var texture = new Texture2D(size, size) { Name = on ? "Audio On Icon" : "Audio Off Icon" };
        var clear = new Color32(255, 255, 255, 0);
        var white = new Color32(255, 255, 255, 255);
        float s = size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / s, v = y / s, dy = MathF.Abs(v - 0.5f);
                bool body = u >= 0.12f && u < 0.3f && dy < 0.13f;
                bool cone = u >= 0.3f && u < 0.52f && dy < 0.13f + (u - 0.3f) * 1.2f;
                bool mark;
                if (on)
                {
                    float r = MathF.Sqrt((u - 0.52f) * (u - 0.52f) + (v - 0.5f) * (v - 0.5f));
                    mark = u > 0.56f && dy < (u - 0.5f) * 1.1f && (MathF.Abs(r - 0.18f) < 0.035f || MathF.Abs(r - 0.32f) < 0.035f);
                }
                else
                {
                    float a = u - 0.62f, b = v - 0.32f;
                    mark = u > 0.6f && u < 0.92f && v > 0.32f && v < 0.68f && (MathF.Abs(a - b) < 0.05f || MathF.Abs(a + b - 0.36f) < 0.05f);
                }
                texture.SetPixel(x, y, body || cone || mark ? white : clear);
            }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
