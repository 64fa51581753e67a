using Korvel.FrontOffice.Finances;

namespace Korvel.UI.Windows;

/// <summary>The financial reports window kind.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<FinancialReportsManager> financialReports = new("FinancialReportsManager", w => w.Init(), FinancialReportsTemplate.Build);

    public bool DoesInstanceExist_FinancialReportsManager() => financialReports.Exists;

    public FinancialReportsManager? GetInstance_FinancialReportsManager() => financialReports.Get(this);

    public void DestroyInstance_FinancialReportsManager() => financialReports.Destroy(this);
}
