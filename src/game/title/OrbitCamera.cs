namespace Mudhaul.Game.Title;

/// <summary>Circles its object slowly around a point, looking at it: the title's drifting view of the yard.</summary>
public class OrbitCamera : Component
{
    /// <summary>The point circled and looked at, world space.</summary>
    public Vector3 Centre;

    /// <summary>Distance from the centre across the ground, m.</summary>
    public float Radius = 16f;

    /// <summary>Height above the centre, m.</summary>
    public float Height = 5f;

    /// <summary>Turning speed, degrees per second of unscaled time (the title never pauses).</summary>
    public float DegreesPerSecond = 4f;

    /// <summary>Where the circle starts, degrees (0 looks along +Z).</summary>
    public float StartAngle;

    private float angle;

    protected override void OnCreated()
    {
        angle = StartAngle;
        Place(angle);
    }

    protected override void OnFrame()
    {
        angle = (angle + (DegreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
        Place(angle);
    }

    private void Place(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        // At angle 0 the camera stands on -Z of the centre and looks along +Z.
        var offset = new Vector3(-MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        Transform.Position = Centre + offset;
        Transform.LookAt(Centre);
    }
}
