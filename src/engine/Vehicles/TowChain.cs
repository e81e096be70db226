namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// Draws the chain of a <see cref="DistanceLimit"/> (on the same object) as a row of links hanging between its two
/// anchors. The chain is as long as the limit allows (the anchors' distance when it took hold, without a set
/// length): pulled taut it runs nearly straight, slack it sags in a curve of the same length. The links are children
/// of this object, made when the component is created and placed in world space after the frame's other updates,
/// so they follow the bodies as drawn. Main thread.
/// </summary>
public sealed class TowChain : Component
{
    /// <summary>Links drawn along the chain.</summary>
    public int LinkCount = 13;

    /// <summary>Thickness of a link's steel across and its width, m.</summary>
    public float LinkThickness = 0.035f, LinkWidth = 0.09f;

    /// <summary>How far even a taut chain hangs at its middle, m (a chain never pulls dead straight).</summary>
    public float TautSag = 0.04f;

    /// <summary>What the links are drawn with.</summary>
    public Material LinkMaterial = new(Color.FromHex(0x3A3D42));

    private DistanceLimit? limit;
    private Transform[] links = [];
    private float length;

    /// <summary>The chain's length, m: the limit's longest distance (0 until known).</summary>
    public float Length => length;

    /// <summary>How far the middle of the chain hangs below the straight line between the anchors, as last drawn, m.</summary>
    public float Sag { get; private set; }

    protected override void OnCreated()
    {
        limit = GetComponent<DistanceLimit>();
        var count = Math.Max(1, LinkCount);
        links = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var link = Scene.CreateObject("Chain Link " + (i + 1), GameObject);
            link.Layer = GameObject.Layer;
            var renderer = link.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Cube;
            renderer.Material = LinkMaterial;
            links[i] = link.Transform;
        }
    }

    protected override void OnAfterFrame()
    {
        if (limit == null || !TryAnchors(out var a, out var b))
        {
            return;
        }
        var span = b - a;
        var distance = span.Length();
        if (length <= 0f)
        {
            length = limit.MaxDistance > 0f ? limit.MaxDistance : distance;
        }
        // A hanging chain is close to a parabola: arc length ≈ span + 8·sag² / (3·span).
        var slack = MathF.Max(0f, length - distance);
        Sag = TautSag + (distance > 1e-3f ? MathF.Sqrt(3f * distance * slack / 8f) : length / 2f);
        var linkLength = (length > 0f ? length : distance) / links.Length;
        for (var i = 0; i < links.Length; i++)
        {
            var t = (i + 0.5f) / links.Length;
            var point = a + (span * t) - (Vector3.UnitY * (4f * Sag * t * (1f - t)));
            var along = span + (Vector3.UnitY * (4f * Sag * ((2f * t) - 1f)));
            var rotation = Facing(along, (i & 1) == 0);
            links[i].LocalScale = new Vector3(LinkWidth, LinkThickness, linkLength * 1.1f) / Transform.LossyScale;
            links[i].SetPositionAndRotation(point, rotation);
        }
    }

    /// <summary>Both anchors in world space; false while the chain holds nothing to draw.</summary>
    private bool TryAnchors(out Vector3 a, out Vector3 b)
    {
        a = Transform.TransformPoint(limit!.Anchor);
        var other = limit.ConnectedBody;
        if (limit.ConnectedAnchor is { } local)
        {
            b = other != null ? other.Transform.TransformPoint(local) : local;
        }
        else
        {
            b = other != null ? other.Transform.Position : a;
        }
        return other == null || other.GameObject.ActiveInHierarchy;
    }

    /// <summary>A link's turn: its length along the chain, every other link stood on edge as real links sit.</summary>
    private static Quaternion Facing(Vector3 along, bool flat)
    {
        if (along.LengthSquared() < 1e-8f)
        {
            return Quaternion.Identity;
        }
        var forward = Vector3.Normalize(along);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var world = Matrix4x4.CreateWorld(Vector3.Zero, forward, up);
        var turn = Quaternion.CreateFromRotationMatrix(world);
        return flat ? turn : turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    }
}
