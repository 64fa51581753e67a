using System.Numerics;
using EngineColor = Korvel.Engine.Core.Color;

namespace Korvel.Engine.Raylib;

/// <summary>
/// The engine's world has +Z forward; raylib's is right-handed with the camera looking down -Z. Everything crosses
/// through one mirror of the Z axis, applied to positions, directions and model matrices alike.
/// </summary>
internal static class Convert
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>raylib expects column-vector matrices: mirror the engine's row-vector model matrix, then transpose.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * MirrorZ);

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
