/*
 * Registers the financial reports window kind with the prefab manager: one static WindowKind
 * carries its name, Init call, layout builder, back turn and tool scene, and the methods to query,
 * get and destroy the window forward to it.
 */
using Korvel.FrontOffice;
using Korvel.FrontOffice.Finances;

namespace Korvel.UI.Windows;

/// <summary>The financial reports window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<FinancialReportsManager> financialReports = new("FinancialReportsManager", w => w.Init(), FinancialReportsTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 12),
        ToolScenes = [new(FrontOfficeScenes.FinancialReportsName, FrontOfficeScenes.BuildFinancialReports)],
    };

    public bool DoesInstanceExist_FinancialReportsManager() => financialReports.Exists(this);

    public FinancialReportsManager? GetInstance_FinancialReportsManager() => financialReports.Get(this);

    public void DestroyInstance_FinancialReportsManager() => financialReports.Destroy(this);
}
