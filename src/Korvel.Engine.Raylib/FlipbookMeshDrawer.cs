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
/// speed and phase, tints the masked part, applies the baked light and the fog and cuts out by alpha. A mesh of any size
/// goes up in chunks under the 16-bit index limit, and chunks outside the camera's view are skipped. A mesh made only of
/// upright cards (a crowd) is drawn as one screen-facing sprite a card, or, in chunks near enough for large cards, two
/// sprites a card (its halves), which shade half the pixels; pictures are read nearest-texel, which costs a software
/// rasteriser a quarter of a filtered read and looks the same on cards a few pixels wide. A whole card's sprite covers
/// only the part of its picture that can be solid at the mip level it reads (worked out per layer and level when the
/// atlas goes up): at a distance that is a quarter of the square or less, and the pixels a software rasteriser fills
/// are most of a crowd's cost.
/// </summary>
internal sealed class FlipbookMeshDrawer : IDisposable
{
    // The playing frame's cell corner in the tall texture, worked out once per vertex instead of per pixel: the frame
    // steps through the clip's range at the card's own speed and phase, and the layer picks the picture.
    private const string CellFunction = """
        vec2 flipbookCell()
        {
            float first = max(range.x - 1.0, 0.0);
            float count = max(range.y - range.x + 1.0, 1.0);
            float step = floor(time * fps * vertexTangent.x + vertexTangent.y * count);
            float frame = first + mod(step, count);
            float column = mod(frame, grid.x);
            float row = mod(floor(frame / grid.x), grid.y);
            return vec2(column / grid.x, (mod(vertexTangent.w, layers) + row / grid.y) / layers);
        }
        """;

    // The vertex inputs and the flipbook uniforms every crowd vertex program starts with.
    private const string VertexInputs = """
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
        """;

    // Four values of 0 to 1 in one word, 8 bits each, for the cards' flat outputs, and back in the fragment program.
    private const string PackFunction = """
        uint pack8(vec3 rgb, float a)
        {
            uvec4 b = uvec4(round(clamp(vec4(rgb, a), 0.0, 1.0) * 255.0));
            return b.x | (b.y << 8) | (b.z << 16) | (b.w << 24);
        }
        """;

    private const string UnpackFunction = """
        vec4 unpack8(uint v)
        {
            return vec4(uvec4(v, v >> 8, v >> 16, v >> 24) & 0xFFu) / 255.0;
        }
        """;

    private const string VertexShader = VertexInputs + """
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragLight;
        out float fragVisible;
        flat out vec2 fragCell;
        """ + FogShader.Function + CellFunction + """
        void main()
        {
            fragVisible = fogVisibility(distance(vec3(matModel * vec4(vertexPosition, 1.0)), viewPosition));
            fragCell = flipbookCell();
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
        in float fragVisible;
        flat in vec2 fragCell;
        uniform sampler2D texture0;
        uniform vec2 cellSize;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec2 st = fragCell + clamp(fragTexCoord, 0.002, 0.998) * cellSize;
            vec4 base = texture(texture0, st);
            if (base.a < 0.5) discard;
            float m = base.a * 2.0 - 1.0;
            vec3 rgb = mix(base.rgb, base.rgb * fragTint.rgb, m);
            finalColor = vec4(mix(fogColor.rgb, rgb * fragLight, fragVisible), 1.0);
        }
        """;

    // Cards (rectangles standing upright, as a crowd is) go up as one vertex each and are drawn as sprites: a quarter
    // of the vertices and no triangle set-up, which is what a software rasteriser spends most of a crowd on.
    private const string CardVertexShader = VertexInputs + """
        uniform float pointScale;
        uniform float maxPointSize;
        uniform float cellTexels;
        uniform float split;
        uniform vec2 cellSize;
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        // One flat vector of four packed words: the rasteriser sets up every output of every sprite and interpolates
        // every smooth one at every pixel, while a card's values are the same across its sprite. x: the cell's corner
        // (16 bits a coordinate, the half's row folded in); y: the sprite's width over the picture's (float bits);
        // z: tint (8 bits a channel) and mip level (in sixteenths); w: baked light times fog visibility and the fog's share.
        flat out uvec4 fragCard;
        """ + FogShader.Function + CellFunction + PackFunction + """
        void main()
        {
            float visible = fogVisibility(distance(vec3(matModel * vec4(vertexPosition, 1.0)), viewPosition));
            // A split card is two square sprites, its lower and upper half (the upper one marked by a negative height):
            // each spans the picture's full width and half its height, so little of either is cut away.
            float rows = 1.0 - 0.5 * split;
            vec2 cell = flipbookCell() + vec2(0.0, vertexTexCoord.y < 0.0 ? 0.5 * cellSize.y : 0.0);
            uvec2 corner = uvec2(round(clamp(cell, 0.0, 1.0) * 65535.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_PointSize = clamp(abs(vertexTexCoord.y) * pointScale / max(gl_Position.w, 0.001), 1.0, maxPointSize);
            // The mip level the sampler would pick, once per card: the picture's texels over the sprite's pixels.
            float lod = max(log2(cellTexels * rows / gl_PointSize), 0.0);
            // A negative ratio marks a card whose picture runs right to left.
            fragCard = uvec4(corner.x | (corner.y << 16), floatBitsToUint(rows / vertexTexCoord.x),
                pack8(vertexColor.rgb, lod / 16.0), pack8(vertexNormal * visible, 1.0 - visible));
        }
        """;

    // The sprite is as tall as the card (or as half of it, split); its sides past the card's width are cut away. The
    // colours are unpacked only for the texels that survive both cuts.
    private const string CardFragmentShader = """
        #version 330
        flat in uvec4 fragCard;
        uniform sampler2D texture0;
        uniform vec2 cellSize;
        uniform vec4 fogColor;
        uniform float split;
        out vec4 finalColor;
        """ + UnpackFunction + """
        void main()
        {
            float u = (gl_PointCoord.x - 0.5) * uintBitsToFloat(fragCard.y) + 0.5;
            if (u < 0.0 || u > 1.0) discard;
            float rows = 1.0 - 0.5 * split;
            vec2 cell = vec2(uvec2(fragCard.x, fragCard.x >> 16) & 0xFFFFu) / 65535.0;
            vec2 local = clamp(vec2(u, (1.0 - gl_PointCoord.y) * rows), vec2(0.002), vec2(0.998, rows - 0.002));
            vec4 base = textureLod(texture0, cell + local * cellSize, float(fragCard.z >> 24) * (16.0 / 255.0));
            if (base.a < 0.5) discard;
            vec4 tint = unpack8(fragCard.z);
            vec4 light = unpack8(fragCard.w);
            float m = base.a * 2.0 - 1.0;
            finalColor = vec4(fogColor.rgb * light.w + base.rgb * light.rgb * mix(vec3(1.0), tint.rgb, m), 1.0);
        }
        """;

    // A whole card's sprite is as wide as the card is tall, while a figure is tall and narrow, and at the mip levels
    // small cards read its thin parts have faded out. Cards drawn whole (not split) get a sprite over just the part of
    // their layer that can be solid at their level: moved to that part's middle, as large as its longer side, the
    // other side cut away.
    private const string TrimmedCardVertexShader = VertexInputs + """
        uniform float pointScale;
        uniform float maxPointSize;
        uniform float cellTexels;
        uniform vec2 cellSize;
        uniform vec2 projection;
        uniform vec4 cuts[128];
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        // x: the middle of the cut in the texture (16 bits a coordinate); y: the cut's half width and height in
        // sprite sides (16 bits each); z: tint (8 bits a channel) and mip level (in sixteenths); w: baked light times
        // fog visibility and the fog's share.
        flat out uvec4 fragCard;
        // Texture units per sprite side, across (negative for a picture running right to left) and up.
        flat out vec2 fragStep;
        """ + FogShader.Function + CellFunction + PackFunction + """
        void main()
        {
            float visible = fogVisibility(distance(vec3(matModel * vec4(vertexPosition, 1.0)), viewPosition));
            vec4 centre = mvp * vec4(vertexPosition, 1.0);
            float height = vertexTexCoord.y;
            float pixels = clamp(height * pointScale / max(centre.w, 0.001), 1.0, maxPointSize);
            // The level of detail as the fragment reads it back (in 255ths of 16), the mip level it rounds to, and
            // whether it lies near enough to a rounding edge that the next level's cut must be held too.
            float lod = round(clamp(max(log2(cellTexels / pixels), 0.0) / 16.0, 0.0, 1.0) * 255.0);
            float low = floor(lod * (16.0 / 255.0) + 0.45), high = floor(lod * (16.0 / 255.0) + 0.55);
            vec4 cut = low > 7.0 ? vec4(0.0, 0.0, 1.0, 1.0) : cuts[(int(mod(vertexTangent.w, layers)) * 8 + int(low)) * 2 + (high > low ? 1 : 0)];
            // x: the card's width, negative for a mirrored picture.
            vec2 card = vec2(vertexTexCoord.x * height, height);
            vec2 extent = (cut.zw - cut.xy) * abs(card);
            float side = max(extent.x, extent.y);
            vec2 middle = (cut.xy + cut.zw) * 0.5;
            // Nothing of the layer is solid at this level: the card goes outside the view.
            gl_Position = side > 0.0 ? centre + vec4((middle - 0.5) * card * projection, 0.0, 0.0) : vec4(2.0, 2.0, 2.0, 1.0);
            gl_PointSize = clamp(side * pointScale / max(centre.w, 0.001), 1.0, maxPointSize);
            side = max(side, 1e-6);
            // A hair inside the frame's edge, so the last texel read is never the neighbouring frame's.
            vec2 reach = clamp((extent - 0.004 * abs(card)) / side * 0.5, 0.0, 0.5);
            uvec2 at = uvec2(round(clamp(flipbookCell() + middle * cellSize, 0.0, 1.0) * 65535.0));
            uvec2 halves = uvec2(floor(reach * 131070.0));
            fragStep = side / card * cellSize;
            fragCard = uvec4(at.x | (at.y << 16), halves.x | (halves.y << 16), pack8(vertexColor.rgb, lod / 255.0),
                pack8(vertexNormal * visible, 1.0 - visible));
        }
        """;

    private const string TrimmedCardFragmentShader = """
        #version 330
        flat in uvec4 fragCard;
        flat in vec2 fragStep;
        uniform sampler2D texture0;
        uniform vec4 fogColor;
        out vec4 finalColor;
        """ + UnpackFunction + """
        void main()
        {
            vec2 p = gl_PointCoord - 0.5;
            vec2 reach = vec2(uvec2(fragCard.y, fragCard.y >> 16) & 0xFFFFu) / 131070.0;
            if (abs(p.x) > reach.x || abs(p.y) > reach.y) discard;
            vec2 at = vec2(uvec2(fragCard.x, fragCard.x >> 16) & 0xFFFFu) / 65535.0;
            vec4 base = textureLod(texture0, at + vec2(p.x, -p.y) * fragStep, float(fragCard.z >> 24) * (16.0 / 255.0));
            if (base.a < 0.5) discard;
            vec4 tint = unpack8(fragCard.z);
            vec4 light = unpack8(fragCard.w);
            float m = base.a * 2.0 - 1.0;
            finalColor = vec4(fogColor.rgb * light.w + base.rgb * light.rgb * mix(vec3(1.0), tint.rgb, m), 1.0);
        }
        """;

    // Cut entries the trimmed shader holds (its cuts array): two for each of FlipbookTrim.Levels a layer.
    private const int MaxCuts = 128;

    // 16-bit indices reach 65,535 vertices: 16,383 quads of 4 corners. Smaller chunks cull finer around the bowl, and
    // fewer of the smaller cards far back in a chunk near the camera are split with it.
    private const int QuadsPerChunk = 512;
    private const int TrianglesPerChunk = QuadsPerChunk * 4 / 3;

    // Sprites wider than this many pixels are held at it (the rasteriser's own limit is near 256).
    private const float MaxPointSize = 255f;

    // Cards at least this many pixels tall somewhere in a chunk draw split in two: a square sprite as tall as a card
    // (half as wide) shades twice the card's area, and the extra sprite costs less than the pixels it saves only on
    // larger cards.
    private const float SplitAbovePixels = 32f;

    // A software renderer bins everything sent until a flush and only then fills it on its worker threads. Flushing
    // every few chunks lets those threads fill the part already sent while this thread sends the next one.
    private const int FlushEveryChunks = 8;

    /// <summary>A chunk's mesh, and for cards the same cards split in two sprites each and the tallest card's height.</summary>
    private readonly record struct Chunk(Raylib_cs.Mesh Gpu, Vector3 Min, Vector3 Max, Raylib_cs.Mesh Split = default, float CardHeight = 0f);

    private sealed class MeshEntry
    {
        public readonly List<Chunk> Chunks = new();
        public int Version = -1;
        public bool Cards;

        public void Unload()
        {
            foreach (var c in Chunks)
            {
                UnloadMesh(c.Gpu);
                if (c.Split.VaoId != 0) UnloadMesh(c.Split);
            }
            Chunks.Clear();
        }
    }

    private sealed class ArrayEntry
    {
        public Texture2D Gpu;
        public int Version = -1;
        public EngineTextureArray? Mask;
        public int MaskVersion = -1;
        public float Cutoff = -1f;
        public int Columns, Rows;

        /// <summary>Each layer's solid part at each level (FlipbookTrim.Cuts), or none when the shader cannot hold them.</summary>
        public Vector4[] Cuts = Array.Empty<Vector4>();
    }

    /// <summary>One of the two programs (cards or plain faces) with its material and uniform places.</summary>
    private sealed class Program
    {
        public readonly Shader Shader;
        public Raylib_cs.Material Material;
        public readonly int Range, Time, Fps, Layers, Grid, CellSize, PointScale, MaxPointSize, CellTexels, Split, ViewPosition, Projection, Cuts;
        public readonly FogShader.Locations Fog;

        public unsafe Program(string vertex, string fragment)
        {
            Shader = LoadShaderFromMemory(vertex, fragment);
            Range = GetShaderLocation(Shader, "range");
            Time = GetShaderLocation(Shader, "time");
            Fps = GetShaderLocation(Shader, "fps");
            Layers = GetShaderLocation(Shader, "layers");
            Grid = GetShaderLocation(Shader, "grid");
            CellSize = GetShaderLocation(Shader, "cellSize");
            PointScale = GetShaderLocation(Shader, "pointScale");
            MaxPointSize = GetShaderLocation(Shader, "maxPointSize");
            CellTexels = GetShaderLocation(Shader, "cellTexels");
            Split = GetShaderLocation(Shader, "split");
            ViewPosition = GetShaderLocation(Shader, "viewPosition");
            Projection = GetShaderLocation(Shader, "projection");
            Cuts = GetShaderLocation(Shader, "cuts");
            Fog = FogShader.Locations.Of(Shader);
            Shader.Locs[(int)ShaderLocationIndex.VertexTangent] = GetShaderLocationAttrib(Shader, "vertexTangent");
            Shader.Locs[(int)ShaderLocationIndex.VertexNormal] = GetShaderLocationAttrib(Shader, "vertexNormal");
            Shader.Locs[(int)ShaderLocationIndex.VertexColor] = GetShaderLocationAttrib(Shader, "vertexColor");
            Material = LoadMaterialDefault();
            Material.Shader = Shader;
        }
    }

    private readonly ConditionalWeakTable<FlipbookMesh, MeshEntry> meshes = new();
    private readonly ConditionalWeakTable<EngineTextureArray, ArrayEntry> arrays = new();
    private readonly List<MeshEntry> liveMeshes = new();
    private readonly List<ArrayEntry> liveArrays = new();
    private readonly Program faces = new(VertexShader, FragmentShader);
    private readonly Program cards = new(CardVertexShader, CardFragmentShader);
    private readonly Program trimmed = new(TrimmedCardVertexShader, TrimmedCardFragmentShader);

    private Vector4 fogColor, fogParams;

    // The visible chunks of the mesh being drawn and their nearest depth, reused from frame to frame.
    private int[] chunkOrder = Array.Empty<int>();
    private float[] chunkNearest = Array.Empty<float>();

    /// <summary>The scene's fog for this frame's crowd draws.</summary>
    public void SetFog(Vector4 color, Vector4 parameters)
    {
        fogColor = color;
        fogParams = parameters;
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
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                // Every pixel a card keeps is solid (the rest are discarded), so nothing is blended: the rasteriser
                // writes it without reading what was there.
                Rlgl.DisableColorBlend();
            }
            var entry = Upload(draw.Mesh);
            var atlas = Upload(colors, masks, m.AlphaCutoff, m.FrameColumns, m.FrameRows);
            var grid = new Vector2(m.FrameColumns, m.FrameRows);
            var viewPosition = Convert.ToRaylib(camera.Transform.Position);
            // Pixels per unit of height at distance 1, for the target being drawn (window or picture).
            float pixelsAtOne = Rlgl.GetFramebufferHeight() / (2f * tanY);
            float cellTexels = colors.HasMipmaps ? colors.Height / (float)Math.Max(m.FrameRows, 1) : 1f;
            var model = Convert.ModelMatrix(draw.Transform);
            var meshToView = draw.Transform * camera.Transform.WorldToLocalMatrix;
            if (!entry.Cards)
            {
                Prepare(faces, atlas.Gpu, range, m.FramesPerSecond, colors.Depth, grid, viewPosition, pixelsAtOne, cellTexels);
                foreach (var chunk in entry.Chunks)
                    if (InView(chunk.Min, chunk.Max, meshToView, tanX, tanY, camera.FarClipPlane, out _)) DrawMesh(chunk.Gpu, faces.Material, model);
                continue;
            }
            Prepare(cards, atlas.Gpu, range, m.FramesPerSecond, colors.Depth, grid, viewPosition, pixelsAtOne, cellTexels);
            bool cut = atlas.Cuts.Length > 0;
            if (cut)
            {
                Prepare(trimmed, atlas.Gpu, range, m.FramesPerSecond, colors.Depth, grid, viewPosition, pixelsAtOne, cellTexels);
                var projection = Rlgl.GetMatrixProjection();
                var scale = new Vector2(projection.M11, projection.M22);
                SetShaderValue(trimmed.Shader, trimmed.Projection, &scale, ShaderUniformDataType.Vec2);
                fixed (Vector4* cuts = atlas.Cuts)
                    SetShaderValueV(trimmed.Shader, trimmed.Cuts, cuts, ShaderUniformDataType.Vec4, atlas.Cuts.Length);
            }
            // Point mode lets the shader size the sprites; where the GL library's own point draw is missing, it also
            // turns the chunk's triangles (three cards each) into their corner points.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnablePointMode();
            bool sprites = PointSprites.Available;
            // What is drawn before the crowd goes to the rasteriser first, while this thread sends the crowd.
            if (sprites) PointSprites.Flush();
            int drawn = 0;
            float splitNow = 0f;
            // The chunks in view nearest first, so the cards in front fill the depth buffer before those they hide.
            int inView = 0;
            if (chunkOrder.Length < entry.Chunks.Count)
            {
                chunkOrder = new int[entry.Chunks.Count];
                chunkNearest = new float[entry.Chunks.Count];
            }
            for (int c = 0; c < entry.Chunks.Count; c++)
            {
                var box = entry.Chunks[c];
                if (!InView(box.Min, box.Max, meshToView, tanX, tanY, camera.FarClipPlane, out float near)) continue;
                chunkOrder[inView] = c;
                chunkNearest[inView++] = near;
            }
            Array.Sort(chunkNearest, chunkOrder, 0, inView);
            for (int o = 0; o < inView; o++)
            {
                var chunk = entry.Chunks[chunkOrder[o]];
                float nearest = chunkNearest[o];
                var gpu = chunk.Gpu;
                var program = cut ? trimmed : cards;
                if (sprites && chunk.Split.VaoId != 0 && chunk.CardHeight * pixelsAtOne >= SplitAbovePixels * MathF.Max(nearest, camera.NearClipPlane))
                {
                    gpu = chunk.Split;
                    program = cards;
                    if (splitNow == 0f)
                    {
                        splitNow = 1f;
                        SetShaderValue(cards.Shader, cards.Split, &splitNow, ShaderUniformDataType.Float);
                    }
                }
                else if (!cut && splitNow != 0f)
                {
                    splitNow = 0f;
                    SetShaderValue(cards.Shader, cards.Split, &splitNow, ShaderUniformDataType.Float);
                }
                if (sprites) PointSprites.Draw(gpu, program.Material, model);
                else DrawMesh(gpu, program.Material, model);
                if (sprites && ++drawn % FlushEveryChunks == 0) PointSprites.Flush();
            }
            if (splitNow != 0f)
            {
                splitNow = 0f;
                SetShaderValue(cards.Shader, cards.Split, &splitNow, ShaderUniformDataType.Float);
            }
            Rlgl.DisableWireMode();
        }
        if (any)
        {
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>The uniforms every program of a draw shares: the atlas, the clip, time, the grid, the camera, sizes and fog.</summary>
    private unsafe void Prepare(Program program, Texture2D atlas, Vector4 range, float fps, float layers, Vector2 grid, Vector3 viewPosition,
        float pointScale, float cellTexels)
    {
        program.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = atlas;
        program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        float time = Loop.Time.FrameTime, maxPointSize = MaxPointSize;
        var cellSize = new Vector2(1f / grid.X, 1f / (grid.Y * layers));
        var shader = program.Shader;
        SetShaderValue(shader, program.Range, &range, ShaderUniformDataType.Vec4);
        SetShaderValue(shader, program.Time, &time, ShaderUniformDataType.Float);
        SetShaderValue(shader, program.Fps, &fps, ShaderUniformDataType.Float);
        SetShaderValue(shader, program.Layers, &layers, ShaderUniformDataType.Float);
        SetShaderValue(shader, program.Grid, &grid, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, program.CellSize, &cellSize, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, program.ViewPosition, &viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, program.PointScale, &pointScale, ShaderUniformDataType.Float);
        SetShaderValue(shader, program.MaxPointSize, &maxPointSize, ShaderUniformDataType.Float);
        SetShaderValue(shader, program.CellTexels, &cellTexels, ShaderUniformDataType.Float);
        program.Fog.Set(shader, fogColor, fogParams);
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

        // Faces go up in chunks small enough for 16-bit indices. A chunk is a slice of the bowl around its middle, so
        // a camera sees only some chunks; inside a chunk the faces nearest the middle come first: from a camera inside
        // a bowl that is near to far, so the depth test turns away most of the cards hidden behind the front rows
        // before they are shaded.
        var indices = mesh.Indices;
        entry.Cards = FlipbookCards.AllCards(mesh);
        int perFace = entry.Cards ? FlipbookCards.IndicesPerCard(mesh) : mesh.QuadTopology ? 4 : 3;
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
        int facesPerChunk = entry.Cards || mesh.QuadTopology ? QuadsPerChunk : TrianglesPerChunk;
        for (int first = 0; first < faces; first += facesPerChunk)
        {
            int count = Math.Min(facesPerChunk, faces - first);
            for (int k = 0; k < count; k++)
            {
                var p = mesh.Positions[indices[order[first + k] * perFace]] - middle;
                keys[first + k] = p.X * p.X + p.Z * p.Z;
            }
            Array.Sort(keys, order, first, count);
            var slice = order.AsSpan(first, count);
            entry.Chunks.Add(entry.Cards ? UploadCards(mesh, slice, perFace) : UploadChunk(mesh, slice, perFace));
        }
        entry.Version = mesh.Version;
        if (!liveMeshes.Contains(entry)) liveMeshes.Add(entry);
        return entry;
    }

    /// <summary>
    /// One vertex a card at its centre, its width-to-height ratio (negative for a mirrored picture) and height in the texture channel. Three cards make a
    /// triangle that point mode draws as three sprites; a short last triangle repeats its last card.
    /// </summary>
    private static unsafe Chunk UploadCards(FlipbookMesh mesh, ReadOnlySpan<int> faces, int perCard)
    {
        var indices = mesh.Indices;
        int triangles = (faces.Length + 2) / 3;
        var gpu = NewChunkMesh(faces.Length, triangles);
        var positions = gpu.VerticesAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var light = gpu.NormalsAs<Vector3>();
        var data = gpu.TangentsAs<Vector4>();
        var triangleIndices = gpu.IndicesAs<ushort>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int v = 0; v < faces.Length; v++)
        {
            var card = FlipbookCards.Card(mesh, faces[v] * perCard);
            positions[v] = card.Centre;
            uvs[v] = new Vector2((card.Mirrored ? -card.Width : card.Width) / card.Height, card.Height);
            var c = mesh.Colors[card.Corner];
            colors[v] = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
            light[v] = card.Light;
            data[v] = mesh.Uv1[card.Corner];
            for (int k = 0; k < 4; k++)
            {
                var corner = mesh.Positions[indices[faces[v] * perCard + (k == 3 && perCard == 6 ? 5 : k)]];
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
        }
        for (int t = 0; t < triangles * 3; t++) triangleIndices[t] = (ushort)Math.Min(t, faces.Length - 1);
        UploadMesh(ref gpu, false);

        // The same cards as two sprites each, the lower and the upper half (its height negative) a quarter of the
        // card's height below and above its centre.
        int halves = faces.Length * 2, splitTriangles = (halves + 2) / 3;
        var split = NewChunkMesh(halves, splitTriangles);
        var splitPositions = split.VerticesAs<Vector3>();
        var splitUvs = split.TexCoordsAs<Vector2>();
        var splitColors = split.ColorsAs<Raylib_cs.Color>();
        var splitLight = split.NormalsAs<Vector3>();
        var splitData = split.TangentsAs<Vector4>();
        float tallest = 0f;
        for (int v = 0; v < faces.Length; v++)
        {
            float height = uvs[v].Y;
            tallest = MathF.Max(tallest, height);
            var quarter = new Vector3(0f, height / 4f, 0f);
            for (int half = 0; half < 2; half++)
            {
                int k = 2 * v + half;
                splitPositions[k] = half == 0 ? positions[v] - quarter : positions[v] + quarter;
                splitUvs[k] = new Vector2(uvs[v].X, half == 0 ? height / 2f : -height / 2f);
                splitColors[k] = colors[v];
                splitLight[k] = light[v];
                splitData[k] = data[v];
            }
        }
        var splitIndices = split.IndicesAs<ushort>();
        for (int t = 0; t < splitTriangles * 3; t++) splitIndices[t] = (ushort)Math.Min(t, halves - 1);
        UploadMesh(ref split, false);
        return new Chunk(gpu, min, max, split, tallest);
    }

    /// <summary>A mesh with every buffer a chunk fills: positions, texture, colour, light (normals), data (tangents), indices.</summary>
    private static Raylib_cs.Mesh NewChunkMesh(int vertices, int triangles)
    {
        var gpu = new Raylib_cs.Mesh(vertices, triangles);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocNormals();
        gpu.AllocTangents();
        gpu.AllocIndices();
        return gpu;
    }

    private static unsafe Chunk UploadChunk(FlipbookMesh mesh, ReadOnlySpan<int> faces, int perFace)
    {
        var indices = mesh.Indices;
        bool quads = perFace == 4;
        var gpu = NewChunkMesh(faces.Length * perFace, faces.Length * (quads ? 2 : 1));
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

    /// <summary>
    /// Whether any of the box (mesh space) may be seen: false only when all its corners lie outside one side of the
    /// view. <paramref name="nearest"/> is the least depth of its corners along the view.
    /// </summary>
    private static bool InView(Vector3 min, Vector3 max, Matrix4x4 meshToView, float tanX, float tanY, float far, out float nearest)
    {
        int left = 0, right = 0, below = 0, above = 0, behind = 0, beyond = 0;
        nearest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, meshToView);
            nearest = MathF.Min(nearest, p.Z);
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

    /// <summary>
    /// The pictures and their tint mask as one texture, so a pixel costs one read: where the picture is solid (alpha
    /// at or over the cut-off) alpha carries the mask as 0.5 + 0.5 × mask, elsewhere 0. Averaged mip levels keep that
    /// meaning: solid texels average to a solid texel with the mean mask. The levels are built here, not by the GL
    /// library, so each layer's solid part at each level over its <paramref name="columns"/> × <paramref name="rows"/>
    /// frames is known exactly, for trimming the cards' sprites.
    /// </summary>
    private unsafe ArrayEntry Upload(EngineTextureArray colors, EngineTextureArray masks, float cutoff, int columns, int rows)
    {
        var entry = arrays.GetValue(colors, static _ => new ArrayEntry());
        if (entry.Gpu.Id != 0 && entry.Version == colors.Version && ReferenceEquals(entry.Mask, masks) && entry.MaskVersion == masks.Version
            && entry.Cutoff == cutoff && entry.Columns == columns && entry.Rows == rows) return entry;
        if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
        int width = colors.Width, height = colors.Height, layerPixels = width * height;
        var bytes = new byte[layerPixels * colors.Depth * 4];
        byte solid = (byte)Math.Clamp(MathF.Ceiling(cutoff * 255f), 0f, 255f);
        for (int layer = 0; layer < colors.Depth; layer++)
        {
            var pixels = colors.LayerPixels(layer);
            var maskPixels = masks.LayerPixels(layer);
            int baseIndex = layer * layerPixels * 4;
            for (int y = 0; y < height; y++)
            {
                // A mask of another size is read at the matching spot.
                int maskRow = y * masks.Height / height * masks.Width;
                for (int x = 0; x < width; x++)
                {
                    EngineColor32 c = pixels[y * width + x];
                    int b = baseIndex + 4 * (y * width + x);
                    bytes[b] = c.R;
                    bytes[b + 1] = c.G;
                    bytes[b + 2] = c.B;
                    bytes[b + 3] = c.A >= solid ? (byte)(128 + maskPixels[maskRow + x * masks.Width / width].R * 127 / 255) : (byte)0;
                }
            }
        }
        var chain = colors.HasMipmaps ? FlipbookTrim.MipChain(bytes, width, height * colors.Depth) : new[] { bytes };
        var all = new byte[chain.Sum(level => level.Length)];
        for (int level = 0, at = 0; level < chain.Length; at += chain[level].Length, level++) chain[level].CopyTo(all, at);
        fixed (byte* data = all)
        {
            // Layers stacked bottom to top: layer L covers v from L / depth to (L + 1) / depth.
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height * colors.Depth,
                Mipmaps = chain.Length,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Gpu = LoadTextureFromImage(image);
        }
        entry.Cuts = colors.Depth * FlipbookTrim.Levels * 2 <= MaxCuts
            ? FlipbookTrim.Cuts(chain, width, height, colors.Depth, columns, rows)
            : Array.Empty<Vector4>();
        SetTextureFilter(entry.Gpu, TextureFilter.Point);
        SetTextureWrap(entry.Gpu, TextureWrap.Clamp);
        entry.Version = colors.Version;
        entry.Mask = masks;
        entry.MaskVersion = masks.Version;
        entry.Cutoff = cutoff;
        entry.Columns = columns;
        entry.Rows = rows;
        if (!liveArrays.Contains(entry)) liveArrays.Add(entry);
        return entry;
    }

    public void Dispose()
    {
        foreach (var e in liveMeshes) e.Unload();
        liveMeshes.Clear();
        foreach (var e in liveArrays)
            if (e.Gpu.Id != 0) UnloadTexture(e.Gpu);
        liveArrays.Clear();
        UnloadShader(faces.Shader);
        UnloadShader(cards.Shader);
        UnloadShader(trimmed.Shader);
    }
}
