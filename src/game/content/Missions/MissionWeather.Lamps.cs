namespace Mudhaul.Game.Content.Missions;

public sealed partial record MissionWeather
{
    /// <summary>The lit lens of a lamp: drawn in its own colour whatever the light, so lamps read as on at night.</summary>
    private static readonly Material LensGlow = new(Color.FromHex(0xFFF4D0), lit: false);

    /// <summary>The dump truck's headlamps, in its model's space (pass the model's root to <see cref="FitHeadlamps"/>).</summary>
    public static readonly (Vector3 Left, Vector3 Right) DumpTruckLamps = (new(-0.75f, 1.1f, 2.74f), new(0.75f, 1.1f, 2.74f));

    /// <summary>The bus's headlamps, in its model's space.</summary>
    public static readonly (Vector3 Left, Vector3 Right) BusLamps = (new(-0.85f, 1.55f, 3.6f), new(0.85f, 1.55f, 3.6f));

    /// <summary>The excavator's two work lamps on its cab roof, in the space of its "Cab" (so they swing with it).</summary>
    public static readonly (Vector3 Left, Vector3 Right) ExcavatorCabLamps = (new(-0.95f, 2.3f, 1.03f), new(-0.15f, 2.3f, 1.03f));

    /// <summary>
    /// Two headlamps on <paramref name="vehicle"/>, at <paramref name="left"/> and <paramref name="right"/> in its own
    /// space (the front of its model's lamp lenses), aimed along its +Z and a little down: each a <see cref="Lamp"/>
    /// with a glowing lens. They light the way as far as the scene's <see cref="Lighting.LampScale"/> lets them.
    /// </summary>
    public static Lamp[] FitHeadlamps(Scene scene, GameObject vehicle, Vector3 left, Vector3 right, float range = 32f)
    {
        return [Headlamp(scene, vehicle, "Headlamp L", left, range), Headlamp(scene, vehicle, "Headlamp R", right, range)];
    }

    private static Lamp Headlamp(Scene scene, GameObject vehicle, string name, Vector3 at, float range)
    {
        var go = scene.CreateObject(name, vehicle.Transform);
        go.Layer = vehicle.Layer;
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(7f, 0f, 0f);
        var lamp = go.AddComponent<Lamp>();
        lamp.Range = range;
        lamp.SpotAngle = 60f;
        lamp.Intensity = 1.5f;
        var lens = scene.CreateObject(name + " Lens", go.Transform);
        lens.Layer = vehicle.Layer;
        lens.Transform.LocalPosition = new Vector3(0f, 0f, 0.015f);
        lens.Transform.LocalScale = new Vector3(0.26f, 0.14f, 0.02f);
        var mr = lens.AddComponent<MeshRenderer>();
        mr.Mesh = Meshes.Cube;
        mr.Material = LensGlow;
        return lamp;
    }
}
