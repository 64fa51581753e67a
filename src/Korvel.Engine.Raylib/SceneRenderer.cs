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
    // Light is worked out per vertex: the lights are directional and the venue's faces flat, so the result matches
    // per-pixel lighting while the software rasteriser shades each pixel with a texture read and the fog only.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragView;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 sky = mix(ambientColor * 0.65, ambientColor, n.y * 0.5 + 0.5);
            fragLight = mix(sky + lightColor * diffuse, vec3(1.0), unlit);
            // The way from the camera is linear across a face, so it interpolates exactly and each pixel only takes its length.
            fragView = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentInputs = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragView;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    private const string FragmentMain = """
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            float visible = fogVisibility(length(fragView));
            finalColor = vec4(mix(fogColor.rgb, albedo.rgb * fragLight, visible), albedo.a);
        }
        """;

    // Surfaces of a plain colour (the venue's concrete, walls and benches) skip the texture read: a filtered sample
    // is a good part of what the software rasteriser spends on each of their pixels.
    private const string PlainFragmentInputs = """
        #version 330
        in vec3 fragLight;
        in vec3 fragView;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    private const string PlainFragmentMain = """
        void main()
        {
            float visible = fogVisibility(length(fragView));
            finalColor = vec4(mix(fogColor.rgb, colDiffuse.rgb * fragLight, visible), colDiffuse.a);
        }
        """;

    /// <summary>One of the lit programs with the places of its uniforms.</summary>
    private sealed class LitShader
    {
        public readonly Shader Shader;
        public readonly int LightDirection, LightColor, Ambient, Unlit, ViewPosition;
        public readonly FogShader.Locations Fog;
        public float UnlitSet = -1f;

        public LitShader(string fragment)
        {
            Shader = LoadShaderFromMemory(VertexShader, fragment);
            LightDirection = GetShaderLocation(Shader, "lightDirection");
            LightColor = GetShaderLocation(Shader, "lightColor");
            Ambient = GetShaderLocation(Shader, "ambientColor");
            Unlit = GetShaderLocation(Shader, "unlit");
            ViewPosition = GetShaderLocation(Shader, "viewPosition");
            Fog = FogShader.Locations.Of(Shader);
        }

        public unsafe void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient, Vector4 fogColor, Vector4 fogParams)
        {
            SetShaderValue(Shader, LightDirection, &direction, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, LightColor, &color, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, Ambient, &ambient, ShaderUniformDataType.Vec3);
            Fog.Set(Shader, fogColor, fogParams);
        }

        public unsafe void SetViewPosition(Vector3 position) => SetShaderValue(Shader, ViewPosition, &position, ShaderUniformDataType.Vec3);

        // Set only when it changes: every uniform change costs the rasteriser a fresh copy of the constants.
        public unsafe void SetUnlit(bool unlit)
        {
            float value = unlit ? 1f : 0f;
            if (value == UnlitSet) return;
            SetShaderValue(Shader, Unlit, &value, ShaderUniformDataType.Float);
            UnlitSet = value;
        }
    }

    private readonly GpuMeshCache<EngineMesh> meshes = new();
    // Each program without the fog and once for each fog mode: a clear night's pixels then skip the fog's distance and
    // curve, a foggy one's work out only their own curve.
    private readonly LitShader textured = new(FragmentInputs + FogShader.Off + FragmentMain), plain = new(PlainFragmentInputs + FogShader.Off + PlainFragmentMain);
    private readonly LitShader[] texturedFog = FogPrograms(FragmentInputs, FragmentMain), plainFog = FogPrograms(PlainFragmentInputs, PlainFragmentMain);
    private bool fogOn;
    private int fogMode;
    private Raylib_cs.Material material;
    private readonly List<EngineCamera> cameraOrder = new();
    private readonly List<EngineCamera> screenCameras = new();
    private readonly BoneMeshDrawer boneMeshes = new();
    private readonly FlipbookMeshDrawer flipbooks = new();
    private readonly SkyDrawer sky = new();
    private readonly ParticleDrawer particles = new();
    private readonly ShadowDrawer shadows = new();
    private Vector3 lightForward;

    private static LitShader[] FogPrograms(string inputs, string main)
    {
        var programs = new LitShader[FogShader.Modes.Length];
        for (int i = 0; i < programs.Length; i++) programs[i] = new LitShader(inputs + FogShader.FunctionFor(FogShader.Modes[i]) + main);
        return programs;
    }

    public SceneRenderer()
    {
        material = LoadMaterialDefault();
        material.Shader = textured.Shader;
    }

    public void Draw()
    {
        DrawProfile.Start();
        cameraOrder.Clear();
        // Indexed loops over the engine's read-only lists: a foreach would box an enumerator each frame.
        var cameras = EngineCamera.All;
        for (int i = 0; i < cameras.Count; i++)
            // A camera whose target was destroyed draws nothing rather than over the window.
            if (cameras[i].IsActiveAndEnabled && (cameras[i].TargetTexture is null || cameras[i].DrawsToTexture)) cameraOrder.Add(cameras[i]);
        cameraOrder.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        SetLighting();
        // Pictures first: the window's own views (and its UI) may show them this frame.
        bool anyToScreen = false;
        foreach (var camera in cameraOrder)
        {
            if (!camera.DrawsToTexture) { anyToScreen = true; continue; }
            DrawIntoTarget(camera);
        }
        if (!anyToScreen)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        screenCameras.Clear();
        foreach (var camera in cameraOrder)
            if (!camera.DrawsToTexture) screenCameras.Add(camera);
        RenderPipeline.RaiseBeginFrameRendering(screenCameras);
        // The frame's own work (the crowd's cards among it) apart from the clear, which the rasteriser does.
        DrawProfile.Mark("frame set-up");
        // Under a sky, what no surface covers low down is the sky's ground colour (the sphere stops short of it).
        ClearBackground(Convert.ToRaylib(RenderSettings.Sky is { } skyGradient ? skyGradient.Ground : screenCameras[0].BackgroundColor));
        DrawProfile.Mark("clear");
        foreach (var camera in screenCameras) DrawCamera(camera, toTexture: false);
    }

    private void DrawIntoTarget(EngineCamera camera)
    {
        var target = RenderTargetCache.Get(camera.TargetTexture!);
        if (target.Id == 0) return;
        BeginTextureMode(target);
        ClearBackground(Convert.ToRaylib(camera.BackgroundColor));
        DrawCamera(camera, toTexture: true);
        EndTextureMode();
        DrawProfile.Mark("pictures");
    }

    private unsafe void SetLighting()
    {
        var direction = new Vector3(0.3f, -1f, 0.4f);
        var color = new Vector3(0.85f, 0.83f, 0.78f);
        var lights = Light.All;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled) continue;
            direction = Convert.ToRaylib(light.Transform.Forward);
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            break;
        }
        direction = Vector3.Normalize(direction);
        lightForward = new Vector3(direction.X, direction.Y, -direction.Z);
        var ambient = RenderSettings.AmbientLight;
        var ambientVector = new Vector3(ambient.R, ambient.G, ambient.B);
        var fogColor = FogShader.Color;
        var fogParams = FogShader.Params;
        fogOn = FogShader.On;
        fogMode = FogShader.ModeIndex;
        textured.SetLighting(direction, color, ambientVector, fogColor, fogParams);
        plain.SetLighting(direction, color, ambientVector, fogColor, fogParams);
        texturedFog[fogMode].SetLighting(direction, color, ambientVector, fogColor, fogParams);
        plainFog[fogMode].SetLighting(direction, color, ambientVector, fogColor, fogParams);
        boneMeshes.SetLighting(direction, color, ambientVector, fogColor, fogParams);
        flipbooks.SetFog(fogColor, fogParams);
    }

    /// <summary>A render target shows the camera's objects on its background colour: no sky and no weather.</summary>
    private unsafe void DrawCamera(EngineCamera camera, bool toTexture)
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
        var viewPosition = Convert.ToRaylib(t.Position);
        textured.SetViewPosition(viewPosition);
        plain.SetViewPosition(viewPosition);
        texturedFog[fogMode].SetViewPosition(viewPosition);
        plainFog[fogMode].SetViewPosition(viewPosition);
        DrawMeshes(camera, backdrop: false);
        shadows.Draw(camera, lightForward);
        DrawProfile.Mark("shadows");
        boneMeshes.SetViewPosition(Convert.ToRaylib(t.Position));
        boneMeshes.Draw(camera);
        DrawProfile.Mark("figures");
        flipbooks.Draw(camera);
        DrawProfile.Mark("crowd");
        // Surfaces the figures and the crowd mostly cover go after them: the depth test drops their hidden pixels unshaded.
        DrawMeshes(camera, backdrop: true);
        // The sky after the solid objects, the see-through rain and snow after the sky.
        if (!toTexture && RenderSettings.Sky is { } skyGradient) sky.Draw(skyGradient, viewPosition, camera.FarClipPlane);
        DrawProfile.Mark("sky");
        if (!toTexture) particles.Draw(camera);
        DrawProfile.Mark("rain and snow");
        EndMode3D();
    }

    private unsafe void DrawMeshes(EngineCamera camera, bool backdrop)
    {
        var renderers = MeshRenderer.All;
        bool blending = true;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Backdrop != backdrop || !renderer.IsVisible || !camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            var gpuMesh = meshes.Get(renderer.Mesh!, renderer.Mesh!);
            var m = renderer.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.ToRaylib(m.Color);
            bool hasTexture = m.MainTexture is { } tex && tex.IsAlive;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = hasTexture
                ? TextureCache.Get(m.MainTexture!)
                : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // An opaque surface skips blending: the rasteriser then writes its pixels without reading what was there.
            bool opaque = m.Color.A >= 1f && (!hasTexture || TextureCache.IsOpaque(m.MainTexture!));
            if (opaque == blending)
            {
                if (opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blending = !opaque;
            }
            var lit = hasTexture ? (fogOn ? texturedFog[fogMode] : textured) : (fogOn ? plainFog[fogMode] : plain);
            lit.SetUnlit(m.Unlit);
            material.Shader = lit.Shader;
            DrawMesh(gpuMesh, material, Convert.ModelMatrix(renderer.Transform.LocalToWorldMatrix));
            if (DrawProfile.Enabled) DrawProfile.Mark(renderer);
        }
        if (!blending) Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        meshes.Dispose();
        boneMeshes.Dispose();
        flipbooks.Dispose();
        sky.Dispose();
        particles.Dispose();
        shadows.Dispose();
        TextureCache.UnloadAll();
        RenderTargetCache.UnloadAll();
        UnloadShader(textured.Shader);
        UnloadShader(plain.Shader);
        foreach (var lit in texturedFog) UnloadShader(lit.Shader);
        foreach (var lit in plainFog) UnloadShader(lit.Shader);
    }
}
