using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;

namespace Korvel.Tests.Input;

/// <summary>The control a pad lands on when it takes over with nothing selected.</summary>
public sealed class FirstSelectionTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform; t is not null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }

    [Theory]
    // The hub over its dashboard: the pad starts on the hub.
    [InlineData(FranchiseHubScenes.HubName, true)]
    // A window opened from a dashboard card hides the hub behind it: none of the hub's controls may be picked.
    [InlineData(LeagueScenes.ScheduleName, false)]
    public void The_first_selection_is_a_control_on_screen_never_one_of_a_hidden_window(string scene, bool onHub)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(30);
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        Assert.Equal(onHub, hub.IsVisible());

        UiSelection.Deselect();
        UiSelection.SelectFirstAvailable();

        var selected = UiSelection.Current();
        Assert.NotNull(selected);
        Assert.Equal(onHub, IsUnder(selected!, hub.GameObject));
        Assert.True(selected!.GetComponent<Selectable>()!.IsShownAndInteractable(), selected.Name);
    }
}
