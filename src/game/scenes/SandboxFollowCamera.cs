namespace Mudhaul.Game.Scenes;

/// <summary>Keeps the camera behind and above its target, easing after it, looking at it.</summary>
public sealed class SandboxFollowCamera : Component
{
    /// <summary>The object followed.</summary>
    public Transform? target;

    /// <summary>Distance behind the target, m.</summary>
    public float distance = 9f;

    /// <summary>Height above the target, m.</summary>
    public float height = 3.5f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float follow = 4f;

    protected override void OnFirstFrame() => Place(1f);

    protected override void OnAfterFrame() => Place(1f - MathF.Exp(-follow * Time.DeltaTime));

    private void Place(float blend)
    {
        if (target == null)
        {
            return;
        }
        var forward = target.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var goal = target.Position - (forward * distance) + new Vector3(0f, height, 0f);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, blend);
        Transform.LookAt(target.Position + new Vector3(0f, 1f, 0f));
    }
}
