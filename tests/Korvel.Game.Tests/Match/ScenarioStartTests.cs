/*
 * Checks that starting a match directly from the match scene gives both teams uniforms and loads
 * the announcer's clips once. The fixture takes its first step, the uniforms are cleared, and the
 * two scene methods are then called by hand, setup before start.
 */
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Match;

/// <summary>A match set up in the match scene itself: the teams dressed in their uniforms, the announcer ready at once.</summary>
public sealed class ScenarioStartTests
{
    private sealed class Booth : IMatchCommentary
    {
        public int Loads;
        public void Say(AnnouncerLine line) { }
        public void ScoreUpdate(bool defenseScored, int score) { }
        public void RanOutOfBounds(int yardLine) { }
        public void AddCrowdExcitement(float amount) { }
        public void CrowdCheer() { }
        public void QuarterbackSnapCall() { }
        /// <summary>
        /// The only call that is counted; the others do nothing, so the match can speak freely
        /// during setup.
        /// </summary>
        public void ForceLoadAudioGroups() => Loads++;
    }

    [Fact]
    public void A_scenario_dresses_both_teams_and_loads_the_announcer_s_clips()
    {
        using var f = new MatchFixture();
        f.Snapper.Snaps = false;
        f.Session.Step();
        // Cleared after the first step, so any uniform found later was chosen by the scenario
        // setup and not left from the fixture.
        PersistentData.homeUniformConfig = PersistentData.awayUniformConfig = null;
        var booth = new Booth();
        f.Match.Commentary = booth;

        f.Match.SetupGameFromGameScene();
        f.Match.StartFromGameScene();

        Assert.NotNull(PersistentData.homeUniformConfig);
        Assert.NotNull(PersistentData.awayUniformConfig);
        Assert.Equal(1, booth.Loads);
    }
}
