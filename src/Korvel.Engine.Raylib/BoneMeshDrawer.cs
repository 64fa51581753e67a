/*
 * Draws skinned figures with one shader, one shared material and one draw call per renderer. The
 * caller sets the lighting and the view position first, since these stay in the shader as
 * uniforms, then calls Draw for a camera. For each visible renderer Draw picks a level of detail,
 * fills the scratch arrays with bone matrices and slot looks, shares the few texture samplers out
 * among the slots, uploads it all and draws. The vertex colours carry no colour: red holds the
 * bone index and green the material slot.
 */
using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws bone meshes (whole figures) in one call each: the vertex shader moves every vertex by its bone's matrix
/// and the fragment shader colours it from its slot, so a figure of seventeen parts costs one draw, not seventeen.
/// </summary>
internal sealed class BoneMeshDrawer : IDisposable
{
    /// <summary>
    /// A colour byte reaches the shader as a fraction, so it is scaled by 255 and rounded: byte 7
    /// arrives as about 0.0275 and becomes bone 7. The bone matrix takes the vertex straight to
    /// world space, and mvp then only adds view and projection. Normals go through the same matrix,
    /// which is right for rotation and even scale but not for uneven scale. The array sizes in both
    /// shaders (24 bones, 12 slots) must hold as many entries as BoneMesh allows.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 bones[24];
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out float fragVisible;
        out vec3 fragNormal;
        out vec3 fragWorld;
        flat out int fragSlot;
        """ + FogShader.Function + """
        void main()
        {
            int bone = int(vertexColor.r * 255.0 + 0.5);
            mat4 m = bones[bone];
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(mat3(m) * vertexNormal);
            fragWorld = world.xyz;
            // A figure is small beside the fog's scale: its fog per vertex looks the same as per pixel.
            fragVisible = fogVisibility(distance(world.xyz, viewPosition));
            fragSlot = int(vertexColor.g * 255.0 + 0.5);
            gl_Position = mvp * world;
        }
        """;

    // Each slot names the sampler its texture sits in (-1: colour only) and its shine (the finish's smoothness).
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragWorld;
        in float fragVisible;
        flat in int fragSlot;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec4 slotColors[12];
        uniform float slotTexture[12];
        uniform float slotShine[12];
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = slotColors[fragSlot];
            if (albedo.a < 0.01) discard;
            float t = slotTexture[fragSlot];
            if (t > 1.5) albedo *= texture(texture2, fragTexCoord);
            else if (t > 0.5) albedo *= texture(texture1, fragTexCoord);
            else if (t > -0.5) albedo *= texture(texture0, fragTexCoord);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 sky = mix(ambientColor * 0.65, ambientColor, n.y * 0.5 + 0.5);
            float shine = slotShine[fragSlot];
            vec3 toView = normalize(viewPosition - fragWorld);
            float spec = shine * pow(max(dot(reflect(lightDirection, n), toView), 0.0), mix(6.0, 60.0, shine));
            vec3 lit = albedo.rgb * (sky + lightColor * diffuse) + lightColor * spec * 0.6;
            finalColor = vec4(mix(fogColor.rgb, lit, fragVisible), albedo.a);
        }
        """;

    private readonly GpuMeshCache<BoneMesh> meshes = new();
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly FogShader.Locations fogLocations;
    private readonly int bonesLoc, slotColorsLoc, slotTextureLoc, slotShineLoc, lightDirectionLoc, lightColorLoc, ambientLoc, viewPositionLoc;
    /// <summary>
    /// This and the arrays below are scratch space reused for each figure, so drawing allocates
    /// none of them per frame. Entries past the current figure's bone or slot count may be left
    /// over from an earlier one; the uploads stop at those counts.
    /// </summary>
    private readonly Matrix4x4[] boneMatrices = new Matrix4x4[BoneMesh.MaxBones];
    private readonly Vector4[] slotColors = new Vector4[BoneMesh.MaxSlots];
    private readonly float[] slotTexture = new float[BoneMesh.MaxSlots];
    private readonly float[] slotShine = new float[BoneMesh.MaxSlots];
    private readonly Texture2D[] bound = new Texture2D[BoneMesh.MaxTextures];
    /// <summary>
    /// Sampler number to material map: raylib feeds texture0, texture1 and texture2 from the
    /// albedo, metalness and normal maps. The maps serve here only as three texture places,
    /// whatever their names say. The table needs an entry for each of BoneMesh.MaxTextures.
    /// </summary>
    private static readonly int[] MapOfSampler = { (int)MaterialMapIndex.Albedo, (int)MaterialMapIndex.Metalness, (int)MaterialMapIndex.Normal };

    public BoneMeshDrawer()
    {
        // On loading, raylib finds its standard names itself (the vertex attributes, mvp, texture0
        // to texture2), so only the other uniforms are looked up here. Renaming a standard one in
        // the shader text would break that link.
        shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        bonesLoc = GetShaderLocation(shader, "bones");
        slotColorsLoc = GetShaderLocation(shader, "slotColors");
        slotTextureLoc = GetShaderLocation(shader, "slotTexture");
        slotShineLoc = GetShaderLocation(shader, "slotShine");
        viewPositionLoc = GetShaderLocation(shader, "viewPosition");
        lightDirectionLoc = GetShaderLocation(shader, "lightDirection");
        lightColorLoc = GetShaderLocation(shader, "lightColor");
        ambientLoc = GetShaderLocation(shader, "ambientColor");
        fogLocations = FogShader.Locations.Of(shader);
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>
    /// The values stay in the shader until the next call, so one call serves all the figures drawn
    /// under the same light. The direction is the way the light travels (the shader negates it for
    /// the diffuse term) and must have unit length, as the shader does not normalise it.
    /// </summary>
    public unsafe void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient, Vector4 fogColor, Vector4 fogParams)
    {
        fogLocations.Set(shader, fogColor, fogParams);
        SetShaderValue(shader, lightDirectionLoc, &direction, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorLoc, &color, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, &ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Fog distance and highlights depend on this. Draw does not set it, although it reads the
    /// camera's position for the level of detail, so it must be set again before drawing for
    /// another camera.
    /// </summary>
    public unsafe void SetViewPosition(Vector3 position) => SetShaderValue(shader, viewPositionLoc, &position, ShaderUniformDataType.Vec3);

    /// <summary>Draws every visible bone mesh renderer on a layer the camera draws; call inside the camera's 3D mode.</summary>
    public unsafe void Draw(Rendering.Camera camera)
    {
        var all = BoneMeshRenderer.All;
        var view = camera.Transform;
        var viewPosition = view.Position;
        var viewForward = view.Forward;
        // Follows the blend state so that it is switched only when a figure differs from the one
        // before. It starts false because blending is taken to be on when Draw is entered.
        bool blendOff = false;
        // Pixels one unit tall covers at distance one, in the target being drawn (window or picture).
        float pixelsPerUnit = Rlgl.GetFramebufferHeight() / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
        for (int r = 0; r < all.Count; r++)
        {
            var renderer = all[r];
            // After this test the renderer's bone mesh is taken to be present, without another
            // null check.
            if (!renderer.IsVisible || !camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            var boneMesh = renderer.BoneMesh!;
            // Detail goes by depth along the view direction, measured at the first bone, not by
            // straight distance. With a 720-pixel target and a 60° field of view, pixelsPerUnit is
            // about 624, so a figure 2 units tall at depth 20 covers some 62 pixels.
            if (boneMesh.LowDetail is not null && renderer.Bones.Length > 0)
                boneMesh = boneMesh.ForScreen(Vector3.Dot(renderer.Bones[0].Position - viewPosition, viewForward), pixelsPerUnit);
            // From here on boneMesh may be the low-detail one. Its bones and slots index the
            // renderer's own Bones and Materials, so both levels must number them alike.
            var gpuMesh = meshes.Get(boneMesh, boneMesh.Mesh, boneMesh.VertexBones, boneMesh.VertexSlots);
            for (int i = 0; i < boneMesh.BoneCount; i++) boneMatrices[i] = Convert.ModelMatrix(renderer.Bones[i].LocalToWorldMatrix);

            int boundCount = 0;
            bool opaque = true;
            for (int i = 0; i < boneMesh.SlotCount; i++)
            {
                var m = renderer.Materials[i];
                var color = m.Color.ToVector4();
                // Zero alpha makes the shader discard the slot's pixels, so a part can be hidden
                // without changing the mesh. It also keeps the slot out of both tests for
                // see-through parts below.
                if (!renderer.IsSlotVisible(i)) color.W = 0f;
                slotColors[i] = color;
                slotShine[i] = Math.Clamp(m.GetFloat("_Smoothness"), 0f, 1f);
                // Stands for no texture until a sampler is found. The shader compares against half
                // values (-0.5, 0.5, 1.5), so -1, 0, 1 and 2 are told apart without relying on
                // exact floats.
                slotTexture[i] = -1f;
                // A hidden slot is thrown away in the shader; a see-through one (the visor) needs the blend.
                if (color.W > 0f && color.W < 1f) opaque = false;
                if (m.MainTexture is not { IsAlive: true } tex) continue;
                var gpu = TextureCache.Get(tex);
                if (color.W > 0f && !TextureCache.IsOpaque(tex)) opaque = false;
                int sampler = 0;
                while (sampler < boundCount && bound[sampler].Id != gpu.Id) sampler++;
                if (sampler == boundCount)
                {
                    // More distinct textures than samplers: the slot keeps its colour.
                    if (boundCount == bound.Length) continue;
                    // Slots with the same GPU texture share a sampler: textures A, B, A give
                    // samplers 0, 1, 0 and use up two places.
                    bound[boundCount++] = gpu;
                }
                slotTexture[i] = sampler;
            }
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            for (int i = 0; i < bound.Length; i++)
            {
                // The material is shared by all figures, so unused places are filled with white;
                // otherwise they would keep the previous figure's textures.
                material.Maps[MapOfSampler[i]].Texture = i < boundCount ? bound[i] : white;
                material.Maps[MapOfSampler[i]].Color = Raylib_cs.Color.White;
            }

            // SetUniformMatrices writes to whichever shader is active, so this one must be enabled
            // first.
            Rlgl.EnableShader(shader.Id);
            fixed (Matrix4x4* bones = boneMatrices) Rlgl.SetUniformMatrices(bonesLoc, bones, boneMesh.BoneCount);
            fixed (Vector4* colors = slotColors) SetShaderValueV(shader, slotColorsLoc, colors, ShaderUniformDataType.Vec4, boneMesh.SlotCount);
            fixed (float* samplers = slotTexture) SetShaderValueV(shader, slotTextureLoc, samplers, ShaderUniformDataType.Float, boneMesh.SlotCount);
            fixed (float* shine = slotShine) SetShaderValueV(shader, slotShineLoc, shine, ShaderUniformDataType.Float, boneMesh.SlotCount);
            // Without the blend the rasteriser writes the figure's pixels without reading what was behind them.
            if (opaque != blendOff)
            {
                // Three figures in the order opaque, opaque, see-through switch the blend off once
                // and on once.
                if (opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blendOff = opaque;
            }
            // The identity is needed because the bone matrices already place the vertices in the
            // world; a model matrix here would move the figure a second time.
            DrawMesh(gpuMesh, material, Matrix4x4.Identity);
        }
        // Gives blending back when the last figure was opaque, since drawing after this call would
        // otherwise lose its transparency.
        if (blendOff) Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        // Both releases make graphics calls, so Dispose must run while the window and its context
        // still exist.
        meshes.Dispose();
        UnloadShader(shader);
    }
}
