/*
 * Checks how a clip library files clips by family and number and by name, and how it answers for
 * missing or repeated ones. Both tests fill a fresh library with constant-pose clips, since
 * identity and keys matter here and motion does not.
 */
using Korvel.Engine.Animation;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class ClipLibraryTests
{
    [Fact]
    public void FamiliesHoldNumberedClipsInOrderAndClipsAreFoundByName()
    {
        var skeleton = Skeleton();
        var library = new AnimationClipLibrary();
        var high = Holding(skeleton, "Catch High", 10f);
        var low = Holding(skeleton, "Catch Low", 20f);
        // Registered with the higher key first, so the expected order -101, 103 shows that members
        // come back sorted by key and not by insertion.
        library.Register("CatchAnimation", 103, high);
        library.Register("CatchAnimation", -101, low);
        library.Register(Holding(skeleton, "Idle", 0f));

        Assert.Same(high, library.Get("CatchAnimation", 103));
        Assert.Same(low, library.Get("Catch Low"));
        Assert.Equal(new[] { -101, 103 }, library.Members("CatchAnimation").Select(m => m.Key));
        Assert.Equal(new[] { "CatchAnimation" }, library.Families);
        Assert.Equal(3, library.Count);
        Assert.Empty(library.Members("TackleAnimation"));
    }

    [Fact]
    public void MissingAndDuplicateClipsAreRefused()
    {
        var skeleton = Skeleton();
        var library = new AnimationClipLibrary();
        library.Register("BlockAnimation", 1, Holding(skeleton, "Block 1", 0f));

        Assert.False(library.TryGet("BlockAnimation", 2, out _));
        Assert.False(library.TryGet("Nothing", out _));
        Assert.Throws<KeyNotFoundException>(() => library.Get("BlockAnimation", 2));
        Assert.Throws<ArgumentException>(() => library.Register("BlockAnimation", 1, Holding(skeleton, "Block 1 again", 0f)));
        // The family entry already took the name "Block 1", so a clip registered without a family
        // collides with it too.
        Assert.Throws<ArgumentException>(() => library.Register(Holding(skeleton, "Block 1", 5f)));
    }
}
