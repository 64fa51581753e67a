/*
 * Checks by reflection that the rows describing window kinds are declared in a form the factory
 * can use, and that a window can be fetched and destroyed by its type as well as by its named
 * methods. The failure messages list the offending rows.
 */
using System.Reflection;
using Korvel.Engine.Hosting;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Tests.UI;

public sealed class WindowRowsTests
{
    [Fact]
    public void Every_row_that_routes_Back_makes_a_window_that_takes_it_and_has_a_place_of_its_own()
    {
        var routed = GUIPrefabManager.Kinds.Where(k => k.Back is not null).ToList();
        Assert.NotEmpty(routed);
        // The first generic argument of a row's type is the window class it makes. A row that
        // routes Back needs that class to implement IBackWindow.
        var deaf = routed.Where(k => !typeof(IBackWindow).IsAssignableFrom(k.GetType().GetGenericArguments()[0])).Select(k => k.Info.Suffix).ToList();
        Assert.True(deaf.Count == 0, "These rows route Back to a window that cannot take it: " + string.Join(", ", deaf));
        // Two rows with the same Back value would compete for one place in the order, so each
        // value may occur once.
        var shared = routed.GroupBy(k => k.Back).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(k => k.Info.Suffix))}").ToList();
        Assert.True(shared.Count == 0, "These rows share a place in the Back order: " + string.Join("; ", shared));
    }

    [Fact]
    public void Every_row_of_the_factory_is_a_definition_it_finds()
    {
        // Only instance fields are searched, so static rows pass and a row declared per factory is
        // caught by name.
        var perFactory = typeof(GUIPrefabManager).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => typeof(IWindowKind).IsAssignableFrom(f.FieldType)).Select(f => f.Name).ToList();
        Assert.True(perFactory.Count == 0, "Declare these rows static readonly, or the factory never finds them: " + string.Join(", ", perFactory));
    }

    [Fact]
    public void A_window_is_reached_and_closed_by_its_type_alone()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        session.Step();
        var window = factory.GetWindow<WarningWindowManager>();
        Assert.NotNull(window);
        Assert.Same(window, factory.GetInstance_WarningWindowManager());
        factory.DestroyWindow(window!);
        Assert.False(factory.DoesInstanceExist_WarningWindowManager());
    }
}
