/*
 * Merges part meshes into shared vertex and index lists, with a bone and a slot number stored
 * beside each vertex. Add can be chained, once per part, and Build copies the lists into a
 * finished mesh. Build clears nothing, so parts added afterwards join the earlier ones in the next
 * build.
 */
using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>Collects part meshes, each on a bone with a material slot, into one <see cref="BoneMesh"/>.</summary>
public sealed class BoneMeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();
    private readonly List<byte> bones = new();
    private readonly List<byte> slots = new();
    private int boneCount, slotCount;

    public BoneMeshBuilder Add(Mesh part, int bone, int slot)
    {
        // The cast turns a negative number into a huge one, so one comparison rejects both ends.
        if ((uint)bone >= BoneMesh.MaxBones) throw new ArgumentOutOfRangeException(nameof(bone), $"Bones are 0 to {BoneMesh.MaxBones - 1}");
        if ((uint)slot >= BoneMesh.MaxSlots) throw new ArgumentOutOfRangeException(nameof(slot), $"Slots are 0 to {BoneMesh.MaxSlots - 1}");
        int start = vertices.Count;
        vertices.AddRange(part.Vertices);
        normals.AddRange(part.Normals);
        uvs.AddRange(part.Uvs);
        // Part indices count from the part's own first vertex: after 24 vertices, the next part's
        // index 2 becomes 26.
        foreach (int index in part.Triangles) triangles.Add(start + index);
        for (int i = 0; i < part.Vertices.Length; i++)
        {
            bones.Add((byte)bone);
            slots.Add((byte)slot);
        }
        // Highest number plus one, not a tally: parts on bones 0 and 5 give 6.
        boneCount = Math.Max(boneCount, bone + 1);
        slotCount = Math.Max(slotCount, slot + 1);
        return this;
    }

    public BoneMesh Build(string name)
    {
        var mesh = new Mesh(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
        return new BoneMesh(mesh, bones.ToArray(), slots.ToArray(), boneCount, slotCount);
    }
}
