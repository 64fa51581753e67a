namespace Korvel.AI;

/// <summary>The difficulty and fatigue values the defense reads, and the fatigue it charges, through one door.</summary>
internal static class DefenseServices
{
    public static int ChanceToBreakTackle() => 0;
    public static int ReactionDelayToHandoff() => 0;
    public static void MakeTackle(PlayerAI tackler) { }
    public static void GetTackled(PlayerAI runner) { }
    public static void BreakTackle(PlayerAI runner) { }
}
