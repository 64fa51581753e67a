using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.AI;

/// <summary>
/// What the offensive behaviour reads and writes of the two squads and the called play: the eleven of each side by
/// formation slot, the throw under way and the quarterback's choices, the runner's designed hole. With the match's
/// squads these are theirs; a scene without them (a lab, a test placing players by hand) keeps its own values and
/// takes the sides from the players on the field.
/// </summary>
public static class SquadLinks
{
    private static readonly PlayerAI?[] offense = new PlayerAI?[11], defense = new PlayerAI?[11];
    private static PlayersManager? Squads => PlayersManager.instance;

    /// <summary>The side that had the ball at the snap, by formation slot (a turnover does not swap them).</summary>
    public static PlayerAI?[] OffensivePlayers
    {
        get
        {
            Rebuild();
            return offense;
        }
    }

    public static PlayerAI?[] DefensivePlayers
    {
        get
        {
            Rebuild();
            return defense;
        }
    }

    public static PlayerAI? OffensiveQB => OffensivePlayers[5];

    /// <summary>Whoever holds the ball now (the squads' record; a scene without squads sets the player's own).</summary>
    public static PlayerAI? BallHolder => Squads?.ballHolderScript ?? PlayerAI.ballHolder;

    private static bool ownThrowStarted, ownThrowingAway, ownForceScramble, ownCheckScramble;
    private static PlayerAI? ownIntendedReceiver;
    private static int ownCompReceiver, ownHoleOffset, ownFumbleTimer;
    private static PassType ownPassType;
    private static float ownStepsToPass;

    public static bool throwStarted
    {
        get => Squads?.throwStarted ?? ownThrowStarted;
        set { if (Squads is { } s) s.throwStarted = value; else ownThrowStarted = value; }
    }

    public static bool isThrowingBallAway
    {
        get => Squads?.isThrowingBallAway ?? ownThrowingAway;
        set { if (Squads is { } s) s.isThrowingBallAway = value; else ownThrowingAway = value; }
    }

    public static bool forceQBScramble
    {
        get => Squads?.forceQBScramble ?? ownForceScramble;
        set { if (Squads is { } s) s.forceQBScramble = value; else ownForceScramble = value; }
    }

    public static bool checkForAIQBScramble
    {
        get => Squads?.checkForAIQBScramble ?? ownCheckScramble;
        set { if (Squads is { } s) s.checkForAIQBScramble = value; else ownCheckScramble = value; }
    }

    public static PlayerAI? intendedReceiver
    {
        get => Squads is { } s ? s.intendedReceiver : ownIntendedReceiver;
        set { if (Squads is { } s) s.intendedReceiver = value; else ownIntendedReceiver = value; }
    }

    public static int compReceiver
    {
        get => Squads?.compReceiver ?? ownCompReceiver;
        set { if (Squads is { } s) s.compReceiver = value; else ownCompReceiver = value; }
    }

    public static PassType passType
    {
        get => Squads?.passType ?? ownPassType;
        set { if (Squads is { } s) s.passType = value; else ownPassType = value; }
    }

    public static float intendedReceiverStepsToPass
    {
        get => Squads?.intendedReceiverStepsToPass ?? ownStepsToPass;
        set { if (Squads is { } s) s.intendedReceiverStepsToPass = value; else ownStepsToPass = value; }
    }

    /// <summary>The designed hole of the play as a lane offset (0 none).</summary>
    public static int runnerHoleOffset
    {
        get => MatchManager.instance?.play.runnerHoleOffset ?? ownHoleOffset;
        set { if (MatchManager.instance is { } m) m.play.runnerHoleOffset = value; else ownHoleOffset = value; }
    }

    public static int fumbleOccurredTimer
    {
        get => MatchManager.instance?.play.fumbleOccurredTimer ?? ownFumbleTimer;
        set { if (MatchManager.instance is { } m) m.play.fumbleOccurredTimer = value; else ownFumbleTimer = value; }
    }

    /// <summary>The computer quarterback's throw is due: the squads start it (to the intended receiver, or away).</summary>
    public static event Action<bool>? ThrowBegun;

    public static void BeginQBThrow(bool isUser)
    {
        if (ThrowBegun is { } begin) begin(isUser);
        throwStarted = true;
    }

    public static int PlayStep => MatchManager.instance?.playTimer ?? 0;

    public static void ResetStatics()
    {
        ownThrowStarted = ownThrowingAway = ownForceScramble = ownCheckScramble = false;
        ownIntendedReceiver = null;
        ownCompReceiver = ownHoleOffset = ownFumbleTimer = 0;
        ownPassType = PassType.Normal;
        ownStepsToPass = 0f;
        ThrowBegun = null;
        Array.Clear(offense);
        Array.Clear(defense);
        PlayerAI.ResetOffenseStatics();
    }

    // Cheap enough to redo on each ask: eleven a side.
    private static void Rebuild()
    {
        Array.Clear(offense);
        Array.Clear(defense);
        if (Squads is { } squads && MatchManager.instance is not null && (squads.curUserScriptRef.Count > 0 || squads.curCompScriptRef.Count > 0))
        {
            var off = squads.OffensivePlayers;
            var def = squads.DefensivePlayers;
            for (int i = 0; i < off.Count && i < 11; i++) offense[i] = off[i];
            for (int i = 0; i < def.Count && i < 11; i++) defense[i] = def[i];
            return;
        }
        foreach (var p in PlayerAI.OnField)
        {
            if ((uint)p.indexInFormation > 10u) continue;
            (p.onOffense ? offense : defense)[p.indexInFormation] = p;
        }
    }
}
