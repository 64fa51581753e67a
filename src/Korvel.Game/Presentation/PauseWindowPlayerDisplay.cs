/*
 * Builds and fills one player card. Build creates the widgets under a parent and keeps the
 * changeable ones in the display's fields; SetPlayerDisplay then writes a team's logo and a
 * player's portrait, identity and passing figures into them. It can run again for another player,
 * because prevPlayer remembers whose portrait must be unloaded by the next call or by OnDestroy.
 * Writes skip a widget field that is null.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>One team's starting quarterback in the pause window: his portrait, number, name and passing line of this game.</summary>
public sealed class PauseWindowPlayerDisplay : Behaviour
{
    public Image? teamLogo_Img, playerPortrait_Img;
    public Text? playerNumber_Txt, playerPosition_Txt, playerName_Txt, completions_Txt, yards_Txt, td_Txt, int_Txt;
    /// <summary>
    /// The player passed to the last SetPlayerDisplay call; null before the first call and after a
    /// call without a player.
    /// </summary>
    public PlayerData? prevPlayer;

    public void SetPlayerDisplay(TeamData team, PlayerData? player)
    {
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
        // Must come before prevPlayer is overwritten, or the old player is lost and his portrait
        // is not unloaded. It also comes before the load below, so passing the same player twice
        // does not unload what was just loaded.
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = player;
        if (player is null) return;
        if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
        Set(playerNumber_Txt, "#" + MatchTexts.Number(player.Number));
        Set(playerPosition_Txt, player.PlayerPosition.ToString());
        Set(playerName_Txt, player.FullName.ToUpperInvariant());
        var stats = player.CurrentGameStats;
        // A player without a stats object for this game gets zeros here and in the three lines
        // below.
        Set(completions_Txt, MatchTexts.OutOf(stats?.QBCompletions ?? 0, stats?.QBAttempts ?? 0));
        Set(yards_Txt, MatchTexts.Number(stats?.QBPassYards ?? 0));
        Set(td_Txt, MatchTexts.Number(stats?.QBPassTDs ?? 0));
        Set(int_Txt, MatchTexts.Number(stats?.QBInts ?? 0));
    }

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public static PauseWindowPlayerDisplay Build(RectTransform parent, string name)
    {
        var card = parent.Child(name);
        var display = card.Add<PauseWindowPlayerDisplay>();
        KorvelWidgets.FramedPanel(card, "Panel");
        KorvelWidgets.Accent(card);
        display.playerPortrait_Img = KorvelWidgets.PortraitFrame(card, 150f, TextAnchor.UpperLeft, new Vector2(24f, -36f));
        var logo = card.Child("Logo").Place(TextAnchor.UpperRight, new Vector2(96f, 96f), new Vector2(-20f, -24f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        display.teamLogo_Img = logo;
        display.playerNumber_Txt = Line(card, "Number", 40f, 196f, -40f, Color.White);
        display.playerPosition_Txt = Line(card, "Position", 30f, 290f, -44f, KorvelTheme.TextDim);
        display.playerName_Txt = Line(card, "Name", 44f, 196f, -100f, Color.White);
        // The order must match the tuple assignment after the loop: values[0] becomes completions
        // and values[3] interceptions.
        string[] titles = ["CMP / ATT", "YARDS", "TD", "INT"];
        var values = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Each box takes a quarter of the card's width at its bottom edge; i = 1 spans 0.25 to
            // 0.5, less the side margins.
            var box = card.Child(titles[i]).Anchors(new Vector2(i * 0.25f, 0f), new Vector2((i + 1) * 0.25f, 0f), 8f, 24f, 8f, -120f);
            box.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f).RaycastTarget = false;
            KorvelWidgets.Caption(box, "Title", titles[i], 26f, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 8f);
            values[i] = KorvelWidgets.Title(box, "Value", "0", 50f, Color.White, TextAnchor.LowerCenter);
            values[i].RectTransform.Fill(0f, 8f, 0f, 0f);
        }
        (display.completions_Txt, display.yards_Txt, display.td_Txt, display.int_Txt) = (values[0], values[1], values[2], values[3]);
        return display;
    }

    private static Text Line(RectTransform card, string name, float size, float x, float y, Color color)
    {
        var text = KorvelWidgets.Title(card, name, "", size, color);
        // The box hangs from the card's top edge and is 1.2 times the text size high: size 44 at y
        // -100 runs from 100 to 152.8 below the edge. The right inset of 120 clears the logo,
        // which reaches 116 in from that side.
        text.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, x, y - size * 1.2f, 120f, -y);
        return text;
    }
}
