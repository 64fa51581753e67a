/*
 * Presents a score card across the middle of the screen and hands control back to the match when
 * its time is up. Build creates the hidden card, and Init then gives it the teams' logos and
 * colours, which stay put between showings. ShowWindow writes the current score and the
 * announcement, fades the card in and starts a routine that hides it and reports the quarter.
 * ShowForShow displays the same card without the timer, so it stays up until HideWindow is called.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>The card at the end of the first and third quarters and of a tied regulation or overtime: the score and a line.</summary>
public sealed class GUI_QuarterWindow : MatchWindow
{
    public const float ShowSeconds = 3f;

    public Image? awayLogo, awayBackground, homeLogo, homeBackground;
    public Text? homeScore, awayScore, announcementText;

    /// <summary>After the card: the match goes on with the next quarter or overtime.</summary>
    public Action<int>? Closed;

    /// <summary>
    /// A team without data leaves its side as Build made it. The score ink is picked against the
    /// shaded team colour, because that is what lies behind the digits.
    /// </summary>
    public void Init()
    {
        if (PersistentData.GetHomeTeamData() is { } home)
        {
            if (homeLogo is not null) homeLogo.Sprite = TeamLogoImages.Medium(home);
            if (homeBackground is not null) homeBackground.Color = home.GetPrimaryColor();
            homeScore?.InkOn(KorvelTheme.Shaded(home.GetPrimaryColor(), SideShade));
        }
        if (PersistentData.GetAwayTeamData() is { } away)
        {
            if (awayLogo is not null) awayLogo.Sprite = TeamLogoImages.Medium(away);
            if (awayBackground is not null) awayBackground.Color = away.GetPrimaryColor();
            awayScore?.InkOn(KorvelTheme.Shaded(away.GetPrimaryColor(), SideShade));
        }
        SetClosed();
    }

    /// <summary>
    /// The score is written before the fade starts, so the card never appears with the numbers of
    /// its last showing. The quarter is only carried through to BriefShow.
    /// </summary>
    public void ShowWindow(string announcement, int quarter)
    {
        Session.KickMeter?.HideWindow();
        Fill(announcement);
        FadeIn();
        PlayArtManager.self?.DisableAllLines();
        GUIManager.instance?.scoreClock?.SetQuarter();
        StartRoutine(BriefShow(quarter));
    }

    internal void ShowForShow(string announcement)
    {
        Fill(announcement);
        FadeIn();
    }

    /// <summary>
    /// Scores are stored by user and opponent but shown by home and away. With the user away and
    /// leading 14 to 7, home reads 7 and away reads 14. Without stats the digits stay as they were,
    /// while the announcement is still replaced.
    /// </summary>
    private void Fill(string announcement)
    {
        if (Session.Stats is { } stats)
        {
            int user = stats.userTeamStats.score, comp = stats.compTeamStats.score;
            bool userHome = PersistentData.userIsHome;
            if (homeScore is not null) homeScore.Value = MatchTexts.Number(userHome ? user : comp);
            if (awayScore is not null) awayScore.Value = MatchTexts.Number(userHome ? comp : user);
        }
        if (announcementText is not null) announcementText.Value = announcement;
    }

    private IEnumerator BriefShow(int quarter)
    {
        yield return new WaitForSeconds(ShowSeconds);
        HideWindow();
        // A Closed handler takes the place of the match call and gets any quarter number. Without
        // one, only 1, 3, 4 and 5 reach the match; a 2 just hides the card. The fade-out is not
        // waited for.
        if (Closed is { } closed) closed(quarter);
        else if (quarter is 1 or 3 or 4 or 5) Session.Match?.QuarterCardClosed(quarter);
    }

    public void HideWindow() => FadeOut();

    public static GUI_QuarterWindow Build(RectTransform parent)
    {
        var root = parent.Child("Quarter Window");
        var card = root.Add<GUI_QuarterWindow>();
        card.mainWindow_Canvas = root.Add<Canvas>();
        card.mainWindow_CG = root.Add<CanvasGroup>();
        card.SetClosedOnBuild();

        var strip = root.Child("Strip").Place(TextAnchor.MiddleCenter, new Vector2(1400f, 300f), new Vector2(0f, 60f));
        strip.Panel("Shadow", new Color(0f, 0f, 0f, 0.5f), 14f).RectTransform.Fill(-8f, -8f, -8f, -6f);
        strip.Panel("Base", KorvelTheme.PanelFill, 12f);
        (card.awayBackground, card.awayLogo, card.awayScore) = Side(strip, false);
        (card.homeBackground, card.homeLogo, card.homeScore) = Side(strip, true);
        var middle = strip.Child("Announcement").Anchors(new Vector2(0.32f, 0f), new Vector2(0.68f, 1f));
        card.announcementText = KorvelWidgets.Title(middle, "Text", "", 72f, yellow, TextAnchor.MiddleCenter).WithShadow();
        KorvelWidgets.Accent(strip);
        return card;
    }

    /// <summary>
    /// Shared by the band drawn over the team colour in Side and the ink choice in Init; the two
    /// must agree for the ink to suit the visible background.
    /// </summary>
    private const float SideShade = 0.25f;

    /// <summary>
    /// Each side takes 32% of the strip, 448 of its 1400 units, with the logo at the outer edge and
    /// the score towards the middle.
    /// </summary>
    private static (Image background, Image logo, Text score) Side(RectTransform strip, bool home)
    {
        var side = strip.Child(home ? "Home" : "Away").Anchors(home ? new Vector2(0.68f, 0f) : Vector2.Zero, home ? Vector2.One : new Vector2(0.32f, 1f));
        var background = side.AddImage(Color.White, 12f);
        background.RaycastTarget = false;
        KorvelWidgets.Band(side, "Shade", SideShade, 12f);
        var logo = side.Child("Logo").Place(home ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, new Vector2(200f, 200f), new Vector2(home ? -24f : 24f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var score = KorvelWidgets.Title(side, "Score", "0", 150f, Color.White, home ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight).WithShadow();
        // The wide inset is on the logo's side: 24 of margin plus 200 of logo is 224, so 230 keeps
        // the digits clear of it.
        score.RectTransform.Fill(home ? 30f : 230f, 0f, home ? 230f : 30f, 0f);
        return (background, logo, score);
    }
}
