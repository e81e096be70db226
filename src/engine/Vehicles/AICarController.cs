namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// The opponent's driver, working the <see cref="PlayerCarController"/> on its object. Disabled (scenes place it so)
/// it leaves the pedals alone; enabled, it floors the throttle, lets go of the brake and steers toward
/// <see cref="Target"/> (straight on without one); disabled again, it lifts off and centres the wheel. Main thread,
/// frame phase; <see cref="Target"/> is read in world space.
/// </summary>
public sealed class AICarController : Component
{
    /// <summary>Where the driver heads: its finish line. Null drives straight on.</summary>
    public Transform? Target;

    /// <summary>Heading error that takes full steering lock, degrees.</summary>
    public float FullLockError = 20f;

    /// <summary>Throttle the driver holds, 0 to 1.</summary>
    public float DriveThrottle = 1f;

    private PlayerCarController? car;

    /// <summary>The controller this driver works; the one on its object.</summary>
    public PlayerCarController? Car => car;

    protected override void OnCreated() => car = GetComponent<PlayerCarController>();

    protected override void OnEnabled() => Drive();

    protected override void OnFrame() => Drive();

    protected override void OnDisabled()
    {
        if (car != null)
        {
            car.Throttle = 0f;
            car.Steer = 0f;
        }
    }

    private void Drive()
    {
        if (car == null)
        {
            return;
        }
        car.Throttle = DriveThrottle;
        car.Brake = 0f;
        car.Steer = SteerToward();
    }

    /// <summary>Steering that turns the heading toward the target, by the signed angle between them seen from above.</summary>
    private float SteerToward()
    {
        if (Target == null || !(FullLockError > 0f))
        {
            return 0f;
        }
        var to = Target.Position - Transform.Position;
        var forward = Transform.Forward;
        var toward = new Vector2(to.X, to.Z);
        var heading = new Vector2(forward.X, forward.Z);
        // Past the target it drives on rather than turning back.
        if (toward.LengthSquared() < 1e-4f || heading.LengthSquared() < 1e-6f || Vector2.Dot(heading, toward) <= 0f)
        {
            return 0f;
        }
        // Positive when the target lies to the right (from +Z toward +X).
        var error = MathF.Atan2((heading.Y * toward.X) - (heading.X * toward.Y), Vector2.Dot(heading, toward)) * (180f / MathF.PI);
        return Math.Clamp(error / FullLockError, -1f, 1f);
    }
}
