using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.AI;

/// <summary>
/// What the offensive behaviour reads and writes of the two squads and the called play: the eleven of each side by
/// formation slot, the throw under way and the quarterback's choices, the runner's designed hole. They are the match
/// session's: the squads keep theirs there, and a scene without squads (a lab, a test placing players by hand) uses
/// the same values and takes the sides from the players on the field.
/// </summary>
public static class SquadLinks
{
    private static MatchSession Session => MatchSession.Current;
    private static PlayersOnField Shared => Session.Players;
    private static PlayersManager? Squads => Session.Squads;

    /// <summary>The side that had the ball at the snap, by formation slot (a turnover does not swap them).</summary>
    public static PlayerAI?[] OffensivePlayers => Rebuild().Offense;

    public static PlayerAI?[] DefensivePlayers => Rebuild().Defense;

    public static PlayerAI? OffensiveQB => OffensivePlayers[5];

    /// <summary>Whoever holds the ball now (the squads' record; a scene without squads sets the player's own).</summary>
    public static PlayerAI? BallHolder => Squads?.ballHolderScript ?? Shared.BallHolder;

    public static bool throwStarted { get => Shared.ThrowStarted; set => Shared.ThrowStarted = value; }
    public static bool isThrowingBallAway { get => Shared.ThrowingBallAway; set => Shared.ThrowingBallAway = value; }
    public static bool forceQBScramble { get => Shared.ForceQBScramble; set => Shared.ForceQBScramble = value; }
    public static bool checkForAIQBScramble { get => Shared.CheckForAIQBScramble; set => Shared.CheckForAIQBScramble = value; }
    public static PlayerAI? intendedReceiver { get => Shared.IntendedReceiver; set => Shared.IntendedReceiver = value; }
    public static int compReceiver { get => Shared.CompReceiver; set => Shared.CompReceiver = value; }
    public static PassType passType { get => Shared.PassType; set => Shared.PassType = value; }
    public static float intendedReceiverStepsToPass { get => Shared.IntendedReceiverStepsToPass; set => Shared.IntendedReceiverStepsToPass = value; }

    /// <summary>The designed hole of the play as a lane offset (0 none).</summary>
    public static int runnerHoleOffset { get => Session.Play.runnerHoleOffset; set => Session.Play.runnerHoleOffset = value; }

    public static int fumbleOccurredTimer { get => Session.Play.fumbleOccurredTimer; set => Session.Play.fumbleOccurredTimer = value; }

    /// <summary>The computer quarterback's throw is due: the squads start it (to the intended receiver, or away).</summary>
    public static event Action<bool>? ThrowBegun { add => Shared.ThrowBegun += value; remove => Shared.ThrowBegun -= value; }

    public static void BeginQBThrow(bool isUser)
    {
        Shared.BeginThrow(isUser);
        throwStarted = true;
    }

    public static int PlayStep => Session.Match?.playTimer ?? 0;

    // Cheap enough to redo on each ask: eleven a side.
    private static PlayersOnField Rebuild()
    {
        var shared = Shared;
        var (offense, defense) = (shared.Offense, shared.Defense);
        Array.Clear(offense);
        Array.Clear(defense);
        if (Squads is { } squads && Session.Match is not null && (squads.curUserScriptRef.Count > 0 || squads.curCompScriptRef.Count > 0))
        {
            var off = squads.OffensivePlayers;
            var def = squads.DefensivePlayers;
            for (int i = 0; i < off.Count && i < 11; i++) offense[i] = off[i];
            for (int i = 0; i < def.Count && i < 11; i++) defense[i] = def[i];
            return shared;
        }
        foreach (var p in shared.All)
        {
            if ((uint)p.indexInFormation > 10u) continue;
            (p.onOffense ? offense : defense)[p.indexInFormation] = p;
        }
        return shared;
    }
}
