namespace Korvel.Engine.Animation;

/// <summary>A condition with its parameter found once: the index into the animator's values and how to read it.</summary>
internal readonly struct CompiledCondition
{
    public readonly int Index;
    public readonly AnimatorParameterType Type;
    public readonly AnimatorConditionMode Mode;
    public readonly float Threshold;

    public CompiledCondition(int index, AnimatorParameterType type, AnimatorCondition condition)
    {
        Index = index;
        Type = type;
        Mode = condition.Mode;
        Threshold = condition.Threshold;
    }
}

/// <summary>
/// One list of transitions (a state's own, or a machine's any-state ones) ready for the step: every condition's
/// parameter found once, and the transitions that need an int to equal a number filed by that number, so a state
/// with a hundred numbered ways out tests only the one its number names. Built for one version of the controller
/// and shared by every animator that plays it.
/// </summary>
internal sealed class TransitionTable
{
    private static readonly int[] None = Array.Empty<int>();

    /// <summary>An int parameter some transitions need equal to a number: their indices by that number, ascending.</summary>
    internal readonly struct Gate
    {
        public readonly int Index;
        public readonly Dictionary<int, int[]> ByValue;

        public Gate(int index, Dictionary<int, int[]> byValue)
        {
            Index = index;
            ByValue = byValue;
        }
    }

    public readonly int Version;
    public readonly CompiledCondition[][] Conditions;

    /// <summary>Indices, ascending, of the transitions no gate files: they are tested every time.</summary>
    public readonly int[] Ungated;

    public readonly Gate[] Gates;

    private TransitionTable(int version, CompiledCondition[][] conditions, int[] ungated, Gate[] gates)
    {
        Version = version;
        Conditions = conditions;
        Ungated = ungated;
        Gates = gates;
    }

    public static TransitionTable Build(IReadOnlyList<AnimatorStateTransition> transitions, ParameterSet parameters, int version)
    {
        int n = transitions.Count;
        var conditions = new CompiledCondition[n][];
        var ungated = new List<int>();
        var gates = new Dictionary<int, Dictionary<int, List<int>>>();
        var gateOrder = new List<int>();
        for (int t = 0; t < n; t++)
        {
            var source = transitions[t].Conditions;
            var compiled = new CompiledCondition[source.Count];
            int gateIndex = -1, gateValue = 0;
            for (int c = 0; c < source.Count; c++)
            {
                int index = parameters.IndexOf(source[c].ParameterHash);
                var type = index < 0 ? AnimatorParameterType.Float : parameters.TypeAt(index);
                compiled[c] = new CompiledCondition(index, type, source[c]);
                if (gateIndex < 0 && index >= 0 && type == AnimatorParameterType.Int && source[c].Mode == AnimatorConditionMode.Equals)
                {
                    gateIndex = index;
                    gateValue = (int)source[c].Threshold;
                }
            }
            conditions[t] = compiled;
            if (gateIndex < 0)
            {
                ungated.Add(t);
                continue;
            }
            if (!gates.TryGetValue(gateIndex, out var byValue))
            {
                gates[gateIndex] = byValue = new Dictionary<int, List<int>>();
                gateOrder.Add(gateIndex);
            }
            if (!byValue.TryGetValue(gateValue, out var list)) byValue[gateValue] = list = new List<int>();
            list.Add(t);
        }
        var built = new Gate[gateOrder.Count];
        for (int g = 0; g < built.Length; g++)
        {
            var byValue = new Dictionary<int, int[]>();
            foreach (var (value, list) in gates[gateOrder[g]]) byValue[value] = list.ToArray();
            built[g] = new Gate(gateOrder[g], byValue);
        }
        return new TransitionTable(version, conditions, ungated.Count == 0 ? None : ungated.ToArray(), built);
    }
}
