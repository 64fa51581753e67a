/*
 * Turns the stored ratings into the figures that the game ranks and moves players by. GetOverall
 * weighs the ratings by position, and CalculateEstimatedOverallRating blurs that result by how
 * little the scouts know, storing it in EstimatedOverall; the other methods here only read the
 * player. Position, ratings and ScoutPercentage must therefore be set before the estimate is made,
 * and a later change to them does not update it. GetAnimatorSpeed builds on GetSpeedAttribute, so
 * the quarterback's reduction reaches his animation too: speed 90 gives 81, and 81 * 0.013 =
 * 1.053.
 */
using Korvel.Engine.Platform;

namespace Korvel.Teams;

public partial class PlayerData
{
    /// <summary>An overall of this or more makes an X-factor player.</summary>
    public static int XFactorThreshold => 92;

    /// <summary>The overall at his own position.</summary>
    public int GetOverall() => GetOverall(PlayerPosition);

    /// <summary>The overall at any position, 1..99. Allocates nothing: searches and sorts call it constantly.</summary>
    public int GetOverall(Position p)
    {
        // Terms are added one at a time in single precision, in this order: the order decides the last bit.
        float sum = 0f;
        // The weights of a case need not add up to 1: they run from 1.00 for K and P to 1.113 for
        // CB. A player with the same value in each rating can thus get a different overall at each
        // position.
        switch (p)
        {
            // The weights add up to 1.02, so a quarterback with 80 in all five ratings gets 81.6,
            // rounded to 82.
            case Position.QB:
                sum += ThrowAccuracy * 0.33f;
                sum += ThrowPower * 0.28f;
                sum += Awareness * 0.275f;
                sum += Speed * 0.1f;
                sum += Fitness * 0.035f;
                break;
            case Position.RB:
                sum += Speed * 0.22f;
                sum += TackleBreaking * 0.22f;
                sum += Awareness * 0.165f;
                sum += Catching * 0.165f;
                sum += PassBlocking * 0.11f;
                // Fumbling adds to the overall like the other ratings: a higher value means the
                // ball is held better, so it must not be subtracted.
                sum += Fumbling * 0.1f;
                sum += RouteRunning * 0.05f;
                sum += Fitness * 0.03f;
                break;
            case Position.FB:
                sum += Awareness * 0.16f;
                sum += RunBlocking * 0.17f;
                sum += PassBlocking * 0.17f;
                sum += TackleBreaking * 0.17f;
                sum += Speed * 0.11f;
                sum += Catching * 0.11f;
                sum += Fumbling * 0.1f;
                sum += Fitness * 0.088f;
                break;
            case Position.WR:
                sum += Speed * 0.3f;
                sum += Catching * 0.2f;
                sum += Awareness * 0.2f;
                sum += RouteRunning * 0.15f;
                sum += RunBlocking * 0.12f;
                sum += Fitness * 0.077f;
                sum += Fumbling * 0.055f;
                break;
            case Position.TE:
                sum += Catching * 0.23f;
                sum += RunBlocking * 0.2f;
                sum += Awareness * 0.2f;
                sum += RouteRunning * 0.18f;
                sum += PassBlocking * 0.12f;
                sum += Speed * 0.09f;
                sum += Fitness * 0.04f;
                sum += TackleBreaking * 0.02f;
                sum += Fumbling * 0.01f;
                break;
            case Position.OT:
                sum += PassBlocking * 0.35f;
                sum += Awareness * 0.3f;
                sum += RunBlocking * 0.27f;
                sum += Fitness * 0.055f;
                sum += Speed * 0.055f;
                break;
            case Position.G:
                sum += RunBlocking * 0.33f;
                sum += PassBlocking * 0.33f;
                sum += Awareness * 0.27f;
                sum += Fitness * 0.055f;
                sum += Speed * 0.055f;
                break;
            // The weights add up to 1.10, against 1.03 for OT and 1.04 for G. With 80 in all five
            // ratings a lineman gets 88 here, 82 as a tackle and 83 as a guard.
            case Position.C:
                sum += Awareness * 0.35f;
                sum += RunBlocking * 0.33f;
                sum += PassBlocking * 0.31f;
                sum += Fitness * 0.055f;
                sum += Speed * 0.055f;
                break;
            // With weights that add up to 1 this is a true weighted average: accuracy 90, power 80
            // and awareness 60 give 45 + 29.6 + 7.8 = 82.4, so 82. The same man as a punter gets
            // 41.6 + 29.7 + 9 = 80.3, so 80.
            case Position.K:
                sum += KickAccuracy * 0.5f;
                sum += KickPower * 0.37f;
                sum += Awareness * 0.13f;
                break;
            case Position.P:
                sum += KickPower * 0.52f;
                sum += KickAccuracy * 0.33f;
                sum += Awareness * 0.15f;
                break;
            case Position.KR:
                sum += Speed * 0.75f;
                sum += Awareness * 0.15f;
                sum += Catching * 0.1f;
                sum += TackleBreaking * 0.05f;
                sum += Fumbling * 0.05f;
                break;
            // Differs from KR only in that catching and awareness trade weights. With catching 80
            // and awareness 60 the two terms give 12 + 6 = 18 here and 9 + 8 = 17 there.
            case Position.PR:
                sum += Speed * 0.75f;
                sum += Catching * 0.15f;
                sum += Awareness * 0.1f;
                sum += TackleBreaking * 0.05f;
                sum += Fumbling * 0.05f;
                break;
            case Position.DT:
                sum += Tackling * 0.28f;
                sum += Awareness * 0.27f;
                sum += BlockShedding * 0.17f;
                sum += PassRushing * 0.14f;
                sum += HitPower * 0.1f;
                sum += Speed * 0.078f;
                sum += Fitness * 0.033f;
                break;
            case Position.DE:
                sum += Awareness * 0.27f;
                sum += Tackling * 0.27f;
                sum += BlockShedding * 0.15f;
                sum += PassRushing * 0.15f;
                sum += HitPower * 0.11f;
                sum += Speed * 0.088f;
                sum += Fitness * 0.033f;
                break;
            case Position.OLB:
                sum += Awareness * 0.22f;
                sum += Tackling * 0.22f;
                sum += ManCoverage * 0.14f;
                sum += ZoneCoverage * 0.13f;
                // This term outweighs the one before it, so the terms are not sorted by weight.
                // Sorting them could shift the last bit of the sum and tip a value near a half to
                // the other whole number.
                sum += Speed * 0.132f;
                sum += BlockShedding * 0.11f;
                sum += HitPower * 0.11f;
                sum += Fitness * 0.033f;
                break;
            case Position.ILB:
                sum += Awareness * 0.25f;
                sum += Tackling * 0.25f;
                sum += ManCoverage * 0.12f;
                sum += ZoneCoverage * 0.1f;
                sum += Speed * 0.132f;
                sum += BlockShedding * 0.11f;
                sum += HitPower * 0.11f;
                sum += Fitness * 0.033f;
                break;
            // The highest total weight, 1.113: 83 in all eight ratings gives 92.379, enough for
            // XFactorThreshold, and 89 gives 99.057, already the ceiling of 99.
            case Position.CB:
                sum += ManCoverage * 0.23f;
                sum += ZoneCoverage * 0.23f;
                sum += Awareness * 0.2f;
                sum += Speed * 0.2f;
                sum += Tackling * 0.11f;
                sum += Fitness * 0.055f;
                sum += BlockShedding * 0.055f;
                sum += HitPower * 0.033f;
                break;
            case Position.FS:
                sum += Awareness * 0.3f;
                sum += ManCoverage * 0.19f;
                sum += ZoneCoverage * 0.19f;
                sum += Speed * 0.165f;
                sum += Tackling * 0.1f;
                sum += Fitness * 0.055f;
                sum += BlockShedding * 0.055f;
                sum += HitPower * 0.033f;
                break;
            case Position.SS:
                sum += Awareness * 0.25f;
                sum += ManCoverage * 0.21f;
                sum += ZoneCoverage * 0.21f;
                sum += Speed * 0.15f;
                sum += Tackling * 0.13f;
                sum += Fitness * 0.055f;
                sum += BlockShedding * 0.055f;
                sum += HitPower * 0.033f;
                break;
            // Position.None lands here as well. The sum stays 0 and the clamp below lifts it to 1,
            // so the caller gets a valid overall and only the log shows the miss.
            default:
                Debug.Log("Unknown position specified: " + p.ToString());
                break;
        }
        // An exact half goes to the even neighbour: 82.5 gives 82 and 83.5 gives 84. The cast
        // follows the rounding, so it cuts nothing off.
        int overall = (int)Math.Round((double)sum, MidpointRounding.ToEven);
        // The upper bound is needed because most weights exceed 1 in total: a quarterback with 99
        // throughout reaches 100.98, which rounds to 101.
        return Math.Clamp(overall, 1, 99);
    }

    /// <summary>Sets <see cref="EstimatedOverall"/>: the better the scouts know him, the closer it is to the truth.</summary>
    public void CalculateEstimatedOverallRating()
    {
        // Whole-number division moves the margin in steps of five percent: 0 gives 20, 47 gives 20
        // - 9 = 11, and 100 gives 0, where both bounds below equal the true overall.
        int margin = 20 - ScoutPercentage / 5;
        int overall = GetOverall();
        // Each call draws again, so calling this twice can change what the user sees even though
        // the player has not changed.
        int estimate = LeagueRandom.Current.Range(overall - margin, overall + margin);
        // Near the ends the margin leaves the scale: overall 95 with margin 20 spans 75 to 115,
        // and overall 5 starts at -15.
        EstimatedOverall = Math.Clamp(estimate, 0, 99);
    }

    /// <summary>The rating with the table index 0..20 (AWR, SPD, TLB, ... POT); 0 for any other index.</summary>
    public int GetAttributeByIndex(int attributeIndex)
    {
        // The index follows its own order, not the declaration order of the fields. Renumbering a
        // case raises no error; callers would just read another rating.
        switch (attributeIndex)
        {
            case 0: return Awareness;
            case 1: return Speed;
            case 2: return TackleBreaking;
            case 3: return Fumbling;
            case 4: return Catching;
            case 5: return RouteRunning;
            case 6: return PassBlocking;
            case 7: return RunBlocking;
            case 8: return ThrowPower;
            case 9: return ThrowAccuracy;
            case 10: return KickAccuracy;
            case 11: return KickPower;
            case 12: return BlockShedding;
            case 13: return PassRushing;
            case 14: return Tackling;
            case 15: return HitPower;
            case 16: return ManCoverage;
            case 17: return ZoneCoverage;
            case 18: return Fitness;
            case 19: return Discipline;
            case 20: return Potential;
            // A rating can itself be 0, so the result alone does not tell a caller that the index
            // was wrong.
            default:
                Debug.Log("Unknown attribute index: " + attributeIndex);
                return 0;
        }
    }

    /// <summary>The speed handed to his on-field body: quarterbacks run at nine tenths of their rating.</summary>
    public float GetSpeedAttribute() => PlayerPosition == Position.QB ? Speed * 0.9f : Speed;

    /// <summary>The on-field animation speed: 0.013 per speed point within 0.85..1.28; kickers always 1.</summary>
    public float GetAnimatorSpeed() =>
        PlayerPosition == Position.K ? 1.0f : Math.Clamp(GetSpeedAttribute() * 0.013f, 0.85f, 1.28f);
}
