using System.Numerics;
using System.Runtime.CompilerServices;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Korvel.Engine.Rendering.Camera;
using EngineColor32 = Korvel.Engine.Core.Color32;
using EngineTextureArray = Korvel.Engine.Textures.Texture2DArray;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws the frame's queued flipbook meshes (the crowd) for a camera. Texture arrays go up as one tall texture, layer
/// on layer, and each layer is a grid of flipbook frames; the shader picks the frame from the range and per-vertex
/// speed and phase, tints the masked part, applies the baked light and cuts out by alpha. A mesh of any size goes up in
/// chunks under the 16-bit index limit, and chunks outside the camera's view are skipped.
/// </summary>
internal sealed class FlipbookMeshDrawer : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec4 range;
        uniform float time;
        uniform float fps;
        uniform float layers;
        uniform vec2 grid;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragLight;
        flat out vec2 fragCell;
        void main()
        {
            float first = max(range.x - 1.0, 0.0);
            float count = max(range.y - range.x + 1.0, 1.0);
            float step = floor(time * fps * vertexTangent.x + vertexTangent.y * count);
            float frame = first + mod(step, count);
            // The frame's cell corner in the tall texture, once per card instead of per pixel.
            float column = mod(frame, grid.x);
            float row = mod(floor(frame / grid.x), grid.y);
            fragCell = vec2(column / grid.x, (mod(vertexTangent.w, layers) + row / grid.y) / layers);
            fragTexCoord = vertexTexCoord;
            fragTint = vertexColor;
            fragLight = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragLight;
        flat in vec2 fragCell;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec2 cellSize;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec2 st = fragCell + clamp(fragTexCoord, 0.002, 0.998) * cellSize;
            vec4 base = texture(texture0, st);
            if (base.a < cutoff) discard;
            float m = texture(maskTexture, st).r;
            vec3 rgb = mix(base.rgb, base.rgb * fragTint.rgb, m);
            finalColor = vec4(rgb * fragLight, 1.0);
        }
        """;

    // 16-bit indices reach 65,535 vertices: 16,383 quads of 4 corners. Smaller chunks cull finer around the bowl.
    private const int QuadsPerChunk = 1024;
    private const int TrianglesPerChunk = QuadsPerChunk * 4 / 3;

    private readonly record struct Chunk(Raylib_cs.Mesh Gpu, Vector3 Min, Vector3 Max);

    private sealed class MeshEntry
    {
        public readonly List<Chunk> Chunks = new();
        public int Version = -1;

        public void Unload()
        {
            foreach (var c in Chunks) UnloadMesh(c.Gpu);
            Chunks.Clear();
        }
    }

    private sealed class ArrayEntry
    {
        public Texture2D Gpu;
        public int Version = -1;
    }

    private readonly ConditionalWeakTable<FlipbookMesh, MeshEntry> meshes = new();
    private readonly ConditionalWeakTable<EngineTextureArray, ArrayEntry> arrays = new();
    private readonly List<MeshEntry> liveMeshes = new();
    private readonly List<ArrayEntry> liveArrays = new();
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly int rangeLoc, timeLoc, fpsLoc, layersLoc, gridLoc, cellSizeLoc, cutoffLoc, maskLoc;

    public FlipbookMeshDrawer()
    {
        shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        rangeLoc = GetShaderLocation(shader, "range");
        timeLoc = GetShaderLocation(shader, "time");
        fpsLoc = GetShaderLocation(shader, "fps");
        layersLoc = GetShaderLocation(shader, "layers");
        gridLoc = GetShaderLocation(shader, "grid");
        cellSizeLoc = GetShaderLocation(shader, "cellSize");
        cutoffLoc = GetShaderLocation(shader, "cutoff");
        maskLoc = GetShaderLocation(shader, "maskTexture");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.VertexTangent] = GetShaderLocationAttrib(shader, "vertexTangent");
            shader.Locs[(int)ShaderLocationIndex.VertexNormal] = GetShaderLocationAttrib(shader, "vertexNormal");
            shader.Locs[(int)ShaderLocationIndex.VertexColor] = GetShaderLocationAttrib(shader, "vertexColor");
            shader.Locs[(int)ShaderLocationIndex.MapNormal] = maskLoc;
        }
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draws the queued draws meant for <paramref name="camera"/>; call inside the camera's 3D mode.</summary>
    public unsafe void Draw(EngineCamera camera)
    {
        var draws = RenderPipeline.Draws;
        bool any = false;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float tanX = tanY * camera.Aspect;
        for (int i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (!ReferenceEquals(draw.Camera, camera) || draw.Mesh.Destroyed || draw.Mesh.VertexCount == 0) continue;
            var m = draw.Material;
            var colors = Texture(draw, m.ColorProperty);
            var masks = Texture(draw, m.MaskProperty);
            // Without its pictures a crowd would show as bare cards; it waits for the atlas instead.
            if (colors is null || masks is null || colors.Depth != masks.Depth) continue;
            var range = draw.Block is not null && draw.Block.TryGetVector(m.RangeProperty, out var r) ? r : m.GetVector(m.RangeProperty);
            if (!any)
            {
                any = true;
                Rlgl.DisableBackfaceCulling();
            }
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = Upload(colors);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            material.Maps[(int)MaterialMapIndex.Normal].Texture = Upload(masks);
            float time = Loop.Time.FrameTime, fps = m.FramesPerSecond, layers = colors.Depth, cutoff = m.AlphaCutoff;
            var grid = new Vector2(m.FrameColumns, m.FrameRows);
            var cellSize = new Vector2(1f / grid.X, 1f / (grid.Y * layers));
            SetShaderValue(shader, rangeLoc, &range, ShaderUniformDataType.Vec4);
            SetShaderValue(shader, timeLoc, &time, ShaderUniformDataType.Float);
            SetShaderValue(shader, fpsLoc, &fps, ShaderUniformDataType.Float);
            SetShaderValue(shader, layersLoc, &layers, ShaderUniformDataType.Float);
            SetShaderValue(shader, gridLoc, &grid, ShaderUniformDataType.Vec2);
            SetShaderValue(shader, cellSizeLoc, &cellSize, ShaderUniformDataType.Vec2);
            SetShaderValue(shader, cutoffLoc, &cutoff, ShaderUniformDataType.Float);
            var entry = Upload(draw.Mesh);
            var model = Convert.ModelMatrix(draw.Transform);
            var meshToView = draw.Transform * camera.Transform.WorldToLocalMatrix;
            foreach (var chunk in entry.Chunks)
                if (InView(chunk.Min, chunk.Max, meshToView, tanX, tanY, camera.FarClipPlane)) DrawMesh(chunk.Gpu, material, model);
        }
        if (any) Rlgl.EnableBackfaceCulling();
    }

    private static EngineTextureArray? Texture(FlipbookDraw draw, string property)
    {
        if (draw.Block is not null && draw.Block.TryGetTexture(property, out var fromBlock) && fromBlock is not null) return fromBlock;
        var texture = draw.Material.GetTexture(property);
        return texture is not null && texture.IsAlive ? texture : null;
    }

    private MeshEntry Upload(FlipbookMesh mesh)
    {
        var entry = meshes.GetValue(mesh, static _ => new MeshEntry());
        if (entry.Version == mesh.Version) return entry;
        entry.Unload();

        // Quads go up as 4 corners and 6 short indices each, in chunks small enough for 16-bit indices. A chunk is a
        // slice of the bowl around its middle, so a camera sees only some chunks; inside a chunk the faces nearest the
        // middle come first: from a camera inside a bowl that is near to far, so the depth test turns away most of the
        // cards hidden behind the front rows before they are shaded.
        var indices = mesh.Indices;
        int perFace = mesh.QuadTopology ? 4 : 3;
        int faces = indices.Length / perFace;
        var order = new int[faces];
        var keys = new float[faces];
        var middle = (mesh.BoundsMin + mesh.BoundsMax) / 2f;
        for (int f = 0; f < faces; f++)
        {
            order[f] = f;
            var p = mesh.Positions[indices[f * perFace]] - middle;
            keys[f] = MathF.Atan2(p.Z, p.X);
        }
        Array.Sort(keys, order);
        int facesPerChunk = mesh.QuadTopology ? QuadsPerChunk : TrianglesPerChunk;
        for (int first = 0; first < faces; first += facesPerChunk)
        {
            int count = Math.Min(facesPerChunk, faces - first);
            for (int k = 0; k < count; k++)
            {
                var p = mesh.Positions[indices[order[first + k] * perFace]] - middle;
                keys[first + k] = p.X * p.X + p.Z * p.Z;
            }
            Array.Sort(keys, order, first, count);
            entry.Chunks.Add(UploadChunk(mesh, order.AsSpan(first, count), perFace));
        }
        entry.Version = mesh.Version;
        if (!liveMeshes.Contains(entry)) liveMeshes.Add(entry);
        return entry;
    }

    private static unsafe Chunk UploadChunk(FlipbookMesh mesh, ReadOnlySpan<int> faces, int perFace)
    {
        var indices = mesh.Indices;
        bool quads = perFace == 4;
        var gpu = new Raylib_cs.Mesh(faces.Length * perFace, faces.Length * (quads ? 2 : 1));
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocNormals();
        gpu.AllocTangents();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var light = gpu.NormalsAs<Vector3>();
        var data = gpu.TangentsAs<Vector4>();
        var triangles = gpu.IndicesAs<ushort>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int v = 0, t = 0;
        foreach (var f in faces)
        {
            int q = f * perFace;
            for (int k = 0; k < perFace; k++)
            {
                var source = indices[q + k];
                Put(mesh, source, v + k, positions, uvs, colors, light, data);
                min = Vector3.Min(min, mesh.Positions[source]);
                max = Vector3.Max(max, mesh.Positions[source]);
            }
            triangles[t++] = (ushort)v;
            triangles[t++] = (ushort)(v + 1);
            triangles[t++] = (ushort)(v + 2);
            if (quads)
            {
                triangles[t++] = (ushort)v;
                triangles[t++] = (ushort)(v + 2);
                triangles[t++] = (ushort)(v + 3);
            }
            v += perFace;
        }
        UploadMesh(ref gpu, false);
        return new Chunk(gpu, min, max);
    }

    /// <summary>Whether any of the box (mesh space) may be seen: false only when all its corners lie outside one side of the view.</summary>
    private static bool InView(Vector3 min, Vector3 max, Matrix4x4 meshToView, float tanX, float tanY, float far)
    {
        int left = 0, right = 0, below = 0, above = 0, behind = 0, beyond = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, meshToView);
            if (p.X < -p.Z * tanX) left++;
            if (p.X > p.Z * tanX) right++;
            if (p.Y < -p.Z * tanY) below++;
            if (p.Y > p.Z * tanY) above++;
            if (p.Z < 0f) behind++;
            if (p.Z > far) beyond++;
        }
        return left < 8 && right < 8 && below < 8 && above < 8 && behind < 8 && beyond < 8;
    }

    private static void Put(FlipbookMesh mesh, int source, int target, Span<Vector3> positions, Span<Vector2> uvs, Span<Raylib_cs.Color> colors,
        Span<Vector3> light, Span<Vector4> data)
    {
        // Engine coordinates: the model matrix carries the mirror into raylib's frame.
        positions[target] = mesh.Positions[source];
        uvs[target] = mesh.Uv0[source];
        var c = mesh.Colors[source];
        colors[target] = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
        light[target] = mesh.Uv2[source];
        data[target] = mesh.Uv1[source];
    }

    private unsafe Texture2D Upload(EngineTextureArray array)
    {
        var entry = arrays.GetValue(array, static _ => new ArrayEntry());
        if (entry.Version == array.Version && entry.Gpu.Id != 0) return entry.Gpu;
        if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
        bool mask = array.Format == Textures.TextureFormat.R8;
        int layerPixels = array.Width * array.Height;
        int stride = mask ? 1 : 4;
        var bytes = new byte[layerPixels * array.Depth * stride];
        for (int layer = 0; layer < array.Depth; layer++)
        {
            var pixels = array.LayerPixels(layer);
            int baseIndex = layer * layerPixels * stride;
            for (int p = 0; p < layerPixels; p++)
            {
                EngineColor32 c = pixels[p];
                if (mask) { bytes[baseIndex + p] = c.R; continue; }
                int b = baseIndex + 4 * p;
                bytes[b] = c.R;
                bytes[b + 1] = c.G;
                bytes[b + 2] = c.B;
                bytes[b + 3] = c.A;
            }
        }
        fixed (byte* data = bytes)
        {
            // Layers stacked bottom to top: layer L covers v from L / depth to (L + 1) / depth.
            var image = new Image
            {
                Data = data,
                Width = array.Width,
                Height = array.Height * array.Depth,
                Mipmaps = 1,
                Format = mask ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Gpu = LoadTextureFromImage(image);
        }
        if (array.HasMipmaps) GenTextureMipmaps(ref entry.Gpu);
        SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
        SetTextureWrap(entry.Gpu, TextureWrap.Clamp);
        entry.Version = array.Version;
        if (!liveArrays.Contains(entry)) liveArrays.Add(entry);
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in liveMeshes) e.Unload();
        liveMeshes.Clear();
        foreach (var e in liveArrays)
            if (e.Gpu.Id != 0) UnloadTexture(e.Gpu);
        liveArrays.Clear();
        UnloadShader(shader);
    }
}
