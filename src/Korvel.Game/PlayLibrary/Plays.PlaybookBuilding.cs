using Korvel.PlayModel;
namespace Korvel.PlayLibrary;

/// <summary>Turns a playbook record into a user's in-match playbook: its formations' selected plays, its custom plays and, for matches, the special teams.</summary>
public partial class Plays
{
    /// <summary>The build for a match: with special teams and play categories.</summary>
    public void SetOffensivePlaybook(PlaybookDataOffense playbook, Player player) => BuildPlaybookFromPlaybookData_Offense(playbook, player, true);

    public void SetDefensivePlaybook(PlaybookDataDefense playbook, Player player) => BuildPlaybookFromPlaybookData_Defense(playbook, player, true);

    public void BuildPlaybookFromPlaybookData_Offense(PlaybookDataOffense playbookData, Player player, bool addSpecialTeams)
    {
        var playbook = player == Player.One ? offPlaybookP1 : offPlaybookP2;
        playbook.Clear();
        var flags = playbookData.CreateListOfPlaysInUseByFormation();
        var lists = PlaybookDataOffense.FormationListsOf(this);
        for (int k = 0; k < lists.Length; k++)
            if (lists[k] is { } list) AddPlaysToPlaybook(playbook, list, flags[k]);
        AddCustomPlaysToPlaybook_Offense(playbook, playbookData.CustomPlays);
        if (!addSpecialTeams) return;
        AddWholeList(playbook, hailMaryPlays_Normal);
        AddWholeList(playbook, clockManagementPlays);
        AddWholeList(playbook, specialOffPlays);
        SetPlayCategories_Offense(playbook, player);
    }

    public void BuildPlaybookFromPlaybookData_Defense(PlaybookDataDefense playbookData, Player player, bool addSpecialTeams)
    {
        var playbook = player == Player.One ? defPlaybookP1 : defPlaybookP2;
        playbook.Clear();
        var flags = playbookData.CreateListOfPlaysInUseByFormation();
        var lists = PlaybookDataDefense.FormationListsOf(this);
        for (int k = 0; k < lists.Length; k++)
            if (lists[k] is { } list) AddPlaysToPlaybook(playbook, list, flags[k]);
        AddCustomPlaysToPlaybook_Defense(playbook, playbookData.CustomPlays);
        if (!addSpecialTeams) return;
        AddWholeList(playbook, specialDefPlays);
        SetPlayCategories_Defense(playbook, player);
    }

    /// <summary>
    /// Adds the plays a flag array selects, in library order, as a new unlabelled list; without a flag array the
    /// library list itself. A flag past the end of the list selects nothing. Nothing is added for an empty selection.
    /// </summary>
    public void AddPlaysToPlaybook(List<FormationPlayList> playbook, FormationPlayList playsInFormation, bool[]? listOfPlaysToUse)
    {
        var selection = playsInFormation;
        if (listOfPlaysToUse is not null)
        {
            selection = new FormationPlayList();
            for (int i = 0; i < listOfPlaysToUse.Length; i++)
                if (listOfPlaysToUse[i] && playsInFormation.GetPlay(i) is { } play) selection.AddPlay(play);
        }
        if (selection.GetNumberOfPlaysInFormation() > 0) playbook.Add(selection);
    }

    public void AddCustomPlaysToPlaybook_Offense(List<FormationPlayList> playbook, List<long>? playIDsToUse) =>
        AddCustomPlays(playbook, customOffensivePlays, playIDsToUse);

    public void AddCustomPlaysToPlaybook_Defense(List<FormationPlayList> playbook, List<long>? playIDsToUse) =>
        AddCustomPlays(playbook, customDefensivePlays, playIDsToUse);

    // The custom list keeps the saved order of the plays, whatever the order of the ids; a repeated id adds the play once.
    private static void AddCustomPlays(List<FormationPlayList> playbook, FormationPlayList? customPlays, List<long>? playIDsToUse)
    {
        if (customPlays is null || playIDsToUse is null || playIDsToUse.Count == 0) return;
        var ids = new HashSet<long>(playIDsToUse);
        var list = new FormationPlayList(CustomPlaysLabel);
        list.SetIsCustomPlayList();
        foreach (var play in customPlays.GetPlays())
            if (ids.Contains(play.GetCustomPlayID())) list.AddPlay(play);
        if (list.GetNumberOfPlaysInFormation() > 0) playbook.Add(list);
    }

    private static void AddWholeList(List<FormationPlayList> playbook, FormationPlayList? list)
    {
        if (list is not null && list.GetNumberOfPlaysInFormation() > 0) playbook.Add(list);
    }
}
