namespace Mudhaul.Game.Excavator;

/// <summary>
/// A prop the player drags with the pointer: it keeps its distance from the main camera and follows the pointer with
/// the offset it was picked up with. The drag is taken in the physics step (so a rigid body gets the velocity that
/// pushes what it meets) and the object is pinned to the held place at the end of every frame, dragged or not.
/// Needs a collider on the object for the pointer to find it; works with or without a rigid body.
/// </summary>
public class ObjectDragger : Component
{
    private Vector3 screenPoint;
    private Vector3 offset;
    private bool dragged;
    private Vector3 newPosition;
    private Rigidbody? body;

    /// <summary>The place the object is held at, world space.</summary>
    public Vector3 HeldPosition => newPosition;

    protected override void OnCreated()
    {
        body = GetComponent<Rigidbody>();
        newPosition = Transform.Position;
    }

    protected override void OnPointerDown()
    {
        var camera = Scene.MainCamera;
        if (camera == null)
        {
            return;
        }
        screenPoint = camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - PointerWorld(camera);
    }

    protected override void OnPointerDrag() => dragged = true;

    protected override void OnPhysicsStep()
    {
        if (!dragged)
        {
            return;
        }
        dragged = false;
        var camera = Scene.MainCamera;
        if (camera == null)
        {
            return;
        }
        newPosition = PointerWorld(camera) + offset;
        if (body != null)
        {
            body.Velocity = (newPosition - Transform.Position) / Time.FixedDeltaTime;
        }
    }

    protected override void OnAfterFrame()
    {
        // Writing an unchanged place would still tell the physics the object moved.
        if (Transform.Position != newPosition)
        {
            Transform.Position = newPosition;
        }
    }

    /// <summary>The world point under the pointer at the depth the object had when the press began.</summary>
    private Vector3 PointerWorld(Camera camera)
    {
        var p = Engine.Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, screenPoint.Z));
    }
}
