/*
 * Builds a list of clips first and makes the sound files afterwards. Write calls the Add methods,
 * which fill a shared clip list and a table of groups. Each clip carries a delegate that produces
 * its wav, so nothing is voiced while the list is built. Write then runs the chosen delegates in
 * parallel, encodes each wav with oggenc and, once they have all succeeded, writes two catalogues
 * from the full list. Spoken clips go through text2wave or espeak-ng and then sox, while the other
 * sounds come from SoundMaker and Synth with fixed seeds.
 */
using System.Diagnostics;
using System.Text.Json;
using Korvel.Audio;

namespace Korvel.ContentGen.Audio;

/// <summary>
/// Writes every clip the game plays as OGG Vorbis into the optional audio bundle (content/remote/download_audio),
/// with its content catalogue and the audio catalogue. The announcer is Festival's HTS voice shaped by sox into a
/// broadcast booth; the quarterbacks and the chants are espeak-ng; effects, crowd, interface sounds and music are
/// made in code. Needs text2wave, espeak-ng, sox and oggenc on the path (apt: festival festvox-us-slt-hts espeak-ng
/// sox vorbis-tools); the game never does.
/// </summary>
internal static class AudioWriter
{
    public const string Bundle = "download_audio";
    /// <summary>
    /// Base for the seeds of all synthesised sounds. Each area adds its own offset: game sounds use
    /// 1 to 85, crowd from 101, interface from 201, music from 300 and the intro song 900. Changing
    /// it changes all of those sounds but none of the spoken clips.
    /// </summary>
    private const int Seed = 20261227;

    /// <summary>
    /// The key doubles as catalogue key and as the path of the ogg below the bundle. MakeWav
    /// receives the path of the wav it has to write.
    /// </summary>
    private sealed record Clip(string Key, string[] Labels, Action<string> MakeWav);

    private static readonly string[] tools = { "text2wave", "espeak-ng", "sox", "oggenc" };

    /// <summary>
    /// Voices every clip, or with <paramref name="onlyUnder"/> only the clips whose key starts with it (the other
    /// files stay as they are); the catalogues always list every clip.
    /// </summary>
    public static int Write(string root, bool namesOnly = false, string? onlyUnder = null)
    {
        // Runs before the tool check, so a names-only run works on a machine without the speech
        // and audio tools.
        NamesWriter.Write(root);
        if (namesOnly) return 0;
        // Checked before the old bundle is deleted, so a missing tool leaves the existing audio in
        // place.
        foreach (var tool in tools)
            if (!OnPath(tool))
            {
                Console.Error.WriteLine(tool + " is missing: apt-get install festival festvox-us-slt-hts espeak-ng sox vorbis-tools");
                return 1;
            }
        string bundle = Path.Combine(root, "content", "remote", Bundle);
        // Only a full run starts from an empty bundle. A partial run has to keep the files it will
        // not make again.
        if (onlyUnder is null && Directory.Exists(bundle)) Directory.Delete(bundle, recursive: true);
        // The process id keeps two runs at the same time from sharing working files.
        string work = Path.Combine(Path.GetTempPath(), "korvel-audio-" + Environment.ProcessId);
        Directory.CreateDirectory(work);

        var clips = new List<Clip>();
        // Sorted by ordinal comparison, so groups come out in the same order whatever order they
        // were added in.
        var groups = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        AddAnnouncer(root, clips);
        AddTeams(clips);
        AddPlayers(root, clips);
        AddGameSounds(clips);
        AddQuarterbacks(clips, groups);
        AddCrowd(clips, groups);
        AddInterface(clips);
        AddMusic(clips);

        // Here the argument is a plain text prefix of the key, while the clean-up below treats it
        // as a folder. "crowdaudio/CHEERS" works as both. "gameaudio/BALL" selects clips but names
        // no folder, so nothing is deleted for it.
        var voiced = onlyUnder is null ? clips : clips.Where(c => c.Key.StartsWith(onlyUnder, StringComparison.Ordinal)).ToList();
        if (onlyUnder is not null)
            foreach (var stale in Directory.Exists(Path.Combine(bundle, onlyUnder)) ? Directory.GetFiles(Path.Combine(bundle, onlyUnder), "*.ogg", SearchOption.AllDirectories) : Array.Empty<string>())
                File.Delete(stale);
        int done = 0;
        // Leaves two processors free but keeps at least one worker. Each clip has file names of
        // its own, so the counter is the only variable the workers change together.
        Parallel.ForEach(voiced, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) }, clip =>
        {
            // Slashes are replaced so that all working files lie in one folder:
            // "crowdaudio/CHEERS/1" becomes "crowdaudio_CHEERS_1.wav".
            string wav = Path.Combine(work, clip.Key.Replace('/', '_') + ".wav");
            clip.MakeWav(wav);
            string ogg = Path.Combine(bundle, clip.Key + ".ogg");
            Directory.CreateDirectory(Path.GetDirectoryName(ogg)!);
            // Music is encoded at quality 1 and everything else at -1, the lowest oggenc offers.
            // The intro song has no music label, so it is recognised by its key.
            bool music = clip.Labels.Contains(MusicLabel) || clip.Key.Contains("MATCH_INTRO_SONG", StringComparison.Ordinal);
            // A serial number from the key, so voicing the same clip again writes the same file.
            Run("oggenc", "-Q", "-q", music ? "1" : "-1", "-s", StableSerial(clip.Key), "-o", ogg, wav);
            File.Delete(wav);
            // Workers finish at the same time, so the count is raised atomically and each one
            // tests its own result for the progress line.
            int n = Interlocked.Increment(ref done);
            if (n % 250 == 0) Console.WriteLine(n + " / " + voiced.Count + " clips");
        });
        Directory.Delete(work, recursive: true);
        WriteCatalogues(root, clips, groups);
        // Measured on disk, so after a partial run it includes the clips kept from before.
        long bytes = Directory.GetFiles(bundle, "*.ogg", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Console.WriteLine("Wrote " + clips.Count + " clips, " + (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " MB, to " + bundle);
        return 0;
    }

    // ---- the announcer ----

    private static void AddAnnouncer(string root, List<Clip> clips)
    {
        // Headings in the text file must equal folder plus group from GroupTable, as that joined
        // name is the lookup key.
        var table = ReadLines(Path.Combine(root, "tools", "ContentGen", "Audio", "AnnouncerLines.txt"));
        foreach (var (folder, group, count) in AnnouncerAudio.GroupTable)
        {
            string name = folder + group;
            table.TryGetValue(name, out var lines);
            for (int n = 1; n <= count; n++)
            {
                // A line worked out from the clip number wins over the text file, so a group whose
                // numbers are all covered needs no heading there.
                string? text = NumberedLine(group, n, count) ?? Pick(lines, n);
                // A heading that offers no line for this number stops the run here, before any
                // clip is voiced.
                if (text is null) throw new InvalidDataException("no line for " + name + " clip " + n);
                string t = text;
                clips.Add(new Clip("announceraudio/" + name + "/" + n, Array.Empty<string>(), wav => Announce(t, wav)));
            }
        }
    }

    /// <summary>Group heading to its lines: pinned clips by number, the rest in order.</summary>
    private static Dictionary<string, (Dictionary<int, string> pinned, List<string> free)> ReadLines(string path)
    {
        var table = new Dictionary<string, (Dictionary<int, string>, List<string>)>(StringComparer.Ordinal);
        (Dictionary<int, string> pinned, List<string> free)? current = null;
        foreach (var raw in File.ReadAllLines(path))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith("== ", StringComparison.Ordinal))
            {
                current = (new Dictionary<int, string>(), new List<string>());
                // The table and current hold the same dictionary and list, so lines added later
                // through current appear in the table too. A repeated heading replaces the earlier
                // group.
                table[line[3..].Trim()] = current.Value;
                continue;
            }
            if (current is null) throw new InvalidDataException(path + ": a line before any group heading");
            if (line.StartsWith('@'))
            {
                // The number ends at the first space, so a pinned line needs one before its text.
                int space = line.IndexOf(' ');
                current.Value.pinned[int.Parse(line[1..space], System.Globalization.CultureInfo.InvariantCulture)] = line[(space + 1)..];
            }
            else current.Value.free.Add(line);
        }
        return table;
    }

    /// <summary>
    /// Pinned text comes first, then the free lines in rotation by clip number. A pinned number
    /// still uses up its turn: with clip 2 pinned and free lines A, B and C, clip 1 is A, 3 is C, 4
    /// is A, and B first comes up at 5.
    /// </summary>
    private static string? Pick((Dictionary<int, string> pinned, List<string> free)? lines, int n)
    {
        if (lines is not { } l) return null;
        if (l.pinned.TryGetValue(n, out var pinned)) return pinned;
        if (l.free.Count > 0) return l.free[(n - 1) % l.free.Count];
        // A group of pinned lines only: the nearest pinned clip below.
        for (int k = n; k >= 1; k--)
            if (l.pinned.TryGetValue(k, out var p)) return p;
        // Reached when there are no lines, or when all pinned numbers are higher than n.
        return null;
    }

    private static string Yards(int n) => n == 1 ? "one yard" : n + " yards";

    /// <summary>
    /// The two ends of the range have names of their own and take no "yard line" after them.
    /// </summary>
    private static string YardLine(int y) => y == 0 ? "the goal line" : y == 50 ? "midfield" : "the " + y + " yard line";

    /// <summary>
    /// The placeholder receives the finished phrase from Yards, such as "one yard" or "7 yards", so
    /// these lines must not add the unit.
    /// </summary>
    private static readonly string[] gainLines = { "A gain of {0}.", "He picks up {0}.", "{0} on the play.", "That's good for {0}.", "A pickup of {0}." };

    /// <summary>Lines whose clip number is their meaning: a yard line, a distance, a gain, a week.</summary>
    private static string? NumberedLine(string group, int n, int count)
    {
        // Yard-line clips go in steps of five starting at zero: clip 1 is the goal line, clip 3
        // the 10 yard line and clip 11 midfield.
        int y = (n - 1) * 5;
        switch (group)
        {
            // Clip 16 is not a distance of 16 yards but the line for less than a yard.
            case "DND_YARDS_TO_GO": return n == 16 ? "Inches to go." : Yards(n) + " to go.";
            case "THROW_LOCATION_NEAR_YARDLINE": return "He throws toward " + YardLine(y) + ".";
            case "TACKLE_NEAR_YARDLINE": return "Brought down at " + YardLine(y) + ".";
            case "TACKLE_AFTER_KICK": return "The returner is tackled at " + YardLine(y) + ".";
            case "RUN_OOB_YARDLINE": return "He steps out of bounds at " + YardLine(y) + ".";
            case "LOSS_BY_YARD": return "A loss of " + Yards(n) + ".";
            case "STATS_DRIVE_LENGTH": return (n == 1 ? "One play" : n + " plays") + " into this drive.";
            // The first and the last clip fail this condition and take their text from the file
            // instead.
            case "CLOSING_SEASON_GAME" when n > 1 && n < count: return "It's week " + n + " of the season. Let's get it started.";
        }
        if (group.StartsWith("GAIN_OF_", StringComparison.Ordinal))
        {
            // What follows the prefix has to be a whole number, or parsing throws.
            int gain = int.Parse(group["GAIN_OF_".Length..], System.Globalization.CultureInfo.InvariantCulture);
            // Adding the gain shifts the starting phrase, so neighbouring gains do not open alike.
            // GAIN_OF_7 clip 1 takes index (0 + 7) % 5 = 2, "7 yards on the play.", and GAIN_OF_1
            // clip 1 takes index 1, "He picks up one yard."
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, gainLines[(n - 1 + gain) % gainLines.Length], Yards(gain));
        }
        // Null sends AddAnnouncer to the text file.
        return null;
    }

    /// <summary>
    /// An FNV-1a style hash over the characters, used because string.GetHashCode differs from one
    /// process to the next. The multiplication is meant to wrap. The mask clears the top bit, so
    /// the serial also fits a positive signed 32-bit number.
    /// </summary>
    private static string StableSerial(string key)
    {
        uint hash = 2166136261;
        foreach (char c in key) hash = (hash ^ c) * 16777619;
        return (hash & 0x7fffffff).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Festival's voice, quickened a little and shaped like a booth microphone: band-limited, compressed, a short room.</summary>
    private static void Announce(string text, string wav, int sampleRate = 16000)
    {
        // Both working names come from the wav path, which keeps parallel clips apart.
        string txt = wav + ".txt", raw = wav + ".raw.wav";
        File.WriteAllText(txt, text);
        Run("text2wave", "-eval", "(voice_cmu_us_slt_arctic_hts)", "-o", raw, txt);
        // Options placed before the output name set its rate and channels, and the effects after
        // it run in order. Level is normalised near the end because the compressor and the reverb
        // change it, and the short silences are added last. The 5200 low-pass stays below half of
        // the lowest rate in use, 11025 / 2 = 5512.5.
        Sox(raw, "-r", sampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture), "-c", "1", wav, "tempo", "1.08", "highpass", "140", "lowpass", "5200", "equalizer", "2400", "1q", "4",
            "compand", "0.01,0.2", "-70,-70,-45,-25,-25,-12,0,-6", "-2", "-70", "0.05", "reverb", "12", "40", "30", "gain", "-n", "-2", "pad", "0.02", "0.08");
        File.Delete(txt);
        File.Delete(raw);
    }

    // ---- team name clips ----

    private static readonly (TeamAudioAction action, string line)[] teamLines =
    {
        (TeamAudioAction.AFTER_PLAY_FIRST_DOWN, "{0} picks up the first down."),
        (TeamAudioAction.BEFORE_PLAY_FIRST_DOWN, "First down for {0}."),
        (TeamAudioAction.BEFORE_PLAY_FIRST_PLAY, "{0} takes over. Here's the first play of the drive."),
        (TeamAudioAction.BEFORE_PLAY_GENERIC, "{0} at the line of scrimmage."),
        (TeamAudioAction.BEFORE_PLAY_SECOND_DOWN, "Second down for {0}."),
        (TeamAudioAction.BEFORE_PLAY_THIRD_DOWN, "Third down, and {0} needs this one."),
        (TeamAudioAction.SCORE_CLOSE_GAME, "{0} holds a narrow lead."),
        (TeamAudioAction.SCORE_EXTENDS_LEAD, "{0} extends the lead."),
        (TeamAudioAction.SCORE_FIRST_SCORE, "{0} gets on the board first."),
        (TeamAudioAction.SCORE_NOT_CLOSE_GAME, "{0} is firmly in control."),
        (TeamAudioAction.SCORE_STILL_LOSING, "{0} closes the gap, but still trails."),
        (TeamAudioAction.SCORE_TAKES_LEAD, "{0} takes the lead."),
        (TeamAudioAction.TIMEOUT, "Timeout, {0}."),
        (TeamAudioAction.TOUCHDOWN_GENERIC, "Touchdown, {0}."),
        (TeamAudioAction.TOUCHDOWN_RUN_ACROSS, "He runs it in. Touchdown, {0}."),
    };

    private static void AddTeams(List<Clip> clips)
    {
        foreach (var team in TeamIdentities.All)
        {
            // The key uses the form given by TeamNameForm, while the spoken text keeps the city as
            // written.
            string form = AnnouncerAudio.TeamNameForm(team.City);
            foreach (var (action, line) in teamLines)
            {
                string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, team.City);
                // The enum member's name is part of the key, so renaming an action renames its
                // clips.
                clips.Add(new Clip("announceraudio/TEAMS/" + form + "_" + action + "_1", Array.Empty<string>(), wav => Announce(text, wav)));
            }
        }
    }

    // ---- player name clips ----

    private static readonly (PlayerAudioAction action, string line)[] playerLines =
    {
        (PlayerAudioAction.CATCH, "Caught by {0}."),
        (PlayerAudioAction.DROPBACK, "{0} drops back."),
        (PlayerAudioAction.GIVES_HANDOFF, "{0} hands it off."),
        (PlayerAudioAction.KICK, "{0} gets the kick away."),
        (PlayerAudioAction.SACK, "{0} with the sack!"),
        (PlayerAudioAction.TACKLE, "{0} makes the tackle."),
        (PlayerAudioAction.TAKES_HANDOFF, "{0} takes the handoff."),
        (PlayerAudioAction.THROW, "{0} throws."),
    };

    /// <summary>Names are voiced at a lower rate than the lines: there are thousands of them and each is a second or two.</summary>
    private const int NameSampleRate = 11025;

    /// <summary>
    /// One clip per action for every last name the name bank (and so every generated roster) can hold, under the
    /// name form the game asks for; spellings that map onto a voiced name share its clips through "Names.json".
    /// </summary>
    private static void AddPlayers(string root, List<Clip> clips)
    {
        // Names that differ only in case give the same key. The first is voiced and later ones are
        // skipped, as otherwise two workers would write the same file.
        var voiced = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in NamesWriter.BankNames(root))
        {
            string form = name.ToUpperInvariant();
            if (!voiced.Add(form)) continue;
            foreach (var (action, line) in playerLines)
            {
                string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, name);
                clips.Add(new Clip("announceraudio/PLAYERS/" + form + "_" + action + "_1", Array.Empty<string>(), wav => Announce(text, wav, NameSampleRate)));
            }
        }
    }

    // ---- game sounds ----

    private static void Synthesised(List<Clip> clips, string key, int seed, Func<Random, float[]> make, params string[] labels) =>
        clips.Add(new Clip(key, labels, wav => Synth.WriteWav(wav, make(new Random(seed)))));

    private static void AddGameSounds(List<Clip> clips)
    {
        int seed = Seed;
        // Each clip takes the next seed, from Seed + 1 up to Seed + 85 over all the groups. Adding
        // a group or changing a count in the middle shifts the seeds after it and so changes those
        // sounds. More than 100 clips would run into the crowd's seeds.
        void Group(string name, int count, Func<Random, float[]> make)
        {
            for (int n = 1; n <= count; n++) Synthesised(clips, "gameaudio/" + name + "/" + n, ++seed, make);
        }
        Group("BALL_CAUGHT", 6, SoundMaker.BallCaught);
        Group("BALL_HITGROUND", 18, SoundMaker.BallHitGround);
        Group("BALL_KICKED", 1, SoundMaker.BallKicked);
        // Blocks and tackles share a maker and differ through their seeds.
        Group("BLOCK", 14, SoundMaker.Tackle);
        Group("FIELD_GOAL_HIT", 4, SoundMaker.FieldGoalHit);
        Group("GRASS_HIT", 20, SoundMaker.GrassHit);
        Group("RUN_WITH_BALL", 1, SoundMaker.RunWithBall);
        Group("TACKLE", 17, SoundMaker.Tackle);
        Group("QB_SLIDE", 3, SoundMaker.QBSlide);
        Group("WHISTLE", 1, SoundMaker.Whistle);
        string[] grunts = { "hunh", "uh", "ugh", "hup", "ah", "hnn", "oof", "huh", "agh" };
        for (int n = 1; n <= 26; n++)
        {
            string sound = grunts[(n - 1) % grunts.Length];
            // Sound, pitch and voice repeat at different intervals, so a repeated grunt still
            // varies. Clips 1 and 10 are both "hunh", but the first has pitch 27 and voice m2, the
            // other pitch 30 and voice m5. Pitch stays within 20 to 49 and voice within 1 to 6.
            int pitch = 20 + (n * 7) % 30, voice = 1 + n % 6;
            clips.Add(new Clip("gameaudio/PLAYER_GRUNTS/" + n, Array.Empty<string>(), wav => Voice(sound, wav, "en-us+m" + voice, 220, pitch, "lowpass", "2500", "gain", "-n", "-4")));
        }
        clips.Add(new Clip("gameaudio/MATCH_INTRO_SONG/1", Array.Empty<string>(), wav => Synth.WriteWav(wav, SoundMaker.Track(Seed + 900, 15, 5, 124, fanfare: true))));
    }

    /// <summary>espeak-ng, then sox effects (a stadium for the quarterbacks, a filter for grunts).</summary>
    private static void Voice(string text, string wav, string voice, int speed, int pitch, params string[] effects)
    {
        string raw = wav + ".raw.wav";
        Run("espeak-ng", "-v", voice, "-s", speed.ToString(System.Globalization.CultureInfo.InvariantCulture), "-p", pitch.ToString(System.Globalization.CultureInfo.InvariantCulture), "-a", "180", "-w", raw, text);
        // One rate and a single channel for every espeak clip, which also lets Chant mix its
        // parts, since sox needs inputs with matching rates.
        var args = new List<string> { raw, "-r", "22050", "-c", "1", wav };
        args.AddRange(effects);
        Sox(args.ToArray());
        File.Delete(raw);
    }

    // ---- quarterbacks ----

    private static void AddQuarterbacks(List<Clip> clips, SortedDictionary<string, List<string>> groups)
    {
        string[] audibles = { "Blue forty two! Blue forty two!", "Kill! Kill!", "Red eighty! Red eighty!", "Omaha! Omaha!", "Check, check! Green nineteen!", "Alert! Alert! Black thirty!" };
        string[] cadence = { "Down! Set!", "Ready! Set!", "Set! Blue eighteen! Blue eighteen!", "Down! White twenty two! Set!", "Set! Set!" };
        string[] snaps = { "Hut!", "Hut hut!", "Go!", "Hike!" };
        AddCalls(clips, groups, "AUDIBLE", audibles);
        AddCalls(clips, groups, "CADENCE", cadence);
        AddCalls(clips, groups, "SNAP", snaps);
    }

    private static void AddCalls(List<Clip> clips, SortedDictionary<string, List<string>> groups, string call, string[] lines)
    {
        // The group name is also the prefix of its clip keys, so the catalogue's group list and
        // the file paths agree.
        string group = "qbaudio/DEFAULT/" + call;
        var keys = new List<string>();
        for (int n = 1; n <= lines.Length; n++)
        {
            // Text is copied into a variable of this iteration, because the delegate runs later,
            // when the shared loop counter has already moved past the end.
            string key = group + "/" + n, text = lines[n - 1];
            keys.Add(key);
            clips.Add(new Clip(key, Array.Empty<string>(), wav => Voice(text, wav, "en-us+m3", 185, 30, "highpass", "180", "lowpass", "4200", "overdrive", "4", "reverb", "35", "50", "60", "gain", "-n", "-3")));
        }
        groups[group] = keys;
    }

    // ---- crowd ----

    private static void AddCrowd(List<Clip> clips, SortedDictionary<string, List<string>> groups)
    {
        // The four ambient beds are single clips with no number and no group. Cheers, groans and
        // chants are numbered and entered in the group table.
        Synthesised(clips, "crowdaudio/AMBIENT_LOW", Seed + 101, r => SoundMaker.CrowdBed(r, 80, 600, 0, 0.3f));
        Synthesised(clips, "crowdaudio/AMBIENT_MID", Seed + 102, r => SoundMaker.CrowdBed(r, 150, 1400, 6, 0.4f));
        Synthesised(clips, "crowdaudio/AMBIENT_HIGH", Seed + 103, r => SoundMaker.CrowdBed(r, 200, 2600, 20, 0.3f));
        Synthesised(clips, "crowdaudio/AMBIENT_HIGH2", Seed + 104, r => SoundMaker.CrowdBed(r, 250, 4000, 45, 0.2f));
        var cheers = new List<string>();
        for (int n = 1; n <= 4; n++)
        {
            cheers.Add("crowdaudio/CHEERS/" + n);
            Synthesised(clips, cheers[^1], Seed + 110 + n, SoundMaker.Cheer);
        }
        groups["crowdaudio/CHEERS"] = cheers;
        var groans = new List<string>();
        for (int n = 1; n <= 3; n++)
        {
            groans.Add("crowdaudio/DISAPPOINTED/" + n);
            Synthesised(clips, groans[^1], Seed + 120 + n, SoundMaker.Disappointed);
        }
        groups["crowdaudio/DISAPPOINTED"] = groans;
        var chants = new List<string>();
        string[] chantLines = { "Dee fense! Dee fense! Dee fense! Dee fense!", "Hold that line! Hold that line! Hold that line!" };
        for (int n = 1; n <= chantLines.Length; n++)
        {
            string key = "crowdaudio/DEFENSE_CHANTS/" + n, text = chantLines[n - 1];
            chants.Add(key);
            clips.Add(new Clip(key, Array.Empty<string>(), wav => Chant(text, wav)));
        }
        groups["crowdaudio/DEFENSE_CHANTS"] = chants;
    }

    /// <summary>Several espeak voices chanting together, spread out and echoing round the stands.</summary>
    private static void Chant(string text, string wav)
    {
        var parts = new List<string>();
        for (int v = 1; v <= 5; v++)
        {
            string part = wav + ".v" + v + ".wav";
            // The voices alternate m1, f2, m3, f4, m5. Speed rises from 153 to 165 and pitch from
            // 34 to 70, and each starts 15 ms after the one before, so they sound like separate
            // people.
            Voice(text, part, (v % 2 == 0 ? "en-us+f" : "en-us+m") + v, 150 + v * 3, 25 + v * 9, "pad", (v * 0.015).ToString(System.Globalization.CultureInfo.InvariantCulture));
            parts.Add(part);
        }
        // With -m sox mixes all inputs into one. The parts must come before the output name and
        // the effects after it, where they apply to the mix.
        var args = new List<string> { "-m" };
        args.AddRange(parts);
        args.AddRange(new[] { wav, "highpass", "200", "lowpass", "3000", "reverb", "60", "50", "90", "gain", "-n", "-3" });
        Sox(args.ToArray());
        foreach (var p in parts) File.Delete(p);
    }

    // ---- interface and music ----

    private static void AddInterface(List<Clip> clips)
    {
        Synthesised(clips, "uiaudio/BUTTON_CLICK", Seed + 201, SoundMaker.Click);
        Synthesised(clips, "uiaudio/BUTTON_BACK", Seed + 202, SoundMaker.Back);
        Synthesised(clips, "uiaudio/BUTTON_TOGGLE", Seed + 203, SoundMaker.Toggle);
        Synthesised(clips, "uiaudio/TAB_SWIPE", Seed + 204, SoundMaker.TabSwipe);
    }

    /// <summary>
    /// Written to the catalogue as a label and also tested by Write to choose the higher encoding
    /// quality.
    /// </summary>
    private const string MusicLabel = "backgroundmusic";

    private static void AddMusic(List<Clip> clips)
    {
        (int key, double bpm)[] tracks = { (0, 112), (7, 100), (3, 120) };
        for (int i = 0; i < tracks.Length; i++)
        {
            var (key, bpm) = tracks[i];
            // Worked out here and not in the delegate, because i is shared by the whole loop and
            // would already be 3 when the delegate runs.
            int seed = Seed + 300 + i;
            clips.Add(new Clip("backgroundmusic/track" + (i + 1), new[] { MusicLabel }, wav => Synth.WriteWav(wav, SoundMaker.Track(seed, 45, key, bpm))));
        }
    }

    // ---- catalogues ----

    private static void WriteCatalogues(string root, List<Clip> clips, SortedDictionary<string, List<string>> groups)
    {
        // Ordinal order keeps both files the same when the Add methods are called in another
        // order.
        var ordered = clips.OrderBy(c => c.Key, StringComparer.Ordinal).ToList();
        var options = new JsonWriterOptions { Indented = true };
        // The first catalogue says where each clip lies inside the bundle. File.Create replaces an
        // old file but makes no folders, so the target folder must exist.
        using (var stream = File.Create(Path.Combine(root, "content", "catalogues", "audio.json")))
        using (var w = new Utf8JsonWriter(stream, options))
        {
            w.WriteStartObject();
            w.WriteStartArray("assets");
            foreach (var c in ordered)
            {
                w.WriteStartObject();
                w.WriteString("key", c.Key);
                w.WriteString("kind", "audio");
                w.WriteString("path", c.Key + ".ogg");
                w.WriteString("bundle", Bundle);
                // Clips without labels leave the property out instead of writing an empty array.
                if (c.Labels.Length > 0)
                {
                    w.WriteStartArray("labels");
                    foreach (var l in c.Labels) w.WriteStringValue(l);
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // The second catalogue lists each key under itself, then each group with the keys of its
        // clips in playing number order.
        using (var stream = File.Create(Path.Combine(root, "content", "addressables", "audio.json")))
        using (var w = new Utf8JsonWriter(stream, options))
        {
            w.WriteStartObject();
            w.WriteString("class", "AudioAddressable");
            w.WriteString("name", "Audio");
            w.WriteString("key", "audio");
            w.WriteStartObject("clips");
            foreach (var c in ordered) w.WriteString(c.Key, c.Key);
            w.WriteEndObject();
            w.WriteStartObject("groups");
            foreach (var (group, keys) in groups)
            {
                w.WriteStartArray(group);
                foreach (var k in keys) w.WriteStringValue(k);
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
    }

    // ---- processes ----

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>sox in its repeatable mode: its dither draws from a fixed seed, so voicing a clip again writes the same file.</summary>
    private static void Sox(params string[] args) => Run("sox", ["-R", .. args]);

    private static void Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Arguments are passed one by one with no shell between, so spoken lines with spaces or
        // apostrophes arrive unchanged.
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Error output is kept for the exception text, and standard output is read and dropped.
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // A failing tool throws inside the parallel loop, which ends Write before it reaches the
        // catalogues.
        if (p.ExitCode != 0) throw new InvalidOperationException(tool + " failed (" + p.ExitCode + "): " + err);
    }
}
