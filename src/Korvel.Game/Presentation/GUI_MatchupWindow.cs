/*
 * Shows the card that opens a match and moves on to the next step when its time is up. Build
 * creates the tree closed and with default texts; Init then fills it from PersistentData and calls
 * ShowWindow, which fades it in and starts the wait. When the wait ends, StartGame fades the card
 * out and raises Started, which is how control leaves this class. StartAIVsAIGame stands apart
 * from that path: it draws the kicking side and reports it straight to the match manager.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>The pre-game card: both teams and their records, the stadium and the kind of game; after 5 s the toss follows.</summary>
public sealed class GUI_MatchupWindow : MatchWindow
{
    /// <summary>
    /// Counted from the call to ShowWindow, so the fade-in takes its share of these seconds.
    /// </summary>
    public const float ShowSeconds = 5f;

    public Image? awayLogo_Img, awayBackground_Img, homeLogo_Img, homeBackground_Img;
    public Text? awayRecord_Txt, homeRecord_Txt, stadium_Txt, city_Txt, week_Txt, awayName_Txt, homeName_Txt;

    /// <summary>Raised when the card has had its time; the hub opens the coin toss.</summary>
    public Action? Started;

    /// <summary>
    /// Needs the widgets from Build and the match settings in PersistentData to be in place. The
    /// window is closed first, filled while closed and only then shown.
    /// </summary>
    public void Init()
    {
        SetClosed();
        bool franchise = PersistentData.gameType == GameType.SeasonMode;
        // Stored records count only in season mode; other game types, and a season without a
        // stored record, show "0-0".
        Set(awayRecord_Txt, franchise ? PersistentData.awayRecord ?? "0-0" : "0-0");
        Set(homeRecord_Txt, franchise ? PersistentData.homeRecord ?? "0-0" : "0-0");
        // When no game text comes back, the "EXHIBITION" set in Build stays.
        if (MatchTexts.MatchupGameText(franchise, PersistentData.seasonMatchType, PersistentData.seasonWeek) is { } game) Set(week_Txt, game);
        if (PersistentData.stadiumSet is { } stadium)
        {
            Set(stadium_Txt, stadium.stadiumName.ToUpperInvariant());
            Set(city_Txt, stadium.stadiumLocation.ToUpperInvariant());
        }
        Team(PersistentData.GetAwayTeamData(), awayLogo_Img, awayBackground_Img, awayName_Txt, awayRecord_Txt);
        Team(PersistentData.GetHomeTeamData(), homeLogo_Img, homeBackground_Img, homeName_Txt, homeRecord_Txt);
        ShowWindow();
    }

    /// <summary>
    /// A missing team leaves its half with the white background and empty name from Build.
    /// </summary>
    private static void Team(TeamData? team, Image? logo, Image? background, Text? name, Text? record)
    {
        if (team is null) return;
        if (logo is not null) logo.Sprite = TeamLogoImages.Medium(team);
        if (background is not null) background.Color = team.GetPrimaryColor();
        // The text is inked for the darkened colour, not the plain team colour, because Side lays
        // a band of the same SideShade strength over the background where the text stands.
        var shaded = KorvelTheme.Shaded(team.GetPrimaryColor(), SideShade);
        name?.InkOn(shaded);
        record?.InkOn(shaded, 0.85f);
        Set(name, team.GetCity().ToUpperInvariant() + "\n" + team.GetName());
    }

    public void ShowWindow()
    {
        FadeIn();
        // An inactive or disabled card gets no timer, so Started is then raised only if StartGame
        // is called directly.
        if (IsActiveAndEnabled) StartRoutine(StartRoutineAfterCard());
    }

    private IEnumerator StartRoutineAfterCard()
    {
        yield return new WaitForSeconds(ShowSeconds);
        StartGame();
    }

    /// <summary>
    /// Ends the card's turn. The fade-out is requested before Started is raised, so listeners run
    /// with the card already on its way out.
    /// </summary>
    public void StartGame()
    {
        HideWindow();
        Started?.Invoke();
    }

    public void HideWindow() => FadeOut();

    /// <summary>
    /// Fades the card in without the timer, so this call does not lead on to Started.
    /// </summary>
    internal void FadeInForShow() => FadeIn();

    /// <summary>A match without a toss: a draw decides who kicks off, and the other side kicks to start the second half.</summary>
    public static void StartAIVsAIGame()
    {
        bool userKicks = MatchRandom.Stream.Range(0, 2) == 1;
        // Turns "the user kicks" into "the home side kicks". If the user kicks (true) but plays
        // away (false), the result is false: the away side kicks.
        bool homeKicks = userKicks == PersistentData.userIsHome;
        // The argument is the opposite of homeKicks, so true stands for the home side receiving.
        // In the case above, where the away user kicks, true is passed.
        MatchManager.instance?.CoinTossDecided(!homeKicks);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public static GUI_MatchupWindow Build(RectTransform parent)
    {
        var root = parent.Child("Matchup Window");
        var card = root.Add<GUI_MatchupWindow>();
        card.mainWindow_Canvas = root.Add<Canvas>();
        card.mainWindow_CG = root.Add<CanvasGroup>();
        // Called once the canvas and the canvas group are assigned, so the inherited window code
        // has both at hand.
        card.SetClosedOnBuild();
        root.Panel("Dim", new Color(0f, 0f, 0f, 0.35f));

        var frame = root.Child("Card").Place(TextAnchor.MiddleCenter, new Vector2(1600f, 660f));
        frame.Panel("Shadow", new Color(0f, 0f, 0f, 0.5f), 16f).RectTransform.Fill(-10f, -10f, -10f, -6f);
        (card.awayBackground_Img, card.awayLogo_Img, card.awayName_Txt, card.awayRecord_Txt) = Side(frame, false);
        (card.homeBackground_Img, card.homeLogo_Img, card.homeName_Txt, card.homeRecord_Txt) = Side(frame, true);

        // Created after the two halves so that the disc lies over the seam between them.
        var middle = frame.Child("Middle").Place(TextAnchor.MiddleCenter, new Vector2(240f, 240f));
        middle.Panel("Disc", darkBlue, 120f).RaycastTarget = false;
        // The ring reaches 6 beyond the disc on each side, and the inner panel added after it
        // covers its middle, leaving a bright rim.
        middle.Panel("Ring", brightBlue, 120f).RectTransform.Fill(-6f, -6f, -6f, -6f);
        middle.Panel("Inner", darkBlue, 114f).RaycastTarget = false;
        KorvelWidgets.Title(middle, "At", "@", 120f, Color.White, TextAnchor.MiddleCenter);

        // Hangs below the frame, from its bottom edge down to 150 under it, so it takes no room
        // from the team halves.
        var footer = frame.Child("Footer").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, -150f, 0f, 0f);
        footer.AddImage(KorvelTheme.HeaderFill, 10f).RaycastTarget = false;
        card.week_Txt = KorvelWidgets.Title(footer, "Game", "EXHIBITION", 60f, yellow, TextAnchor.MiddleCenter);
        card.week_Txt.RectTransform.Anchors(new Vector2(0f, 0.45f), Vector2.One);
        card.stadium_Txt = KorvelWidgets.Title(footer, "Stadium", "", 40f, Color.White, TextAnchor.MiddleCenter);
        card.stadium_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(0.5f, 0.48f));
        card.city_Txt = KorvelWidgets.Caption(footer, "City", "", 40f, TextAnchor.MiddleCenter);
        card.city_Txt.RectTransform.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0.48f));
        return card;
    }

    /// <summary>
    /// Shared by Side, which draws the shade, and Team, which works out the text ink from it; one
    /// value keeps the two in step.
    /// </summary>
    private const float SideShade = 0.3f;

    private static (Image background, Image logo, Text name, Text record) Side(RectTransform frame, bool home)
    {
        // The away team takes the left half of the frame (0 to 0.5) and the home team the right
        // (0.5 to 1).
        var side = frame.Child(home ? "Home" : "Away").Anchors(home ? new Vector2(0.5f, 0f) : Vector2.Zero, home ? Vector2.One : new Vector2(0.5f, 1f));
        var background = side.AddImage(Color.White, 14f);
        background.RaycastTarget = false;
        KorvelWidgets.Band(side, "Shade", SideShade, 14f);
        var logo = side.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(300f, 300f), new Vector2(0f, -40f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var name = KorvelWidgets.Title(side, "Name", "", 58f, Color.White, TextAnchor.MiddleCenter).WithShadow();
        // From the bottom edge the name spans 90 to 250, tall enough for its two lines of city and
        // team name, and the record spans 30 to 90 beneath it.
        name.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 20f, 90f, 20f, -250f);
        var record = KorvelWidgets.Title(side, "Record", "0-0", 44f, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        record.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 30f, 0f, -90f);
        return (background, logo, name, record);
    }
}
