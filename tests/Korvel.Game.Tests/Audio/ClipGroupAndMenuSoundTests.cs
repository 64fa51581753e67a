/*
 * Puts the audio hub, the menu music, the interface sounds and the fade script into a headless
 * session and checks which clips are loaded, which one sounds and how a volume moves. Each test
 * opens its own HeadlessSession before it creates an object. The tests of clip groups and of the
 * match's clean-up then go through Hub, while the others only set the audio switch or need none.
 * Clips live in the static ContentStore, so a test can ask it whether a key is loaded, apart from
 * what a group or manager returns.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

public sealed class ClipGroupAndMenuSoundTests
{
    /// <summary>
    /// Call it inside an open session. The catalogues come from the real content folder, because
    /// the groups under test name real paths, and the switch is set before the AudioManager is
    /// added so the hub starts with it in place.
    /// </summary>
    private static AudioManager Hub(bool audioOn)
    {
        PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        AudioFixture.Switch(audioOn);
        return new GameObject("Audio").AddComponent<AudioManager>();
    }

    [Fact]
    public void A_group_that_keeps_its_clips_loads_each_once_and_again_after_an_unload()
    {
        using var session = new HeadlessSession();
        var hub = Hub(audioOn: true);
        var group = new AudioGroup("gameaudio/TACKLE", 17, true);
        // The third constructor argument, true, makes the group keep its clips, so asking for clip
        // 3 twice must give the same object and not just an equal one.
        var first = hub.GetAudioClip(group, 3);
        Assert.NotNull(first);
        Assert.Same(first, hub.GetAudioClip(group, 3));
        AudioManager.UnloadAudio();
        // The unload has to empty the store as well as the group. If the group held on to its old
        // reference, the next request would return a released clip and the key would stay
        // unloaded.
        Assert.False(ContentStore.IsLoaded(group.ClipKey(3)));
        Assert.NotNull(hub.GetAudioClip(group, 3));
        Assert.True(ContentStore.IsLoaded(group.ClipKey(3)));
    }

    [Fact]
    public void With_the_audio_off_no_group_hands_out_or_loads_a_clip()
    {
        using var session = new HeadlessSession();
        var hub = Hub(audioOn: false);
        var kept = new AudioGroup("gameaudio/TACKLE", 17, true);
        var lines = new AudioGroup("announceraudio/END_OF_PLAY/TOUCHDOWN_GENERIC", 3, false);
        // Both kinds of group are asked, one that keeps its clips and one that does not. The store
        // is checked as well, since a null result alone would not show that loading was skipped.
        Assert.Null(hub.GetAudioClip(kept, 1));
        Assert.Null(hub.GetAudioClip(lines, 1));
        Assert.False(ContentStore.IsLoaded(kept.ClipKey(1)));
    }

    [Theory]
    [InlineData("qbaudio/DEFAULT/SNAP", 4)]
    [InlineData("crowdaudio/CHEERS", 4)]
    [InlineData("qbaudio/NOBODY/SNAP", 0)]
    public void A_group_read_whole_from_the_catalogue_counts_what_it_found(string path, int count)
    {
        using var session = new HeadlessSession();
        Hub(audioOn: true);
        // A null count makes the group take its size from the catalogue. For a path with no
        // entries the count is 0 and audioFiles must still be an empty collection, because
        // Assert.All throws on null.
        var group = new AudioGroup(path, null);
        Assert.Equal(count, group.count);
        Assert.All(group.audioFiles!, clip => Assert.NotNull(clip));
    }

    [Fact]
    public void The_menu_music_plays_its_shuffled_tracks_in_turn_and_waits_for_a_track_that_is_loading()
    {
        using var session = new HeadlessSession();
        AudioFixture.Switch(true);
        var music = new GameObject("Music").AddComponent<BackgroundMusicManager>();
        session.Step();
        Assert.Equal(3, music.numberOfTracks);
        music.StartWithRandom();
        // The order is random, so it is sorted before comparing: every track must appear exactly
        // once, whatever the shuffle gave.
        Assert.Equal(new[] { 0, 1, 2 }, music.trackOrder.OrderBy(t => t));
        var first = music.loadedClip;
        // Until the load completes the source is silent; the per-frame rule must not start another load.
        for (int i = 0; i < 3 && music.IsLoadPending; i++)
        {
            session.Step();
            Assert.True(ReferenceEquals(first, music.loadedClip) || !music.IsLoadPending);
        }
        session.StepUntil(() => music.IsPlaying(), 600);
        string playing = music.GetCurrentTrackName();
        Assert.Equal(music.availableClips[music.trackOrder[0]], playing);
        // Stopping the source stands for a track that ran out. The manager notices the silence in
        // a later frame and moves on to the second entry of trackOrder.
        music.source!.Stop();
        session.StepUntil(() => music.IsPlaying(), 600);
        Assert.Equal(music.availableClips[music.trackOrder[1]], music.GetCurrentTrackName());
        // No step follows, so switching the music off must silence it at once and not in the next
        // frame.
        AudioDownloadManager.instance!.SetAs(false);
        Assert.False(music.IsPlaying());
    }

    [Fact]
    public void After_the_match_lets_go_of_its_audio_the_interface_sounds_load_their_clips_again()
    {
        using var session = new HeadlessSession();
        Hub(audioOn: true);
        var ui = new GameObject("UI Sounds").AddComponent<UISoundManager>();
        session.Step();
        // The reference is kept to look at the same object after the unload. A clip converts to
        // true while it is loaded and to false once released, although the variable itself is not
        // null.
        var before = ui.buttonClick_SFX;
        Assert.True(before);

        // The match's clean-up releases all of its audio, the interface clips with it.
        AudioManager.UnloadAudio();
        Assert.False(before);
        Korvel.UI.InterfaceSounds.PlayButtonClick();

        Assert.True(ui.audioSource!.Clip);
        Assert.Equal(UISoundManager.ClickClip, ui.audioSource.Clip!.Name);
        Assert.True(ContentStore.IsLoaded(UISoundManager.ClickClip));
    }

    /// <summary>
    /// Each case gives the sound already playing, the one asked for and the one left on the source.
    /// A toggle or a back leaves the running sound alone, while a click or a tab swipe replaces it.
    /// </summary>
    [Theory]
    [InlineData("click", "toggle", "click")]
    [InlineData("toggle", "click", "click")]
    [InlineData("toggle", "back", "toggle")]
    [InlineData("click", "tab", "tab")]
    public void An_interface_sound_cuts_in_only_when_it_is_a_click_or_a_tab_swipe(string playing, string asked, string heard)
    {
        using var session = new HeadlessSession();
        AudioFixture.Switch(true);
        var ui = new GameObject("UI Sounds").AddComponent<UISoundManager>();
        // Each clip lasts a second and only one frame passes between the two requests, so the
        // first is still playing when the second is asked for.
        ui.buttonClick_SFX = AudioFixture.Clip("click", 1);
        ui.buttonToggle_SFX = AudioFixture.Clip("toggle", 1);
        ui.buttonBack_SFX = AudioFixture.Clip("back", 1);
        ui.tabSwipe_SFX = AudioFixture.Clip("tab", 1);
        Play(ui, playing);
        session.Step();
        Play(ui, asked);
        Assert.Equal(heard, ui.audioSource!.Clip!.Name);
    }

    /// <summary>A fade moves 0.004 a frame: silence from full volume in 250 frames, then it rests.</summary>
    [Theory]
    [InlineData(1f, 1f, false, 0f, 250)]
    [InlineData(0f, 0.5f, true, 0.5f, 125)]
    public void A_fade_steps_a_fixed_amount_a_frame_and_rests_at_its_end(float start, float maxVol, bool fadeIn, float end, int frames)
    {
        using var session = new HeadlessSession();
        var go = new GameObject("Fade");
        var fade = go.AddComponent<AudioFadeScript>();
        fade.aud = go.AddComponent<AudioSource>();
        fade.maxVol = maxVol;
        session.Step();
        fade.aud.Volume = start;
        if (fadeIn) fade.FadeIn();
        else fade.FadeOut();
        int taken = 0;
        // A fadeDir of 0 means the fade is at rest. The limit of 1000 frames ends the loop if it
        // never gets there.
        while (fade.fadeDir != 0 && taken < 1000)
        {
            session.Step();
            taken++;
        }
        // One extra frame is allowed because adding 0.004 repeatedly in floating point can land
        // just short of the end.
        Assert.InRange(taken, frames, frames + 1);
        Assert.InRange(fade.aud.Volume, end - 0.0001f, end + AudioFadeScript.Step);
        // A fade that was still moving would shift the volume by 0.04 in ten frames, well outside
        // the window of one step.
        session.Step(10);
        Assert.InRange(fade.aud.Volume, end - 0.0001f, end + AudioFadeScript.Step);
    }

    /// <summary>
    /// The request goes through the static InterfaceSounds, as a button's would, and not through
    /// the component passed in. A name without a case plays nothing.
    /// </summary>
    private static void Play(UISoundManager ui, string sound)
    {
        switch (sound)
        {
            case "click": Korvel.UI.InterfaceSounds.PlayButtonClick(); break;
            case "toggle": Korvel.UI.InterfaceSounds.PlayButtonToggle(); break;
            case "back": Korvel.UI.InterfaceSounds.PlayBack(); break;
            case "tab": Korvel.UI.InterfaceSounds.PlayTabSwipe(); break;
        }
        _ = ui;
    }
}
