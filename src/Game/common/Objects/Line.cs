using System.Numerics;
using Engine;

/// <summary>Two points set in the scene data.</summary>
public class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}
