/*
 * Registers the facilities window kind with the prefab manager: one static WindowKind carries its
 * name, Init call, layout builder, back turn and tool scene, and the three public methods pass
 * this manager to it.
 */
using Korvel.FrontOffice;
using Korvel.FrontOffice.Facilities;

namespace Korvel.UI.Windows;

/// <summary>The facilities window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<FacilitiesManager> facilities = new("FacilitiesManager", w => w.Init(), FacilitiesTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 13),
        ToolScenes = [new(FrontOfficeScenes.FacilitiesName, FrontOfficeScenes.BuildFacilities)],
    };

    public bool DoesInstanceExist_FacilitiesManager() => facilities.Exists(this);

    public FacilitiesManager? GetInstance_FacilitiesManager() => facilities.Get(this);

    public void DestroyInstance_FacilitiesManager() => facilities.Destroy(this);
}
