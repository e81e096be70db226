/*
 * Builds a drivable car in a physics scene for the controller tests and steps it frame by frame.
 * The constructor places the car on the slope, sets engine and brake values and runs half a
 * second, so a test starts from a car that has already had time on its wheels.
 */
using Mudhaul.Engine.Tests.Physics;
using Mudhaul.Engine.Tests.Physics.Wheels;
using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Engine.Tests.Vehicles;

/// <summary>The 1,200 kg wheel test car with a controller on all four wheels, on ground sloping at a given angle.</summary>
internal sealed class DriveRig
{
    public DriveRig(float slope = 0f, Action<PlayerCarController>? tune = null, Action<Scene>? more = null)
    {
        PlayerCarController car = null!;
        WheelRig rig = null!;
        Engine = PhysicsScene.Start(s =>
        {
            WheelRig.Slope(s, slope);
            rig = WheelRig.Car(s, new Vector3(0f, WheelRig.HeightOn(slope, 20f), 20f), brakeGain: 4f);
            car = rig.Body.GameObject.AddComponent<PlayerCarController>();
            car.EngineTorque = 2000f;
            car.BrakeTorque = 2000f;
            car.MinEngineRPM = 800f;
            car.MaxEngineRPM = 2400f;
            car.SteerWheels = [rig.Wheels[0], rig.Wheels[1]];
            // Runs after the values above so a test can override them; the extra scene objects
            // come last and can look up the finished car.
            tune?.Invoke(car);
            more?.Invoke(s);
        });
        Car = car;
        Rig = rig;
        Engine.Run(0.5f);
    }

    public GameEngine Engine { get; }

    public PlayerCarController Car { get; }

    public WheelRig Rig { get; }

    /// <summary>Steps <paramref name="seconds"/> of frames, calling <paramref name="watch"/> after each.</summary>
    public void Run(float seconds, Action? watch = null)
    {
        // Rounded, since a plain cast would drop a frame when the division lands just under a
        // whole number.
        var frames = (int)MathF.Round(seconds / PhysicsScene.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(PhysicsScene.FrameTime);
            watch?.Invoke();
        }
    }
}
