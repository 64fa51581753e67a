using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;

namespace Korvel.Tests.Match;

public class MatchSessionTests
{
    [Fact]
    public void A_manager_of_an_earlier_session_destroyed_late_leaves_the_new_session_its_own_managers()
    {
        using var session = new HeadlessSession();
        var old = new GameObject("Old match");
        var oldMatch = old.AddComponent<MatchManager>();
        var oldField = old.AddComponent<FieldManager>();
        Assert.Same(oldMatch, MatchManager.instance);
        Assert.Same(oldField, MatchSession.Current.Field);

        var fresh = MatchSession.Begin();
        Assert.Null(MatchManager.instance);
        var next = new GameObject("New match");
        var newMatch = next.AddComponent<MatchManager>();
        var newField = next.AddComponent<FieldManager>();
        EngineObject.Destroy(old);
        session.Step();

        Assert.Same(fresh, MatchSession.Current);
        Assert.Same(newMatch, MatchManager.instance);
        Assert.Same(newField, FieldManager.instance);
    }

    [Fact]
    public void The_engine_reset_ends_the_session_and_its_managers_with_it()
    {
        MatchSession first;
        using (new HeadlessSession())
        {
            new GameObject("Match").AddComponent<TimeManager>();
            first = MatchSession.Current;
            Assert.NotNull(first.Time);
        }
        using var next = new HeadlessSession();
        Assert.NotSame(first, MatchSession.Current);
        Assert.Null(TimeManager.instance);
    }
}
