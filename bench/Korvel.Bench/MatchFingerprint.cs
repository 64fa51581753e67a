using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;

namespace Korvel.Bench;

/// <summary>
/// A hash of every object's place in the match, taken once a second of play: two builds that play a seed alike give
/// the same hash, and the least change to a float anywhere in the simulation soon shows in it. For checking that a
/// cut in the engine or the game left the match as it was (KORVEL_MATCH_FINGERPRINT=1).
/// </summary>
internal sealed class MatchFingerprint
{
    private const int FramesApart = 60;
    private ulong hash = 14695981039346656037;

    public string Digest => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    public void AfterFrame()
    {
        if (Time.FrameCount % FramesApart != 0) return;
        for (int i = 0; i < SceneManager.SceneCount; i++)
        {
            var roots = SceneManager.GetSceneAt(i).Roots;
            for (int r = 0; r < roots.Count; r++) Add(roots[r].Transform);
        }
    }

    private void Add(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return;
        var p = t.LocalPosition;
        var q = t.LocalRotation;
        Mix(p.X); Mix(p.Y); Mix(p.Z);
        Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
        for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i));
    }

    private void Mix(float value)
    {
        hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * 1099511628211;
    }
}
