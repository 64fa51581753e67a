/*
 * Prepares a between-play statistics panel for either the offense's drive or one featured player.
 * SetupPopupStatsWindow picks the kind of panel, takes the player from the session's squads and
 * copies his numbers into the texts that Build created. If the player panel cannot be filled, the
 * drive panel is filled in its place, and popWindowChoice records what was really prepared.
 * Filling and showing are separate: ShowForShow switches on the parts that match popWindowChoice,
 * so a setup call has to come first for it to show current numbers.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// DRIVE has a panel of its own; the other three share the player panel and differ in the section
/// of values switched on within it.
/// </summary>
public enum PopupWindow
{
    DRIVE = 0,
    QB = 1,
    OFF = 2,
    DEF = 3,
}

/// <summary>
/// The between-play panel: the drive's totals or one player's line of the game so far (the quarterback, an offensive
/// player or a defender of the last play). It is prepared after every play; showing it changes nothing, so it stays
/// out of the way of the play call.
/// </summary>
public sealed class PopupStatsManager : MatchWindow
{
    public PopupWindow popWindowChoice;
    public TeamData? teamData;
    /// <summary>
    /// This and playerStats keep the last featured player when a drive panel follows, so read them
    /// together with popWindowChoice.
    /// </summary>
    public PlayerData? playerData;
    public PlayerStats? playerStats;
    /// <summary>
    /// The player whose portrait is held now. It decides when to load a new portrait and which one
    /// to unload.
    /// </summary>
    public PlayerData? prevPlayer;

    /// <summary>
    /// Build fills these references and the ones below; the filling code still checks them for
    /// null, so a panel lacking some parts can be used.
    /// </summary>
    public GameObject? driveStats_GO, playerStats_GO, qbStatsSection_GO, offensiveStatsSection_GO, defensiveStatsSection_GO;
    public Image? driveStats_TeamBackground_Img, driveStats_TeamLogo_Img;
    public Text? driveStats_TimeOfPossession_Txt, driveStats_Plays_Txt, driveStats_RushPlays_Txt, driveStats_PassPlays_Txt;
    public Text? driveStats_Yards_Txt, driveStats_RushYards_Txt, driveStats_PassYards_Txt;
    public Image? playerStats_TeamBackground_Img, playerStats_TeamLogo_Img, playerPortrait_Img;
    public Text? playerNumber_Txt, playerPosition_Txt, playerName_Txt;
    public Text? qbStats_Completions_Txt, qbStats_PassYards_Txt, qbStats_Touchdowns_Txt, qbStats_Interceptions_Txt;
    public Text? offStats_Rushes_Txt, offStats_Receptions_Txt, offStats_Touchdowns_Txt, offStats_RushYards_Txt, offStats_ReceivingYards_Txt, offStats_Targets_Txt;
    public Text? defStats_Tackles_Txt, defStats_Interceptions_Txt, defStats_DeflectedPasses_Txt, defStats_Sacks_Txt, defStats_FumbleRecoveries_Txt;

    public void Init() => SetClosed();

    /// <summary>
    /// Which panel follows a play, from a draw <paramref name="r"/> of 1 to 10 and a coin <paramref name="coin"/>
    /// of 0 or 1: the drive on a draw above 5 once it has a run or pass, a defender after lost yards, the
    /// quarterback after an incompletion, a thrown ball split between passer and receiver, else a ball carrier.
    /// </summary>
    public static PopupWindow Choose(int r, int coin, bool driveHasPlays, int lastPlayYards, bool ballThrown, bool incomplete)
    {
        // The order of the tests is the rule. With plays in the drive, a draw of 6 gives the drive
        // even after a loss, while a draw of 5 and -3 yards gives the defender. Without plays the
        // draw has no effect.
        if (driveHasPlays && r > 5) return PopupWindow.DRIVE;
        // A gain of exactly zero is not a loss and goes on to the tests below.
        if (lastPlayYards < 0) return PopupWindow.DEF;
        if (ballThrown && incomplete) return PopupWindow.QB;
        // The coin counts here alone, for a thrown ball that was not incomplete: 1 features the
        // offensive player, 0 the quarterback.
        if (ballThrown) return coin == 1 ? PopupWindow.OFF : PopupWindow.QB;
        return PopupWindow.OFF;
    }

    /// <summary>Draws the panel for the play just over; a cosmetic draw, so what is shown never moves the match's own draws.</summary>
    private static PopupWindow DetermineWhichWindowToShow(MatchStatsManager stats)
    {
        var random = GameRandom.Cosmetic;
        int r = random.RangeInclusive(1, 10);
        bool driveHasPlays = stats.driveRunPlays + stats.drivePassPlays != 0;
        // With no match or play manager the play counts as zero yards and no throw, which leads to
        // the drive or the offensive player.
        int yards = MatchManager.instance?.lastPlayYardsGained ?? 0;
        bool thrown = PlayManager.instance?.ballWasThrown ?? false;
        bool incomplete = PlayManager.instance is { } plays && plays.playEndType == PlayEndType.Incomplete;
        // The coin is drawn only where the rule needs it.
        int coin = !(driveHasPlays && r > 5) && yards >= 0 && thrown && !incomplete ? random.RangeInclusive(0, 1) : 0;
        // The condition for drawing the coin repeats the tests in Choose by hand. Change the order
        // or the limits there and it must change too, or Choose may read a coin that was never
        // drawn and stands at 0.
        return Choose(r, coin, driveHasPlays, yards, thrown, incomplete);
    }

    /// <summary>Chooses and fills a panel; a player panel without its player or his line of the game falls back to the drive.</summary>
    public void SetupPopupStatsWindow()
    {
        // Without match statistics the panel keeps what it was last filled with.
        if (Session.Stats is not { } stats) return;
        SetupPopupStatsWindow(DetermineWhichWindowToShow(stats));
    }

    public void SetupPopupStatsWindow(PopupWindow choice)
    {
        if (Session.Stats is not { } stats) return;
        popWindowChoice = choice;
        var squads = Session.Squads;
        // DRIVE has no featured player, so it yields null and takes the drive branch below.
        var featured = choice switch
        {
            PopupWindow.QB => squads?.QBReference,
            PopupWindow.OFF => squads?.OffensivePlayerReference,
            PopupWindow.DEF => squads?.DefensivePlayerReference,
            _ => null,
        };
        // The tests run left to right, so FillPlayer gets a player that is neither null nor false
        // as a condition. It returns false before writing any text, so falling back leaves no
        // half-filled player panel.
        if (choice == PopupWindow.DRIVE || featured is null || !featured || !FillPlayer(choice, featured))
        {
            popWindowChoice = PopupWindow.DRIVE;
            FillDrive(stats);
        }
    }

    private void FillDrive(MatchStatsManager stats)
    {
        // The drive belongs to the side on offense at the moment of this call.
        teamData = Session.View.IsPlayerOneOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData;
        // Without team data the old colour and logo stay, but the numbers below are still written.
        if (teamData is not null)
        {
            if (driveStats_TeamBackground_Img is not null) driveStats_TeamBackground_Img.Color = teamData.GetPrimaryColor();
            if (driveStats_TeamLogo_Img is not null) driveStats_TeamLogo_Img.Sprite = TeamLogoImages.Medium(teamData);
        }
        Set(driveStats_TimeOfPossession_Txt, MatchTexts.DriveTime(stats.driveTimeInSeconds));
        Set(driveStats_Plays_Txt, MatchTexts.Number(stats.currentDrivePlays));
        Set(driveStats_PassPlays_Txt, MatchTexts.Number(stats.drivePassPlays));
        Set(driveStats_RushPlays_Txt, MatchTexts.Number(stats.driveRunPlays));
        Set(driveStats_Yards_Txt, MatchTexts.Number(stats.driveTotalYards));
        Set(driveStats_PassYards_Txt, MatchTexts.Number(stats.drivePassYards));
        Set(driveStats_RushYards_Txt, MatchTexts.Number(stats.driveRunYards));
    }

    private bool FillPlayer(PopupWindow choice, PlayerAI featured)
    {
        // A defender plays for the other side than the ball. With player one on offense, DEF gives
        // the computer's team, while QB and OFF give the user's.
        bool userSide = choice == PopupWindow.DEF ? Session.View.IsPlayerOneOnDefense : Session.View.IsPlayerOneOnOffense;
        var team = userSide ? PersistentData.userTeamData : PersistentData.compTeamData;
        // Team, player and his line for this game must all exist. This check stands before the
        // first assignment, so a failure changes nothing.
        if (team?.GetPlayer(featured.indexOnTeam) is not { CurrentGameStats: { } line } player) return false;
        teamData = team;
        playerData = player;
        playerStats = line;
        Set(playerNumber_Txt, MatchTexts.Number(player.Number));
        Set(playerPosition_Txt, player.PlayerPosition.ToString());
        Set(playerName_Txt, player.FullName.ToUpperInvariant());
        // The same player featured twice running keeps his portrait; a different one has the old
        // portrait unloaded before his own is loaded.
        if (!ReferenceEquals(prevPlayer, player))
        {
            if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
            prevPlayer = player;
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
        }
        if (playerStats_TeamBackground_Img is not null) playerStats_TeamBackground_Img.Color = team.GetPrimaryColor();
        if (playerStats_TeamLogo_Img is not null) playerStats_TeamLogo_Img.Sprite = TeamLogoImages.Medium(team);
        switch (choice)
        {
            case PopupWindow.QB:
                // Completions come before attempts: 12 of 20 reads 12/20.
                Set(qbStats_Completions_Txt, MatchTexts.Number(line.QBCompletions) + "/" + MatchTexts.Number(line.QBAttempts));
                Set(qbStats_PassYards_Txt, MatchTexts.Number(line.QBPassYards));
                Set(qbStats_Touchdowns_Txt, MatchTexts.Number(line.QBPassTDs));
                Set(qbStats_Interceptions_Txt, MatchTexts.Number(line.QBInts));
                break;
            case PopupWindow.OFF:
                Set(offStats_Rushes_Txt, MatchTexts.Number(line.RushAttempts));
                Set(offStats_Receptions_Txt, MatchTexts.Number(line.Receptions));
                // One rushing and two receiving touchdowns show as 3; touchdown passes are left
                // out.
                Set(offStats_Touchdowns_Txt, MatchTexts.Number(line.RushTDs + line.ReceivingTDs));
                Set(offStats_RushYards_Txt, MatchTexts.Number(line.RushYards));
                Set(offStats_ReceivingYards_Txt, MatchTexts.Number(line.ReceivingYards));
                Set(offStats_Targets_Txt, MatchTexts.Number(line.Targets));
                break;
            // Stands for DEF, since the caller never sends DRIVE here.
            default:
                Set(defStats_Tackles_Txt, MatchTexts.Number(line.Tackles));
                Set(defStats_Interceptions_Txt, MatchTexts.Number(line.Interceptions));
                Set(defStats_DeflectedPasses_Txt, MatchTexts.Number(line.KnockDowns));
                Set(defStats_Sacks_Txt, MatchTexts.Number(line.Sacks));
                Set(defStats_FumbleRecoveries_Txt, MatchTexts.Number(line.FumbleRecoveries));
                break;
        }
        return true;
    }

    /// <summary>Reads the drive and changes nothing: the panel is prepared between plays but never put over the play call.</summary>
    public void ShowWindow() { }

    public void HideWindow() => SetClosed();

    /// <summary>For a look at the prepared panel in a tool scene: only it and its part are switched on.</summary>
    internal void ShowForShow()
    {
        // Before any setup the choice is DRIVE, the enum's zero value, so the drive panel appears
        // with the "0" texts it was built with.
        bool drive = popWindowChoice == PopupWindow.DRIVE;
        driveStats_GO?.SetActive(drive);
        playerStats_GO?.SetActive(!drive);
        qbStatsSection_GO?.SetActive(popWindowChoice == PopupWindow.QB);
        offensiveStatsSection_GO?.SetActive(popWindowChoice == PopupWindow.OFF);
        defensiveStatsSection_GO?.SetActive(popWindowChoice == PopupWindow.DEF);
        FadeIn(0f, blocks: false);
    }

    protected override void OnDestroy()
    {
        // Releases the last portrait, which no later player will replace.
        if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = null;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// Both panels fill the same root, so they lie over each other until ShowForShow switches one
    /// of them off.
    /// </summary>
    public static PopupStatsManager Build(RectTransform parent)
    {
        var root = parent.Child("Popup Stats").Place(TextAnchor.UpperLeft, new Vector2(560f, 200f), new Vector2(40f, -40f));
        var popup = root.Add<PopupStatsManager>();
        popup.mainWindow_Canvas = root.Add<Canvas>();
        popup.mainWindow_CG = root.Add<CanvasGroup>();
        popup.SetClosedOnBuild();
        BuildDrivePanel(popup, root.Child("Drive Stats").Fill());
        BuildPlayerPanel(popup, root.Child("Player Stats").Fill());
        return popup;
    }

    /// <summary>
    /// Lays out titled value cells row by row and returns the value texts in the order of the
    /// titles. Callers assign them by index, so a title moved or added means changing the
    /// assignments as well.
    /// </summary>
    private static Text[] Cells(RectTransform parent, float left, float top, int perRow, params string[] titles)
    {
        var values = new Text[titles.Length];
        for (int i = 0; i < titles.Length; i++)
        {
            int col = i % perRow, row = i / perRow;
            // Steps of 102 and 94 leave gaps of 2 and 4 between cells of 100 by 90. With four per
            // row, index 5 is column 1, row 1: 102 right of the start and 94 below it.
            var cell = parent.Child(titles[i]).Place(TextAnchor.UpperLeft, new Vector2(100f, 90f), new Vector2(left + col * 102f, top - row * 94f));
            KorvelWidgets.Caption(cell, "Title", titles[i], 22f, TextAnchor.UpperCenter);
            values[i] = KorvelWidgets.Title(cell, "Value", "0", 44f, Color.White, TextAnchor.LowerCenter);
        }
        return values;
    }

    private static void BuildDrivePanel(PopupStatsManager popup, RectTransform panel)
    {
        popup.driveStats_GO = panel.GameObject;
        popup.driveStats_TeamBackground_Img = panel.AddImage(Color.White, 8f);
        KorvelWidgets.Band(panel, "Shade", 0.45f, 8f);
        var logo = panel.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(110f, 110f), new Vector2(16f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        popup.driveStats_TeamLogo_Img = logo;
        // Four cells from 140 end at 546, inside the root's width of 560; two rows from -8 end at
        // -198 + 6, or -192, inside its height of 200.
        var values = Cells(panel, 140f, -8f, 4, "PLAYS", "YARDS", "TIME", "RUSH", "PASS", "RUSH YDS", "PASS YDS");
        (popup.driveStats_Plays_Txt, popup.driveStats_Yards_Txt, popup.driveStats_TimeOfPossession_Txt, popup.driveStats_RushPlays_Txt) = (values[0], values[1], values[2], values[3]);
        (popup.driveStats_PassPlays_Txt, popup.driveStats_RushYards_Txt, popup.driveStats_PassYards_Txt) = (values[4], values[5], values[6]);
    }

    // The player's card on the left (portrait, number, position, name), his part's values on the right.
    private static void BuildPlayerPanel(PopupStatsManager popup, RectTransform panel)
    {
        popup.playerStats_GO = panel.GameObject;
        popup.playerStats_TeamBackground_Img = panel.AddImage(Color.White, 8f);
        KorvelWidgets.Band(panel, "Shade", 0.45f, 8f);
        var logo = panel.Child("Logo").Place(TextAnchor.UpperLeft, new Vector2(40f, 40f), new Vector2(8f, -8f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        popup.playerStats_TeamLogo_Img = logo;
        popup.playerPortrait_Img = KorvelWidgets.PortraitFrame(panel, 96f, TextAnchor.UpperLeft, new Vector2(16f, -40f));
        popup.playerNumber_Txt = KorvelWidgets.Title(panel, "Number", "", 26f, Color.White, TextAnchor.UpperLeft);
        popup.playerNumber_Txt.RectTransform.Fill(56f, 160f, 400f, 8f);
        popup.playerPosition_Txt = KorvelWidgets.Caption(panel, "Position", "", 22f, TextAnchor.UpperLeft);
        popup.playerPosition_Txt.RectTransform.Fill(100f, 160f, 380f, 10f);
        popup.playerName_Txt = KorvelWidgets.Title(panel, "Name", "", 26f, Color.White, TextAnchor.LowerLeft);
        popup.playerName_Txt.RectTransform.Fill(16f, 8f, 8f, 160f);

        // The three sections take up the same area, so one at a time may be active.
        var qb = panel.Child("QB Stats").Fill(130f, 40f, 0f, 0f);
        popup.qbStatsSection_GO = qb.GameObject;
        var q = Cells(qb, 0f, -8f, 4, "COMP", "YDS", "TD", "INT");
        (popup.qbStats_Completions_Txt, popup.qbStats_PassYards_Txt, popup.qbStats_Touchdowns_Txt, popup.qbStats_Interceptions_Txt) = (q[0], q[1], q[2], q[3]);

        var off = panel.Child("Offensive Stats").Fill(130f, 40f, 0f, 0f);
        popup.offensiveStatsSection_GO = off.GameObject;
        // Three per row puts the rushing and receiving yards right beneath the rushes and
        // receptions.
        var o = Cells(off, 0f, -8f, 3, "RUSH", "REC", "TD", "RUSH YDS", "REC YDS", "TGT");
        (popup.offStats_Rushes_Txt, popup.offStats_Receptions_Txt, popup.offStats_Touchdowns_Txt) = (o[0], o[1], o[2]);
        (popup.offStats_RushYards_Txt, popup.offStats_ReceivingYards_Txt, popup.offStats_Targets_Txt) = (o[3], o[4], o[5]);

        var def = panel.Child("Defensive Stats").Fill(130f, 40f, 0f, 0f);
        popup.defensiveStatsSection_GO = def.GameObject;
        // Five titles at three per row leave the last place of the second row empty.
        var d = Cells(def, 0f, -8f, 3, "TKL", "INT", "PD", "SACK", "FR");
        (popup.defStats_Tackles_Txt, popup.defStats_Interceptions_Txt, popup.defStats_DeflectedPasses_Txt) = (d[0], d[1], d[2]);
        (popup.defStats_Sacks_Txt, popup.defStats_FumbleRecoveries_Txt) = (d[3], d[4]);
    }
}
