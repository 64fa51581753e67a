using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Editors;

/// <summary>
/// The layout the play and the playbook editor share: the screen with its title, the views under the header, the
/// first choice of two buttons, the action pop-up, the yes/no question and the hint bar's SELECT and BACK.
/// </summary>
public static class EditorLayout
{
    public const float HeaderHeight = 150f, HintBarHeight = 72f;

    /// <summary>The editor's screen: its canvas, its window with its main group, the backdrop and the titled header.</summary>
    public static (RectTransform Root, T Window) Screen<T>(RectTransform parent, string name, string title) where T : EditorWindow, new()
    {
        var root = parent.Child(name);
        root.Add<Canvas>();
        var window = root.Add<T>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, HeaderHeight);
        KorvelWidgets.HeaderRule(header);
        KorvelWidgets.Title(header, "Title", title, 96f, align: TextAnchor.MiddleLeft).WithShadow().RectTransform.Fill(68f, 0f, 0f, 0f);
        return (root, window);
    }

    /// <summary>A view between the header and the hint bar, shown and hidden by its group.</summary>
    public static RectTransform View(RectTransform root, string name, out CanvasGroup group)
    {
        var view = root.Child(name).Fill(0f, HintBarHeight, 0f, HeaderHeight);
        group = view.Add<CanvasGroup>();
        return view;
    }

    /// <summary>The first choice: a headed panel of a create and an edit button; the create button is returned.</summary>
    public static Button Choice(RectTransform view, string heading, (string Label, Action Act) create, (string Label, Action Act) edit)
    {
        var panel = KorvelWidgets.FramedPanel(view, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(900f, 420f));
        KorvelWidgets.Heading(panel, "Heading", heading).RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -90f, 40f, 20f);
        var createButton = KorvelWidgets.MenuButton(panel, "Create", create.Label);
        createButton.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -220f, 60f, 120f);
        createButton.OnClick.AddListener(create.Act);
        var editButton = KorvelWidgets.MenuButton(panel, "Edit", edit.Label);
        editButton.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -350f, 60f, 250f);
        editButton.OnClick.AddListener(edit.Act);
        return createButton;
    }

    /// <summary>
    /// The action pop-up over a dimmed view: the picked entry's name over one button per action, a row
    /// <paramref name="rowStep"/> apart and <paramref name="rowGap"/> short of it; its panel is returned.
    /// </summary>
    public static RectTransform Actions(RectTransform root, EditorWindow window, float height, float rowStep, float rowGap, params (string Label, Action Act)[] actions)
    {
        var view = View(root, "Actions", out var group);
        window.action_CG = group;
        KorvelWidgets.Dim(view);
        var panel = KorvelWidgets.FramedPanel(view, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(760f, height));
        window.actionName_Txt = KorvelWidgets.Title(panel, "Name", "", 52f, align: TextAnchor.MiddleCenter);
        window.actionName_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -100f, 30f, 20f);
        for (int i = 0; i < actions.Length; i++)
        {
            var act = actions[i].Act;
            var button = KorvelWidgets.MenuButton(panel, actions[i].Label, actions[i].Label, 40f);
            button.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 80f, -(130f + (i + 1) * rowStep - rowGap), 80f, 130f + i * rowStep);
            button.OnClick.AddListener(() => act());
            if (i == 0) window.actionEdit_Btn = button;
        }
        return panel;
    }

    /// <summary>The yes/no question over a dimmed view: YES answers <see cref="EditorWindow.ConfirmYes"/>, NO steps back.</summary>
    public static void Confirm(RectTransform root, EditorWindow window)
    {
        var view = View(root, "Confirm", out var group);
        window.confirm_CG = group;
        KorvelWidgets.Dim(view);
        var panel = KorvelWidgets.FramedPanel(view, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(820f, 360f));
        window.confirm_Txt = KorvelWidgets.Title(panel, "Question", "", 50f, align: TextAnchor.MiddleCenter);
        window.confirm_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -150f, 30f, 30f);
        var yes = KorvelWidgets.MenuButton(panel, "Yes", "YES", 44f);
        yes.RectTransform.Anchors(Vector2.Zero, new Vector2(0.5f, 0f), 50f, 50f, 20f, -140f);
        yes.OnClick.AddListener(window.ConfirmYes);
        window.confirmYes_Btn = yes;
        var no = KorvelWidgets.MenuButton(panel, "No", "NO", 44f);
        no.RectTransform.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 20f, 50f, 50f, -140f);
        no.OnClick.AddListener(() => window.ReturnToPreviousMenu());
    }

    /// <summary>The hint bar with SELECT and BACK, clear of the title bar's back button, which stays for the mouse.</summary>
    public static RectTransform Hints(RectTransform root)
    {
        var hints = KorvelWidgets.HintBar(root, HintBarHeight).Fill(Menus.BottomBarManager.BackButtonClearance, 10f, 48f, 10f);
        KorvelWidgets.ButtonHint(hints, "action1", "SELECT");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        return hints;
    }
}
