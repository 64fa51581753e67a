using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.ContentGen;

/// <summary>
/// Generates the built-in teams' TEAM, PLAYCALLING, ROSTER and COACHINGSTAFF files under content/teams with a fixed
/// seed, then reads every team back through the game's readers and prints its unit ratings.
/// <c>dotnet run --project tools/ContentGen [-- OUTPUT_FOLDER]</c>; <c>-- art</c> paints the team pictures and stadiums, <c>-- uniforms</c> the number fonts and uniforms; <c>-- crowd</c> the crowd atlas; <c>-- badges</c> the league's tier, conference and league badges and its trophies; <c>-- articles</c> the news article corpus; <c>-- audio</c> every clip of the optional audio bundle (<c>-- audio names</c> only "Names.json", <c>-- audio KEY_PREFIX</c> only the clips under a key prefix such as announceraudio/PLAYERS/).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Debug.WriteLogFile = false;
        if (args.Length > 0 && args[0] == "art") return WriteArt();
        if (args.Length > 0 && args[0] == "uniforms") return WriteUniforms();
        if (args.Length > 0 && args[0] == "audio")
            return Audio.AudioWriter.Write(FindRepositoryRoot(), namesOnly: args.Length > 1 && args[1] == "names", onlyUnder: args.Length > 1 && args[1] != "names" ? args[1] : null);
        if (args.Length > 0 && args[0] == "logos")
        {
            LogoLibraryWriter.Write(Path.Combine(FindRepositoryRoot(), "content"));
            EndzoneWriter.Write(Path.Combine(FindRepositoryRoot(), "content"));
            return 0;
        }
        if (args.Length > 0 && args[0] == "badges")
        {
            string content = Path.Combine(FindRepositoryRoot(), "content");
            LeagueBadgeWriter.Write(content, Startup.Art.GlyphOutlines.Load(Path.Combine(content, "fonts", Startup.Art.GameFonts.BoldCondensedFile)));
            return 0;
        }
        if (args.Length > 0 && args[0] == "articles") return ArticleCorpusWriter.Write(FindRepositoryRoot());
        if (args.Length > 0 && args[0] == "crowd")
        {
            CrowdAtlasWriter.Write(FindRepositoryRoot());
            return 0;
        }
        string output = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(FindRepositoryRoot(), "content", "teams");

        BuiltInTeamsWriter.Write(output);
        Console.WriteLine("Wrote " + TeamIdentities.All.Count + " teams to " + output);
        return Verify(output);
    }

    /// <summary>Reads every team back through the game's own readers and checks what a match needs.</summary>
    private static int Verify(string output)
    {
        int problems = 0;
        Debug.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Info) return;
            problems++;
        };
        TeamCatalogues.TeamsFolder = output;
        Console.WriteLine("TEAM                          OFF DEF SPC OVR  OFFENCE     DEFENCE     RUN%");
        foreach (var id in TeamAssetManager.DEFAULT_TEAMS)
        {
            var team = new TeamData(id);
            team.TeamDepthChart!.SetBestStartersForAllPositions();
            int players = team.MainRoster!.FindNumberOfFilledRosterSpots();
            int coaches = team.CoachingStaff!.Count(c => c is not null);
            if (players != TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER || coaches != TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM)
            {
                Console.Error.WriteLine(id + ": " + players + " players, " + coaches + " coaches");
                problems++;
            }
            Console.WriteLine($"{team.GetFullDisplayName(),-29} {team.GetTeamRating_OFF(),3} {team.GetTeamRating_DEF(),3} {team.GetTeamRating_SPC(),3} {team.GetTeamRating_OVR(),3}  {team.GetOffensivePlaybook(),-11} {team.GetDefensivePlaybook(),-11} {team.PlayCalling!.GetOverallRunChance(),3}");
        }
        if (problems > 0) Console.Error.WriteLine(problems + " problems found");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>Team pictures, stadium records and the catalogues that list them: <c>-- art</c>.</summary>
    private static int WriteArt()
    {
        string content = Path.Combine(FindRepositoryRoot(), "content");
        var font = Startup.Art.GlyphOutlines.Load(Path.Combine(content, "fonts", Startup.Art.GameFonts.BoldCondensedFile));
        TeamArtWriter.Write(content, font);
        StadiumWriter.Write(content);
        Console.WriteLine("Wrote team pictures, stadiums and their catalogues under " + content);
        return 0;
    }

    private static int WriteUniforms()
    {
        string content = Path.Combine(FindRepositoryRoot(), "content");
        NumberFontWriter.Write(content);
        UniformArtWriter.Write(content);
        Console.WriteLine("Wrote the jersey number fonts, stock and custom uniform pieces, uniform texts and their catalogues under " + content);
        return 0;
    }

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Korvel.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("Run the generator inside the repository or give the output folder");
    }
}
