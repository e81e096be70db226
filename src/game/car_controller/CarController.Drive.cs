namespace Mudhaul.Game.TouchCar;

public partial class CarController
{
    private bool brakeLogged;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (Engine.Screen.Width != placedWidth || Engine.Screen.Height != placedHeight)
        {
            // A desktop window can be resized or go full screen: the pads keep to the right edge of the new size.
            PlacePads();
        }
        if (hcamera != null)
        {
            ray = hcamera.ScreenPointToRay(input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition);
        }
        if (body != null)
        {
            body.CenterOfMass = Center_of_Mass;
        }
        Rest(GasPad);
        Rest(BreakPad);
        power = brake = 0f;

        ReadPads(input);
        PedalsToThrottle();
        Wheels();
        Disks(input);
        Tyres();
    }

    /// <summary>Pedals to throttle, with the one braking frame in which a pedal first meets speed and latches its direction.</summary>
    private void PedalsToThrottle()
    {
        var v2 = body == null ? 0f : body.Velocity.LengthSquared();
        var mass = body?.Mass ?? 0f;
        if (apply_gas)
        {
            Tilt(GasPad);
            if (v2 >= LatchSpeedSquared && !isGoingForward)
            {
                brake = mass * 0.01f;
                isGoingForward = true;
                isGoingReverse = false;
            }
            else
            {
                power = 0.6f;
            }
        }
        else if (apply_brakes)
        {
            Tilt(BreakPad);
            if (!brakeLogged)
            {
                // Once a press, not every frame: the log is a file, and a line a frame would flood it.
                Log.Info($"brake at v² {v2:0.##}");
                brakeLogged = true;
            }
            if (v2 >= LatchSpeedSquared && !isGoingReverse)
            {
                brake = mass * 0.005f;
                isGoingReverse = true;
                isGoingForward = false;
            }
            else
            {
                power = -0.6f;
            }
        }
        if (!apply_brakes)
        {
            brakeLogged = false;
        }
        power *= enginePower;
    }

    private void Wheels()
    {
        for (var i = 0; i < colliders.Length && i < 4; i++)
        {
            var w = colliders[i];
            if (w == null)
            {
                continue;
            }
            if (i < 2)
            {
                w.SteerAngle = steer;
            }
            if (brake > 0f)
            {
                w.BrakeTorque = brake;
                if (i >= 2)
                {
                    // The front wheels keep their last motor torque; braking wins over it in the wheel.
                    w.MotorTorque = 0f;
                }
            }
            else
            {
                w.BrakeTorque = 0f;
                if (i >= 2 || isFourWheelDrive)
                {
                    w.MotorTorque = power;
                }
            }
        }
    }

    /// <summary>The front disks turn with the steering, or with the device's tilt when "steering" is set.</summary>
    private void Disks(Input input)
    {
        var tilt = Store.GetInt("steering") != 0;
        for (var i = 0; i < frdisks.Length && i < 2; i++)
        {
            var yaw = tilt ? input.Acceleration.X * 20f : (i < colliders.Length ? colliders[i]?.SteerAngle ?? 0f : 0f);
            frdisks[i].LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }
    }

    /// <summary>Each tyre turns about its own x axis by its wheel's turn this frame.</summary>
    private void Tyres()
    {
        var count = Math.Min(tyre.Length, isMoreTyres ? 6 : 4);
        var dt = Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var wheel = i < 4 ? i : i - 2;
            if (wheel < colliders.Length && colliders[wheel] is { } w)
            {
                tyre[i].Rotate(Vector3.UnitX, w.Rpm * 6f * dt);
            }
        }
    }

    // A pad's rotation is written only when it changes: every write moves its collider in the physics world.
    private static void Rest(GameObject? pad)
    {
        if (pad != null && pad.Transform.LocalRotation != Quaternion.Identity)
        {
            pad.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private static void Tilt(GameObject? pad)
    {
        if (pad != null && pad.Transform.LocalRotation != Tilted)
        {
            pad.Transform.LocalRotation = Tilted;
        }
    }

    private static readonly Quaternion Tilted = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, PedalTilt * MathF.PI / 180f));
}
