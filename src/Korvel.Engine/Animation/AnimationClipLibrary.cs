namespace Korvel.Engine.Animation;

/// <summary>
/// Clips by family and number ("CatchAnimation" 101) and by name, registered once by the game and read by the
/// controllers it builds. A missing clip is reported, never invented.
/// </summary>
public sealed class AnimationClipLibrary
{
    private readonly Dictionary<string, SortedDictionary<int, AnimationClip>> families = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> byName = new(StringComparer.Ordinal);

    public IEnumerable<string> Families => families.Keys;

    public int Count => byName.Count;

    public void Register(AnimationClip clip)
    {
        if (!byName.TryAdd(clip.Name, clip)) throw new ArgumentException($"A clip named \"{clip.Name}\" is already registered", nameof(clip));
    }

    /// <summary>Registers a numbered member of a family (and the clip by its name).</summary>
    public void Register(string family, int number, AnimationClip clip)
    {
        if (!families.TryGetValue(family, out var members)) families[family] = members = new SortedDictionary<int, AnimationClip>();
        if (!members.TryAdd(number, clip)) throw new ArgumentException($"Family \"{family}\" already has clip {number}", nameof(number));
        byName.TryAdd(clip.Name, clip);
    }

    public bool TryGet(string name, out AnimationClip clip) => byName.TryGetValue(name, out clip!);

    public bool TryGet(string family, int number, out AnimationClip clip)
    {
        clip = null!;
        return families.TryGetValue(family, out var members) && members.TryGetValue(number, out clip!);
    }

    public AnimationClip Get(string name) =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named \"{name}\" is registered");

    public AnimationClip Get(string family, int number) =>
        TryGet(family, number, out var clip) ? clip : throw new KeyNotFoundException($"Family \"{family}\" has no clip {number}");

    /// <summary>The numbers and clips of a family in ascending order (empty for an unknown family).</summary>
    public IEnumerable<KeyValuePair<int, AnimationClip>> Members(string family) =>
        families.TryGetValue(family, out var members) ? members : Enumerable.Empty<KeyValuePair<int, AnimationClip>>();
}
