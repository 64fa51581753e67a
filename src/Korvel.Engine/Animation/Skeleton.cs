using System.Numerics;

namespace Korvel.Engine.Animation;

/// <summary>
/// A bone hierarchy by name: each bone has a parent (−1 for the root) and a bind position relative to it. Poses
/// and clips are arrays over these bones, so a clip plays on any rig built from the same skeleton.
/// </summary>
public sealed class Skeleton
{
    private readonly List<string> names = new();
    private readonly List<int> parents = new();
    private readonly List<Vector3> bindPositions = new();
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);

    public Skeleton(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int BoneCount => names.Count;

    /// <summary>The bone the head look-at turns; −1 when the skeleton has no head.</summary>
    public int LookAtBone { get; set; } = -1;

    public string BoneName(int bone) => names[bone];

    public int Parent(int bone) => parents[bone];

    public Vector3 BindPosition(int bone) => bindPositions[bone];

    /// <summary>Adds a bone; bones come after their parents.</summary>
    public int AddBone(string name, int parent, Vector3 bindPosition)
    {
        if (indexByName.ContainsKey(name)) throw new ArgumentException($"Bone \"{name}\" is already in skeleton {Name}", nameof(name));
        if (parent >= names.Count || (parent < 0 && names.Count > 0))
            throw new ArgumentException($"Bone \"{name}\" needs an earlier parent (only the first bone is a root)", nameof(parent));
        names.Add(name);
        parents.Add(parent);
        bindPositions.Add(bindPosition);
        indexByName[name] = names.Count - 1;
        return names.Count - 1;
    }

    public int IndexOf(string name) => indexByName.TryGetValue(name, out int i) ? i : -1;

    public bool IsDescendantOf(int bone, int ancestor)
    {
        for (int b = bone; b >= 0; b = parents[b])
            if (b == ancestor) return true;
        return false;
    }

    /// <summary>A mask of the named bones and everything below them (an upper-body mask from the spine).</summary>
    public BoneMask MaskFrom(params string[] bonesWithDescendants)
    {
        var included = new bool[BoneCount];
        foreach (var name in bonesWithDescendants)
        {
            int root = IndexOf(name);
            if (root < 0) throw new ArgumentException($"Skeleton {Name} has no bone \"{name}\"", nameof(bonesWithDescendants));
            for (int b = 0; b < BoneCount; b++)
                if (IsDescendantOf(b, root)) included[b] = true;
        }
        return new BoneMask(included);
    }

    /// <summary>The rest pose: no rotation, no offset.</summary>
    public Pose CreatePose() => new(BoneCount);
}
