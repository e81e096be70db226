/*
 * Checks placement, rotation, parenting and lookup in the scene tree. The tests fix the
 * conventions: an unrotated object faces +Z, angles are in degrees, positive yaw turns the front
 * towards +X and positive pitch turns it towards -Y. Each test starts from a fresh empty scene
 * made by NewScene. Vectors are compared through Near, because rotations in floats seldom come out
 * exact.
 */
namespace Mudhaul.Engine.Tests.Core;

public class TransformTests
{
    private static Scene NewScene() => new TestWorld(_ => { }).Scene;

    /// <summary>
    /// Compares by distance, so the error over all three axes together must stay below the
    /// tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)] // negative pitch reads back in [0, 360)
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, 315f)]
    [InlineData(30f, 400f, 20f, 30f, 40f, 20f)] // over a full turn
    [InlineData(0f, 359.5f, 0f, 0f, 359.5f, 0f)]
    public void EulerAnglesReadBackPerComponentInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var go = NewScene().CreateObject("O");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // Read back through the property, so the values have been through its conversion and
        // wrapping: a yaw of 400 comes back as 40.
        var e = go.Transform.LocalEulerAngles;
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
    }

    [Fact]
    public void PositiveYawTurnsRightAndPositivePitchTipsTheFrontDown()
    {
        var go = NewScene().CreateObject("O");
        go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Near(Vector3.UnitX, go.Transform.Forward);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Near(-Vector3.UnitY, go.Transform.Forward);
    }

    [Fact]
    public void WorldAndLocalThroughAParentChain()
    {
        var scene = NewScene();
        var root = scene.CreateObject("Root");
        var mid = scene.CreateObject("Mid", root);
        var leaf = scene.CreateObject("Leaf", mid);
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        mid.Transform.LocalPosition = new Vector3(0f, 0f, 1f); // 2 m along the root's forward, which is +X
        leaf.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        // The root's scale doubles the local 1 to 2, and its yaw points that along +X: 10 + 2 =
        // 12.
        Near(new Vector3(12f, 0f, 0f), mid.Transform.Position);
        // The scale reaches the grandchild as well, so its local height of 1 becomes 2 in the
        // world.
        Near(new Vector3(12f, 2f, 0f), leaf.Transform.Position);
        Near(Vector3.UnitX, leaf.Transform.Forward);

        // Moving an ancestor moves the cached world placement of descendants.
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        // The leaf sits 2 along X and 2 up from the root, so the root's new place at (0, 5, 0)
        // gives (2, 7, 0).
        Near(new Vector3(2f, 7f, 0f), leaf.Transform.Position);

        // Setting a world position writes the matching local one.
        leaf.Transform.Position = new Vector3(0f, 5f, 0f);
        // The target is the root's own position. The middle object lies at local Z 1 from there,
        // so seen from it the root is at Z -1.
        Near(new Vector3(0f, 0f, -1f), leaf.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessAskedNot()
    {
        var scene = NewScene();
        var a = scene.CreateObject("A");
        var b = scene.CreateObject("B");
        a.Transform.Position = new Vector3(1f, 2f, 3f);
        b.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Moved and turned, so the test can tell the two behaviours apart: local values left alone
        // under this parent would put A at (-6, 2, -3).
        b.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        a.Transform.SetParent(b.Transform);
        Near(new Vector3(1f, 2f, 3f), a.Transform.Position);
        // An object with a parent is no longer listed among the scene's roots; a null parent
        // brings it back.
        Assert.DoesNotContain(a, scene.Roots);
        // A parent cannot go under its own child.
        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(a.Transform));
        a.Transform.SetParent(null, keepWorld: false);
        Assert.Contains(a, scene.Roots);
    }

    [Fact]
    public void LastSiblingMovesAfterTheOthersAndStaysWhereItIs()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("Parent");
        var a = scene.CreateObject("A", parent);
        var b = scene.CreateObject("B", parent);
        var c = scene.CreateObject("C", parent);
        a.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // Changes only the order of the children, from A, B, C to B, C, A. The placement stays as
        // it was.
        a.Transform.SetAsLastSibling();
        Assert.Equal([b.Transform, c.Transform, a.Transform], parent.Transform.Children);
        Near(new Vector3(1f, 2f, 3f), a.Transform.Position);
        // Already last: nothing moves.
        a.Transform.SetAsLastSibling();
        Assert.Equal([b.Transform, c.Transform, a.Transform], parent.Transform.Children);

        var other = scene.CreateObject("Other");
        // For an object without a parent, the siblings are the scene's roots.
        parent.Transform.SetAsLastSibling();
        Assert.Equal(parent, scene.Roots[^1]);
        Assert.Contains(other, scene.Roots);
    }

    [Fact]
    public void TranslateRotateAndLookAt()
    {
        var go = NewScene().CreateObject("O");
        go.Transform.Rotate(Vector3.UnitY, 90f);
        go.Transform.Translate(new Vector3(0f, 0f, 2f)); // own forward is +X now
        Near(new Vector3(2f, 0f, 0f), go.Transform.Position);
        // World space ignores the object's rotation, so this adds 2 to Z where the same vector
        // added 2 to X before.
        go.Transform.Translate(new Vector3(0f, 0f, 2f), Space.World);
        Near(new Vector3(2f, 0f, 2f), go.Transform.Position);

        // The target shares the object's X and Y and lies 12 behind it on Z, which needs a half
        // turn.
        go.Transform.LookAt(new Vector3(2f, 0f, -10f));
        Near(-Vector3.UnitZ, go.Transform.Forward);
        Assert.Equal(180f, go.Transform.LocalEulerAngles.Y, 2);
        // A half turn by pitch would face the same way upside down, so Up shows that the turn was
        // made by yaw.
        Near(Vector3.UnitY, go.Transform.Up);
    }

    [Fact]
    public void FindByNameAndTagReturnsTheFirstActiveInHierarchyOrder()
    {
        var scene = NewScene();
        var hidden = scene.CreateObject("Twin");
        hidden.Tag = "Player";
        // The hidden twin comes first in hierarchy order, so a search that counted inactive
        // objects would return it.
        hidden.SetActive(false);
        var parent = scene.CreateObject("Parent");
        var twin = scene.CreateObject("Twin", parent);
        twin.Tag = "Player";
        Assert.Same(twin, scene.Find("Twin"));
        Assert.Same(twin, scene.FindWithTag("Player"));
        Assert.Same(twin, scene.Find("Parent/Twin"));
        Assert.Same(hidden, scene.FindIncludingInactive("Twin"));
        // The twin's own flag stays on. It drops out of both searches because an ancestor is
        // inactive.
        parent.SetActive(false);
        Assert.Null(scene.Find("Twin"));
        Assert.Empty(scene.FindAllWithTag("Player"));
    }
}
