namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The load a mission vehicle's bed carries: a "Load" child of the bed, a heaped mound of wet mud filling the bed's
/// inside, hidden until the loading shows it. Its origin is the middle of the bed floor, so it tips with the bed.
/// </summary>
public static class LoadMound
{
    public const string Name = "Load";

    private static readonly Color Mud = Color.FromHex(0x5B3F2A);
    private static readonly Color Wet = Color.FromHex(0x47301F);
    private static readonly MeshCache<Vector3> Made = new();

    /// <summary>A hidden mound under <paramref name="bed"/>, its floor centre at <paramref name="floorCentre"/> (bed space), filling <paramref name="size"/> (m).</summary>
    public static GameObject Attach(Scene scene, Transform bed, Vector3 floorCentre, Vector3 size)
    {
        var load = ModelKit.Attach(scene, bed, Name, MeshOf(size), floorCentre);
        load.SetActive(false);
        return load;
    }

    private static Mesh MeshOf(Vector3 size) => Made.Get(size, size, static size =>
    {
        var k = new ModelKit();
        // A level layer up to the sides, and a rounded heap above it.
        k.Box(new Vector3(0f, size.Y * 0.3f, 0f), new Vector3(size.X, size.Y * 0.6f, size.Z), Mud);
        k.Sphere(new Vector3(0f, size.Y * 0.6f, 0f), new Vector3(size.X * 0.95f, size.Y * 0.9f, size.Z * 0.95f), Wet);
        return k.Build("Load Mound");
    });
}
