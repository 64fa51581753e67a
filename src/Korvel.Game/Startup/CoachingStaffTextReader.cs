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

    public static CoachData?[] Parse(string contents, bool isMods, ITeamModSource mods)
    {
        var staff = new CoachData?[TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM];
        var lines = contents.Split('\n');
        if (isMods && lines[0].Split(',').Length != NumberOfColumns)
        {
            mods.LogError(ColumnTitles);
            mods.LogError(UsingGeneratedStaff);
            return GeneratedStaff();
        }

        int read = 0;
        for (int j = 1; j < lines.Length; j++)
        {
            var fields = lines[j].Split(',');
            if (fields.Length < 2) continue;
            if (!TryReadCoach(fields, (CoachPositions)Math.Min(read, (int)CoachPositions.NorthEast_Scout), out var coach, out string error))
            {
                if (isMods)
                {
                    mods.LogError("Cound not process one of the coaches. Error on line " + j + " : '" + AssetManager.TrimString(lines[j]) + "'");
                    mods.LogError(UsingGeneratedStaff);
                }
                else Debug.Log(error);
                return GeneratedStaff();
            }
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

    private static bool TryReadCoach(string[] fields, CoachPositions post, out CoachData coach, out string error)
    {
        coach = new CoachData();
        error = "";
        if (fields.Length < NumberOfColumns)
        {
            error = "A coach line needs " + NumberOfColumns + " columns, found " + fields.Length;
            return false;
        }
        for (int i = 0; i < NumberOfColumns; i++) fields[i] = AssetManager.TrimString(fields[i]);

        coach.FirstName = fields[1].ToUpperInvariant();
        coach.LastName = fields[2].ToUpperInvariant();
        var columns = new (int column, string title)[]
        {
            (3, "SKIN"), (4, "PORTRAIT"), (5, "AGE"), (6, "EXPERIENCE"), (7, "OFFENSE"), (8, "DEFENSE"), (9, "EVALUATION"), (10, "MOTIVATION"),
            (11, "DEVELOPMENT"), (12, "DISCIPLINE"), (13, "BADGE 1"), (14, "BADGE 2"), (15, "BADGE 3"), (16, "POTENTIAL"),
        };
        var values = new int[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            if (RosterTextReader.TryInt(fields[columns[i].column], out values[i])) continue;
            error = "The " + columns[i].title + " column is not an integer: '" + fields[columns[i].column] + "'";
            return false;
        }
        static int Rating(int value) => Math.Clamp(value, 5, 99);
        coach.Skin = values[0];
        coach.Portrait = values[1];
        coach.Age = values[2];
        coach.Experience = values[3];
        coach.Offense = Rating(values[4]);
        coach.Defense = Rating(values[5]);
        coach.Evaluation = Rating(values[6]);
        coach.Motivation = Rating(values[7]);
        coach.Development = Rating(values[8]);
        coach.Discipline = Rating(values[9]);
        coach.Badge1 = values[10];
        coach.Badge2 = values[11];
        coach.Badge3 = values[12];
        coach.Potential = Rating(values[13]);
        coach.Badge4 = -1;
        coach.CoachPosition = post;
        return true;
    }
}
