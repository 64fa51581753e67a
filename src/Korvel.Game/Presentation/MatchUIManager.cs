using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The indicators drawn over the players: the rings under the players the users control with their name plates,
/// the x-factor rings, the down-and-distance card beside the ball and the short popup over a player. It notices a
/// new play being set up and the snap from the match's own state, so the squads need not call it.
/// </summary>
public sealed class MatchUIManager : Behaviour, IUserActionPrompts
{
    public static MatchUIManager? instance;

    private readonly MatchSession session = MatchSession.ForBuilding();

    public MatchManager? matchManager;
    public PlayerDisplayIndicator? playerDisplayIndicator_P1, playerDisplayIndicator_P2;
    public readonly XFactorIndicatorManager xFactorManager = new();
    public DownAndDistanceMarker? downAndDistMarker;
    public EventPopupDisplay? eventPopupDisplay;
    public UserActionIndicator? actionIndicator_P1, actionIndicator_P2;

    /// <summary>The five throw buttons over the receivers; built on first use so a headless match makes none.</summary>
    public ReceiverButtons receiverButtons => buttons ??= new ReceiverButtons(session.View);
    private ReceiverButtons? buttons;

    /// <summary>The frame of the pre-snap display on which the quarterback calls his cadence, when the snap is allowed by then.</summary>
    public const int CadenceFrame = 20;

    /// <summary>Raised when the quarterback calls his cadence (the match's audio plays it).</summary>
    public event Action? CadenceDue;

    /// <summary>Frames since the play was set up; user one may snap from 1 on.</summary>
    public int visibleTimer { get; set; } = 101;

    // The record's number of the last set-up shown: a play called twice running is set up twice.
    private int setUpNumber = -1;
    private bool wasActive, squadButtonsUp, squadButtonsLive;
    private PlayRecord? followedRecord;
    private Action<PlayRecord, PlayEvent>? onPlayEvent;

    public const string LobText = "LOB", BulletText = "BULLET", FumbleText = "FUMBLE";
    public const int PlayEventFontSize = 24;

    public void SetVisibleTimer(int time) => visibleTimer = time;

    protected override void Awake()
    {
        if (!Singleton.ClaimIfFree(this, ref instance)) return;
        playerDisplayIndicator_P1 = new PlayerDisplayIndicator("Player One");
        playerDisplayIndicator_P2 = new PlayerDisplayIndicator("Player Two");
        downAndDistMarker = DownAndDistanceMarker.Build(session.View);
        eventPopupDisplay = EventPopupDisplay.Build();
        actionIndicator_P1 = UserActionIndicator.Build("User Action Indicator P1");
        actionIndicator_P2 = UserActionIndicator.Build("User Action Indicator P2");
        actionIndicator_P1.Completed = PopBoost;
        actionIndicator_P2.Completed = PopBoost;
        TacklePrompts.Indicators ??= this;
    }

    protected override void OnDestroy()
    {
        UnfollowPlays();
        if (ReferenceEquals(TacklePrompts.Indicators, this)) TacklePrompts.Indicators = null;
        Singleton.Release(this, ref instance);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this) || session.InLab) return;
        matchManager = session.Match;
        var userTeam = PersistentData.userTeamData;
        var compTeam = PersistentData.compTeamData;
        if (userTeam is not null) playerDisplayIndicator_P1!.SetNamePlateColor(userTeam.GetPrimaryColor());
        if (compTeam is not null) playerDisplayIndicator_P2!.SetNamePlateColor(compTeam.GetPrimaryColor());
        if (MatchSettings.UserDoesNotControlPlayers) playerDisplayIndicator_P1!.SetColor_AI();
        else playerDisplayIndicator_P1!.SetColor_Player1();
        if (MatchSettings.Is2PMatch && MatchSettings.UserControlsPlayers) playerDisplayIndicator_P2!.SetColor_Player2();
        else playerDisplayIndicator_P2!.SetColor_AI();
        playerDisplayIndicator_P1.ClearConnectedPlayer();
        playerDisplayIndicator_P2.ClearConnectedPlayer();
        xFactorManager.Prepare(22);
        xFactorManager.HideAllIndicators();
        actionIndicator_P1!.Init(Player.One);
        actionIndicator_P2!.Init(Player.Two);
    }

    protected override void FixedUpdate()
    {
        if (!ReferenceEquals(instance, this)) return;
        AskForPassPrompts();
        actionIndicator_P1?.FixedStep();
        actionIndicator_P2?.FixedStep();
    }

    /// <summary>
    /// Each step of a pass in the air: the catch prompt over the receiver it is thrown to for the user with the ball,
    /// and the defend-pass prompt over the other user's defender when he is close enough to play it.
    /// </summary>
    private void AskForPassPrompts()
    {
        if (MatchSettings.UserDoesNotControlPlayers || session.Ball is not { ballState: BallState.InAirPass } ball) return;
        if (SquadLinks.intendedReceiver is not { } receiver || !receiver || session.Squads is not { } squads) return;
        int offense = session.View.IsPlayerOneOnOffense ? 0 : 1;
        var defender = offense == 0 ? squads.userPlayerScriptP2 : squads.userPlayerScript;
        var spot = ball.passDestination;
        float receiverDistance = FlatDistance(receiver.Transform.Position, spot);
        float defenderDistance = defender is not null && defender ? FlatDistance(defender.Transform.Position, spot) : float.PositiveInfinity;
        var (catchPrompt, defendPrompt) = UserActionIndicator.PassPrompts(PlayerAI.BallStepsTo(spot), receiverDistance, defenderDistance);
        if (catchPrompt) BeginUserActionIndicator(offense, UserActionType.Catch, receiver, UserActionIndicator.FramesToComplete);
        if (defendPrompt) BeginUserActionIndicator(1 - offense, UserActionType.Defend_Pass, defender!, UserActionIndicator.FramesToComplete);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(instance, this) || session.Plays is not { } plays || session.Squads is not { } squads) return;
        FollowPlays();
        bool active = plays.PlayActive;
        if (!active && visibleTimer <= 98)
        {
            visibleTimer++;
            if (visibleTimer == CadenceFrame && session.Match is { } snapping && snapping.IsSnapAllowed() && !plays.playOver && session.View.IsRunOrPass) CadenceDue?.Invoke();
        }
        if (!active && plays.savedOffPlay is not null && session.Match is { } match && match.record.Number != setUpNumber && squads.curUserScriptRef.Count == 11)
        {
            setUpNumber = match.record.Number;
            PlaySetUp();
        }
        if (active && !wasActive) Snapped();
        if (!active && wasActive) PlayEnded();
        wasActive = active;

        ConnectRings(squads);
        playerDisplayIndicator_P1?.Follow();
        playerDisplayIndicator_P2?.Follow();
        xFactorManager.PositionRings();
        eventPopupDisplay?.Follow();
        MirrorSquadButtons(squads, active);
        buttons?.Follow();
    }

    /// <summary>
    /// The rings follow the players the users control; a ball carrier no user controls wears his side's ring in the
    /// computer's colours (the computer's ring in a one-user match, both sides' rings when nobody controls players),
    /// and a computer ring left on anyone else comes off. Before the snap the side with the ball wears its ring on
    /// the quarterback, on a kick on the kicker, until its user takes a player. A kickoff's returner going to field it
    /// wears the receiving user's ring until the ball is his or that user takes a player.
    /// </summary>
    private void ConnectRings(PlayersManager squads)
    {
        var holder = squads.ballHolderScript is { } h && h ? h : null;
        var returner = holder is null ? KickoffReturner() : null;
        var setUp = session.View.IsPlayInactive && session.View.PlayIsNotOver ? session.View.IsSpecialTeamsPlay ? session.View.Kicker : session.View.OffensiveQB : null;
        var userSide = holder is { onUserTeam: true } ? holder : session.View.IsPlayerOneOnOffense ? setUp : null;
        var compSide = holder is { onUserTeam: false } ? holder : session.View.IsPlayerOneOnDefense ? setUp : null;
        if (MatchSettings.UserDoesNotControlPlayers)
        {
            ConnectPlayerDisplayIndicator(userSide, Player.One);
            ConnectPlayerDisplayIndicator(compSide, Player.Two);
            return;
        }
        ConnectPlayerDisplayIndicator(squads.userPlayerScript ?? (session.View.IsPlayerOneOnOffense ? userSide : returner), Player.One);
        ConnectPlayerDisplayIndicator(MatchSettings.Is2PMatch ? squads.userPlayerScriptP2 ?? (session.View.IsPlayerOneOnDefense ? compSide : returner) : compSide, Player.Two);
    }

    /// <summary>While a kickoff is in the air: the receiving side's returner going for it (the last slot when two are).</summary>
    private PlayerAI? KickoffReturner()
    {
        if (!session.View.IsKickoff || !session.View.BS_IsKick || !session.View.IsPlayActive) return null;
        PlayerAI? returner = null;
        foreach (var p in session.View.DefensivePlayers)
            if (p && p.playAssignment == PlayAssignment.PuntKickReceive && p.isGoingForThrownBall) returner = p;
        return returner;
    }

    /// <summary>
    /// The squads hold which receiver each button means (the hot-route and motion choices before the snap, the
    /// throw after it); the same buttons go up over those receivers, named before the snap, until the ball is away.
    /// </summary>
    private void MirrorSquadButtons(PlayersManager squads, bool active)
    {
        bool up = squads.receiverButtonsShown && session.View.BallIsNotThrownKickedOrHandedOff;
        if (!up)
        {
            if (!squadButtonsUp) return;
            squadButtonsUp = false;
            receiverButtons.HideAll();
            receiverButtons.ClearAll();
            return;
        }
        if (squadButtonsUp && active == squadButtonsLive && receiverButtons.Holds(squads.receiverButtonReceivers)) return;
        squadButtonsUp = true;
        squadButtonsLive = active;
        receiverButtons.SetReceivers(squads.receiverButtonReceivers);
        receiverButtons.Show(showPlayerNameUnderButton: !active, showOnScreenTouchButtons: true);
    }

    private void PlaySetUp()
    {
        xFactorManager.AssignXFactorIndicators(session.View.OffensivePlayers, session.View.DefensivePlayers, PlayerData.XFactorThreshold);
        downAndDistMarker?.SetDownMarker();
        buttons?.ClearAll();
        if (PlayArtManager.self is { } art) art.allowShowPlayArt = true;
    }

    private void PlayEnded()
    {
        ClearUserActionIndicator(Player.One);
        ClearUserActionIndicator(Player.Two);
        ResetUserActionIndicatorForEndOfPlay();
    }

    private void Snapped()
    {
        downAndDistMarker?.Hide();
        PlayArtManager.self?.Snapped();
    }

    // ---- receiver buttons ----

    public void AssignReceiverButtons(bool onlyAssignPlayersRunningRoutes) =>
        receiverButtons.Assign(session.View.OffensivePlayers, onlyAssignPlayersRunningRoutes);

    public void ShowReceiverButtons(bool showPlayerNameUnderButton, bool showOnScreenTouchButtons) =>
        receiverButtons.Show(showPlayerNameUnderButton, showOnScreenTouchButtons);

    public void HideReceiverButtons() => buttons?.HideAll();

    /// <summary>A block-and-release receiver left his block: his button comes up, without his name.</summary>
    public void ShowReceiverButtonForPlayerAfterBlock(PlayerAI player)
    {
        int i = receiverButtons.IndexOf(player);
        if (i < 0) return;
        var button = receiverButtons[i];
        button.HidePlayerName();
        button.PositionOnReceiver();
        button.Show();
    }

    /// <summary>The quarterback's read of a receiver, written on his button's name plate.</summary>
    public void SetReceiverOpennessScore(PlayerAI receiver, string currentOpenness, string futureOpenness, string fieldValue, string total)
    {
        int i = receiverButtons.IndexOf(receiver);
        if (i >= 0) receiverButtons[i].SetText(OpennessText(currentOpenness, futureOpenness, fieldValue, total));
    }

    public static string OpennessText(string currentOpenness, string futureOpenness, string fieldValue, string total) =>
        "<color=#FF0000> CUR: " + currentOpenness + "</color>\n<color=#1926A9> FUT: " + futureOpenness + "</color>\n<color=#42FF81> FLD: "
        + fieldValue + "</color>\n<color=#000000> TOT: " + total + "</color>";

    public void MoveReceiverButtons() => buttons?.Follow();

    public void ConnectPlayerDisplayIndicator(PlayerAI? player, Player p)
    {
        var indicator = p == Player.One ? playerDisplayIndicator_P1 : playerDisplayIndicator_P2;
        if (indicator is null || ReferenceEquals(indicator.connectedPlayer, player)) return;
        if (player is null) indicator.ClearConnectedPlayer();
        else indicator.ConnectToPlayer(player);
    }

    public void ClearConnectedPlayerDisplayIndicator(Player player) =>
        (player == Player.One ? playerDisplayIndicator_P1 : playerDisplayIndicator_P2)?.ClearConnectedPlayer();

    public PlayerAI? GetConnectedPlayerToDisplayIndiciator(Player player) =>
        (player == Player.One ? playerDisplayIndicator_P1 : playerDisplayIndicator_P2)?.GetConnectedPlayer();

    public bool IsPlayerDisplayIndicatorAIControlled(Player player) =>
        (player == Player.One ? playerDisplayIndicator_P1 : playerDisplayIndicator_P2)?.IsDisplayIndicatorForAITeam ?? true;

    public void SetEventPopupDisplay(PlayerAI playerReference, Vector3 displayOffset, string message, int fontSize) =>
        eventPopupDisplay?.SetDisplayText(playerReference, displayOffset, message, fontSize);

    public void HideEventPopupDisplay() => eventPopupDisplay?.Hide();

    // ---- pop-ups from the play record ----

    private void FollowPlays()
    {
        if (session.Match is not { } match || ReferenceEquals(followedRecord, match.record)) return;
        UnfollowPlays();
        followedRecord = match.record;
        followedRecord.Emitted += onPlayEvent ??= OnPlayEvent;
    }

    private void UnfollowPlays()
    {
        if (followedRecord is not null && onPlayEvent is not null) followedRecord.Emitted -= onPlayEvent;
        followedRecord = null;
    }

    private void OnPlayEvent(PlayRecord record, PlayEvent e)
    {
        switch (e.Kind)
        {
            case PlayEventKind.Throw when e.Value is (int)PassType.Lob or (int)PassType.Bullet:
                if (OnField(e.Player, e.OnPlayerOneTeam) is not { } passer) return;
                bool lob = e.Value == (int)PassType.Lob;
                var target = session.Ball is { } ball ? ball.passDestination : passer.Transform.Position with { Z = e.Z };
                SetEventPopupDisplay(passer, ThrowPopupOffset(passer.Transform.Position, target, lob), lob ? LobText : BulletText, PlayEventFontSize);
                break;
            case PlayEventKind.Fumble:
                // Shown on the player who forced it.
                if (OnField(e.Other, !e.OnPlayerOneTeam) is { } tackler) SetEventPopupDisplay(tackler, Vector3.Zero, FumbleText, PlayEventFontSize);
                break;
        }
    }

    /// <summary>Four yards from the passer toward the target, three yards up for a lob and two for a bullet.</summary>
    public static Vector3 ThrowPopupOffset(Vector3 passer, Vector3 target, bool lob)
    {
        var flat = new Vector3(target.X - passer.X, 0f, target.Z - passer.Z);
        var toward = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (4f * FieldManager.ONE_YARD) : Vector3.Zero;
        return toward + new Vector3(0f, (lob ? 3f : 2f) * FieldManager.ONE_YARD, 0f);
    }

    /// <summary>The player on the field with that roster index on player one's team or the other.</summary>
    private static PlayerAI? OnField(int indexOnTeam, bool playerOneTeam)
    {
        if (indexOnTeam < 0 || PlayersManager.instance is not { } squads) return null;
        var side = playerOneTeam ? squads.curUserScriptRef : squads.curCompScriptRef;
        for (int i = 0; i < side.Count; i++)
            if (side[i] is { } p && p && p.indexOnTeam == indexOnTeam) return p;
        return null;
    }

    // ---- user-action prompts ----

    private UserActionIndicator? Indicator(int user) => user == 0 ? actionIndicator_P1 : actionIndicator_P2;

    private void PopBoost(PlayerAI player) => SetEventPopupDisplay(player, Vector3.Zero, UserActionIndicator.BoostText, UserActionIndicator.BoostFontSize);

    /// <summary>
    /// A prompt for user 0 or 1 over <paramref name="player"/>: only while users control players and the setting is
    /// on, for user two only in a two-user match, and never over a prompt of the same user still showing.
    /// </summary>
    public void BeginUserActionIndicator(int user, UserActionType type, PlayerAI player, int framesToComplete)
    {
        if (MatchSettings.UserDoesNotControlPlayers || player is null || !player) return;
        if (SavedGameManager.self?.gameSettings is { ShowUserActionIndicators: false }) return;
        if (user == 1 && !MatchSettings.Is2PMatch) return;
        if (Indicator(user) is not { } prompt || prompt.IsVisible()) return;
        prompt.BeginUserAction(type, player, framesToComplete, matchManager?.playTimer ?? session.Match?.playTimer ?? 0);
    }

    public void ClearSpecificUserActionIndicator(int user, UserActionType type) => Indicator(user)?.ClearSpecificUserAction(type);

    public void ClearUserActionIndicator(Player player) => Indicator((int)player)?.ClearUserAction();

    public bool WasUserActionIndicatorSuccessful(int user) => Indicator(user)?.WasUserActionSuccessful() ?? false;

    public void ResetSuccessStatus(int user) => Indicator(user)?.ResetSuccessStatus();

    public void ResetUserActionIndicatorForEndOfPlay()
    {
        actionIndicator_P1?.ResetForEndOfPlay();
        actionIndicator_P2?.ResetForEndOfPlay();
    }

    internal static void ResetStatics() => instance = null;
}

/// <summary>The card lying on the grass beside the ball before the snap: the down and distance in the offense's colours.</summary>
public sealed class DownAndDistanceMarker
{
    private readonly GameObject root;
    private readonly CanvasGroup group;
    private readonly Image background, logo;
    private readonly Text text;
    private readonly MatchView match;
    private bool sidelineView;

    private DownAndDistanceMarker(MatchView match, GameObject root, CanvasGroup group, Image background, Image logo, Text text)
    {
        this.match = match;
        this.root = root;
        this.group = group;
        this.background = background;
        this.logo = logo;
        this.text = text;
    }

    public string Text => text.Value;

    public Vector3 Position => root.Transform.Position;

    /// <summary>True while the camera watches from the sideline, where the card may turn to read right side up.</summary>
    public bool SidelineView => sidelineView;

    public Quaternion Rotation => root.Transform.Rotation;

    /// <summary>The local scale of the logo and text: turned half round when the sideline view would read them upside down.</summary>
    public Vector3 ContentScale => text.RectTransform.LocalScale;

    /// <summary>The coach camera watches from the sideline: its view reads the card from there, whichever way play goes.</summary>
    public void SetView(CameraMoveType type)
    {
        sidelineView = type == CameraMoveType.Coach;
        ApplyView(Korvel.Engine.Rendering.Camera.Main?.Transform.Position);
    }

    /// <summary>
    /// Lying flat, the card reads right side up when the top of its letters points away from the viewer; in the
    /// sideline view the logo and text turn half round when they would not.
    /// </summary>
    public void ApplyView(Vector3? viewer)
    {
        bool turn = sidelineView && viewer is { } eye && ReadsUpsideDown(root.Transform.Rotation, root.Transform.Position, eye);
        var scale = turn ? new Vector3(-1f, -1f, 1f) : Vector3.One;
        text.RectTransform.LocalScale = scale;
        logo.RectTransform.LocalScale = scale;
    }

    public static bool ReadsUpsideDown(Quaternion card, Vector3 at, Vector3 viewer)
    {
        var up = Vector3.Transform(Vector3.UnitY, card);
        var away = at - viewer;
        return up.X * away.X + up.Z * away.Z < 0f;
    }

    public static DownAndDistanceMarker Build(MatchView match)
    {
        var go = new GameObject("Down And Distance Marker");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(300f, 90f);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var rt = canvas.RectTransform;
        var background = rt.Child("Background").AddImage(Color.White, 10f);
        background.RaycastTarget = false;
        KorvelWidgets.Band(rt, "Shade", 0.3f, 10f);
        var logo = rt.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(76f, 76f), new Vector2(8f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var text = KorvelWidgets.Title(rt, "Text", "", 60f, Color.White, TextAnchor.MiddleCenter);
        text.RectTransform.Fill(84f, 0f, 6f, 0f);
        return new DownAndDistanceMarker(match, go, group, background, logo, text);
    }

    /// <summary>Flat beside the ball, turned to the direction of play; nothing on kicks and tries (the last play's goes).</summary>
    public void SetDownMarker()
    {
        if (MatchManager.instance is not { } manager) return;
        if (match.IsKickoff || match.IsPunt || match.IsFG || match.IsRunningPAT)
        {
            HideImmediate();
            return;
        }
        int d = match.OffensiveFieldDirection;
        root.Transform.Rotation = MathUtil.Euler(90f, 0f, 90f * d);
        root.Transform.Position = new Vector3(manager.ballHashPosition - 3.5f, 0.1f, manager.ballOn);
        ApplyView(Korvel.Engine.Rendering.Camera.Main?.Transform.Position);
        text.Value = GUIManager.instance?.scoreClock?.GetDownAndDistance() ?? "";
        var offense = match.IsHomeTeamOnOffense ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData();
        if (offense is not null)
        {
            background.Color = offense.GetPrimaryColor();
            text.InkOn(offense.GetPrimaryColor());
            logo.Sprite = TeamLogoImages.Medium(offense);
        }
        Show();
    }

    public void Show()
    {
        Tweens.Kill(group);
        group.TweenAlpha(1f, MatchWindow.FadeSeconds);
    }

    public void Hide()
    {
        Tweens.Kill(group);
        group.TweenAlpha(0f, MatchWindow.FadeSeconds);
    }

    public void HideImmediate()
    {
        Tweens.Kill(group);
        group.Alpha = 0f;
    }

    /// <summary>At once: the replay gives it back while the match is paused, when a fade would not move.</summary>
    public void ShowImmediate()
    {
        Tweens.Kill(group);
        group.Alpha = 1f;
    }

    public bool IsVisible() => group.Alpha > 0f;
}

/// <summary>A word over a player ("LOB", "FUMBLE") that rises and fades within 0.7 s.</summary>
public sealed class EventPopupDisplay
{
    public const float FadeTime = 0.7f;
    private static readonly Vector3 BaseOffset = new(0f, 2.5f * FieldManager.ONE_YARD, 0f);

    private readonly GameObject root;
    private readonly CanvasGroup group;
    private readonly Text text;
    private PlayerAI? connectedPlayer;
    private Vector3 totalOffset;
    private float shownAt = float.NegativeInfinity;

    private EventPopupDisplay(GameObject root, CanvasGroup group, Text text)
    {
        this.root = root;
        this.group = group;
        this.text = text;
    }

    public static EventPopupDisplay Build()
    {
        var go = new GameObject("Event Popup");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        canvas.RectTransform.SizeDelta = new Vector2(200f, 60f);
        go.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.012f);
        var group = go.AddComponent<CanvasGroup>();
        var text = KorvelWidgets.Title(canvas.RectTransform, "Text", "", 24f, KorvelFootballColors.yellow, TextAnchor.MiddleCenter).WithShadow(2f);
        var popup = new EventPopupDisplay(go, group, text);
        popup.Hide();
        return popup;
    }

    public bool IsVisible() => root.ActiveSelf;

    public string Message => text.Value;

    public PlayerAI? ConnectedPlayer => connectedPlayer;

    public void SetDisplayText(PlayerAI player, Vector3 displayOffset, string message, int fontSize)
    {
        text.FontSize = fontSize * 2f;
        text.Value = message;
        group.Alpha = 1f;
        connectedPlayer = player;
        totalOffset = displayOffset + BaseOffset;
        shownAt = Engine.Loop.Time.FrameTime;
        root.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        if (root.ActiveSelf) root.SetActive(false);
    }

    public void Follow()
    {
        if (!root.ActiveSelf) return;
        float age = Engine.Loop.Time.FrameTime - shownAt;
        if (age >= FadeTime || connectedPlayer is not { } player || !player)
        {
            Hide();
            return;
        }
        group.Alpha = 1f - age / FadeTime;
        root.Transform.Position = player.Transform.Position + totalOffset + new Vector3(0f, 0.25f * age / FadeTime, 0f);
    }
}
