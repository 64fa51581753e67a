using System.Numerics;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Season;

/// <summary>
/// Tool scene "season-sim": a seeded 36-team tier league or 32-team conference league simulated a week (C, up or the
/// right trigger) or to the season's end (space, Page Up or X; again to start the next season); Q/E, the arrows or the
/// bumpers switch the league. It shows the week's results, standings, players of the week, the bracket, awards,
/// champions and the tiers. Headless it runs <see cref="HeadlessSeasons"/> seasons of both leagues, prints a summary
/// of each and quits. Achievements are only logged and nothing is written to the save slots.
/// </summary>
public static class SeasonSimScene
{
    public const string Name = "season-sim";
    public const int Seed = 33;
    public const int HeadlessSeasons = 10;

    /// <summary>Where the headless summary is written (standard output by default).</summary>
    public static TextWriter Output { get; set; } = Console.Out;

    internal static void ResetStatics() => Output = Console.Out;

    public static void Build(Scene scene)
    {
        if (Application.IsHeadless) new GameObject("SeasonSim").AddComponent<SeasonSimRunner>();
        else BuildWindow(scene);
    }

    /// <summary>The scene's screens, whether or not a window shows them.</summary>
    public static void BuildWindow(Scene scene)
    {
        _ = scene;
        var factory = WindowRig.Build();
        StartAction.Schedule(() =>
        {
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerSupport.ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
        });
        var root = factory.guiScreenSpaceOverlay_Trans!;
        KorvelWidgets.Backdrop(root);
        root.GameObject.AddComponent<SeasonSimShowcase>().Root = root;
    }

    /// <summary>A league of the scene: the tier league or the conference league, from the scene's seed.</summary>
    public static FranchiseSeason NewLeague(bool tiers)
    {
        var league = LeagueFixtures.Build(tiers, tiers ? 36 : 32, Seed);
        // The built-in rosters carry no years as professionals; without them every player would count as a rookie.
        foreach (var team in league.teamsInFranchise!.Values) team?.SetYearsProFromAge();
        var season = new FranchiseSeason(league, earnAchievement: a => Debug.Log("[season-sim] achievement " + a));
        // As a new franchise does: the first season is created once its teams are in place.
        season.CreateNewSeason();
        return season;
    }

    /// <summary>Plays the league's season to its end and returns its summary, with the next season's tiers after the promotions.</summary>
    public static string RunSeason(FranchiseSeason season)
    {
        int guard = 0;
        while (!season.Franchise.ArePlayoffsOver() && guard++ < 64) season.SimulateWeek(true);
        var text = new StringBuilder(SeasonSimReport.SeasonSummary(season.Franchise));
        text.Append(Korvel.FrontOffice.OffseasonAutopilot.Run(season));
        season.StartNextSeason();
        if (season.Franchise.UsesTierSystem)
            text.Append("NEXT SEASON TIER 1: ").Append(string.Join(" ", season.Franchise.TeamsInConferences![1]!.Select(id => season.Franchise.FindTeamData(id)?.GetAbbreviation())))
                .Append('\n');
        return text.ToString();
    }
}

/// <summary>The headless run: several seasons of both leagues, each summarised, then the program quits.</summary>
public sealed class SeasonSimRunner : Behaviour
{
    protected override void Start()
    {
        foreach (bool tiers in (bool[])[true, false])
        {
            var season = SeasonSimScene.NewLeague(tiers);
            for (int year = 0; year < SeasonSimScene.HeadlessSeasons; year++) SeasonSimScene.Output.Write(SeasonSimScene.RunSeason(season));
            SeasonSimScene.Output.WriteLine();
        }
        LeagueRandom.Close();
        Application.Quit();
    }
}

/// <summary>The league on show and its panels, rebuilt after each step.</summary>
public sealed class SeasonSimShowcase : Behaviour
{
    public RectTransform? Root { get; set; }

    public FranchiseSeason Season { get; private set; } = null!;

    private RectTransform? page;
    private int shownWeek = 1;

    protected override void Start() => Show(true);

    protected override void OnDestroy() => LeagueRandom.Close();

    public void Show(bool tiers)
    {
        Season = SeasonSimScene.NewLeague(tiers);
        shownWeek = 1;
        Rebuild();
    }

    public void SimulateWeek()
    {
        var league = Season.Franchise;
        if (league.ArePlayoffsOver()) Season.StartNextSeason();
        else
        {
            if (league.InRegularSeason()) shownWeek = league.currentWeek;
            Season.SimulateWeek(true);
        }
        Rebuild();
    }

    public void SimulateSeason()
    {
        var league = Season.Franchise;
        if (league.ArePlayoffsOver()) Season.StartNextSeason();
        else
        {
            int guard = 0;
            while (!league.ArePlayoffsOver() && guard++ < 64) Season.SimulateWeek(true);
            shownWeek = league.NumberOfWeeksInSeason;
        }
        Rebuild();
    }

    protected override void Update()
    {
        bool Pad(GamepadButton button) => InputSystem.Gamepads.Any(pad => pad.GetButtonDown(button));
        bool Key(KeyCode a, KeyCode b) => Keyboard.GetKeyDown(a) || Keyboard.GetKeyDown(b);
        if (Key(KeyCode.RightArrow, KeyCode.E) || Key(KeyCode.LeftArrow, KeyCode.Q) || Pad(GamepadButton.RightBumper) || Pad(GamepadButton.LeftBumper))
            Show(!Season.Franchise.UsesTierSystem);
        else if (Key(KeyCode.UpArrow, KeyCode.C) || Pad(GamepadButton.RightTrigger)) SimulateWeek();
        else if (Key(KeyCode.Space, KeyCode.PageUp) || Pad(GamepadButton.Action3)) SimulateSeason();
    }

    private void Rebuild()
    {
        if (Root is null) return;
        if (page is not null) Destroy(page.GameObject);
        page = Root.Child("Season");
        page.Fill();
        var league = Season.Franchise;
        int year = FranchiseStatsView.BaseYear + league.seasonNumber;
        int w = league.NumberOfWeeksInSeason;
        string when = league.InRegularSeason() ? "WEEK " + league.currentWeek + " OF " + w
            : league.ArePlayoffsOver() ? "SEASON OVER" : "PLAYOFF WEEK " + (league.currentWeek - w);
        string format = LeagueFormat.Find(league.UsesTierSystem, league.NumberOfTeamsInFranchise)?.Name ?? "";
        KorvelWidgets.Heading(page, "Heading", format + "   " + year + "   " + when, 40f).RectTransform.ParentRect!
            .Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -88f, 48f, 24f);

        Panel("Results", 0.00f, 0.22f, "WEEK " + shownWeek + " RESULTS", SeasonSimReport.Week(league, shownWeek));
        Panel("Standings", 0.22f, 0.44f, "STANDINGS", SeasonSimReport.Standings(league));
        Panel("Week", 0.44f, 0.68f, "PLAYERS OF THE WEEK", SeasonSimReport.PlayersOfTheWeek(league));
        Panel("Bracket", 0.68f, 1.00f, "BRACKET, AWARDS, CHAMPIONS",
            SeasonSimReport.Bracket(league) + "\n" + SeasonSimReport.Awards(league) + "\n" + SeasonSimReport.Champions(league) + league.endOfSeasonText);

        var hints = KorvelWidgets.HintBar(page);
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "LEAGUE");
        KorvelWidgets.ButtonHint(hints, "triggerRight", league.ArePlayoffsOver() ? "NEW SEASON" : "SIMULATE WEEK");
        KorvelWidgets.ButtonHint(hints, "action3", league.ArePlayoffsOver() ? "NEW SEASON" : "SIMULATE SEASON");
    }

    private void Panel(string name, float from, float to, string title, string body)
    {
        var panel = KorvelWidgets.FramedPanel(page!, name).RectTransform.Anchors(new Vector2(from, 0f), new Vector2(to, 1f), 16f, 80f, 16f, 104f);
        KorvelWidgets.Caption(panel, "Title", title, 22f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 18f, -44f, 18f, 8f);
        KorvelWidgets.Body(panel, "Lines", body, 14f, null, TextAnchor.UpperLeft).RectTransform.Fill(18f, 12f, 12f, 52f);
    }
}
