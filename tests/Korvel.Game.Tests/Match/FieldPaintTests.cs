using Korvel.Match;
using Korvel.Startup.Art;
using Korvel.Tests.Support;

namespace Korvel.Tests.Match;

[RunsInParallel]
public sealed class FieldPaintTests
{
    private const float PixelsPerYard = 20f;
    private static readonly Lazy<PixelCanvas> turf = new(() => FieldPainter.Paint(FieldPainter.Styles[1], font: null, PixelsPerYard));

    /// <summary>Whether the paint is on the picture at a world x and a depth in yards from the picture's far end line.</summary>
    private static bool Painted(float worldX, float yardsFromFarEnd)
    {
        int px = (int)((worldX / FieldManager.ONE_YARD + FieldPainter.FieldWidthYards * 0.5f) * PixelsPerYard);
        int py = (int)(yardsFromFarEnd * PixelsPerYard);
        var c = turf.Value.GetPixel(Math.Clamp(px, 0, turf.Value.Width - 1), Math.Clamp(py, 0, turf.Value.Height - 1));
        return c.R + c.G + c.B > 2.2f;
    }

    private static float GoalLine => FieldPainter.EndZoneYards;

    [Theory]
    [InlineData(FieldManager.HASH_OFFSET, true)]
    [InlineData(-FieldManager.HASH_OFFSET, true)]
    [InlineData(1.48f, false)]
    [InlineData(-1.48f, false)]
    public void Hash_marks_are_painted_where_the_match_spots_the_ball(float worldX, bool painted)
    {
        Assert.Equal(painted, Painted(worldX, GoalLine + 1f));
    }

    [Fact]
    public void Sidelines_and_end_lines_are_the_match_s_bounds()
    {
        Assert.Equal(2 * FieldManager.OUT_OF_BOUNDS, FieldPainter.FieldWidthYards * FieldManager.ONE_YARD, 3);
        Assert.Equal(FieldManager.NORTH_BACK_OF_ENDZONE - FieldManager.SOUTH_BACK_OF_ENDZONE, FieldPainter.FieldLengthYards * FieldManager.ONE_YARD, 3);
        Assert.True(Painted(-FieldManager.OUT_OF_BOUNDS + 0.02f, GoalLine + 10.5f));
        Assert.True(Painted(FieldManager.OUT_OF_BOUNDS - 0.02f, GoalLine + 10.5f));
        Assert.False(Painted(-12.7f, GoalLine + 10.5f));
        // The goal line sits a full end zone below the end line; 10 yards is still in the end zone.
        Assert.True(Painted(5f, GoalLine));
        Assert.False(Painted(5f, 10f - 0.2f));
    }

    // A see-through texel anywhere makes the whole field draw blended, reading back every pixel under it.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Every_texel_of_a_painted_field_is_opaque(int style)
    {
        var canvas = FieldPainter.Paint(FieldPainter.Styles[style], font: null, pixelsPerYard: 6f);
        var rgba = canvas.ToRgbaTopDown();
        Assert.Equal(0, Enumerable.Range(0, rgba.Length / 4).Count(i => rgba[i * 4 + 3] != 255));
    }
}
