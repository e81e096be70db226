namespace Mudhaul.Game.Contest;

/// <summary>
/// Swaps the mass of the vehicle's body between its own mass and <see cref="ChangeMass"/> every
/// <see cref="SwitchPeriod"/> seconds of game time, so a weight on the vehicle makes the pull lurch.
/// </summary>
public class MassChanger : Component
{
    /// <summary>Game time between two switches, seconds.</summary>
    public const float SwitchPeriod = 3f;

    /// <summary>The second mass, kg.</summary>
    public float ChangeMass;

    /// <summary>Game time since the last switch, seconds; the scene may start it part way.</summary>
    public float timer;

    private Rigidbody? rb;
    private float defaultMass;
    private bool warned;

    /// <summary>Puts the body on the second mass (a scene binding).</summary>
    public void FncChangeMass() => SetMass(ChangeMass);

    /// <summary>Puts the body back on its own mass (a scene binding).</summary>
    public void FncDefaultMass() => SetMass(defaultMass);

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        if (rb == null)
        {
            Warn("has no rigid body on its object; it switches nothing");
            return;
        }
        defaultMass = rb.Mass;
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer < SwitchPeriod)
        {
            return;
        }
        if (rb != null)
        {
            // Exact compare on purpose: any mass but our own, set by whatever means, goes back to ours.
            SetMass(rb.Mass == defaultMass ? ChangeMass : defaultMass);
        }
        timer = 0f;
    }

    private void SetMass(float mass)
    {
        rb ??= GetComponent<Rigidbody>();
        if (rb == null)
        {
            return;
        }
        if (!(mass > 0f) || float.IsInfinity(mass))
        {
            // A body cannot take a zero or negative mass (an unset ChangeMass, or a binding before the first
            // frame): keep the mass it has and say so once, rather than throw every switch.
            Warn($"cannot set a mass of {mass} kg; the body keeps {rb.Mass} kg");
            return;
        }
        rb.Mass = mass;
    }

    private void Warn(string what)
    {
        if (!warned)
        {
            warned = true;
            Log.Warn($"MassChanger on '{Name}' {what}");
        }
    }
}
