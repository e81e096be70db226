namespace Mudhaul.Game.Scenes;

/// <summary>
/// A yard for tuning the physics wheels: rolling ground with a 15° ramp on the left and a 5° ramp on the right (both
/// rising along +Z from z = 10), a kerb, a rock and loose crates, and one keyboard-driven test car with a camera
/// behind it.
/// </summary>
public static class PhysicsSandboxScene
{
    /// <summary>Where the steep and the gentle ramps run across, x from and to, m.</summary>
    public const float SteepFromX = -50f, SteepToX = -30f, GentleFromX = 30f, GentleToX = 50f;

    /// <summary>Where both ramps start rising, m along +Z.</summary>
    public const float RampStartZ = 10f;

    /// <summary>Mass of the test car's body, kg.</summary>
    public const float CarMass = 1200f;

    public static void Build(Scene scene)
    {
        BuildTerrain(scene);
        BuildObstacles(scene);
        var car = BuildTestCar(scene, "Test Car", new Vector3(0f, 0f, -20f), 0f);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        scene.MainCamera = camera.AddComponent<Camera>();
        camera.AddComponent<SandboxFollowCamera>().target = car.Transform;
    }

    /// <summary>The ground height of the yard at (x, z), m.</summary>
    public static float Height(float x, float z)
    {
        var steep = MathF.Tan(15f * MathF.PI / 180f) * Math.Clamp(z - RampStartZ, 0f, 40f);
        var gentle = MathF.Tan(5f * MathF.PI / 180f) * Math.Clamp(z - RampStartZ, 0f, 60f);
        // A few metres of bank at each side of a ramp instead of a cliff.
        var h = (steep * Band(x, SteepFromX, SteepToX)) + (gentle * Band(x, GentleFromX, GentleToX));
        // Gentle swells on the open ground behind the start.
        if (z < -40f)
        {
            h += 0.4f * MathF.Sin(x * 0.15f) * MathF.Sin(z * 0.11f) * Math.Clamp((-40f - z) / 10f, 0f, 1f);
        }
        return h;
    }

    /// <summary>
    /// The test car: a 1,200 kg body on four 0.35 m wheels, placed with its tyres on the ground at
    /// <paramref name="groundPoint"/>, heading <paramref name="yaw"/> degrees (positive turns right).
    /// </summary>
    public static SandboxCar BuildTestCar(Scene scene, string name, Vector3 groundPoint, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Tag = "Player";
        go.Transform.Position = groundPoint + new Vector3(0f, 0.55f, 0f);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = CarMass;
        body.Interpolate = true;
        body.LinearDamping = 0.01f;

        var wheels = new WheelCollider[4];
        string[] names = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];
        for (var i = 0; i < 4; i++)
        {
            var w = scene.CreateObject(names[i], go);
            w.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.3f : -1.3f);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.Mass = 20f;
            wheel.SuspensionDistance = 0.25f;
            wheel.Spring = 35000f;
            wheel.Damper = 4500f;
            // The missions' brake of mass × 0.05 then stops the car at about 0.7 g and holds it on 15°.
            wheel.BrakeGain = 14f;
            var tyre = scene.CreateObject(names[i] + " Tyre", w);
            wheel.Visual = tyre.Transform;
            wheels[i] = wheel;
        }
        var car = go.AddComponent<SandboxCar>();
        car.wheels = wheels;
        return car;
    }

    private static void BuildTerrain(Scene scene)
    {
        const int Samples = 97;
        const float Cell = 2f;
        const float Origin = -(Samples - 1) * Cell / 2f;
        var heights = new float[Samples, Samples];
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                heights[i, j] = Height(Origin + (i * Cell), Origin + (j * Cell));
            }
        }
        var ground = scene.CreateObject("Terrain");
        ground.Transform.Position = new Vector3(Origin, 0f, Origin);
        ground.AddComponent<TerrainCollider>().SetHeights(heights, Cell);
    }

    private static void BuildObstacles(Scene scene)
    {
        Block(scene, "Kerb", new Vector3(0f, 0.075f, 0f), new Vector3(8f, 0.15f, 0.4f), 0f);
        Block(scene, "Rock", new Vector3(-12f, 0.3f, -10f), new Vector3(2f, 0.9f, 1.6f), 0f, 25f);
        for (var i = 0; i < 3; i++)
        {
            Block(scene, $"Crate{i + 1}", new Vector3(10f + (i * 1.2f), 0.5f + (i == 1 ? 1f : 0f), 5f), Vector3.One, 80f);
        }
    }

    private static void Block(Scene scene, string name, Vector3 position, Vector3 size, float mass, float yaw = 0f)
    {
        var go = scene.CreateObject(name);
        go.Tag = "Obstacle";
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        go.AddComponent<BoxCollider>().Size = size;
        if (mass > 0f)
        {
            go.AddComponent<Rigidbody>().Mass = mass;
        }
    }

    /// <summary>1 inside [from, to], easing to 0 over 4 m outside it.</summary>
    private static float Band(float x, float from, float to) =>
        Math.Clamp((x - (from - 4f)) / 4f, 0f, 1f) * Math.Clamp(((to + 4f) - x) / 4f, 0f, 1f);
}
