using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Teams;
using static Korvel.PlayLibrary.LibraryTableCells;

namespace Korvel.PlayLibrary;

/// <summary>
/// The diagram records, routes and formations, read from their tables in content/plays. Each build step makes
/// its group's rows; the named properties read the made records by their names.
/// </summary>
public partial class Plays
{
    public const string DiagramRecordsRelativePath = "plays/diagram-records.tsv";
    public const string RoutesRelativePath = "plays/routes.tsv";
    public const string FormationsRelativePath = "plays/formations.tsv";

    private const string Offense = "Offense";
    private const string Defense = "Defense";
    private const string SpecialTeams = "SpecialTeams";
    private const string BlockAndRelease = "BlockAndRelease";
    private const string Blank = "-";
    private const int DiagramColumns = 11;
    private const int RouteColumns = 10;
    private const int FormationColumns = 6 + FormationPositions.SlotCount;

    private static readonly string[] diagramGroups = { Offense, Defense, SpecialTeams };
    private static readonly string[] routeGroups = { Offense, BlockAndRelease, Defense, SpecialTeams };
    private static readonly string[] formationGroups = { Offense, Defense };

    private LibraryTable<RouteGraphicData>? diagramTable;
    private LibraryTable<RouteData>? routeTable;
    private LibraryTable<FormationPositions>? formationTable;

    private LibraryTable<RouteGraphicData> DiagramTable => diagramTable ??= LibraryTable<RouteGraphicData>.Load(
        Path.Combine(Application.ContentPath, DiagramRecordsRelativePath), DiagramColumns, diagramGroups);

    private LibraryTable<RouteData> RouteTable => routeTable ??= LibraryTable<RouteData>.Load(
        Path.Combine(Application.ContentPath, RoutesRelativePath), RouteColumns, routeGroups);

    private LibraryTable<FormationPositions> FormationTable => formationTable ??= LibraryTable<FormationPositions>.Load(
        Path.Combine(Application.ContentPath, FormationsRelativePath), FormationColumns, formationGroups);

    private void SetRouteGraphicData_Offense() => DiagramTable.Build(Offense, MakeDiagram);
    private void SetRouteGraphicData_Defense() => DiagramTable.Build(Defense, MakeDiagram);
    private void SetRouteGraphicData_SpecialTeams() => DiagramTable.Build(SpecialTeams, MakeDiagram);
    private void SetRouteData_Offense() => RouteTable.Build(Offense, MakeRoute);
    private void SetRouteData_BlockAndRelease() => RouteTable.Build(BlockAndRelease, MakeRoute);
    private void SetRouteData_Defense() => RouteTable.Build(Defense, MakeRoute);
    private void SetRouteData_SpecialTeams() => RouteTable.Build(SpecialTeams, MakeRoute);
    private void SetFormationPositions_Offense() => FormationTable.Build(Offense, MakeFormation);
    private void SetFormationPositions_Defense() => FormationTable.Build(Defense, MakeFormation);

    // Null until the record's group is built, as the library's records are before its build.
    private RouteGraphicData DiagramNamed(string name) => diagramTable?.Find(name)!;
    private RouteData RouteNamed(string name) => routeTable?.Find(name)!;
    private FormationPositions FormationNamed(string name) => formationTable?.Find(name)!;

    /// <summary>Group, name, then length and angle of three segments, end cap, zone and blitz type.</summary>
    private static RouteGraphicData MakeDiagram(string[] c) => new(IntCell(c[2]), IntCell(c[3]), IntCell(c[4]), IntCell(c[5]),
        IntCell(c[6]), IntCell(c[7]), (LineEndType)EnumCell(typeof(LineEndType), c[8]), (ZoneType)EnumCell(typeof(ZoneType), c[9]),
        (BlitzType)EnumCell(typeof(BlitzType), c[10]));

    /// <summary>
    /// Group, name, id, menu name, diagram, assignment, points, two zone precedences, and the route a block-and-release
    /// route runs after pass blocking (whose diagram, assignment and points it shares).
    /// </summary>
    private RouteData MakeRoute(string[] c)
    {
        int id = IntCell(c[2]);
        if (c[9] != Blank)
        {
            var source = RouteTable.Find(c[9]) ?? throw new InvalidDataException($"releases into {c[9]}, which is no route made before it");
            return new RouteData(id, c[3], source);
        }
        var diagram = DiagramTable.Find(c[4]) ?? throw new InvalidDataException($"no diagram record {c[4]}");
        return new RouteData(id, c[3], diagram, (PlayAssignment)EnumCell(typeof(PlayAssignment), c[5]), Points(c[6]),
            (ZoneCoveragePrecedence)EnumCell(typeof(ZoneCoveragePrecedence), c[7]), (ZoneCoveragePrecedence)EnumCell(typeof(ZoneCoveragePrecedence), c[8]));
    }

    private static float[]? Points(string cell)
    {
        if (cell == Blank) return null;
        var values = cell.Split(' ');
        var points = new float[values.Length];
        for (int i = 0; i < values.Length; i++) points[i] = FloatCell(values[i]);
        return points;
    }

    /// <summary>
    /// Group, name, personnel, type, base and sub formation, then per slot "x z stance position name": a library
    /// formation with five arrays of its own, read-only from then on.
    /// </summary>
    private static FormationPositions MakeFormation(string[] c)
    {
        var formation = new FormationPositions(c[2], (FormationType)EnumCell(typeof(FormationType), c[3]),
            (BaseFormation)EnumCell(typeof(BaseFormation), c[4]), (SubFormation)EnumCell(typeof(SubFormation), c[5]));
        var x = new float[FormationPositions.SlotCount];
        var z = new float[FormationPositions.SlotCount];
        var stances = new Stance[FormationPositions.SlotCount];
        var positions = new Position[FormationPositions.SlotCount];
        var names = new string?[FormationPositions.SlotCount];
        for (int i = 0; i < FormationPositions.SlotCount; i++)
        {
            var parts = c[6 + i].Split(' ');
            if (parts.Length != 5) throw new FormatException($"slot {i} has {parts.Length} parts instead of 5 (x z stance position name)");
            x[i] = FloatCell(parts[0]);
            z[i] = FloatCell(parts[1]);
            stances[i] = (Stance)EnumCell(typeof(Stance), parts[2]);
            positions[i] = (Position)EnumCell(typeof(Position), parts[3]);
            names[i] = parts[4];
        }
        formation.SetXLocations(x);
        formation.SetZLocations(z);
        formation.SetStances(stances);
        formation.SetPositions(positions);
        formation.SetStartingPositions(names);
        formation.MarkAsLibraryRecord();
        return formation;
    }
}
