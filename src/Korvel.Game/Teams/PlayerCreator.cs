/*
 * Builds a player in one pass: CreatePlayer rolls a grade, then fills each field from a small
 * method that draws from a range chosen by position. Skill draws go through
 * AdjustAttributeByRating, which applies the grade; potential, body measures, number and gear stay
 * as drawn. The draws share LeagueRandom.Current, so adding, removing or moving one changes
 * everything drawn after it, later players included. The name banks are the only state kept here,
 * loaded at the first name.
 */
using Korvel.Startup;

namespace Korvel.Teams;

/// <summary>
/// Makes random players: a grade by chance, then every skill drawn from the position's range and scaled by
/// the grade. The draws run in a fixed order, so a seed gives the same player. Every range includes both bounds.
/// </summary>
public static class PlayerCreator
{
    /// <summary>
    /// A drawn 80 becomes 90 for A, 75 for B (75.2 rounded) and 68 for C_D.
    /// </summary>
    private const float MultiplierA = 1.125f;
    private const float MultiplierB = 0.94f;
    private const float MultiplierC_D = 0.85f;

    /// <summary>Out of 99: a gear item is worn when a draw of 1..99 is below 40.</summary>
    private const int GearChanceBelow = 40;

    [StaticCache("name banks read once from the shipped content")]
    private static string[]? firstNames;
    [StaticCache("name banks read once from the shipped content")]
    private static string[]? lastNames;

    /// <summary>
    /// The pool strength affects only the grade, while the roster type also sets the age range. The
    /// position chooses the ranges of most skills and of the body and number.
    /// </summary>
    public static PlayerData CreatePlayer(Position position, RosterType rosterType, PlayerPoolStrength poolStrength)
    {
        var player = new PlayerData();
        // Comes first because the age and the scaled skills below all need the grade.
        var grade = DeterminePlayerRating(rosterType, poolStrength);
        player.FirstName = GetRandomFirstName();
        player.LastName = GetRandomLastName();
        player.Age = GetAge(rosterType, grade);
        player.PlayerPosition = position;

        // Arguments are evaluated before the call, so each line takes its draw in the order
        // written here.
        player.Awareness = AdjustAttributeByRating(GetAwareness(), grade);
        player.BlockShedding = AdjustAttributeByRating(GetBlockSheddingByPosition(position), grade);
        player.PassRushing = AdjustAttributeByRating(GetPassRushingByPosition(position), grade);
        // Run and pass blocking share a range but take separate draws, so they can differ; man and
        // zone coverage below work the same way.
        player.RunBlocking = AdjustAttributeByRating(GetBlockingByPosition(position), grade);
        player.PassBlocking = AdjustAttributeByRating(GetBlockingByPosition(position), grade);
        player.Catching = AdjustAttributeByRating(GetCatchByPosition(position), grade);
        player.RouteRunning = AdjustAttributeByRating(GetRouteRunningByPosition(position), grade);
        player.ManCoverage = AdjustAttributeByRating(GetCoverByPosition(position), grade);
        player.ZoneCoverage = AdjustAttributeByRating(GetCoverByPosition(position), grade);
        player.Discipline = AdjustAttributeByRating(GetDiscipline(), grade);
        player.Fitness = AdjustAttributeByRating(GetFitness(), grade);
        player.Fumbling = AdjustAttributeByRating(GetFumbleByPosition(position), grade);
        player.HitPower = AdjustAttributeByRating(GetHitPowerByPosition(position), grade);
        player.KickAccuracy = AdjustAttributeByRating(GetKickAccuracyByPosition(position), grade);
        player.KickPower = AdjustAttributeByRating(GetKickPowerByPosition(position), grade);
        player.Speed = AdjustAttributeByRating(GetSpeedByPosition(position), grade);
        player.Tackling = AdjustAttributeByRating(GetTackleByPosition(position), grade);
        player.TackleBreaking = AdjustAttributeByRating(GetTackleBreakByPosition(position), grade);
        player.ThrowAccuracy = AdjustAttributeByRating(GetThrowAccuracyByPosition(position), grade);
        player.ThrowPower = AdjustAttributeByRating(GetThrowPowerByPosition(position), grade);
        // Not scaled, so a C_D player can have as much potential as an A player.
        player.Potential = GetPotential();

        // Must be set before the portrait, whose size group is worked out from the weight.
        player.Weight = GetWeightByPosition(position);
        player.Height = GetHeightByPosition(position);
        player.Number = GetJerseyNumberByPosition(position);

        // A new player has no contract: length, salary and remaining years are all 0, and none of
        // them takes a draw.
        player.ContractLength = 0;
        player.Salary = 0;
        player.YearsRemainingOnContract = GetYearsOnContract();

        player.SkinColor = GetSkin();
        // Needs both the skin and the weight, because the number of portraits to choose from
        // depends on the two together.
        player.PortraitID = GetPortrait(player.SkinColor, PortraitManager.GetSizeIDFromWeight(player.Weight));
        player.Sleeves = GetSleeves();
        player.Wraps = GetWraps();
        player.Visor = GetVisor();
        player.Bands = GetBands();
        return player;
    }

    /// <summary>A roll for A, then one for B, each won when it is at most the pool strength; otherwise C_D.</summary>
    public static CreatedPlayerRating DeterminePlayerRating(RosterType rosterType, PlayerPoolStrength poolStrength)
    {
        // A larger maximum makes a win rarer. For a pool strength of 20 the first roll wins on
        // 0..20: 21 of 50 values for the main roster, 21 of 180 for the draft and 21 of 300 for
        // free agency.
        var (firstMaximum, secondMaximum) = rosterType switch
        {
            RosterType.MainTeamRoster => (50, 50),
            RosterType.PracticeSquad => (0, 0),
            RosterType.Draft => (180, 120),
            RosterType.FreeAgency => (300, 200),
            _ => (0, 0),
        };
        // The enum's number is the threshold itself, so renumbering its members changes the odds.
        int strength = (int)poolStrength;
        // A win here skips the second roll, so an A player uses one draw fewer than the others and
        // the stream stands at a different point afterwards.
        if (LeagueRandom.Current.Range(0, firstMaximum) <= strength) return CreatedPlayerRating.A;
        if (LeagueRandom.Current.Range(0, secondMaximum) <= strength) return CreatedPlayerRating.B;
        return CreatedPlayerRating.C_D;
    }

    /// <summary>The drawn rating times the grade's multiplier, rounded half to even, within 50..99.</summary>
    public static int AdjustAttributeByRating(int originalAttributeRating, CreatedPlayerRating playerRating)
    {
        float multiplier;
        switch (playerRating)
        {
            case CreatedPlayerRating.A: multiplier = MultiplierA; break;
            case CreatedPlayerRating.B: multiplier = MultiplierB; break;
            case CreatedPlayerRating.C_D: multiplier = MultiplierC_D; break;
            // A grade outside the three gets the lowest rating, not an exception.
            default: return 50;
        }
        float scaled = originalAttributeRating * multiplier;
        // Rounded before it is clamped: 60 for A gives 67.5 and so 68, while 68 gives 76.5 and so
        // 76. The limits catch both ends: 99 for A would be 111 and stays 99, and 49 for C_D would
        // be 42 and becomes 50.
        return Math.Clamp((int)MathF.Round(scaled, MidpointRounding.ToEven), 50, 99);
    }

    /// <summary>
    /// Just the chosen arm runs, so an age costs one draw in each case. Free agents of grade A are
    /// at least 28, the others at least 22.
    /// </summary>
    public static int GetAge(RosterType rosterType, CreatedPlayerRating playerRating) => rosterType switch
    {
        RosterType.Draft => Draw(20, 22),
        RosterType.FreeAgency => playerRating == CreatedPlayerRating.A ? Draw(28, 31) : Draw(22, 31),
        _ => Draw(21, 30),
    };

    public static string GetRandomFirstName()
    {
        // Fills both banks, which is what makes the null-forgiving mark below valid.
        LoadNameBanks();
        return PickName(firstNames!);
    }

    public static string GetRandomLastName()
    {
        LoadNameBanks();
        return PickName(lastNames!);
    }

    private static void LoadNameBanks()
    {
        // If either bank is missing both are read again. An empty array counts as loaded, so
        // absent content is not looked for at each name.
        if (firstNames is not null && lastNames is not null) return;
        firstNames = PlayerNameBanks.LoadPlayerFirstNamesBank();
        lastNames = PlayerNameBanks.LoadPlayerLastNameBank();
    }

    // An empty bank (missing content) gives an empty name instead of failing the whole roster.
    internal static string PickName(string[] bank) => bank.Length == 0 ? "" : bank[LeagueRandom.Current.Range(0, bank.Length)];

    // The face is kept in the record, so it draws with the rest of the player rather than from the cosmetic stream.
    public static int GetPortrait(int skinColor, int sizeID) =>
        LeagueRandom.Current.Range(0, PortraitManager.GetNumberOfPortaitsAvailable(skinColor, sizeID));

    /// <summary>
    /// The same range for all positions; after scaling it becomes 68..99 for A, 56..93 for B and
    /// 51..84 for C_D.
    /// </summary>
    public static int GetAwareness() => Draw(60, 99);

    public static int GetDiscipline() => Draw(65, 99);

    public static int GetFitness() => Draw(60, 99);

    public static int GetPotential() => Draw(65, 99);

    public static int GetEndurance() => Draw(60, 99);

    /// <summary>
    /// The value is also passed to PortraitManager, so the range must match the skins it has
    /// portraits for.
    /// </summary>
    public static int GetSkin() => Draw(1, 5);

    public static int GetSleeves() => GearDraw();

    public static int GetWraps() => GearDraw();

    public static int GetVisor() => GearDraw();

    public static int GetBands() => GearDraw();

    public static int GetYearsOnContract() => 0;

    /// <summary>
    /// The values 1..39 win, 39 of 99 or about 39 percent. Each item takes its own draw, so one
    /// does not influence another.
    /// </summary>
    private static int GearDraw() => Draw(1, 99) < GearChanceBelow ? 1 : 0;

    /// <summary>
    /// Both ends can come up, unlike the Range call that picks a name, whose upper bound is left
    /// out so it can be the array's length.
    /// </summary>
    private static int Draw(int min, int max) => LeagueRandom.Current.RangeInclusive(min, max);

    /// <summary>
    /// This and the next three tests group positions for the range methods below, so moving a
    /// position to another group changes many of its skills at once.
    /// </summary>
    private static bool IsDefensiveLineman(Position p) => p is Position.DT or Position.DE;

    private static bool IsLinebacker(Position p) => p is Position.OLB or Position.ILB;

    private static bool IsDefensiveBack(Position p) => p is Position.CB or Position.FS or Position.SS;

    private static bool IsOffensiveLineman(Position p) => p is Position.OT or Position.G or Position.C;

    /// <summary>
    /// These are ranges before scaling. The last one, 5..49, ends at 50 for B and C_D and reaches
    /// at most 55 for A, since 49 times 1.125 is 55.1.
    /// </summary>
    public static int GetBlockSheddingByPosition(Position p) =>
        IsDefensiveLineman(p) ? Draw(75, 99) : IsLinebacker(p) ? Draw(70, 94) : IsDefensiveBack(p) ? Draw(60, 74) : Draw(5, 49);

    /// <summary>
    /// A defensive back ends at 50 whatever his grade: even 44 for A gives 49.5, which rounds to
    /// 50.
    /// </summary>
    public static int GetPassRushingByPosition(Position p) =>
        IsDefensiveLineman(p) ? Draw(75, 99) : IsLinebacker(p) ? Draw(60, 79) : IsDefensiveBack(p) ? Draw(30, 44) : Draw(5, 49);

    /// <summary>One draw of run or pass blocking.</summary>
    public static int GetBlockingByPosition(Position p)
    {
        // The fullback blocks like a lineman here, although the other skills group him with the
        // backs.
        if (p == Position.FB || IsOffensiveLineman(p)) return Draw(75, 99);
        if (p is Position.RB or Position.TE) return Draw(60, 94);
        if (p == Position.WR) return Draw(50, 74);
        return Draw(5, 49);
    }

    public static int GetCatchByPosition(Position p)
    {
        if (p == Position.WR) return Draw(75, 99);
        if (p is Position.RB or Position.FB or Position.TE) return Draw(70, 94);
        if (IsDefensiveBack(p)) return Draw(40, 74);
        // Linebackers have their own range for catching; in route running they fall through to the
        // general one.
        if (IsLinebacker(p)) return Draw(20, 49);
        return Draw(5, 49);
    }

    public static int GetRouteRunningByPosition(Position p)
    {
        if (p == Position.WR) return Draw(75, 99);
        if (p is Position.RB or Position.FB or Position.TE) return Draw(70, 89);
        if (IsDefensiveBack(p)) return Draw(40, 59);
        return Draw(5, 49);
    }

    /// <summary>One draw of man or zone coverage.</summary>
    public static int GetCoverByPosition(Position p) =>
        IsDefensiveBack(p) ? Draw(75, 94) : IsLinebacker(p) ? Draw(70, 89) : Draw(5, 49);

    /// <summary>
    /// Scaled like the other skills, so a better grade raises this number too.
    /// </summary>
    public static int GetFumbleByPosition(Position p) =>
        p is Position.RB or Position.FB ? Draw(55, 94) : p is Position.WR or Position.TE ? Draw(40, 74) : Draw(5, 49);

    public static int GetHitPowerByPosition(Position p) =>
        IsDefensiveLineman(p) || IsLinebacker(p) ? Draw(60, 99) : IsDefensiveBack(p) ? Draw(40, 79) : Draw(5, 49);

    /// <summary>
    /// For anyone but a kicker or punter, C_D always ends at 50, because 59 times 0.85 is 50.15; an
    /// A player can reach 66.
    /// </summary>
    public static int GetKickAccuracyByPosition(Position p) => p is Position.K or Position.P ? Draw(75, 94) : Draw(30, 59);

    public static int GetKickPowerByPosition(Position p) => p is Position.K or Position.P ? Draw(75, 94) : Draw(30, 59);

    public static int GetSpeedByPosition(Position p)
    {
        // The "or" belongs to the pattern after "is", and the || then adds the group test, so this
        // reads as RB, WR or any defensive back.
        if (p is Position.RB or Position.WR || IsDefensiveBack(p)) return Draw(80, 99);
        if (p is Position.FB or Position.TE || IsLinebacker(p)) return Draw(65, 94);
        if (p is Position.QB or Position.K or Position.P) return Draw(60, 89);
        if (IsOffensiveLineman(p) || IsDefensiveLineman(p)) return Draw(55, 79);
        // Reached by positions that match none of the tests above, such as KR and PR.
        return Draw(60, 79);
    }

    public static int GetTackleByPosition(Position p) =>
        IsDefensiveLineman(p) || IsLinebacker(p) ? Draw(75, 99) : IsDefensiveBack(p) ? Draw(70, 89) : Draw(5, 49);

    public static int GetTackleBreakByPosition(Position p) =>
        p is Position.RB or Position.FB ? Draw(60, 99) : p == Position.TE ? Draw(50, 79) : Draw(30, 59);

    /// <summary>
    /// Accuracy and power use the same ranges but separate draws, so a strong arm need not be an
    /// accurate one.
    /// </summary>
    public static int GetThrowAccuracyByPosition(Position p) => ThrowDraw(p);

    public static int GetThrowPowerByPosition(Position p) => ThrowDraw(p);

    /// <summary>
    /// A quarterback's 70..98 becomes 66..92 for B, while A reaches the limit of 99.
    /// </summary>
    private static int ThrowDraw(Position p) =>
        p == Position.QB ? Draw(70, 98) : p is Position.K or Position.P ? Draw(30, 74) : Draw(30, 59);

    /// <summary>
    /// The grade plays no part, and the result also decides which portraits are possible.
    /// </summary>
    public static int GetWeightByPosition(Position p)
    {
        if (IsOffensiveLineman(p) || IsDefensiveLineman(p)) return Draw(280, 329);
        if (p == Position.TE || IsLinebacker(p)) return Draw(200, 274);
        if (p is Position.WR or Position.K or Position.P || IsDefensiveBack(p)) return Draw(175, 224);
        if (p == Position.QB) return Draw(190, 239);
        if (p is Position.RB or Position.FB) return Draw(190, 229);
        return Draw(200, 239);
    }

    public static int GetHeightByPosition(Position p) =>
        p is Position.QB or Position.TE || IsOffensiveLineman(p) || IsDefensiveLineman(p) ? Draw(70, 79) : Draw(68, 77);

    /// <summary>A coin is tossed for every position first; some positions use it to pick one of two number ranges.</summary>
    public static int GetJerseyNumberByPosition(Position p)
    {
        // Tossed even where it is not used, so a jersey number takes two draws for every position.
        int coin = Draw(0, 1);
        if (p is Position.QB or Position.K or Position.P) return Draw(1, 19);
        if (p is Position.RB or Position.FB || IsDefensiveBack(p)) return Draw(20, 49);
        // Each range has an even chance, not each number: one of 80..89 comes up 1 time in 20, one
        // of 10..18 1 time in 18.
        if (p == Position.WR) return coin == 0 ? Draw(80, 89) : Draw(10, 18);
        if (p == Position.TE) return coin == 0 ? Draw(80, 89) : Draw(40, 49);
        if (IsOffensiveLineman(p)) return Draw(50, 79);
        if (IsDefensiveLineman(p)) return coin == 0 ? Draw(90, 99) : Draw(50, 79);
        if (IsLinebacker(p)) return coin == 0 ? Draw(90, 99) : Draw(40, 59);
        return Draw(1, 99);
    }
}
