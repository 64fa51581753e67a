using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>
/// One play: the assignment of each of the eleven formation slots, its name, formation, concept and custom-play id.
/// The formation and routes are shared library records, never owned or changed by the play.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlayData
{
    public const long BuiltInPlayId = -1;
    public const int SlotCount = FormationPositions.SlotCount;

    [MemoryPackOrder(1), MemoryPackInclude] protected RouteData?[]? routes;
    [MemoryPackOrder(2), MemoryPackInclude] protected string? playName;
    [MemoryPackOrder(3), MemoryPackInclude] protected FormationPositions? formation;
    [MemoryPackOrder(4), MemoryPackInclude] protected PlayConcept playConcept;
    [MemoryPackOrder(5), MemoryPackInclude] protected long customPlayID;

    [MemoryPackIgnore] private bool isLibraryRecord;

    /// <summary>No routes, name or formation, concept <see cref="PlayConcept.Inside_Run"/>, id 0; used by readers.</summary>
    [MemoryPackConstructor]
    public PlayData()
    {
    }

    public PlayData(FormationPositions f, string playN, PlayConcept concept)
    {
        formation = f;
        playName = playN;
        playConcept = concept;
        customPlayID = BuiltInPlayId;
    }

    public void SetPlayName(string p) { GuardChange(); playName = p; }
    public void SetFormation(FormationPositions f) { GuardChange(); formation = f; }
    public void SetConcept(PlayConcept p) { GuardChange(); playConcept = p; }
    public void SetCustomPlayID(long i) { GuardChange(); customPlayID = i; }

    public string? GetPlayName() => playName;
    public FormationPositions? GetFormation() => formation;
    public PlayConcept GetPlayConcept() => playConcept;
    public long GetCustomPlayID() => customPlayID;

    public bool IsCustomPlay() => customPlayID != BuiltInPlayId;

    /// <summary>True once the play has its list of route slots.</summary>
    [MemoryPackIgnore] public bool HasRouteList => routes is not null;

    public RouteData GetRouteData(int i) => RouteAt(i);
    public ReadOnlySpan<float> GetRoute(int i) => RouteAt(i).GetRoutePoints();
    public RouteGraphicData? GetRouteGraphicData(int i) => RouteAt(i).GetRouteGraphicData();
    public PlayAssignment GetAssignmentType(int i) => RouteAt(i).GetPlayAssignment();

    public void SetAssignment(int index, RouteData route)
    {
        GuardChange();
        routes ??= new RouteData?[SlotCount];
        routes[index] = route;
    }

    public virtual PlayTypeSpecific GetPlayTypeSpecific() => PlayTypeSpecific.NormalRun;

    /// <summary>Not meaningful on a bare play; <see cref="PlayDataOff.GetPlayType"/> hides it.</summary>
    public int GetPlayType()
    {
        Debug.Log("Calling Play Type On PlayData Object. Find the call and typecast to PlayDataOff");
        return 99;
    }

    public string GetPlayConceptString() => Common.EnumToString(playConcept.ToString());

    /// <summary>Base text, sub text, play name and custom id joined by single blanks; identifies the play in statistics.</summary>
    public string GetCompletePlayDetailsKey() =>
        GetBaseFormationKey() + " " + (formation?.GetSubFormationString() ?? string.Empty) + " " + playName + " " + customPlayID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string GetFormationPlayDataKey() => RequiredFormation().GetFormationPlayDataKey();

    public string GetBaseFormationKey() => RequiredFormation().GetBaseFormationString();

    /// <summary>
    /// Why the play cannot be set up on the field (no formation, not eleven routes, a formation or route whose
    /// arrays do not fit), or null when it can. A damaged custom play read from a file is skipped, not run.
    /// </summary>
    public string? FindSetupProblem()
    {
        if (formation is null) return "has no formation";
        var formationProblem = formation.FindSetupProblem();
        if (formationProblem is not null) return "formation " + formationProblem;
        if (routes is null) return "has no routes";
        if (routes.Length != SlotCount) return $"has {routes.Length} routes instead of {SlotCount}";
        for (int i = 0; i < routes.Length; i++)
        {
            var route = routes[i];
            if (route is null) return $"has no route in slot {i}";
            var routeProblem = route.FindSetupProblem();
            if (routeProblem is not null) return $"slot {i}: {routeProblem}";
        }
        return null;
    }

    /// <summary>
    /// The check for a custom play read from a save or mod file: a play that cannot be set up is logged and
    /// must be left out of the custom-play lists rather than reach play setup.
    /// </summary>
    public static bool AcceptLoadedCustomPlay(PlayData play)
    {
        var problem = play.FindSetupProblem();
        if (problem is null) return true;
        Debug.LogWarning($"[PlayData] AcceptLoadedCustomPlay: custom play \"{play.playName}\" ({play.customPlayID}) {problem}; it is left out.");
        return false;
    }

    /// <summary>Library plays refuse changes: every play of a formation shares them.</summary>
    internal void MarkAsLibraryRecord() => isLibraryRecord = true;

    internal bool IsLibraryRecord => isLibraryRecord;

    protected void GuardChange()
    {
        if (isLibraryRecord)
            throw new InvalidOperationException($"[PlayData] \"{playName}\" is a built-in library play and is shared by every playbook; change a copy instead.");
    }

    protected void CopySharedFieldsFrom(PlayData copyFrom)
    {
        formation = copyFrom.formation;
        playName = copyFrom.playName;
        playConcept = copyFrom.playConcept;
        customPlayID = copyFrom.customPlayID;
        routes ??= new RouteData?[SlotCount];
        var source = copyFrom.routes;
        for (int i = 0; i < routes.Length; i++)
            routes[i] = source is not null && i < source.Length ? source[i] : null;
    }

    protected static RouteData?[] SlotsOf(RouteData p1, RouteData p2, RouteData p3, RouteData p4, RouteData p5, RouteData p6,
        RouteData p7, RouteData p8, RouteData p9, RouteData p10, RouteData p11) =>
        new RouteData?[] { p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11 };

    private RouteData RouteAt(int i)
    {
        var list = routes ?? throw new InvalidOperationException($"[PlayData] \"{playName}\" has no route list.");
        return list[i] ?? throw new InvalidOperationException($"[PlayData] \"{playName}\" has no route in slot {i}.");
    }

    private FormationPositions RequiredFormation() =>
        formation ?? throw new InvalidOperationException($"[PlayData] \"{playName}\" has no formation.");
}
