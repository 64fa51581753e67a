using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Audio;

/// <summary>The team-name clip actions; the names are part of the content keys.</summary>
public enum TeamAudioAction
{
    AFTER_PLAY_FIRST_DOWN = 0,
    BEFORE_PLAY_FIRST_DOWN = 1,
    BEFORE_PLAY_FIRST_PLAY = 2,
    BEFORE_PLAY_GENERIC = 3,
    BEFORE_PLAY_SECOND_DOWN = 4,
    BEFORE_PLAY_THIRD_DOWN = 5,
    SCORE_CLOSE_GAME = 6,
    SCORE_EXTENDS_LEAD = 7,
    SCORE_FIRST_SCORE = 8,
    SCORE_NOT_CLOSE_GAME = 9,
    SCORE_STILL_LOSING = 10,
    SCORE_TAKES_LEAD = 11,
    TIMEOUT = 12,
    TOUCHDOWN_GENERIC = 13,
    TOUCHDOWN_RUN_ACROSS = 14,
}

/// <summary>The player-name clip actions; the names are part of the content keys.</summary>
public enum PlayerAudioAction
{
    CATCH = 0,
    DROPBACK = 1,
    GIVES_HANDOFF = 2,
    KICK = 3,
    SACK = 4,
    TACKLE = 5,
    TAKES_HANDOFF = 6,
    THROW = 7,
}

/// <summary>
/// The play-by-play announcer: the clip-group table, the team and player name clips, and the operations that put a
/// line into the commentary queue. Which line is said is decided by the call operations in the other parts of this
/// class; every choice draws from the announcer's own stream, so what is said never changes a result.
/// </summary>
public sealed partial class AnnouncerAudio : Behaviour
{
    public static AnnouncerAudio? self;

    /// <summary>The match it speaks for: the session running when it was made, or none (a booth built alone).</summary>
    private readonly MatchSession? session = MatchSession.Running;

    public string rootFolder = "announceraudio/";
    public CommentaryManager? commentary;
    public bool isLoaded;
    public bool playedFirstKickoff;
    public bool playedFirstScoreUpdate;
    public bool playedQBNameOnDropback;
    public int teamAudioAction_MaxVariations = 5;
    public int playerAudioAction_MaxVariations = 2;
    public Dictionary<string, AudioClip> playerAudioDictionary = new(StringComparer.Ordinal);
    public Dictionary<string, AudioClip> teamAudioDictionary = new(StringComparer.Ordinal);

    /// <summary>What the squads know about the play in progress (players, the pass, the handoff); set by play set-up.</summary>
    public static IAnnouncerPlayFacts? PlayFacts { get; set; }

    private AudioDownloadManager? subscribed;

    protected override void Awake() => Singleton.ClaimIfFree(this, ref self);

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.AudioStateChanged -= LoadAudioGroups;
        subscribed = null;
        Singleton.Release(this, ref self);
    }

    public void Init()
    {
        commentary = AudioManager.self?.commentary ?? commentary;
        // A resumed match has already called its opening kickoff and first score.
        if (PersistentData.instance is { IsUsingSavedMatchConfiguration: true, savedMatchConfiguration: { } saved })
        {
            playedFirstKickoff = saved.PlayedFirstKickoff_Announcer;
            playedFirstScoreUpdate = saved.PlayedFirstScoreUpdate_Announcer;
        }
        subscribed = AudioDownloadManager.instance;
        if (subscribed is not null) subscribed.AudioStateChanged += LoadAudioGroups;
    }

    /// <summary>
    /// The announcer's own stream, apart from the cosmetic one the camera and the sidelines draw from: which line he
    /// says, or one line more or less, never moves the picture.
    /// </summary>
    private static readonly SeededRandom Lines = new(LinesSeed);
    private const int LinesSeed = 11;

    private static int Draw() => Lines.Range(0, 100);

    private bool Silent => commentary is not { isPlaying: true };

    // ---- groups and name clips ----

    public void LoadAudioGroups()
    {
        if (AudioDownloadManager.AudioOff || isLoaded) return;
        isLoaded = true;
        BuildGroups();
        PreloadGroupClips();
        teamAudioDictionary = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (PersistentData.userTeamData is not null && PersistentData.compTeamData is not null)
        {
            PreloadAudioForTeam(PersistentData.GetHomeTeamCity());
            PreloadAudioForTeam(PersistentData.GetAwayTeamCity());
        }
        playerAudioDictionary = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        preloadedPlayers.Clear();
        PreloadAudioForRoster(PersistentData.userTeamData);
        PreloadAudioForRoster(PersistentData.compTeamData);
    }

    /// <summary>
    /// Reads every line of every group once, before the first kickoff, and keeps it for the match: reading a clip
    /// the moment it is said would read its file while the ball is live. The groups hold about 11 MB of encoded clips.
    /// </summary>
    private void PreloadGroupClips()
    {
        foreach (var group in AllGroups()) group?.LoadAll();
    }

    public bool ValidateAudio()
    {
        if (AudioDownloadManager.AudioOff || CommentaryManager.IsDisabled(session)) return false;
        if (!isLoaded) LoadAudioGroups();
        return true;
    }

    public static string TeamNameForm(string? city) => (city ?? "").Replace(" ", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal).ToUpperInvariant();

    public static string PlayerNameForm(string? lastName) => (NameMapper.WhoAmI(lastName) ?? "").ToUpperInvariant();

    public string BuildTeamAddressableAudioKey(string teamName, TeamAudioAction action, int variation) =>
        rootFolder + "TEAMS/" + BuildTeamDictionaryKey(teamName, action, variation);

    public static string BuildTeamDictionaryKey(string teamName, TeamAudioAction action, int variation) =>
        TeamNameForm(teamName) + "_" + action + "_" + variation.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string BuildPlayerAddressableAudioKey(string lastName, PlayerAudioAction action, int variation) =>
        rootFolder + "PLAYERS/" + BuildPlayerDictionaryKey(lastName, action, variation);

    public static string BuildPlayerDictionaryKey(string lastName, PlayerAudioAction action, int variation) =>
        PlayerNameForm(lastName) + "_" + action + "_" + variation.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool Exists(string key) => PersistentData.instance?.audioAddressable is { } a && a.DoesAudioFileExist(key);

    /// <summary>A name clip's catalogue key and its key in the name dictionaries.</summary>
    private readonly record struct ClipKeys(string Addressable, string Dictionary);

    public bool DoesTeamAudioSupportExist(string? teamName) =>
        !string.IsNullOrEmpty(teamName) && Exists(TeamKeys(teamName, TeamAudioAction.AFTER_PLAY_FIRST_DOWN, 1).Addressable);

    private readonly Dictionary<(string teamName, TeamAudioAction action, int variation), ClipKeys> teamKeys = new();

    private ClipKeys TeamKeys(string teamName, TeamAudioAction action, int variation)
    {
        if (!teamKeys.TryGetValue((teamName, action, variation), out var keys))
            teamKeys[(teamName, action, variation)] = keys = new ClipKeys(BuildTeamAddressableAudioKey(teamName, action, variation), BuildTeamDictionaryKey(teamName, action, variation));
        return keys;
    }

    public bool DoesPlayerAudioSupportExist(string? lastName) =>
        !string.IsNullOrWhiteSpace(lastName) && Exists(PlayerKeys(lastName, PlayerAudioAction.CATCH, 1).Addressable);

    private void PreloadAudioForTeam(string teamName)
    {
        if (!DoesTeamAudioSupportExist(teamName)) return;
        for (int action = 0; action <= (int)TeamAudioAction.TOUCHDOWN_RUN_ACROSS; action++)
        {
            for (int v = 1; v <= teamAudioAction_MaxVariations; v++)
            {
                var keys = TeamKeys(teamName, (TeamAudioAction)action, v);
                string key = keys.Addressable;
                if (!Exists(key)) continue;
                var clip = PersistentData.instance!.LoadAudio(key);
                if (clip is null)
                {
                    Debug.Log("Unable to team audio. Key: " + key);
                    continue;
                }
                teamAudioDictionary.TryAdd(keys.Dictionary, clip);
            }
        }
    }

    /// <summary>
    /// Every man on the roster has his name clips read before the kickoff, as the groups' lines are: a reserve sent on
    /// for the first time late in the match would otherwise have his files read at that play's set-up.
    /// </summary>
    private void PreloadAudioForRoster(TeamData? team)
    {
        if (team?.MainRoster is not { } roster) return;
        for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
            if (roster.GetPlayer(i) is { } player) PreloadAudioForPlayer(player.LastName);
    }

    public void PreloadAudioForPlayer(PlayerData player) => PreloadAudioForPlayer(player.LastName);

    // PERF: the 22 on the field are checked before every play, and each look-up scans the clip catalogue; a name is
    // done once, until the clips are made anew or the catalogue changes.
    private readonly HashSet<string> preloadedPlayers = new(StringComparer.Ordinal);
    private int preloadedWithCatalogueSize = -1;

    /// <summary>
    /// Every line naming the man, whatever spot he fills: a holder, a returner or a man out of position is named
    /// for what he does on the play, not for his position on the roster.
    /// </summary>
    public void PreloadAudioForPlayer(string? lastName)
    {
        int catalogueSize = PersistentData.instance?.audioAddressable?.loadableAudioClipAssets.keysList.Count ?? -1;
        if (catalogueSize != preloadedWithCatalogueSize)
        {
            preloadedPlayers.Clear();
            preloadedWithCatalogueSize = catalogueSize;
        }
        if (lastName is null || !preloadedPlayers.Add(lastName)) return;
        if (!DoesPlayerAudioSupportExist(lastName)) return;
        for (var action = PlayerAudioAction.CATCH; action <= PlayerAudioAction.THROW; action++) PreloadAudioForPlayerByAction(lastName, action);
    }

    private void PreloadAudioForPlayerByAction(string playerName, PlayerAudioAction action)
    {
        for (int v = 1; v <= playerAudioAction_MaxVariations; v++)
        {
            try
            {
                var keys = PlayerKeys(playerName, action, v);
                string dictionaryKey = keys.Dictionary;
                if (playerAudioDictionary.ContainsKey(dictionaryKey)) continue;
                string key = keys.Addressable;
                if (!Exists(key)) continue;
                var clip = PersistentData.instance!.LoadAudio(key);
                if (clip is null) continue;
                if (!clip)
                {
                    Debug.Log("Unable to player audio. Key: " + key);
                    continue;
                }
                playerAudioDictionary[dictionaryKey] = clip;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogError("An issue happened in AnnouncerAudio.PreloadAudioForPlayerbyAction. Name: " + playerName + " Action: " + action + " (" + e.Message + ")");
            }
        }
    }

    /// <summary>Before every play: the name clips of the 22 on the field.</summary>
    public void VerifyActivePlayersHavePreloadedAudio()
    {
        if (!ValidateAudio() || PlayFacts is not { } facts) return;
        for (int i = 0; i < 11; i++)
        {
            if (facts.OffensivePlayer(i) is { } o) PreloadAudioForPlayer(o.LastName);
            if (facts.DefensivePlayer(i) is { } d) PreloadAudioForPlayer(d.LastName);
        }
    }

    public void ResetCommentVariables() => playedQBNameOnDropback = false;

    // ---- queueing ----

    public void PlayRandomClip(AudioGroup? audioGroup)
    {
        if (audioGroup is null || AudioDownloadManager.AudioOff || audioGroup.count < 1) return;
        int n = Lines.Range(0, audioGroup.count) + 1;
        Queue(audioGroup, n);
    }

    public void PlayRandomClip(AudioGroup? audioGroup, int startIndex, int endIndex)
    {
        if (audioGroup is null || AudioDownloadManager.AudioOff || audioGroup.count < 1) return;
        if (startIndex < 1)
        {
            Debug.Log("PlayRandomClip called with startIndex value below 1. This should not happen");
            Debug.Log("AudioGroup: " + audioGroup.path);
            Debug.Log("startIndex Value: " + startIndex);
            startIndex = 1;
        }
        if (endIndex > audioGroup.count)
        {
            Debug.Log("PlayRandomClip called with endIndex value above the number of clips in the group. This should not happen");
            Debug.Log("AudioGroup: " + audioGroup.path);
            Debug.Log("endIndex Value: " + endIndex);
            endIndex = audioGroup.count;
        }
        // A start past the clamped end (a week beyond the table) would leave no clip: use the last one.
        if (startIndex > endIndex) startIndex = endIndex;
        int n = Lines.Range(startIndex, endIndex + 1);
        Queue(audioGroup, n);
    }

    public void PlaySpecificClip(AudioGroup? audioGroup, int index)
    {
        if (audioGroup is null || AudioDownloadManager.AudioOff || audioGroup.count < 1) return;
        if (index < 1)
        {
            Debug.Log("PlaySpecificClip called with index value below 1. This should not happen");
            Debug.Log("AudioGroup: " + audioGroup.path);
            Debug.Log("Index Value: " + index);
            index = 1;
        }
        else if (index > audioGroup.count)
        {
            Debug.Log("PlaySpecificClip called with index value above the number of clips in the group. This should not happen");
            Debug.Log("AudioGroup: " + audioGroup.path);
            Debug.Log("Index Value: " + index);
            index = audioGroup.count;
        }
        Queue(audioGroup, index);
    }

    private void Queue(AudioGroup group, int n)
    {
        var clip = AudioManager.self?.GetAudioClip(group, n);
        commentary?.AddSegmentToQueue(new AudioSegment(clip, group, n));
    }

    public void PlayTeamAudioClip(string? teamName, TeamAudioAction action)
    {
        if (!ValidateAudio() || teamName is null) return;
        int count = 0;
        while (count < teamAudioAction_MaxVariations && teamAudioDictionary.ContainsKey(TeamKeys(teamName, action, count + 1).Dictionary)) count++;
        if (count == 0)
        {
            Debug.Log("No Team Audio Exists. Name: " + teamName + " Action: " + action + ". This shouldn't happen. You must first call DoesTeamAudioExist ()");
            return;
        }
        int v = Lines.RangeInclusive(1, count);
        commentary?.AddSegmentToQueue(new AudioSegment(teamAudioDictionary[TeamKeys(teamName, action, v).Dictionary]));
    }

    // A line names a player while the ball is live: his keys are built once, not each time he is named.
    private readonly Dictionary<(string lastName, PlayerAudioAction action, int variation), ClipKeys> playerKeys = new();

    private ClipKeys PlayerKeys(string lastName, PlayerAudioAction action, int variation)
    {
        if (!playerKeys.TryGetValue((lastName, action, variation), out var keys))
            playerKeys[(lastName, action, variation)] = keys = new ClipKeys(BuildPlayerAddressableAudioKey(lastName, action, variation), BuildPlayerDictionaryKey(lastName, action, variation));
        return keys;
    }

    public void PlayPlayerAudioClip(string? lastName, PlayerAudioAction action)
    {
        if (!ValidateAudio() || string.IsNullOrEmpty(lastName)) return;
        int variation = Exists(PlayerKeys(lastName, action, 2).Addressable) && Draw() > 49 ? 2 : 1;
        var keys = PlayerKeys(lastName, action, variation);
        string dictionaryKey = keys.Dictionary;
        Debug.Log($"Playing player audio: {dictionaryKey}");
        if (!playerAudioDictionary.TryGetValue(dictionaryKey, out var clip))
        {
            string key = keys.Addressable;
            clip = PersistentData.instance?.LoadAudio(key);
            if (clip is null)
            {
                Debug.LogError("Unable to load player last name audio.  Key:" + key + ". Make sure you're calling DoesAudioFileExist () first!");
                return;
            }
            Debug.Log("*** Player Audio Loaded that was not originally included in the PreloadPlayerAudioData call. Key: " + dictionaryKey);
            playerAudioDictionary[dictionaryKey] = clip;
        }
        commentary?.AddSegmentToQueue(new AudioSegment(clip));
    }

    /// <summary>The player's name clip when he has one and the draw allows it; true when it was queued.</summary>
    private bool TryPlayerName(PlayerData? player, PlayerAudioAction action, bool allowed = true)
    {
        if (!allowed || player is null || !DoesPlayerAudioSupportExist(player.LastName)) return false;
        PlayPlayerAudioClip(player.LastName, action);
        return true;
    }

    private bool TryTeamName(TeamData? team, TeamAudioAction action, bool allowed = true)
    {
        if (!allowed || team is null) return false;
        string city = team.GetCity();
        if (!DoesTeamAudioSupportExist(city)) return false;
        PlayTeamAudioClip(city, action);
        return true;
    }

    internal static void ResetStatics()
    {
        self = null;
        PlayFacts = null;
        Lines.SetSeed(LinesSeed);
    }
}
