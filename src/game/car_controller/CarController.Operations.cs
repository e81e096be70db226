namespace Mudhaul.Game.TouchCar;

// The operations a scene can bind (pause, crash, sounds, gear picture, touch phases) and the boost zones' contacts.
public partial class CarController
{
    private void StartIdle() => carIdle_audio?.Play();

    /// <summary>Lets go of both pedals and holds the car with its brakes; the next frame's drive step writes the torques again.</summary>
    public void Pause(bool val)
    {
        power = brake = 0f;
        apply_gas = apply_brakes = false;
        var hold = (body?.Mass ?? 0f) * 0.9f;
        for (var i = 0; i < colliders.Length && i < 4; i++)
        {
            if (colliders[i] is { } w)
            {
                w.BrakeTorque = hold;
                if (i >= 2)
                {
                    w.MotorTorque = 0f;
                }
            }
        }
    }

    /// <summary>While set, touches no longer press or release the pads (the mouse path does not look).</summary>
    public void SetGameOverWithCrash(bool val) => isGameOver = val;

    public void SoundStop() => carIdle_audio?.Stop();

    public void stopAllSounds() => carIdle_audio?.Stop();

    /// <summary>Shows the forward picture on the gear pad; the gear flag stays as it is.</summary>
    public void Default() => ShowGear(gearForward);

    /// <summary>The physics wheel on the object of <c>wheels[n]</c>.</summary>
    public WheelCollider? GetCollider(int n) => wheels[n].GameObject.GetComponent<WheelCollider>();

    public bool isTouchDown() => FirstTouchIs(TouchPhase.Began);

    public bool isTouchMoved() => FirstTouchIs(TouchPhase.Moved);

    public bool isTouchEnded() => FirstTouchIs(TouchPhase.Ended);

    private bool FirstTouchIs(TouchPhase phase)
    {
        var input = Engine.Input;
        return input.TouchCount > 0 && input.GetTouch(0).Phase == phase;
    }

    protected override void OnCollisionEnter(Collision collision) => Touching(collision.Tag);

    protected override void OnCollisionStay(Collision collision) => Touching(collision.Tag);

    protected override void OnCollisionExit(Collision collision) => Leaving(collision.Tag);

    // Boost zones are triggers, so the car drives through them rather than over a kerb.
    protected override void OnTriggerEnter(Collider other) => Touching(other.GameObject.Tag);

    protected override void OnTriggerStay(Collider other) => Touching(other.GameObject.Tag);

    protected override void OnTriggerExit(Collider other) => Leaving(other.GameObject.Tag);

    private void Touching(string tag)
    {
        if (tag == "forc")
        {
            enginePower = 30f;
        }
    }

    private void Leaving(string tag)
    {
        if (tag == "forc")
        {
            enginePower = 15f;
        }
    }

    private void ShowGear(Picture? picture)
    {
        var sprite = GearPad?.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.Picture = picture;
        }
    }
}
