using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Practice;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Practice;

public sealed class PracticeWindowTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private PracticeStrategyManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.PracticeName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_PracticeStrategy()!;
        Assert.True(window.IsVisible());
        // The fixture's staff holds no Practice Pro in a post that counts.
        Assert.Equal(1f, window.practicePointsMultiplier);
        return window;
    }

    [Fact]
    public void Raising_the_intensity_frees_points_and_lowering_it_clears_the_plan()
    {
        var window = Open();
        var f = window.franchiseData!;
        Assert.Equal(("NORMAL", "0/16"), (window.practiceIntensity_Txt!.Value, window.practicePoints_Txt!.Value));
        window.IncreasePracticeIntensity();
        Assert.Equal("8/24", window.practicePoints_Txt.Value);
        Assert.Equal(16, PracticeStrategyManager.PointsSpent(f.practiceStrategy_Current));
        window.DecreasePracticeIntensity();
        window.DecreasePracticeIntensity();
        Assert.Equal(("LIGHT", "8/8"), (window.practiceIntensity_Txt.Value, window.practicePoints_Txt.Value));
        Assert.All(f.practiceStrategy_Current!, points => Assert.Equal(0, points));
        Assert.Equal(2, f.practiceStrategy_Index);   // written back only on leaving

        window.SelectLine(0);
        for (int i = 0; i < 7; i++) window.IncreaseValue();
        Assert.Equal(5, f.practiceStrategy_Current![0]);   // a drill stops at five
        Assert.Equal("3/8", window.practicePoints_Txt.Value);

        window.ReturnToPreviousMenu();
        Assert.True(window.IsPracticeIntensitySelected());
        window.ReturnToPreviousMenu();
        session.Step(2);
        Assert.Equal(1, f.practiceStrategy_Index);
        Assert.True(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_PracticeStrategy());
    }

    [Fact]
    public void Leaving_without_a_change_writes_nothing()
    {
        var window = Open();
        window.ReturnToPreviousMenu();
        Assert.False(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(PracticeStrategyManager.wereChangesMade);
    }
}
