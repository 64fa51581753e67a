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
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 bones[24];
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        flat out int fragSlot;
        void main()
        {
            int bone = int(vertexColor.r * 255.0 + 0.5);
            mat4 m = bones[bone];
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(mat3(m) * vertexNormal);
            fragSlot = int(vertexColor.g * 255.0 + 0.5);
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        flat in int fragSlot;
        uniform sampler2D texture0;
        uniform vec4 slotColors[8];
        uniform float slotTextured[8];
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = slotColors[fragSlot];
            if (slotTextured[fragSlot] > 0.5) albedo *= texture(texture0, fragTexCoord);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 sky = mix(ambientColor * 0.65, ambientColor, n.y * 0.5 + 0.5);
            finalColor = vec4(albedo.rgb * (sky + lightColor * diffuse), albedo.a);
        }
        """;

    private readonly GpuMeshCache<BoneMesh> meshes = new();
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly int bonesLoc, slotColorsLoc, slotTexturedLoc, lightDirectionLoc, lightColorLoc, ambientLoc;
    private readonly Matrix4x4[] boneMatrices = new Matrix4x4[BoneMesh.MaxBones];
    private readonly Vector4[] slotColors = new Vector4[BoneMesh.MaxSlots];
    private readonly float[] slotTextured = new float[BoneMesh.MaxSlots];

    public BoneMeshDrawer()
    {
        shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        bonesLoc = GetShaderLocation(shader, "bones");
        slotColorsLoc = GetShaderLocation(shader, "slotColors");
        slotTexturedLoc = GetShaderLocation(shader, "slotTextured");
        lightDirectionLoc = GetShaderLocation(shader, "lightDirection");
        lightColorLoc = GetShaderLocation(shader, "lightColor");
        ambientLoc = GetShaderLocation(shader, "ambientColor");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public unsafe void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        SetShaderValue(shader, lightDirectionLoc, &direction, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorLoc, &color, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, &ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws every visible bone mesh renderer; call inside the camera's 3D mode.</summary>
    public unsafe void Draw()
    {
        foreach (var renderer in BoneMeshRenderer.All)
        {
            if (!renderer.IsVisible) continue;
            var boneMesh = renderer.BoneMesh!;
            var gpuMesh = meshes.Get(boneMesh, boneMesh.Mesh, boneMesh.VertexBones, boneMesh.VertexSlots);
            for (int i = 0; i < boneMesh.BoneCount; i++) boneMatrices[i] = Convert.ModelMatrix(renderer.Bones[i].LocalToWorldMatrix);

            Texture2D texture = default;
            for (int i = 0; i < boneMesh.SlotCount; i++)
            {
                var m = renderer.Materials[i];
                slotColors[i] = m.Color.ToVector4();
                bool textured = m.MainTexture is { } tex && tex.IsAlive;
                slotTextured[i] = textured ? 1f : 0f;
                if (textured && texture.Id == 0) texture = TextureCache.Get(m.MainTexture!);
            }
            if (texture.Id == 0) texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;

            Rlgl.EnableShader(shader.Id);
            fixed (Matrix4x4* bones = boneMatrices) Rlgl.SetUniformMatrices(bonesLoc, bones, boneMesh.BoneCount);
            fixed (Vector4* colors = slotColors) SetShaderValueV(shader, slotColorsLoc, colors, ShaderUniformDataType.Vec4, boneMesh.SlotCount);
            fixed (float* flags = slotTextured) SetShaderValueV(shader, slotTexturedLoc, flags, ShaderUniformDataType.Float, boneMesh.SlotCount);
            DrawMesh(gpuMesh, material, Matrix4x4.Identity);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        UnloadShader(shader);
    }
}
