/*
 * Drives a CrowdAudio and checks its excitement, the volumes of its ambient layers and its chants.
 * Crowd builds one with bare sources and no scene clips, and the tests then call its Step
 * themselves, once for each step of the match, while the session's Step advances engine frames.
 * One test instead wires the crowd and the hub together and lets the session start the beds.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Tests.Audio;

public sealed class CrowdTests
{
    private static CrowdAudio Crowd(float volume = 0.8f)
    {
        var go = new GameObject("Crowd");
        var crowd = go.AddComponent<CrowdAudio>();
        // Scene clips are turned off so the tests decide which clips exist. The volume is set
        // last, when the sources it applies to are assigned.
        crowd.loadSceneClips = false;
        crowd.crowdAmbient_Low = go.AddComponent<AudioSource>();
        crowd.crowdAmbient_Mid = go.AddComponent<AudioSource>();
        crowd.crowdAmbient_High = go.AddComponent<AudioSource>();
        crowd.crowdAmbient_High2 = go.AddComponent<AudioSource>();
        crowd.crowdCallouts = go.AddComponent<AudioSource>();
        crowd.SetVolume(volume);
        return crowd;
    }

    /// <summary>
    /// Excitement loses 0.0025 a step, so 200 steps take 1.0 to 0.5. The middle layer plays at
    /// twice the excitement, the high one at about 1.333 times and the second high one at the
    /// excitement itself, each capped at 1: at 0.25 they give 0.5, 0.333 and 0.25. The low layer
    /// stays at full volume.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0, 1.0f, 1f, 1f, 1f)]
    [InlineData(1.0f, 200, 0.5f, 1f, 0.6665f, 0.5f)]
    [InlineData(1.0f, 300, 0.25f, 0.5f, 0.33325f, 0.25f)]
    [InlineData(1.0f, 400, 0f, 0f, 0f, 0f)]
    public void Excitement_decays_each_step_and_the_upper_layers_fade_with_it(float start, int steps, float excitement, float mid, float high, float high2)
    {
        using var session = new HeadlessSession();
        var crowd = Crowd(volume: 1f);
        // Current and target start equal, so there is nothing to climb towards and only the decay
        // shows.
        crowd.currentExcitement = crowd.targetExcitement = start;
        for (int i = 0; i < steps; i++) crowd.Step();
        // With no steps taken nothing has yet applied the new excitement to the layers, so setting
        // the volume again does it.
        if (steps == 0) crowd.SetVolume(1f);
        Assert.Equal(excitement, crowd.currentExcitement, 3);
        Assert.Equal(1f, crowd.crowdAmbient_Low!.Volume);
        Assert.Equal(mid, crowd.crowdAmbient_Mid!.Volume, 2);
        Assert.Equal(high, crowd.crowdAmbient_High!.Volume, 2);
        Assert.Equal(high2, crowd.crowdAmbient_High2!.Volume, 2);
    }

    /// <summary>The match adds its crowd before the audio hub; with the switch on before the match the beds still start.</summary>
    [Fact]
    public void With_the_audio_on_before_the_match_the_crowd_beds_start_with_it()
    {
        using var session = new HeadlessSession();
        Startup.PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
        AudioFixture.Switch(true);
        session.Step();
        var go = new GameObject("Match Audio");
        var crowd = go.AddComponent<CrowdAudio>();
        // The scene clips are left on here, unlike in Crowd, because the beds must find their own
        // AMBIENT clips.
        var beds = new[] { crowd.crowdAmbient_Low = go.AddComponent<AudioSource>(), crowd.crowdAmbient_Mid = go.AddComponent<AudioSource>(),
            crowd.crowdAmbient_High = go.AddComponent<AudioSource>(), crowd.crowdAmbient_High2 = go.AddComponent<AudioSource>() };
        go.AddComponent<AudioManager>().crowdAudio = crowd;
        session.Step();
        Assert.All(beds, bed =>
        {
            Assert.True(bed.IsPlaying);
            Assert.StartsWith("crowdaudio/AMBIENT_", bed.Clip!.Name, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void A_big_play_lifts_the_crowd_to_cheering_and_the_target_never_passes_two()
    {
        using var session = new HeadlessSession();
        var crowd = Crowd();
        for (int i = 0; i < 5; i++) crowd.AddCrowdExcitement(150f);
        Assert.Equal(CrowdAudio.MaxExcitement, crowd.targetExcitement);
        // Adding excitement raises only the target. Cheering depends on the current value, which
        // has to climb there step by step.
        Assert.False(crowd.IsCrowdCheering());
        int steps = 0;
        while (!crowd.IsCrowdCheering() && steps < 200) { crowd.Step(); steps++; }
        // Climbs by the growth less the decay each step: past 0.75 after 34 steps.
        Assert.Equal(34, steps);
    }

    [Fact]
    public void A_chant_fades_in_to_the_crowd_volume_and_out_after_the_snap()
    {
        using var session = new HeadlessSession();
        AudioFixture.Switch(true);
        var crowd = Crowd(volume: 0.3f);
        crowd.defenseChants = new AudioClip?[] { AudioFixture.Clip("chant", 30) };
        crowd.PlayCrowdDefenseChant();
        Assert.Equal(0f, crowd.crowdCallouts!.Volume);
        session.Step();
        // The chant reaches 0.3 within 100 steps. After the stop, 50 steps bring it down to 0.15,
        // which is 0.003 a step. The clip lasts 30 seconds so that it does not run out meanwhile.
        for (int i = 0; i < 100; i++) crowd.Step();
        Assert.Equal(0.3f, crowd.crowdCallouts.Volume, 3);
        crowd.StopCrowdCallout();
        for (int i = 0; i < 50; i++) crowd.Step();
        Assert.Equal(0.15f, crowd.crowdCallouts.Volume, 3);
    }

    [Fact]
    public void With_the_audio_off_the_crowd_is_silent_but_its_excitement_still_moves()
    {
        using var session = new HeadlessSession();
        AudioFixture.Switch(false);
        var crowd = Crowd();
        crowd.crowdCheers = new AudioClip?[] { AudioFixture.Clip("cheer", 2) };
        crowd.PlayCrowdCheer();
        crowd.AddCrowdExcitement(100f);
        crowd.Step();
        // The cheer never reaches the source, yet one step is enough to move the excitement, which
        // is kept whether or not anything can be heard.
        Assert.Null(crowd.crowdCallouts!.Clip);
        Assert.True(crowd.currentExcitement > 0f);
    }
}
