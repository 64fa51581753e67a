/*
 * Turns a table of named route lists into menu groups and decides which group names one player may
 * pick from. Build resolves the table's route names against the library into a dictionary keyed by
 * group name. CategoriesFor reads a slot's stance, position and location from the formation, then
 * hands over to Defense, Runner, RunBlockers, Pass or Rpo, which append names to one shared list.
 * Those names are plain strings meant to match the dictionary's keys, so renaming a group means
 * changing both. The order of the Add calls is the order of the menu.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Editors;

/// <summary>One category of the assignment menu: its label and library routes in menu order.</summary>
public readonly record struct AssignmentGroup(string CategoryName, IReadOnlyList<RouteData> AssignmentsInCategory);

/// <summary>The assignment menu groups, and which of them a player is offered by play type, position, stance and place.</summary>
public static partial class AssignmentMenus
{
    public static int GroupCount => GroupTable.Length;

    /// <summary>Every group by name over the library's routes; built once when the editor opens.</summary>
    public static Dictionary<string, AssignmentGroup> Build(Plays library)
    {
        // Keys compare ordinally, so a group name must match exactly, case included. A name that
        // appears twice in the table keeps its last row, because the entry is set by index and not
        // added.
        var groups = new Dictionary<string, AssignmentGroup>(GroupTable.Length, StringComparer.Ordinal);
        foreach (var (name, label, routes) in GroupTable)
        {
            var list = new List<RouteData>();
            // Routes keep the order they have in the table's space-separated text. A name the
            // library lacks is skipped silently, so a group can come out shorter or even empty,
            // but its key still exists.
            foreach (var route in routes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (library.RoutesByName.TryGetValue(route, out var found)) list.Add(found);
            groups[name] = new AssignmentGroup(label, list);
        }
        return groups;
    }

    /// <summary>The group names offered to the slot, in menu order; empty when no rule covers the player.</summary>
    public static List<string> CategoriesFor(CreatePlayType type, FormationPositions formation, int slot, int handoffTarget)
    {
        var names = new List<string>();
        var stance = formation.GetStance(slot);
        var position = formation.GetPositionInFormation(slot);
        float x = formation.GetXLocation(slot);
        float z = formation.GetZLocation(slot);
        // Exact comparison: only a player at precisely x = 0 counts as not offset, and x = 0.1
        // already selects the offset variants.
        bool offset = x != 0f;
        // Defence is settled first because it depends on stance and x alone; the handoff target
        // and position play no part in it.
        if (type == CreatePlayType.DEFENSE)
        {
            Defense(names, stance, x);
            return names;
        }
        bool runner = slot == handoffTarget;
        // Case order matters. The handoff target is tested before the quarterback, and both before
        // the general run and RPO cases, so a quarterback who is himself the target goes to
        // Runner. Moving a general case up would swallow the guarded ones.
        switch (type)
        {
            case CreatePlayType.OFFENSE_NORMAL_RUN when runner:
            case CreatePlayType.OFFENSE_RPO when runner:
                Runner(names, stance, offset, formation.IsQBUnderCenter());
                break;
            // The guard covers both play types in the pattern, so in a normal run or an RPO the
            // quarterback who is not the runner gets the handoff group alone.
            case CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_RPO when position == Position.QB:
                names.Add("assignments_QB_Handoff");
                break;
            case CreatePlayType.OFFENSE_NORMAL_RUN:
                RunBlockers(names, stance, position, offset);
                break;
            case CreatePlayType.OFFENSE_QB_RUN when position == Position.QB:
                names.Add("assignments_Runs_QB_Shotgun");
                // The base group is already in the list; backs beside the quarterback add one fake
                // group at most. Both sides give FakeLR, one side gives FakeL or FakeR, and none
                // leaves the base group alone.
                bool left = formation.IsShotgunOrPistol_RBLeft(), right = formation.IsShotgunOrPistol_RBRight();
                if (left && right) names.Add("assignments_Runs_QB_Shotgun_FakeLR");
                else if (left) names.Add("assignments_Runs_QB_Shotgun_FakeL");
                else if (right) names.Add("assignments_Runs_QB_Shotgun_FakeR");
                break;
            case CreatePlayType.OFFENSE_QB_RUN:
                RunBlockers(names, stance, position, offset);
                break;
            case CreatePlayType.OFFENSE_NORMAL_PASS or CreatePlayType.OFFENSE_PLAY_ACTION:
                Pass(names, stance, position, x, z);
                break;
            case CreatePlayType.OFFENSE_RPO:
                Rpo(names, stance, position, offset, z);
                break;
        }
        return names;
    }

    /// <summary>
    /// Adds one group for the ball carrier, or nothing when his stance is neither FB nor RB. For an
    /// RB, under centre outranks the offset: x = 3 gives Singleback under centre but Shotgun
    /// otherwise, and x = 0 away from centre gives Pistol. The FB choice looks at the offset only.
    /// </summary>
    private static void Runner(List<string> names, Stance stance, bool offset, bool underCenter)
    {
        if (stance == Stance.FB) names.Add(offset ? "assignments_Runs_FB_OffsetI" : "assignments_Runs_FB_IForm");
        else if (stance == Stance.RB)
            names.Add(underCenter ? "assignments_Runs_RB_Singleback" : offset ? "assignments_Runs_RB_Shotgun" : "assignments_Runs_RB_Pistol");
    }

    /// <summary>
    /// Linemen and tight ends share the OL_DL stance, so position tells them apart there, while WR,
    /// RB and FB go by stance alone. A combination without a case, such as a quarterback, adds
    /// nothing.
    /// </summary>
    private static void RunBlockers(List<string> names, Stance stance, Position position, bool offset)
    {
        switch (stance)
        {
            case Stance.OL_DL when position == Position.G: names.Add("assignments_RunBlock_G"); break;
            case Stance.OL_DL when position == Position.C: names.Add("assignments_RunBlock_C"); break;
            case Stance.OL_DL when position == Position.OT: names.Add("assignments_RunBlock_T"); break;
            case Stance.OL_DL when position == Position.TE: names.AddRange(new[] { "assignments_RunBlock_TE", "assignments_DecoyRoutes_WR" }); break;
            case Stance.WR: names.AddRange(new[] { "assignments_RunBlock_WR", "assignments_DecoyRoutes_WR" }); break;
            case Stance.RB: names.Add(offset ? "assignments_RunBlock_RB_Shotgun" : "assignments_RunBlock_RB_Singleback"); break;
            case Stance.FB: names.Add(offset ? "assignments_RunBlock_FB_OffsetI" : "assignments_RunBlock_FB_IForm"); break;
        }
    }

    /// <summary>
    /// Shared by Pass and Rpo for tight ends and wide receivers. AddRange copies the names into the
    /// caller's list, so changing that list leaves this array alone; reordering the array reorders
    /// the menu in both.
    /// </summary>
    private static readonly string[] RouteSet =
    {
        "assignments_Ins", "assignments_Outs", "assignments_Posts", "assignments_Corners", "assignments_Comebacks",
        "assignments_DownfieldRoutes", "assignments_Chairs", "assignments_Unders",
    };

    private static void ShortSet(List<string> names, float z)
    {
        // The cut is strict: z = -0.5 gets the plain groups, while z = -1 and anything deeper get
        // the _Slot versions.
        if (z > -1f) names.AddRange(new[] { "assignments_Slants", "assignments_Flats", "assignments_Drags" });
        else names.AddRange(new[] { "assignments_Slants_Slot", "assignments_Flats_Slot", "assignments_Drags_Slot" });
    }

    private static void Pass(List<string> names, Stance stance, Position position, float x, float z)
    {
        bool offset = x != 0f;
        // Tested before stance, so a quarterback gets the pass play group however he stands.
        if (position == Position.QB)
        {
            names.Add("assignments_QB_PassPlay");
            return;
        }
        switch (stance)
        {
            case Stance.OL_DL when position == Position.TE:
                names.Add("assignments_PassBlock_TE");
                names.AddRange(RouteSet);
                ShortSet(names, z);
                break;
            case Stance.OL_DL when position == Position.OT: names.Add("assignments_PassBlock_T"); break;
            case Stance.OL_DL when position == Position.G: names.Add("assignments_PassBlock_G"); break;
            case Stance.OL_DL when position == Position.C: names.Add("assignments_PassBlock_C"); break;
            case Stance.WR:
                names.AddRange(RouteSet);
                ShortSet(names, z);
                // Screens need a receiver more than 10 from the middle on either side: x = 10 gets
                // none, while x = -12 with z = -2 gets Screens_Slot.
                if (MathF.Abs(x) > 10f) names.Add(z > -1f ? "assignments_Screens" : "assignments_Screens_Slot");
                break;
            case Stance.RB:
                names.AddRange(offset
                    ? new[] { "assignments_PassBlock_RB_Shotgun", "assignments_Routes_RB_Shotgun", "assignments_BAR_RB_Shotgun" }
                    : new[] { "assignments_PassBlock_RB_Singleback", "assignments_Routes_RB_Singleback", "assignments_BAR_RB_Singleback" });
                break;
            case Stance.FB:
                // An offset FB has his own blocking group but shares the RB_Shotgun routes; at x =
                // 0 all three of his groups are FB ones.
                names.AddRange(offset
                    ? new[] { "assignments_PassBlock_FB_OffsetI", "assignments_Routes_RB_Shotgun", "assignments_BAR_RB_Shotgun" }
                    : new[] { "assignments_PassBlock_FB_IForm", "assignments_Routes_FB_IForm", "assignments_BAR_FB_IForm" });
                break;
        }
    }

    /// <summary>
    /// Reached by players who are neither the handoff target nor the quarterback. Each keeps a run
    /// block group, and eligible receivers add routes after it. Decoy and screen groups are not
    /// offered here, unlike in RunBlockers and Pass.
    /// </summary>
    private static void Rpo(List<string> names, Stance stance, Position position, bool offset, float z)
    {
        switch (stance)
        {
            case Stance.OL_DL when position == Position.G: names.Add("assignments_RunBlock_G"); break;
            case Stance.OL_DL when position == Position.C: names.Add("assignments_RunBlock_C"); break;
            case Stance.OL_DL when position == Position.OT: names.Add("assignments_RunBlock_T"); break;
            case Stance.OL_DL when position == Position.TE:
                names.Add("assignments_RunBlock_TE");
                names.AddRange(RouteSet);
                ShortSet(names, z);
                break;
            case Stance.WR:
                names.Add("assignments_RunBlock_WR");
                names.AddRange(RouteSet);
                ShortSet(names, z);
                break;
            case Stance.RB:
                names.AddRange(offset
                    ? new[] { "assignments_RunBlock_RB_Shotgun", "assignments_Routes_RB_Shotgun" }
                    : new[] { "assignments_RunBlock_RB_Singleback", "assignments_Routes_RB_Singleback" });
                break;
            case Stance.FB:
                names.AddRange(offset
                    ? new[] { "assignments_RunBlock_FB_OffsetI", "assignments_Routes_RB_Shotgun" }
                    : new[] { "assignments_RunBlock_FB_IForm", "assignments_Routes_FB_IForm" });
                break;
        }
    }

    private static void Defense(List<string> names, Stance stance, float x)
    {
        switch (stance)
        {
            case Stance.DB:
                // Zones and blitz share the same strict cut here, so x = -6 and x = 6 both still
                // count as the middle: zones ending in All and the Middle blitz.
                string dbSide = x < -6f ? "Left" : x > 6f ? "Right" : "All";
                names.AddRange(new[] { "assignments_ManCoverage", "assignments_MidZones_" + dbSide, "assignments_CurlFlatZones_" + dbSide, "assignments_DeepZones_" + dbSide });
                names.Add(x < -6f ? "assignments_Blitzes_DB_Left" : x > 6f ? "assignments_Blitzes_DB_Right" : "assignments_Blitzes_DB_Middle");
                break;
            case Stance.LB:
                // Zone sides cut at 4 but blitzes at 2 and 6, so the two can change at different
                // places: x = -5 gives Left zones with the LILB blitz.
                string lbSide = x < -4f ? "Left" : x > 4f ? "Right" : "All";
                names.AddRange(new[] { "assignments_ManCoverage", "assignments_MidZones_" + lbSide, "assignments_CurlFlatZones_" + lbSide, "assignments_DeepZones_" + lbSide });
                // Tests run from left to right, each relying on the ones before it having failed.
                // A value on a cut falls to the group on its right: x = -2 is MLB, x = 2 is RILB
                // and x = 6 is ROLB.
                names.Add(x < -6f ? "assignments_Blitzes_LOLB" : x < -2f ? "assignments_Blitzes_LILB" : x < 2f ? "assignments_Blitzes_MLB"
                    : x < 6f ? "assignments_Blitzes_RILB" : "assignments_Blitzes_ROLB");
                break;
            case Stance.OL_DL:
                if (x < -7f || x > 7f) names.Add("assignments_ManCoverage");
                // Odd holes lie at negative x and even holes at positive x, with Hole0 for exactly
                // 0. The x == 0 test must come before x < 2, or a centred lineman would get Hole2.
                // On a cut the right-hand group wins: x = -4 is Hole3 and x = 4 is Hole6.
                names.Add(x < -6f ? "assignments_Blitzes_DL_Hole7" : x < -4f ? "assignments_Blitzes_DL_Hole5" : x < -2f ? "assignments_Blitzes_DL_Hole3"
                    : x < 0f ? "assignments_Blitzes_DL_Hole1" : x == 0f ? "assignments_Blitzes_DL_Hole0" : x < 2f ? "assignments_Blitzes_DL_Hole2"
                    : x < 4f ? "assignments_Blitzes_DL_Hole4" : x < 6f ? "assignments_Blitzes_DL_Hole6" : "assignments_Blitzes_DL_Hole8");
                // Linemen within 4 of the middle get no zones, and there is no All variant for
                // them. For example, x = -5 gives Hole5 and the Left zones, while x = -8 also has
                // man coverage at the front.
                if (x < -4f) names.AddRange(new[] { "assignments_MidZones_Left", "assignments_CurlFlatZones_Left" });
                else if (x > 4f) names.AddRange(new[] { "assignments_MidZones_Right", "assignments_CurlFlatZones_Right" });
                break;
        }
    }
}
