using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

internal static partial class MissionMenuKit
{
    /// <summary>
    /// The dirt yard behind the plane: the ground just below the bottom edge of the view where it meets the plane (so
    /// it shows under every button and covers none), the two machines and a heap.
    /// </summary>
    private static void Yard(Scene scene, float centreY)
    {
        var groundY = centreY - 3.1f;
        var ground = scene.CreateObject("Yard");
        // The ground starts just behind the plane, so it never covers a button low on the screen.
        ground.Transform.Position = new Vector3(0f, groundY, 102f);
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => (0.5f * MathF.Sin(x * 0.09f) * MathF.Cos(z * 0.07f)) + (z > 20f ? (z - 20f) * 0.15f : 0f),
            new Vector2(160f, 200f), 48, 48,
            static (x, z, y) => Color.Lerp(Color.FromHex(0x7A5A3A), Color.FromHex(0x6F8A45), Math.Clamp((y + 0.2f) * 0.3f, 0f, 1f)));
        DumpTruckModel.Build(scene, Machine(scene, "Truck", new Vector3(-8f, groundY, 58f), 35f));
        ExcavatorModel.Build(scene, Machine(scene, "Excavator", new Vector3(8.5f, groundY, 62f), -140f));
        var heap = scene.CreateObject("Mud Heap");
        heap.Transform.Position = new Vector3(2f, groundY - 0.6f, 70f);
        heap.Transform.LocalScale = new Vector3(5f, 2.4f, 4f);
        var renderer = heap.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.UnitSphere;
        renderer.Material = new Material(Color.FromHex(0x5E4330));
    }

    private static Transform Machine(Scene scene, string name, Vector3 position, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        return go.Transform;
    }
}
