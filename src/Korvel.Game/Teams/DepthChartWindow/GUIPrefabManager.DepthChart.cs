using Korvel.Teams.DepthChartWindow;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.UI.Windows;


public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<GUI_DepthChartWindow> depthChart = new("DepthChart", w => w.Init());

    public void CreateInstance_DepthChart() => depthChart.Create(this);

    public bool DoesInstanceExist_DepthChart() => depthChart.Exists;

    public GUI_DepthChartWindow? GetInstance_DepthChart() => depthChart.Get(this);

    public void DestroyInstance_DepthChart() => depthChart.Destroy(this);
}
