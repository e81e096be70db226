using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the mission levels' props and weather: traffic on a signalled loop around a yard, a parked
/// truck, a cow walking across the road, a windmill, cones to drag, barriers, a ramp and a bridge, under each
/// weather in turn (six seconds each), or the one the store's "PropsDemoWeather" names (an index into
/// <see cref="Weathers"/>). The placing helpers (.Traffic, .Props) are the ones a level can use.
/// </summary>
public static partial class PropsDemoScene
{
    public const int Index = 48;

    public const string Name = "Props Demo";

    /// <summary>The store key that pins one weather (an index into <see cref="Weathers"/>); absent or out of range: cycle.</summary>
    public const string WeatherKey = "PropsDemoWeather";

    /// <summary>The weathers shown, in turn.</summary>
    public static readonly MissionWeather[] Weathers =
    [
        MissionWeather.ClearDay, MissionWeather.Dusk, MissionWeather.Night, MissionWeather.RainyDay,
        MissionWeather.RainyNight, MissionWeather.Misty,
    ];

    /// <summary>The traffic loop's corners, clockwise seen from above.</summary>
    public static readonly Vector3[] Loop = [new(-32f, 0f, -18f), new(-32f, 0f, 34f), new(32f, 0f, 34f), new(32f, 0f, -18f)];

    public static void Build(Scene scene)
    {
        var eye = scene.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(-6f, 11f, -44f);
        eye.Transform.LookAt(new Vector3(2f, 0f, 4f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.Far = 400f;
        scene.MainCamera = camera;

        Ground(scene);
        var cars = TrafficLoop(scene, Loop, 3);
        foreach (var car in cars)
        {
            MissionWeather.FitHeadlamps(scene, car, TrafficCarModel.LampLeft, TrafficCarModel.LampRight);
        }
        var truck = ParkedTruck(scene, new Vector3(8f, 0f, -6f), 90f);
        MissionWeather.FitHeadlamps(scene, truck, MissionWeather.DumpTruckLamps.Left, MissionWeather.DumpTruckLamps.Right, 40f);
        var digger = scene.CreateObject("Excavator");
        digger.Transform.Position = new Vector3(15f, 0f, 2f);
        digger.Transform.LocalEulerAngles = new Vector3(0f, 210f, 0f);
        var cab = ExcavatorModel.Build(scene, digger.Transform).Transform.Find("Cab")!.GameObject;
        MissionWeather.FitHeadlamps(scene, cab, MissionWeather.ExcavatorCabLamps.Left, MissionWeather.ExcavatorCabLamps.Right, 24f);
        Walker(scene, [new Vector3(-14f, 0f, -27f), new Vector3(-14f, 0f, -9f), new Vector3(-20f, 0f, -9f), new Vector3(-20f, 0f, -27f)], 1.2f);
        Windmill(scene, new Vector3(-12f, 0f, 16f), 160f, 70f);
        for (var i = 0; i < 4; i++)
        {
            DragCone(scene, "Cone " + (i + 1), new Vector3(-4f + (i * 2.2f), 0f, -24f + (i * 0.5f)));
        }
        Barrier(scene, new Vector3(14f, 0f, -24f), 0f);
        Barrier(scene, new Vector3(17f, 0f, -24f), 0f);
        Ramp(scene, new Vector3(10f, 0f, 8f), 0f);
        Bridge(scene, new Vector3(-46f, 0f, 8f), 0f);

        var weather = eye.AddComponent<PropsDemoWeather>();
        weather.weathers = Weathers;
        MissionWeather.ClearDay.Apply(scene);
    }

    private static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        var grass = new Material(Color.FromHex(0x5E8A3E));
        var mr = ground.AddComponent<MeshRenderer>();
        mr.Mesh = Meshes.Plane(new Vector2(240f, 240f));
        mr.Material = grass;
        var floor = scene.CreateObject("Floor", ground.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(240f, 1f, 240f);

        // The loop's road, a dark strip along each side, and a gravel yard in the middle.
        var kit = new ModelKit();
        for (var i = 0; i < Loop.Length; i++)
        {
            var a = Loop[i];
            var b = Loop[(i + 1) % Loop.Length];
            var d = b - a;
            var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            kit.Box(((a + b) / 2f) + new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, d.Length() + 6f), Color.FromHex(0x4A4640), new Vector3(0f, yaw, 0f));
            kit.Box(((a + b) / 2f) + new Vector3(0f, 0.025f, 0f), new Vector3(0.15f, 0.02f, d.Length() - 6f), Color.FromHex(0xD8D2B8), new Vector3(0f, yaw, 0f));
        }
        kit.Box(new Vector3(0f, 0.005f, 8f), new Vector3(52f, 0.01f, 40f), Color.FromHex(0x8A7A5E));
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 2f * MathF.PI / 14f;
            TreeModel.AddTo(kit, new Vector3(MathF.Cos(angle) * 62f, 0f, 8f + (MathF.Sin(angle) * 58f)), 7f + (i % 3), i);
        }
        ModelKit.Attach(scene, null, "Road", kit.Build("Props Demo Road"));
    }

    private static GameObject ParkedTruck(Scene scene, Vector3 at, float yaw)
    {
        var truck = scene.CreateObject("Truck");
        truck.Tag = "Truck";
        truck.Transform.Position = at;
        truck.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        DumpTruckModel.Build(scene, truck.Transform);
        var box = truck.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.4f, 3f, 7f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        return truck;
    }
}
