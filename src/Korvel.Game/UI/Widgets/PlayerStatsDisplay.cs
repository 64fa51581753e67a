using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A single statistic card: title, player, value, portrait and the team's logo on its colour.</summary>
public sealed class PlayerStatsDisplay : Behaviour
{
    /// <summary>The open franchise's team of an id; the franchise statistics tab sets it when it initialises.</summary>
    public static Func<string, TeamData?>? franchise;

    internal static void ResetStatics() => franchise = null;

    public GameObject? mainWindow;
    public Text? title_Txt, player_Txt, stats_Txt;
    public Image? portrait_Img, logoBackground_Img, logo_Img;
    public PlayerData? prevPlayer;

    public void SetValues(string title, PlayerData player, string statValue, string teamID)
    {
        mainWindow?.SetActive(true);
        CardParts.SetText(title_Txt, title);
        CardParts.SetText(player_Txt, player.FirstInitalAndLastName);
        CardParts.SetText(stats_Txt, statValue);
        if (franchise?.Invoke(teamID) is { } team)
        {
            if (logoBackground_Img is not null) logoBackground_Img.Color = team.GetPrimaryColor();
            CardParts.SetSprite(logo_Img, TeamLogoImages.Small(team));
        }
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        CardParts.SetSprite(portrait_Img, PortraitImages.LoadPlayerPortrait(player));
        prevPlayer = player;
    }

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
