/*
 * Checks what the stock plays contain, from exact rows to rules that hold across the library. The
 * first test compares built plays with tab-separated rows, field by field and route by route. The
 * others sort plays by type and test whether their routes, targets and quarterback actions agree
 * with one another. These add a line to a problem list for a broken rule and assert at the end
 * that it is empty, so one run shows all the offending plays. They share one slot layout: 0 to 4
 * are the offensive line, 5 the quarterback and 6 to 10 the other players.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayLibrary;

public class StockPlayContentTests
{
    [Fact]
    public void Spelled_out_plays_are_built_exactly()
    {
        using var fixture = new LibraryFixture();
        var routes = fixture.Library.RoutesByName;
        foreach (var row in SpelledOutRows.All)
        {
            // Columns are list, index, formation, name, play type, specific type, concept,
            // quarterback action, target, design run and handoff target, then one route name per
            // slot from column 11 on. A change in column order has to be made in both places.
            var c = row.Split('\t');
            var play = fixture.List(c[0]).GetPlay(int.Parse(c[1]))!;
            string where = $"{c[0]} {c[1]} \"{c[3]}\"";
            Assert.True(c[3] == play.GetPlayName(), where);
            Assert.Same(fixture.Library.FormationsByName[c[2]], play.GetFormation());
            Assert.True(Enum.Parse<PlayConcept>(c[6]) == play.GetPlayConcept(), where + " concept");
            // Only offensive plays have these columns checked; for a defensive row they are never
            // parsed.
            if (play is PlayDataOff off)
            {
                Assert.True(Enum.Parse<PlayType>(c[4]) == off.GetPlayType(), where + " play type");
                Assert.True(Enum.Parse<PlayTypeSpecific>(c[5]) == off.GetPlayTypeSpecific(), where + " specific type");
                Assert.True(Enum.Parse<QBAction>(c[7]) == off.GetQBActionPure(), where + " QB action");
                // The play returns these three values as integers, so the parsed enum member is
                // cast before comparing.
                Assert.True((int)Enum.Parse<PlayTarget>(c[8]) == off.GetPlayTarget(), where + " target");
                Assert.True((int)Enum.Parse<DesignRunPosition>(c[9]) == off.GetRunnerHoleOffset(), where + " design run");
                Assert.True((int)Enum.Parse<HandoffTarget>(c[10]) == off.GetHandoffTarget(), where + " handoff target");
            }
            for (int slot = 0; slot < PlayData.SlotCount; slot++)
            {
                string name = c[11 + slot];
                // A cell that starts with @ is no route name to look up, so its slot goes
                // unchecked; looking it up in the dictionary would throw.
                if (name.StartsWith('@')) continue;
                Assert.True(ReferenceEquals(routes[name], play.GetRouteData(slot)), $"{where} slot {slot} should run {name}");
            }
        }
    }

    [Fact]
    public void Runs_hand_the_ball_to_a_carrier_behind_a_blocking_line()
    {
        using var fixture = new LibraryFixture();
        var problems = new List<string>();
        // Kneels are runs by type but have no carrier to hand to, so they are left out.
        foreach (var play in fixture.AllStockPlays().OfType<PlayDataOff>().Where(p => p.GetPlayType() == PlayType.Run && p.GetPlayTypeSpecific() != PlayTypeSpecific.QB_Kneel))
        {
            string where = $"{play.GetFormation()} \"{play.GetPlayName()}\"";
            // On a quarterback run the ball stays with slot 5, whatever the handoff target says.
            int carrier = play.GetPlayConcept() == PlayConcept.QB_Run ? 5 : play.GetHandoffTarget();
            // This comes first so that a missing handoff target is reported and never used as a
            // slot number on the next line. A quarterback run needs a target too.
            if (play.GetHandoffTarget() == (int)HandoffTarget.None) problems.Add(where + ": no handoff target");
            else if (play.GetRouteData(carrier).GetPlayAssignment() != PlayAssignment.RunRoute) problems.Add(where + ": the carrier has no run route");
            for (int slot = 0; slot < 5; slot++)
                if (!play.GetRouteData(slot).IsBlockingRoute()) problems.Add($"{where}: lineman {slot} does not block");
            // The three concepts form one pattern, and the target test applies to all of them.
            // Other concepts, such as RPO, may aim at someone other than the carrier.
            if (play.GetPlayConcept() is PlayConcept.Inside_Run or PlayConcept.Outside_Run or PlayConcept.Draw && play.GetPlayTarget() != carrier)
                problems.Add(where + ": the target is not the carrier");
            // An RPO target is the receiver of the pass option, so his route must be a pass route
            // even though the play is a run.
            if (play.GetPlayConcept() == PlayConcept.RPO && play.GetRouteData(play.GetPlayTarget()).GetPlayAssignment() != PlayAssignment.PassRoute)
                problems.Add(where + ": the pass option runs no route");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Passes_drop_the_quarterback_and_send_receivers_behind_a_pass_blocking_line()
    {
        using var fixture = new LibraryFixture();
        var problems = new List<string>();
        // The plain dropbacks. An ordinary pass must use one of them, and a play-action pass must
        // not, since its action has to be a fake.
        QBAction[] drops = { QBAction.UnderCenter_3_Step, QBAction.UnderCenter_5_Step, QBAction.UnderCenter_7_Step, QBAction.Shotgun_1_Step, QBAction.Shotgun_3_Step };
        foreach (var play in fixture.AllStockPlays().OfType<PlayDataOff>().Where(p => p.GetPlayType() == PlayType.Pass && p.GetPlayTypeSpecific() != PlayTypeSpecific.QB_Spike))
        {
            string where = $"{play.GetFormation()} \"{play.GetPlayName()}\"";
            bool playAction = play.GetPlayTypeSpecific() == PlayTypeSpecific.PlayAction;
            if (playAction)
            {
                if (play.GetHandoffTarget() == (int)HandoffTarget.None) problems.Add(where + ": no faked back");
                if (drops.Contains(play.GetQBActionPure())) problems.Add(where + ": play action without a fake");
                // The handoff route in slot 5 would send the quarterback through a real handoff,
                // so a play-action pass needs another one.
                if (ReferenceEquals(play.GetRouteData(5), fixture.Library.QB_Handoff)) problems.Add(where + ": play action quarterback hands off");
            }
            else if (!drops.Contains(play.GetQBActionPure())) problems.Add(where + ": no drop");
            if (play.GetRouteData(play.GetPlayTarget()).GetPlayAssignment() != PlayAssignment.PassRoute) problems.Add(where + ": the target runs no route");
            // Slots 6 to 10 are the five eligible players. Those who stay in to block are not
            // counted, and at least two must go out.
            int receivers = Enumerable.Range(6, 5).Count(s => play.GetRouteData(s).GetPlayAssignment() == PlayAssignment.PassRoute);
            if (receivers < 2) problems.Add(where + $": only {receivers} receivers");
            for (int slot = 0; slot < 5; slot++)
                if (!play.GetRouteData(slot).IsBlockingRoute()) problems.Add($"{where}: lineman {slot} does not block");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Defenses_rush_and_cover_as_their_concept_says()
    {
        using var fixture = new LibraryFixture();
        // List and index of the rows that are spelled out in full. Those plays are pinned by the
        // exact test and excused from the concept rules below, though not from the minimum
        // numbers.
        var spelledOut = SpelledOutRows.All.Select(r => r.Split('\t')).Select(c => (c[0], int.Parse(c[1]))).ToHashSet();
        var problems = new List<string>();
        foreach (var (field, _, _) in StockListNames.All.Where(l => !l.list.StartsWith("special") && !l.list.StartsWith("kick")))
        {
            var list = fixture.List(field);
            // The first play decides for the whole list. A list that mixed both kinds would fail
            // on the cast below.
            if (list.GetPlay(0) is not PlayDataDef) continue;
            for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
            {
                var play = (PlayDataDef)list.GetPlay(i)!;
                var assignments = Enumerable.Range(0, PlayData.SlotCount).Select(s => play.GetRouteData(s).GetPlayAssignment()).ToList();
                int rushers = assignments.Count(a => a == PlayAssignment.Blitz);
                int man = assignments.Count(a => a is PlayAssignment.ManCoverage);
                int zone = assignments.Count(a => a == PlayAssignment.ZoneCoverage);
                string where = $"{field} {i} \"{play.GetPlayName()}\"";
                // The floor for any defense, spelled out or not: three rushers and four men in
                // coverage, counting man and zone together.
                if (rushers < 3 || man + zone < 4) problems.Add($"{where}: {rushers} rushers, {man + zone} in coverage");
                if (spelledOut.Contains((field, i))) continue;
                // A play breaks its concept's rule when the guard matches. A blitz with 4 rushers
                // is reported, and so is a zone call with 5 zones and one man defender, because
                // zone calls allow no man coverage at all.
                switch (play.GetPlayConcept())
                {
                    case PlayConcept.Blitz when rushers < 5: problems.Add($"{where}: a blitz with {rushers} rushers"); break;
                    case PlayConcept.Man_Coverage when man < 3: problems.Add($"{where}: man coverage with {man} men"); break;
                    case PlayConcept.Zone_Coverage when zone < 4 || man > 0: problems.Add($"{where}: zone coverage with {zone} zones and {man} men"); break;
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Shotgun_handoffs_and_fakes_go_to_the_side_and_route_of_the_back()
    {
        using var fixture = new LibraryFixture();
        // Routes that suit an action ending in _Forward; the next array does the same for _Across.
        // A new back route used with either action has to be added here or its plays are reported.
        string[] forward = { "RB_Shotgun_RunForward", "RB_Shotgun_PassBlockForward", "RB_Shotgun_ForwardHitch", "RB_Shotgun_ForwardOut", "RB_Shotgun_Draw" };
        string[] across = { "RB_Shotgun_RunAcrossGap2", "RB_Shotgun_RunAcrossGap3", "RB_Shotgun_PassBlockAcross", "RB_Shotgun_AcrossFlat", "RB_Shotgun_TableIn", "RB_Shotgun_AcrossGap2Fly", "RB_Shotgun_Flat" };
        var problems = new List<string>();
        foreach (var play in fixture.AllStockPlays().OfType<PlayDataOff>())
        {
            // Side and kind of handoff are read from the enum member's name, so renaming a member
            // can silently take its plays out of this check.
            var action = play.GetQBActionPure().ToString();
            if (!action.StartsWith("Shotgun_Left_") && !action.StartsWith("Shotgun_Right_")) continue;
            int back = play.GetHandoffTarget();
            string where = $"{play.GetFormation()} \"{play.GetPlayName()}\"";
            // The comparison with zero is evaluated first, so this asks whether "right" agrees
            // with a positive x. A back at exactly 0 counts as standing on the left.
            if (action.StartsWith("Shotgun_Right_") != play.GetFormation()!.GetXLocation(back) > 0) problems.Add(where + ": the action is on the other side of the back");
            string route = RouteName(fixture, play.GetRouteData(back));
            if (action.EndsWith("_Forward") && !forward.Contains(route)) problems.Add($"{where}: {action} with {route}");
            if (action.EndsWith("_Across") && !across.Contains(route)) problems.Add($"{where}: {action} with {route}");
            if (action.EndsWith("_Toss") && route != "RB_Shotgun_Toss") problems.Add($"{where}: {action} with {route}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Finds a route's name by object identity. First throws when the route is not in the
    /// dictionary, so the check relies on backs running library routes.
    /// </summary>
    private static string RouteName(LibraryFixture fixture, RouteData route) =>
        fixture.Library.RoutesByName.First(r => ReferenceEquals(r.Value, route)).Key;
}
