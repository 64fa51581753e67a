/*
 * Shows two teams' starters side by side, away on the left and home on the right, with portrait,
 * number, name and up to four graded attributes. Build creates the empty page through Side, once
 * for each team; SetPlayerComparison then looks up both starters and writes them in through Fill,
 * and can be called again for other teams or another position. The slot remembers whose portraits
 * it has loaded, so that they are unloaded at the next fill or when the slot is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>One comparison page of game setup: the two teams' starters at a position side by side with four grades each.</summary>
public sealed class PlayerComparisonSlot : Behaviour
{
    /// <summary>
    /// Sets the number of cells and caps the fill loop. The cell anchors in Side divide by a
    /// literal 4, so the two have to change together.
    /// </summary>
    public const int Attributes = 4;

    public Image? awayPlayerPortrait_Img, homePlayerPortrait_Img;
    public Text? awayPlayerName_Txt, homePlayerName_Txt;
    public Text? awayPlayerNumber_Txt, homePlayerNumber_Txt;
    public Image? awayPlayerTeamBackground_Img, homePlayerTeamBackground_Img;
    public Image? awayPlayerTeamLogo_Img, homePlayerTeamLogo_Img;
    /// <summary>
    /// Empty until Side assigns them, so a slot without a layout can be filled without null checks
    /// on the arrays.
    /// </summary>
    public Text[] awayAttributeTitles_Txt = Array.Empty<Text>(), homeAttributeTitles_Txt = Array.Empty<Text>();
    public Text[] awayAttributeValues_Txt = Array.Empty<Text>(), homeAttributeValues_Txt = Array.Empty<Text>();
    /// <summary>
    /// The players whose portraits this slot has loaded, or null for a side with no starter. Only
    /// the result of Fill should be stored here, or loads and unloads no longer pair up.
    /// </summary>
    public PlayerData? prevAwayPlayer, prevHomePlayer;

    /// <summary>The starter a page compares: the quarterback, the first running back, otherwise the first receiver.</summary>
    public static PlayerData? Starter(TeamData team, Position p)
    {
        // Without a depth chart or a roster there is no starter, which Fill shows as NO STARTER.
        if (team.TeamDepthChart is not { } chart || team.MainRoster is not { } roster) return null;
        int index = p switch
        {
            Position.QB => chart.GetStartingQBIndex(),
            Position.RB => chart.GetStartingRB1Index(),
            _ => chart.GetStartingWR1Index(),
        };
        return roster.GetPlayer(index);
    }

    public void SetPlayerComparison(TeamData awayTeamData, TeamData homeTeamData, Position p)
    {
        // Fetched once for both teams, so cell i grades the same attribute on either side. Without
        // an order the list is empty and the attribute cells keep the text they had.
        var order = TeamData.GetAttributeOrder(p) ?? new List<int>();
        prevAwayPlayer = Fill(awayTeamData, Starter(awayTeamData, p), prevAwayPlayer, order,
            awayPlayerTeamLogo_Img, awayPlayerTeamBackground_Img, awayPlayerPortrait_Img, awayPlayerNumber_Txt, awayPlayerName_Txt, awayAttributeTitles_Txt, awayAttributeValues_Txt);
        prevHomePlayer = Fill(homeTeamData, Starter(homeTeamData, p), prevHomePlayer, order,
            homePlayerTeamLogo_Img, homePlayerTeamBackground_Img, homePlayerPortrait_Img, homePlayerNumber_Txt, homePlayerName_Txt, homeAttributeTitles_Txt, homeAttributeValues_Txt);
    }

    /// <summary>
    /// Writes one side of the page and returns the player now shown, which the caller stores and
    /// passes back as previous next time. Controls that are null are skipped.
    /// </summary>
    private static PlayerData? Fill(TeamData team, PlayerData? player, PlayerData? previous, List<int> order, Image? logo, Image? background, Image? portrait, Text? number, Text? name, Text[] titles, Text[] values)
    {
        if (logo is not null) logo.Sprite = TeamLogoImages.Small(team);
        if (background is not null) background.Color = team.GetPrimaryColor();
        // Runs before the check for a missing starter, so the old portrait is released in that
        // case too. It also has to come before the load: if the same player is shown again,
        // unloading afterwards would release the portrait just loaded.
        if (previous is not null) PortraitImages.UnloadPlayerPortrait(previous);
        if (player is null)
        {
            if (name is not null) name.Value = "NO STARTER";
            if (number is not null) number.Value = "";
            if (portrait is not null) portrait.Enabled = false;
            foreach (var v in values) v.Value = "-";
            // Null tells the next fill and OnDestroy that this side has no portrait to release.
            return null;
        }
        if (portrait is not null)
        {
            portrait.Sprite = PortraitImages.LoadPlayerPortrait(player);
            // Switches the image off when no portrait is found, and on again after an earlier fill
            // without a starter had disabled it.
            portrait.Enabled = portrait.Sprite is not null;
        }
        if (number is not null) number.Value = "#" + player.Number.ToString(CultureInfo.InvariantCulture);
        if (name is not null) name.Value = player.FullName.ToUpperInvariant();
        // Stops at the shorter of four and the order's length: with three entries the fourth cell
        // is left untouched. Title and grade both go through order[i], so they always describe the
        // same attribute.
        for (int i = 0; i < Attributes && i < order.Count; i++)
        {
            if (i < titles.Length) titles[i].Value = TeamData.attributeAbbreviations[order[i]];
            if (i < values.Length) values[i].Value = TeamData.GetAttributeGradeFromNumber(player.GetAttributeByIndex(order[i]));
        }
        return player;
    }

    protected override void OnDestroy()
    {
        if (prevAwayPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevAwayPlayer);
        if (prevHomePlayer is not null) PortraitImages.UnloadPlayerPortrait(prevHomePlayer);
    }

    public static PlayerComparisonSlot Build(RectTransform parent, string name)
    {
        var root = parent.Child(name);
        var slot = root.Add<PlayerComparisonSlot>();
        Side(root, slot, false);
        Side(root, slot, true);
        return slot;
    }

    /// <summary>
    /// Builds one half; the home half mirrors the away half. Each keeps 10 units clear at the
    /// middle, a gap of 20, with the logos in the outer corners and the portraits towards the
    /// centre.
    /// </summary>
    private static void Side(RectTransform root, PlayerComparisonSlot slot, bool home)
    {
        var half = root.Child(home ? "Home" : "Away").Anchors(new Vector2(home ? 0.5f : 0f, 0f), new Vector2(home ? 1f : 0.5f, 1f), home ? 10f : 0f, 0f, home ? 0f : 10f, 0f);
        var background = half.Panel("Background", mediumBlue, 10f);
        background.RaycastTarget = false;
        var shade = half.Panel("Shade", new Color(0f, 0f, 0f, 0.45f), 10f);
        shade.RaycastTarget = false;
        var logo = half.Child("Logo").Place(home ? TextAnchor.UpperRight : TextAnchor.UpperLeft, new Vector2(90f, 90f), new Vector2(home ? -16f : 16f, -16f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var portrait = KorvelWidgets.PortraitFrame(half, 170f, home ? TextAnchor.UpperLeft : TextAnchor.UpperRight, new Vector2(home ? 24f : -24f, -20f));
        var number = KorvelWidgets.Title(half, "Number", "", 44f, green, home ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
        number.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -170f, 24f, 110f);
        var nameText = KorvelWidgets.Title(half, "Name", "", 34f, align: home ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        nameText.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -250f, 24f, 196f);
        var titles = new Text[Attributes];
        var values = new Text[Attributes];
        for (int i = 0; i < Attributes; i++)
        {
            // Cell i covers a quarter of the width, so cell 1 runs from 0.25 to 0.5, less 4 units
            // on both sides. It stands from 16 to 120 above the bottom edge.
            var cell = half.Child("Attribute " + i).Anchors(new Vector2(i / 4f, 0f), new Vector2((i + 1) / 4f, 0f), 4f, 16f, 4f, -120f);
            KorvelWidgets.Band(cell, "Band", 0.35f, 6f).RectTransform.Fill();
            titles[i] = KorvelWidgets.Caption(cell, "Title", "", 24f, TextAnchor.UpperCenter);
            titles[i].RectTransform.Fill(0f, 0f, 0f, 8f);
            values[i] = KorvelWidgets.Title(cell, "Grade", "", 48f, Color.White, TextAnchor.LowerCenter);
            values[i].RectTransform.Fill(0f, 6f, 0f, 0f);
        }
        if (home)
        {
            (slot.homePlayerTeamBackground_Img, slot.homePlayerTeamLogo_Img, slot.homePlayerPortrait_Img) = (background, logo, portrait);
            (slot.homePlayerNumber_Txt, slot.homePlayerName_Txt, slot.homeAttributeTitles_Txt, slot.homeAttributeValues_Txt) = (number, nameText, titles, values);
        }
        else
        {
            (slot.awayPlayerTeamBackground_Img, slot.awayPlayerTeamLogo_Img, slot.awayPlayerPortrait_Img) = (background, logo, portrait);
            (slot.awayPlayerNumber_Txt, slot.awayPlayerName_Txt, slot.awayAttributeTitles_Txt, slot.awayAttributeValues_Txt) = (number, nameText, titles, values);
        }
    }
}
