namespace Mudhaul.Engine;

/// <summary>Which frame a translation or rotation is expressed in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>World axes.</summary>
    World,
}

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. Y up, +Z forward, +X right;
/// world values are cached and recomputed when the object or an ancestor moves.
/// Main thread only.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at the root of the scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Children in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Goes up by one each time this transform or an ancestor moves; physics uses it to notice code moves.</summary>
    public int Version { get; private set; }

    /// <summary>Told of every move of this transform or an ancestor while set (physics watches its colliders' objects).</summary>
    internal IMoveListener? MoveListener { get; set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child called <paramref name="name"/>, active or not; a path with '/' walks down.</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var first = Find(name[..slash]);
            return first?.Find(name[(slash + 1)..]);
        }
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Moves this transform after its siblings (the scene's other roots, for a root), keeping its placement. A
    /// canvas draws and hit-tests its children in order, so the element ends up above its siblings. Main thread.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (Parent == null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
            GameObject.Scene.AddRoot(GameObject);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Add(this);
        GameObject.Scene.HierarchyChanged();
    }

    /// <summary>Reattaches to <paramref name="parent"/> (null for the root), keeping the world placement unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child");
            }
        }
        if (parent != null && parent.GameObject.Scene != GameObject.Scene)
        {
            throw new InvalidOperationException($"'{GameObject.Name}' and '{parent.GameObject.Name}' are in different scenes");
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent == null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent == null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        parent?.children.Add(this);
        GameObject.Scene.HierarchyChanged();
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, each in [0, 360): roll about Z, then pitch about X, then yaw about Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            localRotation = Parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
            MarkDirty();
        }
    }

    /// <summary>World scale, ignoring any skew a rotated parent's non-uniform scale would cause.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local-to-world matrix (row-vector convention, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The object's +Z in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's +X in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's +Y in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Moves by <paramref name="delta"/>, along the object's own axes unless told world.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, an axis of the object's own unless told world.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (space == Space.Self)
        {
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>Turns by Euler angles in degrees (roll, then pitch, then yaw), about the object's own axes unless told world.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = EulerAngles.ToQuaternion(eulerDegrees);
        if (space == Space.Self)
        {
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>Turns so that +Z points at <paramref name="target"/> (world) with +Y as close to <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = LookRotation(forward, worldUp ?? Vector3.UnitY);
    }

    /// <summary>The rotation whose +Z is <paramref name="forward"/> and whose +Y leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Looking straight along the up axis: pick any right that is perpendicular.
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
            r = Vector3.Cross(r, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the local axes (row-vector convention).
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>A local direction to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction to local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>True if <paramref name="ancestor"/> is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Sets world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // The same local values the two setters give (neither depends on this transform's own pose), but the
        // hierarchy below is marked moved once: physics writes every body's pose this way each step.
        localRotation = Parent == null ? Quaternion.Normalize(rotation) : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        localPosition = Parent == null ? position : Parent.InverseTransformPoint(position);
        MarkDirty();
    }

    internal void DetachChildrenForDestroy()
    {
        children.Clear();
        GameObject.Scene.HierarchyChanged();
    }

    internal void SetParentForBuild(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        GameObject.Scene.HierarchyChanged();
        MarkDirty();
    }

    internal void RemoveChild(Transform child)
    {
        children.Remove(child);
        GameObject.Scene.HierarchyChanged();
    }

    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        MoveListener?.Moved(this);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        worldDirty = false;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
