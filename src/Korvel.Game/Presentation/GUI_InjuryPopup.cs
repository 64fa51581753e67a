/*
 * Puts up a card when a player is hurt or comes back during a match, and takes it down again by
 * timer. Attach subscribes to the match's injury event, and InjuryChanged picks one of two cards.
 * The chosen Show method fills that card's logo, colour and texts at once, then hands its object
 * to Run, which starts one routine to reveal it and another to hide it. Both cards sit under a
 * single canvas, so a card is visible only while its own object is active and the canvas is
 * enabled. Build creates the whole tree in the hidden state.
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

/// <summary>A player hurt in the match, or back from an injury: shown 2 s after it happens, for 6 s.</summary>
public sealed class GUI_InjuryPopup : Behaviour
{
    /// <summary>
    /// Both delays count from the moment the news arrives, not from each other: the card appears at
    /// 2 s and goes at 8 s, which leaves it up for 6 s. Raising only the first shortens the time on
    /// screen.
    /// </summary>
    public const float ShowAfterSeconds = 2f, HideAfterSeconds = 8f;

    public Canvas? mainWindow_Canvas;
    public GameObject? injuredPlayerPopup_GO, returningPlayerPopup_GO;
    public Image? injuredPlayerLogo_Img, injuredPlayerBackground_Img, returningPlayerLogo_Img, returningPlayerBackground_Img;
    public Text? injuredPlayerPosAndNumber_Txt, injuredPlayerName_Txt, injuredPlayerInjury_Txt, injuredExpectedReturn_Txt;
    public Text? returningPlayerPosAndNumber_Txt, returningPlayerName_Txt;

    /// <summary>
    /// Returns to the nothing-shown state by switching off the shared canvas and both cards. Each
    /// reference is checked for null, so it also runs on a popup whose parts were not built.
    /// </summary>
    public void Init()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        injuredPlayerPopup_GO?.SetActive(false);
        returningPlayerPopup_GO?.SetActive(false);
    }

    /// <summary>Listens to the match's injuries: hurt players and players back.</summary>
    public void Attach(MatchManager match) => match.InjuryChanged += InjuryChanged;

    /// <summary>The match's injury news, in its order: the player, whether he plays for player one's team, hurt or back.</summary>
    public void InjuryChanged(PlayerData player, bool isUserTeam, bool hurt)
    {
        if (hurt) ShowInjuredPlayer(player, isUserTeam);
        else ShowReturningPlayer(player, isUserTeam);
    }

    /// <summary>
    /// Zero weeks left counts as a return within this match, and so does having no injury at all.
    /// With weeksRemaining 0 the text is "EXPECTED TO RETURN"; with 1 it is "NOT EXPECTED TO
    /// RETURN".
    /// </summary>
    public static string ExpectedReturn(Injury? injury) => injury is null || injury.weeksRemaining < 1 ? "EXPECTED TO RETURN" : "NOT EXPECTED TO RETURN";

    public static string PositionAndNumber(PlayerData player) => player.PlayerPosition + " #" + MatchTexts.Number(player.Number);

    public void ShowInjuredPlayer(PlayerData player, bool isUserTeam)
    {
        Team(isUserTeam, injuredPlayerLogo_Img, injuredPlayerBackground_Img);
        Set(injuredPlayerPosAndNumber_Txt, PositionAndNumber(player));
        Set(injuredPlayerName_Txt, player.FirstInitalAndLastName);
        // A player without a current injury, or one with no category, gives an empty line here
        // rather than an exception.
        Set(injuredPlayerInjury_Txt, (player.CurrentInjury?.injuryCategory ?? "").ToUpperInvariant());
        Set(injuredExpectedReturn_Txt, ExpectedReturn(player.CurrentInjury));
        // The card is filled before its timers start, so its contents are those of the moment the
        // news came, not of the moment it appears 2 s later.
        Run(injuredPlayerPopup_GO);
    }

    public void ShowReturningPlayer(PlayerData player, bool isUserTeam)
    {
        Team(isUserTeam, returningPlayerLogo_Img, returningPlayerBackground_Img);
        Set(returningPlayerPosAndNumber_Txt, PositionAndNumber(player));
        Set(returningPlayerName_Txt, player.FirstInitalAndLastName);
        Run(returningPlayerPopup_GO);
    }

    /// <summary>
    /// Both conditions are needed: HideLater for the other card can disable the canvas while this
    /// card's object is still active.
    /// </summary>
    public bool IsInjuredPlayerShown() => mainWindow_Canvas is { Enabled: true } && injuredPlayerPopup_GO is { ActiveSelf: true };

    private void Run(GameObject? popup)
    {
        // Routines are not started on an inactive or disabled behaviour. The card then keeps its
        // new texts but is neither shown nor announced.
        if (!IsActiveAndEnabled) return;
        // The two routines run side by side and each waits its own full delay, so HideLater must
        // keep the longer one for the card to be seen at all.
        StartRoutine(ShowLater(popup));
        StartRoutine(HideLater(popup));
    }

    private IEnumerator ShowLater(GameObject? popup)
    {
        yield return new WaitForSeconds(ShowAfterSeconds);
        // The announcer tells of the injury as its card comes up; a player coming back gets the card alone.
        if (popup is not null && ReferenceEquals(popup, injuredPlayerPopup_GO)) Audio.AnnouncerAudio.self?.PlayInjuredPlayer();
        // The card and the canvas are both switched on because HideLater switches both off;
        // turning on the card alone would show nothing after an earlier popup had finished.
        popup?.SetActive(true);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
    }

    // The two popups share the canvas: the first to finish takes the other with it.
    private IEnumerator HideLater(GameObject? popup)
    {
        yield return new WaitForSeconds(HideAfterSeconds);
        popup?.SetActive(false);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    private static void Team(bool isUserTeam, Image? logo, Image? background)
    {
        // Equal flags mean the home side. If the user plays away (userIsHome false) and the hurt
        // player is not on the user's team (isUserTeam false), the comparison is true and the home
        // team's data is used.
        bool home = isUserTeam == PersistentData.userIsHome;
        var team = home ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData();
        // Without team data the logo and colour stay as they were, while the player's texts are
        // still written by the caller.
        if (team is null) return;
        if (logo is not null) logo.Sprite = TeamLogoImages.Small(team);
        if (background is not null) background.Color = team.GetPrimaryColor();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>Two cards in the upper right, the red-edged injury card over the green-edged return card, so both read when they come together.</summary>
    public static GUI_InjuryPopup Build(RectTransform parent)
    {
        var root = parent.Child("Injury Popups");
        var popup = root.Add<GUI_InjuryPopup>();
        popup.mainWindow_Canvas = root.Add<Canvas>();
        popup.mainWindow_Canvas.Enabled = false;
        var (injured, injuredLogo, injuredBackground, injuredPosition, injuredName) = Card(root, "Injured Player", red, "INJURY", 0);
        // ShowLater compares its argument with this reference to decide whether the announcer
        // speaks, so it has to be the same object that ShowInjuredPlayer passes to Run.
        popup.injuredPlayerPopup_GO = injured.GameObject;
        (popup.injuredPlayerLogo_Img, popup.injuredPlayerBackground_Img, popup.injuredPlayerPosAndNumber_Txt, popup.injuredPlayerName_Txt) = (injuredLogo, injuredBackground, injuredPosition, injuredName);
        popup.injuredPlayerInjury_Txt = KorvelWidgets.Title(injured, "Injury", "", 36f, yellow);
        // Measured from the card's bottom edge, this line spans 48 to 88 and the return line below
        // it 12 to 48, so the two meet without overlapping. Only the injury card has them.
        popup.injuredPlayerInjury_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 150f, 48f, 20f, -88f);
        popup.injuredExpectedReturn_Txt = KorvelWidgets.Caption(injured, "Return", "", 28f);
        popup.injuredExpectedReturn_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 150f, 12f, 20f, -48f);
        var (returning, returningLogo, returningBackground, returningPosition, returningName) = Card(root, "Returning Player", green, "BACK IN THE GAME", 1);
        popup.returningPlayerPopup_GO = returning.GameObject;
        (popup.returningPlayerLogo_Img, popup.returningPlayerBackground_Img, popup.returningPlayerPosAndNumber_Txt, popup.returningPlayerName_Txt) = (returningLogo, returningBackground, returningPosition, returningName);
        // The cards are switched off one by one as well as through the canvas; otherwise enabling
        // the canvas for one would bring up the other, still empty.
        injured.GameObject.SetActive(false);
        returning.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Card steps down by the sum of these two, 236, for each row.
    /// </summary>
    private const float CardHeight = 220f, CardGap = 16f;

    private static (RectTransform card, Image logo, Image background, Text position, Text name) Card(RectTransform root, string name, Color edge, string heading, int row)
    {
        // Row 0 sits 40 below the top edge and row 1 at 40 + 236 = 276, which leaves the 16 gap
        // under the first card's 220 height.
        var card = root.Child(name).Place(TextAnchor.UpperRight, new Vector2(560f, CardHeight), new Vector2(-40f, -40f - row * (CardHeight + CardGap)));
        KorvelWidgets.FramedPanel(card, "Panel");
        card.Panel("Edge", edge, 3f).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 6f, -8f, 6f);
        var background = card.Child("Team").Place(TextAnchor.MiddleLeft, new Vector2(120f, 188f), new Vector2(16f, 0f)).AddImage(Color.White, 8f);
        background.RaycastTarget = false;
        var logo = background.RectTransform.Child("Logo").Fill(10f, 40f, 10f, 40f).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        KorvelWidgets.Title(card, "Heading", heading, 30f, edge).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 150f, -46f, 20f, 10f);
        var position = KorvelWidgets.Caption(card, "Position", "", 30f, TextAnchor.MiddleRight);
        // This is the same strip as the heading's; the position text is aligned to the right so
        // that both share one line. A long heading would run into it.
        position.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 150f, -46f, 20f, 10f);
        var playerName = KorvelWidgets.Title(card, "Name", "", 46f, Color.White);
        playerName.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 150f, -104f, 20f, 50f);
        return (card, logo, background, position, playerName);
    }
}
