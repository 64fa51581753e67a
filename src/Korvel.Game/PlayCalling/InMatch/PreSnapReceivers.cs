using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The offense's receiver buttons for hot routes and motion, on the squads' own receiver buttons (the ones the
/// user throws with): the eligible players of slots 6 to 10 but the handoff target of a run or play action,
/// button 0 the offense's leftmost. A button counts only while it is shown.
/// </summary>
public static class PreSnapReceivers
{
    public const int Count = 5;

    public static bool IsShown(int button) =>
        PlayersManager.instance is { receiverButtonsShown: true } squads && (uint)button < Count && squads.receiverButtonReceivers[button] is { } p && p;

    public static PlayerAI? At(int button) => PlayersManager.instance is { } squads && (uint)button < Count ? squads.receiverButtonReceivers[button] : null;

    /// <summary>Assigns and shows the buttons over the offense's eligible players.</summary>
    public static void Assign(MatchView match)
    {
        if (PlayersManager.instance is not { } squads) return;
        Order(match.OffensivePlayers, Skip(match), match.OffensiveFieldDirection, squads.receiverButtonReceivers);
        squads.receiverButtonsShown = true;
    }

    /// <summary>The player the buttons leave out: the ball carrier of a run or play action.</summary>
    public static PlayerAI? Skip(MatchView match) => match.IsRun || match.IsPlayAction ? match.HandoffTarget : null;

    public static void Hide() => PlayersManager.instance?.HideReceiverButtons();

    /// <summary>Fills <paramref name="into"/> with slots 6 to 10 (less <paramref name="skip"/>) from the offense's left; returns how many.</summary>
    public static int Order(IReadOnlyList<PlayerAI> offense, PlayerAI? skip, int dir, PlayerAI?[] into)
    {
        int n = 0;
        for (int slot = 6; slot <= 10 && slot < offense.Count && n < into.Length; slot++)
        {
            var p = offense[slot];
            if (ReferenceEquals(p, skip)) continue;
            // Insertion by lateral place on the offense's view: x times the direction grows to its right.
            float key = p.GetPlayStartPosition().X * dir;
            int at = n;
            while (at > 0 && into[at - 1]!.GetPlayStartPosition().X * dir > key)
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = p;
            n++;
        }
        for (int i = n; i < into.Length; i++) into[i] = null;
        return n;
    }
}
