namespace Korvel.PlayModel;

/// <summary>An ordered list of plays that belong together (one formation, a special-teams group, custom plays), with an optional name.</summary>
public sealed class FormationPlayList
{
    private List<PlayData> plays = new();
    private readonly string? formationName;
    private bool isCustomPlayList;

    public FormationPlayList()
    {
    }

    public FormationPlayList(string n) => formationName = n;

    public void SetIsCustomPlayList() => isCustomPlayList = true;

    public bool IsCustomPlayList() => isCustomPlayList;

    public void ClearPlaysInList() => plays.Clear();

    /// <summary>Uses <paramref name="p"/> itself as the list, not a copy.</summary>
    public void SetPlays(List<PlayData> p) => plays = p;

    public void AddPlay(PlayData p) => plays.Add(p);

    /// <summary>The list itself: changes through it change this list.</summary>
    public List<PlayData> GetPlays() => plays;

    public PlayData? GetPlay(int i) => i >= 0 && i < plays.Count ? plays[i] : null;

    public int GetNumberOfPlaysInFormation() => plays.Count;

    /// <summary>The formation of the first play; none for an empty list.</summary>
    public FormationPositions? GetFormationPositions() => plays.Count > 0 ? plays[0].GetFormation() : null;

    public string GetName() => formationName ?? GetFormationPositions()?.GetBaseFormationString() ?? string.Empty;

    public string GetSubFormationName() => GetFormationPositions()?.GetSubFormationString() ?? string.Empty;
}
