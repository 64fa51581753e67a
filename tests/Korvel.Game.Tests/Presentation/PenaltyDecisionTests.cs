/*
 * Checks who answers a penalty, how long the computer's answer stays on screen and that the match
 * is held meanwhile. The window tests set the match state, save it, and only then put a foul on
 * the play; a foul during the play also needs BeginDecision. They then step the session and watch
 * two separate flags: Deciding, which falls once an answer is taken, and WindowOpen, which holds
 * the match until the window is done. The last test runs a whole watched match with FrequentFouls
 * raising the number of fouls and DecisionClock timing each decision.
 */
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>Every penalty decision of a match goes through the window, the computer's with its visible pause, and the match waits.</summary>
public sealed class PenaltyDecisionTests
{
    [Theory]
    [InlineData(GameMode.PlayerVsAI, false, true)]
    [InlineData(GameMode.PlayerVsAI, true, false)]
    [InlineData(GameMode.PlayerVsPlayer, true, true)]
    [InlineData(GameMode.PlayerVsPlayer, false, true)]
    [InlineData(GameMode.Coach, false, true)]
    [InlineData(GameMode.Spectate, false, false)]
    [InlineData(GameMode.Spectate, true, false)]
    public void A_user_answers_only_when_his_side_did_not_foul_or_both_sides_are_users(GameMode mode, bool foulOnUser, bool userDecides)
    {
        using var f = new PresentationFixture(mode);
        // The side that did not foul decides, so a foul on the user hands the question to the
        // computer's team data. In PlayerVsAI that gives false, while in PlayerVsPlayer both teams
        // give true.
        var deciding = foulOnUser ? PersistentData.compTeamData! : PersistentData.userTeamData!;
        Assert.Equal(userDecides, PenaltyManager.UserDecides(deciding.TeamID));
    }

    /// <summary>
    /// The string names the side that fouls, so "user" leaves the decision to the other team.
    /// PlayerVsAI has no "comp" row because there the user would decide.
    /// </summary>
    public static TheoryData<GameMode, string> ComputerDecisions => new()
    {
        // The computer answers for itself against one user, and for both sides when the match is watched.
        { GameMode.PlayerVsAI, "user" },
        { GameMode.Spectate, "user" },
        { GameMode.Spectate, "comp" },
    };

    [Theory]
    [MemberData(nameof(ComputerDecisions))]
    public void The_computers_pick_lights_after_two_and_a_half_seconds_and_the_match_waits_a_second_more(GameMode mode, string fouling)
    {
        using var f = new PresentationFixture(mode, withPenalties: true);
        f.Session.Step(2);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        var window = f.Hub.penaltyGUI!;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        f.Match.SaveMatchStateBeforePlay();
        var team = fouling == "user" ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        // The user's team is on offense here, so it commits the offensive foul and the other team
        // the defensive one.
        var foul = fouling == "user" ? Penalty.OffensiveHolding(team.TeamID, null) : Penalty.Offsides(team.TeamID, null);

        penalties.SetPenaltyOnPlay(foul);
        // Asked before the decision begins, so the test does not settle whether the computer
        // accepts or declines. It only demands that the stored answer and the lit button both
        // agree with this choice.
        bool expected = penalties.DecidePenaltyForAI(penalties.DecidingTeamID());
        penalties.BeginDecision();

        Assert.True(window.IsVisible());
        Assert.False(window.userDecides);
        Assert.False(window.accept_Btn!.Interactable);
        Assert.False(penalties.Deciding, "the computer's answer is taken at once");
        Assert.Equal(expected, penalties.IsAccepted);
        Assert.True(penalties.WindowOpen, "the match waits for the window");
        // The waits measured by StepUntil are multiplied by the time scale before they are
        // compared with the window's constants. A wait may be 0.05 short or 0.1 long, which leaves
        // room for whole frames.
        double scale = Korvel.Engine.Loop.Time.TimeScale;
        double lit = f.StepUntil(() => window.accept_Ani!.IsHighlighted() || window.decline_Ani!.IsHighlighted(), what: "the computer's pick") * scale;
        Assert.InRange(lit, GUI_Penalties.ComputerThinkSeconds - 0.05, GUI_Penalties.ComputerThinkSeconds + 0.1);
        // The wait ended when either button lit up. If the computer declines, accept must be dark,
        // so the lit one is decline.
        Assert.Equal(expected, window.accept_Ani!.IsHighlighted());
        Assert.True(penalties.WindowOpen);
        // This wait starts where the last one ended, so it covers only the time from the lit
        // button to the window's end.
        double answered = f.StepUntil(() => !penalties.WindowOpen, what: "the answer") * scale;
        Assert.InRange(answered, GUI_Penalties.ComputerShowSeconds - 0.05, GUI_Penalties.ComputerShowSeconds + 0.1);
        Assert.Equal(expected, penalties.IsAccepted);
        Assert.False(window.IsVisible());
    }

    [Fact]
    public void A_foul_before_the_snap_opens_the_window_half_a_second_after_its_flag()
    {
        using var f = new PresentationFixture(GameMode.Spectate, withPenalties: true);
        f.Session.Step(2);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        var window = f.Hub.penaltyGUI!;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        f.Match.SaveMatchStateBeforePlay();

        // No BeginDecision follows: a foul before the snap starts its own decision. WindowOpen is
        // therefore true at once, though the window itself stays hidden until the delay has
        // passed.
        penalties.SetPenaltyOnPlay(Penalty.FalseStart(PersistentData.userTeamData!.TeamID, null));

        Assert.True(penalties.WindowOpen);
        Assert.False(window.IsVisible());
        double scale = Korvel.Engine.Loop.Time.TimeScale;
        double opened = f.StepUntil(window.IsVisible, what: "the window") * scale;
        Assert.InRange(opened, GUI_Penalties.PrePlayDelaySeconds - 0.05, GUI_Penalties.PrePlayDelaySeconds + 0.1);
        // Measured from the moment the window appears, so thinking and showing are added together
        // and the opening delay is not.
        double answered = f.StepUntil(() => !penalties.WindowOpen, what: "the answer") * scale;
        Assert.InRange(answered, GUI_Penalties.ComputerThinkSeconds + GUI_Penalties.ComputerShowSeconds - 0.05,
            GUI_Penalties.ComputerThinkSeconds + GUI_Penalties.ComputerShowSeconds + 0.1);
    }

    [Fact]
    public void A_user_decision_holds_the_match_until_he_answers_over_the_penalized_players_card()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, withPenalties: true);
        f.Session.Step(2);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        var window = f.Hub.penaltyGUI!;
        // With the user on defense the holding is the computer's foul, which leaves the answer to
        // the user.
        f.Match.SetCurrentMatchState(MatchState.UserOnDefense);
        f.Match.SaveMatchStateBeforePlay();
        var team = PersistentData.compTeamData!;
        // Roster slots can be null or blank, so the first real player is taken; the card checks
        // below need a name, number and position.
        var player = team.MainRoster!.roster.First(p => p is not null && !p.IsBlank)!;

        penalties.SetPenaltyOnPlay(Penalty.OffensiveHolding(team.TeamID, player));
        penalties.BeginDecision();
        // 600 steps without an answer: unlike the computer's, a user's decision has no time limit
        // that would close the window in this span.
        f.Session.Step(600);

        Assert.True(window.userDecides);
        Assert.True(window.IsVisible());
        // The card names him, with his number alone and his position.
        Assert.Equal(player.FullName.ToUpperInvariant(), window.playerName_Txt!.Value);
        Assert.Equal(player.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), window.playerNumber_Txt!.Value);
        Assert.Equal(player.PlayerPosition.ToString(), window.playerPosition_Txt!.Value);
        Assert.True(penalties.Deciding);
        Assert.True(penalties.WindowOpen);
        // Answers in the user's place. The three checks follow without a step, so the decision and
        // the hold on the match must end within this call.
        window.DeclinePenalty();
        Assert.False(penalties.Deciding);
        Assert.False(penalties.IsAccepted);
        Assert.False(penalties.WindowOpen);
    }

    [Theory]
    [InlineData(GameMode.Spectate, false)]
    [InlineData(GameMode.Spectate, true)]
    [InlineData(GameMode.PlayerVsAI, false)]
    [InlineData(GameMode.PlayerVsAI, true)]
    public void The_window_leaves_both_clocks_as_it_found_them(GameMode mode, bool clocksRunning)
    {
        using var f = new PresentationFixture(mode, withPenalties: true);
        f.Session.Step(2);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        var window = f.Hub.penaltyGUI!;
        f.Match.SetCurrentMatchState(MatchState.UserOnDefense);
        f.Match.SaveMatchStateBeforePlay();
        TimeManager.ResetPlayClock();
        TimeManager.AddToPlayClock(23.5f);
        TimeManager.SetRunPlayClock(clocksRunning);
        TimeManager.SetRunGameClock(clocksRunning);
        // Both clocks are read back after the setup, so the comparison does not depend on what
        // AddToPlayClock makes of 23.5.
        int playClock = TimeManager.GetPlayClockTime();
        float gameClock = TimeManager.GetGameClockTimer();

        penalties.SetPenaltyOnPlay(Penalty.OffensiveHolding(PersistentData.compTeamData!.TeamID, null));
        penalties.BeginDecision();
        f.Session.Step(20);
        Assert.True(window.IsVisible());
        // The times are compared exactly, even with clocksRunning true. The clocks must still
        // report that they run while no time passes on them during the 20 steps.
        Assert.Equal((playClock, gameClock, clocksRunning, clocksRunning),
            (TimeManager.GetPlayClockTime(), TimeManager.GetGameClockTimer(), TimeManager.IsPlayClockRunning(), TimeManager.IsGameClockRunning()));
        // The computer's side fouled, so in PlayerVsAI the user answers, and when watching the
        // test waits for the computer. Both ways must lead to the same untouched clocks.
        if (window.userDecides) window.AcceptPenalty();
        else f.StepUntil(() => !window.IsVisible(), what: "the computer's answer");

        Assert.False(penalties.WindowOpen);
        Assert.Equal((playClock, gameClock, clocksRunning, clocksRunning),
            (TimeManager.GetPlayClockTime(), TimeManager.GetGameClockTimer(), TimeManager.IsPlayClockRunning(), TimeManager.IsGameClockRunning()));
    }

    /// <summary>Fouls on nearly every play, so a short match has many decisions.</summary>
    internal sealed class FrequentFouls : Behaviour
    {
        /// <summary>
        /// Takes the stored settings, or defaults when there is no store or it holds none, and
        /// gives them to both the store and the match. The match manager must exist by the time
        /// this runs.
        /// </summary>
        protected override void Start()
        {
            var settings = Korvel.Saving.SavedGameManager.self?.gameSettings ?? Korvel.Saving.SGD_GameSettings.CreateDefaults("");
            if (Korvel.Saving.SavedGameManager.self is { } store) store.gameSettings = settings;
            settings.PenaltyFrequency = 400f;
            MatchManager.instance!.gameSettings = settings;
        }
    }

    /// <summary>Times each decision from the window's opening to the match going on.</summary>
    private sealed class DecisionClock : Behaviour
    {
        /// <summary>
        /// One entry for each finished decision, in the order they ended; the test reads it after
        /// the match.
        /// </summary>
        public readonly List<(bool user, double seconds, bool prePlay)> Decisions = new();
        private PenaltyManager? penalties;
        /// <summary>
        /// Below zero means that no decision is being timed. DecisionNeeded sets it and Update puts
        /// it back.
        /// </summary>
        private double openedAt = -1;
        private bool user, prePlay;

        protected override void Start()
        {
            penalties = GetComponent<PenaltyManager>();
            if (penalties is not null)
                penalties.DecisionNeeded += (foul, userCanDecide, _, _) =>
                    (openedAt, user, prePlay) = (Korvel.Engine.Loop.Time.FrameTime, userCanDecide, foul.time == PenaltyTime.PrePlay);
        }

        /// <summary>
        /// Does nothing until a started decision no longer holds the match, then adds its length
        /// and clears openedAt so that it is counted once. The end is noticed in an update, so a
        /// reading can be slightly late.
        /// </summary>
        protected override void Update()
        {
            if (openedAt < 0 || penalties is null || penalties.WindowOpen) return;
            Decisions.Add((user, Korvel.Engine.Loop.Time.FrameTime - openedAt, prePlay));
            openedAt = -1;
        }
    }

    [Fact]
    public void A_watched_match_waits_for_each_shown_decision()
    {
        // Filled in by the callback while PlayMatch sets the match up, and read only after the
        // match has ended.
        DecisionClock? clock = null;
        var shown = ScriptedMatchTests.PlayMatch(seed: 5, alsoInstall: (go, match) =>
        {
            go.AddComponent<FrequentFouls>();
            MatchPresentation.Attach(go, match);
            clock = go.AddComponent<DecisionClock>();
        });

        Assert.StartsWith("FINAL", shown.BoxScore);
        // Needed because the check over all decisions would pass on an empty list.
        Assert.NotEmpty(clock!.Decisions);
        Assert.All(clock.Decisions, d =>
        {
            Assert.False(d.user);
            // The clock starts at DecisionNeeded, before a pre-snap foul's window appears, so
            // those decisions last longer by the opening delay.
            double wait = GUI_Penalties.ComputerThinkSeconds + GUI_Penalties.ComputerShowSeconds + (d.prePlay ? GUI_Penalties.PrePlayDelaySeconds : 0f);
            Assert.InRange(d.seconds, wait - 0.05, wait + 0.1);
        });
    }
}
