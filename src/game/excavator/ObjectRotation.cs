namespace Mudhaul.Game.Excavator;

/// <summary>A steady spin on scaled time (a windmill's rotor, a sign): about local x, then y, then z, each by its own flag.</summary>
public class ObjectRotation : Component
{
    /// <summary>Turning speed, degrees per second.</summary>
    public float speed;

    /// <summary>Turn about the local x / y / z axis.</summary>
    public bool x;

    public bool y;

    public bool z;

    protected override void OnFrame()
    {
        var step = speed * Time.DeltaTime;
        if (x)
        {
            Transform.Rotate(Vector3.UnitX, step);
        }
        if (y)
        {
            Transform.Rotate(Vector3.UnitY, step);
        }
        if (z)
        {
            Transform.Rotate(Vector3.UnitZ, step);
        }
    }
}
