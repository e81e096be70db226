namespace Mudhaul.Game.Excavator;

/// <summary>
/// A walker on a loop of points (a cow across the track): it walks straight to the current point at its speed, facing
/// it, takes the next point once within <see cref="DisRange"/>, and wraps to the first the frame after the last.
/// </summary>
public class AnimalMove : Component
{
    /// <summary>The loop of points to walk through.</summary>
    public GameObject[] WayPoints = [];

    /// <summary>Index of the point walked to.</summary>
    public int CurrWayPoint;

    /// <summary>Arrival distance, m.</summary>
    public float DisRange;

    /// <summary>Walking speed, m/s.</summary>
    public float _movSpeed;

    /// <summary>Walking on or off.</summary>
    public bool isMove;

    protected override void OnFrame()
    {
        // An empty loop has nowhere to walk to.
        if (!isMove || WayPoints.Length == 0)
        {
            return;
        }
        // A negative index would fall outside the loop as surely as one past its end.
        if (CurrWayPoint >= WayPoints.Length || CurrWayPoint < 0)
        {
            CurrWayPoint = 0;
        }
        var point = WayPoints[CurrWayPoint];
        if (point == null)
        {
            return;
        }
        var target = point.Transform.Position;
        var d = Vector3.Distance(Transform.Position, target);
        if (d > DisRange)
        {
            Transform.Position = MoveTowards(Transform.Position, target, _movSpeed * Time.DeltaTime);
            Transform.LookAt(target);
        }
        if (d < DisRange && CurrWayPoint < WayPoints.Length)
        {
            CurrWayPoint++;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= step || length == 0f ? to : from + (delta / length * step);
    }
}
