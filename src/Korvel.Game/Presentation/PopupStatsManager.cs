using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

public enum PopupWindow
{
    DRIVE = 0,
    QB = 1,
    OFF = 2,
    DEF = 3,
}

/// <summary>
/// The between-play panel: the drive's totals or one player's line of the last play. It is prepared after every
/// play; showing it changes nothing, so it stays out of the way of the play call.
/// </summary>
public sealed class PopupStatsManager : MatchWindow
{
    public PopupWindow popWindowChoice;
    public TeamData? teamData;
    public Image? driveStats_TeamBackground_Img, driveStats_TeamLogo_Img;
    public Text? driveStats_TimeOfPossession_Txt, driveStats_Plays_Txt, driveStats_RushPlays_Txt, driveStats_PassPlays_Txt;
    public Text? driveStats_Yards_Txt, driveStats_RushYards_Txt, driveStats_PassYards_Txt;

    public void Init() => SetClosed();

    /// <summary>
    /// Which panel follows a play, from a draw <paramref name="r"/> of 1 to 10 and a coin <paramref name="coin"/>
    /// of 0 or 1: the drive on a draw above 5 once it has a run or pass, a defender after lost yards, the
    /// quarterback after an incompletion, a thrown ball split between passer and receiver, else a ball carrier.
    /// </summary>
    public static PopupWindow Choose(int r, int coin, bool driveHasPlays, int lastPlayYards, bool ballThrown, bool incomplete)
    {
        if (driveHasPlays && r > 5) return PopupWindow.DRIVE;
        if (lastPlayYards < 0) return PopupWindow.DEF;
        if (ballThrown && incomplete) return PopupWindow.QB;
        if (ballThrown) return coin == 1 ? PopupWindow.OFF : PopupWindow.QB;
        return PopupWindow.OFF;
    }

    /// <summary>Fills the drive panel (the player panels need the squads' last-play players, which fall back to it).</summary>
    public void SetupPopupStatsWindow()
    {
        popWindowChoice = PopupWindow.DRIVE;
        if (MatchStatsManager.instance is not { } stats) return;
        teamData = Game.IsPlayerOneOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData;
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

    public void ShowWindow() { }

    public void HideWindow() => SetClosed();

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public static PopupStatsManager Build(RectTransform parent)
    {
        var root = parent.Child("Popup Stats").Place(TextAnchor.UpperLeft, new Vector2(560f, 200f), new Vector2(40f, -40f));
        var popup = root.Add<PopupStatsManager>();
        popup.mainWindow_Canvas = root.Add<Canvas>();
        popup.mainWindow_CG = root.Add<CanvasGroup>();
        popup.SetClosedOnBuild();
        popup.driveStats_TeamBackground_Img = root.AddImage(Color.White, 8f);
        KorvelWidgets.Band(root, "Shade", 0.45f, 8f);
        var logo = root.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(110f, 110f), new Vector2(16f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        popup.driveStats_TeamLogo_Img = logo;
        string[] titles = ["PLAYS", "YARDS", "TIME", "RUSH", "PASS", "RUSH YDS", "PASS YDS"];
        var values = new Text[titles.Length];
        for (int i = 0; i < titles.Length; i++)
        {
            int col = i % 4, row = i / 4;
            var cell = root.Child(titles[i]).Place(TextAnchor.UpperLeft, new Vector2(100f, 90f), new Vector2(140f + col * 102f, -8f - row * 94f));
            KorvelWidgets.Caption(cell, "Title", titles[i], 22f, TextAnchor.UpperCenter);
            values[i] = KorvelWidgets.Title(cell, "Value", "0", 44f, Color.White, TextAnchor.LowerCenter);
        }
        (popup.driveStats_Plays_Txt, popup.driveStats_Yards_Txt, popup.driveStats_TimeOfPossession_Txt, popup.driveStats_RushPlays_Txt) = (values[0], values[1], values[2], values[3]);
        (popup.driveStats_PassPlays_Txt, popup.driveStats_RushYards_Txt, popup.driveStats_PassYards_Txt) = (values[4], values[5], values[6]);
        return popup;
    }
}
