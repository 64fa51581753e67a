using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// One team's players in one statistic category of this game, sorted by any column (again for the other way),
/// with the user's and the other team a key apart.
/// </summary>
public sealed class GUI_PlayerStatsWindow : MatchWindow
{
    public const int Rows = 14;

    public static readonly StatCategory[] CategoryCycle =
        [StatCategory.Passing, StatCategory.Rushing, StatCategory.Receiving, StatCategory.Defense, StatCategory.Returns, StatCategory.Kicking];

    public StatCategory statCategory = StatCategory.Passing;
    public int selectedCategoryIndex = -1;
    public bool sortingDescOrder = true, showingUserTeam = true;
    public int[] statOrder = [];
    public int[] sortedPlayers = [];
    public TeamData? teamData;
    public Text? currentStatCategory_Txt, teamName_Txt;
    public Image? teamLogo_Img;
    public Text[] header_Txt = [];
    public Text[,] cells = new Text[0, 0];
    public Text[] names_Txt = [], positions_Txt = [];
    public GameObject[] rows_GO = [];

    public void Init() => SetClosed();

    public void ShowWindow()
    {
        GUIManager.instance?.ShowParentPauseWindow();
        GUIManager.instance?.PauseGame();
        showingUserTeam = true;
        teamData = PersistentData.userTeamData;
        SetTeamDisplay();
        FadeIn(GUI_PauseWindow.WindowFadeSeconds, realTime: true);
        SetStatCategory(StatCategory.Passing);
    }

    public void HideWindow()
    {
        FadeOut(GUI_PauseWindow.WindowFadeSeconds, realTime: true);
        GUIManager.instance?.pauseWindow?.ShowWindow();
        GUIManager.instance?.pauseWindow?.ShowStatsSection();
    }

    public void ReturnToPreviousMenu() => HideWindow();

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
        var matched = new List<int>(Rows);
        var values = new List<float>(Rows);
        if (teamData is { } team)
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER && matched.Count < Rows; i++)
            {
                if (!PlayerStats.HasStatsInCategoryOrIsStarter(team, i, statCategory, StatDuration.CurrentGame)) continue;
                matched.Add(i);
                var stats = team.GetPlayer(i)?.CurrentGameStats ?? new PlayerStats();
                values.Add(selectedCategoryIndex < statOrder.Length ? ValueOf(stats.GetStatByIndex(statOrder[selectedCategoryIndex])) : 0f);
            }
        sortedPlayers = SortPlayers(matched, values, sortingDescOrder);
        for (int r = 0; r < rows_GO.Length; r++)
        {
            bool used = r < sortedPlayers.Length;
            rows_GO[r].SetActive(used);
            if (!used || teamData?.GetPlayer(sortedPlayers[r]) is not { } player) continue;
            names_Txt[r].Value = player.FirstInitalAndLastName;
            positions_Txt[r].Value = player.PlayerPosition.ToString();
            var stats = player.CurrentGameStats ?? new PlayerStats();
            for (int j = 0; j < cells.GetLength(1); j++)
                cells[r, j].Value = j < statOrder.Length ? stats.GetStatByIndex(statOrder[j]) : "";
        }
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

    public void SelectNextStatCategory() => SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + 1) % CategoryCycle.Length]);

    public void SelectPreviousStatCategory() =>
        SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + CategoryCycle.Length - 1) % CategoryCycle.Length]);

    public void SwitchTeams()
    {
        showingUserTeam = !showingUserTeam;
        teamData = showingUserTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        SetTeamDisplay();
        SetStatCategory(statCategory);
    }

    private void SetTeamDisplay()
    {
        if (teamData is null) return;
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Small(teamData);
        if (teamName_Txt is not null) teamName_Txt.Value = teamData.GetCity().ToUpperInvariant() + " " + teamData.GetName();
    }

    protected override void Update()
    {
        if (!IsVisible()) return;
        if (Keyboard.GetKeyDown(KeyCode.E)) SelectNextStatCategory();
        else if (Keyboard.GetKeyDown(KeyCode.Q)) SelectPreviousStatCategory();
        else if (Keyboard.GetKeyDown(KeyCode.Z) || Keyboard.GetKeyDown(KeyCode.C)) SwitchTeams();
        else if (Keyboard.GetKeyDown(KeyCode.RightArrow) && selectedCategoryIndex < statOrder.Length - 1) SelectStatCategory(selectedCategoryIndex + 1);
        else if (Keyboard.GetKeyDown(KeyCode.LeftArrow) && selectedCategoryIndex > 0) SelectStatCategory(selectedCategoryIndex - 1);
        else if (Keyboard.GetKeyDown(KeyCode.DownArrow) || Keyboard.GetKeyDown(KeyCode.UpArrow)) SelectStatCategory(selectedCategoryIndex);
    }

    public static GUI_PlayerStatsWindow Build(RectTransform parent)
    {
        const int columns = 9;
        var root = parent.Child("Player Stats Window");
        var window = root.Add<GUI_PlayerStatsWindow>();
        window.mainWindow_Canvas = root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        window.SetClosedOnBuild();
        var frame = root.Child("Frame").Place(TextAnchor.MiddleCenter, new Vector2(1700f, 960f));
        KorvelWidgets.FramedPanel(frame, "Panel");
        KorvelWidgets.Accent(frame);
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
            window.header_Txt[j] = KorvelWidgets.Cell(head, "H" + j, "", first + j * step, step, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
        window.rows_GO = new GameObject[Rows];
        window.names_Txt = new Text[Rows];
        window.positions_Txt = new Text[Rows];
        window.cells = new Text[Rows, columns];
        for (int r = 0; r < Rows; r++)
        {
            var row = table.Child("Row " + r).Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -(r + 2) * rowHeight, 0f, (r + 1) * rowHeight);
            if (r % 2 == 1) KorvelWidgets.Band(row, "Stripe", 0.22f);
            window.rows_GO[r] = row.GameObject;
            window.names_Txt[r] = KorvelWidgets.Cell(row, "Name", "", 20f, 360f, 32f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            window.positions_Txt[r] = KorvelWidgets.Cell(row, "Pos", "", 390f, 110f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
            for (int j = 0; j < columns; j++)
                window.cells[r, j] = KorvelWidgets.Cell(row, "C" + j, "", first + j * step, step, 34f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        }
        KorvelWidgets.Caption(frame, "Keys", "Q / E  CATEGORY     LEFT / RIGHT  SORT COLUMN     UP / DOWN  REVERSE     Z / C  TEAM     ESC  BACK", 28f,
            TextAnchor.LowerCenter).RectTransform.Fill(0f, 18f, 0f, 0f);
        return window;
    }
}
