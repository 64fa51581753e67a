using Korvel.FrontOffice.Draft;

namespace Korvel.UI.Windows;

/// <summary>The draft window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<DraftWindowManager> draftWindow = new("DraftWindow", w => w.Init(), DraftWindowTemplate.Build);

    public void CreateInstance_DraftWindow() => draftWindow.Create(this);

    public bool DoesInstanceExist_DraftWindow() => draftWindow.Exists;

    public DraftWindowManager? GetInstance_DraftWindow() => draftWindow.Get(this);

    public void DestroyInstance_DraftWindow() => draftWindow.Destroy(this);
}
