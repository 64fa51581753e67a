/*
 * Stores offensive and defensive plays in two lists and addresses them by position, with a flag or
 * the play's type choosing the list. A play's index is only its current place, while its custom
 * play id is what DoesIDExistInList searches for. The getters expose the live lists, so edits made
 * through them are edits to the record.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>The user's own plays; playbooks refer to them by their custom play id.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_Plays : SavedGameData
{
    [MemoryPackOrder(5)] public List<PlayDataOff> plays_Offense = [];
    [MemoryPackOrder(6)] public List<PlayDataDef> plays_Defense = [];

    [MemoryPackConstructor]
    public SGD_Plays()
    {
    }

    public SGD_Plays(string fileName) => this.fileName = fileName;

    /// <summary>A file may hold no list at all; the editors expect one.</summary>
    [MemoryPackOnDeserialized]
    private void ReplaceMissingLists()
    {
        plays_Offense ??= [];
        plays_Defense ??= [];
    }

    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        // The list the check returns becomes the saved one, so take references to it only after
        // this has run.
        plays_Offense = check.WithoutNulls(nameof(plays_Offense), plays_Offense);
        plays_Defense = check.WithoutNulls(nameof(plays_Defense), plays_Defense);
    }

    public List<PlayDataOff> GetPlays_Offense() => plays_Offense;

    public List<PlayDataDef> GetPlays_Defense() => plays_Defense;

    public PlayDataOff GetPlay_Offense(int index) => plays_Offense[index];

    public PlayDataDef GetPlay_Defense(int index) => plays_Defense[index];

    /// <summary>
    /// The same index names different plays depending on the flag.
    /// </summary>
    public PlayData GetPlayFromList(bool isOffensivePlay, int index) => isOffensivePlay ? plays_Offense[index] : plays_Defense[index];

    public int GetCountOfOffensivePlays() => plays_Offense.Count;

    public int GetCountOfDefensivePlays() => plays_Defense.Count;

    public bool DoesIDExistInList(bool isOffensivePlay, long id)
    {
        IEnumerable<PlayData?> plays = isOffensivePlay ? plays_Offense : plays_Defense;
        // Only the chosen list is searched, so an id used by a defensive play is not reported for
        // offense.
        return plays.Any(p => p is not null && p.GetCustomPlayID() == id);
    }

    /// <summary>
    /// Appends without looking for a duplicate id.
    /// </summary>
    public void AddPlay(PlayDataOff play) => plays_Offense.Add(play);

    public void AddPlay(PlayDataDef play) => plays_Defense.Add(play);

    /// <summary>
    /// The index must already exist: with 3 plays, index 3 throws rather than appending.
    /// </summary>
    public void ReplacePlayAtIndex(int index, PlayDataOff play) => plays_Offense[index] = play;

    public void ReplacePlayAtIndex(int index, PlayDataDef play) => plays_Defense[index] = play;

    public void RemovePlayAtIndex(bool isOffensivePlay, int index)
    {
        // Later plays move down by one: after removing index 1, the play at 2 is at 1, so indexes
        // held elsewhere need refreshing.
        if (isOffensivePlay) plays_Offense.RemoveAt(index);
        else plays_Defense.RemoveAt(index);
    }
}
