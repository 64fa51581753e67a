using System.Numerics;

namespace Korvel.Engine.Animation;

/// <summary>
/// Blends child motions by one parameter (1D, between neighbouring thresholds) or two (2D, gradient-band
/// weights over the children's positions). Children share one normalized time, so cycles stay in step; events
/// fire from the heaviest child only.
/// </summary>
public sealed class BlendTree : Motion
{
    // PERF: arrays, not a list of pairs: every player's step walks them several times.
    private Motion[] motions = Array.Empty<Motion>();
    private Vector2[] positions = Array.Empty<Vector2>();
    private int count;
    // 2D: from each child's position to every other's, and its length squared (row i, column j), as the weights use them.
    private Vector2[] edges = Array.Empty<Vector2>();
    private float[] edgeLengthsSquared = Array.Empty<float>();
    // PERF: every edge's length squared is a power of two (as in the players' locomotion trees): dividing by it is
    // multiplying by its reciprocal exactly, bit for bit, and a multiply is several times quicker.
    private float[] edgeReciprocals = Array.Empty<float>();
    private bool edgesArePowersOfTwo;
    // The weights last worked out, for any animator, at this point: another at the same point takes them.
    private float[] weights = Array.Empty<float>();
    private bool lastKnown;
    private float lastX, lastY;
    private bool allClips = true;
    // Grows with every child added: weights kept for fewer children are stale.
    private int childrenVersion;
    // Grows with a child added here or to a tree anywhere under: a length kept over trees may have changed under it.
    private int shapeVersion;
    // The trees this one is a child of, told when its shape changes.
    private readonly List<BlendTree> parents = new();

    private BlendTree(string name, string parameterX, string? parameterY) : base(name)
    {
        ParameterX = parameterX;
        ParameterY = parameterY;
        hashX = Animator.StringToHash(parameterX);
        hashY = parameterY is null ? 0 : Animator.StringToHash(parameterY);
    }

    private readonly int hashX;
    private readonly int hashY;

    /// <summary>Where the last animator to ask kept its weights for this tree (<see cref="ParameterSet.WeightsOf"/>).</summary>
    internal int WeightsSlot = -1;

    public static BlendTree OneD(string name, string parameter) => new(name, parameter, null);

    public static BlendTree TwoD(string name, string parameterX, string parameterY) => new(name, parameterX, parameterY);

    public string ParameterX { get; }

    public string? ParameterY { get; }

    public bool IsTwoD => ParameterY is not null;

    public int ChildCount => count;

    public Motion ChildMotion(int index) => motions[index];

    public override bool IsLooping => count > 0 && motions[0].IsLooping;

    /// <summary>A child at a threshold (1D; keep them ascending).</summary>
    public BlendTree Add(Motion motion, float threshold)
    {
        if (IsTwoD) throw new InvalidOperationException($"Blend tree {Name} is 2D: give the child a position");
        if (count > 0 && threshold <= positions[count - 1].X)
            throw new ArgumentException($"Blend tree {Name}: thresholds must ascend", nameof(threshold));
        ChildAdded(motion, new Vector2(threshold, 0f));
        return this;
    }

    /// <summary>A child at a position (2D).</summary>
    public BlendTree Add(Motion motion, float x, float y)
    {
        if (!IsTwoD) throw new InvalidOperationException($"Blend tree {Name} is 1D: give the child a threshold");
        ChildAdded(motion, new Vector2(x, y));
        return this;
    }

    private void ChildAdded(Motion motion, Vector2 position)
    {
        Array.Resize(ref motions, count + 1);
        Array.Resize(ref positions, count + 1);
        motions[count] = motion;
        positions[count] = position;
        count++;
        if (IsTwoD)
        {
            edges = new Vector2[count * count];
            edgeLengthsSquared = new float[count * count];
            edgeReciprocals = new float[count * count];
            edgesArePowersOfTwo = true;
            for (int i = 0; i < count; i++)
                for (int j = 0; j < count; j++)
                {
                    if (i == j) continue;
                    var edge = positions[j] - positions[i];
                    float lengthSquared = edge.LengthSquared();
                    edges[i * count + j] = edge;
                    edgeLengthsSquared[i * count + j] = lengthSquared;
                    edgeReciprocals[i * count + j] = 1f / lengthSquared;
                    edgesArePowersOfTwo &= IsExactPowerOfTwo(lengthSquared);
                }
        }
        allClips &= motion is AnimationClip;
        weights = new float[count];
        lastKnown = false;
        childrenVersion++;
        if (motion is BlendTree child) child.parents.Add(this);
        ShapeChanged();
    }

    private void ShapeChanged()
    {
        shapeVersion++;
        foreach (var parent in parents) parent.ShapeChanged();
    }

    /// <summary>The children's weights for the parameters' current values (they add up to 1).</summary>
    internal ReadOnlySpan<float> ComputeWeights(ParameterSet parameters) => count == 0 ? weights : Weigh(parameters).Weights;

    /// <summary>
    /// This animator's weights for its values now. PERF: kept per animator while its values stay (half the time a
    /// player's blend point has not moved since his last step, while the players in between had others).
    /// </summary>
    private ParameterSet.BlendWeights Weigh(ParameterSet parameters)
    {
        var own = parameters.WeightsOf(this);
        if (own.Version == parameters.Version && own.ChildrenVersion == childrenVersion) return own;
        float x = parameters.GetFloat(hashX), y = IsTwoD ? parameters.GetFloat(hashY) : 0f;
        own.Version = parameters.Version;
        if (own.ChildrenVersion == childrenVersion && Same(x, own.X) && Same(y, own.Y)) return own;
        if (own.Weights.Length != count) own.Weights = new float[count];
        own.ChildrenVersion = childrenVersion;
        own.X = x;
        own.Y = y;
        own.LengthKnown = false;
        // The weights are the point's alone: players standing alike share them.
        if (lastKnown && Same(x, lastX) && Same(y, lastY))
        {
            weights.AsSpan().CopyTo(own.Weights);
            return own;
        }
        Array.Clear(weights);
        if (!IsTwoD) Weights1D(x);
        else Weights2D(new Vector2(x, y));
        lastKnown = true;
        lastX = x;
        lastY = y;
        weights.AsSpan().CopyTo(own.Weights);
        return own;
    }

    /// <summary>Makes the animator's kept weights for this tree and the trees under it now, not in the middle of play.</summary>
    internal void PrepareFor(ParameterSet parameters)
    {
        var own = parameters.WeightsOf(this);
        if (own.Weights.Length != count) own.Weights = new float[count];
        for (int i = 0; i < count; i++)
            if (motions[i] is BlendTree tree) tree.PrepareFor(parameters);
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>A power of two whose reciprocal is a normal float too (no mantissa bits, exponent well inside the range).</summary>
    internal static bool IsExactPowerOfTwo(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value);
        int exponent = (bits >> 23) & 0xFF;
        return bits > 0 && (bits & 0x7FFFFF) == 0 && exponent >= 1 && exponent <= 253;
    }

    private void Weights1D(float value)
    {
        if (value <= positions[0].X) { weights[0] = 1f; return; }
        if (value >= positions[count - 1].X) { weights[count - 1] = 1f; return; }
        for (int i = 1; i < count; i++)
        {
            float a = positions[i - 1].X, b = positions[i].X;
            if (value > b) continue;
            float t = (value - a) / (b - a);
            weights[i - 1] = 1f - t;
            weights[i] = t;
            return;
        }
    }

    private void Weights2D(Vector2 point)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            var fromChild = point - positions[i];
            float w = 1f;
            int row = i * count;
            for (int j = 0; j < count; j++)
            {
                if (i == j) continue;
                float lengthSquared = edgeLengthsSquared[row + j];
                if (lengthSquared < 1e-12f) continue;
                float along = Vector2.Dot(fromChild, edges[row + j]);
                w = MathF.Min(w, 1f - (edgesArePowersOfTwo ? along * edgeReciprocals[row + j] : along / lengthSquared));
            }
            weights[i] = MathF.Max(0f, w);
            sum += weights[i];
        }
        if (sum > 1e-9f)
        {
            for (int i = 0; i < weights.Length; i++) weights[i] /= sum;
            return;
        }
        int nearest = 0;
        for (int i = 1; i < count; i++)
            if (Vector2.DistanceSquared(point, positions[i]) < Vector2.DistanceSquared(point, positions[nearest])) nearest = i;
        weights[nearest] = 1f;
    }

    internal override float GetLength(ParameterSet parameters)
    {
        if (count == 0) return 1f;
        var own = Weigh(parameters);
        // Over clips, whose lengths never change, it holds while the weights do; over trees, while no value changes
        // (the players' AI asks for the state's length again between its writes).
        if (own.LengthKnown || own.LengthAt == parameters.Version && own.LengthAtShape == shapeVersion) return own.Length;
        var w = own.Weights;
        float sum = 0f;
        for (int i = 0; i < count; i++)
            if (w[i] > 0f) sum += w[i] * motions[i].GetLength(parameters);
        own.Length = sum > 0f ? sum : 1f;
        own.LengthKnown = allClips;
        own.LengthAt = parameters.Version;
        own.LengthAtShape = shapeVersion;
        return own.Length;
    }

    internal override void SamplePose(double normalizedTime, ParameterSet parameters, Pose into, PosePool pool)
    {
        if (count == 0) { into.SetToRest(); return; }
        // This animator's weights for this tree: the trees under it keep theirs apart, so they stand while we blend.
        var local = ComputeWeights(parameters);
        float accumulated = 0f;
        var scratch = pool.Rent(into.BoneCount);
        for (int i = 0; i < count; i++)
        {
            if (local[i] <= 0f) continue;
            if (accumulated == 0f)
            {
                motions[i].SamplePose(normalizedTime, parameters, into, pool);
            }
            else
            {
                motions[i].SamplePose(normalizedTime, parameters, scratch, pool);
                into.BlendToward(scratch, local[i] / (accumulated + local[i]));
            }
            accumulated += local[i];
        }
        pool.Return(scratch);
    }

    internal override RootMotionKey SampleRootDelta(double from, double to, ParameterSet parameters)
    {
        var w = ComputeWeights(parameters);
        float forward = 0f, lateral = 0f, yaw = 0f;
        for (int i = 0; i < w.Length; i++)
        {
            float weight = w[i];
            if (weight <= 0f) continue;
            var d = motions[i].SampleRootDelta(from, to, parameters);
            forward += d.Forward * weight;
            lateral += d.Lateral * weight;
            yaw += d.Yaw * weight;
        }
        return new RootMotionKey((float)(to - from), forward, lateral, yaw);
    }

    internal override void CollectEvents(double from, double to, bool includeStart, ParameterSet parameters, List<AnimationEvent> into)
    {
        var w = ComputeWeights(parameters);
        int heaviest = -1;
        for (int i = 0; i < w.Length; i++)
            if (w[i] > 0f && (heaviest < 0 || w[i] > w[heaviest])) heaviest = i;
        if (heaviest >= 0) motions[heaviest].CollectEvents(from, to, includeStart, parameters, into);
    }
}
