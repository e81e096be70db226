namespace Mudhaul.Game.Contest;

/// <summary>Holds its object at the local position it started at, whatever pushes it.</summary>
public class StuckPosition : Component
{
    /// <summary>The pinned local position; taken from the object itself just before its first frame.</summary>
    public Vector3 CurrentPos;

    protected override void OnFirstFrame() => CurrentPos = Transform.LocalPosition;

    protected override void OnFrame() => Transform.LocalPosition = CurrentPos;
}
