namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The five offensive and five defensive team strategies a user can pick before the snap. A chosen strategy is kept
/// and shown; what it does to the simulation is not settled, so nothing else reads it yet.
/// </summary>
public sealed class TeamStrategyManager
{
    public static readonly string[] offensiveStrategyNames = { "BALANCED", "AERIAL ASSAULT", "GROUND & POUND", "GUNSLINGER", "TRENCH WARFARE" };

    public static readonly string[] offensiveStrategyDescriptions =
    {
        "Focus on awareness and execution.", "Focus on catching and route running.", "Focus on tackle breaking and ball security.",
        "Focus on throwing accuracy and power.", "Focus on blocking and discipline.",
    };

    public static readonly string[] defensiveStrategyNames = { "BALANCED", "DEFEND PASS", "DEFEND RUN", "BALL HAWK", "STRIP SACK" };

    public static readonly string[] defensiveStrategyDescriptions =
    {
        "Focus on discipline and awareness.", "Focus on man and zone coverage.", "Focus on tackling and hit power.",
        "Focus on interceptions.", "Focus on block breaking and fumbles.",
    };

    /// <summary>The strategy in force for each side (index into the tables), "BALANCED" until one is accepted.</summary>
    public int OffensiveStrategy { get; private set; }

    public int DefensiveStrategy { get; private set; }

    public void Init()
    {
        OffensiveStrategy = 0;
        DefensiveStrategy = 0;
    }

    public void SetOffensiveStrategy(int index) => OffensiveStrategy = Math.Clamp(index, 0, offensiveStrategyNames.Length - 1);

    public void SetDefensiveStrategy(int index) => DefensiveStrategy = Math.Clamp(index, 0, defensiveStrategyNames.Length - 1);
}
