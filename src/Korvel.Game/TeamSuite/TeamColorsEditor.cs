/*
 * Edits a team's colours through two inner panels inside one window: the current colours, and a
 * paged list of ready-made schemes. A picked colour, a chosen scheme and a restore all change the
 * team first, then call SaveTeamData, and the swatches are redrawn when ShowTeamColorsWindow next
 * runs. ShowWindow must supply the team, since most actions return without effect while
 * selectedTeamData is null. The scheme list is a cursor of leagueIndex and pageIndex over
 * allColorSchemes, drawn into a fixed set of ColorSchemeItem slots, each of which hands itself
 * back to the editor when chosen.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// Tells OnScreenColorSelectorAccepted which colour to replace; ShowTeamColorsWindow resets it to
/// None.
/// </summary>
public enum ColorEditingFields { None = 0, Primary = 1, Secondary = 2, Alternate = 3 }

/// <summary>
/// The team's three colours: each from the colour picker or all three from a ready-made scheme. Every change is
/// stored at once, recolours the team's custom uniforms and custom logo, and is saved by the suite's convention.
/// </summary>
public sealed partial class TeamColorsEditor : IOnScreenColorSelectorReceiver
{
    /// <summary>
    /// Sets both the page count and the row offset, while the slots come from colorSchemeItems;
    /// with fewer slots than this, the rest of each page would not be shown.
    /// </summary>
    public const int SchemesPerPage = 8;
    public const string ModRestoreRefusal = "This feature is not available for modded teams";

    public TeamData? selectedTeamData;
    public CanvasGroup? teamColorsWindow_CG;
    public Text? teamName_Txt;
    public Button? primaryColor_Btn;
    public Image? primaryColorBtn_Img, secondaryColorBtn_Img, alternateColorBtn_Img;
    public Image? largeDisplayPrimary_Img, largeDisplaySecondary_Img, largeDisplayAlternate_Img;
    public ColorEditingFields editingColor;
    public CanvasGroup? selectColorSchemeWindow_CG;
    public ColorSchemeItem[] colorSchemeItems = [];
    public Text? leagueDisplay_Txt, pageDisplay_Txt;
    public string[] leagueNames = [];
    public readonly List<string[]> allColorSchemes = new();
    public bool haveColorsBeenCreated;
    /// <summary>
    /// Both are zero-based. leagueIndex addresses leagueNames and allColorSchemes alike, and
    /// pageIndex counts within that group only.
    /// </summary>
    public int leagueIndex, pageIndex;

    protected override void Start() => HideUntilOpened(teamColorsWindow_CG, selectColorSchemeWindow_CG);

    /// <summary>
    /// Clears only the flag and the cursor; the lists are refilled by CreateColorSchemes the next
    /// time the scheme panel opens.
    /// </summary>
    public void Init() => (haveColorsBeenCreated, leagueIndex, pageIndex) = (false, 0, 0);

    /// <summary>
    /// Turns false as soon as a fade-out begins, because Fade clears Interactable at once. While
    /// the two panels cross-fade, only the incoming one counts as visible.
    /// </summary>
    public bool IsTeamColorsWindowVisible() => SuitePanel.Visible(teamColorsWindow_CG);

    public bool IsSelectColorSchemeWindowVisible() => SuitePanel.Visible(selectColorSchemeWindow_CG);

    public void ShowWindow(TeamData editingTeam)
    {
        FadeInWindow();
        // Must be set before ShowTeamColorsWindow, which reads the name and colours from it.
        selectedTeamData = editingTeam;
        ShowTeamColorsWindow();
    }

    /// <summary>
    /// Does not hide the scheme panel; callers coming from there hide it first.
    /// </summary>
    public void ShowTeamColorsWindow()
    {
        SuitePanel.Fade(teamColorsWindow_CG, true);
        editingColor = ColorEditingFields.None;
        if (teamName_Txt is not null && selectedTeamData is { } team) teamName_Txt.Value = team.GetFullDisplayName().Trim().ToUpperInvariant();
        SetTeamColorDisplays();
        // The picker hides the bar's guides while it is up; this is also its closing notice.
        Menus.BottomBarManager.Current?.SetControllerButtonGuide(TeamSuiteManager.ButtonGuide);
        ControllerManagerTitle.self?.SelectUIElement(primaryColor_Btn);
    }

    public void SetTeamColorDisplays()
    {
        if (selectedTeamData is not { } team) return;
        var (primary, secondary, alternate) = (team.GetPrimaryColor(), team.GetSecondaryColor(), team.GetAlternateColor());
        foreach (var (image, color) in new[] { (primaryColorBtn_Img, primary), (secondaryColorBtn_Img, secondary), (alternateColorBtn_Img, alternate),
                     (largeDisplayPrimary_Img, primary), (largeDisplaySecondary_Img, secondary), (largeDisplayAlternate_Img, alternate) })
            if (image is not null) image.Color = color;
    }

    public void SelectPrimaryColor() => OpenPicker(ColorEditingFields.Primary);

    public void SelectSecondaryColor() => OpenPicker(ColorEditingFields.Secondary);

    public void SelectAlternateColor() => OpenPicker(ColorEditingFields.Alternate);

    /// <summary>
    /// Records the field before the picker opens, so that the accepted colour, which arrives
    /// without a field, can be matched to it.
    /// </summary>
    private void OpenPicker(ColorEditingFields field)
    {
        if (selectedTeamData is not { } team) return;
        editingColor = field;
        var current = field switch { ColorEditingFields.Primary => team.GetPrimaryColor(), ColorEditingFields.Secondary => team.GetSecondaryColor(), _ => team.GetAlternateColor() };
        GUIPrefabManager.instance?.GetInstance_OnScreenColorSelector()?.ShowWindow(team, current);
    }

    public void OnScreenColorSelectorAccepted(Color color)
    {
        if (selectedTeamData is not { } team) return;
        // SetCustomColorScheme takes all three colours, so the two not being edited are read and
        // passed back unchanged.
        var (primary, secondary, alternate) = (team.GetPrimaryColor(), team.GetSecondaryColor(), team.GetAlternateColor());
        switch (editingColor)
        {
            case ColorEditingFields.Primary: primary = color; break;
            case ColorEditingFields.Secondary: secondary = color; break;
            default: alternate = color; break;
        }
        team.SetCustomColorScheme(primary, secondary, alternate);
        SaveTeamData();
    }

    /// <summary>
    /// Redraws the swatches, which accepting a colour does not do, and ends the edit by resetting
    /// editingColor. Acceptance therefore has to be reported before closing.
    /// </summary>
    public void OnScreenColorSelectorClosed() => ShowTeamColorsWindow();

    // ---- schemes ----

    public void OpenSelectColorSchemeWindow()
    {
        HideTeamColorsWindow();
        ShowSelectColorSchemeWindow();
    }

    public void ShowSelectColorSchemeWindow()
    {
        SuitePanel.Fade(selectColorSchemeWindow_CG, true);
        // Has to come before SetLeague, which does nothing while the list is empty.
        if (!haveColorsBeenCreated) CreateColorSchemes();
        Menus.BottomBarManager.Current?.SetControllerButtonGuide(TeamSuiteManager.ButtonGuide);
        SetLeague(0);
    }

    public void HideTeamColorsWindow() => SuitePanel.Fade(teamColorsWindow_CG, false);

    public void HideSelectColorSchemeWindow() => SuitePanel.Fade(selectColorSchemeWindow_CG, false);

    private void CreateColorSchemes()
    {
        haveColorsBeenCreated = true;
        leagueNames = LeagueNames;
        // Keeps the groups from being listed twice when Init has reset the flag and the list is
        // built again.
        allColorSchemes.Clear();
        allColorSchemes.AddRange(StockSchemes);
    }

    public void SelectNextLeague() => SetLeague(leagueIndex + 1);

    public void SelectPreviousLeague() => SetLeague(leagueIndex - 1);

    public void SetNextPage() => SetPage(pageIndex + 1);

    public void SetPreviousPage() => SetPage(pageIndex - 1);

    public void SetLeague(int _leagueIndex)
    {
        int n = allColorSchemes.Count;
        if (n == 0) return;
        // Wraps at both ends: with 12 groups, 12 becomes 0 and -1 becomes 11.
        leagueIndex = _leagueIndex >= n ? 0 : _leagueIndex < 0 ? n - 1 : _leagueIndex;
        if (leagueDisplay_Txt is not null) leagueDisplay_Txt.Value = leagueNames[leagueIndex];
        SetPage(0);
    }

    public void SetPage(int _pageIndex)
    {
        if (allColorSchemes.Count == 0) return;
        var schemes = allColorSchemes[leagueIndex];
        // Rounds up, and Max keeps an empty group at "PAGE 1/1" with its slots hidden, so the
        // index never wraps to -1.
        int count = Math.Max(1, (schemes.Length + SchemesPerPage - 1) / SchemesPerPage);
        pageIndex = _pageIndex >= count ? 0 : _pageIndex < 0 ? count - 1 : _pageIndex;
        if (pageDisplay_Txt is not null) pageDisplay_Txt.Value = "PAGE " + (pageIndex + 1) + "/" + count;
        // Rows left for this page: for 36 rows on page index 4, min(8, 36 - 32) = 4.
        int shown = Math.Min(SchemesPerPage, schemes.Length - SchemesPerPage * pageIndex);
        for (int k = 0; k < colorSchemeItems.Length; k++)
        {
            if (k >= shown) { colorSchemeItems[k].HideItem(); continue; }
            var (name, primary, secondary, alternate) = ParseScheme(schemes[SchemesPerPage * pageIndex + k]);
            colorSchemeItems[k].SetData(name, primary, secondary, alternate);
        }
        // Returns the pad to the first slot, since the item it was on may just have been hidden.
        if (colorSchemeItems.Length > 0) ControllerManagerTitle.self?.SelectUIElement(colorSchemeItems[0].GetButton());
    }

    /// <summary>A scheme text by position: codes at 0, 8 and 16, the name from 24.</summary>
    public static (string Name, Color Primary, Color Secondary, Color Alternate) ParseScheme(string scheme) =>
        (scheme.Length > 24 ? scheme[24..] : "",
         ConvertHexToColor(Slice(scheme, 0)), ConvertHexToColor(Slice(scheme, 8)), ConvertHexToColor(Slice(scheme, 16)));

    /// <summary>
    /// Gives an empty string instead of throwing when the text ends before the seven characters do.
    /// </summary>
    private static string Slice(string text, int start) => text.Length >= start + 7 ? text.Substring(start, 7) : "";

    public void SelectColorScheme(ColorSchemeItem item)
    {
        if (selectedTeamData is not { } team) return;
        team.SetCustomColorScheme(item.GetPrimaryColor(), item.GetSecondaryColor(), item.GetAlternateColor());
        SaveTeamData();
        HideSelectColorSchemeWindow();
        ShowTeamColorsWindow();
    }

    public void RestoreToDefault()
    {
        if (selectedTeamData is not { } team) return;
        // Refused before anything is changed or saved.
        if (TeamAssetManager.IsModdedTeam(team.TeamID)) { WarningWindowManager.ShowWindow(ModRestoreRefusal); return; }
        team.RestoreColorsToDefault();
        SaveTeamData();
        ShowTeamColorsWindow();
    }

    /// <summary>Recolours what follows the team's colours, then saves by the suite's convention.</summary>
    public void SaveTeamData()
    {
        if (selectedTeamData is not { } team) return;
        // A modded team's uniforms are left as they are, but its custom logo is still recoloured
        // and the team is still saved.
        if (!TeamAssetManager.IsModdedTeam(team.TeamID) && team.CustomUniforms is { } uniforms)
            foreach (var config in uniforms) UniformConfig.ColorUniformToTeamsColors(config, team);
        if (team.CustomLogo is { } logo)
        {
            logo.SetLogoColors(team.GetPrimaryColor(), team.GetAlternateColor(), team.GetSecondaryColor(), new Color(0f, 0f, 0f, 1f));
            // Cleared after the recolouring, so that no cached logo keeps the old colours.
            TeamDataCache.ClearLogoCacheForTeam(team);
        }
        TeamSuiteManager.SaveTeamFromEditor(team);
    }

    /// <summary>
    /// Goes back one level: from the schemes to the colours, from the colours to the dashboard.
    /// With neither panel visible, as during the closing fade, it does nothing, so a repeated press
    /// cannot close the window twice.
    /// </summary>
    public void ReturnToPreviousMenu()
    {
        if (IsTeamColorsWindowVisible())
        {
            HideWindow();
            ShowSuiteDashboard();
        }
        else if (IsSelectColorSchemeWindowVisible())
        {
            HideSelectColorSchemeWindow();
            ShowTeamColorsWindow();
        }
    }

    public void HideWindow()
    {
        FadeOutWindow();
        HideTeamColorsWindow();
        HideSelectColorSchemeWindow();
    }

    /// <summary>
    /// Puts the pad's selection back on the editor once a warning, such as the restore refusal, is
    /// gone.
    /// </summary>
    public void OnWarningWindowClosed() => ControllerManagerTitle.self?.SelectUIElement(primaryColor_Btn);

    protected override void Update()
    {
        if (!IsVisible() || !IsSelectColorSchemeWindowVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        // These overlays can lie over the scheme panel, and a press meant for them must not turn
        // its pages.
        if (Menus.PopupLoadingScreen.IsVisible() || OnScreenKeyboard.IsOpen() || OnScreenColorSelector.IsOpen()) return;
        var one = Korvel.PlayLibrary.Player.One;
        // Triggers change the group and bumpers the page; the else chain acts on one press per
        // frame.
        if (UserManager.RightTriggerWasPressed(one)) SelectNextLeague();
        else if (UserManager.LeftTriggerWasPressed(one)) SelectPreviousLeague();
        else if (UserManager.RightBumperWasPressed(one)) SetNextPage();
        else if (UserManager.LeftBumperWasPressed(one)) SetPreviousPage();
    }
}

/// <summary>One scheme of a page: its name and three swatches; choosing it gives the team those colours.</summary>
public sealed class ColorSchemeItem : SuiteWindow
{
    /// <summary>
    /// Items are switched on and off through this object, not faded through the inherited canvas
    /// group.
    /// </summary>
    public GameObject? mainWindow_GO;
    public Button? selector_Btn;
    public Text? colorSchemeName_Txt;
    public Image? primaryColor_Img, secondaryColor_Img, alternateColor_Img;

    /// <summary>
    /// Keeps no copy of the colours: the swatch images hold them, and the getters read them back
    /// when the item is chosen.
    /// </summary>
    public void SetData(string colorSchemeName, Color primary, Color secondary, Color alternate)
    {
        if (colorSchemeName_Txt is not null) colorSchemeName_Txt.Value = colorSchemeName.ToUpperInvariant();
        if (primaryColor_Img is not null) primaryColor_Img.Color = primary;
        if (secondaryColor_Img is not null) secondaryColor_Img.Color = secondary;
        if (alternateColor_Img is not null) alternateColor_Img.Color = alternate;
        ShowItem();
    }

    public void ShowItem() => mainWindow_GO?.SetActive(true);

    public void HideItem() => mainWindow_GO?.SetActive(false);

    /// <summary>
    /// An item without its object counts as shown.
    /// </summary>
    public bool IsShown() => mainWindow_GO is null || mainWindow_GO.ActiveSelf;

    public Button? GetButton() => selector_Btn;

    /// <summary>
    /// White stands in when the swatch image is missing, here and in the two getters below.
    /// </summary>
    public Color GetPrimaryColor() => primaryColor_Img?.Color ?? Color.White;

    public Color GetSecondaryColor() => secondaryColor_Img?.Color ?? Color.White;

    public Color GetAlternateColor() => alternateColor_Img?.Color ?? Color.White;

    public void SelectColorScheme()
    {
        // Finds the editor through the shared team suite instance; without one, the choice has no
        // effect.
        if (GUIPrefabManager.instance?.GetInstance_TeamSuite()?.teamColorsEditor is { } editor) editor.SelectColorScheme(this);
    }
}
