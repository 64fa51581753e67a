using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Animation;

/// <summary>One animator's parameter values, found by name hash.</summary>
internal sealed class ParameterSet
{
    private readonly Dictionary<int, int> indexByHash = new();
    private AnimatorParameterType[] types = Array.Empty<AnimatorParameterType>();
    private string[] names = Array.Empty<string>();
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    private bool[] bools = Array.Empty<bool>();
    private float[] dampVelocities = Array.Empty<float>();
    // The version each value was last written at, so a caller can tell whether the values it read have changed.
    private int[] writtenAt = Array.Empty<int>();
    private readonly HashSet<int> warned = new();

    // PERF: the index last found in each of a few buckets of hashes, ahead of the dictionary: the players' AI and
    // the blend trees ask for the same few names on every step (an index is kept plus one, so 0 is empty).
    private const int MemoSize = 64;
    private readonly int[] memoHash = new int[MemoSize];
    private readonly int[] memoIndex = new int[MemoSize];

    public string OwnerName { get; set; } = "Animator";

    /// <summary>A blend tree's weights for these values, and its length for them once asked.</summary>
    internal sealed class BlendWeights
    {
        public BlendTree Tree = null!;
        public int Version = int.MinValue;
        public int ChildrenVersion = -1;
        public float X, Y;
        public float[] Weights = Array.Empty<float>();
        public float Length;
        public bool LengthKnown;
        // The values' version and the trees' shape the length was last worked out at.
        public int LengthAt = int.MinValue, LengthAtShape = -1;
    }

    // A controller has a few trees: a list beats a dictionary.
    private BlendWeights[] blends = Array.Empty<BlendWeights>();
    private int blendCount;

    /// <summary>The tree's weights kept for these values; made the first time the tree is asked (or prepared).</summary>
    internal BlendWeights WeightsOf(BlendTree tree)
    {
        // PERF: animators of one controller meet its trees in the same order, so the slot the last one found is theirs too.
        int hint = tree.WeightsSlot;
        if ((uint)hint < (uint)blendCount && ReferenceEquals(blends[hint].Tree, tree)) return blends[hint];
        for (int i = 0; i < blendCount; i++)
        {
            if (!ReferenceEquals(blends[i].Tree, tree)) continue;
            tree.WeightsSlot = i;
            return blends[i];
        }
        if (blendCount == blends.Length) Array.Resize(ref blends, Math.Max(4, blends.Length * 2));
        tree.WeightsSlot = blendCount;
        return blends[blendCount++] = new BlendWeights { Tree = tree };
    }

    /// <summary>Bumped by every change, so blend trees can keep their weights while nothing changed.</summary>
    public int Version { get; private set; }

    public int Count => types.Length;

    public void Build(IReadOnlyList<AnimatorControllerParameter> parameters)
    {
        indexByHash.Clear();
        Array.Clear(memoIndex);
        Version++;
        int n = parameters.Count;
        types = new AnimatorParameterType[n];
        names = new string[n];
        floats = new float[n];
        ints = new int[n];
        bools = new bool[n];
        dampVelocities = new float[n];
        writtenAt = new int[n];
        Array.Fill(writtenAt, Version);
        for (int i = 0; i < n; i++)
        {
            var p = parameters[i];
            indexByHash[p.NameHash] = i;
            types[i] = p.Type;
            names[i] = p.Name;
            floats[i] = p.DefaultFloat;
            ints[i] = p.DefaultInt;
            bools[i] = p.DefaultBool;
        }
    }

    public int IndexOf(int hash) => TryIndex(hash, out int i) ? i : -1;

    private bool TryIndex(int hash, out int index)
    {
        int slot = hash & (MemoSize - 1);
        if (memoIndex[slot] != 0 && memoHash[slot] == hash)
        {
            index = memoIndex[slot] - 1;
            return true;
        }
        if (!indexByHash.TryGetValue(hash, out index)) return false;
        memoHash[slot] = hash;
        memoIndex[slot] = index + 1;
        return true;
    }

    public AnimatorParameterType TypeAt(int index) => types[index];

    /// <summary>Whether the value at <paramref name="index"/> was written after <see cref="Version"/> was <paramref name="version"/>.</summary>
    public bool WrittenSince(int index, int version) => unchecked(writtenAt[index] - version) > 0;

    // A write of the value already there changes nothing, so it does not count: players set the same numbers every step.
    private void Written(int index)
    {
        Version++;
        writtenAt[index] = Version;
    }

    private void WriteFloat(int index, float value)
    {
        if (BitConverter.SingleToInt32Bits(floats[index]) == BitConverter.SingleToInt32Bits(value)) return;
        floats[index] = value;
        Written(index);
    }

    private void WriteBool(int index, bool value)
    {
        if (bools[index] == value) return;
        bools[index] = value;
        Written(index);
    }

    public string NameAt(int index) => names[index];

    private int Find(int hash, AnimatorParameterType type, string what)
    {
        if (TryIndex(hash, out int i))
        {
            if (types[i] == type || (type == AnimatorParameterType.Bool && types[i] == AnimatorParameterType.Trigger)) return i;
            // The message is built only the first time: callers set missing parameters every step.
            if (!warned.Contains(hash)) Warn(hash, $"[Animator] {what}: parameter \"{names[i]}\" of {OwnerName} is a {types[i]}, not a {type}; nothing is done");
            return -1;
        }
        if (!warned.Contains(hash)) Warn(hash, $"[Animator] {what}: {OwnerName} has no parameter with hash {hash}; nothing is done");
        return -1;
    }

    private void Warn(int hash, string message)
    {
        if (!Quiet && warned.Add(hash)) Debug.LogWarning(message);
    }

    /// <summary>Warns of nothing: a copy whose reads the live set has warned of already.</summary>
    public bool Quiet { get; set; }

    /// <summary>Takes the values of <paramref name="source"/>, built from the same parameters, as one change.</summary>
    public void CopyValuesFrom(ParameterSet source)
    {
        source.floats.AsSpan().CopyTo(floats);
        source.ints.AsSpan().CopyTo(ints);
        source.bools.AsSpan().CopyTo(bools);
        Version++;
    }

    public float GetFloat(int hash)
    {
        int i = Find(hash, AnimatorParameterType.Float, "GetFloat");
        return i < 0 ? 0f : floats[i];
    }

    public void SetFloat(int hash, float value)
    {
        int i = Find(hash, AnimatorParameterType.Float, "SetFloat");
        if (i < 0) return;
        dampVelocities[i] = 0f;
        WriteFloat(i, value);
    }

    /// <summary>Moves the value toward <paramref name="target"/> with a critically damped spring of time <paramref name="dampTime"/>.</summary>
    public void SetFloatDamped(int hash, float target, float dampTime, float deltaTime)
    {
        int i = Find(hash, AnimatorParameterType.Float, "SetFloat");
        if (i < 0) return;
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            if (deltaTime > 0f || dampTime <= 0f) { dampVelocities[i] = 0f; WriteFloat(i, target); }
            return;
        }
        WriteFloat(i, MathUtil.SmoothDamp(floats[i], target, ref dampVelocities[i], dampTime, deltaTime));
    }

    public int GetInt(int hash)
    {
        int i = Find(hash, AnimatorParameterType.Int, "GetInteger");
        return i < 0 ? 0 : ints[i];
    }

    public void SetInt(int hash, int value)
    {
        int i = Find(hash, AnimatorParameterType.Int, "SetInteger");
        if (i < 0) return;
        if (ints[i] == value) return;
        ints[i] = value;
        Written(i);
    }

    public bool GetBool(int hash)
    {
        int i = Find(hash, AnimatorParameterType.Bool, "GetBool");
        return i >= 0 && bools[i];
    }

    public void SetBool(int hash, bool value)
    {
        int i = Find(hash, AnimatorParameterType.Bool, "SetBool");
        if (i < 0) return;
        WriteBool(i, value);
    }

    public void SetTrigger(int hash, bool value)
    {
        int i = Find(hash, AnimatorParameterType.Trigger, value ? "SetTrigger" : "ResetTrigger");
        if (i < 0) return;
        if (types[i] != AnimatorParameterType.Trigger)
        {
            Warn(hash, $"[Animator] SetTrigger: parameter \"{names[i]}\" of {OwnerName} is a Bool, not a Trigger; nothing is done");
            return;
        }
        WriteBool(i, value);
    }

    public int IntAt(int index) => ints[index];

    /// <summary>Whether a condition holds; unknown parameters never hold.</summary>
    public bool Holds(in CompiledCondition condition)
    {
        int i = condition.Index;
        if (i < 0) return false;
        float value = condition.Type switch
        {
            AnimatorParameterType.Float => floats[i],
            AnimatorParameterType.Int => ints[i],
            _ => bools[i] ? 1f : 0f,
        };
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => condition.Type == AnimatorParameterType.Int ? ints[i] == (int)condition.Threshold : value == condition.Threshold,
            AnimatorConditionMode.NotEqual => condition.Type == AnimatorParameterType.Int ? ints[i] != (int)condition.Threshold : value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>A transition fired: the triggers it tested are spent.</summary>
    public void ConsumeTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (int c = 0; c < conditions.Count; c++)
            if (TryIndex(conditions[c].ParameterHash, out int i) && types[i] == AnimatorParameterType.Trigger) WriteBool(i, false);
    }
}
