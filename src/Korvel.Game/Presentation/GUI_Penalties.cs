/*
 * Shows a penalty, gets the accept or decline answer from a user or the computer, and passes it
 * back to the match. Attach connects it to a PenaltyManager, whose DecisionNeeded event opens the
 * window, after a short wait for fouls before the snap. ShowWindow stores the foul, fills the
 * upper half with FillInformation and the lower with FillDecision, which either enables the
 * buttons or starts ComputerDecision. Buttons, pad and computer all end in Answer, which lets one
 * answer through per showing, closes the window and calls Decided.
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
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// The penalty decision: what was committed and by whom, then the situation after accepting or declining. The side
/// that did not foul decides: a user with the buttons, or the computer after a visible pause.
/// </summary>
public sealed class GUI_Penalties : MatchWindow
{
    /// <summary>
    /// The computer thinks for 2.5 seconds and then shows its choice for 1, so its answer comes 3.5
    /// seconds after the window opens.
    /// </summary>
    public const float ComputerThinkSeconds = 2.5f, ComputerShowSeconds = 1f, PrePlayDelaySeconds = 0.5f;

    public Text? penaltyCommitted_Txt, playerName_Txt, playerNumber_Txt, playerPosition_Txt, waiting_Txt, penaltySummary_Txt;
    public Text? acceptDownAndDistance_Txt, declineDownAndDistance_Txt, choose_Txt;
    public Image? playerPortrait_Img, infoLogoBackground_Img, infoLogo_Img, decideLogoBackground_Img, decideLogo_Img;
    public Button? accept_Btn, decline_Btn;
    public ButtonAnimator_Base? accept_Ani, decline_Ani;
    /// <summary>
    /// Null until the first showing, and Answer ignores calls until then.
    /// </summary>
    public Penalty? penalty;
    public bool userDecides;
    /// <summary>
    /// prevPlayer is the player whose portrait was requested last. It is kept so that the portrait
    /// can be unloaded at the next showing or when the window is destroyed.
    /// </summary>
    public PlayerData? penalizedPlayer, prevPlayer;
    /// <summary>
    /// Set by FillInformation and passed to ComputerDecides; empty when the deciding team has no
    /// data.
    /// </summary>
    public string decidingTeamID = "";
    public bool wasClockRunningOnPenaltyShow;

    /// <summary>Where the answer goes (true: accepted).</summary>
    public Action<bool>? Decided;

    /// <summary>The computer's rule for the deciding team (true: accept).</summary>
    public Func<string, bool>? ComputerDecides;

    private Routine? computer, delayedShow;
    /// <summary>
    /// Set by the first answer and cleared by the next ShowWindow, so a click, a pad press and the
    /// computer cannot answer the same foul twice.
    /// </summary>
    private bool answered;

    public void Init() => SetClosed();

    /// <summary>
    /// Listens to the match's penalty rules: every decision opens the window, whoever makes it, and the match waits for
    /// the answer. A foul before the snap shows half a second after its flag.
    /// </summary>
    public void Attach(PenaltyManager penalties)
    {
        // The two delegates are replaced, but the event handler below is added. Call this once per
        // manager, since a second call would open the window twice for each foul.
        Decided = penalties.Answered;
        ComputerDecides = penalties.ComputersAnswer;
        penalties.DecisionNeeded += (foul, userCanDecide, accept, decline) =>
        {
            if (foul.time == PenaltyTime.PrePlay) ShowWindow_WithDelay(foul, userCanDecide, accept, decline);
            else ShowWindow(foul, userCanDecide, accept, decline);
        };
    }

    /// <summary>
    /// Takes only fouls from before the snap; any other is logged and not shown. On an inactive
    /// component, where no routine is started, it opens the window at once.
    /// </summary>
    public void ShowWindow_WithDelay(Penalty penaltyOnPlay, bool userCanDecide, string acceptText, string declineText)
    {
        StopRoutine(delayedShow);
        delayedShow = null;
        if (penaltyOnPlay.time != PenaltyTime.PrePlay)
            Korvel.Engine.Platform.Debug.Log("Attempting to show the Penalty window with delay for a non-preplay penalty");
        else if (IsActiveAndEnabled) delayedShow = StartRoutine(ShowAfterDelay(penaltyOnPlay, userCanDecide, acceptText, declineText));
        else ShowWindow(penaltyOnPlay, userCanDecide, acceptText, declineText);
    }

    private IEnumerator ShowAfterDelay(Penalty foul, bool userCanDecide, string acceptText, string declineText)
    {
        yield return new WaitForSeconds(PrePlayDelaySeconds);
        // Cleared before the call because ShowWindow stops whatever delayedShow holds, which would
        // be this very routine.
        delayedShow = null;
        ShowWindow(foul, userCanDecide, acceptText, declineText);
    }

    public void ShowWindow(Penalty penaltyOnPlay, bool userCanDecide, string acceptText, string declineText)
    {
        // A showing still waiting is dropped, so an older foul cannot replace this one half a
        // second later.
        StopRoutine(delayedShow);
        delayedShow = null;
        PlayArtManager.self?.DisableAllLines();
        // These fields must be set before the two Fill methods run, which read penalizedPlayer and
        // userDecides.
        penalty = penaltyOnPlay;
        userDecides = userCanDecide;
        answered = false;
        penalizedPlayer = penaltyOnPlay.GetPenalizedPlayer();
        // The clocks are the match's: it stands still while the window is up, and its own flow sets them after the answer.
        wasClockRunningOnPenaltyShow = TimeManager.IsGameClockRunning();
        GUIManager.instance?.popupStats?.HideWindow();
        GUIManager.instance?.HidePreviousPlayWindows();
        GUIManager.instance?.startingLineupWindow?.HideWindow();
        FillInformation(penaltyOnPlay);
        FillDecision(penaltyOnPlay, acceptText, declineText);
        // The window appears at once, and only after it is filled, so the previous foul's details
        // are not seen.
        FadeIn(0f);
        Audio.AnnouncerAudio.self?.PlayCalledPenalty();
    }

    private void FillInformation(Penalty foul)
    {
        Set(penaltyCommitted_Txt, MatchTexts.PenaltyCommitted(foul));
        // The last portrait is released before the new one is loaded, and prevPlayer then
        // remembers the new one for the next release.
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = penalizedPlayer;
        if (penalizedPlayer is { } player)
        {
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            Set(playerName_Txt, player.FullName.ToUpperInvariant());
            Set(playerNumber_Txt, MatchTexts.Number(player.Number));
            Set(playerPosition_Txt, player.PlayerPosition.ToString());
        }
        else
        {
            Set(playerName_Txt, "");
            Set(playerNumber_Txt, "");
            Set(playerPosition_Txt, "");
        }
        // A foul by any team other than the home team counts as the away team's. The pair is then
        // picked so that the side that did not foul decides: a home foul gives (home, away).
        bool againstHome = foul.teamID == PersistentData.GetHomeTeamID();
        var (fouling, deciding) = againstHome
            ? (PersistentData.GetHomeTeamData(), PersistentData.GetAwayTeamData())
            : (PersistentData.GetAwayTeamData(), PersistentData.GetHomeTeamData());
        TeamPanel(fouling, infoLogoBackground_Img, infoLogo_Img);
        Set(waiting_Txt, (fouling?.GetAbbreviation() ?? "") + " WAITING");
        TeamPanel(deciding, decideLogoBackground_Img, decideLogo_Img);
        Set(choose_Txt, (deciding?.GetAbbreviation() ?? "") + " CHOOSE");
        decidingTeamID = deciding?.TeamID ?? "";
    }

    private void FillDecision(Penalty foul, string acceptText, string declineText)
    {
        // Clears the highlight left by the last decision. That is more than looks, as PadStep
        // confirms whichever choice is highlighted.
        accept_Ani?.SetToNormalState();
        decline_Ani?.SetToNormalState();
        Set(penaltySummary_Txt, MatchTexts.PenaltySummary(foul));
        Set(acceptDownAndDistance_Txt, acceptText);
        Set(declineDownAndDistance_Txt, declineText);
        // The button and its animator each keep their own interactable state, so both are set.
        // When the computer decides, the user can press neither.
        foreach (var b in new[] { accept_Btn, decline_Btn })
            if (b is not null) b.Interactable = userDecides;
        accept_Ani?.SetIsInteractable(userDecides);
        decline_Ani?.SetIsInteractable(userDecides);
        if (userDecides)
        {
            if (ControllerManagerGame.usingController) GUIManager.instance?.SelectUIItem(accept_Btn);
            return;
        }
        // An earlier computer decision must not go on and answer this foul, so it is stopped
        // before a new one starts.
        StopRoutine(computer);
        computer = IsActiveAndEnabled ? StartRoutine(ComputerDecision()) : null;
    }

    private IEnumerator ComputerDecision()
    {
        yield return new WaitForSeconds(ComputerThinkSeconds);
        // With no rule attached the computer accepts.
        bool accept = ComputerDecides?.Invoke(decidingTeamID) ?? true;
        (accept ? accept_Ani : decline_Ani)?.SetToHighlightedState(true);
        // The chosen button stays highlighted for a second so that the user can see the choice
        // before the window closes.
        yield return new WaitForSeconds(ComputerShowSeconds);
        if (accept) AcceptPenalty();
        else DeclinePenalty();
    }

    public void AcceptPenalty() => Answer(true);

    public void DeclinePenalty() => Answer(false);

    /// <summary>
    /// The common end of every decision. A repeated call, or one before any penalty was shown, does
    /// nothing.
    /// </summary>
    private void Answer(bool accept)
    {
        if (answered || penalty is null) return;
        answered = true;
        if (Audio.AnnouncerAudio.self is { } announcer) AnnounceDecision(announcer, accept);
        // Closed before Decided is called, so if the answer leads straight to another showing,
        // this hide cannot close it.
        HideWindow();
        Decided?.Invoke(accept);
    }

    private static void AnnounceDecision(Audio.AnnouncerAudio announcer, bool accept)
    {
        if (accept) announcer.PlayAcceptPenalty();
        else announcer.PlayDeclinePenalty();
    }

    /// <summary>
    /// Also takes the penalty off the score clock, which HideWindowImmediate leaves alone.
    /// </summary>
    public void HideWindow()
    {
        SetClosed();
        GUIManager.instance?.scoreClock?.HidePenalty();
    }

    /// <summary>
    /// Brings the window back with whatever it last held; nothing is filled in again.
    /// </summary>
    public void ShowWindowImmediate() => FadeIn(0f);

    public void HideWindowImmediate() => SetClosed();

    /// <summary>
    /// Called by the pause menu when it closes over an open decision. It does nothing when the
    /// computer decides or no controller is in use.
    /// </summary>
    public void ResetFocusToWindow()
    {
        if (userDecides && ControllerManagerGame.usingController) GUIManager.instance?.SelectUIItem(accept_Btn);
    }

    /// <summary>The user who answers: user one when the foul is on the computer's (or user two's) team, user two otherwise.</summary>
    public static PlayLibrary.Player DecidingUser(bool againstPlayerTwo) => againstPlayerTwo ? PlayLibrary.Player.One : PlayLibrary.Player.Two;

    /// <summary>
    /// Stick values from -0.4 to 0.4 leave the highlight alone, so letting go of the stick keeps
    /// the choice.
    /// </summary>
    public const float StickThreshold = 0.4f;

    // The deciding user's pad: up and down pick accept or decline, Action1 answers the one picked; the window takes the
    // press, so what opens after the answer does not act on it too.
    protected override void Update()
    {
        // The pad is read only while an answer from a user is still open and a controller is in
        // use.
        if (!IsVisible() || !userDecides || answered || !ControllerManagerGame.usingController) return;
        if (Session.Match is null || Session.View.HasScreenOverlay || PersistentData.GameMode == GameMode.Spectate) return;
        // Without penalty rules the foul is taken as against player two, so user one answers.
        var user = DecidingUser(Session.Penalties?.IsAgainstPlayer2() ?? true);
        PadStep(ControllerSupport.UserManager.LeftStickY(user), ControllerSupport.UserManager.TakeAction1(user));
    }

    /// <summary>
    /// Moves the highlight first and confirms second, so a stick at 0.7 with confirm in the same
    /// call accepts. At 0 with confirm it answers the choice highlighted earlier, and if neither is
    /// highlighted nothing happens.
    /// </summary>
    public void PadStep(float stickY, bool confirm)
    {
        if (stickY > StickThreshold)
        {
            accept_Ani?.SetToHighlightedState(true);
            decline_Ani?.SetToNormalState();
        }
        else if (stickY < -StickThreshold)
        {
            accept_Ani?.SetToNormalState();
            decline_Ani?.SetToHighlightedState(true);
        }
        if (!confirm) return;
        if (accept_Ani is { } accept && accept.IsHighlighted()) AcceptPenalty();
        else if (decline_Ani is { } decline && decline.IsHighlighted()) DeclinePenalty();
    }

    public void ShowPenaltyInScoreClock() => GUIManager.instance?.scoreClock?.ShowPenalty();

    public void HidePenaltyInScoreClock() => GUIManager.instance?.scoreClock?.HidePenalty();

    /// <summary>
    /// The last portrait has no later showing to release it, so it is released here.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);

    private static void TeamPanel(TeamData? team, Image? background, Image? logo)
    {
        if (team is null) return;
        if (background is not null) background.Color = team.GetPrimaryColor();
        if (logo is not null) logo.Sprite = TeamLogoImages.Medium(team);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>A yellow-flagged card: the foul and the player on top, accept and decline with their outcomes below.</summary>
    public static GUI_Penalties Build(RectTransform parent)
    {
        var root = parent.Child("Penalty Window");
        var window = root.Add<GUI_Penalties>();
        // Canvas and group are assigned before SetClosedOnBuild puts the window in its closed
        // state.
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();
        // Added before the card, so it is drawn behind it and darkens the match around it.
        root.Panel("Dim", new Color(0f, 0f, 0f, 0.35f));

        var card = root.Child("Card").Place(TextAnchor.MiddleCenter, new Vector2(1340f, 760f), new Vector2(0f, 60f));
        KorvelWidgets.FramedPanel(card, "Panel");
        var flag = card.Panel("Flag Band", yellow, 6f);
        flag.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 4f, -96f, 4f, 4f);
        flag.RaycastTarget = false;
        KorvelWidgets.Title(flag.RectTransform, "Title", "PENALTY", 72f, darkBlue, TextAnchor.MiddleCenter);

        // The information takes the card's upper half and the decision its lower half; the top
        // inset of 110 clears the flag band.
        var info = card.Child("Information").Anchors(new Vector2(0f, 0.5f), Vector2.One, 30f, 10f, 30f, 110f);
        (window.infoLogoBackground_Img, window.infoLogo_Img, window.waiting_Txt) = TeamStrip(info);
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(info, 190f, TextAnchor.MiddleLeft, new Vector2(200f, 0f));
        window.penaltyCommitted_Txt = KorvelWidgets.Title(info, "Committed", "", 46f, Color.White);
        // The portrait ends at 200 + 190 = 390, so the texts start at 420.
        window.penaltyCommitted_Txt.RectTransform.Anchors(new Vector2(0f, 0.55f), Vector2.One, 420f, 0f, 10f, 10f);
        window.penaltyCommitted_Txt.Wrap = true;
        window.playerNumber_Txt = KorvelWidgets.Title(info, "Number", "", 40f, yellow);
        // Both anchors lie on the left edge, so the negative right inset sets the end: from 420 to
        // 540, a width of 120. The name starts at 540, right after the number.
        window.playerNumber_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 0.55f), 420f, 10f, -540f, 0f);
        window.playerName_Txt = KorvelWidgets.Title(info, "Name", "", 44f, Color.White);
        // The right inset of 130 keeps the name clear of the position, which is aligned to the
        // right edge.
        window.playerName_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0.55f), 540f, 10f, 130f, 0f);
        window.playerPosition_Txt = KorvelWidgets.Caption(info, "Position", "", 40f, TextAnchor.MiddleRight);
        window.playerPosition_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0.55f), 0f, 10f, 20f, 0f);

        KorvelWidgets.Rule(card).RectTransform.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 30f, -1f, 30f, -1f);

        var decide = card.Child("Decision").Anchors(Vector2.Zero, new Vector2(1f, 0.5f), 30f, 24f, 30f, 10f);
        (window.decideLogoBackground_Img, window.decideLogo_Img, window.choose_Txt) = TeamStrip(decide);
        window.penaltySummary_Txt = KorvelWidgets.Body(decide, "Summary", "", 32f, KorvelTheme.TextDim);
        // The summary takes the top 28 percent of the panel and the two choices share the 72
        // percent below it.
        window.penaltySummary_Txt.RectTransform.Anchors(new Vector2(0f, 0.72f), Vector2.One, 200f, 0f, 0f, 0f);
        (window.accept_Btn, window.accept_Ani, window.acceptDownAndDistance_Txt) = Choice(decide, "ACCEPT", 0, window.AcceptPenalty);
        (window.decline_Btn, window.decline_Ani, window.declineDownAndDistance_Txt) = Choice(decide, "DECLINE", 1, window.DeclinePenalty);
        return window;
    }

    /// <summary>
    /// Builds the 180 wide team strip used in both halves. Background and logo stay white and the
    /// footer empty until FillInformation sets them for the foul.
    /// </summary>
    private static (Image background, Image logo, Text footer) TeamStrip(RectTransform panel)
    {
        var strip = panel.Child("Team").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -180f, 0f);
        var background = strip.AddImage(Color.White, 8f);
        background.RaycastTarget = false;
        var logo = strip.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(130f, 130f), new Vector2(0f, -10f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var band = strip.Child("Footer").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -50f);
        band.AddImage(new Color(0f, 0f, 0f, 0.45f), 8f).RaycastTarget = false;
        var footer = KorvelWidgets.Title(band, "Text", "", 30f, Color.White, TextAnchor.MiddleCenter);
        return (background, logo, footer);
    }

    private static (Button button, ButtonAnimator_Base animator, Text outcome) Choice(RectTransform panel, string label, int row, Action onClick)
    {
        // Each choice takes 36 percent of the height: row 0 spans 0.36 to 0.72 and row 1 spans 0
        // to 0.36, which puts ACCEPT above DECLINE, as the stick directions in PadStep expect.
        var line = panel.Child(label).Anchors(new Vector2(0f, 0.36f - row * 0.36f), new Vector2(1f, 0.72f - row * 0.36f), 200f, 6f, 0f, 6f);
        var button = KorvelWidgets.MenuButton(line, label, label, 44f, "action1");
        button.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -340f, 0f);
        button.OnClick.AddListener(onClick);
        var outcome = KorvelWidgets.Title(line, "Outcome", "", 40f, Color.White);
        // The button is 340 wide, so the outcome text starts 30 to its right.
        outcome.RectTransform.Fill(370f);
        // Relies on MenuButton putting a ButtonAnimator_Base on the button's object; the
        // highlights that PadStep and ComputerDecision use depend on it.
        return (button, button.GameObject.GetComponent<ButtonAnimator_Base>()!, outcome);
    }
}
