/*
 * Keeps the built scoreboard in step with the match: callers push changes in through small
 * setters, and LateUpdate only handles the bar's height on screen. Init must follow Build, since
 * it hides the popups, colours both teams and writes the first scores. Much of the match speaks of
 * the user's team and the other team while the widgets are split into home and away, so
 * MatchTexts.IsHome translates between them. Popups fade through their own canvas groups; the
 * timeout and score banners also start a timed routine that hides them, while the others stay up
 * until told to go.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The score clock: both teams on bands in their colours with logos, scores, timeout pips and the possession
/// marker; the quarter, game clock and play clock; the spot and the down and distance; and its popups (yards
/// gained, the flag, a timeout, the offense's personnel and the score banner). The match pushes every change in.
/// </summary>
public sealed partial class ScoreclockManager : MatchWindow
{
    private RectTransform? rootRect;

    /// <summary>
    /// Raises the whole display while the pre-play window is visible and drops it back to zero
    /// otherwise. It works out the position afresh each time, so an anchored position set elsewhere
    /// on this root won't last. The write is skipped when nothing has moved.
    /// </summary>
    protected override void LateUpdate()
    {
        rootRect ??= GameObject.GetComponent<RectTransform>();
        if (rootRect is null) return;
        bool barUp = PlayCalling.InMatch.GUI_PrePlayWindow.prePlayWindow is { } bar && bar && bar.IsVisible();
        var at = new Vector2(0f, barUp ? Korvel.UI.MatchScreenLayout.ScoreClockPreSnapLift : 0f);
        if (rootRect.AnchoredPosition != at) rootRect.AnchoredPosition = at;
    }

    private static readonly Color NoGain = Color.White, Gained = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Build fills these widget fields. They are nullable, and the methods check before writing, so
    /// a call made before the widgets exist does nothing rather than throw.
    /// </summary>
    public Image? homeLogo_Img, awayLogo_Img, homeBackground_Img, awayBackground_Img;
    /// <summary>
    /// Empty arrays rather than null, so the loops in SetPips and ColourTeam simply run zero times
    /// before Build.
    /// </summary>
    public Image[] homeTimeouts_Img = [], awayTimeouts_Img = [];
    public GameObject? homePossessionIndicator_GO, awayPossessionIndicator_GO;
    public Image? homePossessionIndicator_Img, awayPossessionIndicator_Img;
    public Text? homeScore_Txt, awayScore_Txt, homeTeam_Txt, awayTeam_Txt, homePossessionArrow_Txt, awayPossessionArrow_Txt;
    public CanvasGroup? homeYardsGained_CG, awayYardsGained_CG;
    public Image? homeYardsGained_Img, awayYardsGained_Img;
    public Text? homeYardsGained_Txt, awayYardsGained_Txt;
    public Text? quarter_Txt, gameClock_Txt, playClock_Txt, downAndDistance_Txt, yardline_Txt;
    public GameObject? playClock_GO;
    public RectTransform? fieldPositionArrow_Trans;
    public CanvasGroup? penaltyPopup_CG;
    public CanvasGroup? timeoutPopup_CG;
    public Text? timeoutPopup_Txt;
    public Image? timeoutPopup_Img;
    public CanvasGroup? personnelPopup_CG;
    public Text? personnelPopupPositionSummary_Txt, personnelPopupPlayers_Txt;
    public Image? personnelPopup_Img;
    public CanvasGroup? scorePopup_CG;
    public Image? scorePopupBackground_Img, scorePopupLeftLogo_Img, scorePopupRightLogo_Img;
    public Text? scorePopup_Txt;
    /// <summary>
    /// One wait of three seconds serves both the timeout notice and the score banner, so changing
    /// it changes both.
    /// </summary>
    public WaitForSeconds? scorePopup_WFS;
    /// <summary>
    /// Given its value in Init, unlike the two fixed tints, so Init must come before the first loss
    /// is shown.
    /// </summary>
    public Color yardsGainedRedColor;

    /// <summary>Whether player one's playbook shows the kickoff or kick-return plays (the distance then reads 10).</summary>
    public Func<bool> KickScreenShowing = static () => false;

    /// <summary>Whether the side kicking off is trying a kickoff conversion (12 yards to go).</summary>
    public Func<bool> AttemptingKickoffConversion = static () => false;

    /// <summary>
    /// Kept so that a new timeout can cancel the hide still pending from the one before.
    /// </summary>
    private Routine? timeoutRoutine;

    /// <summary>
    /// Read from PersistentData on each use, so it follows a change of teams. The colours and logos
    /// on the bar don't: they are only refreshed when Init runs.
    /// </summary>
    private static TeamData? Home => PersistentData.GetHomeTeamData();

    private static TeamData? Away => PersistentData.GetAwayTeamData();

    /// <summary>
    /// Prepares the scoreboard for a match and can be run again for the next. It recolours the
    /// timeout pips but doesn't change how many are lit; that takes EnableAllTimeoutDisplays or the
    /// timeout setters.
    /// </summary>
    public void Init()
    {
        SetClosed();
        SetQuarter();
        HidePlayClock();
        if (scorePopup_CG is not null) scorePopup_CG.Alpha = 0f;
        HideYardsGainedPopup();
        UpdateUserTeamScore();
        UpdateCompTeamScore();
        ColourTeam(Home, homeBackground_Img, homePossessionIndicator_Img, homePossessionArrow_Txt, homeLogo_Img, homeTeam_Txt, homeScore_Txt, homeTimeouts_Img);
        ColourTeam(Away, awayBackground_Img, awayPossessionIndicator_Img, awayPossessionArrow_Txt, awayLogo_Img, awayTeam_Txt, awayScore_Txt, awayTimeouts_Img);
        scorePopup_WFS = new WaitForSeconds(3f);
        yardsGainedRedColor = new Color(1f, 107f / 255f, 107f / 255f, 1f);
        if (penaltyPopup_CG is not null) penaltyPopup_CG.Alpha = 0f;
        if (timeoutPopup_CG is not null) timeoutPopup_CG.Alpha = 0f;
        if (personnelPopup_CG is not null) personnelPopup_CG.Alpha = 0f;
        SetMatchState();
    }

    /// <summary>
    /// Applies one team's look to one side. With no team the side keeps whatever it showed before.
    /// </summary>
    private static void ColourTeam(TeamData? team, Image? band, Image? marker, Text? markerArrow, Image? logo, Text? name, Text? score, Image[] pips)
    {
        if (team is null) return;
        var primary = team.GetPrimaryColor();
        if (band is not null) band.Color = primary.WithAlpha(BandAlpha);
        if (marker is not null) marker.Color = primary;
        // The marker's fill is the plain primary colour, so its arrow is inked against that and
        // not against the blended band colour used for the name and score.
        markerArrow?.InkOn(primary);
        // The band lets a little of the dark bar through.
        var seen = KorvelTheme.Shaded(primary, 1f - BandAlpha);
        // The band is drawn at 200/255 alpha, so the colour behind the text is the primary shaded
        // by 55/255, about 0.22. Judging by the plain primary could choose dark ink for a band
        // that looks darker on screen.
        name?.InkOn(seen);
        score?.InkOn(seen);
        // Yellow pips vanish on a yellow or light band; there they take the dark ink.
        var pip = KorvelTheme.IsLight(seen) ? KorvelTheme.InkDark : KorvelFootballColors.yellow;
        foreach (var p in pips) p.Color = pip;
        if (logo is not null) logo.Sprite = TeamLogoImages.Medium(team);
        if (name is not null) name.Value = team.GetAbbreviation();
    }

    public void ShowWindow() => FadeIn(blocks: false);

    public void DimWindow()
    {
        if (mainWindow_CG is null) return;
        // A fade still running on this group would go on writing alpha and override the dimmed
        // value, so it is stopped first.
        Tweens.Kill(mainWindow_CG);
        mainWindow_CG.Alpha = 0.5f;
    }

    public void HideWindow() => FadeOut();

    /// <summary>At once, for windows that open over the paused match (the instant replay).</summary>
    public void HideWindowImmediate() => FadeOut(0f);

    public void ShowWindowImmediate() => FadeIn(0f, blocks: false);

    public void SetQuarter() => Set(quarter_Txt, TimeManager.GetQuarterStringWithoutQTR());

    public void SetGameClock(int mins, int secs) => Set(gameClock_Txt, MatchTexts.GameClock(mins, secs));

    public string GetGameClockString() => gameClock_Txt?.Value ?? "";

    /// <summary>
    /// Changes the text only. Whether the play clock can be seen is decided separately by
    /// ShowPlayClock and HidePlayClock.
    /// </summary>
    public void DisplayPlayClock() => Set(playClock_Txt, MatchTexts.PlayClock(TimeManager.GetPlayClockTime()));

    public void SetPlayClock(string v) => Set(playClock_Txt, v);

    public void ShowPlayClock() => playClock_GO?.SetActive(true);

    public void HidePlayClock() => playClock_GO?.SetActive(false);

    public void UpdateUserTeamScore() => WriteScore(true);

    public void UpdateCompTeamScore() => WriteScore(false);

    /// <summary>
    /// Stats are kept by user and opponent, the labels by home and away. If the user's team is
    /// away, its score goes to awayScore_Txt and the opponent's to homeScore_Txt. Without session
    /// stats the labels keep their last text.
    /// </summary>
    private void WriteScore(bool userTeam)
    {
        if (Session.Stats is not { } stats) return;
        int score = userTeam ? stats.userTeamStats.score : stats.compTeamStats.score;
        Set(MatchTexts.IsHome(userTeam) ? homeScore_Txt : awayScore_Txt, MatchTexts.Number(score));
    }

    public void SetUserTimeouts(int timeoutsRemaining) => SetPips(MatchTexts.IsHome(true) ? homeTimeouts_Img : awayTimeouts_Img, timeoutsRemaining);

    public void SetCompTimeouts(int timeoutsRemaining) => SetPips(MatchTexts.IsHome(false) ? homeTimeouts_Img : awayTimeouts_Img, timeoutsRemaining);

    /// <summary>
    /// Lights the pips from the left: with 2 shown, indexes 0 and 1 are on and index 2 is off. Only
    /// the image is switched, so the remaining pips keep their places.
    /// </summary>
    private static void SetPips(Image[] pips, int timeoutsRemaining)
    {
        int shown = MatchTexts.TimeoutPipsShown(timeoutsRemaining);
        for (int i = 0; i < pips.Length; i++) pips[i].Enabled = i < shown;
    }

    public void EnableAllTimeoutDisplays()
    {
        EnableAllHomeTimeoutDisplays();
        EnableAllAwayTimeoutDisplays();
    }

    /// <summary>
    /// Works by side, not by user or opponent, so no translation through IsHome is needed here.
    /// </summary>
    public void EnableAllHomeTimeoutDisplays() => SetPips(homeTimeouts_Img, 3);

    public void EnableAllAwayTimeoutDisplays() => SetPips(awayTimeouts_Img, 3);

    public void SetMatchState()
    {
        // Both markers go off before anything is decided, so a state in which neither team is on
        // offense, or a missing match, leaves no marker lit.
        homePossessionIndicator_GO?.SetActive(false);
        awayPossessionIndicator_GO?.SetActive(false);
        if (Session.Match is not { } match) return;
        bool? userHasBall = match.currentMatchState switch
        {
            MatchState.UserOnOffense => true,
            MatchState.UserOnDefense => false,
            _ => null,
        };
        // A value of false means the opponent has the ball, not that nobody does. With the user at
        // home and on defense, IsHome(false) picks the away marker.
        if (userHasBall is not { } user) return;
        (MatchTexts.IsHome(user) ? homePossessionIndicator_GO : awayPossessionIndicator_GO)?.SetActive(true);
    }

    /// <summary>The spot, the arrow toward the half it lies in, and the down and distance, from the match.</summary>
    public void SetYardLine()
    {
        // Needs both the match and the field; without either, the spot, arrow and distance all
        // keep their last values.
        if (Session.Match is not { } match || Session.Field is not { } field) return;
        bool kickScreen = KickScreenShowing();
        SetFieldPositionArrow();
        Set(yardline_Txt, MatchTexts.YardLine(FieldManager.GetYardLineByFieldLocation(match.ballOn)));
        string distance;
        if (kickScreen) distance = MatchTexts.KickScreenDistance(AttemptingKickoffConversion());
        else
        {
            // Any one of three cases makes it goal to go: no first-down line is showing, the first
            // down lies beyond the goal line, or it lies exactly on it. The last is tested
            // separately because FurtherDownfield compares for further, not for equal.
            bool goal = !field.IsFirstDownLineVisible() || FieldManager.FurtherDownfield(match.firstDown, FieldManager.OFFENSIVE_GOAL_LINE)
                || match.firstDown == FieldManager.OFFENSIVE_GOAL_LINE;
            distance = MatchTexts.Distance(FieldManager.YardsApart(match.firstDown, match.ballOn), goal);
        }
        Set(downAndDistance_Txt, MatchTexts.DownAndDistance(match.Down, distance));
    }

    /// <summary>
    /// Writes the given text without touching the arrow or the distance. The next call to the
    /// version without arguments replaces it.
    /// </summary>
    public void SetYardLine(string v) => Set(yardline_Txt, v);

    public void SetDownAndDistance(string v) => Set(downAndDistance_Txt, v);

    public string GetDownAndDistance() => downAndDistance_Txt?.Value ?? "";

    public void SetFieldPositionArrow()
    {
        if (fieldPositionArrow_Trans is null || Session.Field is not { } field) return;
        // The glyph is built pointing right, which stands for the opponent's half. A scale of -1
        // on x mirrors it to point left while the ball is in the offense's own half.
        fieldPositionArrow_Trans.LocalScale = field.IsBallInOpponentTerritory() ? Vector3.One : new Vector3(-1f, 1f, 1f);
    }

    /// <summary>
    /// Shows the result over the band of the team on offense, with text and strip in the same tint.
    /// There is no timer and the other side's popup isn't cleared, so the caller ends it with
    /// HideYardsGainedPopup.
    /// </summary>
    public void ShowYardsGainedPopup(int yardsGained)
    {
        bool home = Session.View.IsHomeTeamOnOffense;
        var (text, tint) = MatchTexts.YardsGained(yardsGained);
        var colour = tint switch { MatchTexts.Gain.Gain => Gained, MatchTexts.Gain.Loss => yardsGainedRedColor, _ => NoGain };
        var (group, image, label) = home ? (homeYardsGained_CG, homeYardsGained_Img, homeYardsGained_Txt) : (awayYardsGained_CG, awayYardsGained_Img, awayYardsGained_Txt);
        Set(label, text);
        if (label is not null) label.Color = colour;
        if (image is not null) image.Color = colour;
        Fade(group, 1f);
    }

    /// <summary>
    /// Clears both sides at once with no fade, so it works even if possession has changed since the
    /// popup was shown.
    /// </summary>
    public void HideYardsGainedPopup()
    {
        Fade(homeYardsGained_CG, 0f, 0f);
        Fade(awayYardsGained_CG, 0f, 0f);
    }

    public void ShowPenalty() => Fade(penaltyPopup_CG, 1f);

    public void HidePenalty() => Fade(penaltyPopup_CG, 0f);

    public void ShowTimeout(bool userCalledTimeout)
    {
        var team = userCalledTimeout ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (timeoutPopup_Img is not null && team is not null) timeoutPopup_Img.Color = team.GetPrimaryColor();
        // If the team is missing, the notice still appears, with no abbreviation and in the colour
        // it last had.
        Set(timeoutPopup_Txt, (team?.GetAbbreviation() ?? "") + " TIMEOUT");
        // White on every team colour; the shadow keeps it readable on a pale one.
        if (timeoutPopup_Txt is not null)
        {
            timeoutPopup_Txt.Color = Color.White;
            timeoutPopup_Txt.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        }
        Fade(timeoutPopup_CG, 1f);
        // The old timer has to stop before a new one starts. With timeouts at 0 and 2 seconds, the
        // first timer would otherwise hide the second notice at 3 seconds, after only one second
        // on show.
        StopRoutine(timeoutRoutine);
        timeoutRoutine = StartTimed(HideTimeout);
    }

    public void HideTimeout() => Fade(timeoutPopup_CG, 0f);

    /// <summary>The banner for a score or an announcement, in the colours of the user's team or the other.</summary>
    public void ShowScorePopup(bool showForUserTeam, string message)
    {
        var team = showForUserTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        // Without team data the message is still shown, in the colours and logos of the previous
        // banner.
        if (team is not null)
        {
            if (scorePopupBackground_Img is not null) scorePopupBackground_Img.Color = team.GetPrimaryColor();
            scorePopup_Txt?.InkOn(KorvelTheme.Shaded(team.GetPrimaryColor(), ScoreBannerShade));
            var logo = TeamLogoImages.Medium(team);
            if (scorePopupLeftLogo_Img is not null) scorePopupLeftLogo_Img.Sprite = logo;
            if (scorePopupRightLogo_Img is not null) scorePopupRightLogo_Img.Sprite = logo;
        }
        Set(scorePopup_Txt, message);
        Fade(scorePopup_CG, 1f);
        // Each call runs its own sequence: an earlier one still fades the banner out on its own time.
        StartTimed(HideScorePopup);
    }

    public void HideScorePopup() => Fade(scorePopup_CG, 0f);

    /// <summary>
    /// Goes by alpha, so it stays true through the fade-out until the banner has gone completely.
    /// </summary>
    public bool IsScorePopupVisible() => scorePopup_CG is { Alpha: > 0f };

    /// <summary>The offense's personnel for a formation, its players as the offense's depth chart names them.</summary>
    public void SetPersonnel(FormationPositions formation)
    {
        // Resolves the formation to players through the depth chart, then passes them to the other
        // overload. A missing team or depth chart gives an array of length 0, so the loop never
        // runs and the null-forgiving marks inside it hold.
        var offense = Session.View.IsHomeTeamOnOffense ? Home : Away;
        var lineup = offense?.TeamDepthChart?.GetPlayersInFormation(formation);
        var players = new PlayerData?[lineup?.Length ?? 0];
        for (int i = 0; i < players.Length; i++) players[i] = offense!.GetPlayer(lineup![i]);
        SetPersonnel(formation.GetPersonnel() ?? string.Empty, players);
    }

    /// <summary>The offense's formation: its personnel and the five players besides the line and the quarterback.</summary>
    public void SetPersonnel(string personnel, IReadOnlyList<PlayerData?> formationPlayers)
    {
        var offense = Session.View.IsHomeTeamOnOffense ? Home : Away;
        if (personnelPopup_Img is not null && offense is not null) personnelPopup_Img.Color = offense.GetPrimaryColor();
        Set(personnelPopupPositionSummary_Txt, personnel);
        Set(personnelPopupPlayers_Txt, PersonnelLine(formationPlayers));
        // No timer is started, so the popup stays up until HidePersonnel removes it without a
        // fade.
        Fade(personnelPopup_CG, 1f);
    }

    /// <summary>Slots 6 to 10 as number, bold last name and position, joined by bars.</summary>
    public static string PersonnelLine(IReadOnlyList<PlayerData?> formationPlayers)
    {
        var parts = new List<string>(5);
        // Stops at index 10 or at the end of a shorter list: 11 players give slots 6 to 10, 8
        // players give only 6 and 7, and 6 or fewer give an empty string. Empty slots are skipped
        // without leaving a stray bar.
        for (int i = 6; i < Math.Min(11, formationPlayers.Count); i++)
            if (formationPlayers[i] is { } p)
                parts.Add(MatchTexts.Number(p.Number) + "  <B>" + p.LastName + "</B>  " + p.PlayerPosition);
        return string.Join("    |    ", parts);
    }

    public void HidePersonnel() => Fade(personnelPopup_CG, 0f, 0f);

    /// <summary>
    /// Routines are only started while the component is active and enabled. Otherwise this returns
    /// null, nothing is scheduled, and hiding the popup is left to a direct call.
    /// </summary>
    private Routine? StartTimed(Action after) => IsActiveAndEnabled ? StartRoutine(Timed(after)) : null;

    private IEnumerator Timed(Action after)
    {
        // Creates the wait if Init hasn't yet done so, then reuses it.
        yield return scorePopup_WFS ??= new WaitForSeconds(3f);
        after();
    }

    /// <summary>
    /// Writes only when the text differs, so callers can push the same clock or score repeatedly
    /// without touching the label. A null label is ignored, which is what lets the setters above
    /// pass their fields unchecked.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null && text.Value != value) text.Value = value;
    }
}
