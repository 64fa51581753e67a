/*
 * Finds playbooks by name to start a match build, and converts between a playbook's name, its
 * source and its position in one combined list per side. Public methods come in offensive and
 * defensive pairs that pass their own lists to shared generic helpers. MasterIndex, SourceOf and
 * AtMasterIndex rely on the same order and the same offsets, so a change to one must be made in
 * all three and in the totals. The combined list is never stored: it is worked out from the
 * current lists on each call, so an index can point elsewhere after playbooks are saved or mod
 * content is switched. A separate method at the end logs inconsistent offensive plays.
 */
using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>
/// Playbooks by name and by master index. A side's master list is the built-in playbooks, then the saved ones in
/// saved order, then (only while mod content is in use) the mod playbooks. Names match ignoring case; the first wins.
/// </summary>
public partial class Plays
{
    /// <summary>
    /// Searches one source after another and stops at the first match, so mod playbooks are fetched
    /// only when the other two have no such name and mod content is in use. An unknown name still
    /// produces a playbook.
    /// </summary>
    public void SetOffensivePlaybook(string playbookName, Player player)
    {
        var playbook = FirstNamed(playbookList_Offense, playbookName)
            ?? FirstNamed(PlayLibrarySources.SavedOffensivePlaybooks(), playbookName)
            ?? (PlayLibrarySources.UseModsAssets() ? FirstNamed(PlayLibrarySources.ModOffensivePlaybooks(), playbookName) : null);
        if (playbook is null)
        {
            Debug.Log("No Offensive Playbook Found For Player With Name: " + playbookName + ". Setting default playbook (balanced).");
            playbook = balanced;
        }
        // The argument is a playbook record, so this picks the overload that builds the match
        // playbook with special teams and categories, not this method again.
        SetOffensivePlaybook(playbook, player);
    }

    /// <summary>
    /// Same search order as the offensive side, with fourThree as the fallback record.
    /// </summary>
    public void SetDefensivePlaybook(string playbookName, Player player)
    {
        var playbook = FirstNamed(playbookList_Defense, playbookName)
            ?? FirstNamed(PlayLibrarySources.SavedDefensivePlaybooks(), playbookName)
            ?? (PlayLibrarySources.UseModsAssets() ? FirstNamed(PlayLibrarySources.ModDefensivePlaybooks(), playbookName) : null);
        if (playbook is null)
        {
            Debug.Log("No Defensive Playbook Found For Player With Name: " + playbookName + ". Setting default playbook (four three).");
            playbook = fourThree;
        }
        SetDefensivePlaybook(playbook, player);
    }

    /// <summary>
    /// The mod list is passed as a method, not a result, so it is fetched only when a mod playbook
    /// is asked for. A result of 0 can mean either the first playbook or no match.
    /// </summary>
    public int GetOffensivePlaybookIndex(string playbookName, PlaybookSource playbookSource) =>
        MasterIndex(playbookName, playbookSource, playbookList_Offense, PlayLibrarySources.SavedOffensivePlaybooks(),
            PlayLibrarySources.ModOffensivePlaybooks, "Offensive playbook: ");

    public int GetDefensivePlaybookIndex(string playbookName, PlaybookSource playbookSource) =>
        MasterIndex(playbookName, playbookSource, playbookList_Defense, PlayLibrarySources.SavedDefensivePlaybooks(),
            PlayLibrarySources.ModDefensivePlaybooks, "Defensive playbook: ");

    /// <summary>
    /// Needs only the two counts, because everything beyond built-in and saved playbooks is taken
    /// as mod content.
    /// </summary>
    public PlaybookSource GetPlaybookSourceFromMasterIndex_Offense(int masterIndex) =>
        SourceOf(masterIndex, playbookList_Offense.Count, PlayLibrarySources.SavedOffensivePlaybooks().Count);

    public PlaybookSource GetPlaybookSourceFromMasterIndex_Defense(int masterIndex) =>
        SourceOf(masterIndex, playbookList_Defense.Count, PlayLibrarySources.SavedDefensivePlaybooks().Count);

    /// <summary>
    /// Returns null, after a log line, when no playbook has that index, so callers must check the
    /// result.
    /// </summary>
    public PlaybookDataOffense? GetPlaybookDataFromMasterIndex_Offense(int masterIndex) =>
        AtMasterIndex(masterIndex, playbookList_Offense, PlayLibrarySources.SavedOffensivePlaybooks(), PlayLibrarySources.ModOffensivePlaybooks);

    public PlaybookDataDefense? GetPlaybookDataFromMasterIndex_Defense(int masterIndex) =>
        AtMasterIndex(masterIndex, playbookList_Defense, PlayLibrarySources.SavedDefensivePlaybooks(), PlayLibrarySources.ModDefensivePlaybooks);

    /// <summary>
    /// Valid master indexes for this side run from 0 to one less than this total, which shrinks
    /// when mod content is switched off.
    /// </summary>
    public int GetTotalPlaybooks_Offense() =>
        playbookList_Offense.Count + PlayLibrarySources.SavedOffensivePlaybooks().Count
        + (PlayLibrarySources.UseModsAssets() ? PlayLibrarySources.ModOffensivePlaybooks().Count : 0);

    public int GetTotalPlaybooks_Defense() =>
        playbookList_Defense.Count + PlayLibrarySources.SavedDefensivePlaybooks().Count
        + (PlayLibrarySources.UseModsAssets() ? PlayLibrarySources.ModDefensivePlaybooks().Count : 0);

    /// <summary>
    /// A plain sum for both sides. Each side numbers its playbooks from 0, so this is not a limit
    /// for a master index.
    /// </summary>
    public int GetTotalNumberOfPlaybooks() => GetTotalPlaybooks_Offense() + GetTotalPlaybooks_Defense();

    private static T? FirstNamed<T>(IReadOnlyList<T> playbooks, string name) where T : PlaybookData
    {
        foreach (var playbook in playbooks)
            if (string.Equals(playbook.PlaybookName, name, StringComparison.OrdinalIgnoreCase)) return playbook;
        return null;
    }

    /// <summary>
    /// Compares names the same way as FirstNamed but gives the position, or -1 for no match, which
    /// MasterIndex needs to add its offset.
    /// </summary>
    private static int PositionOf<T>(IReadOnlyList<T> playbooks, string name) where T : PlaybookData
    {
        for (int i = 0; i < playbooks.Count; i++)
            if (string.Equals(playbooks[i].PlaybookName, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>
    /// Searches only the list that the source names, then adds the lengths of the lists before it.
    /// With 10 built-in and 3 saved playbooks, the saved one at position 1 gets index 11 and the
    /// first mod one gets 13.
    /// </summary>
    private static int MasterIndex<T>(string name, PlaybookSource source, IReadOnlyList<T> builtIn, IReadOnlyList<T> saved,
        Func<IReadOnlyList<T>> mods, string side) where T : PlaybookData
    {
        int found = -1;
        switch (source)
        {
            case PlaybookSource.Default:
                found = PositionOf(builtIn, name);
                break;
            case PlaybookSource.Custom:
                int s = PositionOf(saved, name);
                if (s >= 0) found = builtIn.Count + s;
                break;
            case PlaybookSource.Mod:
                // With mod content off, this gives 0 at once, without the log line that other
                // misses produce.
                if (!PlayLibrarySources.UseModsAssets()) return 0;
                int m = PositionOf(mods(), name);
                if (m >= 0) found = builtIn.Count + saved.Count + m;
                break;
        }
        // A miss, or a source with no case above, leaves found at -1 and falls through to the log
        // and 0.
        if (found >= 0) return found;
        Debug.Log(side + name + " not found in master list. Returning 0");
        return 0;
    }

    /// <summary>
    /// Undoes the offsets of MasterIndex: with 10 built-in and 3 saved, 9 is Default, 10 to 12 are
    /// Custom and 13 upwards is Mod. It does not check that a playbook exists there; a negative
    /// index gives Default.
    /// </summary>
    private static PlaybookSource SourceOf(int masterIndex, int builtInCount, int savedCount) =>
        masterIndex < builtInCount ? PlaybookSource.Default
        : masterIndex < builtInCount + savedCount ? PlaybookSource.Custom
        : PlaybookSource.Mod;

    private static T? AtMasterIndex<T>(int masterIndex, IReadOnlyList<T> builtIn, IReadOnlyList<T> saved, Func<IReadOnlyList<T>> mods)
        where T : PlaybookData
    {
        // A negative index skips the lookups and ends in the same log line and null as one past
        // the end.
        if (masterIndex >= 0)
        {
            if (masterIndex < builtIn.Count) return builtIn[masterIndex];
            // The index is made relative to each list in turn. With 10 built-in and 3 saved
            // playbooks, 12 becomes 2 and gives the last saved one, while 13 becomes 3, is past
            // the saved list, and becomes 0 for the first mod one.
            int i = masterIndex - builtIn.Count;
            if (i < saved.Count) return saved[i];
            i -= saved.Count;
            if (PlayLibrarySources.UseModsAssets())
            {
                var modPlaybooks = mods();
                if (i < modPlaybooks.Count) return modPlaybooks[i];
            }
        }
        Debug.Log("Unable to find playbook using master index: " + masterIndex.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>Logs the inconsistent plays of an offensive in-match playbook; nothing in the game calls it.</summary>
    public void ValidatePlaysInPlaybook(List<FormationPlayList> playbook)
    {
        // Changes nothing in the playbook. The checks are independent, so one play can log several
        // lines.
        foreach (var list in playbook)
        {
            var formation = list.GetFormationPositions();
            if (formation is null) continue;
            string formationText = formation.GetBaseFormationString() + " " + formation.GetSubFormationString() + " ";
            foreach (var data in list.GetPlays())
            {
                // Plays of other kinds are skipped without a log line, so a mixed list does no
                // harm.
                if (data is not PlayDataOff play) continue;
                string name = play.GetPlayName() ?? string.Empty;
                var specific = play.GetPlayTypeSpecific();
                var concept = play.GetPlayConcept();
                // Compares by reference, so only the shared QB_Handoff record itself matches, not
                // another route with equal contents.
                if (specific == PlayTypeSpecific.PlayAction && ReferenceEquals(play.GetRouteData(5), QB_Handoff))
                    Debug.Log("FIX: " + formationText + name);
                if (specific == PlayTypeSpecific.PlayAction && play.GetHandoffTarget() == (int)HandoffTarget.None)
                    Debug.LogError("No handoff target specified for PA play: " + formationText + name);
                // Type, specific type and concept have to agree. Play types other than pass and
                // run get only the play action checks above.
                switch (play.GetPlayType())
                {
                    case PlayType.Pass:
                        if (specific is not PlayTypeSpecific.NormalPass and not PlayTypeSpecific.PlayAction)
                            Debug.LogError("Wrong PLAY TYPE SPECIFIC value for PASS play: " + play.GetCompletePlayDetailsKey());
                        // Checked apart from the specific type, so a pass play with both values
                        // wrong logs two errors.
                        if (concept is not PlayConcept.Short_Pass and not PlayConcept.Mid_Pass and not PlayConcept.Deep_Pass and not PlayConcept.Play_Action)
                            Debug.LogError("Wrong play CONCEPT value for PASS play: " + play.GetCompletePlayDetailsKey());
                        break;
                    case PlayType.Run:
                        // A run play needs a handoff target whatever its specific type, QB runs
                        // included.
                        if (play.GetHandoffTarget() == (int)HandoffTarget.None)
                            Debug.LogError("No handoff target specified for run play: " + formationText + name);
                        if (specific is not PlayTypeSpecific.NormalRun and not PlayTypeSpecific.Draw and not PlayTypeSpecific.QB_Run and not PlayTypeSpecific.RPO)
                            Debug.LogError("Wrong PLAY TYPE SPECIFIC value for RUN play: " + play.GetCompletePlayDetailsKey());
                        if (concept is not PlayConcept.Inside_Run and not PlayConcept.Outside_Run and not PlayConcept.Draw and not PlayConcept.QB_Run and not PlayConcept.RPO)
                            Debug.LogError("Wrong play CONCEPT value for RUN play: " + play.GetCompletePlayDetailsKey());
                        break;
                }
            }
        }
    }
}
