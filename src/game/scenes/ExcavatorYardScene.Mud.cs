using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Scenes;

public static partial class ExcavatorYardScene
{
    /// <summary>
    /// The heap, the truck with its zone and its hidden load, route and destination, and the bucket's trigger with
    /// its load and dust, wired to the pick-up and the dump check.
    /// </summary>
    private static void Mud(Scene scene, BucketRotation bucket)
    {
        ExcavatorWiring.Heap(scene, HeapPosition);
        var truck = DumpTruckModel.Build(scene, null);
        truck.Transform.Position = TruckPosition;
        var onTruck = ExcavatorWiring.TruckZone(scene, truck);
        var path = Marker(scene, "Path", TruckPosition + new Vector3(0f, 0.02f, 6f), new Vector3(0.8f, 0.04f, 8f), Color.FromHex(0xF2D22E));
        var end = Marker(scene, "EndPoint", TruckPosition + new Vector3(0f, 0.05f, 11f), new Vector3(3f, 0.1f, 3f), Color.FromHex(0x3CC24A));
        end.Tag = "EndPoint";
        ExcavatorWiring.Bucket(scene, bucket, onTruck, path, end);
    }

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
