/*
 * Decides by example which flipbook meshes can be handled as upright cards and which have to be
 * drawn face by face. Card lays out four corners and Mesh joins such corner sets into a
 * FlipbookMesh, as quads or as triangle pairs. The tests then ask FlipbookCards.AllCards about the
 * whole mesh, and only when it agrees do they read single cards back with FlipbookCards.Card.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Tests.Rendering;

public sealed class FlipbookCardsTests
{
    // Corners bottom-left, top-left, top-right, bottom-right, as the crowd lays a card out.
    private static Vector3[] Card(Vector3 centre, float width, float height, Vector3 side) =>
        new[]
        {
            centre - side * width / 2f - Vector3.UnitY * height / 2f,
            centre - side * width / 2f + Vector3.UnitY * height / 2f,
            centre + side * width / 2f + Vector3.UnitY * height / 2f,
            centre + side * width / 2f - Vector3.UnitY * height / 2f,
        };

    /// <summary>
    /// Every card takes four vertices in the corner order of Card, so its indices start at 4 * c. A
    /// quad card has 4 indices and a triangle card 6, split along the diagonal from corner 0 to
    /// corner 2. Mirroring swaps the u of the left and right corners and leaves the positions
    /// alone.
    /// </summary>
    private static FlipbookMesh Mesh(bool quads, bool mirrored, params Vector3[][] cards)
    {
        var positions = cards.SelectMany(c => c).ToArray();
        var uv = mirrored ? new[] { new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 0) }
                          : new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        var indices = new List<int>();
        for (int c = 0; c < cards.Length; c++)
            indices.AddRange((quads ? new[] { 0, 1, 2, 3 } : new[] { 0, 1, 2, 0, 2, 3 }).Select(k => 4 * c + k));
        // The corners of a card get light 0, 0.25, 0.5 and 0.75, whose mean is the 0.375 expected
        // of the card.
        var light = Enumerable.Range(0, positions.Length).Select(i => new Vector3(i % 4 * 0.25f)).ToArray();
        var mesh = new FlipbookMesh();
        mesh.SetData(positions, new Color32[positions.Length], Enumerable.Repeat(uv, cards.Length).SelectMany(u => u).ToArray(),
            new Vector4[positions.Length], light, indices.ToArray(), quads, positions.Length);
        return mesh;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Upright_cards_come_back_with_their_centre_size_light_and_direction(bool quads, bool mirrored)
    {
        // A diagonal side shows that the width is measured along the card and not along the X
        // axis.
        var side = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var mesh = Mesh(quads, mirrored, Card(new Vector3(3f, 5f, -2f), 1f, 2f, side), Card(new Vector3(-40f, 12f, 60f), 0.8f, 1.6f, Vector3.UnitX));
        Assert.True(FlipbookCards.AllCards(mesh));

        int per = FlipbookCards.IndicesPerCard(mesh);
        var first = FlipbookCards.Card(mesh, 0);
        // Card takes an offset into the index list, not a card number, so the second card starts
        // one card's worth of indices in. Its Corner is a vertex number, 4, whichever way the
        // faces are indexed.
        var second = FlipbookCards.Card(mesh, per);
        Assert.Equal(new Vector3(3f, 5f, -2f), first.Centre);
        Assert.Equal(1f, first.Width, 4);
        Assert.Equal(2f, first.Height, 4);
        Assert.Equal(new Vector3(0.375f), first.Light);
        Assert.Equal(mirrored, first.Mirrored);
        Assert.Equal(4, second.Corner);
        Assert.Equal(new Vector3(-40f, 12f, 60f), second.Centre);
        Assert.Equal(0.8f, second.Width, 4);
    }

    /// <summary>
    /// Corner sets in the same order as Card, each breaking one condition: the side edges must rise
    /// straight up, the top edge must match the bottom one, and the width must not be zero. The
    /// skewed quad, for instance, has a top edge 1.5 wide over a bottom edge of 1.
    /// </summary>
    public static TheoryData<string, Vector3[]> NotCards => new()
    {
        { "lying flat", new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) } },
        { "leaning back", new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0.5f), new Vector3(1, 1, 0.5f), new Vector3(1, 0, 0) } },
        { "a skewed quad", new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1.5f, 1, 0), new Vector3(1, 0, 0) } },
        { "upside down", new[] { new Vector3(0, 1, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) } },
        { "no width", new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 0, 0) } },
    };

    [Theory]
    [MemberData(nameof(NotCards))]
    public void A_mesh_with_any_face_that_is_not_an_upright_rectangle_is_drawn_as_faces(string shape, Vector3[] corners)
    {
        // A proper card comes first, so a single bad face further on must be enough to turn down
        // the whole mesh.
        Assert.False(FlipbookCards.AllCards(Mesh(true, false, Card(Vector3.Zero, 1f, 2f, Vector3.UnitX), corners)), shape);
    }

    [Fact]
    public void Triangles_that_do_not_pair_into_cards_and_empty_meshes_are_drawn_as_faces()
    {
        var corners = Card(Vector3.Zero, 1f, 2f, Vector3.UnitX);
        var mesh = new FlipbookMesh();
        // Two triangles of one card, split along the other diagonal.
        mesh.SetData(corners, new Color32[4], new Vector2[4], new Vector4[4], new Vector3[4], new[] { 0, 1, 3, 1, 2, 3 }, false, 4);
        Assert.False(FlipbookCards.AllCards(mesh));

        var odd = new FlipbookMesh();
        // Three indices make half a card, so there is no second triangle to pair with.
        odd.SetData(corners, new Color32[4], new Vector2[4], new Vector4[4], new Vector3[4], new[] { 0, 1, 2 }, false, 4);
        Assert.False(FlipbookCards.AllCards(odd));
        Assert.False(FlipbookCards.AllCards(new FlipbookMesh()));
    }
}
