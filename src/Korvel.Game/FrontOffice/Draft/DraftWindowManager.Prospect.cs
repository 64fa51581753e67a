using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.FrontOffice.Draft;

/// <summary>The prospect shown beside the list: the row the pad is on or the mouse last passed over.</summary>
public sealed partial class DraftWindowManager
{
    public GameObject? activePlayerSection_GO;
    public Image? leagueLogo_Img, playerPortrait_Img;
    public GameObject? leagueWordmark_GO;
    public Text? playerName_Txt, playerDescription_Txt;
    /// <summary>Each row's plate, lit on the row whose prospect the panel shows.</summary>
    public Image?[] prospectPlates = [];
    /// <summary>Draft-class index of the prospect in the panel; -1 before any.</summary>
    public int activePlayerIndex = -1;
    private PlayerData? prevPlayer;

    public static readonly Color ActiveRowColor = KorvelFootballColors.brightBlue.WithAlpha(0.45f);

    /// <summary>The row's prospect goes into the panel and the row is lit; an empty row changes nothing.</summary>
    public void SelectLine(int row)
    {
        if (row < 0 || row >= shownProspects.Length || shownProspects[row] < 0) return;
        activeProspectRow = row;
        SetPlayer(shownProspects[row]);
        LightActiveRow();
    }

    /// <summary>The mouse over a row: with a pad in use its selection moves there too, so A drafts the prospect shown.</summary>
    public void PointAtLine(int row)
    {
        if (row < 0 || row >= shownProspects.Length || shownProspects[row] < 0 || row == activeProspectRow && shownProspects[row] == activePlayerIndex) return;
        SelectLine(row);
        SelectRowButton(row);
    }

    /// <summary>The panel: league logo, portrait, full name and the position, number, height, weight and age line.</summary>
    public void SetPlayer(int playerIndex)
    {
        if (Franchise?.draftClass?.GetPlayer(playerIndex) is not { } player) return;
        activePlayerIndex = playerIndex;
        activePlayerSection_GO?.SetActive(true);
        var logo = LeagueLogo();
        if (leagueLogo_Img is not null)
        {
            leagueLogo_Img.Sprite = logo;
            leagueLogo_Img.GameObject.SetActive(logo is not null);
        }
        leagueWordmark_GO?.SetActive(logo is null);
        if (!ReferenceEquals(prevPlayer, player))
        {
            PortraitImages.UnloadPlayerPortrait(prevPlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevPlayer = player;
        }
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = Describe(player);
    }

    public static string Describe(PlayerData p) =>
        p.PlayerPosition + ": #" + p.Number.ToString(CultureInfo.InvariantCulture) + "  /  HT: " + p.GetStandardHeight()
        + "  /  WT: " + p.Weight.ToString(CultureInfo.InvariantCulture) + "  /  AGE: " + p.Age.ToString(CultureInfo.InvariantCulture);

    private void LightActiveRow()
    {
        for (int row = 0; row < prospectPlates.Length; row++)
            if (prospectPlates[row] is { } plate)
                plate.Color = row == activeProspectRow && row < shownProspects.Length && shownProspects[row] >= 0 && shownProspects[row] == activePlayerIndex
                    ? ActiveRowColor : Color.Clear;
    }

    /// <summary>With a pad in use the row's button takes the selection too, so A drafts the prospect shown.</summary>
    private void SelectRowButton(int row)
    {
        if (row < prospect_Btns.Length && prospect_Btns[row] is { } button && ControllerManagerTitle.self is { usingController: true } title && title)
            title.SelectUIElement(button);
    }

    /// <summary>The open franchise's league logo; a draft shown without one (its tool scene) loads the logo itself, once.</summary>
    private Korvel.Engine.Textures.Sprite? LeagueLogo()
    {
        if (FranchiseManager.self is { korvelFootballLogo: { } held } manager && manager) return held;
        if (!ownLeagueLogoAsked) ownLeagueLogo = ownBadges.Load(nameof(FranchiseManager.korvelFootballLogo));
        ownLeagueLogoAsked = true;
        return ownLeagueLogo;
    }

    private readonly LeagueBadges ownBadges = new();
    private Korvel.Engine.Textures.Sprite? ownLeagueLogo;
    private bool ownLeagueLogoAsked;

    protected override void OnDestroy()
    {
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        PortraitImages.UnloadPlayerPortrait(prevDraftPickPlayer);
        ownBadges.ReleaseAll();
    }
}
