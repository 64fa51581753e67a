using System.Numerics;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// The scene's fog as every shader reads it: <c>fogParams</c> holds the mode (0 off, 1 linear, 2 exponential,
/// 3 exponential squared), the density and the linear start and end; <c>fogColor</c> the colour. The function picks
/// its result instead of branching: the software rasteriser works out both sides of a branch for every vertex and
/// pixel, so a single exponential serves both curved modes.
/// </summary>
internal static class FogShader
{
    public const string Function = """
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        float fogVisibility(float d)
        {
            float k = fogParams.y * d;
            float curve = exp(-(fogParams.x < 2.5 ? k : k * k));
            float linear = (fogParams.w - d) / max(fogParams.w - fogParams.z, 0.0001);
            return fogParams.x < 0.5 ? 1.0 : clamp(fogParams.x < 1.5 ? linear : curve, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The same uniforms and function for a scene without fog: the compiler then drops the distance, the curve and
    /// the inputs they read, which a pixel of a large surface would otherwise pay for to get a visibility of 1.
    /// </summary>
    public const string Off = """
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        float fogVisibility(float d)
        {
            return 1.0;
        }
        """;

    /// <summary>
    /// The fog of one mode only, for programs that work it out per pixel: a large surface's pixels then skip the other
    /// curves and the choice between them.
    /// </summary>
    public static string FunctionFor(FogMode mode) => """
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        float fogVisibility(float d)
        {
            float k = fogParams.y * d;
        """ + mode switch
    {
        FogMode.Linear => "\n    return clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.0001), 0.0, 1.0);\n",
        FogMode.Exponential => "\n    return clamp(exp(-k), 0.0, 1.0);\n",
        _ => "\n    return clamp(exp(-k * k), 0.0, 1.0);\n",
    } + "}\n";

    /// <summary>The fog modes in the order of <see cref="ModeIndex"/>.</summary>
    public static readonly FogMode[] Modes = { FogMode.Linear, FogMode.Exponential, FogMode.ExponentialSquared };

    /// <summary>The scene's fog mode as an index into <see cref="Modes"/>.</summary>
    public static int ModeIndex => RenderSettings.FogMode switch
    {
        FogMode.Linear => 0,
        FogMode.Exponential => 1,
        _ => 2,
    };

    public static bool On => RenderSettings.Fog;

    public static Vector4 Color
    {
        get
        {
            var fog = RenderSettings.FogColor;
            return new Vector4(fog.R, fog.G, fog.B, 1f);
        }
    }

    public static Vector4 Params => new(RenderSettings.Fog ? (float)RenderSettings.FogMode : 0f, RenderSettings.FogDensity,
        RenderSettings.FogStartDistance, RenderSettings.FogEndDistance);

    /// <summary>Places of the two fog uniforms in a shader built with <see cref="Function"/>.</summary>
    public readonly record struct Locations(int Color, int Params)
    {
        public static Locations Of(Shader shader) => new(GetShaderLocation(shader, "fogColor"), GetShaderLocation(shader, "fogParams"));

        public unsafe void Set(Shader shader, Vector4 color, Vector4 parameters)
        {
            SetShaderValue(shader, Color, &color, ShaderUniformDataType.Vec4);
            SetShaderValue(shader, Params, &parameters, ShaderUniformDataType.Vec4);
        }
    }
}
