/*
 * Registers the draft window as a WindowKind that DraftWindowTemplate.Build makes and w.Init()
 * sets up; the four public methods only pass this manager to that one static kind, which does the
 * creating, finding and destroying.
 */
using Korvel.FrontOffice.Draft;

namespace Korvel.UI.Windows;

/// <summary>The draft window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<DraftWindowManager> draftWindow = new("DraftWindow", w => w.Init(), DraftWindowTemplate.Build)
    {
        Back = new(BackTurn.BeforeScreens, 5),
        ToolScenes = [new(DraftScene.Name, DraftScene.Build)],
    };

    public void CreateInstance_DraftWindow() => draftWindow.Create(this);

    public bool DoesInstanceExist_DraftWindow() => draftWindow.Exists(this);

    public DraftWindowManager? GetInstance_DraftWindow() => draftWindow.Get(this);

    public void DestroyInstance_DraftWindow() => draftWindow.Destroy(this);
}
