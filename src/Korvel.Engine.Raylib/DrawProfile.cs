using System.Runtime.InteropServices;
using Korvel.Engine.Rendering;
using Raylib_cs;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Where a frame's drawing goes, for the window benchmarks: when on, each part of the frame is finished on the spot
/// (the GL library waits for its pixels) and its time is added under its name. Finishing each part keeps the
/// rasteriser from overlapping parts, so the figures add up to more than an ordinary frame; under a single-threaded
/// rasteriser (LP_NUM_THREADS=0) they add up to the frame.
/// </summary>
public static unsafe class DrawProfile
{
    private static readonly Dictionary<string, double> seconds = new();
    private static readonly List<string> order = new();
    private static delegate* unmanaged<void> finish;
    private static bool looked;
    private static double last;

    public static bool Enabled { get; set; }

    /// <summary>Starts the clock of a frame's first part.</summary>
    public static void Start()
    {
        if (!Enabled) return;
        Finish();
        last = Raylib_cs.Raylib.GetTime();
    }

    /// <summary>Finishes what was drawn since the last mark and adds its time under <paramref name="part"/>.</summary>
    public static void Mark(string part)
    {
        if (!Enabled) return;
        Finish();
        double now = Raylib_cs.Raylib.GetTime();
        if (!seconds.TryGetValue(part, out double sum)) order.Add(part);
        seconds[part] = sum + (now - last);
        last = now;
    }

    private static readonly Dictionary<MeshRenderer, string> labels = new();

    /// <summary>A mesh's part, named by its object (a joined batch by the group it joins, and its colour).</summary>
    public static void Mark(MeshRenderer renderer)
    {
        if (!labels.TryGetValue(renderer, out var label))
        {
            var go = renderer.GameObject;
            var c = renderer.Material.Color;
            label = go.Name == StaticBatch.BatchName && go.Transform.Parent is { } group
                ? $"{group.GameObject.Name} ({c.R:F2} {c.G:F2} {c.B:F2})"
                : go.Name;
            labels[renderer] = label;
        }
        Mark(label);
    }

    public static void Reset()
    {
        seconds.Clear();
        order.Clear();
        labels.Clear();
    }

    /// <summary>"part: ms" for every part, the most costly first, averaged over <paramref name="frames"/>.</summary>
    public static string Report(int frames)
    {
        var parts = new List<string>(order);
        parts.Sort((a, b) => seconds[b].CompareTo(seconds[a]));
        var text = new System.Text.StringBuilder();
        foreach (var part in parts)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append(part).Append(' ').Append((seconds[part] * 1000.0 / Math.Max(frames, 1)).ToString("F2")).Append(" ms");
        }
        return text.ToString();
    }

    private static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (!looked)
        {
            looked = true;
            foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll" })
                if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var address))
                {
                    finish = (delegate* unmanaged<void>)address;
                    break;
                }
        }
        if (finish != null) finish();
    }
}
