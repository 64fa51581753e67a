using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;

namespace Korvel.Franchise.Hub;

/// <summary>One best-player card of the team choice: portrait, initial and last name, grade, position and number. It holds the portrait it shows and releases it when the player changes or the card goes.</summary>
public sealed class StarPlayerSlot : Behaviour
{
    public Image? portrait_Img;
    public Text? name_Txt, grade_Txt, position_Txt;
    public PlayerData? prevPlayer;

    public void ShowPlayer(PlayerData? player)
    {
        if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = player;
        CardParts.SetSprite(portrait_Img, player is null ? null : PortraitImages.LoadPlayerPortrait(player));
        CardParts.SetText(name_Txt, player?.FirstInitalAndLastName ?? "");
        CardParts.SetText(grade_Txt, player is null ? "" : CardParts.Grade(player.GetOverall()));
        CardParts.SetText(position_Txt, player is null ? "" : player.PlayerPosition + "  #" + player.Number);
    }

    protected override void OnDestroy()
    {
        if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = null;
    }
}
