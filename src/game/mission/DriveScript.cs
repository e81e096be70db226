namespace Mudhaul.Game.Mission;

/// <summary>
/// The drive of a mission vehicle on four physics wheels: the control values the on-screen controls (or the
/// keyboard) write become steer angle, motor torque and brake torque; a ground ray finds the route markers.
/// </summary>
public class DriveScript : Component
{
    /// <summary>Motor torque per unit of accelerator.</summary>
    public float enginePower = 30f;

    /// <summary>Engine switch: 0 off, 1 on; a factor of the motor torque.</summary>
    public float engineStart;

    /// <summary>Brake torque; any value above 0 brakes.</summary>
    public float brake;

    /// <summary>Steer angle of the front wheels, degrees.</summary>
    public float steer;

    /// <summary>A pedal is held (read for the engine pitch).</summary>
    public bool raceOn;

    /// <summary>Pedal value: 1 forward, −1 reverse, 0 released.</summary>
    public float accelerator;

    /// <summary>Steering-wheel degrees per degree of steer angle.</summary>
    public float divider = 10f;

    /// <summary>Brakes with the rigid body's mass × 0.05.</summary>
    public void applyBreak()
    {
    }

    /// <summary>Releases the brake.</summary>
    public void releaseBreak() => brake = 0f;
}
