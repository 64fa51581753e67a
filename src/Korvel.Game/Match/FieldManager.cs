using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The playing field in world units (1 yard = 0.48): its constants, the lines that depend on which way the ball is
/// going, the tests along and across the field, yard-line conversions, and the markers placed on it.
/// "Offense's direction" is <see cref="Game.OffenseGoingNorth"/>; the "attacking direction" is that reversed while a
/// turnover holds on the play (the side now carrying the ball advances that way).
/// </summary>
public sealed partial class FieldManager : Behaviour
{
    public static FieldManager? instance => MatchSession.Running?.fieldManager;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const float ONE_YARD = 0.48f;
    public const float ONE_FOOT = 0.16f;
    public const float SIX_INCHES = 0.08f;
    public const float THREE_INCHES = 0.04f;
    public const float ONE_UNIT_PER_YARD = 2.083f;
    public const float FIELD_LENGTH = 48f;
    public const float NORTH_GOAL_LINE = 48f;
    public const float SOUTH_GOAL_LINE = 0f;
    public const float NORTH_BACK_OF_ENDZONE = 53f;
    public const float SOUTH_BACK_OF_ENDZONE = -5f;
    public const float NORTH_TWO_POINT_ATTEMPT_LINE = 47f;
    public const float SOUTH_TWO_POINT_ATTEMPT_LINE = 1f;
    public const float FG_CROSSBAR_HEIGHT = 1.6f;
    public const float FG_POST_OFFSET = 1.56f;
    public const float FIVE_YARD_LINE = 2.4f;
    public const float TEN_YARD_LINE = 4.8f;
    public const float TWENTY_YARD_LINE = 9.6f;
    public const float TWENTY_FIVE_YARD_LINE = 12f;
    public const float THIRTY_YARD_LINE = 14.4f;
    public const float THIRTY_FIVE_YARD_LINE = 16.8f;
    public const float FORTY_YARD_LINE = 19.2f;
    public const float FORTY_FIVE_YARD_LINE = 21.6f;
    public const float MIDFIELD = 24f;
    public const float OFFENSIVE_SETBACK = 0.3f;
    public const float DEFENSIVE_SETBACK = 0.2f;
    public const float HASH_OFFSET = 1.7f;
    public const float OUT_OF_BOUNDS = 12.95f;

    /// <summary>Where the ball became dead on the running play, kept by its record; for callers outside the match, which reads its record.</summary>
    public static float tempBallPos { get => MatchSession.Running?.Record.DeadBallSpot ?? 0f; set => MatchSession.Current.Record.DeadBallSpot = value; }

    /// <summary>The tackled carrier's forward-progress depth; -1 when there is none (reset at every snap).</summary>
    public static float forwardProgressPosition = -1f;

    /// <summary>True while the offense attacks the north goal line (z 48).</summary>
    public bool offenseGoingNorth = true;

    // Markers, placed by the field dressing; any may be missing (a bare test field).
    public Transform? fieldJudge_East, lineJudge_East, sideJudge_West, downJudge_West;
    public Transform? chainGangMarkerFirstDown_East, chainGangMarkerFirstDown_West, chainGangDown_East, chainGangDown_West;
    public GameObject? tee;
    public GameObject? lineOfScrimmage, firstDownLine;
    public Material? downMarkerMaterial;
    public Texture2D?[] downMarkerTextures = new Texture2D?[4];
    public GameObject? sidelinePlayers;
    public Material? fieldMaterial, fieldSurroundMaterial;

    internal static void ResetStatics()
    {
        forwardProgressPosition = -1f;
    }

    // The first field stays the field.
    protected override void Awake() => Singleton.Claim(this, ref session.fieldManager, persistent: false);

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref session.fieldManager);
        if (fieldMaterial is not null) fieldMaterial.MainTexture = null;
        if (fieldSurroundMaterial is not null) fieldSurroundMaterial.MainTexture = null;
        fieldMaterial = fieldSurroundMaterial = null;
        if (PersistentData.instance is not null) PersistentData.FieldMaterial = null;
    }

    // ---- directions ----

    private static bool AttackingNorth => Game.OffenseGoingNorth == Game.IsNotTurnover;
    private static bool OffenseNorth => Game.OffenseGoingNorth;

    public static float ONE_YARD_FORWARD => AttackingNorth ? ONE_YARD : -ONE_YARD;
    public static float ONE_YARD_LEFT => AttackingNorth ? -ONE_YARD : ONE_YARD;
    public static float ONE_YARD_RIGHT => AttackingNorth ? ONE_YARD : -ONE_YARD;
    public static float OFFENSIVE_GOAL_LINE => AttackingNorth ? NORTH_GOAL_LINE : SOUTH_GOAL_LINE;
    public static float DEFENSIVE_GOAL_LINE => AttackingNorth ? SOUTH_GOAL_LINE : NORTH_GOAL_LINE;
    public static float LEFT_OUT_OF_BOUNDS => AttackingNorth ? -OUT_OF_BOUNDS : OUT_OF_BOUNDS;
    public static float RIGHT_OUT_OF_BOUNDS => AttackingNorth ? OUT_OF_BOUNDS : -OUT_OF_BOUNDS;
    public static int LEFT_OOB_DIRECTION => LEFT_OUT_OF_BOUNDS > 0f ? 1 : -1;
    public static int RIGHT_OOB_DIRECTION => RIGHT_OUT_OF_BOUNDS > 0f ? 1 : -1;

    /// <summary>The end line behind the goal line that the side now carrying the ball attacks.</summary>
    public static float ATTACKING_BACK_OF_ENDZONE => AttackingNorth ? NORTH_BACK_OF_ENDZONE : SOUTH_BACK_OF_ENDZONE;

    public static float OFFENSIVE_BACK_OF_ENDZONE => OffenseNorth ? NORTH_BACK_OF_ENDZONE : SOUTH_BACK_OF_ENDZONE;
    public static float DEFENSIVE_BACK_OF_ENDZONE => OffenseNorth ? SOUTH_BACK_OF_ENDZONE : NORTH_BACK_OF_ENDZONE;
    public static float DEFAULT_PAT_LOCATION => Own(40.8f);
    public static float TWO_POINT_ATTEMPT_LINE => OffenseNorth ? NORTH_TWO_POINT_ATTEMPT_LINE : SOUTH_TWO_POINT_ATTEMPT_LINE;
    public static float OWN_FIVE_YARD_LINE => Own(FIVE_YARD_LINE);
    public static float OPPONENT_FIVE_YARD_LINE => Opponent(FIVE_YARD_LINE);
    public static float OWN_TEN_YARD_LINE => Own(TEN_YARD_LINE);
    public static float OPPONENT_TEN_YARD_LINE => Opponent(TEN_YARD_LINE);
    public static float OWN_TWENTY_YARD_LINE => Own(TWENTY_YARD_LINE);
    public static float OPPONENT_TWENTY_YARD_LINE => Opponent(TWENTY_YARD_LINE);
    public static float OWN_TWENTY_FIVE_YARD_LINE => Own(TWENTY_FIVE_YARD_LINE);
    public static float OPPONENT_TWENTY_FIVE_YARD_LINE => Opponent(TWENTY_FIVE_YARD_LINE);
    public static float OWN_THIRTY_YARD_LINE => Own(THIRTY_YARD_LINE);
    public static float OWN_FORTY_YARD_LINE => Own(FORTY_YARD_LINE);
    public static float OPPONENT_FORTY_YARD_LINE => Opponent(FORTY_YARD_LINE);
    public static float OWN_FORTY_FIVE_YARD_LINE => Own(FORTY_FIVE_YARD_LINE);
    public static float OPPONENT_FORTY_FIVE_YARD_LINE => Opponent(FORTY_FIVE_YARD_LINE);
    public static float KICKOFF_LOCATION => Own(THIRTY_FIVE_YARD_LINE);
    public static float KICKOFF_CONVERSION_LOCATION => Own(TWENTY_FIVE_YARD_LINE + 3f * ONE_YARD);
    public static float SAFETY_KICKOFF_LOCATION => Own(TWENTY_FIVE_YARD_LINE);
    public static float KICKOFF_OOB_LOCATION => Opponent(THIRTY_FIVE_YARD_LINE);
    public static Quaternion OFFENSE_TOWARDS_LOS_QUATERNION => OffenseNorth ? Quaternion.Identity : MathUtil.Euler(0f, 180f, 0f);
    public static Quaternion DEFENSE_TOWARDS_LOS_QUATERNION => OffenseNorth ? MathUtil.Euler(0f, 180f, 0f) : Quaternion.Identity;
    public static Vector3 OFFENSE_TOWARDS_LOS_VECTOR => OffenseNorth ? Vector3.Zero : new Vector3(0f, 180f, 0f);
    public static Vector3 DEFENSE_TOWARDS_LOS_VECTOR => OffenseNorth ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
    public const float POSITIVE_HASH_XPOS = HASH_OFFSET;
    public const float NEGATIVE_HASH_XPOS = -HASH_OFFSET;

    // Going north an own line is its constant and an opponent line the field length less it; south the reverse.
    private static float Own(float line) => OffenseNorth ? line : FIELD_LENGTH - line;
    private static float Opponent(float line) => OffenseNorth ? FIELD_LENGTH - line : line;

    // ---- tests along and across the field (attacking direction) ----

    public static bool FurtherDownfield(float firstObjectZPos, float secondObjectZPos) =>
        AttackingNorth ? firstObjectZPos >= secondObjectZPos : firstObjectZPos <= secondObjectZPos;

    /// <summary>How far short of a line a spot may lie and still be on it: an enforced spot is a sum of floats.</summary>
    public const float ON_THE_LINE = 0.0005f;

    /// <summary>The spot is on the line or past it, going the attacking way; a hair short is on it.</summary>
    public static bool ReachesLine(float spot, float line) => FurtherDownfield(spot + (AttackingNorth ? ON_THE_LINE : -ON_THE_LINE), line);

    public static bool MoreLeftOf(float firstObjectXPos, float secondObjectXPos) =>
        AttackingNorth ? firstObjectXPos < secondObjectXPos : firstObjectXPos >= secondObjectXPos;

    public static bool MoreRightOf(float firstObjectXPos, float secondObjectXPos) =>
        AttackingNorth ? firstObjectXPos > secondObjectXPos : firstObjectXPos <= secondObjectXPos;

    public static bool IsOnRightSideOfField(float xPos) => AttackingNorth ? xPos > 0f : xPos < 0f;
    public static bool IsOnLeftSideOfField(float xPos) => !IsOnRightSideOfField(xPos);
    public static bool IsLeftOfBallHashPosition(float xPos) => AttackingNorth ? xPos < BallHash : xPos > BallHash;
    public static bool IsLeftOfLeftHashMark(float xPos) => AttackingNorth ? xPos < -HASH_OFFSET : xPos > HASH_OFFSET;
    public static bool IsRightOfRightHashMark(float xPos) => AttackingNorth ? xPos > HASH_OFFSET : xPos < -HASH_OFFSET;
    public static bool IsInTackleBox(float xPosition) => MathF.Abs(xPosition - BallHash) < 5f * ONE_YARD;
    public static bool IsInTightEndBox(float xPosition) => MathF.Abs(xPosition - BallHash) < 7f * ONE_YARD;
    public static bool IsBehindLineOfScrimmage(float objectZPos) => FurtherDownfield(BallOn, objectZPos);
    public static bool IsBeyondLineOfScrimmage(float objectZPos) => FurtherDownfield(objectZPos, BallOn);
    public static bool IsBehindFirstDownLine(float objectZPos) => FurtherDownfield(FirstDown, objectZPos);
    public static bool IsBeyondFirstDownLine(float objectZPos) => FurtherDownfield(objectZPos, FirstDown);

    /// <summary>
    /// Past a sideline, or past the end line that the side now carrying the ball attacks. After an interception or a
    /// caught kick that is the other end line than the offense's, so a return stays in bounds.
    /// </summary>
    public static bool IsObjectOutOfBounds(Vector3 checkOOB) =>
        MoreLeftOf(checkOOB.X, LEFT_OUT_OF_BOUNDS) || MoreRightOf(checkOOB.X, RIGHT_OUT_OF_BOUNDS) || FurtherDownfield(checkOOB.Z, ATTACKING_BACK_OF_ENDZONE);

    public static bool IsObjectInBounds(Vector3 checkOOB) => !IsObjectOutOfBounds(checkOOB);

    /// <summary>Signed distance from the second to the first, downfield in the offense's direction.</summary>
    public static float FindDifference(float firstObject, float secondObject) => OffenseNorth ? firstObject - secondObject : secondObject - firstObject;

    public static Vector3 FlipVectorByFieldDirection(Vector3 v) => new(v.X * Game.OffensiveFieldDirection, v.Y, v.Z * Game.OffensiveFieldDirection);

    private static float BallOn => MatchManager.instance!.ballOn;
    private static float FirstDown => MatchManager.instance!.firstDown;
    private static float BallHash => MatchManager.instance!.ballHashPosition;

    // ---- the ball spot ----

    public bool IsBallInOpponentTerritory() => FieldYardLines.IsBallInOpponentTerritory(BallOn, OffenseNorth);

    public bool GoalToGo() => FirstDown >= NORTH_GOAL_LINE || FirstDown <= SOUTH_GOAL_LINE;

    // ---- conversions ----

    public static int ConvertDistanceToYards(float distance) => MathUtil.RoundToInt(distance / ONE_YARD);

    /// <summary>
    /// Yards between two spots, to a thousandth: the float noise of spots built from yards is gone, so two spots a
    /// whole number of yards apart compare with that number as the rules read it.
    /// </summary>
    public static float YardsApart(float first, float second) => (float)Math.Round(Math.Abs(first - (double)second) / ONE_YARD, 3);

    public static float ConvertYardsToDistance(int yards) => yards * ONE_YARD;

    /// <summary>0 on either goal line, 50 at midfield, negative inside the end zones; halves go to the even number.</summary>
    public static int GetYardLineByFieldLocation(float fieldLocation) =>
        MathUtil.RoundToInt(fieldLocation < MIDFIELD ? fieldLocation / ONE_YARD : 100f - fieldLocation / ONE_YARD);

    public int GetYardlineFromZPos(float zPositionOnField) => FieldYardLines.GetYardlineFromZPos(zPositionOnField);

    public static float GetFieldLocationByYardline(int yardLine, bool ownSideForOffense) =>
        ownSideForOffense
            ? DEFENSIVE_GOAL_LINE + ONE_YARD * yardLine * Game.OffensiveFieldDirection
            : OFFENSIVE_GOAL_LINE - ONE_YARD * yardLine * Game.OffensiveFieldDirection;

    /// <summary>"{abbreviation} {yard line}", named for the side whose half holds the location.</summary>
    public static string GetYardLineStringByFieldLocation(float fieldLocation) =>
        $"{YardLineSide(fieldLocation)?.GetAbbreviation() ?? ""} {GetYardLineByFieldLocation(fieldLocation)}";

    /// <summary>The team whose half holds the location.</summary>
    public static TeamData? YardLineSide(float fieldLocation)
    {
        bool defenseHalf = OffenseNorth ? fieldLocation >= MIDFIELD : fieldLocation < MIDFIELD;
        return defenseHalf ? PersistentData.GetDefensiveTeamData() : PersistentData.GetOffensiveTeamData();
    }

    /// <summary>Longest field goal in yards a kicker of this power tries: 35 to 47.</summary>
    public static int GetFieldGoalRange(int kickPower)
    {
        int n = ConvertDistanceToYards(kickPower * 0.2763f - ConvertYardsToDistance(10));
        if (n > 47) n = 47;
        return n <= 35 ? 35 : n;
    }

    // ---- field appearance ----

    public static Texture2D? GetFieldTextureForTeam(TeamData? homeTeam, StadiumSet? currentStadiumSet)
    {
        if (homeTeam is not null && homeTeam.DoesTeamUseCustomField() && homeTeam.GetCustomFieldTexture() is { } custom) return custom;
        return currentStadiumSet?.GetFieldTexture();
    }

    public static float GetFieldLineIntensityByFieldName(string fieldName)
    {
        switch (fieldName)
        {
            case "Grass 1" or "Grass 2" or "Turf 1" or "Turf 2": return 0.8f;
            case "Grass - Blue" or "Grass - Gray" or "Grass - Purple" or "Grass - Red": return 0.7f;
            default:
                Debug.Log("Unknown Field Texture Name: " + fieldName + ". Coloring the field green.");
                return 1f;
        }
    }

    public static Color GetTintColorByFieldName(string fieldName)
    {
        switch (fieldName)
        {
            case "Grass 1": return Rgb(120, 151, 109);
            case "Grass 2": return Rgb(90, 125, 77);
            case "Turf 1": return Rgb(75, 115, 79);
            case "Turf 2": return Rgb(80, 115, 78);
            case "Grass - Blue": return Rgb(31, 135, 221);
            case "Grass - Gray": return Rgb(152, 152, 152);
            case "Grass - Purple": return Rgb(121, 105, 190);
            case "Grass - Red": return Rgb(224, 50, 59);
            default:
                Debug.Log("Unknown Field Texture Name: " + fieldName + ". Coloring the field green.");
                return new Color(1f, 1f, 1f, 1f);
        }
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
