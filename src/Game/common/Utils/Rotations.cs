using System;
using System.Numerics;

namespace Common.Utils;

/// <summary>Conversions between four-component rotations and the engine's angle about z, in degrees.</summary>
internal static class Rotations
{
    public static float ToDegrees(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    public static Quaternion FromDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
