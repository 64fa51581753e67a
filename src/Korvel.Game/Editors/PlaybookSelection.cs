using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Editors;

/// <summary>Where a team's playbook choice is kept when the selector closes.</summary>
public enum TeamSaveKind
{
    /// <summary>Stored in the franchise record under its team id.</summary>
    Franchise,
    /// <summary>Its TEAM mod file is rewritten.</summary>
    ModFile,
    /// <summary>The team suite saves it when its dashboard is left.</summary>
    TeamSuite,
}

/// <summary>
/// The team playbook and scheme selector's rows: each step is applied to the team at once. Rows top to bottom:
/// offensive playbook, defensive playbook, defensive scheme, accept.
/// </summary>
public sealed class PlaybookSelection
{
    public const int OffenseRow = 0;
    public const int DefenseRow = 1;
    public const int SchemeRow = 2;
    public const int AcceptRow = 3;
    public static readonly string[] SchemeCaptions = { "4 DL | 3 LB", "3 DL | 4 LB" };

    private readonly Plays library;

    /// <summary>Opens on the team's current choices (a playbook not found falls back to index 0) and applies them.</summary>
    public PlaybookSelection(Plays library, TeamData team)
    {
        this.library = library;
        Team = team;
        OffensiveIndex = library.GetOffensivePlaybookIndex(team.GetOffensivePlaybook(), team.GetOffensivePlaybookSource());
        DefensiveIndex = library.GetDefensivePlaybookIndex(team.GetDefensivePlaybook(), team.GetDefensivePlaybookSource());
        SchemeIndex = (int)(team.TeamDepthChart?.Defensive_Scheme ?? DefensiveScheme.FOUR_THREE);
        ApplyOffense();
        ApplyDefense();
        ApplyScheme();
    }

    public TeamData Team { get; }
    public int OffensiveIndex { get; private set; }
    public int DefensiveIndex { get; private set; }
    public int SchemeIndex { get; private set; }
    public int Row { get; private set; } = OffenseRow;
    public int TotalOffensive => library.GetTotalPlaybooks_Offense();
    public int TotalDefensive => library.GetTotalPlaybooks_Defense();
    public string OffenseText { get; private set; } = string.Empty;
    public string DefenseText { get; private set; } = string.Empty;
    public string SchemeText { get; private set; } = string.Empty;

    /// <summary>Steps the highlighted row's choice (no wrap); the accept row has none.</summary>
    public void Step(int by)
    {
        switch (Row)
        {
            case OffenseRow:
                OffensiveIndex = Math.Clamp(OffensiveIndex + by, 0, Math.Max(0, TotalOffensive - 1));
                ApplyOffense();
                break;
            case DefenseRow:
                DefensiveIndex = Math.Clamp(DefensiveIndex + by, 0, Math.Max(0, TotalDefensive - 1));
                ApplyDefense();
                break;
            case SchemeRow:
                SchemeIndex = Math.Clamp(SchemeIndex + by, 0, SchemeCaptions.Length - 1);
                ApplyScheme();
                break;
        }
    }

    public void NavigateUp() => Row = Math.Max(OffenseRow, Row - 1);
    public void NavigateDown() => Row = Math.Min(AcceptRow, Row + 1);
    public void HighlightRow(int row) => Row = Math.Clamp(row, OffenseRow, AcceptRow);

    /// <summary>Franchise teams go to the franchise record, mod teams to their file, any other through the team suite.</summary>
    public static TeamSaveKind SaveKindFor(bool editingFranchiseTeams, bool isModTeam) =>
        editingFranchiseTeams ? TeamSaveKind.Franchise : isModTeam ? TeamSaveKind.ModFile : TeamSaveKind.TeamSuite;

    private void ApplyOffense()
    {
        var playbook = library.GetPlaybookDataFromMasterIndex_Offense(OffensiveIndex);
        var name = playbook?.PlaybookName ?? string.Empty;
        OffenseText = RowText(OffensiveIndex, TotalOffensive, name);
        if (playbook is not null) Team.SetOffensivePlaybook(name, library.GetPlaybookSourceFromMasterIndex_Offense(OffensiveIndex));
    }

    private void ApplyDefense()
    {
        var playbook = library.GetPlaybookDataFromMasterIndex_Defense(DefensiveIndex);
        var name = playbook?.PlaybookName ?? string.Empty;
        DefenseText = RowText(DefensiveIndex, TotalDefensive, name);
        if (playbook is not null) Team.SetDefensivePlaybook(name, library.GetPlaybookSourceFromMasterIndex_Defense(DefensiveIndex));
    }

    private void ApplyScheme()
    {
        SchemeText = RowText(SchemeIndex, SchemeCaptions.Length, SchemeCaptions[SchemeIndex]);
        Team.TeamDepthChart?.SetDefensiveScheme((DefensiveScheme)SchemeIndex, true);
    }

    private static string RowText(int index, int total, string name) =>
        "(" + FormationGroups.Number(index + 1) + "/" + FormationGroups.Number(total) + ")   " + name;
}
