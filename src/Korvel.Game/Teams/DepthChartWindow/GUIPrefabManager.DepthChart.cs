using Korvel.Teams.DepthChartWindow;

namespace Korvel.UI.Windows;

/// <summary>The depth chart's window kind: made from its template in this folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<GUI_DepthChartWindow> depthChart = new("DepthChart", w => w.Init(), DepthChartWindowTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 18),
    };

    public void CreateInstance_DepthChart() => depthChart.Create(this);

    public bool DoesInstanceExist_DepthChart() => depthChart.Exists(this);

    public GUI_DepthChartWindow? GetInstance_DepthChart() => depthChart.Get(this);

    public void DestroyInstance_DepthChart() => depthChart.Destroy(this);
}
