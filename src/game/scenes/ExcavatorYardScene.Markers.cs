namespace Mudhaul.Game.Scenes;

public static partial class ExcavatorYardScene
{
    /// <summary>A flat painted marker on the ground, hidden until the load is on the truck.</summary>
    private static GameObject Marker(Scene scene, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Box(size);
        r.Material = new Material(color);
        go.SetActive(false);
        return go;
    }
}
