/*
 * Checks the clip library that PlayerClipLibrary builds for a standard-height skeleton: names and
 * numbers, the form of the clips, and the events that tie the ball to the hands. The tests look at
 * two levels: the specs returned by Families(), with keys and event times as written, and the
 * finished clips of a library made by Build. Each test builds its own library, and only the
 * skeleton is shared.
 */
using Korvel.Engine.Animation;
using Korvel.Figures;
using Korvel.Tests.Support;

namespace Korvel.Tests.Figures;

[RunsInParallel]
public class PlayerClipLibraryTests
{
    private static readonly Skeleton skeleton = Humanoid.CreateSkeleton(PlayerFigure.StandardHeight);

    /// <summary>
    /// Each case ties a number to a name within one family; the same number may stand for different
    /// clips in different families, as 1 does here.
    /// </summary>
    [Theory]
    [InlineData(PlayerClipLibrary.Stance, 0, "3 Point Stance")]
    [InlineData(PlayerClipLibrary.Stance, 1, "QB Under Center Idle")]
    [InlineData(PlayerClipLibrary.Stance, 7, "QB Shotgun Idle")]
    [InlineData(PlayerClipLibrary.Stance, 2, "WR Stance")]
    [InlineData(PlayerClipLibrary.Stance, 8, "RB Stance")]
    [InlineData(PlayerClipLibrary.QBAction, 2, "UnderCenter_5_Step")]
    [InlineData(PlayerClipLibrary.QBAction, 13, "Singleback_TossLeft")]
    [InlineData(PlayerClipLibrary.ThrowAnimation, 1, "Throw Standing")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 2003, "Catch High")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 2900, "Waiting For Ball")]
    [InlineData(PlayerClipLibrary.BlockAnimation, 4, "Pass Block Set")]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1, "Wrap Up Tackle")]
    [InlineData(PlayerClipLibrary.RunnerAction, 1, "Stiff Arm")]
    [InlineData(PlayerClipLibrary.RunnerAction, 2, "Spin Left")]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction, "Dive Forward")]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction, "QB Slide")]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, "Pick Up Ball")]
    [InlineData(PlayerClipLibrary.Shift, 1, "Shuffle Left")]
    [InlineData(PlayerClipLibrary.CelebrationType, 501, "Spike 501")]
    [InlineData(PlayerClipLibrary.CelebrationType, 509, "Spike Left 509")]
    [InlineData(PlayerClipLibrary.CelebrationType, 1, "Palms Up 1")]
    public void TheNamedClipsAreInTheirFamilies(string family, int number, string name)
    {
        var library = PlayerClipLibrary.Build(skeleton);
        Assert.True(library.TryGet(family, number, out var clip), $"{family} {number}");
        Assert.Equal(name, clip.Name);
        // The clip must be reachable by its bare name as well, since states are looked up that
        // way.
        Assert.True(library.TryGet(name, out _));
    }

    [Fact]
    public void EveryFamilyHasClipsAndEveryClipIsWellFormed()
    {
        var library = PlayerClipLibrary.Build(skeleton);
        // Both lists are sorted, so order does not matter, but a family missing on either side or
        // listed twice fails.
        Assert.Equal(PlayerClipLibrary.FamilyNames.OrderBy(n => n), library.Families.OrderBy(n => n));
        foreach (var family in PlayerClipLibrary.Families())
            foreach (var spec in family.clips)
            {
                Assert.True(spec.Duration > 0f, spec.Name);
                Assert.Equal(0f, spec.Keys[0].Time);
                // Zip pairs each key with the one after it. The comparison is strict, so two keys
                // at the same time fail, while a clip with a single key passes.
                Assert.True(spec.Keys.Zip(spec.Keys.Skip(1)).All(p => p.First.Time < p.Second.Time), spec.Name + ": keys out of order");
                // Event times in a spec are fractions of the clip, with both ends allowed.
                Assert.All(spec.Events, e => Assert.InRange(e.time, 0f, 1f));
            }
    }

    [Fact]
    public void TheBallLeavesTheHandAndIsCaughtOnTheMarkedFrames()
    {
        var library = PlayerClipLibrary.Build(skeleton);
        // Each throw needs a release at the shared fraction, since the ball leaves the hand on
        // that event; the small tolerance absorbs float rounding.
        foreach (var (_, clip) in library.Members(PlayerClipLibrary.ThrowAnimation))
            Assert.Contains(clip.Events, e => e.FunctionName == "ExecuteThrow" && Math.Abs(e.Time - PlayerClipLibrary.ReleaseFraction) < 1e-6f);
        // For catches only the presence of the event is checked, not its time.
        foreach (var (number, _, _, _) in PlayerClipLibrary.Catches)
            Assert.Contains(library.Get(PlayerClipLibrary.CatchAnimation, number).Events, e => e.FunctionName == "CatchBall");
        // A tackle takes the tackler to the ground and forward into the runner.
        var tackle = library.Get(PlayerClipLibrary.TackleAnimation, 1);
        // The travel comes from the clip's root motion, so it moves the tackler's whole body and
        // not just his pose.
        Assert.True(tackle.RootMotion.Total.Forward > 1f);
    }
}
