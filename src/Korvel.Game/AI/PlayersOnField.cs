namespace Korvel.AI;

/// <summary>
/// What the players of one match share besides the play's record: who is on the field, the teammates being pushed
/// apart, the players the tackle and the avoidance look to, and each side's huddle count. The match session keeps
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

    /// <summary>Raised when a center is put on his spot: the play puts the ball in his hands.</summary>
    public event Action<PlayerAI>? CenterOnSpot;

    /// <summary>The passer's reaction to a ball thrown too far ahead of his man (category, text) for the celebrations.</summary>
    public event Action<PlayerAI, string>? QBFrustrated;

    internal void CenterIsOnSpot(PlayerAI center) => CenterOnSpot?.Invoke(center);

    internal void PasserIsFrustrated(PlayerAI passer, string reaction) => QBFrustrated?.Invoke(passer, reaction);
}
