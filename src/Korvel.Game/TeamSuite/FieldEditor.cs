/*
 * Lets the user step through turf and end zone pictures for one team, writing each choice on the
 * team and redrawing a preview. ShowWindow puts up the loading pop-up and a routine calls OpenNow
 * a frame later, which loads both picture groups and selects the team's present choices. Update
 * then turns stick input into steps and highlight moves. Leaving goes through HideWindow, which
 * saves if a step was made and releases the pictures. In both lists index -1 stands for the
 * default and other indexes point into the name arrays.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Highlight;

namespace Korvel.TeamSuite;

/// <summary>
/// Picks the turf of the team's home field and the picture in its end zones, shown at once on a preview field. The
/// names are written on the team while the user browses; an empty name means the stadium's turf or the team's own end zone.
/// </summary>
public sealed class FieldEditor : SuiteWindow
{
    /// <summary>
    /// Stick travel needed to move the highlight up or down and to step a choice sideways, and the
    /// pause after either.
    /// </summary>
    public const float StickPressPoint = 0.4f, StepPressPoint = 0.5f, MoveSeconds = 0.2f;
    public const string FieldGroup = "fieldtextures", EndzoneGroup = "custom_endzones";

    public Text? fieldStyle_Txt, endzoneStyle_Txt;
    public ButtonAnimator_Base? fieldStyle_Ani, endzoneStyle_Ani, accept_Ani;
    /// <summary>The preview field: turf, both end zones, the midfield logo.</summary>
    public Image? turf_Img, endzone_Img, endzone2_Img, teamLogo_Img;
    public GameObject? preview_GO;
    public int fieldIndex = -1, endzoneIndex = -1;
    public TeamData? selectedTeamData;
    public StadiumSet? teamStadiumSet;
    /// <summary>
    /// Parallel to the name arrays below: PreviewTurf finds an index by name and uses it on the
    /// textures, so both must keep the same order. Entries can be null.
    /// </summary>
    public Texture2D?[] allCustomFields = [], allCustomEndzones = [];
    public string[] fieldNames = [], endzoneNames = [];
    /// <summary>
    /// False during the pause after a stick move, which keeps a held stick from stepping on each
    /// frame.
    /// </summary>
    public bool allowMove = true;
    /// <summary>
    /// Set by the four next and previous methods and cleared on opening; HideWindow saves only when
    /// it is true.
    /// </summary>
    public bool wereChangesMade;

    /// <summary>
    /// Sprites made for the current preview. This window owns them and destroys them on the next
    /// redraw, on hiding and when it is destroyed itself.
    /// </summary>
    private readonly List<Sprite> previewSprites = new();

    protected override void Start()
    {
        if (HideUntilOpened()) HideField();
    }

    protected override void OnDestroy()
    {
        DropPreviewSprites();
    }

    public void Init() { }

    public const string LoadingText = "LOADING FIELD OPTIONS";

    public void ShowWindow(TeamData editingTeam)
    {
        selectedTeamData = editingTeam;
        Menus.PopupLoadingScreen.ShowPopupLoadingScreen(LoadingText);
        StartRoutine(Continue_ShowWindow());
    }

    private IEnumerator Continue_ShowWindow()
    {
        yield return null;
        OpenNow();
    }

    /// <summary>The opening's work, after the frame that lets the loading pop-up draw.</summary>
    public void OpenNow()
    {
        if (selectedTeamData is not { } team) return;
        wereChangesMade = false;
        allowMove = true;
        FadeInWindow();
        TeamSuiteManager.ShowBackAndGuide(TeamSuiteManager.ButtonGuide);
        (allCustomFields, fieldNames) = Load(FieldGroup);
        (allCustomEndzones, endzoneNames) = Load(EndzoneGroup);
        StadiumSetDatabase.ValidateDatabase();
        // GetStadiumData takes no team, so the team's city has to be selected first. Both come
        // before the first SetFieldDisplay, whose preview reads teamStadiumSet.
        StadiumSetDatabase.SetStadiumForHomeCity(team);
        teamStadiumSet = StadiumSetDatabase.GetStadiumData();
        Highlight(fieldStyle_Ani);
        // Must come before the end zone: SetEndzoneDisplay ends by applying fieldIndex again, and
        // with a leftover index it would overwrite the team's stored turf before it was looked up
        // here.
        SetFieldDisplay(FindIndexOfFieldTexture(team.customField));
        SetEndzoneDisplay(FindIndexOfEndzoneGraphic(team.customEndzone));
        ShowField();
        Menus.PopupLoadingScreen.HidePopupLoadingScreen();
    }

    private static (Texture2D?[] Textures, string[] Names) Load(string group)
    {
        // With no data or no such group both arrays are empty, which leaves only the default to
        // choose.
        if (PersistentData.instance is not { } data || !data || !data.textureAddressableCollection.TryGetValue(group, out var addressable)) return ([], []);
        return (data.LoadTextures(group), addressable.loadableTextureAssets.Select(p => p.Key).ToArray());
    }

    /// <summary>
    /// An exact match; a name that is not in the group gives -1, the index of the default.
    /// </summary>
    public int FindIndexOfFieldTexture(string name) => Array.IndexOf(fieldNames, name);

    public int FindIndexOfEndzoneGraphic(string name) => Array.IndexOf(endzoneNames, name);

    /// <summary>
    /// Stepping past either end is fine, as SetFieldDisplay wraps the index.
    /// </summary>
    public void SetNextField() { wereChangesMade = true; SetFieldDisplay(fieldIndex + 1); }

    public void SetPreviousField() { wereChangesMade = true; SetFieldDisplay(fieldIndex - 1); }

    public void SetNextEndzone() { wereChangesMade = true; SetEndzoneDisplay(endzoneIndex + 1); }

    public void SetPreviousEndzone() { wereChangesMade = true; SetEndzoneDisplay(endzoneIndex - 1); }

    /// <summary>A ring of the stadium's own turf (-1) and the group's turfs.</summary>
    public void SetFieldDisplay(int index)
    {
        if (selectedTeamData is not { } team) return;
        int n = fieldNames.Length;
        // With 5 turfs, 4 + 1 = 5 wraps to -1 and -1 - 1 = -2 wraps to 4. With none, every index
        // ends at -1.
        fieldIndex = index < -1 ? n - 1 : index >= n ? -1 : index;
        team.customField = Choose(fieldIndex, fieldNames, "STADIUM DEFAULT", fieldStyle_Txt);
        DrawPreview();
    }

    /// <summary>The name a choice stores (empty for the default at -1), shown as "NAME (2/5)" or the default's caption.</summary>
    private static string Choose(int index, string[] names, string defaultCaption, Text? caption)
    {
        // The index must already be wrapped to -1 or a valid position, since any other value would
        // fail on names[index].
        bool isDefault = index == -1;
        if (caption is not null) caption.Value = isDefault ? defaultCaption : names[index].ToUpperInvariant() + " (" + (index + 1) + "/" + names.Length + ")";
        return isDefault ? "" : names[index];
    }

    /// <summary>A ring of the team's own end zone (-1) and the group's pictures; a user-made team has no own end zone.</summary>
    public void SetEndzoneDisplay(int index)
    {
        if (selectedTeamData is not { } team) return;
        int m = endzoneNames.Length;
        // The empty group is handled first because the user-made branch would turn 0 into 0 and
        // read past the end. With 5 pictures a user-made team goes from 4 to 0 and from 0 to 4,
        // while another team passes through -1 on the way.
        if (m == 0) index = -1;
        else if (TeamAssetManager.IsUserCreatedTeam(team.TeamID)) index = index <= -1 ? m - 1 : index >= m ? 0 : index;
        else index = index < -1 ? m - 1 : index >= m ? -1 : index;
        endzoneIndex = index;
        team.customEndzone = Choose(index, endzoneNames, "DEFAULT", endzoneStyle_Txt);
        // Redraws the preview by applying the unchanged turf again. The end zone name is stored on
        // the team first because the preview asks the team for its end zone picture.
        SetFieldDisplay(fieldIndex);
    }

    /// <summary>The team's turf when it names one of the group, else the stadium's.</summary>
    public Texture2D? PreviewTurf()
    {
        if (fieldIndex >= 0 && fieldIndex < allCustomFields.Length && allCustomFields[fieldIndex] is { } custom) return custom;
        if (teamStadiumSet is { fieldTexture.Length: > 0 } stadium && Array.IndexOf(fieldNames, stadium.fieldTexture) is var i and >= 0) return allCustomFields[i];
        // Last resort when neither the chosen turf nor the stadium's is at hand: the first picture
        // that loaded, or null if none did.
        return allCustomFields.FirstOrDefault(t => t is not null);
    }

    /// <summary>The team's end zone as the match dresses it: the chosen library pattern in its colours, else its own.</summary>
    public Texture2D? PreviewEndzone() => selectedTeamData?.GetEndzoneGraphic();

    private void DropPreviewSprites()
    {
        // Sprites that are already gone are skipped, and clearing the list keeps any from being
        // destroyed twice.
        foreach (var sprite in previewSprites) if (sprite) EngineObject.Destroy(sprite);
        previewSprites.Clear();
    }

    /// <summary>
    /// Every sprite made here is recorded for later destruction. A missing texture gives null,
    /// which makes Set switch the image off.
    /// </summary>
    private Sprite? SpriteOf(Texture2D? texture)
    {
        if (texture is null) return null;
        var sprite = Sprite.Create(texture);
        previewSprites.Add(sprite);
        return sprite;
    }

    /// <summary>
    /// Builds new sprites on each change, so the previous ones are destroyed first to keep them
    /// from piling up while the user browses.
    /// </summary>
    private void DrawPreview()
    {
        if (selectedTeamData is not { } team) return;
        DropPreviewSprites();
        Set(turf_Img, SpriteOf(PreviewTurf()));
        // One sprite serves both end zones, so it is recorded only once.
        var endzone = SpriteOf(PreviewEndzone());
        Set(endzone_Img, endzone);
        Set(endzone2_Img, endzone);
        // The match paints the midfield logo, which for a stock team is its own picture, not the menu logo.
        Set(teamLogo_Img, SpriteOf(team.GetMidfieldLogo()));
    }

    private static void Set(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    public void ShowField() => preview_GO?.SetActive(true);

    public void HideField() => preview_GO?.SetActive(false);

    public void ReturnToPreviousMenu()
    {
        HideWindow();
        ShowSuiteDashboard();
    }

    /// <summary>
    /// Sprites are dropped before the textures they show are unloaded, and the texture arrays are
    /// emptied so that nothing here still refers to unloaded pictures. The names stay filled.
    /// </summary>
    public void HideWindow()
    {
        FadeOutWindow();
        if (wereChangesMade) SaveTeamData();
        DropPreviewSprites();
        if (PersistentData.instance is { } data && data)
        {
            if (data.textureAddressableCollection.ContainsKey(FieldGroup)) data.UnloadTextures(FieldGroup);
            if (data.textureAddressableCollection.ContainsKey(EndzoneGroup)) data.UnloadTextures(EndzoneGroup);
        }
        allCustomFields = allCustomEndzones = [];
        HideField();
    }

    /// <summary>
    /// Writes only the turf name, as SetEndzoneDisplay has already put the end zone on the team.
    /// The franchise is saved only when the suite edits franchise teams; the suite's own change
    /// flag is set in both cases.
    /// </summary>
    public void SaveTeamData()
    {
        if (selectedTeamData is not { } team) return;
        team.customField = fieldIndex == -1 || fieldIndex >= fieldNames.Length ? "" : fieldNames[fieldIndex];
        if (TeamSuiteManager.loadFranchiseModeTeams) TeamSuiteManager.Franchise?.SaveTeamData(team, team.TeamID);
        TeamSuiteManager.wereChangesMadeToSelectedTeam = true;
    }

    /// <summary>
    /// Top to bottom order. Update relies on 0 being the turf and 1 the end zone, and NavigateDown
    /// on 2 being the last, so a new item means changing those numbers too.
    /// </summary>
    private ButtonAnimator_Base?[] Items => [fieldStyle_Ani, endzoneStyle_Ani, accept_Ani];

    /// <summary>
    /// Gives -1 when nothing is highlighted, and then neither navigation method moves.
    /// </summary>
    private int Current() => Array.FindIndex(Items, i => i is { isHighlighted: true });

    private void Highlight(ButtonAnimator_Base? item) => HighlightOnly(item, Items);

    public void NavigateUp()
    {
        int current = Current();
        if (current > 0) Highlight(Items[current - 1]);
    }

    public void NavigateDown()
    {
        int current = Current();
        if (current >= 0 && current < 2) Highlight(Items[current + 1]);
    }

    /// <summary>
    /// Real time, so the pause does not depend on the game's time scale. A held stick repeats about
    /// every 0.2 seconds.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new Engine.Routines.WaitForSecondsRealtime(MoveSeconds);
        allowMove = true;
    }

    protected override void Update()
    {
        // Input is ignored while the window is hidden, while the loading pop-up is up, or when the
        // controller manager is missing or not in controller mode.
        if (!IsVisible() || Menus.PopupLoadingScreen.IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        var one = Korvel.PlayLibrary.Player.One;
        if (allowMove)
        {
            float x = UserManager.LeftStickX(one), y = UserManager.LeftStickY(one);
            int current = Current();
            if (current == 0 && Math.Abs(x) > StepPressPoint) { StartRoutine(DisableMove()); if (x > 0) SetNextField(); else SetPreviousField(); }
            else if (current == 1 && Math.Abs(x) > StepPressPoint) { StartRoutine(DisableMove()); if (x > 0) SetNextEndzone(); else SetPreviousEndzone(); }
            // Checked apart from the sideways step, so a diagonal push such as x 0.6 and y 0.45
            // changes the choice and moves the highlight in the same frame.
            if (y > StickPressPoint) { StartRoutine(DisableMove()); NavigateUp(); }
            else if (y < -StickPressPoint) { StartRoutine(DisableMove()); NavigateDown(); }
        }
        // Outside the allowMove test, so accepting works during the pause after a move.
        if (accept_Ani is { isHighlighted: true } && UserManager.Action1WasPressed(one)) ReturnToPreviousMenu();
    }
}
