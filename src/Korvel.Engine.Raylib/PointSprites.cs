using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Draws a mesh's vertices as point sprites. raylib draws meshes only as triangles, so the one call it lacks comes
/// from the system's GL library; where that cannot be found, callers fall back to point polygon mode.
/// </summary>
internal static unsafe class PointSprites
{
    private const int GlPoints = 0;

    private static delegate* unmanaged<int, int, int, void> drawArrays;
    private static delegate* unmanaged<void> flush;
    private static bool looked;

    public static bool Available
    {
        get
        {
            if (!looked) Look();
            return drawArrays != null;
        }
    }

    private static void Look()
    {
        looked = true;
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glDrawArrays", out var address))
            {
                drawArrays = (delegate* unmanaged<int, int, int, void>)address;
                if (NativeLibrary.TryGetExport(library, "glFlush", out var flushAddress)) flush = (delegate* unmanaged<void>)flushAddress;
                return;
            }
        }
    }

    /// <summary>
    /// Hands what is drawn so far to the GL library to render. A software renderer then fills it on its own threads while
    /// this thread goes on sending the rest of the frame, instead of sending everything first and filling after.
    /// </summary>
    public static void Flush()
    {
        if (!looked) Look();
        if (flush != null) flush();
    }

    /// <summary>Draws every vertex of <paramref name="mesh"/> as a sprite with the material's shader, colour and normal-map textures.</summary>
    public static void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4 model)
    {
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        var modelView = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, Rlgl.GetMatrixTransform()), Rlgl.GetMatrixModelview());
        var mvp = Raymath.MatrixMultiply(modelView, Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        if (shader.Locs[(int)ShaderLocationIndex.MatrixModel] >= 0)
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixModel], Raymath.MatrixMultiply(model, Rlgl.GetMatrixTransform()));
        Bind(shader, 0, ShaderLocationIndex.MapAlbedo, material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id);
        Bind(shader, 1, ShaderLocationIndex.MapNormal, material.Maps[(int)MaterialMapIndex.Normal].Texture.Id);
        Rlgl.EnableVertexArray(mesh.VaoId);
        drawArrays(GlPoints, 0, mesh.VertexCount);
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private static void Bind(Shader shader, int slot, ShaderLocationIndex location, uint texture)
    {
        int loc = shader.Locs[(int)location];
        if (loc < 0) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(loc, &slot, (int)ShaderUniformDataType.Int, 1);
    }
}
