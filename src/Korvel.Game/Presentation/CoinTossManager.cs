using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;

namespace Korvel.Presentation;

/// <summary>
/// The coin toss: the away team calls heads or tails, the coin spins, the winner kicks or receives. A user makes
/// the choices of his side with the buttons; the computer makes its own with visible pauses (it always receives).
/// The answer goes to the match, which sets possession and the second-half (or overtime) kickoff.
/// </summary>
public sealed partial class CoinTossManager : MatchWindow
{
    public CanvasGroup? awayCoinTossChoices_CG, awayKickChoices_CG, homeKickChoices_CG;
    public Button? awayKickoff_Btn, awayReceive_Btn, homeKickoff_Btn, homeReceive_Btn, awayHeads_Btn, awayTails_Btn;
    public ButtonAnimator_Base? awayKickoff_Ani, awayReceive_Ani, homeKickoff_Ani, homeReceive_Ani, awayHeads_Ani, awayTails_Ani;
    public CanvasGroup? awayCenterStatus_CG, homeCenterStatus_CG;
    public Text? awayCenterStatus_Txt, homeCenterStatus_Txt;
    public Image? awayTeamBackground_Img, homeTeamBackground_Img, awayTeamLogo_Img, homeTeamLogo_Img;
    public Text? awayFooterStatus_Txt, homeFooterStatus_Txt, awaySide_Txt, homeSide_Txt;
    public RectTransform? coin_Trans;
    public Image? coinFace_Img;
    public Text? coinFace_Txt;
    public CanvasGroup? overtimeRules_CG;

    public bool selectedHeads, userHasControl, awayTeamWonToss, coinTossStarted;

    /// <summary>Where the answer goes: the match's own toss decision unless a test or tool scene listens instead.</summary>
    public Action<bool>? Decided;

    /// <summary>After the answer: the score clock shows and the match window's hub moves on.</summary>
    public Action? Finished;

    private static readonly Color Gold = Color.FromBytes(230, 186, 74), Silver = Color.FromBytes(196, 204, 214);

    public bool IsInitialCoinTossComplete { get; private set; }

    public bool IsOTCoinTossComplete { get; private set; }

    public void Init()
    {
        coin_Trans?.GameObject.SetActive(false);
        IsInitialCoinTossComplete = IsOTCoinTossComplete = false;
        SetClosed();
        Fade(awayCenterStatus_CG, 0f, 0f);
        Fade(homeCenterStatus_CG, 0f, 0f);
        Fade(overtimeRules_CG, 0f, 0f);
        var home = PersistentData.GetHomeTeamData();
        var away = PersistentData.GetAwayTeamData();
        if (away is not null)
        {
            if (awayTeamLogo_Img is not null) awayTeamLogo_Img.Sprite = TeamLogoImages.Medium(away);
            if (awayTeamBackground_Img is not null) awayTeamBackground_Img.Color = away.GetPrimaryColor();
            InkPanel(away.GetPrimaryColor(), awaySide_Txt, awayCenterStatus_Txt);
        }
        if (home is not null)
        {
            if (homeTeamLogo_Img is not null) homeTeamLogo_Img.Sprite = TeamLogoImages.Medium(home);
            if (homeTeamBackground_Img is not null) homeTeamBackground_Img.Color = home.GetPrimaryColor();
            InkPanel(home.GetPrimaryColor(), homeSide_Txt, homeCenterStatus_Txt);
        }
    }

    /// <summary>The side caption and the status line sit on the team colour under the panel's shade.</summary>
    private static void InkPanel(Color team, Text? side, Text? status)
    {
        var shaded = KorvelTheme.Shaded(team, PanelShade);
        side?.InkOn(shaded, 0.8f);
        status?.InkOn(shaded);
    }

    public new bool IsVisible() => Alpha >= 1f;

    public bool AreCoinTossOptionsVisible() => awayCoinTossChoices_CG is { Alpha: > 0f };

    public bool AreKickOptionsVisible() => awayKickChoices_CG is { Alpha: > 0f } || homeKickChoices_CG is { Alpha: > 0f };

    public const float StickThreshold = 0.4f;

    /// <summary>Whose pad calls: user two when two users play and user one's team is home, else user one.</summary>
    public static PlayLibrary.Player CallingUser(bool twoUsers, bool userIsHome) => twoUsers && userIsHome ? PlayLibrary.Player.Two : PlayLibrary.Player.One;

    /// <summary>Whose pad chooses: the winner's in a two-user match (user two when user one's team lost), else user one.</summary>
    public static PlayLibrary.Player ChoosingUser(bool twoUsers, bool userIsHome, bool awayTeamWon) =>
        twoUsers && userIsHome == awayTeamWon ? PlayLibrary.Player.Two : PlayLibrary.Player.One;

    // Up and down move between the two buttons of the step on screen; confirming goes through the button itself.
    protected override void Update()
    {
        if (!IsVisible() || !userHasControl || !ControllerManagerGame.usingController) return;
        bool call = AreCoinTossOptionsVisible();
        if (!call && !AreKickOptionsVisible()) return;
        var user = call ? CallingUser(MatchSettings.Is2PMatch, PersistentData.userIsHome) : ChoosingUser(MatchSettings.Is2PMatch, PersistentData.userIsHome, awayTeamWonToss);
        float y = ControllerSupport.UserManager.LeftStickY(user);
        if (PadTarget(y, call) is { } target && !ReferenceEquals(Input.UiSelection.Current(), target.GameObject)) GUIManager.instance?.SelectUIItem(target);
    }

    /// <summary>The button a stick position picks: heads up and tails down when calling; the winner's kick-off up and receive down when choosing.</summary>
    public Button? PadTarget(float stickY, bool calling)
    {
        if (MathF.Abs(stickY) <= StickThreshold) return null;
        bool up = stickY > 0f;
        if (calling) return up ? awayHeads_Btn : awayTails_Btn;
        return awayTeamWonToss ? (up ? awayKickoff_Btn : awayReceive_Btn) : (up ? homeKickoff_Btn : homeReceive_Btn);
    }

    /// <summary>The side that wins was drawn by the match: the call and the coin's spin only show it.</summary>
    private bool homeWinsToss;

    public void ShowWindow(bool homeWinsToss)
    {
        this.homeWinsToss = homeWinsToss;
        FadeIn();
        Fade(overtimeRules_CG, TimeManager.IsInOvertime() ? 1f : 0f, TimeManager.IsInOvertime() ? FadeSeconds : 0f);
        ShowCoinTossOptions();
    }

    private static bool UserCalls => CoinTossRules.UserCalls(MatchSettings.Is2PMatch, PersistentData.userIsHome, MatchSettings.UserCallsPlays);

    private bool UserChooses => CoinTossRules.UserChooses(MatchSettings.Is2PMatch, PersistentData.userIsHome, MatchSettings.UserCallsPlays, awayTeamWonToss);

    public void ShowCoinTossOptions()
    {
        coinTossStarted = false;
        choiceMade = false;
        Fade(awayCoinTossChoices_CG, 1f, 0f);
        Fade(awayKickChoices_CG, 0f, 0f);
        Fade(homeKickChoices_CG, 0f, 0f);
        userHasControl = true;
        SetButtons(UserCalls, (awayHeads_Btn, awayHeads_Ani), (awayTails_Btn, awayTails_Ani));

        if (awayCenterStatus_Txt is not null) awayCenterStatus_Txt.Value = "";
        Fade(homeCenterStatus_CG, 1f, 0f);
        CardParts.SetText(homeCenterStatus_Txt, "Waiting for " + (PersistentData.GetAwayTeamData()?.GetCity() ?? "") + " to choose.");
        CardParts.SetText(awayFooterStatus_Txt, Abbreviation(home: false) + " CHOOSE");
        CardParts.SetText(homeFooterStatus_Txt, Abbreviation(home: true) + " WAITING");

        if (UserCalls) GUIManager.instance?.SelectUIItem(awayHeads_Btn);
        else computerCall = StartRoutine(ComputerCall());
    }

    private Routine? computerCall;

    /// <summary>Shown for a look at it: the call waits, so the window stays until closed.</summary>
    internal void ShowForShow(bool homeWinsToss, bool keep)
    {
        ShowWindow(homeWinsToss);
        if (keep) StopRoutine(computerCall);
        computerCall = null;
    }

    public void HideCoinTossOptions() => Fade(awayCoinTossChoices_CG, 0f);

    private IEnumerator ComputerCall()
    {
        userHasControl = false;
        awayHeads_Ani?.SetIsInteractable(false);
        awayTails_Ani?.SetIsInteractable(false);
        yield return new WaitForSeconds(2f);
        bool heads = GameRandom.Cosmetic.Range(0, 2) == 0;
        (heads ? awayHeads_Ani : awayTails_Ani)?.SetToHighlightedState(true);
        yield return new WaitForSeconds(1f);
        if (heads) SelectHeads();
        else SelectTails();
    }

    public void SelectHeads() => Call(true);

    public void SelectTails() => Call(false);

    private void Call(bool heads)
    {
        if (coinTossStarted) return;
        ControllerSupport.UserActions.ConsumeConfirmPresses();
        selectedHeads = heads;
        StartCoinToss();
    }

    public void StartCoinToss()
    {
        if (flipping) return;
        StartRoutine(Flip());
    }

    public void SetUserHasControl(bool value) => userHasControl = value;

    private bool flipping;

    private IEnumerator Flip()
    {
        flipping = true;
        userHasControl = false;
        coinTossStarted = true;
        coin_Trans?.GameObject.SetActive(true);
        int target = CoinTossRules.HalfTurnsFor(selectedHeads, awayTeamWins: !homeWinsToss);
        awayHeads_Ani?.SetIsInteractable(false);
        awayTails_Ani?.SetIsInteractable(false);
        int counted = 0;
        float angle = CoinTossRules.StartAngle;
        while (counted < target)
        {
            angle += CoinTossRules.SpinDegreesPerSecond * Time.DeltaTime;
            ShowCoinAt(angle);
            counted = CoinTossRules.HalfTurnsAt(angle);
            yield return null;
        }
        flipping = false;
        awayTeamWonToss = CoinTossRules.AwayTeamWins(selectedHeads, target);
        ShowCoinFace(CoinTossRules.LandsHeads(target));
        FinishCoinToss();
    }

    /// <summary>The flat coin turns about its horizontal axis: its height follows the cosine and the face flips with it.</summary>
    private void ShowCoinAt(float angle)
    {
        if (coin_Trans is null) return;
        float c = MathF.Cos(angle * MathF.PI / 180f);
        coin_Trans.LocalScale = new Vector3(1f, MathF.Max(MathF.Abs(c), 0.04f), 1f);
        ShowCoinFace(c >= 0f);
    }

    private void ShowCoinFace(bool heads)
    {
        if (coinFace_Img is not null) coinFace_Img.Color = heads ? Gold : Silver;
        CardParts.SetText(coinFace_Txt, heads ? "H" : "T");
        if (coin_Trans is not null && !flipping) coin_Trans.LocalScale = Vector3.One;
    }

    public void FinishCoinToss()
    {
        HideCoinTossOptions();
        bool userChooses = UserChooses;
        if (awayTeamWonToss)
        {
            Fade(awayKickChoices_CG, 1f);
            SetButtons(userChooses, (awayKickoff_Btn, awayKickoff_Ani), (awayReceive_Btn, awayReceive_Ani));
        }
        else
        {
            Fade(homeKickChoices_CG, 1f);
            SetButtons(userChooses, (homeKickoff_Btn, homeKickoff_Ani), (homeReceive_Btn, homeReceive_Ani));
            Fade(awayCenterStatus_CG, 1f);
            CardParts.SetText(awayCenterStatus_Txt, "Waiting for " + (PersistentData.GetHomeTeamData()?.GetCity() ?? "") + " to choose.");
            Fade(homeCenterStatus_CG, 0f);
            CardParts.SetText(homeFooterStatus_Txt, Abbreviation(home: true) + " CHOOSE");
            CardParts.SetText(awayFooterStatus_Txt, Abbreviation(home: false) + " WAITING");
        }
        if (!userChooses)
        {
            StartRoutine(ComputerChoice());
            return;
        }
        userHasControl = true;
        GUIManager.instance?.SelectUIItem(awayTeamWonToss ? awayKickoff_Btn : homeKickoff_Btn);
    }

    private IEnumerator ComputerChoice()
    {
        userHasControl = false;
        var (receive, kick) = awayTeamWonToss ? (awayReceive_Ani, awayKickoff_Ani) : (homeReceive_Ani, homeKickoff_Ani);
        receive?.SetIsInteractable(false);
        kick?.SetIsInteractable(false);
        yield return new WaitForSeconds(1f);
        receive?.SetToHighlightedState(true);
        yield return new WaitForSeconds(1f);
        if (awayTeamWonToss) SelectKickReturn_AwayTeam();
        else SelectKickReturn_HomeTeam();
    }

    public void SelectKickoff_HomeTeam() => Choose(KickChoice.HomeKicks);

    public void SelectKickoff_AwayTeam() => Choose(KickChoice.AwayKicks);

    public void SelectKickReturn_HomeTeam() => Choose(KickChoice.HomeReceives);

    public void SelectKickReturn_AwayTeam() => Choose(KickChoice.AwayReceives);

    /// <summary>The winner's answer; a second answer to the same toss is ignored.</summary>
    private void Choose(KickChoice choice)
    {
        if (choiceMade || !coinTossStarted || flipping) return;
        choiceMade = true;
        // The press that chose must not also pick the kickoff play.
        ControllerSupport.UserActions.ConsumeConfirmPresses();
        Fade(awayKickChoices_CG, 0f, 0f);
        Fade(homeKickChoices_CG, 0f, 0f);
        PrepareForKickoff(CoinTossRules.HomeTeamReceives(choice));
    }

    private bool choiceMade;

    public void PrepareForKickoff(bool homeTeamReceives)
    {
        IsInitialCoinTossComplete = true;
        if (TimeManager.IsInOvertime()) IsOTCoinTossComplete = true;
        ControllerManagerGame.self?.DeselectCurrentUIElement();
        coin_Trans?.GameObject.SetActive(false);
        HideWindow();
        if (Decided is { } decided) decided(homeTeamReceives);
        else Session.Match?.CoinTossDecided(homeTeamReceives);
        Finished?.Invoke();
    }

    public void HideWindow() => FadeOut();

    private static void SetButtons(bool userDecides, params (Button? button, ButtonAnimator_Base? animator)[] buttons)
    {
        foreach (var (button, animator) in buttons)
        {
            if (button is not null) button.Interactable = userDecides;
            animator?.SetIsInteractable(userDecides);
            animator?.SetToNormalState();
        }
    }

    private static string Abbreviation(bool home) => (home ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData())?.GetAbbreviation() ?? "";
}
