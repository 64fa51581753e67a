using CsCheck;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Teams;

namespace Korvel.Tests.Saving;

/// <summary>
/// Random records of every save kind and random damage to their files, loaded by the save store. A record the game
/// wrote loads back byte for byte with no warning; a damaged file either loads as damaged (its bytes set aside whole
/// and never written over) or as a record whose own encoding is the file, or whose repaired values are each warned
/// of; never as an empty or default record in its place. The suite runs it short; the benchmark "save-property" long.
/// Needs a headless session (the store is a scene object) and throws on the first failure, shrunk by CsCheck.
/// </summary>
public static class SaveFileProperty
{
    // Where the store sets a damaged file's bytes aside.
    private const string DamagedSuffix = ".bad";

    /// <summary>One save kind: its file, random valid records of it, and the store's load of a file of it.</summary>
    public sealed record Kind(string File, Gen<SavedGameData> Records, Func<SavedGameManager, string, SavedGameData?> Load)
    {
        public override string ToString() => File;
    }

    // Text a user can type: no lone halves of surrogate pairs (no keyboard makes one), some of it outside ASCII.
    private static readonly Gen<string> text = Gen.Char['\u0020', '\u07FF'].Array[0, 12].Select(chars => new string(chars));
    private static readonly Gen<string?> name = Gen.OneOf(text.Select(t => (string?)t), Gen.Const((string?)null));

    // Built from their files once (a team takes milliseconds to build): two built-in teams as edited and two teams made
    // from them in the team suite, under ids of their own.
    private static readonly Lazy<TeamData[]> savedTeams = new(() =>
    [
        new TeamData("DEFAULT_ATLANTA"), new TeamData("DEFAULT_CHICAGO"),
        new TeamData("DEFAULT_DALLAS") { TeamID = "USER_DALLAS" }, new TeamData("DEFAULT_DENVER") { TeamID = "USER_\u00C9QUIPE" },
    ]);

    // An eight-team league after a simulated season, as the franchise writes it.
    private static readonly Lazy<SGD_FranchiseData> league = new(() =>
    {
        var franchise = LeagueFixtures.EightTeamConference(seed: 5);
        LeagueFixtures.SimulateSeason(franchise);
        return franchise;
    });

    public static readonly Kind[] Kinds =
    [
        new("GameSettings.dat",
            Gen.Select(Gen.Single[0f, 1f], Gen.Single[0f, 1f], Gen.Int[1, 30], Gen.Int[0, 100], Gen.Bool, Gen.Bool, name).Select(v =>
            {
                var settings = SGD_GameSettings.CreateDefaults(SavedGameManager.GameSettingsFileName);
                (settings.CrowdVolume, settings.GameSFXVolume, settings.TimeBetweenPlays, settings.AutoSubThreshold) = (v.Item1, v.Item2, v.Item3, v.Item4);
                (settings.FalseStart, settings.TutorialEnabled, settings.GameLanguage) = (v.Item5, v.Item6, v.Item7);
                return (SavedGameData)settings;
            }),
            (store, path) => store.LoadData<SGD_GameSettings>(path)),
        new("Achievements.dat",
            Gen.Int[0, SGD_Achievements.TotalAchievements - 1].Array[0, 20].Select(earned =>
            {
                var achievements = new SGD_Achievements(SavedGameManager.AchievementsFileName);
                foreach (var index in earned) achievements.EarnAchievement(index);
                return (SavedGameData)achievements;
            }),
            (store, path) => store.LoadData<SGD_Achievements>(path)),
        new("ExhibitionSettings.dat",
            Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1], Gen.Int[0, 3], Gen.Int[0, 3], Gen.Bool, Gen.Bool).Select(v =>
            {
                var exhibition = new SGD_ExhibitionSettings(SavedGameManager.ExhibitionSettingsFileName)
                {
                    WeatherTypeIndex = v.Item1, TimeOfDayIndex = v.Item2, DefDifficulty = v.Item3, QuarterLengthIndex = v.Item4,
                    UseFatigue = v.Item5, MatchConfiguration = v.Item6 ? new SavedMatchConfiguration() : null,
                };
                return (SavedGameData)exhibition;
            }),
            (store, path) => store.LoadData<SGD_ExhibitionSettings>(path)),
        new("TeamData.dat",
            Gen.Int[0, 15].Select(chosen =>
            {
                var teams = new SGD_TeamData(SavedGameManager.TeamDataFileName);
                for (int i = 0; i < savedTeams.Value.Length; i++)
                    if ((chosen & (1 << i)) != 0) teams.SetTeamData(savedTeams.Value[i]);
                return (SavedGameData)teams;
            }),
            (store, path) => store.LoadData<SGD_TeamData>(path)),
        new("Playbooks.dat",
            Gen.Select(name.Array[0, 3], name.Array[0, 3]).Select(v =>
            {
                var playbooks = new SGD_Playbooks(SavedGameManager.PlaybooksFileName);
                foreach (var n in v.Item1) playbooks.offensivePlaybooks.Add(new PlaybookDataOffense(n, Korvel.PlayModel.PlaybookSource.Custom, null));
                foreach (var n in v.Item2) playbooks.defensivePlaybooks.Add(new PlaybookDataDefense(n, Korvel.PlayModel.PlaybookSource.Custom, null));
                return (SavedGameData)playbooks;
            }),
            (store, path) => store.LoadData<SGD_Playbooks>(path)),
        new("Plays.dat",
            Gen.Select(Gen.Select(name, Gen.Long[1, long.MaxValue]).Array[0, 3], Gen.Select(name, Gen.Long[1, long.MaxValue]).Array[0, 3]).Select(v =>
            {
                var plays = new SGD_Plays(SavedGameManager.PlaysFileName);
                foreach (var (n, id) in v.Item1)
                {
                    var play = new PlayDataOff();
                    if (n is not null) play.SetPlayName(n);
                    play.SetCustomPlayID(id);
                    plays.AddPlay(play);
                }
                foreach (var (n, id) in v.Item2)
                {
                    var play = new PlayDataDef();
                    if (n is not null) play.SetPlayName(n);
                    play.SetCustomPlayID(id);
                    plays.AddPlay(play);
                }
                return (SavedGameData)plays;
            }),
            (store, path) => store.LoadData<SGD_Plays>(path)),
        new("FranchiseData0.dat",
            Gen.Select(Gen.Int[0, 3], Gen.Int[1, 17], name, Gen.Int[0, 50]).Select(v =>
            {
                // One in four is a whole league a season on (teams, rosters, schedules, picks, ledger); the rest are slots
                // of a few members, which keep the runs short.
                if (v.Item1 == 0) return (SavedGameData)league.Value;
                var franchise = new SGD_FranchiseData(SavedGameManager.FranchiseDataFileName) { currentWeek = v.Item2, UserTeamID = v.Item3, gamesPlayedOrCoached = v.Item4 };
                return (SavedGameData)franchise;
            }),
            (store, path) => store.LoadData<SGD_FranchiseData>(path)),
    ];

    /// <summary>What is done to a valid file: the kind of damage, where (a share of the file) and with which byte.</summary>
    public readonly record struct Damage(int What, double Where, byte Value)
    {
        public override string ToString() => $"{Names[What]} at {Where:F4} with 0x{Value:X2}";

        public static readonly string[] Names = ["flip a bit", "set a byte", "cut the file", "insert a byte", "set the lead byte", "swap two member lengths", "remove a byte"];
    }

    private static readonly Gen<Damage> damage = Gen.Select(Gen.Int[0, Damage.Names.Length - 1], Gen.Double[0, 1], Gen.Byte).Select(v => new Damage(v.Item1, v.Item2, v.Item3));

    public static byte[] Apply(byte[] valid, Damage[] damages)
    {
        var bytes = new List<byte>(valid);
        foreach (var d in damages)
        {
            if (bytes.Count == 0) break;
            int at = Math.Min((int)(d.Where * bytes.Count), bytes.Count - 1);
            switch (d.What)
            {
                case 0: bytes[at] ^= (byte)(1 << (d.Value & 7)); break;
                case 1: bytes[at] = d.Value; break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.Insert(at, d.Value); break;
                case 4: bytes[0] = d.Value; break;
                case 5:
                    // The root's lengths follow its count byte, one byte each while they are short.
                    int count = Math.Min(bytes[0], bytes.Count - 1);
                    if (count < 2) break;
                    int a = 1 + at % count, b = 1 + d.Value % count;
                    (bytes[a], bytes[b]) = (bytes[b], bytes[a]);
                    break;
                default: bytes.RemoveAt(at); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Random valid records of every kind load back byte for byte, with no warning.</summary>
    public static void RoundTrip(SavedGameManager store, string folder, long iterations, int seconds = -1, Action<string>? writeLine = null)
    {
        foreach (var kind in Kinds)
        {
            kind.Records.Sample(record =>
            {
                var bytes = SaveEncoding.EncodeRecord(record);
                var path = Path.Combine(folder, kind.File);
                File.WriteAllBytes(path, bytes);
                var (loaded, warnings) = LoadLogged(store, kind, path);
                if (loaded is null) throw new InvalidOperationException($"{kind.File} as the game wrote it did not load: {store.LastProblem?.Message}");
                if (warnings.Count > 0) throw new InvalidOperationException($"{kind.File} as the game wrote it warned: {warnings[0]}");
                var again = SaveEncoding.EncodeRecord(loaded);
                if (!again.AsSpan().SequenceEqual(bytes)) throw new InvalidOperationException($"{kind.File} came back as {again.Length} bytes, not its {bytes.Length}, first differing at byte {FirstDifference(bytes, again)}");
            }, writeLine: writeLine is null ? null : line => writeLine($"{kind.File} as written: {line}"), iter: iterations, time: seconds, threads: 1);
        }
    }

    /// <summary>Random damage to valid files of every kind never leaves an empty or default record in the file's place.</summary>
    public static void Damaged(SavedGameManager store, string folder, long iterations, int seconds = -1, Action<string>? writeLine = null)
    {
        foreach (var kind in Kinds)
        {
            Gen.Select(kind.Records, damage.Array[1, 4]).Sample((record, damages) =>
            {
                var valid = SaveEncoding.EncodeRecord(record);
                var bytes = Apply(valid, damages);
                CheckOne(store, folder, kind, bytes, record);
            }, writeLine: writeLine is null ? null : line => writeLine($"{kind.File} damaged: {line}"), iter: iterations, time: seconds, threads: 1, print: t => $"{t.Item1.GetType().Name}, {string.Join("; ", t.Item2)}");
        }
    }

    /// <summary>The property for one file's bytes: damaged and set aside whole, or a record that is the file (repairs warned of).</summary>
    public static void CheckOne(SavedGameManager store, string folder, Kind kind, byte[] bytes, SavedGameData nextSave)
    {
        var path = Path.Combine(folder, kind.File);
        var copy = path + DamagedSuffix;
        System.IO.File.Delete(copy);
        System.IO.File.WriteAllBytes(path, bytes);
        var before = store.LastProblem;
        var (loaded, warnings) = LoadLogged(store, kind, path);
        if (loaded is null)
        {
            var problem = store.LastProblem;
            if (problem is null || ReferenceEquals(problem, before) || problem.Path != path)
                throw new InvalidOperationException("the file loaded as no record and no problem was told");
            if (problem.KeptCopy != copy || !System.IO.File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes))
                throw new InvalidOperationException($"the damaged file was not set aside byte for byte ({problem.KeptCopy ?? "no copy"})");
            // The next save of the kind writes its file anew and leaves the copy as it was.
            store.SaveDataLocally(path, nextSave);
            if (!System.IO.File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes)) throw new InvalidOperationException("the set-aside copy was written over");
            return;
        }
        var again = SaveEncoding.EncodeRecord(loaded);
        if (again.AsSpan().SequenceEqual(bytes) || warnings.Count > 0) return;
        throw new InvalidOperationException($"loaded without a word as a record of {again.Length} bytes that is not the file's {bytes.Length} (first difference at byte {FirstDifference(bytes, again)})");
    }

    private static (SavedGameData? loaded, List<string> warnings) LoadLogged(SavedGameManager store, Kind kind, string path)
    {
        var warnings = new List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains(path, StringComparison.Ordinal)) warnings.Add(message);
        }
        Debug.MessageLogged += Collect;
        try
        {
            return (kind.Load(store, path), warnings);
        }
        finally
        {
            Debug.MessageLogged -= Collect;
        }
    }

    private static int FirstDifference(byte[] a, byte[] b)
    {
        int common = Math.Min(a.Length, b.Length);
        for (int i = 0; i < common; i++)
            if (a[i] != b[i]) return i;
        return common;
    }
}
