using System.Numerics;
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

/// <summary>What a pad can reach: the control it lands on with nothing selected, and where its directions lead.</summary>
public sealed class PadReachTests : IDisposable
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

    [Fact]
    public void No_direction_leads_from_a_window_into_the_hub_hidden_behind_it()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.ScheduleName);
        session.Step(30);
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        Assert.False(hub.IsVisible());
        var wrong = new List<string>();
        var directions = new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };
        foreach (var from in Selectable.AllSelectables.ToList())
        {
            if (from.Navigation.Mode == NavigationMode.None || !from.IsShownAndInteractable()) continue;
            foreach (var direction in directions)
                if (from.FindSelectable(direction) is { } to && IsUnder(to.GameObject, hub.GameObject))
                    wrong.Add($"{from.GameObject.Name} {direction} -> {to.GameObject.Name}");
        }
        Assert.Empty(wrong);
    }
}
