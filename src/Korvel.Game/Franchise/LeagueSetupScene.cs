/*
 * Shows one league at a time as four text panels and lets keys or pad buttons change it. The scene
 * builder sets up the window rig and attaches the showcase, which holds the format index, the
 * league and the current page. Starting and stepping the format build a fresh league through
 * LeagueFixtures, while playing a week or ending the season changes the league already held. Each
 * of these ends in Rebuild, which throws the page away and writes the panels anew from the league.
 * The random stream opened by the fixture stays open between steps, because later weeks draw from
 * it, until the showcase is destroyed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise;

/// <summary>
/// Tool scene "league-setup": each league format built from the built-in teams with a fixed seed, showing its
/// conferences or tiers, master lists, the week's schedule, standings, first-round picks, funds and ledger. Q/E, the
/// arrows or the bumpers step the format, C, up or the right trigger plays the week, Page Up, space or X ends the season.
/// Nothing is written to the save slots.
/// </summary>
public static class LeagueSetupScene
{
    public const string Name = "league-setup";
    public const int Seed = 32;

    public static void Build(Scene scene)
    {
        var factory = WindowRig.Build();
        StartAction.Schedule(() =>
        {
            // The hints show on the desktop as they do with a pad, in the keyboard's caps until a pad is used.
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerSupport.ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
        });
        var root = factory.guiScreenSpaceOverlay_Trans!;
        KorvelWidgets.Backdrop(root);
        // Rebuild draws nothing while Root is null, so Root has to be set before the showcase's
        // Start runs.
        root.GameObject.AddComponent<LeagueSetupShowcase>().Root = root;
        _ = scene;
    }
}

/// <summary>The league on show and its panels, rebuilt after each step.</summary>
public sealed class LeagueSetupShowcase : Behaviour
{
    /// <summary>
    /// In the order of FinancialCategory from TicketSales to Scouting. Money reads the name at the
    /// category's value minus 1, so a category added or moved there needs the same change here.
    /// </summary>
    private static readonly string[] ledgerNames = ["TICKETS", "MERCHANDISE", "FOOD", "PLAYOFFS", "LEAGUE", "PLAYERS", "COACHES", "FACILITIES", "SCOUTING"];

    public RectTransform? Root { get; set; }

    /// <summary>
    /// Begins at the last format of the list, the tier league of 36 teams.
    /// </summary>
    public int FormatIndex { get; private set; } = LeagueFormat.All.Count - 1;

    /// <summary>
    /// Null until Start has called Show; the week and season steps need a league to be there.
    /// </summary>
    public SGD_FranchiseData League { get; private set; } = null!;

    /// <summary>
    /// Parent of the heading, panels and hints, so destroying it clears the whole display in one
    /// go.
    /// </summary>
    private RectTransform? page;

    protected override void Start() => Show(FormatIndex);

    /// <summary>
    /// LeagueFixtures.Build leaves the league's stream open for the weeks still to be played, so
    /// closing it falls to the showcase.
    /// </summary>
    protected override void OnDestroy() => LeagueRandom.Close();

    public void Show(int formatIndex)
    {
        // Adding the count before the remainder lets a step back from the first format wrap: with
        // 8 formats, -1 gives 7 and 8 gives 0. An index below -8 would still come out negative.
        FormatIndex = (formatIndex + LeagueFormat.All.Count) % LeagueFormat.All.Count;
        var format = LeagueFormat.All[FormatIndex];
        // The seed is the same for each build, and weeks played in the league shown before are
        // dropped with it.
        League = LeagueFixtures.Build(format.UsesTierSystem, format.Teams, LeagueSetupScene.Seed);
        Rebuild();
    }

    public void PlayWeek()
    {
        // Past the last regular week this step only redraws; EndSeason is what leads on to a new
        // week 1.
        if (League.InRegularSeason()) LeagueFixtures.PlayWeek(League);
        Rebuild();
    }

    public void EndSeason()
    {
        // Works from any week and changes the same league object, which comes back at week 1 of
        // the next season, so no new build is needed.
        LeagueFixtures.EndSeason(League);
        Rebuild();
    }

    protected override void Update()
    {
        bool Pad(GamepadButton button) => InputSystem.Gamepads.Any(pad => pad.GetButtonDown(button));
        // The hints' key caps (Q/E, C, Page Up) and the arrows and space work alike.
        bool Key(KeyCode a, KeyCode b) => Keyboard.GetKeyDown(a) || Keyboard.GetKeyDown(b);
        // The chain runs at most one action per frame. If several keys go down together the
        // earlier branch wins, with format steps ahead of playing and ending.
        if (Key(KeyCode.RightArrow, KeyCode.E) || Pad(GamepadButton.RightBumper)) Show(FormatIndex + 1);
        else if (Key(KeyCode.LeftArrow, KeyCode.Q) || Pad(GamepadButton.LeftBumper)) Show(FormatIndex - 1);
        else if (Key(KeyCode.UpArrow, KeyCode.C) || Pad(GamepadButton.RightTrigger)) PlayWeek();
        else if (Key(KeyCode.Space, KeyCode.PageUp) || Pad(GamepadButton.Action3)) EndSeason();
    }

    private void Rebuild()
    {
        if (Root is null) return;
        if (page is not null) Destroy(page.GameObject);
        page = Root.Child("League");
        page.Fill();
        var league = League;
        var format = LeagueFormat.All[FormatIndex];
        // The first season has number 0 and so shows the base year itself.
        int year = FranchiseStatsView.BaseYear + league.seasonNumber;
        string when = league.InRegularSeason() ? "WEEK " + league.currentWeek + " OF " + league.NumberOfWeeksInSeason : "REGULAR SEASON OVER";
        KorvelWidgets.Heading(page, "Heading", format.Name + "   " + year + "   " + when, 40f).RectTransform.ParentRect!
            .Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -88f, 48f, 24f);

        // The two numbers are the panel's left and right edges as fractions of the page width.
        // Each panel starts where the one before ends, so moving an edge means changing both
        // neighbours.
        Panel("Structure", 0.00f, 0.30f, "CONFERENCES AND MASTER LISTS", Structure(league));
        // After the regular season Schedule keeps showing the final week, and the title has to say
        // so.
        Panel("Schedule", 0.30f, 0.53f, "SCHEDULE, " + (league.InRegularSeason() ? "WEEK " + league.currentWeek : "LAST WEEK"), Schedule(league));
        Panel("Standings", 0.53f, 0.77f, "STANDINGS", Standings(league));
        Panel("Money", 0.77f, 1.00f, "PICKS, FUNDS AND LEDGER", Money(league));

        var hints = KorvelWidgets.HintBar(page);
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "FORMAT");
        KorvelWidgets.ButtonHint(hints, "triggerRight", "PLAY WEEK");
        KorvelWidgets.ButtonHint(hints, "action3", "END SEASON");
    }

    private void Panel(string name, float from, float to, string title, string body)
    {
        var panel = KorvelWidgets.FramedPanel(page!, name).RectTransform.Anchors(new Vector2(from, 0f), new Vector2(to, 1f), 16f, 80f, 16f, 104f);
        KorvelWidgets.Caption(panel, "Title", title, 22f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 18f, -44f, 18f, 8f);
        // Leagues of 30, 32 and 36 teams need more lines, so they get the smaller text size; 24
        // teams still use the larger one.
        KorvelWidgets.Body(panel, "Lines", body, League.NumberOfTeamsInFranchise > 24 ? 17f : 20f, null, TextAnchor.UpperLeft).RectTransform.Fill(18f, 12f, 12f, 52f);
    }

    /// <summary>
    /// An id that finds no team shows as a question mark instead of stopping the whole redraw.
    /// </summary>
    private static string Abbrev(SGD_FranchiseData league, string? id) => league.FindTeamData(id)?.GetAbbreviation() ?? "?";

    private static string Structure(SGD_FranchiseData league)
    {
        var text = new StringBuilder();
        // Conferences and divisions count from 1; entry 0 of TeamsInConferences is not used.
        for (int c = 1; c <= league.NumberOfConferences; c++)
        {
            text.Append(league.GetConferenceName(c)).Append('\n');
            var teams = league.TeamsInConferences![c]!;
            for (int d = 1; d <= league.NumberOfDivisions; d++)
            {
                // Tier leagues give an empty division name, which leaves just the indented team
                // list without a colon.
                string division = league.GetDivisionName(d);
                text.Append("  ").Append(division.Length > 0 ? division + ": " : "");
                // Divisions are not stored; they are consecutive runs of a conference's slots.
                // With 4 teams per division, division 2 covers slots 4 to 7.
                var slots = Enumerable.Range((d - 1) * league.NumberOfTeamsPerDivision, league.NumberOfTeamsPerDivision);
                text.Append(string.Join(" ", slots.Select(s => Abbrev(league, teams[s])))).Append('\n');
            }
        }
        text.Append("\nMASTER LIST\n").Append(Wrapped(league.TeamIDMasterList!.Select(id => Abbrev(league, id))));
        text.Append("\nBY CITY\n").Append(Wrapped(league.TeamIDMasterListAZ!.Select(id => Abbrev(league, id))));
        return text.ToString();
    }

    /// <summary>
    /// Breaks the items into rows of nine and ends with a line break: 32 teams give three full rows
    /// and one of five.
    /// </summary>
    private static string Wrapped(IEnumerable<string> items) =>
        string.Join("\n", items.Chunk(9).Select(row => string.Join(" ", row))) + "\n";

    private static string Schedule(SGD_FranchiseData league)
    {
        // Keeps the week inside the grid once the season has moved past it: in a 10-week season,
        // week 11 shows week 10. The grid's rows count from 0, hence week - 1 below.
        int week = Math.Clamp(league.currentWeek, 1, league.NumberOfWeeksInSeason);
        var text = new StringBuilder();
        // A conference league has one grid for all its teams, so a single pass covers it.
        for (int tier = 1; tier <= (league.UsesTierSystem ? 3 : 1); tier++)
        {
            if (league.UsesTierSystem) text.Append(league.GetConferenceName(tier)).Append('\n');
            var grid = league.GetScheduleByTier(tier)!;
            var scores = league.GetScoresByWeek(tier);
            // Neighbouring slots form a game, home team first: slots 0 and 1, then 2 and 3.
            for (int slot = 0; slot + 1 < grid.GetLength(1); slot += 2)
            {
                text.Append(Abbrev(league, grid[week - 1, slot]).PadRight(5)).Append("v ").Append(Abbrev(league, grid[week - 1, slot + 1]).PadRight(5));
                // A score is printed only if both teams have a summary with stats, so a week not
                // yet played lists just the pairings.
                if (scores?[week - 1, slot] is { TeamGameStats: { } home } && scores[week - 1, slot + 1] is { TeamGameStats: { } away })
                    text.Append(home.score).Append('-').Append(away.score);
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    private static string Standings(SGD_FranchiseData league)
    {
        var standings = new FranchiseStandings(league);
        standings.SortTeams(true);
        var text = new StringBuilder();
        for (int c = 1; c <= league.NumberOfConferences; c++)
        {
            text.Append(league.GetConferenceName(c)).Append('\n');
            // Tier formats have no wildcard places, so the search is left out and no team gets the
            // w mark.
            var wildcards = league.UsesTierSystem ? [] : standings.FindWildcardTeams(c);
            foreach (var id in standings.GetSortedTeamsInConference(c))
            {
                var stats = league.GetTeamData(id).CurrentSeasonStats!;
                // The user's star is tested first and hides the w if the user's team also holds a
                // wildcard place.
                string mark = id == league.UserTeamID ? "*" : wildcards.Contains(id) ? "w" : " ";
                text.Append(mark).Append(Abbrev(league, id).PadRight(5)).Append(stats.GetRegularSeasonRecordString().PadRight(7))
                    .Append(stats.teamPlusMinus.ToString("+0;-0;0", CultureInfo.InvariantCulture)).Append('\n');
            }
        }
        return text.ToString();
    }

    private static string Money(SGD_FranchiseData league)
    {
        var text = new StringBuilder("ROUND 1, THIS YEAR\n");
        var picks = league.draftPicks_CurrentYear!;
        // Rows are teams and column 0 is the first round; a pick without display text shows a
        // dash.
        var owners = Enumerable.Range(0, picks.GetLength(0)).Select(i => picks[i, 0].DraftPickHistoryDisplay ?? "-");
        text.Append(Wrapped(owners));
        text.Append("\nFUNDS ").Append(ContractCalculator.GetCurrencyDisplay_Short(league.GetAvailableFunds(), 2));
        text.Append("\nCAP ").Append(ContractCalculator.GetCurrencyDisplay_Short(league.SalaryCapLimit, 2)).Append("\n\n");
        text.Append("LEDGER       NOW     LAST   BEFORE\n");
        // Walks the enum by value, which relies on the nine categories being consecutive.
        for (var category = FinancialCategory.TicketSales; category <= FinancialCategory.Scouting; category++)
        {
            var years = league.LedgerOf(category)!;
            text.Append(ledgerNames[(int)category - 1].PadRight(12));
            // Amounts are printed in stored order, so the current year must come first to match
            // the column headings.
            foreach (int amount in years) text.Append(ContractCalculator.GetCurrencyDisplay_Short(amount, 2).PadLeft(8));
            text.Append('\n');
        }
        // The season record goes back to 0-0 when the fixture starts a later season; the all-time
        // record is not reset there.
        text.Append("\nRECORD ").Append(league.seasonWins).Append('-').Append(league.seasonLosses)
            .Append("   ALL TIME ").Append(league.allTimeWins).Append('-').Append(league.allTimeLosses);
        return text.ToString();
    }
}
