namespace Mudhaul.Engine.Physics;

/// <summary>
/// Ray casts for game code, against a scene's colliders. Main thread, any phase. Vectors are world space; screen
/// points are pixels with the origin at the bottom left.
/// </summary>
public static class Physics
{
    /// <summary>A layer mask that takes in every layer.</summary>
    public const uint AllLayers = uint.MaxValue;

    /// <summary>The nearest collider of <paramref name="scene"/> along a ray; see <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, uint, bool)"/>.</summary>
    public static bool Raycast(Scene scene, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, bool hitTriggers = true)
    {
        var world = scene.FindSystem<PhysicsWorld>();
        if (world == null)
        {
            hit = default;
            return false;
        }
        return world.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>The nearest collider of <paramref name="scene"/> along <paramref name="ray"/>.</summary>
    public static bool Raycast(Scene scene, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, bool hitTriggers = true) =>
        Raycast(scene, ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest collider under a screen point, seen through <paramref name="camera"/> (its scene's colliders).</summary>
    public static bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, bool hitTriggers = true) =>
        Raycast(camera.Scene, camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask, hitTriggers);
}
