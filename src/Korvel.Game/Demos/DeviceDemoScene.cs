/*
 * Shows input, audio and content loading at work on one screen. Build makes a camera and a
 * DeviceDemo object, whose Start generates the tones, requests the picture and hooks Draw into the
 * overlay. Update turns presses into sounds and typed text, the two input handlers record the
 * latest device event, and Draw shows that state along with live device values. Start's
 * subscriptions to the static input and overlay classes are undone in OnDestroy, so an addition to
 * one needs its counterpart in the other.
 */
using System.Numerics;
using System.Text;
using Korvel.Engine.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;

namespace Korvel.Demos;

/// <summary>A tool scene that shows the devices work: a decoded picture, generated sounds, live key, mouse and pad state.</summary>
public static class DeviceDemoScene
{
    public const string Name = "device-demo";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.14f);
        new GameObject("Device Demo").AddComponent<DeviceDemo>();
    }
}

/// <summary>Plays a tone for each key, click and pad button; a click's tone is scheduled a little later on the audio clock.</summary>
public sealed class DeviceDemo : Behaviour
{
    public const string PictureKey = "engine/demo-picture";

    /// <summary>How long after a click its tone starts, to show scheduled playback.</summary>
    private const double ClickToneDelay = 0.25;

    private const int MaxTypedCharacters = 40;

    private readonly StringBuilder typed = new();
    /// <summary>
    /// Scratch buffer for Draw, cleared before each list is built; ToString copies the text out, so
    /// reuse can't change a row already drawn.
    /// </summary>
    private readonly StringBuilder line = new();
    private ContentHandle<Texture2D>? picture;
    private AudioSource? voice;
    private AudioClip? keyTone, clickTone, padTone;
    private string lastEvent = "";

    protected override void Start()
    {
        voice = GameObject.AddComponent<AudioSource>();
        keyTone = Tone("key tone", 660f, 0.15f);
        clickTone = Tone("click tone", 990f, 0.12f);
        padTone = Tone("pad tone", 440f, 0.2f);
        voice.Clip = Tone("start chime", 523.25f, 0.5f);
        voice.Play();

        picture = ContentStore.LoadAssetAsync<Texture2D>(PictureKey);
        picture.Completed += h => Debug.Log($"[DeviceDemo] Start: picture {PictureKey} {h.Status} ({h.Result?.Width}x{h.Result?.Height})");
        InputSystem.GamepadAttached += OnPadAttached;
        InputSystem.ActiveDeviceChanged += OnActiveDeviceChanged;
        Overlay.Add(Draw);
    }

    protected override void Update()
    {
        if (Keyboard.AnyKeyDown) voice!.PlayOneShot(keyTone);
        if (Mouse.GetButtonDown(MouseButton.Left) || Mouse.GetButtonDown(MouseButton.Right))
        {
            // PlayScheduled takes only a time, so the clip has to be set on the voice first; at
            // clock 12.00 the tone is due at 12.25.
            voice!.Clip = clickTone;
            voice.PlayScheduled(AudioSettings.DspTime + ClickToneDelay);
        }
        foreach (var pad in InputSystem.Gamepads)
            if (pad.AnyButtonWasPressed) voice!.PlayOneShot(padTone);

        foreach (char c in Keyboard.InputString) typed.Append(c);
        // Runs after the append, so typing and Backspace in one frame removes the newest
        // character; the length test keeps an empty buffer from going negative.
        if (Keyboard.GetKeyDown(KeyCode.Backspace) && typed.Length > 0) typed.Length--;
        // Drops from the front to keep the newest 40: a length of 43 loses its first 3.
        if (typed.Length > MaxTypedCharacters) typed.Remove(0, typed.Length - MaxTypedCharacters);
    }

    protected override void OnDestroy()
    {
        // The static events and the overlay would otherwise go on holding and calling this object
        // after its destruction.
        Overlay.Remove(Draw);
        InputSystem.GamepadAttached -= OnPadAttached;
        InputSystem.ActiveDeviceChanged -= OnActiveDeviceChanged;
        // The handle is null if Start never ran, and only a valid one is released.
        if (picture is { IsValid: true }) picture.Release();
    }

    private void OnPadAttached(Gamepad pad) => lastEvent = $"attached: slot {pad.Slot + 1} \"{pad.Name}\" ({pad.Style})";

    private void OnActiveDeviceChanged(InputDevice device) => lastEvent = $"active device: {device.Name}";

    /// <summary>
    /// Builds a mono sine clip sample by sample at 44100 Hz; 0.5 seconds gives 22050 frames.
    /// </summary>
    private static AudioClip Tone(string name, float frequency, float seconds)
    {
        const int rate = 44100;
        int frames = (int)(seconds * rate);
        var clip = AudioClip.Create(name, frames, 1, rate);
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / rate;
            // A short fade at both ends keeps the tone from clicking.
            float envelope = MathF.Min(1f, MathF.Min(t / 0.01f, (seconds - t) / 0.05f));
            // The envelope is 0.5 at t = 0.005 and again 0.025 s before the end, and 1 between the
            // ramps; the factor 0.35 keeps the peak well below full scale.
            samples[i] = 0.35f * envelope * MathF.Sin(2f * MathF.PI * frequency * t);
        }
        clip.SetData(samples);
        return clip;
    }

    private void Draw(IDraw2D g)
    {
        var white = Color.White;
        var dim = new Color(0.7f, 0.75f, 0.8f);
        float x = 40f, y = 30f;
        g.DrawText("Device demo: press keys, click, move the mouse, use a pad", new Vector2(x, y), 30f, white);
        y += 50f;

        // A Result means there is a texture to draw; without one the status tells a failed load
        // from one still under way.
        if (picture is { Result: { } texture })
        {
            g.DrawTexture(texture, new Rect(x, y, 256f, 256f), Color.White);
            g.DrawText($"{PictureKey} ({texture.Width}x{texture.Height}, decoded PNG)", new Vector2(x, y + 262f), 18f, dim);
        }
        else g.DrawText(picture?.Status == ContentStatus.Failed ? "picture failed to load" : "loading picture...", new Vector2(x, y), 20f, dim);

        float tx = x + 340f, ty = y;
        Row(g, "Active device", InputSystem.ActiveDevice.Name, tx, ref ty);
        line.Clear();
        // Steps through the enum values from A to KeypadEquals, so a held key with a value outside
        // that range isn't listed.
        for (var key = KeyCode.A; key <= KeyCode.KeypadEquals; key++)
            if (Keyboard.GetKey(key)) line.Append(key).Append(' ');
        Row(g, "Keys held", line.Length > 0 ? line.ToString() : "-", tx, ref ty);
        Row(g, "Typed", typed.Length > 0 ? typed.ToString() : "-", tx, ref ty);
        Row(g, "Mouse", Mouse.Present
            ? $"({Mouse.Position.X:0}, {Mouse.Position.Y:0}) from bottom-left  L:{On(Mouse.GetButton(MouseButton.Left))} R:{On(Mouse.GetButton(MouseButton.Right))} M:{On(Mouse.GetButton(MouseButton.Middle))}"
            : "not over the window", tx, ref ty);
        Row(g, "Audio clock", $"{AudioSettings.DspTime:0.00} s  voice {(voice is { IsPlaying: true } ? "playing" : voice is { IsScheduled: true } ? "scheduled" : "idle")}  device {(AudioSettings.Device is null ? "none (silent)" : "open")}", tx, ref ty);
        Row(g, "Last event", lastEvent.Length > 0 ? lastEvent : "-", tx, ref ty);

        ty += 10f;
        // Walks the slots, not just the attached pads, so an empty slot still gets a row with its
        // number.
        foreach (var pad in InputSystem.GamepadSlots)
        {
            if (!pad.IsAttached)
            {
                Row(g, $"Pad {pad.Slot + 1}", "-", tx, ref ty);
                continue;
            }
            line.Clear();
            foreach (var button in Enum.GetValues<GamepadButton>())
                if (pad.GetButton(button)) line.Append(button).Append(' ');
            Row(g, $"Pad {pad.Slot + 1}", $"\"{pad.Name}\" ({pad.Style})", tx, ref ty);
            Row(g, "", $"L({pad.LeftStick.X:0.00}, {pad.LeftStick.Y:0.00}) R({pad.RightStick.X:0.00}, {pad.RightStick.Y:0.00}) LT {pad.LeftTrigger:0.00} RT {pad.RightTrigger:0.00} D({pad.DPad.X:0}, {pad.DPad.Y:0})", tx, ref ty);
            Row(g, "", line.Length > 0 ? line.ToString() : "no buttons", tx, ref ty);
        }

        if (Mouse.Present)
        {
            // The overlay draws from the top-left; the mouse reports from the bottom-left.
            var p = new Vector2(Mouse.Position.X, Screen.Height - Mouse.Position.Y);
            // Shifted by half its 16-unit size to centre the outline on the pointer.
            g.DrawRectOutline(new Rect(p.X - 8f, p.Y - 8f, 16f, 16f), 2f, Color.Yellow);
        }
    }

    private static string On(bool held) => held ? "down" : "up";

    /// <summary>
    /// Draws one label and value pair and moves y down by 26, so a caller stacks any number of rows
    /// by passing the same variable.
    /// </summary>
    private static void Row(IDraw2D g, string label, string value, float x, ref float y)
    {
        g.DrawText(label, new Vector2(x, y), 20f, new Color(0.55f, 0.8f, 1f));
        g.DrawText(value, new Vector2(x + 150f, y), 20f, Color.White);
        y += 26f;
    }
}
