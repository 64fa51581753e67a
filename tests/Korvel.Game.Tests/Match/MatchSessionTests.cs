/*
 * Checks how long a MatchSession lives and which managers, record and players belong to it.
 * MatchSession.Begin or a loaded lab scene opens a session, and a manager added when none is
 * running opens one itself. The static names such as MatchManager.instance and
 * FieldManager.tempBallPos read through to the current session, so they change when a new one
 * begins. Objects keep the session they were created in, which is why the order of Begin and
 * AddComponent matters throughout these tests.
 */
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
        // The old manager is still alive here, yet the name reads null because the new session has
        // none so far.
        Assert.Null(MatchManager.instance);
        var next = new GameObject("New match");
        var newMatch = next.AddComponent<MatchManager>();
        var newField = next.AddComponent<FieldManager>();
        // The old object goes only after the new managers have registered, and the step lets its
        // clean-up run. Clean-up that cleared the names blindly would wipe out the new managers.
        EngineObject.Destroy(old);
        session.Step();

        Assert.Same(fresh, MatchSession.Current);
        Assert.Same(newMatch, MatchManager.instance);
        Assert.Same(newField, FieldManager.instance);
    }

    [Fact]
    public void The_play_values_all_players_share_are_the_session_s_record_and_start_over_with_the_next_session()
    {
        using var session = new HeadlessSession();
        var match = new GameObject("Match").AddComponent<MatchManager>();
        Korvel.Match.MatchSession.Current.Record.JustCaughtPass = true;
        Korvel.Match.MatchSession.Current.Record.BrokenTackles = 2;
        // The older names write to the same record: tempBallPos shows up as DeadBallSpot,
        // runningPat as Try and fumbleOccured as FumbleOccurred.
        FieldManager.tempBallPos = 30f;
        match.turnover = match.runningPat = match.fumbleOccured = true;
        var record = MatchSession.Current.Record;
        Assert.Same(record, match.record);
        Assert.Equal((true, 2, 30f, true, true, true), (record.JustCaughtPass, record.BrokenTackles, record.DeadBallSpot, record.Turnover, record.Try, record.FumbleOccurred));

        MatchSession.Begin();
        // Nothing is copied over: the new record starts at false, 0 and 0.
        Assert.Equal((false, 0, 0f), (Korvel.Match.MatchSession.Current.Record.JustCaughtPass, Korvel.Match.MatchSession.Current.Record.BrokenTackles, FieldManager.tempBallPos));
        Assert.Null(Korvel.Match.MatchSession.Current.Players.Tackler);
    }

    [Fact]
    public void The_engine_reset_ends_the_session_and_its_managers_with_it()
    {
        MatchSession first;
        // The first engine session is disposed at the end of this block, before the next one
        // starts, so the reset falls between the two.
        using (new HeadlessSession())
        {
            new GameObject("Match").AddComponent<TimeManager>();
            first = MatchSession.Current;
            Assert.NotNull(first.Time);
        }
        using var next = new HeadlessSession();
        // Running is used because it reads null when there is no session, where Current would
        // throw.
        Assert.Null(MatchSession.Running);
        Assert.Null(TimeManager.instance);
    }

    [Fact]
    public void Players_of_two_sessions_keep_their_own_play_facts()
    {
        using var engine = new HeadlessSession();
        var first = MatchSession.Begin();
        // Added while the first session is current, so this player belongs to it; the other is
        // added after the second Begin.
        var passer = new GameObject("First passer").AddComponent<Korvel.AI.PlayerAI>();
        var second = MatchSession.Begin();
        var other = new GameObject("Second passer").AddComponent<Korvel.AI.PlayerAI>();

        // Called while the second session is current, so the flag reaches the first record only if
        // the player uses its own session.
        passer.FinishQBWindup();

        Assert.True(first.Record.PasserWindupFinished);
        Assert.False(second.Record.PasserWindupFinished);
        // Assert.Single returns the one element it finds, so this checks both that each session
        // has one player and that it is the right one.
        Assert.Equal((passer, other), (Assert.Single(first.Players.All), Assert.Single(second.Players.All)));
    }

    [Fact]
    public void Outside_a_session_the_managers_names_read_none_and_asking_for_the_session_fails()
    {
        using var engine = new HeadlessSession();
        // Checked first because the throw asserted below depends on this switch.
        Assert.True(MatchSession.FailsOutsideSession, "the suite turns the failure on, as a debug build has it");
        Assert.Null(MatchSession.Running);
        Assert.Null(MatchManager.instance);
        Assert.Null(Korvel.AI.BallManager.instance);
        Assert.Throws<InvalidOperationException>(() => MatchSession.Current);

        // A manager placed by hand opens a stand-alone session of its own.
        var match = new GameObject("Match").AddComponent<MatchManager>();
        Assert.Same(match, MatchManager.instance);
        Assert.Equal(MatchSessionKind.StandAlone, MatchSession.Current.Kind);
    }

    [Fact]
    public void A_lab_opened_after_a_match_is_a_session_of_its_own_kind_with_its_own_managers()
    {
        using var engine = new HeadlessSession();
        // Scenes are loaded by name, so they have to be registered before LoadScene is called.
        GameScenes.RegisterAll();
        var match = MatchSession.Begin();
        new GameObject("Match").AddComponent<MatchManager>();

        Engine.Scenes.SceneManager.LoadScene(Korvel.Labs.BlockingLabScene.Name);
        engine.Step();

        var lab = MatchSession.Current;
        Assert.NotSame(match, lab);
        Assert.Equal((MatchSessionKind.Match, MatchSessionKind.Lab), (match.Kind, lab.Kind));
        Assert.Same(Korvel.Labs.TrainingLab.Current, lab.Lab);
        Assert.NotNull(lab.Match);
        // The earlier session still holds its own manager after the lab has taken over, so the two
        // can be compared.
        Assert.NotSame(match.Match, lab.Match);
    }

    [Fact]
    public void A_session_ends_when_the_scene_that_began_it_unloads_and_not_when_a_newer_one_runs()
    {
        using var engine = new HeadlessSession();
        GameScenes.RegisterAll();
        const string empty = "Empty scene after a lab";
        // A scene that builds nothing, so loading it replaces the lab without opening another
        // session.
        Engine.Scenes.SceneManager.Register(empty, _ => { });

        Engine.Scenes.SceneManager.LoadScene(Korvel.Labs.BlockingLabScene.Name);
        engine.Step();
        Assert.Equal(MatchSessionKind.Lab, MatchSession.Running?.Kind);
        Engine.Scenes.SceneManager.LoadScene(empty);
        engine.Step();
        Assert.Null(MatchSession.Running);
        Assert.Null(MatchManager.instance);

        // Loaded additively so the empty scene stays, and the lab can be unloaded on its own.
        Engine.Scenes.SceneManager.LoadScene(Korvel.Labs.TacklingLabScene.Name, Engine.Scenes.LoadSceneMode.Additive);
        engine.Step();
        // Begun while the lab scene is still loaded, so the scene that unloads next is no longer
        // the owner of the running session.
        var newer = MatchSession.Begin();
        Engine.Scenes.SceneManager.UnloadSceneAsync(Korvel.Labs.TacklingLabScene.Name);
        engine.Step();
        engine.Step();
        // Proves the unload has finished; otherwise the newer session might survive only because
        // nothing had been unloaded yet.
        Assert.Null(Engine.Scenes.SceneManager.GetSceneByName(Korvel.Labs.TacklingLabScene.Name));
        Assert.Same(newer, MatchSession.Running);
    }
}
