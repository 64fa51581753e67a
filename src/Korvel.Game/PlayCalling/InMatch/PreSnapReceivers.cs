using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The offense's receiver buttons for hot routes and motion: the eligible players of slots 6 to 10 but the handoff
/// target of a run or play action, button 0 the offense's leftmost. A button counts only while it is shown.
/// </summary>
public static class PreSnapReceivers
{
    public const int Count = 5;
    private static readonly PlayerAI?[] assigned = new PlayerAI?[Count];
    private static int shown;

    internal static void ResetStatics()
    {
        Array.Clear(assigned);
        shown = 0;
    }

    public static int Assigned { get; private set; }

    public static bool IsShown(int button) => (uint)button < (uint)Assigned && (shown & (1 << button)) != 0;

    public static bool AnyShown => shown != 0;

    public static PlayerAI? At(int button) => (uint)button < (uint)Assigned ? assigned[button] : null;

    /// <summary>Assigns and shows the buttons over the offense's eligible players.</summary>
    public static void Assign()
    {
        var offense = Game.OffensivePlayers;
        bool skipHandoff = Game.IsRun || Game.IsPlayAction;
        Assigned = Order(offense, skipHandoff ? Game.HandoffTarget : null, Game.OffensiveFieldDirection, assigned);
        shown = (1 << Assigned) - 1;
    }

    public static void Hide() => shown = 0;

    /// <summary>Fills <paramref name="into"/> with slots 6 to 10 (less <paramref name="skip"/>) from the offense's left; returns how many.</summary>
    public static int Order(IReadOnlyList<PlayerAI> offense, PlayerAI? skip, int dir, PlayerAI?[] into)
    {
        int n = 0;
        for (int slot = 6; slot <= 10 && slot < offense.Count; slot++)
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
