namespace Korvel.Teams;

/// <summary>An inclusive range of whole numbers.</summary>
public readonly record struct ValueRange(int Min, int Max)
{
    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    public bool Contains(int value) => value >= Min && value <= Max;
}

/// <summary>
/// The ranges a player's and a coach's numbers may hold. The team text readers limit what a file says to them and the
/// save check limits what a save file holds to them, so a value no screen could make never reaches the match.
/// </summary>
public static class RecordLimits
{
    /// <summary>A single rating's scale; progression keeps ratings on it.</summary>
    public static readonly ValueRange Rating = new(0, 99);

    /// <summary>Team files hold ratings a little above the scale's floor.</summary>
    public static readonly ValueRange TeamFileRating = new(5, 99);

    public static readonly ValueRange PlayerSkin = new(1, 5);
    public static readonly ValueRange JerseyNumber = new(0, 99);
    public static readonly ValueRange HeightInInches = new(60, 90);
    public static readonly ValueRange WeightInPounds = new(150, 500);
    public static readonly ValueRange PlayerAge = new(15, 99);
    public static readonly ValueRange Portrait = new(0, 9999);
    public static readonly ValueRange GearFlag = new(0, 1);
    public static readonly ValueRange Fatigue = new(0, 100);
    public static readonly ValueRange Percent = new(0, 100);
    public static readonly ValueRange DraftRound = new(0, 20);
    public static readonly ValueRange ContractYears = new(0, 20);
    public static readonly ValueRange CareerYears = new(0, 80);
    public static readonly ValueRange Count = new(0, int.MaxValue);

    public static readonly ValueRange CoachSkin = new(1, 6);
    public static readonly ValueRange CoachAge = new(20, 120);
    public static readonly ValueRange CoachExperience = new(0, 100);

    /// <summary>The ages and years a team file may give a coach (saved coaches age past them season by season).</summary>
    public static readonly ValueRange CoachFileAge = new(20, 99);
    public static readonly ValueRange CoachFileExperience = new(0, 80);
}
