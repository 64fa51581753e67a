/*
 * Builds raylib meshes from engine meshes and keeps one per owner, so an unchanged mesh is
 * uploaded once. Get compares the stored version with the mesh's: a match returns the stored copy,
 * a difference unloads it and builds another. Dispose unloads what was uploaded, through a list
 * kept beside the weak table.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using static Raylib_cs.Raylib;
using EngineMesh = Korvel.Engine.Rendering.Mesh;

namespace Korvel.Engine.Raylib;

/// <summary>GPU copies of engine meshes by owner, uploaded again when a mesh's version changes.</summary>
internal sealed class GpuMeshCache<TOwner> : IDisposable where TOwner : class
{
    private sealed class Entry
    {
        public Raylib_cs.Mesh Mesh;
        /// <summary>
        /// Minus one marks an entry with nothing uploaded, so there is nothing to unload.
        /// </summary>
        public int Version = -1;
    }

    private readonly ConditionalWeakTable<TOwner, Entry> entries = new();
    /// <summary>
    /// Strong references, so an entry can still be unloaded after its owner is collected.
    /// </summary>
    private readonly List<Entry> uploaded = new();

    /// <summary>
    /// The GPU mesh of <paramref name="owner"/>. Vertex colours, when given, carry per-vertex bytes to the shader
    /// (red and green channels; the figures put bone and slot numbers there).
    /// </summary>
    public unsafe Raylib_cs.Mesh Get(TOwner owner, EngineMesh mesh, byte[]? colorRed = null, byte[]? colorGreen = null)
    {
        var entry = entries.GetValue(owner, static _ => new Entry());
        // Only the version is compared: changed colour bytes alone do not cause an upload.
        if (entry.Version == mesh.Version) return entry.Mesh;
        if (entry.Version >= 0) UnloadMesh(entry.Mesh);
        // Indices are 16-bit; 65535 vertices give a highest index of 65534, which fits.
        if (mesh.Vertices.Length > ushort.MaxValue)
            throw new InvalidOperationException($"Mesh {mesh.Name} has {mesh.Vertices.Length} vertices; split it below {ushort.MaxValue}");

        bool colored = colorRed is not null && colorGreen is not null;
        var m = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        if (colored) m.AllocColors();
        m.AllocIndices();
        var vertices = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
            uvs[i] = mesh.Uvs[i];
        }
        if (colored)
        {
            var colors = m.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < mesh.Vertices.Length; i++) colors[i] = new Raylib_cs.Color(colorRed![i], colorGreen![i], (byte)0, (byte)255);
        }
        for (int i = 0; i < mesh.Triangles.Length; i++) indices[i] = (ushort)mesh.Triangles[i];
        // Fills in the GPU ids on m, so the entry must copy m afterwards.
        UploadMesh(ref m, false);
        entry.Mesh = m;
        entry.Version = mesh.Version;
        // A re-upload reuses its entry; listing it twice would unload it twice.
        if (!uploaded.Contains(entry)) uploaded.Add(entry);
        return m;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded)
            if (entry.Version >= 0) UnloadMesh(entry.Mesh);
        uploaded.Clear();
    }
}
