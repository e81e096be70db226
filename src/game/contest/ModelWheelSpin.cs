namespace Mudhaul.Game.Contest;

/// <summary>
/// Turns a drawn tyre of a tractor model as its physics wheel rolls: the tyre covers the same ground as the wheel, so a
/// model tyre of another size turns at its own rate, and a spinning wheel shows as a spinning tyre.
/// </summary>
public class ModelWheelSpin : Component
{
    /// <summary>The physics wheel this tyre follows.</summary>
    public WheelCollider Wheel = null!;

    /// <summary>The drawn tyre's radius, m.</summary>
    public float Radius = 0.5f;

    private Quaternion rest = Quaternion.Identity;
    private float angle;

    protected override void OnCreated() => rest = Transform.LocalRotation;

    protected override void OnFrame()
    {
        if (Wheel == null || Radius <= 0f)
        {
            return;
        }
        angle = (angle + (Wheel.AngularVelocity * Wheel.Radius / Radius * Time.DeltaTime)) % (2f * MathF.PI);
        Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }

    /// <summary>Links every drawn tyre under <paramref name="model"/> to the tractor's physics wheel of the same name.</summary>
    public static void Link(GameObject tractor, GameObject model, float frontRadius, float rearRadius)
    {
        foreach (var wheel in tractor.GetComponentsInChildren<WheelCollider>(includeInactive: true))
        {
            var tyre = model.Transform.Find(wheel.GameObject.Name);
            if (tyre == null)
            {
                continue;
            }
            var spin = tyre.GameObject.AddComponent<ModelWheelSpin>();
            spin.Wheel = wheel;
            spin.Radius = wheel.GameObject.Name.Contains('F', StringComparison.Ordinal) ? frontRadius : rearRadius;
        }
    }
}
