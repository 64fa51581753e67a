namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The five offensive and five defensive team strategies a user can pick before the snap. What a strategy does to
/// the match is not settled: accepting one changes nothing.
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

    public void Init()
    {
    }

    public void SetOffensiveStrategy(int index)
    {
    }

    public void SetDefensiveStrategy(int index)
    {
    }
}
