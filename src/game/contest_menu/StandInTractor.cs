namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// A simple tractor for the vehicle screen's turntable, built from boxes and cylinders: bonnet, cab, big rear
/// wheels and small front ones, in a body colour of its own per tractor. Every part sits on the given layer, so
/// only the vehicle camera films it.
/// </summary>
public static class StandInTractor
{
    /// <summary>Body colours, one per tractor in screen order (repeating).</summary>
    private static readonly Color[] BodyColors =
    [
        Color.FromHex(0xC8462B), Color.FromHex(0x3C8D3F), Color.FromHex(0xB0322A),
        Color.FromHex(0x2F5FA8), Color.FromHex(0xE0A526), Color.FromHex(0x6A4FA0),
    ];

    private static readonly Material Tyre = new(Color.FromHex(0x1E1E1E));
    private static readonly Material Hub = new(Color.FromHex(0xE8C547));
    private static readonly Material Glass = new(Color.FromHex(0x9FD3E6));
    private static readonly Material Steel = new(Color.FromHex(0x6F7A83));

    /// <summary>Builds tractor <paramref name="vehicleIndex"/> under <paramref name="parent"/>, facing +Z, wheels on y 0.</summary>
    public static GameObject Build(Scene scene, GameObject parent, int vehicleIndex, int layer, string name)
    {
        var body = new Material(BodyColors[vehicleIndex % BodyColors.Length]);
        var root = scene.CreateObject(name, parent);
        root.Layer = layer;
        // Bigger tractors for dearer ones, so the row reads as a step up.
        var grow = 1f + (0.05f * vehicleIndex);
        root.Transform.LocalScale = new Vector3(grow, grow, grow);

        Part(root, "Bonnet", Meshes.Cube, body, new Vector3(0f, 1.05f, 0.7f), new Vector3(1.0f, 0.8f, 2.0f), layer);
        Part(root, "Cab", Meshes.Cube, body, new Vector3(0f, 1.6f, -0.7f), new Vector3(1.4f, 1.5f, 1.2f), layer);
        Part(root, "Windscreen", Meshes.Cube, Glass, new Vector3(0f, 1.9f, -0.08f), new Vector3(1.2f, 0.7f, 0.05f), layer);
        Part(root, "Chassis", Meshes.Cube, Steel, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.3f, 3.2f), layer);
        Part(root, "Stack", Meshes.UnitCylinder, Steel, new Vector3(0.3f, 1.85f, 1.2f), new Vector3(0.12f, 0.9f, 0.12f), layer);
        Wheel(root, "Wheel RL", new Vector3(-0.95f, 0.75f, -0.8f), 1.5f, 0.5f, layer);
        Wheel(root, "Wheel RR", new Vector3(0.95f, 0.75f, -0.8f), 1.5f, 0.5f, layer);
        Wheel(root, "Wheel FL", new Vector3(-0.7f, 0.45f, 1.3f), 0.9f, 0.35f, layer);
        Wheel(root, "Wheel FR", new Vector3(0.7f, 0.45f, 1.3f), 0.9f, 0.35f, layer);
        return root;
    }

    private static void Wheel(GameObject root, string name, Vector3 at, float diameter, float width, int layer)
    {
        // Cylinders stand along Y: lay them on their side across the axle.
        var tyre = Part(root, name, Meshes.UnitCylinder, Tyre, at, new Vector3(diameter, width, diameter), layer);
        tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var hub = Part(tyre, "Hub", Meshes.UnitCylinder, Hub, Vector3.Zero, new Vector3(0.45f, 1.05f, 0.45f), layer);
        hub.Transform.LocalEulerAngles = Vector3.Zero;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, int layer)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }
}
