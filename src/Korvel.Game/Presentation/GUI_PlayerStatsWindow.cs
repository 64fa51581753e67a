using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// One team's players in one statistic category, sorted by any column (again for the other way). In a match: this
/// game's lines of the user's and the other team, a key apart. In the franchise (made on demand, no match hub at
/// set-up): the season's lines of any team of the league in city order, the chosen player's card and his career.
/// </summary>
public sealed class GUI_PlayerStatsWindow : MatchWindow, IBackWindow
{
    /// <summary>The list's capacity: a whole roster, so every matching player has a row.</summary>
    public const int Rows = TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER;

    /// <summary>The height of a row in list units; the list follows the selection from row <see cref="beginScrollAtIndex"/>.</summary>
    public const float playerSlotRowHeight = 52f;
    public const int beginScrollAtIndex = 4;
    public float scrollAmount = 300f;
    public ScrollRect? playerListScroll;
    public RectTransform? playerListScrollContents;

    public static readonly StatCategory[] CategoryCycle =
        [StatCategory.Passing, StatCategory.Rushing, StatCategory.Receiving, StatCategory.Defense, StatCategory.Returns, StatCategory.Kicking];

    public StatCategory statCategory = StatCategory.Passing;
    public int selectedCategoryIndex = -1;
    public bool sortingDescOrder = true, showingUserTeam = true;
    public int[] statOrder = [];
    public int[] sortedPlayers = [];
    public TeamData? teamData;
    public Text? currentStatCategory_Txt, teamName_Txt;
    public Image? teamLogo_Img, gradientCover_Img;
    public Text[] header_Txt = [];
    public Text[,] cells = new Text[0, 0];
    public Text[] names_Txt = [], positions_Txt = [];
    public GameObject[] rows_GO = [];

    public const float StickPressPoint = 0.4f;
    public const float MovePause = 0.2f;
    public static readonly Color SelectedRowColor = Color.FromBytes(10, 124, 186).WithAlpha(0.55f);

    /// <summary>Made outside a match (the franchise), told apart once at set-up by the absence of the match hub.</summary>
    public bool inTitleScreen;
    public StatDuration statDuration = StatDuration.CurrentGame;
    /// <summary>Outside a match: the listed team's place in the league's city-ordered team list.</summary>
    public int teamIndexInList;
    public int selectedLineIndex = -1;
    public PlayerData? activePlayer;
    public bool allowMove = true;
    public Image[] rowPlates_Img = [];
    public GameObject? playerCard_GO, franchiseHints_GO, matchKeys_GO, franchiseBackdrop_GO;
    public Image? playerPortrait_Img;
    public Text? playerName_Txt, playerDescription_Txt;
    public Button? careerStats_Btn;

    private PlayerData? prevPlayer;
    private readonly WaitForSecondsRealtime disableMove = new(MovePause);

    private static IStatsFranchise? Franchise => StatsFranchise.Open;

    public void Init()
    {
        inTitleScreen = GUIManager.instance is null;
        statDuration = inTitleScreen ? StatDuration.CurrentSeason : StatDuration.CurrentGame;
        franchiseBackdrop_GO?.SetActive(inTitleScreen);
        matchKeys_GO?.SetActive(!inTitleScreen);
        franchiseHints_GO?.SetActive(inTitleScreen);
        // The player's card shows in both settings; his career only in the franchise.
        careerStats_Btn?.GameObject.SetActive(inTitleScreen);
        scrollAmount = 300f;
        SetClosed();
    }

    public void ShowWindow()
    {
        allowMove = true;
        if (inTitleScreen)
        {
            Franchise?.HideFranchiseTabs();
            teamData = Franchise?.GetTeamData(Franchise.UserTeamID);
            teamIndexInList = IndexOfTeam(teamData?.TeamID);
            FadeIn(0f, realTime: true, blocks: ControllerManagerTitle.self is not { } input || !input || input.ShouldWindowBlockRaycasts());
        }
        else
        {
            GUIManager.instance?.ShowParentPauseWindow();
            GUIManager.instance?.PauseGame();
            showingUserTeam = true;
            teamData = PersistentData.userTeamData;
            FadeIn(FadeInSeconds, realTime: true);
        }
        SetTeamDisplay();
        ShowBottomBar();
        SetStatCategory(StatCategory.Passing);
    }

    public const int ButtonGuide = 7;
    public const float FadeInSeconds = 0.15f;

    private static void ShowBottomBar()
    {
        if (BottomBarManager.Current is not { } bar) return;
        bar.ShowWindow();
        bar.ShowBackButton();
        bar.SetControllerButtonGuide(ButtonGuide);
    }

    /// <summary>In a match the pause window comes back on its statistics; in the franchise the window goes at once.</summary>
    public void HideWindow()
    {
        if (inTitleScreen)
        {
            SetClosed();
            Korvel.UI.Windows.GUIPrefabManager.instance?.DestroyInstance_PlayerStats();
            return;
        }
        FadeOut(GUI_PauseWindow.WindowFadeSeconds, realTime: true);
        GUIManager.instance?.pauseWindow?.ShowWindow();
        GUIManager.instance?.pauseWindow?.ShowStatsSection();
    }

    /// <summary>Back: in the franchise the statistics tab comes back.</summary>
    public void ReturnToPreviousMenu()
    {
        HideWindow();
        if (inTitleScreen) Franchise?.ShowStatisticsTab();
    }

    /// <summary>
    /// The career window closed: the list comes back as it was left (team, category, order) with the player whose
    /// career was shown selected again.
    /// </summary>
    public void ReturnFromCareerStats()
    {
        if (mainWindow_CG is { } group)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
        }
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        allowMove = true;
        ShowBottomBar();
        int line = selectedLineIndex;
        PopulateWindow();
        if (line >= 0 && line < sortedPlayers.Length) SelectLine(line);
    }

    /// <summary>Outside a match, with a player on the card: his career, over this window, which it returns to.</summary>
    public void ShowCareerStats()
    {
        if (!inTitleScreen || activePlayer is null || teamData is null || Franchise is not { } franchise) return;
        if (!franchise.OpenCareerStats(activePlayer, teamData)) return;
        // Hidden, not gone: the career window's Back brings it back as it was.
        if (mainWindow_CG is { } group)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
    }

    protected override void OnDestroy()
    {
        if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
        prevPlayer = null;
    }

    public void SetStatCategory(StatCategory category)
    {
        sortingDescOrder = true;
        statCategory = category;
        selectedCategoryIndex = -1;
        statOrder = PlayerStats.GetStatsForCategory(category) ?? [];
        if (currentStatCategory_Txt is not null) currentStatCategory_Txt.Value = category.ToString().ToUpperInvariant();
        SelectStatCategory(0);
    }

    public void SelectStatCategory(int categoryIndex)
    {
        sortingDescOrder = categoryIndex != selectedCategoryIndex || !sortingDescOrder;
        selectedCategoryIndex = categoryIndex;
        for (int j = 0; j < header_Txt.Length; j++)
        {
            header_Txt[j].Enabled = j < statOrder.Length;
            header_Txt[j].Value = j < statOrder.Length ? PlayerStats.GetStatAbbreviation(statOrder[j]) : "";
            header_Txt[j].Color = j == categoryIndex ? yellow : KorvelTheme.TextDim;
        }
        PopulateWindow();
    }

    private void PopulateWindow()
    {
        ScrollListTo(0f);
        var matched = new List<int>(Rows);
        var values = new List<float>(Rows);
        if (teamData is { } team)
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER && matched.Count < Rows; i++)
            {
                if (!PlayerStats.HasStatsInCategoryOrIsStarter(team, i, statCategory, statDuration)) continue;
                matched.Add(i);
                var stats = LineOf(team.GetPlayer(i));
                values.Add(selectedCategoryIndex < statOrder.Length ? ValueOf(stats.GetStatByIndex(statOrder[selectedCategoryIndex])) : 0f);
            }
        sortedPlayers = SortPlayers(matched, values, sortingDescOrder);
        if (playerListScrollContents is { } content) content.SizeDelta = new Vector2(content.SizeDelta.X, sortedPlayers.Length * playerSlotRowHeight);
        for (int r = 0; r < rows_GO.Length; r++)
        {
            bool used = r < sortedPlayers.Length;
            rows_GO[r].SetActive(used);
            if (!used || teamData?.GetPlayer(sortedPlayers[r]) is not { } player) continue;
            names_Txt[r].Value = player.FirstInitalAndLastName;
            positions_Txt[r].Value = player.PlayerPosition.ToString();
            var stats = LineOf(player);
            for (int j = 0; j < cells.GetLength(1); j++)
                cells[r, j].Value = j < statOrder.Length ? stats.GetStatByIndex(statOrder[j]) : "";
        }
        // Nobody listed leaves the card as it was; otherwise the first row takes it.
        if (sortedPlayers.Length == 0) DeselectCurrentLine();
        else SelectLine(0);
    }

    private PlayerStats LineOf(PlayerData? player) => (player is null ? null : PlayerStats.LineOf(player, statDuration)) ?? new PlayerStats();

    // ---- the selected row and the player card ----

    /// <summary>A row becomes the selected one and its player takes the card (in a match only the row lights).</summary>
    public void SelectLine(int lineIndex)
    {
        if (lineIndex < 0 || lineIndex >= sortedPlayers.Length) return;
        selectedLineIndex = lineIndex;
        LightRows();
        activePlayer = teamData?.GetPlayer(sortedPlayers[lineIndex]);
        if (activePlayer is not { } player) return;
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        if (playerDescription_Txt is not null)
            playerDescription_Txt.Value = player.PlayerPosition + ": #" + player.Number.ToString(CultureInfo.InvariantCulture) + "  /  HT: " + player.GetStandardHeight()
                + "  /  WT: " + player.Weight.ToString(CultureInfo.InvariantCulture) + "  /  AGE: " + player.Age.ToString(CultureInfo.InvariantCulture);
        if (!ReferenceEquals(prevPlayer, player))
        {
            if (prevPlayer is not null) PortraitImages.UnloadPlayerPortrait(prevPlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevPlayer = player;
        }
    }

    public void DeselectCurrentLine()
    {
        selectedLineIndex = -1;
        LightRows();
    }

    /// <summary>The mode the rows were last lit for: in a match's touch mode no row shows as picked (the card still shows its player).</summary>
    private bool rowsLitForPad;

    private void LightRows()
    {
        rowsLitForPad = inTitleScreen || ControllerManagerGame.usingController;
        int lit = rowsLitForPad ? selectedLineIndex : -1;
        for (int r = 0; r < rowPlates_Img.Length; r++) rowPlates_Img[r].Color = r == lit ? SelectedRowColor : Color.Clear;
    }

    public void SelectNextPlayer()
    {
        if (selectedLineIndex >= sortedPlayers.Length - 1) return;
        InterfaceSounds.PlayButtonToggle();
        SelectLine(selectedLineIndex + 1);
        if (selectedLineIndex >= beginScrollAtIndex) ScrollListTo(playerSlotRowHeight * (selectedLineIndex - 3));
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex < 1) return;
        InterfaceSounds.PlayButtonToggle();
        SelectLine(selectedLineIndex - 1);
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollListTo(playerSlotRowHeight * (selectedLineIndex - 3));
    }

    /// <summary>How far the list is scrolled: 0 shows the first row at the top.</summary>
    public float ListScroll => playerListScrollContents?.AnchoredPosition.Y ?? 0f;

    private void ScrollListTo(float y)
    {
        if (playerListScrollContents is { } content) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    /// <summary>The right stick moves the list by <see cref="scrollAmount"/> a second, within its rows.</summary>
    private void ScrollList(float by)
    {
        if (playerListScrollContents is not { } content) return;
        float viewport = playerListScroll?.Viewport?.Rect.Height ?? 0f;
        float max = MathF.Max(0f, content.SizeDelta.Y - viewport);
        ScrollListTo(Math.Clamp(content.AnchoredPosition.Y + by, 0f, max));
    }

    public void SelectNextStat()
    {
        if (selectedCategoryIndex >= statOrder.Length - 1) return;
        InterfaceSounds.PlayButtonToggle();
        SelectStatCategory(selectedCategoryIndex + 1);
    }

    public void SelectPrevStat()
    {
        if (selectedCategoryIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        SelectStatCategory(selectedCategoryIndex - 1);
    }

    /// <summary>A shown value as a number, read in the culture the stat lines were written in (the current one).</summary>
    public static float ValueOf(string shown) => PlayerStats.ParseShown(shown, CultureInfo.CurrentCulture);

    /// <summary>
    /// Selection sort of the listed players by their values: each place takes the strictly greatest (or smallest)
    /// later value, the first of equals, so equal values keep roster order.
    /// </summary>
    public static int[] SortPlayers(IReadOnlyList<int> players, IReadOnlyList<float> values, bool descending)
    {
        var order = players.ToArray();
        var v = values.ToArray();
        for (int p = 0; p < order.Length - 1; p++)
        {
            int best = p;
            for (int k = p + 1; k < order.Length; k++)
                if (descending ? v[k] > v[best] : v[k] < v[best]) best = k;
            (order[p], order[best]) = (order[best], order[p]);
            (v[p], v[best]) = (v[best], v[p]);
        }
        return order;
    }

    public void SelectNextStatCategory()
    {
        InterfaceSounds.PlayTabSwipe();
        SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + 1) % CategoryCycle.Length]);
    }

    public void SelectPreviousStatCategory()
    {
        InterfaceSounds.PlayTabSwipe();
        SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + CategoryCycle.Length - 1) % CategoryCycle.Length]);
    }

    public void SwitchTeams()
    {
        showingUserTeam = !showingUserTeam;
        teamData = showingUserTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        SetTeamDisplay();
        SetStatCategory(statCategory);
    }

    /// <summary>In a match the other team; in the franchise the next team by city, the last followed by the first.</summary>
    public void SelectNextTeam() => StepTeam(1);

    public void SelectPreviousTeam() => StepTeam(-1);

    private void StepTeam(int step)
    {
        InterfaceSounds.PlayTabSwipe();
        if (!inTitleScreen)
        {
            SwitchTeams();
            return;
        }
        var teams = Franchise?.TeamIDMasterListAZ;
        if (teams is null || teams.Count == 0) return;
        teamIndexInList = ((teamIndexInList + step) % teams.Count + teams.Count) % teams.Count;
        SelectTeam(teams[teamIndexInList]);
    }

    /// <summary>Outside a match: the league's team of the id; one the league lacks leaves the list as it is.</summary>
    public void SelectTeam(string teamID)
    {
        if (Franchise?.GetTeamData(teamID) is not { } team) return;
        teamData = team;
        SetTeamDisplay();
        SetStatCategory(statCategory);
    }

    private int IndexOfTeam(string? teamID)
    {
        var teams = Franchise?.TeamIDMasterListAZ;
        if (teams is null || teamID is null) return 0;
        for (int i = 0; i < teams.Count; i++)
            if (teams[i] == teamID) return i;
        return 0;
    }

    private void SetTeamDisplay()
    {
        if (teamData is null) return;
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(teamData);
        if (gradientCover_Img is not null) gradientCover_Img.Color = teamData.GetPrimaryColor();
        if (teamName_Txt is not null) teamName_Txt.Value = teamData.GetCity().ToUpperInvariant();
    }

    protected override void Update()
    {
        if (!IsVisible()) return;
        if (inTitleScreen)
        {
            if (ControllerManagerTitle.self is not { } title || !title) return;
            // A hub card under the list (the one that opened it, or the tab's default) keeps no pad selection: A would press it.
            if (title.GetCurrentSelectedUIElement() is { } selected && !selected.Transform.IsChildOf(Transform) && !Korvel.UI.Warning.WarningWindowManager.IsVisible())
                title.DeselectCurrentUIElement();
            if (title.usingController) ManageControllerInput();
            return;
        }
        if (rowsLitForPad != ControllerManagerGame.usingController) LightRows();
        // The keyboard's keys stand for the pad's controls (arrows the stick, Q/E and Z/C the bumpers and triggers,
        // Page Up the third button) whether the mouse or a key was used last, so the hints hold in either mode.
        ManageControllerInput(GUIManager.instance is { menuPlayer: Player.Two } ? Player.Two : Player.One);
    }

    /// <summary>
    /// The pad (and the keys that stand for its buttons): triggers the team, bumpers the category, Action3 the sort
    /// order, the left stick rows and columns, the right stick scrolls the list.
    /// </summary>
    public void ManageControllerInput(Player user = Player.One)
    {
        if (UserManager.LeftTriggerWasPressed(user)) SelectPreviousTeam();
        else if (UserManager.RightTriggerWasPressed(user)) SelectNextTeam();
        if (UserManager.Action3WasPressed(user)) SelectStatCategory(selectedCategoryIndex);
        if (UserManager.LeftBumperWasPressed(user)) SelectPreviousStatCategory();
        else if (UserManager.RightBumperWasPressed(user)) SelectNextStatCategory();
        if (UserManager.Action4WasPressed(user))
        {
            ShowCareerStats();
            return;
        }
        if (!allowMove) return;
        float y = UserManager.LeftStickY(user), x = UserManager.LeftStickX(user);
        if (y > StickPressPoint) Step(SelectPrevPlayer);
        else if (y < -StickPressPoint) Step(SelectNextPlayer);
        float scroll = UserManager.RightStickY(user), step = scrollAmount * Korvel.Engine.Loop.Time.UnscaledDeltaTime;
        if (scroll > StickPressPoint) ScrollList(-step);
        else if (scroll < -StickPressPoint) ScrollList(step);
        if (!allowMove) return;
        if (x > StickPressPoint) Step(SelectNextStat);
        else if (x < -StickPressPoint) Step(SelectPrevStat);
    }

    // Holding the stick repeats its step every MovePause of real time.
    private void Step(Action move)
    {
        StartRoutine(DisableMove());
        move();
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove;
        allowMove = true;
    }

    public static GUI_PlayerStatsWindow Build(RectTransform parent)
    {
        const int columns = 9;
        var root = parent.Child("Player Stats Window");
        var window = root.Add<GUI_PlayerStatsWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();
        // Over the match the field shows behind the window; in the franchise the menus' backdrop does.
        var backdrop = root.Child("Franchise Backdrop");
        KorvelWidgets.Backdrop(backdrop);
        backdrop.GameObject.SetActive(false);
        window.franchiseBackdrop_GO = backdrop.GameObject;
        // Clear of the bottom bar.
        var frame = root.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(1700f, 920f), new Vector2(0f, 30f));
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);
        // The listed team's colour fades down from the top edge behind its name.
        var cover = frame.Child("Gradient Cover").Anchors(new Vector2(0f, 1f), Vector2.One, 8f, -200f, 8f, 8f).AddImage(Color.White);
        cover.Sprite = GalleryTextures.Gradient(new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0.45f));
        cover.RaycastTarget = false;
        window.gradientCover_Img = cover;
        var header = frame.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -120f, 40f, 16f);
        var logo = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(90f, 90f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.teamLogo_Img = logo;
        window.teamName_Txt = KorvelWidgets.Title(header, "Team", "", 52f, Color.White);
        window.teamName_Txt.RectTransform.Fill(110f, 0f, 600f, 0f);
        window.currentStatCategory_Txt = KorvelWidgets.Title(header, "Category", "PASSING", 52f, yellow, TextAnchor.MiddleRight);
        window.currentStatCategory_Txt.RectTransform.Fill(900f, 0f, 0f, 0f);

        var table = frame.Child("Table").Anchors(Vector2.Zero, Vector2.One, 40f, 70f, 40f, 130f);
        float rowHeight = 52f, first = 520f, step = 118f;
        var head = table.Child("Columns").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -rowHeight, 0f, 0f);
        KorvelWidgets.Band(head, "Band", 0.4f, 4f);
        KorvelWidgets.Cell(head, "Player", "PLAYER", 20f, 360f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.Display);
        KorvelWidgets.Cell(head, "Pos", "POS", 390f, 110f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
        window.header_Txt = new Text[columns];
        for (int j = 0; j < columns; j++)
        {
            int column = j;
            window.header_Txt[j] = KorvelWidgets.Cell(head, "H" + j, "", first + j * step, step, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
            // A click on a column's heading sorts by it (again: the other way).
            var sort = window.header_Txt[j].RectTransform.Add<Button>();
            sort.Transition = SelectionTransition.None;
            sort.Navigation = Navigation.None;
            sort.OnClick.AddListener(() => window.SelectStatCategory(column));
        }
        // The rows scroll under the column heads; the list follows the selected row.
        var view = table.Child("Rows View").Fill(0f, 0f, 0f, rowHeight);
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        view.AddImage(Color.Clear).RaycastTarget = true;
        view.Add<Mask>();
        scroll.Viewport = view;
        var content = view.Child("Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        window.playerListScroll = scroll;
        window.playerListScrollContents = content;
        window.rows_GO = new GameObject[Rows];
        window.names_Txt = new Text[Rows];
        window.positions_Txt = new Text[Rows];
        window.cells = new Text[Rows, columns];
        window.rowPlates_Img = new Image[Rows];
        for (int r = 0; r < Rows; r++)
        {
            int line = r;
            var row = content.Child("Row " + r).Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -(r + 1) * playerSlotRowHeight, 0f, r * playerSlotRowHeight);
            if (r % 2 == 1) KorvelWidgets.Band(row, "Stripe", 0.22f);
            var pick = KorvelWidgets.RowButton(row, out var plate);
            pick.OnClick.AddListener(() => window.SelectLine(line));
            window.rowPlates_Img[r] = plate;
            window.rows_GO[r] = row.GameObject;
            window.names_Txt[r] = KorvelWidgets.Cell(row, "Name", "", 20f, 360f, 32f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            window.positions_Txt[r] = KorvelWidgets.Cell(row, "Pos", "", 390f, 110f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
            for (int j = 0; j < columns; j++)
                window.cells[r, j] = KorvelWidgets.Cell(row, "C" + j, "", first + j * step, step, 34f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        }
        // Beside the player's card at the foot of the window.
        // Six hints: a size smaller than the bars' and closer together, so each keeps its words whole beside the card.
        const float hintHeight = 36f;
        var keys = frame.Child("Keys").Anchors(Vector2.Zero, new Vector2(1f, 0f), 560f, 18f, 40f, -54f);
        var keyRow = keys.Add<HorizontalLayoutGroup>();
        keyRow.Spacing = 24f;
        keyRow.ChildForceExpandWidth = false;
        keyRow.ChildControlWidth = true;
        keyRow.ChildAlignment = TextAnchor.MiddleCenter;
        // The match reads these from the keyboard as well as the pad, so they show in either mode.
        KorvelWidgets.ButtonHint(keys, "bumpBoth", "CATEGORY", hintHeight, padOnly: false);
        KorvelWidgets.ArrowKeysHint(keys, KeyCode.UpArrow, KeyCode.DownArrow, "PLAYER", hintHeight);
        KorvelWidgets.ArrowKeysHint(keys, KeyCode.LeftArrow, KeyCode.RightArrow, "SORT COLUMN", hintHeight);
        KorvelWidgets.ButtonHint(keys, "action3", "SORT ORDER", hintHeight, padOnly: false);
        KorvelWidgets.ButtonHint(keys, "triggerBoth", "TEAM", hintHeight, padOnly: false);
        KorvelWidgets.ButtonHint(keys, "action2", "BACK", hintHeight, padOnly: false);
        window.matchKeys_GO = keys.GameObject;
        BuildFranchiseSection(frame, window);
        return window;
    }

    /// <summary>The chosen player's card in both settings; his career button and the pad's hints only in the franchise.</summary>
    private static void BuildFranchiseSection(RectTransform frame, GUI_PlayerStatsWindow window)
    {
        var section = frame.Child("Player Card").Anchors(Vector2.Zero, new Vector2(1f, 0f), 40f, 6f, 40f, -68f);
        window.playerCard_GO = section.GameObject;
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(section, 58f, TextAnchor.MiddleLeft, new Vector2(4f, 0f));
        var name = KorvelWidgets.Title(section, "Player Name", "", 32f, Color.White);
        name.RectTransform.Anchors(new Vector2(0f, 0.5f), new Vector2(0f, 1f), 80f, 0f, -640f, 0f);
        window.playerName_Txt = name;
        var description = KorvelWidgets.Body(section, "Player Description", "", 22f, KorvelTheme.TextDim);
        description.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 0.5f), 80f, 0f, -640f, 0f);
        window.playerDescription_Txt = description;
        var career = KorvelWidgets.MenuButton(section, "Career", "CAREER", 28f, "action4");
        career.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(200f, 54f), new Vector2(660f, 0f));
        career.OnClick.AddListener(window.ShowCareerStats);
        window.careerStats_Btn = career;
        var hints = section.Child("Hints").Anchors(new Vector2(0f, 0f), Vector2.One, 900f, 6f, 0f, 6f);
        var layout = hints.Add<HorizontalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildForceExpandWidth = false;
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "CATEGORY", 40f);
        KorvelWidgets.ButtonHint(hints, "triggerBoth", "TEAM", 40f);
        KorvelWidgets.ButtonHint(hints, "action3", "SORT ORDER", 40f);
        KorvelWidgets.ButtonHint(hints, "action2", "BACK", 40f);
        window.franchiseHints_GO = hints.GameObject;
    }
}
