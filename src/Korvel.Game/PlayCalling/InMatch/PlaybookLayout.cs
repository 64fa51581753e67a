using System.Globalization;
using Korvel.PlayModel;
using Korvel.Stats;

namespace Korvel.PlayCalling.InMatch;

/// <summary>One base-formation group of a playbook side: neighbouring lists of the same base formation.</summary>
public readonly record struct FormationGroup(int FirstIndex, int Count);

/// <summary>
/// The arithmetic of the in-match playbook: base-formation groups, paging, scrollbars and the analytics texts.
/// Plain functions so the window and its tests share them.
/// </summary>
public static class PlaybookLayout
{
    public const int NumberOfFormationSlots = 3;
    public const int PlaysPerPage = 3;

    /// <summary>
    /// Groups a side: a list opens a group that takes each following list while that list is not custom and shares
    /// the first list's base formation. Lists without plays stay on their own.
    /// </summary>
    public static void Group(IReadOnlyList<FormationPlayList>? playbook, List<FormationGroup> groups)
    {
        groups.Clear();
        if (playbook is null) return;
        int i = 0;
        while (i < playbook.Count)
        {
            var baseFormation = playbook[i].GetFormationPositions()?.GetBaseFormation();
            int count = 1;
            while (i + count < playbook.Count && JoinsGroup(playbook[i + count], baseFormation)) count++;
            groups.Add(new FormationGroup(i, count));
            i += count;
        }
    }

    private static bool JoinsGroup(FormationPlayList list, BaseFormation? baseFormation)
    {
        if (baseFormation is null || list.IsCustomPlayList()) return false;
        var first = list.GetPlay(0);
        if (first is null || first.IsCustomPlay()) return false;
        return first.GetFormation()?.GetBaseFormation() == baseFormation;
    }

    public static int PagesFor(int plays) => plays <= 0 ? 0 : (plays + PlaysPerPage - 1) / PlaysPerPage;

    /// <summary>Tiles shown on a page: three, fewer on a short last page, none past the end.</summary>
    public static int PlaysOnPage(int plays, int page)
    {
        int pages = PagesFor(plays);
        if (page < 1 || page > pages) return 0;
        if (page < pages) return PlaysPerPage;
        int rest = plays % PlaysPerPage;
        return rest == 0 ? PlaysPerPage : rest;
    }

    /// <summary>1 at the top of the list, 0 on the last page.</summary>
    public static float PlayScrollbarValue(int page, int pages) => pages <= 1 ? 1f : 1f - (float)(page - 1) / (pages - 1);

    public static float PlayScrollbarSize(int pages) => pages <= 1 ? 1f : 1f / pages;

    /// <summary>How far one step moves the formation list; a list that fits in the slots does not scroll.</summary>
    public static float FormationScrollAmount(int groups) => groups <= NumberOfFormationSlots ? 0f : 1f / (groups - NumberOfFormationSlots);

    public static float FormationScrollbarSize(int groups) => groups <= NumberOfFormationSlots ? 1f : 1f / (groups - NumberOfFormationSlots + 1);

    /// <summary>"PAGE 2 / 4"; nothing when everything fits on one page.</summary>
    public static string PageText(int page, int pages) =>
        pages <= 1 ? string.Empty : "PAGE " + page.ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture);

    /// <summary>The formation list's pages, as many formations to a page as it shows at once: the highlighted one's page of them all.</summary>
    public static (int page, int pages) FormationPage(int highlighted, int groups) =>
        (highlighted / NumberOfFormationSlots + 1, (groups + NumberOfFormationSlots - 1) / NumberOfFormationSlots);

    public static string PlayCountText(int plays) => plays.ToString(CultureInfo.InvariantCulture) + (plays == 1 ? " PLAY" : " PLAYS");

    /// <summary>"(2/3)" within a group of three, nothing for a group of one.</summary>
    public static string SubFormationIndexText(int index, int groupSize) =>
        groupSize <= 1 ? string.Empty : "(" + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + groupSize.ToString(CultureInfo.InvariantCulture) + ")";

    public static int Wrap(int index, int count) => count <= 0 ? 0 : ((index % count) + count) % count;

    /// <summary>The first visible group after a scroll: stays within 0 and groups - 3.</summary>
    public static int ClampStart(int start, int groups) => Math.Clamp(start, 0, Math.Max(0, groups - NumberOfFormationSlots));

    public static bool HidesAnalytics(BaseFormation baseFormation) => baseFormation is BaseFormation.Clock_Control or BaseFormation.Special_Teams;

    /// <summary>The average yards and go-to percentage texts of a formation list; "0.0" and "0.0%" when never called.</summary>
    public static (string average, string goTo) FormationAnalytics(TeamGameStats? stats, FormationPlayList list, bool offense)
    {
        var formation = list.GetFormationPositions();
        string key = list.IsCustomPlayList()
            ? offense ? TeamGameStats.customFormationKey_Off : TeamGameStats.customFormationKey_Def
            : formation?.GetBaseFormationKey() ?? string.Empty;
        if (stats is null || !stats.PlayCallFrequency.TryGetValue(key, out int calls) || calls <= 0) return ("0.0", "0.0%");
        int ofSide = offense ? stats.OffensivePlaysCalled : stats.DefensivePlaysCalled;
        float percentage = ofSide <= 0 ? 0f : (float)calls / ofSide * 100f;
        float average = stats.PlayCallTotalYards.GetValueOrDefault(key) / calls;
        return (average.ToString("F1", CultureInfo.InvariantCulture), percentage.ToString("F0", CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>Times called and total yards of one play in the match so far.</summary>
    public static (int calls, int yards) PlayAnalytics(TeamGameStats? stats, PlayData play)
    {
        if (stats is null) return (0, 0);
        string key = play.GetCompletePlayDetailsKey();
        return (stats.PlayCallFrequency.GetValueOrDefault(key), (int)stats.PlayCallTotalYards.GetValueOrDefault(key));
    }
}
