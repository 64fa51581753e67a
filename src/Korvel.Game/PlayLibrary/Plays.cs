using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>
/// The one persistent holder of the play library: every formation, route and diagram record, the built-in play
/// lists, the custom-play lists, the playbooks and the play categories. It survives scene changes, later
/// duplicates destroy themselves, and it builds its library once, in a fixed order, when it first wakes.
/// Library records are read-only after the build: formations and built-in plays refuse changes.
/// </summary>
public partial class Plays : Behaviour
{
    /// <summary>The single live holder, read by every user of the library.</summary>
    public static Plays? self;

    internal static void ResetStatics()
    {
        self = null;
        StockPlayTablePath = DefaultStockPlayTablePath;
    }

    /// <summary>True from the moment the library build starts.</summary>
    public bool isInitialized;

    public FormationPlayList customOffensivePlays = null!;
    public FormationPlayList customDefensivePlays = null!;

    public List<FormationPlayList> offPlaybookP1 = null!;
    public List<FormationPlayList> offPlaybookP2 = null!;
    public List<FormationPlayList> defPlaybookP1 = null!;
    public List<FormationPlayList> defPlaybookP2 = null!;
    public string? offPlaybookP1Name;
    public string? defPlaybookP1Name;
    public string? offPlaybookP2Name;
    public string? defPlaybookP2Name;

    // The master lists come with the holder, empty, so that the default playbooks head them.
    public List<PlaybookDataOffense> playbookList_Offense = new();
    public List<PlaybookDataDefense> playbookList_Defense = new();
    public PlaybookDataOffense allOffensivePlays = null!;
    public PlaybookDataDefense allDefensivePlays = null!;
    public PlaybookDataOffense airRaid = null!;
    public PlaybookDataOffense balanced = null!;
    public PlaybookDataOffense pistol = null!;
    public PlaybookDataOffense powerRun = null!;
    public PlaybookDataOffense spread = null!;
    public PlaybookDataOffense westCoast = null!;
    public PlaybookDataDefense fourThree = null!;
    public PlaybookDataDefense threeFour = null!;

    /// <summary>How many build steps failed (each logged as an error with its cause); 0 for a whole library.</summary>
    public int BuildErrorCount { get; private set; }

    private LibraryIndex? index;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        InitializePlayData();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    /// <summary>Builds the whole library once: diagram records, routes, formations, then the built-in plays and playbooks.</summary>
    public void InitializePlayData()
    {
        if (isInitialized) return;
        isInitialized = true;

        RunBuildStep(nameof(SetRouteGraphicData_Offense), SetRouteGraphicData_Offense);
        RunBuildStep(nameof(SetRouteGraphicData_Defense), SetRouteGraphicData_Defense);
        RunBuildStep(nameof(SetRouteGraphicData_SpecialTeams), SetRouteGraphicData_SpecialTeams);
        RunBuildStep(nameof(SetRouteData_Offense), SetRouteData_Offense);
        RunBuildStep(nameof(SetRouteData_BlockAndRelease), SetRouteData_BlockAndRelease);
        RunBuildStep(nameof(SetRouteData_Defense), SetRouteData_Defense);
        RunBuildStep(nameof(SetRouteData_SpecialTeams), SetRouteData_SpecialTeams);
        RunBuildStep(nameof(SetFormationPositions_Offense), SetFormationPositions_Offense);
        RunBuildStep(nameof(SetFormationPositions_Defense), SetFormationPositions_Defense);
        RunBuiltInPlayBuilders();
        RunBuildStep(nameof(SetPlays_CustomPlays), SetPlays_CustomPlays);
        RunBuildStep(nameof(LoadDefaultPlaybooks), LoadDefaultPlaybooks);
        EnsureEmptyListsExist();
    }

    public void EnsureInitialized()
    {
        if (!isInitialized) InitializePlayData();
    }

    /// <summary>Every route of the library (399), by property name.</summary>
    public IReadOnlyDictionary<string, RouteData> RoutesByName => Index.Routes;

    /// <summary>Every formation of the library (109), by member name.</summary>
    public IReadOnlyDictionary<string, FormationPositions> FormationsByName => Index.Formations;

    /// <summary>Every diagram record of the library (320), by property name.</summary>
    public IReadOnlyDictionary<string, RouteGraphicData> RouteGraphicDataByName => Index.Graphics;

    /// <summary>The library route with this id (what play mod files and saved plays name), or null.</summary>
    public RouteData? FindRouteById(int routeDataId) => Index.RoutesById.GetValueOrDefault(routeDataId);

    /// <summary>The library formation with this key (base text, blank, sub text), or null.</summary>
    public FormationPositions? FindFormationByKey(string formationPlayDataKey) => Index.FormationsByKey.GetValueOrDefault(formationPlayDataKey);

    /// <summary>Runs one build step; a failure is logged with its cause and counted, and the build goes on.</summary>
    internal void RunBuildStep(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            BuildErrorCount++;
            Debug.LogError($"[Plays] InitializePlayData: {name} failed, the play library is incomplete: {e}");
        }
    }

    private void EnsureEmptyListsExist()
    {
        customOffensivePlays ??= NewCustomPlayList();
        customDefensivePlays ??= NewCustomPlayList();
        offPlaybookP1 ??= new();
        offPlaybookP2 ??= new();
        defPlaybookP1 ??= new();
        defPlaybookP2 ??= new();
    }

    internal static FormationPlayList NewCustomPlayList() => new("CUSTOM PLAYS");

    private LibraryIndex Index => index ??= new LibraryIndex(this);

    /// <summary>Name and id lookups over the built library in table order, made on first use (mod readers, data-driven builders, tests).</summary>
    private sealed class LibraryIndex
    {
        public readonly Dictionary<string, RouteData> Routes = new();
        private Dictionary<int, RouteData>? routesById;
        public readonly Dictionary<string, FormationPositions> Formations = new();
        private Dictionary<string, FormationPositions>? formationsByKey;
        public readonly Dictionary<string, RouteGraphicData> Graphics = new();

        public LibraryIndex(Plays holder)
        {
            if (holder.routeTable is { } routes)
                foreach (var (name, route) in routes.Built()) Routes[name] = route;
            if (holder.formationTable is { } formations)
                foreach (var (name, formation) in formations.Built()) Formations[name] = formation;
            if (holder.diagramTable is { } diagrams)
                foreach (var (name, graphic) in diagrams.Built()) Graphics[name] = graphic;
        }

        // The id and key maps are made when first asked (mod readers, saved plays): the build itself never needs them.
        public Dictionary<int, RouteData> RoutesById
        {
            get
            {
                if (routesById is not null) return routesById;
                routesById = new Dictionary<int, RouteData>();
                foreach (var route in Routes.Values) routesById[route.RouteDataID] = route;
                return routesById;
            }
        }

        public Dictionary<string, FormationPositions> FormationsByKey
        {
            get
            {
                if (formationsByKey is not null) return formationsByKey;
                formationsByKey = new Dictionary<string, FormationPositions>();
                foreach (var formation in Formations.Values) formationsByKey[formation.GetFormationPlayDataKey()] = formation;
                return formationsByKey;
            }
        }
    }
}
