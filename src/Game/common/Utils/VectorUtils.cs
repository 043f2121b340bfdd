using System.Numerics;

namespace Common.Utils;

/// <summary>Tolerant comparison of vectors.</summary>
public static class VectorUtils
{
    /// <summary>Each component approximately equal, compared x, then y, then z.</summary>
    public static bool Equals(Vector3 toCompare, Vector3 other) =>
        Comparison.TolerantEquals(toCompare.X, other.X)
        && Comparison.TolerantEquals(toCompare.Y, other.Y)
        && Comparison.TolerantEquals(toCompare.Z, other.Z);
}
