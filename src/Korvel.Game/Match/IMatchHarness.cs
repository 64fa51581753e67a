namespace Korvel.Match;

/// <summary>A developer harness that runs the match over and over (the speed simulation), as the match sees it.</summary>
public interface IMatchHarness
{
    bool IsRunning { get; }

    /// <summary>The harness lets the officials call penalties.</summary>
    bool AllowsPenalties { get; }

    /// <summary>Seconds the snap waits while the harness runs.</summary>
    float TimeBeforeSnap { get; }

    /// <summary>The harness lets scores count.</summary>
    bool AllowsScores { get; }

    /// <summary>How near his start spot a player walking to it counts as there while the harness runs.</summary>
    float PlayStartRadius { get; }

    /// <summary>The yards of the play just recorded, unrounded, for the harness's own statistics.</summary>
    void SetYardsGainedOnPlay(float yardsGained) { }
}
