using Korvel.AI;
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.Audio;

/// <summary>A blitz in a match of the real squads: the defenders' assignments at the fiftieth step reach the announcer.</summary>
public sealed class BlitzCallTests
{
    /// <summary>Sets the chosen play up at the own 30 once the match is awake, in place of the opening kickoff.</summary>
    private sealed class SetUp : Behaviour
    {
        public Func<Plays, PlayDataOff> Offense = null!;
        public Func<Plays, PlayDataDef> Defense = null!;
        private int frames;

        protected override void Update()
        {
            Korvel.Presentation.GUIManager.instance?.CloseOpeningWindowsForShow();
            if (++frames != 4 || PlayManager.instance is not { } plays || Plays.self is not { } library) return;
            UserControlScene.StartSeries(MatchManager.instance!, plays, MatchState.UserOnOffense, 30f);
            plays.SetupPlay(Offense(library), Defense(library), false, false, 0);
        }
    }

    private static PlayDataOff Pass(Plays l) => UserControlScene.FirstPlayOfType(l.iFormPlays_Pro, PlayType.Pass)!;

    private static PlayDataOff Run(Plays l) => UserControlScene.FirstPlayOfType(l.iFormPlays_Pro, PlayType.Run)!;

    [Theory]
    // A six-man rush against a pass is called; five rushers are no blitz, and a run is never checked (its rushers
    // have turned to the carrier by then).
    [InlineData("pass", "six", 6, true)]
    [InlineData("pass", "five", 5, false)]
    [InlineData("run", "six", null, false)]
    public void Six_rushers_against_a_pass_make_the_announcers_blitz_call(string offense, string rush, int? rushersAtTheCheck, bool called)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "5" }, out _));
        Func<Plays, PlayDataDef> defense = rush == "six"
            ? l => (PlayDataDef)l.goalLinePlays_Heavy.GetPlay(0)!
            : l => (PlayDataDef)l.threeFourPlays_Odd.GetPlay(0)!;
        void Install(GameObject go, MatchManager match)
        {
            var setUp = go.AddComponent<SetUp>();
            setUp.Offense = offense == "pass" ? Pass : Run;
            setUp.Defense = defense;
        }
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
            var match = MatchManager.instance!;
            int blitzers = -1;
            Assert.True(session.StepUntil(() =>
            {
                if (Game.IsPlayActive && match.playTimer == 49)
                    blitzers = PlayersManager.instance!.DefensivePlayers.Count(d => d.playAssignment == PlayAssignment.Blitz);
                return Game.IsPlayActive && match.playTimer > 50 || match.play.playOver && blitzers >= 0;
            }, 3000), "the play was snapped and ran past its fiftieth step");
            if (rushersAtTheCheck is { } rushers) Assert.Equal(rushers, blitzers);
            var audio = Assert.IsType<MatchAudio>(match.Commentary);
            Assert.Equal(called, PlayersManager.instance!.defenseBlitzed);
            Assert.Equal(called, audio.commentary.defenseBlitzed);
        }
        finally
        {
            GameScene.Building -= Install;
        }
    }
}
