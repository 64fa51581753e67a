/*
 * Records animation events for tests that need to know which ones a figure's clips raised, and
 * when. The log is added to the figure's object, where an event finds the public method of its own
 * name; that method passes the name to Note, which adds it to Raised with the current fixed time.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Tests.Figures;

/// <summary>Sits beside a figure's animator and notes each end event its clips raise, with the fixed time it came.</summary>
public sealed class ClipEventLog : Behaviour
{
    public readonly List<(string name, float time)> Raised = new();

    public int Count(string name) => Raised.Count(r => r.name == name);

    /// <summary>
    /// Gives the first time the event came and throws if it never did, so a test should check Count
    /// first.
    /// </summary>
    public float TimeOf(string name) => Raised.First(r => r.name == name).time;

    private void Note(string name) => Raised.Add((name, Time.FixedTime));

    /// <summary>
    /// These method names are what the clips call, so renaming one stops its event from being
    /// noted. An event of another name needs a method of its own.
    /// </summary>
    public void OnBlockFinish_Blocker() => Note(nameof(OnBlockFinish_Blocker));
    public void OnBlockFinish_Defender() => Note(nameof(OnBlockFinish_Defender));
    public void OnTackledRunnerDown() => Note(nameof(OnTackledRunnerDown));
    public void OnTackleBroken() => Note(nameof(OnTackleBroken));
    public void FinishQBSlide() => Note(nameof(FinishQBSlide));
    public void PickUpBallFromGround() => Note(nameof(PickUpBallFromGround));
    public void SetIsOnGroundFromAnimator() => Note(nameof(SetIsOnGroundFromAnimator));
    public void ExecuteThrow() => Note(nameof(ExecuteThrow));
}
