/*
 * Fills one slot's portrait and three text lines from a player or a coach, then shows it. The
 * short player overload builds the lines and hands them to the long one, which swaps portraits and
 * records the player in prevPlayer for the next swap or for OnDestroy. Coach data replaces the
 * sprite and lines but leaves prevPlayer alone.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A small three-line slot for a player or a coach.</summary>
public sealed class PlayerDisplaySlot_Small : Behaviour
{
    public GameObject? playerDisplay_GO;
    public Image? portrait_Img;
    public Text? topLine_Txt, middleLine_Txt, bottomLine_Txt;
    public PlayerData? prevPlayer;

    public void SetPlayerData(PlayerData player) =>
        SetPlayerData(player, player.FullName, player.PlayerPosition + " | #" + player.Number + " | AGE: " + player.Age, "OVR: " + CardParts.Grade(player.GetOverall()));

    public void SetPlayerData(PlayerData player, string topLine, string middleLine, string bottomLine)
    {
        // Must run before prevPlayer is overwritten below, since that field is the slot's only
        // record of which portrait to unload; it is null on the first call.
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        CardParts.SetSprite(portrait_Img, PortraitImages.LoadPlayerPortrait(player));
        prevPlayer = player;
        SetLines(topLine, middleLine, bottomLine);
    }

    /// <summary>A coach's slot; a player portrait shown before stays loaded until the next player or the slot goes.</summary>
    public void SetCoachData(CoachData coach)
    {
        CardParts.SetSprite(portrait_Img, PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait));
        SetLines(coach.FullName, CardParts.RoleTitle(coach.CoachPosition), "OVR: " + CardParts.Grade(coach.GetOverall()));
    }

    private void SetLines(string top, string middle, string bottom)
    {
        CardParts.SetText(topLine_Txt, top);
        CardParts.SetText(middleLine_Txt, middle);
        CardParts.SetText(bottomLine_Txt, bottom);
        // New lines also turn the slot on, so one hidden by HideDisplay reappears when it is
        // refilled.
        ShowDisplay();
    }

    public void ShowDisplay() => playerDisplay_GO?.SetActive(true);

    public void HideDisplay() => playerDisplay_GO?.SetActive(false);

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
