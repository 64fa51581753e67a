/*
 * Presents one game's statistics for two teams, either over a running match or opened from the
 * franchise's schedule. Build creates the object tree and fills the window's fields, then Init
 * settles which of the two settings applies, and opening, input and closing all go by that choice.
 * Over a match ShowWindow fetches the teams and summaries itself; elsewhere SetGameData has to run
 * before it. Tabs and bumpers both end in ShowSection, which slides the strip, moves the tab
 * marker and refills the chosen section from the summaries. HideWindow hands control back to the
 * pause window or to the schedule.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// One game's statistics for both teams in three sections under a row of tabs: the box score with both teams' MVPs,
/// the leading players of each team in passing, rushing, receiving and defense, and the team totals as split bars.
/// The bumpers step the sections, the right stick scrolls the players' list.
/// </summary>
public sealed class GUI_GameStatsWindow : MatchWindow, IBackWindow
{
    /// <summary>
    /// A section's number is also its place on the sliding strip, as ShowSection moves the strip to
    /// minus the width times the index. The numbers must therefore match the order in which Build
    /// lays out the sections and tabs.
    /// </summary>
    public const int BoxScoreSection = 0, PlayerStatsSection = 1, TeamStatsSection = 2;
    /// <summary>
    /// The stick has to pass 0.4 in either direction before the list moves; a reading of exactly
    /// 0.4 does nothing.
    /// </summary>
    private const float SlideSeconds = 0.15f, StickPressPoint = 0.4f;
    /// <summary>
    /// Headers and player rows are built with this same field count, which keeps a header's columns
    /// in step with the values under them.
    /// </summary>
    public const int StatFields = 9;

    /// <summary>The categories of the players' section with their titles and rows per team.</summary>
    public static readonly (StatCategory category, string title, int rows)[] PlayerCategories =
    [
        (StatCategory.Passing, "PASSING", 1),
        (StatCategory.Rushing, "RUSHING", 2),
        (StatCategory.Receiving, "RECEIVING", 3),
        (StatCategory.Defense, "DEFENSE", 5),
    ];

    /// <summary>
    /// Written by ShowSection; the bumpers step from it, and the right stick scrolls only while it
    /// names the players' section.
    /// </summary>
    public int sectionIndex;
    /// <summary>
    /// While this is false, Update still answers Backspace in a match but reads no bumpers, stick
    /// or closing buttons. ShowWindow turns it on.
    /// </summary>
    public bool allowMove;
    /// <summary>
    /// Scrolling speed in units per second of unscaled time: at 300, a frame of 0.02 seconds moves
    /// the list by 6.
    /// </summary>
    public float scrollAmount = 300f;
    public Button? boxScore_Btn, playerStats_Btn, teamStats_Btn;
    public RectTransform? activeIndicator_Trans, sectionContainer_Trans, slidingMenus_Trans;
    public GameObject? boxScoreTitle_GO, playerStatsTitle_GO, teamStatsTitle_GO;
    public Image? playerStatsHomeLogo_Img, playerStatsAwayLogo_Img, teamStatsHomeLogo_Img, teamStatsAwayLogo_Img;
    public Text? playerStatsHomeName_Txt, playerStatsAwayName_Txt, teamStatsHomeName_Txt, teamStatsAwayName_Txt;
    public ScrollRect? playerStatsScroll;
    public RectTransform? playerStatsScrollContents;

    /// <summary>Per category of <see cref="PlayerCategories"/>: each team's header and rows.</summary>
    public GameStatsCategoryHeader[] homeHeaders = [], awayHeaders = [];
    /// <summary>
    /// Indexed by category, then by row. The inner arrays differ in length because the categories
    /// do: index 2 (receiving) holds three rows and index 3 (defense) five.
    /// </summary>
    public GameStatsPlayerStatSlot[][] homeSlots = [], awaySlots = [];

    /// <summary>
    /// The order here is the order of the bars from top to bottom, and Build makes one bar for each
    /// entry. The value function is run on both teams' statistics, so 110 rushing and 240 passing
    /// yards give 350 total yards. The last flag is passed on to the bar; turnovers, where fewer is
    /// better, sets it.
    /// </summary>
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

    /// <summary>
    /// While either is null, ShowWindow stops before the MVPs and ShowSection skips the filling.
    /// Those checks are what allow the private fill methods to use the summaries without testing
    /// them again.
    /// </summary>
    public GameSummary? homeGameSummary, awayGameSummary;
    public TeamData? homeTeamData, awayTeamData;
    /// <summary>
    /// Six cells per team: 0 to 3 for the quarters, 4 for overtime and 5 for the final score.
    /// </summary>
    public Text[] homeBoxScore_Txt = [], awayBoxScore_Txt = [];
    public GameObject? headerOT_GO;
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

    /// <summary>
    /// The absence of a window hub is taken to mean the franchise, so over a match this must run
    /// after GUIManager has claimed its instance. It must also come before ShowWindow, which
    /// branches on the result.
    /// </summary>
    public void Init()
    {
        inTitleScreen = GUIManager.instance is null;
        franchiseBackdrop_GO?.SetActive(inTitleScreen);
        scrollAmount = 300f;
        SetClosed();
    }

    /// <summary>The teams and the game's statistics to show when the window opens outside a match.</summary>
    public void SetGameData(TeamData homeData, TeamData awayData, GameSummary homeSummary, GameSummary awaySummary)
    {
        // Over a match ShowWindow replaces the two teams, and the summaries too when the session
        // has statistics, so what is set here counts in the franchise.
        homeTeamData = homeData;
        awayTeamData = awayData;
        homeGameSummary = homeSummary;
        awayGameSummary = awaySummary;
    }

    /// <summary>
    /// The tab index is kept for the way back to the schedule and is ignored over a match. The fade
    /// and the bottom bar are started before the summaries are checked, so a window without data
    /// still opens and can be left again.
    /// </summary>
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
            // The session keeps its summaries by user and computer, while this window works by
            // home and away. With the user playing away, the computer's summary becomes the home
            // one. Without session statistics the summaries keep the values they had.
            if (Session.Stats is { } stats)
                (homeGameSummary, awayGameSummary) = PersistentData.userIsHome ? (stats.userGameSummary, stats.compGameSummary) : (stats.compGameSummary, stats.userGameSummary);
            // The game has just been paused, so the fade runs on real time; on scaled time it
            // would not advance while the time scale is zero.
            FadeIn(GUI_PauseWindow.WindowFadeSeconds, realTime: true);
        }
        allowMove = true;
        if (BottomBarManager.Current is { } bar)
        {
            bar.ShowWindow();
            bar.ShowBackButton();
        }
        if (homeGameSummary is null || awayGameSummary is null)
        {
            Korvel.Engine.Platform.Debug.Log("Game Summaries are null. Make sure to call SetGameData () before calling ShowWindow () if the game stats window is in the Title Screen.");
            return;
        }
        // The cards are worked out once per opening, since the statistics do not change with the
        // tab. The sections are placed before the first one is shown, so that the strip slides
        // over positions that are already right.
        CalculateMVPS();
        PlaceSections();
        ShowBoxScoreSection();
    }

    /// <summary>
    /// Needs both summaries, which ShowWindow has checked by this point. If either team is missing,
    /// both teams' titles and cards are left as they are.
    /// </summary>
    private void CalculateMVPS()
    {
        if (homeTeamData is not { } home || awayTeamData is not { } away) return;
        Set(homeMVPSectionTitle_Txt, home.GetCity().ToUpperInvariant() + " GAME MVPS");
        Set(awayMVPSectionTitle_Txt, away.GetCity().ToUpperInvariant() + " GAME MVPS");
        SetMVPs(home, homeGameSummary!, homeOffensiveMVP, homeDefensiveMVP);
        SetMVPs(away, awayGameSummary!, awayOffensiveMVP, awayDefensiveMVP);
    }

    /// <summary>The sections side by side, each as wide as the container that shows one of them.</summary>
    private void PlaceSections()
    {
        if (slidingMenus_Trans is null || sectionContainer_Trans is null) return;
        // Build spaces the sections by a fixed width; here they are spaced by the container's
        // measured width, the same figure ShowSection slides by. At a width of 1500 they stand at
        // 0, 1500 and 3000. Using two different widths would leave the later sections off the
        // container's edge.
        float width = sectionContainer_Trans.Rect.Width;
        for (int i = 0; i < slidingMenus_Trans.Transform.ChildCount; i++)
            if (slidingMenus_Trans.Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } section) section.AnchoredPosition = new Vector2(i * width, section.AnchoredPosition.Y);
    }

    // ---- sections ----

    public void ShowBoxScoreSection() => ShowSection(BoxScoreSection);

    public void ShowPlayerStatsSection() => ShowSection(PlayerStatsSection);

    public void ShowTeamStatsSection() => ShowSection(TeamStatsSection);

    /// <summary>
    /// Wraps around: from section 2, (2 + 1) % 3 gives 0.
    /// </summary>
    public void SelectNextCategory() => ShowSection((sectionIndex + 1) % 3);

    /// <summary>
    /// Adding 2 steps back by one without going below zero: from section 0 it gives 2, whereas (0 -
    /// 1) % 3 is -1 in C#.
    /// </summary>
    public void SelectPreviousCategory() => ShowSection((sectionIndex + 2) % 3);

    /// <summary>
    /// The tabs, titles and strip change even when there is no data; the filling comes last, behind
    /// its own check. Filling on each change of section means that a section need not be up to date
    /// until it is shown.
    /// </summary>
    private void ShowSection(int index)
    {
        boxScoreTitle_GO?.SetActive(index == BoxScoreSection);
        playerStatsTitle_GO?.SetActive(index == PlayerStatsSection);
        teamStatsTitle_GO?.SetActive(index == TeamStatsSection);
        ShowSectionGuide(index);
        InterfaceSounds.PlayTabSwipe();
        sectionIndex = index;
        var tab = Tab(index);
        // The marker takes the tab's X and width and keeps its own Y and height. The running tween
        // is stopped first, or quick steps through the tabs would leave two tweens pulling it to
        // different places. Unscaled time keeps it moving while the match is paused.
        if (activeIndicator_Trans is not null && tab?.GameObject.GetComponent<RectTransform>() is { } tabRect)
        {
            Tweens.Kill(activeIndicator_Trans);
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(tabRect.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), SlideSeconds).SetUnscaledTime();
            activeIndicator_Trans.TweenSizeDelta(new Vector2(tabRect.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), SlideSeconds).SetUnscaledTime();
        }
        // The strip moves left to bring later sections into view: at a width of 1620, section 2
        // needs an X of -3240. As with the marker, a slide still under way is dropped in favour of
        // the new target.
        if (slidingMenus_Trans is not null && sectionContainer_Trans is not null)
        {
            Tweens.Kill(slidingMenus_Trans);
            slidingMenus_Trans.TweenAnchoredPosition(new Vector2(-sectionContainer_Trans.Rect.Width * index, slidingMenus_Trans.AnchoredPosition.Y), SlideSeconds).SetUnscaledTime();
        }
        // The current section's tab cannot be pressed again, and the other two are made available,
        // including the one just left.
        for (int i = 0; i < 3; i++)
            if (Tab(i) is { } button) button.Interactable = i != index;
        if (homeGameSummary is null || awayGameSummary is null) return;
        switch (index)
        {
            case BoxScoreSection:
                FillBoxScore();
                break;
            case PlayerStatsSection:
                FillPlayerStats();
                break;
            default:
                FillTeamStats();
                break;
        }
    }

    /// <summary>The players' list scrolls, so its guide differs and the bar's cover darkens the bar under it.</summary>
    private static void ShowSectionGuide(int index)
    {
        if (BottomBarManager.Current is not { } bar) return;
        bar.SetControllerButtonGuide(index == PlayerStatsSection ? PlayersGuide : SectionGuide);
        if (index == PlayerStatsSection) bar.ShowGradientCover();
    }

    public const int SectionGuide = 14, PlayersGuide = 8;

    private Button? Tab(int index) => index switch
    {
        BoxScoreSection => boxScore_Btn,
        PlayerStatsSection => playerStats_Btn,
        _ => teamStats_Btn,
    };

    private void FillPlayerStats()
    {
        // The list starts at its top each time the section is shown. A normalized Y of 1 is the
        // top, and so is an anchored Y of zero, because the content hangs from its upper edge.
        if (playerStatsScroll is not null) playerStatsScroll.NormalizedPosition = new Vector2(0f, 1f);
        if (playerStatsScrollContents is not null) playerStatsScrollContents.AnchoredPosition = Vector2.Zero;
        SetTeams(playerStatsHomeLogo_Img, playerStatsAwayLogo_Img, playerStatsHomeName_Txt, playerStatsAwayName_Txt);
        SetPlayerStatsData();
    }

    /// <summary>Each category's leading players of both teams, the most active first; rows beyond them stay empty.</summary>
    public void SetPlayerStatsData()
    {
        // FillRows writes no more rows than there are leaders, so without this clearing, names and
        // values from an earlier game could remain in the rows below them.
        foreach (var rows in homeSlots) foreach (var row in rows) row.ClearTextFields();
        foreach (var rows in awaySlots) foreach (var row in rows) row.ClearTextFields();
        // The header and slot arrays are built together with equal lengths, so the home headers'
        // length bounds the away side too. Before Build they are empty and the loop does nothing.
        for (int c = 0; c < PlayerCategories.Length && c < homeHeaders.Length; c++)
        {
            var (category, title, count) = PlayerCategories[c];
            homeHeaders[c].SetStatCategories(title, category);
            awayHeaders[c].SetStatCategories(title, category);
            FillRows(homeGameSummary!, homeSlots[c], category, count);
            FillRows(awayGameSummary!, awaySlots[c], category, count);
        }
    }

    /// <summary>
    /// The leaders are indices into the summary's entries, and the same index finds both the
    /// statistics and the player. With leaders 7 and 2 in a category of three rows, the first two
    /// rows are filled and the third stays cleared. An empty entry leaves its row blank and does
    /// not move the later ones up.
    /// </summary>
    private static void FillRows(GameSummary summary, GameStatsPlayerStatSlot[] rows, StatCategory category, int count)
    {
        if (summary.PlayerStats is not { } entries) return;
        var leaders = PlayerStats.GetPlayersActiveInStatCategory(entries, category, count);
        for (int r = 0; r < leaders.Count && r < rows.Length; r++)
        {
            int entry = leaders[r];
            if (entries[entry] is not { } line) continue;
            rows[r].SetName(summary.GetPlayer(entry)?.FirstInitalAndLastName ?? "");
            rows[r].SetStatValues(line, category);
        }
    }

    private void FillTeamStats()
    {
        if (homeTeamData is null || awayTeamData is null)
        {
            Korvel.Engine.Platform.Debug.LogWarning("GUI_GameStatsWindow.ShowTeamStatsSection: homeTeamData or awayTeamData is null.");
            return;
        }
        SetTeams(teamStatsHomeLogo_Img, teamStatsAwayLogo_Img, teamStatsHomeName_Txt, teamStatsAwayName_Txt);
        // A summary without team statistics is shown through a fresh, empty set, so the other
        // team's figures still appear.
        var h = homeGameSummary!.TeamGameStats ?? new TeamGameStats();
        var a = awayGameSummary!.TeamGameStats ?? new TeamGameStats();
        // The bars were built from TeamLines, so index i names the same line in both arrays.
        // Before Build there are no bars and nothing is filled.
        for (int i = 0; i < statLines.Length && i < TeamLines.Length; i++)
        {
            var (title, value, reversed) = TeamLines[i];
            statLines[i].SetData(title, value(h), value(a), reversed);
        }
    }

    /// <summary>
    /// Shared by all three sections, each passing its own widgets. Both teams must be known,
    /// otherwise neither side of the heading is touched.
    /// </summary>
    private void SetTeams(Image? homeLogo, Image? awayLogo, Text? homeName, Text? awayName)
    {
        if (homeTeamData is not { } home || awayTeamData is not { } away) return;
        if (homeLogo is not null) homeLogo.Sprite = TeamLogoImages.Small(home);
        if (awayLogo is not null) awayLogo.Sprite = TeamLogoImages.Small(away);
        Set(homeName, home.GetCity().ToUpperInvariant());
        Set(awayName, away.GetCity().ToUpperInvariant());
    }

    private void FillBoxScore()
    {
        SetTeams(homeLogo_Img, awayLogo_Img, homeName_Txt, awayName_Txt);
        var h = homeGameSummary!.TeamGameStats ?? new TeamGameStats();
        var a = awayGameSummary!.TeamGameStats ?? new TeamGameStats();
        // The first five cells come from scoreByQuarter, which must hold at least five entries,
        // since index 4 is read below whatever the number of cells.
        for (int k = 0; k < 5 && k < homeBoxScore_Txt.Length; k++)
        {
            homeBoxScore_Txt[k].Value = MatchTexts.Number(h.scoreByQuarter[k]);
            awayBoxScore_Txt[k].Value = MatchTexts.Number(a.scoreByQuarter[k]);
        }
        // The overtime column only when somebody scored in overtime.
        bool overtime = h.scoreByQuarter[4] != 0 || a.scoreByQuarter[4] != 0;
        // The overtime cells are switched off rather than removed, so the final score keeps its
        // column.
        if (homeBoxScore_Txt.Length > 4)
        {
            homeBoxScore_Txt[4].Enabled = overtime;
            awayBoxScore_Txt[4].Enabled = overtime;
        }
        headerOT_GO?.SetActive(overtime);
        // The total is the recorded score and is not added up from the cells before it.
        if (homeBoxScore_Txt.Length > 5)
        {
            homeBoxScore_Txt[5].Value = MatchTexts.Number(h.score);
            awayBoxScore_Txt[5].Value = MatchTexts.Number(a.score);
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
        // The returned index finds both the statistics and the player in the summary, so the two
        // must stay in the same order there.
        int best = MostValuableEntry(summary.PlayerStats, score);
        var stats = best >= 0 ? summary.PlayerStats![best] : null;
        var player = best >= 0 ? summary.GetPlayer(best) : null;
        // MostValuableEntry names an entry even when nobody scored above zero, so the score is
        // tested here as well. The null tests come first because the scoring function is given the
        // statistics.
        if (stats is null || player is null || score(stats) <= 0f)
        {
            card.mainWindow_GO?.SetActive(false);
            return;
        }
        // An earlier opening may have hidden this card, so it has to be switched on again.
        card.mainWindow_GO?.SetActive(true);
        card.SetTitle(title);
        card.SetData(team, stats, player, showPositionWithName: true);
        card.ShowHighlights(MvpHighlights(stats, player.PlayerPosition));
    }

    /// <summary>
    /// The lines an MVP card shows: his position's, or, when his position has none (a punter) or he has none of them,
    /// those of the lines he does have (passing, rushing, receiving, kicking, defense, then punting).
    /// </summary>
    public static IReadOnlyList<string> MvpHighlights(PlayerStats stats, Position position)
    {
        var own = StatHighlights.For(stats, position);
        // Both tests are needed. A receiver with no catches but three rushes may still have lines
        // for his position, yet HasLinesOf rejects them and the search below finds his rushing
        // lines instead.
        if (own.Count > 0 && HasLinesOf(stats, position)) return own;
        // The order is the priority: a player with both a rush attempt and a tackle gets the
        // rushing lines. The position in each pair merely selects the kind of lines and need not
        // be the player's own.
        foreach (var (held, like) in new (bool, Position)[]
        {
            (stats.QBAttempts > 0, Position.QB), (stats.RushAttempts > 0, Position.RB), (stats.Receptions > 0, Position.WR),
            (stats.FGAttempted + stats.XPAttempted > 0, Position.K), (stats.Tackles + stats.Sacks + stats.Interceptions > 0, Position.CB),
        })
            if (held) return StatHighlights.For(stats, like);
        // Punting lines are put together here as label and number in turn: 4 punts for 172 yards
        // give PUNTS, 4, YDS, 172.
        if (stats.Punts > 0) return new[] { "PUNTS", MatchTexts.Number(stats.Punts), "YDS", MatchTexts.Number(stats.PuntYards) };
        // With nothing recorded in any of these groups, the position's own lines are returned,
        // which may be an empty list.
        return own;
    }

    /// <summary>
    /// Positions not named here pass, which leaves the decision to the caller's check that their
    /// list of lines is not empty.
    /// </summary>
    private static bool HasLinesOf(PlayerStats s, Position position) => position switch
    {
        Position.QB => s.QBAttempts > 0,
        Position.RB or Position.FB => s.RushAttempts > 0,
        Position.WR or Position.TE => s.Receptions > 0,
        Position.K => s.FGAttempted + s.XPAttempted > 0,
        _ => true,
    };

    /// <summary>The entry with the strictly highest score, the lowest on a tie; -1 when there are no entries.</summary>
    public static int MostValuableEntry(PlayerStats?[]? entries, Func<PlayerStats, float> score)
    {
        if (entries is null) return -1;
        int best = -1;
        // Starting at zero means that a later entry has to score above zero to replace the first
        // filled one. Scores of 5, 9, 9 give index 1; an empty entry followed by -2 and -1 also
        // gives index 1, the first filled one. If every entry is empty the result stays -1.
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
            // The callback is taken out and cleared before the window is destroyed, so it runs
            // once and does not depend on the window afterwards. The schedule reopens only after
            // this window has been told to go.
            var back = returnToSchedule;
            returnToSchedule = null;
            Korvel.UI.Windows.GUIPrefabManager.instance?.DestroyInstance_GameStats();
            back?.Invoke(scheduleWindowTabIndex);
            return;
        }
        // The match is not unpaused here, because the pause window takes over. It is opened first
        // and then switched to its statistics.
        GUIManager.instance?.pauseWindow?.ShowWindow();
        GUIManager.instance?.pauseWindow?.ShowStatsSection();
    }

    public void ReturnToPreviousMenu() => HideWindow();

    protected override void Update()
    {
        if (!IsVisible()) return;
        // Returning at once keeps the same frame's pad input from acting on a window that has just
        // closed.
        if (!inTitleScreen && Korvel.Engine.Input.Keyboard.GetKeyDown(Korvel.Engine.Input.KeyCode.Backspace))
        {
            HideWindow();
            return;
        }
        // Over a match the hub's menu player steers the window; in the franchise it is player one.
        if (allowMove) ManageControllerInput(inTitleScreen ? Player.One : GUIManager.instance?.menuPlayer ?? Player.One);
    }

    /// <summary>The bumpers (Q and E on the keyboard) step the sections, the right stick scrolls the players, Start or Back closes.</summary>
    public void ManageControllerInput(Player user)
    {
        // If both bumpers are pressed in one frame, the right one wins and the window moves a
        // single step.
        if (UserManager.RightBumperWasPressed(user)) SelectNextCategory();
        else if (UserManager.LeftBumperWasPressed(user)) SelectPreviousCategory();
        // This is tested after the bumpers, so a section reached in this frame can already be
        // scrolled.
        if (sectionIndex == PlayerStatsSection && playerStatsScrollContents is { } content)
        {
            float y = UserManager.RightStickY(user);
            // Unscaled time is used because the match behind the window is paused. Pulling the
            // stick down gives a negative reading and a positive step, which shows later rows.
            float step = scrollAmount * Korvel.Engine.Loop.Time.UnscaledDeltaTime;
            if (y < -StickPressPoint) ScrollPlayers(content, step);
            else if (y > StickPressPoint) ScrollPlayers(content, -step);
        }
        // Over a match the closing buttons count only while a controller is in use; in the
        // franchise they are read regardless.
        bool pad = inTitleScreen || ControllerManagerGame.usingController;
        if (pad && (UserManager.StartWasPressed(user) || UserManager.MenuWasPressed(user) || UserManager.BackWasPressed(user))) HideWindow();
    }

    /// <summary>Moves the list's content up (positive, showing later rows) or down, within its length.</summary>
    private void ScrollPlayers(RectTransform content, float by)
    {
        float viewport = playerStatsScroll?.Viewport?.Rect.Height ?? 0f;
        // A content height of 780 in a viewport of 550 lets the position run from 0 to 230. A list
        // shorter than the viewport would make the limit negative, and Math.Clamp throws when its
        // maximum is below its minimum, so the limit stops at zero.
        float max = MathF.Max(0f, content.Rect.Height - viewport);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + by, 0f, max));
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// The result is closed and not yet tied to a match or the franchise; Init has to follow before
    /// it is shown.
    /// </summary>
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
        // Stays off until Init finds that there is no match behind the window.
        backdrop.GameObject.SetActive(false);
        window.franchiseBackdrop_GO = backdrop.GameObject;
        // Clear of the bottom bar.
        var frame = root.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(1700f, 900f), new Vector2(0f, 30f));
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);
        KorvelWidgets.Title(frame, "Title", "GAME STATISTICS", 60f, Color.White, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 20f);
        BuildTabs(window, frame);

        // One section shows at a time; the strip of all three slides under the container's mask.
        var container = frame.Child("Sections").Anchors(Vector2.Zero, Vector2.One, 40f, 30f, 40f, 240f);
        container.Add<Mask>();
        window.sectionContainer_Trans = container;
        var strip = container.Child("Sliding Menus").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        // With the pivot on the left edge, an X of minus the width times the index brings that
        // section's left edge to the container's.
        strip.Pivot = new Vector2(0f, 0.5f);
        strip.SizeDelta = new Vector2(SectionWidth * 3f, 0f);
        window.slidingMenus_Trans = strip;
        // The numbers given to Section have to agree with the section constants, or a tab would
        // slide to the wrong contents.
        BuildBoxScoreSection(window, Section(strip, "Box Score", 0));
        BuildPlayerStatsSection(window, Section(strip, "Player Stats", 1));
        BuildTeamStatsSection(window, Section(strip, "Team Stats", 2));
        return window;
    }

    // The frame's inner width: 1700 less the container's margins.
    private const float SectionWidth = 1620f;

    /// <summary>
    /// The section fills the strip's height and has a fixed width. This X is a first placing, which
    /// PlaceSections replaces when the window is shown.
    /// </summary>
    private static RectTransform Section(RectTransform strip, string name, int index)
    {
        var section = strip.Child(name).Anchors(Vector2.Zero, new Vector2(0f, 1f));
        section.Pivot = new Vector2(0f, 0.5f);
        section.SizeDelta = new Vector2(SectionWidth, 0f);
        section.AnchoredPosition = new Vector2(index * SectionWidth, 0f);
        return section;
    }

    private static void BuildTabs(GUI_GameStatsWindow window, RectTransform frame)
    {
        var tabs = frame.Child("Tabs").Anchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Three tabs of 320 each make up the 960.
        tabs.SizeDelta = new Vector2(960f, 70f);
        tabs.AnchoredPosition = new Vector2(0f, -155f);
        // The marker and the tabs are both anchored and pivoted at the left edge of this row,
        // which is why ShowSection can copy a tab's X to it unchanged.
        var indicator = tabs.Child("Active Indicator").Anchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        indicator.Pivot = new Vector2(0f, 0f);
        indicator.SizeDelta = new Vector2(320f, 6f);
        indicator.AddImage(brightBlue, 3f).RaycastTarget = false;
        window.activeIndicator_Trans = indicator;
        string[] names = ["BOX SCORE", "PLAYER STATS", "TEAM STATS"];
        var buttons = new Button[3];
        var titles = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var (button, _) = KorvelWidgets.TabButton(tabs, names[i] + " Tab", names[i], 36f);
            var rect = button.GameObject.GetComponent<RectTransform>()!.Anchors(Vector2.Zero, new Vector2(0f, 1f));
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(320f, 0f);
            rect.AnchoredPosition = new Vector2(i * 320f, 0f);
            buttons[i] = button;
            // All three captions occupy the same spot, so ShowSection has to leave just one of
            // them active.
            var title = KorvelWidgets.Caption(frame, names[i] + " Title", names[i], 26f, TextAnchor.UpperLeft);
            title.RectTransform.Fill(48f, 0f, 0f, 140f);
            titles[i] = title.GameObject;
        }
        (window.boxScore_Btn, window.playerStats_Btn, window.teamStats_Btn) = (buttons[0], buttons[1], buttons[2]);
        buttons[0].OnClick.AddListener(window.ShowBoxScoreSection);
        buttons[1].OnClick.AddListener(window.ShowPlayerStatsSection);
        buttons[2].OnClick.AddListener(window.ShowTeamStatsSection);
        (window.boxScoreTitle_GO, window.playerStatsTitle_GO, window.teamStatsTitle_GO) = (titles[0], titles[1], titles[2]);
    }

    private static void BuildBoxScoreSection(GUI_GameStatsWindow window, RectTransform section)
    {
        var teams = section.Child("Teams").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -110f, 0f, 0f);
        window.awayLogo_Img = Logo(teams, TextAnchor.MiddleLeft);
        window.awayName_Txt = KorvelWidgets.Title(teams, "Away Name", "", 48f, Color.White);
        window.awayName_Txt.RectTransform.Fill(110f, 0f, 1000f, 0f);
        window.homeLogo_Img = Logo(teams, TextAnchor.MiddleRight);
        window.homeName_Txt = KorvelWidgets.Title(teams, "Home Name", "", 48f, Color.White, TextAnchor.MiddleRight);
        window.homeName_Txt.RectTransform.Fill(1000f, 0f, 110f, 0f);
        var box = teams.Child("Box").Place(TextAnchor.MiddleCenter, new Vector2(620f, 100f));
        window.awayBoxScore_Txt = BoxLine(box, "Away", 1f);
        window.homeBoxScore_Txt = BoxLine(box, "Home", 0f);
        // Centres the label over the overtime column: the box is 620 wide, so its left edge is at
        // -310, and cell 4 runs from 400 to 500 with its middle at 450, giving an X of 140.
        var header = teams.Child("OT Header").Place(TextAnchor.MiddleCenter, new Vector2(100f, 30f), new Vector2(-310f + 450f, 62f));
        KorvelWidgets.Caption(header, "Label", "OT", 22f, TextAnchor.MiddleCenter);
        window.headerOT_GO = header.GameObject;

        var mvps = section.Child("MVPs").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        (window.awayMVPSectionTitle_Txt, window.awayOffensiveMVP, window.awayDefensiveMVP) = MvpColumn(mvps, "Away", Vector2.Zero, new Vector2(0.5f, 1f));
        (window.homeMVPSectionTitle_Txt, window.homeOffensiveMVP, window.homeDefensiveMVP) = MvpColumn(mvps, "Home", new Vector2(0.5f, 0f), Vector2.One);
    }

    // The away team on the left with its logo first, the home team on the right with its logo last.
    private static (Image logo, Text name) TeamHeading(RectTransform parent, string name, bool home)
    {
        var heading = parent.Child(name).Anchors(new Vector2(home ? 0.5f : 0f, 1f), new Vector2(home ? 1f : 0.5f, 1f), 0f, -70f, 0f, 0f);
        var logo = heading.Child("Logo").Place(home ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, new Vector2(64f, 64f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var text = KorvelWidgets.Title(heading, "Name", "", 40f, Color.White, home ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        // The 80 units on the logo's side leave room for its 64 and a gap of 16.
        text.RectTransform.Fill(home ? 0f : 80f, 0f, home ? 80f : 0f, 0f);
        return (logo, text);
    }

    // Each category: both teams' headers side by side, then their rows.
    private static void BuildPlayerStatsSection(GUI_GameStatsWindow window, RectTransform section)
    {
        (window.playerStatsAwayLogo_Img, window.playerStatsAwayName_Txt) = TeamHeading(section, "Away Heading", home: false);
        (window.playerStatsHomeLogo_Img, window.playerStatsHomeName_Txt) = TeamHeading(section, "Home Heading", home: true);
        var view = section.Child("Players View").Fill(0f, 0f, 0f, 80f);
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = view;
        viewport.AddImage(new Color(0f, 0f, 0f, 0.25f), 8f).RaycastTarget = true;
        view.Add<Mask>();
        scroll.Viewport = viewport;
        var content = view.Child("Content");
        // The content hangs from the viewport's top edge and grows downwards as the fitter sets
        // its height. ScrollPlayers depends on this: zero shows the first row, and a larger Y
        // moves the list up.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildForceExpandHeight = false;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        window.playerStatsScroll = scroll;
        window.playerStatsScrollContents = content;

        // The arrays and rows are sized from PlayerCategories, so a category added there gets its
        // header and rows here without further changes.
        int n = PlayerCategories.Length;
        (window.homeHeaders, window.awayHeaders) = (new GameStatsCategoryHeader[n], new GameStatsCategoryHeader[n]);
        (window.homeSlots, window.awaySlots) = (new GameStatsPlayerStatSlot[n][], new GameStatsPlayerStatSlot[n][]);
        for (int c = 0; c < n; c++)
        {
            var (_, title, rows) = PlayerCategories[c];
            var headerRow = Pair(content, title + " Header", 60f);
            window.awayHeaders[c] = GameStatsCategoryHeader.Build(headerRow.away, "Away", StatFields);
            window.homeHeaders[c] = GameStatsCategoryHeader.Build(headerRow.home, "Home", StatFields);
            window.awaySlots[c] = new GameStatsPlayerStatSlot[rows];
            window.homeSlots[c] = new GameStatsPlayerStatSlot[rows];
            for (int r = 0; r < rows; r++)
            {
                var row = Pair(content, title + " Row " + r, 44f);
                window.awaySlots[c][r] = GameStatsPlayerStatSlot.Build(row.away, "Away", StatFields);
                window.homeSlots[c][r] = GameStatsPlayerStatSlot.Build(row.home, "Home", StatFields);
            }
        }
    }

    /// <summary>
    /// The away side takes the left half and the home side the right, each giving up 6 units at the
    /// middle for a gap of 12. Callers rely on the away side coming first in the result.
    /// </summary>
    private static (RectTransform away, RectTransform home) Pair(RectTransform content, string name, float height)
    {
        var row = content.Child(name).LayoutSize(preferredHeight: height);
        var away = row.Child("Away Side").Anchors(Vector2.Zero, new Vector2(0.5f, 1f), 0f, 0f, 6f, 0f);
        var home = row.Child("Home Side").Anchors(new Vector2(0.5f, 0f), Vector2.One, 6f, 0f, 0f, 0f);
        return (away, home);
    }

    private static void BuildTeamStatsSection(GUI_GameStatsWindow window, RectTransform section)
    {
        (window.teamStatsAwayLogo_Img, window.teamStatsAwayName_Txt) = TeamHeading(section, "Away Heading", home: false);
        (window.teamStatsHomeLogo_Img, window.teamStatsHomeName_Txt) = TeamHeading(section, "Home Heading", home: true);
        var lines = section.Child("Lines").Fill(160f, 0f, 160f, 90f);
        lines.AddImage(new Color(0f, 0f, 0f, 0.25f), 8f).RaycastTarget = false;
        window.statLines = new GameStatLineDisplaySlot[TeamLines.Length];
        for (int i = 0; i < TeamLines.Length; i++)
        {
            window.statLines[i] = GameStatLineDisplaySlot.Build(lines, TeamLines[i].title);
            // Each line gets an equal share of the height, counted from the top: with eight lines,
            // the first runs from 1 down to 0.875 and the last from 0.125 to 0. The cast matters,
            // as dividing two integers would give zero for every line.
            float top = 1f - i / (float)TeamLines.Length;
            window.statLines[i].GameObject.GetComponent<RectTransform>()!.Anchors(new Vector2(0f, top - 1f / TeamLines.Length), new Vector2(1f, top), 24f, 6f, 24f, 6f);
        }
    }

    private static Image Logo(RectTransform teams, TextAnchor at)
    {
        var logo = teams.Child("Logo " + at).Place(at, new Vector2(96f, 96f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        return logo;
    }

    /// <summary>
    /// The top argument works as a switch: exactly 1 takes the upper half of the box, any other
    /// value the lower.
    /// </summary>
    private static Text[] BoxLine(RectTransform box, string name, float top)
    {
        var line = box.Child(name).Anchors(new Vector2(0f, top == 1f ? 0.5f : 0f), new Vector2(1f, top == 1f ? 1f : 0.5f));
        var cells = new Text[6];
        // The cells are 100 wide and start at the line's left edge, a spacing the overtime
        // header's position counts on. The last one, the total, is larger and yellow.
        for (int i = 0; i < 6; i++)
            cells[i] = KorvelWidgets.Cell(line, "Q" + i, "0", i * 100f, 100f, i == 5 ? 48f : 40f, i == 5 ? yellow : Color.White, TextAnchor.MiddleCenter, Font.Display);
        return cells;
    }

    private static (Text title, PlayerDisplay_StatHighlight offense, PlayerDisplay_StatHighlight defense) MvpColumn(RectTransform mvps, string name, Vector2 min, Vector2 max)
    {
        var column = mvps.Child(name).Anchors(min, max, 12f, 0f, 12f, 0f);
        var title = KorvelWidgets.Heading(column, "Title", "", 28f);
        title.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -36f, 0f, 0f);
        var cards = column.Child("Cards").Fill(0f, 0f, 0f, 40f);
        // The offensive card takes the upper half and the defensive one the lower, with 3 units
        // from each making a gap of 6.
        var offense = StatCardTemplates.HighlightCard(cards.Child("Offensive").Anchors(new Vector2(0f, 0.5f), Vector2.One, 0f, 3f, 0f, 0f));
        var defense = StatCardTemplates.HighlightCard(cards.Child("Defensive").Anchors(Vector2.Zero, new Vector2(1f, 0.5f), 0f, 0f, 0f, 3f));
        return (title, offense, defense);
    }
}
