using System.Globalization;
using Korvel.AI;
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Audio;

/// <summary>
/// One seeded computer match of the "Game" scene with the real squads, heard on a recording sound device, held
/// against its play record: the hits, the kicks and the ball's sounds come at the moments the record names.
/// </summary>
public sealed class HeardMatch
{
    public readonly List<RecordingAudioDevice.Entry> Heard;
    public readonly List<(PlayEventKind kind, int step)> Events = new();

    /// <summary>The ball's touches by the home side: a deflection or a drop, and the step.</summary>
    public readonly List<(PlayEventKind kind, int step)> HomeTouches = new();
    public readonly List<int> Kicks = new();
    public readonly List<int> Incompletes = new();
    public readonly string BoxScore;

    public HeardMatch()
    {
        using var session = new HeadlessSession();
        using var device = RecordingAudioDevice.Install();
        BoxScore = Play(session, seed: 7, audioOn: true, Events, this);
        Heard = device.Started.ToList();
        var settings = Korvel.Saving.SavedGameManager.self!.gameSettings;
        AnnouncerVolume = settings.AnnouncerVolume;
        CrowdVolume = settings.CrowdVolume;
    }

    /// <summary>The settings' announcer and crowd volumes the match was played with.</summary>
    public readonly float AnnouncerVolume, CrowdVolume;

    public static int StepNow => (int)Math.Round(Engine.Loop.Time.FixedTime / Engine.Loop.Time.FixedDeltaTime);

    /// <summary>Plays the match to its end, heard on the installed device with the optional audio on or off, and returns the box score.</summary>
    public static string Play(HeadlessSession session, int seed, bool audioOn, List<(PlayEventKind, int)>? events = null, HeardMatch? moments = null)
    {
        GameScenes.RegisterAll();
        var output = new StringWriter();
        MatchRunner.Output = output;
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", seed.ToString(CultureInfo.InvariantCulture) }, out _));
        void Install(GameObject go, MatchManager match)
        {
            AudioDownloadManager.EnsureExists().SetAs(audioOn);
            if (moments is not null) go.AddComponent<PlayWatch>().Moments = moments;
        }
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
        }
        finally
        {
            GameScene.Building -= Install;
        }
        if (events is not null) MatchSession.Current.Record.Emitted += (_, e) => events.Add((e.Kind, StepNow));
        if (moments is not null)
            MatchSession.Current.Record.Emitted += (_, e) =>
            {
                if (e.Kind is PlayEventKind.Deflection or PlayEventKind.Drop && e.OnPlayerOneTeam == PersistentData.userIsHome) moments.HomeTouches.Add((e.Kind, StepNow));
            };
        session.StepUntil(() => Application.IsQuitting, maxFrames: 400_000);
        Assert.True(MatchManager.instance is { gameIsOver: true }, "the match came to an end");
        return output.ToString();
    }

    /// <summary>Notes the step of every kick as the ball leaves the foot, and of every pass that ends incomplete.</summary>
    private sealed class PlayWatch : Behaviour
    {
        public HeardMatch? Moments;
        private BallState last;
        private bool wasActive;

        protected override void FixedUpdate()
        {
            if (MatchSession.Current.Ball is not { } ball || MatchSession.Current.Plays is not { } plays) return;
            if (ball.ballState == BallState.Kick && last != BallState.Kick) Moments?.Kicks.Add(StepNow);
            last = ball.ballState;
            bool active = plays.PlayActive;
            if (wasActive && !active && plays.playEndType == PlayEndType.Incomplete) Moments?.Incompletes.Add(StepNow);
            wasActive = active;
        }
    }
}

public sealed class MatchSoundTests : IClassFixture<HeardMatch>
{
    private readonly HeardMatch match;

    public MatchSoundTests(HeardMatch match) => this.match = match;

    private bool HeardNear(string group, int step, int before, int after, Func<string, bool>? from = null) =>
        match.Heard.Exists(e => e.Clip.StartsWith("gameaudio/" + group + "/", StringComparison.Ordinal)
            && e.Step >= step - before && e.Step <= step + after && (from is null || from(e.Source)));

    private static bool IsPlayer(string source) => source.StartsWith("User ", StringComparison.Ordinal) || source.StartsWith("Comp ", StringComparison.Ordinal);

    private List<int> StepsOf(PlayEventKind kind) => match.Events.Where(e => e.kind == kind).Select(e => e.step).ToList();

    /// <summary>What the record names and what must be heard about it: group, steps before and after, and from whom.</summary>
    public static TheoryData<PlayEventKind, string, int, int, bool> Moments => new()
    {
        // The tackler's hit sounds as he starts his tackle, a moment before the contact the record notes.
        { PlayEventKind.Tackle, "TACKLE", 100, 2, true },
        // The runner hits the turf as he goes down, and the down ends the play.
        { PlayEventKind.Down, "GRASS_HIT", 2, 2, true },
        { PlayEventKind.Catch, "BALL_CAUGHT", 2, 2, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Every_moment_of_the_record_has_its_sound(PlayEventKind kind, string group, int before, int after, bool fromAPlayer)
    {
        var steps = StepsOf(kind);
        Assert.NotEmpty(steps);
        // A quarterback's slide is down without a tackle (it is heard as the slide, a moment before): no grass hit.
        // A kneel is down without a tackle too: a down with no tackle since its snap has no grass hit.
        var missed = steps.Where(s => !HeardNear(group, s, before, after, fromAPlayer ? IsPlayer : null)
            && !(kind == PlayEventKind.Down && (HeardNear("QB_SLIDE", s, SlideToDownSteps, 0, IsPlayer) || !TackledSinceSnap(s)))).ToList();
        Assert.True(missed.Count == 0, $"{missed.Count} of {steps.Count} {kind} events without a {group} clip, at steps {string.Join(", ", missed.Take(10))}");
    }

    private bool TackledSinceSnap(int step)
    {
        int snap = match.Events.Where(e => e.kind == PlayEventKind.Snap && e.step <= step).Select(e => e.step).DefaultIfEmpty(0).Max();
        return match.Events.Exists(e => e.kind == PlayEventKind.Tackle && e.step >= snap && e.step <= step);
    }

    // The longest a slide takes from its sound to the down it ends in (3 s).
    private const int SlideToDownSteps = 150;

    [Fact]
    public void Every_incomplete_pass_is_heard_on_the_turf()
    {
        Assert.NotEmpty(match.Incompletes);
        // The pass is dead as it nears the turf and is heard landing a moment later, or heard before off a hand.
        var missed = match.Incompletes.Where(s => !HeardNear("BALL_HITGROUND", s, 150, 60, source => source == "Ball")).ToList();
        Assert.True(missed.Count == 0, $"{missed.Count} of {match.Incompletes.Count} incomplete passes unheard, at steps {string.Join(", ", missed.Take(10))}");
    }

    [Fact]
    public void Every_kick_is_heard_from_the_ball_as_it_leaves_the_foot()
    {
        Assert.NotEmpty(match.Kicks);
        var missed = match.Kicks.Where(s => !HeardNear("BALL_KICKED", s, 3, 3, source => source == "Ball")).ToList();
        Assert.True(missed.Count == 0, $"{missed.Count} of {match.Kicks.Count} kicks unheard, at steps {string.Join(", ", missed.Take(10))}");
    }

    [Fact]
    public void Blocks_sound_like_tackles_grunts_and_footfalls_come_from_the_players_and_every_group_is_heard()
    {
        Assert.DoesNotContain(match.Heard, e => e.Clip.StartsWith("gameaudio/BLOCK/", StringComparison.Ordinal));
        // Many more hits than tackles: the blocks.
        int hits = match.Heard.Count(e => e.Clip.StartsWith("gameaudio/TACKLE/", StringComparison.Ordinal));
        Assert.True(hits > 3 * StepsOf(PlayEventKind.Tackle).Count, $"{hits} hits for {StepsOf(PlayEventKind.Tackle).Count} tackles");
        foreach (var group in new[] { "PLAYER_GRUNTS", "RUN_WITH_BALL", "GRASS_HIT" })
            Assert.All(match.Heard.Where(e => e.Clip.StartsWith("gameaudio/" + group + "/", StringComparison.Ordinal)), e => Assert.True(IsPlayer(e.Source), e.Source));
        foreach (var group in new[] { "TACKLE", "PLAYER_GRUNTS", "RUN_WITH_BALL", "GRASS_HIT", "BALL_KICKED", "BALL_HITGROUND", "BALL_CAUGHT", "MATCH_INTRO_SONG" })
            Assert.Contains(match.Heard, e => e.Clip.StartsWith("gameaudio/" + group + "/", StringComparison.Ordinal));
    }

    private bool CrowdHeard(string group, int from, int to) =>
        match.Heard.Exists(e => e.Source == "Crowd Callouts" && e.Clip.StartsWith("crowdaudio/" + group + "/", StringComparison.Ordinal) && e.Step >= from && e.Step <= to);

    /// <summary>A second after its defence got a hand to the pass the home crowd cheers, unless the ball was caught after all; it groans at its own drops.</summary>
    [Fact]
    public void The_home_crowd_cheers_its_deflections_once_the_ball_stays_loose_and_groans_at_its_drops()
    {
        const int second = 50;
        var deflections = match.HomeTouches.Where(t => t.kind == PlayEventKind.Deflection).Select(t => t.step).ToList();
        var heldAfter = match.Events.Where(e => e.kind is PlayEventKind.Catch or PlayEventKind.Interception).Select(e => e.step).ToList();
        Assert.NotEmpty(deflections);
        // A ball tipped and caught on the same step was caught after all.
        var loose = deflections.Where(d => !heldAfter.Exists(h => h >= d && h <= d + second)).ToList();
        var unanswered = loose.Where(d => !CrowdHeard("CHEERS", d + second - 2, d + 2 * second + 5)).ToList();
        Assert.True(unanswered.Count == 0, $"{unanswered.Count} of {loose.Count} loose deflections not cheered, at steps {string.Join(", ", unanswered)}");
        var caught = deflections.Except(loose).Where(d => CrowdHeard("CHEERS", d + second - 2, d + second + 2)).ToList();
        Assert.True(caught.Count == 0, $"tipped balls caught after all were cheered, at steps {string.Join(", ", caught)}");
        var drops = match.HomeTouches.Where(t => t.kind == PlayEventKind.Drop).Select(t => t.step).ToList();
        Assert.All(drops, d => Assert.True(CrowdHeard("DISAPPOINTED", d - 2, d + 2), $"the drop at step {d} was not groaned at"));
    }

    /// <summary>The home defence's stop is cheered as the tackle lands, not a second time when the play is whistled dead.</summary>
    [Fact]
    public void A_tackle_is_cheered_at_most_once()
    {
        var tackles = StepsOf(PlayEventKind.Tackle);
        Assert.NotEmpty(tackles);
        // The window ends where the next cheer would be another's: a new tackle or snap, or the takeaway and score a strip sack leads to.
        var ends = match.Events.Where(e => e.kind is PlayEventKind.Tackle or PlayEventKind.Snap or PlayEventKind.Recovery or PlayEventKind.Interception or PlayEventKind.Touchdown)
            .Select(e => e.step).ToList();
        var twice = tackles.Where(t =>
        {
            int next = ends.Where(s => s > t).DefaultIfEmpty(int.MaxValue).Min();
            return match.Heard.Count(e => e.Source == "Crowd Callouts" && e.Clip.StartsWith("crowdaudio/CHEERS/", StringComparison.Ordinal) && e.Step >= t - 2 && e.Step < next) > 1;
        }).ToList();
        Assert.True(twice.Count == 0, $"tackles cheered twice, at steps {string.Join(", ", twice)}");
    }

    [Fact]
    public void The_announcer_and_the_crowd_are_heard_at_the_volumes_of_the_settings()
    {
        var voice = match.Heard.Where(e => e.Source == "Announcer Voice").ToList();
        Assert.NotEmpty(voice);
        Assert.All(voice, e => Assert.Equal(match.AnnouncerVolume, e.Volume, 3));
        var cheers = match.Heard.Where(e => e.Source == "Crowd Callouts" && e.Clip.StartsWith("crowdaudio/CHEERS/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(cheers);
        Assert.All(cheers, e => Assert.Equal(match.CrowdVolume, e.Volume, 3));
        Assert.All(match.Heard.Where(e => e.Source == "Crowd Low"), e => Assert.Equal(match.CrowdVolume, e.Volume, 3));
    }

    [Fact]
    public void The_players_are_heard_from_where_they_stand()
    {
        var hits = match.Heard.Where(e => IsPlayer(e.Source)).ToList();
        Assert.Contains(hits, e => e.Pan < -0.1f);
        Assert.Contains(hits, e => e.Pan > 0.1f);
        Assert.True(hits.Max(e => e.Volume) > 2f * hits.Min(e => e.Volume), "near hits louder than far ones");
    }

    [Fact]
    public void With_the_optional_audio_off_nothing_is_heard_and_the_match_is_played_the_same()
    {
        using var session = new HeadlessSession();
        using var device = RecordingAudioDevice.Install();
        Assert.Equal(match.BoxScore, HeardMatch.Play(session, seed: 7, audioOn: false));
        Assert.Empty(device.Started);
    }
}
