namespace Mudhaul.Game.Scenes;

/// <summary>Turns its object about its own up axis.</summary>
public sealed class DemoSpin : Component
{
    /// <summary>Turn rate, degrees per second.</summary>
    public float DegreesPerSecond = 45f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
