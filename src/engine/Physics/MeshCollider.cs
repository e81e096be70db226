using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// Static triangles in the object's local space (relative to <see cref="Collider.Center"/>): level geometry, ramps,
/// walls. A triangle's solid side is the one that (b − a) × (c − a) points away from; a body on the other side
/// falls through, so wind each triangle counter-clockwise as seen from where bodies rest.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] triangles = [];

    /// <summary>Vertex positions in local space before scale, m.</summary>
    public Vector3[] Vertices => vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles => triangles;

    /// <summary>Replaces the mesh; the collider is rebuilt if it is in the world.</summary>
    public void SetMesh(Vector3[] newVertices, int[] newTriangles)
    {
        ArgumentNullException.ThrowIfNull(newVertices);
        ArgumentNullException.ThrowIfNull(newTriangles);
        if (newTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"a triangle list holds three indices per triangle; {newTriangles.Length} is not a multiple of 3", nameof(newTriangles));
        }
        foreach (var index in newTriangles)
        {
            if ((uint)index >= (uint)newVertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(newTriangles), index, $"the mesh has {newVertices.Length} vertices");
            }
        }
        vertices = newVertices;
        triangles = newTriangles;
        World?.Rebuild(this);
    }

    internal override RigidBodyShape? CreateConvex(Vector3 scale) => null;

    internal override void BuildShapes(List<RigidBodyShape> into, Matrix4x4 toBody, bool wrap) =>
        AddTriangles(into, vertices, triangles, Matrix4x4.CreateTranslation(Center) * toBody);

    /// <summary>Adds one triangle shape per (non-degenerate) triangle, its vertices mapped by <paramref name="toBody"/>.</summary>
    internal static void AddTriangles(List<RigidBodyShape> into, Vector3[] vertices, int[] triangles, Matrix4x4 toBody)
    {
        if (triangles.Length == 0)
        {
            return;
        }
        var mapped = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            mapped[i] = Vector3.Transform(vertices[i], toBody).ToJ();
        }
        var mesh = new TriangleMesh(mapped, triangles, true);
        foreach (var shape in TriangleShape.CreateAllShapes(mesh))
        {
            into.Add(shape);
        }
    }
}
