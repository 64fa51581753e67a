using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Korvel.Engine.Rendering.Camera;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws every particle field as camera-facing quads, one draw call per field. The positions of the particles in view go
/// up in one buffer update a frame, as the field simulated them, once for each of a quad's four corners; the vertex
/// shader moves each corner out by the static corner attribute beside it and keeps the quad within the field's bounds
/// on screen size. Particles past the buffer's room are left out.
/// </summary>
internal sealed unsafe class ParticleDrawer : IDisposable
{
    public const int MaxQuads = 16384;

    private const int GlFloat = 0x1406;

    // Positions arrive in the engine's space (+Z forward) and are mirrored here, so they go up as the field holds them.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec3 side;
        uniform vec3 up;
        uniform vec3 eye;
        uniform vec3 forward;
        uniform vec4 screenBounds;
        uniform float largestSide;
        out vec2 fragTexCoord;
        void main()
        {
            vec3 p = vec3(vertexPosition.xy, -vertexPosition.z);
            float depth = dot(p - eye, forward);
            fragTexCoord = vertexTexCoord;
            float k = 1.0;
            float onScreen = largestSide / (2.0 * depth * screenBounds.y);
            if (largestSide > 0.0 && screenBounds.y > 0.0)
            {
                if (screenBounds.w > 0.0 && onScreen > screenBounds.w) k = screenBounds.w / onScreen;
                else if (screenBounds.z > 0.0 && onScreen < screenBounds.z) k = screenBounds.z / onScreen;
            }
            vec2 corner = (vertexTexCoord * 2.0 - 1.0) * k;
            gl_Position = mvp * vec4(p + side * corner.x + up * corner.y, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 tint;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * tint;
        }
        """;

    // Not instanced: the software rasteriser runs an instanced draw as one small draw per instance. Its vertex work
    // runs on the loop thread, so only the particles in view are sent.
    private readonly Vector3[] corners = new Vector3[MaxQuads * 4];

    private Shader shader;
    private int mvpLoc, sideLoc, upLoc, eyeLoc, forwardLoc, boundsLoc, largestLoc, tintLoc, textureLoc;
    private uint positionAttribute, cornerAttribute;
    private uint vao, positionBuffer, cornerBuffer, indexBuffer;

    public void Draw(EngineCamera camera)
    {
        var fields = ParticleField.All;
        if (fields.Count == 0) return;
        if (vao == 0) Load();
        var t = camera.Transform;
        var right = Convert.ToRaylib(t.Right);
        var faceUp = Convert.ToRaylib(t.Up);
        var eye = Convert.ToRaylib(t.Position);
        var forward = Convert.ToRaylib(t.Forward);
        float tanHalfFov = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        int height = Rlgl.GetFramebufferHeight();
        float tanHalfWide = tanHalfFov * (height > 0 ? Rlgl.GetFramebufferWidth() / (float)height : 1f);
        float near = camera.NearClipPlane;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableShader(shader.Id);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(mvpLoc, mvp);
        SetVec3(eyeLoc, eye);
        SetVec3(forwardLoc, forward);
        int slot = 0;
        Rlgl.SetUniform(textureLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vao);
        int used = 0;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int f = 0; f < fields.Count && used < MaxQuads; f++)
        {
            var field = fields[f];
            if (!field.IsActiveAndEnabled) continue;
            var positions = field.Positions;
            int first = used * 4;
            // A quad reaches past its centre by half its larger side, scaled to its screen-size bounds.
            float largest = MathF.Max(field.Size.X, field.Size.Y), reach = 0.5f * largest;
            // The same bounds as the shader's, on the quad's size at unit depth.
            float atUnitDepth = tanHalfFov > 0f ? largest / (2f * tanHalfFov) : 0f, minSize = field.MinScreenSize, maxSize = field.MaxScreenSize;
            int count = 0, room = MaxQuads - used;
            for (int i = 0; i < positions.Length && count < room; i++)
            {
                var p = Convert.ToRaylib(positions[i]);
                var offset = p - eye;
                float depth = Vector3.Dot(offset, forward);
                // Behind the lens or off the sides of the view: nothing to see, so no room spent.
                if (depth <= near) continue;
                float margin = reach, onScreen = atUnitDepth / depth;
                if (maxSize > 0f && onScreen > maxSize) margin *= maxSize / onScreen;
                else if (minSize > 0f && onScreen < minSize && onScreen > 0f) margin *= minSize / onScreen;
                if (MathF.Abs(Vector3.Dot(offset, right)) > depth * tanHalfWide + margin || MathF.Abs(Vector3.Dot(offset, faceUp)) > depth * tanHalfFov + margin) continue;
                int v = first + count * 4;
                var engine = positions[i];
                corners[v] = engine;
                corners[v + 1] = engine;
                corners[v + 2] = engine;
                corners[v + 3] = engine;
                count++;
            }
            if (count == 0) continue;
            var size = field.Size * 0.5f;
            var up = field.Upright ? Vector3.UnitY : faceUp;
            var side = field.Upright ? UprightSide(right) : right;
            SetVec3(sideLoc, side * size.X);
            SetVec3(upLoc, up * size.Y);
            var bounds = new Vector4(near, tanHalfFov, field.MinScreenSize, field.MaxScreenSize);
            Rlgl.SetUniform(boundsLoc, &bounds, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.SetUniform(largestLoc, &largest, (int)ShaderUniformDataType.Float, 1);
            var c = field.Color;
            var tint = new Vector4(c.R, c.G, c.B, c.A);
            Rlgl.SetUniform(tintLoc, &tint, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.EnableTexture(field.Sprite is { } sprite && sprite.IsAlive ? TextureCache.Get(sprite).Id : Rlgl.GetTextureIdDefault());
            int start = first * sizeof(Vector3);
            fixed (Vector3* data = &corners[first]) Rlgl.UpdateVertexBuffer(positionBuffer, data, count * 4 * sizeof(Vector3), start);
            // Both attributes start at this field's part of the buffers; the indices count from its first corner.
            Rlgl.EnableVertexBuffer(positionBuffer);
            Rlgl.SetVertexAttribute(positionAttribute, 3, GlFloat, false, 0, start);
            Rlgl.EnableVertexBuffer(cornerBuffer);
            Rlgl.SetVertexAttribute(cornerAttribute, 2, GlFloat, false, 0, first * sizeof(Vector2));
            Rlgl.DrawVertexArrayElements(0, count * 6, null);
            used += count;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void Load()
    {
        shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        mvpLoc = GetShaderLocation(shader, "mvp");
        sideLoc = GetShaderLocation(shader, "side");
        upLoc = GetShaderLocation(shader, "up");
        eyeLoc = GetShaderLocation(shader, "eye");
        forwardLoc = GetShaderLocation(shader, "forward");
        boundsLoc = GetShaderLocation(shader, "screenBounds");
        largestLoc = GetShaderLocation(shader, "largestSide");
        tintLoc = GetShaderLocation(shader, "tint");
        textureLoc = GetShaderLocation(shader, "texture0");
        positionAttribute = (uint)GetShaderLocationAttrib(shader, "vertexPosition");
        cornerAttribute = (uint)GetShaderLocationAttrib(shader, "vertexTexCoord");

        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Rlgl.LoadVertexBuffer(null, MaxQuads * 4 * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute(positionAttribute, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(positionAttribute);
        // Each quad's corners as texture coordinates, which the shader also reads as the corner's side and height.
        var quadCorners = new Vector2[MaxQuads * 4];
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4;
            quadCorners[v] = new Vector2(0f, 0f);
            quadCorners[v + 1] = new Vector2(1f, 0f);
            quadCorners[v + 2] = new Vector2(1f, 1f);
            quadCorners[v + 3] = new Vector2(0f, 1f);
            int n = q * 6;
            indices[n] = (ushort)v;
            indices[n + 1] = (ushort)(v + 1);
            indices[n + 2] = (ushort)(v + 2);
            indices[n + 3] = (ushort)v;
            indices[n + 4] = (ushort)(v + 2);
            indices[n + 5] = (ushort)(v + 3);
        }
        fixed (Vector2* data = quadCorners) cornerBuffer = Rlgl.LoadVertexBuffer(data, quadCorners.Length * sizeof(Vector2), false);
        Rlgl.SetVertexAttribute(cornerAttribute, 2, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(cornerAttribute);
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private static void SetVec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);

    // Upright streaks turn about the vertical only: their side is the camera's right flattened onto the ground.
    private static Vector3 UprightSide(Vector3 right)
    {
        var flat = new Vector3(right.X, 0f, right.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(flat);
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        UnloadShader(shader);
        vao = positionBuffer = cornerBuffer = indexBuffer = 0;
    }
}
