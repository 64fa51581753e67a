using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Korvel.Engine.Rendering.Camera;
using EngineMesh = Korvel.Engine.Rendering.Mesh;

namespace Korvel.Engine.Raylib;

/// <summary>Draws every visible mesh renderer for each camera, lit by the scene's directional light.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 sky = mix(ambientColor * 0.65, ambientColor, n.y * 0.5 + 0.5);
            vec3 lit = albedo.rgb * (sky + lightColor * diffuse);
            finalColor = vec4(mix(lit, albedo.rgb, unlit), albedo.a);
        }
        """;

    private readonly GpuMeshCache<EngineMesh> meshes = new();
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly int lightDirectionLoc, lightColorLoc, ambientLoc, unlitLoc;
    private readonly List<EngineCamera> cameraOrder = new();
    private readonly BoneMeshDrawer boneMeshes = new();
    private readonly FlipbookMeshDrawer flipbooks = new();

    public SceneRenderer()
    {
        shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        lightDirectionLoc = GetShaderLocation(shader, "lightDirection");
        lightColorLoc = GetShaderLocation(shader, "lightColor");
        ambientLoc = GetShaderLocation(shader, "ambientColor");
        unlitLoc = GetShaderLocation(shader, "unlit");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public void Draw()
    {
        cameraOrder.Clear();
        foreach (var c in EngineCamera.All)
            if (c.IsActiveAndEnabled) cameraOrder.Add(c);
        cameraOrder.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        if (cameraOrder.Count == 0)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        RenderPipeline.RaiseBeginFrameRendering(cameraOrder);
        ClearBackground(Convert.ToRaylib(cameraOrder[0].BackgroundColor));
        SetLighting();
        foreach (var camera in cameraOrder) DrawCamera(camera);
    }

    private unsafe void SetLighting()
    {
        var direction = new Vector3(0.3f, -1f, 0.4f);
        var color = new Vector3(0.85f, 0.83f, 0.78f);
        foreach (var light in Light.All)
        {
            if (!light.IsActiveAndEnabled) continue;
            direction = Convert.ToRaylib(light.Transform.Forward);
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            break;
        }
        direction = Vector3.Normalize(direction);
        var ambient = RenderSettings.AmbientLight;
        var ambientVector = new Vector3(ambient.R, ambient.G, ambient.B);
        SetShaderValue(shader, lightDirectionLoc, &direction, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorLoc, &color, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, &ambientVector, ShaderUniformDataType.Vec3);
        boneMeshes.SetLighting(direction, color, ambientVector);
    }

    private unsafe void DrawCamera(EngineCamera camera)
    {
        var t = camera.Transform;
        var camera3D = new Camera3D
        {
            Position = Convert.ToRaylib(t.Position),
            Target = Convert.ToRaylib(t.Position + t.Forward),
            Up = Convert.ToRaylib(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        BeginMode3D(camera3D);
        foreach (var renderer in MeshRenderer.All)
        {
            if (!renderer.IsVisible) continue;
            var gpuMesh = meshes.Get(renderer.Mesh!, renderer.Mesh!);
            var m = renderer.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.ToRaylib(m.Color);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.MainTexture is { } tex && tex.IsAlive
                ? TextureCache.Get(tex)
                : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            float unlit = m.Unlit ? 1f : 0f;
            SetShaderValue(shader, unlitLoc, &unlit, ShaderUniformDataType.Float);
            DrawMesh(gpuMesh, material, Convert.ModelMatrix(renderer.Transform.LocalToWorldMatrix));
        }
        boneMeshes.SetViewPosition(Convert.ToRaylib(t.Position));
        boneMeshes.Draw();
        flipbooks.Draw(camera);
        EndMode3D();
    }

    public void Dispose()
    {
        meshes.Dispose();
        boneMeshes.Dispose();
        flipbooks.Dispose();
        TextureCache.UnloadAll();
        UnloadShader(shader);
    }
}
