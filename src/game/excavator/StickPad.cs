namespace Mudhaul.Game.Excavator;

/// <summary>
/// One on-screen two-axis stick: a finger (or the desktop mouse) that begins inside its round base takes it and
/// holds it until it lifts, wherever it slides; the stick's value is the finger's offset from the centre over the
/// knob's travel, held inside the unit circle. Released, it reads (0, 0). Screen pixels, origin bottom left.
/// </summary>
internal sealed class StickPad
{
    /// <summary>The stick's middle, screen pixels.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>How far the knob travels from the middle at a full push, pixels.</summary>
    public float Travel { get; set; }

    /// <summary>Where a finger can take the stick: a circle this many pixels about the middle.</summary>
    public float Reach { get; set; }

    /// <summary>This frame's value, each axis −1 to 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>A finger holds the stick this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>Follows the finger that holds the stick, or takes one that began on it this frame.</summary>
    public void Step(FingerClaims fingers)
    {
        if (fingers.TryGetHeld(this, out var t))
        {
            Held = t.IsDown;
            Value = Held ? FromPoint(t.Position) : Vector2.Zero;
            return;
        }
        Held = false;
        Value = Vector2.Zero;
        var contacts = fingers.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            var c = contacts[i];
            if (c.Phase == TouchPhase.Began && Vector2.Distance(c.Position, Centre) <= Reach && fingers.TryClaim(this, c))
            {
                Held = true;
                Value = FromPoint(c.Position);
                return;
            }
        }
    }

    /// <summary>Lets go (the sticks were hidden): the finger stays nobody's until it lifts.</summary>
    public void Release(FingerClaims fingers)
    {
        fingers.LetGo(this);
        Held = false;
        Value = Vector2.Zero;
    }

    private Vector2 FromPoint(Vector2 p)
    {
        var v = (p - Centre) / Travel;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
