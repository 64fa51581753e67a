/*
 * Checks how custom plays travel between the saved plays and text files in the mods folder. The
 * constructor switches mods on, so the play folders exist before a test writes into them and the
 * play manager is ready. CustomRun builds a sample play, ConvertPlayToTextFormat turns it into
 * text, and LoadPlays or WriteCustomPlaysToFiles moves plays between the files and Store. Play
 * files are written after SwitchOn, because these tests call LoadPlays themselves.
 */
using Korvel.Mods;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Tests.Mods;

public sealed class PlayFileTests : IDisposable
{
    private readonly ModsFixture mods = new();
    private readonly PlayModManager plays;

    public PlayFileTests() => plays = mods.SwitchOn().playManager;

    public void Dispose() => mods.Dispose();

    private static SGD_Plays Store => SavedGameManager.self!.plays;
    private static Plays Library => Plays.self!;
    private static string Offense(string file) => Path.Combine(ModsFixture.Root, "Plays", "Offense", file);

    /// <summary>
    /// The id goes into both the play and its name, so CustomRun(5) is called "MOD RUN 5" and tests
    /// can recognise plays by name.
    /// </summary>
    private static PlayDataOff CustomRun(long id)
    {
        var l = Library;
        var play = new PlayDataOff(l.iForm_Pro, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.Singleback_Hole2,
            PlayTarget.Index_6, DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, "MOD RUN " + id,
            l.T_RunBlock, l.G_RunBlock, l.C_RunBlock, l.G_RunBlock, l.T_RunBlock, l.QB_Handoff, l.RB_Singleback_Hole2, l.TE_RunBlock, l.Rec_RunBlock, l.Rec_RunBlock, l.FB_IForm_BlockHole2);
        play.SetCustomPlayID(id);
        return play;
    }

    [Fact]
    public void The_route_table_holds_every_library_route_but_the_special_teams_ones()
    {
        // Exact counts: adding or removing a library route or an offensive formation name means
        // updating the matching number here.
        Assert.Equal(382, plays.routeDataDictionary.Count);
        Assert.DoesNotContain(plays.routeDataDictionary.Keys, id => id is >= 3000 and <= 3016);
        Assert.Equal(76, PlayModManager.OffensiveFormationNames.Length);
        Assert.All(PlayModManager.OffensiveFormationNames.Concat(PlayModManager.DefensiveFormationNames), name => Assert.True(Library.FormationsByName.ContainsKey(name), name));
    }

    [Fact]
    public void A_play_written_and_read_back_is_the_same_play()
    {
        var play = CustomRun(9001);
        string text = PlayModManager.ConvertPlayToTextFormat(play);
        // 21 parts mean 21 lines with no line break at the end, since a final break would add an
        // empty part.
        Assert.Equal(21, text.Split('\n').Length);
        // The extra line break must be tolerated on reading, as text editors often add one.
        var back = plays.CreatePlayFromTextFile_Offense(text + "\n");
        Assert.Equal(text, PlayModManager.ConvertPlayToTextFormat(back));
        // The formation must be the library's own instance, not an equal copy.
        Assert.Same(Library.iForm_Pro, back.GetFormation());
        var def = (PlayDataDef)Library.dimePlays_Normal.GetPlay(0)!;
        var copy = plays.CreatePlayFromTextFile_Defense(PlayModManager.ConvertPlayToTextFormat(def));
        Assert.Equal(PlayModManager.ConvertPlayToTextFormat(def), PlayModManager.ConvertPlayToTextFormat(copy));
    }

    public static TheoryData<string, Func<string, string>> Broken => new()
    {
        { "special-teams route", t => ReplaceLine(t, 11, "3000") },
        { "defensive formation key", t => ReplaceLine(t, 1, "FOUR THREE UNDER") },
        { "lower-case formation key", t => ReplaceLine(t, 1, "i form pro") },
        { "two blanks in a key", t => ReplaceLine(t, 1, "I  FORM PRO") },
        { "not a number", t => ReplaceLine(t, 2, "run") },
        { "short file", t => string.Join('\n', t.Split('\n')[..12]) },
    };

    private static string ReplaceLine(string text, int index, string line)
    {
        var lines = text.Split('\n');
        lines[index] = line;
        return string.Join('\n', lines);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_with_a_bad_line_is_skipped_and_nothing_of_it_reaches_the_saved_plays(string what, Func<string, string> breakIt)
    {
        File.WriteAllText(Offense("play_77.txt"), breakIt(PlayModManager.ConvertPlayToTextFormat(CustomRun(77))));
        int before = Store.GetCountOfOffensivePlays();
        // LoadPlays returns the number of plays added. The count of saved plays is compared as
        // well, to show that no half-read play was stored.
        Assert.Equal(0, plays.LoadPlays(Store));
        Assert.Equal(before, Store.GetCountOfOffensivePlays());
        Assert.Contains(plays.skipped, l => l.Contains("play_77.txt", StringComparison.Ordinal));
        _ = what;
    }

    [Fact]
    public void New_ids_join_the_saved_plays_and_known_ids_are_passed_over()
    {
        Store.AddPlay(CustomRun(1));
        // The file carries an id already saved but a different name, so "CHANGED" would show up
        // below if the file replaced the saved play.
        File.WriteAllText(Offense("play_1.txt"), PlayModManager.ConvertPlayToTextFormat(CustomRun(1)).Replace("MOD RUN 1", "CHANGED"));
        File.WriteAllText(Offense("play_2.txt"), PlayModManager.ConvertPlayToTextFormat(CustomRun(2)));
        File.WriteAllText(Offense("readme.txt"), "not a play");
        Assert.Equal(1, plays.LoadPlays(Store));
        Assert.Equal(new[] { "MOD RUN 1", "MOD RUN 2" }, Store.GetPlays_Offense().Select(p => p.GetPlayName()));
    }

    [Fact]
    public void Writing_mirrors_the_saved_plays_and_removes_only_files_of_plays_no_longer_saved()
    {
        Store.AddPlay(CustomRun(5));
        // Play 6 exists only as a file and is never loaded, so writing treats it as no longer
        // saved and deletes it. Files that should survive have to be loaded into Store first.
        File.WriteAllText(Offense("play_6.txt"), PlayModManager.ConvertPlayToTextFormat(CustomRun(6)));
        File.WriteAllText(Offense("notes.txt"), "keep me");
        Assert.True(plays.WriteCustomPlaysToFiles());
        Assert.True(File.Exists(Offense("play_5.txt")));
        Assert.False(File.Exists(Offense("play_6.txt")));
        Assert.True(File.Exists(Offense("notes.txt")));
        // Play 5 is the only saved offensive play, so removing index 0 empties that list and the
        // next write must clear its file.
        Store.RemovePlayAtIndex(true, 0);
        Assert.True(plays.WriteCustomPlaysToFiles());
        Assert.Empty(Directory.GetFiles(Path.Combine(ModsFixture.Root, "Plays", "Offense"), "play_*"));
    }
}
