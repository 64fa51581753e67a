/*
 * Checks that the clip numbers and state names used by the player code can be found in the built
 * clip library. Named lists the numbers of a family, each with the name its enum or catch table
 * gives it, or null where only presence counts. The theories look these up and compare, and a last
 * one checks the events that time throws and catches. All cases read one static library.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Figures;
using Korvel.PlayModel;
using Korvel.Tests.Support;

namespace Korvel.Tests.Figures;

/// <summary>Every clip and state the players name by number or by path is in the clip library under that number and name.</summary>
[RunsInParallel]
public class NamedClipTests
{
    /// <summary>
    /// Built once for the class, since xUnit creates a new instance for each case and would
    /// otherwise rebuild it every time.
    /// </summary>
    private static readonly AnimationClipLibrary library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));

    // The base-layer states the players test, by path, and the clips they play.
    public static TheoryData<string> StatePaths => new()
    {
        "Base Layer.Locomotion", "Base Layer.Idle", "Base Layer.QBHasBallIdle", "Base Layer.Defender Strafe",
        "Base Layer.Idle To Run Left", "Base Layer.Idle To Run Right",
        "Base Layer.Pivots.Pivot Left 45", "Base Layer.Pivots.Pivot Right 45", "Base Layer.Pivots.Pivot Left 90", "Base Layer.Pivots.Pivot Right 90",
        "Base Layer.Pivots.Pivot Left 135", "Base Layer.Pivots.Pivot Right 135", "Base Layer.Pivots.Pivot Left 180", "Base Layer.Pivots.Pivot Right 180",
        "Base Layer.Pivots.Hitch Left", "Base Layer.Pivots.Hitch Right",
        "Base Layer.Play Stances.QB Under Center Idle", "Base Layer.Play Stances.QB Shotgun Idle", "Base Layer.Play Stances.3 Point Stance",
        "Base Layer.Play Stances.WR Stance", "Base Layer.Play Stances.WR Stance After Step Up", "Base Layer.Play Stances.RB Stance",
        "Base Layer.Play Stances.FB Stance", "Base Layer.Block In Place Idle", "Base Layer.Inactive Play Locomotion",
        "Base Layer.Blocks.Block Engage", "Base Layer.Catches.BallRight_Mid_Center_RAC",
    };

    [Theory]
    [MemberData(nameof(StatePaths))]
    public void Every_state_the_players_test_has_its_clip(string path)
    {
        // Keeps what follows the last dot: "Base Layer.Pivots.Hitch Left" gives "Hitch Left", the
        // name the library knows the clip by.
        string name = path[(path.LastIndexOf('.') + 1)..];
        // Locomotion is the controller's blend of the run clips.
        if (name == "Locomotion") Assert.NotNull(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)).Run);
        else Assert.True(library.TryGet(name, out _), name);
    }

    // The numbered families the players write, each number with the name their own tables give it.
    public static TheoryData<string> NumberedFamilies => new()
    {
        PlayerClipLibrary.TackleAnimation, PlayerClipLibrary.BlockAnimation, PlayerClipLibrary.ThrowAnimation, PlayerClipLibrary.QBAction,
        PlayerClipLibrary.CatchAnimation, PlayerClipLibrary.Stance, PlayerClipLibrary.MotionAnimation, PlayerClipLibrary.Shift,
        PlayerClipLibrary.Audible, PlayerClipLibrary.RunnerAction,
    };

    /// <summary>
    /// A null name asks only that the number exists. Catch numbers have gaps, so the range up to
    /// Highest is filtered by Exists. The last arm serves RunnerAction, the one family of
    /// NumberedFamilies without an arm of its own; a family added there needs one here too.
    /// </summary>
    private static IEnumerable<(int number, string? name)> Named(string family) => family switch
    {
        PlayerClipLibrary.TackleAnimation => Values<TackleAnimation>(),
        PlayerClipLibrary.BlockAnimation => Values<BlockAnimation>(),
        PlayerClipLibrary.ThrowAnimation => Values<ThrowAnimation>(),
        PlayerClipLibrary.QBAction => Values<QBAction>(),
        PlayerClipLibrary.CatchAnimation => Enumerable.Range(1, CatchClips.Highest).Where(n => CatchClips.Exists((CatchAnimation)n)).Select(n => (n, CatchClips.Name((CatchAnimation)n))),
        PlayerClipLibrary.Stance => Enum.GetValues<Stance>().Where(s => s != Stance.None).Select(s => ((int)s, (string?)null)),
        PlayerClipLibrary.MotionAnimation => Enumerable.Range(1, 10).Select(n => (n, (string?)null)),
        PlayerClipLibrary.Shift => Enumerable.Range(1, 6).Select(n => (n, (string?)null)),
        PlayerClipLibrary.Audible => Enumerable.Range(1, 9).Select(n => (n, (string?)null)),
        _ => new[] { 4, 10, 12, 101, 102 }.Select(n => (n, (string?)null)),
    };

    /// <summary>
    /// Zero is left out, as it stands for no clip. The enum member's identifier is the expected
    /// name, so renaming a member without its clip fails the test.
    /// </summary>
    private static IEnumerable<(int, string?)> Values<T>() where T : struct, Enum =>
        Enum.GetValues<T>().Where(v => Convert.ToInt32(v) != 0).Select(v => (Convert.ToInt32(v), (string?)v.ToString()));

    [Theory]
    [MemberData(nameof(NumberedFamilies))]
    public void Every_number_the_players_write_has_its_clip_under_its_name(string family)
    {
        // Misses are gathered first, so one failure lists all the wrong numbers of the family.
        var missing = new List<string>();
        foreach (var (number, name) in Named(family))
        {
            if (!library.TryGet(family, number, out var clip)) missing.Add($"{number} missing");
            else if (name is not null && clip.Name != name) missing.Add($"{number} is \"{clip.Name}\", not \"{name}\"");
        }
        Assert.Empty(missing);
    }

    // What the players time by these clips: the ball leaves on the throw's release, a catch closes its hands the steps
    // before the ball the catch tables give it, and a swat never catches.
    [Theory]
    [InlineData(100)]
    [InlineData(309)]
    [InlineData(921)]
    [InlineData(505)]
    public void A_catch_closes_its_hands_when_the_catch_tables_expect(int number)
    {
        var clip = library.Get(PlayerClipLibrary.CatchAnimation, number);
        // Single also fails on a second CatchBall event, not just on a missing one.
        var caught = Assert.Single(clip.Events, e => e.FunctionName == "CatchBall");
        // The lead time is counted in steps of 0.02 seconds: 25 steps make 0.5 seconds.
        float lead = CatchClips.LeadTime((CatchAnimation)number) * 0.02f;
        // Dividing the lead by CatchFraction gives the clip length that puts the catch exactly
        // that far in. The time is compared only when this length is at least 0.8 seconds. Event
        // times are fractions of the clip, hence the product with its length.
        if (lead / PlayerClipLibrary.CatchFraction >= 0.8f) Assert.Equal(lead, caught.Time * clip.Length, 3);
        // This check and the next use fixed clips, whatever number the case passes.
        Assert.DoesNotContain(library.Get(PlayerClipLibrary.CatchAnimation, 330).Events, e => e.FunctionName == "CatchBall");
        Assert.Contains(library.Get(PlayerClipLibrary.ThrowAnimation, (int)ThrowAnimation.DeepPass_Sprint_Left135).Events, e => e.FunctionName == "ExecuteThrow");
    }
}
