using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.PlayCalling;

public sealed partial class PlayersManager
{
    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (session.Match is { } match && !ReferenceEquals(match.Squads, this)) return;
        if (session.Ball is { } ball)
        {
            ball.Arrived += BallArrived;
            ball.GainedBy += SetBallHolder;
        }
        if (session.InLab) return;
        if (session.Match is { } m)
        {
            gameEndedMatch = m;
            m.GameEnded += ExportStatsAtTheEnd;
        }
        EnsureUniforms();
        CreateTeamPlayers(true);
        CreateTeamPlayers(false);
        SetPlayersForPregame();
        SetAfterPlayActionsForAllPlayers();
    }

    private MatchManager? gameEndedMatch;

    private void ExportStatsAtTheEnd()
    {
        if (Saving.SavedGameManager.self?.gameSettings is { ExportGameStatsToFile: true }) WriteGameStatsToCsv();
    }

    private void UnhookGameEnded()
    {
        if (gameEndedMatch is not null) gameEndedMatch.GameEnded -= ExportStatsAtTheEnd;
        gameEndedMatch = null;
        if (session.Ball is { } ball)
        {
            ball.Arrived -= BallArrived;
            ball.GainedBy -= SetBallHolder;
        }
    }

    private void BallArrived(IPlayerBody body, bool snap)
    {
        if (body is PlayerAI player) SetBallHolder(player);
    }

    /// <summary>Binds a side to its team: everyone fresh, the eleven starters in their slots.</summary>
    public void CreateTeamPlayers(bool isUserTeam)
    {
        var team = isUserTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (isUserTeam) userTeamData = team;
        else compTeamData = team;
        if (team is null) return;
        int count = team.GetNumberOfPlayersOnRoster();
        for (int i = 0; i < count; i++)
            if (team.GetPlayer(i) is { } p)
            {
                p.OnUserTeam = isUserTeam;
                p.Fatigue = 100;
                p.CurrentGameStats ??= new Stats.PlayerStats();
                // The name the hand-over gives a body is made now, not mid-match when a substitute first comes on.
                _ = p.FirstInitalAndLastName;
            }
        var chart = team.TeamDepthChart;
        var squad = isUserTeam ? curUserScriptRef : curCompScriptRef;
        bool home = isUserTeam ? PersistentData.userIsHome : !PersistentData.userIsHome;
        var pants = DressSquad(squad, home);
        Span<int> starters = stackalloc int[SquadSize];
        StartersInSlotOrder(chart, starters);
        for (int slot = 0; slot < SquadSize && slot < squad.Count; slot++)
        {
            var player = squad[slot];
            if (team.GetPlayer(starters[slot]) is { } data)
            {
                data.TransferAttributes(player, Dress);
                player.dressedRosterIndex = starters[slot];
                player.dressedTeam = team;
            }
            player.SetPlayerIndex(slot);
            player.onOffense = isUserTeam;
        }
        var sideline = home ? homeSideline : awaySideline;
        sideline?.Init(team, isUserTeam, pants);
    }

    /// <summary>The side's one pants material, shared by its eleven and its sideline (only in a window: a headless run shows nobody).</summary>
    private static Material? DressSquad(List<PlayerAI> squad, bool home)
    {
        if (Application.IsHeadless) return null;
        var figures = new List<Figures.PlayerFigure>(squad.Count);
        foreach (var player in squad)
            if (player && player.GetComponent<Figures.PlayerFigure>() is { } figure) figures.Add(figure);
        return Figures.TeamDress.DressSquad(figures, home);
    }

    /// <summary>A match started straight into the scene has no uniforms chosen: the home and away sets are used.</summary>
    private static void EnsureUniforms()
    {
        if (Application.IsHeadless || PersistentData.instance is null || !PersistentData.userIsHome) return;
        if (PersistentData.homeUniformConfig is not null && PersistentData.awayUniformConfig is not null) return;
        if (PersistentData.userTeamData is { } home && PersistentData.compTeamData is { } away) Figures.TeamDress.UseTeams(home, away);
    }

    /// <summary>Dresses the body for the player the slot now holds (only in a window: a headless run shows nobody).</summary>
    public static void Dress(PlayerData data, PlayerAI player)
    {
        if (Application.IsHeadless || player.GetComponent<Figures.PlayerFigure>() is not { } figure) return;
        if (PersistentData.homeUniformConfig is null || PersistentData.awayUniformConfig is null) return;
        bool home = data.OnUserTeam == PersistentData.userIsHome;
        Figures.TeamDress.DressPlayer(figure, home, data);
    }

    /// <summary>LT, LG, C, RG, RT, QB, RB1, WR1, WR3, WR2, TE1: the slots the squads hold at the start.</summary>
    public static void StartersInSlotOrder(DepthChart? chart, Span<int> starters)
    {
        if (chart is null)
        {
            for (int i = 0; i < starters.Length; i++) starters[i] = i;
            return;
        }
        starters[0] = chart.GetStartingLTIndex();
        starters[1] = chart.GetPlayerIndexOfStarter(StartingPosition.LG);
        starters[2] = chart.GetPlayerIndexOfStarter(StartingPosition.C);
        starters[3] = chart.GetPlayerIndexOfStarter(StartingPosition.RG);
        starters[4] = chart.GetPlayerIndexOfStarter(StartingPosition.RT);
        starters[5] = chart.GetPlayerIndexOfStarter(StartingPosition.QB);
        starters[6] = chart.GetPlayerIndexOfStarter(StartingPosition.RB1);
        starters[7] = chart.GetPlayerIndexOfStarter(StartingPosition.WR1);
        starters[8] = chart.GetPlayerIndexOfStarter(StartingPosition.WR3);
        starters[9] = chart.GetPlayerIndexOfStarter(StartingPosition.WR2);
        starters[10] = chart.GetPlayerIndexOfStarter(StartingPosition.TE);
    }

    /// <summary>Before the kickoff each squad lines its own sideline.</summary>
    public void SetPlayersForPregame()
    {
        // Where they stand before the kickoff changes nothing in the match.
        var random = GameRandom.Cosmetic;
        for (int i = 0; i < curUserScriptRef.Count; i++)
        {
            var p = curUserScriptRef[i];
            p.trans.Position = new Vector3(random.Range(0f, 1f) - FieldManager.OUT_OF_BOUNDS, 0f, 15f + i * 1.6363636f + random.Range(0f, 1f));
            p.trans.Rotation = MathUtil.Euler(0f, random.Range(80f, 100f), 0f);
        }
        for (int i = 0; i < curCompScriptRef.Count; i++)
        {
            var p = curCompScriptRef[i];
            p.trans.Position = new Vector3(FieldManager.OUT_OF_BOUNDS + random.Range(0f, 1f), 0f, 15f + i * 1.6363636f + random.Range(0f, 1f));
            p.trans.Rotation = MathUtil.Euler(0f, random.Range(-100f, -80f), 0f);
        }
    }

    public void SetSidelinePlayers()
    {
        awaySideline?.SetSidelinePlayers();
        homeSideline?.SetSidelinePlayers();
    }

    // ---- statistics export ----

    /// <summary>Each team's players' game statistics as a table in the mods folder's Logs.</summary>
    public void WriteGameStatsToCsv()
    {
        WriteTeamStats(userTeamData);
        WriteTeamStats(compTeamData);
    }

    private static void WriteTeamStats(TeamData? team)
    {
        if (team is null) return;
        var export = new CsvExport(",");
        int count = team.GetNumberOfPlayersOnRoster();
        for (int i = 0; i < count; i++)
        {
            if (team.GetPlayer(i) is not { } player) continue;
            var row = player.GetCsvRowForPlayerPositionAndName();
            row.AddRange((player.CurrentGameStats ?? new Stats.PlayerStats()).GetCsvRow());
            foreach (var cell in row) NeutraliseFormula(cell);
            export.AddRow(row);
        }
        string folder = Path.Combine(Application.ModsPath, "Logs");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[PlayersManager] the statistics cannot be exported: " + e.Message);
            return;
        }
        string name = StatsFileName(team.GetAbbreviation(), PersistentData.gameType.ToString(), PersistentData.GameMode.ToString(), WallClock.Now);
        export.WriteToFile("Logs", UniqueName(folder, name));
    }

    /// <summary>A text cell a spreadsheet would read as a formula gets a leading apostrophe.</summary>
    public static void NeutraliseFormula(CsvCell cell)
    {
        if (cell.Type != CsvCellType.String || Convert.ToString(cell.Value, CultureInfo.InvariantCulture) is not { Length: > 0 } text) return;
        if (text[0] is '=' or '+' or '-' or '@') cell.Value = "'" + text;
    }

    /// <summary>Team, match type, mode and local time joined by "_"; characters a file name cannot hold become "_".</summary>
    public static string StatsFileName(string? abbreviation, string gameType, string gameMode, System.DateTime localTime)
    {
        string team = string.IsNullOrEmpty(abbreviation) ? "TEAM" : abbreviation;
        var invalid = Path.GetInvalidFileNameChars();
        var chars = team.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '.' || char.IsControl(chars[i])) chars[i] = '_';
        return new string(chars) + "_" + gameType + "_" + gameMode + "_" + localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".csv";
    }

    /// <summary>The name, or the name with "_2", "_3" ... before the extension when a file of that name is there.</summary>
    public static string UniqueName(string folder, string name)
    {
        if (!File.Exists(Path.Combine(folder, name))) return name;
        string stem = Path.GetFileNameWithoutExtension(name), ext = Path.GetExtension(name);
        for (int n = 2; ; n++)
        {
            string candidate = stem + "_" + n.ToString(CultureInfo.InvariantCulture) + ext;
            if (!File.Exists(Path.Combine(folder, candidate))) return candidate;
        }
    }
}
