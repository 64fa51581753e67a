/*
 * Sorts a play into a concept by looking up route names in fixed tables or by counting
 * assignments. ForOffense starts from the chosen play type and needs the routes only for normal
 * runs and normal passes, the latter through PassDepth. ForDefense ignores routes and counts what
 * each slot is assigned to do. Neither changes the play; the concept is only returned.
 */
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>The concept a custom play is filed under, read from its type and assignments when it is saved.</summary>
public static class PlayConcepts
{
    /// <summary>
    /// Matched by whole name, case included. A handoff route missing from this set is filed as an
    /// inside run, so a new outside run has to be listed here.
    /// </summary>
    private static readonly HashSet<string> OutsideRuns = new(StringComparer.Ordinal)
    {
        "RB_Singleback_Hole5", "RB_Singleback_Hole6", "RB_Singleback_TossLeft", "RB_Singleback_TossRight",
        "FB_IForm_TossLeft", "FB_IForm_TossRight", "RB_Shotgun_RunAcrossGap3", "RB_Shotgun_Toss",
    };

    private static readonly HashSet<string> ShortRoutes = new(StringComparer.Ordinal)
    {
        "Rec_In3", "Rec_In5", "Rec_RoundedIn5", "Rec_In5Hitch", "Rec_Out5", "Rec_CrookedOut5", "Rec_RoundedOut5", "Rec_Slant",
        "Rec_SlantFromSlot", "Rec_QuickSlant", "Rec_Angle", "Rec_AngledHitch", "Rec_AngledHitchOut", "Rec_AngledOutOut",
        "Rec_AngledOutIn", "Rec_AngledOutHitch", "Rec_Flat", "Rec_FlatFromSlot", "Rec_QuickFlat", "Rec_QuickFlatHitch",
        "Rec_QuickFlatHitchFromSlot", "Rec_Drag", "Rec_DragFromSlot", "Rec_Post5", "Rec_PostHeavy5", "Rec_PostSkinny5",
        "Rec_Corner5", "Rec_CornerHeavy3", "Rec_CornerHeavy5", "Rec_Hitch3", "Rec_Hitch5", "Rec_HitchOut5", "Rec_Spot",
        "Rec_CrookedSpot", "Rec_UnderIn", "Rec_UnderOut", "Rec_UnderSpot", "Rec_UnderDrag", "Rec_SmokeScreen",
        "Rec_SmokeScreenFromSlot", "Rec_BubbleScreen", "Rec_BubbleScreenFromSlot",
    };

    /// <summary>
    /// Together with ShortRoutes this splits passes three ways: Rec_In5 is short, Rec_In12 is deep,
    /// and a name in neither set counts as mid.
    /// </summary>
    private static readonly HashSet<string> DeepRoutes = new(StringComparer.Ordinal)
    {
        "Rec_In12", "Rec_InPost15", "Rec_Out12", "Rec_AngledFly", "Rec_AngledOutFly", "Rec_FlatFly", "Rec_DragFly", "Rec_Post12",
        "Rec_PostHeavy15", "Rec_PostSkinny15", "Rec_PostCorner15", "Rec_PostHitch15", "Rec_CrookedPost15", "Rec_CrookedPostSkinny15",
        "Rec_CrookedPostHeavy15", "Rec_Corner15", "Rec_CornerHeavy15", "Rec_CornerSkinny15", "Rec_CornerPost15", "Rec_CornerHitch15",
        "Rec_CornerFly5", "Rec_CrookedCorner15", "Rec_Curl15", "Rec_Fly", "Rec_Fade", "Rec_Wheel", "Rec_WheelCorner", "Rec_WheelPost",
        "Rec_Seam", "Rec_ChairInside12", "Rec_ChairOutside12",
    };

    public static int ShortRouteCount => ShortRoutes.Count;
    public static int DeepRouteCount => DeepRoutes.Count;

    /// <summary>Every route name the tables use; each must be a library route.</summary>
    public static IEnumerable<string> TableRouteNames => OutsideRuns.Concat(ShortRoutes).Concat(DeepRoutes);

    /// <summary>
    /// The slot check comes first so that no route is looked up for a handoff target out of range;
    /// such a run is filed as inside. A type without a case here, such as DEFENSE, keeps the
    /// concept the play already has.
    /// </summary>
    public static PlayConcept ForOffense(CreatePlayType type, PlayDataOff play, RouteKeys keys) => type switch
    {
        CreatePlayType.OFFENSE_NORMAL_RUN => IsSlot(play.GetHandoffTarget()) && OutsideRuns.Contains(keys.Of(play.GetRouteData(play.GetHandoffTarget())))
            ? PlayConcept.Outside_Run : PlayConcept.Inside_Run,
        CreatePlayType.OFFENSE_QB_RUN => PlayConcept.QB_Run,
        CreatePlayType.OFFENSE_NORMAL_PASS => PassDepth(play, keys),
        CreatePlayType.OFFENSE_PLAY_ACTION => PlayConcept.Play_Action,
        CreatePlayType.OFFENSE_RPO => PlayConcept.RPO,
        _ => play.GetPlayConcept(),
    };

    /// <summary>Five or more rushers or spies make a blitz; otherwise the larger coverage wins, a tie counting as man.</summary>
    public static PlayConcept ForDefense(PlayDataDef play)
    {
        int man = 0, zone = 0, other = 0;
        for (int i = 0; i < PlayData.SlotCount; i++)
        {
            switch (play.GetAssignmentType(i))
            {
                case PlayAssignment.ManCoverage: man++; break;
                case PlayAssignment.ZoneCoverage: zone++; break;
                // Anything that is neither man nor zone coverage lands here, whatever it is, and
                // counts towards the blitz.
                default: other++; break;
            }
        }
        // Tested before the coverages are compared, so 5 others with 4 man and 2 zone is a blitz,
        // while 4 others with 3 man and 4 zone is zone coverage.
        if (other >= 5) return PlayConcept.Blitz;
        return zone > man ? PlayConcept.Zone_Coverage : PlayConcept.Man_Coverage;
    }

    private static PlayConcept PassDepth(PlayDataOff play, RouteKeys keys)
    {
        int target = play.GetPlayTarget();
        // A pass without a valid target slot has no route to judge and is filed as short.
        if (!IsSlot(target)) return PlayConcept.Short_Pass;
        var stance = play.GetFormation()?.GetStance(target);
        var route = keys.Of(play.GetRouteData(target));
        // A target in a back's stance is short whatever he runs: an RB on Rec_Wheel is a short
        // pass although that route is in DeepRoutes. Without a formation the stance is null and
        // the route alone decides.
        if (stance is Stance.FB or Stance.RB || ShortRoutes.Contains(route)) return PlayConcept.Short_Pass;
        return DeepRoutes.Contains(route) ? PlayConcept.Deep_Pass : PlayConcept.Mid_Pass;
    }

    /// <summary>
    /// The upper bound is exclusive, so SlotCount itself and negative numbers such as -1 both mean
    /// no player.
    /// </summary>
    private static bool IsSlot(int slot) => slot is >= 0 and < PlayData.SlotCount;
}
