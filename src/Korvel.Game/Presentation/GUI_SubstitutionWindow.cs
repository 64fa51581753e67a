/*
 * Records the substitutions of one team and shows them as paired OUT and IN lines on a small card.
 * Build makes the card and its hidden lines, and Init then ties it to a team and side. For each
 * batch the lists are cleared, pairs are offered to AddPlayersToLists, which filters them by match
 * situation and position, and CheckForDisplay shows what was kept. Showing starts a routine that
 * closes the window again. The two player lists run in parallel: the same index in both is one
 * substitution.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>One line of the substitution window: number, position and name of a player going on or coming off.</summary>
public sealed class SubstitutionPlayerLine
{
    public readonly GameObject mainWindow_GO;
    public readonly Text number_Txt, position_Txt, name_Txt;

    public SubstitutionPlayerLine(GameObject root, Text number, Text position, Text name)
    {
        mainWindow_GO = root;
        number_Txt = number;
        position_Txt = position;
        name_Txt = name;
    }

    public void SetPlayerData(PlayerData player)
    {
        number_Txt.Value = MatchTexts.Number(player.Number);
        position_Txt.Value = player.PlayerPosition.ToString();
        name_Txt.Value = player.FullName.ToUpperInvariant();
        Show();
    }

    public void Show() => mainWindow_GO.SetActive(true);

    public void Hide() => mainWindow_GO.SetActive(false);
}

/// <summary>
/// The fatigue substitutions the bench made for one team after a play, up to three pairs of the player going off
/// and the one coming on. Shown only to a spectator; it closes itself 5 s later, paused or not, and at the snap.
/// </summary>
public sealed class GUI_SubstitutionWindow : MatchWindow, FatigueManager.ISubstitutionWindow
{
    public const int MaxPairs = 3;
    public const float AutoHideSeconds = 5f;

    public Image? teamLogo_Img, teamBackground_Img;
    public Text? teamName_Txt, heading_Txt;
    public SubstitutionPlayerLine[] inPlayers = Array.Empty<SubstitutionPlayerLine>(), outPlayers = Array.Empty<SubstitutionPlayerLine>();
    /// <summary>
    /// Filled together, so entry i of one replaces entry i of the other. Adding to or removing from
    /// just one would pair the wrong players.
    /// </summary>
    public readonly List<PlayerData> inPlayersList = new(MaxPairs), outPlayersList = new(MaxPairs);
    public bool isHomeTeam;

    private const float HeaderShade = 0.3f;

    private static WaitForSecondsRealtime autoHideTimer = new(AutoHideSeconds);

    internal static void ResetStatics() => autoHideTimer = new WaitForSecondsRealtime(AutoHideSeconds);

    /// <summary>
    /// The pending automatic close, or null when none is waiting.
    /// </summary>
    private Routine? autoHide;

    /// <summary>
    /// Must run before pairs are added, because isHomeTeam decides whether this team counts as
    /// having the ball. It also empties the lists, so no pair from earlier use remains.
    /// </summary>
    public void Init(TeamData team, bool homeTeam)
    {
        SetClosed();
        isHomeTeam = homeTeam;
        if (teamBackground_Img is not null) teamBackground_Img.Color = team.GetPrimaryColor();
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
        if (teamName_Txt is not null) teamName_Txt.Value = team.GetCity().ToUpperInvariant();
        // Uses the same HeaderShade as the band Build draws over the header, so the ink suits the
        // colour actually behind the text.
        var shaded = KorvelTheme.Shaded(team.GetPrimaryColor(), HeaderShade);
        teamName_Txt?.InkOn(shaded);
        heading_Txt?.InkOn(shaded, 0.8f);
        inPlayersList.Clear();
        outPlayersList.Clear();
        autoHideTimer = new WaitForSecondsRealtime(AutoHideSeconds);
    }

    /// <summary>
    /// Showing the window does not empty the lists. Without this call before a new batch, old pairs
    /// would appear again and use up the three places.
    /// </summary>
    public void ClearPlayerList()
    {
        inPlayersList.Clear();
        outPlayersList.Clear();
    }

    /// <summary>
    /// Keeps a pair only if there is room and the situation allows it; otherwise it is dropped
    /// silently. The checks use the match state at the moment of the call, not at display.
    /// </summary>
    public void AddPlayersToLists(PlayerData inPlayer, PlayerData outPlayer)
    {
        if (inPlayersList.Count >= MaxPairs || outPlayersList.Count >= MaxPairs) return;
        if (Session.View.IsKickoff || Session.View.IsTurnover || Session.View.IsRunningPAT) return;
        // The team has the ball when both sides of the comparison agree: for the away window
        // isHomeTeam is false, so it matches while the home team is not on offense.
        if (!Listed(inPlayer.PlayerPosition, outPlayer.PlayerPosition, Session.View.IsHomeTeamOnOffense == isHomeTeam)) return;
        inPlayersList.Add(inPlayer);
        outPlayersList.Add(outPlayer);
    }

    /// <summary>With the ball only changes among the offense and special teams are listed; without it, among the defense and special teams.</summary>
    public static bool Listed(Position inPosition, Position outPosition, bool hasBall) => hasBall
        ? !DepthChart.IsDefensivePosition(inPosition) && !DepthChart.IsDefensivePosition(outPosition)
        : !DepthChart.IsOffensivePosition(inPosition) && !DepthChart.IsOffensivePosition(outPosition);

    /// <summary>Whether a spectator is watching: the window never shows to a user calling plays or in a two-user match.</summary>
    public static bool ShownToThisUser => !PersistentData.UserCallsPlays && !PersistentData.Is2PMatch;

    /// <summary>
    /// With nothing recorded, or for a user who should not see it, the window is left as it is.
    /// </summary>
    public void CheckForDisplay()
    {
        if (!ShownToThisUser || outPlayersList.Count == 0) return;
        ShowListed();
    }

    /// <summary>The recorded pairs whoever watches; the tool scene shows the window with it.</summary>
    /// <summary>Shown for a look at it: kept, it stays until closed instead of going after its few seconds.</summary>
    internal void ShowListedForShow(bool keep)
    {
        // Skips both the spectator test and the empty-list test of CheckForDisplay. ShowListed has
        // already started the automatic close, so keeping the window open means stopping it
        // afterwards.
        ShowListed();
        if (!keep) return;
        StopRoutine(autoHide);
        autoHide = null;
    }

    private void ShowListed()
    {
        // Hides every line first, so that one pair shown after three does not leave two old pairs
        // below it. Both loops index inPlayers by the length of outPlayers, so the arrays must be
        // equally long, as Build makes them.
        for (int i = 0; i < outPlayers.Length; i++)
        {
            outPlayers[i].Hide();
            inPlayers[i].Hide();
        }
        for (int i = 0; i < outPlayersList.Count && i < outPlayers.Length; i++)
        {
            outPlayers[i].SetPlayerData(outPlayersList[i]);
            inPlayers[i].SetPlayerData(inPlayersList[i]);
        }
        ShowWindow();
    }

    public void ShowWindow()
    {
        FadeIn(blocks: false);
        // The earlier close is cancelled before a new one starts; otherwise it could shut the
        // window during the new showing.
        StopRoutine(autoHide);
        autoHide = IsActiveAndEnabled ? StartRoutine(AutoHide()) : null;
    }

    /// <summary>
    /// Closes at once, without a fade, and cancels the pending close so it cannot act on a later
    /// showing.
    /// </summary>
    public void HideWindow()
    {
        StopRoutine(autoHide);
        autoHide = null;
        SetClosed();
    }

    private IEnumerator AutoHide()
    {
        yield return autoHideTimer;
        // Cleared before HideWindow, which stops whatever autoHide holds and would otherwise be
        // stopping the routine it is called from.
        autoHide = null;
        HideWindow();
    }

    private const float Width = 560f, HeaderHeight = 64f, LineHeight = 40f;

    /// <summary>A card low on the user's side (the left) or the computer's (the right), clear of the score clock.</summary>
    public static GUI_SubstitutionWindow Build(RectTransform parent, bool userSide)
    {
        var root = parent.Child(userSide ? "Substitutions P1" : "Substitutions P2");
        var window = root.Add<GUI_SubstitutionWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();

        // Header, two lines for each of the three pairs, and a margin of 10 above and below them:
        // 64 + 240 + 20 = 324.
        float height = HeaderHeight + 2f * MaxPairs * LineHeight + 20f;
        var card = root.Child("Card").Place(userSide ? TextAnchor.LowerLeft : TextAnchor.LowerRight, new Vector2(Width, height),
            new Vector2(userSide ? 40f : -40f, 150f));
        KorvelWidgets.FramedPanel(card, "Panel");
        var header = card.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -HeaderHeight, 0f, 0f);
        window.teamBackground_Img = header.AddImage(Color.White, 10f);
        window.teamBackground_Img.RaycastTarget = false;
        KorvelWidgets.Band(header, "Shade", HeaderShade, 10f);
        window.teamLogo_Img = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(52f, 52f), new Vector2(10f, 0f)).AddImage(Color.White);
        window.teamLogo_Img.PreserveAspect = true;
        window.teamLogo_Img.RaycastTarget = false;
        window.teamName_Txt = KorvelWidgets.Title(header, "City", "", 34f, Color.White).WithShadow(2f);
        window.teamName_Txt.RectTransform.Fill(74f, 0f, 200f, 0f);
        window.heading_Txt = KorvelWidgets.Caption(header, "Heading", "SUBSTITUTIONS", 26f, TextAnchor.MiddleRight);
        window.heading_Txt.RectTransform.Fill(0f, 0f, 16f, 0f);

        window.outPlayers = new SubstitutionPlayerLine[MaxPairs];
        window.inPlayers = new SubstitutionPlayerLine[MaxPairs];
        for (int i = 0; i < MaxPairs; i++)
        {
            // Each pair takes two lines, OUT above IN: the pairs start at 74, 154 and 234, and the
            // last IN line ends at 314, 10 above the card's lower edge.
            float top = HeaderHeight + 10f + i * 2f * LineHeight;
            window.outPlayers[i] = Line(card, "Out " + i, top, "OUT", red);
            window.inPlayers[i] = Line(card, "In " + i, top + LineHeight, "IN", green);
        }
        return window;
    }

    private static SubstitutionPlayerLine Line(RectTransform card, string name, float top, string tag, Color tagColor)
    {
        // Anchored to the card's top edge, so the lower edge is the negative distance -top -
        // LineHeight; the line keeps a height of 40 whatever top is.
        var line = card.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One, 16f, -top - LineHeight, 16f, top);
        // The third Fill value is an inset from the right, so column widths come from the inner
        // width of 528. The tag takes 0 to 56, the number 56 to 110, the position 124 to 184, and
        // the name runs from 190 to the end.
        KorvelWidgets.Title(line, "Tag", tag, 24f, tagColor).RectTransform.Fill(0f, 0f, Width - 32f - 56f, 0f);
        var number = KorvelWidgets.Title(line, "Number", "", 28f, yellow, TextAnchor.MiddleRight);
        number.RectTransform.Fill(56f, 0f, Width - 32f - 110f, 0f);
        var position = KorvelWidgets.Caption(line, "Position", "", 26f);
        position.RectTransform.Fill(124f, 0f, Width - 32f - 184f, 0f);
        var playerName = KorvelWidgets.Body(line, "Name", "", 28f, Color.White);
        playerName.RectTransform.Fill(190f, 0f, 0f, 0f);
        line.GameObject.SetActive(false);
        return new SubstitutionPlayerLine(line.GameObject, number, position, playerName);
    }
}
