using Korvel.Engine.Animation;

namespace Korvel.Labs;

/// <summary>Animator parameters of the practice labs that the match's own code does not set.</summary>
public static class LabAnimatorIds
{
    public static readonly int playActiveBool = Animator.StringToHash("PlayActive");
}
