namespace Mudhaul.Game.TouchCar;

/// <summary>
/// Puts the free drive's car back on its wheels: a car lying on its roof or side for a while is set upright where it
/// lies, and one that has left the field (fallen below it) goes back to where it started. Sits beside the body.
/// </summary>
public class CarRecover : Component
{
    /// <summary>How long the car may lie over before it is set upright, s.</summary>
    public float overSeconds = 2f;

    /// <summary>Below this height, m, the car has left the field.</summary>
    public float lowest = -30f;

    /// <summary>How high above where it lay the car is set down, m.</summary>
    public float lift = 1.5f;

    private Rigidbody? body;
    private Vector3 start;
    private Quaternion startRotation;
    private float over;

    /// <summary>How many times the car has been set back (for the record, and for tests).</summary>
    public int Recoveries { get; private set; }

    protected override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody>();
        start = Transform.Position;
        startRotation = Transform.Rotation;
    }

    protected override void OnFrame()
    {
        if (body == null)
        {
            return;
        }
        var t = Transform;
        if (t.Position.Y < lowest)
        {
            Put(start, startRotation);
            return;
        }
        // Lying over and nearly still: the wheels cannot reach the ground to right it.
        var lyingOver = t.Up.Y < 0.3f && body.Velocity.LengthSquared() < 4f;
        over = lyingOver ? over + Time.DeltaTime : 0f;
        if (over >= overSeconds)
        {
            var forward = t.Forward;
            var yaw = MathF.Atan2(forward.X, forward.Z);
            Put(t.Position + new Vector3(0f, lift, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
    }

    private void Put(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        body!.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        over = 0f;
        Recoveries++;
    }
}
