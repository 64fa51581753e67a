/*
 * Turns excitement into volume: callers move targetExcitement, Step draws currentExcitement after
 * it on each physics step, and ApplyLayers maps that level to the volumes of the looping beds.
 * Callouts run beside this on their own source: a play method sets a clip and a starting volume,
 * PlayCrowdCallout starts it, and later steps fade it up or, after StopCrowdCallout, down. Clips
 * must be loaded before the beds can start, so Start and the audio switch's change event both call
 * LoadAudioGroups and then AutoPlayCrowdAmbient. The AudioSource fields are filled from outside,
 * and a missing one is skipped.
 */
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// The stadium crowd: four looping layers mixed by one excitement level that climbs toward a target and decays every
/// physics step, plus one callout source for cheers, groans and chants.
/// </summary>
public sealed class CrowdAudio : Behaviour
{
    /// <summary>
    /// Caps the target, not the current level. Every layer is already full at 1, so the room above
    /// that only makes the noise last longer: a target of 2 takes 400 steps of 0.0025 to decay to
    /// 1.
    /// </summary>
    public const float MaxExcitement = 2f;
    public const float CheeringExcitement = 0.75f;

    /// <summary>The match it cheers in: the session running when it was made, or none (a booth built alone).</summary>
    private readonly MatchSession? session = MatchSession.Running;

    public AudioSource? crowdAmbient_Low, crowdAmbient_Mid, crowdAmbient_High, crowdAmbient_High2;
    public AudioSource? crowdCallouts;
    public AudioClip?[] crowdCheers = Array.Empty<AudioClip?>();
    public AudioClip?[] crowdDisappointed = Array.Empty<AudioClip?>();
    public AudioClip?[] defenseChants = Array.Empty<AudioClip?>();
    public AudioClip? crowdAmbientLow, crowdAmbientMid, crowdAmbientHigh, crowdAmbientHigh2;
    public float crowdVolume = 1f;
    /// <summary>
    /// Can dip below zero between steps, since reductions have no floor; the next Step brings it
    /// back to zero or above.
    /// </summary>
    public float currentExcitement;
    public float targetExcitement;
    /// <summary>
    /// Start writes this and the other rates again, so a value set before Start is lost.
    /// </summary>
    public float excitementGrowth = 0.025f;
    public float excitementDecay = 0.0025f;
    public float crowdCalloutDelta = 0.003f;
    public bool stopCrowdCallout;
    public AudioClip? cityChant;

    /// <summary>The scene's crowd clips, loaded by key when the audio is on (the scene "assigns" them this way).</summary>
    public bool loadSceneClips = true;

    /// <summary>
    /// The instance that was subscribed to, kept so that OnDestroy detaches from that same object
    /// even if the static instance has changed.
    /// </summary>
    private AudioDownloadManager? subscribed;

    protected override void Start()
    {
        subscribed = AudioDownloadManager.instance;
        if (subscribed is not null) subscribed.AudioStateChanged += DownloadStateChanged;
        stopCrowdCallout = false;
        crowdCalloutDelta = 0.003f;
        excitementGrowth = 0.025f;
        excitementDecay = 0.0025f;
        // The switch is usually on long before the match: the beds need their clips now, not at its next change.
        LoadAudioGroups();
        AutoPlayCrowdAmbient();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.AudioStateChanged -= DownloadStateChanged;
        subscribed = null;
    }

    private void DownloadStateChanged()
    {
        LoadAudioGroups();
        AutoPlayCrowdAmbient();
        if (AudioDownloadManager.AudioOff) crowdCallouts?.Stop();
    }

    public void LoadAudioGroups()
    {
        // Leaving here keeps the clips already held, which is why the play methods test AudioOff
        // for themselves.
        if (AudioDownloadManager.AudioOff || PersistentData.instance is not { } data) return;
        if (loadSceneClips) LoadSceneClips(data);
        // The beds above need no teams, but the chant depends on the home city, so this test comes
        // after them.
        if (PersistentData.userTeamData is null || PersistentData.compTeamData is null) return;
        // A city "Green Bay" becomes the key "crowdaudio/greenbay".
        string city = PersistentData.GetHomeTeamCity().Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        string key = "crowdaudio/" + city;
        // Set to null when there is no file, so a chant loaded for an earlier city does not
        // linger.
        cityChant = data.audioAddressable is { } a && a.DoesAudioFileExist(key) ? data.LoadAudio(key) : null;
    }

    private void LoadSceneClips(PersistentData data)
    {
        crowdAmbientLow = data.LoadAudio("crowdaudio/AMBIENT_LOW");
        crowdAmbientMid = data.LoadAudio("crowdaudio/AMBIENT_MID");
        crowdAmbientHigh = data.LoadAudio("crowdaudio/AMBIENT_HIGH");
        crowdAmbientHigh2 = data.LoadAudio("crowdaudio/AMBIENT_HIGH2");
        // A null group keeps the present array, because Pick reads its Length without a null test.
        crowdCheers = data.LoadAudioByGroup("crowdaudio/CHEERS") ?? crowdCheers;
        crowdDisappointed = data.LoadAudioByGroup("crowdaudio/DISAPPOINTED") ?? crowdDisappointed;
        defenseChants = data.LoadAudioByGroup("crowdaudio/DEFENSE_CHANTS") ?? defenseChants;
    }

    /// <summary>
    /// The amount is in hundredths: 50 raises the target by 0.5, and from 1.8 it stops at 2. The
    /// level heard follows only as Step climbs.
    /// </summary>
    public void AddCrowdExcitement(float increaseAmount) => targetExcitement = System.Math.Min(targetExcitement + increaseAmount / 100f, MaxExcitement);

    /// <summary>Other code lifts the target directly; the same cap applies.</summary>
    public void RaiseTarget(float amount) => targetExcitement = System.Math.Min(targetExcitement + amount, MaxExcitement);

    /// <summary>
    /// Lowers both numbers, so the level drops at once instead of waiting for decay; the volumes
    /// follow at the next mix.
    /// </summary>
    public void ReduceCrowdExcitement(float decreaseAmount)
    {
        currentExcitement -= decreaseAmount / 100f;
        targetExcitement -= decreaseAmount / 100f;
    }

    public bool IsCrowdCheering() => currentExcitement > CheeringExcitement;

    public void SetVolume(float v)
    {
        if (crowdCallouts is not null) crowdCallouts.Volume = v;
        crowdVolume = v;
        ApplyLayers();
    }

    public void CheckForCrowdCalloutBeforeSnap()
    {
        if (session?.Match is not { } m || !session.View.IsHomeTeamOnDefense || !session.View.IsRunOrPass) return;
        // The chance is out of 100, and a lopsided score takes off 50: fourth down falls from 75
        // to 25, while third down falls from 10 to -40 and can't pass the roll. First and second
        // down stay at 0 or less, so they bring no callout.
        int chance = m.Down == 3 ? 10 : m.Down == 4 ? 75 : 0;
        var stats = MatchStatsManager.instance;
        if (stats is not null)
        {
            // Scores are stored by user and computer, so they are turned into home and away first.
            // A margin of 16 changes nothing; 17 either way does.
            int home = PersistentData.userIsHome ? stats.userTeamStats.score : stats.compTeamStats.score;
            int away = PersistentData.userIsHome ? stats.compTeamStats.score : stats.userTeamStats.score;
            int margin = home - away;
            if (margin > 16 || margin < -16) chance -= 50;
        }
        if (GameRandom.Cosmetic.Range(0, 100) >= chance) return;
        if (HasCityChant() && GameRandom.Cosmetic.Range(0, 100) < 50) PlayCityChant();
        else PlayCrowdDefenseChant();
    }

    public bool HasCityChant() => cityChant is not null;

    public void PlayCityChant()
    {
        if (AudioDownloadManager.AudioOff || cityChant is null || crowdCallouts is null) return;
        // Starts at half volume and lets Step raise it the rest of the way; the defense chant
        // starts from silence instead.
        crowdCallouts.Volume = crowdVolume * 0.5f;
        crowdCallouts.Clip = cityChant;
        PlayCrowdCallout();
    }

    public void PlayCrowdDefenseChant()
    {
        if (AudioDownloadManager.AudioOff || crowdCallouts is null) return;
        crowdCallouts.Volume = 0f;
        crowdCallouts.Clip = Pick(defenseChants);
        PlayCrowdCallout();
    }

    public void PlayCrowdCheer()
    {
        if (AudioDownloadManager.AudioOff || crowdCallouts is null) return;
        Debug.Log("Playing crowd cheer");
        crowdCallouts.Volume = crowdVolume;
        crowdCallouts.Clip = Pick(crowdCheers);
        PlayCrowdCallout();
    }

    public void PlayCrowdDisappointed()
    {
        if (AudioDownloadManager.AudioOff || crowdCallouts is null) return;
        crowdCallouts.Volume = crowdVolume;
        crowdCallouts.Clip = Pick(crowdDisappointed);
        PlayCrowdCallout();
    }

    /// <summary>
    /// The caller sets Clip and Volume first. Clearing the stop flag matters: left set by an
    /// earlier StopCrowdCallout, it would make Step fade the new callout out.
    /// </summary>
    public void PlayCrowdCallout()
    {
        if (crowdCallouts?.Clip is null) return;
        stopCrowdCallout = false;
        crowdCallouts.Stop();
        crowdCallouts.Play();
    }

    /// <summary>
    /// Only sets a flag; Step then takes 0.003 off the volume each time, about 334 steps from full
    /// to silent. The source itself is not stopped.
    /// </summary>
    public void StopCrowdCallout() => stopCrowdCallout = true;

    public void PlayCrowdChant()
    {
        if (crowdCallouts is not null) crowdCallouts.Volume = 0f;
    }

    /// <summary>
    /// The random upper bound is exclusive, so the index stays inside the array; an empty array has
    /// no index to draw and gives null.
    /// </summary>
    private static AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[GameRandom.Cosmetic.Range(0, clips.Length)];

    public void AutoPlayCrowdAmbient()
    {
        if (AudioDownloadManager.AudioOff)
        {
            foreach (var source in Layers())
            {
                if (source is null) continue;
                source.Stop();
                source.Clip = null;
            }
            return;
        }
        Start(crowdAmbient_Low, crowdAmbientLow);
        Start(crowdAmbient_Mid, crowdAmbientMid);
        Start(crowdAmbient_High, crowdAmbientHigh);
        Start(crowdAmbient_High2, crowdAmbientHigh2);
        // Sets the mix now, so the beds don't play at stale volumes until the next step.
        ApplyLayers();

        static void Start(AudioSource? source, AudioClip? clip)
        {
            if (source is null || clip is null) return;
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
    }

    private IEnumerable<AudioSource?> Layers()
    {
        yield return crowdAmbient_Low;
        yield return crowdAmbient_Mid;
        yield return crowdAmbient_High;
        yield return crowdAmbient_High2;
    }

    protected override void FixedUpdate() => Step();

    /// <summary>One physics step of the excitement, the layer mix and the callout fade.</summary>
    public void Step()
    {
        // Growth comes before decay, so a climb nets 0.0225 a step while the target sinks by
        // 0.0025. From 0 toward 0.5 they meet after about 20 steps near 0.45, then fall together.
        if (currentExcitement < targetExcitement) currentExcitement += excitementGrowth;
        currentExcitement = System.Math.Max(0f, currentExcitement - excitementDecay);
        targetExcitement = System.Math.Max(0f, targetExcitement - excitementDecay);
        ApplyLayers();
        if (crowdCallouts is null) return;
        // The stop flag wins over the fade-in, which runs only while a clip is playing and never
        // passes crowdVolume.
        if (stopCrowdCallout) crowdCallouts.Volume = System.Math.Max(0f, crowdCallouts.Volume - crowdCalloutDelta);
        else if (crowdCallouts.IsPlaying && crowdCallouts.Volume < crowdVolume) crowdCallouts.Volume = System.Math.Min(crowdVolume, crowdCallouts.Volume + crowdCalloutDelta);
    }

    private void ApplyLayers()
    {
        // Layers fill in turn: Mid is full at 0.5, High at about 0.75 and High2 at 1. At 0.3 they
        // stand near 0.6, 0.4 and 0.3 of crowdVolume. The clamp also keeps a level below zero from
        // giving a negative volume.
        float e = currentExcitement;
        if (crowdAmbient_Low is not null) crowdAmbient_Low.Volume = crowdVolume;
        if (crowdAmbient_Mid is not null) crowdAmbient_Mid.Volume = crowdVolume * System.Math.Clamp(2f * e, 0f, 1f);
        if (crowdAmbient_High is not null) crowdAmbient_High.Volume = crowdVolume * System.Math.Clamp(1.333f * e, 0f, 1f);
        if (crowdAmbient_High2 is not null) crowdAmbient_High2.Volume = crowdVolume * System.Math.Clamp(e, 0f, 1f);
    }

    protected override void Update()
    {
        if (!Keyboard.GetKeyDown(KeyCode.Z)) return;
        // Direct level units, equal to passing 50 to ReduceCrowdExcitement; Step applies the floor
        // of zero.
        currentExcitement -= 0.5f;
        targetExcitement -= 0.5f;
    }
}
