namespace Mudhaul.Game.TouchCar;

public partial class CarController
{
    /// <summary>Triggers count as pulled from this far in, 0 to 1.</summary>
    public const float TriggerPull = 0.5f;

    private bool keysGas;
    private bool keysBrake;
    private bool mouseGasLogged;

    /// <summary>Input half of the frame: the pads by finger or mouse, keys and gamepad, the engine-sound pitch and the steering.</summary>
    private void ReadPads(Input input)
    {
        var phone = platform == PlatformCode.Phone;
        if (phone && input.TouchCount == 0)
        {
            apply_gas = apply_brakes = false;
        }
        touchDown = false;
        if (phone)
        {
            TouchPath(input);
        }
        else
        {
            MousePath(input);
        }
        Steering(input, phone);
    }

    private void TouchPath(Input input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Length && !isGameOver; i++)
        {
            var t = touches[i];
            var pad = PadUnder(t.Position);
            if (pad == null)
            {
                continue;
            }
            if (t.Phase == TouchPhase.Began)
            {
                PressPad(pad);
            }
            else if (t.Phase == TouchPhase.Ended && (pad == GasPad || pad == BreakPad))
            {
                Release();
            }
        }
        touchDown = false;
        for (var i = 0; i < touches.Length && !isGameOver; i++)
        {
            // Only a finger still on the glass holds the gas: one that lifted this frame has let go.
            if (touches[i].IsDown && PadUnder(touches[i].Position) == GasPad && GasPad != null)
            {
                touchDown = true;
                break;
            }
        }
        KeysAndGamepad(input);

        var idle = carIdle_audio;
        // An idle held for its clip still being made counts as running: the gas must not wait on the sound.
        if (idle == null || !(idle.IsPlaying || (idle.IsWaitingForClip && !idle.IsPaused)))
        {
            return;
        }
        if (touchDown)
        {
            if (idle.Pitch <= 1.4f)
            {
                idle.Pitch += 0.01f;
                Engage(gas: true);
            }
        }
        else if (idle.Pitch >= 1f)
        {
            idle.Pitch -= 0.02f;
            power = brake = 0f;
            apply_gas = false;
        }
    }

    private void MousePath(Input input)
    {
        var pad = Cast(ray);
        if (pad != null)
        {
            if (input.GetMouseButton(0) && pad == GasPad)
            {
                Engage(gas: true);
                touchDown = true;
                if (!mouseGasLogged)
                {
                    Log.Info(pad.Name);
                    mouseGasLogged = true;
                }
            }
            if (input.GetMouseButtonDown(0) && (pad == BreakPad || pad == GearPad))
            {
                PressPad(pad);
                Log.Info(pad.Name);
            }
        }
        if (input.GetMouseButtonUp(0))
        {
            mouseGasLogged = false;
            // Let go anywhere, not only over a pad: a pedal left down when the pointer slid off would drive the car on its own.
            Release();
        }
        KeysAndGamepad(input);

        var idle = carIdle_audio;
        if (idle == null)
        {
            return;
        }
        if (!touchDown)
        {
            if (idle.Pitch > 1f)
            {
                idle.Pitch -= 0.02f;
            }
            if (idle.Pitch < 0f)
            {
                idle.Pitch = 0f;
            }
        }
        else if (idle.Pitch <= 1.4f)
        {
            idle.Pitch += 0.01f;
        }
    }

    /// <summary>
    /// The accelerate action (Up/W by default) or the right trigger hold the gas, brake and reverse (Down/S) or the left trigger the brake, through the pads' own pedal state;
    /// letting go of one is a release, as lifting a finger off its pad is.
    /// </summary>
    private void KeysAndGamepad(Input input)
    {
        var gas = input.GetAction(InputAction.Accelerate) || input.GamepadRightTrigger >= TriggerPull;
        var stop = input.GetAction(InputAction.BrakeReverse) || input.GamepadLeftTrigger >= TriggerPull;
        if ((keysGas && !gas) || (keysBrake && !stop))
        {
            Release();
        }
        if (gas)
        {
            Engage(gas: true);
            touchDown = true;
        }
        else if (stop)
        {
            Engage(gas: false);
        }
        keysGas = gas;
        keysBrake = stop;
    }

    private GameObject? PadUnder(Vector2 screen) => hcamera == null ? null : Cast(hcamera.ScreenPointToRay(screen));

    /// <summary>The object the ray meets first among what the HUD camera draws, or null; the hit is kept in <see cref="hit"/>.</summary>
    private GameObject? Cast(Ray r)
    {
        if (hcamera == null || !Physics.Raycast(Scene, r, out hit, float.PositiveInfinity, hcamera.CullingMask))
        {
            return null;
        }
        return hit.GameObject;
    }

    /// <summary>A press on a pad: gas or brake engage, the gear pad flips its picture.</summary>
    private void PressPad(GameObject pad)
    {
        if (pad == GasPad)
        {
            Engage(gas: true);
            touchDown = true;
        }
        else if (pad == BreakPad)
        {
            Engage(gas: false);
        }
        else if (pad == GearPad)
        {
            ShowGear(isForwardGear ? gearReverse : gearForward);
            isForwardGear = !isForwardGear;
        }
    }

    private void Engage(bool gas)
    {
        apply_gas = gas;
        apply_brakes = !gas;
    }

    private void Release()
    {
        power = brake = 0f;
        apply_gas = apply_brakes = false;
    }
}
