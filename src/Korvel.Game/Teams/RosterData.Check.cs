using Korvel.Saving;

namespace Korvel.Teams;

public partial class RosterData
{
    /// <summary>
    /// Makes a roster read from a file hang together: its slot count is its array's length, its returners are slots
    /// of it and every player's numbers are inside their ranges; each change is named under <paramref name="name"/>.
    /// </summary>
    public void ReplaceInvalidValues(SavedValueCheck check, string name)
    {
        roster ??= [];
        if (numberOfPlayersOnRoster != roster.Length)
        {
            check.Note($"{name}.{nameof(numberOfPlayersOnRoster)} holds {numberOfPlayersOnRoster}, but the roster has {roster.Length} slots; {roster.Length} is used");
            numberOfPlayersOnRoster = roster.Length;
        }
        var slots = new ValueRange(0, Math.Max(0, roster.Length - 1));
        kickReturnerIndex = check.Limited(name, nameof(kickReturnerIndex), kickReturnerIndex, slots);
        puntReturnerIndex = check.Limited(name, nameof(puntReturnerIndex), puntReturnerIndex, slots);
        for (int i = 0; i < roster.Length; i++) roster[i]?.ReplaceInvalidValues(check, $"{name}[{i}]");
    }
}
