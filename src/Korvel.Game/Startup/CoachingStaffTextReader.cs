/*
 * Turns the comma-separated text of a coaching staff into an array of coaches, one slot per post.
 * Parse walks the lines, TryReadCoach turns one line into a coach, and Badge checks the badge
 * columns. One unreadable coach line gives up the whole text, and a generated staff is returned in
 * its place. Mod texts are held to more: their header must have the right number of columns and
 * they must fill every slot, while other texts skip both checks.
 */
using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>Reads a COACHINGSTAFF text: a header of 17 columns, then one coach per post in post order.</summary>
public static class CoachingStaffTextReader
{
    public const int NumberOfColumns = 17;

    public const string ColumnTitles =
        "    INDEX        FIRST        LAST        SKIN           PORTRAIT        AGE        EXPERIENCE        OFFENSE        DEFENSE        EVALUATION        MOTIVATION        DEVELOPMENT        DISCIPLINE        BADGE 1        BADGE 2        BADGE 3        POTENTIAL";

    private const string UsingGeneratedStaff = "    Using an auto-generated coaching staff instead";

    private const string ClassName = "CoachingStaffTextReader";

    /// <summary>
    /// Indexed by column number, the same numbering that checkedColumns and TryReadCoach use, so a
    /// column that moves must move in all three. Warnings and errors take their column names from
    /// here.
    /// </summary>
    private static readonly string[] titles =
    {
        "INDEX", "FIRST", "LAST", "SKIN", "PORTRAIT", "AGE", "EXPERIENCE", "OFFENSE", "DEFENSE", "EVALUATION", "MOTIVATION",
        "DEVELOPMENT", "DISCIPLINE", "BADGE 1", "BADGE 2", "BADGE 3", "POTENTIAL",
    };

    // Every number column but the badges with its limits (a value outside is limited, with a warning): the portrait's
    // skin tone and number, the age, the years of experience (a season of history is invented for each), the ratings.
    private static readonly (int column, ValueRange range)[] checkedColumns =
    [
        (3, RecordLimits.CoachSkin), (4, RecordLimits.Portrait), (5, RecordLimits.CoachFileAge), (6, RecordLimits.CoachFileExperience),
        (7, RecordLimits.TeamFileRating), (8, RecordLimits.TeamFileRating), (9, RecordLimits.TeamFileRating), (10, RecordLimits.TeamFileRating),
        (11, RecordLimits.TeamFileRating), (12, RecordLimits.TeamFileRating), (16, RecordLimits.TeamFileRating),
    ];

    /// <summary>
    /// Apart from a generated staff, the result has one slot per post. For a text that is not a
    /// mod's, slots without a line stay null, so callers must allow for gaps at the end.
    /// </summary>
    public static CoachData?[] Parse(string contents, bool isMods, ITeamModSource mods, string fileName = "COACHINGSTAFF.CSV")
    {
        var source = new TeamTextSource(fileName, isMods ? mods.LogWarning : Debug.LogWarning);
        var staff = new CoachData?[TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM];
        var text = contents.AsSpan();
        int firstBreak = text.IndexOf('\n');
        // Columns are counted as commas plus one, so 16 commas make 17. A text without a line
        // break is all header.
        if (isMods && (firstBreak < 0 ? text : text[..firstBreak]).Count(',') + 1 != NumberOfColumns)
        {
            mods.LogError(ColumnTitles);
            mods.LogError(UsingGeneratedStaff);
            return GeneratedStaff();
        }

        int read = 0;
        var fields = new Range[NumberOfColumns];
        var warnings = new List<string>();
        int j = -1;
        foreach (var range in text.Split('\n'))
        {
            j++;
            if (j == 0) continue;
            var line = text[range];
            int count = TeamTextSpans.SplitFields(line, fields);
            // Passes over near-empty lines, such as the piece after a final line break, without
            // using up a post. A line with 2 to 16 fields goes on and fails the column check.
            if (count < 2) continue;
            warnings.Clear();
            // The post follows from how many coaches were read before, not from the INDEX column.
            // Lines beyond the last post are held at NorthEast_Scout, since they are still parsed
            // and can still fail the text.
            var post = (CoachPositions)Math.Min(read, (int)CoachPositions.NorthEast_Scout);
            if (!TryReadCoach(line, fields, count, post, warnings, out var coach, out string error))
            {
                if (isMods)
                {
                    mods.LogError("Cound not process one of the coaches. Error on line " + j + " : '" + RosterTextReader.Quote(line) + "'");
                    mods.LogError(UsingGeneratedStaff);
                }
                else source.Warn(ClassName, "Parse", j, error + "; a generated staff is used");
                return GeneratedStaff();
            }
            foreach (var warning in warnings) source.Warn(ClassName, "Parse", j, warning);
            // Extra coaches are dropped but still counted, so the check after the loop can report
            // the full number found.
            if (read < staff.Length) staff[read] = coach;
            read++;
        }

        if (isMods)
        {
            if (read <= TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM - 1)
            {
                mods.LogError("Not enough coaches in COACHINGSTAFF.CSV.  Only found " + read + " players! There should be 15.");
                mods.LogError(UsingGeneratedStaff);
                return GeneratedStaff();
            }
            if (read > TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM)
                mods.LogWarning("Found too many coaches in COACHINGSTAFF.CSV.  Found " + read + " players, discarding the extras.");
        }
        return staff;
    }

    private static CoachData?[] GeneratedStaff() => TeamResourcesManager.GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);

    /// <summary>
    /// Every check that can fail comes before the first warning is added, so a failed line leaves
    /// only its error. On false the coach is blank and must not be used.
    /// </summary>
    private static bool TryReadCoach(ReadOnlySpan<char> line, Range[] ranges, int count, CoachPositions post, List<string> warnings, out CoachData coach, out string error)
    {
        coach = new CoachData();
        error = "";
        if (count < NumberOfColumns)
        {
            error = "A coach line needs " + NumberOfColumns + " columns, found " + count;
            return false;
        }
        Span<int> values = stackalloc int[NumberOfColumns];
        // Columns 0 to 2 are the index and the two names, so integers start at 3. The INDEX text
        // is never read, and values keeps the file's column numbers.
        for (int column = 3; column < NumberOfColumns; column++)
        {
            var field = TeamTextSpans.Trim(line[ranges[column]]);
            if (TeamTextNumbers.TryParseInt(field, out values[column])) continue;
            error = "The " + titles[column] + " column is not an integer: '" + LogText.Printable(field, 64) + "'";
            return false;
        }

        coach.FirstName = RosterTextReader.Name(TeamTextSpans.Trim(line[ranges[1]]), titles[1], warnings);
        coach.LastName = RosterTextReader.Name(TeamTextSpans.Trim(line[ranges[2]]), titles[2], warnings);
        // Limits the numbers in place, so it has to run before they are copied to the coach. The
        // badge columns are left out because limiting an unknown number would turn it into some
        // other badge.
        foreach (var (column, range) in checkedColumns) values[column] = RosterTextReader.Checked(values[column], titles[column], range, warnings);
        coach.Skin = values[3];
        coach.Portrait = values[4];
        coach.Age = values[5];
        coach.Experience = values[6];
        coach.Offense = values[7];
        coach.Defense = values[8];
        coach.Evaluation = values[9];
        coach.Motivation = values[10];
        coach.Development = values[11];
        coach.Discipline = values[12];
        coach.Badge1 = Badge(values[13], titles[13], warnings);
        coach.Badge2 = Badge(values[14], titles[14], warnings);
        coach.Badge3 = Badge(values[15], titles[15], warnings);
        coach.Potential = values[16];
        // The text has only three badge columns, so the fourth is set here for every coach.
        coach.Badge4 = -1;
        coach.CoachPosition = post;
        return true;
    }

    /// <summary>A badge number that names no badge leaves its slot empty.</summary>
    private static int Badge(int value, string title, List<string> warnings)
    {
        // Valid badges run from 0 to totalBadges - 1: with a total of 30, 29 is kept and 30 is
        // emptied with a warning. NoBadge itself passes without one.
        if (value == CoachData.NoBadge || (value >= 0 && value < CoachCreator.totalBadges)) return value;
        warnings.Add("the " + title + " column is " + value + ", which is no badge; the slot is left empty");
        return CoachData.NoBadge;
    }
}
