using Korvel.FrontOffice.FreeAgency;

namespace Korvel.UI.Windows;

/// <summary>The free agency window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<FreeAgencyWindowManager> freeAgency = new("FreeAgency", w => w.Init(), FreeAgencyWindowTemplate.Build)
    {
        Back = new(BackTurn.BeforeScreens, 2),
        ToolScenes = [new(FreeAgencyScene.Name, FreeAgencyScene.Build)],
    };

    public void CreateInstance_FreeAgency() => freeAgency.Create(this);

    public bool DoesInstanceExist_FreeAgency() => freeAgency.Exists(this);

    public FreeAgencyWindowManager? GetInstance_FreeAgency() => freeAgency.Get(this);

    public void DestroyInstance_FreeAgency() => freeAgency.Destroy(this);
}
