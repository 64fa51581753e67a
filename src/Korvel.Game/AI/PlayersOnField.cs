namespace Korvel.AI;

/// <summary>
/// What the players of one match share besides the play's record: who is on the field, the teammates being pushed
/// apart, the players the tackle and the avoidance look to, each side's huddle count, and the scratch of the passer's
/// read, the runner's hole search and the snap's block pairing. The match session keeps
/// one, so a second match in the process has its own.
/// </summary>
public sealed class PlayersOnField
{
    /// <summary>The players on the field now (registered while enabled), for the traffic round a catch.</summary>
    public readonly List<PlayerAI> All = new(24);

    /// <summary>Teammates who bumped, pushed apart once per pair a step at a time until a yard apart.</summary>
    internal readonly List<(PlayerAI a, PlayerAI b)> TeammateContacts = new(32);

    /// <summary>The physics step whose pushes were made: the first player to step makes them for all.</summary>
    internal float LastContactStep = -1f;

    /// <summary>The defender whose tackle of the carrier is under way on this play; none again at each snap.</summary>
    public PlayerAI? Tackler;

    /// <summary>The carrier the players' avoidance steers round (the squads set it as the ball changes hands).</summary>
    public PlayerAI? BallHolder;

    /// <summary>The runner whose forward progress is being marked, and the mark.</summary>
    internal PlayerAI? ProgressRunner;
    internal float ProgressMark;

    /// <summary>Players of the side on offense, and of the side on defense, who have reached their huddle spots.</summary>
    public int HuddledOffense, HuddledDefense;

    // The throw under way and the passer's choices: the squads' in a match, a lab's own without them.
    public bool ThrowStarted, ThrowingBallAway, ForceQBScramble, CheckForAIQBScramble;
    public PlayerAI? IntendedReceiver;
    public int CompReceiver;
    public PassType PassType;
    public float IntendedReceiverStepsToPass;

    /// <summary>The scores of receiver slots 6 to 10 in the last read.</summary>
    public readonly int[] receiverScore = new int[5];

    /// <summary>The parts of the last score of slots 6 to 10: clear of his cover now, the spot clear when the ball gets there, and the throw's worth for the down.</summary>
    public readonly int[] receiverCurrentOpenness = new int[5], receiverFutureOpenness = new int[5], receiverFieldValue = new int[5];

    /// <summary>One scan of the line: 3 clear, 1 an unengaged teammate, 0 a defender or a teammate in a block.</summary>
    public readonly int[] holeLocations = new int[HoleSearch.LaneCount];

    /// <summary>The score of each lane in the last search.</summary>
    public readonly int[] holeLocationValues = new int[HoleSearch.LaneCount];

    // Scratch lists of the snap's pairing, cleared and refilled at every snap.
    public readonly List<PlayerAI> validBlockers = new(11), validBlockTargets = new(11);
    public readonly List<PlayerAI> leftSideBlockers = new(11), rightSideBlockers = new(11);
    public readonly List<PlayerAI> leftSideDefenders = new(11), rightSideDefenders = new(11);
    internal readonly List<PlayerAI> pairingScratch = new(11);

    /// <summary>The eleven of each side by formation slot, filled again on each ask (see <see cref="SquadLinks"/>).</summary>
    internal readonly PlayerAI?[] Offense = new PlayerAI?[11], Defense = new PlayerAI?[11];

    /// <summary>The computer quarterback's throw is due: the squads start it (to the intended receiver, or away).</summary>
    public event Action<bool>? ThrowBegun;

    internal void BeginThrow(bool isUser) => ThrowBegun?.Invoke(isUser);

    /// <summary>Raised a second after a center is put on his spot: the play puts the ball in his hands.</summary>
    public event Action<PlayerAI>? CenterOnSpot;

    /// <summary>The passer's reaction to a ball thrown too far ahead of his man (category, text) for the celebrations.</summary>
    public event Action<PlayerAI, string>? QBFrustrated;

    internal void CenterIsOnSpot(PlayerAI center) => CenterOnSpot?.Invoke(center);

    internal void PasserIsFrustrated(PlayerAI passer, string reaction) => QBFrustrated?.Invoke(passer, reaction);
}
