namespace Mudhaul.Game.Excavator;

/// <summary>A wheel's spin by a fixed amount each frame: (x, y, z) × <see cref="Speed"/> degrees about its local axes.</summary>
public class TireRotate : Component
{
    /// <summary>Factors per local axis.</summary>
    public float x;

    public float y;

    public float z;

    /// <summary>Degrees per frame, times each axis factor.</summary>
    public float Speed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(x * Speed, y * Speed, z * Speed));
}
