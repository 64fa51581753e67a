/*
 * Introduces a starting unit on a strip of up to five player cards, stepping through three
 * position groups. Build makes the strip with its cards hidden, Init resets or restores which
 * units were already introduced, and ShowWindow picks the next one, colours the plate and starts
 * Sequence. That routine calls ShowGroup, which reads the team's depth chart and fills the cards
 * through StartingLineupItem.SetPlayerData, then waits and finally fades the window out. The four
 * showed flags carry state between calls, and the cards hold on to loaded portraits until another
 * player replaces them or the window is destroyed.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>One starter's card: portrait, names, position and number, and his grade (green with the x-factor badge for the best).</summary>
public sealed class StartingLineupItem
{
    /// <summary>
    /// Near-black ink for ordinary grades and for the X on the badge; both sit on light fills, a
    /// white plate and a yellow disc.
    /// </summary>
    public static readonly Color normalColor = new(33f / 255f, 33f / 255f, 40f / 255f, 1f);

    public readonly GameObject mainWindow_GO;
    public readonly Image playerPortrait_Img, portraitBackground_Img, xFactorIndicator_Img;
    public readonly Text firstName_Txt, lastName_Txt, position_Txt, number_Txt, rating_Txt;
    /// <summary>
    /// The player whose portrait this card currently holds, or null when it holds none. It is the
    /// key for unloading, so it must change together with the sprite.
    /// </summary>
    public PlayerData? prevPlayer;

    public StartingLineupItem(GameObject root, Image portrait, Image background, Image xFactor, Text first, Text last, Text position, Text number, Text rating)
    {
        mainWindow_GO = root;
        playerPortrait_Img = portrait;
        portraitBackground_Img = background;
        xFactorIndicator_Img = xFactor;
        firstName_Txt = first;
        lastName_Txt = last;
        position_Txt = position;
        number_Txt = number;
        rating_Txt = rating;
    }

    /// <summary>
    /// Fills the card from the player and then makes it visible, so a caller that hid the card
    /// first need not show it again. The player must not be null; missing first or last names
    /// become empty text.
    /// </summary>
    public void SetPlayerData(PlayerData player)
    {
        // Compared by reference: showing the same player object again keeps the loaded portrait,
        // while another object releases the old portrait before loading its own. Texts and grade
        // are refreshed either way, since they may have changed on the same object.
        if (!ReferenceEquals(prevPlayer, player))
        {
            ReleasePortrait();
            playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevPlayer = player;
        }
        firstName_Txt.Value = (player.FirstName ?? "").ToUpperInvariant();
        lastName_Txt.Value = (player.LastName ?? "").ToUpperInvariant();
        position_Txt.Value = player.PlayerPosition.ToString();
        number_Txt.Value = "#" + MatchTexts.Number(player.Number);
        int overall = player.GetOverall();
        rating_Txt.Value = TeamData.GetAttributeGradeFromNumber(overall);
        // The threshold itself counts: an overall equal to XFactorThreshold already gets the green
        // grade and the badge. Both outcomes are written out because the card is reused for other
        // players.
        bool star = overall >= PlayerData.XFactorThreshold;
        rating_Txt.Color = star ? brightGreen : normalColor;
        xFactorIndicator_Img.GameObject.SetActive(star);
        ShowItem();
    }

    public void SetPortraitBackgroundColor(Color color) => portraitBackground_Img.Color = color;

    public void ShowItem() => mainWindow_GO.SetActive(true);

    public void HideItem() => mainWindow_GO.SetActive(false);

    public bool IsVisible() => mainWindow_GO.ActiveSelf;

    /// <summary>
    /// Gives back the portrait of the remembered player and forgets him, so a second call does
    /// nothing and the next SetPlayerData loads afresh. Hiding a card does not do this.
    /// </summary>
    public void ReleasePortrait()
    {
        if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = null;
    }
}

/// <summary>
/// The broadcast's introduction of a starting unit the first time it takes the field: its position groups one after
/// another, two seconds each. Each team's offense and defense are introduced once a match.
/// </summary>
public sealed class GUI_StartingLineupWindow : MatchWindow
{
    public const float GroupSeconds = 2f;
    /// <summary>
    /// Matches the largest group, the five offensive linemen. ShowGroup drops players beyond the
    /// number of cards, so a bigger group would need this raised, and the strip's width grows with
    /// it.
    /// </summary>
    public const int Cards = 5;

    public CanvasGroup? playerDisplays_CG;
    public Image? teamLogo_Img, teamBackground_Img;
    public Text? positionGroup_Txt, heading_Txt;
    public StartingLineupItem[] startingLineupItems = Array.Empty<StartingLineupItem>();
    /// <summary>
    /// One flag per team and unit, set as soon as ShowWindow chooses that unit, so an introduction
    /// that is cut short still counts as shown.
    /// </summary>
    public bool showedUserOffense, showedUserDefense, showedCompOffense, showedCompDefense;
    public TeamData? teamData;
    public bool showingUserTeam;
    /// <summary>
    /// Length of the card fade. It must agree with fadeTime_WFS, which Sequence waits on: with a
    /// longer fade than wait, the players would be swapped while their cards were still visible.
    /// </summary>
    public float fadeTime = FadeSeconds;

    private WaitForSeconds fadeTime_WFS = new(FadeSeconds), transitionTime_WFS = new(GroupSeconds);
    /// <summary>
    /// The running introduction, or null when none runs. ShowWindow and HideWindowImmediate use it
    /// to stop an earlier one.
    /// </summary>
    private Routine? sequence;

    /// <summary>
    /// Closes the window and prepares it for a match. The flags are cleared before any saved values
    /// are read, so a new match starts with all four units still to be introduced.
    /// </summary>
    public void Init()
    {
        SetClosed();
        showedUserOffense = showedUserDefense = showedCompOffense = showedCompDefense = false;
        // A resumed match does not introduce again the units it introduced before it was saved.
        if (PersistentData.instance is { IsUsingSavedMatchConfiguration: true, savedMatchConfiguration: { } saved })
        {
            showedUserOffense = saved.Lineup_ShowedUserOffense;
            showedUserDefense = saved.Lineup_ShowedUserDefense;
            showedCompOffense = saved.Lineup_ShowedCompOffense;
            showedCompDefense = saved.Lineup_ShowedCompDefense;
        }
        fadeTime = FadeSeconds;
        fadeTime_WFS = new WaitForSeconds(fadeTime);
        transitionTime_WFS = new WaitForSeconds(GroupSeconds);
    }

    /// <summary>The next unit not yet introduced: the side with the ball first, then the one facing it; false when both were.</summary>
    public bool ShowWindow()
    {
        // Possession decides which two flags are looked at. With the user on offense the first
        // call picks his offense, the second the computer's defense, and a third returns false;
        // once the ball changes sides, the computer's offense and the user's defense follow in the
        // same way.
        bool userHasBall = Session.View.IsPlayerOneOnOffense;
        bool user;
        if (userHasBall)
        {
            if (!showedUserOffense) (user, showedUserOffense) = (true, true);
            else if (!showedCompDefense) (user, showedCompDefense) = (false, true);
            else return false;
        }
        else if (!showedCompOffense) (user, showedCompOffense) = (false, true);
        else if (!showedUserDefense) (user, showedUserDefense) = (true, true);
        else return false;

        showingUserTeam = user;
        // The cards start fully transparent because Sequence skips the fade-out for the first
        // group and goes straight to fading in.
        if (playerDisplays_CG is not null) playerDisplays_CG.Alpha = 0f;
        teamData = user ? PersistentData.userTeamData : PersistentData.compTeamData;
        FadeIn(blocks: false);
        if (teamData is { } team)
        {
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
            if (teamBackground_Img is not null) teamBackground_Img.Color = team.GetPrimaryColor();
            foreach (var card in startingLineupItems) card.SetPortraitBackgroundColor(team.GetPrimaryColor());
            // The ink is chosen against the shaded team colour, not the plain one, because Build
            // lays a band of the same PlateShade over the plate behind these texts.
            var shaded = KorvelTheme.Shaded(team.GetPrimaryColor(), PlateShade);
            heading_Txt?.InkOn(shaded, 0.8f);
            // The group keeps its yellow where it reads; a light colour takes the dark ink.
            if (positionGroup_Txt is not null)
            {
                if (KorvelTheme.IsLight(shaded)) positionGroup_Txt.InkOn(shaded);
                else (positionGroup_Txt.Color, positionGroup_Txt.ShadowColor) = (KorvelFootballColors.yellow, new Color(0f, 0f, 0f, 0.55f));
            }
        }
        // The chosen team is the offense exactly when it is the one with the ball. User chosen
        // while the computer has the ball gives true == false, so his defense is shown; computer
        // chosen in that same case gives false == false, its offense.
        bool offense = user == userHasBall;
        // An earlier introduction is stopped first; otherwise two routines would fill the same
        // cards and fade the same group.
        StopRoutine(sequence);
        sequence = IsActiveAndEnabled ? StartRoutine(Sequence(offense)) : null;
        return true;
    }

    /// <summary>
    /// Fades out if visible but does not stop the sequence, unlike HideWindowImmediate, which ends
    /// the routine and closes without a fade.
    /// </summary>
    public void HideWindow()
    {
        if (IsVisible()) FadeOut();
    }

    public void HideWindowImmediate()
    {
        StopRoutine(sequence);
        sequence = null;
        SetClosed();
    }

    /// <summary>The group headings of a unit, in the order they are shown.</summary>
    public static string GroupName(bool offense, int group) => offense
        ? group switch { 0 => "BACKS / TE", 1 => "RECEIVERS", _ => "OFFENSIVE LINE" }
        : group switch { 0 => "DEFENSIVE LINE", 1 => "LINEBACKERS", _ => "DEFENSIVE BACKS" };

    /// <summary>The starters of a group in card order; a three-man front shows three linemen, a three-backer set three linebackers.</summary>
    public static PlayerData?[] GroupPlayers(DepthChart chart, bool offense, int group) => (offense, group) switch
    {
        (true, 0) => new[] { chart.GetStartingQB(), chart.GetStartingRB1(), chart.GetStartingTE1() },
        (true, 1) => new[] { chart.GetStartingWR1(), chart.GetStartingWR2(), chart.GetStartingWR3() },
        (true, _) => new[] { chart.GetStartingLT(), chart.GetStartingLG(), chart.GetStartingC(), chart.GetStartingRG(), chart.GetStartingRT() },
        (false, 0) => chart.NumberOfDLUsed == 3
            ? new[] { chart.GetStartingLDE_34(), chart.GetStartingNT(), chart.GetStartingRDE_34() }
            : new[] { chart.GetStartingLDE_43(), chart.GetStartingLDT(), chart.GetStartingRDT(), chart.GetStartingRDE_43() },
        (false, 1) => chart.NumberOfLBUsed == 3
            ? new[] { chart.GetStartingWLB(), chart.GetStartingMLB(), chart.GetStartingSLB() }
            : new[] { chart.GetStartingLOLB(), chart.GetStartingLILB(), chart.GetStartingRILB(), chart.GetStartingROLB() },
        _ => new[] { chart.GetStartingLCB(), chart.GetStartingFS(), chart.GetStartingSS(), chart.GetStartingRCB() },
    };

    /// <summary>Every card hidden, then the group's heading and its players from card 0.</summary>
    public void ShowGroup(bool offense, int group)
    {
        // Groups differ in size, so without this a three-man group shown after the five linemen
        // would leave two old cards standing.
        foreach (var card in startingLineupItems) card.HideItem();
        if (positionGroup_Txt is not null) positionGroup_Txt.Value = GroupName(offense, group);
        // With no team or no depth chart the heading is still set, but the cards stay hidden.
        if (teamData?.TeamDepthChart is not { } chart) return;
        var players = GroupPlayers(chart, offense, group);
        // The card index moves on only when a player is placed, so an empty position leaves no
        // hole: starters A, null, C fill cards 0 and 1.
        for (int i = 0, card = 0; i < players.Length && card < startingLineupItems.Length; i++)
            if (players[i] is { } p) startingLineupItems[card++].SetPlayerData(p);
    }

    /// <summary>
    /// Runs the three groups. The two-second wait begins together with the fade-in and so includes
    /// it, while the fade-outs before groups 1 and 2 come on top: about six seconds plus two fades
    /// in all.
    /// </summary>
    private IEnumerator Sequence(bool offense)
    {
        for (int group = 0; group < 3; group++)
        {
            if (group > 0)
            {
                FadeCards(0f);
                // The cards must be transparent before ShowGroup changes them, so the swap is not
                // seen.
                yield return fadeTime_WFS;
            }
            ShowGroup(offense, group);
            FadeCards(1f);
            yield return transitionTime_WFS;
        }
        sequence = null;
        HideWindow();
    }

    private void FadeCards(float alpha)
    {
        if (playerDisplays_CG is not { } group) return;
        // Ends a fade still in progress, so that two tweens do not pull the same alpha in
        // different directions.
        Tweens.Kill(group);
        group.TweenAlpha(alpha, fadeTime);
    }

    protected override void OnDestroy()
    {
        // The cards are plain objects with no destroy callback of their own, so the window has to
        // give back the portraits they still hold.
        foreach (var card in startingLineupItems) card.ReleasePortrait();
        base.OnDestroy();
    }

    private const float CardWidth = 236f, CardHeight = 250f, CardGap = 12f, HeaderWidth = 250f, PlateShade = 0.25f;

    /// <summary>A strip across the top, clear of the score clock and the pre-snap bar: the team plate at the left, then up to five cards.</summary>
    public static GUI_StartingLineupWindow Build(RectTransform parent)
    {
        var root = parent.Child("Starting Lineup");
        var window = root.Add<GUI_StartingLineupWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();

        // The plate, five cards each with a gap, and one closing gap: 250 + 5 × 248 + 12 = 1502.
        float width = HeaderWidth + Cards * (CardWidth + CardGap) + CardGap;
        var strip = root.Child("Strip").Place(TextAnchor.UpperCenter, new Vector2(width, CardHeight + 24f), new Vector2(0f, -28f));
        strip.Panel("Shadow", new Color(0f, 0f, 0f, 0.45f), 14f).RectTransform.Fill(-6f, -8f, -6f, -4f);
        strip.Panel("Base", KorvelTheme.PanelFill, 12f);
        // Both anchors lie on the strip's left edge, so the negative right inset is what gives the
        // plate its width of 250.
        var plate = strip.Child("Team").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -HeaderWidth, 0f);
        window.teamBackground_Img = plate.AddImage(Color.White, 12f);
        window.teamBackground_Img.RaycastTarget = false;
        KorvelWidgets.Band(plate, "Shade", PlateShade, 12f);
        window.teamLogo_Img = plate.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(130f, 130f), new Vector2(0f, -18f)).AddImage(Color.White);
        window.teamLogo_Img.PreserveAspect = true;
        window.teamLogo_Img.RaycastTarget = false;
        window.heading_Txt = KorvelWidgets.Caption(plate, "Heading", "STARTING LINEUP", 24f, TextAnchor.MiddleCenter);
        window.heading_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 6f, 70f, 6f, -100f);
        window.positionGroup_Txt = KorvelWidgets.Title(plate, "Group", "", 34f, yellow, TextAnchor.MiddleCenter).WithShadow(2f);
        window.positionGroup_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 6f, 16f, 6f, -68f);
        KorvelWidgets.Accent(strip);

        var cards = strip.Child("Players").Anchors(Vector2.Zero, Vector2.One, HeaderWidth, 0f, 0f, 0f);
        // This group covers the cards alone, which lets them fade between groups while the team
        // plate stays in view.
        window.playerDisplays_CG = cards.Add<CanvasGroup>();
        window.playerDisplays_CG.Alpha = 0f;
        window.startingLineupItems = new StartingLineupItem[Cards];
        for (int i = 0; i < Cards; i++) window.startingLineupItems[i] = Card(cards, i);
        return window;
    }

    private static StartingLineupItem Card(RectTransform cards, int index)
    {
        // Cards step by 248 from a first gap of 12: card 4 starts at 1004 and ends at 1240,
        // leaving the closing gap of 12 in the 1252 beside the plate.
        var card = cards.Child("Card " + index).Place(TextAnchor.MiddleLeft, new Vector2(CardWidth, CardHeight), new Vector2(CardGap + index * (CardWidth + CardGap), 0f));
        card.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f).RaycastTarget = false;
        var background = card.Child("Portrait Back").Place(TextAnchor.UpperCenter, new Vector2(128f, 128f), new Vector2(0f, -10f)).AddImage(Color.White, 64f);
        background.RaycastTarget = false;
        // The inset of 4 leaves a ring of the background visible around the portrait, which
        // SetPortraitBackgroundColor paints in the team colour.
        var portrait = background.RectTransform.Child("Portrait").Fill(4f, 4f, 4f, 4f).AddImage(Color.White);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        var badge = card.Child("X-Factor").Place(TextAnchor.UpperRight, new Vector2(44f, 44f), new Vector2(-14f, -10f)).AddImage(yellow, 22f);
        badge.RaycastTarget = false;
        KorvelWidgets.Title(badge.RectTransform, "X", "X", 30f, StartingLineupItem.normalColor, TextAnchor.MiddleCenter);
        var gradePlate = card.Child("Grade").Place(TextAnchor.UpperLeft, new Vector2(52f, 40f), new Vector2(10f, -12f)).AddImage(Color.White, 8f);
        gradePlate.RaycastTarget = false;
        var rating = KorvelWidgets.Title(gradePlate.RectTransform, "Rating", "", 30f, StartingLineupItem.normalColor, TextAnchor.MiddleCenter);
        var first = KorvelWidgets.Caption(card, "First Name", "", 24f, TextAnchor.MiddleCenter);
        first.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 6f, 76f, 6f, -104f);
        var last = KorvelWidgets.Title(card, "Last Name", "", 34f, Color.White, TextAnchor.MiddleCenter);
        last.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 6f, 38f, 6f, -76f);
        var position = KorvelWidgets.Caption(card, "Position", "", 26f, TextAnchor.MiddleRight);
        position.RectTransform.Anchors(Vector2.Zero, new Vector2(0.5f, 0f), 6f, 8f, 6f, -38f);
        var number = KorvelWidgets.Title(card, "Number", "", 28f, yellow, TextAnchor.MiddleLeft);
        number.RectTransform.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 6f, 8f, 6f, -38f);
        // Stays hidden until SetPlayerData has something to show on it.
        card.GameObject.SetActive(false);
        return new StartingLineupItem(card.GameObject, portrait, background, badge, first, last, position, number, rating);
    }
}
