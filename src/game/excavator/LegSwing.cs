namespace Mudhaul.Game.Excavator;

/// <summary>
/// Swings a walker's legs as it goes (a cow on an <see cref="AnimalMove"/> loop): each leg turns about its hip's
/// local X by a sine of the ground covered, diagonal pairs together, so the gait keeps pace with the walk and stops
/// when the walker stands.
/// </summary>
public class LegSwing : Component
{
    /// <summary>The legs, each hung from its hip; front left, front right, rear left, rear right.</summary>
    public Transform[] legs = [];

    /// <summary>Largest swing either way, degrees.</summary>
    public float amplitude = 22f;

    /// <summary>Ground covered by one full stride, m.</summary>
    public float stride = 1.4f;

    private Vector3 last;
    private float phase;

    protected override void OnFirstFrame() => last = Transform.Position;

    protected override void OnFrame()
    {
        var now = Transform.Position;
        var step = new Vector2(now.X - last.X, now.Z - last.Z).Length();
        last = now;
        if (step <= 0f || stride <= 0f)
        {
            return;
        }
        phase = (phase + (step / stride * 2f * MathF.PI)) % (2f * MathF.PI);
        var swing = MathF.Sin(phase) * amplitude * MathF.PI / 180f;
        for (var i = 0; i < legs.Length; i++)
        {
            // Front left and rear right step together, then the other pair.
            var sign = i is 0 or 3 ? 1f : -1f;
            legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * swing);
        }
    }
}
