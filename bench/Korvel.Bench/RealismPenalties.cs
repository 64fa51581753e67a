/*
 * Tallies fouls by watching the pending penalty change: Observe counts a penalty when it is
 * cleared or replaced, because only then is it read whether it was accepted, and Print divides the
 * tallies by the team games given.
 */
using System.Globalization;
using Korvel.Match;

namespace Korvel.Bench;

/// <summary>Which fouls the match flags and how many of them are accepted, per team per game, watched one frame at a time.</summary>
internal sealed class RealismPenalties
{
    private readonly Dictionary<string, (int flagged, int accepted)> byFoul = new();
    private Penalty? watched;

    public void Observe()
    {
        if (PenaltyManager.instance is not { } rules) return;
        var pending = rules.penaltyOnPlay;
        // Nothing is counted while the same penalty stays pending, so a flag that stands for 200
        // frames still counts once.
        if (pending == watched) return;
        if (watched is { } ended) Count(ended, rules.isPenaltyAccepted);
        watched = pending;
    }

    private void Count(Penalty penalty, bool accepted)
    {
        // The side is part of the key, so the same foul by offense and defense gets two entries.
        string key = $"{penalty.text} ({penalty.offenseOrDefense.ToLowerInvariant()})";
        var (flagged, taken) = byFoul.GetValueOrDefault(key);
        byFoul[key] = (flagged + 1, taken + (accepted ? 1 : 0));
    }

    public void Print(double perTeam)
    {
        var inv = CultureInfo.InvariantCulture;
        int flagged = byFoul.Values.Sum(v => v.flagged), accepted = byFoul.Values.Sum(v => v.accepted);
        string mix = string.Join(", ", byFoul.OrderByDescending(f => f.Value.flagged)
            .Select(f => string.Create(inv, $"{f.Key} {f.Value.flagged / perTeam:0.00}/{f.Value.accepted / perTeam:0.00}")));
        Console.WriteLine(string.Create(inv, $"  fouls flagged {flagged / perTeam:0.00}, accepted {accepted / perTeam:0.00} (flagged/accepted): {mix}"));
    }
}
