namespace Korvel.FrontOffice;

/// <summary>One entry of the player-badge catalogue (a data record of the "Player Badges" content).</summary>
public sealed class PlayerBadge
{
    public int badgeID;
    public string title = "";
    public string description = "";
}
