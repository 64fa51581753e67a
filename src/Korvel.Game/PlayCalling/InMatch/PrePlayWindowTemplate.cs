using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The pre-snap window's template: a slim bar low on the screen with the team's band, the called play and the
/// strategy in force, the home controls of each role as buttons with their pad glyphs, the strategy pickers above it,
/// and a small tab that stands for the folded-away window.
/// </summary>
public static class PrePlayWindowTemplate
{
    public const string Key = "window/PrePlayWindow";
    private const float BarWidth = 1240f;
    private const float BarHeight = 96f;
    private static readonly Vector2 reference = new(1920f, 1080f);

    public static void Register() => WindowTemplates.Register(Key, parent => Build(parent).GameObject);

    public static GUI_PrePlayWindow Create(string name, bool secondUser, int sortingOrder = 30)
    {
        Register();
        KorvelFootballColors.Init();
        var canvas = UiBuild.NewCanvas(name, reference, sortingOrder);
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var window = UiTemplates.Instantiate<GUI_PrePlayWindow>(Key, canvas.RectTransform)!;
        window.mainWindow_Canvas = canvas;
        // User two's bar sits at the top of the screen, user one's at the bottom.
        if (secondUser && window.GameObject.GetComponent<RectTransform>() is { } rt) rt.Place(TextAnchor.UpperCenter, new Vector2(BarWidth, BarHeight + 330f), new Vector2(0f, -24f));
        return window;
    }

    public static GUI_PrePlayWindow Build(RectTransform parent)
    {
        var root = parent.Child("Pre-Play Window").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, BarHeight + 330f), new Vector2(0f, 24f));
        root.GameObject.SetActive(false);
        var window = root.Add<GUI_PrePlayWindow>();
        window.mainWindow_CG = root.Add<CanvasGroup>();

        var bar = root.Child("Bar").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -BarHeight);
        KorvelWidgets.FramedPanel(bar, "Frame").RectTransform.Fill();
        var band = bar.Child("Team Band").Anchors(Vector2.Zero, new Vector2(0f, 1f), 4f, 4f, -330f, 4f);
        window.teamBackground_Img = band.AddImage(KorvelFootballColors.brightBlue, 4f);
        window.teamBackground_Img.RaycastTarget = false;
        window.teamLogo_Img = band.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(64f, 64f), new Vector2(12f, 0f)).AddImage(Color.White);
        window.teamLogo_Img.PreserveAspect = true;
        window.teamLogo_Img.RaycastTarget = false;
        window.teamLogo_Img.Enabled = false;
        window.teamName_Txt = KorvelWidgets.Caption(band, "Team", string.Empty, 30f);
        window.teamName_Txt.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(230f, 40f), new Vector2(88f, -6f));
        window.playName_Txt = KorvelWidgets.Title(band, "Play", string.Empty, 20f);
        window.playName_Txt.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(236f, 26f), new Vector2(88f, 26f));
        window.strategyInForce_Txt = KorvelWidgets.Body(band, "Strategy", string.Empty, 16f, Color.White.WithAlpha(0.8f));
        window.strategyInForce_Txt.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(236f, 22f), new Vector2(88f, 6f));

        var controls = bar.Child("Controls").Fill(344f, 14f, 16f, 14f);
        window.offensiveControls_CG = Row(controls, "Offense", window, audible: true, strategy: true, collapse: true);
        window.defensiveControls_CG = Row(controls, "Defense", window, audible: true, strategy: true, collapse: true);
        window.offensiveControlsCoachMode_CG = Row(controls, "Offense Coach", window, audible: true, strategy: true, collapse: true);
        window.defensiveControlsCoachMode_CG = Row(controls, "Defense Coach", window, audible: true, strategy: true, collapse: true);
        window.spectatorControls_CG = Row(controls, "Spectator", window, audible: false, strategy: false, collapse: true);

        window.teamStrategyOffense = Picker(root, "Offensive Strategy", window);
        window.teamStrategyDefense = Picker(root, "Defensive Strategy", window);

        var tab = root.Child("Collapsed Tab").Place(TextAnchor.LowerLeft, new Vector2(300f, 54f));
        KorvelWidgets.FramedPanel(tab, "Frame").RectTransform.Fill();
        var open = KorvelWidgets.MenuButton(tab, "Open", "PRE-SNAP", 24f, "controllerSelect");
        open.GameObject.GetComponent<RectTransform>()!.Fill(4f, 4f, 4f, 4f);
        open.OnClick.AddListener(window.UncollapseWindow);
        window.collapsedTab_GO = tab.GameObject;
        tab.GameObject.SetActive(false);

        root.GameObject.SetActive(true);
        return window;
    }

    private static CanvasGroup Row(RectTransform controls, string name, GUI_PrePlayWindow window, bool audible, bool strategy, bool collapse)
    {
        var row = controls.Child(name).Fill();
        var group = row.Add<CanvasGroup>();
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        if (audible) Control(row, "AUDIBLE", "bumpLeft", 250f, window.ShowAudibleWindow);
        if (strategy) Control(row, "TEAM STRATEGY", "bumpRight", 300f, window.ShowTeamStrategyWindow);
        if (collapse) Control(row, "HIDE", null, 160f, window.CollapseWindow);
        group.Alpha = 0f;
        return group;
    }

    private static void Control(RectTransform row, string label, string? glyph, float width, Action onClick)
    {
        var button = KorvelWidgets.MenuButton(row, label, label, 26f, glyph);
        var rt = button.GameObject.GetComponent<RectTransform>()!;
        rt.LayoutSize(preferredWidth: width, preferredHeight: 60f);
        if (glyph is not null && rt.Transform.Find("Label")?.GameObject.GetComponent<RectTransform>() is { } labelRect) labelRect.Fill(56f, 0f, 10f, 0f);
        if (button.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style1>() is { controllerIcon: { } icon } animator)
        {
            animator.controllerIcon = null;
            icon.Color = Color.White;
            icon.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(44f, 44f), new Vector2(8f, 0f));
        }
        button.OnClick.AddListener(onClick);
    }

    private static GUI_TeamStrategy Picker(RectTransform root, string name, GUI_PrePlayWindow window)
    {
        var card = root.Child(name).Anchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), -380f, -310f, -380f, 0f);
        var picker = card.Add<GUI_TeamStrategy>();
        picker.mainWindow_GO = card.GameObject;
        card.Panel("Backing", new Color(0.04f, 0.06f, 0.09f, 0.9f), 8f).RaycastTarget = false;
        KorvelWidgets.FramedPanel(card, "Frame").RectTransform.Fill();
        KorvelWidgets.Accent(card, "Accent", 6f);
        KorvelWidgets.Heading(card.Child("Heading").Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -70f, 28f, 14f), "Heading", "TEAM STRATEGY", 30f);
        picker.strategyIndex_Txt = KorvelWidgets.Body(card.Child("Index").Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -70f, 28f, 14f), "Index", string.Empty, 22f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        var name_ = card.Child("Name").Anchors(new Vector2(0f, 1f), Vector2.One, 90f, -150f, 90f, 80f);
        picker.strategyTitle_Txt = KorvelWidgets.Caption(name_, "Title", string.Empty, 48f, TextAnchor.MiddleCenter).WithShadow(3f);
        picker.strategyTitle_Txt.RectTransform.Fill();
        Arrow(card, "Previous", "<", TextAnchor.UpperLeft, new Vector2(20f, -84f), picker.ShowPreviousStrategy);
        Arrow(card, "Next", ">", TextAnchor.UpperRight, new Vector2(-20f, -84f), picker.ShowNextStrategy);
        picker.strategyDescription_Txt = KorvelWidgets.Body(card.Child("Description").Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -210f, 40f, 156f), "Description", string.Empty, 26f, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        var buttons = card.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 120f, 24f, 120f, -88f);
        var layout = buttons.Add<HorizontalLayoutGroup>();
        layout.Spacing = 28f;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        KorvelWidgets.MenuButton(buttons, "Accept", "ACCEPT", 28f, "action1").OnClick.AddListener(window.AcceptNewTeamStrategy);
        KorvelWidgets.MenuButton(buttons, "Cancel", "CANCEL", 28f, "bumpLeft").OnClick.AddListener(window.CancelTeamStrategy);
        card.GameObject.SetActive(false);
        return picker;
    }

    private static void Arrow(RectTransform card, string name, string mark, TextAnchor at, Vector2 offset, Action onClick)
    {
        var button = KorvelWidgets.RoundButton(card, name, mark, at, offset, 64f);
        button.OnClick.AddListener(onClick);
    }
}
