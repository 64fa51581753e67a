using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>The game's statistics in the match: the box score, both teams' MVPs and the team statistics as split bars.</summary>
public sealed class GUI_GameStatsWindow : MatchWindow
{
    public static readonly (string title, Func<TeamGameStats, int> value, bool reversed)[] TeamLines =
    [
        ("TOTAL PLAYS", s => s.totalRunPlays + s.totalPassPlays, false),
        ("RUSH PLAYS", s => s.totalRunPlays, false),
        ("PASS PLAYS", s => s.totalPassPlays, false),
        ("TOTAL YARDS", s => s.passYards + s.rushYards, false),
        ("RUSH YARDS", s => s.rushYards, false),
        ("PASS YARDS", s => s.passYards, false),
        ("SACKS", s => s.sacks, false),
        ("TURNOVERS", s => s.turnovers, true),
    ];

    public GameSummary? homeGameSummary, awayGameSummary;
    public TeamData? homeTeamData, awayTeamData;
    public Text[] homeBoxScore_Txt = [], awayBoxScore_Txt = [];
    public Image? homeLogo_Img, awayLogo_Img;
    public Text? homeName_Txt, awayName_Txt, homeMVPSectionTitle_Txt, awayMVPSectionTitle_Txt;
    public GameStatLineDisplaySlot[] statLines = [];
    public PlayerDisplay_StatHighlight? homeOffensiveMVP, homeDefensiveMVP, awayOffensiveMVP, awayDefensiveMVP;

    /// <summary>Shown from the franchise's schedule rather than over a match (no match window hub at set-up).</summary>
    public bool inTitleScreen;

    /// <summary>In the franchise: the schedule tab the summary was opened from, where Back returns.</summary>
    public int scheduleWindowTabIndex;

    /// <summary>In the franchise: reopens the schedule on a tab; the schedule sets it when it opens a summary.</summary>
    public Action<int>? returnToSchedule;

    public GameObject? franchiseBackdrop_GO;

    public void Init()
    {
        inTitleScreen = GUIManager.instance is null;
        franchiseBackdrop_GO?.SetActive(inTitleScreen);
        SetClosed();
    }

    /// <summary>The teams and the game's statistics to show when the window opens outside a match.</summary>
    public void SetGameData(TeamData homeData, TeamData awayData, GameSummary homeSummary, GameSummary awaySummary)
    {
        homeTeamData = homeData;
        awayTeamData = awayData;
        homeGameSummary = homeSummary;
        awayGameSummary = awaySummary;
    }

    public void ShowWindow(int scheduleWindowTabIndex)
    {
        if (inTitleScreen)
        {
            this.scheduleWindowTabIndex = scheduleWindowTabIndex;
            FadeIn(0f, realTime: true);
        }
        else
        {
            var hub = GUIManager.instance;
            hub?.ShowParentPauseWindow();
            hub?.PauseGame();
            homeTeamData = PersistentData.GetHomeTeamData();
            awayTeamData = PersistentData.GetAwayTeamData();
            if (MatchStatsManager.instance is { } stats)
                (homeGameSummary, awayGameSummary) = PersistentData.userIsHome ? (stats.userGameSummary, stats.compGameSummary) : (stats.compGameSummary, stats.userGameSummary);
            FadeIn(GUI_PauseWindow.WindowFadeSeconds, realTime: true);
        }
        if (homeGameSummary is null || awayGameSummary is null)
        {
            Korvel.Engine.Platform.Debug.Log("Game Summaries are null. Make sure to call SetGameData () before calling ShowWindow () if the game stats window is in the Title Screen.");
            return;
        }
        Fill();
    }

    private void Fill()
    {
        if (homeTeamData is { } home && awayTeamData is { } away)
        {
            if (homeLogo_Img is not null) homeLogo_Img.Sprite = TeamLogoImages.Small(home);
            if (awayLogo_Img is not null) awayLogo_Img.Sprite = TeamLogoImages.Small(away);
            Set(homeName_Txt, home.GetCity().ToUpperInvariant());
            Set(awayName_Txt, away.GetCity().ToUpperInvariant());
            Set(homeMVPSectionTitle_Txt, home.GetCity().ToUpperInvariant() + " GAME MVPS");
            Set(awayMVPSectionTitle_Txt, away.GetCity().ToUpperInvariant() + " GAME MVPS");
            SetMVPs(home, homeGameSummary!, homeOffensiveMVP, homeDefensiveMVP);
            SetMVPs(away, awayGameSummary!, awayOffensiveMVP, awayDefensiveMVP);
        }
        var h = homeGameSummary!.TeamGameStats ?? new TeamGameStats();
        var a = awayGameSummary!.TeamGameStats ?? new TeamGameStats();
        for (int k = 0; k < 5 && k < homeBoxScore_Txt.Length; k++)
        {
            homeBoxScore_Txt[k].Value = MatchTexts.Number(h.scoreByQuarter[k]);
            awayBoxScore_Txt[k].Value = MatchTexts.Number(a.scoreByQuarter[k]);
        }
        // The overtime column only when somebody scored in overtime.
        bool overtime = h.scoreByQuarter[4] != 0 || a.scoreByQuarter[4] != 0;
        if (homeBoxScore_Txt.Length > 4)
        {
            homeBoxScore_Txt[4].Enabled = overtime;
            awayBoxScore_Txt[4].Enabled = overtime;
        }
        if (homeBoxScore_Txt.Length > 5)
        {
            homeBoxScore_Txt[5].Value = MatchTexts.Number(h.score);
            awayBoxScore_Txt[5].Value = MatchTexts.Number(a.score);
        }
        for (int i = 0; i < statLines.Length && i < TeamLines.Length; i++)
        {
            var (title, value, reversed) = TeamLines[i];
            statLines[i].SetData(title, value(h), value(a), reversed);
        }
    }

    /// <summary>A team's best offensive and defensive lines of the game; a card with nobody scoring (or no entry) stays hidden.</summary>
    private static void SetMVPs(TeamData team, GameSummary summary, PlayerDisplay_StatHighlight? offense, PlayerDisplay_StatHighlight? defense)
    {
        SetMVP(team, summary, offense, "OFFENSIVE", PlayerStats.GetOffensiveStatScore);
        SetMVP(team, summary, defense, "DEFENSIVE", PlayerStats.GetDefensiveStatScore);
    }

    private static void SetMVP(TeamData team, GameSummary summary, PlayerDisplay_StatHighlight? card, string title, Func<PlayerStats, float> score)
    {
        if (card is null) return;
        int best = MostValuableEntry(summary.PlayerStats, score);
        var stats = best >= 0 ? summary.PlayerStats![best] : null;
        var player = best >= 0 ? summary.GetPlayer(best) : null;
        if (stats is null || player is null || score(stats) <= 0f)
        {
            card.mainWindow_GO?.SetActive(false);
            return;
        }
        card.mainWindow_GO?.SetActive(true);
        card.SetTitle(title);
        card.SetData(team, stats, player, showPositionWithName: true);
    }

    /// <summary>The entry with the strictly highest score, the lowest on a tie; -1 when there are no entries.</summary>
    public static int MostValuableEntry(PlayerStats?[]? entries, Func<PlayerStats, float> score)
    {
        if (entries is null) return -1;
        int best = -1;
        float bestScore = 0f;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } s) continue;
            if (best < 0) best = i;
            float v = score(s);
            if (v > bestScore) (best, bestScore) = (i, v);
        }
        return best;
    }

    /// <summary>In a match the pause window comes back on its statistics; in the franchise the window goes and the schedule reopens on its tab.</summary>
    public void HideWindow()
    {
        SetClosed();
        if (inTitleScreen)
        {
            var back = returnToSchedule;
            returnToSchedule = null;
            Korvel.UI.Windows.GUIPrefabManager.instance?.DestroyInstance_GameStats();
            back?.Invoke(scheduleWindowTabIndex);
            return;
        }
        GUIManager.instance?.pauseWindow?.ShowWindow();
        GUIManager.instance?.pauseWindow?.ShowStatsSection();
    }

    public void ReturnToPreviousMenu() => HideWindow();

    protected override void Update()
    {
        if (!IsVisible() || inTitleScreen) return;
        if (Korvel.Engine.Input.Keyboard.GetKeyDown(Korvel.Engine.Input.KeyCode.Backspace)) HideWindow();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public static GUI_GameStatsWindow Build(RectTransform parent)
    {
        var root = parent.Child("Game Stats Window");
        var window = root.Add<GUI_GameStatsWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();
        // Over the match the field shows behind the window; in the franchise the menus' backdrop does.
        var backdrop = root.Child("Franchise Backdrop");
        KorvelWidgets.Backdrop(backdrop);
        backdrop.GameObject.SetActive(false);
        window.franchiseBackdrop_GO = backdrop.GameObject;
        var frame = root.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(1700f, 940f));
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);
        KorvelWidgets.Title(frame, "Title", "GAME STATISTICS", 60f, Color.White, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 20f);

        var teams = frame.Child("Teams").Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -190f, 40f, 90f);
        window.awayLogo_Img = Logo(teams, TextAnchor.MiddleLeft);
        window.awayName_Txt = KorvelWidgets.Title(teams, "Away Name", "", 48f, Color.White);
        window.awayName_Txt.RectTransform.Fill(110f, 0f, 1000f, 0f);
        window.homeLogo_Img = Logo(teams, TextAnchor.MiddleRight);
        window.homeName_Txt = KorvelWidgets.Title(teams, "Home Name", "", 48f, Color.White, TextAnchor.MiddleRight);
        window.homeName_Txt.RectTransform.Fill(1000f, 0f, 110f, 0f);
        var box = teams.Child("Box").Place(TextAnchor.MiddleCenter, new Vector2(620f, 100f));
        window.awayBoxScore_Txt = BoxLine(box, "Away", 1f);
        window.homeBoxScore_Txt = BoxLine(box, "Home", 0f);

        var lines = frame.Child("Team Stats").Anchors(Vector2.Zero, new Vector2(0.56f, 1f), 40f, 40f, 20f, 210f);
        lines.AddImage(new Color(0f, 0f, 0f, 0.25f), 8f).RaycastTarget = false;
        window.statLines = new GameStatLineDisplaySlot[TeamLines.Length];
        for (int i = 0; i < TeamLines.Length; i++)
        {
            window.statLines[i] = GameStatLineDisplaySlot.Build(lines, TeamLines[i].title);
            float top = 1f - i / (float)TeamLines.Length;
            window.statLines[i].GameObject.GetComponent<RectTransform>()!.Anchors(new Vector2(0f, top - 1f / TeamLines.Length), new Vector2(1f, top), 24f, 6f, 24f, 6f);
        }

        var mvps = frame.Child("MVPs").Anchors(new Vector2(0.56f, 0f), Vector2.One, 20f, 24f, 40f, 196f);
        (window.awayMVPSectionTitle_Txt, window.awayOffensiveMVP, window.awayDefensiveMVP) = MvpColumn(mvps, "Away", 1f);
        (window.homeMVPSectionTitle_Txt, window.homeOffensiveMVP, window.homeDefensiveMVP) = MvpColumn(mvps, "Home", 0f);
        return window;
    }

    private static Image Logo(RectTransform teams, TextAnchor at)
    {
        var logo = teams.Child("Logo " + at).Place(at, new Vector2(96f, 96f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        return logo;
    }

    private static Text[] BoxLine(RectTransform box, string name, float top)
    {
        var line = box.Child(name).Anchors(new Vector2(0f, top == 1f ? 0.5f : 0f), new Vector2(1f, top == 1f ? 1f : 0.5f));
        var cells = new Text[6];
        for (int i = 0; i < 6; i++)
            cells[i] = KorvelWidgets.Cell(line, "Q" + i, "0", i * 100f, 100f, i == 5 ? 48f : 40f, i == 5 ? yellow : Color.White, TextAnchor.MiddleCenter, Font.Display);
        return cells;
    }

    private static (Text title, PlayerDisplay_StatHighlight offense, PlayerDisplay_StatHighlight defense) MvpColumn(RectTransform mvps, string name, float top)
    {
        var column = mvps.Child(name).Anchors(new Vector2(0f, top == 1f ? 0.5f : 0f), new Vector2(1f, top == 1f ? 1f : 0.5f), 0f, 10f, 0f, 0f);
        var title = KorvelWidgets.Heading(column, "Title", "", 28f);
        title.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -36f, 0f, 0f);
        var cards = column.Child("Cards").Fill(0f, 0f, 0f, 40f);
        var offense = StatCardTemplates.HighlightCard(cards.Child("Offensive").Anchors(new Vector2(0f, 0.5f), Vector2.One, 0f, 3f, 0f, 0f));
        var defense = StatCardTemplates.HighlightCard(cards.Child("Defensive").Anchors(Vector2.Zero, new Vector2(1f, 0.5f), 0f, 0f, 0f, 3f));
        return (title, offense, defense);
    }
}
