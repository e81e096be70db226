namespace Mudhaul.Game.Mission;

/// <summary>
/// A traffic car on a loop of waypoints, without wheels: it runs straight along its own +Z at a speed that builds
/// per frame to a limit, turns smoothly toward the waypoint it is heading for, coasts down while three short rays
/// ahead find an obstacle ("Hardle") or the truck ("Truck"), and takes the next waypoint each time it drives into a
/// "signal" trigger. It needs a collider of its own for the triggers to see it.
/// </summary>
public class WaypointCar : Component
{
    /// <summary>Acceleration term: the speed grows by accel × accel (m/s) every frame.</summary>
    public float accel = 0.8f;

    /// <summary>Share of the speed kept per frame while coasting.</summary>
    public float inertia = 0.9f;

    /// <summary>Top speed, m/s.</summary>
    public float speedLimit = 10f;

    /// <summary>At or below this speed (m/s) a coasting car stops and accelerates again.</summary>
    public float minSpeed = 1f;

    /// <summary>Rate of turning toward the waypoint, per second.</summary>
    public float rotationDamping = 6f;

    /// <summary>Turn toward the waypoint at all.</summary>
    public bool smoothRotation = true;

    /// <summary>The route, in order; it loops. At least one entry.</summary>
    public Transform[] waypoints = [];

    /// <summary>Length of each probe ray, m.</summary>
    private const float ProbeLength = 8f;

    private float currentSpeed;
    private int functionState;
    private Transform? waypoint;
    private int WPindexPointer;
    private RaycastHit hit;

    /// <summary>Current speed, m/s.</summary>
    public float CurrentSpeed => currentSpeed;

    /// <summary>0 while accelerating, 1 while coasting.</summary>
    public int FunctionState => functionState;

    /// <summary>Index in <see cref="waypoints"/> of the waypoint the car heads for.</summary>
    public int WaypointIndex => WPindexPointer;

    /// <summary>The last probe hit (default when the last ray met nothing).</summary>
    public RaycastHit LastHit => hit;

    protected override void OnFirstFrame() => functionState = 0;

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Probe();
        if (functionState == 0)
        {
            if (waypoint != null && smoothRotation)
            {
                var to = waypoint.Position - Transform.Position;
                if (to.LengthSquared() > 1e-8f)
                {
                    var aim = Transform.LookRotation(to, Vector3.UnitY);
                    Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, Math.Clamp(rotationDamping * dt, 0f, 1f));
                }
            }
            currentSpeed += accel * accel;
            Transform.Translate(new Vector3(0f, 0f, currentSpeed * dt));
            if (currentSpeed >= speedLimit)
            {
                currentSpeed = speedLimit;
            }
        }
        if (functionState == 1)
        {
            currentSpeed *= inertia;
            Transform.Translate(new Vector3(0f, 0f, currentSpeed * dt));
            if (currentSpeed <= minSpeed)
            {
                currentSpeed = 0f;
                functionState = 0;
            }
        }
        if (waypoints.Length > 0)
        {
            waypoint = waypoints[WPindexPointer];
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("signal"))
        {
            return;
        }
        functionState = 1;
        WPindexPointer++;
        if (WPindexPointer >= waypoints.Length)
        {
            WPindexPointer = 0;
        }
    }

    /// <summary>
    /// Three rays ahead, offset along the world x axis: any of them on an obstacle or the truck sets coasting, and the
    /// third one finding nothing sets accelerating again, whatever the first two found.
    /// </summary>
    private void Probe()
    {
        var f = Transform.Forward;
        var p = Transform.Position;
        Ray(new Vector3(p.X + 0.6f, p.Y + 0.5f, p.Z), f);
        Ray(new Vector3(p.X, p.Y + 0.5f, p.Z), f);
        if (!Ray(new Vector3(p.X - 0.6f, p.Y + 0.5f, p.Z), f))
        {
            functionState = 0;
        }
    }

    private bool Ray(Vector3 from, Vector3 forward)
    {
        if (!Physics.Raycast(Scene, from, forward, out hit, ProbeLength))
        {
            hit = default;
            return false;
        }
        if (IsWatched(hit.GameObject) || (hit.Rigidbody is { } body && IsWatched(body.GameObject)))
        {
            functionState = 1;
        }
        return true;
    }

    // A body's colliders often sit on its child objects; the tag counts on the collider's object or on its body's.
    private static bool IsWatched(GameObject go) => go.CompareTag("Hardle") || go.CompareTag("Truck");
}
