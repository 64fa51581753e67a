namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The angle a tackler comes from, seen against the runner's facing; the animation sets D1 to D8 follow it.</summary>
    public enum TackleApproachAngle
    {
        FrontCenter = 1,
        FrontBallSide = 2,
        EvenBallSide = 3,
        BehindBallSide = 4,
        BehindCenter = 5,
        BehindEmptySide = 6,
        EvenEmptySide = 7,
        FrontEmptySide = 8,
    }

    /// <summary>Who wins the collision of a tackle. <see cref="Even"/> is never rolled.</summary>
    public enum TackleAdvantage
    {
        Defender = 0,
        Runner = 1,
        Even = 2,
    }

    public enum TackleHeight
    {
        High = 0,
        Low = 1,
    }
}
