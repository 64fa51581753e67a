/*
 * Draws a full-screen grid of achievements and fills it with earned or locked states, merging the
 * local save record with the cloud service's. Open finds or creates the window and calls Show,
 * which builds the canvas if needed, refreshes every cell and only then enables it. Closing only
 * disables the canvas, so the built cells are reused the next time. Three arrays share one index,
 * the achievement's numeric value, and tie each plate, name and state label together.
 */
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Saving.Cloud;
using Korvel.PlayLibrary;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Menus;

/// <summary>
/// The cloud service's achievements screen: every achievement by name, earned or locked, over the scene it was
/// opened from. An achievement counts as earned when the save store's record or the service holds it. Back closes it.
/// </summary>
public sealed class AchievementsWindow : Behaviour
{
    public const int Columns = 6;
    public const string Heading = "ACHIEVEMENTS";
    public const string EarnedText = "EARNED", LockedText = "LOCKED";

    private const float CellWidth = 296f, CellHeight = 38f, CellGap = 6f;

    public static AchievementsWindow? instance;

    /// <summary>
    /// Doubles as the built flag: null until EnsureBuilt has finished, then kept while hidden. The
    /// text and array entries below are filled by the same build, so they are usable only once this
    /// is set.
    /// </summary>
    private Canvas? canvas;
    private Text count = null!;
    private readonly Image[] plates = new Image[SGD_Achievements.TotalAchievements];
    private readonly Text[] states = new Text[SGD_Achievements.TotalAchievements];
    private readonly Text[] names = new Text[SGD_Achievements.TotalAchievements];

    public bool IsVisible => canvas is { Enabled: true };

    /// <summary>What the screen shows for one achievement.</summary>
    public string StateOf(AchievementName achievement) => states[(int)achievement].Value;

    /// <summary>The name label of one achievement.</summary>
    public Text NameOf(AchievementName achievement) => names[(int)achievement];

    public string CountText => count.Value;

    internal static void ResetStatics() => instance = null;

    /// <summary>Shows the screen, made on first use.</summary>
    public static AchievementsWindow Open()
    {
        // The second test rejects a reference whose engine object no longer counts as alive, so a
        // new window is made in its place.
        var window = instance is { } kept && kept ? kept : new GameObject("Achievements Window").AddComponent<AchievementsWindow>();
        window.Show();
        return window;
    }

    protected override void Awake()
    {
        Singleton.ClaimIfFree(this, ref instance);
        EnsureBuilt();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    public void Show()
    {
        EnsureBuilt();
        Refresh();
        canvas!.Enabled = true;
    }

    public void Hide()
    {
        // Hiding before the first build has nothing to disable and leaves the window unbuilt.
        if (canvas is not null) canvas.Enabled = false;
    }

    protected override void Update()
    {
        // The visibility test comes first, so a hidden window ignores the back button.
        if (IsVisible && UserManager.Action2WasPressed(Player.One)) Hide();
    }

    /// <summary>Reads the flags again: the store's record, and what the service holds as unlocked.</summary>
    public void Refresh()
    {
        EnsureBuilt();
        // Either source may be absent. The comparisons with true below turn a missing one into
        // "not earned", so with neither present every cell reads as locked and the count is 0.
        var record = SavedGameManager.self?.achievements;
        var cloud = GooglePlayGamesManager.Instance is { } c && c ? c : null;
        int earned = 0;
        for (int i = 0; i < SGD_Achievements.TotalAchievements; i++)
        {
            // The service is asked only when the store's record does not already hold the
            // achievement; one held by both still counts once.
            bool has = record?.IsEarned(i) == true || cloud?.IsUnlockedOnService(i) == true;
            if (has) earned++;
            states[i].Value = has ? EarnedText : LockedText;
            states[i].Color = has ? KorvelFootballColors.green : KorvelTheme.TextDim;
            plates[i].Color = has ? KorvelFootballColors.green.WithAlpha(0.22f) : KorvelTheme.RowFill;
        }
        count.Value = earned.ToString(CultureInfo.InvariantCulture) + " / " + SGD_Achievements.TotalAchievements.ToString(CultureInfo.InvariantCulture) + " " + EarnedText;
    }

    /// <summary>Builds the screen on first use (the opener may show it before the component wakes).</summary>
    private void EnsureBuilt()
    {
        // Awake, Show and Refresh all call this, so the early return is what prevents a second
        // canvas.
        if (canvas is not null) return;
        var made = UiBuild.NewCanvas("Achievements Canvas", new Vector2(1920f, 1080f), sortingOrder: 900);
        made.Transform.SetParent(Transform, false);
        var root = made.RectTransform;
        KorvelWidgets.Dim(root);
        var panel = KorvelWidgets.FramedPanel(root, "Panel").RectTransform;
        panel.Place(TextAnchor.MiddleCenter, new Vector2(1880f, 1040f));
        KorvelWidgets.Title(panel, "Heading", Heading, 56f).RectTransform.Place(TextAnchor.UpperLeft, new Vector2(900f, 70f), new Vector2(24f, -12f));
        count = KorvelWidgets.Title(panel, "Count", "", 36f, KorvelFootballColors.green, TextAnchor.MiddleRight);
        count.RectTransform.Place(TextAnchor.UpperRight, new Vector2(600f, 70f), new Vector2(-24f, -12f));
        KorvelWidgets.ButtonHint(panel, "action2", "BACK", padOnly: false).Place(TextAnchor.LowerRight, new Vector2(240f, 44f), new Vector2(-24f, 14f));

        // Rounds up so that a partly filled last column still fits: 50 entries in 6 columns give
        // 55 / 6 = 9 rows.
        int rows = (SGD_Achievements.TotalAchievements + Columns - 1) / Columns;
        for (int i = 0; i < SGD_Achievements.TotalAchievements; i++)
        {
            // Fills downwards first, then across. With 9 rows, entry 10 lands in column 1, row 1.
            int column = i / rows, row = i % rows;
            // Offsets run from the panel's upper left corner, with y negative going down. Column 1
            // starts at 24 + 302 = 326, and six columns end at 1830, inside the 1880 wide panel.
            var cell = panel.Child("Achievement " + i).Place(TextAnchor.UpperLeft, new Vector2(CellWidth, CellHeight),
                new Vector2(24f + column * (CellWidth + CellGap), -96f - row * (CellHeight + CellGap)));
            plates[i] = cell.AddImage(KorvelTheme.RowFill, 4f);
            var name = KorvelWidgets.Body(cell, "Name", Common.EnumToString(((AchievementName)i).ToString()), 15f);
            // The 66 kept free on the right holds the state label, which starts 62 from that edge,
            // leaving a gap of 4.
            name.RectTransform.Anchors(Vector2.Zero, Vector2.One, 8f, 0f, 66f, 0f);
            // The longest names shrink to their column rather than run into the state beside them.
            name.AutoSize = true;
            name.MaxFontSize = 15f;
            name.MinFontSize = 9f;
            names[i] = name;
            states[i] = KorvelWidgets.Caption(cell, "State", LockedText, 13f, TextAnchor.MiddleRight);
            states[i].RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -62f, 0f, 6f, 0f);
        }
        // Starts hidden; Show enables it after Refresh, so the placeholder states are not what the
        // user sees first.
        made.Enabled = false;
        canvas = made;
    }
}
