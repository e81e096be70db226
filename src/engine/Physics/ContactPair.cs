namespace Mudhaul.Engine.Physics;

/// <summary>Two colliders touching or overlapping during a step; <see cref="A"/> has the lower id.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;

    /// <summary>The objects of the bodies the colliders were on when the pair was seen (they get the report too).</summary>
    public GameObject? BodyA;
    public GameObject? BodyB;
    public bool Trigger;

    /// <summary>A contact point, world space.</summary>
    public Vector3 Point;

    /// <summary>Contact normal from A toward B, world space.</summary>
    public Vector3 Normal;

    public static long Key(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}

/// <summary>What happened to a pair, for delivery after the step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

internal readonly record struct ContactEvent(ContactPair Pair, ContactPhase Phase);
