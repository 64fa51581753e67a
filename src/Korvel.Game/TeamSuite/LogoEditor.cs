/*
 * Builds a custom logo for a team in two steps that share one window: pick a picture, then
 * recolour it. SetLogoCategory loads a group of sprites and SetPage deals them out to the
 * CustomLogoItem slots, whose SelectLogo leads back here and opens the colour step. There the
 * source pixels are kept and Recolour makes a fresh preview sprite after every colour change. The
 * picker is opened by OpenPicker and answers through the receiver methods, with editingColor
 * remembering which colour was asked for. Nothing reaches the team until AcceptChanges or
 * RemoveCustomLogoData.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// Tells OnScreenColorSelectorAccepted which replacement colour the picker was opened for, since
/// the callback carries only the colour.
/// </summary>
public enum LogoColorEditFields { None = 0, RedColor = 1, GreenColor = 2, BlueColor = 3, WhiteColor = 4 }

/// <summary>
/// Makes a team's custom logo: a library picture chosen by category and page, then its four mask colours chosen with
/// the colour picker over a live preview. Accepting replaces the team's logo; cancelling leaves it.
/// </summary>
public sealed class LogoEditor : SuiteWindow, IOnScreenColorSelectorReceiver
{
    public const int LogosPerPage = 15;
    /// <summary>
    /// Shown by RemoveCustomLogoData when the team is not a default one.
    /// </summary>
    public const string UserTeamLogoRefusal = "A user-created team has no stock logo to go back to. Choose another logo instead.";

    /// <summary>
    /// Keys into the texture collection, matched by index with Captions. The chosen key is also
    /// stored in the team's CustomLogoData, so renaming one would leave stored logos pointing at
    /// the old key.
    /// </summary>
    public static readonly string[] Groups =
    [
        "custom_logos/cats", "custom_logos/dogs", "custom_logos/birds", "custom_logos/bears", "custom_logos/reptiles", "custom_logos/horned_animals",
        "custom_logos/misc_animals", "custom_logos/monsters", "custom_logos/people", "custom_logos/weapons", "custom_logos/objects", "custom_logos/locations",
        "custom_logos/stylized_letters", "custom_logos/block_letters", "custom_logos/classic_letters", "custom_logos/italic_letters", "custom_logos/symbol_letters",
    ];

    /// <summary>
    /// Must keep the order and length of Groups, because SetLogoCategory uses one index for both.
    /// </summary>
    public static readonly string[] Captions =
    [
        "CATS", "DOGS", "BIRDS", "BEARS", "REPTILES", "HORNED ANIMALS", "MISC ANIMALS", "MONSTERS", "PEOPLE", "WEAPONS", "OBJECTS", "LOCATIONS",
        "STYLIZED LETTERS", "BLOCK LETTERS", "CLASSIC LETTERS", "ITALIC LETTERS", "SYMBOL LETTERS",
    ];

    public CanvasGroup? logoSelectWindow_CG;
    public Text? categoryDisplay_Txt, pageDisplay_Txt;
    public CustomLogoItem[] customLogoItems = [];
    public Button? firstItem_Btn;
    public int numberOfLogosPerPage = LogosPerPage;
    public string[] logoAssetBundleNames = [], logoCategoryNames = [];
    public CanvasGroup? colorSelectWindow_CG;
    public Image? logoDisplay_Img;
    public Image? redReplacementColor_Img, greenReplacementColor_Img, blueReplacementColor_Img, whiteReplacementColor_Img;
    public Button? redColor_Btn;
    public Color redReplacementColor, greenReplacementColor, blueReplacementColor, whiteReplacementColor;
    public Texture2D? editingLogoTexture;
    /// <summary>
    /// Pixels of the chosen picture, read once when the colour step opens and handed to every
    /// recolour, so a new colour needs no second read of the source.
    /// </summary>
    public Color32[] sourceLogoColorMap = [];
    public LogoColorEditFields editingColor;
    public TeamData? selectedTeamData;
    public string selectedLogoName = "";
    public string currentLogoCategory = "";
    public int selectedLogoIndex, assetBundleIndex, pageIndex;
    public Sprite?[] allCustomLogos = [];
    /// <summary>The loaded group's asset names, in the order of <see cref="allCustomLogos"/>.</summary>
    public string[] logoNames = [];

    protected override void Start() => HideUntilOpened(logoSelectWindow_CG, colorSelectWindow_CG);

    protected override void OnDestroy() => DropEditingTexture();

    public void Init() => (logoAssetBundleNames, logoCategoryNames) = (Groups, Captions);

    /// <summary>
    /// The canvas group's raycast blocking serves as the record of which step is active; there is
    /// no separate flag.
    /// </summary>
    public bool IsColorSelectWindowVisible() => colorSelectWindow_CG is { BlocksRaycasts: true };

    /// <summary>
    /// Simply the opposite of the colour step, so it is also true while the whole editor is closed.
    /// Test IsVisible as well where that matters.
    /// </summary>
    public bool IsLogoSelectWindowVisible() => !IsColorSelectWindowVisible();

    public void ShowWindow(TeamData editingTeam)
    {
        selectedTeamData = editingTeam;
        FadeInWindow();
        TeamSuiteManager.ShowBackAndGuide(TeamSuiteManager.ButtonGuide);
        ShowLogoSelectWindow();
    }

    public void ShowLogoSelectWindow()
    {
        SuitePanel.Show(logoSelectWindow_CG, true, blocks: true);
        SetLogoCategory(0);
        ControllerManagerTitle.self?.SelectUIElement(firstItem_Btn);
    }

    /// <summary>
    /// Unloads the group named by currentLogoCategory. It does nothing before the first load, when
    /// the persistent data is gone or when the collection lacks that key.
    /// </summary>
    private void ReleaseGroup()
    {
        if (currentLogoCategory.Length > 0 && PersistentData.instance is { } data && data && data.textureAddressableCollection.ContainsKey(currentLogoCategory)) data.UnloadSpritesFromAddressables(currentLogoCategory);
    }

    public void SetLogoCategory(int logoCategory)
    {
        // Must run before LoadLogoAssetBundleCategory, which overwrites currentLogoCategory and
        // with it the key of the group to unload.
        ReleaseGroup();
        int n = Groups.Length;
        // Stepping past either end wraps round: with 17 groups, 17 becomes 0 and -1 becomes 16.
        assetBundleIndex = logoCategory >= n ? 0 : logoCategory < 0 ? n - 1 : logoCategory;
        if (categoryDisplay_Txt is not null) categoryDisplay_Txt.Value = "(" + (assetBundleIndex + 1) + "/" + n + ")   " + Captions[assetBundleIndex];
        LoadLogoAssetBundleCategory(Groups[assetBundleIndex]);
        SetPage(0);
    }

    public void LoadLogoAssetBundleCategory(string assetBundleCategory)
    {
        currentLogoCategory = assetBundleCategory;
        // An unknown group gives empty arrays instead of failing; SetPage then shows "PAGE 1/1"
        // with the slots hidden.
        bool known = PersistentData.instance is { } data && data && data.textureAddressableCollection.ContainsKey(assetBundleCategory);
        allCustomLogos = known ? PersistentData.instance!.LoadSprites(assetBundleCategory) : [];
        // SelectLogo reads the sprite and its name with one index, so this order has to match the
        // one LoadSprites returns.
        logoNames = known ? PersistentData.instance!.textureAddressableCollection[assetBundleCategory].loadableSpriteAssets.Select(p => p.Key).ToArray() : [];
    }

    public void SetNextLogoCategory() => SetLogoCategory(assetBundleIndex + 1);

    public void SetPreviousLogoCategory() => SetLogoCategory(assetBundleIndex - 1);

    public void SetNextPage() => SetPage(pageIndex + 1);

    public void SetPreviousPage() => SetPage(pageIndex - 1);

    public void SetPage(int pIndex)
    {
        // At least one per page, since the next line divides by it.
        int per = Math.Max(1, numberOfLogosPerPage);
        // Rounds up: 31 logos at 15 per page give (31 + 14) / 15 = 3 pages. An empty group gives
        // 14 / 15 = 0, raised to 1 so that there is still a page to show.
        int count = Math.Max(1, (allCustomLogos.Length + per - 1) / per);
        pageIndex = pIndex >= count ? 0 : pIndex < 0 ? count - 1 : pIndex;
        if (pageDisplay_Txt is not null) pageDisplay_Txt.Value = "PAGE " + (pageIndex + 1) + "/" + count;
        for (int k = 0; k < customLogoItems.Length; k++)
        {
            // Position in the whole group, not on the page. With 31 logos, slot 0 of the third
            // page is 2 * 15 + 0 = 30, the last one, and the slots after it are hidden.
            int index = pageIndex * per + k;
            if (k < per && index < allCustomLogos.Length) customLogoItems[k].SetData(allCustomLogos[index], index);
            else customLogoItems[k].HideItem();
        }
        ControllerManagerTitle.self?.SelectUIElement(firstItem_Btn);
    }

    public void SelectLogo(int logoIndex)
    {
        // An index outside either array, or a picture that failed to load, is ignored and the logo
        // step stays open.
        if (logoIndex < 0 || logoIndex >= allCustomLogos.Length || logoIndex >= logoNames.Length || allCustomLogos[logoIndex] is null) return;
        selectedLogoIndex = logoIndex;
        selectedLogoName = logoNames[logoIndex];
        SuitePanel.Fade(logoSelectWindow_CG, false);
        ShowColorSelectWindow();
    }

    /// <summary>
    /// The preview sprite is drawn from editingLogoTexture, so the sprite goes first and the
    /// texture after it. Both are made by this editor and are its own to destroy; the library
    /// sprites in allCustomLogos are not touched. Calling it with nothing to drop is harmless.
    /// </summary>
    private void DropEditingTexture()
    {
        if (logoDisplay_Img?.Sprite is { } shown && shown) { EngineObject.Destroy(shown); logoDisplay_Img.Sprite = null; }
        if (editingLogoTexture is not null && editingLogoTexture) EngineObject.Destroy(editingLogoTexture);
        editingLogoTexture = null;
    }

    /// <summary>
    /// Expects SelectLogo to have checked selectedLogoIndex, as the array is read here without a
    /// range test.
    /// </summary>
    public void ShowColorSelectWindow()
    {
        SuitePanel.Show(colorSelectWindow_CG, true, blocks: true);
        editingColor = LogoColorEditFields.None;
        // Frees the preview of an earlier choice before the field is given a new texture;
        // otherwise nothing would refer to the old one.
        DropEditingTexture();
        if (allCustomLogos[selectedLogoIndex]?.Texture is { } source)
        {
            // A separate texture of the same size takes the recoloured pixels, so the library
            // picture keeps its mask colours.
            editingLogoTexture = new Texture2D(source.Width, source.Height);
            sourceLogoColorMap = source.GetPixels32();
        }
        ControllerManagerTitle.self?.SelectUIElement(redColor_Btn);
        SetDefaultReplacementColors();
        SetColorsInButtons();
        Recolour();
    }

    /// <summary>
    /// Every call yields a new sprite over the same texture, so the previous sprite is destroyed
    /// first. Without a texture or a display image there is nothing to draw and it returns.
    /// </summary>
    private void Recolour()
    {
        if (editingLogoTexture is null || logoDisplay_Img is null) return;
        if (logoDisplay_Img.Sprite is { } old && old) EngineObject.Destroy(old);
        logoDisplay_Img.Sprite = TextureUtility.ColorTextureIntoSprite(editingLogoTexture, sourceLogoColorMap, redReplacementColor, greenReplacementColor, blueReplacementColor, whiteReplacementColor);
        logoDisplay_Img.Enabled = true;
    }

    /// <summary>
    /// Squared distance over all four channels, alpha included. The limit is so tight that only
    /// practically equal colours pass: a difference of 1/255 in one channel already gives about
    /// 0.000015.
    /// </summary>
    private static bool Same(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A) < 9.9999994e-11f;

    /// <summary>The team's colours on red, green and blue; white stays white unless a team colour is white already.</summary>
    public void SetDefaultReplacementColors()
    {
        if (selectedTeamData is not { } team) return;
        redReplacementColor = team.GetPrimaryColor();
        // Green takes the alternate colour and blue the secondary one, not the order in which the
        // picker lists its presets.
        greenReplacementColor = team.GetAlternateColor();
        blueReplacementColor = team.GetSecondaryColor();
        Color white = new(1f, 1f, 1f, 1f), black = new(0f, 0f, 0f, 1f);
        Color[] three = [redReplacementColor, greenReplacementColor, blueReplacementColor];
        // Keeps the fourth colour apart from the other three. Red, blue and gold leave it white;
        // white, red and blue make it black; white, black and red make it mid gray, as both ends
        // are taken.
        whiteReplacementColor = !three.Any(c => Same(c, white)) ? white : three.Any(c => Same(c, black)) ? new Color(0.5f, 0.5f, 0.5f, 1f) : black;
    }

    public void SetColorsInButtons()
    {
        if (redReplacementColor_Img is not null) redReplacementColor_Img.Color = redReplacementColor;
        if (greenReplacementColor_Img is not null) greenReplacementColor_Img.Color = greenReplacementColor;
        if (blueReplacementColor_Img is not null) blueReplacementColor_Img.Color = blueReplacementColor;
        if (whiteReplacementColor_Img is not null) whiteReplacementColor_Img.Color = whiteReplacementColor;
    }

    public void SelectColorToEdit_Red() => OpenPicker(LogoColorEditFields.RedColor, redReplacementColor);
    public void SelectColorToEdit_Green() => OpenPicker(LogoColorEditFields.GreenColor, greenReplacementColor);
    public void SelectColorToEdit_Blue() => OpenPicker(LogoColorEditFields.BlueColor, blueReplacementColor);
    public void SelectColorToEdit_White() => OpenPicker(LogoColorEditFields.WhiteColor, whiteReplacementColor);

    private void OpenPicker(LogoColorEditFields field, Color current)
    {
        // Set before the picker opens, because its answer is sorted by this field.
        editingColor = field;
        GUIPrefabManager.instance?.GetInstance_OnScreenColorSelector()?.ShowWindow(selectedTeamData, current);
    }

    /// <summary>
    /// Stores the colour in the field that editingColor names, then refreshes the buttons and the
    /// preview. Any value other than blue, green or red goes to white.
    /// </summary>
    public void OnScreenColorSelectorAccepted(Color color)
    {
        switch (editingColor)
        {
            case LogoColorEditFields.BlueColor: blueReplacementColor = color; break;
            case LogoColorEditFields.GreenColor: greenReplacementColor = color; break;
            case LogoColorEditFields.RedColor: redReplacementColor = color; break;
            default: whiteReplacementColor = color; break;
        }
        SetColorsInButtons();
        Recolour();
    }

    /// <summary>
    /// Gives the controller focus back, since the picker took it; this runs after a choice as well
    /// as after a plain close.
    /// </summary>
    public void OnScreenColorSelectorClosed() => ControllerManagerTitle.self?.SelectUIElement(redColor_Btn);

    public void ResetChanges()
    {
        SetDefaultReplacementColors();
        SetColorsInButtons();
        Recolour();
    }

    /// <summary>
    /// Ends the edit: the preview is freed, the team's cached logo is cleared and the new data set,
    /// and only then is the team saved, so the save sees the new logo. The picture is stored as
    /// name, group and four colours, not as pixels.
    /// </summary>
    public void AcceptChanges()
    {
        if (selectedTeamData is not { } team) return;
        DropEditingTexture();
        TeamDataCache.ClearLogoCacheForTeam(team);
        team.SetCustomLogo(new CustomLogoData(selectedLogoName, currentLogoCategory, redReplacementColor, greenReplacementColor, blueReplacementColor, whiteReplacementColor));
        SaveTeamData();
        HideWindow();
        ShowSuiteDashboard();
    }

    /// <summary>
    /// The chosen picture and colours live only in this editor's fields, so leaving without a save
    /// is enough to keep the team's logo.
    /// </summary>
    public void CancelChanges()
    {
        HideWindow();
        ShowSuiteDashboard();
    }

    /// <summary>A built-in team goes back to its stock logo; a user-made team has none, so it keeps its custom one.</summary>
    public void RemoveCustomLogoData()
    {
        if (selectedTeamData is not { } team) return;
        if (team.CustomLogo is not null)
        {
            // The refusal returns before the cache or the team is touched and leaves the editor
            // open under the warning.
            if (!TeamAssetManager.IsDefaultTeam(team.TeamID)) { WarningWindowManager.ShowWindow(UserTeamLogoRefusal); return; }
            TeamDataCache.ClearLogoCacheForTeam(team);
            team.SetCustomLogo(null!);
            SaveTeamData();
        }
        ReturnToPreviousMenu();
    }

    /// <summary>
    /// Only franchise teams are written at once, under their TeamID. In both cases the suite is
    /// told that the selected team has changed.
    /// </summary>
    public void SaveTeamData()
    {
        if (selectedTeamData is not { } team) return;
        if (TeamSuiteManager.loadFranchiseModeTeams) TeamSuiteManager.Franchise?.SaveTeamData(team, team.TeamID);
        TeamSuiteManager.wereChangesMadeToSelectedTeam = true;
    }

    public void ReturnToPreviousMenu()
    {
        // From the colour step this goes back one step only, to the logo pictures, which start
        // again at the first category. From the logo step it leaves the editor.
        if (IsColorSelectWindowVisible())
        {
            SuitePanel.Fade(colorSelectWindow_CG, false);
            ShowLogoSelectWindow();
            return;
        }
        HideWindow();
        ShowSuiteDashboard();
    }

    public void HideWindow()
    {
        FadeOutWindow();
        // The loaded sprites are unloaded with the window, so opening it again has to load a group
        // first, which ShowLogoSelectWindow does.
        ReleaseGroup();
        SuitePanel.Fade(logoSelectWindow_CG, false);
        SuitePanel.Fade(colorSelectWindow_CG, false);
    }

    public void OnWarningWindowClosed() => ControllerManagerTitle.self?.SelectUIElement(firstItem_Btn);

    protected override void Update()
    {
        // The triggers and bumpers belong to the logo step only; popups and on-screen windows
        // above it silence them too.
        if (!IsVisible() || IsColorSelectWindowVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (Menus.PopupLoadingScreen.IsVisible() || OnScreenKeyboard.IsOpen() || OnScreenColorSelector.IsOpen()) return;
        var one = Korvel.PlayLibrary.Player.One;
        // Category and page are tested separately, so both may change in one frame: the category
        // resets the page to the first, then the bumper moves on from there.
        if (UserManager.RightTriggerWasPressed(one)) SetNextLogoCategory();
        else if (UserManager.LeftTriggerWasPressed(one)) SetPreviousLogoCategory();
        if (UserManager.RightBumperWasPressed(one)) SetNextPage();
        else if (UserManager.LeftBumperWasPressed(one)) SetPreviousPage();
    }
}

/// <summary>One picture of the logo select window; choosing it opens the colour window on it.</summary>
public sealed class CustomLogoItem : Behaviour
{
    public GameObject? mainItem_GO;
    public Image? logo_Img;
    public Button? selector_Btn;
    /// <summary>
    /// Index into the editor's allCustomLogos, not the slot's place on the page.
    /// </summary>
    public int logoIndex;

    /// <summary>
    /// A slot with a null picture is still shown, with its image switched off; the editor ignores a
    /// click on it.
    /// </summary>
    public void SetData(Sprite? image, int index)
    {
        if (logo_Img is not null) { logo_Img.Sprite = image; logo_Img.Enabled = image is not null; }
        logoIndex = index;
        ShowItem();
    }

    public void ShowItem() => mainItem_GO?.SetActive(true);

    public void HideItem() => mainItem_GO?.SetActive(false);

    /// <summary>
    /// A slot without a main object cannot be hidden, so it counts as shown.
    /// </summary>
    public bool IsShown() => mainItem_GO is null || mainItem_GO.ActiveSelf;

    public void SelectLogo()
    {
        if (GUIPrefabManager.instance?.GetInstance_TeamSuite()?.logoEditor is { } editor) editor.SelectLogo(logoIndex);
    }
}
