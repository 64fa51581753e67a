using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Figures;

namespace Korvel.Match;

/// <summary>
/// One player's pending celebration: its category, the animation number drawn for it (mirrored in the animator's
/// celebration integer) and the short event text the match shows with the player.
/// </summary>
public sealed class CelebrationManager
{
    public const int upsetWithCall_Count = 12, qbCelebration_Count = 9, firstDown_Count = 16, defensiveCelebration_Count = 25,
        frustrated_Count = 27, touchdown_Count = 33, generic_Count = 17;

    [StaticCache("ranges computed from fixed counts; every computation gives the same")]
    public static int upsetWithCall_Min, upsetWithCall_Max, qbCelebration_Min, qbCelebration_Max, firstDown_Min, firstDown_Max;
    [StaticCache("ranges computed from fixed counts; every computation gives the same")]
    public static int defensiveCelebration_Min, defensiveCelebration_Max, frustrated_Min, frustrated_Max;
    [StaticCache("ranges computed from fixed counts; every computation gives the same")]
    public static int touchdown_Min, touchdown_Max, generic_Min, generic_Max;

    /// <summary>The animator integer that picks the celebration clip, named as the figures' clip family is.</summary>
    public const string CelebrationParameter = PlayerClipLibrary.CelebrationType;

    private static readonly int celebrationHash = Animator.StringToHash(CelebrationParameter);

    public readonly Animator? anim;
    public int celebrationValue;
    public CelebrationCategory celebrationCategory;
    public string celebrationEvent = "";

    // A controller without the integer (the plain figure's) shows no clip; asking it would only warn each time.
    private readonly bool animatorHasCelebrations;

    static CelebrationManager() => Init();

    /// <summary>The match the player celebrates in, or none (a celebration shown alone).</summary>
    private readonly MatchSession? session;

    public CelebrationManager(Animator? playerAnimator, MatchSession? session = null)
    {
        anim = playerAnimator;
        this.session = session;
        if (anim?.Controller is not { } controller) return;
        foreach (var parameter in controller.Parameters)
            if (parameter.Name == CelebrationParameter && parameter.Type == AnimatorParameterType.Int) animatorHasCelebrations = true;
    }

    /// <summary>Each category's numbers: its base (1, 101, ... 601) up to the base plus its count less one.</summary>
    public static void Init()
    {
        (upsetWithCall_Min, upsetWithCall_Max) = Range(1, upsetWithCall_Count);
        (qbCelebration_Min, qbCelebration_Max) = Range(101, qbCelebration_Count);
        (firstDown_Min, firstDown_Max) = Range(201, firstDown_Count);
        (defensiveCelebration_Min, defensiveCelebration_Max) = Range(301, defensiveCelebration_Count);
        (frustrated_Min, frustrated_Max) = Range(401, frustrated_Count);
        (touchdown_Min, touchdown_Max) = Range(501, touchdown_Count);
        (generic_Min, generic_Max) = Range(601, generic_Count);
    }

    private static (int min, int max) Range(int first, int count) => (first, first + count - 1);

    /// <summary>
    /// Stores the request and draws the animation. Quarterback, first-down and defensive celebrations fall back to a
    /// generic number part of the time but keep their category. Nothing happens while the speed simulation runs.
    /// </summary>
    public void SetCelebrationFromCategory(CelebrationCategory category, string celebrationEvent)
    {
        if (session is { HarnessRunning: true }) return;
        this.celebrationEvent = celebrationEvent;
        celebrationCategory = category;
        // The clip moves the player, so it follows the match's seed, though never the match's own stream.
        var random = MatchRandom.Celebrations;
        (int min, int max) range;
        switch (category)
        {
            case CelebrationCategory.UpsetWithCall: range = (upsetWithCall_Min, upsetWithCall_Max); break;
            case CelebrationCategory.Frustrated: range = (frustrated_Min, frustrated_Max); break;
            case CelebrationCategory.Touchdown: range = (touchdown_Min, touchdown_Max); break;
            case CelebrationCategory.Generic: range = (generic_Min, generic_Max); break;
            case CelebrationCategory.QBCelebration: range = random.Range(0, 100) < 50 ? (qbCelebration_Min, qbCelebration_Max) : (generic_Min, generic_Max); break;
            case CelebrationCategory.FirstDownCelebration: range = random.Range(0, 100) <= 59 ? (firstDown_Min, firstDown_Max) : (generic_Min, generic_Max); break;
            case CelebrationCategory.DefensiveCelebration: range = random.Range(0, 100) <= 69 ? (defensiveCelebration_Min, defensiveCelebration_Max) : (generic_Min, generic_Max); break;
            default:
                Debug.Log("Unknown celebration category specified");
                return;
        }
        SetCelebration(random.RangeInclusive(range.min, range.max));
    }

    public void SetCelebration(int celebration)
    {
        celebrationValue = celebration;
        if (animatorHasCelebrations) anim!.SetInteger(celebrationHash, celebration);
    }

    /// <summary>No celebration; the event text stays.</summary>
    public void ResetCelebration()
    {
        celebrationCategory = CelebrationCategory.None;
        SetCelebration(0);
    }

    /// <summary>A penalty cancels the good play: only being upset with the call or frustrated remains.</summary>
    public void RemovePositiveCelebrations()
    {
        if (celebrationCategory is CelebrationCategory.None or CelebrationCategory.UpsetWithCall or CelebrationCategory.Frustrated) return;
        ResetCelebration();
    }

    public void SetCelebrationCategory(CelebrationCategory category) => celebrationCategory = category;

    public CelebrationCategory GetCelebrationCategory() => celebrationCategory;

    public string GetCelebrationEvent() => celebrationEvent;
}
