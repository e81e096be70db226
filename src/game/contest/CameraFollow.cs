namespace Mudhaul.Game.Contest;

/// <summary>
/// Moves its object (a camera) after <see cref="Target"/>, keeping the offset it had when its first frame came,
/// once every frame after the other updates so the target has already moved. The rotation is left alone.
/// </summary>
public class CameraFollow : Component
{
    /// <summary>The transform followed.</summary>
    public Transform? Target;

    /// <summary>Own world position minus the target's, taken just before the first frame (world units).</summary>
    public Vector3 Offset;

    /// <summary>Fraction of the remaining distance covered each frame, 0 to 1 (per frame, not per second).</summary>
    public float SmoothSpeed;

    protected override void OnFirstFrame()
    {
        if (Target != null)
        {
            Offset = Transform.Position - Target.Position;
        }
    }

    protected override void OnAfterFrame()
    {
        if (Target == null || Target.GameObject.IsDestroyed)
        {
            return;
        }
        // NaN counts as 0: a bad value holds the camera rather than sending it nowhere.
        var t = SmoothSpeed > 0f ? MathF.Min(SmoothSpeed, 1f) : 0f;
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position + Offset, t);
    }
}
