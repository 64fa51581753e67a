using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>A defensive play; keeps how many defenders drop into the ten deep zones, for computer play calling.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class PlayDataDef : PlayData
{
    [MemoryPackOrder(6), MemoryPackInclude] private int numberOfPlayersInDeepCoverage;

    [MemoryPackConstructor]
    public PlayDataDef()
    {
    }

    public PlayDataDef(FormationPositions f, string playN, PlayConcept concept,
        RouteData p1Route, RouteData p2Route, RouteData p3Route, RouteData p4Route, RouteData p5Route, RouteData p6Route,
        RouteData p7Route, RouteData p8Route, RouteData p9Route, RouteData p10Route, RouteData p11Route)
        : base(f, playN, concept)
    {
        routes = SlotsOf(p1Route, p2Route, p3Route, p4Route, p5Route, p6Route, p7Route, p8Route, p9Route, p10Route, p11Route);
        CountPlayersInDeepCoverage();
    }

    /// <summary>
    /// Counts the slots holding one of the ten deep zones. Routes are recognised by id, so a play read back from
    /// a file (whose routes are copies of the library's) counts the same as the library play.
    /// </summary>
    public void CountPlayersInDeepCoverage()
    {
        numberOfPlayersInDeepCoverage = 0;
        if (routes is null) return;
        foreach (var route in routes)
            if (route is not null && DeepZones.IsDeepZone(route)) numberOfPlayersInDeepCoverage++;
    }

    public int GetNumberOfPlayersInDeepCoverage() => numberOfPlayersInDeepCoverage;

    public override PlayTypeSpecific GetPlayTypeSpecific()
    {
        Debug.Log("Calling GetPlayTypeSpecific () on a defensive play. This should not be happening");
        return PlayTypeSpecific.NormalRun;
    }

    /// <summary>Makes this play a copy of <paramref name="copyFrom"/> and recounts its deep defenders.</summary>
    public void CopyPlayDataIntoThisObject(PlayDataDef copyFrom)
    {
        GuardChange();
        CopySharedFieldsFrom(copyFrom);
        CountPlayersInDeepCoverage();
    }
}
