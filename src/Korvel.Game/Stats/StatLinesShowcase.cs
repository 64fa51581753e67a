/*
 * Drives the stat-lines screen from one team's roster. Show stores the team, hooks up the rows and
 * calls Refresh, and so does a change of category or span. Refresh rebuilds the list of roster
 * slots, has Pick choose the award players, fills the rows and ends with Focus on the first one,
 * which scrolls the table and fills the highlight card. Pad input is polled in Update and leads to
 * the same methods as mouse clicks. The row array and the widgets have to be assigned before Show
 * runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;

namespace Korvel.Stats;

/// <summary>
/// The stat-lines tool screen: one team's game or season lines by category, with every column by stat index, both
/// scores, the picks of the game (or season) and their award cards, and the highlights of the focused player.
/// </summary>
public sealed class StatLinesShowcase : Behaviour
{
    public const float StickPressPoint = 0.4f;
    public const float RowHeight = 64f;
    /// <summary>
    /// Counted from 1: the first five rows need no scrolling, and from the sixth, index 5, Focus
    /// works out an offset.
    /// </summary>
    public const int ScrollFromRow = 6;

    public TeamData? team;
    public StatDuration duration = StatDuration.CurrentGame;
    public StatCategory category = StatCategory.Passing;

    public Text? teamName_Txt, durationTitle_Txt, awardsHeading_Txt, picks_Txt;
    public Image? teamLogo_Img, teamColour_Img;
    public Image[] tabMarkers = Array.Empty<Image>();
    public Text[] columnHeaders_Txt = Array.Empty<Text>();
    public StatLineRow[] rows = Array.Empty<StatLineRow>();
    public RectTransform? scrollContents_Trans;
    public PlayerDisplay_Award? offensiveAward, defensiveAward;
    public PlayerDisplay_StatHighlight? selectedPlayer;

    /// <summary>Roster slots in table order.</summary>
    public readonly List<int> listed = new();
    /// <summary>
    /// Index into listed and rows, not a roster slot; listed[selectedRow] gives the slot.
    /// </summary>
    public int selectedRow;
    /// <summary>
    /// Roster slots, or NoPlayer; Pick sets all four anew on each full Refresh.
    /// </summary>
    public int offensivePick = PlayerStats.NoPlayer, defensivePick = PlayerStats.NoPlayer, overallPick = PlayerStats.NoPlayer, rookiePick = PlayerStats.NoPlayer;
    public bool allowMove = true;

    private WaitForSecondsRealtime? movePause;

    /// <summary>
    /// Call it once for each screen, after the rows are assigned: each call adds a further click
    /// listener to the row buttons.
    /// </summary>
    public void Show(TeamData shownTeam)
    {
        team = shownTeam;
        if (teamName_Txt is not null) teamName_Txt.Value = shownTeam.GetCity().ToUpperInvariant();
        if (teamColour_Img is not null) teamColour_Img.Color = shownTeam.GetPrimaryColor();
        if (teamLogo_Img is not null)
        {
            teamLogo_Img.Sprite = TeamLogoImages.Medium(shownTeam);
            teamLogo_Img.Enabled = teamLogo_Img.Sprite is not null;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            // Each listener needs its own copy, since the closures would share the loop variable,
            // which equals rows.Length by the time of a click.
            int row = i;
            rows[i].darkCover_GO?.SetActive(i % 2 == 1);
            rows[i].selector_Btn?.OnClick.AddListener(() => Focus(row));
        }
        Refresh();
    }

    public void SelectCategory(StatCategory shown)
    {
        category = shown;
        InterfaceSounds.PlayTabSwipe();
        Refresh();
    }

    /// <summary>
    /// Wraps at both ends. A C# remainder keeps the sign of the dividend, so from Passing a step of
    /// -1 gives -1 % 6 = -1, then + 6 = 5, Returns. From Returns a step of 1 gives 6 % 6 = 0, and
    /// the last remainder folds 0 + 6 back to 0.
    /// </summary>
    public void StepCategory(int step)
    {
        // Must equal the number of StatCategory members, which run from 0 to 5 without gaps.
        const int count = 6;
        SelectCategory((StatCategory)((((int)category + step) % count + count) % count));
    }

    public void ToggleDuration()
    {
        duration = duration == StatDuration.CurrentGame ? StatDuration.CurrentSeason : StatDuration.CurrentGame;
        InterfaceSounds.PlayTabSwipe();
        Refresh();
    }

    /// <summary>Lists the category's players (most active first, then starters without a figure) and refills everything.</summary>
    public void Refresh()
    {
        if (team?.MainRoster is not { } roster) return;
        for (int t = 0; t < tabMarkers.Length; t++) tabMarkers[t].Enabled = t == (int)category;
        if (durationTitle_Txt is not null) durationTitle_Txt.Value = duration == StatDuration.CurrentGame ? "LAST GAME" : "SEASON";

        int slots = roster.numberOfPlayersOnRoster;
        // Indexed by roster slot; null marks a player who does not belong in this category or has
        // no line for the span.
        var lines = new PlayerStats?[slots];
        for (int i = 0; i < slots; i++)
            if (PlayerStats.HasStatsInCategoryOrIsStarter(team, i, category, duration)) lines[i] = PlayerStats.LineOf(team.GetPlayer(i)!, duration);
        listed.Clear();
        listed.AddRange(PlayerStats.GetPlayersActiveInStatCategory(lines, category, slots));
        // The Contains test keeps out slots the ranking already placed, so those added here follow
        // it in roster order.
        for (int i = 0; i < slots; i++)
            if (lines[i] is not null && !listed.Contains(i)) listed.Add(i);

        var columns = PlayerStats.GetStatsForCategory(category) ?? Array.Empty<int>();
        for (int c = 0; c < columnHeaders_Txt.Length; c++) columnHeaders_Txt[c].Value = c < columns.Length ? PlayerStats.GetStatAbbreviation(columns[c]) : "";

        // Has to come before the rows are filled, as FillRow compares each slot with the picks to
        // set its tag.
        Pick(roster);
        for (int r = 0; r < rows.Length; r++)
        {
            if (r >= listed.Count)
            {
                rows[r].Hide();
                continue;
            }
            FillRow(rows[r], listed[r], columns);
        }
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = Vector2.Zero;
        Focus(0);
    }

    private void FillRow(StatLineRow row, int slot, int[] columns)
    {
        var player = team!.GetPlayer(slot)!;
        var line = PlayerStats.LineOf(player, duration)!;
        row.Show(slot);
        CardParts.SetText(row.playerName_Txt, player.FirstInitalAndLastName.ToUpperInvariant());
        CardParts.SetText(row.position_Txt, player.PlayerPosition.ToString());
        for (int c = 0; c < row.values_Txt.Length; c++) row.values_Txt[c].Value = c < columns.Length ? line.GetStatByIndex(columns[c]) : "";
        CardParts.SetText(row.offensiveScore_Txt, Score(PlayerStats.GetOffensiveStatScore(line)));
        CardParts.SetText(row.defensiveScore_Txt, Score(PlayerStats.GetDefensiveStatScore(line)));
        // MVP is tested first, so a rookie who is also the overall pick shows only that tag.
        row.SetTag(slot == overallPick ? "MVP" : slot == rookiePick ? "ROOKIE" : null);
    }

    private static string Score(float score) => score.ToString("0.0", CultureInfo.CurrentCulture);

    /// <summary>The picks of the shown span and their cards; a pick that finds nobody shows the title alone.</summary>
    private void Pick(RosterData roster)
    {
        overallPick = PlayerStats.GetOverallMVP(roster, duration, -1);
        rookiePick = PlayerStats.GetRookieMVP(roster, duration, -1);
        offensivePick = PlayerStats.GetOffensiveMVP(roster, duration, -1);
        defensivePick = PlayerStats.GetDefensiveMVP(roster, duration, -1);
        bool game = duration == StatDuration.CurrentGame;
        if (awardsHeading_Txt is not null) awardsHeading_Txt.Value = game ? "PLAYERS OF THE GAME" : "PLAYERS OF THE YEAR";
        ShowAward(offensiveAward, offensivePick, game ? AwardType.Offensive_Player_Of_The_Game : AwardType.Offensive_Player_Of_The_Year, PlayerStats.GetOffensiveStatScore);
        ShowAward(defensiveAward, defensivePick, game ? AwardType.Defensive_Player_Of_The_Game : AwardType.Defensive_Player_Of_The_Year, PlayerStats.GetDefensiveStatScore);
        if (picks_Txt is not null) picks_Txt.Value = "MVP  " + PickName(overallPick) + "      ROOKIE  " + PickName(rookiePick);
    }

    /// <summary>
    /// Shows the total score, whereas the award cards show the offensive or defensive score handed
    /// to ShowAward.
    /// </summary>
    private string PickName(int slot) => slot == PlayerStats.NoPlayer
        ? "NONE"
        : team!.GetPlayer(slot)!.FirstInitalAndLastName.ToUpperInvariant() + " (" + Score(PlayerStats.GetTotalStatScore(PlayerStats.LineOf(team.GetPlayer(slot)!, duration)!)) + ")";

    private void ShowAward(PlayerDisplay_Award? card, int slot, AwardType type, Func<PlayerStats, float> score)
    {
        if (card is null) return;
        // Three things can be missing: the pick, the player in that slot, or his line for the
        // span.
        if (slot == PlayerStats.NoPlayer || team!.GetPlayer(slot) is not { } player || PlayerStats.LineOf(player, duration) is not { } line)
        {
            card.ShowOnlyAwardTitle(type);
            return;
        }
        var award = new Award(type);
        award.SetAwardData(team, line, slot, score(line), type, duration == StatDuration.CurrentGame ? -1 : 1);
        card.SetData(award);
    }

    public void Focus(int row)
    {
        if (row < 0 || row >= listed.Count) return;
        selectedRow = row;
        if (IsUsingController() && rows[row].selector_Btn is { } button) ControllerManagerTitle.self?.SelectUIElement(button);
        // Keeps the focused row in the sixth place: index 5 gives 0 and index 8 gives 64 * 3 =
        // 192. Index 0 returns to the top, while 1 to 4 leave the scroll position as it is.
        if (scrollContents_Trans is not null && row >= ScrollFromRow - 1)
            scrollContents_Trans.AnchoredPosition = new Vector2(0f, RowHeight * (row - (ScrollFromRow - 1)));
        else if (scrollContents_Trans is not null && row == 0) scrollContents_Trans.AnchoredPosition = Vector2.Zero;
        var player = team!.GetPlayer(listed[row])!;
        if (selectedPlayer is not null && PlayerStats.LineOf(player, duration) is { } line)
        {
            selectedPlayer.SetTitle(player.PlayerPosition + "  |  #" + player.Number.ToString(CultureInfo.InvariantCulture));
            selectedPlayer.SetData(team, line, player, showPositionWithName: false);
        }
    }

    protected override void Update()
    {
        if (IsUsingController()) ManageControllerInput();
    }

    /// <summary>Bumpers or stick left and right step the category, up and down the rows, X the line's span.</summary>
    public void ManageControllerInput()
    {
        // Button presses are handled before the allowMove check, so the pause after a stick move
        // does not hold them back.
        if (UserManager.LeftBumperWasPressed(Player.One)) StepCategory(-1);
        else if (UserManager.RightBumperWasPressed(Player.One)) StepCategory(1);
        if (UserManager.Action3WasPressed(Player.One)) ToggleDuration();
        if (!allowMove) return;
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        // The first match wins, so up and down take precedence on a diagonal: x = 0.9 with y = 0.5
        // moves the row and leaves the category. Up is positive y and lowers the row index.
        if (y > StickPressPoint) Move(() => Step(-1));
        else if (y < -StickPressPoint) Move(() => Step(1));
        else if (x > StickPressPoint) Move(() => StepCategory(1));
        else if (x < -StickPressPoint) Move(() => StepCategory(-1));
    }

    /// <summary>
    /// Stops at both ends without a sound, unlike StepCategory, which wraps.
    /// </summary>
    private void Step(int by)
    {
        int row = selectedRow + by;
        if (row < 0 || row >= listed.Count) return;
        InterfaceSounds.PlayButtonToggle();
        Focus(row);
    }

    private void Move(Action move)
    {
        StartRoutine(PauseMoves());
        move();
    }

    private IEnumerator PauseMoves()
    {
        allowMove = false;
        // Limits a held stick to about five moves a second; the wait object is created on first
        // use and then reused.
        yield return movePause ??= new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>
    /// The pattern rules out null and the bare title asks the object's own bool conversion; both
    /// must hold before usingController is read.
    /// </summary>
    private static bool IsUsingController() => ControllerManagerTitle.self is { } title && title && title.usingController;
}
