using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// Between plays, the play the opponent ran on the last snap as a diagram, with how often he has called it this
/// game and for how many yards on average.
/// </summary>
public sealed class GUI_PreviousPlayWindow : MatchWindow
{
    public const float WindowFadeSeconds = 0.3f;
    private const float ReferenceHeight = 1080f, CardMargin = 12f;
    // The team band and the diagram with its insets.
    private const float CardHeight = PlayGraphicTemplate.Height + 80f;

    public PlayGraphicManager? playGraphic;
    public Image? teamLogo_Img, teamBackground_Img;
    public Text? title_Txt;
    public TeamData? opponentTeamData;
    public Player player;
    public bool wasPrePlayPenalty;

    public void Init(Player forPlayer)
    {
        player = forPlayer;
        opponentTeamData = forPlayer == Player.One ? PersistentData.compTeamData : PersistentData.userTeamData;
        SetClosed();
        if (opponentTeamData is null) return;
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Small(opponentTeamData);
        if (teamBackground_Img is not null) teamBackground_Img.Color = opponentTeamData.GetPrimaryColor();
        title_Txt?.InkOn(opponentTeamData.GetPrimaryColor());
    }

    public void SetWasPrePlayPenalty(bool value) => wasPrePlayPenalty = value;

    /// <summary>Whether this window shows after a play: never in a two-user match, user two's only when spectating, never after a kick.</summary>
    public static bool Shows(Player player, bool twoUsers, bool spectating, bool kickPlay) =>
        !twoUsers && (player == Player.One || spectating) && !kickPlay;

    /// <summary>The opponent's side on the snap that just ended: a turnover has already handed the ball over.</summary>
    public static bool ShowsOffensivePlay(Player player, bool playerOneHasBallNow, bool turnover) =>
        (player == Player.One) == (playerOneHasBallNow == turnover);

    public void ShowWindow()
    {
        if (wasPrePlayPenalty)
        {
            wasPrePlayPenalty = false;
            return;
        }
        if (!Shows(player, MatchSettings.Is2PMatch, MatchSettings.IsSpectateMode, Session.View.IsKickoff || Session.View.IsFG || Session.View.IsPunt)) return;
        if (!SetDisplay()) return;
        FadeIn(WindowFadeSeconds, blocks: false);
    }

    /// <summary>Draws the opponent's last play; without one the window stays hidden.</summary>
    public bool SetDisplay()
    {
        if (Session.Plays is not { } plays || playGraphic is null)
        {
            HideWindow();
            return false;
        }
        bool offense = ShowsOffensivePlay(player, Session.View.IsPlayerOneOnOffense, Session.View.IsTurnover);
        PlayData? play = offense ? plays.previousOffensivePlay : plays.previousDefensivePlay;
        if (play is null)
        {
            HideWindow();
            return false;
        }
        playGraphic.DrawPlay(play);
        playGraphic.alternatePlayName_Txt.Value = (play.GetFormation()?.GetBaseFormationString() ?? "") + " - " + play.GetPlayName();
        playGraphic.SetPreviousPlayDisplay();
        if (play is PlayDataOff && plays.isPlayFlipped) playGraphic.FlipPlay();
        else playGraphic.UnflipPlay();
        string key = play.GetCompletePlayDetailsKey();
        var stats = OpponentStats();
        int called = stats is not null && stats.PlayCallFrequency.TryGetValue(key, out int c) ? c : 0;
        float yards = stats is not null && stats.PlayCallTotalYards.TryGetValue(key, out float y) ? y : 0f;
        playGraphic.SetPlayAnalytics(called, (int)MathF.Round(yards));
        return true;
    }

    private Stats.TeamGameStats? OpponentStats() =>
        Session.Stats is not { } stats ? null : player == Player.One ? stats.compTeamStats : stats.userTeamStats;

    public void HideWindow()
    {
        FadeOut(WindowFadeSeconds, disableCanvas: false);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    public void ShowWindowImmediate() => FadeIn(0f, blocks: false);

    public void HideWindowImmediate() => SetClosed();

    /// <summary>A framed card on the left edge: the opponent's colours and logo over the diagram.</summary>
    public static GUI_PreviousPlayWindow Build(RectTransform parent, Player forPlayer)
    {
        var root = parent.Child(forPlayer == Player.One ? "Previous Play P1" : "Previous Play P2");
        var window = root.Add<GUI_PreviousPlayWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();
        // It is up while the play is called: in the corner above the play-call window, scaled to the room left there.
        var card = root.Child("Card").Place(forPlayer == Player.One ? TextAnchor.UpperLeft : TextAnchor.UpperRight, new Vector2(PlayGraphicTemplate.Width + 40f, CardHeight),
            new Vector2(forPlayer == Player.One ? CardMargin : -CardMargin, -CardMargin));
        float room = ReferenceHeight - MatchScreenLayout.AbovePlaybook - 2f * CardMargin;
        float scale = MathF.Min(1f, room / CardHeight);
        card.LocalScale = new Vector3(scale, scale, 1f);
        KorvelWidgets.FramedPanel(card, "Panel");
        var band = card.Child("Team").Anchors(new Vector2(0f, 1f), Vector2.One, 6f, -66f, 6f, 6f);
        window.teamBackground_Img = band.AddImage(Color.White, 6f);
        window.teamBackground_Img.RaycastTarget = false;
        var logo = band.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(52f, 52f), new Vector2(6f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.teamLogo_Img = logo;
        window.title_Txt = KorvelWidgets.Title(band, "Title", "THEIR LAST PLAY", 34f, Color.White).WithShadow(2f);
        window.title_Txt.RectTransform.Fill(70f);
        var holder = card.Child("Diagram").Anchors(Vector2.Zero, Vector2.One, 20f, 10f, 20f, 70f);
        window.playGraphic = PlayGraphicTemplate.Build(holder);
        return window;
    }
}
