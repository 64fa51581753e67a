using Korvel.Match;

namespace Korvel.AI;

/// <summary>The on-screen prompts the tackle code starts and clears for the users.</summary>
public enum UserActionType
{
    Catch = 0,
    Break_Tackle = 1,
    Tackle = 2,
    Block_Shed = 3,
    Defend_Pass = 4,
}

/// <summary>What the tackle code needs of the users' action prompts; the match's indicators answer it.</summary>
public interface IUserActionPrompts
{
    /// <summary>Shows the prompt over <paramref name="player"/> for user 0 or 1, to be completed in so many frames.</summary>
    void BeginUserActionIndicator(int user, UserActionType type, PlayerAI player, int framesToComplete);

    void ClearSpecificUserActionIndicator(int user, UserActionType type);

    bool WasUserActionIndicatorSuccessful(int user);

    void ResetSuccessStatus(int user);
}

/// <summary>
/// The users' action prompts as the tackle code sees them: nothing is shown until the match's indicators plug in,
/// and a prompt nobody showed was never completed.
/// </summary>
public static class TacklePrompts
{
    /// <summary>Steps of approach before a prompt shows.</summary>
    public const int ActionThreshold_BreakTackle = 3, ActionThreshold_Tackle = 5;

    /// <summary>Rating points a completed prompt adds to the user's player in the next roll.</summary>
    public const int SkillBoostAmount_BreakTackle = 10, SkillBoostAmount_Tackle = 10;

    public static IUserActionPrompts? Indicators { get; set; }

    public static void Begin(int user, UserActionType type, PlayerAI player, int frames) => Indicators?.BeginUserActionIndicator(user, type, player, frames);

    public static void Clear(int user, UserActionType type) => Indicators?.ClearSpecificUserActionIndicator(user, type);

    public static bool WasSuccessful(int user) => Indicators?.WasUserActionIndicatorSuccessful(user) ?? false;

    /// <summary>Rating points a completed catch or defend-pass prompt adds to the catch roll.</summary>
    public const int SkillBoostAmount_Catch = 10;

    /// <summary>
    /// The pass reached <paramref name="player"/>: the catch and defend-pass prompts end, and the boost his user earned is
    /// his when he is the receiver thrown to or the user's own defender. Both users' success flags are then cleared.
    /// </summary>
    public static int CatchContact(PlayerAI player)
    {
        if (Indicators is null || MatchManager.instance is null) return 0;
        for (int user = 0; user < 2; user++)
        {
            Clear(user, UserActionType.Catch);
            Clear(user, UserActionType.Defend_Pass);
        }
        int his = player.onOffense == player.Session.View.IsPlayerOneOnOffense ? 0 : 1;
        bool prompted = player.onOffense ? ReferenceEquals(player, SquadLinks.intendedReceiver) : player.IsControlledByUser();
        int boost = prompted && WasSuccessful(his) ? SkillBoostAmount_Catch : 0;
        ResetSuccess(0);
        ResetSuccess(1);
        return boost;
    }

    public static void ResetSuccess(int user) => Indicators?.ResetSuccessStatus(user);

    public static void ResetStatics() => Indicators = null;
}
