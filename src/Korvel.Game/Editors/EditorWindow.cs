using Korvel.Input;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Editors;

/// <summary>
/// What the play and the playbook editor share: a main group over views shown one at a time, the action pop-up over
/// a list and the yes/no question. <see cref="EditorLayout"/> builds the matching pieces.
/// </summary>
public abstract class EditorWindow : Behaviour, IBackWindow
{
    /// <summary>Shows the main menu's create section again when an editor is left from its first view (the menus install it).</summary>
    public static Action? ReturnToMainMenu { get; set; }

    public static void ResetStatics() => ReturnToMainMenu = null;

    public CanvasGroup? mainWindow_CG, action_CG, confirm_CG;
    public Button? actionEdit_Btn, confirmYes_Btn;
    public Text? actionName_Txt, confirm_Txt;

    /// <summary>Every view and pop-up under the main group.</summary>
    protected abstract IEnumerable<CanvasGroup?> SubWindows();

    public abstract void ShowWindow();

    /// <summary>One step back; false when there was nothing to step back from.</summary>
    public abstract bool ReturnToPreviousMenu();

    // The title's Back: a step back inside the editor, or from its first view out of it to the main menu.
    void IBackWindow.ReturnToPreviousMenu()
    {
        if (ReturnToPreviousMenu()) return;
        if (GUIPrefabManager.instance is { } factory && factory) factory.DestroyWindow(this);
        ReturnToMainMenu?.Invoke();
    }

    /// <summary>The question's YES.</summary>
    public abstract void ConfirmYes();

    public void Init()
    {
        foreach (var group in SubWindows()) group?.SetShown(false);
        mainWindow_CG?.SetShown(false);
    }

    public bool IsVisible() => Visible(mainWindow_CG);

    /// <summary>Every view and pop-up hidden, then <paramref name="view"/> shown.</summary>
    protected void ShowOnly(CanvasGroup? view)
    {
        foreach (var group in SubWindows()) ShowSubWindow(group, false);
        ShowSubWindow(view, true);
    }

    /// <summary>A view or pop-up shown or hidden; at once unless the editor fades its views.</summary>
    protected virtual void ShowSubWindow(CanvasGroup? group, bool shown) => group?.SetShown(shown);

    /// <summary>The yes/no question over the view, YES selected.</summary>
    protected void Ask(string question)
    {
        SetText(confirm_Txt, question);
        ShowSubWindow(confirm_CG, true);
        Select(confirmYes_Btn);
    }

    protected static void Select(Selectable? selectable)
    {
        if (ControllerManagerTitle.self is { } title && title && selectable is not null) title.SelectUIElement(selectable);
    }

    protected static void SetText(Text? text, string value) => CardParts.SetText(text, value);

    internal static bool Visible(CanvasGroup? group) => group is not null && group.Alpha > 0f;
}
