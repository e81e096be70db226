namespace Mudhaul.Engine.Tests.Physics.Wheels;

/// <summary>A four-wheeled 1,200 kg test car and the ground to drive it on.</summary>
internal sealed class WheelRig
{
    public const float Mass = 1200f;
    public const float Radius = 0.35f;

    private WheelRig(Rigidbody body, WheelCollider[] wheels)
    {
        Body = body;
        Wheels = wheels;
    }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public WheelCollider FrontLeft => Wheels[0];

    public WheelCollider RearLeft => Wheels[2];

    /// <summary>The car standing on its wheels at <paramref name="position"/> (ground height there), facing yaw degrees.</summary>
    public static WheelRig Car(Scene scene, Vector3 position, float yaw = 0f, float brakeGain = 14f)
    {
        var go = scene.CreateObject("Car");
        go.Transform.Position = position + new Vector3(0f, 0.55f, 0f);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = Mass;
        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            var w = scene.CreateObject(i switch { 0 => "FL", 1 => "FR", 2 => "RL", _ => "RR" }, go);
            w.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.3f : -1.3f);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = Radius;
            wheel.SuspensionDistance = 0.25f;
            wheel.BrakeGain = brakeGain;
            wheels[i] = wheel;
        }
        return new WheelRig(body, wheels);
    }

    /// <summary>Ground rising along +Z at <paramref name="degrees"/> from z = 0, flat before; 60 m wide, 200 m long.</summary>
    public static GameObject Slope(Scene scene, float degrees)
    {
        var go = scene.CreateObject("Ground");
        var heights = new float[31, 101];
        var rise = MathF.Tan(degrees * MathF.PI / 180f);
        for (var i = 0; i < 31; i++)
        {
            for (var j = 0; j < 101; j++)
            {
                var z = (j * 2f) - 100f;
                heights[i, j] = MathF.Max(0f, z) * rise;
            }
        }
        go.AddComponent<TerrainCollider>().SetHeights(heights, 2f);
        go.Transform.Position = new Vector3(-30f, 0f, -100f);
        return go;
    }

    public static float HeightOn(float degrees, float z) => MathF.Max(0f, z) * MathF.Tan(degrees * MathF.PI / 180f);

    public void Drive(float torque, float brake = 0f, float steer = 0f)
    {
        foreach (var w in Wheels)
        {
            w.BrakeTorque = brake;
            w.SteerAngle = w == Wheels[0] || w == Wheels[1] ? steer : 0f;
            w.MotorTorque = w == Wheels[2] || w == Wheels[3] ? torque : 0f;
        }
    }

    /// <summary>Speed along the car's own forward axis, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);
}
