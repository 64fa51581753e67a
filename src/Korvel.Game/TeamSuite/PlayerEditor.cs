/*
 * Lets the user browse one team's roster by position and edit a player's personal values and
 * ratings, with a list line class for the rows. ShowWindow takes the team and FillList sorts the
 * chosen position into the lines; selecting a line calls back through the static guiParent to
 * ShowActivePlayer, which sets the activePlayer that the edit methods work on. Edits write to that
 * player at once and go through Changed, which redraws the card and raises wereChangesMade;
 * ReturnToPreviousMenu then calls SaveTeamData on the way back to the list. Init must run before a
 * line is selected, because it sets guiParent. Update drives the same public methods from the
 * controller.
 */
using System.Collections;
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using ControllerSupport;

namespace Korvel.TeamSuite;

/// <summary>
/// Tells OnScreenKeyboardTextAccepted where typed text goes. These numbers are not the personal
/// item indexes: Weight is 3 here but item 8 in PersonalCaptions, where item 3 is the position.
/// </summary>
public enum KeyboardEditFields { FirstName = 0, LastName = 1, Number = 2, Weight = 3 }

/// <summary>
/// The team's main roster one position at a time, best first; one player's personal values and twenty ratings are
/// edited in place. A fresh random roster, or a built-in team's own roster file, can replace the whole roster.
/// </summary>
public sealed class PlayerEditor : SuiteWindow, IOnScreenKeyboardReceiver
{
    /// <summary>
    /// A stick must pass 0.4 in either direction to count as a press. MoveSeconds is the pause
    /// between repeated stick moves, and SlideSeconds is the default length of the strip's slide.
    /// </summary>
    public const float StickPressPoint = 0.4f, MoveSeconds = 0.2f, SlideSeconds = 0.15f;
    /// <summary>
    /// FillList scans slots 0 to 52 and skips those where GetPlayer gives null, so gaps in the
    /// roster are allowed.
    /// </summary>
    public const int RosterSlots = 53;
    public const string FranchiseRefusal = "This feature is not available for teams that are already a part of a franchise.";
    public const string UserTeamRefusal = "This feature is not available for user-created teams.";
    /// <summary>
    /// Both ends of each range are allowed. Step refuses a move past an end, while the portrait
    /// lookups clamp the skin color into its range.
    /// </summary>
    public const int MinAge = 18, MaxAge = 50, MinSkin = 1, MaxSkin = 5, MinHeight = 60, MaxHeight = 96;

    public Image? gradientCover_Img;
    public RectTransform? sectionContainer_Trans;
    public RectTransform[] slidingMenus_Trans = [];
    /// <summary>
    /// 0 is the player list and 1 is the player section. The personal and ratings panels share
    /// section 1, and the visible canvas group tells them apart.
    /// </summary>
    public int sectionIndex;
    /// <summary>Width of one section of the strip, in UI units.</summary>
    public float sectionWidth = 1920f;
    /// <summary>
    /// Despite the name this is a duration: Slide passes it as the tween's time, so a larger value
    /// makes the slide slower.
    /// </summary>
    public float activeIndicatorAnimationSpeed = SlideSeconds;
    public Image? teamLogo_Img, playerPortrait_Img;
    public Text? playerName_Txt, playerDescription_Txt, activeTeam_Txt, activePosition_Txt;
    public Text? teamOFF_Txt, teamDEF_Txt, TeamSPC_Txt;
    public Text[] categoryHeaders = [];
    public PlayerEditorLine[] playerLines = [];
    public RectTransform? playerListScrollContents;
    public Button? editPersonalInfo_Btn;
    /// <summary>
    /// The player the edit methods write to. It is set by ShowActivePlayer when a line is selected,
    /// and the edit methods do nothing while it is null.
    /// </summary>
    public PlayerData? activePlayer;
    public Position filterPosition = Position.QB;
    /// <summary>
    /// Roster slots in the order shown, best first. It holds the position's full set even when
    /// there are more players than lines.
    /// </summary>
    public int[] sortedPlayers = [];
    public int selectedAttributeIndex;
    /// <summary>
    /// False during the short pause after a stick move, so a held stick steps at a steady pace
    /// rather than once per frame.
    /// </summary>
    public bool allowMove = true;
    /// <summary>
    /// The highlighted line, or -1 while the pad focus is on the edit button beside the list.
    /// </summary>
    public int selectedLineIndex;
    public int activePositionIndex;
    public CanvasGroup? createRandomTeam_CG, restoreTeamToDefault_CG;
    public Button? createRandomTeamYes_Btn, restoreTeamToDefaultYes_Btn;
    public Image? editingTeamLogo_Img, editingPlayerPortrait_Img;
    public Text? editingPlayerName_Txt, editingPlayerDescription_Txt, playerOVR_Txt;
    public KeyboardEditFields currentKeyboardEditField;
    public CanvasGroup? editPersonalInformation_CG, editAttributes_CG;
    /// <summary>The eleven personal values in item order.</summary>
    public Text?[] personalValue_Txts = new Text?[11];
    public Button?[] personalInformation_Btns = [];
    /// <summary>
    /// Shared by both edit panels: it runs from 0 to 10 on the personal panel and from 0 to 19 on
    /// the ratings panel. Opening either panel sets it back to 0.
    /// </summary>
    public int selectedEditingFieldIndex;
    /// <summary>The twenty ratings' values and bars in item order.</summary>
    public Text?[] attribute_Txts = new Text?[20];
    public Image?[] attribute_Imgs = new Image?[20];
    public Button?[] attribute_Btns = [];
    public RectTransform? attributeListScrollContents;
    public TeamData? teamData;
    /// <summary>
    /// The index of the last filled line, not a count: five shown players give 4, and an empty list
    /// gives -1. SelectLine and Update use it as their upper bound.
    /// </summary>
    public int playersInList = -1;
    public readonly List<int> playerList = new(RosterSlots);
    /// <summary>
    /// Set by Changed, cleared when a player section opens, and read when it is left to decide
    /// whether to save.
    /// </summary>
    public bool wereChangesMade;
    /// <summary>
    /// Init writes 4, 8, 83 and 60 into these four layout values, so different values set before
    /// Init do not last.
    /// </summary>
    public int beginScrollAtIndex = 4, beginAttributeScrollAtIndex = 8;
    public int playerSlotRowHeight = 83, attributeRowHeight = 60;
    /// <summary>
    /// Typed numbers are clamped into these ranges rather than refused, so a typed weight of 90
    /// becomes 150.
    /// </summary>
    public int minNumber = 0, maxNumber = 99, minWeight = 150, maxWeight = 500;

    /// <summary>
    /// The keys of the two portraits now loaded, one for the list card and one for the editing
    /// card. They are kept apart so that replacing one image's portrait unloads only the one loaded
    /// for it.
    /// </summary>
    private (int Tone, int Size, int Id)? listPortrait, cardPortrait;

    /// <summary>Rating items in order: their field's reader and writer on the player.</summary>
    public static readonly (string Name, Func<PlayerData, int> Get, Action<PlayerData, int> Set)[] Ratings =
    [
        ("SPEED", p => p.Speed, (p, v) => p.Speed = v),
        ("AWARENESS", p => p.Awareness, (p, v) => p.Awareness = v),
        ("TACKLE BREAKING", p => p.TackleBreaking, (p, v) => p.TackleBreaking = v),
        ("FUMBLING", p => p.Fumbling, (p, v) => p.Fumbling = v),
        ("CATCHING", p => p.Catching, (p, v) => p.Catching = v),
        ("ROUTE RUNNING", p => p.RouteRunning, (p, v) => p.RouteRunning = v),
        ("RUN BLOCKING", p => p.RunBlocking, (p, v) => p.RunBlocking = v),
        ("PASS BLOCKING", p => p.PassBlocking, (p, v) => p.PassBlocking = v),
        ("THROW ACCURACY", p => p.ThrowAccuracy, (p, v) => p.ThrowAccuracy = v),
        ("THROW POWER", p => p.ThrowPower, (p, v) => p.ThrowPower = v),
        ("BLOCK SHEDDING", p => p.BlockShedding, (p, v) => p.BlockShedding = v),
        ("PASS RUSHING", p => p.PassRushing, (p, v) => p.PassRushing = v),
        ("TACKLING", p => p.Tackling, (p, v) => p.Tackling = v),
        ("HIT POWER", p => p.HitPower, (p, v) => p.HitPower = v),
        ("MAN COVERAGE", p => p.ManCoverage, (p, v) => p.ManCoverage = v),
        ("ZONE COVERAGE", p => p.ZoneCoverage, (p, v) => p.ZoneCoverage = v),
        ("DISCIPLINE", p => p.Discipline, (p, v) => p.Discipline = v),
        ("FITNESS", p => p.Fitness, (p, v) => p.Fitness = v),
        ("KICK ACCURACY", p => p.KickAccuracy, (p, v) => p.KickAccuracy = v),
        ("KICK POWER", p => p.KickPower, (p, v) => p.KickPower = v),
    ];

    /// <summary>
    /// The order here is shared with the values array in SetPersonalValues and with the case
    /// numbers in ChangeSelectedPersonalItem and ChoosePersonalItem; moving an entry means changing
    /// them all. The length also bounds the selection.
    /// </summary>
    public static readonly string[] PersonalCaptions =
        ["FIRST NAME", "LAST NAME", "NUMBER", "POSITION", "AGE", "SKIN COLOR", "PORTRAIT", "HEIGHT", "WEIGHT", "VISOR", "SLEEVES"];

    private static IReadOnlyList<Position> Positions => TeamData.ALL_GENERIC_POSITIONS;

    protected override void Start() => HideUntilOpened(createRandomTeam_CG, restoreTeamToDefault_CG);

    protected override void OnDestroy()
    {
        // Unload needs the stored keys, so both portraits are released here while the keys still
        // exist.
        Unload(ref listPortrait);
        Unload(ref cardPortrait);
    }

    public void Init()
    {
        playerList.Clear();
        // The lines reach the editor through this static. Without it a selected line would take
        // the focus but activePlayer would not change.
        PlayerEditorLine.guiParent = this;
        (beginScrollAtIndex, beginAttributeScrollAtIndex, playerSlotRowHeight, attributeRowHeight) = (4, 8, 83, 60);
        for (int i = 0; i < playerLines.Length; i++)
            if (i % 2 == 1) playerLines[i].ShowDarkBackground();
            else playerLines[i].HideDarkBackground();
    }

    public bool IsCreateRandomTeamWindowVisible() => SuitePanel.Visible(createRandomTeam_CG);

    public bool IsRestoreTeamToDefaultWindowVisible() => SuitePanel.Visible(restoreTeamToDefault_CG);

    public void ShowWindow(TeamData selectedTeamData)
    {
        FadeInWindow();
        // Clears a pause that may remain from an earlier opening, which would otherwise hold back
        // the stick.
        allowMove = true;
        activePositionIndex = 0;
        // Must be set before the two calls at the end, since both read the team from this field.
        teamData = selectedTeamData;
        // Lays the sections side by side and keeps their Y: at the default width they sit at 0,
        // 1920 and 3840. Slide then moves the whole strip to bring one into view.
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            slidingMenus_Trans[i].AnchoredPosition = new System.Numerics.Vector2(i * sectionWidth, slidingMenus_Trans[i].AnchoredPosition.Y);
        SetTeamDisplay();
        ShowPlayerListSection();
    }

    private void SetTeamDisplay()
    {
        if (teamData is not { } team) return;
        if (activeTeam_Txt is not null) activeTeam_Txt.Value = team.GetFullDisplayName().Trim().ToUpperInvariant();
        if (gradientCover_Img is not null) gradientCover_Img.Color = team.GetPrimaryColor();
        var logo = team.GetMediumLogo();
        // The list and the editing card share one logo. A team without a logo disables the images
        // so that no stale or empty picture shows.
        foreach (var image in new[] { teamLogo_Img, editingTeamLogo_Img })
            if (image is not null) { image.Sprite = logo; image.Enabled = logo is not null; }
    }

    private void Slide(float x)
    {
        if (sectionContainer_Trans is not { } strip) return;
        // Ends a slide still under way, so that two tweens do not pull the strip to different
        // places when sections change quickly.
        Tweens.Kill(strip);
        strip.TweenAnchoredPosition(new System.Numerics.Vector2(x, strip.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
    }

    /// <summary>
    /// The way back to the list after editing or after a roster replacement. It reads the team
    /// grades again because either can change them, then refills the list, which moves the
    /// selection to the first line.
    /// </summary>
    public void ShowPlayerListSection()
    {
        InterfaceSounds.PlayTabSwipe();
        sectionIndex = 0;
        SuitePanel.Hide(editPersonalInformation_CG);
        SuitePanel.Hide(editAttributes_CG);
        Slide(0f);
        if (teamData is { } team)
        {
            if (teamOFF_Txt is not null) teamOFF_Txt.Value = TeamData.GetAttributeGradeFromNumber(team.GetTeamRating_OFF());
            if (teamDEF_Txt is not null) teamDEF_Txt.Value = TeamData.GetAttributeGradeFromNumber(team.GetTeamRating_DEF());
            if (TeamSPC_Txt is not null) TeamSPC_Txt.Value = TeamData.GetAttributeGradeFromNumber(team.GetTeamRating_SPC());
        }
        FillList();
    }

    /// <summary>The shown position's players, best overall first; the earlier roster slot wins a tie.</summary>
    public void FillList()
    {
        // The position index is the source and filterPosition is derived from it here, so callers
        // change activePositionIndex and then call this method.
        filterPosition = Positions[activePositionIndex];
        if (activePosition_Txt is not null) activePosition_Txt.Value = filterPosition.ToString();
        if (playerListScrollContents is not null) playerListScrollContents.AnchoredPosition = new System.Numerics.Vector2(playerListScrollContents.AnchoredPosition.X, 0f);
        var order = TeamData.GetAttributeOrder(filterPosition) ?? [];
        // Column 0 is the overall grade, so column i shows the attribute at order[i - 1]. With an
        // order of three, columns 1 to 3 are named and later ones are blank.
        // PlayerEditorLine.SetAttributeValues uses the same offset, and the two must stay in step
        // or grades appear under the wrong header.
        for (int i = 0; i < categoryHeaders.Length; i++)
            categoryHeaders[i].Value = i == 0 ? "OVR" : i - 1 < order.Count ? TeamData.attributeAbbreviations[order[i - 1]] : "";
        playerList.Clear();
        for (int slot = 0; slot < RosterSlots; slot++)
            if (teamData?.GetPlayer(slot) is { } p && p.PlayerPosition == filterPosition) playerList.Add(slot);
        var slots = playerList.ToArray();
        // Each overall is worked out once and kept in an array parallel to slots, so the sort
        // below compares plain numbers. Both arrays must be swapped together.
        var overall = Array.ConvertAll(slots, s => teamData!.GetPlayer(s)!.GetOverall());
        // A selection sort: each pass brings the highest remaining overall to place i. Overalls of
        // 70, 85, 78 become 85, 70, 78 after the first pass and 85, 78, 70 after the second.
        for (int i = 0; i < slots.Length - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < slots.Length; j++)
                if (overall[j] > overall[best]) best = j;
            (slots[i], slots[best]) = (slots[best], slots[i]);
            (overall[i], overall[best]) = (overall[best], overall[i]);
        }
        sortedPlayers = slots;
        // Players beyond the number of line controls are not shown. With eight players and six
        // lines, shown is 6 and playersInList is 5.
        int shown = Math.Min(slots.Length, playerLines.Length);
        playersInList = shown - 1;
        for (int i = 0; i < playerLines.Length; i++)
            if (i < shown) playerLines[i].SetAttributeValues(teamData!.GetPlayer(slots[i])!, order);
            else playerLines[i].ClearLine();
        // Selecting the first line also loads its player into the card. An empty position has no
        // line to select, so only the index is reset.
        if (shown > 0) SelectLine(0);
        else selectedLineIndex = 0;
    }

    public void SelectLine(int index)
    {
        // playersInList is the last valid index, hence the greater-than test. On an empty list it
        // is -1, so no index passes.
        if (index < 0 || index > playersInList) return;
        selectedLineIndex = index;
        // The line takes the focus and then calls ShowActivePlayer with its own roster index,
        // which is how activePlayer follows the highlight.
        playerLines[index].SelectLine();
        ScrollTo(playerListScrollContents, index, beginScrollAtIndex, playerSlotRowHeight);
    }

    private static void ScrollTo(RectTransform? content, int index, int begin, int rowHeight)
    {
        if (content is null) return;
        // Scrolling starts at row begin, counted from zero. With begin 4 and a row height of 83,
        // index 3 gives 0, index 4 gives 83 and index 10 gives 83 * 7 = 581.
        float y = index >= begin - 1 ? rowHeight * (index - begin + 1) : 0f;
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, Math.Max(0f, y));
    }

    public static string Describe(PlayerData p) =>
        p.PlayerPosition + ": #" + p.Number.ToString(CultureInfo.InvariantCulture) + "  /  HT: " + p.GetStandardHeight() + "  /  WT: " +
        p.Weight.ToString(CultureInfo.InvariantCulture) + "  /  AGE: " + p.Age.ToString(CultureInfo.InvariantCulture);

    public void ShowActivePlayer(int slot)
    {
        // The slot comes from a line's playerIndex. If the team has no player there, the current
        // player and card stay as they are.
        if (teamData?.GetPlayer(slot) is not { } player) return;
        activePlayer = player;
        ShowPortrait(playerPortrait_Img, ref listPortrait, player);
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = Describe(player);
    }

    /// <summary>
    /// The skin color is clamped so that a stored value outside 1 to 5 still names a portrait set:
    /// 0 is read as 1, and 7 as 5. The player's own value is not changed.
    /// </summary>
    private static (int, int, int) PortraitKey(PlayerData p) => (Math.Clamp(p.SkinColor, MinSkin, MaxSkin), PortraitManager.GetSizeIDFromWeight(p.Weight), p.PortraitID);

    // The portrait is unloaded by the key it was loaded under, so later edits to the player cannot leak it.
    private static void ShowPortrait(Image? image, ref (int Tone, int Size, int Id)? loaded, PlayerData player)
    {
        Unload(ref loaded);
        // The old portrait is already released by now. Without a live manager nothing is loaded
        // and the key stays null, so there is no later unload for a load that did not happen.
        if (PortraitManager.self is not { } manager || !manager) return;
        var key = PortraitKey(player);
        var sprite = manager.LoadPlayerPortrait(key.Item1, key.Item2, key.Item3);
        loaded = key;
        if (image is not null) { image.Sprite = sprite; image.Enabled = sprite is not null; }
    }

    private static void Unload(ref (int Tone, int Size, int Id)? loaded)
    {
        if (loaded is { } key && PortraitManager.self is { } manager && manager) manager.UnloadPlayerPortrait(key.Tone, key.Size, key.Id);
        // Cleared even when nothing was unloaded, so the same key cannot be unloaded twice.
        loaded = null;
    }

    public void ShowNextPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        // Wraps from the last position to the first, unlike StepPosition, which stops at the ends.
        activePositionIndex = (activePositionIndex + 1) % Positions.Count;
        FillList();
    }

    public void ShowPrevPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        // Count - 1 is added rather than 1 subtracted, because the remainder of a negative number
        // is negative in C#. With ten positions, index 0 gives (0 + 9) % 10 = 9.
        activePositionIndex = (activePositionIndex + Positions.Count - 1) % Positions.Count;
        FillList();
    }

    // ---- the player sections ----

    public bool IsPlayerSectionOpen() => sectionIndex == 1;

    public bool IsPersonalSectionOpen() => sectionIndex == 1 && SuitePanel.Visible(editPersonalInformation_CG);

    public void ShowEditPersonalInformationSection()
    {
        if (activePlayer is not { } player) return;
        int count = PortraitCount(player);
        // A count of zero would make the remainder throw a divide-by-zero exception.
        if (count != 0) player.PortraitID %= count;
        OpenPlayerSection(editPersonalInformation_CG, editAttributes_CG);
        SetPersonalValues();
        SelectPersonalInfoItem(0);
    }

    public void ShowEditAttributesSection()
    {
        if (activePlayer is null) return;
        OpenPlayerSection(editAttributes_CG, editPersonalInformation_CG);
        SetAttributeValues();
        if (attributeListScrollContents is not null) attributeListScrollContents.AnchoredPosition = new System.Numerics.Vector2(attributeListScrollContents.AnchoredPosition.X, 0f);
        SelectAttributeItem(0);
    }

    private void OpenPlayerSection(CanvasGroup? shown, CanvasGroup? hidden)
    {
        // Starts a fresh record of changes for this visit. It comes before any edit, so opening
        // and leaving a panel untouched does not save.
        wereChangesMade = false;
        SuitePanel.Show(shown, true, SuitePanel.BlocksPointer, instant: true);
        SuitePanel.Hide(hidden);
        InterfaceSounds.PlayTabSwipe();
        sectionIndex = 1;
        SetEditingPlayerDisplay();
        // Section 1 sits one width to the right, so the strip moves one width to the left to show
        // it.
        Slide(-sectionWidth);
    }

    private void SetEditingPlayerDisplay()
    {
        if (activePlayer is not { } player) return;
        ShowPortrait(editingPlayerPortrait_Img, ref cardPortrait, player);
        if (editingPlayerName_Txt is not null) editingPlayerName_Txt.Value = player.FullName.ToUpperInvariant();
        if (editingPlayerDescription_Txt is not null) editingPlayerDescription_Txt.Value = Describe(player);
        if (playerOVR_Txt is not null) playerOVR_Txt.Value = TeamData.GetAttributeGradeFromNumber(player.GetOverall());
    }

    private void SetPersonalValues()
    {
        if (activePlayer is not { } p) return;
        // The order must match PersonalCaptions and personalValue_Txts. A visor or sleeves value
        // other than 1 reads as OFF.
        string[] values =
        [
            p.FirstName ?? "", p.LastName ?? "", p.Number.ToString(CultureInfo.InvariantCulture), p.PlayerPosition.ToString(),
            p.Age.ToString(CultureInfo.InvariantCulture), p.SkinColor.ToString(CultureInfo.InvariantCulture),
            p.PortraitID.ToString(CultureInfo.InvariantCulture), p.GetStandardHeight(), p.Weight.ToString(CultureInfo.InvariantCulture),
            p.Visor == 1 ? "ON" : "OFF", p.Sleeves == 1 ? "ON" : "OFF",
        ];
        for (int i = 0; i < values.Length && i < personalValue_Txts.Length; i++)
            if (personalValue_Txts[i] is { } text) text.Value = values[i].ToUpperInvariant();
    }

    private void SetAttributeValues()
    {
        if (activePlayer is not { } p) return;
        for (int i = 0; i < Ratings.Length; i++)
        {
            int value = Ratings[i].Get(p);
            if (i < attribute_Txts.Length && attribute_Txts[i] is { } text) text.Value = value.ToString(CultureInfo.InvariantCulture);
            // 99 is the highest rating ChangeRating allows, so it fills the bar completely; a
            // rating of 33 fills a third.
            if (i < attribute_Imgs.Length && attribute_Imgs[i] is { } bar) bar.FillAmount = value / 99f;
        }
    }

    /// <summary>
    /// The common end of each edit, called after the player has been written. It redraws both
    /// panels whichever is open, and reloads the portrait because skin color, weight and portrait
    /// number are all part of its key.
    /// </summary>
    private void Changed()
    {
        wereChangesMade = true;
        SetEditingPlayerDisplay();
        SetPersonalValues();
        SetAttributeValues();
    }

    public void SelectPersonalInfoItem(int index)
    {
        if (index < 0 || index >= PersonalCaptions.Length) return;
        selectedEditingFieldIndex = index;
        // The index is stored even when no button exists for it, so the item can still be changed
        // from the pad.
        if (index < personalInformation_Btns.Length) ControllerManagerTitle.self?.SelectUIElement(personalInformation_Btns[index]);
    }

    public void SelectAttributeItem(int index)
    {
        if (index < 0 || index >= Ratings.Length) return;
        selectedEditingFieldIndex = index;
        if (index < attribute_Btns.Length) ControllerManagerTitle.self?.SelectUIElement(attribute_Btns[index]);
        ScrollTo(attributeListScrollContents, index, beginAttributeScrollAtIndex, attributeRowHeight);
    }

    private static int PortraitCount(PlayerData p) =>
        PortraitManager.GetNumberOfPortaitsAvailable(Math.Clamp(p.SkinColor, MinSkin, MaxSkin), PortraitManager.GetSizeIDFromWeight(p.Weight));

    private void Step(Func<PlayerData, int> get, Action<PlayerData, int> set, int amount, int min, int max)
    {
        if (activePlayer is not { } p) return;
        int next = get(p) + amount;
        // A step that would leave the range is dropped, not clamped, and does not count as a
        // change. At age 50, one more gives 51 and nothing happens; a value already outside moves
        // only if the step lands inside.
        if (next < min || next > max) return;
        set(p, next);
        Changed();
    }

    public void SetNextPosition() => StepPosition(+1);

    public void SetPreviousPosition() => StepPosition(-1);

    private void StepPosition(int amount)
    {
        if (activePlayer is not { } p) return;
        // A position missing from the list is treated as index 0, so a step up from it gives the
        // second entry and a step down is refused.
        int index = Math.Max(0, IndexOf(Positions, p.PlayerPosition)) + amount;
        // No wrapping here: stepping past either end leaves the position as it was.
        if (index < 0 || index >= Positions.Count) return;
        p.PlayerPosition = Positions[index];
        Changed();
    }

    private static int IndexOf(IReadOnlyList<Position> list, Position value)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == value) return i;
        return -1;
    }

    public void SetNextAge() => Step(p => p.Age, (p, v) => p.Age = v, 1, MinAge, MaxAge);

    public void SetPreviousAge() => Step(p => p.Age, (p, v) => p.Age = v, -1, MinAge, MaxAge);

    public void SetNextSkinColor() => StepSkin(+1);

    public void SetPreviousSkinColor() => StepSkin(-1);

    private void StepSkin(int amount)
    {
        if (activePlayer is not { } p) return;
        int next = p.SkinColor + amount;
        if (next < MinSkin || next > MaxSkin) return;
        p.SkinColor = next;
        // The number of portraits depends on skin color, so it is counted after the new color is
        // written. A portrait number above the new count drops to it: number 12 with 9 available
        // becomes 9.
        int count = PortraitCount(p);
        if (count < p.PortraitID) p.PortraitID = count;
        Changed();
    }

    /// <summary>
    /// Portraits are numbered from 1 to the count for this player's skin color and weight. With a
    /// count of zero the range is empty and the step is refused.
    /// </summary>
    public void SetNextPortrait() { if (activePlayer is { } p) Step(q => q.PortraitID, (q, v) => q.PortraitID = v, 1, 1, PortraitCount(p)); }

    public void SetPreviousPortrait() { if (activePlayer is { } p) Step(q => q.PortraitID, (q, v) => q.PortraitID = v, -1, 1, PortraitCount(p)); }

    public void SetNextHeight() => Step(p => p.Height, (p, v) => p.Height = v, 1, MinHeight, MaxHeight);

    public void SetPreviousHeight() => Step(p => p.Height, (p, v) => p.Height = v, -1, MinHeight, MaxHeight);

    public void ToggleVisor()
    {
        if (activePlayer is not { } p) return;
        // Any value other than 1 counts as off and turns to 1.
        p.Visor = p.Visor == 1 ? 0 : 1;
        Changed();
    }

    public void ToggleSleeves()
    {
        if (activePlayer is not { } p) return;
        p.Sleeves = p.Sleeves == 1 ? 0 : 1;
        Changed();
    }

    /// <summary>Right (or +1) on the selected personal item; the keyboard items open the keyboard instead.</summary>
    public void ChangeSelectedPersonalItem(bool increase)
    {
        // The typed items 0, 1, 2 and 8 have no case, so left and right do nothing on them. The
        // two toggles ignore the direction.
        switch (selectedEditingFieldIndex)
        {
            case 3: if (increase) SetNextPosition(); else SetPreviousPosition(); break;
            case 4: if (increase) SetNextAge(); else SetPreviousAge(); break;
            case 5: if (increase) SetNextSkinColor(); else SetPreviousSkinColor(); break;
            case 6: if (increase) SetNextPortrait(); else SetPreviousPortrait(); break;
            case 7: if (increase) SetNextHeight(); else SetPreviousHeight(); break;
            case 9: ToggleVisor(); break;
            case 10: ToggleSleeves(); break;
        }
    }

    /// <summary>Choosing a personal item: the typed ones open the keyboard, the stepped ones step up.</summary>
    public void ChoosePersonalItem(int index)
    {
        SelectPersonalInfoItem(index);
        switch (index)
        {
            case 0: EditFirstName(); break;
            case 1: EditLastName(); break;
            case 2: EditNumber(); break;
            case 8: EditWeight(); break;
            default: ChangeSelectedPersonalItem(true); break;
        }
    }

    // ---- keyboard ----

    private void OpenKeyboard(KeyboardEditFields field, int limit, bool digits)
    {
        // The accepted text arrives without saying which field it belongs to, so the field is
        // remembered before the keyboard opens.
        currentKeyboardEditField = field;
        GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(limit, digits, !digits, false, string.Empty);
    }

    public void EditFirstName() => OpenKeyboard(KeyboardEditFields.FirstName, 15, digits: false);

    public void EditLastName() => OpenKeyboard(KeyboardEditFields.LastName, 15, digits: false);

    public void EditNumber() => OpenKeyboard(KeyboardEditFields.Number, 2, digits: true);

    public void EditWeight() => OpenKeyboard(KeyboardEditFields.Weight, 3, digits: true);

    /// <summary>
    /// Refused text returns before Changed, so the old value stays and no save is triggered.
    /// </summary>
    public void OnScreenKeyboardTextAccepted(string text)
    {
        if (activePlayer is not { } p) return;
        switch (currentKeyboardEditField)
        {
            case KeyboardEditFields.FirstName:
            case KeyboardEditFields.LastName:
                // An all-blank name keeps the old one.
                if (string.IsNullOrWhiteSpace(text)) return;
                if (currentKeyboardEditField == KeyboardEditFields.FirstName) p.FirstName = text;
                else p.LastName = text;
                break;
            case KeyboardEditFields.Number:
                // NumberStyles.None accepts digits only, so blank text, spaces and signs are
                // refused.
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return;
                p.Number = Math.Clamp(number, minNumber, maxNumber);
                break;
            case KeyboardEditFields.Weight:
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int weight)) return;
                p.Weight = Math.Clamp(weight, minWeight, maxWeight);
                break;
        }
        Changed();
    }

    public void OnScreenKeyboardClosed()
    {
        // Puts the focus back on the item that was being typed, since the keyboard had taken it.
        if (IsPersonalSectionOpen()) SelectPersonalInfoItem(selectedEditingFieldIndex);
    }

    public void OnWarningWindowClosed() => ControllerManagerTitle.self?.SelectUIElement(editPersonalInfo_Btn);

    // ---- ratings ----

    private void ChangeRating(int item, int amount)
    {
        // The result is held between 1 and 99 rather than refused, so steps of ten still reach the
        // ends: 95 + 10 gives 99, and 5 - 10 gives 1.
        if (activePlayer is not { } p) return;
        var (_, get, set) = Ratings[item];
        set(p, Math.Max(1, Math.Min(99, get(p) + amount)));
        Changed();
    }

    /// <summary>
    /// The number each of these methods passes is the rating's index in Ratings, from 0 for SPEED
    /// to 19 for KICK POWER. Reordering that table without these numbers would change the wrong
    /// rating.
    /// </summary>
    public void ChangeSpeed(int amount) => ChangeRating(0, amount);
    public void ChangeAwareness(int amount) => ChangeRating(1, amount);
    public void ChangeTackleBreaking(int amount) => ChangeRating(2, amount);
    public void ChangeFumbling(int amount) => ChangeRating(3, amount);
    public void ChangeCatch(int amount) => ChangeRating(4, amount);
    public void ChangeRouteRunning(int amount) => ChangeRating(5, amount);
    public void ChangeRunBlocking(int amount) => ChangeRating(6, amount);
    public void ChangePassBlocking(int amount) => ChangeRating(7, amount);
    public void ChangeThrowAccuracy(int amount) => ChangeRating(8, amount);
    public void ChangeThrowPower(int amount) => ChangeRating(9, amount);
    public void ChangeBlockShedding(int amount) => ChangeRating(10, amount);
    public void ChangePassRushing(int amount) => ChangeRating(11, amount);
    public void ChangeTackling(int amount) => ChangeRating(12, amount);
    public void ChangeHitPower(int amount) => ChangeRating(13, amount);
    public void ChangeManCoverage(int amount) => ChangeRating(14, amount);
    public void ChangeZoneCoverage(int amount) => ChangeRating(15, amount);
    public void ChangeDiscipline(int amount) => ChangeRating(16, amount);
    public void ChangeFitness(int amount) => ChangeRating(17, amount);
    public void ChangeKickAccuracy(int amount) => ChangeRating(18, amount);
    public void ChangeKickPower(int amount) => ChangeRating(19, amount);

    /// <summary>
    /// The clamp keeps the shared item index inside Ratings, whose indexer would otherwise throw.
    /// </summary>
    public void IncreaseSelectedAttribute(int amount) => ChangeRating(Math.Clamp(selectedEditingFieldIndex, 0, Ratings.Length - 1), amount);

    /// <summary>
    /// The amount is added, not subtracted, so callers pass a negative number; Update passes -1 and
    /// -10.
    /// </summary>
    public void DecreaseSelectedAttribute(int amount) => ChangeRating(Math.Clamp(selectedEditingFieldIndex, 0, Ratings.Length - 1), amount);

    // ---- whole-roster actions ----

    public void ShowCreateRandomTeamWindow()
    {
        if (TeamSuiteManager.loadFranchiseModeTeams) { WarningWindowManager.ShowWindow(FranchiseRefusal); return; }
        Ask(createRandomTeam_CG, createRandomTeamYes_Btn);
    }

    /// <summary>
    /// The franchise check is made when the question is opened, so this relies on having been
    /// reached through it.
    /// </summary>
    public void CreateRandomTeam() => ReplaceRoster(team => team.CreateNewRoster(), createRandomTeam_CG);

    public void HideCreateRandomTeamWindow() => CloseQuestion(createRandomTeam_CG);

    public void ShowRestoreTeamToDefaultWindow()
    {
        if (teamData is not { } team) return;
        // Tested before the franchise rule, so a user-created team gets this message even in
        // franchise mode.
        if (!TeamAssetManager.IsDefaultTeam(team.TeamID)) { WarningWindowManager.ShowWindow(UserTeamRefusal); return; }
        if (TeamSuiteManager.loadFranchiseModeTeams) { WarningWindowManager.ShowWindow(FranchiseRefusal); return; }
        Ask(restoreTeamToDefault_CG, restoreTeamToDefaultYes_Btn);
    }

    public void RestoreTeamToDefault() => ReplaceRoster(team => team.RestoreRosterToDefault(), restoreTeamToDefault_CG);

    public void HideRestoreTeamToDefaultWindow() => CloseQuestion(restoreTeamToDefault_CG);

    // The two roster questions (a random roster, the default one): asked with YES selected, answered by a new roster.
    private static void Ask(CanvasGroup? question, Selectable? yes)
    {
        SuitePanel.Fade(question, true);
        ControllerManagerTitle.self?.SelectUIElement(yes);
    }

    private void ReplaceRoster(Action<TeamData> replace, CanvasGroup? question)
    {
        if (teamData is not { } team) return;
        // The order matters: the new roster must exist before it is saved and before the list is
        // refilled. Refilling also moves activePlayer from the old roster to the new first line,
        // if the shown position has players.
        replace(team);
        SaveTeamData();
        SetTeamDisplay();
        ShowPlayerListSection();
        SuitePanel.Fade(question, false);
    }

    private void CloseQuestion(CanvasGroup? question)
    {
        SuitePanel.Fade(question, false);
        // Returns the focus from the question's buttons to the list; with no players shown it does
        // nothing.
        SelectLine(0);
    }

    public void SaveTeamData()
    {
        if (teamData is not { } team) return;
        // Only franchise mode writes the team here. In either mode the flag below records that the
        // selected team has changed.
        if (TeamSuiteManager.loadFranchiseModeTeams) TeamSuiteManager.Franchise?.SaveTeamData(team, team.TeamID);
        TeamSuiteManager.wereChangesMadeToSelectedTeam = true;
    }

    /// <summary>
    /// Closes one layer per call, the topmost first: an open question, then the player section,
    /// then the window itself. Edits are saved only when the player section is left.
    /// </summary>
    public void ReturnToPreviousMenu()
    {
        if (IsRestoreTeamToDefaultWindowVisible()) { HideRestoreTeamToDefaultWindow(); return; }
        if (IsCreateRandomTeamWindowVisible()) { HideCreateRandomTeamWindow(); return; }
        if (IsPlayerSectionOpen())
        {
            if (wereChangesMade) SaveTeamData();
            wereChangesMade = false;
            ShowPlayerListSection();
            return;
        }
        HideWindow();
        ShowSuiteDashboard();
    }

    public void HideWindow()
    {
        FadeOutWindow();
    }

    // ---- pad ----

    private IEnumerator DisableMove()
    {
        // The first part of a routine runs up to the yield and the last line runs after the wait,
        // so stick moves are blocked for MoveSeconds.
        allowMove = false;
        yield return new Engine.Routines.WaitForSecondsRealtime(MoveSeconds);
        allowMove = true;
    }

    private void Moved()
    {
        InterfaceSounds.PlayButtonToggle();
        StartRoutine(DisableMove());
    }

    protected override void Update()
    {
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        // An open question, warning or keyboard has the pad to itself; without these tests the
        // list behind it would move too.
        if (IsCreateRandomTeamWindowVisible() || IsRestoreTeamToDefaultWindowVisible() || WarningWindowManager.IsVisible()) return;
        if (OnScreenKeyboard.IsOpen()) return;
        var one = Korvel.PlayLibrary.Player.One;
        float x = UserManager.LeftStickX(one), y = UserManager.LeftStickY(one), rx = UserManager.RightStickX(one);
        if (sectionIndex == 0)
        {
            // Read before the allowMove test, so the bumpers change position even during the pause
            // after a stick move.
            if (UserManager.LeftBumperWasPressed(one)) ShowPrevPosition();
            else if (UserManager.RightBumperWasPressed(one)) ShowNextPosition();
            if (!allowMove) return;
            if (selectedLineIndex >= 0)
            {
                // Up is positive on the stick and leads to a lower index. The else-if chain allows
                // one action per frame, and vertical movement wins over horizontal.
                if (y > StickPressPoint && selectedLineIndex > 0) { SelectLine(selectedLineIndex - 1); Moved(); }
                else if (y < -StickPressPoint && selectedLineIndex < playersInList) { SelectLine(selectedLineIndex + 1); Moved(); }
                else if (x > StickPressPoint || UserManager.Action1WasPressed(one))
                {
                    selectedLineIndex = -1;
                    ControllerManagerTitle.self?.SelectUIElement(editPersonalInfo_Btn);
                    StartRoutine(DisableMove());
                }
            }
            else if (x < -StickPressPoint && playersInList >= 0) { SelectLine(0); StartRoutine(DisableMove()); }
            return;
        }
        if (!allowMove) return;
        if (IsPersonalSectionOpen())
        {
            // Left and right change the selected value while the action button chooses it, which
            // is how the typed items open the keyboard.
            if (y > StickPressPoint && selectedEditingFieldIndex > 0) { SelectPersonalInfoItem(selectedEditingFieldIndex - 1); Moved(); }
            else if (y < -StickPressPoint && selectedEditingFieldIndex < PersonalCaptions.Length - 1) { SelectPersonalInfoItem(selectedEditingFieldIndex + 1); Moved(); }
            else if (x > StickPressPoint) { ChangeSelectedPersonalItem(true); StartRoutine(DisableMove()); }
            else if (x < -StickPressPoint) { ChangeSelectedPersonalItem(false); StartRoutine(DisableMove()); }
            else if (UserManager.Action1WasPressed(one)) ChoosePersonalItem(selectedEditingFieldIndex);
            return;
        }
        // Reached only when section 1 is open without the personal panel, so these moves act on
        // the ratings. The left stick changes a rating by 1 and the right stick by 10.
        if (y > StickPressPoint && selectedEditingFieldIndex > 0) { SelectAttributeItem(selectedEditingFieldIndex - 1); Moved(); }
        else if (y < -StickPressPoint && selectedEditingFieldIndex < Ratings.Length - 1) { SelectAttributeItem(selectedEditingFieldIndex + 1); Moved(); }
        else if (x > StickPressPoint) { IncreaseSelectedAttribute(1); StartRoutine(DisableMove()); }
        else if (x < -StickPressPoint) { DecreaseSelectedAttribute(-1); StartRoutine(DisableMove()); }
        else if (rx > StickPressPoint) { IncreaseSelectedAttribute(10); StartRoutine(DisableMove()); }
        else if (rx < -StickPressPoint) { DecreaseSelectedAttribute(-10); StartRoutine(DisableMove()); }
    }
}

/// <summary>One line of the roster list: a player's name and grades; choosing it shows him on the card.</summary>
public sealed class PlayerEditorLine : Behaviour
{
    public CanvasGroup? mainWindow_CG;
    public GameObject? darkCover_GO;
    public Text? playerName_Txt;
    public Text[] attributeList_Txt = [];
    public Button? selector_Btn;
    /// <summary>
    /// The player's roster index, or -1 when the line is empty. Choose ignores an empty line.
    /// </summary>
    public int playerIndex = -1;

    /// <summary>
    /// One editor is shared by all the lines. ResetStatics drops the reference so that it does not
    /// outlive the editor.
    /// </summary>
    public static PlayerEditor? guiParent;

    public static void ResetStatics() => guiParent = null;

    public void SetAttributeValues(PlayerData player, IReadOnlyList<int> order)
    {
        // Undoes the hiding done by ClearLine, since the same line objects are reused for each
        // position.
        if (mainWindow_CG is not null) { mainWindow_CG.Alpha = 1f; mainWindow_CG.BlocksRaycasts = true; mainWindow_CG.Interactable = true; }
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        // ShowActivePlayer passes this to GetPlayer, so IndexOnTeam must equal the roster slot in
        // which FillList found the player.
        playerIndex = player.IndexOnTeam;
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        for (int i = 0; i < attributeList_Txt.Length; i++)
            attributeList_Txt[i].Value = i == 0 ? TeamData.GetAttributeGradeFromNumber(player.GetOverall())
                : i - 1 < order.Count ? TeamData.GetAttributeGradeFromNumber(player.GetAttributeByIndex(order[i - 1])) : "";
    }

    public void ClearLine()
    {
        playerIndex = -1;
        SuitePanel.Hide(mainWindow_CG);
    }

    /// <summary>
    /// A line without a canvas group cannot be hidden, so it counts as shown.
    /// </summary>
    public bool IsShown() => mainWindow_CG is null || mainWindow_CG.Alpha > 0f;

    public void SelectLine()
    {
        ControllerManagerTitle.self?.SelectUIElement(selector_Btn);
        guiParent?.ShowActivePlayer(playerIndex);
    }

    /// <summary>The mouse or touch choice of a line: it becomes the highlighted line.</summary>
    public void Choose()
    {
        if (guiParent is not { } editor || playerIndex < 0) return;
        // The line finds its own place in the editor's array and goes through the editor's
        // SelectLine, which updates the highlight index and the scroll as well as the card. A line
        // outside the array gives -1 and is ignored.
        int line = Array.IndexOf(editor.playerLines, this);
        if (line >= 0) editor.SelectLine(line);
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    public int GetPlayerIndex() => playerIndex;
}
