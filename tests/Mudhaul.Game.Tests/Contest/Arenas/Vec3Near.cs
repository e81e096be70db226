using System.Numerics;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>Two points within <paramref name="tolerance"/> of each other on every axis count as equal.</summary>
internal sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
