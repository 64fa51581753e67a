using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>
/// Joins the meshes of a group of objects that never move into one mesh per material, drawn by one renderer each.
/// Every draw costs the software rasteriser state work on the loop thread whatever its size, so a venue's hundred
/// boxes cost as much as their few materials. The original renderers stay, switched off, so the objects keep their
/// names and materials for whoever looks them up.
/// </summary>
public static class StaticBatch
{
    public const string BatchName = "Static Batch";

    // The backend indexes a mesh with 16 bits.
    private const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Joins every visible mesh renderer under <paramref name="group"/> (itself included) into children of the group,
    /// one per material (more when a material's meshes pass the vertex limit). <paramref name="backdrop"/> marks the
    /// joined renderers as drawn after what stands in front of them. Returns the renderers made.
    /// </summary>
    public static List<MeshRenderer> Combine(GameObject group, bool backdrop = false)
    {
        var found = group.GetComponentsInChildren<MeshRenderer>();
        var toGroup = group.Transform.WorldToLocalMatrix;
        var byMaterial = new List<(Material Material, List<MeshRenderer> Renderers)>();
        foreach (var renderer in found)
        {
            if (!renderer.IsVisible) continue;
            int index = byMaterial.FindIndex(entry => ReferenceEquals(entry.Material, renderer.Material));
            if (index < 0) byMaterial.Add((renderer.Material, new List<MeshRenderer> { renderer }));
            else byMaterial[index].Renderers.Add(renderer);
        }

        var made = new List<MeshRenderer>();
        foreach (var (material, renderers) in byMaterial)
        {
            int start = 0;
            while (start < renderers.Count)
            {
                int end = start, vertices = 0;
                while (end < renderers.Count && (end == start || vertices + renderers[end].Mesh!.Vertices.Length <= MaxVertices))
                    vertices += renderers[end++].Mesh!.Vertices.Length;
                made.Add(Join(group, material, renderers, start, end, vertices, toGroup, backdrop));
                start = end;
            }
        }
        return made;
    }

    private static MeshRenderer Join(GameObject group, Material material, List<MeshRenderer> renderers, int start, int end, int vertexCount,
        Matrix4x4 toGroup, bool backdrop)
    {
        int indexCount = 0;
        for (int r = start; r < end; r++) indexCount += renderers[r].Mesh!.Triangles.Length;
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        for (int r = start; r < end; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh!;
            var toBatch = renderer.Transform.LocalToWorldMatrix * toGroup;
            // Normals go through the inverse transpose, so a stretched box keeps its faces' normals square to them.
            var normalMatrix = Matrix4x4.Invert(toBatch, out var inverse) ? Matrix4x4.Transpose(inverse) : toBatch;
            // A mirrored transform turns the winding over; keep the front faces in front.
            bool mirrored = toBatch.GetDeterminant() < 0f;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh.Vertices[i], toBatch);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[v + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
                uvs[v + i] = mesh.Uvs[i];
            }
            for (int i = 0; i < mesh.Triangles.Length; i += 3)
            {
                triangles[t + i] = v + mesh.Triangles[i];
                triangles[t + i + 1] = v + mesh.Triangles[mirrored ? i + 2 : i + 1];
                triangles[t + i + 2] = v + mesh.Triangles[mirrored ? i + 1 : i + 2];
            }
            v += mesh.Vertices.Length;
            t += mesh.Triangles.Length;
            renderer.Enabled = false;
        }

        var batch = new GameObject(BatchName) { Layer = group.Layer };
        batch.Transform.SetParent(group.Transform, worldPositionStays: false);
        var joined = batch.AddComponent<MeshRenderer>();
        joined.Mesh = new Mesh(BatchName + " " + material.Name, vertices, normals, uvs, triangles);
        joined.Material = material;
        joined.Backdrop = backdrop;
        return joined;
    }
}
