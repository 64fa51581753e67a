using Korvel.FrontOffice.Facilities;

namespace Korvel.UI.Windows;

/// <summary>The facilities window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<FacilitiesManager> facilities = new("FacilitiesManager", w => w.Init(), FacilitiesTemplate.Build);

    public bool DoesInstanceExist_FacilitiesManager() => facilities.Exists;

    public FacilitiesManager? GetInstance_FacilitiesManager() => facilities.Get(this);

    public void DestroyInstance_FacilitiesManager() => facilities.Destroy(this);
}
