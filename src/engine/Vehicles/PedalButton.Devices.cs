namespace Mudhaul.Engine.Vehicles;

public sealed partial class PedalButton
{
    // Which devices hold the pedal now.
    private bool pointerHeld;
    private bool keysHeld;
    private bool triggerHeld;
    private float triggerTravel;

    /// <summary>Reads this pedal's keys and trigger and applies any change.</summary>
    private void ReadDevices(Input input)
    {
        var gas = Name == GasName;
        if (!gas && Name != BrakeName)
        {
            return;
        }
        keysHeld = input.GetAction(gas ? InputAction.Accelerate : InputAction.BrakeReverse);
        var travel = gas ? input.GamepadRightTrigger : input.GamepadLeftTrigger;
        triggerTravel = float.IsFinite(travel) ? Math.Clamp(travel, 0f, 1f) : 0f;
        triggerHeld = triggerHeld ? triggerTravel >= TriggerReleaseAt : triggerTravel >= TriggerPressAt;
        Apply();
    }

    /// <summary>Sets the pedal from its devices: feeds a changed value, then runs the hooks if it went down or came up.</summary>
    private void Apply()
    {
        var down = pointerHeld || keysHeld || triggerHeld;
        var value = pointerHeld || keysHeld ? 1f : triggerTravel;
        if (value != Value)
        {
            Value = value;
            Feed(value);
        }
        if (down == IsDown)
        {
            return;
        }
        IsDown = down;
        Run(down ? pressHooks : releaseHooks);
    }
}
