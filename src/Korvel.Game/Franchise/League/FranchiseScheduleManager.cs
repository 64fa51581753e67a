/*
 * Fills and drives a window of four pages that lie side by side in one strip. ShowWindow puts up a
 * loading pop-up, and a frame later Open fills the pages from the franchise record and slides the
 * strip to the tab that OpeningTab picks. The shown week and the shown tier or conference are
 * shared fields, so a switch changes the field first and then refills the page that reads it. The
 * two row types are plain views: the window writes teams and scores into them, and a click hands
 * the row back to the window. Init has to run before ShowWindow.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The season in four sliding tabs: the user's schedule, the league's games week by week, the playoff bracket and
/// the standings. Reads the schedule, score and playoff arrays of the record and changes nothing. Opened from the
/// dashboard's schedule and standings cards; Back returns to the dashboard.
/// </summary>
public sealed partial class FranchiseScheduleManager : HubWindow
{
    /// <summary>
    /// These values are also the indexes into tab_Btn and slidingMenus_Trans and the number of
    /// pages the strip moves, so they must stay 0 to 3 in the order the pages are laid out.
    /// </summary>
    public const int TeamSchedule = 0, LeagueSchedule = 1, Playoffs = 2, Standings = 3;
    /// <summary>
    /// How far a stick has to be pushed before the standings scroll. The test is strict, so a
    /// reading of exactly 0.4 does nothing.
    /// </summary>
    public const float StickPressPoint = 0.4f;

    public RectTransform? tabsContainer_Trans, slidingArea_Trans, activeIndicator_Trans;
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[4];
    public Button?[] tab_Btn = new Button?[4];
    public Text? leagueScheduleTier_Txt, leagueScheduleWeek_Txt;

    public int tabSectionIndex;
    /// <summary>
    /// Counted from 1, while the schedule and score arrays count weeks from 0: week 5 is read at
    /// row 4. The clamp in ResetWeekAndConference and the guards of the two week buttons keep it
    /// inside the season.
    /// </summary>
    public int showingWeek = 1;
    /// <summary>
    /// Counted from 1 and shared by the tabs that can change tier. SetConference stores its
    /// argument unchecked, so its caller has to pass a valid number.
    /// </summary>
    public int showingConference = 1;
    public int currentWeek;
    public float activeIndicatorAnimationSpeed = 0.15f;
    /// <summary>
    /// Stick scroll speed of the standings in layout units a second, since it is multiplied by the
    /// frame time.
    /// </summary>
    public float scrollAmount = 400f;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;

    /// <summary>
    /// Empty until the layout hands in its rows, so the loops over it then simply do nothing. The
    /// row at index i stands for week i + 1.
    /// </summary>
    public TeamScheduleSlot[] teamScheduleList = Array.Empty<TeamScheduleSlot>();
    public LeagueScheduleSlot[] leagueScheduleList = Array.Empty<LeagueScheduleSlot>();
    public Button? defaultTeamSchedule_Btn, defaultLeagueSchedule_Btn;
    /// <summary>The change-tier buttons of tabs 1, 2 and 3, and the change-conference button of tab 3.</summary>
    public GameObject? changeTierLeague_GO, changeTierPlayoffs_GO, changeTierStandings_GO, changeConference_GO;
    public GameObject? tierKey_GO, conferenceKey_GO;

    /// <summary>
    /// Takes the record from the current franchise and links each row to this window. The rows must
    /// be in the two lists by then, because a row whose schedule is null ignores clicks and never
    /// offers the spectate mark.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        ResetWeekAndConference();
        scrollAmount = 400f;
        foreach (var slot in leagueScheduleList) slot.schedule = this;
        foreach (var slot in teamScheduleList) slot.schedule = this;
        InitPlayoffSlots();
    }

    /// <summary>
    /// Brings the view back to the current week and the user's own conference. The inner Math.Max
    /// is needed because Math.Clamp throws when its maximum is below its minimum. In an 18-week
    /// season a current week of 0 shows week 1 and one of 21 shows week 18.
    /// </summary>
    private void ResetWeekAndConference()
    {
        if (franchiseData is not { } f) return;
        currentWeek = f.currentWeek;
        showingWeek = Math.Clamp(currentWeek, 1, Math.Max(1, f.NumberOfWeeksInSeason));
        showingConference = Math.Max(1, f.UsersConference);
    }

    /// <summary>Opens on <paramref name="forceShowTab"/>: 0 to 2 that tab, -1 the schedule in the regular season and the bracket after it, anything else the standings.</summary>
    public void ShowWindow(int forceShowTab)
    {
        // The hub goes at once, as with every window its cards open; the schedule fills behind the pop-up a frame later.
        franchise?.HideFranchiseTabs();
        FranchiseFrontEnd.ShowLoading(LoadingText);
        StartRoutine(OpenAfterAFrame(forceShowTab));
    }

    public const string LoadingText = "LOADING FRANCHISE SCHEDULE";

    /// <summary>
    /// The empty frame lets the loading pop-up appear before Open does its work, which runs in one
    /// go.
    /// </summary>
    private IEnumerator OpenAfterAFrame(int forceShowTab)
    {
        yield return null;
        Open(forceShowTab);
        FranchiseFrontEnd.HideLoading();
    }

    /// <summary>
    /// The order matters: SetTeamScheduleWindowData resets the shown week and conference, so it has
    /// to come before the league page, which reads both.
    /// </summary>
    private void Open(int forceShowTab)
    {
        SetShown(mainWindow_CG, true);
        SetDisplayType();
        SetTeamScheduleWindowData();
        SetLeagueScheduleWindowData();
        SetStandingsWindowData();
        SetSlidingWindowLocations();
        SetPlayoffWindowData();
        // Without a record ResetWeekAndConference leaves the field as it was, and this line then
        // gives 1.
        showingConference = Math.Max(1, franchiseData?.UsersConference ?? 1);
        // A missing record gives null here, and null is not equal to false, so it counts as the
        // regular season.
        ShowTab(OpeningTab(forceShowTab, franchiseData?.InRegularSeason() != false));
    }

    /// <summary>
    /// The result is a valid tab index whatever number comes in: -1 after the regular season gives
    /// 2, while 3, 7 or -2 gives 3.
    /// </summary>
    public static int OpeningTab(int forceShowTab, bool inRegularSeason) => forceShowTab switch
    {
        0 or 1 or 2 => forceShowTab,
        -1 => inRegularSeason ? TeamSchedule : Playoffs,
        _ => Standings,
    };

    /// <summary>
    /// The window turns invisible at once, but its object is destroyed a frame later by the
    /// routine, behind the pop-up.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        FranchiseFrontEnd.ShowLoading("Loading");
        StartRoutine(DestroyAfterAFrame());
    }

    /// <summary>
    /// Static, so it uses no field of the window it is about to destroy. The destroy call comes
    /// last, so no step has to run after it.
    /// </summary>
    private static IEnumerator DestroyAfterAFrame()
    {
        yield return null;
        FranchiseFrontEnd.HideLoading();
        GUIPrefabManager.instance?.DestroyInstance_FranchiseSchedule();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowDashboardTab();
    }

    public bool IsTeamSectionWindowVisible() => tabSectionIndex == TeamSchedule;

    public bool IsLeagueSectionWindowVisible() => tabSectionIndex == LeagueSchedule;

    public bool IsPlayoffScheduleWindowVisible() => tabSectionIndex == Playoffs;

    public bool IsStandingsWindowVisible() => tabSectionIndex == Standings;

    public void SetConference(int tier) => showingConference = tier;

    /// <summary>
    /// Moves the selection only while a controller is in use. The pattern tests the reference, and
    /// the second title goes through the type's own conversion to bool; both have to pass.
    /// </summary>
    public static void HighlightDefaultButton(Button? button)
    {
        if (button is not null && FranchiseManager.IsUsingController() && ControllerManagerTitle.self is { } title && title) title.SelectUIElement(button);
    }

    // ---- layout by format ----

    public void SetDisplayType()
    {
        if (franchiseData is not { } f) return;
        bool tier = f.UsesTierSystem;
        // Two teams make one game, and without tiers the whole league shares one list: 32 teams
        // give 16 rows, a tier of 16 gives 8. Rows past that number are switched off.
        int games = (tier ? f.NumberOfTeamsPerConference : f.NumberOfTeamsInFranchise) / 2;
        for (int i = 0; i < leagueScheduleList.Length; i++) leagueScheduleList[i].GameObject.SetActive(i < games);
        changeTierLeague_GO?.SetActive(tier);
        changeTierPlayoffs_GO?.SetActive(tier);
        changeTierStandings_GO?.SetActive(tier);
        // This condition excludes the tier one above, so the two change buttons never show
        // together.
        changeConference_GO?.SetActive(!tier && f.NumberOfConferences > 1);
        tierKey_GO?.SetActive(tier);
        conferenceKey_GO?.SetActive(!tier);
        SetBracketLayout();
    }

    /// <summary>
    /// Spaces the pages by the measured width of the visible area, the same width ShowTab uses for
    /// the strip's offset, so the two must stay in step. At 1824 the pages start at 0, 1824, 3648
    /// and 5472.
    /// </summary>
    public void SetSlidingWindowLocations()
    {
        float width = tabsContainer_Trans?.Rect.Width ?? 0f;
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } page) page.AnchoredPosition = new Vector2(i * width, page.AnchoredPosition.Y);
    }

    // ---- tabs ----

    public void ShowTeamScheduleWindow() => ShowTab(TeamSchedule);

    public void ShowLeagueScheduleWindow() => ShowTab(LeagueSchedule);

    public void ShowPlayoffScheduleWindow() => ShowTab(Playoffs);

    public void ShowStandingsWindow() => ShowTab(Standings);

    public void ShowTeamScheduleWindowFromButton() => ShowTeamScheduleWindow();

    public void ShowLeagueScheduleWindowFromButton() => ShowLeagueScheduleWindow();

    public void ShowPlayoffScheduleWindowFromButton() => ShowPlayoffScheduleWindow();

    public void ShowStandingWindowFromButton() => ShowStandingsWindow();

    /// <summary>The bottom bar's pad button guides: the three tabs of games', and the standings'.</summary>
    public const int GamesGuide = 0, StandingsGuide = 8;

    /// <summary>
    /// The common end of the tab buttons, the bumpers and Open. It moves the view and the pad's
    /// selection but refills nothing, so the pages must already hold their data.
    /// </summary>
    private void ShowTab(int index)
    {
        InterfaceSounds.PlayTabSwipe();
        tabSectionIndex = index;
        float speed = activeIndicatorAnimationSpeed;
        if (activeIndicator_Trans is not null && tab_Btn[index]?.RectTransform is { } target)
        {
            // The indicator takes the X and width of the chosen button and keeps its own Y and
            // height, so it stays on its line under the tabs.
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), speed);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(target.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), speed);
        }
        // The strip moves left by whole pages: tab 2 at a width of 1824 gives an X of -3648. It
        // uses the same speed value as the indicator, so the two move together.
        if (slidingArea_Trans is not null && tabsContainer_Trans is not null)
            slidingArea_Trans.TweenAnchoredPosition(new Vector2(-index * tabsContainer_Trans.Rect.Width, slidingArea_Trans.AnchoredPosition.Y), speed);
        // The open tab's button is disabled, so a click on it can't start the same slide again.
        for (int i = 0; i < tab_Btn.Length; i++)
            if (tab_Btn[i] is { } button) button.Interactable = i != index;
        if (index != Standings) SetControllerButtonGuide(GamesGuide);
        switch (index)
        {
            case TeamSchedule: HighlightDefaultButton(defaultTeamSchedule_Btn); break;
            case LeagueSchedule: HighlightDefaultButton(defaultLeagueSchedule_Btn); break;
            case Playoffs: HighlightDefaultButton(DefaultPlayoffButton); break;
            // Standings has no default button: its own guide is set, the selection is dropped, and
            // the sticks scroll the list instead.
            default:
                SetControllerButtonGuide(StandingsGuide);
                FranchiseFrontEnd.ShowGradientCover();
                if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
                break;
        }
    }

    // ---- weeks and tiers ----

    public void ChangeToPrevWeek()
    {
        if (showingWeek <= 1) return;
        showingWeek--;
        SetLeagueScheduleWindowData();
    }

    public void ChangeToNextWeek()
    {
        // In an 18-week season a press at week 18 changes nothing, and neither does one without a
        // record.
        if (franchiseData is not { } f || showingWeek >= f.NumberOfWeeksInSeason) return;
        showingWeek++;
        SetLeagueScheduleWindowData();
    }

    /// <summary>Tier 1, then 3, then 2, then 1 again.</summary>
    public static int NextTier(int tier) => tier switch { 1 => 3, 3 => 2, _ => 1 };

    public void ChangeTier()
    {
        // The new tier is stored first because the fills below read it; the branches then pick the
        // page in view.
        showingConference = NextTier(showingConference);
        if (tabSectionIndex == Playoffs)
        {
            SetPlayoffWindowData();
            HighlightDefaultButton(DefaultPlayoffButton);
        }
        else if (tabSectionIndex == LeagueSchedule) SetLeagueScheduleWindowData();
        else if (tabSectionIndex == Standings) SetStandingsWindowData();
    }

    // ---- tab 0: the user's schedule ----

    public void SetTeamScheduleWindowData()
    {
        // Also refreshes currentWeek, which the score test below relies on.
        ResetWeekAndConference();
        if (franchiseData is not { } f || franchise is null) return;
        // Both arrays have one row per week and one column per team slot. Columns 0 and 1 meet,
        // then 2 and 3, with the even column at home.
        var grid = f.GetScheduleByTier(f.UsersConference);
        var scores = f.GetScoresByWeek(f.UsersConference);
        int weeks = f.NumberOfWeeksInSeason;
        for (int i = 0; i < teamScheduleList.Length; i++)
        {
            var row = teamScheduleList[i];
            int w = i + 1;
            if (w > weeks || grid is null || w > grid.GetLength(0))
            {
                row.Hide();
                continue;
            }
            row.week = w;
            row.SetWeekText(w);
            // The opponent follows from parity: a user in column 5 plays away to column 4, one in
            // column 4 is at home to column 5. A user with no game that week gives -1 for both,
            // then an empty opponent ID, and the row is hidden.
            int a = UserSlot(grid, w - 1, f.UserTeamID ?? "");
            int o = a < 0 ? -1 : a % 2 == 0 ? a + 1 : a - 1;
            string opponentID = o >= 0 && o < grid.GetLength(1) ? grid[w - 1, o] ?? "" : "";
            var opponent = opponentID.Length > 0 ? franchise.GetTeamData(opponentID) : null;
            // A week whose opponent the league lacks (a removed mod team) is left out; the others still show.
            if (opponent is null)
            {
                row.Hide();
                continue;
            }
            row.opponentID = opponentID;
            row.SetOpponent(opponent, a % 2 == 0);
            // A score needs a week before the current one and stats on both sides. If any part is
            // missing, the row shows as not played instead of 0-0.
            if (w < currentWeek && a >= 0 && scores is not null && w - 1 < scores.GetLength(0)
                && scores[w - 1, a]?.TeamGameStats is { } mine && scores[w - 1, o]?.TeamGameStats is { } theirs)
                row.SetScore(mine.score, theirs.score);
            else row.SetGameNotPlayed();
            row.Show();
        }
    }

    private static int UserSlot(string?[,] grid, int weekIndex, string userID)
    {
        for (int j = 0; j < grid.GetLength(1); j++)
            if (grid[weekIndex, j] == userID) return j;
        return -1;
    }

    // ---- tab 1: the league's week ----

    public void SetLeagueScheduleWindowData()
    {
        if (franchiseData is not { } f) return;
        bool tier = f.UsesTierSystem;
        if (leagueScheduleTier_Txt is not null) leagueScheduleTier_Txt.Value = tier ? "TIER " + showingConference.ToString(CultureInfo.InvariantCulture) : "";
        if (leagueScheduleWeek_Txt is not null) leagueScheduleWeek_Txt.Value = "WEEK " + showingWeek.ToString(CultureInfo.InvariantCulture);
        // Outside the tier format there is one grid for the league, read as conference 1 whatever
        // showingConference holds.
        int conference = tier ? showingConference : 1;
        var grid = f.GetScheduleByTier(conference);
        var scores = f.GetScoresByWeek(conference);
        int games = (tier ? f.NumberOfTeamsPerConference : f.NumberOfTeamsInFranchise) / 2;
        int w = showingWeek - 1;
        for (int k = 0; k < leagueScheduleList.Length; k++)
        {
            var row = leagueScheduleList[k];
            // Game k sits in columns 2k and 2k + 1, so k = 3 reads 6 and 7. Testing the second
            // column covers both and drops a column left over in an odd-sized grid.
            if (k >= games || grid is null || w >= grid.GetLength(0) || 2 * k + 1 >= grid.GetLength(1))
            {
                row.Hide();
                continue;
            }
            string homeID = grid[w, 2 * k] ?? "", awayID = grid[w, 2 * k + 1] ?? "";
            // A null franchise makes the first test true and hides the row, so the second lookup
            // can use it without a check.
            if (franchise?.GetTeamData(homeID) is null || franchise.GetTeamData(awayID) is null)
            {
                row.Hide();
                continue;
            }
            row.SetTeams(homeID, awayID, conference);
            // Missing stats leave 0-0, which SetScores reads as not played.
            int home = 0, away = 0;
            if (scores is not null && w < scores.GetLength(0) && scores[w, 2 * k]?.TeamGameStats is { } h)
            {
                home = h.score;
                away = scores[w, 2 * k + 1]?.TeamGameStats?.score ?? 0;
            }
            row.SetScores(home, away, showingWeek);
            row.Show();
        }
    }

    /// <summary>The spectate link belongs to a game of the current week between two computer teams that is not played yet.</summary>
    public bool CanSpectate(string homeID, string awayID, int homeScore, int awayScore, int week) =>
        franchiseData is { } f && week == f.currentWeek && homeScore == 0 && awayScore == 0 && homeID != f.UserTeamID && awayID != f.UserTeamID;

    // ---- pad ----

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    /// <summary>
    /// A bumper press changes tabSectionIndex first, so the switch below already handles the rest
    /// of this frame's input for the new tab. The right bumper is tested first and wins if both are
    /// pressed.
    /// </summary>
    public void ManageControllerInput()
    {
        if (UserManager.RightBumperWasPressed(Player.One))
        {
            if (tabSectionIndex < Standings) ShowTab(tabSectionIndex + 1);
        }
        else if (UserManager.LeftBumperWasPressed(Player.One) && tabSectionIndex > TeamSchedule) ShowTab(tabSectionIndex - 1);
        bool tierFormat = franchiseData?.UsesTierSystem == true;
        switch (tabSectionIndex)
        {
            case LeagueSchedule:
                if (UserManager.LeftTriggerWasPressed(Player.One)) ChangeToPrevWeek();
                else if (UserManager.RightTriggerWasPressed(Player.One)) ChangeToNextWeek();
                if (UserManager.Action4WasPressed(Player.One) && tierFormat) ChangeTier();
                break;
            case Playoffs:
                if (UserManager.Action4WasPressed(Player.One) && tierFormat) ChangeTier();
                break;
            case Standings:
                // Either stick scrolls. Down is tested first, so it wins when the sticks pull
                // opposite ways.
                float ry = UserManager.RightStickY(Player.One), ly = UserManager.LeftStickY(Player.One);
                // Unscaled time keeps the speed the same when game time is slowed or stopped. At
                // 400 and 60 frames a second a step is about 6.7.
                float step = scrollAmount * Time.UnscaledDeltaTime;
                if (ry < -StickPressPoint || ly < -StickPressPoint) ScrollStandings(step);
                else if (ry > StickPressPoint || ly > StickPressPoint) ScrollStandings(-step);
                if (UserManager.Action4WasPressed(Player.One))
                {
                    if (tierFormat) ChangeTier();
                    else ChangeConference();
                }
                break;
        }
    }
}

/// <summary>One week of the user's schedule: week, "VS" or "AT", the opponent, and the score and result once played.</summary>
public sealed class TeamScheduleSlot : Behaviour
{
    public int week;
    public string opponentID = "";
    public Text? week_Txt, homeOrAway_Txt, opponent_Txt, score_Txt, result_Txt;
    public Image? opponentLogo_Img;
    public Button? selector_Btn;
    public FranchiseScheduleManager? schedule;

    public void SetWeekText(int w) => Set(week_Txt, w.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A null opponent clears the name and logo, so a refilled row keeps nothing of the team it
    /// showed before. The image is switched off when there is no sprite.
    /// </summary>
    public void SetOpponent(TeamData? opponent, bool userIsHome)
    {
        Set(homeOrAway_Txt, userIsHome ? "VS" : "AT");
        Set(opponent_Txt, opponent?.GetCity() ?? "");
        if (opponentLogo_Img is not null)
        {
            opponentLogo_Img.Sprite = opponent is null ? null : TeamLogoImages.Small(opponent);
            opponentLogo_Img.Enabled = opponentLogo_Img.Sprite is not null;
        }
    }

    /// <summary>A tie shows as a loss.</summary>
    public void SetScore(int userScore, int opponentScore)
    {
        // The user's score comes first, home or away: 17-24 is a loss in either case.
        Set(score_Txt, userScore.ToString(CultureInfo.InvariantCulture) + "-" + opponentScore.ToString(CultureInfo.InvariantCulture));
        bool won = userScore > opponentScore;
        Set(result_Txt, won ? "W" : "L");
        if (result_Txt is not null) result_Txt.Color = won ? green : red;
    }

    /// <summary>
    /// Clears what an earlier SetScore may have left, since rows are refilled in place.
    /// </summary>
    public void SetGameNotPlayed()
    {
        Set(score_Txt, "");
        Set(result_Txt, "");
        if (result_Txt is not null) result_Txt.Color = Color.White;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SelectSlot() => schedule?.SelectUserGame(this);

    internal static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}

/// <summary>One game of a league week: both teams, the scores, and the spectate or game-summary mark.</summary>
public sealed class LeagueScheduleSlot : Behaviour
{
    public string homeID = "", awayID = "";
    public int tier;
    public Image? homeLogo_Img, awayLogo_Img;
    public Text? homeCity_Txt, awayCity_Txt, homeScore_Txt, awayScore_Txt;
    public GameObject? spectateIcon_GO, gameSummaryIcon_GO;
    public Button? selector_Btn;
    public FranchiseScheduleManager? schedule;

    public bool IsSpectateShown => spectateIcon_GO is { ActiveSelf: true };

    public bool IsGameSummaryShown => gameSummaryIcon_GO is { ActiveSelf: true };

    /// <summary>
    /// Must run before SetScores, which reads homeID and awayID to decide on the spectate mark. An
    /// empty ID is not looked up and blanks that side.
    /// </summary>
    public void SetTeams(string home, string away, int _tier)
    {
        homeID = home;
        awayID = away;
        tier = _tier;
        var f = FranchiseManager.self;
        Team(homeLogo_Img, homeCity_Txt, home.Length > 0 ? f?.GetTeamData(home) : null);
        Team(awayLogo_Img, awayCity_Txt, away.Length > 0 ? f?.GetTeamData(away) : null);
    }

    internal static void Team(Image? logo, Text? city, TeamData? team)
    {
        TeamScheduleSlot.Set(city, team?.GetCity() ?? "");
        if (logo is null) return;
        logo.Sprite = team is null ? null : TeamLogoImages.Small(team);
        logo.Enabled = logo.Sprite is not null;
    }

    public void SetScores(int homeScore, int awayScore, int week)
    {
        // Any point on either side counts as played: 7-0 shows 7 and 0, while 0-0 shows two
        // dashes.
        bool played = homeScore != 0 || awayScore != 0;
        TeamScheduleSlot.Set(homeScore_Txt, played ? homeScore.ToString(CultureInfo.InvariantCulture) : "-");
        TeamScheduleSlot.Set(awayScore_Txt, played ? awayScore.ToString(CultureInfo.InvariantCulture) : "-");
        // Spectating needs 0-0 and the summary needs a point, so at most one of the two icons is
        // on.
        bool spectate = schedule?.CanSpectate(homeID, awayID, homeScore, awayScore, week) == true;
        spectateIcon_GO?.SetActive(spectate);
        gameSummaryIcon_GO?.SetActive(!spectate && played);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SelectMatch() => schedule?.SelectLeagueMatch(this);
}
