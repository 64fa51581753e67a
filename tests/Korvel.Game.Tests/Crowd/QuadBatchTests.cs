/*
 * Checks the corners of a single Billboard and the mesh that StaticQuadBatch makes from several. A
 * batch is used in a fixed order: Begin chooses triangles or quads, AddQuad appends cards, and End
 * writes everything to a FlipbookMesh. The expected values are worked out by hand from small cards
 * near the origin.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Rendering.Crowds;

namespace Korvel.Tests.Crowd;

public sealed class QuadBatchTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void A_card_spans_its_size_round_its_centre_in_corner_order()
    {
        // Half of 1 x 2 is 0.5 and 1, so facing +Z the corners run bottom left, top left, top
        // right, bottom right. The texture coordinates follow the same order.
        var quad = new Billboard(Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector2(1f, 2f)).GetQuad();
        Assert.Equal(new Vector3(-0.5f, -1f, 0f), quad.V0.Position);
        Assert.Equal(new Vector3(-0.5f, 1f, 0f), quad.V1.Position);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), quad.V2.Position);
        Assert.Equal(new Vector3(0.5f, -1f, 0f), quad.V3.Position);
        Assert.Equal(new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX }, new[] { quad.V0.UV, quad.V1.UV, quad.V2.UV, quad.V3.UV });
    }

    [Fact]
    public void A_card_turned_to_face_sideways_stays_upright()
    {
        // The normal has length 5 on purpose: it must set only the direction, leaving the height
        // at 2, from Y 0 to Y 2.
        var quad = new Billboard(new Vector3(3f, 1f, 0f), new Vector3(5f, 0f, 0f), new Vector2(1f, 2f)).GetQuad();
        Assert.All(new[] { quad.V0, quad.V1, quad.V2, quad.V3 }, v => Assert.Equal(3f, v.Position.X, 4));
        Assert.Equal(0f, quad.V0.Position.Y, 4);
        Assert.Equal(2f, quad.V1.Position.Y, 4);
    }

    [Fact]
    public void Seen_from_behind_a_card_flips_its_normal_and_mirrors_its_picture()
    {
        var front = new Billboard(Vector3.One, Vector3.UnitZ, Vector2.One, Red, data: new Vector4(1f, 2f, 3f, 4f));
        var back = front.GetBackFacingBillboard();
        Assert.Equal(-Vector3.UnitZ, back.Normal);
        // Only U is swapped, which mirrors the picture left to right and keeps it upright.
        Assert.Equal(new Vector2(1f, 0f), back.UvMin);
        Assert.Equal(new Vector2(0f, 1f), back.UvMax);
        Assert.Equal((front.Center, front.Size, front.Color, front.Data), (back.Center, back.Size, back.Color, back.Data));
    }

    [Fact]
    public void A_zero_normal_stays_zero_and_the_card_is_still_built()
    {
        // A length of 1e-6 counts as zero. The corners then fall where they would for a card
        // facing +Z.
        var card = new Billboard(Vector3.Zero, new Vector3(0f, 1e-6f, 0f), Vector2.One);
        Assert.Equal(Vector3.Zero, card.Normal);
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0f), card.GetQuad().V0.Position);
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void Two_quads_index_in_the_chosen_topology_with_their_channels(bool quads, int[] indices)
    {
        var mesh = new FlipbookMesh();
        var batch = StaticQuadBatch.Begin(quads);
        batch.AddQuad(new Billboard(Vector3.Zero, Vector3.UnitZ, Vector2.One, Red, data: new Vector4(1.5f, 0.25f, 0f, 3f)));
        batch.AddQuad(new Billboard(Vector3.UnitX, Vector3.UnitZ, Vector2.One));
        // TriangleCount is 12 in both topologies, two quads with two triangles of three corners
        // each, although the quad index list holds only 8 entries.
        Assert.Equal((2, 8, 12), (batch.QuadCount, batch.VertexCount, batch.TriangleCount));
        batch.End(mesh);

        Assert.Equal(indices, mesh.Indices);
        Assert.Equal(quads, mesh.QuadTopology);
        Assert.Equal(Red, mesh.Colors[0]);
        // Looks at the first card's last corner, to show that the data reaches more than its first
        // vertex.
        Assert.Equal(new Vector4(1.5f, 0.25f, 0f, 3f), mesh.Uv1[3]);
        Assert.All(mesh.Uv2, light => Assert.Equal(Vector3.One, light));
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0f), mesh.BoundsMin);
        // The cards are one unit wide and centred at X 0 and 1, so together they span -0.5 to 1.5.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), mesh.BoundsMax);
    }

    [Fact]
    public void An_empty_batch_leaves_the_mesh_cleared_and_no_mesh_is_an_argument_error()
    {
        var mesh = new FlipbookMesh();
        // Fills the mesh first, so that the empty batch has something to clear.
        var first = StaticQuadBatch.Begin(false);
        first.AddQuad(new Billboard(Vector3.Zero, Vector3.UnitZ, Vector2.One));
        first.End(mesh);
        StaticQuadBatch.Begin(false).End(mesh);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Indices);

        var error = Assert.Throws<ArgumentNullException>(() => StaticQuadBatch.Begin(false).End(null!));
        Assert.Equal("mesh", error.ParamName);
    }
}
