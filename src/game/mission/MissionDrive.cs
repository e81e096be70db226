using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The steps <see cref="DriveScript"/> and <see cref="BackDriveScript"/> share: the ground ray and its markers, the
/// desktop controls, and the wheel inputs. Main thread, frame phase.
/// </summary>
internal static class MissionDrive
{
    /// <summary>How far the ground ray looks below the vehicle, m.</summary>
    public const float GroundRayLength = 300f;

    /// <summary>The object under the vehicle (along its own down axis), or null; the HUD layer never counts.</summary>
    public static GameObject? GroundMarker(Component vehicle, out RaycastHit hit)
    {
        var t = vehicle.Transform;
        return Physics.Raycast(vehicle.Scene, t.Position, -t.Up, out hit, GroundRayLength, RayButtons.WorldMask) ? hit.GameObject : null;
    }

    /// <summary>The start marker, once the caller has braked: the switch to the excavator and the clock bar's start.</summary>
    public static void ReachStart(Component vehicle, HudCameraScript hud, GameObject marker)
    {
        vehicle.Store.SetInt("VehicleSwitch", 2);
        hud.VehicleSwitch();
        marker.SetActive(false);
        hud.startPosition = true;
    }

    /// <summary>The end marker: the level is complete and pays 200 with the clock's seconds left.</summary>
    public static void ReachEnd(Component vehicle, HudCameraScript hud, GameObject marker)
    {
        marker.SetActive(false);
        hud.endPosition = true;
        var director = vehicle.Scene.FindWithTag("Hud Camera")?.GetComponent<HudCameraScript>() ?? hud;
        MissionResult.End(vehicle.Engine, "LevelComplete", 200, (int)director.mytime);
    }

    /// <summary>
    /// The desktop path: the "Vertical" and "Horizontal" axes (arrows, W/S/A/D, the gamepad's left stick) drive and
    /// steer; the handbrake action (Space or the gamepad's B by default) brakes. True while the brake is held. An axis at rest gives way to the
    /// on-screen controls (the pedals' <paramref name="power"/>, the wheel's or the steer buttons' <paramref name="steer"/>
    /// stand), except in the one frame it comes back to rest, which clears what it drove; <paramref name="lastAxes"/>
    /// keeps the axes of the frame before for that.
    /// </summary>
    public static bool DesktopControls(Input input, float enginePower, float maxSteer, ref float power, ref float steer, ref Vector2 lastAxes)
    {
        var vertical = input.GetAxis("Vertical");
        var horizontal = input.GetAxis("Horizontal");
        if (vertical != 0f || lastAxes.Y != 0f)
        {
            power = vertical * enginePower;
        }
        if (horizontal != 0f || lastAxes.X != 0f)
        {
            steer = horizontal * maxSteer;
        }
        lastAxes = new Vector2(horizontal, vertical);
        return input.GetAction(InputAction.Handbrake);
    }

    /// <summary>
    /// Steering on the front physics wheels and the visual fronts; brake on all four or drive on the rears (braking
    /// wins); "Rotatespeed"; the visual wheels' spin by the rear wheels' rpm.
    /// </summary>
    public static void Wheels(Component vehicle, WheelCollider?[] physics, Transform[] wheels, float power, float brake, float steer)
    {
        physics[0]!.SteerAngle = steer;
        physics[1]!.SteerAngle = steer;
        var turn = new Vector3(0f, steer, 0f);
        wheels[8].LocalEulerAngles = turn;
        wheels[9].LocalEulerAngles = turn;
        var braking = brake > 0f;
        for (var i = 0; i < 4; i++)
        {
            physics[i]!.BrakeTorque = braking ? brake : 0f;
        }
        physics[2]!.MotorTorque = braking ? 0f : power;
        physics[3]!.MotorTorque = braking ? 0f : power;
        var dt = vehicle.Time.DeltaTime;
        vehicle.Store.SetFloat("Rotatespeed", physics[3]!.Rpm * 6f * dt);
        var spin = physics[2]!.Rpm * 6f * dt;
        for (var i = 4; i < 8; i++)
        {
            wheels[i].Rotate(Vector3.UnitX, spin, Space.Self);
        }
    }
}
