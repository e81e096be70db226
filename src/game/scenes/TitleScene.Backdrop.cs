using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

public static partial class TitleScene
{
    /// <summary>The point the camera circles: the middle of the machines.</summary>
    public static readonly Vector3 YardCentre = new(0f, 1.2f, 0f);

    /// <summary>
    /// The yard's ground, made once per process by whichever thread asks first (a start-up warm-up makes it while
    /// the window opens): the height field is a pure function, the mesh is never changed once made, and every visit
    /// to the title shows the same one.
    /// </summary>
    private static readonly Lazy<Mesh> YardMesh = new(
        () => Meshes.Terrain(static (x, z) => YardHeight(x, z), new Vector2(160f, 160f), 80, 80, static (x, z, y) => YardColor(x, z, y)),
        LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The title's backdrop (sky, light, the circling camera, the yard and its machines) into <paramref name="scene"/>.
    /// Any thread, one scene at a time: the start-up builds it once into a scene of its own while the window opens,
    /// so the code and the yard's mesh are ready when the title is built for its first picture.
    /// </summary>
    public static void BuildBackdrop(Scene scene)
    {
        scene.Sky.Top = Color.FromHex(0x4F86C6);
        scene.Sky.Horizon = Color.FromHex(0xE9D7B4);
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = new Vector3(-0.4f, -1f, 0.5f);
        light.SunColor = new Color(1f, 0.93f, 0.8f);
        light.Ambient = new Color(0.45f, 0.43f, 0.42f);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FogColor = scene.Sky.Horizon;
        camera.FogStart = 40f;
        camera.FogEnd = 140f;
        scene.MainCamera = camera;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Centre = YardCentre;
        orbit.Radius = 21f;
        orbit.Height = 4f;
        orbit.StartAngle = 200f;

        var ground = scene.CreateObject("Yard");
        ground.AddComponent<MeshRenderer>().Mesh = YardMesh.Value;

        TractorModel.Build(scene, Machine(scene, "Tractor", new Vector3(-4.5f, 0f, 1f), 25f), 3);
        DumpTruckModel.Build(scene, Machine(scene, "Truck", new Vector3(2.5f, 0f, 3.5f), -20f));
        ExcavatorModel.Build(scene, Machine(scene, "Excavator", new Vector3(3f, 0f, -4.5f), 120f));

        // A dirt pile for the excavator, and a ring of fence posts that share one mesh and material.
        var pile = scene.CreateObject("Dirt Pile");
        pile.Transform.Position = new Vector3(6.5f, -0.4f, -8f);
        pile.Transform.LocalScale = new Vector3(5f, 2.4f, 4f);
        pile.AddComponent<MeshRenderer>().Mesh = Meshes.UnitSphere;
        pile.GetComponent<MeshRenderer>()!.Material = new Material(Color.FromHex(0x6E4F33));
        var fence = scene.CreateObject("Fence");
        var wood = new Material(Color.FromHex(0x7A5634));
        for (var i = 0; i < 28; i++)
        {
            var a = i * (MathF.Tau / 28f);
            var post = scene.CreateObject("Post", fence);
            post.Transform.Position = new Vector3(MathF.Sin(a) * 24f, 0.7f, MathF.Cos(a) * 24f);
            post.Transform.LocalScale = new Vector3(0.25f, 1.6f, 0.25f);
            var mr = post.AddComponent<MeshRenderer>();
            mr.Mesh = Meshes.Cube;
            mr.Material = wood;
        }
    }

    /// <summary>Where a machine stands in the yard; its model is built under it.</summary>
    private static Transform Machine(Scene scene, string name, Vector3 position, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        return go.Transform;
    }

    /// <summary>Flat in the yard where the machines stand, rising into low banks beyond the fence.</summary>
    private static float YardHeight(float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        var ruts = 0.05f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f);
        var bank = r > 26f ? MathF.Min(6f, (r - 26f) * 0.25f) : 0f;
        return ruts + bank + (0.8f * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f) * MathF.Min(1f, r / 30f));
    }

    /// <summary>Wet dark mud in the dips, dry dust on the rises, grass on the banks.</summary>
    private static Color YardColor(float x, float z, float y)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        var mud = Color.Lerp(Color.FromHex(0x5A4030), Color.FromHex(0x9C7C58), Math.Clamp(0.5f + (y * 4f), 0f, 1f));
        return r < 25f ? mud : Color.Lerp(mud, Color.FromHex(0x5E7F3A), Math.Clamp((r - 25f) / 6f, 0f, 1f));
    }
}
