/*
 * Checks that painted portraits depend on nothing but their arguments, are opaque and show a
 * bright face before a dark backdrop. The tests call PortraitPainter's static methods directly and
 * look at the pixels or the seed, with no engine session open.
 */
using Korvel.Startup.Art;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

[RunsInParallel]
public sealed class PortraitPainterTests
{
    [Fact]
    public void A_portrait_is_fixed_by_its_arguments_and_neighbours_differ()
    {
        // Whole pixel buffers are compared, so a single differing byte fails the test. Only the
        // last argument changes for the neighbour, 42 to 43.
        var first = PortraitPainter.PaintPlayer(3, 1, 42).ToRgbaTopDown();
        var again = PortraitPainter.PaintPlayer(3, 1, 42).ToRgbaTopDown();
        var neighbour = PortraitPainter.PaintPlayer(3, 1, 43).ToRgbaTopDown();
        Assert.Equal(first, again);
        Assert.NotEqual(first, neighbour);
    }

    [Fact]
    public void A_face_s_seed_does_not_change_between_runs_of_the_program()
    {
        // Pinned values: a seed taken from the runtime's randomised hash codes would differ in every process.
        Assert.Equal(PortraitPainter.Seed(1, 3, 1, 42), PortraitPainter.Seed(1, 3, 1, 42));
        // A change to the seed formula breaks this number, and with it the face that belongs to
        // each set of arguments.
        Assert.Equal(-1200764956, PortraitPainter.Seed(1, 1, 0, 1));
        Assert.NotEqual(PortraitPainter.Seed(1, 1, 0, 1), PortraitPainter.Seed(2, 1, 0, 1));
    }

    [Fact]
    public void Portraits_are_opaque_pictures_with_a_face_in_the_middle()
    {
        var canvas = PortraitPainter.PaintCoach(2, 7);
        Assert.Equal(PortraitPainter.Size, canvas.Width);
        // Every ninth pixel in both directions is sampled, which covers the whole picture without
        // reading all of it.
        for (int y = 0; y < canvas.Height; y += 9)
            for (int x = 0; x < canvas.Width; x += 9)
                Assert.Equal(1f, canvas.GetPixel(x, y).A, 3);
        // The centre is skin, brighter than the dark studio corner.
        var centre = canvas.GetPixel(64, 60);
        var corner = canvas.GetPixel(2, 2);
        // The sum of the three colour channels serves as a plain measure of brightness.
        Assert.True(centre.R + centre.G + centre.B > corner.R + corner.G + corner.B);
    }
}
