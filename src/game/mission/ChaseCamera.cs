using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The follow camera of the mission's outside views: it stays <see cref="distance"/> behind the camera target of the
/// vehicle driven now and <see cref="height"/> above it, easing its yaw and height toward the target's, and looks at
/// it. Should ground or a wall stand between the target and that place, the camera pulls in along the line to the
/// target so it never sinks into them. Runs after the frame's other updates, so it sees this frame's "Vehicle".
/// </summary>
public class ChaseCamera : Component
{
    /// <summary>What the camera follows; found by tag every frame.</summary>
    public Transform? target;

    /// <summary>Horizontal distance behind the target, m.</summary>
    public float distance = 6f;

    /// <summary>Height above the target, m.</summary>
    public float height = 1.3f;

    /// <summary>Rate of the height smoothing, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Rate of the yaw smoothing, per second.</summary>
    public float rotationDamping = 3f;

    /// <summary>The target object found by tag.</summary>
    public GameObject? tempObj;

    /// <summary>How far short of ground or a wall the camera stops when it pulls in, m.</summary>
    public float wallMargin = 0.4f;

    protected override void OnAfterFrame()
    {
        var vehicle = Store.GetInt("Vehicle");
        if (vehicle == 1)
        {
            tempObj = Scene.FindWithTag("CameraTarget");
        }
        else if (vehicle == 2)
        {
            tempObj = Scene.FindWithTag("CameraTarget1");
        }
        target = tempObj?.Transform;
        if (target == null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var wantedYaw = target.WorldEulerAngles.Y;
        var wantedHeight = target.Position.Y + height;
        var me = Transform;
        var yaw = LerpAngle(me.WorldEulerAngles.Y, wantedYaw, Math.Clamp(rotationDamping * dt, 0f, 1f));
        var y = float.Lerp(me.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        var aim = target.Position;
        var place = aim - (Vector3.Transform(Vector3.UnitZ, turn) * distance);
        place.Y = y;
        me.Position = PullIn(aim, place);
        me.LookAt(aim);
    }

    /// <summary>The nearest clear place on the line from the target to <paramref name="place"/>.</summary>
    private Vector3 PullIn(Vector3 aim, Vector3 place)
    {
        var line = place - aim;
        var length = line.Length();
        if (length < 1e-3f)
        {
            return place;
        }
        var dir = line / length;
        var own = target!.GameObject.GetComponentInParent<Rigidbody>();
        if (Physics.Raycast(Scene, aim, dir, out var hit, length + wallMargin, RayButtons.WorldMask, hitTriggers: false)
            && (own == null || hit.Rigidbody != own))
        {
            return aim + (dir * MathF.Max(0f, hit.Distance - wallMargin));
        }
        return place;
    }

    /// <summary>From <paramref name="from"/> toward <paramref name="to"/> (degrees) the short way round the 0/360 wrap.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return from + (delta * t);
    }
}
